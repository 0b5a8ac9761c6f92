"""Shared helpers for the body-frame art: an SVG document builder, colour tools and the
body geometry every body layer is drawn against (800 x 1800 frame, centred on x = 400)."""
import math
import os

W, H = 800, 1800
ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), '..', '..', 'assets', 'art'))


# ---------------------------------------------------------------- colours
def _rgb(c):
    c = c.lstrip('#')
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def _hex(r, g, b):
    return '#%02x%02x%02x' % tuple(max(0, min(255, int(round(v)))) for v in (r, g, b))


def dark(c, f=0.7):
    r, g, b = _rgb(c)
    return _hex(r * f, g * f, b * f)


def light(c, f=0.35):
    r, g, b = _rgb(c)
    return _hex(r + (255 - r) * f, g + (255 - g) * f, b + (255 - b) * f)


def mix(a, b, t=0.5):
    ra, ga, ba = _rgb(a)
    rb, gb, bb = _rgb(b)
    return _hex(ra + (rb - ra) * t, ga + (gb - ga) * t, ba + (bb - ba) * t)


GOLD = '#d4a017'
GOLD_L = '#f2c94c'
GOLD_D = '#9a7209'
IVORY = '#fff8e7'


# ---------------------------------------------------------------- geometry helpers
def f(v):
    s = '%.1f' % v
    return s[:-2] if s.endswith('.0') else s


def pt(p):
    return f(p[0]) + ',' + f(p[1])


def mirror(points):
    return [(W - x, y) for x, y in points]


def smooth(points, closed=False, move=True, tension=1.0):
    """Catmull-Rom spline through points, as an SVG path fragment."""
    pts = list(points)
    n = len(pts)
    if n < 2:
        return ''
    out = ['M' + pt(pts[0])] if move else ['L' + pt(pts[0])]
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if (closed or i > 0) else pts[i]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        p3 = pts[(i + 2) % n] if (closed or i + 2 < n) else p2
        t = tension / 6.0
        c1 = (p1[0] + (p2[0] - p0[0]) * t, p1[1] + (p2[1] - p0[1]) * t)
        c2 = (p2[0] - (p3[0] - p1[0]) * t, p2[1] - (p3[1] - p1[1]) * t)
        out.append('C' + pt(c1) + ' ' + pt(c2) + ' ' + pt(p2))
    if closed:
        out.append('Z')
    return ' '.join(out)


def poly(points, closed=True):
    s = 'M' + ' L'.join(pt(p) for p in points)
    return s + (' Z' if closed else '')


def interp(points, y):
    """x on a polyline (points ordered by y) at height y."""
    pts = sorted(points, key=lambda p: p[1])
    if y <= pts[0][1]:
        return pts[0][0]
    for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
        if y0 <= y <= y1:
            t = 0 if y1 == y0 else (y - y0) / (y1 - y0)
            return x0 + (x1 - x0) * t
    return pts[-1][0]


def ellipse_pts(cx, cy, rx, ry, a0, a1, n=24):
    return [(cx + rx * math.cos(math.radians(a0 + (a1 - a0) * i / n)),
             cy + ry * math.sin(math.radians(a0 + (a1 - a0) * i / n))) for i in range(n + 1)]


# ---------------------------------------------------------------- body geometry (left side; mirror for right)
# outer and inner edges of the left arm (viewer's left), from shoulder to wrist
# the arms hang relaxed a little away from the body, the elbows soft, the forearms coming back in
ARM_OUT = [(270, 557), (250, 563), (238, 580), (232, 606), (228, 650), (222, 730), (216, 805),
           (213, 866), (214, 940), (218, 1012)]
ARM_IN = [(250, 1012), (251, 950), (256, 878), (268, 800), (279, 730), (285, 665), (290, 615), (300, 575)]
# the torso's left side from neck to ankle
NECK_L = [(367, 420), (364, 470), (362, 505)]
TORSO_L = [(362, 505), (345, 535), (305, 548), (270, 557), (249, 566), (241, 590), (250, 630),
           (289, 660), (295, 720), (300, 800), (309, 860), (316, 900), (308, 950), (297, 1000),
           (292, 1060), (296, 1150), (310, 1300), (328, 1450), (340, 1580), (346, 1690)]
LEG_IN = [(378, 1690), (384, 1550), (390, 1350), (394, 1180), (398, 1126)]
WAIST_Y = 900
HAND_L = (235, 1062)
HAND_R = (565, 1062)

# ---------------------------------------------------------------- the pose
# She stands at ease: the left arm (viewer's left) bends at the elbow, its forearm turned in so the
# hand rests in front of her hip, while the other arm hangs relaxed with the purse. Everything on
# that forearm (skin, sleeve, bangles, henna) is drawn hanging and turned with it about the elbow,
# so every item on the arm keeps fitting; the forearm lies in front of all she wears.
ELBOW = (235, 868)
BEND = -50
# and the hand drops a little at the wrist, to lie on her hip
WRIST = (234, 1010)
WRIST_BEND = 25


def bend_transform():
    return 'rotate(%s %s %s)' % (f(BEND), f(ELBOW[0]), f(ELBOW[1]))


def wrist_transform():
    """The bent hand's turn at the wrist, inside the forearm's turn."""
    return 'rotate(%s %s %s)' % (f(WRIST_BEND), f(WRIST[0]), f(WRIST[1]))


def arm_out_x(y):
    return interp(ARM_OUT[3:], y)


def arm_in_x(y):
    return interp(ARM_IN[:6], y)


def torso_x(y):
    """left torso edge (below the armpit)."""
    return interp([p for p in TORSO_L if p[1] >= 655], y)


def along(pts, step):
    """points spaced by step along a polyline."""
    out = []
    acc = 0
    for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
        seg = math.hypot(x1 - x0, y1 - y0)
        t = acc
        while t < seg:
            out.append((x0 + (x1 - x0) * t / seg, y0 + (y1 - y0) * t / seg))
            t += step
        acc = t - seg
    return out


# ---------------------------------------------------------------- document
class Doc:
    def __init__(self, w=W, h=H):
        self.w, self.h = w, h
        self.defs = []
        self.items = []
        self.n = 0
        self.prefix = 'g'
        # masks that only make sense on the bride (her hands in front of a skirt); thumbnails show
        # the item whole without them
        self.on_bride_masks = []
        # the bent forearm's part of this layer, drawn in front of everything else on it; thumbnails
        # show the arm's items hanging straight instead, through the upper arm's clips left open
        self.front = []
        self.upper_arm_clips = []
        # layers worn over the body leave the bent forearm in front of them
        self.behind_forearm = True

    def _id(self, kind):
        self.n += 1
        return '%s%s%d' % (self.prefix, kind, self.n)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False):
        i = self._id('l')
        units = ' gradientUnits="userSpaceOnUse"' if user else ''
        s = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (
            f(o), c, '' if a is None else ' stop-opacity="%s"' % f(a)) for o, c, a in _stops(stops))
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>'
                         % (i, f(x1), f(y1), f(x2), f(y2), units, s))
        return 'url(#%s)' % i

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False):
        i = self._id('r')
        units = ' gradientUnits="userSpaceOnUse"' if user else ''
        fxy = ''
        if fx is not None:
            fxy = ' fx="%s" fy="%s"' % (f(fx), f(fy))
        s = ''.join('<stop offset="%s" stop-color="%s"%s/>' % (
            f(o), c, '' if a is None else ' stop-opacity="%s"' % f(a)) for o, c, a in _stops(stops))
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s%s>%s</radialGradient>'
                         % (i, f(cx), f(cy), f(r), fxy, units, s))
        return 'url(#%s)' % i

    def clip(self, d):
        i = self._id('c')
        self.defs.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (i, d))
        return i

    def add(self, s):
        self.items.append(s)

    def path(self, d, fill='none', stroke=None, sw=2.5, op=None, extra=''):
        a = ['<path d="%s" fill="%s"' % (d, fill)]
        if stroke:
            a.append(' stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"' % (stroke, f(sw)))
        if op is not None:
            a.append(' opacity="%s"' % f(op))
        if extra:
            a.append(' ' + extra)
        a.append('/>')
        self.items.append(''.join(a))

    def circle(self, cx, cy, r, fill, stroke=None, sw=1.5, op=None):
        s = '<circle cx="%s" cy="%s" r="%s" fill="%s"' % (f(cx), f(cy), f(r), fill)
        if stroke:
            s += ' stroke="%s" stroke-width="%s"' % (stroke, f(sw))
        if op is not None:
            s += ' opacity="%s"' % f(op)
        self.items.append(s + '/>')

    def ellipse(self, cx, cy, rx, ry, fill, stroke=None, sw=1.5, op=None, rot=0):
        s = '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"' % (f(cx), f(cy), f(rx), f(ry), fill)
        if stroke:
            s += ' stroke="%s" stroke-width="%s"' % (stroke, f(sw))
        if op is not None:
            s += ' opacity="%s"' % f(op)
        if rot:
            s += ' transform="rotate(%s %s %s)"' % (f(rot), f(cx), f(cy))
        self.items.append(s + '/>')

    def group(self, inner_fn, clip=None, op=None, transform=None):
        attrs = ''
        if clip:
            attrs += ' clip-path="url(#%s)"' % clip
        if op is not None:
            attrs += ' opacity="%s"' % f(op)
        if transform:
            attrs += ' transform="%s"' % transform
        self.items.append('<g%s>' % attrs)
        inner_fn()
        self.items.append('</g>')

    def begin(self, clip=None, op=None, transform=None, mask=None):
        attrs = ''
        if clip:
            attrs += ' clip-path="url(#%s)"' % clip
        if mask:
            attrs += ' mask="url(#%s)"' % mask
        if op is not None:
            attrs += ' opacity="%s"' % f(op)
        if transform:
            attrs += ' transform="%s"' % transform
        self.items.append('<g%s>' % attrs)

    def end(self):
        self.items.append('</g>')

    def elbow_clips(self):
        """Clips of the upper arm and the (hanging) forearm, cut along the mitre of the bent elbow so
        the two halves meet without a gap or an overlap."""
        ex, ey = ELBOW
        h = math.radians(BEND / 2)
        b = (-math.sin(h), math.cos(h))        # down the bend's bisector, on the upper arm's side
        c = (-math.sin(-h), math.cos(-h))      # the same line seen from the hanging forearm
        ids = []
        # the upper arm reaches a little past the mitre, so no hairline shows between the halves
        for n, away, past in ((b, -1, 1.5), (c, 1, 0)):
            t = (n[1], -n[0])
            o = (ex + n[0] * past, ey + n[1] * past)
            p = [(o[0] + t[0] * 3000, o[1] + t[1] * 3000), (o[0] - t[0] * 3000, o[1] - t[1] * 3000)]
            p += [(q[0] + n[0] * away * 3000, q[1] + n[1] * away * 3000) for q in p[::-1]]
            ids.append(self.clip(poly(p)))
        return ids

    def on_left_arm(self, draw):
        """Draws what lies on her left arm (viewer's) as if it hung straight: the part above the elbow
        stays, the forearm is turned about the elbow and drawn in front of the rest of the layer."""
        saved, self.items = self.items, []
        draw()
        inner, self.items = self.items, saved
        upper, lower = self.elbow_clips()
        self.upper_arm_clips.append(upper)
        self.items += ['<g clip-path="url(#%s)">' % upper] + inner + ['</g>']
        self.front += ['<g transform="%s"><g clip-path="url(#%s)">' % (bend_transform(), lower)] + inner + ['</g></g>']

    def forearm_mask(self):
        """A mask leaving out her bent forearm and hand, so this layer lies behind them."""
        from body_body import forearm_shapes
        i = self._id('m')
        self.defs.append('<mask id="%s" maskUnits="userSpaceOnUse" x="0" y="0" width="%d" height="%d">'
                         '<rect width="%d" height="%d" fill="#ffffff"/>%s</mask>' % (
                             i, W, H, W, H, forearm_shapes(self, '#000000')))
        return i

    def _body(self, items):
        if self.behind_forearm and (self.w, self.h) == (W, H):
            items = ['<g mask="url(#%s)">' % self.forearm_mask()] + items + ['</g>']
        return items + self.front

    def svg(self):
        body = self._body(self.items)
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n'
                '<defs>%s</defs>\n%s\n</svg>\n' % (self.w, self.h, self.w, self.h,
                                                  '\n'.join(self.defs), '\n'.join(body)))

    def thumb(self, box, size=160, pad=8):
        """The same drawing, cropped to box = (x, y, w, h) of the body frame, in a size x size picture."""
        x, y, w, h = box
        items = self.items
        for m in self.on_bride_masks:
            items = [i.replace(' mask="url(#%s)"' % m, '') for i in items]
        for c in self.upper_arm_clips:
            items = [i.replace(' clip-path="url(#%s)"' % c, '') for i in items]
        s = (size - 2 * pad) / max(w, h)
        tx = pad + ((size - 2 * pad) - w * s) / 2 - x * s
        ty = pad + ((size - 2 * pad) - h * s) / 2 - y * s
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n'
                '<defs>%s</defs>\n<g transform="translate(%s %s) scale(%s)">\n%s\n</g>\n</svg>\n'
                % (size, size, size, size, '\n'.join(self.defs), f(tx), f(ty), '%.4f' % s,
                   '\n'.join(items)))


def _stops(stops):
    out = []
    for s in stops:
        if len(s) == 2:
            out.append((s[0], s[1], None))
        else:
            out.append(s)
    return out


def write(rel, text):
    p = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(p), exist_ok=True)
    with open(p, 'w') as fh:
        fh.write(text)


def save_item(cat, name, doc, box):
    write('items/%s/%s.svg' % (cat, name), doc.svg())
    write('items/%s/%s_thumb.svg' % (cat, name), doc.thumb(box))


# ---------------------------------------------------------------- small decorative pieces
def sparkle(doc, x, y, r, color='#ffffff', op=0.9):
    d = 'M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z' % (
        f(x), f(y - r), f(x + r * .18), f(y - r * .18), f(x + r), f(y), f(x + r * .18), f(y + r * .18),
        f(x), f(y + r), f(x - r * .18), f(y + r * .18), f(x - r), f(y), f(x - r * .18), f(y - r * .18),
        f(x), f(y - r))
    doc.path(d, fill=color, op=op)


def gem(doc, x, y, r, color, rim=GOLD, rim_w=None):
    """a round stone in a gold setting with a highlight."""
    g = doc.rad([(0, light(color, .55)), (.6, color), (1, dark(color, .6))], .38, .34, .7)
    doc.circle(x, y, r + (rim_w if rim_w else max(1.2, r * .35)), rim, stroke=GOLD_D, sw=max(.6, r * .12))
    doc.circle(x, y, r, g)
    doc.circle(x - r * .35, y - r * .38, r * .28, '#ffffff', op=.8)


def teardrop(doc, x, y, r, color, rim=GOLD, down=True):
    """a drop-shaped stone hanging from (x, y)."""
    s = 1 if down else -1
    d = 'M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z' % (
        f(x), f(y), f(x + r), f(y + s * r * 1.1), f(x + r * 1.1), f(y + s * r * 2.4), f(x), f(y + s * r * 2.5),
        f(x - r * 1.1), f(y + s * r * 2.4), f(x - r), f(y + s * r * 1.1), f(x), f(y))
    g = doc.rad([(0, light(color, .5)), (.7, color), (1, dark(color, .6))], .4, .6, .7)
    doc.path(d, fill=g, stroke=rim, sw=max(1, r * .3))
    doc.circle(x - r * .3, y + s * r * 1.6, r * .25, '#ffffff', op=.75)


def flower(doc, x, y, r, petal, centre=GOLD_L, n=5, rot=0, stroke=None):
    """a simple round-petalled flower."""
    st = stroke or dark(petal, .75)
    for i in range(n):
        a = math.radians(rot + 360 * i / n)
        px, py = x + math.cos(a) * r * .55, y + math.sin(a) * r * .55
        doc.ellipse(px, py, r * .5, r * .36, petal, stroke=st, sw=max(.6, r * .08), rot=math.degrees(a))
    doc.circle(x, y, r * .28, centre, stroke=dark(centre, .75), sw=max(.5, r * .06))


def jasmine(doc, x, y, r, rot=0):
    """a white jasmine bud flower for gajra strings."""
    flower(doc, x, y, r, '#fffdf6', centre='#f4e6a6', n=5, rot=rot, stroke='#d8cdb0')


def rose(doc, x, y, r, color):
    g = doc.rad([(0, light(color, .3)), (1, dark(color, .8))], .45, .4, .6)
    doc.circle(x, y, r, g, stroke=dark(color, .6), sw=max(.8, r * .1))
    d = 'M%s,%s C%s,%s %s,%s %s,%s' % (f(x - r * .6), f(y), f(x - r * .5), f(y - r * .7), f(x + r * .5),
                                         f(y - r * .7), f(x + r * .55), f(y + r * .1))
    doc.path(d, stroke=dark(color, .55), sw=max(.8, r * .1))
    d = 'M%s,%s C%s,%s %s,%s %s,%s' % (f(x + r * .3), f(y + r * .55), f(x - r * .4), f(y + r * .6), f(x - r * .45),
                                         f(y - r * .15), f(x), f(y - r * .25))
    doc.path(d, stroke=dark(color, .55), sw=max(.8, r * .1))


def leaf(doc, x, y, length, angle, color='#2e8b57'):
    a = math.radians(angle)
    ex, ey = x + math.cos(a) * length, y + math.sin(a) * length
    nx, ny = -math.sin(a) * length * .3, math.cos(a) * length * .3
    mx, my = (x + ex) / 2, (y + ey) / 2
    d = 'M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Z' % (f(x), f(y), f(mx + nx), f(my + ny), f(ex), f(ey),
                                               f(mx - nx), f(my - ny), f(x), f(y))
    doc.path(d, fill=color, stroke=dark(color, .7), sw=1)


def paisley(doc, x, y, r, color, op=1.0, flip=False, stroke=None):
    s = -1 if flip else 1
    d = 'M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Z' % (
        f(x), f(y - r * 1.3), f(x + s * r * 1.4), f(y - r * .6), f(x + s * r * 1.1), f(y + r), f(x), f(y + r),
        f(x - s * r * 1.1), f(y + r), f(x - s * r * .9), f(y - r * .1), f(x), f(y - r * 1.3))
    doc.path(d, fill=color, stroke=stroke, sw=max(.6, r * .12), op=op)
