"""Drapes: dupattas, saree pallus and pleats, drawn over blouses and skirts."""
from body_cloth import *


def _border(doc, d, color, w, inner=None):
    doc.path(d, stroke=dark(color, .6), sw=w + 2.5)
    doc.path(d, stroke=color, sw=w)
    if inner:
        doc.path(d, stroke=inner, sw=max(1.2, w * .25))


def shoulder_drape(doc, P):
    """a sheer dupatta over the bride's left shoulder (viewer's right), hanging outside the arm."""
    col = P['color']
    op = P.get('op', .62)
    border = P.get('border', GOLD)
    mx = P.get('side', 'R') == 'L'
    outer = [(490, 548), (548, 556), (578, 590), (594, 680), (602, 820), (612, 1000), (626, 1200),
             (640, 1400), (652, 1530)]
    hem = [(652, 1530), (626, 1548), (600, 1540)]
    inner = [(600, 1540), (598, 1400), (601, 1200), (600, 1120), (599, 1000), (590, 860), (574, 720),
             (552, 620), (520, 572), (490, 548)]
    if mx:
        outer, hem, inner = mirror(outer), mirror(hem), mirror(inner)
    d = smooth(outer) + ' ' + smooth(hem, move=False) + ' ' + smooth(inner, move=False) + ' Z'
    g = doc.lin([(0, light(col, .25)), (.5, col), (1, dark(col, .8))], 0, 550, 0, 1540, user=True)
    doc.path(d, fill=g, op=op)
    clip = doc.clip(d)
    doc.begin(clip=clip)
    # folds
    for k in range(4):
        t = (k + 1) / 5
        pts = [(o[0] + (i[0] - o[0]) * t, o[1]) for o, i in zip(outer[2:], list(reversed(inner))[2:])]
        doc.path(smooth(pts), stroke=dark(col, .7), sw=2, op=.35)
    motif = P.get('motif')
    if motif:
        fn, sy = motif
        for y in range(640, 1500, sy):
            xo = interp(outer, y)
            xi = interp(list(reversed(inner)), y)
            fn((xo + xi) / 2, y)
    doc.end()
    _border(doc, smooth(outer), border, P.get('bw', 9), GOLD_L)
    _border(doc, smooth(hem), border, P.get('bw', 9) + 6, GOLD_L)
    if P.get('tassels', True):
        for x, y in (hem[0], hem[1], hem[2]) if not mx else (hem[0], hem[1], hem[2]):
            doc.path('M%s,%s l0,14' % (f(x), f(y)), stroke=GOLD_D, sw=1.5)
            doc.circle(x, y + 17, 4, P.get('tassel', GOLD_L), stroke=GOLD_D, sw=1)


def front_swag(doc, P):
    """the dupatta's other end draped across the skirt, from the right hip to the left knee."""
    col = P['color']
    op = P.get('op', .55)
    upper = [(505, 930), (450, 1010), (380, 1080), (300, 1130), (262, 1150)]
    lower = [(258, 1260), (320, 1235), (410, 1170), (480, 1090), (520, 1010)]
    if P.get('side') == 'L':
        upper, lower = mirror(upper), mirror(lower)
    d = smooth(upper) + ' L' + pt(lower[0]) + ' ' + smooth(lower, move=False) + ' Z'
    g = doc.lin([(0, light(col, .2)), (1, dark(col, .85))], 0, 930, 0, 1260, user=True)
    doc.path(d, fill=g, op=op)
    clip = doc.clip(d)
    doc.begin(clip=clip)
    for k in range(1, 4):
        t = k / 4
        pts = [(u[0] + (l[0] - u[0]) * t, u[1] + (l[1] - u[1]) * t) for u, l in zip(upper, reversed(lower))]
        doc.path(smooth(pts), stroke=dark(col, .7), sw=2, op=.3)
    motif = P.get('motif')
    if motif:
        fn, _ = motif
        for t in (0.3, 0.7):
            for u, l in zip(upper[1:-1], list(reversed(lower))[1:-1]):
                fn(u[0] + (l[0] - u[0]) * t, u[1] + (l[1] - u[1]) * t)
    doc.end()
    _border(doc, smooth(upper), P.get('border', GOLD), 8, GOLD_L)
    _border(doc, smooth(lower), P.get('border', GOLD), 8, GOLD_L)


def elbow_drape(doc, P):
    """a dupatta across the back, falling over both elbows and hanging outside the arms."""
    col = P['color']
    op = P.get('op', .6)
    # how far the fall widens outwards towards its hem, so it reads as a length of cloth
    spread = P.get('spread', 0)
    for mx in (False, True):
        outer = [(226, 770), (206 - spread * .3, 900), (192 - spread * .55, 1050), (178 - spread * .8, 1250), (168 - spread, 1400)]
        inner = [(212, 1420), (208, 1250), (203, 1110), (205, 1000), (218, 900), (232, 800)]
        hem = [(168 - spread, 1400), (190 - spread * .5, 1418), (212, 1420)]
        if mx:
            outer, inner, hem = mirror(outer), mirror(inner), mirror(hem)
        d = smooth(outer) + ' ' + smooth(hem, move=False) + ' ' + smooth(inner, move=False) + ' Z'
        g = doc.lin([(0, light(col, .2)), (1, dark(col, .8))], 0, 770, 0, 1420, user=True)
        doc.path(d, fill=g, op=op)
        for k in (.35, .65) if spread else (.5,):
            doc.path(smooth([(o[0] + (i[0] - o[0]) * k, o[1]) for o, i in zip(outer, reversed(inner[1:]))]),
                     stroke=dark(col, .7), sw=2, op=.35)
        if P.get('band'):
            _border(doc, smooth(outer), P['band'], 16, light(P['band'], .3))
        _border(doc, smooth(outer), P.get('border', GOLD), 7, GOLD_L)
        _border(doc, smooth(hem), P.get('border', GOLD), 12, GOLD_L)
        for x, y in hem:
            doc.path('M%s,%s l0,12' % (f(x), f(y)), stroke=GOLD_D, sw=1.4)
            doc.circle(x, y + 15, 3.5, P.get('tassel', GOLD_L), stroke=GOLD_D, sw=1)
    # the sheer arc across the upper arms, behind the shoulders
    for mx in (False, True):
        d = 'M238,760 C232,720 236,690 244,672 L262,676 C256,700 250,730 250,770 Z'
        if mx:
            d = mirror_d(d)
        doc.path(d, fill=col, op=op * .8)


def saree(doc, P):
    """lower saree with front pleats, then the pallu across the chest and down the back."""
    col = P['color']
    border = P.get('border', GOLD)
    top = 905
    sk = Skirt(hw=P.get('hw', 165), top=top, dip=12, p=1.1)
    out = sk.outline()
    clip = doc.clip(out)
    doc.path(out, fill=fabric(doc, col, .22, 235, 565), stroke=dark(col, .55), sw=3)
    doc.begin(clip=clip)
    motif = P.get('motif')
    if motif:
        fn, sx, sy = motif
        for j, y in enumerate(range(960, 1660, sy)):
            half = sk.half(y)
            cnt = max(2, int(2 * half / sx))
            for k in range(cnt + 1):
                u = -1 + 2 * (k + (.5 if j % 2 else 0)) / cnt
                fn(400 + u * half, y)
    # hip wrap folds
    for k in range(3):
        doc.path('M%s,%s Q400,%s %s,%s' % (f(300), f(950 + k * 40), f(1000 + k * 45), f(500), f(940 + k * 40)),
                 stroke=dark(col, .7), sw=2, op=.3)
    # pleats: fan of folds from the navel to the hem
    n = 9
    for i in range(n):
        x0 = 372 + 56 * i / n
        x1 = 372 + 56 * (i + 1) / n
        b0 = 318 + 160 * i / n
        b1 = 318 + 160 * (i + 1) / n
        d = 'M%s,%s L%s,%s L%s,%s L%s,%s Z' % (f(x0), 960, f(x1), 960, f(b1), 1760, f(b0), 1760)
        doc.path(d, fill=light(col, .12) if i % 2 else dark(col, .86))
        doc.path('M%s,960 L%s,1760' % (f(x0), f(b0)), stroke=dark(col, .6), sw=1.2, op=.7)
    # border along the hem (also shows on the pleats' edges)
    curve_band(doc, sk.hem_curve(18), 30, gold_band_paint(doc, sk.hem - 20, sk.hem + 30, border), edge=GOLD_D)
    for x, y in along(sk.hem_curve(18), 16):
        doc.circle(x, y, 3, P.get('border_dot', '#9e1b32'))
    doc.path('M318,1760 L372,960', stroke=border, sw=10)
    doc.path('M318,1760 L372,960', stroke=GOLD_D, sw=1.5)
    doc.end()
    # waist fold where the saree is tucked in
    doc.path('M%s,%s Q400,%s %s,%s' % (f(sk.left_x(top + 4)), top + 4, top + 26, f(W - sk.left_x(top + 4)), top + 4),
             stroke=dark(col, .6), sw=8)
    doc.path('M%s,%s Q400,%s %s,%s' % (f(sk.left_x(top + 4)), top + 2, top + 24, f(W - sk.left_x(top + 4)), top + 2),
             stroke=light(col, .2), sw=4)
    return sk


def pallu(doc, P):
    col = P['color']
    border = P.get('border', GOLD)
    op = P.get('op', .96)
    # band across the chest from the left shoulder (viewer's right) to the right waist (viewer's left)
    upper = [(462, 546), (420, 610), (380, 680), (340, 760), (305, 850), (296, 905)]
    lower = [(318, 975), (360, 920), (410, 840), (460, 760), (505, 680), (540, 610), (560, 568)]
    top = [(560, 568), (540, 550), (500, 546), (462, 546)]
    d = smooth(upper) + ' Q300,960 ' + pt(lower[0]) + ' ' + smooth(lower, move=False) + ' ' + smooth(top, move=False) + ' Z'
    g = doc.lin([(0, light(col, .2)), (.5, col), (1, dark(col, .75))], 300, 900, 560, 560, user=True)
    doc.path(d, fill=g, op=op, stroke=dark(col, .55), sw=2.5)
    clip = doc.clip(d)
    doc.begin(clip=clip)
    for k in range(1, 6):
        t = k / 6
        pts = [(u[0] + (l[0] - u[0]) * t, u[1] + (l[1] - u[1]) * t) for u, l in zip(upper, reversed(lower[1:]))]
        doc.path(smooth(pts), stroke=dark(col, .65), sw=2, op=.4)
        doc.path(smooth([(x + 3, y + 2) for x, y in pts]), stroke=light(col, .3), sw=1.5, op=.35)
    motif = P.get('motif')
    if motif:
        fn = motif[0]
        for t in (.25, .5, .75):
            for u, l in list(zip(upper, reversed(lower[1:])))[1:-1]:
                fn(u[0] + (l[0] - u[0]) * t, u[1] + (l[1] - u[1]) * t)
    doc.end()
    _border(doc, smooth(upper), border, 12, GOLD_L)
    _border(doc, smooth(lower), border, 10, GOLD_L)
    # the pallu falling down the back, visible outside the arm
    outer = [(560, 568), (584, 610), (598, 700), (606, 850), (616, 1000), (630, 1180), (646, 1360), (660, 1480)]
    hem = [(660, 1480), (632, 1494), (604, 1488)]
    inner = [(604, 1488), (600, 1350), (600, 1200), (600, 1110), (598, 1000), (594, 900), (588, 780), (578, 660), (560, 600)]
    d = smooth(outer) + ' ' + smooth(hem, move=False) + ' ' + smooth(inner, move=False) + ' Z'
    doc.path(d, fill=doc.lin([(0, col), (1, dark(col, .75))], 0, 560, 0, 1490, user=True), op=op,
             stroke=dark(col, .55), sw=2.5)
    clip = doc.clip(d)
    doc.begin(clip=clip)
    # pallu end: rich border rows
    for k, (yy, c) in enumerate(((1420, border), (1450, P.get('pallu_band', dark(col, .8))), (1470, border))):
        doc.path('M580,%s L680,%s' % (yy, yy + 12), stroke=c, sw=16 if k != 1 else 14)
    doc.path(smooth([(o[0] + (i[0] - o[0]) * .5, o[1]) for o, i in zip(outer[2:], reversed(inner[:-1]))]),
             stroke=dark(col, .65), sw=2, op=.4)
    doc.end()
    _border(doc, smooth(outer), border, 9, GOLD_L)
    for x, y in hem:
        doc.path('M%s,%s l0,12' % (f(x), f(y)), stroke=GOLD_D, sw=1.4)
        doc.circle(x, y + 15, 3.5, GOLD_L, stroke=GOLD_D, sw=1)


def waist_belt(doc, y=900, gem='#9e1b32', drop=True):
    """a gold kamarbandh over the waist."""
    xl = torso_x(y) - 6
    d = 'M%s,%s Q400,%s %s,%s' % (f(xl), f(y - 6), f(y + 10), f(W - xl), f(y - 6))
    doc.path(d, stroke=GOLD_D, sw=14)
    doc.path(d, stroke=gold_band_paint(doc, y - 12, y + 12), sw=11)
    for i in range(11):
        x = xl + (W - 2 * xl) * i / 10
        yy = y - 6 + 16 * (1 - ((x - 400) / (400 - xl)) ** 2) * .5
        doc.circle(x, yy, 3.2, gem, stroke=GOLD_L, sw=1)
    if drop:
        gem_y = y + 14
        teardrop(doc, 400, gem_y, 7, gem)
