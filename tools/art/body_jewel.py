"""Jewellery and accessories in the body frame: necklaces, mangalsutras, bangles, purses, shoes, hats, shadow."""
from body_lib import *

RED, MAROON, EMERALD, RANI, PEACOCK, MARIGOLD, MAGENTA = ('#b3122e', '#6d0f24', '#0f8a5f', '#e91e63', '#1565c0',
                                                           '#f28c28', '#c2185b')
PEARL = '#fbf6ea'
BLACKBEAD = '#1b1b22'


def gold_paint(doc):
    return doc.rad([(0, '#fff2b0'), (.45, GOLD_L), (1, GOLD_D)], .35, .3, .75)


def u_curve(yb, spread, top=496, n=40, power=.85, simple=False):
    """a chain lying on the chest: it starts at the sides of the neck, widens to spread and dips to yb."""
    nx = min(spread, 36 + max(0, top - 470) * .3)
    ty = max(top, 500 + max(0, nx - 36) * 1.2)
    if simple:
        ty = top
    if simple or spread <= nx + 4:
        pts = []
        for i in range(n + 1):
            s_ = -1 + 2 * i / n
            pts.append((400 + s_ * spread, ty + (yb - ty) * (1 - s_ * s_) ** power))
        return pts
    depth = yb - ty
    left = [(400 - nx, ty), (400 - (nx + spread) / 2 - 4, ty + depth * .22), (400 - spread, ty + depth * .55),
            (400 - spread * .72, ty + depth * .86), (400 - spread * .3, yb - 3), (400, yb)]
    pts = left + mirror(list(reversed(left)))[1:]
    out = []
    for a, b in zip(pts, pts[1:]):
        for k in range(4):
            t = k / 4
            out.append((a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t))
    out.append(pts[-1])
    # smooth the polyline a little (chaikin)
    for _ in range(2):
        sm = [out[0]]
        for a, b in zip(out, out[1:]):
            sm.append((a[0] * .75 + b[0] * .25, a[1] * .75 + b[1] * .25))
            sm.append((a[0] * .25 + b[0] * .75, a[1] * .25 + b[1] * .75))
        sm.append(out[-1])
        out = sm
    return out


def beads(doc, pts, r, color, every=None, alt=GOLD_L, step=None):
    step = step or r * 2.1
    for i, (x, y) in enumerate(along(pts, step)):
        c = alt if (every and i % every == 0) else color
        g = doc.rad([(0, light(c, .6)), (.6, c), (1, dark(c, .6))], .35, .3, .8)
        doc.circle(x, y, r, g)


# ---------------------------------------------------------------- necklaces
def necklace_1(doc):
    """kundan choker: gold band set with rubies and emeralds, with pearl drops."""
    top = u_curve(522, 40, top=494, power=.9, simple=True)
    bot = u_curve(556, 52, top=506, power=.9, simple=True)
    d = smooth(top) + ' L' + pt(bot[-1]) + ' ' + smooth(list(reversed(bot)), move=False) + ' Z'
    doc.path(d, fill=doc.lin([(0, GOLD_L), (1, GOLD_D)], 0, 0, 0, 1), stroke=GOLD_D, sw=2)
    mid = [((a[0] + b[0]) / 2, (a[1] + b[1]) / 2) for a, b in zip(top, bot)]
    for i, (x, y) in enumerate(along(mid, 15)[1:]):
        gem(doc, x, y, 5, [RED, EMERALD][i % 2] if i % 3 else PEARL)
    for i, (x, y) in enumerate(along(bot, 13)[1:-1]):
        doc.path('M%s,%s l0,8' % (f(x), f(y)), stroke=GOLD_D, sw=1)
        doc.circle(x, y + 11, 3.2, PEARL, stroke='#d8ccb0', sw=.6)
    teardrop(doc, 400, 552, 9, RED)
    doc.circle(400, 583, 4, PEARL, stroke='#d8ccb0', sw=.6)


def necklace_2(doc):
    """rani haar: three strands of gold beads ending in a large ruby pendant."""
    for k, (yb, sp) in enumerate(((600, 66), (660, 80), (720, 92))):
        pts = u_curve(yb, sp)
        doc.path(smooth(pts), stroke=GOLD_D, sw=1.4)
        beads(doc, pts, 4.2 + k * .4, GOLD, every=5, alt=RED if k != 1 else EMERALD)
    # pendant
    d = 'M400,712 C430,712 444,736 436,756 C428,774 412,778 400,790 C388,778 372,774 364,756 C356,736 370,712 400,712 Z'
    doc.path(d, fill=gold_paint(doc), stroke=GOLD_D, sw=2)
    gem(doc, 400, 746, 12, RED)
    for x, y in ((378, 730), (422, 730), (400, 772)):
        gem(doc, x, y, 3.5, EMERALD)
    for x in (384, 400, 416):
        doc.circle(x, 797 if x == 400 else 790, 4, PEARL, stroke='#d8ccb0', sw=.6)


def necklace_3(doc):
    """multi-strand pearls with an emerald pendant."""
    for k in range(4):
        pts = u_curve(560 + k * 28, 50 + k * 9)
        beads(doc, pts, 3.6, PEARL, every=9, alt=GOLD_L)
    doc.path('M380,640 L420,640 L410,655 L390,655 Z', fill=GOLD, stroke=GOLD_D, sw=1.5)
    teardrop(doc, 400, 652, 13, EMERALD)
    for a in range(-60, 61, 30):
        x = 400 + math.sin(math.radians(a)) * 20
        y = 675 + math.cos(math.radians(a)) * 20
        doc.circle(x, y, 3, PEARL, stroke='#d8ccb0', sw=.5)


def necklace_4(doc):
    """temple coin necklace: overlapping gold coins on a long chain."""
    pts = u_curve(700, 86)
    doc.path(smooth(pts), stroke=GOLD_D, sw=2)
    coins = along(pts, 16)[2:-1]
    for i, (x, y) in enumerate(coins):
        g = doc.rad([(0, '#fff0a8'), (.5, GOLD_L), (1, GOLD_D)], .4, .35, .7)
        doc.circle(x, y + 8, 9, g, stroke=GOLD_D, sw=1.2)
        doc.circle(x, y + 8, 5.5, 'none', stroke=GOLD_D, sw=.8)
        doc.circle(x, y + 8, 1.8, GOLD_D)
    d = 'M400,690 L420,712 L400,748 L380,712 Z'
    doc.path(d, fill=gold_paint(doc), stroke=GOLD_D, sw=2)
    gem(doc, 400, 714, 7, RED)


def necklace_5(doc):
    """polki diamonds: a choker of white stones and a long layered diamond drop."""
    pts = u_curve(532, 42, top=496, simple=True)
    doc.path(smooth(pts), stroke=GOLD, sw=8)
    for x, y in along(pts, 12)[1:]:
        gem(doc, x, y, 4.2, '#eef6ff', rim=GOLD_L)
    pts2 = u_curve(660, 72)
    doc.path(smooth(pts2), stroke=GOLD_D, sw=1.4)
    for i, (x, y) in enumerate(along(pts2, 20)[1:-1]):
        gem(doc, x, y, 4.5, '#eef6ff' if i % 2 else RANI, rim=GOLD_L)
    d = 'M400,650 C424,660 430,690 400,720 C370,690 376,660 400,650 Z'
    doc.path(d, fill=gold_paint(doc), stroke=GOLD_D, sw=2)
    gem(doc, 400, 680, 9, '#eef6ff', rim=GOLD_L)
    teardrop(doc, 400, 720, 7, RANI)


# ---------------------------------------------------------------- mangalsutra
def _ms_chain(doc, yb, spread, double=True, every=8):
    for k in ((0, 1) if double else (0,)):
        pts = u_curve(yb + k * 14, spread + k * 5, top=470)
        doc.path(smooth(pts), stroke='#3a3a44', sw=1)
        beads(doc, pts, 2.9, BLACKBEAD, every=every, alt=GOLD_L, step=6.4)


def mangalsutra_1(doc):
    """double black-bead chain with the twin gold vati cups."""
    _ms_chain(doc, 740, 70)
    for x in (386, 414):
        doc.path('M%s,752 a13,13 0 0 0 26,0 Z' % f(x - 13), fill=gold_paint(doc), stroke=GOLD_D, sw=1.6)
        doc.circle(x, 757, 3, RED)
    doc.circle(400, 748, 4, GOLD_L, stroke=GOLD_D, sw=1)


def mangalsutra_2(doc):
    """single strand with a diamond-set drop pendant."""
    _ms_chain(doc, 730, 62, double=False, every=6)
    d = 'M400,728 C420,742 424,770 400,796 C376,770 380,742 400,728 Z'
    doc.path(d, fill=gold_paint(doc), stroke=GOLD_D, sw=2)
    gem(doc, 400, 762, 7, '#eef6ff', rim=GOLD_L)
    for y in (742, 784):
        gem(doc, 400, y, 2.6, '#eef6ff', rim=GOLD_L)


def mangalsutra_3(doc):
    """short modern chain with a gold heart and a tiny ruby."""
    _ms_chain(doc, 640, 54, double=False, every=4)
    d = 'M400,672 C392,660 372,660 374,648 C376,636 394,636 400,648 C406,636 424,636 426,648 C428,660 408,660 400,672 Z'
    d = 'M400,684 C384,670 368,660 370,646 C372,634 392,632 400,646 C408,632 428,634 430,646 C432,660 416,670 400,684 Z'
    doc.path('M400,640 L400,650', stroke=GOLD_D, sw=2)
    doc.path(d, fill=gold_paint(doc), stroke=GOLD_D, sw=2)
    gem(doc, 400, 658, 4.5, RED)


def mangalsutra_4(doc):
    """long double strand with a round gold medallion set with an emerald."""
    _ms_chain(doc, 770, 78, every=10)
    doc.circle(400, 790, 17, gold_paint(doc), stroke=GOLD_D, sw=2)
    for a in range(0, 360, 30):
        doc.circle(400 + 13 * math.cos(math.radians(a)), 790 + 13 * math.sin(math.radians(a)), 1.8, GOLD_D)
    gem(doc, 400, 790, 6, EMERALD)


def mangalsutra_5(doc):
    """black beads with gold spacers and a leaf-shaped pendant with a pearl."""
    _ms_chain(doc, 720, 66, every=3)
    d = 'M400,722 C422,740 420,770 400,790 C380,770 378,740 400,722 Z'
    doc.path(d, fill=gold_paint(doc), stroke=GOLD_D, sw=2)
    doc.path('M400,730 L400,784', stroke=GOLD_D, sw=1.4)
    for k in range(4):
        y = 740 + k * 11
        doc.path('M400,%s l%s,-7 M400,%s l%s,-7' % (y, 10, y, -10), stroke=GOLD_D, sw=1.2)
    doc.circle(400, 796, 5, PEARL, stroke='#d8ccb0', sw=.8)


# ---------------------------------------------------------------- bangles
WRISTS = ((235, 1014, 18), (565, 1014, 18))  # centre x, y, half-width of the wrist


def bangle(doc, cx, cy, hw, color, h=6, kind='plain'):
    rx = hw + 7
    d = 'M%s,%s A%s,%s 0 0 0 %s,%s' % (f(cx - rx), f(cy), f(rx), f(h * 1.3), f(cx + rx), f(cy))
    doc.path(d, stroke=dark(color, .55), sw=h + 2.5)
    doc.path(d, stroke=color, sw=h)
    doc.path('M%s,%s A%s,%s 0 0 0 %s,%s' % (f(cx - rx * .8), f(cy + h * .2), f(rx * .8), f(h * 1.2), f(cx + rx * .3),
                                             f(cy + h * 1.2)), stroke=light(color, .55), sw=max(1, h * .25), op=.8)
    if kind == 'studs':
        for i in range(-3, 4):
            a = math.radians(90 - i * 22)
            doc.circle(cx + rx * math.cos(a), cy + h * 1.3 * math.sin(a), h * .3, '#ffffff', op=.9)
    elif kind == 'gems':
        for i in range(-2, 3):
            a = math.radians(90 - i * 30)
            gem(doc, cx + rx * math.cos(a), cy + h * 1.3 * math.sin(a), h * .35, RED if i % 2 else EMERALD)


# the lowest bangle on the bent arm: below it the hand turns away at the wrist
BENT_WRIST_LOWEST = 996


def stack(doc, rows, y0, step):
    def wrist(cx, hw, lift=0):
        for i, (c, h, kind) in enumerate(rows):
            y = y0 + i * step - lift
            w = hw + (y - 1014) * -.04
            bangle(doc, cx, y, w, c, h, kind)
    (lx, _, lw), (rx, _, rw) = WRISTS
    # on the bent arm the stack slides up the forearm, so none lies over the back of the turned hand
    lift = max(0, y0 + (len(rows) - 1) * step - BENT_WRIST_LOWEST)
    doc.on_left_arm(lambda: wrist(lx, lw, lift))
    wrist(rx, rw)


def bangles_1(doc):
    """bridal chooda: red and ivory bangles up the forearm with gold edges."""
    rows = []
    for i in range(12):
        if i in (0, 11):
            rows.append((GOLD, 7, 'studs'))
        else:
            rows.append((RED if i % 3 else PEARL, 6, 'plain'))
    stack(doc, rows, 954, 7.2)


def bangles_2(doc):
    """broad gold kadas set with stones, thin gold bangles between."""
    stack(doc, [(GOLD, 4, 'plain'), (GOLD_L, 10, 'gems'), (GOLD, 4, 'plain'), (GOLD, 4, 'plain'),
                (GOLD_L, 10, 'gems'), (GOLD, 4, 'plain')], 994, 9)


def bangles_3(doc):
    """green glass bangles with gold studded ones at each end."""
    rows = [(GOLD, 5, 'studs')] + [(EMERALD if i % 2 else '#2fb37a', 4.5, 'plain') for i in range(6)] + [(GOLD, 5, 'studs')]
    stack(doc, rows, 990, 7)


def bangles_4(doc):
    """rani pink bangles with pearl-studded gold."""
    rows = [(RANI, 5, 'plain'), (GOLD, 6, 'studs'), (RANI, 5, 'plain'), ('#f48fb1', 5, 'plain'), (GOLD, 6, 'studs'),
            (RANI, 5, 'plain')]
    stack(doc, rows, 994, 8)


def bangles_5(doc):
    """rainbow glass stack: marigold, magenta, peacock and gold."""
    cols = [MARIGOLD, MAGENTA, PEACOCK, GOLD, '#00838f', RANI, MARIGOLD, GOLD]
    stack(doc, [(c, 4.5, 'studs' if c == GOLD else 'plain') for c in cols], 990, 6.8)


# ---------------------------------------------------------------- purses (held in the right hand)
def from_wrist(doc, color, draw):
    """The purse hangs from her wrist: what draw makes (cords, chain, strap) runs up behind her hand
    to a loop round the wrist."""
    from body_cloth import behind_hands
    doc.begin(mask=behind_hands(doc))
    draw()
    doc.end()
    cx, cy, hw = WRISTS[1]
    bangle(doc, cx, cy + 4, hw - 3, color, h=3.2)


def _cords(doc, color, x0=553, x1=578, y_bag=1127):
    def draw():
        for x in (x0, x1):
            d = 'M%s,%s C%s,%s %s,%s %s,%s' % (f(x), f(y_bag), f(x - 3), f(1080), f(565 + (x - 565) * .5), f(1040), f(565), f(1022))
            doc.path(d, stroke=dark(color, .6), sw=4)
            doc.path(d, stroke=color, sw=2.2)
    from_wrist(doc, color, draw)


def potli(doc, color, trim=GOLD, motif=None, w=44, h=86, y=1124, tassel=GOLD_L):
    _cords(doc, GOLD_L)
    cx = 565
    d = ('M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z' % (
        f(cx - 14), f(y), f(cx - w), f(y + 20), f(cx - w - 6), f(y + h * .8), f(cx - w * .6), f(y + h),
        f(cx - 20), f(y + h + 12), f(cx + 20), f(y + h + 12), f(cx + w * .6), f(y + h),
        f(cx + w + 6), f(y + h * .8), f(cx + w), f(y + 20), f(cx + 14), f(y)))
    doc.path(d, fill=doc.rad([(0, light(color, .35)), (.7, color), (1, dark(color, .65))], .4, .45, .7),
             stroke=dark(color, .55), sw=2.5)
    # gathered ruffle top
    for i in range(-3, 4):
        doc.ellipse(cx + i * 5, y - 4, 5, 9, light(color, .15), stroke=dark(color, .55), sw=1.2, rot=i * 12)
    doc.path('M%s,%s Q%s,%s %s,%s' % (f(cx - 17), f(y + 4), f(cx), f(y + 10), f(cx + 17), f(y + 4)), stroke=trim, sw=5)
    clip = doc.clip(d)
    doc.begin(clip=clip)
    yy = y + h * .72
    doc.path('M%s,%s Q%s,%s %s,%s' % (f(cx - 60), f(yy), f(cx), f(yy + 14), f(cx + 60), f(yy)), stroke=trim, sw=10)
    if motif:
        motif(cx, y + h * .42)
    doc.end()
    for i in (-1, 0, 1):
        x = cx + i * 14
        yb = y + h + 8 - abs(i) * 4
        doc.path('M%s,%s l0,16' % (f(x), f(yb)), stroke=GOLD_D, sw=1.4)
        doc.circle(x, yb + 20, 4.5, tassel, stroke=GOLD_D, sw=1)


def purse_1(doc):
    """red velvet potli with a gold band and a ruby flower."""
    potli(doc, RED, motif=lambda x, y: flower(doc, x, y, 14, GOLD_L, RED, n=6))


def purse_2(doc):
    """emerald silk potli with pearl strings."""
    def m(x, y):
        for k in range(-2, 3):
            doc.path('M%s,%s l0,26' % (f(x + k * 10), f(y - 14)), stroke=PEARL, sw=3.5, extra='stroke-dasharray="3.5 2"')
    potli(doc, EMERALD, motif=m, w=50, h=80, tassel=PEARL)


def purse_3(doc):
    """gold box clutch on a chain wristlet, a big centre stone."""
    def chain():
        doc.path('M560,1020 C540,1060 548,1110 566,1124 M570,1020 C592,1060 588,1110 574,1124', stroke=GOLD_D, sw=3)
        doc.path('M560,1020 C540,1060 548,1110 566,1124 M570,1020 C592,1060 588,1110 574,1124', stroke=GOLD_L, sw=1.6,
                 extra='stroke-dasharray="4 3"')
    from_wrist(doc, GOLD_L, chain)
    d = 'M530,1124 L610,1124 Q618,1124 618,1132 L618,1176 Q618,1184 610,1184 L530,1184 Q522,1184 522,1176 L522,1132 Q522,1124 530,1124 Z'
    doc.path(d, fill=doc.lin([(0, GOLD_L), (.5, '#ffe38a'), (1, GOLD_D)], 0, 0, 1, 1), stroke=GOLD_D, sw=2.5)
    doc.path('M522,1146 L618,1146', stroke=GOLD_D, sw=1.5)
    for x in range(530, 615, 10):
        doc.circle(x, 1166, 2, GOLD_D, op=.7)
    gem(doc, 570, 1146, 9, MAGENTA)


def purse_4(doc):
    """rani pink envelope clutch with a gold brooch, on a slim strap."""
    from_wrist(doc, RANI, lambda: doc.path('M565,1020 C546,1060 552,1110 555,1132 M565,1020 C586,1060 582,1110 585,1132',
                                          stroke=dark(RANI, .6), sw=3))
    d = 'M514,1130 L626,1130 L626,1196 Q626,1202 620,1202 L520,1202 Q514,1202 514,1196 Z'
    doc.path(d, fill=doc.lin([(0, light(RANI, .3)), (1, dark(RANI, .8))], 0, 0, 0, 1), stroke=dark(RANI, .55), sw=2.5)
    doc.path('M514,1130 L570,1172 L626,1130 Z', fill=light(RANI, .15), stroke=dark(RANI, .55), sw=2)
    doc.path('M520,1196 L620,1196', stroke=GOLD, sw=3)
    flower(doc, 570, 1170, 12, GOLD_L, PEARL, n=8)


def purse_5(doc):
    """round marigold bag with a beaded mandala and a bead handle."""
    def handle():
        doc.path('M541,1130 C532,1040 598,1040 589,1130', stroke=GOLD_D, sw=4)
        for x, y in along([(541, 1130), (543, 1080), (552, 1040), (565, 1024), (578, 1040), (587, 1080), (589, 1130)], 8):
            doc.circle(x, y, 3.4, PEARL, stroke='#d8ccb0', sw=.6)
    from_wrist(doc, PEARL, handle)
    doc.circle(565, 1168, 44, doc.rad([(0, light(MARIGOLD, .4)), (.7, MARIGOLD), (1, dark(MARIGOLD, .7))], .4, .4, .7),
               stroke=dark(MARIGOLD, .55), sw=2.5)
    doc.circle(565, 1168, 34, 'none', stroke=GOLD, sw=3)
    for a in range(0, 360, 30):
        x, y = 565 + 24 * math.cos(math.radians(a)), 1168 + 24 * math.sin(math.radians(a))
        doc.ellipse(x, y, 7, 3.5, MAGENTA, stroke=GOLD_D, sw=.6, rot=a)
    gem(doc, 565, 1168, 8, MAGENTA)


# ---------------------------------------------------------------- shoes
def _foot(mx, pts):
    return mirror(pts) if mx else pts


def vamp(mx, top=1722, dip=22, tip=1794):
    """The front of a shoe over her foot, seen from above: its sides follow the foot, it narrows to a
    toe under the big toe, and its opening dips over the instep so the foot shows above it."""
    def P(*xy):
        return ' '.join('%s,%s' % (f(W - xy[i] if mx else xy[i]), f(xy[i + 1])) for i in range(0, len(xy), 2))
    return ('M%s Q%s %s C%s C%s Q%s %s Q%s %s C%s Z' % (
        P(335, top), P(361, top + dip * 2), P(387, top - 2), P(391, top + 18, 393, 1758, 388, 1772),
        P(385, 1780, 378, tip - 6, 371, tip), P(362, tip - 1), P(351, tip - 6), P(341, 1784), P(337, 1778),
        P(331, 1768, 331, top + 20, 335, top)))


def vamp_opening(mx, top=1722, dip=22):
    return 'M%s,%s Q%s,%s %s,%s' % (f(W - 335 if mx else 335), f(top), f(W - 361 if mx else 361), f(top + dip * 2),
                                    f(W - 387 if mx else 387), f(top - 2))


def jutti(doc, color, trim=GOLD, pointed=False, motif='flower'):
    tip = 1800 if pointed else 1794
    for mx in (False, True):
        d = vamp(mx, tip=tip)
        doc.path(d, fill=doc.lin([(0, light(color, .25)), (1, dark(color, .75))], 0, 1722, 0, tip, user=True),
                 stroke=dark(color, .55), sw=2.5)
        cx = W - 362 if mx else 362
        # the gold-trimmed opening over the instep
        doc.path(vamp_opening(mx), stroke=trim, sw=4)
        doc.path(vamp_opening(mx), stroke=dark(trim, .6), sw=1)
        if motif == 'flower':
            flower(doc, cx, 1764, 9, trim, RED if color != RED else EMERALD, n=6)
        elif motif == 'paisley':
            paisley(doc, cx, 1764, 8, trim, stroke=dark(trim, .6))
            doc.circle(cx, 1767, 2.3, RANI)
        elif motif == 'dots':
            for k in range(5):
                doc.circle(cx - 12 + k * 6, 1760 + (k % 2) * 7, 2.3, GOLD_L)
        # zari dots along the opening
        for k in range(7):
            t = (k + 1) / 8
            x = (1 - t) ** 2 * 335 + 2 * t * (1 - t) * 361 + t * t * 387
            y = (1 - t) ** 2 * 1722 + 2 * t * (1 - t) * 1766 + t * t * 1720
            doc.circle(W - x if mx else x, y + 5, 1.5, GOLD_L)
        if pointed:
            tx = W - 371 if mx else 371
            doc.path('M%s,%s q%s,-2 %s,-12' % (f(tx), f(tip), f(-7 if mx else 7), f(-4 if mx else 4)),
                     stroke=dark(color, .55), sw=2.5)


def shoes_1(doc):
    """red jutti with gold zari flowers."""
    jutti(doc, RED, GOLD_L, motif='flower')


def shoes_2(doc):
    """gold strappy sandals with stone-set straps and a toe ring."""
    for mx in (False, True):
        cx = W - 362 if mx else 362
        # sole edge below the toes
        doc.path('M%s,1776 Q%s,1786 %s,1776' % (f(cx - 28), f(cx), f(cx + 28)), stroke=GOLD_D, sw=6)
        doc.path('M%s,1776 Q%s,1786 %s,1776' % (f(cx - 28), f(cx), f(cx + 28)), stroke=GOLD_L, sw=3)
        for y, w in ((1726, 22), (1746, 24)):
            doc.path('M%s,%s Q%s,%s %s,%s' % (f(cx - w), f(y), f(cx), f(y + 8), f(cx + w), f(y)), stroke=GOLD_D, sw=7)
            doc.path('M%s,%s Q%s,%s %s,%s' % (f(cx - w), f(y), f(cx), f(y + 8), f(cx + w), f(y)), stroke=GOLD_L, sw=4.5)
        gem(doc, cx, 1733, 4.5, RANI)
        gem(doc, cx, 1753, 4, '#eef6ff', rim=GOLD_L)
        tx = cx + (-18 if mx else 18)
        doc.path('M%s,1764 L%s,1746' % (f(tx), f(cx + (-6 if mx else 6))), stroke=GOLD_L, sw=2)


def shoes_3(doc):
    """rani pink pumps with a pointed toe and a bow of pearls."""
    for mx in (False, True):
        cx = W - 362 if mx else 362
        doc.path(vamp(mx, top=1728, dip=14, tip=1798),
                 fill=doc.lin([(0, light(RANI, .35)), (1, dark(RANI, .75))], 0, 1722, 0, 1798, user=True),
                 stroke=dark(RANI, .55), sw=2.5)
        doc.path(vamp_opening(mx, top=1728, dip=14), stroke=dark(RANI, .5), sw=2)
        doc.ellipse(cx - 9, 1748, 9, 6, PEARL, stroke='#d8ccb0', sw=1, rot=-15)
        doc.ellipse(cx + 9, 1748, 9, 6, PEARL, stroke='#d8ccb0', sw=1, rot=15)
        doc.circle(cx, 1749, 4.5, GOLD_L, stroke=GOLD_D, sw=1)


def shoes_4(doc):
    """emerald Punjabi jutti with a curled pointed toe and gold paisleys."""
    jutti(doc, EMERALD, GOLD_L, pointed=True, motif='paisley')


def shoes_5(doc):
    """ivory kolhapuri-style flats with a marigold pom-pom strap."""
    for mx in (False, True):
        cx = W - 362 if mx else 362
        doc.path('M%s,1777 Q%s,1788 %s,1777' % (f(cx - 29), f(cx), f(cx + 29)), stroke='#b89f7a', sw=7)
        doc.path('M%s,1777 Q%s,1788 %s,1777' % (f(cx - 29), f(cx), f(cx + 29)), stroke=IVORY, sw=4)
        d = 'M%s,1728 Q%s,1716 %s,1728 L%s,1748 Q%s,1758 %s,1748 Z' % (f(cx - 26), f(cx), f(cx + 26), f(cx + 28), f(cx), f(cx - 28))
        doc.path(d, fill=IVORY, stroke='#b89f7a', sw=2.5)
        for k in range(8):
            doc.path('M%s,1724 L%s,1750' % (f(cx - 21 + k * 6), f(cx - 23 + k * 6.6)), stroke='#e3cfa5', sw=1.5)
        doc.circle(cx, 1732, 7, MARIGOLD, stroke=dark(MARIGOLD, .6), sw=1.2)
        doc.circle(cx, 1732, 3, RANI)


# ---------------------------------------------------------------- hats, veils, headpieces
def hat_1(doc):
    """red sheer dupatta veil over the head with a gold border and buttis."""
    outer = [(400, 52), (320, 62), (262, 110), (232, 200), (224, 320), (222, 440), (210, 560), (196, 700),
             (186, 900), (178, 1100), (170, 1260)]
    inner_bottom = [(202, 1260), (204, 1110), (205, 1000), (214, 900), (226, 760), (236, 640), (244, 560), (248, 480),
                    (250, 400), (252, 330), (262, 240), (300, 162), (350, 126), (400, 118)]
    left = outer + [(186, 1272)] + inner_bottom
    right = mirror(list(reversed(left)))
    d = smooth(left) + ' ' + smooth(right[1:], move=False) + ' Z'
    col = '#d32f2f'
    doc.path(d, fill=doc.lin([(0, light(col, .2)), (1, dark(col, .8))], 0, 50, 0, 1270, user=True), op=.6)
    clip = doc.clip(d)
    doc.begin(clip=clip)
    for y in range(100, 1260, 46):
        for x in range(160, 660, 40):
            xx = x + (20 if (y // 46) % 2 else 0)
            doc.circle(xx, y, 3, GOLD_L, op=.85)
    doc.end()
    edge = smooth(inner_bottom[::-1] if False else list(reversed(inner_bottom))) 
    for pts in (outer, inner_bottom, mirror(outer), mirror(inner_bottom)):
        doc.path(smooth(pts), stroke=GOLD_D, sw=9)
        doc.path(smooth(pts), stroke=GOLD, sw=6.5)
        doc.path(smooth(pts), stroke=GOLD_L, sw=1.5, extra='stroke-dasharray="3 5"')
    for x in (186, W - 186):
        for k in range(-1, 2):
            doc.path('M%s,1272 l0,14' % f(x + k * 12), stroke=GOLD_D, sw=1.4)
            doc.circle(x + k * 12, 1290, 4, GOLD_L, stroke=GOLD_D, sw=1)


def hat_2(doc):
    """a floral crown of roses, jasmine and marigolds with leaves."""
    pts = [(262, 196), (282, 140), (330, 100), (400, 86), (470, 100), (518, 140), (538, 196)]
    p = along(pts, 1)
    doc.path(smooth(pts), stroke='#2e7d32', sw=6)
    for i, (x, y) in enumerate(along(pts, 22)):
        leaf(doc, x, y, 18, -150 + i * 18, '#388e3c')
    colors = ['#e91e63', '#fff8e7', '#f28c28', '#c2185b', '#fff8e7', '#f2c94c']
    for i, (x, y) in enumerate(along(pts, 26)):
        c = colors[i % len(colors)]
        if c == '#e91e63' or c == '#c2185b':
            rose(doc, x, y, 12, c)
        elif c == '#fff8e7':
            jasmine(doc, x, y - 2, 10, rot=i * 20)
        else:
            flower(doc, x, y, 13, c, '#c2185b', n=8)
    rose(doc, 400, 84, 16, '#b3122e')


def hat_3(doc):
    """a jewelled matha-patti: chains along the parting and hairline with a centre pendant."""
    doc.path('M400,96 L400,172', stroke=GOLD_D, sw=4)
    beads(doc, [(400, 100), (400, 172)], 3.4, GOLD_L, every=4, alt=RED, step=8)
    for sgn in (-1, 1):
        for k, dy in enumerate((0, 16)):
            pts = [(400, 150 + dy * .3), (370 - 0, 156 + dy), (336, 168 + dy), (306, 194 + dy), (286, 232 + dy * .4)]
            pts = [(400 + sgn * (400 - x), y) for x, y in pts]
            doc.path(smooth(pts), stroke=GOLD_D, sw=2.5)
            beads(doc, pts, 2.8, GOLD_L, every=5, alt=RANI if k else EMERALD, step=7)
            if k == 1:
                for x, y in along(pts, 18)[1:]:
                    doc.path('M%s,%s l0,7' % (f(x), f(y)), stroke=GOLD_D, sw=1)
                    doc.circle(x, y + 9, 2.4, PEARL)
        gem(doc, 400 + sgn * 112, 238, 6, RED)
    # centre pendant (above the bindi)
    d = 'M400,170 C414,172 420,184 412,196 L400,208 L388,196 C380,184 386,172 400,170 Z'
    doc.path(d, fill=gold_paint(doc), stroke=GOLD_D, sw=1.8)
    gem(doc, 400, 187, 6.5, RED)
    doc.circle(400, 210, 3.2, PEARL, stroke='#d8ccb0', sw=.6)


def hat_4(doc):
    """sehra-style veil: a gold band across the crown with strings of pearls and jasmine beside the face."""
    pts = [(250, 210), (270, 140), (330, 96), (400, 84), (470, 96), (530, 140), (550, 210)]
    doc.path(smooth(pts), stroke=GOLD_D, sw=16)
    doc.path(smooth(pts), stroke=doc.lin([(0, GOLD_L), (1, GOLD)], 0, 80, 0, 220, user=True), sw=12)
    for i, (x, y) in enumerate(along(pts, 20)[1:]):
        gem(doc, x, y, 3.5, [RED, EMERALD][i % 2])
    # strings beside the face, outside the ear-rings
    for sgn in (-1, 1):
        for k in range(4):
            x0 = 400 + sgn * (150 + k * 10)
            y0 = 200 - k * 6 + 20
            L = 300 - k * 20
            for j in range(int(L / 14)):
                y = y0 + j * 14
                if j % 3 == 2:
                    jasmine(doc, x0, y, 5.5, rot=j * 30)
                else:
                    doc.circle(x0, y, 3.4, PEARL, stroke='#d8ccb0', sw=.6)
            doc.circle(x0, y0 + L + 4, 4, GOLD_L, stroke=GOLD_D, sw=1)
    # short fringe along the band's front over the hair
    for x, y in along(pts[1:-1], 16)[1:]:
        doc.path('M%s,%s l0,14' % (f(x), f(y + 4)), stroke=GOLD_D, sw=1)
        doc.circle(x, y + 20, 3, PEARL, stroke='#d8ccb0', sw=.6)


def hat_5(doc):
    """a gold tiara with peaks, rubies and a centre emerald."""
    base = [(300, 120), (340, 104), (400, 98), (460, 104), (500, 120)]
    peaks = [(300, 120), (312, 96), (330, 110), (348, 78), (366, 102), (400, 40), (434, 102), (452, 78), (470, 110),
             (488, 96), (500, 120)]
    d = poly(peaks, closed=False) + ' ' + smooth(list(reversed(base)), move=False).replace('L', 'L', 1) + ' Z'
    d = poly(peaks, closed=False) + ' Q400,92 300,120 Z'
    doc.path(d, fill=doc.lin([(0, '#fff2b0'), (.5, GOLD_L), (1, GOLD_D)], 0, 40, 0, 130, user=True), stroke=GOLD_D, sw=2.5)
    doc.path('M300,120 Q400,90 500,120 L496,132 Q400,104 304,132 Z', fill=GOLD, stroke=GOLD_D, sw=2)
    for x, y in ((348, 92), (452, 92)):
        teardrop(doc, x, y - 6, 5, RED, down=True)
    gem(doc, 400, 72, 10, EMERALD)
    for i, x in enumerate(range(316, 490, 14)):
        yy = 118 - 16 * (1 - ((x - 400) / 100) ** 2)
        doc.circle(x, yy + 2, 3, PEARL if i % 2 else RANI, stroke=GOLD_D, sw=.5)
    sparkle(doc, 420, 58, 9)
    sparkle(doc, 330, 96, 6)


def shadow(doc):
    # The gradient follows the ellipse (its box), so the shadow fades out all round; the ellipse stays
    # inside the frame, so its lower edge is never cut straight.
    g = doc.rad([(0, '#3b1d12', .42), (.6, '#3b1d12', .18), (1, '#3b1d12', 0)])
    doc.ellipse(400, 1756, 300, 40, g)


BOXES = {
    'necklace': (300, 470, 200, 340),
    'mangalsutra': (300, 460, 200, 350),
    'bangles': (522, 945, 86, 110),  # the hanging wrist's stack
    'purse': (500, 1010, 130, 220),
    'shoes': (320, 1700, 160, 95),
    'hat': (150, 30, 500, 500),
}
