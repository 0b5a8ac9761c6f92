"""Generates the ornate UI pictures: logo, photo frame, top bar, competition and winner banners."""
import math
from ui_svglib import *  # noqa: F401,F403


def bride_profile(s, x, y, k, fill=MAROON):
    """A bride's profile silhouette under a veil, facing right; (x, y) is the top-left of a 100 x 120 box."""
    pts = [(14, 120), (10, 86), (14, 50), (28, 22), (50, 8), (68, 10), (80, 20), (84, 32), (85, 42),
           (84, 48), (86, 53), (92, 62), (93, 64), (88, 67), (89, 70), (87, 72), (89, 75), (86, 79),
           (84, 84), (78, 88), (74, 92), (73, 100), (86, 108), (100, 120)]
    d = smooth_path([(x + px * k, y + py * k) for px, py in pts], closed=True, tension=0.6)
    veil = smooth_path([(x + px * k, y + py * k) for px, py in [(80, 26), (70, 34), (62, 52), (58, 76), (52, 100), (46, 120)]], closed=False)
    out = [path(d, fill=fill)]
    out.append(path(veil, fill="none", stroke=GOLD_L, stroke_width=2.6 * k, stroke_linecap="round"))
    for i in range(7):
        px, py = x + (56 - i * 1.5) * k, y + (44 + i * 11) * k
        out.append(circle(px - 3 * k, py, 1.5 * k, fill=GOLD_L))
    # Nose ring, ear drop and forehead ornament.
    out.append(circle(x + 85 * k, y + 70 * k, 6 * k, fill="none", stroke=GOLD_L, stroke_width=1.6 * k))
    out.append(path("M%s,%s L%s,%s" % (f(x + 66 * k), f(y + 62 * k), f(x + 66 * k), f(y + 72 * k)), stroke=GOLD_L, stroke_width=1.4 * k))
    out.append(path("M%s,%s Q%s,%s %s,%sZ" % (f(x + 60 * k), f(y + 72 * k), f(x + 66 * k), f(y + 86 * k), f(x + 72 * k), f(y + 72 * k)), fill=GOLD_L))
    out.append(circle(x + 78 * k, y + 36 * k, 3 * k, fill=RANI, stroke=GOLD_L, stroke_width=1 * k))
    return g(*out)


def heart_lotus(s, cx, cy, w):
    """Lotus petals arranged into a heart, with a gold bud at its heart."""
    out = []
    pink = s.lin([(0, "#ffd1e0"), (1, RANI)])
    for side in (-1, 1):
        for i, (ang, sc) in enumerate(((-10, 1.0), (-38, 0.9), (-66, 0.78))):
            a = side * (90 + ang) if side == 1 else -(90 + ang)
            h = w * 0.42 * sc
            d = "M0,0 C%s,%s %s,%s 0,%s C%s,%s %s,%s 0,0Z" % tuple(f(v) for v in (
                -w * 0.16, -h * 0.35, -w * 0.1, -h * 0.8, -h, w * 0.1, -h * 0.8, w * 0.16, -h * 0.35))
            out.append(path(d, fill=pink, stroke=MAGENTA, stroke_width=max(1, w * 0.012),
                            transform="translate(%s %s) rotate(%s)" % (f(cx), f(cy + w * 0.2), f(side * (20 + i * 26)))))
    out.append(path(heart_path(cx, cy, w * 0.42), fill=s.lin([(0, "#ff8fb1"), (1, MAGENTA)]), stroke=GOLD, stroke_width=max(1.5, w * 0.02)))
    out.append(circle(cx, cy - w * 0.02, w * 0.06, fill=gold_fill(s), stroke=GOLD_D, stroke_width=1))
    out.append(ellipse(cx - w * 0.09, cy - w * 0.1, w * 0.04, w * 0.025, fill="#ffffff", opacity=0.7, transform="rotate(-35 %s %s)" % (f(cx - w * 0.09), f(cy - w * 0.1))))
    return g(*out)


def logo():
    w, h = 700, 300
    s = Svg(w, h)
    gf = gold_fill(s)
    # Plaque for the title: text area x 140..560, y 178..252.
    plaque = "M70,215 C110,150 150,140 220,140 L480,140 C550,140 590,150 630,215 C590,280 550,290 480,290 L220,290 C150,290 110,280 70,215Z"
    s.add(path(plaque, fill="#2a0610", opacity=0.3, transform="translate(0 8)"))
    s.add(path(plaque, fill=gf, stroke=GOLD_D, stroke_width=3))
    inner = "M92,215 C125,162 160,154 222,154 L478,154 C540,154 575,162 608,215 C575,268 540,276 478,276 L222,276 C160,276 125,268 92,215Z"
    s.add(path(inner, fill=s.lin([(0, "#c62a48"), (0.5, RED), (1, MAROON)]), stroke="#4a0818", stroke_width=2))
    s.add(path("M110,215 C140,170 170,164 224,164 L476,164 C530,164 560,170 590,215 C560,260 530,266 476,266 L224,266 C170,266 140,260 110,215Z",
               fill="none", stroke=GOLD_L, stroke_width=1.8, stroke_dasharray="1 7", stroke_linecap="round"))
    s.add(path("M120,196 C150,172 180,168 226,168 L474,168 C520,168 550,172 580,196Z", fill="#ffffff", opacity=0.12))
    for sd in (-1, 1):
        s.add(paisley(350 + sd * 248, 215, 34, angle=90 - sd * 90 + (20 * sd), fill=RANI, stroke=GOLD_L, inner=GOLD_L))
    # Marigold clusters at the plaque ends.
    for (mx, my, r, t) in ((78, 180, 22, 0), (62, 222, 18, 1), (84, 256, 17, 2), (622, 180, 22, 0), (638, 222, 18, 1), (616, 256, 17, 2)):
        s.add(leaf(mx, my, r * 1.6, 200 if mx < 350 else -20, fill="#2e8b3a"))
        s.add(marigold(s, mx, my, r, tone=t))
    # Mandala ring medallion with the bride.
    cx, cy = 350, 100
    s.add(circle(cx, cy + 6, 96, fill="#2a0610", opacity=0.3))
    for i in range(24):
        s.add(path("M0,-84 C10,-88 9,-98 0,-104 C-9,-98 -10,-88 0,-84Z", fill=gf, stroke=GOLD_D, stroke_width=1.5,
                   transform="translate(%s %s) rotate(%s)" % (cx, cy, i * 15)))
    s.add(circle(cx, cy, 86, fill=gf, stroke=GOLD_D, stroke_width=2.5))
    for i in range(36):
        x, y = polar(cx, cy, 79, i * 10)
        s.add(circle(x, y, 2.4, fill=RANI if i % 2 else "#fff6c8"))
    s.add(circle(cx, cy, 72, fill=s.rad([(0, "#fff6e0"), (0.55, "#ffd1dc"), (1, "#f48fb1")], cy=0.4), stroke=GOLD_D, stroke_width=2))
    s.add(mandala(s, cx, cy, 70, colors=("#ffe3ea", "#ffd0dc", "#ffc0cf"), petals=20, op=0.7))
    clip = s.clip(circle(cx, cy, 71))
    s.add(g(bride_profile(s, cx - 58, cy - 62, 1.12), clip_path=clip))
    s.add(circle(cx, cy, 72, fill="none", stroke=GOLD_D, stroke_width=2))
    s.add(path("M%s,%s A64,64 0 0 1 %s,%s" % (f(cx - 50), f(cy - 40), f(cx + 10), f(cy - 64)), fill="none", stroke="#ffffff", stroke_width=4, opacity=0.4, stroke_linecap="round"))
    # Heart-lotus under the plaque.
    s.add(heart_lotus(s, 350, 262, 92))
    for (x, y, r) in ((240, 40, 12), (470, 34, 10), (180, 120, 8), (520, 120, 9), (140, 290, 7), (560, 288, 8)):
        s.add(sparkle_shape(x, y, r, fill="#fff6c8"))
    s.save("ui/logo.svg")


def photo_frame():
    w, h = 1400, 840
    s = Svg(w, h)
    gf = s.lin([(0, "#fff1b0"), (0.25, GOLD_L), (0.5, GOLD), (0.75, GOLD_L), (1, GOLD_D)])
    # Window: x 60..1340, y 60..780 (1280 x 720).
    outer = "M24,0 L1376,0 Q1400,0 1400,24 L1400,816 Q1400,840 1376,840 L24,840 Q0,840 0,816 L0,24 Q0,0 24,0Z"
    hole = "M60,60 L60,780 L1340,780 L1340,60Z"
    s.add(path(outer + " " + hole, fill=gf, fill_rule="evenodd", stroke=GOLD_D, stroke_width=3))
    s.add(rect(14, 14, w - 28, h - 28, 16, fill="none", stroke=GOLD_D, stroke_width=3))
    s.add(rect(22, 22, w - 44, h - 44, 12, fill="none", stroke="#fff3c0", stroke_width=2))
    s.add(rect(50, 50, w - 100, h - 100, 4, fill="none", stroke=GOLD_D, stroke_width=5))
    s.add(rect(56, 56, w - 112, h - 112, 2, fill="none", stroke=MAROON, stroke_width=4))
    # Red enamel channel around the band with gold flowers on it.
    chan = "M16,16 L1384,16 L1384,824 L16,824Z M42,42 L42,798 L1358,798 L1358,42Z"
    s.add(path(chan, fill=s.lin([(0, "#b0264a"), (1, MAROON)]), fill_rule="evenodd", stroke=GOLD_D, stroke_width=2))
    def flower(x, y, big):
        r = 8 if big else 5
        items = [circle(*polar(x, y, r * 0.8, a), r=r * 0.6, fill=GOLD_L, stroke=GOLD_D, stroke_width=1) for a in (0, 90, 180, 270)]
        items.append(circle(x, y, r * 0.45, fill=RANI if big else "#fff6c8"))
        return g(*items)
    n = 34
    for i in range(n + 1):
        x = 90 + i * (w - 180) / n
        for y in (29, h - 29):
            s.add(flower(x, y, i % 2 == 0))
    n = 19
    for i in range(n + 1):
        y = 90 + i * (h - 180) / n
        for x in (29, w - 29):
            s.add(flower(x, y, i % 2 == 0))
    # Corner medallions.
    for (cx, cy) in ((44, 44), (w - 44, 44), (44, h - 44), (w - 44, h - 44)):
        s.add(circle(cx, cy, 43, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2.5))
        s.add(mandala(s, cx, cy, 36, colors=(RANI, GOLD_L, RED), petals=14))
    # Crest at the top centre and a heart at the bottom centre.
    s.add(path("M610,2 L790,2 L770,70 Q700,86 630,70Z", fill=gold_fill(s), stroke=GOLD_D, stroke_width=2.5))
    s.add(lotus(s, 700, 62, 100))
    s.add(path("M630,838 L770,838 L755,776 Q700,762 645,776Z", fill=gold_fill(s), stroke=GOLD_D, stroke_width=2.5))
    s.add(path(heart_path(700, 806, 56), fill=s.lin([(0, "#ff8fb1"), (1, MAGENTA)]), stroke=GOLD_D, stroke_width=3))
    s.save("ui/photo_frame.svg")


def top_bar():
    w, h = 1280, 90
    s = Svg(w, h)
    body = "M0,0 L1280,0 L1280,62 " + " ".join(
        "Q%s,%s %s,62" % (f(1280 - i * 40 - 20), f(80), f(1280 - (i + 1) * 40)) for i in range(32)) + " L0,0Z"
    s.add(path(body, fill="#1a0309", opacity=0.3, transform="translate(0 6)"))
    s.add(path(body, fill=s.lin([(0, "#b0264a"), (0.6, RED), (1, MAROON)]), stroke=GOLD, stroke_width=3))
    s.add(rect(0, 50, w, 6, fill=gold_fill(s)))
    s.add(rect(0, 4, w, 3, fill=GOLD_L, opacity=0.8))
    for i in range(32):
        x = 20 + i * 40
        s.add(circle(x, 73, 3.2, fill=GOLD_L))
        if i % 2 == 0:
            s.add(paisley(x + 20, 28, 22, angle=-90, fill=MAGENTA, stroke=GOLD_L, inner=GOLD_L))
        else:
            s.add(mandala(s, x + 20, 28, 11, colors=(GOLD_L, GOLD, RANI), petals=8, rings=1))
    s.add(rect(0, 8, w, 16, fill="#ffffff", opacity=0.08))
    s.save("ui/top_bar.svg")


def ring_window(s, cx, cy, r, inner_col):
    out = [circle(cx, cy + 8, r + 18, fill="#1a0309", opacity=0.3)]
    for i in range(20):
        out.append(path("M0,-%s C10,-%s 9,-%s 0,-%s C-9,-%s -10,-%s 0,-%sZ" % tuple(f(v) for v in (
            r + 6, r + 9, r + 20, r + 28, r + 20, r + 9, r + 6)), fill=gold_fill(s), stroke=GOLD_D, stroke_width=1.5,
            transform="translate(%s %s) rotate(%s)" % (f(cx), f(cy), i * 18)))
    out.append(circle(cx, cy, r + 10, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2.5))
    out.append(circle(cx, cy, r, fill=s.rad([(0, lighter(inner_col, 0.5)), (1, inner_col)], cy=0.4), stroke=GOLD_D, stroke_width=2))
    out.append(mandala(s, cx, cy, r * 0.95, colors=(lighter(inner_col, 0.3), lighter(inner_col, 0.15)), petals=16, op=0.35, rings=2))
    for i in range(24):
        x, y = polar(cx, cy, r + 5, i * 15)
        out.append(circle(x, y, 2, fill="#fff6c8"))
    return g(*out)


def vs_banner():
    w, h = 1000, 360
    s = Svg(w, h)
    # Ribbon through the middle, pink on the player's side, peacock blue on the opponent's.
    s.add(path("M40,150 L960,150 L990,200 L960,250 L40,250 L10,200Z", fill="#1a0309", opacity=0.3, transform="translate(0 8)"))
    s.add(path("M40,150 L500,150 L500,250 L40,250 L10,200Z", fill=s.lin([(0, "#ff6b9a"), (1, MAGENTA)]), stroke=GOLD, stroke_width=4))
    s.add(path("M500,150 L960,150 L990,200 L960,250 L500,250Z", fill=s.lin([(0, "#42a5f5"), (1, "#0d47a1")]), stroke=GOLD, stroke_width=4))
    s.add(rect(40, 158, 920, 16, fill="#ffffff", opacity=0.18))
    # Portrait windows: centres (220, 180) and (780, 180), radius 112: draw the icons there.
    s.add(ring_window(s, 220, 180, 112, "#f8bbd0"))
    s.add(ring_window(s, 780, 180, 112, "#bbdefb"))
    # Centre emblem: gold rays, crossed peacock feathers and a split heart shield.
    cx, cy = 500, 185
    for i in range(16):
        s.add(path("M0,0 L-12,-110 L12,-110Z", fill=GOLD_L if i % 2 else "#fff3c4", opacity=0.85,
                   transform="translate(%s %s) rotate(%s)" % (cx, cy, i * 22.5)))
    for sd in (-1, 1):
        s.add(g(path("M0,0 C-18,-50 -10,-120 0,-170 C10,-120 18,-50 0,0Z", fill=EMERALD, stroke="#064d34", stroke_width=2),
                ellipse(0, -146, 16, 23, fill=TEAL, stroke=GOLD_L, stroke_width=2), ellipse(0, -144, 8, 12, fill=PEACOCK),
                circle(0, -142, 4.5, fill="#0a2a66"),
                transform="translate(%s %s) rotate(%s)" % (cx, cy + 40, sd * 35)))
    s.add(circle(cx, cy, 62, fill=gold_fill(s), stroke=GOLD_D, stroke_width=3))
    hclip = s.clip(rect(cx - 60, cy - 60, 60, 120))
    sd_ = rounded_star_path(cx, cy + 3, 50, 23)
    s.add(path(sd_, fill=s.lin([(0, "#42a5f5"), (1, "#0d47a1")])))
    s.add(g(path(sd_, fill=s.lin([(0, "#ff8fb1"), (1, MAGENTA)])), clip_path=hclip))
    s.add(path(sd_, fill="none", stroke="#ffffff", stroke_width=3.5, stroke_linejoin="round"))
    s.add(circle(cx, cy + 5, 13, fill=gold_fill(s), stroke="#ffffff", stroke_width=2.5))
    s.add(ellipse(cx - 16, cy - 14, 6, 9, fill="#ffffff", opacity=0.5, transform="rotate(-30 %s %s)" % (cx - 16, cy - 14)))
    # Name plates under each window: x 110..330 and 670..890, y 300..350.
    for px in (220, 780):
        s.add(rect(px - 115, 298, 230, 52, 26, fill="#1a0309", opacity=0.3, transform="translate(0 4)"))
        s.add(rect(px - 115, 298, 230, 52, 26, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
        s.add(rect(px - 107, 305, 214, 38, 19, fill=s.lin([(0, "#c62a48"), (1, MAROON)])))
    for (x, y, r) in ((380, 60, 12), (620, 56, 10), (420, 300, 9), (590, 310, 11), (40, 110, 8), (960, 110, 9)):
        s.add(sparkle_shape(x, y, r, fill="#fff6c8"))
    s.save("ui/vs_banner.svg")


def crown(s, cx, by, w):
    """A jewelled crown whose base centre is at (cx, by)."""
    hgt = w * 0.55
    pts = [(cx - w / 2, by), (cx - w / 2 - w * 0.04, by - hgt * 0.75), (cx - w * 0.27, by - hgt * 0.42),
           (cx - w * 0.16, by - hgt * 0.95), (cx, by - hgt * 0.5), (cx + w * 0.16, by - hgt * 0.95),
           (cx + w * 0.27, by - hgt * 0.42), (cx + w / 2 + w * 0.04, by - hgt * 0.75), (cx + w / 2, by)]
    out = [path(pts_path(pts), fill=gold_fill(s), stroke=GOLD_D, stroke_width=3, stroke_linejoin="round")]
    out.append(rect(cx - w / 2 - 4, by - hgt * 0.18, w + 8, hgt * 0.24, hgt * 0.08, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2.5))
    for i, col in enumerate((RANI, EMERALD, PEACOCK, EMERALD, RANI)):
        x = cx - w * 0.36 + i * w * 0.18
        out.append(ellipse(x, by - hgt * 0.06, w * 0.045, hgt * 0.07, fill=col, stroke="#ffffff", stroke_width=1.5))
    for (x, y) in ((pts[1]), (pts[3]), (pts[5]), (pts[7])):
        out.append(circle(x, y - 6, w * 0.05, fill="#fff6c8", stroke=GOLD_D, stroke_width=2))
    out.append(circle(cx, by - hgt * 0.52 - 10, w * 0.065, fill=RANI, stroke=GOLD_L, stroke_width=2.5))
    out.append(path("M%s,%s L%s,%s" % (f(cx - w * 0.38), f(by - hgt * 0.55), f(cx - w * 0.3), f(by - hgt * 0.3)), stroke="#ffffff", stroke_width=4, opacity=0.5, stroke_linecap="round"))
    return g(*out)


def uwin_banner():
    w, h = 900, 460
    s = Svg(w, h)
    # Rays behind.
    rays = " ".join("M450,230 L%s,%s L%s,%sZ" % (f(polar(450, 230, 300, i * 20 - 4)[0]), f(polar(450, 230, 300, i * 20 - 4)[1]),
                                                    f(polar(450, 230, 300, i * 20 + 4)[0]), f(polar(450, 230, 300, i * 20 + 4)[1])) for i in range(18))
    s.add(path(rays, fill=s.rad([(0, "#fff3c4", 0.8), (0.7, "#fff3c4", 0.3), (1, "#fff3c4", 0)], cx=450, cy=230, r=230, user=True)))
    s.add(circle(450, 230, 200, fill=s.rad([(0, "#fff6d0", 0.9), (1, "#fff6d0", 0)])))
    # Laurel sprigs curving up from under the ribbon.
    for sd in (-1, 1):
        for i in range(9):
            a = 100 + i * 9 if sd < 0 else 80 - i * 9
            x, y = polar(450, 230, 190, a)
            base = a + 90 if sd < 0 else a - 90
            s.add(leaf(x, y, 40, base + 28 * sd, fill="#2e8b3a"), leaf(x, y, 36, base - 22 * sd, fill="#1f7a34"))
    # Ribbon: text area x 150..750, y 210..300.
    s.add(path("M40,230 L160,230 L160,330 L40,330 L80,280Z", fill=darker(RANI, 0.35), stroke=GOLD, stroke_width=3, stroke_linejoin="round"))
    s.add(path("M860,230 L740,230 L740,330 L860,330 L820,280Z", fill=darker(RANI, 0.35), stroke=GOLD, stroke_width=3, stroke_linejoin="round"))
    s.add(path("M130,196 Q450,170 770,196 L770,314 Q450,290 130,314Z", fill="#1a0309", opacity=0.3, transform="translate(0 8)"))
    s.add(path("M130,196 Q450,170 770,196 L770,314 Q450,290 130,314Z", fill=s.lin([(0, "#ff80ab"), (0.5, RANI), (1, MAGENTA)]), stroke=GOLD_L, stroke_width=5))
    s.add(path("M146,208 Q450,184 754,208 L754,302 Q450,278 146,302Z", fill="none", stroke=GOLD_L, stroke_width=2, stroke_dasharray="1 8", stroke_linecap="round"))
    s.add(path("M150,206 Q450,182 750,206 L750,226 Q450,202 150,226Z", fill="#ffffff", opacity=0.25))
    # Crown over the ribbon.
    s.add(soft_shadow(s, 450, 182, 150, 20, 0.3))
    s.add(crown(s, 450, 178, 240))
    # Stars and confetti.
    star_fill = s.lin([(0, "#fff3b0"), (1, "#f0a500")])
    for (x, y, r) in ((120, 110, 30), (780, 110, 30), (60, 190, 18), (840, 190, 18), (250, 380, 22), (650, 380, 22), (450, 400, 28)):
        s.add(path(rounded_star_path(x, y, r, r * 0.45), fill=star_fill, stroke="#a36a00", stroke_width=2.5))
    cols = (RANI, PEACOCK, EMERALD, MARIGOLD, GOLD_L, "#8e24aa")
    for i in range(40):
        x = 30 + (i * 151) % 840
        y = 20 + (i * 97) % 420
        if (130 < x < 770 and 170 < y < 330) or (300 < x < 600 and y < 190):
            continue
        col = cols[i % len(cols)]
        if i % 3 == 0:
            s.add(rect(x, y, 14, 7, 2, fill=col, transform="rotate(%s %s %s)" % ((i * 37) % 180, x, y)))
        elif i % 3 == 1:
            s.add(circle(x, y, 5, fill=col))
        else:
            s.add(path("M%s,%s q6,-8 12,0 q6,8 12,0" % (x, y), fill="none", stroke=col, stroke_width=4, stroke_linecap="round"))
    s.save("ui/uwin_banner.svg")


def main():
    logo()
    photo_frame()
    top_bar()
    vs_banner()
    uwin_banner()


if __name__ == "__main__":
    main()
