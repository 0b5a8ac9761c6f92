"""Generates the painting-activity pictures in assets/art/painting/: dirt spots, soap, henna cone,
each bride's hand in her own skin tone and the henna pattern that lines up with it (the pattern's
400 x 600 frame is the top of the hand's 400 x 760 frame: the forearm runs on below it, under the
item strip), and the backdrop of the hand's close-up."""
import math
import random
from ui_svglib import *  # noqa: F401,F403

HENNA = "#6b2e1f"
# Each bride's skin, as her body layer paints it.
SKINS = {
    "bride1": dict(base="#d9a07a", hi="#ebbb96", shade="#c2855f", line="#9c6245", crease="#b5774f"),
    "bride2": dict(base="#a86a45", hi="#bf8259", shade="#8e5435", line="#673820", crease="#7e4a2c"),
}
HAND_HEIGHT = 760

# Hand geometry (shared by hand.svg and henna_pattern.svg): fingers as (base x, base y, tip x, tip y, width).
FINGERS = [
    (136, 240, 114, 112, 37),   # little finger
    (173, 224, 161, 62, 41),    # ring finger
    (212, 220, 210, 44, 43),    # middle finger
    (251, 228, 261, 70, 41),    # index finger
]
THUMB = (280, 330, 352, 220, 42)
PALM_CENTRE = (202, 305)


def finger_path(bx, by, tx, ty, w):
    """A finger from its base to a rounded tip, as a closed path."""
    ang = math.atan2(ty - by, tx - bx)
    nx, ny = -math.sin(ang) * w / 2, math.cos(ang) * w / 2
    tip = w * 0.52
    ex, ey = tx - math.cos(ang) * tip * 0.2, ty - math.sin(ang) * tip * 0.2
    return ("M%s,%s L%s,%s A%s,%s 0 0 0 %s,%s L%s,%sZ" % tuple(f(v) for v in (
        bx + nx, by + ny, ex + nx, ey + ny, w / 2, w / 2, ex - nx, ey - ny, bx - nx, by - ny)))


def thumb_path():
    bx, by, tx, ty, w = THUMB
    return ("M262,380 C262,340 278,300 300,272 C318,248 332,226 342,212 A21,21 0 0 1 376,232 "
            "C366,256 350,290 328,326 C310,356 292,392 270,410Z")


PALM = "M116,250 C114,226 140,212 170,212 L250,214 C280,216 294,240 292,280 C290,330 286,370 276,400 L138,400 C126,360 118,300 116,250Z"
ARM = "M138,392 L276,392 C280,440 284,500 296,600 C300,660 304,720 306,760 L110,760 C112,720 114,660 118,600 C126,500 132,440 138,392Z"


def hand_shapes():
    return [PALM, ARM, thumb_path()] + [finger_path(*fg) for fg in FINGERS]


def hand(bride):
    k = SKINS[bride]
    s = Svg(400, HAND_HEIGHT)
    shapes = hand_shapes()
    sf = s.rad([(0, k["hi"]), (0.7, k["base"]), (1, k["shade"])], cx=0.5, cy=0.4, r=0.75)
    s.add(g(*[path(d, fill=k["line"], stroke=k["line"], stroke_width=7, stroke_linejoin="round") for d in shapes]))
    s.add(g(*[path(d, fill=sf) for d in shapes]))
    # Palm shading and creases.
    s.add(ellipse(202, 310, 70, 60, fill=s.rad([(0, k["hi"], 0.6), (1, k["hi"], 0)])))
    cr = dict(fill="none", stroke=k["crease"], stroke_linecap="round")
    s.add(path("M130,268 Q190,250 282,262", stroke_width=3, opacity=0.55, **cr))
    s.add(path("M138,300 Q200,282 250,250", stroke_width=3, opacity=0.5, **cr))
    s.add(path("M262,300 Q220,330 214,392", stroke_width=3, opacity=0.45, **cr))
    # Finger joint creases and nails' glow at the tips.
    for (bx, by, tx, ty, w) in FINGERS:
        for t in (0.38, 0.68):
            x, y = bx + (tx - bx) * t, by + (ty - by) * t
            ang = math.degrees(math.atan2(ty - by, tx - bx)) + 90
            s.add(g(path("M%s,0 Q0,4 %s,0" % (f(-w * 0.3), f(w * 0.3)), stroke_width=2, opacity=0.6, **cr),
                    transform="translate(%s %s) rotate(%s)" % (f(x), f(y), f(ang))))
        s.add(ellipse(tx + (bx - tx) * 0.08, ty + (by - ty) * 0.08, w * 0.28, w * 0.2, fill=k["hi"], opacity=0.7))
    s.add(path("M300,300 Q312,296 320,284", stroke_width=2, opacity=0.6, **cr))
    # Wrist crease, the forearm's light edge, and a gold bangle low on the forearm.
    s.add(path("M142,410 Q208,420 274,410", stroke_width=2.5, opacity=0.5, **cr))
    s.add(path("M118,600 C126,500 132,440 138,392", fill="none", stroke=k["hi"], stroke_width=4, opacity=0.5))
    s.add(path("M108,640 Q208,668 306,640 L308,668 Q208,696 106,668Z", fill=s.lin([(0, "#f2c94c"), (0.5, "#d4a017"), (1, "#9c7410")]),
               stroke="#8a6410", stroke_width=2))
    s.add(path("M112,650 Q208,676 302,650", fill="none", stroke="#fff3c4", stroke_width=2, opacity=0.7))
    s.save("painting/hand_%s.svg" % bride)


def backdrop():
    """The close-up's ground: a rose silk cloth with a faint gold mandala, filling a 16:9 view."""
    s = Svg(1600, 900)
    s.add(rect(0, 0, 1600, 900, fill=s.rad([(0, "#fbe3ea"), (0.55, "#f3b9c9"), (1, "#c9607f")], cx=0.5, cy=0.42, r=0.75)))
    mandala(s, 800, 380, 330, petals=20, op=0.18)
    for i in range(14):
        x = 60 + i * 1480 / 13
        s.add(circle(x, 860, 5, fill="#d4a017", opacity=0.35))
        s.add(circle(x, 40, 5, fill="#d4a017", opacity=0.35))
    s.add(rect(14, 14, 1572, 872, rx=26, fill="none", stroke="#d4a017", stroke_width=6, opacity=0.55))
    s.save("painting/mehndi_backdrop.svg")


def henna_pattern():
    s = Svg(400, 600)
    clip = s.clip(*[path(d) for d in hand_shapes()])
    ln = dict(fill="none", stroke=HENNA, stroke_linecap="round", stroke_linejoin="round")
    out = []
    cx, cy = PALM_CENTRE
    # Palm mandala: rings of petals, dots and a lotus centre.
    out.append(circle(cx, cy, 14, fill=HENNA))
    out.append(circle(cx, cy, 22, stroke_width=3, **ln))
    for i in range(10):
        a = i * 36
        out.append(g(path("M0,-24 C8,-30 8,-40 0,-48 C-8,-40 -8,-30 0,-24Z", fill=HENNA, opacity=0.85), transform="translate(%s %s) rotate(%s)" % (cx, cy, a)))
        out.append(g(path("M0,-50 C12,-56 12,-66 0,-72 C-12,-66 -12,-56 0,-50Z", stroke_width=2.5, **ln), transform="translate(%s %s) rotate(%s)" % (cx, cy, a + 18)))
        x, y = polar(cx, cy, 78, a + 18 - 90)
        out.append(circle(x, y, 3, fill=HENNA))
    out.append(circle(cx, cy, 52, stroke_width=2.5, **ln))
    out.append(circle(cx, cy, 82, stroke_width=2, stroke_dasharray="2 6", **ln))
    for i in range(36):
        x, y = polar(cx, cy, 88, i * 10)
        out.append(circle(x, y, 1.8, fill=HENNA))
    # Fingers: solid tips, lattice bands and dotted lines.
    for (bx, by, tx, ty, w) in FINGERS:
        ang = math.degrees(math.atan2(ty - by, tx - bx))
        L = math.hypot(tx - bx, ty - by)
        band = []
        band.append(rect(L - 30, -w, 30 + w, w * 2, fill=HENNA))       # fingertip cap
        band.append(path("M%s,%s Q%s,0 %s,%s" % (f(L - 30), f(-w), f(L - 40), f(L - 30), f(w)), stroke_width=2.5, **ln))
        for k in range(3):
            band.append(line(L - 50 - k * 6, -w, L - 50 - k * 6, w, stroke_width=2, **ln))
        for k in range(4):
            band.append(circle(L * 0.55 + k * 7 - 10, 0, 2, fill=HENNA))
        band.append(line(L * 0.38, -w, L * 0.38, w, stroke_width=3, **ln))
        band.append(path("M%s,%s L%s,%s M%s,%s L%s,%s" % tuple(f(v) for v in (
            L * 0.2, -w * 0.4, L * 0.32, w * 0.4, L * 0.2, w * 0.4, L * 0.32, -w * 0.4)), stroke_width=2, **ln))
        band.append(line(L * 0.16, -w, L * 0.16, w, stroke_width=2.5, **ln))
        # Each finger's bands are clipped to that finger so they never spill onto its neighbour.
        own = s.clip(path(finger_path(bx, by, tx, ty, w)))
        out.append(g(g(*band, transform="translate(%s %s) rotate(%s)" % (f(bx), f(by), f(ang))), clip_path=own))
    # Thumb: cap, vine and dots.
    tb = THUMB
    ang = math.degrees(math.atan2(tb[3] - tb[1], tb[2] - tb[0]))
    L = math.hypot(tb[2] - tb[0], tb[3] - tb[1])
    out.append(g(rect(L - 18, -30, 60, 60, fill=HENNA),
                 path("M%s,-30 Q%s,0 %s,30" % (f(L - 18), f(L - 30), f(L - 18)), stroke_width=2.5, **ln),
                 line(L - 44, -30, L - 44, 30, stroke_width=2.5, **ln),
                 *[circle(L * 0.3 + k * 9, 0, 2.4, fill=HENNA) for k in range(4)],
                 transform="translate(%s %s) rotate(%s)" % (f(tb[0]), f(tb[1]), f(ang))))
    # Bracelet bands at the wrist: scallops and dots.
    for y in (406, 446):
        out.append(line(110, y, 300, y, stroke_width=3, **ln))
    sc = "M110,412 " + " ".join("q8,14 16,0" for _ in range(12))
    out.append(path(sc, stroke_width=2.5, **ln))
    for i in range(12):
        out.append(circle(118 + i * 16, 432, 2.5, fill=HENNA))
    out.append(path("M110,440 " + " ".join("q8,-8 16,0" for _ in range(12)), stroke_width=2, **ln))
    # Forearm: a big paisley, a lotus and dotted trails.
    fx, fy = 206, 516
    out.append(circle(fx, fy, 10, fill=HENNA))
    for i in range(8):
        a = i * 45
        out.append(g(path("M0,-14 C10,-20 10,-34 0,-42 C-10,-34 -10,-20 0,-14Z", stroke_width=2.5, **ln),
                     path("M0,-20 L0,-34", stroke_width=2, **ln), transform="translate(%s %s) rotate(%s)" % (fx, fy, a)))
        out.append(circle(*polar(fx, fy, 50, a + 22.5 - 90), r=3, fill=HENNA))
    out.append(circle(fx, fy, 58, stroke_width=2, stroke_dasharray="3 6", **ln))
    for sd in (-1, 1):
        out.append(path("M%s,460 Q%s,520 %s,600" % (206 + sd * 60, 206 + sd * 80, 206 + sd * 70), stroke_width=2.5, **ln))
        for k in range(6):
            out.append(circle(206 + sd * (64 + k * 2.5), 470 + k * 22, 2.2, fill=HENNA))
    out.append(g(*[g(path("M0,0 C-8,-10 -6,-22 0,-28 C6,-22 8,-10 0,0Z", fill=HENNA, opacity=0.85),
                     transform="translate(206 588) rotate(%d)" % a) for a in (-60, -30, 0, 30, 60)]))
    s.add(g(*out, clip_path=clip))
    s.save("painting/henna_pattern.svg")


def henna_hands():
    """The finished henna on the bride's own hands at the full view, in the body's 800 x 1800 frame,
    clipped to the hands of the body layer so it never spills off them."""
    from body_body import FINGERS, hand_paths
    from body_lib import bend_transform, wrist_transform
    s = Svg(800, 1800)
    out = []
    for mirror in (False, True):
        main, thumb, fingers, nails = hand_paths(mirror)
        m = (lambda x: 800 - x) if mirror else (lambda x: x)
        clip = s.clip(path(main + " Z"), path(thumb + " Z"), *[path(d) for d in fingers])
        ln = dict(fill="none", stroke=HENNA, stroke_linecap="round")
        parts = [
            # The wrist band: a line of dots between two rules.
            line(m(212), 1008, m(256), 1008, stroke_width=2, **ln),
            line(m(212), 1018, m(256), 1018, stroke_width=2, **ln),
            *[circle(m(216 + k * 6), 1013, 1.6, fill=HENNA) for k in range(7)],
            # A small flower on the back of the hand.
            circle(m(230), 1040, 4.5, fill=HENNA),
            circle(m(230), 1040, 9, stroke_width=1.6, **ln),
            *[circle(*polar(m(230), 1040, 13.5, a), r=2, fill=HENNA) for a in range(0, 360, 45)],
            # The thumb's dark tip.
            ellipse(m(253.5), 1074, 6, 7, fill=HENNA, opacity=0.9),
        ]
        # Dots down each finger and its dark tip.
        for (bx, by), (tx, ty), w, curl in FINGERS:
            for t in (0.3, 0.55):
                parts.append(circle(m(bx + (tx - bx) * t + curl * 0.8), by + (ty - by) * t, 1.5, fill=HENNA))
            parts.append(circle(m(tx - (tx - bx) * 0.06), ty - (ty - by) * 0.06, w * 0.5, fill=HENNA, opacity=0.9))
        hand = g(*parts, clip_path=clip)
        # the left hand rests on her hip, its arm bent at the elbow and the hand dropped at the wrist
        out.append(hand if mirror else g(g(hand, transform=wrist_transform()), transform=bend_transform()))
    s.add(g(*out, opacity=0.92))
    s.save("painting/henna_hands.svg")


def blob_path(cx, cy, r, rng, n=9, jitter=0.35):
    pts = []
    for i in range(n):
        a = i * 2 * math.pi / n
        rr = r * (1 + rng.uniform(-jitter, jitter))
        pts.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    return smooth_path(pts, closed=True)


DIRT = [
    ("#7a5230", "#5a3a1e", "#a07448"),   # mud
    ("#5e4a3e", "#3e3028", "#86705e"),   # soot smudge
    ("#9a6e44", "#72502e", "#c49a6a"),   # clay
    ("#6b5a32", "#4a3e20", "#8f7e4e"),   # earth splatter
]


def dirt():
    for i, (mid, dark, light) in enumerate(DIRT, 1):
        rng = random.Random(100 + i)
        s = Svg(120, 120)
        fill = s.rad([(0, light, 0.95), (0.6, mid, 0.9), (1, dark, 0.75)], cx=0.45, cy=0.4)
        s.add(path(blob_path(60, 60, 36 + i * 2, rng, 10, 0.3), fill=fill))
        for _ in range(3):
            s.add(path(blob_path(rng.uniform(44, 76), rng.uniform(44, 76), rng.uniform(8, 14), rng, 7, 0.4), fill=dark, opacity=0.45))
        for _ in range(8 + i * 2):
            a = rng.uniform(0, 2 * math.pi)
            d = rng.uniform(40, 50)
            s.add(circle(60 + math.cos(a) * d, 60 + math.sin(a) * d, rng.uniform(2, 5), fill=mid, opacity=0.85))
        s.add(ellipse(50, 48, 9, 5, fill="#ffffff", opacity=0.18, transform="rotate(-30 50 48)"))
        s.save("painting/dirt_%d.svg" % i)


def soap():
    s = Svg(160, 120)
    s.add(ellipse(80, 108, 64, 9, fill="#3a1a30", opacity=0.2))
    s.add(rect(18, 52, 124, 54, 26, fill=s.lin([(0, "#f48fb1"), (1, "#c2185b")]), stroke="#8f1244", stroke_width=2.5))
    s.add(rect(18, 44, 124, 50, 25, fill=s.lin([(0, "#ffd6e6"), (1, "#f48fb1")]), stroke="#c2185b", stroke_width=2.5))
    s.add(path(heart_path(80, 70, 30), fill="#f06292", opacity=0.6))
    s.add(rect(32, 50, 60, 10, 5, fill="#ffffff", opacity=0.6))
    for (x, y, r) in ((46, 36, 14), (70, 24, 11), (96, 34, 16), (120, 22, 9), (28, 20, 7), (112, 44, 8)):
        s.add(circle(x, y, r, fill=s.rad([(0, "#ffffff", 0.2), (0.8, "#e1f5fe", 0.55), (1, "#81d4fa", 0.9)]), stroke="#81d4fa", stroke_width=1.5))
        s.add(ellipse(x - r * 0.35, y - r * 0.35, r * 0.28, r * 0.16, fill="#ffffff", transform="rotate(-40 %s %s)" % (f(x - r * 0.35), f(y - r * 0.35))))
    s.save("painting/soap.svg")


def cone():
    s = Svg(80, 200)
    paper = s.lin([(0, "#8d6e63"), (0.35, "#d7b899"), (0.6, "#efdcc3"), (1, "#8d6e63")], x2=1, y2=0)
    # Tip at (40, 198).
    s.add(path("M12,40 L68,40 L42,194 Q40,199 38,194Z", fill=paper, stroke="#6d4c41", stroke_width=2, stroke_linejoin="round"))
    for k in range(4):
        y = 70 + k * 30
        w = 28 * (194 - y) / 154
        s.add(path("M%s,%s L%s,%s" % (f(40 - w), f(y - 8), f(40 + w), f(y + 6)), stroke="#a1887f", stroke_width=2, opacity=0.7))
    s.add(path("M16,60 L64,60 L60,80 L20,80Z", fill=RED, opacity=0.85))
    s.add(path("M18,66 L62,66", stroke=GOLD_L, stroke_width=2))
    # Folded, twisted top.
    s.add(path("M12,40 Q14,22 30,18 L50,18 Q66,22 68,40Z", fill="#efdcc3", stroke="#6d4c41", stroke_width=2))
    s.add(path("M30,18 Q40,4 50,18", fill="#d7b899", stroke="#6d4c41", stroke_width=2))
    s.add(path("M24,38 Q30,28 40,26 M56,38 Q50,28 40,26", fill="none", stroke="#a1887f", stroke_width=1.5))
    s.add(rect(36, 6, 8, 4, 2, fill="#6d4c41"))
    s.add(path("M34,150 Q36,110 38,80", fill="none", stroke="#ffffff", stroke_width=3, opacity=0.35, stroke_linecap="round"))
    s.add(circle(40, 196, 2.5, fill=HENNA))
    s.save("painting/cone.svg")


def main():
    for bride in SKINS:
        hand(bride)
    backdrop()
    henna_hands()
    henna_pattern()
    dirt()
    soap()
    cone()


if __name__ == "__main__":
    main()
