"""Default outfits, full dresses, blouses (shirt) and lehenga skirts."""
from body_drape import *

RED, MAROON, MAGENTA, RANI, EMERALD, PEACOCK, TEAL, MARIGOLD = (
    '#b3122e', '#6d0f24', '#c2185b', '#e91e63', '#0f8a5f', '#1565c0', '#00838f', '#f28c28')

DRESS_BOX = (140, 520, 520, 1260)
SHIRT_BOX = (205, 520, 390, 420)
SKIRT_BOX = (130, 870, 540, 890)


# ---------------------------------------------------------------- defaults
def outfit_bride1(doc):
    """red-and-gold lehenga, red blouse, sheer dupatta over the shoulder and across the skirt."""
    draw_skirt(doc, dict(color=RED, hw=265, p=1.2, gores=16, panel_lines=GOLD, panel_w=2,
                         motif=(butti(doc, GOLD_L, 5), 40, 44, 960, 1520),
                         hem_bands=[(0, 52, 'gold'), (10, 24, 'diamonds'), (66, 12, 'gold'), (84, 16, 'scallop')],
                         diamond=MAROON))
    front_swag(doc, dict(color='#e0303f', op=.55, motif=(butti(doc, GOLD_L, 4), 0)))
    draw_blouse(doc, dict(color='#a5102a', neck='sweetheart', hem=832, sleeve=720, trim=GOLD,
                          motif=(butti(doc, GOLD_L, 3.2), 22, 22), sleeve_tassel='#9e1b32'))
    shoulder_drape(doc, dict(color='#e0303f', op=.58, motif=(butti(doc, GOLD_L, 4), 46)))


def outfit_bride2(doc):
    """magenta saree with gold border over an emerald blouse."""
    draw_blouse(doc, dict(color=EMERALD, neck='round', hem=832, sleeve=760, trim=GOLD,
                          motif=(dot_fn(doc, GOLD_L, 1.8), 16, 16)))
    saree(doc, dict(color=MAGENTA, border=GOLD, motif=(butti(doc, GOLD_L, 4.5), 34, 46)))
    pallu(doc, dict(color=MAGENTA, border=GOLD, motif=(butti(doc, GOLD_L, 4),), pallu_band=EMERALD))


# ---------------------------------------------------------------- dresses (complete outfits)
def dress_1(doc):
    """emerald velvet lehenga with broad zari hem, rani-pink blouse, pink sheer dupatta."""
    draw_skirt(doc, dict(color=EMERALD, hw=285, p=1.15, gores=12, panels=None,
                         motif=(paisley_fn(doc, GOLD_L, 8), 52, 58, 980, 1480),
                         hem_bands=[(0, 90, 'gold'), (20, 40, 'flowers'), (96, 10, 'gold'), (114, 10, 'dots')],
                         flower=RANI, dot=GOLD_L, waist_gem=RANI))
    draw_blouse(doc, dict(color=RANI, neck='deep', hem=840, sleeve=842, trim=GOLD,
                          motif=(butti(doc, GOLD_L, 3), 20, 22)))
    shoulder_drape(doc, dict(color='#f06292', op=.55, motif=(flower_fn(doc, GOLD_L, '#ffffff', 5), 60)))


def dress_2(doc):
    """rani-pink anarkali: long flared frock with gold panels and full sleeves."""
    sk = draw_skirt(doc, dict(color=RANI, top=770, hw=290, p=1.05, gores=20,
                              panels=[RANI, '#f6c453'], dip=26, waist=False,
                              hem_bands=[(0, 60, 'gold'), (12, 22, 'mirrors'), (70, 12, MAGENTA), (88, 10, 'dots')]))
    draw_blouse(doc, dict(color=RANI, neck='round', hem=790, sleeve=990, trim=GOLD, hem_shape='curve',
                          motif=(butti(doc, GOLD_L, 3), 22, 22)))
    waist_belt(doc, 786, gem=EMERALD)


def dress_3(doc):
    """peacock-blue saree with a wide gold border and a marigold blouse."""
    draw_blouse(doc, dict(color=MARIGOLD, neck='boat', hem=830, sleeve=690, trim=GOLD_L, trim_w=6))
    saree(doc, dict(color=PEACOCK, border=GOLD, hw=175, motif=(dot_fn(doc, GOLD_L, 2.6), 26, 30), border_dot=MARIGOLD))
    pallu(doc, dict(color=PEACOCK, border=GOLD, motif=(paisley_fn(doc, GOLD_L, 6),), pallu_band=MARIGOLD))


def dress_4(doc):
    """ivory tiered lehenga with rose ruffles and pastel flowers; a blush-ivory dupatta with a rose border at the elbows."""
    sk = Skirt(hw=270, p=1.2)
    draw_skirt(doc, dict(color=IVORY, hw=270, p=1.2, gores=14, waist_gem='#e57399',
                         motif=(flower_fn(doc, '#f5a3b8', GOLD_L, 7), 44, 50, 960, 1660),
                         hem_bands=[(0, 28, '#f2a0b5'), (6, 12, 'dots')], dot=GOLD_L))
    # ruffled tiers
    out = sk.outline()
    clip = doc.clip(out)
    doc.begin(clip=clip)
    for ty in (1150, 1420):
        xs = range(100, 720, 24)
        d = 'M100,%s ' % ty + ' '.join('Q%s,%s %s,%s' % (f(x + 12), f(ty + 14 + 10 * (1 - ((x - 400) / 300) ** 2)),
                                                          f(x + 24), f(ty + 10 * (1 - ((x + 24 - 400) / 300) ** 2)))
                                        for x in xs)
        d += ' L720,%s L100,%s Z' % (ty - 26, ty - 26)
        doc.path(d, fill='#f6b8c8', stroke='#c9708a', sw=1.5)
        doc.path('M100,%s Q400,%s 720,%s' % (ty - 22, ty - 6, ty - 22), stroke=GOLD, sw=4)
    doc.end()
    draw_blouse(doc, dict(color='#f48fb1', neck='sweetheart', hem=836, sleeve=None, trim=GOLD,
                          motif=(dot_fn(doc, '#ffffff', 1.6), 14, 14)))
    elbow_drape(doc, dict(color='#fbe0e6', op=.92, border=GOLD, band='#f48fb1', tassel='#f48fb1', spread=34))


def dress_5(doc):
    """marigold half-saree: chevron lehenga with magenta panels and a magenta drape across the chest."""
    draw_skirt(doc, dict(color=MARIGOLD, hw=250, p=1.25, gores=10, panels=[MARIGOLD, MAGENTA],
                         motif=(butti(doc, GOLD_L, 4), 30, 40, 960, 1600),
                         hem_bands=[(0, 44, MAGENTA), (10, 22, 'scallop'), (52, 10, 'gold')], scallop=GOLD_L))
    draw_blouse(doc, dict(color=MAGENTA, neck='v', hem=826, sleeve=700, trim=GOLD,
                          motif=(mirror_fn(doc, 2.5), 22, 24)))
    pallu(doc, dict(color='#d81b60', border=GOLD, op=.85, motif=(butti(doc, GOLD_L, 3.5),), pallu_band=MARIGOLD))


# ---------------------------------------------------------------- blouses
def shirt_1(doc):
    draw_blouse(doc, dict(color='#a5102a', neck='sweetheart', hem=828, sleeve=700, trim=GOLD,
                          motif=(butti(doc, GOLD_L, 3.2), 22, 22), sleeve_tassel=GOLD_L))


def shirt_2(doc):
    draw_blouse(doc, dict(color=EMERALD, neck='round', hem=850, sleeve=842, trim=GOLD,
                          motif=(paisley_fn(doc, GOLD_L, 5), 30, 30)))


def shirt_3(doc):
    draw_blouse(doc, dict(color='#d4a017', neck='high', hem=836, sleeve=None, trim='#9e1b32', trim_w=6,
                          motif=(mirror_fn(doc, 3), 26, 26)))


def shirt_4(doc):
    draw_blouse(doc, dict(color=MAGENTA, neck='boat', hem=820, sleeve=930, trim=GOLD, sleeve_flare=18,
                          motif=(dot_fn(doc, '#fff3c4', 2), 18, 18), stripes=None))


def shirt_5(doc):
    draw_blouse(doc, dict(color=IVORY, neck='v', hem=915, sleeve=650, trim=GOLD, peplum=True, puff=8,
                          motif=(flower_fn(doc, '#f48fb1', GOLD_L, 6), 30, 32)))


# ---------------------------------------------------------------- lehenga skirts
def skirt_1(doc):
    draw_skirt(doc, dict(color=RED, hw=265, p=1.2, gores=16, panel_lines=GOLD, panel_w=2,
                         motif=(butti(doc, GOLD_L, 5), 40, 44, 960, 1520),
                         hem_bands=[(0, 52, 'gold'), (10, 24, 'diamonds'), (66, 12, 'gold')], diamond=MAROON))


def skirt_2(doc):
    draw_skirt(doc, dict(color=EMERALD, hw=260, p=1.2, gores=14, panels=[EMERALD, '#0b6e4b'],
                         panel_lines=GOLD_L, panel_w=4, motif=(dot_fn(doc, GOLD_L, 2.4), 22, 30, 950, 1620),
                         hem_bands=[(0, 40, 'gold'), (8, 18, 'dots')], dot='#c2185b', waist_gem=RANI))


def skirt_3(doc):
    dress = Skirt(hw=280, p=1.15)
    draw_skirt(doc, dict(color='#fde7ef', hw=280, p=1.15, gores=14,
                         motif=(dot_fn(doc, GOLD, 2), 26, 30, 950, 1660),
                         hem_bands=[(0, 30, RANI)], waist_gem=RANI))
    clip = doc.clip(dress.outline())
    doc.begin(clip=clip)
    for ty, c in ((1120, '#f8bbd0'), (1400, '#f48fb1')):
        d = 'M100,%s ' % ty + ' '.join('Q%s,%s %s,%s' % (f(x + 14), f(ty + 16 + 10 * (1 - ((x - 400) / 300) ** 2)),
                                                          f(x + 28), f(ty + 10 * (1 - ((x + 28 - 400) / 300) ** 2)))
                                        for x in range(100, 720, 28))
        d += ' L720,%s L100,%s Z' % (ty - 30, ty - 30)
        doc.path(d, fill=c, stroke=dark(c, .7), sw=1.5)
        doc.path('M100,%s Q400,%s 720,%s' % (ty - 26, ty - 10, ty - 26), stroke=GOLD, sw=5)
    doc.end()


def skirt_4(doc):
    sk = draw_skirt(doc, dict(color=MAGENTA, hw=275, p=1.2, gores=12,
                              motif=(paisley_fn(doc, GOLD_L, 9), 56, 64, 980, 1460),
                              hem_bands=[(0, 110, 'gold'), (60, 30, 'scallop'), (20, 26, 'flowers'), (118, 10, 'dots')],
                              scallop=EMERALD, flower=EMERALD, dot=GOLD_L, waist_gem=EMERALD))


def skirt_5(doc):
    sk = Skirt(hw=240, p=1.25)
    draw_skirt(doc, dict(color=PEACOCK, hw=240, p=1.25, gores=10, waist_gem=GOLD_L,
                         hem_bands=[(0, 36, 'gold'), (6, 20, 'mirrors')]))
    clip = doc.clip(sk.outline())
    doc.begin(clip=clip)
    # chevron stripes in teal and gold
    for j, y in enumerate(range(960, 1680, 60)):
        pts = []
        for i in range(-12, 13):
            x = 400 + i * 24
            pts.append((x, y + (14 if i % 2 else -2)))
        doc.path(poly(pts, closed=False), stroke=TEAL if j % 2 else GOLD_L, sw=7 if j % 2 else 4)
    doc.end()
