#!/usr/bin/env python3
"""Draws the boat puzzle's SVG art and writes its four description files.

Run from anywhere: python3 tools/boat_art.py [OUT]
writes into the repository (or under OUT, for the drift test). Every written file says in its first
line that it is generated, so edit this script and run it again rather than editing its output.
Every piece is drawn in its own canvas, in world units divided by its frame's scale.
"""
import math, os, sys

REPO = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
MARK = "Written by tools/boat_art.py: edit the script and run it again, not this file."

def emit(path, text):
    """Writes one generated file with the marker as its first line (UTF-8, so XML needs no declaration)."""
    folder = os.path.dirname(path)
    if folder:
        os.makedirs(folder, exist_ok=True)
    if path.endswith(".json"):
        text = f"// {MARK}\n" + text
    else:
        if text.startswith("<?xml"):
            text = text[text.index("?>") + 2:].lstrip("\n")
        text = f"<!-- {MARK} -->\n" + text
    with open(path, "w") as f:
        f.write(text)

ROOT = "content/puzzles/boat"
INK = "#2b3a55"

def dark(c, f=0.72):
    c = c.lstrip("#")
    r, g, b = (int(c[i:i+2], 16) for i in (0, 2, 4))
    return "#%02x%02x%02x" % (int(r*f), int(g*f), int(b*f))

def light(c, f=0.35):
    c = c.lstrip("#")
    r, g, b = (int(c[i:i+2], 16) for i in (0, 2, 4))
    return "#%02x%02x%02x" % (int(r+(255-r)*f), int(g+(255-g)*f), int(b+(255-b)*f))

SW = [6]  # current outline width

def st(fill, stroke=None, w=None):
    s = stroke or dark(fill)
    return f'fill="{fill}" stroke="{s}" stroke-width="{w or SW[0]}" stroke-linejoin="round" stroke-linecap="round"'

def rect(x, y, w, h, fill, rx=0, stroke=None, sw=None):
    return f'<rect x="{x:.1f}" y="{y:.1f}" width="{w:.1f}" height="{h:.1f}" rx="{rx}" {st(fill, stroke, sw)}/>'

def flat(x, y, w, h, fill, rx=0, op=1):
    o = f' opacity="{op}"' if op != 1 else ""
    return f'<rect x="{x:.1f}" y="{y:.1f}" width="{w:.1f}" height="{h:.1f}" rx="{rx}" fill="{fill}"{o}/>'

def circ(cx, cy, r, fill, stroke=None, sw=None):
    return f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{r:.1f}" {st(fill, stroke, sw)}/>'

def dot(cx, cy, r, fill, op=1):
    o = f' opacity="{op}"' if op != 1 else ""
    return f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{r:.1f}" fill="{fill}"{o}/>'

def ell(cx, cy, rx, ry, fill, stroke=None, sw=None):
    return f'<ellipse cx="{cx:.1f}" cy="{cy:.1f}" rx="{rx:.1f}" ry="{ry:.1f}" {st(fill, stroke, sw)}/>'

def path(d, fill, stroke=None, sw=None):
    return f'<path d="{d}" {st(fill, stroke, sw)}/>'

def line(d, color, w):
    return f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{w}" stroke-linecap="round" stroke-linejoin="round"/>'

def g(inner, tx=0, ty=0, rot=0, sx=1, sy=None):
    t = f"translate({tx:.1f} {ty:.1f})"
    if rot: t += f" rotate({rot})"
    if sx != 1 or (sy is not None and sy != 1): t += f" scale({sx} {sy if sy is not None else sx})"
    return f'<g transform="{t}">{"".join(inner)}</g>'

def svg(w, h, inner):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">' + "".join(inner) + "</svg>\n"

# ---------- shared parts ----------

def eyes(cx, cy, r, look=(0.3, 0.1), gap=None, closed=False):
    gap = gap if gap is not None else r * 2.3
    out = []
    for sx in (-1, 1):
        ex = cx + sx * gap / 2
        if closed:
            out.append(line(f"M{ex-r*0.9:.1f} {cy:.1f} Q{ex:.1f} {cy+r*0.9:.1f} {ex+r*0.9:.1f} {cy:.1f}", INK, max(3, r*0.35)))
            continue
        out.append(circ(ex, cy, r, "#ffffff", INK, max(3, r*0.22)))
        px, py = ex + look[0]*r*0.45, cy + look[1]*r*0.45
        out.append(dot(px, py, r*0.55, INK))
        out.append(dot(px - r*0.2, py - r*0.22, r*0.2, "#ffffff"))
    return "".join(out)

def smile(cx, cy, w, open_=False):
    if open_:
        return path(f"M{cx-w/2:.1f} {cy:.1f} Q{cx:.1f} {cy+w*0.8:.1f} {cx+w/2:.1f} {cy:.1f} Z", "#c0392b", INK, max(3, w*0.12))
    return line(f"M{cx-w/2:.1f} {cy:.1f} Q{cx:.1f} {cy+w*0.45:.1f} {cx+w/2:.1f} {cy:.1f}", INK, max(3, w*0.13))

def head(cx, cy, r, skin="#f6c9a0", look=(0.3, 0.1), closed=False, open_=False, egg=False):
    out = []
    if egg:
        out.append(ell(cx, cy, r*0.92, r*1.12, skin, INK))
        out.append(ell(cx - r*0.3, cy - r*0.6, r*0.25, r*0.15, "#ffffff", "none", 0).replace('stroke="none"', 'stroke="none" opacity="0.5"'))
    else:
        out.append(circ(cx, cy, r, skin, INK))
    out.append(dot(cx - r*0.55, cy + r*0.35, r*0.16, "#ff8a8a", 0.6))
    out.append(dot(cx + r*0.55, cy + r*0.35, r*0.16, "#ff8a8a", 0.6))
    out.append(eyes(cx, cy - r*0.08, r*0.24, look, r*0.62, closed))
    out.append(smile(cx, cy + r*0.42, r*0.55, open_))
    return "".join(out)

def person(cx, top, hgt, shirt, pants, skin="#f6c9a0", hat=None, arms="down", look=(0.3, 0.1), open_=False, hair=None, apron=False, egg=False):
    """A standing crew member: big head, round body; hgt is the full height from hat top to feet."""
    out = []
    hr = hgt * 0.17
    hy = top + hgt * 0.24
    by = hy + hr * 0.85
    bh = hgt * 0.36
    bw = hgt * 0.34
    ly = by + bh - 6
    lh = top + hgt - ly
    sw = max(3, hgt / 60)
    SW[0] = sw
    # legs and shoes
    for sx in (-1, 1):
        out.append(rect(cx + sx*bw*0.22 - bw*0.13, ly, bw*0.26, lh - 10, pants, 8))
        out.append(ell(cx + sx*bw*0.26, top + hgt - 10, bw*0.2, 10, "#3b3b4f", INK))
    # arms
    for sx in (-1, 1):
        ax = cx + sx*bw*0.5
        if arms == "up" or (arms == "wave" and sx == 1):
            out.append(line(f"M{ax:.1f} {by+20:.1f} L{ax+sx*bw*0.35:.1f} {by-bh*0.45:.1f}", dark(shirt), bw*0.22 + 2*sw))
            out.append(line(f"M{ax:.1f} {by+20:.1f} L{ax+sx*bw*0.35:.1f} {by-bh*0.45:.1f}", shirt, bw*0.22))
            out.append(circ(ax+sx*bw*0.35, by-bh*0.5, bw*0.12, skin, INK))
        elif arms == "front":
            out.append(line(f"M{ax:.1f} {by+20:.1f} Q{ax+sx*bw*0.1:.1f} {by+bh*0.5:.1f} {cx+sx*bw*0.15:.1f} {by+bh*0.55:.1f}", dark(shirt), bw*0.22 + 2*sw))
            out.append(line(f"M{ax:.1f} {by+20:.1f} Q{ax+sx*bw*0.1:.1f} {by+bh*0.5:.1f} {cx+sx*bw*0.15:.1f} {by+bh*0.55:.1f}", shirt, bw*0.22))
            out.append(circ(cx+sx*bw*0.15, by+bh*0.58, bw*0.12, skin, INK))
        else:
            out.append(line(f"M{ax:.1f} {by+20:.1f} L{ax+sx*bw*0.12:.1f} {by+bh*0.7:.1f}", dark(shirt), bw*0.22 + 2*sw))
            out.append(line(f"M{ax:.1f} {by+20:.1f} L{ax+sx*bw*0.12:.1f} {by+bh*0.7:.1f}", shirt, bw*0.22))
            out.append(circ(ax+sx*bw*0.12, by+bh*0.76, bw*0.12, skin, INK))
    # body with shadow and highlight
    out.append(rect(cx - bw/2, by, bw, bh, shirt, bw*0.35))
    out.append(flat(cx - bw/2 + sw, by + bh*0.62, bw - 2*sw, bh*0.36 - sw, dark(shirt, 0.85), bw*0.3))
    out.append(flat(cx - bw*0.3, by + bh*0.1, bw*0.18, bh*0.35, "#ffffff", bw*0.09, 0.3))
    if apron:
        out.append(rect(cx - bw*0.32, by + bh*0.2, bw*0.64, bh*0.8, "#ffffff", 12, "#b9c2cc"))
    out.append(head(cx, hy, hr, skin, look, open_=open_, egg=egg))
    if hair:
        out.append(path(f"M{cx-hr:.1f} {hy-hr*0.1:.1f} Q{cx-hr*0.9:.1f} {hy-hr*1.2:.1f} {cx:.1f} {hy-hr*1.05:.1f} Q{cx+hr*0.9:.1f} {hy-hr*1.2:.1f} {cx+hr:.1f} {hy-hr*0.1:.1f} Q{cx:.1f} {hy-hr*0.7:.1f} {cx-hr:.1f} {hy-hr*0.1:.1f} Z", hair))
    if hat == "cap":
        out.append(path(f"M{cx-hr*1.0:.1f} {hy-hr*0.55:.1f} Q{cx:.1f} {hy-hr*1.7:.1f} {cx+hr*1.0:.1f} {hy-hr*0.55:.1f} Z", "#1d3f6e"))
        out.append(rect(cx - hr*1.15, hy - hr*0.7, hr*2.3, hr*0.28, "#ffffff", hr*0.14))
        out.append(dot(cx, hy - hr*1.0, hr*0.14, "#ffd23f"))
    elif hat == "chef":
        out.append(rect(cx - hr*0.8, hy - hr*1.2, hr*1.6, hr*0.6, "#ffffff", 6, "#b9c2cc"))
        for dx in (-0.5, 0, 0.5):
            out.append(circ(cx + dx*hr, hy - hr*1.45, hr*0.45, "#ffffff", "#b9c2cc"))
    elif hat == "beanie":
        out.append(path(f"M{cx-hr*0.98:.1f} {hy-hr*0.35:.1f} Q{cx:.1f} {hy-hr*1.75:.1f} {cx+hr*0.98:.1f} {hy-hr*0.35:.1f} Z", "#ff6a6a"))
        out.append(circ(cx, hy - hr*1.12, hr*0.2, "#ffffff", "#cccccc"))
    elif hat == "bandana":
        out.append(path(f"M{cx-hr*0.98:.1f} {hy-hr*0.3:.1f} Q{cx:.1f} {hy-hr*1.5:.1f} {cx+hr*0.98:.1f} {hy-hr*0.3:.1f} Z", "#ff6aa8"))
        out.append(dot(cx - hr*0.3, hy - hr*0.75, hr*0.1, "#ffffff"))
        out.append(dot(cx + hr*0.3, hy - hr*0.65, hr*0.1, "#ffffff"))
    return "".join(out)

def crate(w, h, fill="#d9a066", slats=True):
    SW[0] = max(4, min(w, h) / 30)
    s = SW[0]
    out = [rect(s, s, w - 2*s, h - 2*s, fill, 8)]
    out.append(flat(2*s, h*0.7, w - 4*s, h*0.3 - 3*s, dark(fill, 0.85), 6))
    if slats:
        out.append(line(f"M{s*2:.1f} {s*2:.1f} L{w-s*2:.1f} {h-s*2:.1f}", dark(fill), s*1.3))
        out.append(line(f"M{w-s*2:.1f} {s*2:.1f} L{s*2:.1f} {h-s*2:.1f}", dark(fill), s*1.3))
    out.append(rect(s, s, w - 2*s, h*0.16, light(fill, 0.2), 6))
    out.append(rect(s, h - s - h*0.16, w - 2*s, h*0.16, light(fill, 0.1), 6))
    return "".join(out)

def barrel(x, y, w, h, fill="#b5651d"):
    s = SW[0]
    out = [path(f"M{x+w*0.12:.1f} {y:.1f} L{x+w*0.88:.1f} {y:.1f} Q{x+w:.1f} {y+h/2:.1f} {x+w*0.88:.1f} {y+h:.1f} L{x+w*0.12:.1f} {y+h:.1f} Q{x:.1f} {y+h/2:.1f} {x+w*0.12:.1f} {y:.1f} Z", fill)]
    out.append(flat(x + w*0.62, y + s*2, w*0.2, h - s*4, dark(fill, 0.85), w*0.1))
    out.append(flat(x + w*0.22, y + s*2, w*0.12, h - s*4, "#ffffff", w*0.06, 0.3))
    for fy in (0.22, 0.78):
        out.append(rect(x + w*0.05, y + h*fy - h*0.05, w*0.9, h*0.1, "#8a8f99", 4, "#5a5f69"))
    return "".join(out)

def gull(w, h, wings="up", look=(0.4, 0.1)):
    """A gull flying to the right, drawn in a w x h canvas."""
    SW[0] = max(3, min(w, h) / 30)
    cx, cy = w*0.5, h*0.6
    out = []
    wy = -1 if wings == "up" else 1
    out.append(path(f"M{cx-w*0.05:.1f} {cy-h*0.05:.1f} Q{cx-w*0.25:.1f} {cy+wy*h*0.45:.1f} {cx-w*0.46:.1f} {cy+wy*h*0.25:.1f} Q{cx-w*0.25:.1f} {cy+wy*h*0.05:.1f} {cx-w*0.05:.1f} {cy+h*0.08:.1f} Z", "#e8eef2", "#7d8a96"))
    out.append(path(f"M{cx-w*0.4:.1f} {cy+wy*h*0.26:.1f} L{cx-w*0.46:.1f} {cy+wy*h*0.25:.1f} L{cx-w*0.36:.1f} {cy+wy*h*0.17:.1f} Z", "#4a5560", "#4a5560"))
    out.append(ell(cx, cy, w*0.28, h*0.18, "#ffffff", "#7d8a96"))
    out.append(path(f"M{cx-w*0.26:.1f} {cy:.1f} L{cx-w*0.44:.1f} {cy-h*0.08:.1f} L{cx-w*0.42:.1f} {cy+h*0.1:.1f} Z", "#e8eef2", "#7d8a96"))
    out.append(circ(cx + w*0.26, cy - h*0.14, h*0.17, "#ffffff", "#7d8a96"))
    out.append(path(f"M{cx+w*0.36:.1f} {cy-h*0.16:.1f} L{cx+w*0.49:.1f} {cy-h*0.1:.1f} L{cx+w*0.36:.1f} {cy-h*0.05:.1f} Z", "#ffb020", "#c97d00"))
    ex, ey, r = cx + w*0.28, cy - h*0.18, h*0.065
    out.append(circ(ex, ey, r, "#ffffff", INK, max(2, r*0.3)))
    out.append(dot(ex + r*0.3, ey, r*0.55, INK))
    out.append(dot(ex + r*0.1, ey - r*0.25, r*0.2, "#ffffff"))
    wy2 = -wy
    out.append(path(f"M{cx+w*0.02:.1f} {cy-h*0.04:.1f} Q{cx+w*0.1:.1f} {cy+wy2*-h*0.5:.1f} {cx+w*0.3:.1f} {cy+wy2*-h*0.45:.1f} Q{cx+w*0.15:.1f} {cy-h*0.02:.1f} {cx+w*0.1:.1f} {cy+h*0.06:.1f} Z".replace("--", ""), "#f4f7f9", "#7d8a96"))
    return "".join(out)

# ---------- pieces ----------

def p_engine(w=460, h=380):
    SW[0] = 9
    out = [rect(20, 120, 420, 240, "#5d7f99", 24)]
    out.append(flat(30, 290, 400, 62, dark("#5d7f99", 0.85), 18))
    out.append(rect(60, 40, 90, 110, "#8aa4b8", 14))
    out.append(rect(180, 20, 90, 130, "#8aa4b8", 14))
    out.append(rect(300, 50, 90, 100, "#8aa4b8", 14))
    for x in (105, 225, 345):
        out.append(rect(x - 30, 8, 60, 30, "#c9d6df", 10))
    out.append(circ(130, 240, 58, "#f4d9a0"))
    out.append(line("M130 240 L160 208", INK, 8))
    out.append(dot(130, 240, 9, INK))
    out.append(circ(330, 240, 70, "#ff8a1f"))
    out.append(circ(330, 240, 30, "#ffd23f"))
    for a in range(0, 360, 45):
        r = math.radians(a)
        out.append(line(f"M{330+36*math.cos(r):.1f} {240+36*math.sin(r):.1f} L{330+62*math.cos(r):.1f} {240+62*math.sin(r):.1f}", dark("#ff8a1f"), 8))
    out.append(rect(200, 190, 60, 100, "#ff6a6a", 10))
    out.append(flat(40, 135, 120, 14, "#ffffff", 7, 0.35))
    return w, h, out

def p_engine_girl(w=190, h=320):
    return w, h, [person(95, 8, 305, "#ff7eb6", "#8f4fa3", hat="bandana", arms="front", look=(0.5, 0.3)),
                  rect(70, 150, 56, 70, "#ffffff", 6, "#8a93a0", 4), line("M80 170 L114 170 M80 186 L110 186 M80 202 L104 202", "#8a93a0", 4)]

def p_tank(w, h, fill, band, label=None):
    SW[0] = max(4, w / 18)
    out = [rect(w*0.36, 6, w*0.28, h*0.12, "#8a8f99", 6)]
    out.append(rect(w*0.3, h*0.1, w*0.4, h*0.07, "#5a5f69", 5))
    out.append(rect(SW[0], h*0.15, w - 2*SW[0], h*0.85 - SW[0], fill, w*0.42))
    out.append(flat(w*0.58, h*0.22, w*0.2, h*0.7, dark(fill, 0.85), w*0.1))
    out.append(flat(w*0.22, h*0.22, w*0.12, h*0.55, "#ffffff", w*0.06, 0.35))
    out.append(rect(SW[0], h*0.45, w - 2*SW[0], h*0.12, band, 4))
    return out

def p_fire(i):
    specs = [(100, 250, "#ff4d4d", "#ffd23f"), (90, 220, "#ffd23f", "#2e86c1"), (95, 270, "#2e86c1", "#ffffff")]
    w, h, fill, band = specs[i]
    return w, h, p_tank(w, h, fill, band)

def p_yellow_tank(w=140, h=240):
    out = p_tank(w, h, "#ffd23f", "#ff8a1f")
    out.append(circ(w*0.5, h*0.74, w*0.16, "#ffffff", "#c9a000"))
    out.append(line(f"M{w*0.5} {h*0.74} L{w*0.58} {h*0.68}", INK, 4))
    return w, h, out

def p_steam_pipe(w=380, h=100):
    SW[0] = 6
    out = [rect(6, 28, w - 12, 44, "#b0bec5", 22)]
    out.append(flat(12, 54, w - 24, 14, dark("#b0bec5", 0.85), 7))
    for x in (60, w - 70):
        out.append(rect(x - 14, 16, 28, 68, "#8a969e", 8))
    out.append(rect(w*0.5 - 8, 10, 16, 30, "#8a969e", 4))
    out.append(circ(w*0.5, 14, 24, "#ff6a6a"))
    out.append(dot(w*0.5, 14, 7, "#ffffff"))
    out.append(flat(20, 34, w - 40, 8, "#ffffff", 4, 0.4))
    return w, h, out

def p_big_crate(w=200, h=180):
    return w, h, [crate(w, h)]

def p_lil_crate(w=120, h=100):
    return w, h, [crate(w, h, "#e8b77d")]

def p_sleepy_guy(w=440, h=200):
    SW[0] = 6
    out = [rect(20, 130, 400, 50, "#ffffff", 20, "#b9c2cc")]  # mattress
    out.append(circ(95, 110, 56, "#f6c9a0", INK))
    out.append(eyes(95, 105, 12, closed=True, gap=36))
    out.append(ell(95, 136, 10, 7, "#c0392b", INK, 3))
    out.append(path("M44 92 Q70 40 128 60 L160 30 L150 80 Q120 70 44 92 Z", "#2e86c1"))
    out.append(circ(160, 30, 14, "#ffffff", "#b9c2cc"))
    out.append(path("M150 118 Q160 70 260 80 L410 88 Q430 120 410 160 L160 160 Q140 150 150 118 Z", "#7cc45a"))
    out.append(flat(170, 135, 235, 20, dark("#7cc45a", 0.85), 10))
    out.append(line("M200 90 L200 158 M260 84 L260 160 M320 86 L320 160 M380 88 L380 160", dark("#7cc45a"), 5))
    out.append(f'<text x="220" y="52" font-family="sans-serif" font-size="46" font-weight="bold" fill="#8ad3f0" stroke="{INK}" stroke-width="2">z</text>')
    out.append(f'<text x="262" y="30" font-family="sans-serif" font-size="34" font-weight="bold" fill="#8ad3f0" stroke="{INK}" stroke-width="2">z</text>')
    return w, h, out

def p_green_guy(w=220, h=360):
    out = [person(110, 8, 345, "#3f7a12", "#2b3a55", hat="cap", arms="front", look=(0.5, 0.2), hair="#8a5a2b")]
    out.append(path("M86 150 Q110 175 134 150 L128 185 Q110 195 92 185 Z", "#ffffff", "#b9c2cc", 3))
    for y in (200, 230):
        out.append(dot(110, y, 6, "#ffd23f"))
    return w, h, out

def p_wheel(w=240, h=240):
    SW[0] = 8
    cx = cy = 120
    out = []
    for a in range(0, 360, 45):
        r = math.radians(a)
        out.append(line(f"M{cx:.1f} {cy:.1f} L{cx+108*math.cos(r):.1f} {cy+108*math.sin(r):.1f}", dark("#b5651d"), 22))
        out.append(line(f"M{cx:.1f} {cy:.1f} L{cx+108*math.cos(r):.1f} {cy+108*math.sin(r):.1f}", "#d9a066", 12))
    out.append(circ(cx, cy, 80, "none", dark("#b5651d"), 30))
    out.append(circ(cx, cy, 80, "none", "#d9a066", 16))
    out.append(circ(cx, cy, 26, "#ffd23f"))
    return w, h, out

def p_map(w=210, h=140):
    SW[0] = 6
    out = [path("M10 14 L90 6 L170 16 L250 8 L250 156 L170 164 L90 156 L10 164 Z", "#f4e3b5", "#b59a5a"), line("M90 6 L90 156 M170 16 L170 164", "#d8c38c", 4)]
    out.append(path("M40 60 Q70 30 110 55 Q130 90 90 110 Q50 110 40 60 Z", "#7cc45a"))
    out.append(path("M160 90 Q200 70 225 100 Q210 135 170 125 Z", "#7cc45a"))
    out.append(line("M70 130 Q130 150 150 110 Q170 70 210 60", "#ff6a6a", 5).replace('stroke-linecap', 'stroke-dasharray="10 10" stroke-linecap'))
    out.append(line("M198 48 L222 72 M222 48 L198 72", "#c0392b", 7))
    return w, h, [g(out, 0, 0, 0, 0.81)]

def p_pot(w=180, h=140):
    SW[0] = 6
    out = [rect(8, 30, 30, 18, "#5a5f69", 8), rect(w - 38, 30, 30, 18, "#5a5f69", 8)]
    out.append(rect(24, 26, w - 48, h - 34, "#b0bec5", 20))
    out.append(flat(30, h - 52, w - 60, 40, dark("#b0bec5", 0.85), 16))
    out.append(rect(16, 14, w - 32, 24, "#8a969e", 10))
    out.append(rect(w/2 - 14, 4, 28, 16, "#5a5f69", 6))
    out.append(flat(40, 46, 18, 50, "#ffffff", 9, 0.4))
    return w, h, out

def p_kettle(w=150, h=150):
    SW[0] = 6
    out = [line("M40 60 Q75 -5 110 60", dark("#ff6a6a"), 14)]
    out.append(path("M112 90 L145 62 L138 56 L108 78 Z", "#ff6a6a"))
    out.append(path("M20 140 Q14 70 75 56 Q136 70 130 140 Z", "#ff6a6a"))
    out.append(flat(30, 112, 90, 22, dark("#ff6a6a", 0.85), 10))
    out.append(ell(75, 58, 30, 10, "#c94b4b"))
    out.append(circ(75, 46, 9, "#ffd23f"))
    out.append(flat(40, 80, 16, 36, "#ffffff", 8, 0.45))
    return w, h, out

def p_pots_hanging(w=360, h=150):
    SW[0] = 6
    out = [rect(8, 8, w - 16, 16, "#8a5a2b", 8)]
    for i, (x, r, c) in enumerate([(60, 36, "#ff8a1f"), (150, 30, "#b0bec5"), (240, 40, "#ff6a6a"), (320, 26, "#ffd23f")]):
        out.append(line(f"M{x} 20 L{x} {60 - r*0.3:.1f}", "#5a5f69", 5))
        out.append(rect(x - 6, 46 - r*0.3, 12, 40, "#5a5f69", 6))
        out.append(circ(x, 86 + r*0.4, r, c))
        out.append(dot(x - r*0.35, 80 + r*0.3, r*0.22, "#ffffff", 0.4))
    return w, h, out

def p_chef(w=220, h=360):
    out = [person(110, 8, 345, "#ffffff", "#2b3a55", hat="chef", arms="up", look=(-0.3, 0.1), open_=True, apron=False)]
    out.append(line("M178 70 L196 10", "#b5651d", 10))
    out.append(ell(197, 14, 14, 18, "#d9a066"))
    out.append(path("M80 160 Q110 180 140 160 L132 196 L88 196 Z", "#ff6a6a", "#c94b4b", 3))
    return w, h, out

def p_crate(w=180, h=160):
    return w, h, [crate(w, h, "#c98b4f")]

def p_crateS(w=200, h=180):
    out = [g([crate(100, 90, "#e8b77d")], 0, 90), g([crate(100, 90, "#d9a066")], 100, 90), g([crate(100, 90, "#c98b4f")], 50, 0)]
    return w, h, out

def p_barrel(w=110, h=160):
    SW[0] = 5
    return w, h, [barrel(5, 5, w - 10, h - 10)]

def p_barrels(w=260, h=200):
    SW[0] = 5
    return w, h, [barrel(5, 60, 80, 135, "#a0522d"), barrel(170, 60, 85, 135, "#b5651d"), barrel(85, 40, 90, 155, "#c47a2c")]

def p_green_crates(w=200, h=200):
    return w, h, [g([crate(200, 100, "#7cc45a")], 0, 100), g([crate(150, 100, "#3f9a3a")], 25, 0)]

def p_hold_tank(w=150, h=260):
    out = p_tank(w, h, "#8ad3f0", "#2e86c1")
    out.append(path(f"M{w*0.5} {h*0.62} Q{w*0.62} {h*0.75} {w*0.5} {h*0.8} Q{w*0.38} {h*0.75} {w*0.5} {h*0.62} Z", "#2e86c1", "#1d5f8f", 3))
    return w, h, out

def mouse(cx, cy, s, look):
    SW[0] = max(3, s / 14)
    out = [circ(cx - s*0.45, cy - s*0.5, s*0.28, "#b8b0c8"), circ(cx + s*0.45, cy - s*0.5, s*0.28, "#b8b0c8")]
    out.append(dot(cx - s*0.45, cy - s*0.5, s*0.15, "#ffb3c1"))
    out.append(dot(cx + s*0.45, cy - s*0.5, s*0.15, "#ffb3c1"))
    out.append(ell(cx, cy, s*0.6, s*0.5, "#b8b0c8", dark("#b8b0c8", 0.6)))
    out.append(eyes(cx, cy - s*0.08, s*0.13, look, s*0.42))
    out.append(dot(cx, cy + s*0.16, s*0.09, "#ff6a8a"))
    out.append(line(f"M{cx-s*0.15} {cy+s*0.2} L{cx-s*0.5} {cy+s*0.12} M{cx+s*0.15} {cy+s*0.2} L{cx+s*0.5} {cy+s*0.12}", "#6b6478", 3))
    return "".join(out)

def p_lil_guys(w=160, h=90):
    return w, h, [mouse(45, 52, 70, (0.4, 0.2)), mouse(118, 50, 62, (-0.4, 0.2))]

# frame 2 pieces are drawn at half their world size

def p_boat_final(w=1700, h=330):
    """The hull from outside: white topside, blue band, red bottom, portholes, bow to the right."""
    SW[0] = 6
    hull = "M20 14 L1610 14 Q1660 14 1690 6 Q1640 150 1520 300 Q1480 322 1420 322 L160 322 Q80 322 50 250 Q30 160 20 14 Z"
    out = [path(hull, "#ffffff", "#9aa8b5")]
    out.append(f'<clipPath id="h"><path d="{hull}"/></clipPath>')
    out.append(f'<g clip-path="url(#h)">' + flat(0, 205, 1700, 140, "#e84b3c") + flat(0, 170, 1700, 36, "#1d5f8f") + flat(0, 290, 1700, 40, dark("#e84b3c", 0.85)) + flat(0, 14, 1700, 22, "#ffffff", 0, 1) + "</g>")
    out.append(path(hull, "none", "#7b8896", 6))
    for x in range(140, 1560, 150):
        out.append(circ(x, 95, 30, "#8ad3f0", "#4f6b80", 7))
        out.append(dot(x - 9, 86, 9, "#ffffff", 0.7))
    out.append(line("M30 30 L1640 30", "#c9d3dc", 5))
    out.append(f'<text x="1280" y="150" font-family="sans-serif" font-size="52" font-weight="bold" fill="{INK}">SEAGLASS</text>')
    return w, h, out

def p_smoke_stack(w, h, band):
    SW[0] = 5
    out = [path(f"M{w*0.12} {h} L{w*0.18} 14 L{w*0.82} 14 L{w*0.88} {h} Z", "#ff8a1f")]
    out.append(rect(w*0.14, 6, w*0.72, h*0.16, INK, 6, "#1b2538"))
    out.append(rect(w*0.17, h*0.3, w*0.66, h*0.12, band, 4))
    out.append(flat(w*0.6, h*0.2, w*0.14, h*0.76, dark("#ff8a1f", 0.85), 6))
    out.append(flat(w*0.27, h*0.2, w*0.08, h*0.7, "#ffffff", 4, 0.35))
    return w, h, out

def p_support_wires(w=250, h=540):
    SW[0] = 5
    m = w / 2
    out = [line(f"M{m} 10 L8 {h-6}", "#5a5f69", 5), line(f"M{m} 10 L{w-8} {h-6}", "#5a5f69", 5)]
    out.append(line(f"M{m} 40 L50 {h-6}", "#8a8f99", 4))
    out.append(line(f"M{m} 40 L{w-50} {h-6}", "#8a8f99", 4))
    out.append(rect(m - 12, 4, 24, h - 8, "#d9a066", 8))
    out.append(rect(m - 55, 120, 110, 16, "#b5651d", 6))
    out.append(circ(m, 12, 14, "#ffd23f"))
    return w, h, out

def p_flag(w=160, h=110):
    SW[0] = 4
    out = [rect(4, 4, 10, h - 8, "#8a5a2b", 4)]
    out.append(path(f"M14 10 Q60 -4 100 12 Q130 22 154 12 L154 84 Q130 94 100 84 Q60 70 14 82 Z", "#ff6a6a"))
    out.append(path(f"M14 34 Q60 22 100 36 Q130 44 154 36 L154 58 Q130 66 100 58 Q60 46 14 56 Z", "#ffffff", "#dddddd", 2))
    out.append(circ(78, 46, 14, "#ffd23f"))
    return w, h, [g(out, w, 0, 0, -1, 1)]

def p_crane(w=210, h=300):
    SW[0] = 5
    out = [rect(20, h - 40, 80, 36, "#5a5f69", 8)]
    out.append(rect(45, 60, 30, h - 100, "#ffd23f", 8))
    out.append(flat(62, 70, 10, h - 120, dark("#ffd23f", 0.85), 4))
    out.append(path("M50 70 L200 24 L206 40 L60 92 Z", "#ffd23f"))
    out.append(line("M60 80 L130 48 M100 70 L160 40", dark("#ffd23f"), 4))
    out.append(rect(30, 44, 56, 44, "#ff8a1f", 8))
    out.append(line("M200 34 L200 150", "#5a5f69", 4))
    out.append(path("M190 150 L210 150 L210 170 Q210 190 196 190 Q186 190 186 180", "none", "#5a5f69", 6))
    return w, h, out

def p_rudder(w=90, h=150):
    SW[0] = 4
    out = [rect(38, 4, 14, 60, "#5a5f69", 5)]
    out.append(path("M20 40 L80 40 Q88 80 70 140 L20 140 Z", "#e84b3c"))
    out.append(flat(56, 48, 16, 86, dark("#e84b3c", 0.85), 6))
    return w, h, out

def p_gull(w, h, wings):
    return w, h, [gull(w, h, wings)]

def p_lil_dudes(w=180, h=160):
    return w, h, [person(50, 6, 150, "#2e86c1", "#2b3a55", hat="beanie", arms="wave", look=(0.3, 0.1), open_=True),
                  person(132, 12, 144, "#ffd23f", "#2b3a55", hat="beanie", arms="down", look=(-0.3, 0.1))]

def p_egg_man(w=110, h=160):
    return w, h, [person(55, 4, 152, "#ff8a1f", "#2b3a55", skin="#fbe3c4", arms="wave", look=(0.2, 0.2), open_=True, egg=True)]

def p_barrel_f2(w=55, h=80):
    SW[0] = 3
    return w, h, [barrel(3, 3, w - 6, h - 6)]

# ---------- scenery ----------

HULL = "M20 14 L1610 14 Q1660 14 1690 6 Q1640 150 1520 300 Q1480 322 1420 322 L160 322 Q80 322 50 250 Q30 160 20 14 Z"

def sx(X): return (X + 1800) / 2
# The drawing's x runs 50 right of the world's: the steam pipe's piece spans world -430 to -50 at world y -110.
STEAM_PIPE_ENDS = ((-410, -380), (0, 30))
def sy(Y): return (Y + 600) / 2

def room(x0, x1, y0, y1, wall, floor="#c49a6c"):
    X0, X1, Y0, Y1 = sx(x0), sx(x1), sy(y0), sy(y1)
    return rect(X0, Y0, X1 - X0, Y1 - Y0, wall, 0, dark(wall, 0.8), 5) + flat(X0 + 3, Y1 - 12, X1 - X0 - 6, 10, floor)

def porthole(x, y, r=18):
    return circ(x, y, r, "#8ad3f0", "#7b8896", 5) + dot(x - r*0.3, y - r*0.3, r*0.3, "#ffffff", 0.7)

def bg_inside():
    """The ship cut open: hull shell, decks and the walls of every room, drawn at half size (1750 x 640)."""
    SW[0] = 5
    out = [g([path(HULL, "#e9dcc4", "#9aa8b5")], 0, 300)]
    # lower deck rooms, inside the hull's shape
    out.append(f'<clipPath id="inside"><path transform="translate(0 300)" d="{HULL}"/></clipPath><g clip-path="url(#inside)">')
    out.append(room(-1750, -1000, 20, 580, "#8fa3b3", "#6d7f8c"))      # engine room
    out.append(room(-1000, -430, 20, 580, "#e6f4f1", "#b9d3cc"))       # sick bay
    out.append(room(-430, -50, 20, 580, "#e5d3b3", "#b59a6c"))         # stairwell
    out.append(room(-50, 1430, 20, 580, "#d8b98c", "#a8864f"))         # hold
    out.append("</g>")
    # engine room: pipes and a gauge
    out.append(line(f"M{sx(-1740)} {sy(80)} L{sx(-1010)} {sy(80)}", "#6d7f8c", 10))
    out.append(line(f"M{sx(-1700)} {sy(80)} L{sx(-1700)} {sy(560)}", "#6d7f8c", 8))
    out.append(circ(sx(-1650), sy(150), 16, "#ffffff", "#6d7f8c"))
    # sick bay: red cross and a bed
    cx, cy = sx(-880), sy(160)
    out.append(rect(cx - 28, cy - 10, 56, 20, "#ff4d4d", 3, "#c0392b", 3) + rect(cx - 10, cy - 28, 20, 56, "#ff4d4d", 3, "#c0392b", 3))
    out.append(rect(sx(-990), sy(420), 140, 28, "#ffffff", 10, "#b9c2cc"))
    out.append(rect(sx(-990), sy(400), 36, 40, "#ffffff", 10, "#b9c2cc"))
    out.append(line(f"M{sx(-980)} {sy(480)} L{sx(-980)} {sy(570)} M{sx(-730)} {sy(480)} L{sx(-730)} {sy(570)}", "#8a969e", 6))
    # stairwell: stairs up to the deck
    pts = " ".join(f"L{sx(-60 - i*45):.1f} {sy(580 - i*58):.1f} L{sx(-60 - (i+1)*45):.1f} {sy(580 - i*58):.1f}" for i in range(10))
    out.append(line(f"M{sx(-60)} {sy(580)} " + pts, "#8a5a2b", 7))
    # the steam pipe's open ends, either side of the gap its piece fills; they puff steam until it is in
    for X0, X1 in STEAM_PIPE_ENDS:
        out.append(rect(sx(X0), sy(130) - 13, sx(X1) - sx(X0), 26, "#8a969e", 3, "#6d7f8c", 3))
    # hold: planks
    for X in range(150, 1430, 200):
        out.append(line(f"M{sx(X)} {sy(30)} L{sx(X)} {sy(570)}", "#c4a06c", 4))
    # main deck
    out.append(rect(sx(-1790), sy(-10), sx(1610) - sx(-1790), 14, "#b5651d", 4, "#8a5a2b", 4))
    # houses above the deck
    out.append(room(-1350, -800, -440, 0, "#f2e6d0"))                  # bunk room
    out.append(room(-800, -300, -440, 0, "#e5d3b3"))                   # stair house
    out.append(room(-300, 450, -560, 0, "#dfe9f0", "#a8864f"))         # bridge
    out.append(room(450, 1150, -440, 0, "#fdf6e3", "#d0c4a8"))         # galley
    # bunk beds
    for Y in (-250, -40):
        out.append(rect(sx(-1330), sy(Y), 250, 10, "#8a5a2b", 4, "#6b431f", 3))
    out.append(line(f"M{sx(-1330)} {sy(-430)} L{sx(-1330)} {sy(-10)} M{sx(-830)} {sy(-430)} L{sx(-830)} {sy(-10)}", "#8a5a2b", 8))
    out.append(porthole(sx(-1000), sy(-360)))
    # stair house door
    out.append(rect(sx(-600), sy(-300), 70, 148, "#b5651d", 8, "#8a5a2b", 4) + dot(sx(-600) + 58, sy(-160), 5, "#ffd23f"))
    # bridge windows and console
    for X in (-250, -60):
        out.append(rect(sx(X), sy(-520), 95, 70, "#8ad3f0", 10, "#7b8896", 5))
    out.append(rect(sx(120), sy(-70), 130, 34, "#5a5f69", 6, "#3e4249", 4))
    # galley: tiles, stove
    for X in range(470, 1140, 60):
        out.append(line(f"M{sx(X)} {sy(-430)} L{sx(X)} {sy(-10)}", "#efe4c9", 3))
    out.append(rect(sx(540), sy(-60), 190, 28, "#5a5f69", 6, "#3e4249", 4))
    return 1750, 640, out

def cloud(x, y, s):
    return (circ(x, y, 40*s, "#ffffff", "#d6e6f0", 3) + circ(x + 45*s, y - 18*s, 48*s, "#ffffff", "#d6e6f0", 3) +
            circ(x + 95*s, y, 38*s, "#ffffff", "#d6e6f0", 3) + flat(x - 2*s, y - 6*s, 100*s, 44*s, "#ffffff", 20*s))

def bg_sky():
    """Sky and far sea, 720 x 300, shown at 12 times its size."""
    out = ['<defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6fc3ef"/><stop offset="1" stop-color="#d4f0fb"/></linearGradient>'
           '<linearGradient id="w" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#5fb4de"/><stop offset="1" stop-color="#2e86c1"/></linearGradient></defs>']
    out.append('<rect x="0" y="0" width="720" height="180" fill="url(#s)"/>')
    out.append('<rect x="0" y="179" width="720" height="121" fill="url(#w)"/>')
    out.append(circ(600, 40, 22, "#ffd23f", "#ffb020", 2))
    out.append(dot(600, 40, 32, "#ffd23f", 0.25))
    for x, y, s in ((60, 60, 0.35), (250, 40, 0.3), (420, 75, 0.25)):
        out.append(cloud(x, y, s))
    for x in range(10, 720, 40):
        out.append(line(f"M{x} 200 q8 -4 16 0", "#8ad3f0", 1.5))
    return 720, 300, out

def bg_night():
    """The same sky at night, 720 x 300: deep blue, a moon, a dark sea; the stars are objects of their own."""
    out = ['<defs><linearGradient id="n" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#0d1b3d"/><stop offset="1" stop-color="#2b4c7e"/></linearGradient>'
           '<linearGradient id="m" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1d3f6e"/><stop offset="1" stop-color="#0f2747"/></linearGradient></defs>']
    out.append('<rect x="0" y="0" width="720" height="180" fill="url(#n)"/>')
    out.append('<rect x="0" y="179" width="720" height="121" fill="url(#m)"/>')
    out.append(dot(600, 40, 30, "#fff6c8", 0.2))
    out.append(circ(600, 40, 20, "#fff6c8", "#d9c98a", 2))
    out.append(dot(608, 34, 17, "#22345e"))
    for x in range(10, 720, 40):
        out.append(line(f"M{x} 200 q8 -4 16 0", "#4f78a8", 1.5))
    return 720, 300, out

def lifeboat(w=130, h=60):
    SW[0] = 4
    return [path(f"M4 12 L{w-4} 12 Q{w-14} {h-4} {w*0.75} {h-4} L{w*0.25} {h-4} Q14 {h-4} 4 12 Z", "#ff8a1f"),
            rect(10, 4, w - 20, 12, "#ffffff", 6, "#b9c2cc"), flat(20, h*0.55, w - 40, 8, "#ffffff", 4, 0.6)]

def ship_top():
    """The houses above the deck seen from outside, in frame-2 half size units relative to the hull's canvas."""
    SW[0] = 5
    out = []
    for x0, x1, y0 in ((-1350, -800, -440), (-800, -300, -440), (-300, 450, -560), (450, 1150, -440)):
        X0, X1, Y0, Y1 = (x0 + 1800) / 2, (x1 + 1800) / 2, y0 / 2, 0
        out.append(rect(X0, Y0, X1 - X0, -Y0 + 6, "#ffffff", 6, "#9aa8b5"))
        out.append(flat(X0 + 4, Y0 + 4, X1 - X0 - 8, 14, "#e84b3c"))
        n = int((X1 - X0) // 70)
        for i in range(n):
            out.append(circ(X0 + (X1 - X0) * (i + 0.5) / n, Y0 * 0.45, 14, "#8ad3f0", "#4f6b80", 5))
    return "".join(out)

# ---------- the puzzle ----------

FRAMES = [
    ("frame0", -850, 60, 2048, 1536, 1),
    ("frame1", 680, 60, 2048, 1536, 1),
    ("frame2", -100, -200, 4096, 3072, 2),
]

# On a 4:3 screen the camera shows half the frame's height; the galley is kept left of the tray there.
# Loose cargo on the finished deck: it rolls out of the picture when the ship is done and back when the board is left.
REMOVABLE = {("frame2", "barrel"), ("frame2", "barrel copy"), ("frame2", "barrel copy 2")}
VARIANT_FRAMES = {"": {"frame1": (940, 40, 2048, 1800), "frame2": (300, -150, 4096, 3500)}}

# (frame, group path, piece id, X, Y, order, drawing); X and Y are world centres in the file's y-down units.
PIECES = [
    ("frame0", ["engine room group"], "engine", -1450, 330, 0, p_engine),
    ("frame0", ["engine room group"], "engine girl", -1140, 400, 1, p_engine_girl),
    ("frame0", ["hospital group"], "fire e 1", -680, 455, -1, lambda: p_fire(0)),
    ("frame0", ["hospital group"], "fire e 2", -585, 470, -1, lambda: p_fire(1)),
    ("frame0", ["hospital group"], "fire e 3", -490, 445, -1, lambda: p_fire(2)),
    ("frame0", ["stairwell group"], "steam pipe", -240, 110, 0, p_steam_pipe),
    ("frame0", ["stairwell group"], "yellow tank", -360, 460, 1, p_yellow_tank),
    ("frame0", ["stairwell group"], "big crate", -185, 490, 2, p_big_crate),
    ("frame0", ["stairwell group"], "lil crate", -170, 350, 3, p_lil_crate),
    ("frame0", ["bunk group"], "sleepy guy", -1080, -145, 0, p_sleepy_guy),
    ("frame1", ["captain group"], "green guy", -110, -190, 0, p_green_guy),
    ("frame1", ["captain group"], "wheel", 150, -190, 1, p_wheel),
    ("frame1", ["captain room group2"], "map", 320, -330, 0, p_map),
    ("frame1", ["kitchen group"], "chef", 1010, -190, 0, p_chef),
    ("frame1", ["kitchen group"], "pot", 610, -140, 1, p_pot),
    ("frame1", ["kitchen group"], "kettle", 820, -135, 2, p_kettle),
    ("frame1", ["kitchen group"], "pots hanging", 760, -360, 3, p_pots_hanging),
    ("frame1", ["hold group"], "big crate", 60, 490, 0, p_big_crate),
    ("frame1", ["hold group"], "crate", 280, 500, 1, p_crate),
    ("frame1", ["hold group"], "crateS", 480, 490, 2, p_crateS),
    ("frame1", ["hold group"], "barrels", 720, 480, 3, p_barrels),
    ("frame1", ["hold group"], "green crates", 1000, 480, 4, p_green_crates),
    ("frame1", ["hold group"], "tank", 1220, 440, 5, p_hold_tank),
    ("frame1", ["hold group"], "barrel", 870, 500, 6, p_barrel),
    ("frame1", ["hold group"], "lil guys", 480, 355, 7, p_lil_guys),
    ("frame2", ["boat complete group", "lifeboatfun group"], "crane", -1070, -740, 0, p_crane),
    ("frame2", ["boat complete group"], "boat final", -100, 330, 0, p_boat_final),
    ("frame2", ["boat complete group"], "smoke stack 1", -680, -710, 1, lambda: p_smoke_stack(120, 270, "#ffffff")),
    ("frame2", ["boat complete group"], "smoke stack 2", -420, -700, 2, lambda: p_smoke_stack(110, 260, "#ffd23f")),
    ("frame2", ["boat complete group"], "support wires", 450, -1100 + 540, 3, p_support_wires),
    ("frame2", ["boat complete group"], "rudder", -1770, 500, 4, p_rudder),
    ("frame2", ["boat complete group"], "crane", -1540, -300, 5, p_crane),
    ("frame2", ["boat complete group"], "flag", 300, -1040, 6, p_flag),
    ("frame2", ["boat complete group"], "barrel", 1190, -80, -1, p_barrel_f2),
    ("frame2", ["boat complete group"], "barrel copy", 1290, -80, -1, p_barrel_f2),
    ("frame2", ["boat complete group"], "barrel copy 2", 1240, -240, -1, p_barrel_f2),
    ("frame2", ["boat complete group"], "lil dudes", 1420, -160, -1, p_lil_dudes),
    ("frame2", ["boat complete group"], "egg man", -130, -720, -1, p_egg_man),
    ("frame2", ["boat complete group"], "gull 1", -1000, -1150, -1, lambda: p_gull(130, 80, "up")),
    ("frame2", ["boat complete group"], "gull 2", -100, -1180, -1, lambda: p_gull(120, 76, "down")),
    ("frame2", ["boat complete group"], "gull 3", 560, -700, -1, lambda: p_gull(110, 70, "up")),
]

def scale_of(frame):
    return next(f[5] for f in FRAMES if f[0] == frame)

def write_pieces():
    sizes = {}
    for frame, groups, pid, X, Y, order, fn in PIECES:
        w, h, inner = fn()
        folder = f"{ROOT}/boat_ipadhd_{frame}"
        emit(f"{folder}/{pid}.svg", svg(w, h, inner))
        sizes[(frame, pid)] = (w, h)
    return sizes

def write_scenery():
    for folder, name, fn in (("backgrounds", "background0", bg_sky), ("backgrounds", "boat inside", bg_inside), ("art", "night sky", bg_night)):
        w, h, inner = fn()
        emit(f"{ROOT}/{folder}/{name}.svg", svg(w, h, inner))

def finished_ship():
    """The whole ship as the child finishes it, in frame-2 half units: 1750 x 900, hull canvas at (0, 570)."""
    parts = [g([ship_top()], 0, 300)]
    order = ["support wires", "flag", "smoke stack 1", "smoke stack 2", "crane", "rudder", "boat final", "barrel", "barrel copy", "barrel copy 2", "lil dudes", "egg man", "gull 1", "gull 2", "gull 3"]
    placed = {}
    for frame, groups, pid, X, Y, _, fn in PIECES:
        if frame == "frame2":
            placed.setdefault(pid, []).append((X, Y, fn))
    out = []
    for pid in ["crane"] + order:
        for X, Y, fn in placed.get(pid, []):
            w, h, inner = fn()
            out.append(g(inner, (X + 1800) / 2 - w / 2, (Y + 1300) / 2 - h / 2))
        placed.pop(pid, None)
    return 1750, 980, [g([ship_top()], 0, 650)] + out[:0] + out + [g(lifeboat(), (-1070 + 1800) / 2 + 40, (-740 + 1300) / 2 + 30)]

def write_results():
    w, h, inner = finished_ship()
    for path in ("content/puzzles/results/ResultsSpriteCollection/boat.svg", f"{ART}/finished ship.svg"):
        emit(path, svg(w, h, inner))

def xml_config(sizes):
    def piece_xml(frame, pid, X, Y, order, ind):
        w, h = sizes[(frame, pid)]
        o = f' order="{order}"' if order >= 0 else ""
        o += ' removable="true"' if (frame, pid) in REMOVABLE else ""
        return f'{ind}<piece id="{pid}" x="{X}" y="{Y}" width="{w:g}" height="{h:g}"{o}/>\n'
    out = ['<?xml version="1.0" encoding="utf-8"?>\n<puzzle slot-color="rgb(120,150,180)">\n  <resolution id="ipadhd">\n',
           '    <background id="background0" x="0" y="0" width="8640" height="3600" color="#6fc3ef"/>\n',
           '    <background id="boat inside" x="-100" y="20" width="3500" height="1280"/>\n',
           '    <background id="clouds" x="0" y="-1200" width="7000" height="600"/>\n',
           '    <foreground id="foreground0" x="0" y="560" width="9000" height="2400"/>\n    <frames>\n']
    for fid, FX, FY, FW, FH, _ in FRAMES:
        out.append(f'      <frame id="{fid}" x="{FX}" y="{FY}" width="{FW}" height="{FH}">\n')
        tops = []
        for p in PIECES:
            if p[0] == fid and p[1][0] not in tops:
                tops.append(p[1][0])
        for top in tops:
            at = GROUP_AT.get(top)
            out.append(f'        <group id="{top}" x="{at[0]}" y="{at[1]}">\n' if at else f'        <group id="{top}">\n')
            subs = []
            for p in PIECES:
                if p[0] == fid and p[1][0] == top and len(p[1]) > 1 and p[1][1] not in subs:
                    subs.append(p[1][1])
            for sub in subs:
                out.append(f'          <group id="{sub}">\n')
                for p in PIECES:
                    if p[0] == fid and p[1] == [top, sub]:
                        out.append(piece_xml(fid, p[2], p[3], p[4], p[5], "            "))
                out.append("          </group>\n")
            for p in PIECES:
                if p[0] == fid and p[1] == [top]:
                    out.append(piece_xml(fid, p[2], p[3], p[4], p[5], "          "))
            out.append("        </group>\n")
        out.append("      </frame>\n")
    out.append("    </frames>\n  </resolution>\n</puzzle>\n")
    text = "".join(out)
    for suffix in ("", "~3by2", "~16by9", "~19.5by9"):
        variant = text
        for fid, (FX, FY, FW, FH) in VARIANT_FRAMES.get(suffix, {}).items():
            plain = next(f for f in FRAMES if f[0] == fid)
            variant = variant.replace(f'<frame id="{fid}" x="{plain[1]}" y="{plain[2]}" width="{plain[3]}" height="{plain[4]}">',
                                      f'<frame id="{fid}" x="{FX}" y="{FY}" width="{FW}" height="{FH}">')
        emit(f"{ROOT}/config{suffix}.xml", variant)

# ---------- finished artwork: extra drawings, rigs, templates ----------

ART = f"{ROOT}/art"
F = {f: f"puzzles/boat/boat_ipadhd_{f}" for f in ("frame0", "frame1", "frame2")}
PIECE_AT = {(p[0], p[2]): (p[3], p[4]) for p in PIECES}
SHIP = (-50, -320)   # centre of the finished ship's drawing, in the file's units

def ship_body():
    """The finished ship without its crew, gulls and flag (they move): 1750 x 980 half units."""
    out = [g([ship_top()], 0, 650)]
    for frame, groups, pid, X, Y, _, fn in PIECES:
        if frame != "frame2" or pid in ("flag", "lil dudes", "egg man", "gull 1", "gull 2", "gull 3", "crane", "rudder"):
            continue
        w, h, inner = fn()
        out.append(g(inner, (X + 1800) / 2 - w / 2, (Y + 1300) / 2 - h / 2))
    return 1750, 980, out

def write_art():
    drawings = {
        "ship body": ship_body(),
        "dude left": (90, 160, [person(45, 6, 150, "#2e86c1", "#2b3a55", hat="beanie", arms="wave", look=(0.3, 0.1), open_=True)]),
        "dude right": (90, 160, [person(45, 12, 144, "#ffd23f", "#2b3a55", hat="beanie", arms="down", look=(-0.3, 0.1))]),
        "lifeboat": (130, 60, lifeboat()),
        "gull sitting": (120, 90, [gull(120, 90, "down")]),
        "skipper": (110, 170, [person(55, 6, 160, "#3f7a12", "#2b3a55", hat="cap", arms="wave", look=(0.4, 0.2), hair="#8a5a2b")]),
        "pink girl": (100, 165, [person(50, 6, 155, "#ff7eb6", "#8f4fa3", hat="bandana", arms="wave", look=(0.5, 0.2), open_=True)]),
    }
    for name, (w, h, inner) in drawings.items():
        emit(f"{ART}/{name}.svg", svg(w, h, inner))
    # the race's smiling cloud drifts over the finished picture too
    for name in ("cloud", "star"):
        with open(os.path.join(REPO, f"content/sprites/payoffs/boat/{name}.svg")) as f:
            emit(f"{ART}/{name}.svg", f.read())

def key(t, v, curve=None):
    k = {"time": t, "value": v}
    if curve: k["curve"] = curve
    return k

def wobble(length, amount, loop=False, name="", part="body", lift=0, squash=0):
    keys = [key(0, 0, "easeInOut"), key(length * 0.25, amount, "easeInOut"), key(length * 0.75, -amount, "easeInOut"), key(length, 0)]
    chans = {"rotation": keys}
    if lift:
        chans["position"] = [key(0, [0, 0], "easeOut"), key(length * 0.4, [0, lift], "easeIn"), key(length * 0.8, [0, 0]), key(length, [0, 0])]
    if squash:
        chans["scale"] = [key(0, [1, 1]), key(length * 0.3, [1 + squash, 1 - squash], "easeInOut"), key(length * 0.6, [1 - squash, 1 + squash], "easeInOut"), key(length, [1, 1])]
    return {"name": name, "length": length, "loop": loop, "parts": {part: chans}}

def rig(parts, animations):
    return {"parts": parts, "animations": animations}

def part(name, collection, sprite, scale=1, pivot=(0.5, 0.5), at=(0, 0), order=0, parent=None):
    p = {"name": name, "collection": collection, "sprite": sprite, "pivot": list(pivot),
         "rest": {"position": list(at), "scale": scale, "order": order}}
    if parent: p["parent"] = parent
    return p

def scaled(anim, base):
    """The same clip for a part shown at another rest scale."""
    for chans in anim["parts"].values():
        for k in chans.get("scale", []):
            k["value"] = [k["value"][0] * base, k["value"][1] * base]
    return anim

RIGS = {
    "boat_engine": rig([part("body", F["frame0"], "engine", pivot=(0.5, 0))],
                       [wobble(2.0, 0.6, True, "idle", squash=0.01),
                        {"name": "engine fast", "length": 0.2, "loop": True, "parts": {"body": {
                            "position": [key(0, [0, 0]), key(0.05, [-4, 3]), key(0.1, [0, 0]), key(0.15, [4, 3]), key(0.2, [0, 0])],
                            "scale": [key(0, [1, 1]), key(0.1, [1.03, 0.98]), key(0.2, [1, 1])]}}}]),
    "boat_engine_girl": rig([part("body", F["frame0"], "engine girl", pivot=(0.5, 0))],
                            [wobble(3.0, 1.5, True, "idle"), wobble(1.2, 6, False, "engine room pink girl writing", lift=14)]),
    "boat_sleeper": rig([part("body", F["frame0"], "sleepy guy", pivot=(0.5, 0))],
                        [{"name": "snore", "length": 3.0, "loop": True, "parts": {"body": {"scale": [
                            key(0, [1, 1], "easeInOut"), key(1.5, [1.0, 1.04], "easeInOut"), key(3.0, [1, 1])]}}}]),
    "boat_cook": rig([part("body", F["frame1"], "chef", pivot=(0.5, 0))],
                     [wobble(2.4, 2, True, "idle"), wobble(0.9, 9, False, "kitchen spoon guy", lift=26)]),
    "boat_mice": rig([part("body", F["frame1"], "lil guys", pivot=(0.5, 0))],
                     [wobble(2.0, 2, True, "idle"), wobble(0.6, 0, False, "big sqwuak", lift=40, squash=0.12)]),
    "boat_gulls": rig([part("gull 1", F["frame2"], "gull 1", 2, at=(-950, 830)),
                       part("gull 2", F["frame2"], "gull 2", 2, at=(-50, 860)),
                       part("gull 3", F["frame2"], "gull 3", 2, at=(610, 380))],
                      [{"name": "glide", "length": 4.0, "loop": True, "parts": {
                          n: {"position": [key(0, [x, y], "easeInOut"), key(2.0, [x + dx, y + 30], "easeInOut"), key(4.0, [x, y])]}
                          for n, x, y, dx in (("gull 1", -950, 830, 40), ("gull 2", -50, 860, -30), ("gull 3", 610, 380, 20))}},
                       scaled(wobble(0.6, 14, False, "big sqwuak", part="gull 1", squash=0.15), 2),
                       scaled(wobble(0.6, -14, False, "seagull sqwuak right", part="gull 2", squash=0.15), 2),
                       scaled(wobble(0.6, 14, False, "seagull left", part="gull 3", squash=0.15), 2)]),
    "boat_dude_left": rig([part("body", "puzzles/boat/art", "dude left", 2, pivot=(0.5, 0))],
                          [wobble(2.2, 2, True, "idle"), scaled(wobble(0.8, 10, False, "left deck hand jump", lift=60, squash=0.06), 2)]),
    "boat_dude_right": rig([part("body", "puzzles/boat/art", "dude right", 2, pivot=(0.5, 0))],
                           [wobble(2.6, 2, True, "idle"), scaled(wobble(0.8, -10, False, "right deck hand", lift=40, squash=0.06), 2)]),
    "boat_rudder": rig([part("body", F["frame2"], "rudder", 2, pivot=(0.5, 0.95))],
                       [{"name": "still", "length": 1.0, "loop": True, "parts": {}},
                        {"name": "rudder", "length": 1.2, "loop": False, "parts": {"body": {"rotation": [
                            key(0, 0, "easeInOut"), key(0.3, 18, "easeInOut"), key(0.9, -18, "easeInOut"), key(1.2, 0)]}}}]),
    "boat_flag": rig([part("body", F["frame2"], "flag", 2, pivot=(0.95, 0.5))],
                     [{"name": "flag idle", "length": 3.0, "loop": True, "parts": {"body": {"scale": [
                          key(0, [2, 2], "easeInOut"), key(1.5, [1.92, 2.04], "easeInOut"), key(3.0, [2, 2])]}}},
                      {"name": "flag_wave", "length": 0.5, "loop": True, "parts": {"body": {
                          "scale": [key(0, [2, 2], "easeInOut"), key(0.25, [1.7, 2.12], "easeInOut"), key(0.5, [2, 2])],
                          "rotation": [key(0, 0, "easeInOut"), key(0.25, 6, "easeInOut"), key(0.5, 0)]}}}]),
    "boat_crane": rig([part("arm", F["frame2"], "crane", 2, pivot=(0.2, 0.05)),
                       part("boat", "puzzles/boat/art", "lifeboat", 1, at=(168, 75), parent="arm")],
                      [{"name": "swing", "length": 4.0, "loop": True, "parts": {"boat": {"rotation": [
                           key(0, -3, "easeInOut"), key(2.0, 3, "easeInOut"), key(4.0, -3)]}}},
                       {"name": "open", "length": 1.4, "loop": False, "parts": {
                           "arm": {"rotation": [key(0, 0, "easeInOut"), key(0.5, 10, "easeInOut"), key(1.0, -4, "easeInOut"), key(1.4, 0)]},
                           "boat": {"position": [key(0, [168, 75], "easeIn"), key(0.5, [168, 10], "easeOut"), key(1.4, [168, 75])],
                                    "rotation": [key(0, 0), key(0.6, -12, "easeInOut"), key(1.4, 0)]}}}]),
    "boat_cargo_crane": rig([part("arm", F["frame2"], "crane", 2, pivot=(0.2, 0.05))],
                            [{"name": "still", "length": 1.0, "loop": True, "parts": {}},
                             {"name": "open", "length": 1.4, "loop": False, "parts": {
                                 "arm": {"rotation": [key(0, 0, "easeInOut"), key(0.5, 12, "easeInOut"), key(1.0, -5, "easeInOut"), key(1.4, 0)]}}}]),
    "boat_start": rig([], [{"name": "start", "length": 2.0, "loop": False, "parts": {}, "events": [{"time": 1.5, "name": "startPayoff"}]}]),
}

def write_rigs():
    import json
    for name, r in RIGS.items():
        emit(f"content/rigs/{name}.json", json.dumps(r, indent=1) + "\n")

GROUP_AT = {"boat complete group": SHIP}

def xa(v):
    return "" if v is None else f"{v:g}"

def obj(name, x, y, z=0, sprite=None, collection=None, scale=None, comps=(), children=(), tag="object"):
    attrs = f'name="{name}" x="{x:g}" y="{y:g}"' + (f' z="{z:g}"' if z else "")
    if collection: attrs += f' collection="{collection}"'
    if sprite: attrs += f' sprite="{sprite}"'
    if scale: attrs += f' scale="{scale:g}"'
    inner = "".join(comps) + "".join(children)
    return f"<{tag} {attrs}>{inner}</{tag}>" if inner else f"<{tag} {attrs}/>"

def comp(type_, **settings):
    s = "".join(f' {k}="{v}"' for k, v in settings.items())
    return f'<component type="{type_}"{s}/>'

# Touch areas reach towards the camera (short of it: the board camera stands at z -100), so a tap finds them before
# the ship's own box and the sea in front of it.
TOUCH_DEPTH = 400

# The board stands its backgrounds at z 700, 699, 698 in file order; the clouds' holder is the third.
CLOUDS_AT = 698
CLOUD_Z = 640
RACE_CLOUD_Z = 600

def hitbox(name, x, y, w, h, z=-20):
    return obj(name, x, y, z, comps=[comp("BoxCollider", Size=f"{w:g},{h:g},{TOUCH_DEPTH}"), comp("InputDetectable"), comp("ClickableView")])

def tap(w, h, cy=0):
    return [comp("BoxCollider", Size=f"{w:g},{h:g},{TOUCH_DEPTH}", Center=f"0,{cy:g},0"), comp("InputDetectable")]

def world(frame, pid, origin=(0, 0)):
    X, Y = PIECE_AT[(frame, pid)]
    return X - origin[0], -(Y - origin[1])

def size(frame, pid):
    fn = next(p[6] for p in PIECES if p[0] == frame and p[2] == pid)
    w, h, _ = fn()
    return w * scale_of(frame), h * scale_of(frame)

def sprite_obj(frame, pid, origin=(0, 0), z=0):
    x, y = world(frame, pid, origin)
    s = scale_of(frame)
    return obj(pid, x, y, z, pid, f"boat_ipadhd_{frame}", s if s != 1 else None)

def rig_obj(name, frame, pid, rigname, comps=(), children=(), pivot_bottom=True, origin=(0, 0), z=0):
    x, y = world(frame, pid, origin)
    if pivot_bottom:
        y -= size(frame, pid)[1] / 2
    return obj(name, x, y, z, comps=[comp("BoneAnimation", RigPath=f"rigs/{rigname}")] + list(comps), children=children)

def group_template(gid, body):
    return f'  <template path="groups/{gid}">\n    ' + "\n    ".join(body) + "\n  </template>\n"

def templates_xml():
    t = ['<?xml version="1.0" encoding="utf-8"?>\n<templates>\n']
    # scenery, centred on the first frame (world -850, -60)
    # The sky, placed by the board at the first frame's centre (world y -60); tapping the sun slides it down to the
    # night above it and lights the stars one by one; the moon, where the sun was, brings the day back.
    SKY = 13
    night_at = 300 * SKY
    stars = [obj(f"star{i}", x, y, -1, "star", "art", 1.6, comps=[comp("StarView", nextFlick=f"{0.3 * i:g}")])
             for i, (x, y) in enumerate(((-2600, 700), (-1700, 1300), (-800, 900), (200, 1400), (1200, 1000), (2100, 1500), (2900, 800)))]
    sun = ((600 - 360) * SKY, (150 - 40) * SKY)
    t.append('  <template path="backgrounds/background0">' + "".join([
        obj("day", 0, 0, 0, "background0", "backgrounds", SKY),
        obj("night", 0, night_at, 0, "night sky", "art", SKY),
        obj("starsField", 0, night_at, -2, comps=[comp("StarsFieldView")], children=stars),
    ] + [obj(name, sun[0], sun[1] + dy, -3, comps=[comp("BoxCollider", Size=f"{40 * SKY},{40 * SKY},{TOUCH_DEPTH}"), comp("InputDetectable"),
            comp("TapMessage", onTap="@:switchLight"), comp("TapMessage", onTap="@starsField:switchLight")]) for name, dy in (("sun", 0), ("moon", night_at))] + [
        comp("BoatBackgroundView", dayY="-60", nightY=f"{-60 - night_at}"),
    ]) + "</template>\n")
    # Steam puffs from the pipe's open ends until its piece is in. Drawn by the board's camera (in front of the slots
    # at z 600-, behind the pieces at 300-), the walls being the second background (z 699).
    px, py = world("frame0", "steam pipe", origin=(-850, 60))
    half = size("frame0", "steam pipe")[0] / 2
    steam = [obj(f"steam {side}", px + dx * (half - 6), py, 0, comps=[comp("ParticleSystem", Loop="true", Duration="1",
                 EmissionRate="24", StartLifetime="1.5", StartSpeed="45", StartSize="70", StartColor="#ffffff",
                 ColorOverLifetimeEnd="rgba(255,255,255,0)", SizeOverLifetimeEnd="2.2", GravityModifier="-12",
                 Shape="Circle", ShapeRadius="8")]) for side, dx in (("left", -1), ("right", 1))]
    leak = obj("steam leak", 0, 0, -200, comps=[comp("DeactivateAfterpuzzlepiece", trigger="steam pipe", delay="1")],
               children=steam).replace("<object ", '<object tag="AlwaysDefaultLayer" ', 1)
    t.append('  <template path="backgrounds/boat inside">' + obj("walls", 750, 40, 0, "boat inside", "backgrounds", 2) + leak + "</template>\n")
    # two smiling clouds drift over the sea; once the ship is finished a tap sends one racing off. They are scenery
    # of the sky, drawn with the backgrounds and so behind the piece tray; their touch areas stay on the board's layer.
    # The clouds' holder is the third background (z 698): the clouds stand at z 640 and the race's at 600, in front of
    # the sky (700) and the cabin walls (699).
    clouds = []
    for i, (x, y, speed) in enumerate(((-650, 1160, 25), (1750, 1310, 18)), 1):
        clouds.append(obj(f"cloud{i}", x, y, CLOUD_Z - CLOUDS_AT, "cloud", "art", 0.8 + 0.2 * (i % 2), comps=[comp("mover",
            directionToMove="-1,0,0", speed=str(speed), minX="-3000", maxX="4500", minY=str(y), maxY=str(y),
            distanceToMoveWhenEventOccurs="-800,0,0", speedAfterEventOccurs="5", trigger=f"cloud{i}Hit")],
            children=[hitbox(f"cloud{i}Hit", 0, 0, 650, 300, 0).replace("<object ", '<object tag="AlwaysDefaultLayer" ', 1)]))
    # the race's clouds: asleep until the race has opened its view; they then scroll with the race from the right
    # edge of the view (the race places and spreads them) and come round again; each carries its (unused) rain
    race = [obj(f"race cloud{i}", 0, dy, 0, "cloud", "art", s, comps=[comp("CloudView")],
                children=[obj("rain", 0, -120, 0, comps=[comp("ParticleSystem", PlayOnAwake="false", EmissionEnabled="false")])]
                ).replace("<object ", '<object active="false" ', 1)
            for i, (dy, s) in enumerate(((0, 0.9), (160, 0.7), (-90, 1.1)), 1)]
    clouds.append(f'<object name="race clouds" x="0" y="0" z="{RACE_CLOUD_Z - CLOUDS_AT:g}">' + "".join(race) + "</object>")
    t.append('  <template path="backgrounds/clouds">' + "".join(clouds) + "</template>\n")
    # frame 0
    w, h = size("frame0", "engine")
    ex, ey = world("frame0", "engine")
    gw, gh = size("frame0", "engine girl")
    t.append(group_template("engine room group", [
        rig_obj("engine", "frame0", "engine", "boat_engine"),
        hitbox("engineHit", ex, ey, w, h),
        rig_obj("engine girl", "frame0", "engine girl", "boat_engine_girl",
                tap(gw, gh, gh / 2) + [comp("EngineGirlView", anim="@engine girl", playSound="true", soundName="boatcrew")]),
        comp("EngineView", anim="@engine", playSound="true", idle="idle")]))
    t.append(group_template("hospital group", [sprite_obj("frame0", p) for p in ("fire e 1", "fire e 2", "fire e 3")]))
    t.append(group_template("stairwell group", [sprite_obj("frame0", p) for p in ("steam pipe", "yellow tank", "big crate", "lil crate")]))
    sw, sh = size("frame0", "sleepy guy")
    t.append(group_template("bunk group", [rig_obj("sleepy guy", "frame0", "sleepy guy", "boat_sleeper",
                                                   tap(sw, sh, sh / 2) + [comp("SleepyGuy", anim="@sleepy guy")])]))
    # frame 1
    t.append(group_template("captain group", [sprite_obj("frame1", p) for p in ("green guy", "wheel")]))
    t.append(group_template("captain room group2", [sprite_obj("frame1", "map")]))
    cw, ch = size("frame1", "chef")
    cx, cy = world("frame1", "chef")
    t.append(group_template("kitchen group", [sprite_obj("frame1", p) for p in ("pot", "kettle", "pots hanging")] + [
        rig_obj("chef", "frame1", "chef", "boat_cook"), hitbox("cookHit", cx, cy, cw, ch),
        comp("CookView", anim="@chef", playSound="true", soundName="boatpots", secondSoundName="boatcrew")]))
    mw, mh = size("frame1", "lil guys")
    mx, my = world("frame1", "lil guys")
    t.append(group_template("hold group", [sprite_obj("frame1", p, z=1) for p in ("big crate", "crate", "crateS", "barrels", "green crates", "tank", "barrel")] + [
        rig_obj("lil guys", "frame1", "lil guys", "boat_mice"), hitbox("mouseHit", mx, my, mw, mh), comp("mouseView", anim="@lil guys")]))
    # frame 2: the lifeboat on its crane, then the whole ship
    t.append(group_template("lifeboatfun group", [obj("lifeboat crane", -1196, 470, 0,
        comps=[comp("BoneAnimation", RigPath="rigs/boat_crane")] + tap(420, 600, 270) + [comp("CraneView", anim="@lifeboat crane")])]))
    o = SHIP
    def rel(X, Y): return X - o[0], -(Y - o[1])
    crew = lambda name, X, Y, sprite, coll: obj(name, *rel(X, Y), -6, sprite, coll, 2, comps=[comp("BoatCharacterView")])
    boat = [
        obj("body", 0, 0, 0, "ship body", "art", 2),
        obj("lifeboat crane", -1146, 150, -2, comps=[comp("BoneAnimation", RigPath="rigs/boat_crane")] + tap(420, 600, 270) + [comp("CraneView", anim="@lifeboat crane")]),
        obj("cargo crane", -1616, -290, -2, comps=[comp("BoneAnimation", RigPath="rigs/boat_cargo_crane")] + tap(420, 600, 270) + [comp("CraneView", anim="@cargo crane")]),
        obj("rudder", -1720, -30, 2, comps=[comp("BoneAnimation", RigPath="rigs/boat_rudder")], children=[hitbox("rudderHit", 0, -150, 180, 300)]),
        obj("flag", 510, 720, -3, comps=[comp("BoneAnimation", RigPath="rigs/boat_flag"), comp("animationPlay", myAnimationName="flag_wave",
            hitboxName="flagHit", playSound="true", soundName="boatflag", idleAnim="flag idle", delayBeforeRelease="0.3")],
            children=[hitbox("flagHit", -160, 0, 320, 220)]),
        obj("gulls", 0, 0, -8, comps=[comp("BoneAnimation", RigPath="rigs/boat_gulls")]),
        hitbox("grull1Hit", -950, 830, 260, 160), hitbox("grull2Hit", -50, 860, 240, 150), hitbox("grull3Hit", 610, 380, 220, 140),
        obj("lildudes", *rel(1420, 0), -6, comps=[comp("BoatCharacterView")], children=[
            obj("dude left", -90, 0, 0, comps=[comp("BoneAnimation", RigPath="rigs/boat_dude_left")], children=[hitbox("leftDude", 0, 160, 170, 320)]),
            obj("dude right", 90, 0, 0, comps=[comp("BoneAnimation", RigPath="rigs/boat_dude_right")], children=[hitbox("rightDude", 0, 150, 170, 300)])]),
        crew("eggman", -130, -720, "egg man", "boat_ipadhd_frame2"),
        crew("pinkgirl", -1250, -165, "pink girl", "art"),
        crew("skipper", 250, -170, "skipper", "art"),
        crew("bird0", -680, -1070, "gull sitting", "art"),
        crew("bird1", 900, -530, "gull sitting", "art"),
        obj("bird", -2400, 1500, -9, "gull 2", "boat_ipadhd_frame2", 1.6, comps=[comp("BirdView")]),
    ]
    t.append(f'  <template path="groups/boat complete group">\n    ' + "\n    ".join(boat) + "\n    " + "".join([
        comp("BoxCollider", Size="3300,1570,360", Center="0,-185,0"),
        comp("Rigidbody", Mass="1", Constraints="FreezePositionX, FreezePositionZ, FreezeRotation"),
        comp("FloatingObject", floatingArea="3400,1940,0"),
        comp("BoatDraggable"),
        comp("BoatView"),
        comp("GullView", anim="@gulls", playSound="true", soundName="seagull"),
        comp("lilDudeLeftView", leftDude="@lildudes/dude left", playSound="true", soundName="boatcrew"),
        comp("lilDudeRightView", rightDude="@lildudes/dude right", playSound="true", soundName="boatcrew"),
        comp("Rudder", anim="@rudder", canInteract="true"),
        comp("PayoffBoatView", scenery="boat inside", raceZoom="1.35", playTime="45"),
        comp("PayoffSinkView"),
        comp("Animation", RigPath="rigs/boat_start"),
    ]) + "\n  </template>\n")
    # the second frame's rooms wait in the boat's preload scene; the board takes them from there
    for gid in ("captain group", "captain room group2", "kitchen group", "hold group"):
        t.append(f'  <template path="preload/{gid}" from="groups/{gid}"/>\n')
    # the finished ship over the first frame before the first piece; the board puts "result" at (480, -1260), half size
    t.append('  <template path="results/intro">' + obj("backdrop", -2660, 1920, 260, "background0", "backgrounds", 11)
             + obj("picture", -2660, 2400, 250, "finished ship", "art", 2) + "</template>\n")
    t.append("</templates>\n")
    emit(f"{ROOT}/templates.xml", "".join(t))

if __name__ == "__main__":
    out = sys.argv[1] if len(sys.argv) > 1 else REPO
    os.makedirs(out, exist_ok=True)
    os.chdir(out)
    sizes = write_pieces()
    write_scenery()
    write_results()
    xml_config(sizes)
    write_art()
    write_rigs()
    templates_xml()
