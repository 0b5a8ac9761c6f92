"""A face in the brides' own style for portraits and icons: the bride's jaw and face-frame features
(eyes, brows, nose, lips) scaled onto a face of the given centre and half-width."""
import body_body
import face_brides
import face_parts
from ui_svglib import darker, f, g, lighter, path


def face(s, cx, cy, half_w, skin, eyes, hair, lips, look=1, prefix="pf", outline=2.5):
    """The face's pieces, back to front, as SVG strings; look 1 or 2 takes that bride's jaw, eyes,
    brows, nose and mouth. The face is 118 * k wide either side of cx, its eyes near cy - 5 * k."""
    k = half_w / 118.0
    b = face_brides.BRIDES[look]
    skin_fill = s.rad([(0, lighter(skin, 0.18)), (0.7, skin), (1, darker(skin, 0.12))], cx=0.45, cy=0.4, r=0.7)
    head = g(path(body_body.head_outline("bride%d" % look, body_body.FACE_TOP), fill=skin_fill,
                  stroke=darker(skin, 0.3), stroke_width=f(outline / k)),
             transform="translate(%s %s) scale(%s)" % (f(cx - 400 * k), f(cy - 300 * k), f(k)))
    iris = (darker(eyes, 0.25), eyes, lighter(eyes, 0.3), darker(eyes, 0.6), darker(eyes, 0.45), lighter(eyes, 0.45))
    lashes = [(t, ln * 1.35, sw, cu * 1.3, wd) for t, ln, sw, cu, wd in b["lashes"]]
    parts = [face_parts.open_eye(prefix + "e", b["lower"], iris, b["liner"], lashes, b["lower_lashes"]),
             face_parts.brows(prefix + "b", **dict(b["brow"], color=darker(hair, 0.1))),
             face_brides.nose(look, skin, prefix + "n"),
             face_parts.lips(prefix + "m", **dict(b["lips"], upper_c=lips, lower_c=lighter(lips, 0.12)))]
    s.defs.extend(defs for defs, _ in parts)
    features = g(*[body for _, body in parts],
                 transform="translate(%s %s) scale(%s)" % (f(cx - 160 * k), f(cy - 200 * k), f(k)))
    return [head, features]
