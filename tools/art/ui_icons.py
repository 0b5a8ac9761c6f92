"""Generates the category and group icons in assets/art/icons/ (96 x 96, in a round gold medallion)."""
import math
from ui_svglib import *  # noqa: F401,F403
import portrait_face

C = 48


def sw(col, w=2):
    """Outline attributes in a darker shade of the fill's own hue."""
    return {"stroke": darker(col, 0.4), "stroke_width": w, "stroke_linejoin": "round"}


def medallion(s, inner=("#ffffff", "#fff1f5", "#f8cfdc"), rim=None):
    out = [circle(C, C + 2.5, 45, fill="#2a0610", opacity=0.28)]
    out.append(circle(C, C, 45, fill=rim or gold_fill(s), stroke=GOLD_D, stroke_width=1.5))
    for i in range(24):
        x, y = polar(C, C, 41.5, i * 15)
        out.append(circle(x, y, 1.3, fill="#fff6c8", opacity=0.9))
    out.append(circle(C, C, 38, fill=s.rad([(0, inner[0]), (0.65, inner[1]), (1, inner[2])], cy=0.4, r=0.65), stroke=GOLD_D, stroke_width=1.2))
    return g(*out)


def shine(x, y, rx=3, ry=5, rot=-30):
    return ellipse(x, y, rx, ry, fill="#ffffff", opacity=0.7, transform="rotate(%s %s %s)" % (rot, f(x), f(y)))


def icon(name, draw, inner=None, rim=None):
    s = Svg(96, 96)
    s.add(medallion(s, inner or ("#ffffff", "#fff1f5", "#f8cfdc"), rim))
    s.add(*draw(s))
    s.save("icons/%s.svg" % name)


# ---------------------------------------------------------------- clothes


def dress(s):
    red = s.lin([(0, "#e53950"), (1, RED)])
    out = [path("M40,22 L56,22 L58,36 L54,42 L70,74 Q48,80 26,74 L42,42 L38,36Z", fill=red, **sw(RED))]
    out.append(path("M38,22 Q33,24 31,31 L37,33 Z M58,22 Q63,24 65,31 L59,33Z", fill=red, **sw(RED)))
    out.append(path("M27,72 Q48,79 69,72 L70,75 Q48,82 26,75Z", fill=GOLD_L, stroke=GOLD_D, stroke_width=1.2))
    out.append(path("M42,42 L54,42", stroke=GOLD_L, stroke_width=2.5))
    for i in range(5):
        out.append(circle(34 + i * 7, 64 + (abs(2 - i) * -0.6), 1.6, fill=GOLD_L))
    out.append(path("M44,24 Q48,30 52,24", fill="none", stroke=GOLD_L, stroke_width=1.5))
    out.append(path("M46,46 L40,70 M50,46 L56,70", stroke="#ff8a9a", stroke_width=1.2, opacity=0.7))
    return out


def shirt(s):
    pink = s.lin([(0, "#ff7aa8"), (1, MAGENTA)])
    out = [path("M36,26 Q48,34 60,26 L72,34 L66,46 L62,42 L62,62 Q48,66 34,62 L34,42 L30,46 L24,34Z", fill=pink, **sw(MAGENTA))]
    out.append(path("M36,26 Q48,40 60,26", fill="none", stroke=GOLD_L, stroke_width=2.5))
    out.append(path("M34,60 Q48,64 62,60", fill="none", stroke=GOLD_L, stroke_width=3))
    out.append(path("M25,36 L31,44 M71,36 L65,44", stroke=GOLD_L, stroke_width=2.5))
    for (x, y) in ((42, 48), (54, 48), (48, 54)):
        out.append(circle(x, y, 1.8, fill=GOLD_L))
    return out


def skirt(s):
    gr = s.lin([(0, "#2fbf87"), (1, "#086b49")])
    out = [path("M36,22 L60,22 L62,30 L76,72 Q48,80 20,72 L34,30Z", fill=gr, **sw(EMERALD))]
    out.append(rect(35, 22, 26, 8, 2, fill=gold_fill(s), stroke=GOLD_D, stroke_width=1))
    out.append(path("M22,68 Q48,76 74,68 L76,72 Q48,80 20,72Z", fill=GOLD_L, stroke=GOLD_D, stroke_width=1))
    for i, x in enumerate((36, 44, 52, 60)):
        out.append(path("M%s,32 L%s,70" % (48 + (x - 48) * 0.5, 48 + (x - 48) * 1.6), stroke=GOLD_L, stroke_width=1, opacity=0.8))
    for (x, y) in ((34, 54), (48, 58), (62, 54), (41, 44), (55, 44)):
        out.append(path(rounded_star_path(x, y, 3, 1.4), fill=GOLD_L))
    out.append(path("M48,30 L48,60", stroke="#ff80ab", stroke_width=1.2, opacity=0.7))
    return out


def face_base(s, skin="#f1c7a1"):
    return [ellipse(48, 52, 15, 18, fill=skin, **sw("#d99a6c", 1.5))]


def hair(s):
    hr = s.lin([(0, "#5a3424"), (1, "#24130c")])
    out = [circle(48, 22, 10, fill=hr, **sw("#3a2016", 1.5))]
    for i in range(7):
        x, y = polar(48, 22, 10, i * 51)
        out.append(circle(x, y, 2.4, fill="#fffdf5", stroke="#d6cbb5", stroke_width=0.8))
    out.append(path("M28,56 Q26,28 48,28 Q70,28 68,56 Q66,44 60,40 Q48,46 36,40 Q30,44 28,56Z", fill=hr, **sw("#3a2016", 1.5)))
    out += portrait_face.face(s, 48, 54, 16, "#f1c7a1", "#6b3e1e", "#3a2016", "#c2185b", look=1, prefix="ih", outline=1.5)
    out.append(path("M33,44 Q40,34 48,36 Q56,34 63,44 Q56,38 48,40 Q40,38 33,44Z", fill=hr))
    out.append(circle(66, 34, 4, fill=RANI, stroke=MAGENTA, stroke_width=1))
    out.append(shine(44, 24, 2, 3))
    return [g(*out, transform="translate(4.8 8) scale(0.9)")]


def longhair(s):
    hr = s.lin([(0, "#6a3e28"), (1, "#2a160d")])
    out = [path("M30,44 Q28,18 48,18 Q68,18 66,44 L64,50 L32,50Z", fill=hr, **sw("#3a2016", 1.5))]
    out += portrait_face.face(s, 48, 41, 13, "#d9a07a", "#4a2a12", "#2a160d", "#b0102e", look=2, prefix="il", outline=1.5)
    out.append(path("M35,34 Q42,24 48,27 Q54,24 61,34 Q54,29 48,31 Q42,29 35,34Z", fill=hr))
    # A long braid falling to the side.
    for i in range(6):
        y = 50 + i * 6.2
        x = 60 + math.sin(i * 0.7) * 2
        out.append(ellipse(x - 2, y, 4.5, 3.8, fill=hr, **sw("#3a2016", 1), transform="rotate(-25 %s %s)" % (f(x - 2), f(y))))
        out.append(ellipse(x + 2, y + 3, 4.5, 3.8, fill=hr, **sw("#3a2016", 1), transform="rotate(25 %s %s)" % (f(x + 2), f(y + 3))))
    out.append(path("M60,86 l-4,-6 l8,0Z", fill=GOLD_L, stroke=GOLD_D, stroke_width=1))
    for y in (56, 68):
        out.append(circle(64.5, y, 2.2, fill="#fffdf5", stroke="#d6cbb5", stroke_width=0.6))
    return out


def hat(s):
    veil = s.lin([(0, "#ff9ec0", 0.95), (1, "#e91e63", 0.95)])
    out = [path("M22,74 Q20,26 48,20 Q76,26 74,74 Q62,66 48,66 Q34,66 22,74Z", fill=veil, **sw(RANI))]
    out.append(path("M22,74 Q20,26 48,20 Q76,26 74,74", fill="none", stroke=GOLD_L, stroke_width=3.5))
    for i in range(9):
        t = i / 8
        a = math.pi * (1 - t)
        out.append(circle(48 + 24 * math.cos(a), 48 - 24 * math.sin(a) + 8, 1.6, fill=GOLD_L))
    out += portrait_face.face(s, 48, 55, 13, "#f1c7a1", "#6b3e1e", "#2a160d", "#c2185b", look=1, prefix="it", outline=1.2)
    out.append(path("M36,48 Q48,36 60,48 Q56,42 48,42 Q40,42 36,48Z", fill="#2a160d"))
    out.append(path("M48,40 L48,46", stroke=GOLD_D, stroke_width=1.2))
    out.append(path("M45,46 L48,51 L51,46Z", fill=GOLD_L, stroke=GOLD_D, stroke_width=0.8))
    out.append(circle(48, 47, 1.2, fill=RANI))
    return out


def purse(s):
    gold = s.lin([(0, "#ffe27a"), (1, "#c98a0a")])
    red = s.lin([(0, "#e53950"), (1, MAROON)])
    out = [path("M36,34 Q28,50 30,64 Q34,76 48,76 Q62,76 66,64 Q68,50 60,34Z", fill=red, **sw(RED))]
    out.append(path("M34,30 Q48,38 62,30 L60,36 Q48,42 36,36Z", fill=gold, **sw(GOLD, 1.2)))
    out.append(path("M38,30 Q40,18 48,18 Q56,18 58,30", fill="none", stroke=GOLD_D, stroke_width=2.4))
    out.append(path("M38,30 Q40,18 48,18 Q56,18 58,30", fill="none", stroke=GOLD_L, stroke_width=1.2))
    out.append(path(rounded_star_path(48, 56, 10, 5, 8), fill=gold, **sw(GOLD, 1)))
    out.append(circle(48, 56, 3, fill=EMERALD))
    for x in (34, 62):
        out.append(path("M%s,36 l0,12" % x, stroke=GOLD_D, stroke_width=1))
        out.append(path("M%s,48 l-3,8 l6,0Z" % x, fill=GOLD_L, stroke=GOLD_D, stroke_width=0.8))
    out.append(shine(38, 48, 2.5, 5))
    return out


def shoes(s):
    red = s.lin([(0, "#ff6f91"), (1, MAGENTA)])
    out = []
    for (dx, dy, sc) in ((-6, -6, 0.9), (4, 6, 1.0)):
        t = "translate(%s %s) scale(%s)" % (f(dx + 48 * (1 - sc)), f(dy + 48 * (1 - sc)), f(sc))
        shoe = path("M20,58 Q20,48 30,46 L52,44 Q64,44 72,50 Q78,46 80,40 Q82,50 74,58 Q64,64 44,64 L26,64 Q20,64 20,58Z", fill=red, **sw(MAGENTA))
        trim = path("M30,46 Q40,54 52,44", fill="none", stroke=GOLD_L, stroke_width=2.4)
        sole = path("M22,62 L72,60 Q66,66 44,67 L26,67Z", fill=GOLD_D)
        dots = g(*[circle(56 + i * 4, 52 + i * 0.5, 1.3, fill=GOLD_L) for i in range(3)])
        out.append(g(sole, shoe, trim, dots, circle(80, 40, 2, fill=GOLD_L), transform=t))
    return out


def background(s):
    sky = s.lin([(0, "#ffb36b"), (0.6, "#ff7aa8"), (1, "#9e1b5c")])
    clip = s.clip(path(arch_path(26, 18, 44, 60, 0.4)))
    out = [path(arch_path(22, 14, 52, 66, 0.4), fill=gold_fill(s), **sw(GOLD, 1.5))]
    inner = [rect(20, 10, 60, 70, fill=sky), circle(48, 56, 9, fill="#fff3b0"),
             path("M20,62 Q34,54 48,62 Q62,54 80,62 L80,80 L20,80Z", fill="#6d0f48"),
             path("M20,70 L80,70 L80,80 L20,80Z", fill="#3d0a2e")]
    for x in (30, 66):
        inner.append(path("M%s,70 l0,-14 q3,-4 6,0 l0,14Z" % (x - 3), fill="#f8e1a0", stroke=GOLD_D, stroke_width=0.8))
    out.append(g(*inner, clip_path=clip))
    out.append(garland_swag(s, 27, 36, 69, 36, 9, 3.2, leaves=False))
    return out


# ---------------------------------------------------------------- make-up


def blush(s):
    out = [ellipse(44, 58, 24, 14, fill=s.lin([(0, "#ffd54f"), (1, GOLD_D)]), **sw(GOLD, 1.5))]
    out.append(ellipse(44, 54, 24, 14, fill=gold_fill(s), **sw(GOLD, 1.5)))
    out.append(ellipse(44, 54, 18, 10, fill=s.rad([(0, "#ffb3c6"), (1, "#f06292")]), stroke="#d81b60", stroke_width=1))
    out.append(ellipse(38, 51, 5, 2.5, fill="#ffffff", opacity=0.6))
    # Brush.
    out.append(g(rect(-3, -6, 6, 30, 3, fill=s.lin([(0, "#8d3a5a"), (1, "#4a1430")]), **sw("#6d1f45", 1)),
                 rect(-4, -12, 8, 7, 1, fill=gold_fill(s), stroke=GOLD_D, stroke_width=0.8),
                 path("M-4,-12 Q-7,-24 0,-28 Q7,-24 4,-12Z", fill="#f8bbd0", **sw("#e48aa8", 1)),
                 transform="translate(66 44) rotate(35)"))
    return out


def eyebrows(s):
    out = []
    for sd in (-1, 1):
        d = "M%s,44 Q%s,30 %s,38 Q%s,34 %s,42Z" % tuple(f(v) for v in (48 + sd * 6, 48 + sd * 16, 48 + sd * 30, 48 + sd * 16, 48 + sd * 6))
        out.append(path(d, fill="#3a2016", stroke="#24130c", stroke_width=1.5, stroke_linejoin="round"))
        out.append(path("M%s,54 Q%s,46 %s,54 Q%s,60 %s,54Z" % tuple(f(v) for v in (48 + sd * 8, 48 + sd * 17, 48 + sd * 26, 48 + sd * 17, 48 + sd * 8)),
                        fill="#ffffff", stroke="#4a2a20", stroke_width=1.4))
        out.append(circle(48 + sd * 17, 54, 3.6, fill="#5d3a1a"))
        out.append(circle(48 + sd * 17 - 1, 53, 1, fill="#ffffff"))
    # Pencil.
    out.append(g(rect(-3, -22, 6, 38, 1, fill=s.lin([(0, "#c2185b"), (1, "#6d0f24")], x2=1, y2=0)),
                 path("M-3,16 L3,16 L0,24Z", fill="#f1c7a1"), path("M-1,21 L1,21 L0,24Z", fill="#3a2016"),
                 rect(-3, -22, 6, 5, 1, fill=gold_fill(s)),
                 transform="translate(48 60) rotate(-60)"))
    return out


def eyeshadow(s):
    out = [rect(20, 30, 56, 40, 8, fill=s.lin([(0, "#5a1f3a"), (1, "#2e0c1e")]), **sw("#4a1430", 1.5))]
    out.append(rect(22, 32, 52, 36, 6, fill="none", stroke=GOLD_L, stroke_width=1.2))
    cols = ("#c2185b", "#8e24aa", "#f2a93b", "#00838f")
    for i, c in enumerate(cols):
        x = 33 + (i % 2) * 22
        y = 41 + (i // 2) * 17
        out.append(circle(x, y, 7.5, fill=s.rad([(0, lighter(c, 0.4)), (1, c)], cx=0.4, cy=0.35), stroke=darker(c, 0.35), stroke_width=1))
        out.append(ellipse(x - 2.5, y - 2.5, 2.2, 1.3, fill="#ffffff", opacity=0.6))
    out.append(sparkle_shape(70, 28, 6, fill="#fff3b0"))
    return out


def lenses(s):
    out = [path("M20,48 Q48,22 76,48 Q48,74 20,48Z", fill="#ffffff", **sw("#6d4c41", 2))]
    out.append(circle(48, 48, 14, fill=s.rad([(0, "#a7ffeb"), (0.55, "#1de9b6"), (1, "#00695c")]), stroke="#004d40", stroke_width=1.5))
    for i in range(12):
        x, y = polar(48, 48, 9, i * 30)
        out.append(line(48 + (x - 48) * 0.55, 48 + (y - 48) * 0.55, x, y, stroke="#00796b", stroke_width=0.8, opacity=0.7))
    out.append(circle(48, 48, 5.5, fill="#1a1a1a"))
    out.append(circle(44, 44, 3, fill="#ffffff"))
    out.append(circle(52, 52, 1.4, fill="#ffffff", opacity=0.8))
    out.append(ellipse(64, 68, 9, 6, fill="#b2ebf2", opacity=0.75, stroke="#00838f", stroke_width=1))
    out.append(ellipse(62, 66, 3, 1.5, fill="#ffffff", opacity=0.8))
    return out


def lips(s):
    red = s.lin([(0, "#ff5470"), (1, "#b0102e")])
    upper = "M20,48 Q30,34 42,40 Q48,36 54,40 Q66,34 76,48 Q48,52 20,48Z"
    lower = "M20,48 Q48,54 76,48 Q66,68 48,68 Q30,68 20,48Z"
    return [path(lower, fill=red, **sw("#b0102e", 1.6)), path(upper, fill=red, **sw("#b0102e", 1.6)),
            path("M22,48 Q48,52 74,48", fill="none", stroke="#7a0a1e", stroke_width=1.6),
            ellipse(44, 58, 9, 3, fill="#ffffff", opacity=0.45), ellipse(36, 43, 4, 1.6, fill="#ffffff", opacity=0.4)]


def mascara(s):
    out = [g(rect(-6, -8, 12, 38, 4, fill=s.lin([(0, "#e91e63"), (1, "#880e4f")], x2=1, y2=0), **sw(MAGENTA, 1.2)),
             rect(-6, -8, 12, 8, 2, fill=gold_fill(s), stroke=GOLD_D, stroke_width=0.8),
             rect(-3, 6, 2, 18, 1, fill="#ffffff", opacity=0.4),
             transform="translate(36 50) rotate(-20)")]
    out.append(g(rect(-1.5, -24, 3, 26, 1, fill="#9e9e9e"),
                 rect(-4, 2, 8, 12, 3, fill=gold_fill(s), stroke=GOLD_D, stroke_width=0.8),
                 path("M-4,-24 Q-5,-36 0,-40 Q5,-36 4,-24Z", fill="#1a1a1a"),
                 *[line(-6, -26 - i * 3, 6, -26 - i * 3, stroke="#1a1a1a", stroke_width=1) for i in range(4)],
                 transform="translate(60 58) rotate(25)"))
    out.append(path("M58,26 q4,-6 10,-4 M64,30 q6,-4 10,0", fill="none", stroke="#1a1a1a", stroke_width=1.6, stroke_linecap="round"))
    return out


def eyes(s):
    out = [path("M18,52 Q48,24 78,52 Q48,72 18,52Z", fill="#ffffff", **sw("#4a2a20", 2))]
    out.append(circle(48, 50, 13, fill=s.rad([(0, "#c8894d"), (0.6, "#7a4a22"), (1, "#3b200e")]), stroke="#2a160d", stroke_width=1))
    out.append(circle(48, 50, 6, fill="#140a05"))
    out.append(circle(43.5, 45.5, 3.2, fill="#ffffff"))
    out.append(circle(52, 54, 1.4, fill="#ffffff"))
    out.append(path("M18,52 Q48,22 78,52", fill="none", stroke="#1a0f0a", stroke_width=3.5, stroke_linecap="round"))
    for i in range(6):
        x, y = 24 + i * 10, 41 - math.sin(i / 5 * math.pi) * 10
        out.append(path("M%s,%s q-2,-6 -6,-8" % (f(x), f(y)) if i < 3 else "M%s,%s q2,-6 6,-8" % (f(x), f(y)),
                        fill="none", stroke="#1a0f0a", stroke_width=2, stroke_linecap="round"))
    out.append(path("M30,28 Q48,18 66,28", fill="none", stroke="#3a2016", stroke_width=3.5, stroke_linecap="round"))
    return out


# ---------------------------------------------------------------- jewellery


def bindi(s):
    out = [path("M48,20 Q58,40 58,50 A10,10 0 0 1 38,50 Q38,40 48,20Z", fill=s.lin([(0, "#ff4d6d"), (1, "#a0102a")]), **sw(RED, 1.6))]
    out.append(circle(48, 51, 4.5, fill=gold_fill(s), stroke=GOLD_D, stroke_width=1))
    for i in range(11):
        x, y = polar(48, 50, 17, 200 + i * 14)
        out.append(circle(x, y, 1.9, fill="#fff6c8", stroke=GOLD_D, stroke_width=0.6))
    out.append(circle(48, 72, 3, fill=RED, stroke=GOLD_D, stroke_width=0.8))
    out.append(path("M45,30 Q44,38 42,44", fill="none", stroke="#ffffff", stroke_width=1.8, opacity=0.6, stroke_linecap="round"))
    return out


def jhumka(s, x, y, k):
    gf = gold_fill(s)
    return g(circle(x, y, 4 * k, fill=RANI, stroke=GOLD_D, stroke_width=1),
             line(x, y + 4 * k, x, y + 9 * k, stroke=GOLD_D, stroke_width=1.2),
             path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%sZ" % tuple(f(v) for v in (
                 x - 3 * k, y + 10 * k, x - 11 * k, y + 14 * k, x - 12 * k, y + 26 * k, x + 12 * k, y + 26 * k,
                 x + 11 * k, y + 14 * k, x + 3 * k, y + 10 * k)), fill=gf, stroke=GOLD_D, stroke_width=1.2),
             *[circle(x - 10 * k + i * 5 * k, y + 29 * k, 2 * k, fill="#fffdf5", stroke="#c9bfa2", stroke_width=0.6) for i in range(5)],
             path("M%s,%s Q%s,%s %s,%s" % tuple(f(v) for v in (x - 9 * k, y + 20 * k, x, y + 23 * k, x + 9 * k, y + 20 * k)), fill="none", stroke=RED, stroke_width=1.4 * k))


def earrings(s):
    return [jhumka(s, 34, 22, 1.35), jhumka(s, 62, 30, 1.15)]


def nosering(s):
    out = [circle(48, 50, 22, fill="none", stroke=GOLD_D, stroke_width=5.5)]
    out.append(circle(48, 50, 22, fill="none", stroke=GOLD_L, stroke_width=3))
    for i in range(9):
        x, y = polar(48, 50, 22, 30 + i * 15)
        out.append(circle(x, y, 2.1, fill="#fffdf5", stroke="#c9bfa2", stroke_width=0.6))
    out.append(circle(*polar(48, 50, 22, 160), r=4.5, fill=RANI, stroke=GOLD_D, stroke_width=1))
    out.append(path("M30,38 Q40,20 62,22", fill="none", stroke=GOLD_D, stroke_width=1.2, stroke_dasharray="2 2"))
    out.append(circle(62, 22, 3.5, fill=gold_fill(s), stroke=GOLD_D, stroke_width=1))
    out.append(path("M44,72 l4,6 l4,-6Z", fill=EMERALD, stroke=GOLD_D, stroke_width=0.8))
    return out


def necklace(s):
    gf = gold_fill(s)
    out = [path("M18,30 Q48,72 78,30", fill="none", stroke=GOLD_D, stroke_width=7)]
    out.append(path("M18,30 Q48,72 78,30", fill="none", stroke=GOLD_L, stroke_width=4))
    for i in range(9):
        t = (i + 1) / 10
        x = (1 - t) ** 2 * 18 + 2 * (1 - t) * t * 48 + t * t * 78
        y = (1 - t) ** 2 * 30 + 2 * (1 - t) * t * 72 + t * t * 30
        out.append(line(x, y, x, y + 6, stroke=GOLD_D, stroke_width=1))
        out.append(path("M%s,%s l-3,4 l3,4 l3,-4Z" % (f(x), f(y + 5)), fill=RED if i % 2 else EMERALD, stroke=GOLD_D, stroke_width=0.6))
    out.append(path("M40,56 Q48,60 56,56 L52,70 Q48,76 44,70Z", fill=gf, stroke=GOLD_D, stroke_width=1.3))
    out.append(ellipse(48, 63, 4, 5, fill=RANI, stroke="#ffffff", stroke_width=1))
    out.append(circle(48, 78, 2.4, fill="#fffdf5", stroke="#c9bfa2", stroke_width=0.6))
    return out


def bangles(s):
    out = []
    cols = (("#e53950", RED), (GOLD_L, GOLD_D), ("#2fbf87", EMERALD), (GOLD_L, GOLD_D), ("#e53950", RED))
    for i, (c1, c2) in enumerate(cols):
        y = 30 + i * 8
        out.append(ellipse(48, y + 2, 24, 9, fill="none", stroke=darker(c2, 0.3), stroke_width=6.5))
        out.append(ellipse(48, y, 24, 9, fill="none", stroke=c2, stroke_width=6))
        out.append(ellipse(48, y - 0.8, 24, 9, fill="none", stroke=c1, stroke_width=3))
        if c1 == GOLD_L:
            for k in range(7):
                x = 28 + k * 6.6
                out.append(circle(x, y + 9 * math.sqrt(max(0, 1 - ((x - 48) / 24) ** 2)), 1.2, fill="#ffffff"))
    return out


def mangalsutra(s):
    out = []
    for i in range(30):
        t = (i + 0.5) / 30
        a = math.pi * (0.08 + 0.84 * t)
        x = 48 - 28 * math.cos(a)
        y = 22 + 34 * math.sin(a)
        gold_bead = i % 5 == 2
        out.append(circle(x, y, 2.5 if gold_bead else 2.1, fill=GOLD_L if gold_bead else "#1a1a22", stroke=GOLD_D if gold_bead else "#000000", stroke_width=0.6))
    out.append(line(48, 56, 48, 60, stroke=GOLD_D, stroke_width=1.5))
    for sd in (-1, 1):
        out.append(path("M48,60 Q%s,60 %s,70 Q%s,80 48,80Z" % (48 + sd * 12, 48 + sd * 12, 48 + sd * 8), fill=gold_fill(s), stroke=GOLD_D, stroke_width=1.2))
    out.append(circle(48, 70, 3.5, fill=RED, stroke="#ffffff", stroke_width=0.8))
    return out


# ---------------------------------------------------------------- activities


def facewash(s):
    out = [rect(22, 52, 40, 24, 9, fill=s.lin([(0, "#b3e5fc"), (1, "#4fc3f7")]), **sw("#0288d1", 1.5))]
    out.append(rect(26, 54, 32, 8, 4, fill="#ffffff", opacity=0.55))
    for (x, y, r) in ((62, 36, 12), (44, 30, 9), (30, 42, 7), (70, 60, 7), (54, 48, 6), (38, 20, 5)):
        out.append(circle(x, y, r, fill=s.rad([(0, "#ffffff", 0.3), (0.8, "#b3e5fc", 0.5), (1, "#4fc3f7", 0.9)]), stroke="#4fc3f7", stroke_width=1.2))
        out.append(ellipse(x - r * 0.35, y - r * 0.35, r * 0.25, r * 0.15, fill="#ffffff", transform="rotate(-40 %s %s)" % (f(x - r * 0.35), f(y - r * 0.35))))
    return out


def mehndi(s):
    out = [g(path("M-10,-28 L10,-28 L2,26 Q0,30 -2,26Z", fill=s.lin([(0, "#a1887f"), (1, "#5d4037")], x2=1, y2=0), **sw("#5d4037", 1.3)),
             path("M-10,-28 L10,-28 L8,-16 L-8,-16Z", fill="#e0c9a6", stroke="#8d6e63", stroke_width=1),
             path("M-10,-28 Q0,-36 10,-28", fill="#e0c9a6", stroke="#8d6e63", stroke_width=1),
             path("M-6,-10 L4,2 M-4,4 L3,12", stroke="#d7ccc8", stroke_width=1, opacity=0.7),
             transform="translate(36 44) rotate(-35)")]
    # Henna swirl coming out of the tip.
    hn = "#6b2e1f"
    out.append(path("M54,68 q6,-10 14,-4 q6,6 -2,10 q-6,2 -6,-4", fill="none", stroke=hn, stroke_width=2.2, stroke_linecap="round"))
    out.append(path(heart_path(62, 44, 12), fill="none", stroke=hn, stroke_width=1.8))
    for (x, y) in ((70, 32), (74, 40), (50, 78), (72, 76)):
        out.append(circle(x, y, 1.8, fill=hn))
    out.append(paisley(66, 54, 11, angle=30, fill="none", stroke=hn, inner=hn))
    return out


# ---------------------------------------------------------------- groups


def group_makeup(s):
    out = [g(rect(-7, -6, 14, 30, 3, fill=gold_fill(s), stroke=GOLD_D, stroke_width=1.2),
             rect(-6, -16, 12, 11, 2, fill="#e0e0e0", stroke="#9e9e9e", stroke_width=1),
             path("M-5,-16 L-5,-28 Q0,-34 5,-24 L5,-16Z", fill=s.lin([(0, "#ff5470"), (1, "#b0102e")]), stroke="#7a0a1e", stroke_width=1),
             rect(-4, 0, 2, 18, 1, fill="#ffffff", opacity=0.5),
             transform="translate(36 54) rotate(-18)")]
    out.append(g(rect(-3, -4, 6, 34, 3, fill=s.lin([(0, "#8d3a5a"), (1, "#4a1430")]), stroke="#3a0c26", stroke_width=1),
                 rect(-4.5, -12, 9, 9, 1, fill=gold_fill(s), stroke=GOLD_D, stroke_width=0.8),
                 path("M-4.5,-12 Q-9,-28 0,-34 Q9,-28 4.5,-12Z", fill="#f8bbd0", stroke="#d9819f", stroke_width=1),
                 path("M-2,-16 Q-3,-26 0,-30", fill="none", stroke="#ffffff", stroke_width=1.2, opacity=0.7),
                 transform="translate(60 50) rotate(22)"))
    out += [sparkle_shape(70, 22, 7, fill="#fff3b0"), sparkle_shape(24, 30, 5, fill="#fff3b0")]
    return out


def group_jewellery(s):
    out = necklace(s)
    out.append(g(circle(0, 0, 9, fill="none", stroke=GOLD_D, stroke_width=4.5), circle(0, 0, 9, fill="none", stroke=GOLD_L, stroke_width=2.4),
                 path("M-6,-9 L0,-18 L6,-9Z", fill="#b3e5fc", stroke="#0288d1", stroke_width=1), path("M-2,-14 L0,-17 L1,-13Z", fill="#ffffff"),
                 transform="translate(70 70) rotate(20)"))
    return out


def group_dressup(s):
    out = [path("M48,22 L48,16 Q48,10 53,10 Q58,10 58,15", fill="none", stroke="#9e9e9e", stroke_width=2.5, stroke_linecap="round")]
    out.append(path("M48,22 L20,36 L76,36Z", fill="none", stroke=GOLD_D, stroke_width=3, stroke_linejoin="round"))
    red = s.lin([(0, "#e53950"), (1, RED)])
    out.append(path("M38,34 L58,34 L56,46 L72,80 Q48,86 24,80 L40,46Z", fill=red, **sw(RED)))
    out.append(path("M25,78 Q48,84 71,78 L72,81 Q48,88 24,81Z", fill=GOLD_L, stroke=GOLD_D, stroke_width=1))
    out.append(path("M40,46 L56,46", stroke=GOLD_L, stroke_width=2.5))
    for i in range(5):
        out.append(circle(33 + i * 7.5, 70, 1.6, fill=GOLD_L))
    out.append(sparkle_shape(74, 52, 6, fill="#fff3b0"))
    return out


CATEGORIES = {
    "dress": dress, "shirt": shirt, "skirt": skirt, "hair": hair, "longhair": longhair, "hat": hat, "purse": purse,
    "shoes": shoes, "background": background, "blush": blush, "eyebrows": eyebrows, "eyeshadow": eyeshadow,
    "lenses": lenses, "lips": lips, "mascara": mascara, "eyes": eyes, "bindi": bindi, "earrings": earrings,
    "nosering": nosering, "necklace": necklace, "bangles": bangles, "mangalsutra": mangalsutra,
    "facewash": facewash, "mehndi": mehndi,
}

GROUP_RIM = ("#ff8fb1", RANI, "#8f1244")


def main():
    for name, draw in CATEGORIES.items():
        icon(name, draw)
    for name, draw in (("group_makeup", group_makeup), ("group_jewellery", group_jewellery), ("group_dressup", group_dressup)):
        icon(name, draw, inner=("#ffffff", "#fff6e0", "#ffe0a0"))


if __name__ == "__main__":
    main()
