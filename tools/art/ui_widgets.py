"""Generates the UI skin widgets in assets/art/ui/: panels, buttons, strips, slots, glyphs, bars."""
import math
from ui_svglib import *  # noqa: F401,F403

INK = "#6d0f24"       # glyph outline
SLASH = "#e53935"     # "off" slash


# ---------------------------------------------------------------- panels


def corner_flourish(s, x, y, sx, sy, size, col=None):
    """A gold curl with a bud, placed in a corner; sx/sy flip it into the corner."""
    col = col or GOLD_L
    z = size
    d = "M0,%s C0,%s %s,0 %s,0" % (f(z), f(z * 0.35), f(z * 0.35), f(z))
    curl = "M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s" % tuple(f(v) for v in (
        z * 0.18, z * 0.18, z * 0.45, z * 0.2, z * 0.5, z * 0.5, z * 0.3, z * 0.5,
        z * 0.15, z * 0.5, z * 0.18, z * 0.32, z * 0.3, z * 0.32))
    return g(path(d, fill="none", stroke=col, stroke_width=max(1.5, z * 0.06), stroke_linecap="round"),
             path(curl, fill="none", stroke=col, stroke_width=max(1.2, z * 0.05), stroke_linecap="round"),
             circle(z * 0.14, z * 0.14, z * 0.09, fill=col),
             circle(z, 0, z * 0.05, fill=col), circle(0, z, z * 0.05, fill=col),
             transform="translate(%s %s) scale(%s %s)" % (f(x), f(y), f(sx), f(sy)))


def panel(name, w, h, inner_stops, line_col, flourish_col, r=36):
    s = Svg(w, h)
    s.add(rect(4, 10, w - 8, h - 10, r, fill="#2a0610", opacity=0.28))
    s.add(rect(2, 2, w - 4, h - 10, r, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(rect(8, 8, w - 16, h - 22, r - 6, fill=s.lin([(0, "#fff3b8"), (1, GOLD_D)]), opacity=0.9))
    s.add(rect(12, 12, w - 24, h - 30, r - 10, fill=s.lin(inner_stops), stroke=darker(GOLD_D, 0.2), stroke_width=1.5))
    s.add(rect(22, 22, w - 44, h - 50, r - 18, fill="none", stroke=line_col, stroke_width=2, stroke_dasharray="1 7", stroke_linecap="round"))
    s.add(rect(28, 28, w - 56, h - 62, r - 22, fill="none", stroke=line_col, stroke_width=1.5, opacity=0.8))
    # Soft top sheen.
    s.add(rect(14, 14, w - 28, min(60, h * 0.25), r - 12, fill=s.lin([(0, "#ffffff", 0.35), (1, "#ffffff", 0)])))
    z = 22
    s.add(corner_flourish(s, 34, 34, 1, 1, z, flourish_col), corner_flourish(s, w - 34, 34, -1, 1, z, flourish_col),
          corner_flourish(s, 34, h - 44, 1, -1, z, flourish_col), corner_flourish(s, w - 34, h - 44, -1, -1, z, flourish_col))
    s.save("ui/%s.svg" % name)


def popup_window():
    w, h = 900, 640
    s = Svg(w, h)
    s.add(rect(10, 24, w - 20, h - 28, 44, fill="#1a0309", opacity=0.3))
    s.add(rect(6, 40, w - 12, h - 56, 44, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(rect(16, 50, w - 32, h - 76, 36, fill=s.lin([(0, "#fffaf0"), (0.6, "#ffeef2"), (1, "#f9d7e0")]), stroke=GOLD_D, stroke_width=1.5))
    # Faint mandala watermark in the body.
    s.add(mandala(s, w / 2, 370, 190, colors=("#f6c9d6", "#f9dbe3", "#f3bccb"), petals=20, op=0.55))
    s.add(rect(30, 64, w - 60, h - 104, 26, fill="none", stroke=GOLD, stroke_width=2, opacity=0.8))
    s.add(rect(38, 72, w - 76, h - 120, 20, fill="none", stroke=GOLD, stroke_width=1.2, stroke_dasharray="2 8", stroke_linecap="round"))
    # Title ribbon across the top: text area x 210..690, y 24..94.
    rib = s.lin([(0, "#c62a48"), (0.55, RED), (1, MAROON)])
    for side in (-1, 1):
        cx = w / 2 + side * 250
        tail = pts_path([(cx, 34), (cx + side * 100, 34), (cx + side * 72, 70), (cx + side * 100, 106), (cx, 106)])
        s.add(path(tail, fill=darker(RED, 0.3), stroke=GOLD, stroke_width=3, stroke_linejoin="round"))
    s.add(path("M190,18 L710,18 Q730,56 710,100 L190,100 Q170,56 190,18Z", fill=rib, stroke=GOLD_L, stroke_width=4))
    s.add(path("M202,28 L698,28 Q714,56 698,90 L202,90 Q186,56 202,28Z", fill="none", stroke=GOLD, stroke_width=1.5, stroke_dasharray="1 6", stroke_linecap="round"))
    s.add(rect(200, 24, 500, 20, 10, fill="#ffffff", opacity=0.14))
    # Crest above the ribbon centre.
    s.add(mandala(s, w / 2, 20, 18, colors=(GOLD_L, GOLD, RANI), petals=12))
    for cx in (190, 710):
        s.add(circle(cx, 59, 13, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2), circle(cx, 59, 5, fill=RANI))
    z = 26
    s.add(corner_flourish(s, 44, 120, 1, 1, z, GOLD), corner_flourish(s, w - 44, 120, -1, 1, z, GOLD),
          corner_flourish(s, 44, h - 46, 1, -1, z, GOLD), corner_flourish(s, w - 44, h - 46, -1, -1, z, GOLD))
    # Lotus at the bottom centre of the frame.
    s.add(lotus(s, w / 2, h - 12, 70))
    s.save("ui/popup_window.svg")


def popup_backdrop():
    s = Svg(64, 64)
    s.add(rect(0, 0, 64, 64, fill="#1c0610", opacity=0.62))
    s.save("ui/popup_backdrop.svg")


# ---------------------------------------------------------------- buttons

BUTTONS = {
    "red": ("#ff6b7f", "#e0304d", RED, "#5e0b1c"),
    "green": ("#7ee0a4", "#22a866", EMERALD, "#064d34"),
    "gold": ("#fff0a8", "#f7c948", "#e0a516", "#8a5a00"),
}


def desaturate(c, t=0.6):
    r, gg, b = (int(c[i:i + 2], 16) for i in (1, 3, 5))
    y = int(0.3 * r + 0.59 * gg + 0.11 * b)
    grey = "#%02x%02x%02x" % (y, y, y)
    return mix(mix(c, grey, t), "#c9b6bd", 0.25)


def button(name, colors, state):
    w, h = 360, 120
    s = Svg(w, h)
    top, mid, low, edge = colors
    rim = [(0, "#fff6c0"), (0.4, GOLD_L), (0.75, GOLD), (1, GOLD_D)]
    if state == "disabled":
        top, mid, low, edge = (desaturate(c) for c in colors)
        rim = [(0, "#f4efe4"), (0.5, "#d9cfb8"), (1, "#a99d86")]
    dy = 6 if state == "pressed" else 0
    if state == "pressed":
        top, mid, low = darker(top, 0.12), darker(mid, 0.15), darker(low, 0.15)
    s.add(rect(6, 14, w - 12, h - 16, 52, fill="#2a0610", opacity=0.18 if state == "pressed" else 0.3))
    s.add(rect(3, 3 + dy, w - 6, h - 14, 53, fill=s.lin(rim), stroke=darker(rim[-1][1], 0.2), stroke_width=2))
    s.add(rect(10, 10 + dy, w - 20, h - 28, 46, fill=s.lin([(0, top), (0.45, mid), (1, low)]), stroke=edge, stroke_width=2))
    # Gloss band and a lower reflected light.
    if state != "pressed":
        s.add(rect(24, 14 + dy, w - 48, 34, 17, fill=s.lin([(0, "#ffffff", 0.6), (1, "#ffffff", 0.05)])))
    else:
        s.add(rect(24, 16 + dy, w - 48, 28, 14, fill=s.lin([(0, "#ffffff", 0.25), (1, "#ffffff", 0)])))
    s.add(path("M60,%s Q180,%s 300,%s" % (f(h - 26 + dy), f(h - 18 + dy), f(h - 26 + dy)), fill="none",
               stroke="#ffffff", stroke_width=3, opacity=0.22, stroke_linecap="round"))
    # Jewel studs at each end (inside the 60 px caps so they survive 9-slicing).
    for cx in (30, w - 30):
        s.add(circle(cx, 53 + dy, 9, fill=s.lin(rim), stroke=darker(rim[-1][1], 0.2), stroke_width=1.5))
        s.add(circle(cx, 53 + dy, 4, fill="#ffffff" if state == "disabled" else lighter(top, 0.2), opacity=0.9))
    s.save("ui/%s.svg" % name)


def round_button(name, pressed):
    w = 128
    s = Svg(w, w)
    c = w / 2
    dy = 5 if pressed else 0
    s.add(circle(c, c + 6, 58, fill="#2a0610", opacity=0.18 if pressed else 0.3))
    rim = gold_fill(s)
    s.add(circle(c, c - 2 + dy, 58, fill=rim, stroke=GOLD_D, stroke_width=2))
    for i in range(24):
        x, y = polar(c, c - 2 + dy, 53, i * 15)
        s.add(circle(x, y, 1.8, fill="#fff6c8", opacity=0.85))
    body = s.rad([(0, "#ff8fb1" if not pressed else "#e06a90"), (0.6, RANI if not pressed else "#c81d58"), (1, MAGENTA if not pressed else "#8f1244")],
                 cx=0.45, cy=0.35, r=0.7)
    s.add(circle(c, c - 2 + dy, 47, fill=body, stroke="#7f0f3b", stroke_width=2))
    s.add(path("M%s,%s A40,40 0 0 1 %s,%s A48,36 0 0 0 %s,%sZ" % tuple(f(v) for v in (c - 36, c - 14 + dy, c + 36, c - 14 + dy, c - 36, c - 14 + dy)),
               fill="#ffffff", opacity=0.28 if not pressed else 0.12))
    s.save("ui/%s.svg" % name)


# ---------------------------------------------------------------- glyphs (96 x 96, drawn over button_round)


class Glyph:
    """A glyph is ivory shapes with a maroon outline and a soft drop shadow."""

    def __init__(self, name, size=96):
        self.name = name
        self.s = Svg(size, size)
        self.fills = []    # (d, extra attrs)
        self.strokes = []  # (d, width)
        self.top = []      # raw coloured overlays

    def shape(self, d, evenodd=False):
        self.fills.append((d, evenodd))
        return self

    def stroke(self, d, width):
        self.strokes.append((d, width))
        return self

    def overlay(self, *items):
        self.top.extend(items)
        return self

    def save(self):
        s = self.s
        fill = s.lin([(0, "#ffffff"), (0.7, IVORY), (1, "#f6dfae")])
        shadow = []
        body = []
        for d, eo in self.fills:
            rule = "evenodd" if eo else None
            shadow.append(path(d, fill=INK, fill_rule=rule, stroke=INK, stroke_width=7, stroke_linejoin="round"))
            body.append(path(d, fill=fill, fill_rule=rule, stroke=INK, stroke_width=3.5, stroke_linejoin="round"))
        for d, wdt in self.strokes:
            shadow.append(path(d, fill="none", stroke=INK, stroke_width=wdt + 7, stroke_linecap="round", stroke_linejoin="round"))
            body.append(path(d, fill="none", stroke=INK, stroke_width=wdt + 3.5, stroke_linecap="round", stroke_linejoin="round"))
        for d, wdt in self.strokes:
            body.append(path(d, fill="none", stroke=IVORY, stroke_width=wdt, stroke_linecap="round", stroke_linejoin="round"))
        s.add(g(*shadow, transform="translate(0 3)", opacity=0.35))
        s.add(*body)
        s.add(*self.top)
        s.save("ui/%s.svg" % self.name)


def slash(s):
    return g(line(20, 20, 78, 78, stroke="#ffffff", stroke_width=16, stroke_linecap="round"),
             line(20, 20, 78, 78, stroke="#c62828", stroke_width=11, stroke_linecap="round"),
             line(24, 22, 70, 68, stroke="#ff8a80", stroke_width=2.5, stroke_linecap="round"))


def speaker_d():
    return "M16,38 L30,38 L48,22 L48,74 L30,58 L16,58Z"


def notes_d():
    # Two beamed eighth notes.
    return ("M34,22 L74,14 L74,64 A10,8 0 1 1 68,57 L68,30 L40,36 L40,70 A10,8 0 1 1 34,63Z")


def phone_d():
    return "M34,14 L62,14 Q70,14 70,22 L70,74 Q70,82 62,82 L34,82 Q26,82 26,74 L26,22 Q26,14 34,14Z M32,24 L64,24 L64,68 L32,68Z"


def glyphs():
    Glyph("tick").shape("M14,52 L26,40 L40,54 L72,20 L84,32 L40,78Z").save()
    Glyph("home").shape("M12,48 L48,16 L84,48 L76,48 L76,82 L56,82 L56,60 L40,60 L40,82 L20,82 L20,48Z M62,22 L72,22 L72,36 L62,28Z").save()
    cam = Glyph("camera")
    cam.shape("M14,32 Q14,26 20,26 L32,26 L38,16 L58,16 L64,26 L76,26 Q82,26 82,32 L82,74 Q82,80 76,80 L20,80 Q14,80 14,74Z "
              "M48,36 A17,17 0 1 0 48.1,36Z", evenodd=True)
    cam.shape("M48,44 A9,9 0 1 1 47.9,44Z")
    cam.overlay(circle(71, 36, 4, fill="#ffd54f", stroke=INK, stroke_width=1.5))
    cam.save()
    # Replay: an open ring with an arrow head.
    cx, cy, ro, ri = 48, 50, 32, 19
    a0, a1 = -60, 230
    p = lambda r, a: polar(cx, cy, r, a)  # noqa: E731
    o0, o1, i0, i1 = p(ro, a0), p(ro, a1), p(ri, a0), p(ri, a1)
    d = "M%s,%s A%s,%s 0 1 1 %s,%s L%s,%s A%s,%s 0 1 0 %s,%sZ" % tuple(f(v) for v in (
        o0[0], o0[1], ro, ro, o1[0], o1[1], i1[0], i1[1], ri, ri, i0[0], i0[1]))
    tip = p((ro + ri) / 2, a0 - 42)
    head = pts_path([p(ro + 12, a0 + 4), p(ri - 12, a0 + 4), tip])
    Glyph("replay").shape(d).shape(head).save()
    # Settings gear.
    pts = []
    for i in range(8):
        base = i * 45
        for a, r in ((-17, 28), (-11, 40), (11, 40), (17, 28)):
            pts.append(polar(48, 48, r, base + a))
    gear = pts_path(pts) + " M48,34 A14,14 0 1 0 48.1,34Z"
    Glyph("settings").shape(gear, evenodd=True).save()
    # Sound.
    for on in (True, False):
        gl = Glyph("sound_on" if on else "sound_off").shape(speaker_d())
        if on:
            gl.stroke("M58,36 Q66,48 58,60", 6).stroke("M68,26 Q82,48 68,70", 6)
        else:
            gl.overlay(line(60, 36, 82, 60, stroke="#ffffff", stroke_width=13, stroke_linecap="round"),
                       line(82, 36, 60, 60, stroke="#ffffff", stroke_width=13, stroke_linecap="round"),
                       line(60, 36, 82, 60, stroke=SLASH, stroke_width=7, stroke_linecap="round"),
                       line(82, 36, 60, 60, stroke=SLASH, stroke_width=7, stroke_linecap="round"))
        gl.save()
    for on in (True, False):
        gl = Glyph("music_on" if on else "music_off").shape(notes_d())
        if on:
            gl.overlay(sparkle_shape(84, 16, 9, fill="#ffe082"), sparkle_shape(16, 30, 6, fill="#ffe082"))
        else:
            gl.overlay(slash(gl.s))
        gl.save()
    for on in (True, False):
        gl = Glyph("vibration_on" if on else "vibration_off").shape(phone_d(), evenodd=True)
        gl.overlay(circle(48, 75, 3, fill=INK))
        if on:
            gl.stroke("M16,30 L10,38 L16,46 L10,54 L16,62", 4.5).stroke("M80,30 L86,38 L80,46 L86,54 L80,62", 4.5)
        else:
            gl.overlay(slash(gl.s))
        gl.save()
    # Privacy: shield with a keyhole.
    Glyph("privacy").shape("M48,10 C60,18 72,20 82,20 C82,52 72,74 48,86 C24,74 14,52 14,20 C24,20 36,18 48,10Z "
                           "M48,34 A9,9 0 0 1 53,50 L56,64 L40,64 L43,50 A9,9 0 0 1 48,34Z", evenodd=True).save()
    # Exit: door frame, open door and an arrow leaving.
    ex = Glyph("exit")
    ex.shape("M14,12 L58,12 L58,32 L50,32 L50,20 L22,20 L22,76 L50,76 L50,64 L58,64 L58,84 L14,84Z")
    ex.shape("M22,20 L44,28 L44,88 L22,76Z")
    ex.shape("M52,42 L70,42 L70,30 L90,48 L70,66 L70,54 L52,54Z")
    ex.overlay(circle(38, 54, 3, fill=INK))
    ex.save()


def rate_star():
    s = Svg(96, 96)
    d = rounded_star_path(48, 50, 42, 19)
    s.add(g(path(d, fill=INK), transform="translate(0 3)", opacity=0.35))
    s.add(path(d, fill=s.lin([(0, "#fff3b0"), (0.45, "#ffd54f"), (1, "#f0a500")]), stroke="#a36a00", stroke_width=3.5, stroke_linejoin="round"))
    s.add(path(rounded_star_path(48, 50, 27, 12), fill="#ffffff", opacity=0.25))
    s.add(ellipse(38, 34, 6, 9, fill="#ffffff", opacity=0.7, transform="rotate(-30 38 34)"))
    s.save("ui/rate.svg")


def star_small():
    s = Svg(64, 64)
    d = rounded_star_path(32, 34, 29, 13)
    s.add(path(d, fill=s.lin([(0, "#fff3b0"), (0.45, "#ffd54f"), (1, "#f0a500")]), stroke="#a36a00", stroke_width=2.5, stroke_linejoin="round"))
    s.add(ellipse(25, 24, 4, 6, fill="#ffffff", opacity=0.75, transform="rotate(-30 25 24)"))
    s.save("ui/star.svg")


def heart_small():
    s = Svg(64, 64)
    d = heart_path(32, 32, 56)
    s.add(path(d, fill=s.lin([(0, "#ff8fb1"), (0.5, RANI), (1, MAGENTA)]), stroke="#8f1244", stroke_width=2.5))
    s.add(ellipse(20, 20, 6, 4, fill="#ffffff", opacity=0.7, transform="rotate(-35 20 20)"))
    s.save("ui/heart.svg")


def coin():
    s = Svg(64, 64)
    s.add(circle(32, 34, 29, fill=GOLD_D))
    s.add(circle(32, 31, 29, fill=s.lin([(0, "#fff1b0"), (0.5, GOLD_L), (1, GOLD)]), stroke="#8a5a00", stroke_width=2))
    s.add(circle(32, 31, 21, fill="none", stroke="#a36a00", stroke_width=2))
    s.add(path(rounded_star_path(32, 32, 13, 6), fill="#e0a516", stroke="#a36a00", stroke_width=1.5))
    s.add(path("M14,22 A20,20 0 0 1 30,10", fill="none", stroke="#ffffff", stroke_width=3, stroke_linecap="round", opacity=0.7))
    s.save("ui/coin.svg")


def close_button():
    s = Svg(96, 96)
    s.add(circle(48, 52, 42, fill="#2a0610", opacity=0.3))
    s.add(circle(48, 47, 42, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(circle(48, 47, 34, fill=s.rad([(0, "#ff6b6b"), (0.7, "#d32f2f"), (1, "#8e1b1b")], cy=0.35, r=0.7), stroke="#7a1010", stroke_width=2))
    xd = "M34,33 L48,47 L62,33 M34,61 L48,47 L62,61"
    s.add(path(xd, fill="none", stroke="#5a0a0a", stroke_width=13, stroke_linecap="round", opacity=0.4, transform="translate(0 2)"))
    s.add(path(xd, fill="none", stroke="#ffffff", stroke_width=9, stroke_linecap="round"))
    s.add(path("M22,38 A28,28 0 0 1 46,16", fill="none", stroke="#ffffff", stroke_width=4, stroke_linecap="round", opacity=0.45))
    s.save("ui/close.svg")


def arrow(name, angle):
    s = Svg(80, 80)
    s.add(circle(40, 44, 34, fill="#2a0610", opacity=0.28))
    s.add(circle(40, 40, 34, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(circle(40, 40, 27, fill=s.rad([(0, "#c62a48"), (1, MAROON)], cy=0.35, r=0.7)))
    chev = "M-8,-14 L8,0 L-8,14"
    s.add(g(path(chev, fill="none", stroke="#ffffff", stroke_width=9, stroke_linecap="round", stroke_linejoin="round"),
            transform=tr(42 if angle == 0 else 38 if angle == 180 else 40, 42 if angle == 90 else 38 if angle == 270 else 40, r=angle)))
    s.add(path("M18,30 A24,24 0 0 1 36,15", fill="none", stroke="#ffffff", stroke_width=3, stroke_linecap="round", opacity=0.5))
    s.save("ui/%s.svg" % name)


def lock_badge():
    s = Svg(64, 64)
    s.add(circle(32, 34, 29, fill="#2a0610", opacity=0.3))
    s.add(circle(32, 32, 29, fill=s.rad([(0, "#8a2440"), (1, "#3d0714")], cy=0.35), stroke=GOLD, stroke_width=3))
    s.add(path("M22,30 L22,23 A10,10 0 0 1 42,23 L42,30", fill="none", stroke="#d9d9e6", stroke_width=5))
    s.add(path("M22,30 L22,23 A10,10 0 0 1 42,23 L42,30", fill="none", stroke="#ffffff", stroke_width=2, opacity=0.6))
    s.add(rect(17, 28, 30, 22, 5, fill=gold_fill(s), stroke="#8a5a00", stroke_width=2))
    s.add(circle(32, 37, 3.5, fill="#6b4400"), rect(30.5, 37, 3, 7, 1.5, fill="#6b4400"))
    s.save("ui/lock_badge.svg")


def video_badge():
    s = Svg(96, 96)
    s.add(rect(6, 18, 84, 66, 18, fill="#2a0610", opacity=0.3))
    s.add(rect(6, 12, 84, 66, 18, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(rect(12, 18, 72, 54, 13, fill=s.lin([(0, "#ff6b8a"), (0.5, RANI), (1, MAGENTA)]), stroke="#8f1244", stroke_width=1.5))
    s.add(path("M40,30 L62,45 L40,60Z", fill="#ffffff", stroke="#ffffff", stroke_width=5, stroke_linejoin="round"))
    s.add(rect(18, 22, 60, 14, 7, fill="#ffffff", opacity=0.25))
    s.add(sparkle_shape(82, 14, 10, fill="#fff3b0"), sparkle_shape(14, 76, 7, fill="#fff3b0"))
    s.save("ui/video.svg")


def no_internet():
    s = Svg(160, 160)
    s.add(circle(80, 84, 70, fill="#2a0610", opacity=0.15))
    s.add(circle(80, 80, 70, fill=s.rad([(0, "#fffaf0"), (1, "#f9d7e0")]), stroke=GOLD, stroke_width=4))
    for r, op in ((52, 1), (36, 1), (20, 1)):
        a0, a1 = 225, 315
        p0, p1 = polar(80, 104, r, a0), polar(80, 104, r, a1)
        s.add(path("M%s,%s A%s,%s 0 0 1 %s,%s" % (f(p0[0]), f(p0[1]), r, r, f(p1[0]), f(p1[1])), fill="none",
                   stroke=PEACOCK, stroke_width=10, stroke_linecap="round", opacity=op))
    s.add(circle(80, 106, 8, fill=PEACOCK))
    s.add(line(40, 40, 120, 120, stroke="#ffffff", stroke_width=18, stroke_linecap="round"))
    s.add(line(40, 40, 120, 120, stroke=SLASH, stroke_width=11, stroke_linecap="round"))
    s.save("ui/no_internet.svg")


def play_button():
    w = 260
    c = w / 2
    s = Svg(w, w)
    s.add(circle(c, c + 10, 118, fill="#2a0610", opacity=0.3))
    # Lotus-petal rim.
    gf = gold_fill(s)
    for i in range(16):
        ang = i * 22.5
        s.add(path("M0,-96 C22,-100 22,-118 0,-126 C-22,-118 -22,-100 0,-96Z", fill=gf, stroke=GOLD_D, stroke_width=2,
                   transform="translate(%s %s) rotate(%s)" % (f(c), f(c), f(ang))))
        x, y = polar(c, c, 112, ang - 90)
        s.add(circle(x, y, 4, fill=RANI, stroke=GOLD_D, stroke_width=1))
    s.add(circle(c, c, 100, fill=gf, stroke=GOLD_D, stroke_width=3))
    for i in range(32):
        x, y = polar(c, c, 93, i * 11.25)
        s.add(circle(x, y, 2.5, fill="#fff6c8"))
    s.add(circle(c, c, 86, fill=s.rad([(0, "#5fe39a"), (0.6, "#1eaa63"), (1, "#06603d")], cy=0.35, r=0.7), stroke="#064d34", stroke_width=3))
    s.add(path("M%s,%s A78,78 0 0 1 %s,%s A90,70 0 0 0 %s,%sZ" % tuple(f(v) for v in (c - 70, c - 24, c + 70, c - 24, c - 70, c - 24)),
               fill="#ffffff", opacity=0.25))
    tri = "M106,82 L178,130 L106,178Z"
    s.add(path(tri, fill="#033d28", opacity=0.4, stroke="#033d28", stroke_width=16, stroke_linejoin="round", transform="translate(0 5)"))
    s.add(path(tri, fill=s.lin([(0, "#ffffff"), (1, IVORY)]), stroke="#ffffff", stroke_width=16, stroke_linejoin="round"))
    s.save("ui/play.svg")


# ---------------------------------------------------------------- strips, slots, bars


def strip(name, w, h):
    s = Svg(w, h)
    r = 40
    s.add(rect(4, 10, w - 8, h - 10, r, fill="#1a0309", opacity=0.3))
    s.add(rect(2, 2, w - 4, h - 10, r, fill=gold_fill(s, vertical=w > h), stroke=GOLD_D, stroke_width=2))
    s.add(rect(10, 10, w - 20, h - 26, r - 8, fill=s.lin([(0, "#8c1a38", 0.94), (1, "#4a0818", 0.94)]) if w < h else
          s.lin([(0, "#8c1a38", 0.92), (1, "#4a0818", 0.92)]), stroke=darker(GOLD_D, 0.3), stroke_width=1.5))
    s.add(rect(18, 18, w - 36, h - 42, r - 16, fill="none", stroke=GOLD, stroke_width=1.5, stroke_dasharray="1 7", stroke_linecap="round", opacity=0.9))
    # Sheen along the top/left edge.
    if w < h:
        s.add(rect(14, 14, 26, h - 34, 13, fill=s.lin([(0, "#ffffff", 0.18), (1, "#ffffff", 0)], x2=1, y2=0)))
    else:
        s.add(rect(14, 14, w - 28, 28, 14, fill=s.lin([(0, "#ffffff", 0.2), (1, "#ffffff", 0)])))
    z = 16
    s.add(corner_flourish(s, 24, 24, 1, 1, z, GOLD_L), corner_flourish(s, w - 24, 24, -1, 1, z, GOLD_L),
          corner_flourish(s, 24, h - 32, 1, -1, z, GOLD_L), corner_flourish(s, w - 24, h - 32, -1, -1, z, GOLD_L))
    s.save("ui/%s.svg" % name)


def item_slot(name, selected):
    w = 140
    s = Svg(w, w)
    if selected:
        s.add(rect(0, 0, w, w, 30, fill=s.rad([(0.6, "#fff6a0", 0.9), (1, "#ff80ab", 0)], r=0.62)))
    s.add(rect(8, 12, w - 16, w - 16, 24, fill="#1a0309", opacity=0.3))
    rim = gold_fill(s) if not selected else s.lin([(0, "#fffbe0"), (0.4, "#ffe27a"), (1, "#e8a800")])
    s.add(rect(6, 6, w - 12, w - 16, 24, fill=rim, stroke=GOLD_D, stroke_width=2))
    inner = s.rad([(0, "#ffffff"), (0.7, "#fff1f5"), (1, "#f8cfdc")], cy=0.4, r=0.7) if not selected else \
        s.rad([(0, "#ffffff"), (0.6, "#ffe4ee"), (1, "#ff9ebf")], cy=0.4, r=0.7)
    s.add(rect(13, 13, w - 26, w - 30, 18, fill=inner, stroke="#c9952a", stroke_width=1.5))
    if selected:
        s.add(rect(13, 13, w - 26, w - 30, 18, fill="none", stroke=RANI, stroke_width=4))
        for (x, y) in ((18, 18), (w - 18, 18), (18, w - 26), (w - 18, w - 26)):
            s.add(sparkle_shape(x, y, 11, fill="#ffffff"), sparkle_shape(x, y, 6, fill="#fff3b0"))
        # Small tick medal at bottom right.
        s.add(circle(w - 24, w - 30, 15, fill=s.lin([(0, "#7ee0a4"), (1, EMERALD)]), stroke="#ffffff", stroke_width=3))
        s.add(path("M%s,%s l5,5 l9,-10" % (f(w - 31), f(w - 30)), fill="none", stroke="#ffffff", stroke_width=4, stroke_linecap="round", stroke_linejoin="round"))
    s.add(rect(18, 16, w - 36, 18, 9, fill="#ffffff", opacity=0.5))
    s.save("ui/%s.svg" % name)


def category_slot(name, selected):
    w = 128
    s = Svg(w, w)
    c = w / 2
    if selected:
        s.add(circle(c, c, 63, fill=s.rad([(0.65, "#fff3a0", 0.95), (1, "#ff80ab", 0)])))
    s.add(circle(c, c + 4, 54, fill="#1a0309", opacity=0.35))
    s.add(circle(c, c, 54, fill=gold_fill(s) if not selected else s.lin([(0, "#fffbe0"), (1, "#f0b000")]), stroke=GOLD_D, stroke_width=2))
    s.add(circle(c, c, 47, fill=s.rad([(0, "#b0264a"), (1, "#55091c")], cy=0.35) if not selected else
                 s.rad([(0, "#ff8fb1"), (1, MAGENTA)], cy=0.35), stroke="#3d0714", stroke_width=1.5))
    for i in range(20):
        x, y = polar(c, c, 50.5, i * 18)
        s.add(circle(x, y, 1.6, fill="#fff6c8"))
    s.save("ui/%s.svg" % name)


def bar(name, w, h, kind):
    s = Svg(w, h)
    r = h / 2
    if kind == "track":
        s.add(rect(0, 0, w, h, r, fill=s.lin([(0, "#3d0714"), (1, "#7a1a36")]), stroke=GOLD, stroke_width=2))
        s.add(rect(6, h * 0.55, w - 12, h * 0.25, h * 0.12, fill="#ffffff", opacity=0.08))
    elif kind == "fill":
        s.add(rect(0, 0, w, h, r, fill=s.lin([(0, "#ffe082"), (0.45, "#ff80ab"), (1, RANI)], x2=1, y2=0)))
        s.add(rect(0, 0, w, h, r, fill=s.lin([(0, "#ffffff", 0.5), (0.5, "#ffffff", 0.05), (1, MAGENTA, 0.3)])))
        for i in range(int(w / 36)):
            x = 18 + i * 36
            s.add(path("M%s,%s l10,-%s l10,0 l-10,%sZ" % (f(x), f(h - 2), f(h - 4), f(h - 4)), fill="#ffffff", opacity=0.12))
    s.save("ui/%s.svg" % name)


def slider_knob():
    s = Svg(64, 64)
    s.add(circle(32, 35, 27, fill="#2a0610", opacity=0.3))
    s.add(circle(32, 32, 27, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(circle(32, 32, 18, fill=s.rad([(0, "#ff8fb1"), (1, MAGENTA)], cy=0.35), stroke="#8f1244", stroke_width=1.5))
    s.add(path(heart_path(32, 33, 16), fill="#ffffff", opacity=0.9))
    s.add(path("M14,26 A19,19 0 0 1 28,12", fill="none", stroke="#ffffff", stroke_width=3, stroke_linecap="round", opacity=0.6))
    s.save("ui/slider_knob.svg")


def loading_bar():
    w, h = 820, 80
    s = Svg(w, h)
    s.add(rect(24, 14, w - 48, 56, 28, fill="#1a0309", opacity=0.3))
    s.add(rect(22, 8, w - 44, 58, 29, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(rect(34, 18, w - 68, 38, 19, fill=s.lin([(0, "#2e0410"), (1, "#5e0b1c")]), stroke="#3d0714", stroke_width=1.5))
    for side in (1, -1):
        cx = 22 if side == 1 else w - 22
        s.add(circle(cx, 37, 22, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
        s.add(mandala(s, cx, 37, 16, colors=(RANI, GOLD_L, RED), petals=10, rings=2))
    s.save("ui/loading_bar_frame.svg")
    # The fill sits in the frame window: x 36..784, y 20..54 (748 x 34).
    fw, fh = 748, 34
    s = Svg(fw, fh)
    s.add(rect(0, 0, fw, fh, 17, fill=s.lin([(0, "#ffd54f"), (0.5, MARIGOLD), (1, RANI)], x2=1, y2=0)))
    s.add(rect(0, 0, fw, fh, 17, fill=s.lin([(0, "#ffffff", 0.55), (0.45, "#ffffff", 0.05), (1, "#6d0f24", 0.25)])))
    for i in range(fw // 40):
        x = 14 + i * 40
        s.add(path("M%s,%s l12,-%s l12,0 l-12,%sZ" % (f(x), f(fh - 2), f(fh - 4), f(fh - 4)), fill="#ffffff", opacity=0.14))
    s.save("ui/loading_bar_fill.svg")


def progress_meter():
    w, h = 420, 64
    s = Svg(w, h)
    s.add(rect(30, 12, w - 40, 48, 24, fill="#1a0309", opacity=0.3))
    s.add(rect(30, 8, w - 40, 46, 23, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(rect(40, 16, w - 60, 30, 15, fill=s.lin([(0, "#2e0410"), (1, "#5e0b1c")])))
    s.add(circle(32, 31, 29, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(circle(32, 31, 21, fill=s.rad([(0, "#ff8fb1"), (1, MAGENTA)], cy=0.35)))
    s.add(path(heart_path(32, 32, 24), fill="#ffffff"))
    s.save("ui/progress_frame.svg")
    # The fill window of progress_frame: x 42..398, y 18..44 (356 x 26).
    fw, fh = 356, 26
    s = Svg(fw, fh)
    s.add(rect(0, 0, fw, fh, 13, fill=s.lin([(0, "#8ee6a8"), (0.5, "#2fbf71"), (1, "#ffd54f")], x2=1, y2=0)))
    s.add(rect(0, 0, fw, fh, 13, fill=s.lin([(0, "#ffffff", 0.55), (0.5, "#ffffff", 0.05), (1, "#064d34", 0.2)])))
    s.save("ui/progress_fill.svg")


def flash():
    s = Svg(512, 512)
    s.add(circle(256, 256, 256, fill=s.rad([(0, "#ffffff", 1), (0.35, "#ffffff", 0.85), (0.7, "#fffbe8", 0.35), (1, "#fffbe8", 0)])))
    s.save("ui/flash.svg")


def main():
    panel("panel", 600, 400, [(0, "#fffaf0"), (0.6, "#fff0f3"), (1, "#f9d7e0")], GOLD, GOLD)
    panel("panel_dark", 600, 400, [(0, "#9e1b3c"), (0.6, "#7a1230"), (1, "#4a0818")], GOLD_L, GOLD_L)
    popup_window()
    popup_backdrop()
    for colour, cols in BUTTONS.items():
        button("button_%s" % colour, cols, "normal")
        button("button_%s_pressed" % colour, cols, "pressed")
        button("button_%s_disabled" % colour, cols, "disabled")
    round_button("button_round", False)
    round_button("button_round_pressed", True)
    glyphs()
    rate_star()
    star_small()
    heart_small()
    coin()
    close_button()
    for name, ang in (("arrow_right", 0), ("arrow_down", 90), ("arrow_left", 180), ("arrow_up", 270)):
        arrow(name, ang)
    lock_badge()
    video_badge()
    no_internet()
    play_button()
    strip("strip_vertical", 180, 620)
    strip("strip_horizontal", 1100, 190)
    item_slot("item_slot", False)
    item_slot("item_slot_selected", True)
    category_slot("category_slot", False)
    category_slot("category_slot_selected", True)
    bar("slider_track", 400, 32, "track")
    bar("slider_fill", 400, 32, "fill")
    slider_knob()
    loading_bar()
    progress_meter()
    flash()


if __name__ == "__main__":
    main()
