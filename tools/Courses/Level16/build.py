#!/usr/bin/env python3
"""Writes Level16, "Pipeline": content/Scenes/Level16.scene.json, content/Levels/Level16.route.json and
content/Materials/Level16/.

Water works at sunrise: verdigris pipes with water running in them, carried on brick aqueducts over a
reservoir, joined by concrete landings with a speed ramp and a jump, a run of pipes with gaps to leap,
sluice gates to slip past, a lock lift, a barge across the spillway and the longest slide down to a goal
beside a great water tower and a turning water wheel.
Run it from the repository root:  python3 tools/Courses/Level16/build.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (add, apply, edge_rims, level_objects, markers, mesh, r3, renderer, rot_matrix,  # noqa: E402
                        visual, write_materials, write_route, write_scene)

M = "Materials/Level16/"

# ---------------------------------------------------------------- materials

MATERIALS = {
    "Deck": {"shader": "Standard", "color": "#C9CEC6", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.3}},
    "Rim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#1FA89A", "floats": {"_Intensity": 0.35, "_Glossiness": 0.5}, "colors": {"_EmissionColor": "#3FE8D4"}},
    "Brick": {"shader": "Standard", "color": "#9A4A34", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 1.0], "floats": {"_Glossiness": 0.1}},
    "BrickDark": {"shader": "Standard", "color": "#6E3024", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 1.0], "floats": {"_Glossiness": 0.08}},
    "Coping": {"shader": "Standard", "color": "#E6DCC8", "floats": {"_Glossiness": 0.25}},
    "Pipe": {"shader": "Standard", "color": "#3E9C88", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.55}},
    "PipeRim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#B8F4EA", "floats": {"_Intensity": 0.3, "_Glossiness": 0.6}, "colors": {"_EmissionColor": "#7FF0E0"}},
    "Hoop": {"shader": "Standard", "color": "#C8943A", "floats": {"_Glossiness": 0.7}},
    "Water": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#6FD8F0", "floats": {"_Intensity": 0.55}, "colors": {"_EmissionColor": "#5CCBEA"}},
    "Reservoir": {"shader": "Standard (Specular)", "color": "#1D5C5C", "floats": {"_Glossiness": 0.85}, "colors": {"_SpecColor": [0.35, 0.42, 0.4]}},
    "Foam": {"shader": "Standard", "color": "#9ED6DA", "floats": {"_Glossiness": 0.3}},
    "Fall": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#A9E6F4", "floats": {"_Intensity": 0.5}, "colors": {"_EmissionColor": "#9EDFF2"}},
    "Gate": {"shader": "Standard", "color": "#F28C1C", "floats": {"_Glossiness": 0.45}},
    "WarnYellow": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#F5C518", "floats": {"_Intensity": 0.3, "_Glossiness": 0.3}, "colors": {"_EmissionColor": "#FFC81E"}},
    "WarnBlack": {"shader": "Standard", "color": "#1A1A1A", "floats": {"_Glossiness": 0.2}},
    "Steel": {"shader": "Standard", "color": "#5D6C70", "floats": {"_Glossiness": 0.5}},
    "Barge": {"shader": "Standard", "color": "#2F5F8A", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.4}},
    "BargeRim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#F5C518", "floats": {"_Intensity": 0.45, "_Glossiness": 0.4}, "colors": {"_EmissionColor": "#FFD23A"}},
    "Tank": {"shader": "Standard", "color": "#3E9C88", "floats": {"_Glossiness": 0.45}},
    "TankBand": {"shader": "Standard", "color": "#E6DCC8", "floats": {"_Glossiness": 0.3}},
    "Roof": {"shader": "Standard", "color": "#2B4A50", "floats": {"_Glossiness": 0.35}},
    "Wood": {"shader": "Standard", "color": "#7A5230", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.2}},
    "Window": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#FFD89A", "floats": {"_Intensity": 0.7}, "colors": {"_EmissionColor": "#FFC870"}},
    "Hill": {"shader": "Standard", "color": "#4E6E5A", "floats": {"_Glossiness": 0.05}},
    "HillFar": {"shader": "Standard", "color": "#7E8E86", "floats": {"_Glossiness": 0.02}},
    "Grass": {"shader": "Standard", "color": "#5C7A48", "floats": {"_Glossiness": 0.05}},
}

# ---------------------------------------------------------------- collections

course = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)

WATER_Y = -52.0
PIPE_R = 2.0
PIPE_RI = 1.8


# ---------------------------------------------------------------- pieces

def slab(name, cx, cz, w, l, top, rims="LR", mat=M + "Deck", thick=0.6):
    """A concrete path piece w wide (x) and l long (z) whose top is at `top`, on a brick keel; flush
    glowing rims on the sides named in `rims` (L, R, F = far end, N = near end)."""
    o = {"name": name, "position": r3([cx, top, cz]),
         "components": [{"BoxCollider": {"size": r3([w, thick, l]), "center": [0, -thick / 2, 0]}}],
         "children": [visual("Surface", [0, -thick / 2, 0], [w, thick, l], mat, bevel=0.1),
                      visual("Underside", [0, -thick - 0.7, 0], [max(w - 0.5, 0.3), 1.4, max(l - 0.5, 0.3)], M + "Brick", bevel=0.08)]}
    far_near = rims.replace("F", "B").replace("N", "F")            # the far end is +z (B), the near end -z (F)
    o["children"] += edge_rims(far_near, w, l, M + "Rim", order="LRBF", names={"B": "EdgeFar", "F": "EdgeNear"})
    course.append(o)
    return o


def slab_x(name, cx, cz, l, w, top, rims="LR"):
    """A path piece running along x: l long (x), w wide (z); rims on its two long sides."""
    o = {"name": name, "position": r3([cx, top, cz]),
         "components": [{"BoxCollider": {"size": r3([l, 0.6, w]), "center": [0, -0.3, 0]}}],
         "children": [visual("Surface", [0, -0.3, 0], [l, 0.6, w], M + "Deck", bevel=0.1),
                      visual("Underside", [0, -1.3, 0], [max(l - 0.5, 0.3), 1.4, max(w - 0.5, 0.3)], M + "Brick", bevel=0.08)]}
    if "L" in rims:
        o["children"].append(visual("EdgeLeft", [0, -0.01, w / 2 - 0.14], [l, 0.06, 0.28], M + "Rim", bevel=0.03))
    if "R" in rims:
        o["children"].append(visual("EdgeRight", [0, -0.01, -(w / 2 - 0.14)], [l, 0.06, 0.28], M + "Rim", bevel=0.03))
    course.append(o)
    return o


def wall(name, x0, x1, z0, z1, top, height=1.0, mat=M + "BrickDark"):
    """A brick wall with a pale coping standing on a path whose top is `top`; it stops the ball."""
    cx, cz, sx, sz = (x0 + x1) / 2, (z0 + z1) / 2, abs(x1 - x0), abs(z1 - z0)
    course.append({"name": name, "position": r3([cx, top + height / 2, cz]),
                   "components": [mesh("BevelledBox", [sx, height, sz], 0.05), renderer(mat), {"BoxCollider": {"size": r3([sx, height, sz])}}],
                   "children": [visual("Coping", [0, height / 2 + 0.06, 0], [sx + 0.12, 0.12, sz + 0.12], M + "Coping", bevel=0.03)]})


def pier(name, x, z, top, w=3.0, d=3.0):
    """A brick pier from under a path down into the reservoir, a pale band under its head."""
    h = top - 1.2 - WATER_Y + 1
    course.append({"name": name, "position": r3([x, top - 1.2 - h / 2, z]),
                   "components": [mesh("BevelledBox", [w, h, d], 0.12), renderer(M + "Brick")],
                   "children": [visual("Band", [0, h / 2 - 0.8, 0], [w + 0.3, 0.4, d + 0.3], M + "Coping", bevel=0.05)]})


def pipe(name, x, z0, top0, length, pitch, hoops=None, ramp_at=None, ri=PIPE_RI):
    """A low-friction pipe along +z, `pitch` degrees down, whose inner bottom starts 0.08 below `top0` at
    z0 (where the path before it ends). Returns its exit: (z, inner-bottom y) and a function giving the
    inner bottom's (y, z) at a distance s along it."""
    R = rot_matrix([pitch, 0, 0])
    entry = [x, top0 - 0.08, z0]
    centre = [entry[i] - apply(R, [0, -ri, -length / 2])[i] for i in range(3)]
    exit_ = add(centre, apply(R, [0, -ri, length / 2]))
    n = hoops or max(3, int(length / 8) + 1)
    spots = [-length / 2 + 0.4 + (length - 0.8) * k / (n - 1) for k in range(n)]
    mid = n // 2
    kids = [{"name": "Water", "position": [0, -ri + 0.03, 0], "rotation": [90, 0, 0],
             "components": [{"ProceduralMesh": {"shape": "Quad", "size": [1.1, length - 0.2, 1]}}, renderer(M + "Water")]}]
    for k in range(1, n - 1):
        if k == mid:
            continue
        kids.append({"name": "Hoop%d" % (k + 1), "position": r3([0, 0, spots[k]]), "components": [
            {"ProceduralMesh": {"shape": "HalfPipe", "radius": ri + 0.32, "innerRadius": ri + 0.18, "size": [1, 1, 0.35], "segments": 32}},
            renderer(M + "Hoop")]})
    if ramp_at is not None:
        # a speed ramp laid in the pipe's bottom, narrowed to the channel, pushing along the pipe
        kids.append({"prefab": "Prefabs/Elements/AccelRamp", "name": "Ramp", "position": r3([0, -ri, -length / 2 + ramp_at]),
                     "overrides": {"Strip": {"components": [{"ProceduralMesh": {"size": [1.3, 0.06, 6]}}]},
                                   "Edge Left": {"position": [-0.62, 0.05, 0]}, "Edge Right": {"position": [0.62, 0.05, 0]}}})
    hoop = lambda zz: {"position": r3([0, 0, zz]), "components": [
        {"ProceduralMesh": {"shape": "HalfPipe", "radius": ri + 0.32, "innerRadius": ri + 0.18, "size": [1, 1, 0.35], "segments": 32}}, renderer(M + "Hoop")]}
    course.append({"prefab": "Prefabs/Elements/Pipe", "name": name, "position": r3(centre), "rotation": [pitch, 0, 0],
                   "components": [{"ProceduralMesh": {"shape": "HalfPipe", "radius": ri + 0.2, "innerRadius": ri, "size": [1, 1, length], "segments": 32}},
                                  renderer(M + "Pipe")],
                   "overrides": {"Rim Left": {"position": r3([-(ri + 0.1), 0, 0]), "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [0.3, 0.16, length], "bevel": 0.05}}, renderer(M + "PipeRim")]},
                                 "Rim Right": {"position": r3([ri + 0.1, 0, 0]), "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [0.3, 0.16, length], "bevel": 0.05}}, renderer(M + "PipeRim")]},
                                 "Hoop Near": hoop(spots[0]), "Hoop Middle": hoop(spots[mid]),
                                 "Hoop Far": hoop(spots[-1])},
                   "children": kids})
    # the aqueduct under the pipe: a brick spine along its length, a tie beam lower down between the piers
    course.append(visual(name + "Spine", add(centre, apply(R, [0, -ri - 0.2 - 0.55, 0])), [2.0, 1.1, length - 0.6], M + "Brick",
                         rot=[pitch, 0, 0], bevel=0.08))
    course.append(visual(name + "Tie", add(centre, apply(R, [0, -ri - 0.2 - 10, 0])), [1.6, 0.9, length], M + "BrickDark",
                         rot=[pitch, 0, 0], bevel=0.08))
    # brick piers under the pipe, every 16 m or so
    m = max(1, int(length / 16))
    for k in range(m):
        s = length * (k + 0.5) / m
        p = add(centre, apply(R, [0, -ri - 0.2, -length / 2 + s]))
        pier(name + "Pier%d" % (k + 1), x, p[2], p[1] + 1.0, 2.6, 2.2)

    def at(s):
        p = add(centre, apply(R, [0, -ri, -length / 2 + s]))
        return p[1], p[2]
    return exit_[2], exit_[1], at


def mouth(name, x, z_end, top, land_w):
    """Where a landing `land_w` wide ends in a pipe: brick headwalls either side of the pipe's mouth that
    stop the ball, and a pale arch over the opening. The pipe starts at z_end."""
    for side in (-1, 1):
        wall(name + ("HeadL" if side < 0 else "HeadR"), x + side * (PIPE_R + 0.05), x + side * (land_w / 2), z_end - 0.6, z_end, top, 1.0)
    for side in (-1, 1):
        course.append(visual(name + ("ArchPostL" if side < 0 else "ArchPostR"), [x + side * 2.6, top + 1.6, z_end - 0.3], [0.6, 3.2, 0.6], M + "BrickDark", bevel=0.05))
    course.append(visual(name + "ArchLintel", [x, top + 3.4, z_end - 0.3], [6.0, 0.6, 0.8], M + "Coping", bevel=0.06))


def warn_stripes(name, x, z, top, width, depth=1.0):
    """Yellow and black stripes painted flush across the path where a gate passes."""
    kids = [visual("Base", [0, 0.01, 0], [width, 0.02, depth], M + "WarnBlack", shape="Box")]
    n = int(width / 0.8)
    for k in range(n):
        kids.append(visual("Stripe%d" % k, [-width / 2 + 0.4 + 0.8 * k, 0.02, 0], [0.4, 0.02, depth], M + "WarnYellow", shape="Box"))
    course.append({"name": name, "position": r3([x, top, z]), "children": kids})


# ---------------------------------------------------------------- the course
# Mostly along +z (a respawn turns the camera to look along +z); the path's top starts at 0.

# 0. The start terrace on the dam crest.
T0 = 0.0
slab("Start", 0, 8, 10, 24, T0, rims="LRN")                                           # z -4 .. 20
pier("StartPier", 0, 8, T0, 6, 10)
checkpoint("SpawnPoint_Start", [0, T0, 0], initial=True)
hint("HelpPipe", [0, T0, 6])
crystal(1, [-2.5, T0 + 1, 13])
wp(0, T0, 0, 10, checkpoint="SpawnPoint_Start")
wp(-2.2, T0, 13, 10)
wp(0, T0, 19, 9)
mouth("P1", 0, 20, T0, 10)

# 1. The first slide: 40 m at 6 degrees, a crystal inside.
z, yb, at1 = pipe("Pipe1", 0, 20, T0, 40, 6)
y, zz = at1(20)
crystal(2, [0, y + 1.0, zz])
wp(0, T0, 20.5, 12)
wp(0, y, zz, 13)
wp(0, yb, z - 1, 12)

# 2. A landing, a speed ramp and a jump over a 6 m gap to a lower landing.
T1 = yb - 0.15
Z1 = z - 1.4
L1 = 28
slab("Landing1", 0, Z1 + L1 / 2, 8, L1, T1)
pier("Landing1Pier", 0, Z1 + L1 / 2, T1, 5, 12)
checkpoint("SpawnPoint_Ramp", [0, T1, Z1 + 6])
hint("HelpSpeedRamp", [0, T1, Z1 + 9])
crystal(3, [2.6, T1 + 1, Z1 + 14])
for k, dx in enumerate((-1.5, 1.5)):
    course.append({"prefab": "Prefabs/Elements/AccelRamp", "name": "Ramp%d" % (k + 1), "position": r3([dx, T1, Z1 + L1 - 3.2])})
wp(0, T1, Z1 + 6, 10, checkpoint="SpawnPoint_Ramp")
wp(2.2, T1, Z1 + 14, 9)
wp(0, T1, Z1 + L1 - 8, 12)
wp(0, T1, Z1 + L1 - 5, 20)
wp(0, T1, Z1 + L1, 20)
GAP = 5.0
T2 = T1 - 1.5
Z2 = Z1 + L1 + GAP
L2 = 22
slab("Landing2", 0, Z2 + L2 / 2, 8, L2, T2)
pier("Landing2Pier", 0, Z2 + L2 / 2, T2, 5, 12)
wp(0, T2, Z2 + 6, 14)
wp(0, T2, Z2 + L2 - 2, 10)
mouth("P2", 0, Z2 + L2, T2, 8)

# 3. The long slide: 56 m at 7 degrees into a walled basin, out to the right.
z, yb, at2 = pipe("Pipe2", 0, Z2 + L2, T2, 56, 7)
y, zz = at2(36)
WALL_X = 1.15                  # the crystal rides high on the right wall: the ball swings up to it
crystal(4, [WALL_X, y + PIPE_RI - math.sqrt(PIPE_RI ** 2 - WALL_X ** 2) + 0.6, zz])
wp(0, T2, Z2 + L2 + 0.5, 12)
y0, z0_ = at2(24)
wp(0, y0, z0_, 13)
wp(1.0, y, zz, 12)
y0, z0_ = at2(46)
wp(0, y0, z0_, 12)
wp(0, yb, z - 1, 11)
T3 = yb - 0.15
Z3 = z - 1.4
basin = slab("Basin", 0, Z3 + 7, 10, 14, T3, rims="L")                                # the corner
# its right side is open to the jog between z + 6 and z + 12: rims on the rest
basin["children"].append(visual("EdgeRightNear", [4.86, -0.01, -4], [0.28, 0.06, 6], M + "Rim", bevel=0.03))
basin["children"].append(visual("EdgeRightFar", [4.86, -0.01, 6], [0.28, 0.06, 2], M + "Rim", bevel=0.03))
pier("BasinPier", 0, Z3 + 7, T3, 6, 10)
wall("BasinFar", -5, 5, Z3 + 14, Z3 + 14.6, T3, 1.2)
wall("BasinLeft", -5.6, -5, Z3 + 4, Z3 + 14.6, T3, 1.2)
XJ = 5 + 14
slab_x("Jog", 5 + 7, Z3 + 9, 14, 6, T3)                                              # x 5 .. 19 along +x
pier("JogPier", 12, Z3 + 9, T3, 6, 4)
slab("Turn", XJ + 4, Z3 + 9, 8, 6, T3, rims="RN")                                    # the corner back to +z
wp(0, T3, Z3 + 5, 9)
wp(1.5, T3, Z3 + 8.2, 8)
wp(5, T3, Z3 + 9, 9)
wp(XJ, T3, Z3 + 9, 9)
wp(XJ + 3.2, T3, Z3 + 9.8, 8)
wp(XJ + 4, T3, Z3 + 12, 8)

# 4. The leaps: three pipes with gaps between them, each a little lower.
XL = XJ + 4
Z4 = Z3 + 12
L4 = 14
slab("LeapDeck", XL, Z4 + L4 / 2, 8, L4, T3, rims="LR")
pier("LeapDeckPier", XL, Z4 + L4 / 2, T3, 5, 10)
checkpoint("SpawnPoint_Leaps", [XL, T3, Z4 + 3])
hint("HelpPipe", [XL, T3, Z4 + 6], tag="Leaps")
wp(XL, T3, Z4 + 3, 10, checkpoint="SpawnPoint_Leaps")
wp(XL, T3, Z4 + L4 - 2, 12)
mouth("P3", XL, Z4 + L4, T3, 8)
zc = Z4 + L4
LEAP_GAP = 2.0   # each gap, and how much lower the next pipe starts: a ball of 7 m/s or more clears the step
LEAP_STEP = 1.2
top = T3
for k, name in enumerate(("LeapA", "LeapB", "LeapC")):
    z, yb, at = pipe(name, XL, zc, top, 16, 8)
    if k == 1:
        y, zz = at(8)
        crystal(5, [XL, y + 1.0, zz])
        wp(XL, y, zz, 13)
    wp(XL, yb, z - 0.5, 13)
    zc = z + LEAP_GAP
    top = yb - LEAP_STEP + 0.08
T5 = yb - 0.15
Z5 = z - 1.4

# 5. The sluice: a 5 m channel crossed by three sluice gates.
slab("SluiceDeck", XL, Z5 + 8, 8, 16, T5)
pier("SluiceDeckPier", XL, Z5 + 8, T5, 5, 12)
checkpoint("SpawnPoint_Sluice", [XL, T5, Z5 + 8])
hint("HelpShuttle", [XL, T5, Z5 + 11])
ZS = Z5 + 16
LS = 34
slab("Sluice", XL, ZS + LS / 2, 5, LS, T5)
for k in range(3):
    pier("SluicePier%d" % (k + 1), XL, ZS + 5 + 12 * k, T5, 3.4, 3)
wp(XL, T5, Z5 + 8, 9, checkpoint="SpawnPoint_Sluice")
GATES = [(ZS + 7, 0.0), (ZS + 17, 1.2), (ZS + 27, 2.4)]
for k, (gz, delay) in enumerate(GATES):
    gname = "Gate%d" % (k + 1)
    course.append({"prefab": "Prefabs/Elements/MoveUniformlyBackAndForth", "name": gname, "position": r3([XL - 3.6, T5 + 0.7, gz]),
                   "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [2.2, 1.4, 1.6], "bevel": 0.12, "faceShade": 0.78}},
                                  renderer(M + "Gate"), {"BoxCollider": {"size": [2.2, 1.4, 1.6]}},
                                  {"MoveUniformlyBackAndForth": {"endOffset": [7.2, 0, 0], "speed": 2.4, "stopTimeAtTerminal": 1.2, "waitTimeBeforeStart": delay}}],
                   "overrides": {"Band": {"components": [{"ProceduralMesh": {"size": [2.24, 0.34, 1.64]}}, renderer(M + "WarnBlack")]},
                                 "Lamp Left": {"active": False}, "Lamp Right": {"active": False}}})
    warn_stripes(gname + "Track", XL, gz, T5, 4.4, 1.6)
    for side in (-1, 1):
        course.append(visual(gname + ("PostL" if side < 0 else "PostR"), [XL + side * 5.2, T5 + 1.2 - 4, gz], [0.5, 5.2 + 4, 0.5], M + "Steel", bevel=0.05))
    course.append(visual(gname + "Beam", [XL, T5 + 3.6, gz], [11, 0.4, 0.5], M + "Steel", bevel=0.05))
    course.append(visual(gname + "Lamp", [XL, T5 + 3.3, gz], [1.2, 0.25, 0.6], M + "WarnYellow", bevel=0.05))
    # two holds: until the gate is half-way across the channel, then until it is back at the near side
    hz = gz - 2.6
    wp(XL, T5, hz, 6, waitFor="Course/" + gname, near=r3([XL, T5 + 0.7, gz]), within=0.6)
    wp(XL, T5, hz + 0.01, 6, waitFor="Course/" + gname, near=r3([XL - 3.6, T5 + 0.7, gz]), within=0.6)
    if k == 0:
        crystal(6, [XL, T5 + 1, ZS + 12])
        wp(XL, T5, ZS + 12, 7)
wp(XL, T5, ZS + LS - 1, 8)

# 6. The lock: a one-way lift 7 m up onto the upper aqueduct.
Z6 = ZS + LS
slab("LockFloor", XL, Z6 + 5, 8, 10, T5)
pier("LockFloorPier", XL, Z6 + 5, T5, 5, 8)
checkpoint("SpawnPoint_Lock", [XL, T5, Z6 + 3])
hint("HelpOneWay", [XL, T5, Z6 + 5.5])
LZ = Z6 + 10 + 2.6
T6 = T5 + 7.0
course.append({"prefab": "Prefabs/Elements/PlatformMoveOneWay", "name": "Lift", "position": r3([XL, T5 - 0.25, LZ]), "rotation": [0, 0, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [5.0, 0.5, 5.0], "bevel": 0.12, "faceShade": 0.78}},
                              renderer(M + "Barge"), {"BoxCollider": {"size": [5.0, 0.5, 5.0]}},
                              {"PlatformMoveOneWay": {"endOffset": [0, T6 - T5, 0], "speed": 0.2}}],
               "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [4.2, 0.3, 4.2], "bevel": 0.08}}, renderer(M + "Steel")]}},
               "children": [visual("RimL", [-2.35, 0.26, 0], [0.3, 0.04, 5.0], M + "BargeRim", shape="Box"),
                            visual("RimR", [2.35, 0.26, 0], [0.3, 0.04, 5.0], M + "BargeRim", shape="Box")]})
for i, dx in enumerate((-3.4, 3.4)):
    course.append(visual("LockTower%d" % (i + 1), [XL + dx, (T6 + 4 + WATER_Y) / 2, LZ], [0.9, T6 + 4 - WATER_Y, 1.4], M + "BrickDark", bevel=0.08))
course.append(visual("LockLintel", [XL, T6 + 4.2, LZ], [8.0, 0.7, 1.6], M + "Coping", bevel=0.08))
course.append(visual("LockWheel", [XL + 3.9, T6 + 4.2, LZ], [1, 0.3, 1], M + "Hoop", shape="Cylinder", radius=1.1, segments=16))
wp(XL, T5, Z6 + 3, 8, checkpoint="SpawnPoint_Lock")
wp(XL, T5, Z6 + 8.5, 5)
wp(0, 0.25, 0, 3, on="Course/Lift", waitFor="Course/Lift", near=r3([XL, T6 - 0.25, LZ]), within=0.3)

# 7. The flume: a slide whose last stretch holds a speed ramp that throws the ball over a 5 m gap into a
#    pipe 2 m lower.
Z7 = LZ + 2.5
slab("Upper", XL, Z7 + 7, 8, 14, T6)
pier("UpperPier", XL, Z7 + 7, T6, 5, 10)
checkpoint("SpawnPoint_Flume", [XL, T6, Z7 + 4])
hint("HelpSpeedRamp", [XL, T6, Z7 + 7], tag="Flume")
wp(XL, T6, Z7 + 1.5, 8)
wp(XL, T6, Z7 + 4, 9, checkpoint="SpawnPoint_Flume")
wp(XL, T6, Z7 + 12, 10)
mouth("P4", XL, Z7 + 14, T6, 8)
P4_LEN = 40
z, yb, at4 = pipe("Pipe4", XL, Z7 + 14, T6, P4_LEN, 6, ramp_at=P4_LEN - 4.5)
y, zz = at4(16)
crystal(7, [XL, y + 1.0, zz])
wp(XL, T6, Z7 + 14.5, 12)
wp(XL, y, zz, 13)
y, zz = at4(P4_LEN - 9)
wp(XL, y, zz, 14)
wp(XL, yb, z, 24)
FLUME_GAP = 5.0
FLUME_DROP = 2.4
z, yb, at4b = pipe("Pipe4b", XL, z + FLUME_GAP, yb - FLUME_DROP + 0.08, 36, 6, ri=2.4)   # a wider pipe catches the ball
y, zz = at4b(14)
wp(XL, y, zz, 20)
wp(XL, yb, z - 1, 11)

# 8. The barge: a swinging platform 12 m across the spillway.
T8 = yb - 0.15
Z8 = z - 1.4
slab("Dock", XL, Z8 + 8, 8, 16, T8)
pier("DockPier", XL, Z8 + 8, T8, 5, 12)
checkpoint("SpawnPoint_Barge", [XL, T8, Z8 + 7])
hint("HelpSwing", [XL, T8, Z8 + 10])
BZ0 = Z8 + 16 + 2.6
SPAN = 12.0
course.append({"prefab": "Prefabs/Elements/PlatformMove", "name": "Barge", "position": r3([XL, T8 - 0.25, BZ0]), "rotation": [0, 0, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [5.0, 0.5, 5.0], "bevel": 0.12, "faceShade": 0.78}},
                              renderer(M + "Barge"), {"BoxCollider": {"size": [5.0, 0.5, 5.0]}},
                              {"PlatformMove": {"endOffset": [0, 0, SPAN], "speed": 0.1}}],
               "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [4.2, 0.3, 4.2], "bevel": 0.08}}, renderer(M + "Steel")]}},
               "children": [visual("RimL", [-2.35, 0.26, 0], [0.3, 0.04, 5.0], M + "BargeRim", shape="Box"),
                            visual("RimR", [2.35, 0.26, 0], [0.3, 0.04, 5.0], M + "BargeRim", shape="Box"),
                            visual("RimFar", [0, 0.26, 2.35], [4.4, 0.04, 0.3], M + "BargeRim", shape="Box"),
                            visual("RimNear", [0, 0.26, -2.35], [4.4, 0.04, 0.3], M + "BargeRim", shape="Box")]})
crystal(8, [XL, T8 + 1.0, BZ0 + SPAN / 2])
start = [XL, T8 - 0.25, BZ0]
far = [XL, T8 - 0.25, BZ0 + SPAN]
wp(XL, T8, Z8 + 7, 9, checkpoint="SpawnPoint_Barge")
wp(XL, T8, Z8 + 13.4, 6, waitFor="Course/Barge", near=r3(far), within=round(SPAN - 1.6 - 0.3, 3))
wp(XL, T8, Z8 + 13.41, 6, waitFor="Course/Barge", near=r3(start), within=1.6)
route.append({"position": [0, 0.75, 0], "speed": 4, "on": "Course/Barge", "waitFor": "Course/Barge", "near": r3(far), "within": 0.9})
Z9 = BZ0 + SPAN + 2.6

# 9. The last slide: 40 m at 7 degrees, a leap over a 3 m break with a crystal hanging over it, and
#    28 m more down to the goal beside the water tower.
slab("FinalDeck", XL, Z9 + 7, 8, 14, T8)
pier("FinalDeckPier", XL, Z9 + 7, T8, 5, 10)
checkpoint("SpawnPoint_Final", [XL, T8, Z9 + 4])
wp(XL, T8, Z9 + 4, 9, checkpoint="SpawnPoint_Final")
wp(XL, T8, Z9 + 12, 10)
mouth("P5", XL, Z9 + 14, T8, 8)
z, yb, at5 = pipe("Pipe5", XL, Z9 + 14, T8, 40, 7)
wp(XL, T8, Z9 + 14.5, 12)
y, zz = at5(20)
wp(XL, y, zz, 14)
wp(XL, yb, z, 14)
BREAK_GAP = 3.0                # at 14 m/s the ball clears the 1.5 m step with room to spare
BREAK_STEP = 1.5
crystal(9, [XL, yb + 0.3, z + BREAK_GAP / 2])
z, yb, at5b = pipe("Pipe5b", XL, z + BREAK_GAP, yb - BREAK_STEP + 0.08, 28, 7)
y, zz = at5b(8)
wp(XL, y, zz, 13)
wp(XL, yb, z - 1, 10)
T10 = yb - 0.15
Z10 = z - 1.4
slab("Plaza", XL, Z10 + 10, 16, 20, T10, rims="LRF")
pier("PlazaPier", XL, Z10 + 10, T10, 10, 16)
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([XL, T10, Z10 + 14]), "rotation": [0, 0, 0]})
crystal(10, [XL - 4.5, T10 + 1, Z10 + 8])
wp(XL - 2.5, T10, Z10 + 4, 8)
wp(XL - 4.5, T10, Z10 + 7, 7)
wp(XL - 4.5, T10, Z10 + 9, 7)
wp(XL - 1.5, T10, Z10 + 12, 7)
wp(XL, T10, Z10 + 14, 7)
wp(XL, T10, Z10 + 17, 6)

LOWEST = min(T0, T1, T2, T3, T5, T8, T10)

# ---------------------------------------------------------------- scenery

scenery.append(visual("Reservoir", [XL / 2, WATER_Y, 260], [2600, 1, 2600], M + "Reservoir", shape="Box"))

# the landmark: a great water tower beside the goal, its tank of verdigris on a brick drum
WT = [XL + 26, WATER_Y, Z10 + 18]
tower = {"name": "WaterTower", "position": r3(WT), "children": [
    visual("Drum", [0, (T10 + 24 - WATER_Y) / 2, 0], [1, T10 + 24 - WATER_Y, 1], M + "Brick", shape="Cylinder", radius=7, segments=20),
    visual("DrumBand", [0, T10 + 24 - WATER_Y - 1, 0], [1, 1.2, 1], M + "Coping", shape="Cylinder", radius=7.6, segments=20),
    visual("Tank", [0, T10 + 24 - WATER_Y + 8, 0], [1, 14, 1], M + "Tank", shape="Cylinder", radius=13, segments=28),
    visual("TankBandLow", [0, T10 + 24 - WATER_Y + 3, 0], [1, 1.0, 1], M + "TankBand", shape="Cylinder", radius=13.2, segments=28),
    visual("TankBandHigh", [0, T10 + 24 - WATER_Y + 13, 0], [1, 1.0, 1], M + "TankBand", shape="Cylinder", radius=13.2, segments=28),
    visual("Cap", [0, T10 + 24 - WATER_Y + 19, 0], [1, 8, 1], M + "Roof", shape="Cone", radius=14.5, segments=28),
    visual("Finial", [0, T10 + 24 - WATER_Y + 24, 0], [1, 2.4, 1], M + "Hoop", shape="Sphere", radius=1.2, segments=12)]}
for k in range(8):
    a = 2 * math.pi * k / 8
    tower["children"].append(visual("Window%d" % k, [7.05 * math.sin(a), T10 + 10 - WATER_Y, 7.05 * math.cos(a)], [1.2, 2.4, 0.2], M + "Window",
                                    rot=[0, math.degrees(a), 0], bevel=0.04))
scenery.append(tower)

# the water wheel turning in the spillway under the barge, a sheet of water falling past it
WW = [XL - 32, T8 - 10, BZ0 + SPAN / 2 + 28]
wheel_kids = [visual("RimA", [2.0, 0, 0], [1, 1, 1], M + "Wood", rot=[0, 0, 90], shape="Torus", radius=11, innerRadius=0.6, segments=32),
              visual("RimB", [-2.0, 0, 0], [1, 1, 1], M + "Wood", rot=[0, 0, 90], shape="Torus", radius=11, innerRadius=0.6, segments=32),
              visual("Hub", [0, 0, 0], [1, 5, 1], M + "Steel", rot=[0, 0, 90], shape="Cylinder", radius=1.6, segments=16)]
for k in range(8):
    wheel_kids.append(visual("Spoke%d" % k, [0, 0, 0], [0.5, 21.5, 0.5], M + "Wood", rot=[22.5 * k, 0, 0], bevel=0.05))
for k in range(16):
    a = 360.0 * k / 16
    ra = math.radians(a)
    wheel_kids.append(visual("Paddle%d" % k, [0, 11.6 * math.cos(ra), 11.6 * math.sin(ra)], [4.6, 2.2, 0.3], M + "Wood", rot=[-a, 0, 0], bevel=0.05))
# the wheel faces the course (its axle along z), the water comes down a race from the right
scenery.append({"name": "WaterWheel", "position": r3(WW), "rotation": [0, 90, 0],
                "components": [{"PlatformRotate": {"rotateSpeed": [14, 0, 0]}}], "children": wheel_kids})
scenery.append(visual("WheelAxle", [WW[0], WW[1], WW[2] + 4], [1.2, 1.2, 5], M + "Steel", bevel=0.1))
scenery.append(visual("WheelHouse", [WW[0], (WW[1] + 4 + WATER_Y) / 2, WW[2] + 9], [14, WW[1] + 4 - WATER_Y, 8], M + "Brick", bevel=0.2))
scenery.append(visual("WheelHouseRoof", [WW[0], WW[1] + 5.5, WW[2] + 9], [15, 3, 9], M + "Roof", bevel=0.3))
scenery.append(visual("Race", [WW[0] + 14, WW[1] + 12.3, WW[2]], [16, 0.6, 4], M + "Brick", bevel=0.1))
scenery.append(visual("RaceWater", [WW[0] + 14, WW[1] + 12.65, WW[2]], [16, 0.12, 3.0], M + "Water", shape="Box"))
scenery.append(visual("Spill", [WW[0] - 8, (WW[1] + WATER_Y) / 2, WW[2]], [1.2, WW[1] - WATER_Y, 3.4], M + "Fall", shape="Box"))
scenery.append(visual("SpillFoam", [WW[0] - 8, WATER_Y + 0.6, WW[2]], [1, 1.2, 1], M + "Foam", shape="Cylinder", radius=5, segments=16))

# the dam behind the start: a long brick wall with three spillways falling into the reservoir
DAM_Z = -20
scenery.append(visual("Dam", [0, (T0 - 2 + WATER_Y) / 2, DAM_Z], [220, T0 - 2 - WATER_Y, 14], M + "Brick", bevel=0.4))
scenery.append(visual("DamCrest", [0, T0 - 1.5, DAM_Z], [224, 1.0, 15], M + "Coping", bevel=0.2))
scenery.append(visual("Lake", [0, T0 - 3.2, DAM_Z - 300], [700, 1, 580], M + "Reservoir", shape="Box"))
for i, xx in enumerate((-70, -40, 40, 70)):
    scenery.append(visual("Spillway%d" % (i + 1), [xx, (T0 - 3 + WATER_Y) / 2, DAM_Z + 7.6], [8, T0 - 3 - WATER_Y, 1.2], M + "Fall", shape="Box"))
    scenery.append(visual("SpillwayFoam%d" % (i + 1), [xx, WATER_Y + 0.6, DAM_Z + 10], [1, 1.2, 1], M + "Foam", shape="Cylinder", radius=7, segments=16))
for i, xx in enumerate((-100, -55, 55, 100)):
    scenery.append(visual("DamTower%d" % (i + 1), [xx, T0 + 4, DAM_Z], [7, 12, 16], M + "BrickDark", bevel=0.2))
    scenery.append(visual("DamTowerRoof%d" % (i + 1), [xx, T0 + 12, DAM_Z], [1, 4, 1], M + "Roof", shape="Cone", radius=5.6, segments=4, rot=[0, 45, 0]))

# hills round the valley, green near and grey-green far
for i in range(14):
    a = math.radians(-150 + 300 * i / 13)
    rr = 700 + 90 * (i % 3)
    x, zh = XL / 2 + rr * math.sin(a), 260 + rr * math.cos(a)
    h = 110 + 40 * ((i * 7) % 4)
    scenery.append(visual("Hill%d" % (i + 1), [x, WATER_Y + h / 2 - 4, zh], [1, h, 1], M + ("Hill" if i % 2 else "HillFar"),
                          shape="Cone", radius=220 + 50 * (i % 3), segments=10))
# intake towers standing in the reservoir, round brick drums with pale bands and slate roofs, foam at their feet
for i, (tx, tz, h) in enumerate(((-38, 70, 30), (60, 150, 36), (-30, 270, 26), (70, 330, 40), (-40, 440, 32))):
    scenery.append({"name": "Intake%d" % (i + 1), "position": r3([tx, WATER_Y, tz]), "children": [
        visual("Drum", [0, h / 2, 0], [1, h, 1], M + "Brick", shape="Cylinder", radius=5, segments=16),
        visual("Band", [0, h - 1.2, 0], [1, 0.8, 1], M + "Coping", shape="Cylinder", radius=5.4, segments=16),
        visual("Roof", [0, h + 2.5, 0], [1, 5, 1], M + "Roof", shape="Cone", radius=6.2, segments=16),
        visual("Foam", [0, 0.3, 0], [1, 0.6, 1], M + "Foam", shape="Cylinder", radius=7.5, segments=16)]})
# a pump house with a chimney by the lock
PH = [XL + 34, T5 - 4, LZ - 4]
scenery.append(visual("PumpHouse", [PH[0], (PH[1] + WATER_Y) / 2 + 4, PH[2]], [12, PH[1] + 8 - WATER_Y, 16], M + "Brick", bevel=0.2))
scenery.append(visual("PumpHouseRoof", [PH[0], PH[1] + 9.5, PH[2]], [13, 3, 17], M + "Roof", bevel=0.3))
scenery.append(visual("Chimney", [PH[0] + 3, PH[1] + 16, PH[2] + 5], [1, 20, 1], M + "BrickDark", shape="Cylinder", radius=1.5, segments=12))
for k in range(3):
    scenery.append(visual("PumpWindow%d" % (k + 1), [PH[0] - 6.05, PH[1] + 4.5, PH[2] - 4 + 4 * k], [0.2, 3.0, 1.6], M + "Window", bevel=0.04))

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": r3([XL - 42, T10 + 16, Z10 - 28]), "rotation": [6, 52, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 2000, "clearFlags": "Skybox",
                                "skyTopColor": "#1E4C5A", "skyHorizonColor": "#F2C89C", "skyBottomColor": "#3A6A66"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 42, "camSpeed": 10, "distanceBirdView": 34}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.5, 0.66, 0.7], "ambientEquatorColor": [0.78, 0.68, 0.56],
        "ambientGroundColor": [0.2, 0.3, 0.3], "ambientIntensity": 0.8, "fog": True, "fogMode": "Linear",
        "fogColor": "#D8BFA0", "fogStartDistance": 120, "fogEndDistance": 1300}}]},
    {"name": "Sun", "rotation": [22, 60, 0], "components": [{"Light": {"type": "Directional", "color": "#FFD9A8", "intensity": 1.0}}]},
    {"name": "Fill", "rotation": [35, 230, 0], "components": [{"Light": {"type": "Directional", "color": "#7CC8D0", "intensity": 0.35}}]},
    *level_objects(course, pickups, scenery, [XL / 2, LOWEST - 12, 260], [900, 2, 900]),
]}

HEADER = """// Level16, "Pipeline": water works at sunrise, written by tools/Courses/Level16/build.py (edit the script, not this file).
// Verdigris pipes with water running in them on brick aqueducts over a reservoir: a first slide, a speed
// ramp and a jump, a long slide into a walled basin, three pipes with gaps to leap, a channel crossed by
// three sluice gates, a lock lift, a slide to a barge across the spillway, and the longest slide down to
// the goal beside a great water tower.
"""
write_scene("Level16", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level16, written by tools/Courses/Level16/build.py: the path's centre line
// and the pipes' bottoms, the speed towards each point, the checkpoints; two holds before each sluice gate
// and before the barge, and the points on the lift and the barge, held until each is at its far end.
"""
write_route("Level16", ROUTE_HEADER, route, look_ahead=float(os.environ.get("L16_LOOK", "4")))

write_materials("Level16", MATERIALS)

print("objects: course %d, pickups %d, scenery %d, waypoints %d, materials %d; lowest path %.2f, goal z %.1f"
      % (len(course), len(pickups), len(scenery), len(route), len(MATERIALS), LOWEST, Z10 + 14))
