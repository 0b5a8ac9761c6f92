"""Generates the 1920 x 1080 backgrounds in assets/art/backgrounds/.

Every scene keeps the centre-bottom (x 660..1260, y 560..1080) calm: that is where the bride stands.
"""
import math
import random
from ui_svglib import *  # noqa: F401,F403
from ui_scenery import *  # noqa: F401,F403

W, H = 1920, 1080


def bride_glow(s, cy=940, rx=420, ry=120, col="#fff3d6", op=0.55):
    return ellipse(960, cy, rx, ry, fill=s.rad([(0, col, op), (1, col, 0)]))


def vignette(s, op=0.45, col="#1a0309"):
    return rect(0, 0, W, H, fill=s.rad([(0.55, col, 0), (1, col, op)], r=0.75))


# ---------------------------------------------------------------- mandap


def mandap():
    s = Svg(W, H)
    rng = random.Random(11)
    s.add(rect(0, 0, W, H, fill=s.rad([(0, "#c2334f"), (0.6, "#8a1530"), (1, "#4a0818")], cy=0.4, r=0.75)))
    s.add(mandala(s, 960, 420, 380, colors=("#d8475f", "#b52a46", "#a0213c"), petals=28, op=0.55))
    # Flower arch behind the couple's seat.
    ax, ay, aw, ah = 600, 150, 720, 660
    s.add(path(arch_path(ax, ay, aw, ah, 0.38), fill=s.lin([(0, "#f7d9a8"), (1, "#e8b878")]), stroke=GOLD_D, stroke_width=4))
    s.add(path(arch_path(ax + 40, ay + 50, aw - 80, ah - 50, 0.38), fill=s.rad([(0, "#fff3dc"), (1, "#f3c98e")], cy=0.6), stroke=GOLD, stroke_width=3))
    s.add(mandala(s, 960, 430, 170, colors=(GOLD_L, "#f6b26b", RANI), petals=20, op=0.45))
    for i, (x, y) in enumerate(arch_points(ax + 20, ay + 24, aw - 40, ah - 24, 0.38, 64)):
        s.add(marigold(s, x, y, 20 if i % 2 else 17, tone=i % 3))
    for i, (x, y) in enumerate(arch_points(ax + 20, ay + 24, aw - 40, ah - 24, 0.38, 32)):
        if 6 < i < 26 and i % 3 == 0:
            s.add(circle(x, y, 9, fill="#fffdf5", stroke="#d6cbb5", stroke_width=1.5))
    # Back pillars.
    for x in (440, 1480):
        s.add(pillar(s, x, 150, 790, 64, garland=True))
    # Floor.
    s.add(rect(0, 760, W, 320, fill=s.lin([(0, "#e8c894"), (0.4, "#f6e2bd"), (1, "#d9b07a")])))
    s.add(floor_lines(s, 760, H, 960, cols=18, rows=6, col="#8a5a2a", op=0.18))
    s.add(rect(0, 752, W, 14, fill=gold_fill(s)))
    s.add(bride_glow(s))
    # Front pillars at the edges.
    for x in (120, 1800):
        s.add(pillar(s, x, 120, 1040, 110, garland=True))
    # Canopy: draped swags and a gold band.
    s.add(rect(0, 0, W, 120, fill=s.lin([(0, "#5e0b1c"), (1, "#8a1530")])))
    for i in range(8):
        s.add(swag(s, i * 240, (i + 1) * 240, 100, 60, RED if i % 2 else MAGENTA))
    for i in range(24):
        s.add(mandala(s, 40 + i * 80, 44, 26, colors=(GOLD_L, GOLD, RANI), petals=10, rings=2, op=0.9))
        s.add(paisley(80 + i * 80, 44, 22, angle=-90, fill=MAGENTA, stroke=GOLD_L, inner=GOLD_L))
    s.add(rect(0, 88, W, 20, fill=gold_fill(s)))
    for i in range(48):
        s.add(circle(20 + i * 40, 98, 5, fill=RANI if i % 2 else IVORY))
    # Marigold strands hanging from the canopy, thinning towards the centre.
    for x in list(range(60, 560, 70)) + list(range(1400, 1900, 70)):
        depth = 420 - abs(x - 960) * 0.1 + rng.uniform(-40, 40)
        s.add(garland_strand(s, x, 110, 110 + depth, 13, tone0=x))
    for x in range(600, 1340, 60):
        s.add(garland_strand(s, x, 110, 110 + 110 + 40 * math.cos((x - 960) / 120), 11, tone0=x))
    # Big swag garlands across the front.
    s.add(garland_swag(s, 120, 150, 960, 150, 130, 18))
    s.add(garland_swag(s, 960, 150, 1800, 150, 130, 18))
    # Floor dressing at the sides.
    for (x, by, w) in ((330, 960, 120), (1590, 960, 120)):
        s.add(kalash(s, x, by, w))
    for (x, y) in ((260, 1030), (420, 1040), (1500, 1040), (1660, 1030), (560, 990), (1360, 990)):
        s.add(diya(s, x, y, 64))
    s.add(scatter_petals(s, rng, 200, 620, 900, 1070, 30))
    s.add(scatter_petals(s, rng, 1300, 1720, 900, 1070, 30))
    s.add(vignette(s, 0.35))
    s.save("backgrounds/mandap.svg")


# ---------------------------------------------------------------- palace courtyard


def palace():
    s = Svg(W, H)
    rng = random.Random(5)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#8ecae6"), (0.45, "#ffd6c0"), (0.7, "#ffe8c8")])))
    for (x, y, r) in ((300, 140, 90), (420, 120, 70), (1500, 170, 100), (1640, 150, 70)):
        s.add(ellipse(x, y, r * 1.8, r * 0.5, fill="#ffffff", opacity=0.55))
    wall = s.lin([(0, "#fbe9cf"), (1, "#eccb9a")])
    trim = "#c98a4a"
    # Side towers.
    for x in (160, 1760):
        s.add(rect(x - 110, 230, 220, 560, fill=wall, stroke=trim, stroke_width=3))
        s.add(dome(s, x, 230, 180, col="#fbe9cf", shade="#d9b07a"))
        for row in range(3):
            y = 300 + row * 160
            s.add(path(scallop_arch_path(x - 45, y, 90, 130, 5), fill=s.lin([(0, "#7a3a1a"), (1, "#3d1a0a")]), stroke=GOLD, stroke_width=3))
    # Main façade.
    s.add(rect(260, 300, 1400, 490, fill=wall, stroke=trim, stroke_width=3))
    s.add(rect(260, 290, 1400, 26, fill=s.lin([(0, "#f6d39a"), (1, trim)])))
    for i in range(30):
        s.add(path("M%s,290 l23,-28 l23,28Z" % f(260 + i * 46.6), fill="#f6d8a8", stroke=trim, stroke_width=2))
    for x in (520, 1400):
        s.add(dome(s, x, 262, 130, col="#fbe9cf", shade="#d9b07a"))
    s.add(rect(840, 236, 240, 64, fill=wall, stroke=trim, stroke_width=3))
    for k in range(5):
        s.add(path(arch_path(862 + k * 42, 250, 26, 40, 0.4), fill="#8a4a22"))
    s.add(dome(s, 960, 236, 190, col="#fff3e0", shade="#e0b67a"))
    # Two tiers of arches on both sides of the great door.
    for tier, (y, ah) in enumerate(((360, 160), (560, 200))):
        for i in range(4):
            for sd in (-1, 1):
                x = 960 + sd * (260 + i * 120) - 45
                s.add(path(scallop_arch_path(x - 5, y - 8, 100, ah + 8, 5), fill="#f6d8a8", stroke=trim, stroke_width=2))
                s.add(path(scallop_arch_path(x, y, 90, ah, 5), fill=s.lin([(0, "#8a4a22"), (1, "#3d1a0a")]), stroke=GOLD, stroke_width=2.5))
                if tier == 0:
                    s.add(rect(x - 6, y + ah - 4, 102, 12, 2, fill=trim))
                    for k in range(5):
                        s.add(rect(x + 4 + k * 18, y + ah - 30, 6, 26, 2, fill="#f6d8a8"))
    # Festive swags of marigolds under the parapet.
    for i in range(10):
        x0 = 270 + i * 138
        if 760 < x0 + 69 < 1160:
            continue
        s.add(swag(s, x0, x0 + 138, 318, 22, RANI, thick=14))
        s.add(garland_strand(s, x0, 318, 380, 9, tone0=i, tassel=True))
    # Great door.
    s.add(path(scallop_arch_path(790, 330, 340, 470, 7), fill="#f6d8a8", stroke=trim, stroke_width=4))
    s.add(path(scallop_arch_path(815, 360, 290, 440, 7), fill=s.lin([(0, "#ffe7b0"), (0.6, "#f2b26b"), (1, "#c96a2a")]), stroke=GOLD, stroke_width=4))
    s.add(mandala(s, 960, 520, 90, colors=(GOLD_L, "#fff1c0", RANI), petals=16, op=0.6))
    s.add(garland_swag(s, 815, 470, 1105, 470, 60, 13))
    # Courtyard floor.
    s.add(floor_checker(s, 790, H, 960, "#f4ead8", "#c9a27a", cols=16, rows=8))
    s.add(rect(0, 780, W, 18, fill=s.lin([(0, "#f6d39a"), (1, trim)])))
    s.add(bride_glow(s, col="#ffffff", op=0.35))
    # Cypress trees and potted palms.
    for x in (330, 1590):
        s.add(ellipse(x, 610, 40, 190, fill=s.lin([(0, "#2e7d32"), (1, "#1b4d20")], x2=1, y2=0), stroke="#143d18", stroke_width=2))
        s.add(rect(x - 8, 790, 16, 20, fill="#5d3a1a"))
    for (x, w) in ((150, 150), (1770, 150)):
        pot = s.lin([(0, "#8e2a1a"), (0.5, "#e0763a"), (1, "#8e2a1a")], x2=1, y2=0)
        for k in range(9):
            s.add(leaf(x, 880, w * 1.1, -160 + k * 18, width=0.22, fill="#2e8b3a"))
        s.add(path("M%s,880 L%s,880 L%s,1030 L%s,1030Z" % (x - w * 0.45, x + w * 0.45, x + w * 0.3, x - w * 0.3), fill=pot, stroke="#5a1e0c", stroke_width=3))
        s.add(rect(x - w * 0.5, 868, w, 24, 6, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    for x in (470, 1450):
        s.add(lantern(s, x, 660, 34))
        s.add(line(x, 622, x, 560, stroke=GOLD_D, stroke_width=2))
    s.add(scatter_petals(s, rng, 100, 600, 960, 1070, 14, cols=(RANI, "#ffffff", "#ffd54f")))
    s.add(scatter_petals(s, rng, 1320, 1820, 960, 1070, 14, cols=(RANI, "#ffffff", "#ffd54f")))
    s.add(vignette(s, 0.25, "#3d1a0a"))
    s.save("backgrounds/palace.svg")


# ---------------------------------------------------------------- garden with string lights


def garden():
    s = Svg(W, H)
    rng = random.Random(8)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#1f1550"), (0.45, "#6a2a7e"), (0.75, "#e86a8a"), (1, "#ffb38a")])))
    s.add(stars_field(s, rng, W, H, 90, 380))
    s.add(circle(1240, 150, 54, fill="#fff6d8"), glow(s, 1240, 150, 200, "#fff6d8", 0.35))
    # Far tree line.
    far = " ".join("%s,%s" % (f(x), f(640 - 40 * abs(math.sin(x / 90.0)) - 30 * abs(math.sin(x / 37.0)))) for x in range(0, W + 40, 40))
    s.add(el("polygon", points="0,740 " + far + " %d,740" % W, fill="#2a2350"))
    # Gazebo of flowers at the back.
    s.add(path(arch_path(760, 330, 400, 400, 0.45), fill="none", stroke="#fff3e0", stroke_width=18))
    s.add(path(arch_path(760, 330, 400, 400, 0.45), fill="none", stroke="#e6d3b8", stroke_width=6))
    for i, (x, y) in enumerate(arch_points(760, 330, 400, 400, 0.45, 44)):
        c = ("#f8bbd0", "#ffffff", RANI)[i % 3]
        s.add(circle(x, y, 14, fill=c, stroke=darker(c, 0.2), stroke_width=1.5))
        if i % 2:
            s.add(leaf(x, y, 22, i * 40, fill="#2e7d32"))
    # Lawn.
    s.add(path("M0,720 Q960,660 1920,720 L1920,1080 L0,1080Z", fill=s.lin([(0, "#356e4a"), (0.5, "#2a5e3e"), (1, "#1c4a2e")])))
    s.add(path("M640,1080 Q780,800 900,720 L1020,720 Q1140,800 1280,1080Z", fill=s.lin([(0, "#f3e3c4"), (1, "#d9bd8f")]), opacity=0.85))
    s.add(bride_glow(s, col="#fff3c4", op=0.35))
    # Side trees.
    s.add(tree(s, 150, 900, 820, greens=("#143d30", "#1f5a40", "#2e7050"), seed=2, trunk="#3a2418"), tree(s, 1780, 900, 860, greens=("#143d30", "#1f5a40", "#2e7050"), seed=4, trunk="#3a2418"))
    s.add(tree(s, 420, 760, 460, greens=("#1a3a3e", "#24504a", "#2e6456"), seed=6, trunk="#3a2418"), tree(s, 1500, 760, 480, greens=("#1a3a3e", "#24504a", "#2e6456"), seed=7, trunk="#3a2418"))
    # String lights between the trees.
    s.add(string_lights(s, 150, 260, 1780, 260, 170, 30, bulb=11, glow_r=34))
    s.add(string_lights(s, 100, 140, 960, 120, 90, 16, bulb=9, glow_r=28))
    s.add(string_lights(s, 960, 120, 1820, 140, 90, 16, bulb=9, glow_r=28))
    s.add(string_lights(s, 420, 420, 1500, 420, 110, 20, bulb=8, glow_r=24))
    # Lanterns hanging from the lights and on the ground.
    for (x, y) in ((520, 380), (1400, 380)):
        s.add(line(x, y - 60, x, y - 30, stroke="#3a2a30", stroke_width=2), lantern(s, x, y, 26, col=RANI))
    for x in (300, 1620):
        s.add(lantern(s, x, 960, 36))
    # Flower bushes at the sides.
    for (x, w, c, sd) in ((80, 300, RANI, 1), (400, 240, "#ffffff", 2), (1520, 240, "#ffffff", 3), (1840, 300, RANI, 4), (640, 160, "#f8bbd0", 5), (1280, 160, "#f8bbd0", 6)):
        s.add(bush(s, x, 1080 if w > 200 else 990, w, col="#245a34", flower=c, seed=sd, n=14))
    # Fireflies.
    for _ in range(26):
        x, y = rng.uniform(0, W), rng.uniform(450, 900)
        if 640 < x < 1280 and y > 600:
            continue
        s.add(glow(s, x, y, 14, "#fff59d", 0.8), circle(x, y, 2.5, fill="#ffffe0"))
    s.add(vignette(s, 0.35, "#120a2a"))
    s.save("backgrounds/garden.svg")


# ---------------------------------------------------------------- haldi courtyard


def haldi():
    s = Svg(W, H)
    rng = random.Random(21)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#ffe27a"), (0.6, "#ffcc33"), (1, "#f5a623")])))
    s.add(mandala(s, 960, 430, 420, colors=("#ffd54f", "#ffca28", "#ffe082"), petals=32, op=0.6))
    # Back wall with three arched niches.
    for (x, w, hgt) in ((430, 260, 420), (960 - 190, 380, 540), (1230, 260, 420)):
        y = 780 - hgt
        s.add(path(arch_path(x - 16, y - 16, w + 32, hgt + 16, 0.4), fill="#f28c28", stroke="#b35a0a", stroke_width=4))
        s.add(path(arch_path(x, y, w, hgt, 0.4), fill=s.lin([(0, "#fff3c4"), (1, "#ffcf66")]), stroke=GOLD_D, stroke_width=3))
        s.add(garland_swag(s, x + 10, y + hgt * 0.4, x + w - 10, y + hgt * 0.4, 40, 12))
    s.add(mandala(s, 960, 470, 120, colors=("#f28c28", "#ffb74d", EMERALD), petals=16, op=0.55))
    # Floor of warm tiles.
    s.add(rect(0, 780, W, 300, fill=s.lin([(0, "#f6b54a"), (1, "#d9822b")])))
    s.add(floor_lines(s, 780, H, 960, cols=20, rows=6, col="#8a4a0a", op=0.2))
    s.add(rect(0, 772, W, 14, fill="#b35a0a"))
    s.add(bride_glow(s, col="#fff8d0", op=0.5))
    # Curtain of marigold strands at the top and sides.
    for x in range(30, W, 52):
        if 560 < x < 1360:
            depth = 110 + 30 * math.cos((x - 960) / 140)
        else:
            depth = 260 + rng.uniform(-30, 120) + abs(x - 960) * 0.25
        s.add(garland_strand(s, x, 0, depth, 14, tone0=x // 52, tassel=False))
    s.add(rect(0, 0, W, 16, fill="#b35a0a"))
    # Yellow drapes at the edges.
    s.add(side_curtain(s, 0, 0, 260, 900, "#fbc02d", left=True))
    s.add(side_curtain(s, W - 260, 0, 260, 900, "#fbc02d", left=False))
    # Banana leaves and brass bowls of turmeric and flowers.
    for (x, sd) in ((200, 1), (1720, -1)):
        for k in range(5):
            s.add(leaf(x, 1040, 360, -90 - sd * (10 + k * 16), width=0.28, fill=("#2e8b3a", "#3da14a")[k % 2]))
    for (x, by) in ((420, 1010), (1500, 1010)):
        s.add(soft_shadow(s, x, by, 130, 22, 0.35))
        s.add(path("M%s,%s Q%s,%s %s,%s Z" % (x - 120, by - 40, x, by + 50, x + 120, by - 40), fill=s.lin([(0, "#fff1b0"), (0.5, GOLD), (1, GOLD_D)], x2=1, y2=0), stroke=GOLD_D, stroke_width=3))
        s.add(ellipse(x, by - 40, 120, 22, fill="#f9a825", stroke=GOLD_D, stroke_width=2))
        for k in range(7):
            s.add(marigold(s, x - 90 + k * 30, by - 46 - (k % 2) * 8, 15, tone=k))
    for (x, y) in ((600, 1030), (1320, 1030)):
        s.add(diya(s, x, y, 60))
    s.add(scatter_petals(s, rng, 260, 640, 880, 1070, 26, cols=(MARIGOLD, "#ffd54f", "#fff176")))
    s.add(scatter_petals(s, rng, 1280, 1660, 880, 1070, 26, cols=(MARIGOLD, "#ffd54f", "#fff176")))
    s.add(vignette(s, 0.3, "#8a4a0a"))
    s.save("backgrounds/haldi.svg")


# ---------------------------------------------------------------- night sky with fireworks


def fireworks():
    s = Svg(W, H)
    rng = random.Random(3)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#070b2a"), (0.5, "#1c1450"), (0.75, "#4a1a5e"), (1, "#7a2a5e")])))
    s.add(stars_field(s, rng, W, H, 160, 650))
    s.add(circle(300, 150, 55, fill="#fff6d8"), circle(322, 138, 50, fill="#1a1450"), glow(s, 290, 160, 160, "#fff6d8", 0.2))
    for (x, y, r, c, sd) in ((560, 230, 170, "#ffd54f", 1), (1380, 200, 200, RANI, 2), (960, 120, 120, "#80deea", 3),
                             (1700, 420, 130, "#a5d6a7", 4), (230, 450, 120, "#ff8a65", 5), (1150, 380, 90, "#ce93d8", 6)):
        s.add(firework(s, x, y, r, c, seed=sd))
    # Palace silhouette with lit windows on the far shore.
    sil = "#1a0f2e"
    s.add(rect(0, 640, W, 60, fill=sil))
    for (x, w, h) in ((120, 160, 140), (380, 220, 110), (700, 120, 180), (960, 260, 230), (1220, 120, 180), (1520, 220, 120), (1800, 180, 150)):
        s.add(rect(x - w / 2, 640 - h, w, h, fill=sil))
        s.add(dome(s, x, 640 - h, w * 0.55, col=sil, shade=sil, finial="#3a2a4e"))
        for k in range(int(w / 40)):
            for row in range(int(h / 60)):
                if rng.random() < 0.7:
                    wx = x - w / 2 + 14 + k * 40
                    wy = 640 - h + 24 + row * 60
                    s.add(path(arch_path(wx, wy, 14, 26, 0.4), fill="#ffcc66"))
                    s.add(glow(s, wx + 7, wy + 13, 22, "#ffcc66", 0.3))
    # Lake reflecting the lights.
    s.add(rect(0, 700, W, 120, fill=s.lin([(0, "#2a1a4e"), (1, "#120a2a")])))
    for i in range(40):
        x = rng.uniform(0, W)
        y = rng.uniform(710, 810)
        s.add(rect(x, y, rng.uniform(30, 120), 3, 1.5, fill=rng.choice(("#ffcc66", "#ff80ab", "#80deea")), opacity=0.5))
    # Terrace in the foreground.
    s.add(balustrade(s, 0, W, 760, 90, col="#b89ad0", shade="#5e4478"))
    s.add(rect(0, 850, W, 230, fill=s.lin([(0, "#5a3a6e"), (1, "#2a1a3e")])))
    s.add(floor_lines(s, 850, H, 960, cols=16, rows=5, col="#ffffff", op=0.08))
    s.add(bride_glow(s, col="#ffd6f0", op=0.35))
    for x in (90, 400, 1520, 1830):
        s.add(rect(x - 26, 720, 52, 140, 4, fill="#b89ad0", stroke="#5e4478", stroke_width=2))
        s.add(lantern(s, x, 690, 26))
    for (x, y) in ((250, 1020), (560, 1050), (1360, 1050), (1670, 1020)):
        s.add(diya(s, x, y, 58))
    s.add(vignette(s, 0.4, "#05030f"))
    s.save("backgrounds/fireworks.svg")


# ---------------------------------------------------------------- temple hall


def temple():
    s = Svg(W, H)
    rng = random.Random(17)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#6a3a1e"), (0.5, "#a8693a"), (1, "#5a2e16")])))
    # Sanctum doorway glowing at the back.
    s.add(glow(s, 960, 450, 520, "#ffd27a", 0.7))
    s.add(path(arch_path(760, 180, 400, 560, 0.42), fill="#c98a4a", stroke="#6b3a16", stroke_width=5))
    s.add(path(arch_path(800, 230, 320, 510, 0.42), fill=s.rad([(0, "#fff6d0"), (0.5, "#ffd27a"), (1, "#e08a2a")], cy=0.6), stroke=GOLD, stroke_width=4))
    s.add(lotus(s, 960, 560, 170, c1=MARIGOLD, c2="#fff3b0"))
    s.add(mandala(s, 960, 380, 80, colors=(GOLD_L, "#fff3c0", RED), petals=16, op=0.8))
    s.add(garland_swag(s, 800, 330, 1120, 330, 70, 14))
    # Stone floor with a warm reflection.
    s.add(rect(0, 730, W, 350, fill=s.lin([(0, "#b57a45"), (0.4, "#d9a066"), (1, "#8a522a")])))
    s.add(floor_lines(s, 730, H, 960, cols=16, rows=6, col="#4a2410", op=0.22))
    s.add(ellipse(960, 780, 240, 40, fill=s.rad([(0, "#ffe7a0", 0.6), (1, "#ffe7a0", 0)])))
    s.add(bride_glow(s, col="#ffe7b0", op=0.45))
    s.add(rect(0, 722, W, 12, fill="#6b3a16"))
    # Receding rows of pillars.
    for i in reversed(range(5)):
        t = i / 4
        sc = 1 - t * 0.62
        for sd in (-1, 1):
            x = 960 + sd * (880 - t * 560)
            top = 40 + t * 180
            bot = 1060 - t * 330
            s.add(pillar(s, x, top, bot, 120 * sc, light="#e8b47a", mid="#c98a4a", dark="#7a4520", band=GOLD, garland=(i % 2 == 0)))
    # Ceiling beams and hanging bells.
    s.add(path("M0,0 L1920,0 L1920,60 L1400,220 L520,220 L0,60Z", fill=s.lin([(0, "#4a2410"), (1, "#7a4520")]), stroke="#3a1a08", stroke_width=3))
    for k in range(9):
        s.add(line(k * 240, 0, 520 + k * 110, 220, stroke="#3a1a08", stroke_width=4, opacity=0.5))
    for (x, l, r) in ((360, 260, 26), (600, 200, 20), (760, 150, 16), (1160, 150, 16), (1320, 200, 20), (1560, 260, 26)):
        y0 = 40 if x < 500 or x > 1420 else 180
        s.add(line(x, y0, x, y0 + l, stroke=GOLD_D, stroke_width=3), bell(s, x, y0 + l + r, r))
    # Brass lamp stands.
    for x in (330, 1590):
        s.add(soft_shadow(s, x, 1040, 90, 16, 0.4))
        s.add(path("M%s,1040 L%s,1040 L%s,1000 L%s,1000Z" % (x - 80, x + 80, x + 30, x - 30), fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
        s.add(rect(x - 8, 640, 16, 360, 4, fill=s.lin([(0, GOLD_D), (0.5, "#fff1b0"), (1, GOLD_D)], x2=1, y2=0)))
        for k, (yy, ww) in enumerate(((660, 90), (760, 70), (850, 55))):
            s.add(ellipse(x, yy, ww, 12, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
            for j in range(5):
                fx = x - ww * 0.8 + j * ww * 0.4
                s.add(glow(s, fx, yy - 18, 26, "#ffd27a", 0.6))
                s.add(path("M%s,%s q-5,-8 0,-20 q5,12 0,20Z" % (f(fx), f(yy - 6)), fill="#ffb300"))
    s.add(scatter_petals(s, rng, 160, 600, 930, 1070, 22))
    s.add(scatter_petals(s, rng, 1320, 1760, 930, 1070, 22))
    s.add(vignette(s, 0.4, "#2a1206"))
    s.save("backgrounds/temple.svg")


# ---------------------------------------------------------------- lakeside at sunset


def lakeside():
    s = Svg(W, H)
    rng = random.Random(9)
    s.add(rect(0, 0, W, 600, fill=s.lin([(0, "#3a2a6e"), (0.35, "#b0487a"), (0.7, "#f28c50"), (1, "#ffd27a")])))
    s.add(glow(s, 960, 560, 560, "#ffe0a0", 0.7))
    s.add(circle(960, 560, 120, fill=s.lin([(0, "#fff6c0"), (1, "#ffb347")])))
    for (x, y, w) in ((330, 200, 300), (520, 260, 220), (1400, 180, 340), (1640, 280, 240), (900, 330, 200)):
        s.add(ellipse(x, y, w, 24, fill="#ffb3c7", opacity=0.55), ellipse(x + 40, y - 16, w * 0.6, 20, fill="#ffd0dc", opacity=0.5))
    # Hills.
    s.add(path("M0,560 Q200,430 420,520 Q620,440 800,560Z", fill="#7a3a6e", opacity=0.8))
    s.add(path("M1100,560 Q1300,450 1500,510 Q1700,420 1920,500 L1920,560Z", fill="#7a3a6e", opacity=0.8))
    # Island palace on the right.
    sil = "#5a2450"
    s.add(rect(1380, 470, 360, 90, fill=sil))
    for (x, w, h) in ((1420, 60, 40), (1560, 120, 70), (1700, 60, 40)):
        s.add(rect(x - w / 2, 470 - h, w, h, fill=sil), dome(s, x, 470 - h, w * 0.7, col=sil, shade=sil, finial="#7a3a6e"))
    for k in range(8):
        s.add(path(arch_path(1395 + k * 42, 500, 18, 34, 0.4), fill="#ffcc80", opacity=0.85))
    # Lake.
    s.add(rect(0, 560, W, 300, fill=s.lin([(0, "#f2a05a"), (0.3, "#c0587a"), (1, "#3a2a6e")])))
    for i in range(14):
        y = 575 + i * 18
        w = 240 - i * 12
        s.add(rect(960 - w / 2 + rng.uniform(-20, 20), y, w, 5, 2.5, fill="#fff0b0", opacity=0.75 - i * 0.04))
    for i in range(30):
        x, y = rng.uniform(0, W), rng.uniform(580, 840)
        s.add(rect(x, y, rng.uniform(40, 120), 3, 1.5, fill="#ffd0a0", opacity=0.35))
    s.add(rect(1380, 562, 360, 60, fill=sil, opacity=0.35))
    # Floating diyas and lotus leaves.
    for (x, y, sc) in ((300, 760, 1), (520, 700, 0.7), (1380, 720, 0.8), (1620, 780, 1.0), (800, 650, 0.55), (1180, 660, 0.55)):
        s.add(diya(s, x, y, 50 * sc))
    for (x, y, r) in ((120, 820, 60), (230, 700, 40), (1780, 820, 60), (1690, 700, 42)):
        s.add(path("M%s,%s A%s,%s 0 1 1 %s,%s L%s,%sZ" % (x + r * 0.3, y - r * 0.25 * 0.4, r, r * 0.4, x + r * 0.4, y, x, y), fill="#2e8b4a", stroke="#1b5e2a", stroke_width=2))
    s.add(lotus(s, 170, 810, 70), lotus(s, 1750, 806, 70))
    # Stone ghat in the foreground.
    stone = s.lin([(0, "#e8c8a0"), (1, "#b88a5e")])
    for k, y in enumerate((840, 890, 950)):
        s.add(rect(0, y, W, 70 + k * 30, fill=stone, stroke="#8a5a3a", stroke_width=2))
        s.add(rect(0, y, W, 8, fill="#fff0d8", opacity=0.5))
        for j in range(12):
            bx = (j * 173 + k * 61) % W
            s.add(line(bx, y + 10, bx, y + 70 + k * 30, stroke="#8a5a3a", stroke_width=2, opacity=0.4))
    s.add(bride_glow(s, cy=980, col="#ffe6c0", op=0.45))
    # Sunset trees framing the view.
    s.add(tree(s, 110, 880, 760, greens=("#3a1a3e", "#4a2450", "#5a2e5e"), seed=12, trunk="#2a1030"))
    s.add(tree(s, 1840, 880, 640, greens=("#3a1a3e", "#4a2450", "#5a2e5e"), seed=13, trunk="#2a1030"))
    for x in (420, 1500):
        s.add(rect(x - 30, 760, 60, 130, 6, fill=stone, stroke="#8a5a3a", stroke_width=2), dome(s, x, 760, 90, col="#f0d2a8", shade="#b88a5e"))
    # Birds.
    for (x, y) in ((600, 180), (650, 210), (700, 170), (1240, 240), (1290, 220)):
        s.add(path("M%s,%s q10,-10 20,0 q10,-10 20,0" % (x, y), fill="none", stroke="#3a2a4e", stroke_width=3, stroke_linecap="round"))
    s.add(vignette(s, 0.35, "#2a1030"))
    s.save("backgrounds/lakeside.svg")


# ---------------------------------------------------------------- menu, selection, loading


def rays(s, cx, cy, n, r, col, op):
    d = " ".join("M%s,%s L%s,%s L%s,%sZ" % (f(cx), f(cy), f(polar(cx, cy, r, i * 360 / n - 180 / n / 2)[0]), f(polar(cx, cy, r, i * 360 / n - 180 / n / 2)[1]),
                                            f(polar(cx, cy, r, i * 360 / n + 180 / n / 2)[0]), f(polar(cx, cy, r, i * 360 / n + 180 / n / 2)[1])) for i in range(n))
    return path(d, fill=s.rad([(0, col, op), (1, col, 0)], cx=cx, cy=cy, r=r, user=True))


def menu():
    s = Svg(W, H)
    rng = random.Random(31)
    s.add(rect(0, 0, W, H, fill=s.rad([(0, "#e0407a"), (0.5, "#a0184a"), (1, "#4a0824")], cy=0.45, r=0.8)))
    s.add(rays(s, 960, 500, 32, 1300, "#ffd0e0", 0.35))
    s.add(mandala(s, 960, 500, 520, colors=("#f06292", "#e91e63", "#d81b60"), petals=36, op=0.35))
    s.add(mandala(s, 960, 500, 260, colors=("#ffd54f", "#ffb74d", "#ff8a65"), petals=24, op=0.25))
    for _ in range(40):
        x, y, r = rng.uniform(0, W), rng.uniform(0, H), rng.uniform(20, 70)
        s.add(circle(x, y, r, fill=s.rad([(0, "#fff3c4", 0.35), (1, "#fff3c4", 0)])))
    # Stage floor.
    s.add(path("M0,820 Q960,760 1920,820 L1920,1080 L0,1080Z", fill=s.lin([(0, "#7a1036"), (1, "#3d0718")])))
    s.add(path("M0,820 Q960,760 1920,820", fill="none", stroke=GOLD_L, stroke_width=8))
    s.add(ellipse(960, 900, 520, 110, fill=s.rad([(0, "#ffd6e6", 0.5), (1, "#ffd6e6", 0)])))
    s.add(rangoli(s, 960, 900, 340, squash=0.22))
    s.add(side_curtain(s, 0, 0, 360, 1000, RED, left=True))
    s.add(side_curtain(s, W - 360, 0, 360, 1000, RED, left=False))
    for i in range(6):
        s.add(swag(s, i * 320, (i + 1) * 320, 0, 70, MAROON if i % 2 else RED))
    s.add(garland_swag(s, 0, 30, 960, 40, 120, 16))
    s.add(garland_swag(s, 960, 40, 1920, 30, 120, 16))
    for x in (60, 180, 1740, 1860):
        s.add(garland_strand(s, x, 20, 420 + (x % 7) * 20, 13, tone0=x))
    for (x, y) in ((420, 1010), (1500, 1010)):
        s.add(diya(s, x, y, 80))
    s.add(vignette(s, 0.35))
    s.save("backgrounds/menu.svg")


def selection():
    s = Svg(W, H)
    rng = random.Random(41)
    s.add(rect(0, 0, W, H, fill=s.lin([(0, "#5a1a6e"), (0.55, "#b0306e"), (1, "#f07a8a")])))
    s.add(rays(s, 960, 200, 28, 1300, "#ffe0f0", 0.25))
    # Three arched windows on the back wall.
    for x in (560, 960, 1360):
        s.add(path(arch_path(x - 150, 160, 300, 560, 0.4), fill="#f6d8a8", stroke=GOLD_D, stroke_width=4))
        s.add(path(arch_path(x - 126, 190, 252, 530, 0.4), fill=s.lin([(0, "#ffd6e6"), (1, "#f48fb1")]), stroke=GOLD, stroke_width=3))
        s.add(mandala(s, x, 420, 90, colors=("#fff0f6", "#f8bbd0", RANI), petals=16, op=0.5))
    s.add(garland_swag(s, 0, 40, 960, 40, 140, 16))
    s.add(garland_swag(s, 960, 40, 1920, 40, 140, 16))
    # Stage with two spotlight pools where the brides stand (x 560 and x 1360).
    s.add(rect(0, 720, W, 360, fill=s.lin([(0, "#8a2456"), (1, "#3d0a2a")])))
    s.add(rect(0, 712, W, 14, fill=gold_fill(s)))
    for x in (560, 1360):
        s.add(path("M%s,0 L%s,0 L%s,960 L%s,960Z" % (x - 60, x + 60, x + 300, x - 300), fill=s.lin([(0, "#fff6e0", 0.25), (1, "#fff6e0", 0.02)])))
        s.add(ellipse(x, 930, 300, 70, fill=s.rad([(0, "#fff3e0", 0.7), (1, "#fff3e0", 0)])))
        s.add(ellipse(x, 930, 220, 40, fill="none", stroke=GOLD_L, stroke_width=4, opacity=0.6))
    s.add(side_curtain(s, 0, 0, 300, 960, MAGENTA, left=True))
    s.add(side_curtain(s, W - 300, 0, 300, 960, MAGENTA, left=False))
    for _ in range(30):
        x, y = rng.uniform(0, W), rng.uniform(0, 700)
        s.add(sparkle_shape(x, y, rng.uniform(6, 14), fill="#fff6d0", op=0.8))
    s.add(vignette(s, 0.35, "#2a0620"))
    s.save("backgrounds/selection.svg")


def loading():
    s = Svg(W, H)
    s.add(rect(0, 0, W, H, fill=s.rad([(0, "#b0264a"), (0.6, "#6d0f24"), (1, "#3a0614")], cy=0.45, r=0.8)))
    s.add(rays(s, 960, 460, 40, 1200, "#ffd6a0", 0.22))
    s.add(mandala(s, 960, 460, 460, colors=("#c2334f", "#a8213c", "#b52a46"), petals=36, op=0.7))
    s.add(mandala(s, 960, 460, 250, colors=(GOLD, GOLD_D, "#b8860b"), petals=24, op=0.3))
    for (x, y) in ((0, 0), (W, 0), (0, H), (W, H)):
        s.add(mandala(s, x, y, 260, colors=(GOLD_L, GOLD, RANI), petals=24, op=0.55))
    s.add(rect(40, 40, W - 80, H - 80, 30, fill="none", stroke=GOLD, stroke_width=4, opacity=0.7))
    s.add(rect(56, 56, W - 112, H - 112, 24, fill="none", stroke=GOLD, stroke_width=2, stroke_dasharray="2 12", stroke_linecap="round", opacity=0.7))
    s.add(garland_swag(s, 80, 60, 960, 60, 90, 14))
    s.add(garland_swag(s, 960, 60, 1840, 60, 90, 14))
    s.add(vignette(s, 0.4))
    s.save("backgrounds/loading.svg")


def main():
    mandap()
    palace()
    garden()
    haldi()
    fireworks()
    temple()
    lakeside()
    menu()
    selection()
    loading()


if __name__ == "__main__":
    main()
