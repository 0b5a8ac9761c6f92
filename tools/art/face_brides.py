"""Generates the two brides' face features (face frame 320 x 400):
assets/art/brides/bride<N>/face/{eyes,eyelids,nose,lips_default,eyebrows_default}.svg"""
from face_parts import *  # noqa: F401,F403

BRIDES = {
    1: dict(
        skin="#d9a07a", skin_stops=("#ebbb96", "#d9a07a", "#c2855f"),
        lower=LOWER_ALMOND,
        iris=("#3a1f10", "#5e3518", "#8a5428", "#1e0e06", "#2a1408", "#b07a44"),
        liner=dict(th_in=1.0, th_max=4.2, flick=7.0, flick_up=3.2, t_peak=0.9),
        lashes=[(0.5, 6.5, 10, 2.6, 1.9), (0.6, 8.0, 16, 3.2, 2.0), (0.7, 9.5, 23, 3.8, 2.1),
                (0.79, 11.0, 31, 4.2, 2.2), (0.87, 12.0, 40, 4.4, 2.3), (0.94, 11.5, 50, 4.0, 2.3),
                (0.99, 9.5, 60, 3.4, 2.1)],
        lower_lashes=[],
        # a high, finely arched brow, a neat bow-shaped mouth and a narrow nose
        brow=dict(seg_pts=((-36, -33), (-14, -47), (14, -54), (43, -36)), head=8.0, peak=8.2, tail=1.4,
                  color="#34190f", peak_t=0.3, hairs=30),
        lips=dict(upper_c="#b4464f", lower_c="#cc5d63", w=31, hu=9.5, hl=12.5, bow=4.4, pk=11, smile=3.6, gloss=0.45),
    ),
    2: dict(
        skin="#a86a45", skin_stops=("#bf8259", "#a86a45", "#8e5435"),
        lower=LOWER_ROUND,
        iris=("#2a160b", "#4a2a14", "#7a4a24", "#150904", "#1e0e06", "#a0683a"),
        liner=dict(th_in=1.4, th_max=4.6, flick=3.5, flick_up=1.2, t_peak=0.8),
        lashes=[(0.25, 6.0, -14, 2.4, 1.9), (0.36, 7.5, -8, 3.0, 2.0), (0.47, 8.5, 0, 3.4, 2.1),
                (0.58, 9.5, 8, 3.8, 2.2), (0.68, 10.5, 16, 4.2, 2.2), (0.78, 11.0, 25, 4.4, 2.3),
                (0.87, 11.0, 35, 4.2, 2.3), (0.95, 10.0, 47, 3.8, 2.2)],
        lower_lashes=[(0.08, 4.5, 30, -1.0, 1.3), (0.19, 5.0, 22, -1.0, 1.3), (0.31, 4.2, 14, -0.8, 1.1)],
        # a strong, straighter brow, a full wide mouth and a broader nose
        brow=dict(seg_pts=((-37, -37), (-12, -44), (16, -46), (43, -39)), head=12.0, peak=11.2, tail=2.4,
                  color="#1a0d07", peak_t=0.35, hairs=36),
        lips=dict(upper_c="#8a2f36", lower_c="#a43e45", w=38, hu=12, hl=17, bow=3.0, pk=11, smile=2.6, gloss=0.5,
                  pout=1.4),
    ),
}


def nose(n, skin, p="n"):
    sd = dark(skin, 0.35)
    sdd = dark(skin, 0.6)
    hl = light(skin, 0.55)
    w = -1.5 if n == 1 else 4.0
    s = []
    defs = rad(p + "sh", [(0, sd, 0.55), (1, sd, 0.0)]) + rad(p + "hl", [(0, hl, 0.7), (1, hl, 0.0)])
    # soft side shading along the bridge, highlight on the ridge
    defs += lin(p + "br", [(0, sd, 0.0), (0.5, sd, 0.16), (1, sd, 0.05)], x1=0, y1=190, x2=0, y2=250, user=True)
    s.append('<path d="M152,192 C151.5,212 149.5,232 145.5,248 C149,240 153.5,226 155,206 C155.4,199 154.5,194 152,192Z" fill="url(#%sbr)"/>' % p)
    # shadow under the tip
    s.append('<ellipse cx="160" cy="%s" rx="%s" ry="5.5" fill="url(#%ssh)"/>' % (f(267 + w * 0.3), f(16 + w), p))
    # alar wings as soft crescents
    for sx in (-1, 1):
        x0 = 160 + sx * (15 + w * 0.3)
        xo = 160 + sx * (21 + w)
        d = "M%s,250 C%s,253 %s,262 %s,266 C%s,262 %s,256 %s,250Z" % (
            f(x0), f(xo), f(xo), f(x0 - sx * 0.5), f(xo - sx * 1.8), f(xo - sx * 1.8), f(x0))
        s.append('<path d="%s" fill="%s" opacity="0.3"/>' % (d, sdd))
    # nostrils
    for x, rot in ((151.5 - w * 0.4, 16), (168.5 + w * 0.4, -16)):
        s.append('<ellipse cx="%s" cy="264.5" rx="%s" ry="1.9" transform="rotate(%d %s 264.5)" fill="%s" opacity="0.55"/>'
                 % (f(x), f(3.4 + w * 0.25), rot, f(x), sdd))
    # tip underside and highlight
    s.append('<path d="M152,263.5 C156,%s 164,%s 168,263.5" fill="none" stroke="%s" stroke-width="1.2" stroke-linecap="round" opacity="0.3"/>'
             % (f(266.5 + w * 0.3), f(266.5 + w * 0.3), sdd))
    s.append('<ellipse cx="161.5" cy="252" rx="%s" ry="4" fill="url(#%shl)"/>' % (f(5.5 + w * 0.5), p))
    s.append('<circle cx="162.5" cy="250.5" r="1.4" fill="#ffffff" opacity="0.35"/>')
    return defs, "".join(s)


def main():
    for n, b in BRIDES.items():
        base = "brides/bride%d/face/" % n
        p = "b%d" % n
        lashes = [(t, ln * 1.35, sw, cu * 1.3, wd) for t, ln, sw, cu, wd in b["lashes"]]
        defs, body = open_eye(p + "e", b["lower"], b["iris"], b["liner"], lashes, b["lower_lashes"])
        write(base + "eyes.svg", face_doc(defs, body))
        # the closed lids cover the round opening of the eye items too; the game hides the open eye,
        # its liner and lashes while they show, so they reach no higher than the lid line and leave
        # the eye shadow above it as it is
        defs, body = eyelids(p + "l", b["skin"], LOWER_ROUND, cover_top=1.0, flick=0.0, skin_stops=b["skin_stops"])
        write(base + "eyelids.svg", face_doc(defs, body))
        defs, body = nose(n, b["skin"])
        write(base + "nose.svg", face_doc(defs, body))
        defs, body = lips(p + "m", **b["lips"])
        write(base + "lips_default.svg", face_doc(defs, body))
        defs, body = brows(p + "b", **b["brow"])
        write(base + "eyebrows_default.svg", face_doc(defs, body))
    print("bride faces written")


if __name__ == "__main__":
    main()
