"""Garment builders shared by the default outfits, dresses, blouses and skirts."""
import re

from body_lib import *

HEM_Y = 1712


# ---------------------------------------------------------------- fabric helpers
def fabric(doc, color, sheen=.25, x0=240, x1=560):
    """horizontal gradient that gives cloth a rounded look."""
    return doc.lin([(0, dark(color, .72)), (.25, color), (.5, light(color, sheen)), (.75, color),
                    (1, dark(color, .72))], x0, 0, x1, 0, user=True)


def gold_band_paint(doc, y0, y1, base=GOLD):
    return doc.lin([(0, GOLD_L), (.5, base), (1, GOLD_D)], 0, y0, 0, y1, user=True)


def scatter(doc, clip, xs, ys, fn, stagger=True, within=None):
    """A lattice of motifs inside a clip; within (a path) leaves out the motifs that the clip would
    hide whole, so a small piece such as a sleeve does not carry the lattice of the whole garment."""
    box = path_bounds(within, MOTIF_REACH) if within else None
    doc.begin(clip=clip)
    for j, y in enumerate(ys):
        off = (xs[1] - xs[0]) / 2 if (stagger and j % 2) else 0
        for x in xs:
            if box is None or (box[0] <= x + off <= box[2] and box[1] <= y <= box[3]):
                fn(x + off, y)
    doc.end()


# the farthest any motif reaches from its centre
MOTIF_REACH = 40


def path_bounds(d, margin=0):
    """A box holding every point (ends and control points) of a path of absolute x,y pairs."""
    xy = [(float(a), float(b)) for a, b in re.findall(r'(-?[\d.]+),(-?[\d.]+)', d)]
    return (min(x for x, _ in xy) - margin, min(y for _, y in xy) - margin,
            max(x for x, _ in xy) + margin, max(y for _, y in xy) + margin)


def butti(doc, color=GOLD_L, r=5):
    def fn(x, y):
        for a in (0, 90, 180, 270):
            dx, dy = math.cos(math.radians(a)) * r * .8, math.sin(math.radians(a)) * r * .8
            doc.circle(x + dx, y + dy, r * .42, color)
        doc.circle(x, y, r * .35, light(color, .5))
    return fn


def dot_fn(doc, color, r):
    return lambda x, y: doc.circle(x, y, r, color)


def mirror_fn(doc, r=5):
    def fn(x, y):
        doc.circle(x, y, r + 1.6, GOLD, stroke=GOLD_D, sw=.8)
        doc.circle(x, y, r, '#e8f1f6')
        doc.circle(x - r * .3, y - r * .3, r * .35, '#ffffff')
    return fn


def paisley_fn(doc, color, r=9, op=1):
    def fn(x, y):
        paisley(doc, x, y, r, color, op=op, stroke=dark(color, .75))
        doc.circle(x, y + r * .2, r * .3, light(color, .6), op=op)
    return fn


def flower_fn(doc, petal, centre=GOLD_L, r=9):
    def fn(x, y):
        flower(doc, x, y, r, petal, centre)
    return fn


def curve_band(doc, pts, width, paint, clip=None, edge=GOLD_D, op=None):
    """a band of the given width running along a smooth curve (drawn as a wide stroke)."""
    if clip:
        doc.begin(clip=clip, op=op)
    d = smooth(pts)
    if edge:
        doc.path(d, stroke=edge, sw=width + 3)
    doc.path(d, stroke=paint, sw=width)
    if clip:
        doc.end()


# ---------------------------------------------------------------- lehenga skirt
class Skirt:
    def __init__(self, hw=230, top=880, hem=HEM_Y, dip=20, p=1.35, slim=False):
        self.hw, self.top, self.hem, self.dip, self.p = hw, top, hem, dip, p
        self.slim = slim

    def left_x(self, y):
        t = max(0.0, min(1.0, (y - self.top) / (self.hem - self.top)))
        fl = 400 - (85 + (self.hw - 85) * t ** self.p)
        return min(fl, torso_x(max(y, 665)) - 4)

    def half(self, y):
        return 400 - self.left_x(y)

    def hem_y(self, x):
        u = (x - 400) / self.hw
        return self.hem + self.dip * (1 - u * u)

    def outline(self):
        ys = [self.top + (self.hem - self.top) * i / 14 for i in range(15)]
        left = [(self.left_x(y), y) for y in ys]
        hem = [(x, self.hem_y(x)) for x in [400 - self.hw + self.hw * 2 * i / 16 for i in range(17)]]
        right = [(W - x, y) for x, y in reversed(left)]
        top = 'Q400,%s %s' % (f(self.top + 10), pt(left[0]))
        return smooth(left) + ' ' + smooth(hem, move=False) + ' ' + smooth(right, move=False) + ' ' + top + ' Z'

    def hem_curve(self, off=0, ext=30):
        xs = [400 - self.hw - ext + (self.hw + ext) * 2 * i / 20 for i in range(21)]
        return [(x, self.hem_y(x) - off) for x in xs]

    def u_x(self, u, y):
        return 400 + u * self.half(y)

    def gore(self, u0, u1, y0=None, y1=None):
        y0 = self.top if y0 is None else y0
        y1 = self.hem + self.dip + 10 if y1 is None else y1
        ys = [y0 + (y1 - y0) * i / 10 for i in range(11)]
        a = [(self.u_x(u0, y), y) for y in ys]
        b = [(self.u_x(u1, y), y) for y in reversed(ys)]
        return poly(a + b)


def behind_hands(doc):
    """A mask leaving out the bride's hanging hand: a skirt drawn under it falls behind the hand beside
    it, as it would, instead of hiding the thumb (the bent hand lies in front of every layer anyway)."""
    from body_body import hand_paths
    i = doc._id('m')
    doc.on_bride_masks.append(i)
    shapes = []
    main, thumb, fingers, _ = hand_paths(True)
    shapes += [main + ' Z', thumb + ' Z'] + fingers
    doc.defs.append('<mask id="%s" maskUnits="userSpaceOnUse" x="0" y="0" width="%d" height="%d">'
                    '<rect width="%d" height="%d" fill="#ffffff"/>%s</mask>' % (
                        i, W, H, W, H, ''.join('<path d="%s" fill="#000000" stroke="#000000" stroke-width="2.5"/>' % d
                                               for d in shapes)))
    return i


def draw_skirt(doc, P):
    """P: dict(color, hw, panels=[colors] or None, gores=n, hem_bands=[(offset, width, kind)], motif, waist)."""
    sk = Skirt(hw=P.get('hw', 230), top=P.get('top', 880), dip=P.get('dip', 20), p=P.get('p', 1.35))
    doc.begin(mask=behind_hands(doc))
    sk = _draw_skirt(doc, P, sk)
    doc.end()
    return sk


def _draw_skirt(doc, P, sk):
    out = sk.outline()
    clip = doc.clip(out)
    col = P['color']
    doc.path(out, fill=fabric(doc, col, .22, 400 - sk.hw, 400 + sk.hw), stroke=dark(col, .55), sw=3)
    doc.begin(clip=clip)
    n = P.get('gores', 12)
    panels = P.get('panels')
    for i in range(n):
        u0, u1 = -1.1 + 2.2 * i / n, -1.1 + 2.2 * (i + 1) / n
        if panels:
            c = panels[i % len(panels)]
            if c:
                doc.path(sk.gore(u0, u1), fill=fabric(doc, c, .22, 400 - sk.hw, 400 + sk.hw))
        # soft pleat shading
        um = (u0 + u1) / 2
        doc.path(sk.gore(u0, um), fill='#ffffff', op=.07)
        doc.path(sk.gore(um, u1), fill='#000000', op=.07)
    if P.get('panel_lines'):
        for i in range(n + 1):
            u = -1.1 + 2.2 * i / n
            ys = [sk.top + (sk.hem + 40 - sk.top) * k / 10 for k in range(11)]
            doc.path(smooth([(sk.u_x(u, y), y) for y in ys]), stroke=P['panel_lines'], sw=P.get('panel_w', 3))
    motif = P.get('motif')
    if motif:
        fn, sx, sy, y0, y1 = motif
        for j, y in enumerate(range(int(y0), int(y1), sy)):
            half = sk.half(y)
            cnt = max(2, int(2 * half / sx))
            for k in range(cnt + 1):
                u = -1 + 2 * (k + (.5 if j % 2 else 0)) / cnt
                if abs(u) <= 1.02:
                    fn(400 + u * half, y)
    for off, width, kind in P.get('hem_bands', []):
        pts = sk.hem_curve(off + width / 2)
        if kind == 'gold':
            curve_band(doc, pts, width, gold_band_paint(doc, sk.hem - off - width, sk.hem - off + 20))
        elif kind.startswith('#'):
            curve_band(doc, pts, width, kind, edge=dark(kind, .6))
        elif kind == 'scallop':
            c = P.get('scallop', GOLD)
            for x, y in along(pts, 26):
                doc.path('M%s,%s a13,13 0 0 0 26,0 Z' % (f(x - 13), f(y - width / 2)), fill=c,
                         stroke=dark(c, .65), sw=1.2)
        elif kind == 'dots':
            for x, y in along(pts, 14):
                doc.circle(x, y, width / 2, P.get('dot', GOLD_L), stroke=GOLD_D, sw=.6)
        elif kind == 'diamonds':
            c = P.get('diamond', '#9e1b32')
            for x, y in along(pts, 22):
                doc.path('M%s,%s l7,%s l-7,%s l-7,%s Z' % (f(x), f(y - width / 2), f(width / 2), f(width / 2),
                                                            f(-width / 2)), fill=c, stroke=GOLD_L, sw=1)
        elif kind == 'flowers':
            for x, y in along(pts, width * 1.5):
                flower(doc, x, y, width * .55, P.get('flower', '#e91e63'), n=6)
        elif kind == 'mirrors':
            fn2 = mirror_fn(doc, width / 2 - 1.5)
            for x, y in along(pts, width * 1.3):
                fn2(x, y)
    doc.end()
    # waistband
    wy = sk.top
    if P.get('waist', True):
        wl = sk.left_x(wy + 12)
        d = 'M%s,%s Q400,%s %s,%s L%s,%s Q400,%s %s,%s Z' % (f(wl - 1), f(wy + 2), f(wy + 12), f(W - wl + 1), f(wy + 2),
                                                            f(W - wl + 1), f(wy + 22), f(wy + 32), f(wl - 1), f(wy + 22))
        doc.path(d, fill=gold_band_paint(doc, wy, wy + 32), stroke=GOLD_D, sw=1.6)
        for i in range(9):
            x = wl + 8 + (W - 2 * wl - 16) * i / 8
            doc.circle(x, wy + 13 + 10 * (1 - ((x - 400) / 90) ** 2) * .9, 2.6, P.get('waist_gem', '#9e1b32'))
    return sk


# ---------------------------------------------------------------- blouse / choli
NECKS = {
    'round': [(350, 531), (362, 572), (380, 598), (400, 604)],
    'deep': [(346, 534), (354, 590), (376, 628), (400, 636)],
    'sweetheart': [(340, 537), (336, 585), (352, 626), (378, 636), (400, 622)],
    'v': [(352, 530), (376, 590), (400, 648)],
    'boat': [(300, 549), (340, 566), (372, 574), (400, 576)],
    'high': [(364, 496), (382, 503), (400, 505)],
}


def blouse_outline(neck, hem, sleeveless=False, peplum=False, hem_shape='v'):
    n = NECKS[neck]
    if neck == 'high':
        sh = [(362, 496), (358, 515), (340, 538), (305, 547), (270, 555)]
    elif neck == 'boat':
        sh = [(300, 549), (270, 555)]
    else:
        sh = [n[0], (305, 547), (270, 555)]
    if sleeveless:
        side = [(sh[-2][0], sh[-2][1]) if len(sh) > 1 else sh[-1], (296, 588), (287, 628), (288, 660)]
        sh = sh[:-1]
        side = [(300, 552), (294, 585), (286, 625), (288, 662)]
    else:
        side = [(248, 564), (240, 590), (250, 630), (287, 662)]
    body = [(torso_x(y) - 2.5, y) for y in range(690, int(hem) - 5, 40)]
    if peplum:
        body = [(torso_x(y) - 2.5, y) for y in range(690, 880, 40)] + [(300, 905), (282, hem)]
    left = sh + side + body + [((torso_x(hem) - 2.5) if not peplum else 282, hem)]
    right = [(W - x, y) for x, y in reversed(left)]
    if hem_shape == 'v':
        hem_pts = 'Q400,%s %s' % (f(hem + 22), pt(right[0]))
    elif hem_shape == 'curve':
        hem_pts = 'Q400,%s %s' % (f(hem + 12), pt(right[0]))
    else:
        hem_pts = 'L' + pt(right[0])
    d = smooth(list(reversed(n))) if neck != 'boat' else smooth(list(reversed(n)))
    # neckline: centre -> left shoulder point, then around the left side, hem, right side, right neckline
    d = smooth(list(reversed(n))) + ' ' + smooth(left[1:] if neck not in ('boat',) else left[1:], move=False)
    d += ' ' + hem_pts + ' ' + smooth(right, move=False) + ' ' + smooth(mirror(n), move=False) + ' Z'
    return d


def sleeve_outline(y_end, side='L', flare=0, puff=0):
    out = [(270, 552), (248, 560), (236, 580)] + [(arm_out_x(y) - 3.5 - flare * max(0, (y - 600) / (y_end - 600)) ** 2
                                                   - puff * math.sin(math.pi * min(1, (y - 560) / 160)), y)
                                                  for y in range(610, int(y_end) + 1, 30)]
    out.append((arm_out_x(y_end) - 3.5 - flare, y_end))
    inn = [(arm_in_x(y_end) + 3 + flare * .4, y_end + 4)] + [(arm_in_x(y) + 3, y) for y in
                                                              range(int(y_end) - 30, 660, -40) if y > 665] + [(289, 662), (296, 600), (300, 560)]
    pts = out
    d = smooth(pts) + ' L' + pt(inn[0]) + ' ' + smooth(inn, move=False) + ' Z'
    o, i = out[-1], inn[0]
    if side == 'R':
        d = mirror_d(d)
        o, i = (W - o[0], o[1]), (W - i[0], i[1])
    return d, o, i


def mirror_d(d):
    """mirror an SVG path made only of absolute M/L/C/Q/Z commands with x,y pairs."""
    out = []
    for tok in d.split(' '):
        if ',' in tok:
            head = ''
            while tok and (tok[0].isalpha()):
                head += tok[0]
                tok = tok[1:]
            x, y = tok.split(',')
            out.append('%s%s,%s' % (head, f(W - float(x)), y))
        else:
            out.append(tok)
    return ' '.join(out)


def draw_blouse(doc, P):
    """P: color, neck, hem, sleeve (y end or None), trim, motif, peplum, sleeve_flare, hem_shape, lining."""
    col = P['color']
    trim = P.get('trim', GOLD)
    hem = P.get('hem', 830)
    sleeveless = P.get('sleeve') is None
    body_d = blouse_outline(P.get('neck', 'round'), hem, sleeveless, P.get('peplum', False), P.get('hem_shape', 'v'))
    paint = fabric(doc, col, .3, 280, 520)
    sleeves = []
    if not sleeveless:
        for side in 'LR':
            sleeves.append(sleeve_outline(P['sleeve'], side, P.get('sleeve_flare', 0), P.get('puff', 0)))
    # sleeves first (the bodice overlaps their inner top); the left one follows the bent arm
    for d, o, i in sleeves:
        if o[0] < 400:
            doc.on_left_arm(lambda: _sleeve(doc, P, d, o, i))
        else:
            _sleeve(doc, P, d, o, i)
    doc.path(body_d, fill=paint, stroke=dark(col, .55), sw=2.5)
    clip = doc.clip(body_d)
    motif = P.get('motif')
    if motif:
        fn, sx, sy = motif
        scatter(doc, clip, list(range(250, 560, sx)), list(range(560, int(hem) + 30, sy)), fn)
    # bust shaping
    doc.begin(clip=clip)
    for sx_ in (-1, 1):
        doc.path('M%s,705 Q%s,735 %s,712' % (f(400 + sx_ * 12), f(400 + sx_ * 52), f(400 + sx_ * 98)),
                 stroke=dark(col, .6), sw=2, op=.55)
        doc.ellipse(400 + sx_ * 58, 668, 22, 14, '#ffffff', op=.12)
    # princess seams / stripes
    if P.get('stripes'):
        for k in range(-4, 5):
            x = 400 + k * 26
            doc.path('M%s,540 L%s,%s' % (f(x), f(x + k * 2), f(hem + 30)), stroke=P['stripes'], sw=5, op=.9)
    doc.end()
    # trims: neckline, hem, sleeve ends
    n = NECKS[P.get('neck', 'round')]
    neck_d = smooth(n + mirror(list(reversed(n)))[1:])
    tw = P.get('trim_w', 7)
    doc.path(neck_d, stroke=dark(trim, .6), sw=tw + 3)
    doc.path(neck_d, stroke=trim, sw=tw)
    if P.get('neck_dots', True):
        for x, y in along([(a, b) for a, b in _sample(n + mirror(list(reversed(n)))[1:])], 12):
            doc.circle(x, y, 1.6, GOLD_L if trim != GOLD_L else '#9e1b32')
    if not P.get('peplum'):
        hl = torso_x(hem) - 2.5
        if P.get('hem_shape', 'v') == 'flat':
            hem_d = 'M%s,%s L%s,%s' % (f(hl), f(hem), f(W - hl), f(hem))
        else:
            hem_d = 'M%s,%s Q400,%s %s,%s' % (f(hl), f(hem), f(hem + (22 if P.get('hem_shape', 'v') == 'v' else 12)),
                                              f(W - hl), f(hem))
        doc.begin(clip=clip)
        doc.path(hem_d, stroke=dark(trim, .6), sw=tw * 2 + 3)
        doc.path(hem_d, stroke=trim, sw=tw * 2)
        doc.path(hem_d, stroke=light(trim, .5), sw=1.5, op=.8)
        doc.end()
    else:
        pd = 'M298,875 Q400,890 502,875'
        doc.path(pd, stroke=dark(trim, .6), sw=tw + 3)
        doc.path(pd, stroke=trim, sw=tw)
        hl = 282
        hem_d = 'M%s,%s Q400,%s %s,%s' % (f(hl), f(hem), f(hem + 16), f(W - hl), f(hem))
        doc.begin(clip=clip)
        doc.path(hem_d, stroke=dark(trim, .6), sw=tw * 2 + 3)
        doc.path(hem_d, stroke=trim, sw=tw * 2)
        for k in range(-5, 6):
            doc.path('M%s,895 Q%s,%s %s,%s' % (f(400 + k * 18), f(400 + k * 21), f(hem - 10), f(400 + k * 23), f(hem + 8)),
                     stroke=dark(col, .6), sw=1.5, op=.6)
        doc.end()
    return body_d


def _sleeve(doc, P, d, o, i):
    """One sleeve: its cloth, the blouse's motif on it and the trimmed cuff."""
    col = P['color']
    trim = P.get('trim', GOLD)
    tw = P.get('trim_w', 7)
    doc.path(d, fill=fabric(doc, col, .3, 220, 300) if o[0] < 400 else fabric(doc, col, .3, 500, 580),
             stroke=dark(col, .55), sw=2.5)
    motif = P.get('motif')
    if motif:
        fn, sx, sy = motif
        scatter(doc, doc.clip(d), list(range(200, 610, sx)), list(range(560, int(P['sleeve']) + 10, sy)), fn, within=d)
    c2 = doc.clip(d)
    doc.begin(clip=c2)
    out = 6 if o[0] < 400 else -6   # the cuff reaches past the sleeve's edges on either side
    cuff = 'M%s,%s L%s,%s' % (f(o[0] - out), f(o[1] - 6), f(i[0] + out), f(i[1] - 6))
    doc.path(cuff, stroke=dark(trim, .6), sw=tw * 2 + 3)
    doc.path(cuff, stroke=trim, sw=tw * 2)
    doc.end()
    if P.get('sleeve_tassel'):
        for t in range(3):
            x = o[0] + (i[0] - o[0]) * (t + 1) / 4
            yy = o[1] + (i[1] - o[1]) * (t + 1) / 4
            doc.path('M%s,%s l0,10' % (f(x), f(yy)), stroke=GOLD_D, sw=1.2)
            doc.circle(x, yy + 12, 3, P['sleeve_tassel'], stroke=GOLD_D, sw=.8)


def _sample(pts):
    d = []
    for i in range(len(pts) - 1):
        for k in range(6):
            t = k / 6
            d.append((pts[i][0] + (pts[i + 1][0] - pts[i][0]) * t, pts[i][1] + (pts[i + 1][1] - pts[i][1]) * t))
    d.append(pts[-1])
    return d
