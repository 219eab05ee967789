#!/usr/bin/env python3
"""Writes Level12, "Crumbling Path": content/Scenes/Level12.scene.json and content/Levels/Level12.route.json.

Desert ruins under a clear sky: rows of crumbling tiles (PlatformUnstable, each falls a second after
the ball lands on it) strung between sandstone landings over a deep drop, a checkpoint before every
row; obelisks on the dunes and a ruined arch over the goal. Run it from the repository root:
python3 tools/Courses/Level12/build.py
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import level_objects, markers, r3, rimmed_slabs, visual, write_route, write_scene  # noqa: E402

M = "Materials/Level12/"
slab = rimmed_slabs(M, "Deck")

# ---------------------------------------------------------------- small helpers


course = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)


TILE = 3.5
L = 56          # the length of a landing between two rows
tiles = [0]


def tile(x, z):
    """One crumbling tile (falls a second after the ball lands), top flush with the path, in warning orange."""
    tiles[0] += 1
    course.append({"prefab": "Prefabs/Elements/PlatformUnstable", "name": "Crumble%02d" % tiles[0],
                   "position": r3([x, -0.175, z]), "rotation": [0, 0, 0],
                   "components": [{"MeshRenderer": {"sharedMaterial": M + "Crumble"}}]})
    return "Course/Crumble%02d" % tiles[0]


def pillar(name, x, z, h=44, r=0.9):
    """A sandstone column from under a stone piece down to the dunes."""
    scenery.append(visual(name, [x, -0.6 - h / 2, z], [1, h, 1], M + "Ruin", shape="Cylinder", radius=r, segments=14))


def stone(name, x, z0, z1, w, crystals=()):
    """A stone path piece from z0 to z1, its ends rimmed where a drop or a tile row meets it."""
    course.append(slab(name, x, (z0 + z1) / 2, w, z1 - z0, end_rims=(True, True)))
    pillar(name + "Pillar", x, (z0 + z1) / 2, r=min(1.6, w / 4))


# 1. The start terrace and a walkway.
stone("StartTerrace", 0, -6, 14, 10)
checkpoint("SpawnPoint_Start", [0, 0, -2], initial=True)
wp(0, 0, -2, 8, checkpoint="SpawnPoint_Start")
crystal(1, [-2.5, 1, 6])
wp(-2.5, 0, 6, 9)
stone("Walk1", 0, 14, 75, 5)
crystal(2, [0, 1, 30])
wp(0, 0, 16, 10)
wp(0, 0, 30, 10)

# 2. The first row: four tiles in a straight line over the drop.
checkpoint("SpawnPoint_1", [0, 0, 70])
hint("HelpUnstable", [2.0, 0, 72.5])
wp(0, 0, 70, 8, checkpoint="SpawnPoint_1")
Z = 75
for k in range(4):
    tile(0, Z + TILE * (k + 0.5))
crystal(3, [0, 1, Z + TILE * 2.5])
wp(0, 0, Z + TILE * 2.5, 8)
Z += 4 * TILE
stone("Landing1", 0, Z, Z + L, 6)
crystal(4, [2, 1, Z + 8])
wp(0.5, 0, Z + 3, 8)
wp(2, 0, Z + 8, 8)

# 3. The long row: eight tiles, no stopping.
checkpoint("SpawnPoint_2", [0, 0, Z + L - 6])
wp(0, 0, Z + L - 6, 8, checkpoint="SpawnPoint_2")
Z += L
for k in range(8):
    tile(0, Z + TILE * (k + 0.5))
crystal(5, [0, 1, Z + TILE * 4.5])
wp(0, 0, Z + TILE * 4.5, 8.5)
Z += 8 * TILE
stone("Landing2", 0, Z, Z + L, 8)
crystal(6, [-2.6, 1, Z + 9])
wp(-0.6, 0, Z + 3, 8)
wp(-2.6, 0, Z + 9, 8)

# 4. The stagger: tiles stepping sideways, a diagonal roll from corner to corner.
checkpoint("SpawnPoint_3", [0, 0, Z + L - 6])
hint("HelpUnstable", [2.8, 0, Z + L - 4])
pickups[-1]["name"] = "Hint_HelpUnstableStagger"
wp(0, 0, Z + L - 6, 7, checkpoint="SpawnPoint_3")
Z += L
xs = [0, 1.6, 3.2, 4.8, 3.2, 1.6, 0]
for k, x in enumerate(xs):
    tile(x, Z + TILE * (k + 0.5))
wp(0, 0, Z + TILE * 0.5, 7)
for k, x in enumerate(xs[1:], 1):
    wp(x, 0, Z + TILE * (k + 0.5), 7)
crystal(7, [4.8, 1, Z + TILE * 3.5])
Z += len(xs) * TILE
stone("Landing3", 0, Z, Z + L, 8)
crystal(8, [2.4, 1, Z + 10])
wp(0, 0, Z + 3, 8)
wp(2.4, 0, Z + 10, 8)

# 5. The stair: six tiles, each a step of 0.3 m below the last, onto a lower landing.
checkpoint("SpawnPoint_4", [0, 0, Z + L - 6])
wp(0, 0, Z + L - 6, 8, checkpoint="SpawnPoint_4")
Z += L
STEP = 0.3
for k in range(6):
    tile(0, Z + TILE * (k + 0.5))
    course[-1]["position"][1] = round(-0.175 - STEP * (k + 1), 3)
wp(0, -STEP * 3, Z + TILE * 3, 8)
Z += 6 * TILE
LOW = -STEP * 7
course.append(slab("Landing4", 0, Z + L / 2, 8, L, top=LOW, end_rims=(True, True)))
pillar("Landing4Pillar", 0, Z + L / 2, r=1.6)
crystal(9, [-2.4, LOW + 1, Z + 12])
wp(0, LOW, Z + 4, 8)
wp(-2.4, LOW, Z + 12, 8)

# 6. The zigzag: tiles stepping left, then right, then left again, at the lower level.
checkpoint("SpawnPoint_5", [0, LOW, Z + L - 6])
wp(0, LOW, Z + L - 6, 7, checkpoint="SpawnPoint_5")
Z += L
xs = [0, -1.6, -3.2, -1.6, 0, 1.6, 3.2, 1.6, 0]
for k, x in enumerate(xs):
    tile(x, Z + TILE * (k + 0.5))
    course[-1]["position"][1] = round(LOW - 0.175, 3)
for k, x in enumerate(xs):
    wp(x, LOW, Z + TILE * (k + 0.5), 7)
Z += len(xs) * TILE
course.append(slab("Landing5", 0, Z + L / 2, 8, L, top=LOW, end_rims=(True, True)))
pillar("Landing5Pillar", 0, Z + L / 2, r=1.6)
wp(0, LOW, Z + 4, 8)

# 7. The broken row: ten tiles with hand-wide gaps between them.
checkpoint("SpawnPoint_6", [0, LOW, Z + L - 6])
wp(0, LOW, Z + L - 6, 8.5, checkpoint="SpawnPoint_6")
Z += L
GAP = 0.5
for k in range(10):
    tile(0, Z + GAP + (TILE + GAP) * k + TILE / 2)
    course[-1]["position"][1] = round(LOW - 0.175, 3)
wp(0, LOW, Z + (TILE + GAP) * 5, 9)
Z += 10 * (TILE + GAP) + GAP
GOALZ = Z + 16

# 6. The goal court under the ruined arch.
course.append(slab("GoalCourt", 0, Z + 13, 12, 26, top=LOW, end_rims=(True, True)))
pillar("GoalCourtPillar", 0, Z + 13, r=2.5)
crystal(10, [-3, LOW + 1, Z + 7])
wp(0, LOW, Z + 3, 9)
wp(-3, LOW, Z + 7, 8)
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([0, LOW, GOALZ]), "rotation": [0, 0, 0]})
wp(0, LOW, GOALZ, 8)
wp(0, LOW, GOALZ + 6, 6)

# ---------------------------------------------------------------- scenery: ruins in the dunes

FLOOR_Y = -32.0
scenery.append(visual("DesertFloor", [0, FLOOR_Y, 250], [1100, 1, 1100], M + "Dune", shape="Box"))
for i, (x, z, r, h) in enumerate(((-60, 60, 40, 9), (70, 120, 55, 12), (-80, 220, 60, 14), (60, 300, 45, 10), (-20, 360, 70, 8), (70, 440, 50, 11), (-60, 500, 60, 9))):
    scenery.append(visual("Dune%d" % (i + 1), [x, FLOOR_Y, z], [r * 2, h * 2, r * 2], M + "Dune", shape="Sphere", segments=20))
# the ruined arch over the goal: two pillars and a broken lintel
AY = 0
for side, dx in (("L", -5.4), ("R", 5.4)):
    scenery.append(visual("ArchPillar" + side, [dx, (FLOOR_Y + 11) / 2, GOALZ], [1.6, 11 - FLOOR_Y, 1.6], M + "Ruin", bevel=0.1))
    scenery.append(visual("ArchCap" + side, [dx, 11.4, GOALZ], [2.2, 0.8, 2.2], M + "Stone", bevel=0.1))
scenery.append(visual("ArchLintel", [-1.2, 12.3, GOALZ], [10.6, 1.2, 1.9], M + "Stone", rot=[0, 0, -4], bevel=0.1))
scenery.append(visual("ArchInlay", [-1.2, 12.3, GOALZ - 0.98], [8, 0.3, 0.06], M + "Inlay", rot=[0, 0, -4]))
# obelisks flanking the course, teal-inlaid tips
for i, (x, z, h) in enumerate(((-14, 40, 30), (14, 120, 36), (-16, 200, 34), (16, 280, 40), (-15, 360, 32), (15, 440, 30), (-16, 500, 36), (16, 540, 32))):
    scenery.append(visual("Obelisk%d" % (i + 1), [x, FLOOR_Y + h / 2 + 8, z], [2.4, h + 16, 2.4], M + "Stone", bevel=0.15))
    scenery.append(visual("Obelisk%dTip" % (i + 1), [x, FLOOR_Y + h + 17, z], [2.4, 2.4, 2.4], M + "Inlay", rot=[0, 45, 45], bevel=0.05))
# broken columns and fallen blocks on the sand
for i in range(28):
    x = (-1) ** i * (24 + 7 * (i % 4))
    z = 21 * i - 10
    h = 10 + 5 * (i % 3)
    scenery.append(visual("Column%02d" % (i + 1), [x, FLOOR_Y + h / 2, z], [1, h, 1], M + "Ruin", shape="Cylinder", radius=1.4, segments=14))
    scenery.append(visual("Block%02d" % (i + 1), [x + 4, FLOOR_Y + 1.2, z + 3], [3, 2.4, 2], M + "Stone", rot=[0, 20 * i, 6], bevel=0.1))
# far mesas on the horizon
for i in range(10):
    a = math.radians(36 * i + 10)
    scenery.append(visual("Mesa%d" % (i + 1), [360 * math.cos(a), FLOOR_Y + 20, 250 + 360 * math.sin(a)], [90, 40, 60], M + "Distant", rot=[0, 36 * i, 0], bevel=2))

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [30, 40, -30], "rotation": [28, -30, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 700, "clearFlags": "Skybox",
                                "skyTopColor": "#2F6FB8", "skyHorizonColor": "#F0C27A", "skyBottomColor": "#B97A40"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 45, "camSpeed": 10, "distanceBirdView": 36}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.7, 0.72, 0.78], "ambientEquatorColor": [0.82, 0.66, 0.46],
        "ambientGroundColor": [0.45, 0.32, 0.2], "ambientIntensity": 0.75, "fog": True, "fogMode": "Linear",
        "fogColor": "#D9A868", "fogStartDistance": 140, "fogEndDistance": 650}}]},
    {"name": "Sun", "rotation": [48, 150, 0], "components": [{"Light": {"type": "Directional", "color": "#FFD9A0", "intensity": 1.0}}]},
    {"name": "Fill", "rotation": [30, 320, 0], "components": [{"Light": {"type": "Directional", "color": "#9FB6D8", "intensity": 0.35}}]},
    *level_objects(course, pickups, scenery, [0, -14, 250], [900, 2, 900]),
]}

HEADER = """// Level12, "Crumbling Path": sandstone ruins over the desert, written by tools/Courses/Level12/build.py.
// Rows of crumbling tiles (each falls a second after the ball lands) between stone landings, each row
// behind its own checkpoint: four in a line, eight in a line, a sideways stagger, a stair down, a zigzag,\n// ten with gaps.
"""
write_scene("Level12", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level12, written by tools/Courses/Level12/build.py: the path's centre
// line, the speed to hold towards each point and the checkpoints; the tile rows are crossed without a stop.
"""
write_route("Level12", ROUTE_HEADER, route)

print("tiles %d, goal z %.2f, objects: course %d, pickups %d, scenery %d, waypoints %d"
      % (tiles[0], GOALZ, len(course), len(pickups), len(scenery), len(route)))
