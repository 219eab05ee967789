#!/usr/bin/env python3
"""Writes Level17, "Bridges of Light": content/Scenes/Level17.scene.json, content/Levels/Level17.route.json
and content/Materials/Level17/.

A data realm: dark glass platforms with glowing green traces float over a grid far below; switch
pads light hologram bridges between them. First a pad the ball presses, then a box parked on a pad
(the pad lets go a second after the box leaves, so only a parked box keeps the bridge lit), a chain
of short bridges each lit from the pylon before it, a box pushed sideways, bridges on a machine's
beat, two boxes for two bridges, and a last box that lights the bridge to the goal and holds its
laser fence off. The goal lies under the Core, a great slowly turning globe of light.
Run it from the repository root:  python3 tools/Courses/Level17/build.py
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (beam_gate, level_objects, markers, r3, solid, visual, write_materials, write_route,  # noqa: E402
                        write_scene)

M = "Materials/Level17/"

# ---------------------------------------------------------------- materials

GLOW = "Custom/SelfIlluminSimpleAdjustable"
MATERIALS = {
    # dark glassy decks with a fine tile, their rims glowing green lines
    "Deck": {"shader": "Standard", "color": "#1A2B44", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.65}},
    "Rim": {"shader": GLOW, "color": "#5CFFB0", "floats": {"_Intensity": 1.1}, "colors": {"_EmissionColor": "#3CFF9A"}},
    "Ledge": {"shader": "Standard", "color": "#0A1220", "floats": {"_Glossiness": 0.3}},
    "Trace": {"shader": GLOW, "color": "#46E8FF", "floats": {"_Intensity": 0.9}, "colors": {"_EmissionColor": "#2ED8FF"}},
    "TraceDim": {"shader": GLOW, "color": "#1C8C6A", "floats": {"_Intensity": 0.8}, "colors": {"_EmissionColor": "#17A878"}},
    "Wall": {"shader": "Standard", "color": "#2A3E5C", "floats": {"_Glossiness": 0.5}},
    "WallCap": {"shader": GLOW, "color": "#46E8FF", "floats": {"_Intensity": 1.0}, "colors": {"_EmissionColor": "#2ED8FF"}},
    "Cube": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#E0861A", "floats": {"_Intensity": 0.18, "_Glossiness": 0.5}, "colors": {"_EmissionColor": "#FF9A1E"}},
    "CubeFrame": {"shader": "Standard", "color": "#3A2A0C", "floats": {"_Glossiness": 0.4}},
    "PadPlate": {"shader": GLOW, "color": "#E8901A", "floats": {"_Intensity": 0.55}, "colors": {"_EmissionColor": "#FF9A1E"}},
    "Post": {"shader": "Standard", "color": "#1E2A3A", "floats": {"_Glossiness": 0.4}},
    "Warning": {"shader": GLOW, "color": "#FFC21A", "floats": {"_Intensity": 0.9}, "colors": {"_EmissionColor": "#FFB000"}},
    "WarningRed": {"shader": GLOW, "color": "#FF3A2A", "floats": {"_Intensity": 0.9}, "colors": {"_EmissionColor": "#FF2A1A"}},
    "Grid": {"shader": GLOW, "color": "#14C87A", "floats": {"_Intensity": 0.7}, "colors": {"_EmissionColor": "#10B870"}},
    "GridFloor": {"shader": "Standard", "color": "#030A10", "floats": {"_Glossiness": 0.2}},
    "DataTower": {"shader": "Standard", "color": "#0C1A2A", "floats": {"_Glossiness": 0.5}},
    "DataBand": {"shader": GLOW, "color": "#2EE8C8", "floats": {"_Intensity": 0.8}, "colors": {"_EmissionColor": "#22D8B8"}},
    "DataBit": {"shader": GLOW, "color": "#7CFFB8", "floats": {"_Intensity": 1.0}, "colors": {"_EmissionColor": "#5CFFA0"}},
    "CoreRing": {"shader": GLOW, "color": "#5CFFB0", "floats": {"_Intensity": 1.2}, "colors": {"_EmissionColor": "#3CFF9A"}},
    "CoreRingCyan": {"shader": GLOW, "color": "#46E8FF", "floats": {"_Intensity": 1.1}, "colors": {"_EmissionColor": "#2ED8FF"}},
    "CoreHeart": {"shader": GLOW, "color": "#E8FFF4", "floats": {"_Intensity": 1.3}, "colors": {"_EmissionColor": "#B8FFE0"}},
    "CoreBeam": {"shader": GLOW, "color": "#7CFFD0", "floats": {"_Intensity": 0.55}, "colors": {"_EmissionColor": "#5CFFC0"}},
}

# ---------------------------------------------------------------- scene parts

course = []
elements = []
pickups = []
scenery = []
route = []
checkpoints = []
wp, crystal, place_checkpoint, place_hint = markers(route, pickups, count_crystals=True)


def checkpoint(name, pos, initial=False):
    place_checkpoint(name, pos, initial)
    checkpoints.append(pos)


def hint(key, pos, again=None):
    """A help hint; its text is the key between the first and second "_" of its name, so a hint met
    again in a new form carries a suffix after the key."""
    place_hint(key + ("_" + again if again else ""), pos)


def slab(name, cx, cz, w, l, top=0.0, end_rims=(False, False), mat=None):
    """A floating platform w wide (x) and l long (z), its top at `top`: a dark tiled deck, a darker
    ledge under it with a green trace round its sides, green lines painted flush along its long
    sides (and its open ends when asked)."""
    thick = 0.6
    o = {"name": name, "position": r3([cx, top, cz]),
         "components": [{"BoxCollider": {"size": r3([w, thick, l]), "center": [0, -thick / 2, 0]}}],
         "children": [visual("Surface", [0, -0.15, 0], [w, 0.3, l], mat or (M + "Deck"), bevel=0.06),
                      visual("Ledge", [0, -0.7, 0], [w - 0.3, 0.8, l - 0.3], M + "Ledge", bevel=0.05),
                      visual("LedgeTrace", [0, -0.62, 0], [w - 0.26, 0.06, l - 0.26], M + "TraceDim", bevel=0.01),
                      visual("Keel", [0, -1.5, 0], [max(w - 2.4, 0.8), 0.8, max(l - 2.4, 0.8)], M + "Ledge", bevel=0.1),
                      visual("EdgeLeft", [-(w / 2 - 0.12), -0.01, 0], [0.14, 0.05, l], M + "Rim", bevel=0.015),
                      visual("EdgeRight", [w / 2 - 0.12, -0.01, 0], [0.14, 0.05, l], M + "Rim", bevel=0.015)]}
    for k, side in enumerate((-1, 1)):
        if end_rims[k]:
            o["children"].append(visual("EdgeBack" if side > 0 else "EdgeFront", [0, -0.01, side * (l / 2 - 0.12)], [w, 0.05, 0.14], M + "Rim", bevel=0.015))
    course.append(o)
    return o


def trace(name, a, b, top=0.0, width=0.12):
    """A glowing trace painted on the deck from a to b ((x, z) pairs), along x or z."""
    (x0, z0), (x1, z1) = a, b
    if abs(x1 - x0) > abs(z1 - z0):
        size = [abs(x1 - x0) + width, 0.02, width]
    else:
        size = [width, 0.02, abs(z1 - z0) + width]
    course.append(visual(name, [(x0 + x1) / 2, top + 0.005, (z0 + z1) / 2], size, M + "Trace", bevel=0.005))


def pad(name, target, fn, pos, duration, hidden=False):
    """A switch pad on the deck; a shown pad sits on a glowing amber plate."""
    o = {"prefab": "Prefabs/Elements/SwitchPad", "name": name, "position": r3(pos),
         "components": [{"TriggerControl": {"target": {"ref": "Elements/" + target}, "functionName": fn, "duration": duration}}]}
    if hidden:
        o["overrides"] = {"Base": {"active": False}, "Light": {"active": False}, "Rim": {"active": False}}
    else:
        o["children"] = [visual("Plate", [0, 0.005, 0], [2.6, 0.02, 2.6], M + "PadPlate", bevel=0.005)]
    elements.append(o)


def bridge(name, x, z0, length=10.0, width=4.0, top=0.0, climb=0.0, yaw=0.0, cutaway=True):
    """A hologram bridge `width` wide and `length` long from (x, z0) along +z (turned by yaw), its top
    at `top`, climbing `climb` degrees. Without `cutaway` the change is not shown in the corner view
    (a bridge on a machine's beat would open it every few seconds): the element switches an empty
    child instead, and the view's camera stays off."""
    w, L = width, length
    o = {"prefab": "Prefabs/Elements/BridgeHologram", "name": name, "position": r3([x, top - 0.15, z0]), "rotation": r3([-climb, yaw, 0]), "overrides": {
        "Bridge": {"position": [0, 0, L / 2], "components": [{"ProceduralMesh": {"size": [w, 0.3, L]}}, {"BoxCollider": {"size": [w, 0.3, L]}}]},
        "Bridge/Edge Left": {"position": [-(w / 2 - 0.03), 0.17, 0], "components": [{"ProceduralMesh": {"size": [0.08, 0.05, L]}}]},
        "Bridge/Edge Right": {"position": [w / 2 - 0.03, 0.17, 0], "components": [{"ProceduralMesh": {"size": [0.08, 0.05, L]}}]},
        "Bridge/Shimmer": {"components": [{"ParticleSystem": {"shape": {"scale": [w - 0.2, 0.05, L - 0.4]}}}]},
        "Emitter Near": {"components": [{"ProceduralMesh": {"size": [w + 0.4, 0.4, 0.4]}}]},
        "Emitter Lamp": {"components": [{"ProceduralMesh": {"size": [w, 0.04, 0.12]}}]},
        "Appear": {"position": [0, 0.2, L / 2], "components": [{"ParticleSystem": {"shape": {"scale": [w, 0.2, L]}}}]}}}
    if not cutaway:
        o["components"] = [{"BridgeHologram": {"cam": {"ref": "Elements/%s/NoView" % name}}}]
        o["overrides"]["Cut-away Camera"] = {"active": False}
        o["children"] = [{"name": "NoView"}]
    elements.append(o)


def wall(name, cx, cz, sx, sz, top=0.0, h=0.7):
    o = solid(name, [cx, top + h / 2, cz], [sx, h, sz], M + "Wall", bevel=0.04)
    o["children"] = [visual("Cap", [0, h / 2 + 0.005, 0], [sx - 0.01, 0.02, sz - 0.01], M + "WallCap", bevel=0.005)]
    course.append(o)


def box(name, pos):
    """The pushable box as a glowing amber data cube; it slides on a low-friction face so the ball can push it."""
    elements.append({"prefab": "Prefabs/Elements/Box", "name": name, "position": r3(pos), "overrides": {
        "Crate": {"components": [{"MeshRenderer": {"sharedMaterial": M + "Cube"}},
                                 {"BoxCollider": {"sharedMaterial": "PhysicMaterials/Pipe_LowFriction"}}]},
        "Crate/Brace": {"components": [{"MeshRenderer": {"sharedMaterial": M + "CubeFrame"}}]},
        "Crate/Brace Side": {"components": [{"MeshRenderer": {"sharedMaterial": M + "CubeFrame"}}]}}})


def guide(name, x0, z0, x1, z1, top):
    """A low wall from (x0, z0) to (x1, z1): one side of a lane's funnel."""
    length = math.hypot(x1 - x0, z1 - z0)
    o = solid(name, [(x0 + x1) / 2, top + 0.35, (z0 + z1) / 2], [0.2, 0.7, length], M + "Wall", rot=[0, math.degrees(math.atan2(x1 - x0, z1 - z0)), 0], bevel=0.04)
    o["children"] = [visual("Cap", [0, 0.355, 0], [0.19, 0.02, length - 0.01], M + "WallCap", bevel=0.005)]
    course.append(o)


LINTEL = 1.1   # the bottom of the bar over a lane's side exit: the ball (1.0 high) rolls under it, the box (1.2) cannot


def lintel(name, a, b, top):
    """A bar on two posts over a lane's side exit from a to b ((x, z) pairs, along x or z): the
    ball leaves the lane under it, the box stays in."""
    (x0, z0), (x1, z1) = a, b
    along_x = abs(x1 - x0) > abs(z1 - z0)
    length = abs(x1 - x0) + abs(z1 - z0) + 0.2
    size = [length, 0.3, 0.2] if along_x else [0.2, 0.3, length]
    o = solid(name, [(x0 + x1) / 2, top + LINTEL + 0.15, (z0 + z1) / 2], size, M + "Wall", bevel=0.04)
    o["children"] = [visual("Glow", [0, -0.16, 0], [size[0] - 0.02, 0.02, size[2] - 0.02], M + "WallCap", bevel=0.005)]
    course.append(o)
    for k, (px, pz) in enumerate((a, b)):
        course.append(solid("%sPost%d" % (name, k + 1), [px, top + (LINTEL + 0.3) / 2, pz], [0.2, LINTEL + 0.3, 0.2], M + "Wall", bevel=0.03))


def box_lane_z(tag, x, z0, top=0.0, exit_right=True):
    """A walled lane along +z at x from z0: the box 2.2 in, the pad 8 in, a stop wall behind it, and a
    funnel before the mouth that guides a ball coming in a little off the line behind the box. The
    wall on the exit side ends 6.2 in, so the ball leaves the lane beside the parked box. Returns the
    pad's position."""
    s = 1 if exit_right else -1
    wall("Lane%sWallFar" % tag, x - s * 0.95, z0 + 4.6, 0.2, 9.2, top)
    wall("Lane%sWallNear" % tag, x + s * 0.95, z0 + 3.1, 0.2, 6.2, top)
    wall("Lane%sStop" % tag, x, z0 + 9.3, 2.1, 0.2, top)
    lintel("Lane%sLintel" % tag, (x + s * 0.95, z0 + 6.2), (x + s * 0.95, z0 + 9.3), top)
    guide("Lane%sFunnelLeft" % tag, x - 0.95, z0, x - 2.15, z0 - 1.2, top)
    guide("Lane%sFunnelRight" % tag, x + 0.95, z0, x + 2.15, z0 - 1.2, top)
    box("Box" + tag, [x, top + 0.6, z0 + 2.2])
    return [x, top, z0 + 8.0]


def box_lane_x(tag, x0, z, top=0.0, funnel=True):
    """A walled lane along +x at z from x0 (the box pushed sideways), as `box_lane_z`; the far (+z)
    wall ends 6.2 in, so the ball leaves the lane forwards. Without `funnel` the lane opens straight
    out of another lane's side."""
    wall("Lane%sWallNear" % tag, x0 + 4.6, z - 0.95, 9.2, 0.2, top)
    wall("Lane%sWallFar" % tag, x0 + 3.1, z + 0.95, 6.2, 0.2, top)
    wall("Lane%sStop" % tag, x0 + 9.3, z, 0.2, 2.1, top)
    lintel("Lane%sLintel" % tag, (x0 + 6.2, z + 0.95), (x0 + 9.3, z + 0.95), top)
    if funnel:
        guide("Lane%sFunnelNear" % tag, x0, z - 0.95, x0 - 1.2, z - 2.15, top)
        guide("Lane%sFunnelFar" % tag, x0, z + 0.95, x0 - 1.2, z + 2.15, top)
    box("Box" + tag, [x0 + 2.2, top + 0.6, z])
    return [x0 + 8.0, top, z]


# ---------------------------------------------------------------- the course
# All along +z (a respawn turns the camera to look along +z); the ball's centre is 0.5 above a deck.

# 0. The start terrace and the first pad: the ball presses it, the bridge shows for 5 s after.
slab("Start", 0, 9, 10, 26, end_rims=(True, False))                        # z -4 .. 22
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
crystal([-2.5, 1, 7])
hint("HelpSwitch", [0, 0, 10])
hint("HelpBridge", [0, 0, 16])
pad("Pad1", "Bridge1", "SetEnable", [0, 0, 19.5], 5)
bridge("Bridge1", 0, 22)                                                   # z 22 .. 32
crystal([0, 1, 27])
wp(0, 0, 0, 10, checkpoint="SpawnPoint_Start")
wp(-2.5, 0, 7, 10)
wp(1.0, 0, 13, 9)
wp(0, 0, 19.5, 5, waitActive="Elements/Bridge1/Bridge")
wp(0, 0, 27, 8)
wp(0, 0, 32.8, 7)

# 1. The first box: pushed along a walled lane onto a pad whose bridge goes dark a second after the
#    pad is left; parked there, it keeps the 20 m bridge lit.
slab("BoxIsland", 0, 46, 11, 28)                                          # z 32 .. 60
checkpoint("SpawnPoint_Box", [-1.6, 0, 34.6])
hint("HelpBox", [-2.9, 0, 37.4])
p = box_lane_z("1", -2.9, 40)
pad("Pad2", "Bridge2", "SetEnable", p, 1)
trace("Trace2a", (-2.9, 49.4), (-2.9, 52.5))
trace("Trace2b", (-2.9, 52.5), (0, 52.5))
trace("Trace2c", (0, 52.5), (0, 59.6))
crystal([3, 1, 51])
bridge("Bridge2", 0, 60, length=20)                                        # z 60 .. 80
crystal([0, 1, 70])
wp(-1.6, 0, 34.6, 6, checkpoint="SpawnPoint_Box")
wp(-2.9, 0, 36.8, 5)
wp(-2.9, 0, 39.8, 4)
wp(-2.9, 0, 43.0, 4)
wp(-2.9, 0, 47.4, 3, waitSeconds=0.3)
wp(-0.5, 0, 47.6, 4)
wp(3, 0, 51, 7)
wp(0, 0, 57, 7, waitActive="Elements/Bridge2/Bridge")
wp(0, 0, 70, 8)

# 2. The steps: three short bridges climbing between floating pylons, each lit by a pad on the pylon
#    before it for 3 s.
slab("StepsDock", 0, 86, 8, 12)                                            # z 80 .. 92
checkpoint("SpawnPoint_Steps", [0, 0, 83])
CLIMB = 6.0
STEP_L = 8.0
RISE = STEP_L * math.sin(math.radians(CLIMB))
RUN = STEP_L * math.cos(math.radians(CLIMB))
PYL = 6.0
wp(0, 0, 83, 8, checkpoint="SpawnPoint_Steps")
zc, top = 92.0, 0.0
for k in range(3):
    pad("Pad3%s" % "abc"[k], "Bridge3%s" % "abc"[k], "SetEnable", [0, top, zc - 2.2], 3)
    wp(0, top, zc - 2.2, 5, waitActive="Elements/Bridge3%s/Bridge" % "abc"[k])
    bridge("Bridge3%s" % "abc"[k], 0, zc, length=STEP_L, width=3.6, top=top, climb=CLIMB)
    wp(0, top + RISE / 2, zc + RUN / 2, 7)
    top += RISE
    zc += RUN
    if k < 2:
        slab("Step%d" % (k + 1), 0, zc + PYL / 2, 5, PYL, top=top)
        zc += PYL
STEP_TOP = top

# 3. Hurry: one press lights two 12 m bridges in a row, with a pylon between, for 5 s after the pad
#    is left (a hidden pad beside the shown one drives the second).
ZH = zc
TH = STEP_TOP
slab("HurryDock", 0, ZH + 6, 8, 12, top=TH)                                # ZH .. ZH + 12
checkpoint("SpawnPoint_Hurry", [0, TH, ZH + 2.5])
hint("HelpBridge", [0, TH, ZH + 5.0], again="Hurry")
pad("Pad8", "BridgeHurryA", "SetEnable", [0, TH, ZH + 9.8], 5)
pad("Pad8Far", "BridgeHurryB", "SetEnable", [0, TH, ZH + 9.8], 5, hidden=True)
bridge("BridgeHurryA", 0, ZH + 12, length=12, top=TH)
slab("HurryPylon", 0, ZH + 25.5, 5, 3, top=TH)
crystal([0, TH + 1, ZH + 25.5])
bridge("BridgeHurryB", 0, ZH + 27, length=12, top=TH)
wp(0, TH, ZH + 2.5, 8, checkpoint="SpawnPoint_Hurry")
wp(0, TH, ZH + 9.6, 5, waitActive="Elements/BridgeHurryA/Bridge")
wp(0, TH, ZH + 9.9, 5, waitActive="Elements/BridgeHurryB/Bridge")
wp(0, TH, ZH + 25.5, 9)
wp(0, TH, ZH + 33, 9)
zc = ZH + 39

# 3. The box pushed sideways: on a wide island, a lane along +x; its pad lights a 14 m bridge.
Z3 = zc
slab("SideIsland", 0, Z3 + 9, 18, 18, top=STEP_TOP)                        # Z3 .. Z3 + 18
checkpoint("SpawnPoint_Side", [-2.5, STEP_TOP, Z3 + 2.0])
hint("HelpBox", [-3.5, STEP_TOP, Z3 + 3.0], again="Sideways")
LZ = Z3 + 9.0
LX = -4.0
p = box_lane_x("2", LX, LZ, top=STEP_TOP)
pad("Pad4", "Bridge4", "SetEnable", p, 1)
trace("Trace4a", (LX + 8, LZ + 1.1), (LX + 8, LZ + 2.6), top=STEP_TOP)
trace("Trace4b", (LX + 8, LZ + 2.6), (0, LZ + 2.6), top=STEP_TOP)
trace("Trace4c", (0, LZ + 2.6), (0, Z3 + 17.6), top=STEP_TOP)
crystal([-6.0, STEP_TOP + 1, Z3 + 4.5])
bridge("Bridge4", 0, Z3 + 18, length=14, top=STEP_TOP)
wp(0, STEP_TOP, Z3 + 0.4, 7)
wp(-2.5, STEP_TOP, Z3 + 2.0, 6, checkpoint="SpawnPoint_Side")
wp(-6.0, STEP_TOP, Z3 + 4.5, 5)
wp(-6.5, STEP_TOP, Z3 + 6.6, 4)
wp(-6.4, STEP_TOP, LZ, 4)
wp(LX + 0.8, STEP_TOP, LZ, 4)
wp(LX + 7.4, STEP_TOP, LZ, 3, waitSeconds=0.3)
wp(LX + 7.6, STEP_TOP, LZ + 2.6, 4)
wp(0, STEP_TOP, Z3 + 14, 6, waitActive="Elements/Bridge4/Bridge")
wp(0, STEP_TOP, Z3 + 25, 8)

# 4. The switchback: three pads, each lighting the next bridge for 4 s, out to the right along +x,
#    on along +z and back along -x to a landing behind a gap.
ZS = Z3 + 32
TS = STEP_TOP
slab("SwitchDock", 0, ZS + 6, 8, 12, top=TS, end_rims=(False, True))      # ZS .. ZS + 12
checkpoint("SpawnPoint_Switch", [0, TS, ZS + 2.5])
hint("HelpBirdView", [0, TS, ZS + 5.0])
PX = 16.5
pad("PadSwA", "BridgeSwA", "SetEnable", [1.6, TS, ZS + 9], 4)
trace("TraceSwA", (2.8, ZS + 9), (3.9, ZS + 9), top=TS)
bridge("BridgeSwA", 4, ZS + 9, length=10, top=TS, yaw=90)                 # x 4 .. 14
slab("SwitchPylon1", PX, ZS + 9, 5, 5, top=TS, end_rims=(True, False))     # z ZS + 6.5 .. ZS + 11.5
pad("PadSwB", "BridgeSwB", "SetEnable", [PX, TS, ZS + 10.2], 4)
bridge("BridgeSwB", PX, ZS + 11.5, length=10, top=TS)                      # z .. ZS + 21.5
slab("SwitchPylon2", PX, ZS + 24, 5, 5, top=TS, end_rims=(False, True))    # z ZS + 21.5 .. ZS + 26.5
crystal([PX - 0.3, TS + 1, ZS + 22.6])
pad("PadSwC", "BridgeSwC", "SetEnable", [PX - 0.9, TS, ZS + 24], 4)
bridge("BridgeSwC", 14, ZS + 24, length=8, top=TS, yaw=-90)               # x 14 .. 6
wp(0, TS, ZS + 2.5, 7, checkpoint="SpawnPoint_Switch")
wp(1.6, TS, ZS + 8.8, 4, waitActive="Elements/BridgeSwA/Bridge")
wp(9.0, TS, ZS + 9.0, 7)
wp(PX, TS, ZS + 10.2, 4, waitActive="Elements/BridgeSwB/Bridge")
wp(PX, TS, ZS + 16.5, 7)
wp(PX - 0.9, TS, ZS + 24.0, 4, waitActive="Elements/BridgeSwC/Bridge")
wp(10.0, TS, ZS + 24.0, 7)
wp(3.0, TS, ZS + 25.0, 7)
wp(0.0, TS, ZS + 28.5, 7)

# 4. Bridges on a beat: a machine beside each dock dips into a hidden pad; its bridge is lit from
#    the dip until 2 s after the machine has risen again. Two in a row with a pylon between.
Z4 = ZS + 29
T4 = STEP_TOP
slab("BeatDock", 0, (ZS + 19 + Z4 + 12) / 2, 12, Z4 + 12 - (ZS + 19), top=T4, end_rims=(True, False))  # ZS + 19 .. Z4 + 12
checkpoint("SpawnPoint_Beat", [0, T4, Z4 + 2.5])
hint("HelpShuttle", [0, T4, Z4 + 4.5])


def machine(name, target, x, z, top, delay):
    """A pedestal beside the path with a switch pad on it and an orange block that dips into the pad
    every 8 s and rests there 2 s; the pad lights `target` from the dip until 2 s after the block
    has left. A glowing trace runs from the pedestal to the bridge's emitter."""
    course.append(solid(name + "Pedestal", [x, top + 0.5, z], [2.6, 1.0, 2.6], M + "Post", bevel=0.08))
    course.append(visual(name + "PedestalBand", [x, top + 0.9, z], [2.66, 0.12, 2.66], M + "Warning", bevel=0.03))
    elements.append({"prefab": "Prefabs/Elements/SwitchPad", "name": name + "Pad", "position": r3([x, top + 1.0, z]),
                     "components": [{"TriggerControl": {"target": {"ref": "Elements/" + target}, "functionName": "SetEnable", "duration": 2}}]})
    elements.append({"prefab": "Prefabs/Elements/MoveUniformlyBackAndForth", "name": name, "position": r3([x, top + 1.8, z]),
                     "components": [{"MoveUniformlyBackAndForth": {"endOffset": [0, 3.0, 0], "speed": 1.5, "stopTimeAtTerminal": 2.0,
                                                                   "waitTimeBeforeStart": delay}}],
                     "addComponents": [{"Rigidbody": {"isKinematic": True, "useGravity": False}}]})


B5L = 12.0
machine("Beat1", "Bridge5a", 4.4, Z4 + 9.5, T4, 0.0)
trace("Trace5a", (3.1, Z4 + 9.5), (1.2, Z4 + 9.5), top=T4)
trace("Trace5b", (1.2, Z4 + 9.5), (1.2, Z4 + 11.6), top=T4)
bridge("Bridge5a", 0, Z4 + 12, length=B5L, top=T4, cutaway=False)
ZP = Z4 + 12 + B5L
slab("BeatPylon", 0, ZP + 3.5, 10, 7, top=T4)
crystal([0, T4 + 1, ZP + 3.5])
machine("Beat2", "Bridge5b", -3.4, ZP + 4.5, T4, 4.0)
trace("Trace5c", (-2.1, ZP + 4.5), (-1.2, ZP + 4.5), top=T4)
trace("Trace5d", (-1.2, ZP + 4.5), (-1.2, ZP + 6.6), top=T4)
bridge("Bridge5b", 0, ZP + 7, length=B5L, top=T4, cutaway=False)
wp(0, T4, Z4 + 2.5, 7, checkpoint="SpawnPoint_Beat")
wp(0, T4, Z4 + 9.2, 6, waitInactive="Elements/Bridge5a/Bridge")
wp(0, T4, Z4 + 9.5, 6, waitActive="Elements/Bridge5a/Bridge")
wp(0, T4, ZP + 3.5, 7)
wp(0, T4, ZP + 4.2, 6, waitInactive="Elements/Bridge5b/Bridge")
wp(0, T4, ZP + 4.5, 6, waitActive="Elements/Bridge5b/Bridge")
wp(0, T4, ZP + 7 + B5L / 2, 8)

# 5. Two boxes, two bridges: a box pushed up a lane, and from the lane's end a second one pushed
#    across the island; each pad lights one of two bridges in a row, with a pylon between.
Z5 = ZP + 7 + B5L
T5 = T4
slab("TwinIsland", 0, Z5 + 11, 18, 22, top=T5)                             # Z5 .. Z5 + 22
checkpoint("SpawnPoint_Twin", [-2.5, T5, Z5 + 2.0])
L3 = Z5 + 6.5
pa = box_lane_z("3", -5.5, L3, top=T5, exit_right=True)
XL = -4.45
XZ = L3 + 7.4
pb = box_lane_x("4", XL, XZ, top=T5, funnel=False)
pad("Pad6a", "Bridge6a", "SetEnable", pa, 1)
pad("Pad6b", "Bridge6b", "SetEnable", pb, 1)
trace("Trace6a", (-5.5, L3 + 9.5), (-5.5, XZ + 3.1), top=T5)
trace("Trace6b", (-5.5, XZ + 3.1), (-0.8, XZ + 3.1), top=T5)
trace("Trace6c", (-0.8, XZ + 3.1), (-0.8, Z5 + 21.6), top=T5)
trace("Trace6d", (XL + 8, XZ + 1.1), (XL + 8, XZ + 3.4), top=T5)
trace("Trace6e", (XL + 8, XZ + 3.4), (0.8, XZ + 3.4), top=T5)
trace("Trace6f", (0.8, XZ + 3.4), (0.8, Z5 + 21.6), top=T5)
bridge("Bridge6a", 0, Z5 + 22, length=10, top=T5)
ZQ = Z5 + 32
slab("TwinPylon", 0, ZQ + 2.5, 5, 5, top=T5)
trace("Trace6g", (0.8, ZQ + 0.4), (0.8, ZQ + 4.6), top=T5)
crystal([0, T5 + 1, ZQ + 2.5])
bridge("Bridge6b", 0, ZQ + 5, length=10, top=T5)
wp(0, T5, Z5 + 0.4, 7)
wp(-2.5, T5, Z5 + 2.0, 6, checkpoint="SpawnPoint_Twin")
# the box up the lane on the left, then from its end the box across
wp(-5.5, T5, L3 - 2.4, 4)
wp(-5.5, T5, L3 - 0.2, 4)
wp(-5.5, T5, L3 + 4.0, 4)
wp(-5.5, T5, L3 + 7.4, 3, waitSeconds=0.3)
wp(XL + 1.0, T5, XZ, 4)
wp(XL + 7.4, T5, XZ, 3, waitSeconds=0.3)
wp(XL + 7.6, T5, XZ + 2.6, 4)
wp(2.0, T5, Z5 + 19.0, 5)
wp(0, T5, Z5 + 20.0, 5, waitActive="Elements/Bridge6a/Bridge")
wp(0, T5, Z5 + 20.3, 6, waitActive="Elements/Bridge6b/Bridge")
wp(0, T5, ZQ + 2.5, 7)
wp(0, T5, ZQ + 10, 8)

# 6. The relay: a last box on a pad that lights the bridge to the goal and (a hidden pad beside it)
#    holds the laser fence at the far end of the bridge off while it stays.
Z6 = ZQ + 15
T6 = T5
slab("RelayIsland", 0, Z6 + 8, 11, 16, top=T6)                             # Z6 .. Z6 + 16
checkpoint("SpawnPoint_Relay", [2.9, T6, Z6 + 2.6])
hint("HelpLaser", [2.9, T6, Z6 + 3.8])
L5 = Z6 + 6.0
p = box_lane_z("5", 2.9, L5, top=T6, exit_right=False)
pad("Pad7", "Bridge7", "SetEnable", p, 1)
pad("Pad7Fence", "Fence", "SetLeave", p, 1, hidden=True)
trace("Trace7a", (4.0, L5 + 8.0), (4.9, L5 + 8.0), top=T6)
trace("Trace7b", (4.9, L5 + 8.0), (4.9, Z6 + 15.6), top=T6)
trace("Trace7c", (4.9, Z6 + 15.6), (0.5, Z6 + 15.6), top=T6)
bridge("Bridge7", 0, Z6 + 16, length=14, top=T6)
ZG = Z6 + 30
slab("GoalPlaza", 0, ZG + 10, 16, 20, top=T6, end_rims=(False, True))


def laser_fence(name, z, half, top, heights=(0.35, 0.95, 1.55)):
    """A full-width laser fence across the path at z: emitters on the left post pointing +x, the beams
    ending on the catcher post on the right; the beams sit under a `Holder` (its first child "Beams")."""
    elements.append(beam_gate(name, z, half, heights, top, M + "Post", M + "Warning", M + "WarningRed", "FenceLine"))


laser_fence("Fence", ZG + 2.5, 7.2, T6)
crystal([5, T6 + 1, ZG + 9])
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([0, T6, ZG + 14]), "rotation": [0, 0, 0]})
wp(0, T6, Z6 + 0.4, 7)
wp(2.0, T6, Z6 + 1.7, 5)
wp(2.9, T6, Z6 + 2.6, 5, checkpoint="SpawnPoint_Relay")
wp(2.9, T6, L5 - 0.2, 4)
wp(2.9, T6, L5 + 3.0, 4)
wp(2.9, T6, L5 + 7.4, 3, waitSeconds=0.3)
wp(0.5, T6, L5 + 7.6, 4)
wp(0, T6, Z6 + 15.0, 6, waitActive="Elements/Bridge7/Bridge", waitInactive="Elements/Fence/Beams")
wp(0, T6, ZG + 1, 8)
wp(4.6, T6, ZG + 9, 7)
wp(0, T6, ZG + 14, 8)
wp(0, T6, ZG + 17, 7)

# ---------------------------------------------------------------- scenery: the data realm

GRID_Y = -48.0
rng = random.Random(17)
CZ = ZG / 2
scenery.append(visual("GridFloor", [0, GRID_Y - 0.6, CZ], [1400, 1, 1400], M + "GridFloor", shape="Box"))
for i in range(-12, 13):
    scenery.append(visual("GridX%02d" % (i + 12), [i * 30, GRID_Y, CZ], [0.5, 0.1, 1400], M + "Grid", shape="Box"))
    scenery.append(visual("GridZ%02d" % (i + 12), [0, GRID_Y, CZ + i * 30], [1400, 0.1, 0.5], M + "Grid", shape="Box"))
# data towers rising from the grid, banded with light, away from the course
for i in range(26):
    while True:
        x, z = rng.uniform(-160, 160), rng.uniform(-60, ZG + 140)
        if abs(x) > 28:
            break
    w = rng.uniform(6, 14)
    h = rng.uniform(18, 34) if abs(x) < 70 else rng.uniform(40, 90)
    t = {"name": "DataTower%02d" % (i + 1), "position": r3([x, GRID_Y, z]), "children": [
        visual("Block", [0, h / 2, 0], [w, h, w], M + "DataTower", shape="Box")]}
    for j in range(int(h // 8)):
        t["children"].append(visual("Band%d" % (j + 1), [0, 4 + 8 * j, 0], [w + 0.1, 0.4, w + 0.1], M + ("DataBand" if (i + j) % 3 else "Grid"), shape="Box"))
    scenery.append(t)
# data streams: columns of small glowing cubes rising from the grid, away from the course
for i in range(18):
    side = -1 if i % 2 == 0 else 1
    x = side * rng.uniform(22, 60)
    z = rng.uniform(-10, ZG + 40)
    n = rng.randint(6, 10)
    gap = rng.uniform(3.2, 4.4)
    y0 = GRID_Y + rng.uniform(6, 14)
    col = {"name": "Stream%02d" % (i + 1), "position": r3([x, y0, z]), "children": []}
    for j in range(n):
        sz = 0.9 - 0.05 * j
        col["children"].append(visual("Bit%d" % (j + 1), [0, j * gap, 0], [sz, sz, sz], M + ("DataBit" if j % 3 else "CoreRingCyan"), shape="Box"))
    scenery.append(col)
# the landmark: the Core, a great globe of rings turning slowly over the far end, a bright heart inside
CORE = [16, T6 + 30, ZG + 62]
rings = []
for k in range(6):
    rings.append(visual("Meridian%d" % (k + 1), [0, 0, 0], None, M + ("CoreRing" if k % 2 == 0 else "CoreRingCyan"), rot=[90, 30 * k, 0],
                        shape="Torus", radius=28, innerRadius=0.5, segments=64, rings=6))
for k, (yy, rr) in enumerate(((0, 28.2), (14, 24.4), (-14, 24.4))):
    rings.append(visual("Latitude%d" % (k + 1), [0, yy, 0], None, M + "CoreRing", shape="Torus", radius=rr, innerRadius=0.45, segments=64, rings=6))
scenery.append({"name": "Core", "position": r3(CORE), "children": [
    {"name": "Globe", "components": [{"PlatformRotate": {"rotateSpeed": [0, 6, 0]}}], "children": rings},
    visual("Heart", [0, 0, 0], [1, 1, 1], M + "CoreHeart", shape="Sphere", radius=8),
    visual("Beam", [0, -(CORE[1] - GRID_Y) / 2, 0], [1, CORE[1] - GRID_Y, 1], M + "CoreBeam", shape="Cylinder", radius=1.2, segments=16),
    visual("BeamUp", [0, 60, 0], [1, 120, 1], M + "CoreBeam", shape="Cylinder", radius=0.8, segments=16)]})

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [-38, T6 + 16, ZG - 14], "rotation": [8, 46, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 900, "clearFlags": "Skybox",
                                "skyTopColor": "#010409", "skyHorizonColor": "#0B5A4C", "skyBottomColor": "#02100E"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 42, "camSpeed": 10, "distanceBirdView": 36}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.34, 0.46, 0.62], "ambientEquatorColor": [0.22, 0.42, 0.44],
        "ambientGroundColor": [0.06, 0.14, 0.14], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
        "fogColor": "#062A26", "fogStartDistance": 80, "fogEndDistance": 650}}]},
    {"name": "Sun", "rotation": [50, 160, 0], "components": [{"Light": {"type": "Directional", "color": "#CFE8FF", "intensity": 0.85}}]},
    {"name": "Fill", "rotation": [25, -30, 0], "components": [{"Light": {"type": "Directional", "color": "#5CFFC0", "intensity": 0.35}}]},
    *level_objects(course, pickups, scenery, [0, -14, CZ], [700, 2, 900], elements=elements),
]}

HEADER = """// Level17, "Bridges of Light": a data realm, written by tools/Courses/Level17/build.py.
// Switch pads light hologram bridges between floating platforms: a pad the ball presses, a box parked
// on a pad to keep a long bridge lit, a climbing chain of short bridges, a box pushed sideways, bridges
// on a machine's beat, two boxes for two bridges, and a last box that lights the bridge to the goal and
// holds its laser fence off. The Core, a great turning globe of light, stands beyond the goal.
"""
write_scene("Level17", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level17, written by tools/Courses/Level17/build.py: the path's centre
// line, the speed to hold towards each point, the checkpoints; each box is pushed up its lane onto its
// pad and the ball leaves the lane beside it; the route holds at each bridge until it shows (at a
// bridge on a beat: until it is dark, then until it shows, so the ball sets off as it lights).
"""
write_route("Level17", ROUTE_HEADER, route)

write_materials("Level17", MATERIALS)

print("Z3 %.1f Z4 %.1f ZP %.1f Z5 %.1f ZQ %.1f Z6 %.1f ZG %.1f" % (Z3, Z4, ZP, Z5, ZQ, Z6, ZG))
print("objects: course %d, elements %d, pickups %d, scenery %d, waypoints %d; goal at z %.1f" % (
    len(course), len(elements), len(pickups), len(scenery), len(route), ZG + 14))
