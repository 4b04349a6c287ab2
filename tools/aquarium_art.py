#!/usr/bin/env python3
"""Draws the aquarium's scenery, vehicles, divers and props as SVG.

Run from the repository root: python3 tools/aquarium_art.py
The boat is the boat puzzle's finished ship and the submarine the submarine puzzle's finished picture, both taken
from the same drawings, so a reward looks like what the child built. Only content/sprites is written.
"""
import math, os, re, sys

sys.path.insert(0, os.path.dirname(__file__))
import boat_art as B
from boat_art import INK, dark, light, st, rect, flat, circ, dot, ell, path, line, g, svg, eyes, smile, person

SPRITES = "content/sprites"
BG = f"{SPRITES}/aquarium/background"
VEH = f"{SPRITES}/aquarium/vehicles"
SUB = f"{SPRITES}/aquarium/submarine"
CLOUDS = f"{SPRITES}/aquarium/clouds"
DIVER = f"{SPRITES}/creatures/diver"

SAND = "#f4d9a0"
GREEN, LEAF = "#3f7a12", "#7cc45a"


def sw(w):
    B.SW[0] = w


def write(folder, name, w, h, inner):
    os.makedirs(folder, exist_ok=True)
    with open(f"{folder}/{name}.svg", "w") as f:
        f.write(svg(w, h, inner))


def op(shape, alpha):
    return shape.replace("/>", f' opacity="{alpha}"/>', 1)


# ---------- vehicles ----------

SHIP_SCALE = 0.42
SHIP_CROP = (0, 60, 1750, 920)    # x, y, w, h of the finished ship's canvas that holds the ship


def ship_parts(skip):
    """The finished ship as the boat puzzle draws it (houses, funnels, mast, cranes, lifeboat), less the skipped pieces."""
    out = [g([B.ship_top()], 0, 650)]
    order = ["crane", "support wires", "flag", "smoke stack 1", "smoke stack 2", "rudder", "boat final",
             "barrel", "barrel copy", "barrel copy 2", "lil dudes", "egg man"]
    placed = {}
    for frame, groups, pid, X, Y, _, fn in B.PIECES:
        if frame == "frame2":
            placed.setdefault(pid, []).append((X, Y, fn))
    for pid in order:
        if pid in skip:
            continue
        for X, Y, fn in placed.get(pid, []):
            w, h, inner = fn()
            out.append(g(inner, (X + 1800) / 2 - w / 2, (Y + 1300) / 2 - h / 2))
    out.append(g(B.lifeboat(), (-1070 + 1800) / 2 + 40, (-740 + 1300) / 2 + 30))
    return out


def boat():
    """The white ship at the aquarium's scale, its crew on the bow drawn apart (they hop); the rudder is the motor's."""
    x, y, w, h = SHIP_CROP
    W, H = round(w * SHIP_SCALE), round(h * SHIP_SCALE)
    return W, H, [g([g(ship_parts({"lil dudes", "rudder"}), -x, -y)], 0, 0, 0, SHIP_SCALE)]


def crew():
    """The two sailors who wave from the ship's bow in the puzzle."""
    w, h, inner = B.p_lil_dudes()
    return w, h, inner


def motor():
    """The ship's screw and rudder under the stern: tapped, it churns the water."""
    sw(4)
    out = [rect(26, 0, 10, 40, "#5a5f69", 4)]
    out.append(path("M30 10 L56 10 Q60 50 50 88 L30 88 Z", "#e84b3c"))
    out.append(flat(44, 16, 8, 66, dark("#e84b3c", 0.85), 4))
    out.append(flat(34, 16, 5, 50, "#ffffff", 3, 0.4))
    # three-bladed propeller on its shaft, in front of the rudder
    out.append(rect(2, 52, 30, 8, "#7d8a96", 4))
    for a in (0, 120, 240):
        out.append(g([path("M0 0 Q10 -6 12 -22 Q2 -26 -4 -10 Z", "#ffd23f", "#a8741a", 3)], 12, 56, a))
    out.append(circ(12, 56, 6, "#f4b23c", "#a8741a", 3))
    return 60, 90, out


def puff():
    sw(3)
    body = "M18 52 Q2 52 6 38 Q8 24 24 28 Q28 8 46 12 Q64 6 66 26 Q80 30 74 44 Q70 54 58 52Z"
    return 80, 60, [path(body, "#ffffff", "#c9d6e0"), path("M12 46 Q30 54 62 48 Q70 46 72 42 Q66 52 56 52 L20 52 Q10 52 12 46Z", "#dfe8ef", "none", 0),
                    line("M24 30 Q30 36 40 34 M46 14 Q52 22 60 24", "#dfe8ef", 3), dot(34, 26, 7, "#ffffff", 0.9), dot(52, 22, 5, "#ffffff", 0.9),
                    dot(66, 36, 3, "#ffffff", 0.9), path(body, "none", "#c9d6e0", 3)]


def bubble():
    sw(3)
    return 50, 50, [circ(25, 25, 21, "#bfe9ff", "#ffffff", 3).replace('fill="#bfe9ff"', 'fill="#bfe9ff" fill-opacity="0.45"'),
                    op(circ(25, 25, 15, "#e8f6fd", "none", 0), 0.35), line("M14 18 Q18 11 26 10", "#ffffff", 4), dot(33, 34, 3, "#ffffff", 0.7),
                    line("M36 30 Q38 24 36 18", "#ffffff", 2)]


def arrow():
    """The swipe-up hint: a fat white arrow with a blue rim and a finger-stroke trail."""
    sw(6)
    a = "M60 6 L112 66 H80 V150 Q80 156 74 156 H46 Q40 156 40 150 V66 H8Z"
    return 120, 160, [path(a, "#ffffff", "#2e86c1"), flat(46, 74, 10, 74, "#8ad3f0", 5, 0.6), line("M60 22 L90 58", "#ffffff", 5),
                      path("M60 6 L112 66 H92 L60 30 L28 66 H8Z", "#e8f6fd", "none", 0), path(a, "none", "#2e86c1", 6)]


def alert():
    sw(6)
    out = [rect(6, 6, 208, 148, "#ffffff", 28, "#2e86c1"), flat(12, 118, 196, 30, "#e8f6fd", 22)]
    # a little bin with its lid, for clearing the sea
    out.append(rect(88, 30, 44, 8, "#8ad3f0", 4, "#2e86c1", 4))
    out.append(rect(102, 22, 16, 10, "#8ad3f0", 4, "#2e86c1", 4))
    out.append(path("M82 40 H138 L132 86 Q131 92 125 92 H95 Q89 92 88 86Z", "#8ad3f0", "#2e86c1", 5))
    out.append(line("M100 50 V82 M110 50 V82 M120 50 V82", "#2e86c1", 4))
    return 220, 160, out


def round_button(fill, mark):
    sw(5)
    return 100, 100, [circ(50, 50, 44, fill), path("M14 60 Q50 96 86 60 Q80 90 50 92 Q20 90 14 60Z", dark(fill, 0.85), "none", 0),
                      op(ell(38, 26, 16, 8, "#ffffff", "none", 0), 0.45), dot(64, 20, 4, "#ffffff", 0.5), mark, circ(50, 50, 44, "none", dark(fill))]


def yes():
    return round_button("#66bb6a", line("M28 56 L44 72 L74 38", dark("#66bb6a", 0.7), 10) + line("M28 52 L44 68 L74 34", "#ffffff", 10))


def no():
    return round_button("#ef5350", line("M32 36 L68 72 M68 36 L32 72", dark("#ef5350", 0.7), 10) + line("M32 32 L68 68 M68 32 L32 68", "#ffffff", 10))


# ---------- the submarine ----------

SUB_RESULT = "content/puzzles/results/ResultsSpriteCollection/submarine.svg"


def submarine():
    """The submarine puzzle's finished picture with a headlamp on its nose; mirrored, as the aquarium flips its texture."""
    text = open(SUB_RESULT).read()
    m = re.match(r'<svg[^>]*width="(\d+)" height="(\d+)"[^>]*>', text)
    w, h = int(m.group(1)), int(m.group(2))
    inner = text[m.end():text.rindex("</svg>")]
    sw(6)
    lamp = [rect(1420, 650, 56, 92, "#c0c8d0", 18, "#7d8a96", 6), circ(1474, 696, 36, "#fff6c0", "#a8741a", 7),
            dot(1480, 684, 12, "#ffffff", 0.9)]
    return w, h, [g([inner] + lamp, w, 0, 0, -1, 1)]


def periscope():
    """The periscope that rises while the submarine surfaces, in the finished submarine's yellow."""
    sw(5)
    out = [path("M62 196 V58 H98 V196Z", "#ffd23f", "#a8741a"), flat(68, 64, 10, 130, "#ffffff", 4, 0.4),
           flat(86, 64, 8, 130, dark("#ffd23f", 0.85), 4)]
    out.append(rect(50, 120, 60, 14, "#f4b23c", 6, "#a8741a", 4))
    out.append(rect(54, 150, 52, 12, "#f4b23c", 6, "#a8741a", 4))
    out.append(path("M40 18 H118 Q138 18 138 38 V62 Q138 72 128 72 H52 Q40 72 40 60Z", "#ffd23f", "#a8741a"))
    out.append(flat(48, 56, 80, 12, dark("#ffd23f", 0.85), 6))
    out.append(ell(118, 45, 14, 18, "#8ad3f0", "#a8741a", 4))
    out.append(ell(114, 39, 4, 6, "#ffffff", "none", 0))
    out.append(op(flat(50, 24, 50, 8, "#ffffff", 4), 0.5))
    return 160, 200, out


# ---------- divers ----------

SUIT, SUIT2, TANK, FIN, SKIN = "#1d5f8f", "#ffd23f", "#c0c8d0", "#ff8a1f", "#f6c9a0"


def diver_body():
    """A diver swimming to the right: tank on the back, orange-striped suit, arms forward, fins behind."""
    sw(3)
    out = []
    # fins and legs
    out.append(path("M34 30 L6 12 Q2 20 8 28 L4 34 Q4 44 10 46 L34 38 Z", FIN))
    out.append(flat(8, 36, 20, 6, dark(FIN, 0.85), 3))
    out.append(rect(26, 22, 24, 10, SUIT, 5, dark(SUIT, 0.7)))
    out.append(rect(26, 32, 24, 10, SUIT, 5, dark(SUIT, 0.7)))
    # air tank with its valve and hose
    out.append(rect(56, 2, 58, 16, TANK, 8, "#a8741a"))
    out.append(flat(60, 12, 50, 5, dark(TANK, 0.85), 3))
    out.append(op(flat(62, 5, 28, 3, "#ffffff", 2), 0.6))
    out.append(rect(114, 6, 8, 8, "#c0c8d0", 2, "#7d8a96"))
    out.append(line("M120 10 Q134 6 138 16", "#5a5f69", 3))
    # body with a stripe, shadow and highlight
    out.append(rect(44, 14, 90, 32, SUIT, 16, dark(SUIT, 0.7)))
    out.append(flat(50, 34, 78, 10, dark(SUIT, 0.7), 5))
    out.append(flat(80, 16, 10, 28, SUIT2))
    out.append(op(flat(56, 18, 22, 5, "#ffffff", 3), 0.3))
    # belt and arm reaching forward
    out.append(flat(70, 16, 5, 28, "#5a5f69"))
    out.append(line("M116 34 Q134 44 150 40", dark(SUIT, 0.7), 12))
    out.append(line("M116 34 Q134 44 150 40", SUIT, 7))
    out.append(circ(152, 39, 5, SKIN, INK, 2))
    return 160, 60, out


def diver_head():
    """The diver's head: hood, a wide mask with a big eye behind the glass, the mouthpiece and a trail of bubbles."""
    sw(3)
    out = [circ(28, 30, 22, SUIT, dark(SUIT, 0.7)), circ(30, 34, 16, SKIN, "#c08a5a", 2)]
    out.append(rect(22, 14, 32, 22, "#8ad3f0", 10, INK, 3))
    out.append(op(flat(26, 17, 24, 8, "#ffffff", 4), 0.45))
    out.append(circ(40, 25, 6, "#ffffff", INK, 2))
    out.append(dot(42, 25, 3.4, INK))
    out.append(dot(41, 23.6, 1.2, "#ffffff"))
    out.append(flat(14, 20, 10, 6, "#ff8a1f", 3))
    out.append(rect(40, 38, 12, 8, "#5a5f69", 3, "#2b2f36", 2))
    out.append(line("M30 42 Q34 46 39 43", INK, 2.5))
    out.append(circ(50, 8, 3.5, "#e8f6fd", "#8ad3f0", 1.5))
    return 56, 56, out


# ---------- scenery ----------

def sun():
    sw(6)
    out = []
    for i in range(12):
        a = i * 30
        out.append(g([path("M-10 -62 L0 -92 L10 -62 Z", "#ffd23f", "#f4a21c", 4)], 100, 100, a))
    out.append(circ(100, 100, 58, "#ffe066", "#f4a21c"))
    out.append(path("M50 120 Q100 170 150 120 Q140 152 100 156 Q60 152 50 120Z", "#ffd23f", "none", 0))
    out.append(op(ell(78, 72, 20, 11, "#ffffff", "none", 0), 0.5))
    out.append(eyes(100, 94, 9, (0.1, 0.2), 38))
    out.append(dot(68, 116, 8, "#ff8a8a", 0.6))
    out.append(dot(132, 116, 8, "#ff8a8a", 0.6))
    out.append(smile(100, 120, 30))
    return 200, 200, out


def cloud():
    sw(4)
    body = "M30 100 Q0 100 8 76 Q14 56 42 62 Q44 24 86 28 Q104 2 138 16 Q170 6 180 40 Q222 34 228 70 Q238 100 206 100Z"
    return 240, 120, [path(body, "#ffffff", "#b9d9ee"),
                      path("M14 88 Q60 98 120 92 Q180 98 226 84 Q226 98 206 100 L30 100 Q10 100 14 88Z", "#e3f1fa", "none", 0),
                      op(ell(92, 44, 26, 10, "#ffffff", "none", 0), 0.9), op(ell(150, 34, 18, 8, "#ffffff", "none", 0), 0.9),
                      path(body, "none", "#b9d9ee", 4)]


def palm(x, y):
    """A palm tree whose foot is at (x, y)."""
    out = []
    trunk = f"M{x-10} {y} Q{x+6} {y-70} {x-14} {y-140} L{x+2} {y-142} Q{x+24} {y-70} {x+12} {y} Z"
    out.append(path(trunk, "#b07a45", "#7a5230", 5))
    for t in (0.2, 0.4, 0.6, 0.8):
        yy = y - 142 * t
        out.append(line(f"M{x-8+6*t} {yy} Q{x+2} {yy+5} {x+12-4*t} {yy}", "#7a5230", 3))
    top = (x - 6, y - 142)
    for (dx, dy, c) in ((-80, 10, GREEN), (84, 14, GREEN), (-64, -26, LEAF), (70, -24, LEAF), (-10, -44, LEAF)):
        tx, ty = top[0] + dx, top[1] + dy
        mx, my = top[0] + dx * 0.5, top[1] + dy * 0.5 - 24
        out.append(path(f"M{top[0]} {top[1]} Q{mx} {my-10} {tx} {ty} Q{mx} {my+12} {top[0]} {top[1]+6} Z", c, dark(c, 0.75), 4))
        out.append(line(f"M{top[0]} {top[1]+2} Q{mx} {my} {tx} {ty}", dark(c, 0.75), 2.5))
    for cx, cy in ((top[0] - 6, top[1] + 8), (top[0] + 8, top[1] + 10), (top[0] + 1, top[1] + 18)):
        out.append(circ(cx, cy, 8, "#8a5a2b", "#5e3c1c", 3))
    return out


def starfish(x, y, r, fill="#ff8a1f", rot=0):
    pts = []
    for i in range(10):
        a = math.radians(rot - 90 + i * 36)
        rr = r if i % 2 == 0 else r * 0.45
        pts.append(f"{x + rr * math.cos(a):.1f} {y + rr * math.sin(a):.1f}")
    return [path("M" + " L".join(pts) + " Z", fill, dark(fill, 0.72), 3), dot(x, y, r * 0.15, light(fill, 0.5))]


def sandcastle(x, y):
    """A little sandcastle whose foot is at (x, y): three towers with battlements, a door and a flag."""
    sw(3)
    c, d = "#f0c987", "#c99a52"
    out = [rect(x - 34, y - 34, 68, 34, c, 3, d)]
    for tx, th in ((-30, 52), (30, 52), (0, 66)):
        out.append(rect(x + tx - 12, y - th, 24, th, c, 3, d))
        out.append(path(f"M{x + tx - 12} {y - th} v-8 h6 v6 h6 v-6 h6 v6 h6 v-6 v8Z", c, d, 3))
    out.append(path(f"M{x - 8} {y} V{y - 14} Q{x} {y - 24} {x + 8} {y - 14} V{y}Z", "#8a5a2b", "#5e3c1c", 3))
    out.append(line(f"M{x} {y - 74} V{y - 96}", "#5e3c1c", 3))
    out.append(path(f"M{x} {y - 96} L{x + 18} {y - 90} L{x} {y - 84}Z", "#ff6a6a", "#a84444", 2))
    out.append(flat(x - 32, y - 10, 64, 8, d, 3, 0.5))
    return out


BEACH_SEA = 230     # the sea line in the beach's canvas


def beach():
    """The island's sandy hill with its palm, sandcastle, starfish, shells and grass; under the sea line its rocky
    foot drops to the sea floor with ledges of weed, coral and starfish. Drawn 600 x 1100, its foot lies below the
    reef's floor."""
    sw(6)
    top = "M0 160 Q200 130 360 230"
    edge = " Q400 280 420 330 Q448 380 430 440 Q414 520 452 580 Q480 640 456 720 Q436 800 474 870 Q500 940 484 1020 L496 1100"
    hill = top + edge + " H0Z"
    rockc, deep, band = "#7f8da3", "#56627a", "#71809a"
    wet = "#a6d0c2"
    out = [path(hill, SAND, "none", 0), f'<clipPath id="under"><rect x="0" y="{BEACH_SEA}" width="600" height="900"/></clipPath>',
           f'<clipPath id="isle"><path d="{hill}"/></clipPath>']
    under = [path(hill, rockc, "none", 0), line(top + edge, "#6c7a92", 50)]
    for y in range(400, 1100, 110):
        under.append(path(f"M0 {y} Q120 {y - 14} 260 {y + 6} Q380 {y + 20} 520 {y - 4} L520 {y + 16} Q380 {y + 38} 260 {y + 24} Q120 {y + 8} 0 {y + 18}Z", band, "none", 0))
    for i, y in enumerate(range(440, 1100, 130)):
        x = 150 + (i * 97) % 240
        under.append(ell(x, y, 18 + i % 3 * 5, 12, "#95a2b6", deep, 4))
        under.append(op(ell(x - 5, y - 4, 7, 3, "#ffffff", "none", 0), 0.3))
    # wet sand just under the sea line, then rock
    under.append(path("M0 230 H360 Q400 280 420 330 Q300 350 200 336 Q100 324 0 340Z", wet, "none", 0))
    out.append(path("M0 300 Q200 290 330 330 L0 400Z", dark(SAND, 0.92), "none", 0))
    out.append(f'<g clip-path="url(#isle)"><g clip-path="url(#under)">{"".join(under)}</g></g>')
    out.append(op(path("M20 172 Q160 150 280 190", "none", "#ffffff", 8), 0.5))
    out.append(path(top, "none", "#d9b26b", 6))
    out.append(path("M360 230" + edge, "none", deep, 6))
    out += sandcastle(110, 158)
    out += palm(290, 198)
    out.append(path("M270 200 Q290 186 312 200 Q292 206 270 200Z", dark(SAND, 0.92), "#d9b26b", 3))
    out += starfish(240, 210, 14, "#ff8a1f", 12)
    out.append(path("M90 240 L70 220 Q90 200 110 220Z", "#ffd6e0", "#e78fa6", 3))
    out.append(line("M90 240 L84 220 M90 240 L96 220", "#e78fa6", 2))
    for gx in (30, 200):
        out.append(line(f"M{gx} 176 Q{gx-6} 156 {gx-14} 148 M{gx+6} 176 Q{gx+6} 152 {gx+10} 142 M{gx+12} 178 Q{gx+18} 162 {gx+28} 156", GREEN, 4))
    # ledges on the rocky foot, each with something living on it
    for i, (x, y) in enumerate(((430, 440), (456, 720), (484, 1020), (452, 580), (474, 870))):
        out.append(path(f"M{x - 60} {y - 4} Q{x - 10} {y - 16} {x + 22} {y + 2} Q{x - 6} {y + 14} {x - 60} {y + 10}Z", "#95a2b6", deep, 4))
        kind = i % 3
        if kind == 0:
            out.append(line(f"M{x - 30} {y - 8} Q{x - 40} {y - 40} {x - 30} {y - 70} Q{x - 22} {y - 90} {x - 34} {y - 110}", GREEN, 9))
            out.append(line(f"M{x - 14} {y - 8} Q{x - 6} {y - 30} {x - 14} {y - 56}", LEAF, 8))
        elif kind == 1:
            out += starfish(x - 24, y - 14, 14, "#ff6a6a", 20)
        else:
            out.append(path(f"M{x - 44} {y - 6} Q{x - 50} {y - 40} {x - 30} {y - 50} Q{x - 20} {y - 30} {x - 14} {y - 6}Z", "#ff8a9a", "#c45a6a", 3))
            for dx in (-40, -30, -20):
                out.append(dot(x + dx, y - 46 + abs(dx + 30) * 0.4, 4, "#ffc2d4"))
    return 600, 1100, out


SAND_TOP = 30          # the sand's mean surface, in its 200-high canvas
SAND_WAVE = 195        # one dune: two fit the 390 units by which the tiles step, so tiles join without a seam


def sand():
    """One tile of sea floor sand: its dunes repeat every 195 units and its sides have no outline, so tiles join."""
    w, h = 400, 200

    def surface(dy=0):
        pts = [f"M0 {SAND_TOP + dy + 8 * math.sin(0):.1f}"]
        for i in range(1, 81):
            x = w * i / 80
            pts.append(f"L{x:.1f} {SAND_TOP + dy + 8 * math.sin(2 * math.pi * x / SAND_WAVE):.1f}")
        return " ".join(pts)

    out = [path(surface() + f" L{w} {h} L0 {h} Z", SAND, "none", 0)]
    out.append(path(surface(70) + f" L{w} {h} L0 {h} Z", dark(SAND, 0.9), "none", 0))
    out.append(path(surface(120) + f" L{w} {h} L0 {h} Z", dark(SAND, 0.8), "none", 0))
    out.append(path(surface(6), "none", "#ffffff", 4).replace('stroke="#ffffff"', 'stroke="#ffffff" stroke-opacity="0.45"'))
    out.append(path(surface(), "none", "#d9b26b", 5))
    # ripples and pebbles, all clear of the tile's sides
    for x, y in ((40, 62), (150, 80), (250, 60), (330, 84)):
        out.append(line(f"M{x} {y} Q{x + 14} {y - 6} {x + 28} {y}", "#e3c07d", 3))
    for x, y, r, c in ((80, 120, 5, "#c9a86a"), (190, 150, 4, "#b9a48a"), (290, 128, 6, "#c9a86a"), (350, 170, 4, "#b9a48a"), (130, 180, 5, "#c9a86a")):
        out.append(circ(x, y, r, c, dark(c, 0.8), 2))
    return w, h, out


def rock():
    """A grey boulder with a dark underside, a lit top, a crack, moss and two barnacles; its flat foot sits in the sand."""
    sw(5)
    body = "M10 118 Q0 70 40 50 Q60 10 110 20 Q160 14 180 60 Q200 90 192 118Z"
    out = [path(body, "#8d99ae", "#5c677d")]
    out.append(path("M6 100 Q60 112 110 102 Q160 96 196 100 Q196 112 192 118 H10 Q6 110 6 100Z", "#727f96", "none", 0))
    out.append(op(path("M44 56 Q70 28 112 30 Q80 36 60 64Z", "#ffffff", "none", 0), 0.4))
    out.append(line("M130 40 L120 62 L134 78", "#5c677d", 4))
    out.append(path("M150 28 Q170 30 182 58 Q168 46 152 44 Q146 34 150 28Z", LEAF, GREEN, 3))
    out.append(circ(70, 86, 7, "#e8e0d0", "#9a8f7f", 3))
    out.append(circ(90, 94, 5, "#e8e0d0", "#9a8f7f", 3))
    out.append(line("M60 90 L74 100", "#5c677d", 3))
    out.append(path(body, "none", "#5c677d", 5))
    out.append(ell(28, 116, 12, 5, "#a7b1c2", "#5c677d", 3))
    out.append(ell(176, 116, 9, 4, "#a7b1c2", "#5c677d", 3))
    out.append(dot(108, 112, 3, "#5c677d"))
    return 200, 120, out


def weed():
    """Kelp: three fronds with leaves and midribs, rooted in a tuft at the foot."""
    sw(4)
    out = []
    for base, top, c in ((40, "Q10 150 40 100 Q66 56 36 6", GREEN), (24, "Q6 170 22 130", "#2e8b57"), (58, "Q76 160 60 120", LEAF)):
        stem = f"M{base} 200 {top}"
        out.append(line(stem, dark(c, 0.75), 14))
        out.append(line(stem, c, 9))
    for (x, y, a, c) in ((40, 100, -30, LEAF), (30, 150, 30, LEAF), (46, 60, 25, GREEN), (36, 24, -20, LEAF), (60, 130, -35, GREEN), (20, 140, 35, GREEN)):
        out.append(g([path("M0 0 Q10 -14 0 -30 Q-10 -14 0 0Z", c, dark(c, 0.75), 3), line("M0 -2 L0 -26", dark(c, 0.75), 2)], x, y, a))
    out.append(path("M20 200 Q30 186 40 196 Q50 184 62 200Z", "#2e8b57", "#1f5e3a", 3))
    return 80, 200, out


def coral_pink():
    """A branching pink coral with lighter tips and polyps, on its own small rock."""
    pink = "#ff7aa2"
    out = []
    branches = ["M80 150 V70", "M80 110 Q40 100 36 50", "M80 96 Q124 86 122 36", "M36 70 Q14 60 16 36", "M122 60 Q146 52 144 28"]
    for b in branches:
        out.append(line(b, dark(pink, 0.72), 22))
    for b in branches:
        out.append(line(b, pink, 15))
    out.append(line("M76 146 V76", dark(pink, 0.85), 5))
    for x, y in ((36, 48), (122, 34), (80, 68), (16, 34), (144, 26)):
        out.append(circ(x, y, 7, "#ffc2d4", dark(pink, 0.72), 3))
    for x, y in ((60, 100), (100, 90), (82, 126)):
        out.append(dot(x, y, 3, "#ffc2d4"))
    out.append(path("M48 160 Q52 142 80 140 Q110 142 114 160Z", "#8d99ae", "#5c677d", 4))
    return 160, 160, out


def coral_orange():
    """A round brain coral: lobes, grooves, a shadowed underside and a lit top."""
    sw(5)
    orange = "#ffa94d"
    body = "M10 120 Q0 60 40 50 Q40 10 80 14 Q120 10 120 50 Q160 60 150 120Z"
    out = [path(body, orange, "#e8590c")]
    out.append(path("M6 96 Q80 112 154 96 Q154 112 150 120 H10 Q6 108 6 96Z", dark(orange, 0.85), "none", 0))
    out.append(op(path("M50 40 Q60 20 84 20 Q70 28 62 46Z", "#ffffff", "none", 0), 0.45))
    for d in ("M30 80 Q50 66 70 80 T110 80", "M50 56 Q70 44 90 56 T126 60", "M24 104 Q50 94 76 104 T130 104"):
        out.append(line(d, "#e8590c", 4))
    for x, y in ((50, 90), (110, 92), (80, 40), (124, 70), (36, 64)):
        out.append(dot(x, y, 4, "#fff0d0"))
    out.append(path(body, "none", "#e8590c", 5))
    out.append(ell(80, 118, 60, 5, "#8d99ae", "#5c677d", 3))
    return 160, 120, out


def shell():
    sw(4)
    fan = "M40 60 L6 28 Q40 -10 74 28Z"
    out = [path(fan, "#ffd6e0", "#e78fa6")]
    out.append(path("M40 60 L14 36 Q40 44 66 36Z", "#f7b9c9", "none", 0))
    out.append(line("M40 60 L20 18 M40 60 L32 8 M40 60 L48 8 M40 60 L60 18", "#e78fa6", 3))
    out.append(op(path("M18 22 Q30 8 40 6 Q30 14 24 26Z", "#ffffff", "none", 0), 0.6))
    out.append(path("M32 60 H48 L44 54 H36Z", "#f7b9c9", "#e78fa6", 3))
    out.append(path(fan, "none", "#e78fa6", 4))
    out.append(dot(58, 30, 3, "#ffffff", 0.7))
    out.append(ell(40, 62, 20, 3, "#e3c07d", "none", 0))
    return 80, 64, out


def cliff():
    """The trench wall: the reef's rock runs right to a rough edge and drops to the deep, with strata, boulders, cracks,
    and ledges with sea fans and weed. Drawn 400 x 1600 and stretched in the scene to about 2600 x 14600, so its
    details repeat every 100 to 200 units of height."""
    sw(6)
    rockc, deep, band = "#5d6b80", "#3c4657", "#505d71"
    rim_pts = [(330, 0)]
    for i in range(1, 17):
        y = i * 100
        rim_pts.append((340 + (28 if i % 2 else -18) + (i * 37 % 23), y))
    rim = f"M{rim_pts[0][0]} {rim_pts[0][1]}" + "".join(
        f" Q{(x0 + x1) / 2 + (20 if i % 2 else -20):.0f} {(y0 + y1) / 2:.0f} {x1} {y1}"
        for i, ((x0, y0), (x1, y1)) in enumerate(zip(rim_pts, rim_pts[1:])))
    edge = rim + " L0 1600 L0 0Z"
    out = [path(edge, rockc, "none", 0), f'<clipPath id="wall"><path d="{edge}"/></clipPath>']
    inside = [line(rim, "#46526a", 60)]
    for i, y in enumerate(range(40, 1600, 120)):
        inside.append(path(f"M0 {y} Q100 {y - 14} 200 {y + 6} Q300 {y + 20} 420 {y - 4} L420 {y + 18} Q300 {y + 40} 200 {y + 26} Q100 {y + 8} 0 {y + 20}Z", band, "none", 0))
    for i, y in enumerate(range(90, 1600, 150)):
        x = 80 + (i * 97) % 220
        inside.append(ell(x, y, 20 + i % 3 * 6, 14, "#6f7d93", deep, 4))
        inside.append(op(ell(x - 6, y - 5, 8, 4, "#ffffff", "none", 0), 0.25))
        cx = 60 + (i * 151) % 260
        inside.append(line(f"M{cx} {y + 40} L{cx + 12} {y + 58} L{cx + 4} {y + 76}", deep, 4))
    inside.append(op(path("M300 0 Q280 120 320 220 Q340 300 320 400 Q296 300 290 220 Q270 120 300 0Z", "#ffffff", "none", 0), 0.1))
    out.append(f'<g clip-path="url(#wall)">{"".join(inside)}</g>')
    out.append(path(rim, "none", deep, 8))
    # ledges that jut from the rim, each with a sea fan and a tuft of weed
    for i, (x, y) in enumerate(rim_pts[1:-1]):
        if i % 2:
            continue
        out.append(path(f"M{x - 50} {y - 6} Q{x - 4} {y - 18} {x + 24} {y} Q{x} {y + 14} {x - 50} {y + 10}Z", "#6f7d93", deep, 4))
        fan = ("#b06a9a", "#7d4a6e") if i % 4 == 0 else ("#ff8a1f", "#b5601a")
        out.append(path(f"M{x - 40} {y - 8} Q{x - 62} {y - 40} {x - 36} {y - 62} Q{x - 12} {y - 40} {x - 30} {y - 8}Z", fan[0], fan[1], 3))
        out.append(line(f"M{x - 35} {y - 10} L{x - 38} {y - 50} M{x - 34} {y - 14} L{x - 26} {y - 44} M{x - 36} {y - 14} L{x - 48} {y - 42}", fan[1], 2))
        out.append(line(f"M{x - 6} {y - 10} Q{x - 2} {y - 36} {x + 8} {y - 52} M{x + 4} {y - 8} Q{x + 10} {y - 30} {x + 20} {y - 40}", "#4f8a6a", 5))
    return 400, 1600, out


def main():
    for name, fn in (("boat", boat), ("crew", crew), ("motor", motor), ("puff", puff), ("bubble", bubble), ("arrow", arrow),
                     ("alert", alert), ("yes", yes), ("no", no)):
        write(VEH, name, *fn())
    write(SUB, "newSub", *submarine())
    write(SUB, "periscope", *periscope())
    write(DIVER, "body", *diver_body())
    write(DIVER, "head", *diver_head())
    write(CLOUDS, "cloud", *cloud())
    for name, fn in (("sun", sun), ("beach", beach), ("sand", sand), ("rock", rock), ("weed", weed), ("coral_pink", coral_pink),
                     ("coral_orange", coral_orange), ("shell", shell), ("cliff", cliff)):
        write(BG, name, *fn())


if __name__ == "__main__":
    main()
