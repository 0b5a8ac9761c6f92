#!/usr/bin/env python3
"""Writes assets/data/colourways.json: the colour slots of every garment, veil and piece of jewellery
and four colourways of each.

A slot is a family of colours of one hue in the item's art (its key colour first, then the shades the
art generators derived from it: outlines, gradient stops, highlights). The game recolours a slot by
moving its key colour to the colourway's colour and every shade along with it, so gradients and
outlines keep their relation. Near-white, near-black and grey colours are never in a slot.

Usage: python3 tools/art/colourways.py   (from the repository root)
"""
import colorsys
import json
import re
from collections import Counter
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
ART = ROOT / "assets" / "art"
DATA = ROOT / "assets" / "data"

GARMENTS = ["dress", "shirt", "skirt", "hat"]
JEWELLERY = ["necklace", "bangles", "mangalsutra", "earrings", "nosering", "bindi"]

# The wedding palette the fabrics are dyed in, with the accent each one pairs with.
FABRICS = [
    ("Ruby", "#9e1b32", "#0f8a5f"),
    ("Rani pink", "#e91e63", "#00838f"),
    ("Marigold", "#f28c28", "#6d0f24"),
    ("Emerald", "#0f8a5f", "#e91e63"),
    ("Peacock", "#1565c0", "#f28c28"),
    ("Teal", "#00838f", "#c2185b"),
    ("Maroon", "#6d0f24", "#f28c28"),
    ("Magenta", "#c2185b", "#0f8a5f"),
]
SILVER = "#c3c7cf"
ROSE_GOLD = "#d9977e"
ANTIQUE_GOLD = "#a8791a"
COPPER = "#c46a3a"
EMERALD = "#0f8a5f"
SAPPHIRE = "#1565c0"
RUBY = "#b3122e"
STONES = [("Emerald", EMERALD), ("Sapphire", SAPPHIRE), ("Ruby", RUBY), ("Rani pink", "#e91e63"),
          ("Teal", "#00838f"), ("Amethyst", "#7b3fa0")]

HEX = re.compile(r"#([0-9a-fA-F]{6})(?![0-9a-fA-F])")


def hls(hex_colour):
    r, g, b = (int(hex_colour[i:i + 2], 16) / 255 for i in (1, 3, 5))
    return colorsys.rgb_to_hls(r, g, b)


def hue_gap(a, b):
    d = abs(a - b) % 1.0
    return min(d, 1 - d) * 360


def is_gold(h, l, s):
    return 30 <= h * 360 <= 58 and s > 0.3


GRADIENT = re.compile(r'<(linear|radial)Gradient id="([^"]+)".*?</\1Gradient>', re.S)


def drawn_text(svg_text):
    """The picture without the gradients nothing draws with: the generators write a whole palette of
    gradients into each file, and a slot made of unused colours would give a colourway that changes
    nothing the player sees."""
    while True:
        unused = [m for m in GRADIENT.finditer(svg_text)
                  if "#%s)" % m.group(2) not in svg_text.replace(m.group(0), "")
                  and 'href="#%s"' % m.group(2) not in svg_text.replace(m.group(0), "")]
        if not unused:
            return svg_text
        for m in unused:
            svg_text = svg_text.replace(m.group(0), "")


def slots_of(svg_text):
    counts = Counter("#" + m.group(1).lower() for m in HEX.finditer(drawn_text(svg_text)))
    families = []  # [name, [(colour, count)], hue]
    for colour, count in counts.most_common():
        h, l, s = hls(colour)
        if s < 0.18 or l > 0.95 or l < 0.07:
            continue
        gold = is_gold(h, l, s)
        for family in families:
            if (family[0] == "gold") == gold and hue_gap(family[2], h) < 16:
                family[1].append((colour, count))
                break
        else:
            families.append(["gold" if gold else None, [(colour, count)], h])
    slots = []
    for family in families:
        members = family[1]
        mid = [m for m in members if 0.25 <= hls(m[0])[1] <= 0.75]
        key = max(mid or members, key=lambda m: m[1])[0]
        colours = [key] + [m[0] for m in members if m[0] != key]
        slots.append({"name": family[0], "colours": colours, "weight": sum(m[1] for m in members), "hue": family[2]})
    slots.sort(key=lambda s: -s["weight"])
    names = Counter()
    for slot in slots:
        base = slot["name"] or hue_name(slot["hue"])
        names[base] += 1
        slot["name"] = base if names[base] == 1 else f"{base}{names[base]}"
    return slots


def hue_name(h):
    d = h * 360
    for limit, name in [(15, "red"), (35, "orange"), (70, "yellow"), (165, "green"), (200, "teal"), (250, "blue"),
                        (290, "purple"), (335, "pink"), (361, "red")]:
        if d < limit:
            return name
    return "red"


def garment_colourways(slots, offset):
    fabrics = [s for s in slots if s["name"] != "gold" and not s["name"].startswith("gold")]
    gold = next((s for s in slots if s["name"] == "gold"), None)
    main = fabrics[0] if fabrics else gold
    accent = fabrics[1] if len(fabrics) > 1 else None
    if main is None:
        return []
    main_hue = hls(main["colours"][0])[0]
    choices = [f for f in FABRICS if hue_gap(hls(f[1])[0], main_hue) > 25 or abs(hls(f[1])[1] - hls(main["colours"][0])[1]) > 0.2]
    choices = choices[offset % len(choices):] + choices[:offset % len(choices)]
    ways = []
    for n, (name, colour, pair) in enumerate(choices[:4]):
        colours = {main["name"]: colour}
        if accent is not None:
            colours[accent["name"]] = pair
        if n == 3 and gold is not None and gold is not main:
            colours[gold["name"]] = SILVER
            name += " and silver"
        ways.append({"name": name, "colours": colours})
    return ways


def jewellery_colourways(slots):
    gold = next((s for s in slots if s["name"] == "gold"), None)
    stones = [s for s in slots if s is not gold]
    ways = []
    if gold is not None:
        ways.append({"name": "Silver", "colours": {gold["name"]: SILVER}})
        ways.append({"name": "Rose gold", "colours": {gold["name"]: ROSE_GOLD}})
    if stones and gold is None:
        # Stones alone: recut them in the stones of other hues.
        first = hls(stones[0]["colours"][0])[0]
        return [{"name": name, "colours": {stones[0]["name"]: colour}}
                for name, colour in STONES if hue_gap(hls(colour)[0], first) > 30][:4]
    if stones:
        first = stones[0]
        stone = EMERALD if hue_gap(hls(first["colours"][0])[0], hls(EMERALD)[0]) > 30 else RUBY
        ways.append({"name": "Emerald stones" if stone == EMERALD else "Ruby stones", "colours": {first["name"]: stone}})
        sapphire = {first["name"]: SAPPHIRE}
        if gold is not None:
            sapphire[gold["name"]] = SILVER
        ways.append({"name": "Sapphire and silver" if gold is not None else "Sapphire", "colours": sapphire})
    if gold is not None and len(ways) < 4:
        ways.append({"name": "Antique gold", "colours": {gold["name"]: ANTIQUE_GOLD}})
        ways.append({"name": "Copper", "colours": {gold["name"]: COPPER}})
    return ways[:4]


def category_items():
    text = (DATA / "dressup_categories.json").read_text()
    text = "\n".join(line for line in text.splitlines() if not line.lstrip().startswith("//"))
    for category in json.loads(text)["categories"]:
        if category["id"] in GARMENTS + JEWELLERY:
            for item in category.get("items", []):
                if item.get("picture"):
                    yield category["id"], item["picture"]


def main():
    items = {}
    offsets = Counter()
    for category, picture in category_items():
        slots = slots_of((ART / (picture + ".svg")).read_text())
        offsets[category] += 1
        ways = garment_colourways(slots, offsets[category]) if category in GARMENTS else jewellery_colourways(slots)
        used = {name for way in ways for name in way["colours"]}
        items[picture] = {
            "slots": {s["name"]: s["colours"] for s in slots if s["name"] in used},
            "colourways": ways,
        }
    header = "\n".join([
        "// Colourways of the garments, veils and jewellery, made by tools/art/colourways.py from the items' art.",
        "// Each item (by its picture) names its colour slots: a family of the art's colours of one hue, its key",
        "// colour first and then the shades derived from it. A colourway gives a slot's key colour a new colour;",
        "// every shade of the slot moves along with it. Colourway 0 is always the item's own colours, so the",
        "// colourways listed here are numbered from 1. The item's thumbnail is recoloured the same way.",
    ])
    body = json.dumps({"items": items}, indent=1)
    (DATA / "colourways.json").write_text(header + "\n" + body + "\n")
    print(f"{len(items)} items, {sum(len(i['colourways']) for i in items.values())} colourways")


if __name__ == "__main__":
    main()
