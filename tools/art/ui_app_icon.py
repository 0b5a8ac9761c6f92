"""Generates the program's icon, assets/art/app/icon.svg: a bride in a red veil on a gold-rimmed
maroon tile, 256 x 256, drawn with the opponents' portrait so it matches the game's faces."""
from ui_svglib import *  # noqa: F401,F403
from ui_opponents import portrait

BRIDE = dict(skin="#e8b48a", hair="#24130c", style="veil", outfit=RED, trim=GOLD_L, dupatta=RANI, eyes="#4a2a12",
             bg=("#fff3d6", "#f28c28"), stones=RED, lips="#b0102e")


def main():
    s = Svg(256, 256)
    s.add(rect(8, 12, 240, 240, 52, fill="#2a0610", opacity=0.3))
    s.add(rect(6, 6, 244, 244, 52, fill=gold_fill(s), stroke=GOLD_D, stroke_width=3))
    tile = s.clip(rect(18, 18, 220, 220, 42))
    inner = [rect(0, 0, 256, 256, fill=s.rad([(0, "#c2334d"), (0.55, RED), (1, MAROON)], cy=0.4, r=0.7)),
             mandala(s, 128, 118, 118, colors=(lighter(RED, 0.3), lighter(RED, 0.15)), petals=24, op=0.5, rings=2),
             glow(s, 128, 110, 92, color="#ffd58a", op=0.55)]
    for (x, y, r) in ((46, 52, 9), (210, 64, 7), (40, 190, 6), (216, 176, 8)):
        inner.append(sparkle_shape(x, y, r, fill="#fff3c4", op=0.9))
    inner.append(g(*portrait(s, BRIDE), transform="translate(128 140) scale(0.78) translate(-150 -168)"))
    s.add(g(*inner, clip_path=tile))
    s.add(rect(18, 18, 220, 220, 42, fill="none", stroke=GOLD_D, stroke_width=3))
    s.save("app/icon.svg")


if __name__ == "__main__":
    main()
