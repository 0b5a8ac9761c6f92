"""Review sheet: each bride wearing every item of every category, one row per category, so clashes
between layers (a bun under long hair, a ring off the nostril, a dupatta lost behind the body) show at
a glance. Layers stack in the scene's order; each item is shown on the bride's default look, a
blouse with the first skirt and a skirt with the first blouse, as the game dresses her.
Usage: python3 tools/art/wardrobe_sheet.py [out_dir]   (PNGs bride1_wardrobe.png, bride2_wardrobe.png)
Needs the ArtPreview tool (tools/ArtPreview), built on first use into /tmp/artprev."""
import json
import os
import subprocess
import sys

from face_lib import ART, ROOT

TOOL = "/tmp/artprev/ArtPreview"
FACE_AT = (240, 100)
FIGURE = (0, 0, 800, 1800)
HEAD = (200, 40, 400, 460)

# the scene's drawing order, back to front (ItemHandlers' orders)
BODY_ORDER = ["dress", "skirt", "shirt", "shoes", "necklace", "mangalsutra", "bangles", "purse"]
FACE_ORDER = ["eyeshadow", "eyes", "lenses", "mascara", "eyelids", "eyebrows", "blush", "lips", "nose",
              "bindi", "nosering", "earrings"]
TOP_ORDER = ["hair", "longhair", "hat"]
FACE_CATEGORIES = set(FACE_ORDER)


def svg(picture):
    return os.path.join(ART, picture + ".svg")


def categories():
    text = open(os.path.join(ROOT, "assets", "data", "dressup_categories.json")).read()
    text = "\n".join(line for line in text.splitlines() if not line.lstrip().startswith("//"))
    return [c for c in json.loads(text)["categories"] if c.get("items")]


def look(bride, category, item):
    """The layers of one cell, back to front: (path, dx, dy)."""
    base = "brides/%s/" % bride
    body = {"dress": None, "shirt": None, "skirt": None}
    worn = {}
    if category in ("dress", "shirt", "skirt"):
        worn[category] = item["picture"]
        if category == "shirt":
            worn["skirt"] = "items/skirt/skirt_1"
        if category == "skirt":
            worn["shirt"] = "items/shirt/shirt_1"
    elif not item.get("modelHair"):
        worn[category] = item["picture"]
    layers = []
    hair_back = base + "hair_default_back"
    own_hair = category not in ("hair", "longhair") or item.get("modelHair")
    if own_hair and os.path.exists(svg(hair_back)):
        layers.append(svg(hair_back))
    if category == "longhair" and item.get("back"):
        layers.append(svg(item["back"]))
    layers += [svg(base + "shadow"), svg(base + "body")]
    if not any(k in worn for k in body):
        layers.append(svg(base + "outfit_default"))
    layers += [svg(worn[k]) for k in BODY_ORDER if k in worn]
    face = {"eyes": base + "face/eyes", "nose": base + "face/nose", "lips": base + "face/lips_default",
            "eyebrows": base + "face/eyebrows_default"}
    face.update({k: v for k, v in worn.items() if k in FACE_CATEGORIES})
    placed = [(p, 0, 0) for p in layers]
    placed += [(svg(face[k]), FACE_AT[0], FACE_AT[1]) for k in FACE_ORDER if k in face]
    if own_hair:
        placed.append((svg(base + "hair_default"), 0, 0))
    placed += [(svg(worn[k]), 0, 0) for k in TOP_ORDER if k in worn]
    return placed


def sheet(bride, out_dir):
    cats = categories()
    cols = max(len(c["items"]) for c in cats)
    cell_w, fig_scale, head_scale = 190, 0.2, 0.45
    fig_h, head_h = FIGURE[3] * fig_scale, HEAD[3] * head_scale
    rows = [(c, head_h if c["id"] in FACE_CATEGORIES else fig_h) for c in cats]
    height = int(sum(h + 10 for _, h in rows) + 10)
    lines = ["canvas %d %d #ffffff" % (cols * cell_w + 10, height)]
    y = 10
    for c, h in rows:
        crop, scale = (HEAD, head_scale) if c["id"] in FACE_CATEGORIES else (FIGURE, fig_scale)
        for n, item in enumerate(c["items"]):
            lines.append("view %d %d %s %d %d %d %d #f6ecdf" % ((10 + n * cell_w, y, scale) + crop))
            for path, dx, dy in look(bride, c["id"], item):
                lines.append("layer %s %s %s" % (path, dx, dy))
        y += h + 10
    os.makedirs(out_dir, exist_ok=True)
    plan = os.path.join(out_dir, bride + "_wardrobe.txt")
    with open(plan, "w") as fh:
        fh.write("\n".join(lines) + "\n")
    png = os.path.join(out_dir, bride + "_wardrobe.png")
    subprocess.check_call([TOOL, plan, png])
    print(png)


if __name__ == "__main__":
    if not os.path.exists(TOOL):
        subprocess.check_call(["dotnet", "build", "-c", "Release", "-o", os.path.dirname(TOOL),
                               os.path.join(ROOT, "tools", "ArtPreview")], stdout=subprocess.DEVNULL)
    out = sys.argv[1] if len(sys.argv) > 1 else "/tmp/wardrobe"
    for b in ("bride1", "bride2"):
        sheet(b, out)
