"""Building blocks shared by the bride faces and the face items: irises, open eyes,
closed lids, brows and lips. Standard library only."""
import math
from face_lib import *  # noqa: F401,F403

SHADE = "#4a2216"   # translucent shading brown that works on both skin tones
LINER = "#1d0c08"


# ---------------------------------------------------------------- irises

def iris_defs(p, outer, mid, inner, limbal):
    cx, cy = IRIS_C
    return (rad(p + "iris", [(0, inner), (0.36, inner), (0.62, mid), (0.9, outer), (1, limbal)],
                cx=cx, cy=cy, r=IRIS_R, user=True) +
            lin(p + "irtop", [(0, "#000000", 0.55), (0.45, "#000000", 0.0)],
                x1=0, y1=cy - IRIS_R, x2=0, y2=cy + IRIS_R, user=True))


def _rand(i, salt=0.0):
    x = math.sin(i * 12.9898 + salt * 78.233) * 43758.5453
    return x - math.floor(x)


def iris_base(p, ray, glow, style="rays"):
    """Iris disc without highlights (eye-local coordinates)."""
    cx, cy = IRIS_C
    r = IRIS_R
    s = ['<circle cx="%s" cy="%s" r="%s" fill="url(#%siris)"/>' % (f(cx), f(cy), f(r), p)]
    if style in ("rays", "fleck", "star"):
        n = 22 if style != "star" else 14
        d = []
        for i in range(n):
            a = 2 * math.pi * i / n + _rand(i, 1) * 0.12
            r0 = PUPIL_R + 0.8
            r1 = r * (0.72 + 0.2 * _rand(i, 2)) if style != "star" else r * 0.92
            d.append("M%s,%sL%s,%s" % (f(cx + math.cos(a) * r0), f(cy + math.sin(a) * r0),
                                       f(cx + math.cos(a) * r1), f(cy + math.sin(a) * r1)))
        w = 0.9 if style != "star" else 1.4
        s.append('<path d="%s" stroke="%s" stroke-width="%s" stroke-linecap="round" opacity="0.45" fill="none"/>'
                 % ("".join(d), ray, f(w)))
    if style == "fleck":
        for i in range(9):
            a = 2 * math.pi * _rand(i, 3)
            rr = PUPIL_R + 2 + (r - PUPIL_R - 4) * _rand(i, 4)
            s.append('<circle cx="%s" cy="%s" r="%s" fill="%s" opacity="0.55"/>' % (
                f(cx + math.cos(a) * rr), f(cy + math.sin(a) * rr), f(0.9 + 0.6 * _rand(i, 5)), glow))
    if style == "ring":
        s.append('<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="2.2" opacity="0.5"/>'
                 % (f(cx), f(cy), f(PUPIL_R + 3.2), glow))
    # lower glow crescent
    a0, a1 = math.radians(25), math.radians(155)
    ro, ri = r - 1.8, PUPIL_R + 2.5
    d = "M%s,%sA%s,%s 0 0 1 %s,%sL%s,%sA%s,%s 0 0 0 %s,%sZ" % (
        f(cx + math.cos(a0) * ro), f(cy + math.sin(a0) * ro), f(ro), f(ro),
        f(cx + math.cos(a1) * ro), f(cy + math.sin(a1) * ro),
        f(cx + math.cos(a1) * ri), f(cy + math.sin(a1) * ri), f(ri), f(ri),
        f(cx + math.cos(a0) * ri), f(cy + math.sin(a0) * ri))
    s.append('<path d="%s" fill="%s" opacity="0.42"/>' % (d, glow))
    s.append('<circle cx="%s" cy="%s" r="%s" fill="url(#%sirtop)"/>' % (f(cx), f(cy), f(r), p))
    s.append('<circle cx="%s" cy="%s" r="%s" fill="none" stroke="%s" stroke-width="1.5" opacity="0.9"/>' % (
        f(cx), f(cy), f(r - 0.7), dark(ray, 0.55)))
    s.append('<circle cx="%s" cy="%s" r="%s" fill="#110705"/>' % (f(cx), f(cy), f(PUPIL_R)))
    return "".join(s)


def iris_highlights(style="round"):
    cx, cy = IRIS_C
    s = []
    if style == "star":
        s.append(sparkle(cx - 5.5, cy - 6.5, 6.0, "#ffffff", 0.95))
    else:
        s.append('<ellipse cx="%s" cy="%s" rx="5" ry="3.9" transform="rotate(-25 %s %s)" fill="#ffffff" opacity="0.95"/>'
                 % (f(cx - 5.8), f(cy - 6.2), f(cx - 5.8), f(cy - 6.2)))
    s.append('<circle cx="%s" cy="%s" r="2" fill="#ffffff" opacity="0.9"/>' % (f(cx + 6.5), f(cy + 5)))
    s.append('<circle cx="%s" cy="%s" r="1" fill="#ffffff" opacity="0.7"/>' % (f(cx + 2.5), f(cy + 8.5)))
    return "".join(s)


def lid_shadow():
    o1, i1 = ribbon(UPPER_LID, lambda t: 3.2, side=-1)
    o2, i2 = ribbon(UPPER_LID, lambda t: 7.0 * math.sin(math.pi * t) ** 0.5, side=-1)
    return ('<path d="%s" fill="%s" opacity="0.16"/><path d="%s" fill="%s" opacity="0.22"/>' % (
        poly(o2 + i2[::-1]), SHADE, poly(o1 + i1[::-1]), SHADE))


# ---------------------------------------------------------------- open eyes

def open_eye(p, lower, iris, liner, lashes, lower_lashes=(), crease=0.35, liner_color=LINER,
             iris_style="rays", hl_style="round", extra_over="", extra_liner=""):
    """Both open eyes. iris = (outer, mid, inner, limbal, ray, glow).
    liner = dict for liner_path; lashes = upper lash list; lower_lashes = lash list on the lower lid."""
    outer, mid, inner, limbal, ray, glow = iris
    defs = (iris_defs(p, outer, mid, inner, limbal) +
            rad(p + "white", [(0, "#fffdfb"), (0.62, "#fbf3ee"), (1, "#e6d2cb")], cx=0, cy=-1, r=36, user=True) +
            '<clipPath id="%sclip"><path d="%s"/></clipPath>' % (p, opening(lower)))
    open_d = opening(lower)
    cr_o, _ = ribbon(UPPER_LID, lambda t: 7.5 + 2.0 * math.sin(math.pi * t), t0=0.16, t1=0.92)
    crease_d = smooth(cr_o, close=False)
    low_pts = [bez(lower, 0.04 + 0.8 * i / 20) for i in range(21)]
    low_d = smooth(low_pts, close=False)

    def one(m):
        s = []
        if crease:
            s.append('<path d="%s" fill="none" stroke="%s" stroke-width="1.3" stroke-linecap="round" opacity="%s"/>'
                     % (crease_d, SHADE, f(crease)))
        s.append('<path d="%s" fill="url(#%swhite)"/>' % (open_d, p))
        s.append('<g clip-path="url(#%sclip)">' % p)
        s.append('<ellipse cx="-29" cy="2.6" rx="3.6" ry="2.6" fill="#e39a98" opacity="0.85"/>')
        s.append(iris_base(p, ray, glow, iris_style))
        s.append(lid_shadow())
        s.append(unmirror(m, iris_highlights(hl_style)))
        s.append(extra_over)
        s.append('</g>')
        s.append('<path d="%s" fill="none" stroke="%s" stroke-width="1.3" stroke-linecap="round" opacity="0.45"/>'
                 % (low_d, SHADE))
        for t, length, sweep, curl, width in lower_lashes:
            b = bez(lower, t)
            nn = up_normal(lower, t)
            s.append('<path d="%s" fill="%s" opacity="0.85"/>' % (
                lash(b, rotate(nn, sweep), length, width, curl), liner_color))
        s.append(extra_liner)
        s.append('<path d="%s" fill="%s"/>' % (liner_path(**liner), liner_color))
        s.append(upper_lashes(lashes, liner_color))
        return "".join(s)
    return defs, eye_groups(one)


# ---------------------------------------------------------------- closed lids

CLOSED_LINE = (INNER, (-14.0, 14.0), (14.0, 13.0), OUTER)


def eyelids(p, skin, lower, cover_top=5.5, flick=6.0, skin_stops=None):
    """Skin-coloured closed lids covering the open eye (and its lash line) with a lash curve."""
    def th(t):
        return 2.2 + (cover_top - 2.2) * min(1.0, t / 0.8) ** 1.3
    top, _ = ribbon(UPPER_LID, th, n=40)
    d = norm(bez_d(UPPER_LID, 1.0))
    nn = up_normal(UPPER_LID, 1.0)
    wing = [(OUTER[0] + d[0] * (flick + 1.5) + nn[0] * 3.2, OUTER[1] + d[1] * (flick + 1.5) + nn[1] * 3.2),
            (OUTER[0] + d[0] * (flick + 2.5) + nn[0] * 0.5, OUTER[1] + d[1] * (flick + 2.5) + nn[1] * 0.5),
            (OUTER[0] + d[0] * 2.5 - nn[0] * 2.5, OUTER[1] + d[1] * 2.5 - nn[1] * 2.5)]
    bottom, _ = ribbon(lower, lambda t: 2.6, n=40)
    inner_cap = [(INNER[0] - 2.6, INNER[1] + 1.0)]
    cover = smooth(top + wing + bottom[1:] + inner_cap)
    # the skin paint repeats the face's own radial skin gradient (face frame coordinates), so the
    # lid blends into the face; a translucent shade on top models the lid
    stops = skin_stops or (light(skin, 0.2), skin, dark(skin, 0.12))
    defs = (rad(p + "skin", [(0, stops[0]), (0.6, stops[1]), (1, stops[2])], cx=160, cy=185, r=175, fx=160, fy=150,
                user=True) +
            rad(p + "lid", [(0, SHADE, 0.2), (0.55, SHADE, 0.12), (1, SHADE, 0.0)],
                cx=0, cy=2, r=36, user=True, transform="translate(0 2) scale(1 0.75) translate(0 -2)"))
    lash_pts_o, lash_pts_i = ribbon(CLOSED_LINE, lambda t: 0.6 + 2.4 * t ** 1.3, side=-1, n=30)
    line_d = poly(lash_pts_o + lash_pts_i[::-1])
    crease_o, _ = ribbon(CLOSED_LINE, lambda t: 9.0 + 3.0 * math.sin(math.pi * t), t0=0.18, t1=0.88)
    lashes = []
    for t, length, sweep in [(0.5, 4.5, 18), (0.62, 5.5, 24), (0.74, 6.5, 30), (0.86, 7.0, 38), (0.96, 6.5, 48)]:
        b = bez(CLOSED_LINE, t)
        nn2 = up_normal(CLOSED_LINE, t)
        down = rotate((-nn2[0], -nn2[1]), -sweep)
        lashes.append('<path d="%s" fill="%s"/>' % (lash(b, down, length, 1.4, -1.8), LINER))

    cover_pts = top + wing + bottom[1:] + inner_cap
    skin_paths = "".join('<path d="%s" fill="url(#%sskin)"/>' % (
        smooth([(ex + (-px if m else px) * EYE_SCALE, ey + py * EYE_SCALE) for px, py in cover_pts]), p) for ex, ey, m in EYES)

    def one(m):
        return (                '<path d="%s" fill="url(#%slid)"/>' % (cover, p) +
                '<path d="%s" fill="none" stroke="%s" stroke-width="1.2" stroke-linecap="round" opacity="0.3"/>'
                % (smooth(crease_o, close=False), SHADE) +
                '<ellipse cx="2" cy="-6" rx="14" ry="5" fill="#ffffff" opacity="0.05"/>' +
                '<path d="%s" fill="%s"/>' % (line_d, LINER) + "".join(lashes))
    return defs, skin_paths + eye_groups(one)


# ---------------------------------------------------------------- brows

def brow_shape(c0, c1, c2, c3, head, peak, tail, peak_t=0.35, n=30):
    seg = (c0, c1, c2, c3)

    def th(t):
        if t < peak_t:
            return head + (peak - head) * (t / peak_t)
        a = (t - peak_t) / (1 - peak_t)
        return peak + (tail - peak) * a ** 0.9
    up, low = [], []
    for i in range(n + 1):
        t = i / n
        p = bez(seg, t)
        nn = up_normal(seg, t)
        w = th(t)
        up.append((p[0] + nn[0] * w * 0.55, p[1] + nn[1] * w * 0.55))
        low.append((p[0] - nn[0] * w * 0.45, p[1] - nn[1] * w * 0.45))
    # rounded, slightly squared head: arc from the lower edge back round to the upper edge
    d0 = norm(bez_d(seg, 0))
    n0 = up_normal(seg, 0)
    cap = []
    for k in range(1, 4):
        a = math.pi * k / 4
        u = -math.cos(a)          # along normal: lower (-0.45) -> upper (+0.55)
        v = math.sin(a)           # backwards along the tangent
        off_n = head * (0.05 + 0.5 * u)
        off_t = head * 0.32 * v
        cap.append((c0[0] + n0[0] * off_n - d0[0] * off_t, c0[1] + n0[1] * off_n - d0[1] * off_t))
    return seg, smooth(up + low[::-1] + cap), th


def brows(p, seg_pts, head, peak, tail, color, peak_t=0.35, head_alpha=0.45, hairs=0, hair_color=None):
    seg, d, th = brow_shape(*seg_pts, head=head, peak=peak, tail=tail, peak_t=peak_t)
    x0 = seg_pts[0][0]
    defs = lin(p + "brow", [(0, color, head_alpha), (0.3, color, 0.92), (1, color)],
               x1=x0 - 3, y1=0, x2=x0 + 40, y2=0, user=True)
    defs += '<clipPath id="%sbclip"><path d="%s"/></clipPath>' % (p, d)
    strokes = ""
    if hairs:
        hc = hair_color or dark(color, 0.35)
        h = []
        for i in range(hairs):
            t = (i + 0.5) / hairs
            b = bez(seg, t)
            nn = up_normal(seg, t)
            tg = norm(bez_d(seg, t))
            w = th(t)
            s0 = (b[0] - nn[0] * w * 0.5, b[1] - nn[1] * w * 0.5)
            ang = 0.6 if t < 0.2 else 0.3
            s1 = (s0[0] + (tg[0] * (1 - ang) + nn[0] * ang) * (w * 1.5 + 3),
                  s0[1] + (tg[1] * (1 - ang) + nn[1] * ang) * (w * 1.5 + 3))
            h.append("M%sL%s" % (pt(s0), pt(s1)))
        strokes = ('<g clip-path="url(#%sbclip)"><path d="%s" stroke="%s" stroke-width="0.6" stroke-linecap="round" '
                   'opacity="0.35" fill="none"/></g>' % (p, "".join(h), hc))

    def one(m):
        return '<path d="%s" fill="url(#%sbrow)"/>%s' % (d, p, strokes)
    return defs, eye_groups(one)


# ---------------------------------------------------------------- lips

def lips_paths(w=34, hu=10, hl=13, bow=3.0, pk=10, smile=1.5, cx=LIPS_C[0], cy=LIPS_C[1], pout=0.0):
    lc = (cx - w, cy - smile)
    rc = (cx + w, cy - smile)
    # upper lip outline (left corner -> right corner over the bow)
    up = ("M%s C%s %s %s C%s %s %s C%s %s %s C%s %s %s" % (
        pt(lc), pt((cx - w * 0.72, cy - hu * 0.45)), pt((cx - pk - 8, cy - hu)), pt((cx - pk, cy - hu)),
        pt((cx - pk + 4, cy - hu)), pt((cx - 3, cy - hu + bow)), pt((cx, cy - hu + bow)),
        pt((cx + 3, cy - hu + bow)), pt((cx + pk - 4, cy - hu)), pt((cx + pk, cy - hu)),
        pt((cx + pk + 8, cy - hu)), pt((cx + w * 0.72, cy - hu * 0.45)), pt(rc)))
    # mouth line right corner -> left corner (slight tubercle in the middle)
    mouth = ("C%s %s %s C%s %s %s" % (
        pt((cx + w * 0.6, cy + 0.8)), pt((cx + 6, cy + 0.6)), pt((cx, cy + 1.8 + pout * 0.3)),
        pt((cx - 6, cy + 0.6)), pt((cx - w * 0.6, cy + 0.8)), pt(lc)))
    mouth_open = ("M%s C%s %s %s C%s %s %s" % (
        pt(lc), pt((cx - w * 0.6, cy + 0.8)), pt((cx - 6, cy + 0.6)), pt((cx, cy + 1.8 + pout * 0.3)),
        pt((cx + 6, cy + 0.6)), pt((cx + w * 0.6, cy + 0.8)), pt(rc)))
    upper = up + mouth + "Z"
    lower = ("M%s C%s %s %s C%s %s %s C%s %s %s C%s %s %sZ" % (
        pt(lc), pt((cx - w * 0.6, cy + 0.8)), pt((cx - 6, cy + 0.6)), pt((cx, cy + 1.8 + pout * 0.3)),
        pt((cx + 6, cy + 0.6)), pt((cx + w * 0.6, cy + 0.8)), pt(rc),
        pt((cx + w * 0.8, cy + hl * 0.55)), pt((cx + w * 0.45, cy + hl)), pt((cx, cy + hl + pout)),
        pt((cx - w * 0.45, cy + hl)), pt((cx - w * 0.8, cy + hl * 0.55)), pt(lc)))
    return upper, lower, mouth_open


def lips(p, upper_c, lower_c, w=34, hu=10, hl=13, bow=3.0, pk=10, smile=1.5, pout=0.0, gloss=0.45,
         outline=None, liner=None, shimmer=False, ombre=None):
    cx, cy = LIPS_C
    upper, lower, mouth = lips_paths(w, hu, hl, bow, pk, smile, pout=pout)
    oc = outline or dark(upper_c, 0.35)
    defs = (lin(p + "lu", [(0, light(upper_c, 0.08)), (1, dark(upper_c, 0.18))], x1=0, y1=cy - hu, x2=0, y2=cy + 2, user=True) +
            rad(p + "ll", [(0, light(lower_c, 0.18)), (0.6, lower_c), (1, dark(lower_c, 0.2))],
                cx=cx, cy=cy + hl * 0.35, r=w * 1.05, user=True, transform="translate(%s %s) scale(1 0.45) translate(%s %s)" % (
                    f(cx), f(cy + hl * 0.35), f(-cx), f(-(cy + hl * 0.35)))) +
            rad(p + "gl", [(0, "#ffffff", 0.95), (1, "#ffffff", 0.0)]))
    s = []
    sw = 1.0
    s.append('<path d="%s" fill="url(#%sll)" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (lower, p, oc, f(sw)))
    s.append('<path d="%s" fill="url(#%slu)" stroke="%s" stroke-width="%s" stroke-linejoin="round"/>' % (upper, p, oc, f(sw)))
    if ombre:
        defs += rad(p + "om", [(0, ombre, 0.9), (1, ombre, 0.0)])
        s.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="url(#%som)"/>' % (f(cx), f(cy + 1), f(w * 0.55), f(hl * 0.8), p))
    s.append('<path d="%s" fill="none" stroke="%s" stroke-width="1.4" stroke-linecap="round" opacity="0.85"/>' % (mouth, dark(upper_c, 0.55)))
    if liner:
        s.append('<path d="%s" fill="none" stroke="%s" stroke-width="1.1" opacity="0.8"/>' % (upper, liner))
        s.append('<path d="%s" fill="none" stroke="%s" stroke-width="1.1" opacity="0.8"/>' % (lower, liner))
    # highlights
    s.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="url(#%sgl)" opacity="%s"/>' % (
        f(cx - 4), f(cy + hl * 0.5), f(w * 0.36), f(hl * 0.2), p, f(gloss)))
    s.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="url(#%sgl)" opacity="%s"/>' % (
        f(cx + w * 0.42), f(cy + hl * 0.38), f(w * 0.1), f(hl * 0.1), p, f(gloss * 0.8)))
    s.append('<ellipse cx="%s" cy="%s" rx="%s" ry="1.3" fill="url(#%sgl)" opacity="%s"/>' % (
        f(cx - pk + 1), f(cy - hu + 2.6), f(4.0), p, f(gloss * 0.7)))
    s.append('<ellipse cx="%s" cy="%s" rx="%s" ry="1.2" fill="url(#%sgl)" opacity="%s"/>' % (
        f(cx + pk - 1), f(cy - hu + 2.6), f(3.2), p, f(gloss * 0.5)))
    if shimmer:
        for i, (dx, dy, r) in enumerate([(-16, 6, 1.6), (-6, 9, 1.1), (8, 8, 1.4), (18, 5, 1.0), (-20, -4, 1.0),
                                         (14, -5, 1.2), (2, 11, 0.9), (-10, 3, 0.8)]):
            s.append(sparkle(cx + dx * w / 34, cy + dy * hl / 13, r * 1.6, "#fff6d8", 0.85))
    return defs, "".join(s)
