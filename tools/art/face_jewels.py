"""Face jewellery: bindis (forehead point), nose rings (left nostril) and ear-ring pairs (both lobes)."""
import math
from face_lib import *  # noqa: F401,F403

RUBY = "#c2102a"
EMER = "#0f8a5f"
SAPH = "#1565c0"
PINK = "#e91e63"


def paints(p):
    return (gold_defs(p) + gem_def(p + "ruby", RUBY) + gem_def(p + "emer", EMER) + gem_def(p + "saph", SAPH) +
            gem_def(p + "pink", PINK) + gem_def(p + "teal", TEAL) + pearl_def(p + "pearl") +
            rad(p + "dia", [(0, "#ffffff"), (0.5, "#eef6fb"), (0.85, "#c9dbe8"), (1, "#9fb6c8")], cx=0.4, cy=0.35, r=0.7))


def G(p, kind):
    return "url(#%s%s)" % (p, kind)


def gem(p, kind, x, y, r, frame=True):
    s = ""
    if frame:
        s += '<circle cx="%s" cy="%s" r="%s" fill="%s" stroke="%s" stroke-width="0.6"/>' % (
            f(x), f(y), f(r + 1.1), G(p, "goldr"), GOLD_D)
    s += '<circle cx="%s" cy="%s" r="%s" fill="%s"/>' % (f(x), f(y), f(r), G(p, kind))
    s += '<circle cx="%s" cy="%s" r="%s" fill="#ffffff" opacity="0.85"/>' % (f(x - r * 0.35), f(y - r * 0.35), f(max(0.35, r * 0.3)))
    return s


def pearl(p, x, y, r):
    return ('<circle cx="%s" cy="%s" r="%s" fill="%s" stroke="#b8a48a" stroke-width="0.4"/>' % (f(x), f(y), f(r), G(p, "pearl")) +
            '<circle cx="%s" cy="%s" r="%s" fill="#ffffff" opacity="0.9"/>' % (f(x - r * 0.35), f(y - r * 0.38), f(r * 0.3)))


def goldbead(p, x, y, r):
    return bead(x, y, r, G(p, "goldr"), GOLD_D, 0.5, hl=r > 1.2)


def drop_path(x, y, w, h):
    """Teardrop hanging from (x, y), width w, height h."""
    return ("M%s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%s C%s,%s %s,%s %s,%sZ" % (
        f(x), f(y), f(x + w * 0.25), f(y + h * 0.25), f(x + w * 0.5), f(y + h * 0.45), f(x + w * 0.5), f(y + h * 0.68),
        f(x + w * 0.5), f(y + h * 0.88), f(x + w * 0.28), f(y + h), f(x), f(y + h),
        f(x - w * 0.28), f(y + h), f(x - w * 0.5), f(y + h * 0.88), f(x - w * 0.5), f(y + h * 0.68),
        f(x - w * 0.5), f(y + h * 0.45), f(x - w * 0.25), f(y + h * 0.25), f(x), f(y)))


def flower(p, x, y, r, petals=6, centre="ruby"):
    s = []
    for k in range(petals):
        a = 360.0 * k / petals
        s.append('<ellipse cx="%s" cy="%s" rx="%s" ry="%s" transform="rotate(%s %s %s)" fill="%s" stroke="%s" stroke-width="0.5"/>' % (
            f(x), f(y - r * 0.55), f(r * 0.38), f(r * 0.55), f(a), f(x), f(y), G(p, "goldr"), GOLD_D))
    s.append(gem(p, centre, x, y, r * 0.42, frame=False))
    return "".join(s)


def chain(p, pts_fn, n, bead_fn):
    return "".join(bead_fn(*pts_fn(k / (n - 1)), k) for k in range(n))


def quad(a, c, b):
    return lambda t: ((1 - t) ** 2 * a[0] + 2 * (1 - t) * t * c[0] + t * t * b[0],
                      (1 - t) ** 2 * a[1] + 2 * (1 - t) * t * c[1] + t * t * b[1])


# ================================================================ bindi

def bindis():
    cx, cy = FOREHEAD
    out = []
    # 1 classic red dot
    p = "bd1"
    defs = paints(p) + rad(p + "red", [(0, "#e8405a"), (0.55, "#c81e3a"), (1, RED)], cx=0.42, cy=0.38, r=0.65)
    body = ('<circle cx="%s" cy="%s" r="7" fill="%s" stroke="%s" stroke-width="0.8"/>' % (f(cx), f(cy), G(p, "red"), MAROON) +
            '<ellipse cx="%s" cy="%s" rx="2.4" ry="1.6" fill="#ffffff" opacity="0.55"/>' % (f(cx - 2.4), f(cy - 2.8)))
    out.append((defs, body, (cx - 14, cy - 14, 28)))
    # 2 maroon teardrop with gold dots
    p = "bd2"
    defs = paints(p) + rad(p + "mar", [(0, "#b02040"), (0.6, "#801028"), (1, "#500818")], cx=0.4, cy=0.6, r=0.7)
    d = drop_path(cx, cy - 15, 13, 24)
    body = '<path d="%s" fill="%s" stroke="%s" stroke-width="0.9"/>' % (d, G(p, "mar"), "#3a0610")
    body += '<ellipse cx="%s" cy="%s" rx="1.8" ry="3.2" fill="#ffffff" opacity="0.35"/>' % (f(cx - 2.4), f(cy - 1))
    for a in range(-150, 151, 30):
        r = 9.6
        x = cx + math.sin(math.radians(a)) * r
        y = cy + 2.5 - math.cos(math.radians(a)) * r * 1.25
        if a in (-150, 150):
            continue
        body += goldbead(p, x, y + (4.5 if abs(a) > 90 else 0), 0.9)
    body += gem(p, "dia", cx, cy - 20, 1.4)
    body += goldbead(p, cx, cy + 13.5, 1.5)
    out.append((defs, body, (cx - 18, cy - 25, 42)))
    # 3 jewelled: ruby with a ring of crystals and three gold drops
    p = "bd3"
    defs = paints(p)
    body = ""
    for k in range(10):
        a = math.radians(36 * k)
        body += gem(p, "dia", cx + math.cos(a) * 8.6, cy + math.sin(a) * 8.6, 1.3, frame=True)
    body += gem(p, "ruby", cx, cy, 4.6)
    for dx in (-5.5, 0, 5.5):
        body += '<path d="%s" fill="%s" stroke="%s" stroke-width="0.4"/>' % (
            drop_path(cx + dx, cy + 12 + (1.5 if dx == 0 else 0), 3.2, 5 if dx else 6.5), G(p, "gold"), GOLD_D)
    out.append((defs, body, (cx - 18, cy - 16, 38)))
    # 4 gold crescent with a red dot
    p = "bd4"
    defs = paints(p) + rad(p + "red", [(0, "#ff5a70"), (0.6, "#d21f3c"), (1, RED)], cx=0.4, cy=0.38, r=0.65)
    d = "M%s,%s A10,10 0 0 0 %s,%s A12.5,12.5 0 0 1 %s,%sZ" % (f(cx - 10), f(cy + 2), f(cx + 10), f(cy + 2), f(cx - 10), f(cy + 2))
    body = ('<path d="%s" fill="%s" stroke="%s" stroke-width="0.8"/>' % (d, G(p, "gold"), GOLD_D) +
            '<circle cx="%s" cy="%s" r="4" fill="%s" stroke="%s" stroke-width="0.6"/>' % (f(cx), f(cy - 5), G(p, "red"), MAROON) +
            '<circle cx="%s" cy="%s" r="1" fill="#ffffff" opacity="0.7"/>' % (f(cx - 1.3), f(cy - 6.3)) +
            goldbead(p, cx, cy - 12.5, 1.2) + goldbead(p, cx - 10.8, cy + 1.2, 1.1) + goldbead(p, cx + 10.8, cy + 1.2, 1.1))
    out.append((defs, body, (cx - 18, cy - 20, 36)))
    # 5 ornate: rani diamond with emerald and gold tiers
    p = "bd5"
    defs = paints(p)
    rh = "M%s,%s L%s,%s L%s,%s L%s,%sZ" % (f(cx), f(cy - 9), f(cx + 6.5), f(cy), f(cx), f(cy + 9), f(cx - 6.5), f(cy))
    rh2 = "M%s,%s L%s,%s L%s,%s L%s,%sZ" % (f(cx), f(cy - 6), f(cx + 4), f(cy), f(cx), f(cy + 6), f(cx - 4), f(cy))
    body = ('<path d="%s" fill="%s" stroke="%s" stroke-width="0.7" stroke-linejoin="round"/>' % (rh, G(p, "gold"), GOLD_D) +
            '<path d="%s" fill="%s"/>' % (rh2, G(p, "pink")) +
            '<path d="M%s,%s L%s,%s L%s,%sZ" fill="#ffffff" opacity="0.4"/>' % (f(cx), f(cy - 6), f(cx - 4), f(cy), f(cx - 1), f(cy - 1)) +
            gem(p, "emer", cx, cy - 14.5, 2.2) + goldbead(p, cx, cy - 19.5, 1.0) +
            '<path d="%s" fill="%s" stroke="%s" stroke-width="0.4"/>' % (drop_path(cx, cy + 10.5, 4.4, 7.5), G(p, "gold"), GOLD_D) +
            pearl(p, cx - 9.5, cy, 1.5) + pearl(p, cx + 9.5, cy, 1.5) + pearl(p, cx, cy + 20.5, 1.6))
    out.append((defs, body, (cx - 20, cy - 22, 44)))
    # 6 small black dot with white dots
    p = "bd6"
    defs = paints(p) + rad(p + "blk", [(0, "#4a3a40"), (0.6, "#1a1014"), (1, "#0a0406")], cx=0.4, cy=0.38, r=0.65)
    body = '<circle cx="%s" cy="%s" r="4.4" fill="%s"/>' % (f(cx), f(cy), G(p, "blk"))
    body += '<circle cx="%s" cy="%s" r="1.1" fill="#ffffff" opacity="0.4"/>' % (f(cx - 1.4), f(cy - 1.6))
    for k in range(8):
        a = math.radians(45 * k + 22.5)
        body += '<circle cx="%s" cy="%s" r="0.95" fill="#fffdf6"/>' % (f(cx + math.cos(a) * 7.4), f(cy + math.sin(a) * 7.4))
    body += '<circle cx="%s" cy="%s" r="1.3" fill="#fffdf6"/>' % (f(cx), f(cy - 11))
    out.append((defs, body, (cx - 14, cy - 18, 30)))
    for i, (defs, body, box) in enumerate(out, 1):
        write_item("bindi", i, defs, body, box)


# ================================================================ nose rings

def ring_arc(c, r, a0, a1, width, p, n=60):
    """Gold wire along a circle from angle a0 to a1 (degrees, clockwise on screen)."""
    pts = [(c[0] + r * math.cos(math.radians(a0 + (a1 - a0) * k / n)),
            c[1] + r * math.sin(math.radians(a0 + (a1 - a0) * k / n))) for k in range(n + 1)]
    d = smooth(pts, close=False)
    return ('<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round"/>' % (d, GOLD_D, f(width + 1.1)) +
            '<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round"/>' % (d, GOLD, f(width)) +
            '<path d="%s" fill="none" stroke="%s" stroke-width="%s" stroke-linecap="round" opacity="0.8"/>' % (d, "#fff1b0", f(width * 0.35)))


def on_ring(c, r, a):
    return (c[0] + r * math.cos(math.radians(a)), c[1] + r * math.sin(math.radians(a)))


def nostril_angle(c):
    return math.degrees(math.atan2(NOSTRIL_L[1] - c[1], NOSTRIL_L[0] - c[0]))


def noserings():
    out = []
    nx, ny = NOSTRIL_L
    # 1 bridal nath: big hoop, pearls, ruby motif and a pearl chain towards the ear
    p = "nr1"
    # hoops hang beside the mouth, never over the lips
    c = (117.0, 266.0)
    r = math.hypot(nx - c[0], ny - c[1])
    a_n = nostril_angle(c)
    body = []
    ex, ey = EAR_L
    ch = quad(on_ring(c, r, 205), (66, 248), (ex, ey))
    links = []
    for k in range(26):
        x, y = ch(k / 25)
        links.append(pearl(p, x, y, 1.45) if k % 2 == 0 else goldbead(p, x, y, 0.9))
    body.append("".join(links))
    body.append(flower(p, ex, ey, 5.5, petals=6, centre="ruby"))
    body.append(ring_arc(c, r, a_n + 8, a_n + 352, 2.2, p))
    for a in range(40, 140, 11):
        q = on_ring(c, r, a)
        body.append(pearl(p, q[0], q[1], 1.9) if (a // 11) % 2 == 0 else gem(p, "ruby", q[0], q[1], 1.3))
    m = on_ring(c, r, 160)
    body.append(flower(p, m[0], m[1], 9, petals=8, centre="ruby"))
    for k, a in enumerate((-30, 0, 30)):
        q = (m[0] + 10 * math.sin(math.radians(a + 180)) * -1, m[1] + 10 * math.cos(math.radians(a)))
        body.append(pearl(p, m[0] + [-5, 0, 5][k], m[1] + 11 + (2 if k == 1 else 0), 1.7))
    body.append(gem(p, "emer", on_ring(c, r, 185)[0], on_ring(c, r, 185)[1], 1.6))
    body.append(gem(p, "dia", nx - 0.5, ny - 1.5, 1.6))
    out.append((paints(p), "".join(body), (28, 196, 130)))
    # 2 medium hoop with red beads and a pearl drop
    p = "nr2"
    c = (134.0, 268.0)
    r = math.hypot(nx - c[0], ny - c[1])
    a_n = nostril_angle(c)
    body = [ring_arc(c, r, a_n + 12, a_n + 348, 1.7, p)]
    for a in (70, 95, 120):
        q = on_ring(c, r, a)
        body.append(gem(p, "ruby", q[0], q[1], 1.5))
    q = on_ring(c, r, 95)
    body.append('<path d="M%s,%s L%s,%s" stroke="%s" stroke-width="0.7"/>' % (f(q[0]), f(q[1]), f(q[0]), f(q[1] + 5), GOLD_D))
    body.append(pearl(p, q[0], q[1] + 6.5, 2.1))
    body.append(goldbead(p, on_ring(c, r, 45)[0], on_ring(c, r, 45)[1], 1.1))
    body.append(goldbead(p, on_ring(c, r, 145)[0], on_ring(c, r, 145)[1], 1.1))
    out.append((paints(p), "".join(body), (110, 244, 48)))
    # 3 diamond stud
    p = "nr3"
    x, y = nx - 1.0, ny - 3.0
    body = ('<circle cx="%s" cy="%s" r="3.6" fill="%s" stroke="%s" stroke-width="0.5"/>' % (f(x), f(y), G(p, "goldr"), GOLD_D) +
            '<circle cx="%s" cy="%s" r="2.6" fill="%s"/>' % (f(x), f(y), G(p, "dia")) +
            "".join('<circle cx="%s" cy="%s" r="0.6" fill="%s"/>' % (f(x + 3.3 * math.cos(math.radians(a))), f(y + 3.3 * math.sin(math.radians(a))), GOLD_L)
                    for a in (45, 135, 225, 315)) +
            sparkle(x - 0.8, y - 0.9, 2.6, "#ffffff", 0.95))
    out.append((paints(p), body, (x - 12, y - 12, 24)))
    # 4 thin gold ring with a ruby bead
    p = "nr4"
    c = (138.5, 265.0)
    r = math.hypot(nx - c[0], ny - c[1])
    a_n = nostril_angle(c)
    body = ring_arc(c, r, a_n + 25, a_n + 335, 1.3, p) + gem(p, "ruby", *on_ring(c, r, 100), 1.3, frame=False)
    body += goldbead(p, *on_ring(c, r, 70), 0.8) + goldbead(p, *on_ring(c, r, 130), 0.8)
    out.append((paints(p), body, (124, 248, 30)))
    # 5 emerald nath with a gold chain and a pearl tassel
    p = "nr5"
    c = (120.0, 266.0)
    r = math.hypot(nx - c[0], ny - c[1])
    a_n = nostril_angle(c)
    body = []
    ex, ey = EAR_L
    ch = quad(on_ring(c, r, 200), (70, 240), (ex, ey))
    pts = [ch(k / 40) for k in range(41)]
    body.append('<path d="%s" fill="none" stroke="%s" stroke-width="1.6"/>' % (smooth(pts, close=False), GOLD_D))
    body.append('<path d="%s" fill="none" stroke="%s" stroke-width="0.9" stroke-dasharray="1.6 1"/>' % (smooth(pts, close=False), GOLD_L))
    for k in (10, 20, 30):
        body.append(gem(p, "emer", *pts[k], 1.2))
    body.append(flower(p, ex, ey, 5, petals=5, centre="emer"))
    body.append(ring_arc(c, r, a_n + 9, a_n + 351, 2.0, p))
    m = on_ring(c, r, 130)
    body.append('<ellipse cx="%s" cy="%s" rx="6" ry="8" transform="rotate(40 %s %s)" fill="%s" stroke="%s" stroke-width="0.7"/>' % (
        f(m[0]), f(m[1]), f(m[0]), f(m[1]), G(p, "gold"), GOLD_D))
    body.append('<ellipse cx="%s" cy="%s" rx="3.8" ry="5.6" transform="rotate(40 %s %s)" fill="%s"/>' % (
        f(m[0]), f(m[1]), f(m[0]), f(m[1]), G(p, "emer")))
    body.append('<circle cx="%s" cy="%s" r="1.2" fill="#ffffff" opacity="0.8"/>' % (f(m[0] - 1.2), f(m[1] - 2)))
    for a in (100, 112, 148, 160):
        body.append(pearl(p, *on_ring(c, r, a), 1.6))
    for k, dx in enumerate((-3, 0, 3)):
        x0, y0 = m[0] + dx, m[1] + 8
        body.append('<path d="M%s,%s L%s,%s" stroke="%s" stroke-width="0.6"/>' % (f(x0), f(y0), f(x0), f(y0 + 5 + 2 * (k == 1)), GOLD_D))
        body.append(pearl(p, x0, y0 + 6.5 + 2 * (k == 1), 1.5))
    out.append((paints(p), "".join(body), (28, 196, 130)))
    # 6 ruby stud with a small pearl dangle
    p = "nr6"
    x, y = nx - 1.0, ny - 3.0
    body = (flower(p, x, y, 5.2, petals=6, centre="ruby") +
            '<path d="M%s,%s L%s,%s" stroke="%s" stroke-width="0.7"/>' % (f(x), f(y + 3), f(x), f(y + 8), GOLD_D) +
            pearl(p, x, y + 9.5, 1.9))
    out.append((paints(p), body, (x - 13, y - 10, 26)))
    for i, (defs, body, box) in enumerate(out, 1):
        write_item("nosering", i, defs, body, box)


# ================================================================ ear-rings

def jhumka(p, enamel=None, scale=1.0, stone="ruby"):
    """Bell ear-ring hanging from (0,0), local coordinates (y down)."""
    s = [flower(p, 0, 0, 7, petals=7, centre=stone)]
    s.append(goldbead(p, 0, 8.5, 1.6))
    s.append(goldbead(p, 0, 12, 1.2))
    # dome cap
    s.append('<path d="M-7,19 C-6,13 -3,14 0,13 C3,14 6,13 7,19 Z" fill="%s" stroke="%s" stroke-width="0.6"/>' % (G(p, "gold"), GOLD_D))
    bell = "M-6.5,18 C-10,20 -13,30 -15.5,40 C-17.5,48 -20,54 -22.5,57 L22.5,57 C20,54 17.5,48 15.5,40 C13,30 10,20 6.5,18 Z"
    s.append('<path d="%s" fill="%s" stroke="%s" stroke-width="0.9"/>' % (bell, G(p, "gold"), GOLD_D))
    if enamel:
        s.append('<path d="M-13.6,33 C-7,36 7,36 13.6,33 L16.6,44 C8,48 -8,48 -16.6,44Z" fill="%s" stroke="%s" stroke-width="0.5"/>' % (enamel, GOLD_D))
        for x in (-11, -5.5, 0, 5.5, 11):
            s.append('<circle cx="%s" cy="%s" r="1.4" fill="%s" stroke="%s" stroke-width="0.3"/>' % (f(x), f(40.5 + abs(x) * -0.05), "#fff1b0", GOLD_D))
    else:
        s.append('<path d="M-12.5,30 C-6,33 6,33 12.5,30" fill="none" stroke="%s" stroke-width="0.8"/>' % GOLD_D)
        for x in (-12, -6, 0, 6, 12):
            s.append(gem(p, stone, x, 43 - abs(x) * 0.08, 1.3, frame=False))
    # emboss highlight
    s.append('<path d="M-5,22 C-8,28 -10,36 -11,44" fill="none" stroke="#fff6c8" stroke-width="1.4" stroke-linecap="round" opacity="0.6"/>')
    # rim and dark inside
    s.append('<ellipse cx="0" cy="57" rx="22.5" ry="4.6" fill="%s" stroke="%s" stroke-width="0.8"/>' % (G(p, "gold"), GOLD_D))
    s.append('<ellipse cx="0" cy="58.2" rx="19" ry="2.6" fill="#5a3a08"/>')
    for k in range(-5, 6):
        x = k * 4.1
        y = 58 + math.sqrt(max(0.0, 1 - (x / 22.5) ** 2)) * 3.4
        ln = 5 if k % 2 else 8
        s.append('<path d="M%s,%s L%s,%s" stroke="%s" stroke-width="0.6"/>' % (f(x), f(y), f(x), f(y + ln - 2), GOLD_D))
        s.append(pearl(p, x, y + ln, 1.9) if k % 2 == 0 else gem(p, stone, x, y + ln, 1.3, frame=False))
    s.append('<path d="M0,62 L0,70" stroke="%s" stroke-width="0.7"/>' % GOLD_D)
    s.append('<path d="%s" fill="%s" stroke="%s" stroke-width="0.5"/>' % (drop_path(0, 69, 5, 8), G(p, stone), dark(RUBY, 0.4)))
    body = "".join(s)
    if scale != 1.0:
        body = '<g transform="scale(%s)">%s</g>' % (f(scale), body)
    return body


def chandbali(p):
    s = [gem(p, "dia", 0, 0, 3.8)]
    s.append(goldbead(p, 0, 7, 1.5))
    s.append(goldbead(p, 0, 10.5, 1.2))
    c1, r1 = (0.0, 20.0), 26.0
    sag = 12.0
    r2 = (r1 ** 2 + sag ** 2) / (2 * sag)
    c2 = (0.0, 20.0 + sag - r2)
    moon = "M%s,%s A%s,%s 0 0 0 %s,%s A%s,%s 0 0 1 %s,%sZ" % (
        f(-r1), f(c1[1]), f(r1), f(r1), f(r1), f(c1[1]), f(r2), f(r2), f(-r1), f(c1[1]))
    # pearl fringe behind
    for a in range(12, 170, 12):
        q = (c1[0] + (r1 + 3.6) * math.cos(math.radians(a)), c1[1] + (r1 + 3.6) * math.sin(math.radians(a)))
        s.append(pearl(p, q[0], q[1], 2.0))
    for a, ln in ((60, 8), (90, 12), (120, 8)):
        q = (c1[0] + (r1 + 5.5) * math.cos(math.radians(a)), c1[1] + (r1 + 5.5) * math.sin(math.radians(a)))
        s.append('<path d="M%s,%s L%s,%s" stroke="%s" stroke-width="0.6"/>' % (f(q[0]), f(q[1]), f(q[0]), f(q[1] + ln), GOLD_D))
        s.append(gem(p, "emer", q[0], q[1] + ln * 0.55, 1.3, frame=False))
        s.append(pearl(p, q[0], q[1] + ln + 1.5, 1.9))
    s.append('<path d="%s" fill="%s" stroke="%s" stroke-width="1"/>' % (moon, G(p, "gold"), GOLD_D))
    # stones along the middle of the crescent
    for a in range(20, 170, 15):
        u = (math.cos(math.radians(a)), math.sin(math.radians(a)))
        po = (c1[0] + r1 * u[0], c1[1] + r1 * u[1])
        # inner arc point on the same ray from c1
        dx, dy = c1[0] - c2[0], c1[1] - c2[1]
        b = dx * u[0] + dy * u[1]
        cc = dx * dx + dy * dy - r2 * r2
        t = -b + math.sqrt(max(0.0, b * b - cc))
        pi_ = (c1[0] + t * u[0], c1[1] + t * u[1])
        m = ((po[0] + pi_[0]) / 2, (po[1] + pi_[1]) / 2)
        w = math.hypot(po[0] - pi_[0], po[1] - pi_[1])
        if w > 5:
            kind = "emer" if a == 95 else ("ruby" if (a // 15) % 2 else "dia")
            s.append(gem(p, kind, m[0], m[1], min(3.2, w * 0.28), frame=False))
    # top lotus joining the stud
    s.append('<path d="M-6,20 C-5,14 -2,13 0,12 C2,13 5,14 6,20 C3,18 -3,18 -6,20Z" fill="%s" stroke="%s" stroke-width="0.6"/>' % (G(p, "gold"), GOLD_D))
    s.append(gem(p, "ruby", 0, 17, 1.4, frame=False))
    return "".join(s)


def kundan_drop(p):
    s = []
    for k in range(10):
        a = math.radians(36 * k)
        s.append(pearl(p, math.cos(a) * 7.6, math.sin(a) * 7.6, 1.9))
    s.append('<circle cx="0" cy="0" r="6" fill="%s" stroke="%s" stroke-width="0.6"/>' % (G(p, "goldr"), GOLD_D))
    s.append('<circle cx="0" cy="0" r="4.4" fill="%s"/>' % G(p, "dia"))
    s.append(sparkle(-1.2, -1.4, 3.0, "#ffffff", 0.9))
    s.append(goldbead(p, 0, 11.5, 1.4))
    d = drop_path(0, 14, 17, 26)
    s.append('<path d="%s" fill="%s" stroke="%s" stroke-width="0.8"/>' % (d, G(p, "gold"), GOLD_D))
    s.append('<path d="%s" fill="%s"/>' % (drop_path(0, 17.5, 12, 20), G(p, "ruby")))
    s.append('<ellipse cx="-2.4" cy="29" rx="1.6" ry="3.8" fill="#ffffff" opacity="0.45"/>')
    for k in range(9):
        t = k / 8
        a = math.radians(-60 + 300 * t)
    s.append(goldbead(p, 0, 41.5, 1.1))
    s.append(pearl(p, 0, 45, 2.8))
    s.append(gem(p, "emer", 0, 50.5, 1.4, frame=False))
    return "".join(s)


def bali(p):
    s = []
    c, ro, ri = (0.0, 19.0), 19.5, 16.8
    ring = "M%s,%s A%s,%s 0 1 0 %s,%s A%s,%s 0 1 0 %s,%sZ M%s,%s A%s,%s 0 1 1 %s,%s A%s,%s 0 1 1 %s,%sZ" % (
        f(c[0]), f(c[1] - ro), f(ro), f(ro), f(c[0]), f(c[1] + ro), f(ro), f(ro), f(c[0]), f(c[1] - ro),
        f(c[0]), f(c[1] - ri), f(ri), f(ri), f(c[0]), f(c[1] + ri), f(ri), f(ri), f(c[0]), f(c[1] - ri))
    s.append('<path d="%s" fill="%s" fill-rule="evenodd" stroke="%s" stroke-width="0.6"/>' % (ring, G(p, "gold"), GOLD_D))
    for a in range(15, 170, 10):
        q = (c[0] + (ro + 1.3) * math.cos(math.radians(a)), c[1] + (ro + 1.3) * math.sin(math.radians(a)))
        s.append(goldbead(p, q[0], q[1], 1.35))
    for a in range(-20, 200, 22):
        q = (c[0] + (ro + ri) / 2 * math.cos(math.radians(a)), c[1] + (ro + ri) / 2 * math.sin(math.radians(a)))
        s.append('<circle cx="%s" cy="%s" r="0.55" fill="#fff4c0"/>' % (f(q[0]), f(q[1])))
    for a, ln in ((60, 5), (90, 8), (120, 5)):
        q = (c[0] + (ro + 2.6) * math.cos(math.radians(a)), c[1] + (ro + 2.6) * math.sin(math.radians(a)))
        s.append('<path d="M%s,%s L%s,%s" stroke="%s" stroke-width="0.6"/>' % (f(q[0]), f(q[1]), f(q[0]), f(q[1] + ln), GOLD_D))
        s.append(gem(p, "ruby", q[0], q[1] + ln + 1.5, 1.7, frame=False) if a != 90 else pearl(p, q[0], q[1] + ln + 2, 2.4))
    return "".join(s)


def chandelier(p):
    s = [gem(p, "pink", 0, 0, 3.6)]
    s.append(goldbead(p, 0, 7, 1.3))
    # diamond plate
    plate = "M0,9 L11,22 L0,35 L-11,22Z"
    s.append('<path d="%s" fill="%s" stroke="%s" stroke-width="0.9" stroke-linejoin="round"/>' % (plate, G(p, "gold"), GOLD_D))
    s.append('<path d="M0,13 L7.6,22 L0,31 L-7.6,22Z" fill="%s"/>' % G(p, "pink"))
    s.append(gem(p, "emer", 0, 22, 2.6))
    for x, y in ((0, 9), (11, 22), (0, 35), (-11, 22)):
        s.append(pearl(p, x, y, 1.6))
    # fan
    s.append(goldbead(p, 0, 38.5, 1.2))
    fan = "M0,40 L-16,52 C-12,58 -6,61 0,61 C6,61 12,58 16,52Z"
    s.append('<path d="%s" fill="%s" stroke="%s" stroke-width="0.8" stroke-linejoin="round"/>' % (fan, G(p, "gold"), GOLD_D))
    for x, y in ((-9, 53), (0, 51), (9, 53)):
        s.append(gem(p, "pink" if x else "ruby", x, y, 2.2, frame=False))
    # strands
    for k, x in enumerate((-13, -6.5, 0, 6.5, 13)):
        y0 = 59.5 - abs(x) * 0.25
        n = 5 if k in (0, 4) else (6 if k in (1, 3) else 8)
        for j in range(n):
            s.append(pearl(p, x, y0 + 3 + j * 3.9, 1.55) if j % 2 == 0 else goldbead(p, x, y0 + 3 + j * 3.9, 0.9))
        yb = y0 + 3 + n * 3.9
        s.append('<path d="%s" fill="%s" stroke="%s" stroke-width="0.4"/>' % (drop_path(x, yb - 1, 4.2, 7), G(p, "emer" if k % 2 else "ruby"), GOLD_D))
    return "".join(s)


EARRINGS = [
    ("jhumka", lambda p: jhumka(p), 96),
    ("chandbali", chandbali, 82),
    ("kundan", kundan_drop, 62),
    ("bali", bali, 64),
    ("chandelier", chandelier, 116),
    ("meena", lambda p: jhumka(p, enamel=TEAL, scale=1.15, stone="emer"), 110),
]


def earrings():
    for i, (name, fn, size) in enumerate(EARRINGS, 1):
        p = "er%d" % i
        art = fn(p)
        body = "".join('<g transform="translate(%s,%s)%s">%s</g>' % (f(x), f(y), " scale(-1,1)" if m else "", art)
                       for x, y, m in LOBES)
        lx, ly, _ = LOBES[0]
        write_item("earrings", i, paints(p), body, (lx - (size + 4) / 2, ly - 12, size + 4))


def main():
    bindis()
    noserings()
    earrings()


if __name__ == "__main__":
    main()
