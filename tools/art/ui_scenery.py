"""Scenery pieces shared by the background generators: floors, pillars, drapes, trees, pots, fireworks."""
import math
import random
from ui_svglib import *  # noqa: F401,F403


def floor_lines(s, y0, y1, vx, w=1920, cols=16, rows=7, col="#000000", op=0.12, width=2):
    """Perspective tile lines on a floor between the horizon line y0 and the bottom y1."""
    out = []
    spread = w * 2.2
    for i in range(cols + 1):
        xb = vx - spread / 2 + spread * i / cols
        xt = vx + (xb - vx) * 0.18
        out.append(line(xt, y0, xb, y1, stroke=col, stroke_width=width, opacity=op))
    for k in range(1, rows + 1):
        t = (k / rows) ** 1.8
        y = y0 + (y1 - y0) * t
        out.append(line(0, y, w, y, stroke=col, stroke_width=width, opacity=op))
    return g(*out)


def floor_checker(s, y0, y1, vx, c1, c2, w=1920, cols=14, rows=8):
    """A checkerboard marble floor in perspective."""
    spread = w * 2.4
    xs_b = [vx - spread / 2 + spread * i / cols for i in range(cols + 1)]
    ys = [y0 + (y1 - y0) * (k / rows) ** 1.7 for k in range(rows + 1)]

    def x_at(i, y):
        xb = xs_b[i]
        xt = vx + (xb - vx) * 0.2
        t = (y - y0) / (y1 - y0)
        return xt + (xb - xt) * t

    out = [rect(0, y0, w, y1 - y0, fill=c1)]
    for k in range(rows):
        for i in range(cols):
            if (i + k) % 2:
                continue
            pts = [(x_at(i, ys[k]), ys[k]), (x_at(i + 1, ys[k]), ys[k]), (x_at(i + 1, ys[k + 1]), ys[k + 1]), (x_at(i, ys[k + 1]), ys[k + 1])]
            out.append(poly(pts, fill=c2))
    return g(*out)


def pillar(s, x, ytop, ybot, w, light="#f6dcae", mid="#e0b070", dark="#9a6a34", band=GOLD, garland=False, cap_col=None):
    """An ornate column centred on x from ytop to ybot."""
    shaft = s.lin([(0, dark), (0.25, mid), (0.5, light), (0.8, mid), (1, dark)], x2=1, y2=0)
    out = [soft_shadow(s, x + w * 0.3, ybot, w * 1.2, w * 0.18, 0.35)]
    bh = w * 0.5
    out.append(rect(x - w * 0.75, ybot - bh, w * 1.5, bh, 4, fill=shaft, stroke=darker(dark, 0.3), stroke_width=2))
    out.append(rect(x - w * 0.65, ybot - bh * 1.5, w * 1.3, bh * 0.5, 3, fill=shaft, stroke=darker(dark, 0.3), stroke_width=2))
    out.append(rect(x - w / 2, ytop + w * 0.6, w, ybot - bh * 1.5 - ytop - w * 0.6, fill=shaft, stroke=darker(dark, 0.3), stroke_width=2))
    # Fluting.
    for k in (-0.28, 0, 0.28):
        out.append(line(x + k * w, ytop + w, x + k * w, ybot - bh * 1.6, stroke=darker(dark, 0.15), stroke_width=max(1, w * 0.03), opacity=0.45))
    # Carved bands.
    n = max(2, int((ybot - ytop) / (w * 3.2)))
    bf = s.lin([(0, "#fff1b0"), (0.5, band), (1, darker(band, 0.35))])
    for i in range(n):
        y = ytop + w + (ybot - ytop - w * 2) * (i + 0.5) / n
        out.append(rect(x - w * 0.58, y - w * 0.12, w * 1.16, w * 0.24, w * 0.05, fill=bf, stroke=darker(band, 0.4), stroke_width=1.5))
        for j in range(5):
            out.append(circle(x - w * 0.4 + j * w * 0.2, y, w * 0.045, fill=RANI if j % 2 else "#fff6c8"))
    # Capital with brackets.
    cc = cap_col or shaft
    out.append(path("M%s,%s L%s,%s L%s,%s L%s,%sZ" % tuple(f(v) for v in (
        x - w * 0.5, ytop + w * 0.6, x + w * 0.5, ytop + w * 0.6, x + w * 0.9, ytop, x - w * 0.9, ytop)), fill=cc, stroke=darker(dark, 0.3), stroke_width=2))
    out.append(rect(x - w, ytop - w * 0.3, w * 2, w * 0.32, 3, fill=bf, stroke=darker(band, 0.4), stroke_width=1.5))
    if garland:
        r = w * 0.16
        m = int((ybot - ytop) / (r * 4.5))
        for i in range(m):
            y = ytop + w * 1.2 + i * r * 4.5
            pts = [(x - w * 0.5 + w * t, y + r * 2.4 * t) for t in (0, 0.33, 0.66, 1)]
            for j, (px, py) in enumerate(pts):
                out.append(marigold(s, px, py, r, tone=(i + j) % 3))
    return g(*out)


def swag(s, x1, x2, y, depth, col, thick=None, trim=GOLD_L):
    """A draped fabric swag hanging between x1 and x2 from y."""
    thick = thick or depth * 0.55
    mx = (x1 + x2) / 2
    d = "M%s,%s Q%s,%s %s,%s Q%s,%s %s,%sZ" % tuple(f(v) for v in (
        x1, y, mx, y + depth * 2, x2, y, mx, y + (depth - thick) * 2, x1, y))
    fill = s.lin([(0, lighter(col, 0.25)), (0.6, col), (1, darker(col, 0.35))])
    out = [path(d, fill=fill, stroke=darker(col, 0.4), stroke_width=2)]
    for k in (0.25, 0.5, 0.75):
        yy = y + (depth - thick * (1 - k)) * 2 * 0.5
        out.append(path("M%s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (
            x1 + 10, y + 2, mx, y + (depth - thick * k) * 2 - 6, x2 - 10, y + 2)), fill="none", stroke=darker(col, 0.3), stroke_width=2, opacity=0.45))
    out.append(path("M%s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (x1, y, mx, y + depth * 2, x2, y)), fill="none", stroke=trim, stroke_width=5))
    return g(*out)


def side_curtain(s, x, y, w, h, col, left=True, tie=0.62):
    """A curtain hanging from the top corner, tied back at tie * h."""
    sd = 1 if left else -1
    x0 = x if left else x + w
    xin = x0 + sd * w
    ty = y + h * tie
    d = "M%s,%s L%s,%s Q%s,%s %s,%s Q%s,%s %s,%s L%s,%sZ" % tuple(f(v) for v in (
        x0, y, xin, y, x0 + sd * w * 0.6, y + h * 0.4, x0 + sd * w * 0.35, ty,
        x0 + sd * w * 0.55, y + h * 0.85, x0 + sd * w * 0.7, y + h, x0, y + h))
    fill = s.lin([(0, darker(col, 0.4)), (0.3, col), (0.55, lighter(col, 0.2)), (0.8, col), (1, darker(col, 0.3))], x2=1, y2=0)
    out = [path(d, fill=fill, stroke=darker(col, 0.45), stroke_width=2)]
    for k in range(1, 5):
        fx = x0 + sd * w * 0.12 * k
        out.append(path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (
            fx, y, fx + sd * w * 0.08 * k, y + h * 0.35, x0 + sd * w * (0.06 + 0.06 * k), ty,
            x0 + sd * w * (0.1 + 0.1 * k), y + h * 0.85, x0 + sd * w * (0.1 + 0.13 * k), y + h)),
            fill="none", stroke=darker(col, 0.35), stroke_width=3, opacity=0.5))
    out.append(path("M%s,%s Q%s,%s %s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (
        xin, y, x0 + sd * w * 0.6, y + h * 0.4, x0 + sd * w * 0.35, ty, x0 + sd * w * 0.55, y + h * 0.85, x0 + sd * w * 0.7, y + h)),
        fill="none", stroke=GOLD_L, stroke_width=6))
    tx = x0 + sd * w * 0.33
    out.append(ellipse(tx, ty, w * 0.12, 14, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    out.append(path("M%s,%s l-8,40 l16,0Z" % (f(tx), f(ty + 10)), fill=gold_fill(s), stroke=GOLD_D, stroke_width=1.5))
    return g(*out)


def kalash(s, cx, by, w):
    """A brass pot with mango leaves and a coconut."""
    brass = s.lin([(0, "#8a5a00"), (0.35, "#f2c94c"), (0.55, "#fff1b0"), (1, "#8a5a00")], x2=1, y2=0)
    out = [soft_shadow(s, cx, by, w * 0.7, w * 0.12, 0.4)]
    body = "M%s,%s C%s,%s %s,%s %s,%s L%s,%s C%s,%s %s,%s %s,%sZ" % tuple(f(v) for v in (
        cx - w * 0.22, by - w * 0.95, cx - w * 0.7, by - w * 0.7, cx - w * 0.6, by - w * 0.05, cx - w * 0.25, by,
        cx + w * 0.25, by, cx + w * 0.6, by - w * 0.05, cx + w * 0.7, by - w * 0.7, cx + w * 0.22, by - w * 0.95))
    for i in range(7):
        a = -150 + i * 20
        out.append(leaf(cx, by - w * 1.0, w * 0.55, a, width=0.3, fill="#2e8b3a"))
    out.append(circle(cx, by - w * 1.12, w * 0.24, fill=s.rad([(0, "#a1683a"), (1, "#5d3a1a")], cy=0.3), stroke="#3e2410", stroke_width=2))
    out.append(path("M%s,%s l%s,-%s" % (f(cx), f(by - w * 1.3), f(w * 0.03), f(w * 0.14)), stroke="#7a5230", stroke_width=3))
    out.append(path(body, fill=brass, stroke="#6b4400", stroke_width=2))
    out.append(rect(cx - w * 0.3, by - w * 1.0, w * 0.6, w * 0.1, 3, fill=brass, stroke="#6b4400", stroke_width=1.5))
    out.append(path("M%s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (cx - w * 0.55, by - w * 0.45, cx, by - w * 0.32, cx + w * 0.55, by - w * 0.45)),
                    fill="none", stroke=RED, stroke_width=w * 0.05))
    out.append(path(rounded_star_path(cx, by - w * 0.55, w * 0.12, w * 0.05, 6), fill=RED))
    return g(*out)


def scatter_petals(s, rng, x0, x1, y0, y1, n, cols=(RANI, MARIGOLD, "#ffd54f", RED)):
    out = []
    for i in range(n):
        x, y = rng.uniform(x0, x1), rng.uniform(y0, y1)
        r = rng.uniform(6, 12)
        c = cols[i % len(cols)]
        out.append(ellipse(x, y, r, r * 0.55, fill=c, opacity=0.9, transform="rotate(%d %s %s)" % (rng.randint(0, 180), f(x), f(y))))
    return g(*out)


def tree(s, cx, by, h, greens=("#1f6b3a", "#2e8b4a", "#4caf50"), seed=1, trunk="#5d3a1a"):
    """A rounded leafy tree."""
    rng = random.Random(seed)
    out = [path("M%s,%s L%s,%s Q%s,%s %s,%s L%s,%sZ" % tuple(f(v) for v in (
        cx - h * 0.05, by, cx - h * 0.03, by - h * 0.55, cx, by - h * 0.62, cx + h * 0.03, by - h * 0.55, cx + h * 0.05, by)),
        fill=trunk, stroke=darker(trunk, 0.3), stroke_width=2)]
    for layer, col in enumerate(greens):
        for i in range(9 - layer * 2):
            a = rng.uniform(0, math.pi * 2)
            rr = rng.uniform(0, h * 0.22)
            x = cx + math.cos(a) * rr * 1.3
            y = by - h * 0.68 + math.sin(a) * rr - layer * h * 0.04
            r = h * rng.uniform(0.12, 0.2) * (1 - layer * 0.18)
            out.append(circle(x, y, r, fill=col, stroke=darker(col, 0.2), stroke_width=1.5))
    return g(*out)


def firework(s, cx, cy, r, col, seed=0, rays=22):
    rng = random.Random(seed)
    out = [glow(s, cx, cy, r * 1.25, col, 0.35)]
    for i in range(rays):
        a = i * 360 / rays + rng.uniform(-4, 4)
        rr = r * rng.uniform(0.8, 1.05)
        x1, y1 = polar(cx, cy, rr * 0.25, a)
        x2, y2 = polar(cx, cy, rr, a)
        out.append(line(x1, y1, x2, y2, stroke=col, stroke_width=3, stroke_linecap="round", opacity=0.85))
        out.append(circle(x2, y2 + rr * 0.05, 4, fill=lighter(col, 0.5)))
        x3, y3 = polar(cx, cy, rr * 0.62, a + 180 / rays)
        out.append(circle(x3, y3, 2.5, fill="#ffffff", opacity=0.8))
    out.append(circle(cx, cy, r * 0.08, fill="#ffffff", opacity=0.9))
    return g(*out)


def stars_field(s, rng, w, h, n, ymax):
    out = []
    for _ in range(n):
        x, y = rng.uniform(0, w), rng.uniform(0, ymax)
        r = rng.choice((1, 1, 1.5, 2, 2.5))
        out.append(circle(x, y, r, fill="#ffffff", opacity=rng.uniform(0.4, 1)))
    for _ in range(n // 12):
        x, y = rng.uniform(0, w), rng.uniform(0, ymax)
        out.append(sparkle_shape(x, y, rng.uniform(6, 12), fill="#fff6d0", op=0.9))
    return g(*out)


def dome(s, cx, by, w, col="#f6e3c4", shade="#d8b98a", finial=GOLD):
    """An onion dome on a drum, base centre at (cx, by)."""
    h = w * 1.1
    d = "M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%sZ" % tuple(f(v) for v in (
        cx - w / 2, by, cx - w * 0.75, by - h * 0.55, cx - w * 0.1, by - h * 0.7, cx, by - h,
        cx + w * 0.1, by - h * 0.7, cx + w * 0.75, by - h * 0.55, cx + w / 2, by))
    fill = s.lin([(0, shade), (0.35, col), (0.6, lighter(col, 0.4)), (1, shade)], x2=1, y2=0)
    return g(path(d, fill=fill, stroke=darker(shade, 0.3), stroke_width=2),
             line(cx, by - h, cx, by - h - w * 0.3, stroke=finial, stroke_width=max(2, w * 0.04)),
             circle(cx, by - h - w * 0.12, w * 0.05, fill=finial),
             circle(cx, by - h - w * 0.22, w * 0.035, fill=finial),
             rect(cx - w * 0.55, by - 4, w * 1.1, 10, 2, fill=shade))


def lantern(s, cx, cy, w, col=MARIGOLD):
    """A hanging lantern with glow; (cx, cy) is its centre."""
    out = [glow(s, cx, cy, w * 1.6, "#ffd27a", 0.6)]
    out.append(rect(cx - w * 0.5, cy - w * 0.7, w, w * 1.4, w * 0.25, fill=s.lin([(0, "#fff1b0"), (0.5, col), (1, darker(col, 0.3))], x2=1, y2=0),
                    stroke=GOLD_D, stroke_width=2))
    out.append(rect(cx - w * 0.6, cy - w * 0.82, w * 1.2, w * 0.16, 3, fill=gold_fill(s), stroke=GOLD_D, stroke_width=1.5))
    out.append(rect(cx - w * 0.6, cy + w * 0.66, w * 1.2, w * 0.16, 3, fill=gold_fill(s), stroke=GOLD_D, stroke_width=1.5))
    out.append(line(cx, cy - w * 0.82, cx, cy - w * 1.1, stroke=GOLD_D, stroke_width=2))
    out.append(ellipse(cx, cy, w * 0.18, w * 0.35, fill="#fffbe0", opacity=0.9))
    return g(*out)


def bush(s, cx, by, w, col="#2e7d32", flower=RANI, seed=3, n=10):
    rng = random.Random(seed)
    out = []
    for i in range(7):
        x = cx + rng.uniform(-w * 0.4, w * 0.4)
        y = by - rng.uniform(w * 0.1, w * 0.35)
        out.append(circle(x, y, w * rng.uniform(0.18, 0.28), fill=col if i % 2 else darker(col, 0.15), stroke=darker(col, 0.3), stroke_width=1.5))
    for i in range(n):
        x = cx + rng.uniform(-w * 0.42, w * 0.42)
        y = by - rng.uniform(w * 0.12, w * 0.5)
        r = w * rng.uniform(0.04, 0.06)
        for k in range(5):
            px, py = polar(x, y, r * 0.8, k * 72)
            out.append(circle(px, py, r * 0.6, fill=flower, stroke=darker(flower, 0.25), stroke_width=1))
        out.append(circle(x, y, r * 0.4, fill="#ffe082"))
    return g(*out)


def arch_points(x, y, w, h, point=0.35, n=40):
    """Points along the outline of arch_path (left base, up, over the crown, down to the right base)."""
    cx = x + w / 2
    sh = y + h * point

    def bez(p0, p1, p2, p3, t):
        return tuple((1 - t) ** 3 * a + 3 * (1 - t) ** 2 * t * b + 3 * (1 - t) * t * t * c + t ** 3 * d for a, b, c, d in zip(p0, p1, p2, p3))
    pts = []
    for i in range(n // 4):
        pts.append((x, y + h - (y + h - sh) * i / (n // 4)))
    for i in range(n // 4):
        pts.append(bez((x, sh), (x, sh - h * 0.2), (cx - w * 0.2, y + h * 0.06), (cx, y), i / (n // 4)))
    for i in range(n // 4):
        pts.append(bez((cx, y), (cx + w * 0.2, y + h * 0.06), (x + w, sh - h * 0.2), (x + w, sh), i / (n // 4)))
    for i in range(n // 4 + 1):
        pts.append((x + w, sh + (y + h - sh) * i / (n // 4)))
    return pts


def balustrade(s, x0, x1, y, h, col="#f3e0c0", shade="#c9a46e"):
    """A stone railing with posts and little vase-shaped balusters."""
    out = [rect(x0, y + h - 14, x1 - x0, 14, fill=shade)]
    n = int((x1 - x0) / 34)
    for i in range(n + 1):
        x = x0 + i * (x1 - x0) / n
        out.append(path("M%s,%s q-8,-%s 0,-%s q-6,-%s 0,-%s l4,0 q6,%s 0,%s q8,%s 0,%sZ" % tuple(f(v) for v in (
            x - 2, y + h - 14, h * 0.3, h * 0.45, h * 0.15, h * 0.3, h * 0.15, h * 0.3, h * 0.3, h * 0.45)),
            fill=col, stroke=shade, stroke_width=1.5))
    out.append(rect(x0 - 6, y, x1 - x0 + 12, 18, 4, fill=s.lin([(0, lighter(col, 0.3)), (1, shade)]), stroke=darker(shade, 0.2), stroke_width=1.5))
    return g(*out)
