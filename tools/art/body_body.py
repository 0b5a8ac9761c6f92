"""The skin layer of each bride: head with face oval, ears, neck, torso, arms, hands and bare feet."""
import math

from body_lib import *

SKINS = {
    'bride1': dict(base='#d9a07a', hi='#ebbb96', shade='#c2855f', line='#9c6245', nail='#e58a86', cheek='#e86f6f'),
    'bride2': dict(base='#a86a45', hi='#bf8259', shade='#8e5435', line='#673820', nail='#c86a63', cheek='#c8484a'),
}

# The head's right half from the crown down to the chin; the cranium and the cheekbones (ears, ear
# lobes, hair) are shared, the jaw is each bride's own: a heart-shaped face with a small pointed
# chin for the first, a rounder face with full cheeks and a soft chin for the second.
CRANIUM = [(400, 100), (462, 113), (505, 150), (521, 205), (522, 258), (519, 295)]
JAWS = {
    'bride1': [(515, 330), (500, 368), (476, 402), (446, 430), (418, 447), (400, 451)],
    'bride2': [(520, 332), (512, 374), (494, 410), (464, 437), (432, 452), (400, 456)],
}

# the face alone, from the hairline down, for portraits drawn in the brides' style
FACE_TOP = [(400, 150), (470, 166), (510, 215), (521, 260), (519, 295)]


def head_outline(skin, crown=CRANIUM):
    right = crown + JAWS[skin]
    left = [(W - x, y) for x, y in reversed(right[1:-1])]
    return smooth(right + left, closed=True)


# The left hand (viewer's left; the right one is its mirror image), drawn hanging relaxed with its
# palm to the thigh (the bent arm turns it): the back of the hand below the wrist, four fingers side
# by side curling gently inwards, the little one shortest, and the thumb in front on the inner side.
# Fingers: base, tip, width, curl.
FINGERS = [((215.5, 1056), (218, 1090), 9.5, 2.0), ((224, 1060), (229, 1102), 10.5, 3.0),
           ((233, 1061), (240, 1106), 11.0, 3.4), ((242, 1058), (250, 1097), 10.5, 3.0)]


def finger_path(base, tip, w, curl, m=lambda x: x):
    """A finger from its base to a round tip, bowed by curl towards the palm (+x)."""
    dx, dy = tip[0] - base[0], tip[1] - base[1]
    ln = math.hypot(dx, dy)
    d = (dx / ln, dy / ln)
    n = (-d[1], d[0])
    r = w * .4
    mid = ((base[0] + tip[0]) / 2 + curl, (base[1] + tip[1]) / 2)

    def at(p, k):
        return '%s,%s' % (f(m(p[0] + n[0] * k)), f(p[1] + n[1] * k))
    sweep = 1 if m(1) < m(0) else 0
    return 'M%s Q%s %s A%s,%s 0 0 %d %s Q%s %s Z' % (
        at(base, w / 2), at(mid, w * .47), at(tip, r), f(r), f(r), sweep, at(tip, -r), at(mid, -w * .47), at(base, -w / 2))


def thumb_paths(mirror_x=False):
    """The thumb's free edge from the wrist round its tip, and its crease back along the palm."""
    m = (lambda x: W - x) if mirror_x else (lambda x: x)

    def P(*xy):
        return ' '.join('%s,%s' % (f(m(xy[i])), f(xy[i + 1])) for i in range(0, len(xy), 2))
    edge = 'M%s C%s C%s C%s' % (P(250, 1016), P(256, 1026, 260, 1044, 259.5, 1058),
                                 P(259.5, 1070, 257, 1078, 252.5, 1078), P(248.5, 1078, 247.5, 1068, 247.5, 1058))
    return edge, 'C%s' % P(246.5, 1046, 247, 1032, 249, 1022)


def hand_paths(mirror_x=False):
    """The back of the hand, the thumb, the fingers (closed shapes) and the nails (centre, tip direction)."""
    m = (lambda x: W - x) if mirror_x else (lambda x: x)

    def P(*xy):
        return ' '.join('%s,%s' % (f(m(xy[i])), f(xy[i + 1])) for i in range(0, len(xy), 2))
    main = 'M%s C%s C%s C%s' % (
        P(217, 1002), P(214, 1024, 209, 1044, 211, 1060), P(222, 1067, 240, 1066, 249, 1062),
        P(254, 1040, 252, 1020, 251, 1002))
    thumb_edge, thumb_crease = thumb_paths(mirror_x)
    fingers = [finger_path(b, t, w, c, m) for b, t, w, c in FINGERS]
    nails = []
    for b, t, w, c in FINGERS:
        ln = math.hypot(t[0] - b[0], t[1] - b[1])
        d = ((t[0] - b[0]) / ln, (t[1] - b[1]) / ln)
        rot = math.degrees(math.atan2(-(m(t[0]) - m(b[0])), t[1] - b[1]))
        nails.append((m(t[0] - d[0] * w * .32), t[1] - d[1] * w * .32, w * .3, rot))
    return main, thumb_edge + ' ' + thumb_crease, fingers, nails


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


def _arm(doc, s, g_torso, mx):
    """One arm hanging from the shoulder, with its hand."""
    base, hi, shade, line = s['base'], s['hi'], s['shade'], s['line']
    m = (lambda x: W - x) if mx else (lambda x: x)
    out_pts = mirror(ARM_OUT) if mx else ARM_OUT
    in_pts = mirror(ARM_IN) if mx else ARM_IN
    d = smooth(out_pts) + ' L' + pt(in_pts[0]) + ' ' + smooth(in_pts, move=False) + ' Z'
    x0, x1 = (235, 285) if not mx else (565, 515)
    g = doc.lin([(0, shade), (.45, hi), (1, base)], x0, 0, x1, 0, user=True)
    doc.path(d, fill=g)
    # the shoulder: the torso's own shading runs on over the top of the arm and fades down it,
    # so the arm grows out of the body instead of sitting on it
    fade = doc.lin([(0, '#ffffff'), (.45, '#ffffff', .7), (1, '#ffffff', 0)], 0, 548, 0, 690, user=True)
    mask = doc._id('m')
    doc.defs.append('<mask id="%s" maskUnits="userSpaceOnUse" x="0" y="540" width="800" height="160">'
                    '<rect x="0" y="540" width="800" height="160" fill="%s"/></mask>' % (mask, fade))
    doc.path(d, fill=g_torso, extra='mask="url(#%s)"' % mask)
    doc.path(smooth(out_pts), stroke=line, sw=3)
    doc.path(smooth(in_pts[:6]), stroke=line, sw=3)
    if mx:
        doc.path('M554,868 q6,6 12,0', stroke=shade, sw=1.8, op=.8)  # elbow crease
    else:
        # the bent arm's hand drops at the wrist, over a round wrist that fills the turn
        doc.circle(WRIST[0], WRIST[1] - 2, 15.5, g)
        doc.begin(transform=wrist_transform())
    main, thumb, fingers, nails = hand_paths(mx)
    gh = doc.lin([(0, shade, 0), (1, shade, .5)], 0, 1004, 0, 1112, user=True)
    doc.path(main + ' Z', fill=g)
    doc.path(main + ' Z', fill=gh)
    doc.path(main, stroke=line, sw=2.2)
    for d in fingers[::-1]:
        doc.path(d, fill=g, stroke=line, sw=2)
        doc.path(d, fill=gh)
    for nx, ny, r, rot in nails:
        doc.ellipse(nx, ny, r, r * 1.25, s['nail'], op=.9, rot=rot)
        doc.ellipse(nx - r * .3, ny - r * .4, r * .35, r * .3, '#ffffff', op=.45)
    # knuckle creases and the thumb in front
    doc.path('M%s,1052 Q%s,1058 %s,1054' % (f(m(216)), f(m(228)), f(m(240))), stroke=shade, sw=1.4, op=.6)
    doc.path(thumb + ' Z', fill=g)
    doc.path(thumb + ' Z', fill=gh)
    edge, crease = thumb_paths(mx)
    doc.path(edge, stroke=line, sw=2)
    doc.path('M%s,1058 %s' % (f(m(247.5)), crease), stroke=shade, sw=1.5, op=.8)
    if not mx:
        doc.end()


def forearm_shapes(doc, fill):
    """Her bent forearm and hand as filled shapes, for masks that leave them out of a layer."""
    _, lower = doc.elbow_clips()
    main, thumb, fingers, _ = hand_paths()

    def shapes(ds):
        return ''.join('<path d="%s" fill="%s" stroke="%s" stroke-width="3"/>' % (d, fill, fill) for d in ds)
    arm = smooth(ARM_OUT) + ' L' + pt(ARM_IN[0]) + ' ' + smooth(ARM_IN, move=False) + ' Z'
    wrist = '<circle cx="%s" cy="%s" r="15.5" fill="%s"/>' % (f(WRIST[0]), f(WRIST[1] - 2), fill)
    hand = '<g transform="%s">%s</g>' % (wrist_transform(), shapes([main + ' Z', thumb + ' Z'] + fingers))
    return '<g transform="%s"><g clip-path="url(#%s)">%s%s%s</g></g>' % (
        bend_transform(), lower, shapes([arm]), wrist, hand)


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
    # the feet take the legs' own paint, shaded towards the toes, so no seam shows at the ankles
    g_foot = doc.lin([(0, shade, 0), (.35, shade, .25), (1, shade, .8)], 0, 1680, 0, 1775, user=True)
    for mx in (False, True):
        main, toes = foot_paths(mx)
        doc.path(main + ' Z', fill=g_torso)
        doc.path(main + ' Z', fill=g_foot)
        doc.path(main, stroke=line, sw=2.5)
        for cx, cy, r in toes:
            doc.ellipse(cx, cy, r, r * 1.05, hi, stroke=line, sw=1.2)
            doc.ellipse(cx, cy + r * .35, r * .55, r * .45, s['nail'], op=.9)
    # arms: the left (viewer's) one bent at the elbow, its hand resting in front of her hip
    for mx in (False, True):
        if mx:
            _arm(doc, s, g_torso, mx)
        else:
            doc.on_left_arm(lambda: _arm(doc, s, g_torso, mx))
    # neck shading under the chin: the jaw's line, lowered, on the neck only
    neck_clip = doc.clip('M362,400 L438,400 L438,520 L362,520 Z')
    chin = [(x, y + 14) for x, y in JAWS[skin][2:]]
    doc.begin(clip=neck_clip)
    doc.path(smooth([(W - x, y) for x, y in chin] + chin[::-1][1:]) + ' L438,400 L362,400 Z', fill=shade, op=.4)
    doc.end()
    # ears (behind the head's edge)
    for mx in (False, True):
        m = (lambda x: W - x) if mx else (lambda x: x)
        d = 'M%s,268 C%s,258 %s,268 %s,294 C%s,318 %s,336 %s,348 C%s,357 %s,357 %s,344 Z' % (
            f(m(294)), f(m(275)), f(m(256)), f(m(256)), f(m(256)), f(m(265)), f(m(273)), f(m(279)), f(m(291)), f(m(296)))
        doc.path(d, fill=base, stroke=line, sw=2.5)
        doc.path('M%s,284 C%s,280 %s,294 %s,312 C%s,324 %s,330 %s,322' % (
            f(m(286)), f(m(272)), f(m(266)), f(m(270)), f(m(273)), f(m(281)), f(m(287))), stroke=shade, sw=2.2)
        doc.ellipse(m(282), 344, 5, 4, shade, op=.35)
    # head: cranium and face as one outlined shape
    g_head = doc.rad([(0, hi), (.55, base), (1, shade)], 400, 285, 175, 400, 250, user=True)
    head = head_outline(skin)
    doc.path(head, fill=g_head, stroke=line, sw=3)
    # gentle shading along the jaw, inside the outline
    jaw = JAWS[skin][1:]
    edge = [(W - x, y) for x, y in jaw] + jaw[::-1][1:]
    n = len(edge) - 1
    inner = [(400 + (x - 400) * (1 - .1 * math.sin(math.pi * i / n)), y - 14 * math.sin(math.pi * i / n))
             for i, (x, y) in enumerate(edge)]
    doc.path(smooth(edge) + ' ' + smooth(inner[::-1], move=False) + ' Z', fill=shade, op=.22)
    # a natural flush on the cheeks, under any blush
    flush = doc.rad([(0, s['cheek'], .3), (1, s['cheek'], 0)], .5, .5, .5)
    for cx in (337, 463):
        doc.ellipse(cx, 362, 34, 24, flush)


def build(skin):
    doc = Doc()
    doc.prefix = 'b'
    doc.behind_forearm = False
    draw_body(doc, skin)
    write('brides/%s/body.svg' % skin, doc.svg())


if __name__ == '__main__':
    for sk in SKINS:
        build(sk)
