#!/usr/bin/env python3
"""Writes Level9, "Trial of the First Ten": content/Scenes/Level9.scene.json and content/Levels/Level9.route.json.

A golden sunset over a calm sea: one short section for each course before it, each behind its own
checkpoint: a narrow stretch, a jump pad out of a walled bay, crumbling tiles, a teleporter pair up
to an island, a switch pad and a light bridge, a thin path and a swinging ferry, crossing belts and a
one-way lift, a black hole beside the way and a magnet that helps, and a laser gate timed by a press.
Run it from the repository root:  python3 tools/Courses/Level9/build.py
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (banded_column, level_objects, markers, pressed_gate, r3, rimmed_slabs,  # noqa: E402
                        roller, solid, switched_bridge, visual, write_route, write_scene)

M = "Materials/Level9/"
slab = rimmed_slabs(M, "Marble", underside=True)


def column(name, top_center, height, radius=0.6):
    """A pale stone column from under a path down to the sea, a gold band under its head."""
    return banded_column(name, top_center, height, M + "Column", M + "Gold", radius)

# ---------------------------------------------------------------- small helpers


course = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)


# ---------------------------------------------------------------- the course
# Everything runs along +z (a respawn turns the camera to look along +z), rising in three steps.

# 0. First Roll: a wide start, a narrow stretch, a crystal on each.
course.append(slab("Start", 0, 9, 8, 26, end_rims=(True, False)))               # z -4 .. 22
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
hint("HelpCheckpoint", [0, 0, 4])
crystal(1, [0, 1, 10])
course.append(slab("Narrow", 0, 28, 3.0, 12))                                   # z 22 .. 34
crystal(2, [0, 1, 28])
wp(0, 0, 0, 11, checkpoint="SpawnPoint_Start")
wp(0, 0, 10, 11)
wp(0, 0, 19, 8)
wp(0, 0, 24, 6.5)
wp(0, 0, 28, 6.5)
wp(0, 0, 33, 7)

# 1. Springs and Slopes: a jump pad in a walled bay up onto a ledge 4 m higher.
H1 = 3.5
course.append(slab("PadBay", 0, 43, 8, 18))                                     # z 34 .. 52
checkpoint("SpawnPoint_Pad", [0, 0, 37])
PADZ = 46.0
course.append({"prefab": "Prefabs/Elements/JumpPad", "name": "Pad", "position": r3([0, 0, PADZ]), "components": [{"JumpPad": {"jumpHeight": 5}}]})
course.append(solid("BayWallL", [-4.6, 1.0, 46.5], [1.2, 2.6, 11], M + "Wall"))
course.append(solid("BayWallR", [4.6, 1.0, 46.5], [1.2, 2.6, 11], M + "Wall"))
course.append(solid("BayFace", [0, (H1 - 0.6) / 2, 52.3], [8, H1 - 0.6, 0.6], M + "Wall"))
crystal(3, [0, 5.7, 51])
wp(0, 0, 37, 11, checkpoint="SpawnPoint_Pad")
PAD_RUN = len(route)
wp(0, 0, 43, 12)
wp(0, 5.0, 51, 12)
course.append(slab("Ledge", 0, 59.25, 8, 14.5, top=H1))                         # z 52 .. 66.5
course.append(column("LedgePost", [0, H1 - 1.8, 60], 50 + H1, 1.2))

# 2. Restless Ground: three crumbling tiles in a row over the drop.
checkpoint("SpawnPoint_Crumble", [0, H1, 61])
wp(0, H1, 61, 8, checkpoint="SpawnPoint_Crumble")
for k in range(3):
    course.append({"prefab": "Prefabs/Elements/PlatformUnstable", "name": "Crumble%d" % (k + 1),
                   "position": r3([0, H1 - 0.175, 68.25 + 3.5 * k]), "rotation": [0, 90, 0]})
crystal(4, [0, H1 + 1, 71.75])
wp(0, H1, 66, 7.5)
wp(0, H1, 71.75, 7.5)
wp(0, H1, 78, 8)

# 3. Pull and Warp: a teleporter pair from a walled dead end up to an island 3 m higher.
H2 = H1 + 3.0
course.append(slab("WarpLanding", 0, 88.5, 8, 23, top=H1))                      # z 77 .. 100
course.append(column("WarpPostA", [-2.5, H1 - 1.8, 84], 50 + H1))
course.append(column("WarpPostB", [2.5, H1 - 1.8, 94], 50 + H1))
checkpoint("SpawnPoint_Warp", [0, H1, 81])
crystal(5, [2.2, H1 + 1, 88])
course.append(solid("WarpWall", [0, H1 + 0.35, 99.7], [8, 0.7, 0.6], M + "Wall"))
# a walled channel 2.6 m wide into the sending pad, so that a ball off the line still meets it
for side, sx in (("L", -1.5), ("R", 1.5)):
    course.append(solid("WarpChannel" + side, [sx, H1 + 0.35, 96.7], [0.4, 0.7, 5.4], M + "Wall"))
    course.append(solid("WarpFunnel" + side, [sx * 1.57, H1 + 0.35, 92.8], [0.4, 0.7, 2.94], M + "Wall", rot=[0, 35 if sx < 0 else -35, 0]))
course.append({"prefab": "Prefabs/Elements/TeleporterPair", "name": "Warp", "overrides": {
    "Teleporter A": {"position": r3([0, H1, 96.5])}, "Teleporter B": {"position": r3([0, H2, 117.5])}}})
wp(0, H1, 81, 9, checkpoint="SpawnPoint_Warp")
wp(1.6, H1, 88, 8)
wp(0, H1, 93, 8)
WARP_SEND = len(route)
wp(0, H1, 96.5, 6)
wp(0, H2, 117.5, 8, arrive=1.0)

# 4. Switches and Beams: a switch pad and a light bridge over a gap.
course.append(slab("Island", 0, 123.5, 9, 17, top=H2, end_rims=(True, False)))   # z 115 .. 132
course.append(column("IslandPost", [0, H2 - 1.8, 123.5], 50 + H2, 1.6))
checkpoint("SpawnPoint_Bridge", [0, H2, 121])
course += switched_bridge(H2, 128.5, 132)
crystal(6, [0, H2 + 1, 137])
wp(0, H2, 121, 8, checkpoint="SpawnPoint_Bridge")
wp(0, H2, 128.5, 5, waitActive="Course/Bridge/Bridge")
wp(0, H2, 137, 7)

# 5. Narrow Ways: a thin path over the drop, then a swinging ferry.
course.append(slab("BridgeEnd", 0, 146, 6, 8, top=H2))                           # z 142 .. 150
course.append(column("BridgeEndPost", [0, H2 - 1.8, 146], 50 + H2))
checkpoint("SpawnPoint_Thin", [0, H2, 145])
course.append(slab("Thin", 0, 156, 2.5, 12, top=H2))                             # z 150 .. 162
crystal(7, [0, H2 + 1, 156])
wp(0, H2, 142, 7)
wp(0, H2, 145, 6, checkpoint="SpawnPoint_Thin")
wp(0, H2, 150, 5.5)
wp(0, H2, 156, 5.5)
wp(0, H2, 161.5, 5.5)
course.append(slab("Dock", 0, 166.5, 7, 9, top=H2, end_rims=(False, True)))     # z 162 .. 171
course.append(column("DockPost", [0, H2 - 1.8, 166.5], 50 + H2))
checkpoint("SpawnPoint_Swing", [0, H2, 165])
SWZ = 173.5
course.append({"prefab": "Prefabs/Elements/PlatformMove", "name": "Ferry", "position": r3([0, H2 - 0.25, SWZ]), "rotation": [0, 0, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [5.0, 0.5, 5.0], "bevel": 0.12, "faceShade": 0.78}},
                              {"MeshRenderer": {"sharedMaterial": M + "Swing"}},
                              {"BoxCollider": {"size": [5.0, 0.5, 5.0]}},
                              {"PlatformMove": {"endOffset": [0, 0, 5], "speed": 0.125}}],
               "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [4.2, 0.3, 4.2], "bevel": 0.08}}]}}})
wp(0, H2, 165, 6, checkpoint="SpawnPoint_Swing")
wp(0, H2, 168.3, 5, waitFor="Course/Ferry", near=r3([0, H2 - 0.25, SWZ + 5]), within=0.6)
wp(0, H2, 168.31, 5, waitFor="Course/Ferry", near=r3([0, H2 - 0.25, SWZ + 0.35]), within=0.2)
wp(0, 0.25, 0, 4, on="Course/Ferry", waitFor="Course/Ferry", near=r3([0, H2 - 0.25, SWZ + 5]), within=0.4)

# 6. The Works: a 4 m way crossed by two belts, then a one-way lift up 4 m.
course.append(slab("BeltLanding", 0, 186, 8, 10, top=H2))                        # z 181 .. 191
course.append(column("BeltLandingPost", [0, H2 - 1.8, 186], 50 + H2, 1.2))
checkpoint("SpawnPoint_Belts", [0, H2, 185])
wp(0, H2, 184, 7)
wp(0, H2, 185, 7, checkpoint="SpawnPoint_Belts")
z = 191.0
for name, length in (("BeltWay1", 2.5), ("Belt1", 3), ("BeltWay2", 3), ("Belt2", 3), ("BeltWay3", 2.5)):
    mid = z + length / 2
    if name.startswith("Belt") and not name.startswith("BeltWay"):
        course.append(roller(name, [0, H2 - 0.28, mid], [0, 90 if name == "Belt1" else -90, 0], 9, size=(3, 4), drums=4))
        course.append(column(name + "Post", [0, H2 - 0.6, mid], 50 + H2, 0.5))
    else:
        course.append(slab(name, 0, mid, 4, length, top=H2))
    z += length
BELT_END = z                                                                     # 205
crystal(8, [0, H2 + 1, 197.5])
wp(0, H2, 190, 6.5)
wp(0, H2, 194.5, 6.5)
wp(0, H2, 197.5, 6.5)
wp(0, H2, 200.5, 6.5)
wp(0, H2, 204.5, 7)
H3 = H2 + 4.0
course.append(slab("LiftFloor", 0, 210, 8, 10, top=H2, end_rims=(False, True)))  # z 205 .. 215
course.append(column("LiftFloorPost", [0, H2 - 1.8, 210], 50 + H2, 1.2))
checkpoint("SpawnPoint_Lift", [0, H2, 208])
LZ = 217.6
course.append({"prefab": "Prefabs/Elements/PlatformMoveOneWay", "name": "Lift", "position": r3([0, H2 - 0.25, LZ]), "rotation": [0, 0, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [5.0, 0.5, 5.0], "bevel": 0.12, "faceShade": 0.78}},
                              {"MeshRenderer": {"sharedMaterial": M + "Swing"}},
                              {"BoxCollider": {"size": [5.0, 0.5, 5.0]}},
                              {"PlatformMoveOneWay": {"endOffset": [0, H3 - H2, 0], "speed": 0.2}}],
               "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [4.2, 0.3, 4.2], "bevel": 0.08}}]}}})
for i, dx in enumerate((-3.4, 3.4)):
    course.append(visual("LiftPillar%d" % (i + 1), [dx, (H3 + 3 + H2 - 50) / 2, LZ], [0.6, H3 + 3 - H2 + 50, 0.6], M + "Column", bevel=0.05))
course.append(visual("LiftLintel", [0, H3 + 3.2, LZ], [7.6, 0.5, 0.7], M + "Gold", bevel=0.06))
wp(0, H2, 208, 7, checkpoint="SpawnPoint_Lift")
wp(0, H2, 213.5, 5)
wp(0, 0.25, 0, 3, on="Course/Lift", waitFor="Course/Lift", near=r3([0, H3 - 0.25, LZ]), within=0.3)

# 7. Gravity Garden: a black hole hunting beside the way, then a magnet that pulls towards a crystal.
course.append(slab("Garden", 0, 241, 6, 41.6, top=H3, end_rims=(True, False)))   # z 220.2 .. 261.8
for i, zz in enumerate((228, 246, 258)):
    course.append(column("GardenPost%d" % (i + 1), [0, H3 - 1.8, zz], 50 + H3, 1.0))
checkpoint("SpawnPoint_Holes", [0, H3, 224])
hint("HelpMagnet", [0, H3, 227])
course.append({"prefab": "Prefabs/Elements/BlackHole", "name": "Hole", "position": r3([-7.5, H3 + 0.6, 236]),
               "components": [{"SphereCollider": {"isTrigger": True, "radius": 0.8}}, {"BlackHole": {"radius": 7, "force": 1.4}}]})
course.append(slab("MagnetStand", 5.3, 248, 4.6, 8, top=H3, edge_sides=(False, True), end_rims=(True, True)))
course.append({"prefab": "Prefabs/Elements/Magnet", "name": "Magnet", "position": r3([6.2, H3, 248]), "rotation": [0, -90, 0],
               "components": [{"Magnet": {"radius": 7, "force": 1.5}}]})
crystal(9, [2.2, H3 + 1, 247])
wp(0, H3, 224, 9, checkpoint="SpawnPoint_Holes")
wp(0.6, H3, 232, 8)
wp(0.8, H3, 238, 8)
wp(2.0, H3, 247, 7)
wp(0, H3, 255, 8)

# 8. Laser Halls: a two-beam gate that a press on a switch pad turns off for about 1.4 s in every 3 s.
course.append(slab("GateWay", 0, 275, 8, 26.4, top=H3))                          # z 261.8 .. 288.2
course.append(column("GateWayPost", [0, H3 - 1.8, 275], 50 + H3, 1.4))
checkpoint("SpawnPoint_Gate", [0, H3, 264])
GZ = 274.0
course += pressed_gate(H3, GZ, M + "Wall", M + "Rim", M + "Wall", M + "Gold")
hint("HelpLaser", [0, H3, 267])
crystal(10, [0, H3 + 1, 281])
wp(0, H3, 264, 8, checkpoint="SpawnPoint_Gate")
wp(0, H3, 271.3, 7, waitActive="Course/Gate/Beams")
wp(0, H3, 271.6, 7, waitInactive="Course/Gate/Beams")
wp(0, H3, 281, 9)

# 9. The goal plaza inside the ring of ten columns.
course.append(slab("Plaza", 0, 298, 14, 19.6, top=H3, end_rims=(False, True)))  # z 288.2 .. 307.8
course.append(column("PlazaPost", [0, H3 - 1.8, 298], 50 + H3, 3.0))
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([0, H3, 300]), "rotation": [0, 0, 0]})
wp(0, H3, 292, 9)
wp(0, H3, 300, 9)
wp(0, H3, 305, 7)

# ways back to the route from the places off it that a player climbs out of: the bay under the ledge
# (a jump that falls short drops back into it) and the end of the channel behind the sending pad
detours = [
    {"area": [[-4.0, -0.5, 47.6], [4.0, 2.0, 52.0]], "path": [[0, 0.5, 44], [0, 0.5, 39]], "speed": 7, "rejoin": PAD_RUN},
    {"area": [[-1.3, H1, 97.6], [1.3, H1 + 2.0, 99.4]], "path": [[0, H1 + 0.5, 94.5]], "speed": 5, "rejoin": WARP_SEND},
]

# ---------------------------------------------------------------- scenery

SEA_Y = -46.0
scenery.append(visual("Sea", [0, SEA_Y, 300], [1600, 1, 1600], M + "Sea", shape="Box"))
# the setting sun ahead and to the right, low over the sea, with a wide glow round it
SUN = [330, 60, 900]
sun_yaw = math.degrees(math.atan2(SUN[0], SUN[2] - 150))
scenery.append({"name": "SunDisc", "position": r3(SUN), "rotation": r3([90, sun_yaw, 0]), "children": [
    visual("Disc", [0, 0, 0], [1, 1, 1], M + "SunDisc", shape="Cylinder", radius=58, segments=48),
    visual("Glow", [0, -2, 0], [1, 1, 1], M + "SunGlow", shape="Cylinder", radius=92, segments=48)]})
# far headlands, plum and rose against the gold
for i in range(14):
    a = math.radians(-80 + 25 * i)
    r = 560 + 60 * (i % 3)
    x, z = r * math.sin(a), 150 + r * math.cos(a)
    h = 60 + 26 * ((i * 7) % 4)
    scenery.append(visual("Headland%d" % (i + 1), [x, SEA_Y + h / 2 - 2, z], [1, h, 1], M + ("Distant" if i % 2 else "DistantFar"),
                          shape="Cone", radius=70 + 18 * (i % 3), segments=9))
# the landmark: the ring of ten columns round the goal, one for each course, each crowned by a gem of
# that course's colour, and a gold arch over the goal
GEMS = ["Meadow", "Canyon", "Autumn", "Violet", "Lab", "Snow", "Works", "Garden", "Neon", "Trial"]
RING_R = 17.0
ring = {"name": "TrialRing", "position": r3([0, H3, 300]), "children": []}
for k, g in enumerate(GEMS):
    a = math.radians(-162 + 36 * k)
    x, z = RING_R * math.sin(a), RING_R * math.cos(a)
    h = 12 + 1.4 * k
    ring["children"].append({"name": "Column%02d" % (k + 1), "position": r3([x, 0, z]), "children": [
        visual("Shaft", [0, (h - 60) / 2, 0], [1, h + 60, 1], M + "Column", shape="Cylinder", radius=1.1, segments=16),
        visual("Capital", [0, h + 0.3, 0], [2.8, 0.6, 2.8], M + "Gold", bevel=0.1),
        visual("Gem", [0, h + 2.0, 0], [2.0, 2.0, 2.0], M + "Gem" + g, rot=[45, 45, 0], shape="Box"),
        ]})
ring["children"].append(visual("ArchLeft", [-4.5, 5, 0], [0.8, 10, 0.8], M + "Gold", bevel=0.08))
ring["children"].append(visual("ArchRight", [4.5, 5, 0], [0.8, 10, 0.8], M + "Gold", bevel=0.08))
ring["children"].append(visual("ArchTop", [0, 10.2, 0], [10, 0.8, 0.9], M + "Gold", bevel=0.08))
ring["children"].append(visual("ArchLamp", [0, 9.7, 0], [8.6, 0.16, 0.3], M + "Lamp", bevel=0.03))
scenery.append(ring)
# lamps along the course: gold posts with glowing heads beside the checkpoints' landings
for i, (x, y, z) in enumerate(((-4.4, 0, 0), (4.4, 0, 0), (-4.4, H1, 61), (4.4, H1, 61), (-4.4, H1, 81), (4.4, H1, 81),
                               (-3.4, H2, 145), (3.4, H2, 145), (-4.4, H2, 185), (4.4, H2, 185))):
    scenery.append(visual("LampPost%02d" % (i + 1), [x, y + 1.2, z], [0.25, 2.4, 0.25], M + "Gold", bevel=0.04))
    scenery.append(visual("LampHead%02d" % (i + 1), [x, y + 2.55, z], [0.5, 0.3, 0.5], M + "Lamp", bevel=0.05))

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [-34, 24, 262], "rotation": [10, 30, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 1400, "clearFlags": "Skybox",
                                "skyTopColor": "#6B4C8C", "skyHorizonColor": "#FFC25E", "skyBottomColor": "#F08A4A"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 42, "camSpeed": 10, "distanceBirdView": 36}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.66, 0.52, 0.62], "ambientEquatorColor": [0.86, 0.6, 0.4],
        "ambientGroundColor": [0.42, 0.24, 0.2], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
        "fogColor": "#F2A866", "fogStartDistance": 90, "fogEndDistance": 1100}}]},
    {"name": "Sun", "rotation": [14, 200, 0], "components": [{"Light": {"type": "Directional", "color": "#FFB866", "intensity": 1.2}}]},
    {"name": "Fill", "rotation": [35, 20, 0], "components": [{"Light": {"type": "Directional", "color": "#9A86C8", "intensity": 0.4}}]},
    *level_objects(course, pickups, scenery, [0, -12, 150], [900, 2, 900]),
]}

HEADER = """// Level9, "Trial of the First Ten": a golden sunset over a calm sea, written by tools/Courses/Level9/build.py.
// One short section for each course before it, each behind its own checkpoint: a narrow stretch, a jump
// pad out of a walled bay, crumbling tiles, a teleporter pair, a switch pad and a light bridge, a thin path
// and a swinging ferry, crossing belts and a one-way lift, a black hole and a helping magnet, a laser gate
// timed by a press; the goal inside a ring of ten columns.
"""
write_scene("Level9", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level9, written by tools/Courses/Level9/build.py: the path's centre
// line, the speed to hold towards each point, the checkpoints, the holds for the bridge, the ferry and
// the laser gate, and the points on the ferry and the lift, held until each is at its far end.
"""
write_route("Level9", ROUTE_HEADER, route, detours=detours)

print("H1 %.1f  H2 %.1f  H3 %.1f  objects: course %d, pickups %d, scenery %d, waypoints %d"
      % (H1, H2, H3, len(course), len(pickups), len(scenery), len(route)))
