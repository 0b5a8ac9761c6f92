"""Hair: default styles, up-dos (hair) and long open hair (longhair). Every style leaves the face
oval and the ear lobes free, and keeps clear of the ear-ring drop beside the jaw."""
from body_lib import *

BLACK = ('#24160f', '#4a3022')
DARK_BROWN = ('#3b2216', '#6a4029')
CHESTNUT = ('#5a2f1c', '#8c5434')
AUBURN = ('#6e2a18', '#a8502e')
ESPRESSO = ('#1c120d', '#3f2a20')

HAIRLINE_C = [(400, 168), (372, 160), (336, 170), (306, 196), (290, 232), (282, 268), (270, 300), (262, 335)]
OUTER_L = [(262, 335), (252, 290), (250, 232), (260, 176), (288, 124), (338, 90), (400, 78)]


def hair_paint(doc, hc, y0=80, y1=900):
    base, hi = hc
    return doc.lin([(0, hi), (.12, base), (.3, mix(base, hi, .35)), (.45, base), (1, dark(base, .8))],
                   0, y0, 0, y1, user=True)


def cap(doc, hc, parting='centre', volume=0, fringe=None):
    base, hi = hc
    outer = [(x - volume * (1 - (y - 78) / 260) * (1 if x < 400 else -1), y - volume * .6 * (1 - abs(x - 400) / 150))
             for x, y in OUTER_L]
    if parting == 'centre':
        hl = HAIRLINE_C
        hr = mirror(HAIRLINE_C)
        part_x = 400
    else:
        # side parting on the viewer's left; a deeper sweep across the right of the forehead
        hl = [(352, 164), (330, 172), (306, 196), (290, 232), (282, 268), (270, 300), (262, 335)]
        hr = [(352, 164), (392, 168), (440, 182), (486, 208), (506, 240), (516, 268), (530, 300), (538, 335)]
        part_x = 352
    d = smooth(outer) + ' ' + smooth(list(reversed(mirror(outer)))[1:], move=False)
    d += ' ' + smooth(list(reversed(hr)), move=False) + ' ' + smooth(hl[1:], move=False) + ' Z'
    doc.path(d, fill=hair_paint(doc, hc, 70, 340), stroke=dark(base, .6), sw=2.5)
    clip = doc.clip(d)
    doc.begin(clip=clip)
    # strands from the parting
    for k in range(1, 8):
        t = k / 8
        for sgn in (-1, 1):
            ex = part_x + sgn * (40 + 110 * t)
            doc.path('M%s,%s Q%s,%s %s,%s' % (f(part_x + sgn * 4), f(90 + 6 * k), f(part_x + sgn * 100 * t), f(100 + 20 * t),
                                              f(ex + sgn * 20), f(200 + 120 * t)),
                     stroke=hi, sw=2, op=.45)
    # sheen
    doc.ellipse(part_x - 40, 120, 38, 14, hi, op=.35, rot=-20)
    doc.ellipse(part_x + 45, 120, 38, 14, hi, op=.3, rot=20)
    doc.end()
    doc.path('M%s,%s L%s,96' % (f(part_x), f(hl[0][1] + 2), f(part_x + (0 if parting == 'centre' else 10))),
             stroke=dark(base, .55), sw=2.5)
    return d


def back_hair(doc, hc, side='both', low=548):
    """hair behind the neck, seen between the jaw and the shoulders."""
    base, hi = hc
    for mx in ((False, True) if side == 'both' else ((side == 'R'),)):
        pts = [(312, 395), (330, 420), (350, 436), (365, 446), (364, 505), (345, 535), (312, low - 2)]
        d = smooth(pts) + ' L312,%s Z' % (low - 2)
        if mx:
            d = smooth(mirror(pts)) + ' L488,%s Z' % (low - 2)
        doc.path(d, fill=dark(base, .8))


def braid(doc, pts, w0, w1, hc, tassel=None, flowers=None):
    """a plaited braid along the points, tapering from w0 to w1."""
    base, hi = hc
    seg = along(pts, 1.0)
    n = int(len(seg) / 26)
    for i in range(n):
        t = i / max(1, n - 1)
        x, y = seg[min(len(seg) - 1, i * 26)]
        x2, y2 = seg[min(len(seg) - 1, i * 26 + 13)]
        w = w0 + (w1 - w0) * t
        ang = math.degrees(math.atan2(y2 - y, x2 - x))
        for sgn in (-1, 1):
            cx, cy = x + math.cos(math.radians(ang + 90)) * sgn * w * .22, y + math.sin(math.radians(ang + 90)) * sgn * w * .22
            g = doc.lin([(0, hi), (.6, base), (1, dark(base, .7))], 0, 0, 1, 1)
            doc.ellipse(cx, cy + 4, w * .36, 17, g, stroke=dark(base, .55), sw=1.6, rot=ang - 90 + sgn * 30)
        if flowers and i % 2 == 0:
            for fx, fy in ((x, y + 6),):
                flowers(fx, fy)
    end = seg[-1]
    if tassel:
        x, y = end
        doc.path('M%s,%s l-6,12 l12,0 Z' % (f(x), f(y - 4)), fill=GOLD, stroke=GOLD_D, sw=1)
        for k in range(-2, 3):
            doc.path('M%s,%s l%s,44' % (f(x + k * 2), f(y + 8), f(k * 4)), stroke=tassel, sw=4)
        for k in range(-2, 3):
            doc.circle(x + k * 6, y + 54, 3.5, GOLD_L, stroke=GOLD_D, sw=.8)
        doc.ellipse(x, y + 10, 9, 6, GOLD, stroke=GOLD_D, sw=1)
    return end


def bun(doc, cx, cy, rx, ry, hc):
    base, hi = hc
    g = doc.rad([(0, hi), (.6, base), (1, dark(base, .7))], .4, .35, .7)
    doc.ellipse(cx, cy, rx, ry, g, stroke=dark(base, .55), sw=2.5)
    for k in range(4):
        a = k * 45
        doc.path('M%s,%s Q%s,%s %s,%s' % (f(cx - rx * .8), f(cy - ry * .2 + k * ry * .2), f(cx), f(cy - ry * .9 + k * ry * .4),
                                          f(cx + rx * .8), f(cy - ry * .1 + k * ry * .2)), stroke=hi, sw=2, op=.5)


def gajra_arc(doc, cx, cy, rx, ry, a0, a1, step=14, r=6.5):
    n = max(2, int(abs(a1 - a0) / step))
    for i in range(n + 1):
        a = math.radians(a0 + (a1 - a0) * i / n)
        jasmine(doc, cx + rx * math.cos(a), cy + ry * math.sin(a), r, rot=i * 23)


def curtain(doc, hc, side='L', length=900, wave=0, spread=0, curls=False, inner_y=500):
    """a lock of long hair falling from the side of the head, outside the ear, over the shoulder."""
    base, hi = hc
    L = length
    outer = [(262, 300), (242, 350), (232, 420), (228 - spread * .3, 490), (226 - spread * .6, 560),
             (214 - spread, 660), (210 - spread, 760), (218 - spread * .6, L - 70), (232, L - 20)]
    tips = [(240, L - 10), (250, L + 8), (262, L - 30), (276, L - 4), (284, L - 60)]
    inner = [(292, 760), (306, 680), (316, 610), (318, 560), (300, inner_y + 30), (262, inner_y + 10),
             (250, 470), (250, 410), (254, 360), (262, 335)]

    def wv(pts, ph):
        return [(x + wave * math.sin((y - 300) / 55 + ph) * min(1, max(0, (y - 380) / 120)), y) for x, y in pts]
    outer, tips, inner = wv(outer, 0), wv(tips, .2), wv(inner, .4)
    if side == 'R':
        outer, tips, inner = mirror(outer), mirror(tips), mirror(inner)
    d = smooth(outer) + ' ' + ' '.join('L' + pt(p) for p in tips) + ' ' + smooth(inner, move=False) + ' Z'
    doc.path(d, fill=hair_paint(doc, hc, 260, L), stroke=dark(base, .6), sw=2.5)
    clip = doc.clip(d)
    doc.begin(clip=clip)
    inn = list(reversed(inner))
    for k in range(1, 6):
        t = k / 6
        pts = [(interp(outer, y) + (interp(inn[:6] if y < 560 else inn, y) - interp(outer, y)) * t, y)
               for y in range(420, int(L) + 10, 40)]
        pts = [(x + 6 * math.sin(y / 40 + k), y) for x, y in pts] if wave else pts
        doc.path(smooth(pts), stroke=hi if k % 2 else dark(base, .7), sw=2.2, op=.5)
    doc.end()
    if curls:
        for k in range(6):
            y = 560 + k * (L - 620) / 6
            x = interp(outer, y) + (14 if side == 'L' else -14)
            doc.path('M%s,%s a12,12 0 1 1 %s,10' % (f(x), f(y), f(8 if side == 'L' else -8)), stroke=hi, sw=2.5, op=.6)


def back_mass(doc, hc, length=900, spread=0):
    """the bulk of long hair behind the head and shoulders (a layer drawn behind the body)."""
    base, hi = hc
    L = length
    left = [(400, 90), (300, 110), (250, 200), (238, 320), (230, 440), (220 - spread * .5, 560), (206 - spread, 700),
            (204 - spread, L - 80), (230, L)]
    d = smooth(left) + ' Q400,%s %s ' % (f(L + 40), pt(mirror([left[-1]])[0])) + smooth(list(reversed(mirror(left))), move=False)[0:] + ' Z'
    d = d.replace(' M', ' L')
    doc.path(d, fill=doc.lin([(0, dark(base, .85)), (1, dark(base, .7))], 0, 100, 0, L, user=True),
             stroke=dark(base, .55), sw=2.5)
    for k in range(-4, 5):
        doc.path('M%s,420 Q%s,%s %s,%s' % (f(400 + k * 40), f(400 + k * 44), f(L * .7), f(400 + k * 46), f(L)),
                 stroke=hi, sw=2, op=.25)


# ---------------------------------------------------------------- styles
def default_bride1(doc):
    hc = BLACK
    back_hair(doc, hc, side='L')
    braid(doc, [(334, 462), (312, 520), (288, 590), (274, 680), (272, 780), (276, 870), (280, 940)], 44, 28, hc,
          tassel='#b3122e')
    cap(doc, hc, 'centre', volume=8)


def default_bride2(doc):
    hc = CHESTNUT
    curtain(doc, hc, 'L', 900, wave=9, spread=12)
    curtain(doc, hc, 'R', 880, wave=9, spread=14)
    cap(doc, hc, 'side', volume=12)


def hair_1(doc):
    """high bun wrapped in a jasmine gajra, centre parting."""
    hc = BLACK
    cap(doc, hc, 'centre')
    bun(doc, 400, 62, 62, 44, hc)
    gajra_arc(doc, 400, 66, 66, 46, 150, 390, step=13)
    for x in (352, 448):
        rose(doc, x, 96, 9, '#c2185b')


def hair_2(doc):
    """side bun above the right ear with red roses and buds."""
    hc = DARK_BROWN
    bun(doc, 540, 205, 50, 56, hc)
    cap(doc, hc, 'side', volume=4)
    for (x, y, r) in ((520, 158, 13), (570, 175, 11), (585, 225, 12), (560, 262, 10)):
        rose(doc, x, y, r, '#b3122e')
    for x, y, a in ((500, 150, 200), (595, 200, -20), (575, 272, 40)):
        leaf(doc, x, y, 20, a, '#2e7d32')


def hair_3(doc):
    """a long braid over the shoulder wound with jasmine, gold hair pins at the crown."""
    hc = ESPRESSO
    back_hair(doc, hc, side='R')
    braid(doc, [(466, 462), (488, 520), (512, 590), (526, 680), (528, 780), (524, 870), (520, 940)], 44, 30, hc,
          tassel=GOLD, flowers=lambda x, y: jasmine(doc, x, y, 7))
    cap(doc, hc, 'centre', volume=4)
    for x in (330, 350, 450, 470):
        gem(doc, x, 126 - abs(x - 400) * .25, 4.5, '#c2185b')


def hair_4(doc):
    """side-swept puff with a cascade of curls over the right shoulder and a flower comb."""
    hc = AUBURN
    base, hi = hc
    d = 'M452,470 C470,520 510,540 520,600 C528,660 510,720 520,780 C500,760 482,700 484,640 C486,580 456,540 440,500 Z'
    doc.path(d, fill=hair_paint(doc, hc, 460, 780), stroke=dark(base, .6), sw=2.5)
    for k in range(5):
        doc.path('M%s,%s a14,14 0 1 1 10,12' % (f(486 + (k % 2) * 10), f(540 + k * 46)), stroke=hi, sw=2.5, op=.6)
    cap(doc, hc, 'side', volume=16)
    # big puff on the left crown
    g = doc.rad([(0, hi), (.7, base), (1, dark(base, .7))], .4, .35, .7)
    doc.path('M262,240 C240,150 300,70 390,72 C350,100 320,140 300,190 C290,215 280,232 262,240 Z', fill=g,
             stroke=dark(base, .6), sw=2.5)
    for k in range(3):
        doc.path('M%s,%s Q%s,%s %s,%s' % (f(270 + k * 10), f(220 - k * 8), f(290 + k * 8), f(110 + k * 10),
                                          f(380), f(80 + k * 8)), stroke=hi, sw=2, op=.5)
    for i, (x, y) in enumerate(((505, 150), (528, 175), (540, 205))):
        flower(doc, x, y, 13, ['#f28c28', '#e91e63', '#fff8e7'][i], GOLD_L, n=6)


def hair_5(doc):
    """a crown braid circling the head like a halo, with tiny flowers."""
    hc = DARK_BROWN
    cap(doc, hc, 'centre', volume=0)
    pts = [(262, 300), (256, 230), (272, 160), (318, 108), (400, 88), (482, 108), (528, 160), (544, 230), (538, 300)]
    braid(doc, pts, 34, 34, hc)
    for i, (x, y) in enumerate(along(pts, 48)[1:]):
        flower(doc, x, y, 7, ['#ffffff', '#f48fb1'][i % 2], GOLD_L, n=5)


def longhair_1(doc):
    """sleek straight black hair with a centre parting."""
    hc = BLACK
    curtain(doc, hc, 'L', 920, spread=4)
    curtain(doc, hc, 'R', 920, spread=4)
    cap(doc, hc, 'centre', volume=4)


def longhair_2(doc):
    """soft waves with a side parting, dark brown."""
    hc = DARK_BROWN
    curtain(doc, hc, 'L', 900, wave=12, spread=16)
    curtain(doc, hc, 'R', 880, wave=12, spread=18)
    cap(doc, hc, 'side', volume=14)


def longhair_3(doc):
    """big voluminous curls with tucked flowers."""
    hc = ESPRESSO
    curtain(doc, hc, 'L', 900, wave=16, spread=34, curls=True)
    curtain(doc, hc, 'R', 900, wave=16, spread=34, curls=True)
    cap(doc, hc, 'centre', volume=20)
    for x, y, c in ((258, 210, '#e91e63'), (246, 248, '#fff8e7'), (542, 210, '#e91e63'), (554, 248, '#fff8e7')):
        flower(doc, x, y, 12, c, GOLD_L, n=6)


def longhair_4(doc):
    """half-up: open waves below, the top half tied back with a jasmine gajra."""
    hc = CHESTNUT
    curtain(doc, hc, 'L', 880, wave=8, spread=10)
    curtain(doc, hc, 'R', 880, wave=8, spread=10)
    cap(doc, hc, 'centre', volume=8)
    gajra_arc(doc, 400, 250, 150, 170, 200, 340, step=8, r=7)


def longhair_5(doc):
    """auburn waves swept over the right shoulder."""
    hc = AUBURN
    curtain(doc, hc, 'R', 960, wave=14, spread=30, curls=True)
    cap(doc, hc, 'side', volume=10)
    base, hi = hc
    # the left side tucked behind the ear: a short fall only
    d = 'M262,300 C248,340 246,380 250,420 C256,400 262,360 266,330 Z'
    doc.path(d, fill=base, stroke=dark(base, .6), sw=2)


HAIR_BOX = (180, 40, 440, 560)
LONGHAIR_BOX = (160, 50, 480, 900)


# layers drawn behind the body (optional, for a fuller fall of hair behind the shoulders)
BACKS = {
    'default_bride2': (CHESTNUT, 900, 14),
    'longhair_1': (BLACK, 930, 4),
    'longhair_2': (DARK_BROWN, 900, 18),
    'longhair_3': (ESPRESSO, 910, 34),
    'longhair_4': (CHESTNUT, 890, 10),
    'longhair_5': (AUBURN, 900, 20),
}
