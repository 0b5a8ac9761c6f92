"""Generates the gallery's pictures in assets/art/ui/: its board, thumbnail frame, placeholder and glyph."""
from ui_svglib import *  # noqa: F401,F403
from ui_widgets import Glyph, corner_flourish, panel, INK


def thumb_frame():
    # 248 x 144: a gold rim round a 16:9 window of 232 x 130 centred at (124, 72).
    w, h = 248, 144
    s = Svg(w, h)
    s.add(rect(4, 6, w - 8, h - 6, 14, fill="#1a0309", opacity=0.35))
    s.add(rect(1, 1, w - 2, h - 4, 14, fill=gold_fill(s), stroke=GOLD_D, stroke_width=2))
    s.add(rect(5, 5, w - 10, h - 12, 10, fill=s.lin([(0, "#fff3b8"), (1, GOLD_D)]), opacity=0.9))
    s.add(rect(8, 7, w - 16, h - 14, 6, fill=s.lin([(0, "#5a0b20"), (1, "#2e0512")]), stroke=darker(GOLD_D, 0.25), stroke_width=1.2))
    for (x, y, sx, sy) in ((3, 3, 1, 1), (w - 3, 3, -1, 1), (3, h - 5, 1, -1), (w - 3, h - 5, -1, -1)):
        s.add(corner_flourish(s, x, y, sx, sy, 12, "#fff1b0"))
    s.add(rect(12, 3, w - 24, 3, 1.5, fill="#ffffff", opacity=0.55))
    s.save("ui/thumb_frame.svg")


def photo_placeholder():
    # 232 x 130: a pale card with a torn little picture, for files that are not readable photos.
    w, h = 232, 130
    s = Svg(w, h)
    s.add(rect(0, 0, w, h, 6, fill=s.lin([(0, "#fff8ee"), (1, "#f6d9e2")])))
    s.add(mandala(s, w / 2, h / 2, 58, colors=("#f6c9d6", "#f9dbe3", "#f3bccb"), petals=16, op=0.5))
    cx, cy = w / 2, 50
    left = "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % tuple(f(v) for v in (
        cx - 40, cy - 28, cx - 2, cy - 28, cx - 8, cy - 12, cx + 2, cy + 2, cx - 6, cy + 28, cx - 40, cy + 28))
    right = "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % tuple(f(v) for v in (
        cx + 4, cy - 28, cx + 42, cy - 28, cx + 42, cy + 28, cx + 2, cy + 28, cx + 10, cy + 4, cx, cy - 10))
    for d, turn in ((left, -6), (right, 7)):
        s.add(g(path(d, fill="#ffffff", stroke=GOLD_D, stroke_width=3, stroke_linejoin="round"),
                transform="rotate(%s %s %s)" % (turn, f(cx), f(cy))))
    hills = "M%s,%s L%s,%s L%s,%s L%s,%s L%s,%s Z" % tuple(f(v) for v in (
        cx - 34, cy + 22, cx - 18, cy + 2, cx - 8, cy + 12, cx - 4, cy + 22, cx - 34, cy + 22))
    s.add(g(path(hills, fill=EMERALD, opacity=0.8), transform="rotate(-6 %s %s)" % (f(cx), f(cy))))
    s.add(g(circle(cx + 24, cy - 12, 7, fill=MARIGOLD), transform="rotate(7 %s %s)" % (f(cx), f(cy))))
    s.save("ui/photo_placeholder.svg")


def gallery_glyph():
    # Two photos, one leaning behind the other, with hills and a sun on the front one.
    gl = Glyph("gallery")
    gl.shape("M20,22 L70,12 L78,56 L28,66Z")
    gl.shape("M14,32 L74,32 L74,82 L14,82Z M22,40 L66,40 L66,74 L22,74Z", evenodd=True)
    gl.overlay(path("M24,72 L38,54 L48,64 L56,56 L64,72Z", fill=EMERALD, stroke=INK, stroke_width=2, stroke_linejoin="round"),
               circle(56, 47, 5, fill=MARIGOLD, stroke=INK, stroke_width=1.5),
               path(heart_path(66, 22, 14), fill=RANI, stroke="#ffffff", stroke_width=1.5))
    gl.save()


def main():
    panel("gallery_board", 1100, 480, [(0, "#9e1b3c"), (0.6, "#7a1230"), (1, "#4a0818")], GOLD_L, GOLD_L)
    thumb_frame()
    photo_placeholder()
    gallery_glyph()


if __name__ == "__main__":
    main()
