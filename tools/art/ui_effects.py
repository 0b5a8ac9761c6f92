"""Generates the particle and decoration pictures in assets/art/effects/."""
from ui_svglib import *  # noqa: F401,F403


def sparkle():
    s = Svg(64, 64)
    s.add(glow(s, 32, 32, 30, "#fff6c8", 0.7))
    s.add(sparkle_shape(32, 32, 30, fill=s.rad([(0, "#ffffff"), (0.6, "#fff3b0"), (1, GOLD_L)]), thin=0.14))
    s.add(g(sparkle_shape(32, 32, 16, fill="#ffffff", thin=0.2), transform="rotate(45 32 32)", opacity=0.8))
    s.add(circle(32, 32, 4, fill="#ffffff"))
    s.save("effects/sparkle.svg")


def confetti():
    shapes = [
        ("#e91e63", lambda c: rect(8, 12, 16, 8, 2, fill=c, stroke=darker(c, 0.3), stroke_width=1, transform="rotate(-25 16 16)")),
        ("#1565c0", lambda c: circle(16, 16, 7, fill=c, stroke=darker(c, 0.3), stroke_width=1)),
        ("#f2c94c", lambda c: path(rounded_star_path(16, 17, 11, 5), fill=c, stroke=darker(c, 0.35), stroke_width=1)),
        ("#0f8a5f", lambda c: path("M5,20 Q10,8 16,16 Q22,24 27,12", fill="none", stroke=c, stroke_width=4.5, stroke_linecap="round")),
    ]
    for i, (col, mk) in enumerate(shapes, 1):
        s = Svg(32, 32)
        s.add(mk(col))
        s.add(ellipse(12, 12, 3, 1.5, fill="#ffffff", opacity=0.5, transform="rotate(-30 12 12)"))
        s.save("effects/confetti_%d.svg" % i)


def heart():
    s = Svg(48, 48)
    s.add(path(heart_path(24, 25, 42), fill=s.lin([(0, "#ff8fb1"), (0.5, RANI), (1, MAGENTA)]), stroke="#8f1244", stroke_width=2))
    s.add(ellipse(15, 15, 5, 3, fill="#ffffff", opacity=0.75, transform="rotate(-35 15 15)"))
    s.save("effects/heart.svg")


def petal():
    s = Svg(48, 48)
    d = "M24,4 C38,10 42,28 30,42 Q24,46 18,42 C6,28 10,10 24,4Z"
    s.add(path(d, fill=s.lin([(0, "#ff6f91"), (0.6, "#d81b60"), (1, "#9e1b32")]), stroke="#8a1030", stroke_width=1.5, transform="rotate(20 24 24)"))
    s.add(path("M24,10 Q22,26 24,40", fill="none", stroke="#ffb3c7", stroke_width=1.5, opacity=0.6, transform="rotate(20 24 24)"))
    s.add(ellipse(20, 16, 4, 7, fill="#ffffff", opacity=0.3, transform="rotate(10 20 16)"))
    s.save("effects/petal.svg")


BUTTERFLIES = [
    # upper wing, lower wing, edge, spots
    (("#ff8fb1", RANI, MAGENTA), ("#ffc1d6", "#f06292", "#ad1457"), "#6d0f24", GOLD_L),
    (("#80deea", "#00acc1", PEACOCK), ("#b2ebf2", "#26c6da", TEAL), "#0a2a4a", "#ffffff"),
    (("#ffe082", MARIGOLD, "#d8541a"), ("#fff3b0", "#ffb74d", "#e65100"), "#3e1a0a", "#ffffff"),
]


def wings(s, pal):
    up, low, edge, spot = pal
    ufill = s.rad([(0, up[0]), (0.55, up[1]), (1, up[2])], cx=0.15, cy=0.6, r=0.95)
    lfill = s.rad([(0, low[0]), (0.6, low[1]), (1, low[2])], cx=0.1, cy=0.2, r=0.95)
    out = []
    for sd in (-1, 1):
        t = "translate(64 0) scale(%d 1)" % sd
        upper = path("M2,56 C10,26 34,8 56,12 C66,14 62,34 54,46 C44,58 24,62 2,60Z", fill=ufill, stroke=edge, stroke_width=2.5, stroke_linejoin="round")
        lower = path("M2,62 C22,62 44,68 48,86 C50,100 36,110 24,104 C12,98 6,82 2,70Z", fill=lfill, stroke=edge, stroke_width=2.5, stroke_linejoin="round")
        veins = path("M4,58 C20,40 34,26 50,18 M4,58 C22,50 38,44 54,40 M4,64 C18,74 30,86 36,100", fill="none", stroke=edge, stroke_width=1.2, opacity=0.45)
        spots = g(circle(46, 22, 4, fill=spot), circle(54, 32, 3, fill=spot), circle(38, 96, 3.5, fill=spot), circle(30, 30, 2.2, fill=spot, opacity=0.8),
                  ellipse(26, 84, 5, 3.5, fill=up[2], opacity=0.6))
        out.append(g(lower, upper, veins, spots, transform=t))
    return out


def body(s, edge):
    return [ellipse(64, 64, 4.5, 28, fill=s.lin([(0, "#5a3a2a"), (1, edge)], x2=1, y2=0)),
            circle(64, 34, 6, fill=edge),
            path("M62,30 Q56,14 48,10 M66,30 Q72,14 80,10", fill="none", stroke=edge, stroke_width=2, stroke_linecap="round"),
            circle(48, 10, 2.5, fill=edge), circle(80, 10, 2.5, fill=edge),
            ellipse(63, 56, 1.5, 10, fill="#ffffff", opacity=0.3)]


def butterflies():
    for i, pal in enumerate(BUTTERFLIES, 1):
        s = Svg(128, 128)
        s.add(*wings(s, pal))
        s.add(*body(s, pal[2]))
        s.save("effects/butterfly_%d.svg" % i)
        # Folded: the same wings squeezed towards the body (flap frame); body anchor unchanged.
        s = Svg(128, 128)
        s.add(g(*wings(s, pal), transform="translate(64 0) scale(0.24 1) translate(-64 0)"))
        s.add(*body(s, pal[2]))
        s.save("effects/butterfly_%d_closed.svg" % i)


def flares():
    s = Svg(256, 256)
    s.add(circle(128, 128, 128, fill=s.rad([(0, "#fffbe8", 0.95), (0.2, "#ffe9a8", 0.6), (0.55, "#f2c94c", 0.18), (1, "#f2c94c", 0)])))
    s.add(circle(128, 128, 70, fill="none", stroke="#fff3c4", stroke_width=3, opacity=0.35))
    s.add(g(rect(0, 125, 256, 6, 3, fill=s.lin([(0, "#ffffff", 0), (0.5, "#ffffff", 0.8), (1, "#ffffff", 0)], x2=1, y2=0))))
    s.add(g(rect(125, 20, 6, 216, 3, fill=s.lin([(0, "#ffffff", 0), (0.5, "#ffffff", 0.6), (1, "#ffffff", 0)]))))
    s.save("effects/flare_1.svg")
    s = Svg(256, 256)
    s.add(circle(128, 128, 128, fill=s.rad([(0, "#ffffff", 0.95), (0.18, "#ffc1d6", 0.6), (0.6, "#e91e63", 0.12), (1, "#e91e63", 0)])))
    streak = s.lin([(0, "#ffffff", 0), (0.5, "#ffffff", 0.7), (1, "#ffffff", 0)], x2=1, y2=0)
    for a in (0, 60, 120):
        s.add(rect(8, 126, 240, 4, 2, fill=streak, transform="rotate(%d 128 128)" % a))
    for (r, op) in ((40, 0.25), (90, 0.15)):
        s.add(circle(128, 128, r, fill="none", stroke="#ffd6e6", stroke_width=2, opacity=op))
    s.save("effects/flare_2.svg")


def main():
    sparkle()
    confetti()
    heart()
    petal()
    butterflies()
    flares()


if __name__ == "__main__":
    main()
