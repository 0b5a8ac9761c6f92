"""Preview helper: composes face layers over the brides' bodies and renders PNGs into /tmp
with the ArtPreview tool. Usage:
  python3 tools/art/face_preview.py brides            # both brides with default features
  python3 tools/art/face_preview.py cat <category>    # overview of one item category on both brides
  python3 tools/art/face_preview.py all               # every category
Environment: BODY_DIR (folder holding bride1/body.svg ...), FACE_OFF="x,y" (face offset in body frame)."""
import glob
import os
import subprocess
import sys

from face_lib import ART, ROOT

TOOL = "/tmp/artprev/ArtPreview"
BODY_DIR = os.environ.get("BODY_DIR", "/tmp/bodies")
FX, FY = (float(v) for v in os.environ.get("FACE_OFF", "240,100").split(","))
OUT = "/tmp/facepng"

# layer order of the face (back to front)
ORDER = ["eyes", "lenses", "eyeshadow", "mascara", "eyelids", "eyebrows", "blush", "lips", "nose",
         "bindi", "nosering", "earrings"]


def ensure_tool():
    if not os.path.exists(TOOL):
        subprocess.check_call(["dotnet", "build", "-c", "Release", "-o", "/tmp/artprev",
                               os.path.join(ROOT, "tools", "ArtPreview")], stdout=subprocess.DEVNULL)


def body_layers(n):
    out = []
    for name in ("hair_default_back.svg", "body.svg", "hair_default.svg"):
        p = os.path.join(BODY_DIR, "bride%d" % n, name)
        if os.path.exists(p):
            out.append(p)
    return out


def face_layers(n, items=None, closed=False):
    items = items or {}
    face = os.path.join(ART, "brides", "bride%d" % n, "face")
    d = {"eyes": os.path.join(face, "eyes.svg"), "eyebrows": os.path.join(face, "eyebrows_default.svg"),
         "lips": os.path.join(face, "lips_default.svg"), "nose": os.path.join(face, "nose.svg")}
    if closed:
        d["eyelids"] = os.path.join(face, "eyelids.svg")
    for k, v in items.items():
        d[k] = v
    return [d[k] for k in ORDER if k in d]


def cell(lines, x, y, scale, n, items=None, closed=False, crop=None, with_hair=False):
    """crop: (bx, by, bw, bh) in body frame."""
    bx, by, bw, bh = crop or (0, 0, 800, 1800)
    lines.append("view %s %s %s %s %s %s %s #fbf1e4" % (x, y, scale, bx, by, bw, bh))
    for b in body_layers(n):
        if "hair" in b and not with_hair:
            continue
        lines.append("layer %s 0 0" % b)
    for f in face_layers(n, items, closed):
        lines.append("layer %s %s %s" % (f, FX, FY))


def render(lines, name):
    os.makedirs(OUT, exist_ok=True)
    plan = os.path.join(OUT, name + ".txt")
    with open(plan, "w") as fh:
        fh.write("\n".join(lines) + "\n")
    png = os.path.join(OUT, name + ".png")
    subprocess.check_call([TOOL, plan, png])
    print(png)


HEAD = (200, 60, 400, 460)


def brides():
    lines = ["canvas 1640 1200 #ffffff"]
    for i, n in enumerate((1, 2)):
        cell(lines, 20 + i * 820, 20, 2.0, n, crop=(240, 130, 320, 290))
    for i, n in enumerate((1, 2)):
        cell(lines, 20 + i * 820, 620, 2.0, n, closed=True, crop=(240, 130, 320, 290))
    render(lines, "brides")
    lines = ["canvas 820 1840 #ffffff"]
    for i, n in enumerate((1, 2)):
        cell(lines, 10 + i * 405, 10, 0.5, n, with_hair=True)
    render(lines, "brides_full")


def category(cat):
    files = sorted(f for f in glob.glob(os.path.join(ART, "items", cat, cat + "_*.svg")) if not f.endswith("_thumb.svg"))
    files.sort(key=lambda p: int(p.rsplit("_", 1)[1].split(".")[0]))
    crop = {"earrings": (200, 170, 400, 400), "nosering": (240, 230, 320, 240), "lips": (300, 340, 200, 120),
            "bindi": (320, 160, 160, 120), "blush": (240, 230, 320, 200)}.get(cat, (240, 190, 320, 190))
    sc = 520.0 / crop[2]
    h = crop[3] * sc
    lines = ["canvas %d %d #ffffff" % (2 * 540 + 20 + 180, int(len(files) * (h + 12) + 12))]
    for r, fp in enumerate(files):
        for c, n in enumerate((1, 2)):
            cell(lines, 10 + c * 540, 10 + r * (h + 12), sc, n, items={cat: fp}, crop=crop)
        th = fp[:-4] + "_thumb.svg"
        lines.append("cell %s %s 1 160 160 #f6e7cf" % (1100, 10 + r * (h + 12)))
        lines.append("layer %s 0 0" % th)
    render(lines, "cat_" + cat)


if __name__ == "__main__":
    ensure_tool()
    what = sys.argv[1] if len(sys.argv) > 1 else "brides"
    if what == "brides":
        brides()
    elif what == "cat":
        category(sys.argv[2])
    elif what == "all":
        for c in sorted(os.listdir(os.path.join(ART, "items"))):
            category(c)


def zoom(name, crop, scale, items_list, closed=False):
    """Zoomed view of one region on both brides for each item set in items_list."""
    bw, bh = crop[2], crop[3]
    lines = ["canvas %d %d #ffffff" % (int(2 * bw * scale + 30), int(len(items_list) * (bh * scale + 10) + 10))]
    for r, items in enumerate(items_list):
        for c, n in enumerate((1, 2)):
            cell(lines, 10 + c * (bw * scale + 10), 10 + r * (bh * scale + 10), scale, n, items=items, crop=crop,
                 closed=closed, with_hair=True)
    render(lines, name)
