"""Writes every body-frame picture: python3 tools/art/body_build.py"""
import body_outfits as O
import body_body
import body_hair as HR
import body_jewel as J
from body_lib import Doc, write, save_item


def build_outfits():
    for name, fn in (('bride1', O.outfit_bride1), ('bride2', O.outfit_bride2)):
        d = Doc()
        d.prefix = 'o'
        fn(d)
        write('brides/%s/outfit_default.svg' % name, d.svg())
    for cat, box, fns in (('dress', O.DRESS_BOX, [O.dress_1, O.dress_2, O.dress_3, O.dress_4, O.dress_5]),
                          ('shirt', O.SHIRT_BOX, [O.shirt_1, O.shirt_2, O.shirt_3, O.shirt_4, O.shirt_5]),
                          ('skirt', O.SKIRT_BOX, [O.skirt_1, O.skirt_2, O.skirt_3, O.skirt_4, O.skirt_5])):
        for i, fn in enumerate(fns, 1):
            d = Doc()
            d.prefix = cat[:2]
            fn(d)
            save_item(cat, '%s_%d' % (cat, i), d, box)


def build_hair():
    for name, fn in (('bride1', HR.default_bride1), ('bride2', HR.default_bride2)):
        d = Doc()
        d.prefix = 'h'
        fn(d)
        write('brides/%s/hair_default.svg' % name, d.svg())
        # the item button of her own hair, framed like the long-hair items so her braid shows whole
        write('brides/%s/hair_default_thumb.svg' % name, d.thumb(HR.LONGHAIR_BOX))
    for cat, box, n in (('hair', HR.HAIR_BOX, 5), ('longhair', HR.LONGHAIR_BOX, 5)):
        for i in range(1, n + 1):
            d = Doc()
            d.prefix = cat[:2]
            getattr(HR, '%s_%d' % (cat, i))(d)
            save_item(cat, '%s_%d' % (cat, i), d, box)
    for key, (hc, length, spread) in HR.BACKS.items():
        d = Doc()
        d.prefix = 'k'
        HR.back_mass(d, hc, length, spread)
        if key.startswith('default_'):
            write('brides/%s/hair_default_back.svg' % key.split('_')[1], d.svg())
        else:
            write('items/longhair/%s_back.svg' % key, d.svg())


# thumbnail crops of items much smaller than their category's box, so each fills its button
ITEM_BOXES = {('hat', 2): (240, 60, 320, 200), ('hat', 3): (270, 80, 260, 180), ('hat', 5): (280, 30, 240, 120),
              ('necklace', 1): (330, 476, 140, 124), ('necklace', 3): (302, 478, 196, 222),
              ('mangalsutra', 3): (330, 470, 140, 225)}


def build_accessories():
    for cat in ('necklace', 'mangalsutra', 'bangles', 'purse', 'shoes', 'hat'):
        for i in range(1, 6):
            d = Doc()
            d.prefix = cat[:2]
            getattr(J, '%s_%d' % (cat, i))(d)
            box = ITEM_BOXES.get((cat, i), J.BOXES[cat])
            save_item(cat, '%s_%d' % (cat, i), d, box)
    for name in ('bride1', 'bride2'):
        d = Doc()
        d.prefix = 's'
        J.shadow(d)
        write('brides/%s/shadow.svg' % name, d.svg())


if __name__ == '__main__':
    for sk in body_body.SKINS:
        body_body.build(sk)
    build_outfits()
    build_hair()
    build_accessories()
