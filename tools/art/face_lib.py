"""Shared helpers for the face-frame art generators (standard library only).

Face frame: 320 x 400, placed at (240, 100) in the 800 x 1800 body frame.
Eye geometry is shared by both brides along the upper lid, the iris and the
corners, so lenses, eye shadow, mascara and alternative eyes fit either bride.
Eye-local coordinates: origin at the eye centre, +x towards the OUTER corner
(the viewer's-right eye is drawn as is, the viewer's-left eye is mirrored).
"""
import math
import os

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
ART = os.path.join(ROOT, "assets", "art")

FACE_W, FACE_H = 320, 400

# eye centres in face coordinates: (x, y, mirrored?); every eye-local drawing (eyes, lids, brows,
# lenses, shadow, mascara) is scaled by EYE_SCALE about its eye's centre, so large eyes stay
# readable when the whole bride is in view
EYES = [(106.0, 190.0, True), (214.0, 190.0, False)]
EYE_SCALE = 1.15

INNER = (-32.0, 4.0)
OUTER = (33.0, -2.0)
UPPER_LID = (INNER, (-25.0, -22.0), (14.0, -30.0), OUTER)           # inner -> outer
LOWER_ALMOND = (OUTER, (22.0, 19.0), (-18.0, 20.0), INNER)          # outer -> inner (bride 1, items)
LOWER_ROUND = (OUTER, (24.0, 26.0), (-20.0, 27.0), INNER)           # outer -> inner (bride 2)
IRIS_C = (0.0, -4.0)
IRIS_R = 17.0
PUPIL_R = 6.8

# anchors in face coordinates
FOREHEAD = (160.0, 118.0)
# on the left nostril wing, where a nose ring is pierced
NOSTRIL_L = (146.0, 258.0)
EAR_L = (40.0, 222.0)
NOSTRIL_R = (174.0, 262.0)
LOBES = [(42.0, 245.0, False), (278.0, 245.0, True)]
CHEEKS = [(95.0, 260.0, True), (225.0, 260.0, False)]
LIPS_C = (160.0, 305.0)

GOLD = "#d4a017"
GOLD_L = "#f2c94c"
GOLD_D = "#8a6310"
RED = "#9e1b32"
MAROON = "#6d0f24"
MARIGOLD = "#f28c28"
MAGENTA = "#c2185b"
RANI = "#e91e63"
EMERALD = "#0f8a5f"
PEACOCK = "#1565c0"
TEAL = "#00838f"
IVORY = "#fff8e7"


def f(v):
    s = "%.2f" % v
    s = s.rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def pt(p):
    return f(p[0]) + "," + f(p[1])


def hex2rgb(h):
    h = h.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def rgb2hex(c):
    return "#%02x%02x%02x" % tuple(max(0, min(255, int(round(v)))) for v in c)


def mix(a, b, t):
    ca, cb = hex2rgb(a), hex2rgb(b)
    return rgb2hex(tuple(x + (y - x) * t for x, y in zip(ca, cb)))


def dark(c, t):
    return mix(c, "#1a0604", t)


def light(c, t):
    return mix(c, "#ffffff", t)


def bez(seg, t):
    p0, p1, p2, p3 = seg
    u = 1 - t
    return (u ** 3 * p0[0] + 3 * u * u * t * p1[0] + 3 * u * t * t * p2[0] + t ** 3 * p3[0],
            u ** 3 * p0[1] + 3 * u * u * t * p1[1] + 3 * u * t * t * p2[1] + t ** 3 * p3[1])


def bez_d(seg, t):
    p0, p1, p2, p3 = seg
    u = 1 - t
    return (3 * u * u * (p1[0] - p0[0]) + 6 * u * t * (p2[0] - p1[0]) + 3 * t * t * (p3[0] - p2[0]),
            3 * u * u * (p1[1] - p0[1]) + 6 * u * t * (p2[1] - p1[1]) + 3 * t * t * (p3[1] - p2[1]))


def rev(seg):
    return (seg[3], seg[2], seg[1], seg[0])


def seg_c(seg):
    """Cubic segment as a 'C' command (without the start point)."""
    return "C" + " ".join(pt(p) for p in seg[1:])


def norm(v):
    l = math.hypot(v[0], v[1]) or 1.0
    return (v[0] / l, v[1] / l)


def up_normal(seg, t):
    """Normal on the left of the travel direction (upwards for an inner->outer upper lid)."""
    d = norm(bez_d(seg, t))
    return (d[1], -d[0])


def poly(points, close=True):
    s = "M" + " L".join(pt(p) for p in points)
    return s + ("Z" if close else "")


def smooth(points, close=True):
    """Catmull-Rom through the points, as cubic Beziers."""
    n = len(points)
    if n < 3:
        return poly(points, close)
    out = ["M" + pt(points[0])]
    rng = range(n) if close else range(n - 1)
    for i in rng:
        p0 = points[(i - 1) % n] if (close or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (close or i + 2 < n) else points[(i + 1) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        out.append("C" + pt(c1) + " " + pt(c2) + " " + pt(p2))
    return "".join(out) + ("Z" if close else "")


def opening(lower):
    return "M" + pt(INNER) + seg_c(UPPER_LID) + seg_c(lower) + "Z"


def ribbon(seg, th, t0=0.0, t1=1.0, n=36, side=1.0, inset=0.0):
    """Filled band along a cubic: from the curve (moved by -inset) to the curve + normal*th(t)."""
    outer, inner = [], []
    for i in range(n + 1):
        t = t0 + (t1 - t0) * i / n
        p = bez(seg, t)
        nn = up_normal(seg, t)
        w = th(t)
        outer.append((p[0] + nn[0] * w * side, p[1] + nn[1] * w * side))
        inner.append((p[0] - nn[0] * inset * side, p[1] - nn[1] * inset * side))
    return outer, inner


def lash(base, direction, length, width, curl):
    """A tapered, curled lash as a closed path."""
    d = norm(direction)
    pn = (-d[1], d[0])
    tip = (base[0] + d[0] * length + pn[0] * curl, base[1] + d[1] * length + pn[1] * curl)
    c = (base[0] + d[0] * length * 0.55 + pn[0] * curl * 0.15, base[1] + d[1] * length * 0.55 + pn[1] * curl * 0.15)
    b1 = (base[0] - pn[0] * width / 2, base[1] - pn[1] * width / 2)
    b2 = (base[0] + pn[0] * width / 2, base[1] + pn[1] * width / 2)
    c1 = (c[0] - pn[0] * width * 0.35, c[1] - pn[1] * width * 0.35)
    c2 = (c[0] + pn[0] * width * 0.35, c[1] + pn[1] * width * 0.35)
    return "M%sQ%s %sQ%s %sZ" % (pt(b1), pt(c1), pt(tip), pt(c2), pt(b2))


def rotate(v, deg):
    a = math.radians(deg)
    return (v[0] * math.cos(a) - v[1] * math.sin(a), v[0] * math.sin(a) + v[1] * math.cos(a))


def upper_lashes(lash_list, color, seg=UPPER_LID):
    """lash_list: list of (t, length, sweep_deg, curl, width)."""
    out = []
    for t, length, sweep, curl, width in lash_list:
        b = bez(seg, t)
        nn = up_normal(seg, t)
        d = rotate(nn, sweep)
        b = (b[0] - nn[0] * 0.5, b[1] - nn[1] * 0.5)
        out.append('<path d="%s" fill="%s"/>' % (lash(b, d, length, width, curl), color))
    return "".join(out)


def liner_path(th_in, th_max, flick=0.0, flick_up=0.0, t_peak=0.85, inset=0.8, flick_w=None):
    """Upper lash line from inner to outer corner, with an optional wing past the outer corner."""
    def th(t):
        if t <= t_peak:
            return th_in + (th_max - th_in) * (t / t_peak) ** 1.4
        return th_max * (1 - 0.25 * (t - t_peak) / (1 - t_peak))
    outer, inner = ribbon(UPPER_LID, th, inset=inset)
    pts = outer[:]
    if flick > 0:
        d = norm(bez_d(UPPER_LID, 1.0))
        nn = up_normal(UPPER_LID, 1.0)
        tip = (OUTER[0] + d[0] * flick + nn[0] * flick_up, OUTER[1] + d[1] * flick + nn[1] * flick_up)
        pts.append(tip)
        fw = flick_w if flick_w is not None else 1.2
        pts.append((OUTER[0] + d[0] * 1.5 - nn[0] * fw, OUTER[1] + d[1] * 1.5 - nn[1] * fw))
    pts += inner[::-1]
    return poly(pts)


def wing_path(length, lift, thick, start_t=0.55, base=1.2):
    """Graphic winged liner: a sharp wing from the mid lid out past the outer corner."""
    def th(t):
        a = (t - start_t) / (1 - start_t)
        return base + (thick - base) * max(0.0, a) ** 1.2
    outer, inner = ribbon(UPPER_LID, th, t0=start_t - 0.55 if start_t > 0.55 else 0.0, inset=0.9)
    d = norm(bez_d(UPPER_LID, 1.0))
    nn = up_normal(UPPER_LID, 1.0)
    dd = norm((d[0] + nn[0] * lift, d[1] + nn[1] * lift))
    tip = (OUTER[0] + dd[0] * length, OUTER[1] + dd[1] * length)
    low = (OUTER[0] + d[0] * 0.5 - nn[0] * 1.3, OUTER[1] + d[1] * 0.5 - nn[1] * 1.3)
    return poly(outer + [tip, low] + inner[::-1])


def eye_groups(content_fn):
    """Place eye-local content at both eyes; content_fn(mirrored) -> svg string."""
    out = []
    for x, y, m in EYES:
        tr = "translate(%s,%s) scale(%s,%s)" % (f(x), f(y), f(-EYE_SCALE if m else EYE_SCALE), f(EYE_SCALE))
        out.append('<g transform="%s">%s</g>' % (tr, content_fn(m)))
    return "".join(out)


def eye_box(dx, dy, size):
    """Thumbnail box (x, y, size) of the face frame around the viewer's-left eye, its centre (dx, dy) in
    eye-local units off the eye's centre (+dx towards the outer corner), scaled like the eye."""
    x, y, _ = EYES[0]
    s = size * EYE_SCALE
    return (x - dx * EYE_SCALE - s / 2, y + dy * EYE_SCALE - s / 2, s)


def unmirror(m, s):
    return '<g transform="scale(-1,1)">%s</g>' % s if m else s


def doc(w, h, defs, body):
    d = "<defs>%s</defs>" % defs if defs else ""
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">%s%s</svg>\n'
            % (w, h, w, h, d, body))


def face_doc(defs, body):
    return doc(FACE_W, FACE_H, defs, body)


def thumb_doc(defs, body, box):
    """160 x 160 thumbnail showing the square box (x, y, size) of the face frame."""
    x, y, s = box
    k = 160.0 / s
    g = '<g transform="scale(%s) translate(%s,%s)">%s</g>' % (f(k), f(-x), f(-y), body)
    return doc(160, 160, defs, g)


def write(rel, text):
    path = os.path.join(ART, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as fh:
        fh.write(text)
    return path


def write_item(category, n, defs, body, box):
    name = "%s_%d" % (category, n)
    write("items/%s/%s.svg" % (category, name), face_doc(defs, body))
    write("items/%s/%s_thumb.svg" % (category, name), thumb_doc(defs, body, box))


# ---------------------------------------------------------------- shared paints

def lin(id_, stops, x1=0, y1=0, x2=0, y2=1, user=False):
    units = ' gradientUnits="userSpaceOnUse"' if user else ""
    s = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
        f(o), c, (' stop-opacity="%s"' % f(a)) if a is not None and a < 1 else "")
        for o, c, a in [(st + (None,))[:3] for st in stops])
    return '<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s"%s>%s</linearGradient>' % (
        id_, f(x1), f(y1), f(x2), f(y2), units, s)


def rad(id_, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, transform=None):
    units = ' gradientUnits="userSpaceOnUse"' if user else ""
    foc = ""
    if fx is not None:
        foc = ' fx="%s" fy="%s"' % (f(fx), f(fy))
    tr = ' gradientTransform="%s"' % transform if transform else ""
    s = "".join('<stop offset="%s" stop-color="%s"%s/>' % (
        f(o), c, (' stop-opacity="%s"' % f(a)) if a is not None and a < 1 else "")
        for o, c, a in [(st + (None,))[:3] for st in stops])
    return '<radialGradient id="%s" cx="%s" cy="%s" r="%s"%s%s%s>%s</radialGradient>' % (
        id_, f(cx), f(cy), f(r), foc, units, tr, s)


def gold_defs(p="g"):
    """Gold metal paints: url(#<p>gold) vertical, url(#<p>goldr) radial bead."""
    return (lin(p + "gold", [(0, "#fff3b8"), (0.35, GOLD_L), (0.7, GOLD), (1, "#9c6f0e")]) +
            rad(p + "goldr", [(0, "#fff8d0"), (0.45, GOLD_L), (0.85, GOLD), (1, "#8a6310")], cx=0.4, cy=0.35, r=0.65))


def gem_def(id_, color):
    return rad(id_, [(0, light(color, 0.75)), (0.35, light(color, 0.2)), (0.75, color), (1, dark(color, 0.45))],
               cx=0.4, cy=0.35, r=0.7)


def pearl_def(id_="pearl"):
    return rad(id_, [(0, "#ffffff"), (0.5, "#fbf3e6"), (0.85, "#e6d6c0"), (1, "#c8b49a")], cx=0.38, cy=0.32, r=0.72)


def bead(x, y, r, paint, stroke=GOLD_D, sw=0.6, hl=True):
    s = '<circle cx="%s" cy="%s" r="%s" fill="%s" stroke="%s" stroke-width="%s"/>' % (
        f(x), f(y), f(r), paint, stroke, f(sw))
    if hl and r >= 1.6:
        s += '<circle cx="%s" cy="%s" r="%s" fill="#ffffff" opacity="0.8"/>' % (
            f(x - r * 0.35), f(y - r * 0.38), f(r * 0.28))
    return s


def sparkle(x, y, r, color="#ffffff", opacity=1.0):
    k = r * 0.22
    d = "M%s,%sQ%s,%s %s,%sQ%s,%s %s,%sQ%s,%s %s,%sQ%s,%s %s,%sZ" % (
        f(x), f(y - r), f(x + k), f(y - k), f(x + r), f(y), f(x + k), f(y + k), f(x), f(y + r),
        f(x - k), f(y + k), f(x - r), f(y), f(x - k), f(y - k), f(x), f(y - r))
    return '<path d="%s" fill="%s" opacity="%s"/>' % (d, color, f(opacity))
