"""Generates the competition opponents in assets/art/opponents/: 300 x 360 bust portraits and
96 x 96 round icons cropped from the same drawing."""
from ui_svglib import *  # noqa: F401,F403
import portrait_face

OPPONENTS = [
    dict(skin="#f6d0b1", hair="#3a2016", style="bun", outfit=RED, trim=GOLD_L, dupatta="#ff80ab", eyes="#6b3e1e",
         bg=("#ffe3ee", "#f48fb1"), stones=RANI, lips="#c2185b"),
    dict(skin="#e2a97e", hair="#24130c", style="waves", outfit=EMERALD, trim=GOLD_L, dupatta="#ffd54f", eyes="#3b200e",
         bg=("#e0f7ec", "#66bb8a"), stones=EMERALD, lips="#b0102e"),
    dict(skin="#c98a5e", hair="#1a0d08", style="veil", outfit=MARIGOLD, trim=GOLD_L, dupatta=MAGENTA, eyes="#4a2a12",
         bg=("#fff3d6", "#ffb74d"), stones=RED, lips="#a0102a"),
    dict(skin="#9c6440", hair="#140a05", style="braid", outfit=PEACOCK, trim=GOLD_L, dupatta="#4fc3f7", eyes="#2a160d",
         bg=("#e3f0ff", "#64a6e8"), stones=TEAL, lips="#8e1b3a"),
    dict(skin="#edbb92", hair="#5a3018", style="flowers", outfit=RANI, trim=GOLD_L, dupatta="#fff3c4", eyes="#7a4a22",
         bg=("#f6e6ff", "#ba7ad8"), stones=PEACOCK, lips="#d81b60"),
]


def skin_fill(s, c):
    return s.rad([(0, lighter(c, 0.18)), (0.7, c), (1, darker(c, 0.12))], cx=0.45, cy=0.4, r=0.7)


def hair_fill(s, c):
    return s.lin([(0, lighter(c, 0.25)), (0.5, c), (1, darker(c, 0.3))], x2=1, y2=1)


def back_hair(s, o):
    hf = hair_fill(s, o["hair"])
    st = dict(stroke=darker(o["hair"], 0.4), stroke_width=2.5, stroke_linejoin="round")
    style = o["style"]
    if style in ("bun", "veil"):
        out = [path("M84,170 C76,110 104,62 150,60 C196,62 224,110 216,170 C214,200 200,214 196,220 L104,220 C100,214 86,200 84,170Z", fill=hf, **st)]
        if style == "bun":
            out.append(circle(150, 58, 30, fill=hf, **st))
        return out
    if style == "waves":
        return [path("M82,160 C74,96 108,54 150,54 C192,54 226,96 218,160 C230,210 246,250 236,300 C226,330 240,350 236,360 L64,360 C60,350 74,330 64,300 C54,250 70,210 82,160Z", fill=hf, **st)]
    if style == "braid":
        out = [path("M84,170 C76,108 106,58 150,58 C194,58 224,108 216,170 C214,200 204,214 198,222 L102,222 C96,214 86,200 84,170Z", fill=hf, **st)]
        return out
    # flowers: open hair to the shoulders
    return [path("M82,160 C74,98 108,56 150,56 C192,56 226,98 218,160 C226,200 236,236 230,276 L70,276 C64,236 74,200 82,160Z", fill=hf, **st)]


def torso(s, o):
    out = []
    of = s.lin([(0, lighter(o["outfit"], 0.2)), (1, darker(o["outfit"], 0.3))])
    st = dict(stroke=darker(o["outfit"], 0.45), stroke_width=2.5, stroke_linejoin="round")
    # Neck.
    out.append(path("M126,200 L126,262 Q150,276 174,262 L174,200Z", fill=skin_fill(s, o["skin"]), stroke=darker(o["skin"], 0.3), stroke_width=2))
    out.append(path("M126,226 Q150,248 174,226 L174,214 Q150,236 126,214Z", fill=darker(o["skin"], 0.18), opacity=0.6))
    # Shoulders and blouse with a U neckline.
    out.append(path("M14,360 C18,304 56,278 112,262 Q150,300 188,262 C244,278 282,304 286,360Z", fill=of, **st))
    out.append(path("M112,262 Q150,300 188,262", fill="none", stroke=o["trim"], stroke_width=7))
    out.append(path("M112,262 Q150,300 188,262", fill="none", stroke=darker(o["trim"], 0.3), stroke_width=1.5, stroke_dasharray="2 4"))
    for i in range(7):
        x = 40 + i * 36
        out.append(path(rounded_star_path(x, 336 - abs(150 - x) * 0.05, 5, 2.2, 6), fill=o["trim"], opacity=0.85))
    # Dupatta across the left shoulder.
    df = s.lin([(0, o["dupatta"], 0.95), (1, darker(o["dupatta"], 0.2), 0.95)])
    out.append(path("M190,262 C230,270 262,296 276,360 L222,360 C214,318 200,290 178,270Z", fill=df, stroke=darker(o["dupatta"], 0.35), stroke_width=2))
    out.append(path("M190,262 C230,270 262,296 276,360", fill="none", stroke=GOLD_L, stroke_width=5))
    for i in range(5):
        t = i / 4
        out.append(circle(196 + t * 50, 284 + t * 66, 2.5, fill=GOLD_L))
    return out


def face(s, o, n):
    out = []
    sk = o["skin"]
    sf = skin_fill(s, sk)
    # Ears.
    for x in (88, 212):
        out.append(ellipse(x, 160, 11, 19, fill=sf, stroke=darker(sk, 0.3), stroke_width=2))
    # The face in the brides' own style, the first bride's look or the second's by turns.
    head, features = portrait_face.face(s, 150, 152, 62.5, sk, o["eyes"], o["hair"], o["lips"], look=1 + n % 2,
                                        prefix="fp%d" % n)
    out.append(head)
    # Blush.
    for x in (114, 186):
        out.append(ellipse(x, 186, 15, 11, fill=s.rad([(0, "#ff6f91", 0.35), (1, "#ff6f91", 0)])))
    out.append(features)
    # Bindi.
    out.append(circle(150, 131, 3.6, fill=RED, stroke=GOLD_D, stroke_width=1))
    for k in range(5):
        x, y = polar(150, 131, 7.5, 200 + k * 35)
        out.append(circle(x, y, 1.3, fill="#fff6c8"))
    return out


def front_hair(s, o):
    hf = hair_fill(s, o["hair"])
    st = dict(stroke=darker(o["hair"], 0.4), stroke_width=2.2, stroke_linejoin="round")
    d = "M86,162 C80,104 110,60 150,60 C190,60 220,104 214,162 C208,124 190,100 156,96 L150,104 L144,96 C110,100 92,124 86,162Z"
    out = [path(d, fill=hf, **st)]
    out.append(path("M108,82 C124,70 140,68 146,70", fill="none", stroke=lighter(o["hair"], 0.35), stroke_width=3, stroke_linecap="round", opacity=0.7))
    style = o["style"]
    if style == "braid":
        # Braid over the right shoulder (viewer's left).
        for i in range(8):
            y = 214 + i * 17
            x = 92 - i * 3
            out.append(ellipse(x - 5, y, 12, 9, fill=hf, transform="rotate(-30 %s %s)" % (f(x - 5), f(y)), **st))
            out.append(ellipse(x + 5, y + 8, 12, 9, fill=hf, transform="rotate(30 %s %s)" % (f(x + 5), f(y + 8)), **st))
        for y in (232, 266, 300):
            out.append(circle(90 - (y - 214) / 17 * 3, y, 5, fill="#fffdf5", stroke="#d6cbb5", stroke_width=1))
    if style == "bun":
        for i in range(9):
            x, y = polar(150, 58, 30, 180 + i * 22.5)
            out.append(circle(x, y, 6, fill="#fffdf5", stroke="#d6cbb5", stroke_width=1))
    if style == "flowers":
        cols = (RANI, "#fff3c4", MARIGOLD, "#fff3c4", RANI, "#fff3c4", MARIGOLD)
        for i, c in enumerate(cols):
            x, y = polar(150, 150, 92, 200 + i * 23.3)
            for k in range(5):
                px, py = polar(x, y, 6, k * 72)
                out.append(circle(px, py, 5.5, fill=c, stroke=darker(c, 0.3), stroke_width=1))
            out.append(circle(x, y, 3.5, fill=GOLD_L))
            if i % 2:
                out.append(leaf(x, y, 16, -90 + i * 20, fill="#2e8b3a"))
    return out


def veil_back(s, o):
    vc = o["dupatta"]
    vf = s.lin([(0, lighter(vc, 0.2), 0.95), (1, darker(vc, 0.25), 0.95)])
    return [path("M30,360 C26,250 50,110 96,70 C120,48 180,48 204,70 C250,110 274,250 270,360Z", fill=vf, stroke=darker(vc, 0.4), stroke_width=2.5)]


def veil_front(s, o):
    out = [path("M78,220 C66,140 96,64 150,56 C204,64 234,140 222,220", fill="none", stroke=GOLD_D, stroke_width=14, stroke_linecap="round")]
    out.append(path("M78,220 C66,140 96,64 150,56 C204,64 234,140 222,220", fill="none", stroke=GOLD_L, stroke_width=9, stroke_linecap="round"))
    for i in range(15):
        t = i / 14
        # Points along the veil edge (approximate bezier).
        x = (1 - t) ** 3 * 78 + 3 * (1 - t) ** 2 * t * 66 + 3 * (1 - t) * t * t * 96 + t ** 3 * 150
        y = (1 - t) ** 3 * 220 + 3 * (1 - t) ** 2 * t * 140 + 3 * (1 - t) * t * t * 64 + t ** 3 * 56
        out += [circle(x, y, 2.2, fill=RED), circle(300 - x, y, 2.2, fill=RED)]
    return out


def jewellery(s, o):
    out = []
    gf = gold_fill(s)
    st = o["stones"]
    # Maang tikka.
    out.append(line(150, 96, 150, 108, stroke=GOLD_D, stroke_width=1.5))
    out.append(path("M150,106 Q157,113 150,120 Q143,113 150,106Z", fill=gf, stroke=GOLD_D, stroke_width=1.2))
    out.append(circle(150, 113, 2.6, fill=st))
    # Jhumkas at the ear lobes.
    for x in (88, 212):
        out.append(circle(x, 180, 4, fill=st, stroke=GOLD_D, stroke_width=1))
        out.append(path("M%s,%s Q%s,%s %s,%s L%s,%s Q%s,%s %s,%sZ" % tuple(f(v) for v in (
            x - 3, 184, x - 12, 188, x - 13, 204, x + 13, 204, x + 12, 188, x + 3, 184)), fill=gf, stroke=GOLD_D, stroke_width=1.2))
        for k in range(5):
            out.append(circle(x - 10 + k * 5, 207, 2.2, fill="#fffdf5", stroke="#c9bfa2", stroke_width=0.6))
    # Nath from the left nostril with a chain to the hair.
    out.append(circle(137, 189, 8, fill="none", stroke=GOLD_D, stroke_width=3))
    out.append(circle(137, 189, 8, fill="none", stroke=GOLD_L, stroke_width=1.5))
    out.append(circle(130, 193, 2.4, fill=st))
    out.append(path("M131,183 Q104,180 92,162", fill="none", stroke=GOLD_D, stroke_width=1.2, stroke_dasharray="2 2"))
    # Choker and a longer necklace.
    out.append(path("M126,258 Q150,274 174,258", fill="none", stroke=GOLD_D, stroke_width=8))
    out.append(path("M126,258 Q150,274 174,258", fill="none", stroke=GOLD_L, stroke_width=5))
    for k in range(7):
        t = k / 6
        x = 128 + t * 44
        y = 259 + 11 * (1 - (2 * t - 1) ** 2)
        out.append(path("M%s,%s l-3,5 l3,6 l3,-6Z" % (f(x), f(y + 2)), fill=st, stroke=GOLD_D, stroke_width=0.7))
    out.append(path("M116,266 Q150,330 184,266", fill="none", stroke=GOLD_D, stroke_width=4))
    out.append(path("M116,266 Q150,330 184,266", fill="none", stroke=GOLD_L, stroke_width=2))
    out.append(path("M140,296 Q150,300 160,296 L156,314 Q150,320 144,314Z", fill=gf, stroke=GOLD_D, stroke_width=1.2))
    out.append(ellipse(150, 305, 4, 5, fill=st, stroke="#ffffff", stroke_width=1))
    return out


def portrait(s, o, n):
    items = []
    style = o["style"]
    if style == "veil":
        items += veil_back(s, o)
    items += back_hair(s, o)
    items += torso(s, o)
    items += face(s, o, n)
    items += front_hair(s, o)
    if style == "veil":
        items += veil_front(s, o)
    items += jewellery(s, o)
    return items


def main():
    for n, o in enumerate(OPPONENTS, 1):
        s = Svg(300, 360)
        card = s.clip(rect(0, 0, 300, 360, 24))
        bg = [rect(0, 0, 300, 360, fill=s.rad([(0, "#ffffff"), (0.5, o["bg"][0]), (1, o["bg"][1])], cy=0.4, r=0.8)),
              mandala(s, 150, 150, 150, colors=(lighter(o["bg"][1], 0.5), lighter(o["bg"][1], 0.3)), petals=24, op=0.45, rings=2)]
        for (x, y, r) in ((40, 60, 10), (262, 90, 8), (30, 250, 7), (272, 220, 9)):
            bg.append(sparkle_shape(x, y, r, fill="#ffffff", op=0.9))
        s.add(g(*bg, *portrait(s, o, n), clip_path=card))
        s.add(rect(1.5, 1.5, 297, 357, 23, fill="none", stroke=GOLD, stroke_width=3))
        s.save("opponents/opponent_%d.svg" % n)

        s = Svg(96, 96)
        s.add(circle(48, 50.5, 45, fill="#2a0610", opacity=0.28))
        s.add(circle(48, 48, 45, fill=gold_fill(s), stroke=GOLD_D, stroke_width=1.5))
        clip = s.clip(circle(48, 48, 39))
        inner = [rect(0, 0, 96, 96, fill=s.rad([(0, "#ffffff"), (0.6, o["bg"][0]), (1, o["bg"][1])], cy=0.4))]
        inner.append(g(*portrait(s, o, n), transform="translate(48 50) scale(0.31) translate(-150 -168)"))
        s.add(g(*inner, clip_path=clip))
        s.add(circle(48, 48, 39, fill="none", stroke=GOLD_D, stroke_width=1.5))
        for i in range(24):
            x, y = polar(48, 48, 42, i * 15)
            s.add(circle(x, y, 1.2, fill="#fff6c8", opacity=0.9))
        s.save("opponents/opponent_%d_icon.svg" % n)


if __name__ == "__main__":
    main()
