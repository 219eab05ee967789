#!/usr/bin/env python3
"""Writes Level13, "Balance": content/Scenes/Level13.scene.json, content/Levels/Level13.route.json and
content/Materials/Level13/.

A calm sea under a pale blue sky: seesaws, turntables and turning bridges in sequence, each met first
on its own and then with a twist behind its own checkpoint, up to a goal below a red and white
lighthouse.
Run it from the repository root:  python3 tools/Courses/Level13/build.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (banded_column, level_objects, markers, r3, renderer, rimmed_slabs, visual,  # noqa: E402
                        write_materials, write_route, write_scene)

M = "Materials/Level13/"
slab = rimmed_slabs(M, "Deck", underside=True)


def column(name, top_center, height, radius=0.6):
    """A pale pier post from under a path down to the sea, a blue band under its head."""
    return banded_column(name, top_center, height, M + "Pier", M + "PierBand", radius)

# ---------------------------------------------------------------- materials

MATERIALS = {
    "Deck": {"shader": "Standard", "color": "#DCE6EA", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.4}},
    "Rim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#14508C", "floats": {"_Intensity": 0.2, "_Glossiness": 0.5}, "colors": {"_EmissionColor": "#1E6FC0"}},
    "Underside": {"shader": "Standard", "color": "#1F4A66", "floats": {"_Glossiness": 0.1}},
    "Pier": {"shader": "Standard", "color": "#D9E4E6", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 2], "floats": {"_Glossiness": 0.2}},
    "PierBand": {"shader": "Standard", "color": "#2D6F9E", "floats": {"_Glossiness": 0.4}},
    "Sea": {"shader": "Standard (Specular)", "color": "#1A5C86", "floats": {"_Glossiness": 0.8}, "colors": {"_SpecColor": [0.3, 0.42, 0.5]}},
    "Table": {"shader": "Standard", "color": "#D9561C", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    "TableHub": {"shader": "Standard", "color": "#F7F1E4", "floats": {"_Glossiness": 0.5}},
    "TableSpoke": {"shader": "Standard", "color": "#FFF6E0", "floats": {"_Glossiness": 0.3}},
    "Plank": {"shader": "Standard", "color": "#E8A21E", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    "Stone": {"shader": "Standard", "color": "#8FB6C4", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.3}},
    "Rock": {"shader": "Standard", "color": "#4F6670", "floats": {"_Glossiness": 0.15}},
    "RockFar": {"shader": "Standard", "color": "#4E7A92", "floats": {"_Glossiness": 0.1}},
    "RockFarther": {"shader": "Standard", "color": "#6E98AE", "floats": {"_Glossiness": 0.05}},
    "TowerWhite": {"shader": "Standard", "color": "#F4F4EE", "floats": {"_Glossiness": 0.4}},
    "TowerRed": {"shader": "Standard", "color": "#C8352E", "floats": {"_Glossiness": 0.4}},
    "Lantern": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#FFF4C8", "floats": {"_Intensity": 1.0}, "colors": {"_EmissionColor": "#FFE38A"}},
    "Beam": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#FFF8D8", "floats": {"_Intensity": 0.5}, "colors": {"_EmissionColor": "#FFF0B0"}},
    "Buoy": {"shader": "Standard", "color": "#E8542E", "floats": {"_Glossiness": 0.5}},
    "Lamp": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#D8F4FF", "floats": {"_Intensity": 0.9}, "colors": {"_EmissionColor": "#9EE4FF"}},
    "Sand": {"shader": "Standard", "color": "#E9DDBC", "floats": {"_Glossiness": 0.1}},
}

# ---------------------------------------------------------------- small helpers


course = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)

SEA_Y = -40.0


def post(name, x, z, radius=0.9):
    course.append(column(name, [x, -1.8, z], -SEA_Y - 1.8 + 2, radius))


SEESAW_LEN = 9.0


def seesaw(name, x, z, width, yaw=0):
    """The seesaw prefab, its plank `width` wide and 9 long, centred at (x, z); its near end rests at
    the path's top, the far end rises until the ball passes the axle. A pier under its stand."""
    o = {"prefab": "Prefabs/Elements/Seesaw", "name": name, "position": r3([x, -0.72, z]), "rotation": [0, yaw, 0],
         "overrides": {
             "Plank": {"components": [{"ProceduralMesh": {"size": [width, 0.4, SEESAW_LEN]}}, {"MeshRenderer": {"sharedMaterial": M + "Plank"}},
                                      {"BoxCollider": {"size": [width, 0.4, SEESAW_LEN]}}]},
             "Plank/Axle": {"components": [{"ProceduralMesh": {"size": [1, width + 0.5, 1]}}]},
             "Plank/Stripe Near": {"components": [{"ProceduralMesh": {"size": [width - 0.4, 0.25, 1]}}]},
             "Plank/Stripe Far": {"components": [{"ProceduralMesh": {"size": [width - 0.4, 0.25, 1]}}]},
             "Stop Near": {"components": [{"ProceduralMesh": {"size": [width - 0.4, 0.4, 0.6]}}, {"BoxCollider": {"size": [width - 0.4, 0.4, 0.6]}}]},
             "Stop Far": {"components": [{"ProceduralMesh": {"size": [width - 0.4, 0.4, 0.6]}}, {"BoxCollider": {"size": [width - 0.4, 0.4, 0.6]}}]}}}
    course.append(o)
    course.append(visual(name + "Pier", [x, (-1.2 + SEA_Y) / 2, z], [1.6, -1.2 - SEA_Y + 1, 1.6], M + "Pier", bevel=0.2))


def turntable(name, x, z, radius, speed, spokes=4):
    """The rotating prefab reshaped into a disc whose top is the path's top, with a convex collider."""
    sp = []
    for k in range(spokes):
        sp.append({"name": "Spoke%d" % k, "position": [0, 0.251, 0], "rotation": [90, 180.0 * k / spokes, 0],
                   "components": [{"ProceduralMesh": {"shape": "Quad", "size": [0.2, 2 * radius - 0.8, 1]}}, renderer(M + "TableSpoke")]})
    sp.append({"name": "RimRing", "position": [0, -0.005, 0], "components": [
        {"ProceduralMesh": {"shape": "Cylinder", "radius": radius + 0.02, "size": [1, 0.49, 1], "segments": 40}}, renderer(M + "TableHub")]})
    course.append({"prefab": "Prefabs/Elements/PlatformRotate", "name": name, "position": r3([x, -0.25, z]),
                   "components": [{"ProceduralMesh": {"shape": "Cylinder", "radius": radius, "size": [1, 0.5, 1], "segments": 40}},
                                  renderer(M + "Table"), {"BoxCollider": {"enabled": False}},
                                  {"PlatformRotate": {"rotateSpeed": [0, speed, 0]}}],
                   "addComponents": [{"MeshCollider": {"convex": True}}],
                   "overrides": {"Hub": {"position": [0, 0.252, 0], "components": [{"ProceduralMesh": {"radius": 1.0, "size": [1, 0.01, 1]}}, renderer(M + "TableHub")]},
                                 "Axle": {"position": [0, -2.2, 0], "components": [{"ProceduralMesh": {"radius": 0.7, "size": [1, 4, 1]}}]}},
                   "children": sp})
    course.append(visual(name + "Column", [x, (-4.2 + SEA_Y) / 2, z], [1.8, -4.2 - SEA_Y + 1, 1.8], M + "Pier", bevel=0.25))


# ---------------------------------------------------------------- the course
# Level, the path's top at 0, all along +z (a respawn turns the camera to look along +z).

# 0. The start terrace.
course.append(slab("Start", 0, 8, 9, 24, end_rims=(True, False)))                  # z -4 .. 20
post("StartPost", 0, 8, 1.6)
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
hint("HelpCheckpoint", [0, 0, 4])
crystal(1, [-2.0, 1, 12])
wp(0, 0, 0, 10, checkpoint="SpawnPoint_Start")
wp(-1.6, 0, 12, 10)
wp(0, 0, 19, 8)

# 1. One wide seesaw over the sea.
course.append(slab("SeesawDock", 0, 25, 6, 10))                                     # z 20 .. 30
post("SeesawDockPost", 0, 25)
checkpoint("SpawnPoint_Seesaw", [0, 0, 23])
hint("HelpSeesaw", [0, 0, 26])
seesaw("SeesawWide", 0, 34.5, 6)                                                    # z 30 .. 39
crystal(2, [0, 1.6, 34.5])
wp(0, 0, 23, 7, checkpoint="SpawnPoint_Seesaw")
wp(0, 0, 29, 5)
wp(0, 0.88, 34.5, 4.5)
wp(0, 0, 39.5, 5)

# 2. Two planks end to end, a crystal where they meet.
course.append(slab("PlankDock", 0, 44.5, 6, 11))                                    # z 39 .. 50
post("PlankDockPost", 0, 44.5)
checkpoint("SpawnPoint_Planks", [0, 0, 44])
# the planks stand 0.4 apart: ends that touch lock each other as they tip from level at the start
seesaw("PlankA", 0, 54.5, 4)                                                        # z 50 .. 59
seesaw("PlankB", 0, 63.9, 4)                                                        # z 59.4 .. 68.4
crystal(3, [0, 1.0, 59.2])
wp(0, 0, 44, 6, checkpoint="SpawnPoint_Planks")
wp(0, 0, 49, 4.5)
wp(0, 0.88, 54.5, 4.5)
wp(0, 0, 59.2, 4.5)
wp(0, 0.88, 63.9, 4.5)
wp(0, 0, 68.9, 5)

# 3. One slow turntable, a crystal at its steady centre.
course.append(slab("TableDock", 0, 73.2, 6, 9.6))                                    # z 68.4 .. 78
post("TableDockPost", 0, 73)
checkpoint("SpawnPoint_Table", [0, 0, 72])
hint("HelpRotating", [0, 0, 74.5])
turntable("Table", 0, 83, 5.0, 16)                                                  # z 78 .. 88
crystal(4, [0, 1, 83])
wp(0, 0, 72, 6, checkpoint="SpawnPoint_Table")
wp(0, 0, 78, 5)
wp(0, 0, 83, 5)
wp(0, 0, 88.5, 5.5)

# 4. Two smaller tables turning opposite ways, a stepping stone between them.
course.append(slab("TwinDock", 0, 93, 6, 10))                                       # z 88 .. 98
post("TwinDockPost", 0, 93)
checkpoint("SpawnPoint_Twins", [0, 0, 92])
turntable("TableA", 0, 102.2, 4.2, 28, spokes=3)                                    # z 98 .. 106.4
course.append(slab("Stone", 0, 107.6, 3.0, 2.4, mat=M + "Stone", end_rims=(True, True)))
turntable("TableB", 0, 113.0, 4.2, -28, spokes=3)                                   # z 108.8 .. 117.2
crystal(5, [0, 1, 107.6])
wp(0, 0, 92, 6, checkpoint="SpawnPoint_Twins")
wp(0, 0, 98, 5.5)
wp(0, 0, 102.2, 5.5)
wp(0, 0, 107.6, 5.5)
wp(0, 0, 113.0, 5.5)
wp(0, 0, 117.7, 6)

# 5. In sequence: a seesaw onto a turntable and a seesaw on from its far side.
course.append(slab("ComboDock", 0, 122, 6, 9.6))                                    # z 117.2 .. 126.8
post("ComboDockPost", 0, 122)
checkpoint("SpawnPoint_Combo", [0, 0, 121])
hint("HelpBirdView", [0, 0, 123])
seesaw("SeesawC", 0, 131.3, 4)                                                      # z 126.8 .. 135.8
turntable("TableMid", 0, 140.8, 5.0, -14)                                           # z 135.8 .. 145.8
seesaw("SeesawD", 0, 150.3, 4)                                                      # z 145.8 .. 154.8
crystal(7, [0, 1, 140.8])
wp(0, 0, 121, 6, checkpoint="SpawnPoint_Combo")
wp(0, 0, 126.3, 4.5)
wp(0, 0.88, 131.3, 4.5)
wp(0, 0, 136.3, 4.5)
wp(0, 0, 140.8, 4.5)
wp(0, 0, 145.3, 4.5)
wp(0, 0.88, 150.3, 4.5)
wp(0, 0, 155.3, 5)

# 6. Three planks in a row, narrower, towards the lighthouse.
course.append(slab("TrioDock", 0, 160.4, 6, 11.2))                                  # z 154.8 .. 166
post("TrioDockPost", 0, 160.4)
checkpoint("SpawnPoint_Trio", [0, 0, 160])
Z0 = 166.0
for k in range(3):
    seesaw("Trio%d" % (k + 1), 0, Z0 + 4.5 + 9.4 * k, 3.6)                          # z 166 .. 193.8, 0.4 apart
crystal(9, [0, 1.0, Z0 + 18.6])
wp(0, 0, 160, 6, checkpoint="SpawnPoint_Trio")
wp(0, 0, 165.5, 4.5)
for k in range(3):
    zc = Z0 + 4.5 + 9.4 * k
    wp(0, 0.88, zc, 4.5)
    wp(0, 0, zc + 4.7, 4.5)
ZP = Z0 + 27.8                                                                      # 193.8

# 7. A turning bridge: a plank on an axle at its middle, met where it lines up with the docks; the
#    ball rides it at its centre for half a turn and leaves as it lines up again.
BR_HALF = 4.5                 # half its length
BR_WIDTH = 4.4
BR_REACH = 5.1                # the docks stop this far from the axle (its corners sweep 5.01)


def bridge(name, z, speed, yaw0=0.0):
    course.append({"prefab": "Prefabs/Elements/PlatformRotate", "name": name, "position": r3([0, -0.25, z]), "rotation": [0, yaw0, 0],
                   "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [BR_WIDTH, 0.5, 2 * BR_HALF], "bevel": 0.12, "faceShade": 0.8}},
                                  renderer(M + "Table"), {"BoxCollider": {"size": [BR_WIDTH, 0.5, 2 * BR_HALF]}},
                                  {"PlatformRotate": {"rotateSpeed": [0, speed, 0]}}],
                   "overrides": {"Hub": {"position": [0, 0.252, 0], "components": [{"ProceduralMesh": {"radius": 0.9, "size": [1, 0.01, 1]}}, renderer(M + "TableHub")]},
                                 "Axle": {"position": [0, -2.2, 0], "components": [{"ProceduralMesh": {"radius": 0.6, "size": [1, 4, 1]}}]}},
                   "children": [
                       {"name": "Tip", "position": [0, 0.252, BR_HALF - 0.35], "rotation": [90, 0, 0],
                        "components": [{"ProceduralMesh": {"shape": "Quad", "size": [BR_WIDTH - 0.4, 0.3, 1]}}, renderer(M + "TableSpoke")]},
                       {"name": "Tail", "position": [0, 0.252, -(BR_HALF - 0.35)], "rotation": [90, 0, 0],
                        "components": [{"ProceduralMesh": {"shape": "Quad", "size": [BR_WIDTH - 0.4, 0.3, 1]}}, renderer(M + "TableSpoke")]}]})
    course.append(visual(name + "Column", [0, (-4.2 + SEA_Y) / 2, z], [1.6, -4.2 - SEA_Y + 1, 1.6], M + "Pier", bevel=0.2))


def tip_at(z, angle):
    """Where the bridge's "Tip" stands when the bridge has turned `angle` degrees from lying along +z."""
    a = math.radians(angle)
    r = BR_HALF - 0.35
    return r3([r * math.sin(a), -0.25 + 0.252, z + r * math.cos(a)])


def ride(name, z, speed, board_at, leave_at):
    """Hold at the dock until the bridge is `board_at` degrees round, ride its centre, leave at `leave_at`."""
    wp(0, 0, z - BR_REACH - 1.4, 3.5, waitFor="Course/%s/Tip" % name, near=tip_at(z, board_at), within=0.35)
    wp(0, 0.25, 0, 4, on="Course/" + name, waitFor="Course/%s/Tip" % name, near=tip_at(z, leave_at), within=0.35)
    wp(0, 0, z + BR_REACH + 1.2, 4.5)


course.append(slab("BridgeDock", 0, ZP + 5, 6, 10))                                  # ZP .. ZP + 10
post("BridgeDockPost", 0, ZP + 5)
checkpoint("SpawnPoint_Bridge", [0, 0, ZP + 3])
hint("HelpRotating", [0, 0, ZP + 5.5])
C1 = ZP + 10 + BR_REACH
BR_SPEED = 15.0               # degrees per second: half a turn in 12 s
# the bridges' starting angles: the first lines up as the clean run comes to it; the twins are set
# from it so that each lines up about a second after the ball, leaving the one before, holds at it
Y1 = float(os.environ.get("LEVEL13_Y1", "60"))
bridge("Bridge", C1, BR_SPEED, yaw0=Y1)
crystal(8, [0, 1, C1])
wp(0, 0, ZP + 3, 6, checkpoint="SpawnPoint_Bridge")
ride("Bridge", C1, BR_SPEED, 176, 356)

# 8. Two turning bridges, opposite ways, with a pier between them.
ZT = C1 + BR_REACH                                                                  # the second dock
course.append(slab("TwinBridgeDock", 0, ZT + 5, 6, 10))
post("TwinBridgeDockPost", 0, ZT + 5)
checkpoint("SpawnPoint_Bridges", [0, 0, ZT + 4])
CA = ZT + 10 + BR_REACH
CB = CA + 2 * BR_REACH + 3.0
TA, TB = 3.5, 2.0             # seconds from leaving one bridge's centre to holding at the next
YA = (Y1 - 180 - BR_SPEED * (TA + 1)) % 360
YB = (184 + (356 - YA) + BR_SPEED * (TB + 1)) % 360
bridge("BridgeA", CA, BR_SPEED, yaw0=YA)
bridge("BridgeB", CB, -BR_SPEED, yaw0=YB)
course.append(slab("Pier", 0, CA + BR_REACH + 1.5, 5, 3.0, mat=M + "Stone"))
post("PierPost", 0, CA + BR_REACH + 1.5, 1.0)
crystal(6, [0, 1, CA + BR_REACH + 1.5])
wp(0, 0, ZT + 4, 6, checkpoint="SpawnPoint_Bridges")
ride("BridgeA", CA, BR_SPEED, 176, 356)
route.pop()
wp(0, 0, CA + BR_REACH + 1.5, 4.5)
# bridge B turns the other way
ride("BridgeB", CB, -BR_SPEED, 180 + 4, 4)
ZP2 = CB + BR_REACH

# 9. The goal plaza under the lighthouse.
course.append(slab("Plaza", 0, ZP2 + 8, 14, 16, end_rims=(False, True)))            # z 193.8 .. 209.8
post("PlazaPost", 0, ZP2 + 8, 2.6)
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([0, 0, ZP2 + 11]), "rotation": [0, 0, 0]})
crystal(10, [4.5, 1, ZP2 + 5])
wp(2.5, 0, ZP2 + 4, 7)
wp(4.0, 0, ZP2 + 5.5, 7)
wp(0, 0, ZP2 + 11, 7)
wp(0, 0, ZP2 + 14, 6)

# ---------------------------------------------------------------- scenery

scenery.append(visual("Sea", [30, SEA_Y, 150], [1800, 1, 1800], M + "Sea", shape="Box"))
# the landmark: a red and white lighthouse on a rock beyond the goal, its lantern lit
LH = [30, SEA_Y, ZP2 + 30]
TOWER_H = 58.0
lh = {"name": "Lighthouse", "position": r3(LH), "children": [
    visual("Rock", [0, 6, 0], [1, 14, 1], M + "Rock", shape="Cone", radius=22, segments=11),
    visual("RockTop", [0, 10, 0], [1, 6, 1], M + "Rock", shape="Cylinder", radius=9, segments=11),
    visual("Beach", [0, 0.3, 0], [1, 0.8, 1], M + "Sand", shape="Cylinder", radius=26, segments=20)]}
BANDS = 6
for k in range(BANDS):
    h = (TOWER_H - 10) / BANDS
    r = 4.6 - 1.4 * (k + 0.5) / BANDS
    lh["children"].append(visual("Band%d" % (k + 1), [0, 13 + h * (k + 0.5), 0], [1, h, 1], M + ("TowerRed" if k % 2 else "TowerWhite"),
                                 shape="Cylinder", radius=r, segments=20))
top = 13 + TOWER_H - 10
lh["children"] += [
    visual("Gallery", [0, top + 0.4, 0], [1, 0.8, 1], M + "TowerRed", shape="Cylinder", radius=4.4, segments=20),
    visual("Lantern", [0, top + 2.6, 0], [1, 3.6, 1], M + "Lantern", shape="Cylinder", radius=2.6, segments=16),
    visual("Cap", [0, top + 5.6, 0], [1, 2.4, 1], M + "TowerRed", shape="Cone", radius=3.2, segments=16),
    {"name": "BeamTurn", "position": r3([0, top + 2.6, 0]), "components": [{"PlatformRotate": {"rotateSpeed": [0, 24, 0]}}], "children": [
        visual("BeamA", [0, 0, 20], [0.9, 0.9, 36], M + "Beam", shape="Box"),
        visual("BeamB", [0, 0, -20], [0.9, 0.9, 36], M + "Beam", shape="Box")]}]
scenery.append(lh)
# far islands, blue-grey against the pale horizon
for i in range(12):
    a = math.radians(-100 + 30 * i)
    rr = 620 + 70 * (i % 3)
    x, z = 30 + rr * math.sin(a), 150 + rr * math.cos(a)
    h = 40 + 18 * ((i * 5) % 4)
    scenery.append(visual("Island%d" % (i + 1), [x, SEA_Y + h / 2 - 2, z], [1, h, 1], M + ("RockFar" if i % 2 else "RockFarther"),
                          shape="Cone", radius=90 + 25 * (i % 3), segments=9))
# buoys on the water along the way, orange and bobbing still
for i, (x, z) in enumerate(((-14, 30), (12, 60), (-12, 96), (18, 118), (-10, 150), (16, 160), (-14, 178), (18, 196))):
    scenery.append({"name": "Buoy%d" % (i + 1), "position": r3([x, SEA_Y, z]), "children": [
        visual("Float", [0, 0.8, 0], [1, 2.2, 1], M + "Buoy", shape="Cylinder", radius=1.3, segments=12),
        visual("Mast", [0, 3.2, 0], [0.3, 2.8, 0.3], M + "TowerWhite", bevel=0.05),
        visual("Light", [0, 4.8, 0], [0.7, 0.5, 0.7], M + "Lamp", bevel=0.08)]})
# lamps beside the checkpoints
for i, (x, z) in enumerate(((-4.0, 0), (4.0, 0), (-3.4, 23), (3.4, 23), (-3.4, 72), (3.4, 72), (-3.4, 121), (3.4, 121), (-3.4, 160), (3.4, 160))):
    scenery.append(visual("LampPost%02d" % (i + 1), [x, 1.2, z], [0.25, 2.4, 0.25], M + "TowerWhite", bevel=0.04))
    scenery.append(visual("LampHead%02d" % (i + 1), [x, 2.55, z], [0.5, 0.3, 0.5], M + "Lamp", bevel=0.05))

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [-36, 26, 220], "rotation": [14, 140, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 1500, "clearFlags": "Skybox",
                                "skyTopColor": "#4F97D0", "skyHorizonColor": "#D8EEF4", "skyBottomColor": "#9CCBE0"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 42, "camSpeed": 10, "distanceBirdView": 34}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.62, 0.74, 0.86], "ambientEquatorColor": [0.62, 0.72, 0.76],
        "ambientGroundColor": [0.22, 0.34, 0.42], "ambientIntensity": 0.75, "fog": True, "fogMode": "Linear",
        "fogColor": "#B8D8E8", "fogStartDistance": 120, "fogEndDistance": 1400}}]},
    {"name": "Sun", "rotation": [48, 150, 0], "components": [{"Light": {"type": "Directional", "color": "#FFF6E6", "intensity": 0.95}}]},
    {"name": "Fill", "rotation": [30, -40, 0], "components": [{"Light": {"type": "Directional", "color": "#8EC4E8", "intensity": 0.35}}]},
    *level_objects(course, pickups, scenery, [20, -12, 120], [900, 2, 900]),
]}

HEADER = """// Level13, "Balance": a calm sea under a pale blue sky, written by tools/Courses/Level13/build.py.
// Seesaws and turntables in sequence, each met first on its own and then with a twist behind its own
// checkpoint: a wide seesaw, two planks end to end, a slow turntable, two tables turning opposite ways,
// a seesaw onto a turntable and a seesaw off its far side, three planks in a row, a turning bridge and
// two more turning opposite ways, each ridden at its centre for half a turn; the goal below a red and
// white lighthouse.
"""
write_scene("Level13", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level13, written by tools/Courses/Level13/build.py: the path's centre
// line, the speed to hold towards each point, the checkpoints; the points over the seesaws' axles are
// raised to the tilted planks' height; each turning bridge is boarded as it lines up with the dock and
// left from its centre as it lines up again.
"""
write_route("Level13", ROUTE_HEADER, route)

write_materials("Level13", MATERIALS)

print("objects: course %d, pickups %d, scenery %d, waypoints %d" % (len(course), len(pickups), len(scenery), len(route)))
