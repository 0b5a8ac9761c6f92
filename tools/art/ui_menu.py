"""Generates main-menu and selection decorations in assets/art/menu/."""
from ui_svglib import *  # noqa: F401,F403
from ui_scenery import arch_points


def garland():
    s = Svg(1280, 200)
    s.add(garland_swag(s, 20, 24, 640, 24, 120, 16))
    s.add(garland_swag(s, 640, 24, 1260, 24, 120, 16))
    for x in (20, 640, 1260):
        s.add(garland_strand(s, x, 24, 150, 12, tone0=x))
        s.add(circle(x, 22, 14, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2), circle(x, 22, 6, fill=RANI))
    s.save("menu/garland.svg")


def strand():
    s = Svg(60, 420)
    s.add(garland_strand(s, 30, 14, 370, 16))
    s.add(circle(30, 12, 10, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.save("menu/garland_strand.svg")


def lamp():
    s = Svg(160, 160)
    s.add(soft_shadow(s, 80, 142, 64, 10, 0.35))
    s.add(diya(s, 72, 100, 120))
    s.save("menu/diya.svg")


def corners():
    for name, sx, sy in (("corner_tl", 1, 1), ("corner_tr", -1, 1), ("corner_bl", 1, -1), ("corner_br", -1, -1)):
        s = Svg(256, 256)
        items = [mandala(s, 0, 0, 150, colors=(GOLD_L, GOLD, RANI), petals=20),
                 path("M0,200 C40,200 60,180 70,150 C80,120 120,80 150,70 C180,60 200,40 200,0", fill="none", stroke=GOLD, stroke_width=6, stroke_linecap="round"),
                 path("M0,230 C60,230 90,200 100,170 M230,0 C230,60 200,90 170,100", fill="none", stroke=GOLD_L, stroke_width=3, stroke_linecap="round"),
                 marigold(s, 150, 70, 16, tone=0), marigold(s, 70, 150, 16, tone=1), marigold(s, 120, 120, 20, tone=2),
                 leaf(120, 120, 46, 45, fill="#2e8b3a"), leaf(150, 70, 30, 10, fill="#2e8b3a"), leaf(70, 150, 30, 80, fill="#2e8b3a"),
                 paisley(196, 40, 30, angle=100, fill=RANI, stroke=GOLD, inner=GOLD_L),
                 paisley(40, 196, 30, angle=-10, fill=RANI, stroke=GOLD, inner=GOLD_L),
                 circle(200, 200, 0.1, fill="none")]
        t = "translate(%d %d) scale(%d %d)" % (0 if sx > 0 else 256, 0 if sy > 0 else 256, sx, sy)
        s.add(g(*items, transform=t))
        s.save("menu/%s.svg" % name)


def card_frame():
    w, h = 440, 780
    s = Svg(w, h)
    # Arch window for the bride: inner panel x 40..400, y 40..700.
    s.add(path(arch_path(14, 10, 412, 700, 0.28), fill="#1a0309", opacity=0.3, transform="translate(0 10)"))
    s.add(path(arch_path(14, 10, 412, 700, 0.28), fill=gold_fill(s), stroke=GOLD_D, stroke_width=3))
    s.add(path(arch_path(30, 30, 380, 676, 0.28), fill=s.lin([(0, "#ffe3ee"), (0.6, "#f8bbd0"), (1, "#e57ba0")]), stroke=GOLD_D, stroke_width=2))
    s.add(mandala(s, 220, 300, 170, colors=("#fff0f6", "#ffd6e6", "#ffc1d6"), petals=24, op=0.75))
    s.add(path(arch_path(44, 46, 352, 650, 0.28), fill="none", stroke=GOLD, stroke_width=2, stroke_dasharray="2 8", stroke_linecap="round"))
    for i, (x, y) in enumerate(arch_points(22, 20, 396, 690, 0.28, 48)):
        if 8 <= i <= 40 and i % 2 == 0:
            s.add(circle(x, y, 5, fill=RANI if i % 4 else "#fff6c8", stroke=GOLD_D, stroke_width=1))
    s.add(lotus(s, 220, 40, 70))
    # Pedestal.
    s.add(ellipse(220, 720, 200, 40, fill="#1a0309", opacity=0.3))
    s.add(path("M30,700 L410,700 L390,750 L50,750Z", fill=gold_fill(s), stroke=GOLD_D, stroke_width=3))
    s.add(rect(20, 690, 400, 20, 8, fill=s.lin([(0, "#c62a48"), (1, MAROON)]), stroke=GOLD_D, stroke_width=2))
    for i in range(9):
        s.add(circle(60 + i * 40, 725, 5, fill=RANI if i % 2 else "#fff6c8", stroke=GOLD_D, stroke_width=1))
    s.add(rect(40, 748, 360, 22, 8, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.save("menu/card_frame.svg")


def card_glow():
    w, h = 520, 860
    s = Svg(w, h)
    s.add(ellipse(260, 430, 260, 430, fill=s.rad([(0.55, "#fff3a0", 0.85), (0.8, "#ff80ab", 0.45), (1, "#ff80ab", 0)])))
    for (x, y, r) in ((60, 120, 18), (470, 200, 14), (40, 600, 14), (480, 640, 18), (260, 20, 16), (260, 840, 12)):
        s.add(sparkle_shape(x, y, r, fill="#ffffff"))
    s.save("menu/card_glow.svg")


def portrait_frame():
    # Frame for a 300 x 360 opponent portrait placed at (20, 20).
    w, h = 340, 400
    s = Svg(w, h)
    outer = "M0,28 Q0,0 28,0 L312,0 Q340,0 340,28 L340,372 Q340,400 312,400 L28,400 Q0,400 0,372Z"
    hole = "M20,20 L20,380 L320,380 L320,20Z"
    s.add(path(outer + " " + hole, fill=gold_fill(s), fill_rule="evenodd", stroke=GOLD_D, stroke_width=2))
    s.add(rect(8, 8, w - 16, h - 16, 20, fill="none", stroke=GOLD_D, stroke_width=1.5))
    s.add(rect(18, 18, w - 36, h - 36, 2, fill="none", stroke=MAROON, stroke_width=3))
    for i in range(11):
        x = 40 + i * 26
        s.add(circle(x, 10, 3, fill=RANI if i % 2 else "#fff6c8"), circle(x, h - 10, 3, fill=RANI if i % 2 else "#fff6c8"))
    for (cx, cy) in ((20, 20), (320, 20), (20, 380), (320, 380)):
        s.add(circle(cx, cy, 18, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2), circle(cx, cy, 8, fill=RANI, stroke=GOLD_L, stroke_width=2))
    s.save("menu/portrait_frame.svg")


def main():
    garland()
    strand()
    lamp()
    corners()
    card_frame()
    card_glow()
    portrait_frame()


if __name__ == "__main__":
    main()
