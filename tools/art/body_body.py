"""The skin layer of each bride: head with face oval, ears, neck, torso, arms, hands and bare feet."""
from body_lib import *

SKINS = {
    'bride1': dict(base='#d9a07a', hi='#ebbb96', shade='#c2855f', line='#9c6245', nail='#e58a86'),
    'bride2': dict(base='#a86a45', hi='#bf8259', shade='#8e5435', line='#673820', nail='#c86a63'),
}

ARM_L = smooth(ARM_OUT) + ' ' + smooth(ARM_IN, move=False)[0:] + ' Z'


def hand_paths(mirror_x=False):
    m = (lambda x: W - x) if mirror_x else (lambda x: x)

    def P(*xy):
        return ' '.join('%s,%s' % (f(m(xy[i])), f(xy[i + 1])) for i in range(0, len(xy), 2))
    main = ('M%s C%s C%s C%s L%s C%s' % (
        P(216, 1008), P(209, 1032, 207, 1062, 212, 1084), P(216, 1101, 228, 1113, 240, 1110),
        P(249, 1107, 254, 1095, 253, 1081), P(252, 1040), P(252, 1026, 251, 1016, 251, 1008)))
    thumb = 'M%s C%s C%s C%s' % (P(244, 1027), P(256, 1032, 262, 1052, 259, 1069),
                                  P(257, 1077, 250, 1079, 247, 1073), P(245, 1058, 243, 1044, 240, 1034))
    fingers = ['M%s C%s' % (P(222, 1074), P(223, 1090, 228, 1102, 234, 1107)),
               'M%s C%s' % (P(231, 1074), P(233, 1089, 238, 1100, 244, 1105))]
    nails = [(m(233), 1106), (m(243), 1104)]
    return main, thumb, fingers, nails


def foot_paths(mirror_x=False):
    m = (lambda x: W - x) if mirror_x else (lambda x: x)

    def P(*xy):
        return ' '.join('%s,%s' % (f(m(xy[i])), f(xy[i + 1])) for i in range(0, len(xy), 2))
    main = 'M%s C%s C%s L%s C%s C%s' % (
        P(346, 1680), P(345, 1705, 338, 1732, 336, 1750), P(333, 1768, 343, 1775, 357, 1775), P(373, 1775),
        P(386, 1775, 391, 1766, 389, 1750), P(386, 1730, 380, 1705, 379, 1680))
    toes = []
    for cx, r in ((380, 7.5), (367.5, 5.5), (357.5, 5), (349, 4.5), (342, 4)):
        toes.append((m(cx), 1769 - (380 - cx) * .12, r))
    return main, toes


def draw_body(doc, skin):
    s = SKINS[skin]
    base, hi, shade, line = s['base'], s['hi'], s['shade'], s['line']
    torso_pts = TORSO_L + LEG_IN + [(400, 1118)] + mirror(list(reversed(LEG_IN))) + mirror(list(reversed(TORSO_L)))
    neck = NECK_L + [(362, 505)]
    # torso + legs + neck: one silhouette
    body_d = smooth(NECK_L) + ' ' + smooth(TORSO_L, move=False) + ' L' + pt((378, 1690)) + ' ' + \
        smooth(LEG_IN, move=False) + ' Q400,1112 ' + pt(mirror([LEG_IN[-1]])[0]) + ' ' + \
        smooth(mirror(list(reversed(LEG_IN))), move=False) + ' L' + pt(mirror([(346, 1690)])[0]) + ' ' + \
        smooth(mirror(list(reversed(TORSO_L))), move=False) + ' ' + smooth(mirror(list(reversed(NECK_L))), move=False) + ' Z'
    g_torso = doc.lin([(0, shade), (.22, base), (.5, hi), (.78, base), (1, shade)], 240, 0, 560, 0, user=True)
    doc.path(body_d, fill=g_torso, stroke=line, sw=3)
    # soft shading: collarbones, under-bust, navel hint
    for sx in (1, -1):
        x0 = 400 + sx * 18
        doc.path('M%s,548 Q%s,538 %s,546' % (f(x0), f(400 + sx * 55), f(400 + sx * 92)), stroke=shade, sw=2.2, op=.7)
    doc.path('M396,985 Q400,992 404,985', stroke=shade, sw=2, op=.7)
    doc.path('M398,1126 L396,1250', stroke=shade, sw=2, op=.0)
    # feet
    g_foot = doc.lin([(0, base), (1, shade)], 0, 1680, 0, 1775, user=True)
    for mx in (False, True):
        main, toes = foot_paths(mx)
        doc.path(main + ' Z', fill=g_foot)
        doc.path(main, stroke=line, sw=2.5)
        for cx, cy, r in toes:
            doc.ellipse(cx, cy, r, r * 1.05, hi, stroke=line, sw=1.2)
            doc.ellipse(cx, cy + r * .35, r * .55, r * .45, s['nail'], op=.9)
    # arms
    for mx in (False, True):
        out_pts = mirror(ARM_OUT) if mx else ARM_OUT
        in_pts = mirror(ARM_IN) if mx else ARM_IN
        d = smooth(out_pts) + ' L' + pt(in_pts[0]) + ' ' + smooth(in_pts, move=False) + ' Z'
        x0, x1 = (235, 285) if not mx else (565, 515)
        g = doc.lin([(0, shade), (.45, hi), (1, base)], x0, 0, x1, 0, user=True)
        doc.path(d, fill=g)
        doc.path(smooth(out_pts), stroke=line, sw=3)
        doc.path(smooth(in_pts[:6]), stroke=line, sw=3)
        # elbow crease
        ex = 243 if not mx else 557
        doc.path('M%s,868 q%s,6 %s,0' % (f(ex - 6), f(6), f(12)), stroke=shade, sw=1.8, op=.8)
        main, thumb, fingers, nails = hand_paths(mx)
        doc.path(main + ' Z', fill=g)
        gh = doc.lin([(0, shade, 0), (1, shade, .55)], 0, 1012, 0, 1112, user=True)
        doc.path(main + ' Z', fill=gh)
        doc.path(main, stroke=line, sw=2.5)
        doc.path(thumb + ' Z', fill=base)
        doc.path(thumb, stroke=line, sw=2.2)
        for fd in fingers:
            doc.path(fd, stroke=line, sw=1.6, op=.8)
        for nx, ny in nails:
            doc.ellipse(nx, ny - 2, 2.6, 2, s['nail'], op=.9)
    # neck shading under the chin
    doc.path('M366,430 C380,474 420,474 434,430 L436,470 C420,485 380,485 364,470 Z', fill=shade, op=.45)
    # ears (behind the head's edge)
    for mx in (False, True):
        m = (lambda x: W - x) if mx else (lambda x: x)
        d = 'M%s,268 C%s,258 %s,268 %s,294 C%s,318 %s,336 %s,348 C%s,357 %s,357 %s,344 Z' % (
            f(m(294)), f(m(275)), f(m(256)), f(m(256)), f(m(256)), f(m(265)), f(m(273)), f(m(279)), f(m(291)), f(m(296)))
        doc.path(d, fill=base, stroke=line, sw=2.5)
        doc.path('M%s,284 C%s,280 %s,294 %s,312 C%s,324 %s,330 %s,322' % (
            f(m(286)), f(m(272)), f(m(266)), f(m(270)), f(m(273)), f(m(281)), f(m(287))), stroke=shade, sw=2.2)
        doc.ellipse(m(282), 344, 5, 4, shade, op=.35)
    # head: cranium + face oval, outlined as one shape
    g_head = doc.rad([(0, hi), (.55, base), (1, shade)], 400, 285, 175, 400, 250, user=True)
    doc.ellipse(400, 258, 122, 158, line)
    doc.ellipse(400, 300, 118, 150, base, stroke=line, sw=3)
    doc.ellipse(400, 258, 120.5, 156.5, g_head)
    doc.ellipse(400, 300, 116.5, 148.5, g_head)
    # gentle cheek/jaw shading inside the oval edge
    doc.path('M300,360 C320,430 360,452 400,452 C440,452 480,430 500,360 C480,420 440,440 400,440 C360,440 320,420 300,360 Z',
             fill=shade, op=.25)


def build(skin):
    doc = Doc()
    doc.prefix = 'b'
    draw_body(doc, skin)
    write('brides/%s/body.svg' % skin, doc.svg())


if __name__ == '__main__':
    for sk in SKINS:
        build(sk)
