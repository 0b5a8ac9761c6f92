"""Generates house-ad pictures for the simulated ad network in assets/art/ads/ (imaginary games of our studio)."""
import math
import random
from ui_svglib import *  # noqa: F401,F403
from ui_scenery import bush, tree  # noqa: F401


def play_badge(s, cx, cy, r):
    """A round green play button (no text) used as the ads' call to action."""
    return g(circle(cx, cy + r * 0.08, r, fill="#1a0309", opacity=0.3),
             circle(cx, cy, r, fill=gold_fill(s), stroke=GOLD_D, stroke_width=3),
             circle(cx, cy, r * 0.84, fill=s.rad([(0, "#7ee0a4"), (0.6, "#22a866"), (1, "#06603d")], cy=0.35), stroke="#064d34", stroke_width=2),
             path("M%s,%s L%s,%s L%s,%sZ" % tuple(f(v) for v in (cx - r * 0.28, cy - r * 0.4, cx + r * 0.45, cy, cx - r * 0.28, cy + r * 0.4)),
                  fill="#ffffff", stroke="#ffffff", stroke_width=r * 0.12, stroke_linejoin="round"),
             path("M%s,%s A%s,%s 0 0 1 %s,%s" % tuple(f(v) for v in (cx - r * 0.6, cy - r * 0.3, r * 0.7, r * 0.7, cx + r * 0.1, cy - r * 0.72)),
                  fill="none", stroke="#ffffff", stroke_width=r * 0.08, opacity=0.45, stroke_linecap="round"))


def stars_row(s, x, y, n, r):
    fill = s.lin([(0, "#fff3b0"), (1, "#f0a500")])
    return g(*[path(rounded_star_path(x + i * r * 2.4, y, r, r * 0.45), fill=fill, stroke="#a36a00", stroke_width=2) for i in range(n)])


def cake(s, cx, by, k=1.0):
    """A three-tier cake with drips, roses and candles; base centre at (cx, by)."""
    out = [ellipse(cx, by + 10 * k, 260 * k, 30 * k, fill="#1a0309", opacity=0.2)]
    out.append(path("M%s,%s L%s,%s L%s,%s L%s,%sZ" % tuple(f(v) for v in (
        cx - 60 * k, by + 10 * k, cx + 60 * k, by + 10 * k, cx + 24 * k, by - 40 * k, cx - 24 * k, by - 40 * k)), fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    out.append(ellipse(cx, by - 44 * k, 240 * k, 26 * k, fill=s.lin([(0, "#ffffff"), (1, "#d8d8e8")]), stroke="#a0a0b8", stroke_width=2))
    tiers = [(200, 110, "#ffb3c7", "#f06292"), (150, 100, "#fff3c4", "#f2c94c"), (100, 90, "#c8f0e0", "#4fc3a1")]
    y = by - 50 * k
    for (w, h, top, side) in tiers:
        w, h = w * k, h * k
        out.append(rect(cx - w, y - h, w * 2, h, 14 * k, fill=s.lin([(0, lighter(side, 0.3)), (1, side)]), stroke=darker(side, 0.3), stroke_width=2))
        drip = "M%s,%s " % (f(cx - w), f(y - h + 10 * k))
        n = int(w / (18 * k))
        for i in range(n):
            x0 = cx - w + i * 2 * w / n
            dd = (22 + (i * 13) % 20) * k
            drip += "Q%s,%s %s,%s Q%s,%s %s,%s " % tuple(f(v) for v in (x0 + w / n * 0.5, y - h + dd + 10 * k, x0 + w / n, y - h + dd * 0.6, x0 + w / n * 1.5, y - h + dd * 0.2, x0 + 2 * w / n, y - h + 10 * k))
        drip += "L%s,%s L%s,%s Z" % (f(cx + w), f(y - h - 6 * k), f(cx - w), f(y - h - 6 * k))
        out.append(path(drip, fill=top, stroke=darker(top, 0.2), stroke_width=1.5))
        out.append(ellipse(cx, y - h - 4 * k, w, 12 * k, fill=top, stroke=darker(top, 0.2), stroke_width=1.5))
        for i in range(int(w / (22 * k))):
            x = cx - w + 20 * k + i * 44 * k
            if x < cx + w - 10 * k:
                out.append(circle(x, y - h * 0.35, 6 * k, fill="#ffffff", opacity=0.85))
        y -= h + 6 * k
    for (x, c) in ((-40, RANI), (0, "#ff5252"), (40, RANI)):
        out.append(circle(cx + x * k, y - 6 * k, 16 * k, fill=c, stroke=darker(c, 0.3), stroke_width=2))
        out.append(path("M%s,%s q8,-8 12,2" % (f(cx + x * k - 6 * k), f(y - 8 * k)), fill="none", stroke=darker(c, 0.35), stroke_width=2))
    for x in (-70, 70):
        out.append(rect(cx + x * k - 5 * k, y - 60 * k, 10 * k, 44 * k, 3, fill="#80deea", stroke="#00838f", stroke_width=1.5))
        out.append(glow(s, cx + x * k, y - 72 * k, 30 * k, "#ffd27a", 0.7))
        out.append(path("M%s,%s q-7,-10 0,-22 q7,12 0,22Z" % (f(cx + x * k), f(y - 60 * k)), fill="#ffb300"))
    return g(*out)


def ad_cake():
    W, H = 1280, 720
    s = Svg(W, H)
    rng = random.Random(1)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#ffe3ee"), (1, "#ffc1d6")])))
    for i in range(0, W, 80):
        for j in range(0, 460, 80):
            s.add(rect(i + 4, j + 4, 72, 72, 8, fill="#ffffff", opacity=0.35))
    s.add(rect(0, 460, W, 260, fill=s.lin([(0, "#c98a5e"), (1, "#8d5a3a")])))
    s.add(rect(0, 452, W, 20, fill="#e8b48c"))
    # Shelves with jars.
    for (x, c) in ((120, "#f06292"), (200, "#ffd54f"), (280, "#81d4fa"), (1000, "#aed581"), (1080, "#ce93d8"), (1160, "#ffab91")):
        s.add(rect(x - 30, 180, 60, 80, 12, fill=c, opacity=0.8, stroke=darker(c, 0.3), stroke_width=2), rect(x - 34, 170, 68, 16, 5, fill="#ffffff", stroke="#c0c0d0", stroke_width=2))
    s.add(rect(60, 260, 300, 14, 4, fill="#a1683a"), rect(940, 260, 300, 14, 4, fill="#a1683a"))
    s.add(cake(s, 640, 600, 1.05))
    # Piping bag.
    s.add(g(path("M0,0 L80,-30 Q110,-10 100,20 L20,40Z", fill="#ffffff", stroke="#c0c0d0", stroke_width=3),
            path("M0,0 L20,40 L-24,34Z", fill="#f06292", stroke="#ad1457", stroke_width=2),
            path("M-24,34 l-14,10", stroke="#c0c0d0", stroke_width=6, stroke_linecap="round"),
            transform="translate(930 380) rotate(20)"))
    for _ in range(60):
        x, y = rng.uniform(100, 1180), rng.uniform(470, 700)
        if 360 < x < 920 and y < 640:
            continue
        s.add(rect(x, y, 14, 5, 2.5, fill=rng.choice((RANI, "#ffd54f", "#4fc3f7", "#aed581", "#ffffff")), transform="rotate(%d %s %s)" % (rng.randint(0, 180), f(x), f(y))))
    s.add(stars_row(s, 90, 90, 5, 26))
    s.add(play_badge(s, 1130, 590, 80))
    for (x, y, r) in ((420, 120, 18), (860, 100, 14), (980, 420, 12), (300, 420, 12)):
        s.add(sparkle_shape(x, y, r, fill="#ffffff"))
    s.save("ads/ad_cake.svg")


def watering_can(s, x, y, k):
    c = s.lin([(0, "#4fc3f7"), (1, "#0277bd")])
    return g(path("M-60,-50 L50,-50 L60,50 L-70,50Z", fill=c, stroke="#01579b", stroke_width=3),
             path("M50,-20 L130,-80 L140,-70 L60,10Z", fill=c, stroke="#01579b", stroke_width=3),
             ellipse(138, -78, 16, 8, fill="#81d4fa", stroke="#01579b", stroke_width=2, transform="rotate(-35 138 -78)"),
             path("M-60,-40 Q-120,-40 -110,10 Q-100,40 -66,30", fill="none", stroke="#0277bd", stroke_width=12),
             rect(-50, -10, 90, 14, 7, fill="#ffffff", opacity=0.4),
             transform="translate(%s %s) scale(%s)" % (f(x), f(y), f(k)))


def ad_garden():
    W, H = 1280, 720
    s = Svg(W, H)
    rng = random.Random(2)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#81d4fa"), (0.6, "#e1f5fe"), (1, "#fff9c4")])))
    s.add(glow(s, 1080, 120, 220, "#fff59d", 0.8), circle(1080, 120, 70, fill="#ffeb3b", stroke="#fbc02d", stroke_width=4))
    for i in range(12):
        s.add(line(*polar(1080, 120, 86, i * 30), *polar(1080, 120, 116, i * 30), stroke="#fbc02d", stroke_width=8, stroke_linecap="round"))
    for (x, y, w) in ((240, 110, 120), (560, 160, 90), (820, 90, 80)):
        s.add(g(circle(x, y, w * 0.5, fill="#ffffff"), circle(x + w * 0.5, y + 10, w * 0.4, fill="#ffffff"), circle(x - w * 0.5, y + 12, w * 0.38, fill="#ffffff")))
    s.add(path("M0,470 Q320,400 640,460 Q960,400 1280,460 L1280,720 L0,720Z", fill=s.lin([(0, "#8bc34a"), (1, "#558b2f")])))
    s.add(tree(s, 120, 520, 420, seed=21), tree(s, 1190, 520, 380, seed=22))
    # Flower pots along the front.
    pot = s.lin([(0, "#8e2a1a"), (0.5, "#e0763a"), (1, "#8e2a1a")], x2=1, y2=0)
    for i, (x, c) in enumerate(((300, RANI), (480, "#ffd54f"), (800, "#ba68c8"), (980, "#ff7043"))):
        s.add(bush(s, x, 560, 150, col="#388e3c", flower=c, seed=30 + i, n=12))
        s.add(path("M%s,560 L%s,560 L%s,660 L%s,660Z" % (x - 70, x + 70, x + 50, x - 50), fill=pot, stroke="#5a1e0c", stroke_width=3))
        s.add(rect(x - 78, 548, 156, 22, 6, fill="#e0763a", stroke="#5a1e0c", stroke_width=3))
    s.add(watering_can(s, 640, 400, 1.1))
    for k in range(7):
        s.add(ellipse(790 - k * 18 + rng.uniform(-8, 8), 330 + k * 26, 5, 9, fill="#4fc3f7", opacity=0.85))
    for (x, y, col) in ((420, 300, RANI), (900, 260, "#ff9800")):
        s.add(g(ellipse(-14, -6, 16, 12, fill=col, stroke=darker(col, 0.3), stroke_width=2), ellipse(14, -6, 16, 12, fill=col, stroke=darker(col, 0.3), stroke_width=2),
                ellipse(-10, 10, 10, 8, fill=lighter(col, 0.3), stroke=darker(col, 0.3), stroke_width=2), ellipse(10, 10, 10, 8, fill=lighter(col, 0.3), stroke=darker(col, 0.3), stroke_width=2),
                ellipse(0, 0, 3, 14, fill="#3e2723"), transform="translate(%s %s) rotate(-15)" % (x, y)))
    s.add(stars_row(s, 90, 640, 5, 26))
    s.add(play_badge(s, 1140, 600, 80))
    s.save("ads/ad_garden.svg")


def nail_hand(s, cx, cy, k, nail_cols):
    """A graceful hand with painted nails; outlines drawn first so the shapes merge into one silhouette."""
    skin = s.rad([(0, "#fbd9c0"), (1, "#e8b48c")], cy=0.4)
    palm = "M-104,270 C-112,170 -108,50 -84,0 L88,0 C112,50 114,170 98,270Z"
    fingers = [(-74, 30, -96, -100, 44), (-28, 20, -36, -146, 47), (22, 20, 26, -154, 47), (68, 30, 88, -106, 43)]
    shapes = [path(palm)]
    nails = []
    for i, (bx, by, tx, ty, w) in enumerate(fingers):
        ang = math.degrees(math.atan2(ty - by, tx - bx))
        L = math.hypot(tx - bx, ty - by)
        t = "translate(%s %s) rotate(%s)" % (f(bx), f(by), f(ang))
        shapes.append(rect(-10, -w / 2, L + 10, w, w / 2, transform=t))
        nail = nail_cols[i % len(nail_cols)]
        nails.append(g(rect(L - 40, -w * 0.34, 44, w * 0.68, w * 0.34, fill=s.lin([(0, lighter(nail, 0.35)), (1, nail)]), stroke=darker(nail, 0.35), stroke_width=2),
                       rect(L - 32, -w * 0.2, 22, 6, 3, fill="#ffffff", opacity=0.6),
                       circle(L - 16, w * 0.08, 4, fill="#ffffff" if i % 2 else GOLD_L),
                       path("M%s,%s q5,-10 14,-6" % (f(L - 70), f(w * 0.2)), fill="none", stroke="#c4865c", stroke_width=2, opacity=0.6),
                       transform=t))
    tt = "translate(78 150) rotate(-42)"
    shapes.append(rect(-20, -22, 120, 44, 22, transform=tt))
    nails.append(g(rect(58, -15, 42, 30, 15, fill=s.lin([(0, lighter(nail_cols[0], 0.35)), (1, nail_cols[0])]), stroke=darker(nail_cols[0], 0.35), stroke_width=2), transform=tt))
    out = [g(*shapes, fill="#c4865c", stroke="#c4865c", stroke_width=7, stroke_linejoin="round"), g(*shapes, fill=skin)]
    out += nails
    out.append(path("M-40,160 Q0,190 40,170", fill="none", stroke="#c4865c", stroke_width=2.5, opacity=0.5))
    out.append(g(*[ellipse(-40 + i * 26, 250, 26, 9, fill="none", stroke=c, stroke_width=6) for i, c in enumerate((GOLD_L, RANI, GOLD_L, "#7e57c2"))]))
    return g(*out, transform="translate(%s %s) scale(%s)" % (f(cx), f(cy), f(k)))


def polish(s, x, y, col, k=1.0):
    return g(rect(-30, -10, 60, 80, 16, fill=s.lin([(0, lighter(col, 0.3)), (1, darker(col, 0.2))], x2=1, y2=0), stroke=darker(col, 0.4), stroke_width=3),
             rect(-22, -2, 12, 56, 6, fill="#ffffff", opacity=0.35),
             rect(-14, -60, 28, 52, 6, fill="#2a1a2e", stroke="#000000", stroke_width=2),
             rect(-10, -56, 6, 40, 3, fill="#ffffff", opacity=0.25),
             transform="translate(%s %s) scale(%s)" % (f(x), f(y), f(k)))


def ad_nails():
    W, H = 1280, 720
    s = Svg(W, H)
    rng = random.Random(3)
    s.add(rect(0, 0, W, H, fill=s.rad([(0, "#f3c6ff"), (0.6, "#b26ad8"), (1, "#6a2a8e")], cy=0.4)))
    for _ in range(24):
        x, y, r = rng.uniform(0, W), rng.uniform(0, H), rng.uniform(20, 60)
        s.add(circle(x, y, r, fill=s.rad([(0, "#ffffff", 0.3), (1, "#ffffff", 0)])))
    s.add(rect(0, 560, W, 160, fill=s.lin([(0, "#f8bbd0"), (1, "#e48aa8")])))
    s.add(rect(0, 552, W, 14, fill="#ffffff", opacity=0.6))
    s.add(nail_hand(s, 640, 420, 1.25, (RANI, "#7e57c2", GOLD_L, "#26c6da")))
    for i, (x, c) in enumerate(((150, RANI), (270, "#7e57c2"), (1010, "#26c6da"), (1130, "#ffb300"))):
        s.add(polish(s, x, 560, c, 1.2))
    for _ in range(20):
        x, y = rng.uniform(0, W), rng.uniform(0, 520)
        if 440 < x < 840 and y > 150:
            continue
        s.add(sparkle_shape(x, y, rng.uniform(8, 18), fill="#ffffff", op=0.9))
    s.add(stars_row(s, 90, 90, 5, 26))
    s.add(play_badge(s, 1140, 620, 76))
    s.save("ads/ad_nails.svg")


def banner_small():
    W, H = 640, 100
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, 14, fill=s.lin([(0, "#ff80ab"), (1, "#c2185b")], x2=1, y2=0)))
    for i in range(12):
        s.add(path("M%s,0 l40,0 l-60,100 l-40,0Z" % (i * 60), fill="#ffffff", opacity=0.08))
    s.add(rect(3, 3, W - 6, H - 6, 12, fill="none", stroke=GOLD_L, stroke_width=4))
    s.add(g(cake(s, 0, 0, 0.165), transform="translate(72 88)"))
    s.add(stars_row(s, 200, 50, 5, 18))
    s.add(play_badge(s, 580, 50, 38))
    s.save("ads/banner_small.svg")


def banner_medium():
    W, H = 600, 500
    s = Svg(W, H)
    clip = s.clip(rect(0, 0, W, H, 24))
    inner = [rect(0, 0, W, H, fill=s.rad([(0, "#f3c6ff"), (0.6, "#b26ad8"), (1, "#6a2a8e")], cy=0.4)),
             rect(0, 380, W, 120, fill=s.lin([(0, "#f8bbd0"), (1, "#e48aa8")])),
             nail_hand(s, 300, 250, 0.75, ("#ffb300", RANI, "#26c6da", "#7e57c2")),
             polish(s, 80, 400, RANI, 0.9), polish(s, 520, 400, "#26c6da", 0.9)]
    for (x, y, r) in ((60, 60, 16), (540, 80, 14), (120, 220, 10), (480, 240, 12)):
        inner.append(sparkle_shape(x, y, r, fill="#ffffff"))
    s.add(g(*inner, clip_path=clip))
    s.add(rect(3, 3, W - 6, H - 6, 22, fill="none", stroke=GOLD_L, stroke_width=5))
    s.add(stars_row(s, 40, 460, 5, 18))
    s.add(play_badge(s, 520, 440, 46))
    s.save("ads/banner_medium.svg")


def main():
    ad_cake()
    ad_garden()
    ad_nails()
    banner_small()
    banner_medium()


if __name__ == "__main__":
    main()
