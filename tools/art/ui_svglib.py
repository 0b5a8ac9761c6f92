"""Small SVG writing helpers shared by the ui_* picture generators (standard library only).

Pictures follow assets/art/README.md: width/height/viewBox equal, no text, no filters,
no CSS; soft shadows are faked with translucent shapes and radial gradients.
"""
import math
import os

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "assets", "art")

# Wedding palette.
RED = "#9e1b32"
MAROON = "#6d0f24"
GOLD = "#d4a017"
GOLD_L = "#f2c94c"
GOLD_D = "#9a6f0b"
MARIGOLD = "#f28c28"
MAGENTA = "#c2185b"
RANI = "#e91e63"
EMERALD = "#0f8a5f"
PEACOCK = "#1565c0"
TEAL = "#00838f"
IVORY = "#fff8e7"


def f(v):
    """Formats a number compactly for SVG attributes."""
    if isinstance(v, str):
        return v
    s = "%.2f" % v
    s = s.rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append('%s="%s"' % (k, f(v)))
    return (" " + " ".join(out)) if out else ""


def el(tag, **kw):
    return "<%s%s/>" % (tag, attrs(**kw))


def path(d, **kw):
    return el("path", d=d, **kw)


def circle(cx, cy, r, **kw):
    return el("circle", cx=cx, cy=cy, r=r, **kw)


def ellipse(cx, cy, rx, ry, **kw):
    return el("ellipse", cx=cx, cy=cy, rx=rx, ry=ry, **kw)


def rect(x, y, w, h, rx=0, **kw):
    return el("rect", x=x, y=y, width=w, height=h, rx=rx if rx else None, **kw)


def line(x1, y1, x2, y2, **kw):
    return el("line", x1=x1, y1=y1, x2=x2, y2=y2, **kw)


def poly(points, **kw):
    return el("polygon", points=" ".join("%s,%s" % (f(x), f(y)) for x, y in points), **kw)


def polyline(points, **kw):
    return el("polyline", points=" ".join("%s,%s" % (f(x), f(y)) for x, y in points), **kw)


def g(*children, **kw):
    return "<g%s>%s</g>" % (attrs(**kw), "".join(children))


def tr(x=0, y=0, s=None, r=None, sx=None, sy=None):
    """A transform string: translate, then rotate (degrees), then scale."""
    parts = []
    if x or y:
        parts.append("translate(%s %s)" % (f(x), f(y)))
    if r:
        parts.append("rotate(%s)" % f(r))
    if s is not None and s != 1:
        parts.append("scale(%s)" % f(s))
    if sx is not None or sy is not None:
        parts.append("scale(%s %s)" % (f(sx if sx is not None else 1), f(sy if sy is not None else 1)))
    return " ".join(parts) if parts else None


def pts_path(points, closed=True):
    d = "M" + " L".join("%s,%s" % (f(x), f(y)) for x, y in points)
    return d + ("Z" if closed else "")


def smooth_path(points, closed=True, tension=1.0):
    """Catmull-Rom spline through points as cubic Beziers."""
    n = len(points)
    if n < 3:
        return pts_path(points, closed)
    d = "M%s,%s" % (f(points[0][0]), f(points[0][1]))
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = points[(i - 1) % n] if closed or i > 0 else points[0]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if closed or i + 2 < n else points[-1]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * tension, p1[1] + (p2[1] - p0[1]) / 6 * tension)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * tension, p2[1] - (p3[1] - p1[1]) / 6 * tension)
        d += " C%s,%s %s,%s %s,%s" % tuple(f(v) for v in (c1[0], c1[1], c2[0], c2[1], p2[0], p2[1]))
    return d + ("Z" if closed else "")


def polar(cx, cy, r, deg):
    a = math.radians(deg)
    return cx + r * math.cos(a), cy + r * math.sin(a)


def star_points(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = ro if i % 2 == 0 else ri
        pts.append(polar(cx, cy, r, rot + i * 180 / n))
    return pts


def mix(c1, c2, t):
    """Blends two #rrggbb colours."""
    a = [int(c1[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(c2[i:i + 2], 16) for i in (1, 3, 5)]
    return "#%02x%02x%02x" % tuple(int(round(a[i] + (b[i] - a[i]) * t)) for i in range(3))


def darker(c, t=0.35):
    return mix(c, "#000000", t)


def lighter(c, t=0.35):
    return mix(c, "#ffffff", t)


class Svg:
    """Collects defs and body for one picture and writes it."""

    def __init__(self, w, h):
        self.w = w
        self.h = h
        self.defs = []
        self.body = []
        self._n = 0
        self.symbols = {}

    def uid(self, p="d"):
        self._n += 1
        return "%s%d" % (p, self._n)

    def _stops(self, stops):
        out = []
        for s in stops:
            off, col = s[0], s[1]
            op = s[2] if len(s) > 2 else None
            out.append(el("stop", offset=off, stop_color=col, stop_opacity=op))
        return "".join(out)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False, **kw):
        i = self.uid("l")
        units = "userSpaceOnUse" if user else None
        self.defs.append('<linearGradient id="%s"%s>%s</linearGradient>' % (
            i, attrs(x1=x1, y1=y1, x2=x2, y2=y2, gradientUnits=units, **kw), self._stops(stops)))
        return "url(#%s)" % i

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, **kw):
        i = self.uid("r")
        units = "userSpaceOnUse" if user else None
        self.defs.append('<radialGradient id="%s"%s>%s</radialGradient>' % (
            i, attrs(cx=cx, cy=cy, r=r, fx=fx, fy=fy, gradientUnits=units, **kw), self._stops(stops)))
        return "url(#%s)" % i

    def clip(self, *shapes):
        i = self.uid("c")
        self.defs.append('<clipPath id="%s">%s</clipPath>' % (i, "".join(shapes)))
        return "url(#%s)" % i

    def symbol(self, key, make):
        """Defines a shape once (made by make()) and returns its id, so repeats can be <use>d."""
        if key not in self.symbols:
            i = self.uid("s")
            self.defs.append('<g id="%s">%s</g>' % (i, make()))
            self.symbols[key] = i
        return self.symbols[key]

    def use(self, sid, x, y, scale=1.0):
        return '<use xlink:href="#%s" transform="translate(%s %s)%s"/>' % (sid, f(x), f(y), "" if scale == 1 else " scale(%s)" % f(scale))

    def add(self, *items):
        self.body.extend(items)
        return self

    def text(self):
        return ('<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" width="%s" height="%s" viewBox="0 0 %s %s">\n'
                "<defs>%s</defs>\n%s\n</svg>\n") % (
            f(self.w), f(self.h), f(self.w), f(self.h), "\n".join(self.defs), "\n".join(self.body))

    def save(self, rel):
        p = os.path.join(ART, rel)
        os.makedirs(os.path.dirname(p), exist_ok=True)
        with open(p, "w", encoding="utf-8") as fh:
            fh.write(self.text())
        return p


# ---------------------------------------------------------------- shared ornaments


def gold_fill(s, vertical=True):
    """A metallic gold gradient (bounding-box units)."""
    if vertical:
        return s.lin([(0, "#fff1b0"), (0.35, GOLD_L), (0.6, GOLD), (1, GOLD_D)])
    return s.lin([(0, GOLD_D), (0.3, GOLD), (0.55, "#fff1b0"), (0.8, GOLD), (1, GOLD_D)], x2=1, y2=0)


def soft_shadow(s, cx, cy, rx, ry, op=0.35, color="#2a0610"):
    fill = s.rad([(0, color, op), (0.6, color, op * 0.5), (1, color, 0)])
    return ellipse(cx, cy, rx, ry, fill=fill)


def glow(s, cx, cy, r, color="#fff3c4", op=0.8):
    fill = s.rad([(0, color, op), (0.4, color, op * 0.45), (1, color, 0)])
    return circle(cx, cy, r, fill=fill)


def sparkle_shape(cx, cy, r, fill="#ffffff", op=1.0, thin=0.18):
    """A four-pointed twinkle star."""
    t = r * thin
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%s Q%s,%s %s,%sZ" % tuple(f(v) for v in (
        cx, cy - r, cx + t, cy - t, cx + r, cy, cx + t, cy + t, cx, cy + r,
        cx - t, cy + t, cx - r, cy, cx - t, cy - t, cx, cy - r))
    return path(d, fill=fill, opacity=op if op != 1 else None)


def heart_path(cx, cy, w):
    """A heart of width w centred at (cx, cy)."""
    h = w * 0.9
    x0, y0 = cx, cy + h * 0.5
    return ("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%sZ" % tuple(f(v) for v in (
        x0, y0,
        cx - w * 0.2, cy + h * 0.3, cx - w * 0.5, cy + h * 0.05, cx - w * 0.5, cy - h * 0.18,
        cx - w * 0.5, cy - h * 0.45, cx - w * 0.12, cy - h * 0.55, cx, cy - h * 0.28,
        cx + w * 0.12, cy - h * 0.55, cx + w * 0.5, cy - h * 0.45, cx + w * 0.5, cy - h * 0.18,
        cx + w * 0.5, cy + h * 0.05, cx + w * 0.2, cy + h * 0.3, x0, y0)))


def marigold(s, cx, cy, r, tone=0, grads=None):
    """A pom-pom marigold: rings of ruffled petals, darker at the heart (defined once, then reused)."""
    base = 20 if r >= 12 else 8
    sid = s.symbol(("marigold", tone % 3, base), lambda: _marigold_shape(0, 0, base, tone))
    return s.use(sid, cx, cy, r / base)


def _marigold_shape(cx, cy, r, tone):
    palettes = [("#e8731a", "#f59a2c", "#ffc04a"), ("#f2b01e", "#ffd04a", "#ffe88a"), ("#d8541a", "#ee7a22", "#ffa94a")]
    c1, c2, c3 = palettes[tone % 3]
    out = [circle(cx, cy + r * 0.08, r * 1.02, fill=darker(c1, 0.35), opacity=0.55)]
    rings = ((0.72, 0.34, c1, 12), (0.48, 0.3, c2, 9), (0.22, 0.26, c3, 6)) if r >= 12 else \
        ((0.66, 0.4, c1, 8), (0.3, 0.36, c2, 5))
    for ring, (rr, pr, col, n) in enumerate(rings):
        for i in range(n):
            x, y = polar(cx, cy, r * rr, i * 360 / n + ring * 17)
            out.append(circle(x, y, r * pr, fill=col, stroke=darker(col, 0.25), stroke_width=max(0.6, r * 0.04)))
    out.append(circle(cx - r * 0.18, cy - r * 0.22, r * 0.16, fill="#fff6c8", opacity=0.55))
    return g(*out)


def leaf(cx, cy, length, angle, width=0.38, fill=EMERALD, stroke=None, vein=True):
    """A pointed leaf starting at (cx, cy) pointing at angle (degrees)."""
    w = length * width
    d = "M0,0 C%s,%s %s,%s %s,0 C%s,%s %s,%s 0,0Z" % tuple(f(v) for v in (
        length * 0.3, -w, length * 0.75, -w * 0.8, length, length * 0.75, w * 0.8, length * 0.3, w))
    items = [path(d, fill=fill, stroke=stroke or darker(fill, 0.3), stroke_width=max(0.8, length * 0.04))]
    if vein:
        items.append(path("M%s,0 L%s,0" % (f(length * 0.1), f(length * 0.85)), stroke=lighter(fill, 0.35),
                          stroke_width=max(0.6, length * 0.03), fill="none", opacity=0.8))
    return g(*items, transform=tr(cx, cy, r=angle))


def catenary(x1, y1, x2, y2, sag, n):
    """Points along a hanging curve from (x1,y1) to (x2,y2) sagging by sag at the middle."""
    pts = []
    for i in range(n + 1):
        t = i / n
        x = x1 + (x2 - x1) * t
        y = y1 + (y2 - y1) * t + sag * 4 * t * (1 - t)
        pts.append((x, y))
    return pts


def garland_swag(s, x1, y1, x2, y2, sag, r, step=None, leaves=True):
    """A swag of marigolds alternating orange and yellow with little leaves."""
    length = math.hypot(x2 - x1, y2 - y1) + sag
    n = max(3, int(length / (step or r * 1.55)))
    pts = catenary(x1, y1, x2, y2, sag, n)
    out = []
    if leaves:
        for i, (x, y) in enumerate(pts[:-1]):
            if i % 2 == 0:
                out.append(leaf(x, y + r * 0.3, r * 1.3, 60 + (i * 37) % 60, fill="#2e8b3a"))
                out.append(leaf(x, y + r * 0.3, r * 1.2, 120 - (i * 23) % 50, fill="#1f7a34"))
    for i, (x, y) in enumerate(pts):
        out.append(marigold(s, x, y, r, tone=i % 2))
    return g(*out)


def garland_strand(s, x, y1, y2, r, tassel=True, tone0=0):
    """A vertical string of marigolds with a small tassel/bell at the bottom."""
    out = [line(x, y1, x, y2, stroke="#7a4a12", stroke_width=max(1, r * 0.12))]
    n = max(2, int((y2 - y1) / (r * 1.6)))
    for i in range(n + 1):
        yy = y1 + (y2 - y1) * i / n
        if i % 4 == 3:
            out.append(circle(x, yy, r * 0.55, fill="#f4f0e0", stroke="#c9bfa2", stroke_width=r * 0.08))
        else:
            out.append(marigold(s, x, yy, r, tone=(i + tone0) % 3))
    if tassel:
        out.append(bell(s, x, y2 + r * 0.9, r * 0.9))
    return g(*out)


def bell(s, x, y, r):
    gf = gold_fill(s)
    d = "M%s,%s C%s,%s %s,%s %s,%s L%s,%s C%s,%s %s,%s %s,%sZ" % tuple(f(v) for v in (
        x - r * 0.15, y - r, x - r * 0.7, y - r * 0.8, x - r * 0.7, y + r * 0.2, x - r, y + r * 0.7,
        x + r, y + r * 0.7, x + r * 0.7, y + r * 0.2, x + r * 0.7, y - r * 0.8, x + r * 0.15, y - r))
    return g(path(d, fill=gf, stroke=GOLD_D, stroke_width=max(0.8, r * 0.1)),
             circle(x, y + r * 0.85, r * 0.25, fill=GOLD_D))


def arch_path(x, y, w, h, point=0.35):
    """A pointed Mughal arch: left base (x, y+h) up to a pointed crown at (x+w/2, y)."""
    cx = x + w / 2
    sh = y + h * point  # where the curve starts
    return ("M%s,%s L%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s L%s,%sZ" % tuple(f(v) for v in (
        x, y + h, x, sh,
        x, sh - h * 0.2, cx - w * 0.2, y + h * 0.06, cx, y,
        cx + w * 0.2, y + h * 0.06, x + w, sh - h * 0.2, x + w, sh,
        x + w, y + h)))


def scallop_arch_path(x, y, w, h, lobes=7):
    """A multi-foiled (scalloped) arch outline, for richer doorways."""
    cx = x + w / 2
    spring = y + h * 0.42
    pts = []
    for i in range(lobes * 6 + 1):
        t = i / (lobes * 6)
        a = math.pi * (1 - t)
        rx, ry = w / 2, h * 0.42
        bump = 1 + 0.06 * abs(math.sin(t * math.pi * lobes))
        pts.append((cx + rx * math.cos(a) * bump, spring - ry * math.sin(a) * bump))
    d = "M%s,%s L" % (f(x), f(y + h)) + " L".join("%s,%s" % (f(px), f(py)) for px, py in pts)
    return d + " L%s,%sZ" % (f(x + w), f(y + h))


def mandala(s, cx, cy, r, colors=(GOLD_L, GOLD, GOLD_D), petals=16, op=1.0, rings=3):
    """A layered petal mandala (rings of pointed petals and dots)."""
    out = []
    for k in range(rings):
        rr = r * (1 - k * 0.28)
        n = petals - k * 4 if petals - k * 4 >= 6 else 6
        col = colors[k % len(colors)]
        for i in range(n):
            ang = i * 360 / n + k * 11
            pw = rr * math.sin(math.pi / n) * 1.1
            d = "M0,0 C%s,%s %s,%s %s,0 C%s,%s %s,%s 0,0Z" % tuple(f(v) for v in (
                rr * 0.35, -pw, rr * 0.8, -pw * 0.6, rr, rr * 0.8, pw * 0.6, rr * 0.35, pw))
            out.append(path(d, fill=col, transform=tr(cx, cy, r=ang), stroke=darker(col, 0.25), stroke_width=max(0.6, r * 0.008)))
        for i in range(n):
            x, y = polar(cx, cy, rr * 1.06, i * 360 / n + k * 11)
            out.append(circle(x, y, max(1, r * 0.018), fill=col))
    out.append(circle(cx, cy, r * 0.2, fill=colors[0], stroke=colors[-1], stroke_width=max(1, r * 0.02)))
    out.append(circle(cx, cy, r * 0.1, fill=colors[-1]))
    return g(*out, opacity=op if op != 1 else None)


def paisley(cx, cy, size, angle=0, fill=MAGENTA, stroke=GOLD, inner=GOLD_L):
    """A paisley (mango) motif with an inner echo and dots."""
    z = size
    d = ("M0,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s 0,%sZ" % tuple(f(v) for v in (
        z * 0.5, -z * 0.55, z * 0.5, -z * 0.6, -z * 0.25, 0, -z * 0.35,
        z * 0.45, -z * 0.45, z * 0.55, z * 0.2, z * 0.15, z * 0.5,
        z * 0.5, z * 0.55, z * 0.45, z * 0.5, z * 0.5)))
    di = ("M0,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s 0,%sZ" % tuple(f(v) for v in (
        z * 0.3, -z * 0.33, z * 0.3, -z * 0.36, -z * 0.1, 0, -z * 0.15,
        z * 0.27, -z * 0.22, z * 0.3, z * 0.12, z * 0.12, z * 0.3,
        z * 0.3, z * 0.3, z * 0.27, z * 0.3, z * 0.3)))
    return g(path(d, fill=fill, stroke=stroke, stroke_width=max(1, z * 0.05)),
             path(di, fill="none", stroke=inner, stroke_width=max(0.8, z * 0.035)),
             circle(0, z * 0.18, z * 0.08, fill=inner),
             transform=tr(cx, cy, r=angle))


def lotus(s, cx, cy, w, c1=RANI, c2="#f8bbd0", stroke=None):
    """A front-view lotus of width w sitting on y=cy."""
    st = stroke or darker(c1, 0.3)
    fl = s.lin([(0, c2), (1, c1)])
    out = []
    for ang, sc in ((-62, 0.8), (62, 0.8), (-32, 0.95), (32, 0.95), (0, 1.05)):
        h = w * 0.55 * sc
        d = "M0,0 C%s,%s %s,%s 0,%s C%s,%s %s,%s 0,0Z" % tuple(f(v) for v in (
            -w * 0.2, -h * 0.35, -w * 0.12, -h * 0.8, -h, w * 0.12, -h * 0.8, w * 0.2, -h * 0.35))
        out.append(path(d, fill=fl, stroke=st, stroke_width=max(0.8, w * 0.02), transform=tr(cx, cy, r=ang)))
    out.append(ellipse(cx, cy + w * 0.02, w * 0.32, w * 0.07, fill=EMERALD, stroke=darker(EMERALD), stroke_width=max(0.8, w * 0.015)))
    return g(*out)


def rounded_star_path(cx, cy, ro, ri, n=5, rot=-90):
    pts = star_points(cx, cy, ro, ri, n, rot)
    return smooth_path(pts, True, 0.35)


def diya(s, cx, cy, w, flame=True):
    """A clay oil lamp with a flame; (cx, cy) is the lamp's rim centre."""
    body = s.lin([(0, "#e0763a"), (0.5, "#b8461f"), (1, "#7a2a12")])
    d = "M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s Q%s,%s %s,%sZ" % tuple(f(v) for v in (
        cx - w / 2, cy, cx - w * 0.42, cy + w * 0.3, cx - w * 0.15, cy + w * 0.36, cx, cy + w * 0.36,
        cx + w * 0.15, cy + w * 0.36, cx + w * 0.42, cy + w * 0.3, cx + w * 0.62, cy - w * 0.08,
        cx, cy + w * 0.08, cx - w / 2, cy))
    out = []
    if flame:
        out.append(glow(s, cx + w * 0.34, cy - w * 0.3, w * 0.7, "#ffd27a", 0.7))
    out.append(path(d, fill=body, stroke="#5a1e0c", stroke_width=max(1, w * 0.025)))
    out.append(path("M%s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (cx - w * 0.38, cy + w * 0.12, cx, cy + w * 0.26, cx + w * 0.36, cy + w * 0.1)),
                    fill="none", stroke=GOLD_L, stroke_width=max(1, w * 0.03)))
    for i in range(5):
        x = cx - w * 0.26 + i * w * 0.12
        out.append(circle(x, cy + w * 0.2 + (0.03 * w if i in (1, 3) else 0.045 * w), max(0.8, w * 0.018), fill=GOLD_L))
    if flame:
        fx, fy = cx + w * 0.36, cy - w * 0.08
        fl = s.lin([(0, "#fff7c0"), (0.5, "#ffc23a"), (1, "#f27a1a")])
        out.append(path("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%sZ" % tuple(f(v) for v in (
            fx, fy, fx - w * 0.14, fy - w * 0.08, fx - w * 0.04, fy - w * 0.3, fx + w * 0.04, fy - w * 0.42,
            fx + w * 0.06, fy - w * 0.26, fx + w * 0.14, fy - w * 0.1, fx, fy)), fill=fl))
        out.append(ellipse(fx + w * 0.01, fy - w * 0.1, w * 0.03, w * 0.07, fill="#ffffff", opacity=0.8))
    return g(*out)


def string_lights(s, x1, y1, x2, y2, sag, n, colors=("#ffe08a", "#ffb3c7", "#b3f0ff", "#fff2b3"), bulb=8, glow_r=30):
    pts = catenary(x1, y1, x2, y2, sag, n)
    out = [path(smooth_path(pts, closed=False), fill="none", stroke="#3a2a30", stroke_width=2.2, opacity=0.85)]
    for i, (x, y) in enumerate(pts[1:-1], 1):
        c = colors[i % len(colors)]
        out.append(glow(s, x, y + bulb, glow_r, c, 0.55))
    for i, (x, y) in enumerate(pts[1:-1], 1):
        c = colors[i % len(colors)]
        out.append(rect(x - bulb * 0.3, y - 1, bulb * 0.6, bulb * 0.5, fill="#5a4a3a"))
        out.append(ellipse(x, y + bulb * 0.9, bulb * 0.55, bulb * 0.75, fill=c))
        out.append(ellipse(x - bulb * 0.15, y + bulb * 0.7, bulb * 0.18, bulb * 0.28, fill="#ffffff", opacity=0.8))
    return g(*out)


def rangoli(s, cx, cy, r, squash=0.35, colors=(MARIGOLD, RANI, GOLD_L, EMERALD, PEACOCK)):
    """A rangoli circle seen in perspective (squashed vertically)."""
    out = []
    inner = []
    n = len(colors)
    for k in range(n):
        rr = r * (1 - k / n)
        inner.append(circle(0, 0, rr, fill=colors[k], opacity=0.9))
        m = 12 + (n - k) * 2
        for i in range(m):
            x, y = polar(0, 0, rr * 0.9, i * 360 / m)
            inner.append(circle(x, y, r * 0.025, fill=IVORY))
    inner.append(mandala(s, 0, 0, r * 0.35, colors=(IVORY, GOLD_L, RANI), petals=12))
    out.append(g(*inner, transform="translate(%s %s) scale(1 %s)" % (f(cx), f(cy), f(squash))))
    return g(*out)
