"""Generates the face-frame make-up and jewellery items (320 x 400 each) and their thumbnails:
assets/art/items/<category>/<category>_<n>.svg and <category>_<n>_thumb.svg"""
import math
import re
from face_parts import *  # noqa: F401,F403

EYE_BOX = eye_box(1, -1, 98)       # left eye, thumbnail crop
IRIS_BOX = eye_box(0, -4, 46)


# ================================================================ lenses

LENSES = [
    # outer, mid, inner, limbal, ray, glow, style
    ("#56713a", "#7d6a2c", "#b07a2c", "#262612", "#3a4a1e", "#e0bc62", "rays"),      # hazel
    ("#4d6f93", "#7d9bb8", "#b4c8da", "#1d3350", "#2f4d6e", "#e0ecf6", "rays"),      # grey-blue
    ("#1b7446", "#33a064", "#9bd46e", "#0b3820", "#135a34", "#d2f5a8", "fleck"),     # green
    ("#56298a", "#8a5cc4", "#cfaef0", "#260c42", "#3f1d6a", "#efdcff", "ring"),      # violet
    ("#93520f", "#cc8a28", "#f4c65c", "#462404", "#7a420c", "#ffe6a6", "rays"),      # honey
    ("#00606f", "#1797a5", "#86dcdc", "#00323c", "#004e5a", "#d0faf4", "star"),      # peacock aqua
]


def lenses():
    for i, (o, m_, inn, lim, ray, glow, style) in enumerate(LENSES, 1):
        p = "ln%d" % i
        cx, cy = IRIS_C
        defs = (iris_defs(p, o, m_, inn, lim) +
                '<clipPath id="%sclip"><path d="%s"/></clipPath>' % (p, opening(LOWER_ALMOND)) +
                '<clipPath id="%sic"><circle cx="%s" cy="%s" r="%s"/></clipPath>' % (p, f(cx), f(cy), f(IRIS_R)))

        def one(mir):
            return ('<g clip-path="url(#%sclip)">%s<g clip-path="url(#%sic)">%s</g>%s</g>' % (
                p, iris_base(p, ray, glow, style), p, lid_shadow(),
                unmirror(mir, iris_highlights("star" if style == "star" else "round"))))
        write_item("lenses", i, defs, eye_groups(one), IRIS_BOX)


# ================================================================ alternative eyes

EYE_ITEMS = [
    dict(iris=("#1e0f08", "#3a2010", "#6a3c1c", "#0c0503", "#140a05", "#8a5a32"), style="rays", hl="round",
         liner=dict(th_in=1.0, th_max=3.4, flick=4.0, flick_up=1.5, t_peak=0.85),
         lashes=[(0.3 + 0.085 * k, 9 + 4 * math.sin(k * 0.5), -6 + 7 * k, 3.6, 2.0) for k in range(9)],
         lower=[(0.08, 4.5, 30, -1.0, 1.2), (0.18, 5.0, 22, -1.0, 1.2), (0.3, 4.5, 14, -0.8, 1.1), (0.45, 3.5, 6, -0.6, 1.0)]),
    dict(iris=("#8a4a10", "#c07a22", "#eeb24c", "#3e1e04", "#6a3408", "#ffe09a"), style="rays", hl="round",
         liner=dict(th_in=1.4, th_max=5.0, flick=11.0, flick_up=6.0, t_peak=0.92, flick_w=1.6),
         lashes=[(0.55 + 0.075 * k, 10 + 2 * k, 12 + 9 * k, 4.0, 2.1) for k in range(6)], lower=[]),
    dict(iris=("#4f6534", "#7a6a2e", "#a8762e", "#222410", "#34441c", "#dcb860"), style="fleck", hl="round",
         liner=dict(th_in=2.0, th_max=4.6, flick=6.0, flick_up=2.0, t_peak=0.8),
         lashes=[(0.45 + 0.09 * k, 9 + 1.5 * k, 6 + 10 * k, 3.4, 2.0) for k in range(6)], lower=[], kohl=True),
    dict(iris=("#4a6a8c", "#7f9cb8", "#c4d4e2", "#1a3048", "#2a4868", "#eef5fb"), style="star", hl="star",
         liner=dict(th_in=1.2, th_max=4.2, flick=5.0, flick_up=2.0, t_peak=0.85),
         lashes=[(0.22 + 0.075 * k, 11 + 5 * math.sin(k * 0.4), -16 + 8 * k, 4.6, 2.1) for k in range(11)],
         lower=[(0.06, 5.5, 34, -1.2, 1.3), (0.16, 6.0, 26, -1.2, 1.3), (0.27, 5.2, 18, -1.0, 1.2)]),
    dict(iris=("#166a40", "#2f9a5e", "#a8dc78", "#08321c", "#0e5030", "#f2e28a"), style="fleck", hl="round",
         liner=dict(th_in=1.2, th_max=4.0, flick=7.0, flick_up=3.0, t_peak=0.88), gold=True,
         lashes=[(0.5 + 0.08 * k, 9 + 1.5 * k, 10 + 9 * k, 3.6, 2.0) for k in range(7)], lower=[]),
    dict(iris=("#4e2680", "#7e52b8", "#c8a6ec", "#220a3a", "#3a1a62", "#f0e0ff"), style="ring", hl="round",
         liner=dict(th_in=1.0, th_max=3.6, flick=5.0, flick_up=2.4, t_peak=0.86),
         lashes=[(0.38 + 0.08 * k, 8 + 1.6 * k, 0 + 8 * k, 3.4, 1.9) for k in range(8)],
         lower=[(0.1, 4.0, 28, -0.8, 1.1), (0.22, 4.2, 20, -0.8, 1.1)]),
]


def eyes_items():
    for i, e in enumerate(EYE_ITEMS, 1):
        extra = ""
        if e.get("kohl"):
            o, inn = ribbon(LOWER_ROUND, lambda t: 2.2 * math.sin(math.pi * min(1.0, t * 1.05)) ** 0.6 + 0.4, n=30)
            extra = '<path d="%s" fill="%s" opacity="0.9"/>' % (poly(o + inn[::-1]), LINER)
        # the round opening covers either bride's own eye, the almond one and the round one
        defs, body = open_eye("ey%d" % i, LOWER_ROUND, e["iris"], e["liner"], e["lashes"], e["lower"],
                              iris_style=e["style"], hl_style=e["hl"], extra_liner=extra)
        if e.get("gold"):
            # a fine gold line just above the black liner
            def th_gold(t):
                return 4.0 + 1.6 * t
            o, _ = ribbon(UPPER_LID, th_gold, t0=0.08, t1=1.0, n=30)
            line = '<path d="%s" fill="none" stroke="%s" stroke-width="1.3" stroke-linecap="round"/>' % (
                smooth(o, close=False), GOLD_L)
            dots = "".join(sparkle(x, y, 2.4, "#fff4c0", 0.9) for x, y in o[6::8])
            body += eye_groups(lambda m: line + dots)
        write_item("eyes", i, defs, body, EYE_BOX)


# ================================================================ eye shadow

def shadow_region(h_in, h_mid, h_out, ext, lift, t0=0.0, n=30, bulge_t=0.6):
    pts_lid, pts_top = [], []
    for k in range(n + 1):
        t = t0 + (1 - t0) * k / n
        p = bez(UPPER_LID, t)
        nn = up_normal(UPPER_LID, t)
        if t < bulge_t:
            h = h_in + (h_mid - h_in) * math.sin(0.5 * math.pi * t / bulge_t)
        else:
            h = h_mid + (h_out - h_mid) * (t - bulge_t) / (1 - bulge_t)
        pts_lid.append(p)
        pts_top.append((p[0] + nn[0] * h, p[1] + nn[1] * h))
    d = norm(bez_d(UPPER_LID, 1.0))
    nn = up_normal(UPPER_LID, 1.0)
    tip = (OUTER[0] + d[0] * ext + nn[0] * lift, OUTER[1] + d[1] * ext + nn[1] * lift)
    # lid edge drawn exactly along the lid, the rest smoothed
    top = smooth([pts_lid[-1], tip] + pts_top[::-1] + [pts_lid[0]], close=False)
    lid = "M" + pt(pts_lid[0]) + "".join("L" + pt(q) for q in pts_lid[1:])
    return lid + top.replace("M" + pt(pts_lid[-1]), "L" + pt(pts_lid[-1]), 1) + "Z", pts_top


def lower_smudge(color, opacity, width=4.0, t1=0.35, _n=[0]):
    """Soft smoked glow around the outer corner (an outer 'V'), fading out; fits either lower lid."""
    _n[0] += 1
    gid = "sm%d" % _n[0]
    x, y = OUTER[0] + 1.5, OUTER[1] + 2.5
    g = rad(gid, [(0, color, opacity), (0.55, color, opacity * 0.45), (1, color, 0.0)])
    return ('<defs>%s</defs><ellipse cx="%s" cy="%s" rx="%s" ry="%s" transform="rotate(-25 %s %s)" fill="url(#%s)"/>'
            % (g, f(x), f(y), f(width * 2.4), f(width * 1.5), f(x), f(y), gid))


def sparkles_in(pts, seed, count, colors=("#ffffff", "#fff2b0"), rmax=2.6):
    s = []
    for k in range(count):
        a = (math.sin(k * 7.13 + seed) * 0.5 + 0.5)
        b = (math.sin(k * 3.71 + seed * 2.1) * 0.5 + 0.5)
        i = int(a * (len(pts) - 1) * 0.9) + 1
        q = pts[min(i, len(pts) - 1)]
        lid = bez(UPPER_LID, min(1.0, i / (len(pts) - 1)))
        x = lid[0] + (q[0] - lid[0]) * (0.2 + 0.65 * b)
        y = lid[1] + (q[1] - lid[1]) * (0.2 + 0.65 * b)
        r = rmax * (0.45 + 0.55 * ((k * 0.618) % 1))
        if k % 3 == 0:
            s.append(sparkle(x, y, r * 1.5, colors[k % len(colors)], 0.95))
        else:
            s.append('<circle cx="%s" cy="%s" r="%s" fill="%s" opacity="0.85"/>' % (f(x), f(y), f(r * 0.45), colors[k % len(colors)]))
    return "".join(s)


def fade_mask(mid, d, height, soft=0.3):
    """Mask fading the lid colour towards the brow, following the lid's arch (centre (0,14), radius ~34),
    and softly towards both corners, so the colour blends into the skin instead of ending in an edge."""
    r = 34.0 + height
    a = (34.0 + height * soft * 0.35) / r
    g = rad(mid + "f", [(0, "#ffffff"), (a, "#ffffff"), (a + (1 - a) * 0.45, "#8c8c8c"), (1, "#000000")], cx=0, cy=14, r=r, user=True)
    side = lin(mid + "s", [(0, "#000000"), (0.24, "#ffffff"), (0.78, "#ffffff"), (1, "#000000")], x1=-38, y1=0, x2=40, y2=0, user=True)
    # The corner fade masks the arch fade: a mask inside a mask keeps to plain SVG 1.1.
    return (g + side +
            '<mask id="%ss" maskUnits="userSpaceOnUse" x="-60" y="-70" width="120" height="110"><rect x="-60" y="-70" width="120" height="110" fill="url(#%ss)"/></mask>' % (mid, mid) +
            '<mask id="%s" maskUnits="userSpaceOnUse" x="-60" y="-70" width="120" height="110"><path d="%s" fill="url(#%sf)" mask="url(#%ss)"/></mask>' % (mid, d, mid, mid))


def eyeshadow():
    items = []
    # 1 gold shimmer
    d, top = shadow_region(3, 14, 15, 8, 6)
    defs = lin("es1g", [(0, "#c48a14"), (0.5, GOLD_L), (1, "#fff0b0")], x1=0, y1=-6, x2=0, y2=-36, user=True) + fade_mask("es1m", d, 15, 0.35)
    defs += rad("es1h", [(0, "#fffbe0", 0.9), (1, "#fffbe0", 0.0)])
    body = ('<path d="%s" fill="url(#es1g)" opacity="0.85" mask="url(#es1m)"/>' % d + sparkles_in(top, 1.0, 12) +
            '<ellipse cx="-29" cy="-2" rx="5" ry="4" fill="url(#es1h)"/>')
    items.append((defs, body))
    # 2 smoky
    d, top = shadow_region(5, 17, 21, 14, 11)
    defs = rad("es2g", [(0, "#1c1018"), (0.5, "#40263e"), (1, "#7a5a78")], cx=26, cy=-6, r=50, user=True) + fade_mask("es2m", d, 20, 0.25)
    body = '<path d="%s" fill="url(#es2g)" opacity="0.88" mask="url(#es2m)"/>' % d + lower_smudge("#2a1a28", 0.6)
    items.append((defs, body))
    # 3 two-tone: gold inner, rani pink outer
    d, top = shadow_region(3, 16, 18, 10, 7)
    defs = (lin("es3a", [(0, "#ffe27a"), (0.38, "#f6a0b8"), (0.55, RANI), (1, "#9a0e48")], x1=-30, y1=0, x2=38, y2=0, user=True) +
            fade_mask("es3m", d, 17, 0.3))
    body = '<path d="%s" fill="url(#es3a)" opacity="0.85" mask="url(#es3m)"/>' % d + sparkles_in(top, 4.0, 6, ("#fff4c8",), 2.0)
    items.append((defs, body))
    # 4 peacock with a gold inner corner
    d, top = shadow_region(3, 14, 16, 10, 7)
    defs = (lin("es4a", [(0, "#f2c94c"), (0.3, "#00a0a8"), (0.7, TEAL), (1, PEACOCK)], x1=-30, y1=0, x2=40, y2=0, user=True) +
            fade_mask("es4m", d, 16, 0.4))
    body = ('<path d="%s" fill="url(#es4a)" opacity="0.85" mask="url(#es4m)"/>' % d +
            lower_smudge(TEAL, 0.55, 3.2))
    items.append((defs, body))
    # 5 bronze halo: light centre, deep bronze corners
    d, top = shadow_region(5, 15, 14, 6, 4)
    defs = (lin("es5g", [(0, "#7a3c16"), (0.3, "#d08a4a"), (0.5, "#ffd49a"), (0.7, "#d08a4a"), (1, "#6a3010")],
                x1=-32, y1=0, x2=38, y2=0, user=True) + fade_mask("es5m", d, 16, 0.3))
    body = '<path d="%s" fill="url(#es5g)" opacity="0.85" mask="url(#es5m)"/>' % d + sparkles_in(top, 7.0, 7, ("#fff0d0",), 1.8)
    items.append((defs, body))
    # 6 emerald with gold glitter along the lid
    d, top = shadow_region(3, 13, 16, 10, 8)
    defs = lin("es6g", [(0, "#064a30"), (0.5, EMERALD), (1, "#3ac28a")], x1=0, y1=-8, x2=0, y2=-36, user=True) + fade_mask("es6m", d, 17, 0.3)
    glitter = []
    for k in range(14):
        t = 0.08 + 0.9 * k / 13
        p = bez(UPPER_LID, t)
        nn = up_normal(UPPER_LID, t)
        off = 5.5 + 1.8 * t + (1.2 if k % 2 else 0)
        x, y = p[0] + nn[0] * off, p[1] + nn[1] * off
        glitter.append(sparkle(x, y, 2.2, "#fff1a8", 0.95) if k % 3 == 1 else
                       '<circle cx="%s" cy="%s" r="0.9" fill="%s"/>' % (f(x), f(y), GOLD_L))
    body = '<path d="%s" fill="url(#es6g)" opacity="0.85" mask="url(#es6m)"/>' % d + "".join(glitter)
    items.append((defs, body))
    for i, (defs, body) in enumerate(items, 1):
        inner = re.findall(r"<defs>(.*?)</defs>", body)
        body = re.sub(r"<defs>.*?</defs>", "", body)
        write_item("eyeshadow", i, defs + "".join(inner), eye_groups(lambda m, b=body: b), EYE_BOX)


# ================================================================ mascara

def mascara():
    items = []
    # 1 volume lashes
    lashes = [(0.18 + 0.058 * k, 10 + 6 * math.sin(math.pi * (0.2 + 0.8 * k / 14)), -24 + 5.2 * k, 4.4, 2.1) for k in range(15)]
    body = '<path d="%s" fill="%s"/>' % (liner_path(1.2, 3.4, 4, 2), LINER) + upper_lashes(lashes, "#0e0604")
    items.append(body)
    # 2 winged liner
    lashes = [(0.45 + 0.08 * k, 8 + 1.5 * k, 10 + 9 * k, 3.4, 1.9) for k in range(7)]
    body = ('<path d="%s" fill="%s"/>' % (wing_path(17, 0.55, 6.0, start_t=0.0, base=1.6), "#0a0403") +
            upper_lashes(lashes, "#0a0403"))
    items.append(body)
    # 3 doll lashes (clustered, long, with lower lashes)
    lashes = []
    for k in range(7):
        t = 0.22 + 0.11 * k
        for j, dt in enumerate((-0.018, 0.0, 0.018)):
            lashes.append((t + dt, (13 + 4 * math.sin(math.pi * k / 6)) * (1.0 if j == 1 else 0.8), -18 + 10 * k + (j - 1) * 5, 5, 1.8))
    mid = tuple(((a[0] + b[0]) / 2, (a[1] + b[1]) / 2) for a, b in zip(LOWER_ALMOND, LOWER_ROUND))
    low = []
    for t, ln, sw in [(0.05, 6, 34), (0.12, 7, 28), (0.19, 6.5, 22)]:
        b = bez(mid, t)
        nn = up_normal(mid, t)
        low.append('<path d="%s" fill="#0e0604"/>' % lash(b, rotate(nn, sw), ln, 1.4, -1.2))
    body = '<path d="%s" fill="%s"/>' % (liner_path(1.0, 3.0, 3, 1.5), LINER) + upper_lashes(lashes, "#0e0604") + "".join(low)
    items.append(body)
    # 4 kohl cat eye: thick wing and smoked kajal at the outer lower corner
    lashes = [(0.5 + 0.08 * k, 9 + 1.2 * k, 12 + 9 * k, 3.4, 2.0) for k in range(7)]
    o, inn = ribbon(LOWER_ALMOND, lambda t: 2.6 * (1 - t / 0.34) + 0.5, t0=0.0, t1=0.34, n=16, inset=0.6)
    d = norm(bez_d(UPPER_LID, 1.0))
    nn = up_normal(UPPER_LID, 1.0)
    tip = (OUTER[0] + (d[0] + nn[0] * 0.35) * 12, OUTER[1] + (d[1] + nn[1] * 0.35) * 12)
    kohl = smooth([tip] + o + inn[::-1][:-1] + [(OUTER[0] + 1, OUTER[1])])
    body = ('<path d="%s" fill="#0a0403"/>' % wing_path(15, 0.35, 6.5, start_t=0.0, base=2.6) +
            '<path d="%s" fill="#0a0403" opacity="0.85"/>' % kohl + upper_lashes(lashes, "#0a0403"))
    items.append(body)
    # 5 peacock-blue liner with gold glitter and navy lashes
    lashes = [(0.35 + 0.07 * k, 9 + 1.3 * k, 0 + 7 * k, 3.8, 1.9) for k in range(10)]
    glit = []
    for k in range(12):
        t = 0.12 + 0.86 * k / 11
        p = bez(UPPER_LID, t)
        n2 = up_normal(UPPER_LID, t)
        w = 1.5 + 3.0 * t
        glit.append('<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (
            f(p[0] + n2[0] * w * 0.55), f(p[1] + n2[1] * w * 0.55), f(0.7 if k % 2 else 0.5), "#ffe680"))
    body = ('<path d="%s" fill="%s"/>' % (wing_path(12, 0.5, 5.0, start_t=0.0, base=1.5), PEACOCK) +
            "".join(glit) + upper_lashes(lashes, "#10183a"))
    items.append(body)
    # 6 double wing: gold wing above a black wing
    lashes = [(0.5 + 0.08 * k, 8 + 1.2 * k, 12 + 9 * k, 3.2, 1.8) for k in range(7)]
    def th(t):
        return 6.0 + 2.5 * t
    o, _ = ribbon(UPPER_LID, th, t0=0.35, n=24)
    o2, _ = ribbon(UPPER_LID, lambda t: th(t) + 2.2, t0=0.35, n=24)
    gtip = (OUTER[0] + (d[0] + nn[0] * 0.9) * 18, OUTER[1] + (d[1] + nn[1] * 0.9) * 18)
    gold = poly(o + [gtip] + o2[::-1])
    body = ('<path d="%s" fill="%s" stroke="%s" stroke-width="0.5"/>' % (gold, GOLD_L, GOLD_D) +
            '<path d="%s" fill="#0a0403"/>' % wing_path(14, 0.45, 5.5, start_t=0.0, base=1.4) +
            upper_lashes(lashes, "#0a0403"))
    items.append(body)
    for i, body in enumerate(items, 1):
        write_item("mascara", i, "", eye_groups(lambda m, b=body: b), eye_box(-2, -2, 96))


# ================================================================ eyebrows

BROWS = [
    dict(seg_pts=((-36, -33), (-16, -44), (14, -51), (43, -36)), head=8, peak=8, tail=1.4, color="#3a2014", hairs=34, peak_t=0.3),
    dict(seg_pts=((-35, -33), (-12, -44), (12, -57), (42, -37)), head=7, peak=7.2, tail=1.0, color="#120806", peak_t=0.45, head_alpha=0.7),
    dict(seg_pts=((-37, -34), (-14, -43), (16, -48), (44, -39)), head=10.5, peak=10.5, tail=2.4, color="#1a0f0a", hairs=40, peak_t=0.45),
    dict(seg_pts=((-34, -35), (-14, -48), (14, -54), (42, -38)), head=4.2, peak=4.4, tail=1.0, color="#5a3422", peak_t=0.35),
    dict(seg_pts=((-36, -34), (-6, -44), (20, -52), (44, -38)), head=8.5, peak=7.5, tail=1.4, color="#6a2e1a", hairs=30, peak_t=0.62),
    dict(seg_pts=((-36, -34), (-14, -45), (14, -50), (43, -38)), head=9, peak=8.5, tail=3.2, color="#6e4630", hairs=36, peak_t=0.4,
         head_alpha=0.35),
]


def eyebrows():
    for i, b in enumerate(BROWS, 1):
        defs, body = brows("eb%d" % i, **b)
        write_item("eyebrows", i, defs, body, eye_box(3, -43, 90))


# ================================================================ blush

def blush():
    items = []
    # 1 rosy round
    defs = rad("bl1", [(0, "#e8566e", 0.5), (0.5, "#ec6a80", 0.28), (1, "#f07a8c", 0.0)])
    items.append((defs, lambda x, y, m: '<ellipse cx="%s" cy="%s" rx="30" ry="24" fill="url(#bl1)"/>' % (f(x), f(y))))
    # 2 peach sweep towards the temples
    defs = rad("bl2", [(0, "#f27a4a", 0.62), (0.55, "#f4906a", 0.32), (1, "#f8b090", 0.0)])
    items.append((defs, lambda x, y, m: '<ellipse cx="%s" cy="%s" rx="42" ry="18" transform="rotate(%s %s %s)" fill="url(#bl2)"/>' % (
        f(x - (-6 if m else 6)), f(y - 8), f(22 if m else -22), f(x - (-6 if m else 6)), f(y - 8))))
    # 3 berry, layered core and halo
    defs = (rad("bl3a", [(0, "#b02a60", 0.0), (0.4, "#c03a6e", 0.16), (1, "#d05a88", 0.0)]) +
            rad("bl3b", [(0, "#a0205a", 0.5), (1, "#b0306a", 0.0)]))
    items.append((defs, lambda x, y, m: '<ellipse cx="%s" cy="%s" rx="40" ry="30" fill="url(#bl3a)"/><ellipse cx="%s" cy="%s" rx="20" ry="15" fill="url(#bl3b)"/>' % (
        f(x), f(y), f(x + (4 if m else -4)), f(y - 2))))
    # 4 cute pink with little strokes
    defs = rad("bl4", [(0, RANI, 0.42), (0.6, "#f06292", 0.2), (1, "#f48fb1", 0.0)])

    def cute(x, y, m):
        s = '<ellipse cx="%s" cy="%s" rx="28" ry="17" fill="url(#bl4)"/>' % (f(x), f(y))
        for k in range(3):
            x0 = x - 11 + k * 8
            s += '<path d="M%s,%s l%s,%s" stroke="%s" stroke-width="2" stroke-linecap="round" opacity="0.55"/>' % (
                f(x0 + 3), f(y - 4), f(-5), f(8), "#d81b60")
        return s
    items.append((defs, cute))
    # 5 apricot glow with a cheekbone shimmer
    defs = (rad("bl5", [(0, "#ee8c3a", 0.55), (0.6, "#f2a460", 0.28), (1, "#f8c490", 0.0)]) +
            rad("bl5h", [(0, "#fff6dc", 0.7), (1, "#fff6dc", 0.0)]))
    items.append((defs, lambda x, y, m: (
        '<ellipse cx="%s" cy="%s" rx="34" ry="24" fill="url(#bl5)"/>' % (f(x), f(y)) +
        '<ellipse cx="%s" cy="%s" rx="16" ry="5" transform="rotate(%s %s %s)" fill="url(#bl5h)"/>' % (
            f(x + (-8 if m else 8)), f(y - 20), f(18 if m else -18), f(x + (-8 if m else 8)), f(y - 20)) +
        sparkle(x + (-12 if m else 12), y - 22, 3.0, "#ffffff", 0.7))))
    # 6 coral hearts
    defs = rad("bl6", [(0, "#ff6f61", 0.5), (0.6, "#ff8a7a", 0.26), (1, "#ffa090", 0.0)], cy=0.45)

    def heart(x, y, m):
        k = 1.0
        d = ("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%sZ" % (
            f(x), f(y + 20 * k), f(x - 8), f(y + 14), f(x - 30), f(y + 4), f(x - 28), f(y - 10),
            f(x - 26), f(y - 22), f(x - 8), f(y - 22), f(x), f(y - 10),
            f(x + 8), f(y - 22), f(x + 26), f(y - 22), f(x + 28), f(y - 10),
            f(x + 30), f(y + 4), f(x + 8), f(y + 14), f(x), f(y + 20 * k)))
        return '<path d="%s" fill="url(#bl6)"/>' % d
    items.append((defs, heart))
    for i, (defs, fn) in enumerate(items, 1):
        body = "".join(fn(x, y, m) for x, y, m in CHEEKS)
        write_item("blush", i, defs, body, (52, 218, 86))


# ================================================================ lips

LIPS = [
    dict(upper_c="#a3132c", lower_c="#c21f3a", w=34, hu=10, hl=13.5, bow=3.2, pk=10, smile=1.8, gloss=0.55),
    dict(upper_c="#5a0c1e", lower_c="#741428", w=35, hu=11, hl=14, bow=4.2, pk=11, smile=1.2, gloss=0.18, liner="#3a0610"),
    dict(upper_c="#d0185c", lower_c="#ec407a", w=32, hu=10, hl=14.5, bow=3.0, pk=9, smile=2.2, gloss=0.95, pout=1.6),
    dict(upper_c="#b06a5a", lower_c="#c8806c", w=34, hu=9.5, hl=13, bow=2.6, pk=10, smile=1.5, gloss=0.35),
    dict(upper_c="#e0403c", lower_c="#f26456", w=33, hu=10.5, hl=14, bow=3.4, pk=10, smile=2.5, gloss=1.0, pout=1.0),
    dict(upper_c="#7e1442", lower_c="#9c2456", w=35, hu=10.5, hl=14, bow=3.0, pk=10.5, smile=1.4, gloss=0.4, ombre="#e0609a"),
    dict(upper_c="#8a0f20", lower_c="#a8182c", w=34, hu=10, hl=13.5, bow=3.6, pk=10, smile=1.8, gloss=0.45, shimmer=True),
]


def lips_items():
    for i, l in enumerate(LIPS, 1):
        defs, body = lips("lp%d" % i, **l)
        write_item("lips", i, defs, body, (121, 268, 78))


if __name__ == "__main__":
    lenses()
    eyes_items()
    eyeshadow()
    mascara()
    eyebrows()
    blush()
    lips_items()
    import face_jewels
    face_jewels.main()
    print("face items written")
