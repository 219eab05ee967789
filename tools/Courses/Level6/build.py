#!/usr/bin/env python3
"""Writes Level6, "The Works": content/Scenes/Level6.scene.json and content/Levels/Level6.route.json.

An amber factory hall under a smoky sky: conveyor belts (PlatformRoller) that carry the ball,
cross it, lift it up a slope and run against it; press blocks (MoveUniformlyBackAndForth)
shuttling across the way; a shuttle car (PlatformMove); one-way lifts (PlatformMoveOneWay) that
rise once when the ball boards them. Run it from the
repository root:  python3 tools/Courses/Level6/build.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (add, apply, level_objects, markers, r3, rimmed_slabs, roller, rot_matrix, solid,  # noqa: E402
                        visual, write_route, write_scene)

M = "Materials/Level6/"
slab = rimmed_slabs(M, "Deck")

# ---------------------------------------------------------------- small helpers


def girder(name, top_center, height, width=0.7):
    """A rust-red column from under a path down into the haze."""
    return visual(name, [top_center[0], top_center[1] - height / 2, top_center[2]], [width, height, width], M + "Girder", bevel=0.05)


course = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)


# ---------------------------------------------------------------- the course

# 1. Intake hall: a wide floor, the first crystal, the hint for belts.
course.append(slab("Intake", 0, 11, 8, 30, end_rims=(True, False)))            # z -4 .. 26
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
crystal(1, [0, 1, 10])
hint("HelpRoller", [0, 0, 21])
wp(0, 0, 0, 11, checkpoint="SpawnPoint_Start")
wp(0, 0, 10, 11)
wp(0, 0, 20, 10)

# 2. Feed belt: three belts carry the ball forward between kerbs (a push that only helps).
for k in range(3):
    course.append(roller("FeedBelt%d" % (k + 1), [0, -0.28, 30 + 8 * k], [0, 0, 0], 8))
course.append(solid("FeedKerbL", [-1.72, 0.3, 38], [0.4, 0.6, 24], M + "Kerb"))
course.append(solid("FeedKerbR", [1.72, 0.3, 38], [0.4, 0.6, 24], M + "Kerb"))
# funnel blocks from the hall's width onto the belt
course.append(solid("FeedFunnelL", [-2.9, 0.3, 26.2], [2.2, 0.6, 0.4], M + "Kerb"))
course.append(solid("FeedFunnelR", [2.9, 0.3, 26.2], [2.2, 0.6, 0.4], M + "Kerb"))
crystal(2, [0, 1, 40])
wp(0, 0, 26, 9)
wp(0, 0, 40, 10)
wp(0, 0, 50, 10)

# 3. Sorting line: a 4 m way over the drop, crossed by three belts pushing right, left, right.
course.append(slab("SortLanding", 0, 58, 8, 16))       # z 50 .. 66
checkpoint("SpawnPoint_Sort", [0, 0, 58])
wp(0, 0, 58, 8, checkpoint="SpawnPoint_Sort")
z = 66.0
pieces = [("SortWay1", 2.5), ("SortBelt1", 3), ("SortWay2", 3), ("SortBelt2", 3), ("SortWay3", 3), ("SortBelt3", 3), ("SortWay4", 2.5)]
pushes = {"SortBelt1": 90, "SortBelt2": -90, "SortBelt3": 90}
for name, length in pieces:
    mid = z + length / 2
    if name.startswith("SortBelt"):
        course.append(roller(name, [0, -0.28, mid], [0, pushes[name], 0], 9, size=(3, 4), drums=4))
        course.append(girder(name + "Post", [0, -0.6, mid], 12, 0.8))
    else:
        course.append(slab(name, 0, mid, 4, length))
    z += length
crystal(3, [0, 1, 73])
wp(0, 0, 64, 6.5)
wp(0, 0, 70, 6.5)
wp(0, 0, 73, 6.5)
wp(0, 0, 76, 6.5)
wp(0, 0, 79, 6.5)
wp(0, 0, 82, 6.5)
wp(0, 0, 86, 7)

# 4. Junction and the slope belt: a right turn, a short corridor, two belts up a 12 degree slope.
course.append(slab("Junction", 0, 92, 8, 12, edge_sides=(True, False), end_rims=(False, True)))           # z 86 .. 98, x -4 .. 4
course.append(slab("Corridor", 9, 92, 5, 10, rot_y=90))  # x 4 .. 14
wp(0.4, 0, 89.2, 8)
wp(1.8, 0, 91.2, 8)
wp(4.5, 0, 92, 8)
wp(12, 0, 92, 8)
SLOPE = 12.0
rot = [-SLOPE, 90, 0]
R = rot_matrix(rot)
lip = [14.0, 0.0, 92.0]
for k in range(2):
    root = add(lip, [-c for c in apply(R, [0, 0.28, -4])])
    course.append(roller("SlopeBelt%d" % (k + 1), root, rot, 12))
    for side, name in ((-1.72, "L"), (1.72, "R")):
        kerb_centre = add(root, apply(R, [side, 0.28 + 0.3, 0]))
        course.append(solid("SlopeKerb%d%s" % (k + 1, name), kerb_centre, [0.4, 0.6, 8], M + "Kerb", rot=rot))
    course.append(girder("SlopePost%d" % (k + 1), [root[0], root[1] - 0.3, root[2]], 12 + root[1]))
    lip = add(root, apply(R, [0, 0.28, 4]))
H1 = lip[1]
X_SLOPE_END = lip[0]
course.append(solid("SlopeGateL", [13.8, 0.3, 89.95], [0.4, 0.6, 0.9], M + "Kerb"))
course.append(solid("SlopeGateR", [13.8, 0.3, 94.05], [0.4, 0.6, 0.9], M + "Kerb"))
crystal(4, [22, H1 / 2 + 1, 92])
wp(14, 0, 92, 8)
wp(22, H1 / 2, 92, 8)
wp(X_SLOPE_END, H1, 92, 8)

# 5. Mezzanine and the press lane: a left turn, the first press across a walled lane.
XL = 36.0
course.append(slab("Mezzanine", (X_SLOPE_END + 40) / 2, 92, 12, 40 - X_SLOPE_END, top=H1, rot_y=90, edge_sides=(False, True), end_rims=(False, True)))
wp(33, H1, 92, 8)
wp(35.2, H1, 92.8, 8)
wp(35.9, H1, 95.0, 8)
course.append(slab("PressLane", XL, 114, 8, 32, top=H1))  # z 98 .. 130
checkpoint("SpawnPoint_Press", [XL, H1, 100])
hint("HelpShuttle", [XL, H1, 104])
course.append(solid("PressKerbL", [XL - 4.2, H1 + 0.3, 114], [0.4, 0.6, 22], M + "Kerb"))
course.append(solid("PressKerbR", [XL + 4.2, H1 + 0.3, 114], [0.4, 0.6, 22], M + "Kerb"))
course.append({"prefab": "Prefabs/Elements/MoveUniformlyBackAndForth", "name": "PressWide", "position": r3([XL - 3, H1 + 0.6, 113]),
               "rotation": [0, 0, 0], "components": [{"MoveUniformlyBackAndForth": {"endOffset": [6.0, 0.0, 0.0], "speed": 2.5,
                                                                                    "stopTimeAtTerminal": 1.0, "waitTimeBeforeStart": 0.0}}]})
crystal(5, [XL, H1 + 1, 119])
wp(XL, H1, 100, 8, checkpoint="SpawnPoint_Press")
wp(XL, H1, 105, 8)
wp(XL, H1, 109, 6, waitFor="Course/PressWide", near=r3([XL, H1 + 0.6, 113]), within=0.6)
wp(XL, H1, 109.01, 6, waitFor="Course/PressWide", near=r3([XL - 3, H1 + 0.6, 113]), within=0.6)
wp(XL, H1, 117, 7)
wp(XL, H1, 119, 8)

# 6. Press gantry: a 4 m way over the drop crossed by three presses a second apart.
checkpoint("SpawnPoint_Gantry", [XL, H1, 126])
wp(XL, H1, 126, 6, checkpoint="SpawnPoint_Gantry")
course.append(slab("Gantry", XL, 142, 4, 24, top=H1))   # z 130 .. 154
for k, zp in enumerate((136.0, 142.0, 148.0)):
    name = "Press%d" % (k + 1)
    course.append({"prefab": "Prefabs/Elements/MoveUniformlyBackAndForth", "name": name, "position": r3([XL - 3.5, H1 + 0.6, zp]),
                   "rotation": [0, 0, 0], "components": [{"MoveUniformlyBackAndForth": {"endOffset": [7.0, 0.0, 0.0], "speed": 2.4,
                                                                                        "stopTimeAtTerminal": 1.6, "waitTimeBeforeStart": float(k)}}]})
    for side, sx in (("L", XL - 3.5), ("R", XL + 3.5)):
        for j, dz in enumerate((-0.75, 0.75)):
            course.append(visual("%sRail%s%d" % (name, side, j + 1), [sx + (0.1 if side == "R" else -0.1), H1 - 0.14, zp + dz], [3.2, 0.26, 0.22], M + "Girder", bevel=0.05))
    course.append(girder(name + "Post", [XL, H1 - 0.6, zp], 12 + H1, 0.8))
crystal(6, [XL, H1 + 1, 145])
wp(XL, H1, 128.8, 6, waitFor="Course/Press1", near=r3([XL, H1 + 0.6, 136]), within=0.6)
wp(XL, H1, 128.81, 6, waitFor="Course/Press1", near=r3([XL - 3.5, H1 + 0.6, 136]), within=0.6)
wp(XL, H1, 139, 6)
wp(XL, H1, 145, 6)
wp(XL, H1, 152, 7)

# 7. The shuttle car: a dock at the gantry's end and a car that swings 12 m sideways to the lift hall
# (10 s to and fro); the route boards it as it comes back in.
course.append(slab("CarDock", XL, 158, 6, 8, top=H1, end_rims=(False, True)))   # z 154 .. 162
course.append(girder("CarDockPost", [XL, H1 - 0.6, 158], 12 + H1, 1.0))
checkpoint("SpawnPoint_Car", [XL, H1, 156.5])
hint("HelpSwing", [XL, H1, 158.0])
XL2 = XL + 12.0
CARZ = 164.4
course.append({"prefab": "Prefabs/Elements/PlatformMove", "name": "Car", "position": r3([XL, H1 - 0.25, CARZ]), "rotation": [0, 0, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [5.0, 0.5, 4.6], "bevel": 0.12, "faceShade": 0.78}},
                              {"MeshRenderer": {"sharedMaterial": M + "Lift"}},
                              {"BoxCollider": {"size": [5.0, 0.5, 4.6]}},
                              {"PlatformMove": {"endOffset": [XL2 - XL, 0, 0], "speed": 0.1}}],
               "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [4.2, 0.3, 3.8], "bevel": 0.08}}]}}})
# the car's track: two rails under its way, hung from the dock and the hall
for side, dz in (("Near", -1.85), ("Far", 1.85)):
    course.append(visual("CarRail" + side, [(XL + XL2) / 2, H1 - 0.75, CARZ + dz], [XL2 - XL + 4.4, 0.3, 0.3], M + "Girder", bevel=0.05))
wp(XL, H1, 156.5, 6, checkpoint="SpawnPoint_Car")
wp(XL, H1, 159.3, 5, waitFor="Course/Car", near=r3([XL2, H1 - 0.25, CARZ]), within=0.6)
wp(XL, H1, 159.31, 5, waitFor="Course/Car", near=r3([XL + 1.5, H1 - 0.25, CARZ]), within=0.3)
wp(0, 0.25, 0, 4, on="Course/Car", waitFor="Course/Car", near=r3([XL2, H1 - 0.25, CARZ]), within=0.4)

# 8. The lift: a one-way platform over the shaft rises 5 m once the ball is on it.
course.append(slab("LiftFloor", XL2, 172.4, 8, 11.2, top=H1, end_rims=(True, True)))  # z 166.8 .. 178
checkpoint("SpawnPoint_Lift", [XL2, H1, 170])
hint("HelpOneWay", [XL2, H1, 173])
wp(XL2, H1, 167.5, 5)
wp(XL2, H1, 170, 7, checkpoint="SpawnPoint_Lift")
wp(XL2, H1, 175, 6)
LIFT_RISE = 5.0
H2 = H1 + LIFT_RISE
LZ = 180.6
course.append({"prefab": "Prefabs/Elements/PlatformMoveOneWay", "name": "Lift1", "position": r3([XL2, H1 - 0.25, LZ]), "rotation": [0, 0, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [5.0, 0.5, 5.0], "bevel": 0.12, "faceShade": 0.78}},
                              {"MeshRenderer": {"sharedMaterial": M + "Lift"}},
                              {"BoxCollider": {"size": [5.0, 0.5, 5.0]}},
                              {"PlatformMoveOneWay": {"endOffset": [0, LIFT_RISE, 0], "speed": 0.2}}],
               "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [4.2, 0.3, 4.2], "bevel": 0.08}}]}}})
# the shaft: four columns and a head frame, looks only
for i, (dx, dz) in enumerate(((-4.6, -2.6), (4.6, -2.6), (-4.6, 2.6), (4.6, 2.6))):
    course.append(visual("ShaftPost%d" % (i + 1), [XL2 + dx, (H2 + 2.5 - 12) / 2, LZ + dz], [0.45, H2 + 2.5 + 12, 0.45], M + "Girder", bevel=0.05))
course.append(visual("ShaftHeadL", [XL2 - 4.6, H2 + 2.5, LZ], [0.5, 0.5, 5.7], M + "Girder", bevel=0.05))
course.append(visual("ShaftHeadR", [XL2 + 4.6, H2 + 2.5, LZ], [0.5, 0.5, 5.7], M + "Girder", bevel=0.05))
course.append(visual("ShaftLampL", [XL2 - 4.32, H2 + 2.2, LZ], [0.12, 0.3, 4.6], M + "Lamp"))
course.append(visual("ShaftLampR", [XL2 + 4.32, H2 + 2.2, LZ], [0.12, 0.3, 4.6], M + "Lamp"))
crystal(7, [XL2, H1 + 3.2, LZ])
wp(0, 0.25, 0, 3, on="Course/Lift1", waitFor="Course/Lift1", near=r3([XL2, H2 - 0.25, LZ]), within=0.3)
course.append(slab("UpperDeck", XL2, LZ + 11.5, 8, 17.8, top=H2, end_rims=(True, True)))  # z LZ + 2.6 .. LZ + 20.4
course.append(girder("UpperDeckPostL", [XL2 - 3, H2 - 0.6, LZ + 11.4], 12 + H2))
course.append(girder("UpperDeckPostR", [XL2 + 3, H2 - 0.6, LZ + 11.4], 12 + H2))
crystal(8, [XL2 + 2.4, H2 + 1, LZ + 6.9])
wp(XL2 + 1.2, H2, LZ + 4.9, 6)
wp(XL2 + 2.4, H2, LZ + 6.9, 6)
wp(XL2 + 0.8, H2, LZ + 9.4, 7)
checkpoint("SpawnPoint_Crane", [XL2, H2, LZ + 12.4])
wp(XL2, H2, LZ + 12.4, 7, checkpoint="SpawnPoint_Crane")
wp(XL2, H2, LZ + 17.9, 5)

# 9. The crane lift: a one-way platform that rises 4 m while it crosses a 12 m drop.
CZ = LZ + 23.0
CRISE, CRUN = 4.0, 12.0
H3 = H2 + CRISE
course.append({"prefab": "Prefabs/Elements/PlatformMoveOneWay", "name": "Crane", "position": r3([XL2, H2 - 0.25, CZ]), "rotation": [0, 0, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [5.0, 0.5, 5.0], "bevel": 0.12, "faceShade": 0.78}},
                              {"MeshRenderer": {"sharedMaterial": M + "Lift"}},
                              {"BoxCollider": {"size": [5.0, 0.5, 5.0]}},
                              {"PlatformMoveOneWay": {"endOffset": [0, CRISE, CRUN], "speed": 0.11}}],
               "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [4.2, 0.3, 4.2], "bevel": 0.08}}]}}})
# the crane's boom: a rail overhead from deck to deck, looks only
course.append(visual("CraneBoomL", [XL2 - 4.6, H3 + 3.2, CZ + CRUN / 2], [0.5, 0.6, CRUN + 8], M + "Girder", bevel=0.05))
course.append(visual("CraneBoomR", [XL2 + 4.6, H3 + 3.2, CZ + CRUN / 2], [0.5, 0.6, CRUN + 8], M + "Girder", bevel=0.05))
for i, zz in enumerate((CZ - 3.5, CZ + CRUN + 3.5)):
    for side, dx in (("L", -4.6), ("R", 4.6)):
        course.append(visual("CraneLeg%d%s" % (i + 1, side), [XL2 + dx, (H3 + 3.2 - 14) / 2, zz], [0.5, H3 + 3.2 + 14, 0.5], M + "Girder", bevel=0.05))
for i, zz in enumerate((CZ - 3.5, CZ + CRUN + 3.5)):
    course.append(visual("CranePortal%d" % (i + 1), [XL2, H3 + 3.2, zz], [9.7, 0.6, 0.5], M + "Girder", bevel=0.05))
crystal(9, [XL2, H2 + CRISE / 2 + 1.0, CZ + CRUN / 2])
wp(0, 0.25, 0, 3, on="Course/Crane", waitFor="Course/Crane", near=r3([XL2, H3 - 0.25, CZ + CRUN]), within=0.3)

# 10. The roof: a last belt between kerbs that runs against the ball, the last crystal and the goal.
RZ0 = CZ + CRUN + 2.6                                    # the roof's near edge
course.append(slab("RoofNear", XL2, RZ0 + 4, 8, 8, top=H3, end_rims=(True, False)))
course.append(slab("RoofFar", XL2, RZ0 + 31, 8, 14, top=H3, end_rims=(False, True)))
course.append(girder("RoofPostL", [XL2 - 3, H3 - 0.6, RZ0 + 31], 16 + H3))
course.append(girder("RoofPostR", [XL2 + 3, H3 - 0.6, RZ0 + 31], 16 + H3))
course.append(girder("RoofBeltPost", [XL2, H3 - 0.6, RZ0 + 16], 16 + H3, 0.9))
for k in range(2):
    course.append(roller("RoofBelt%d" % (k + 1), [XL2, H3 - 0.28, RZ0 + 12 + 8 * k], [0, 180, 0], 12))
course.append(solid("RoofKerbL", [XL2 - 1.72, H3 + 0.3, RZ0 + 16], [0.4, 0.6, 16], M + "Kerb"))
course.append(solid("RoofKerbR", [XL2 + 1.72, H3 + 0.3, RZ0 + 16], [0.4, 0.6, 16], M + "Kerb"))
course.append(solid("RoofFunnelL", [XL2 - 2.9, H3 + 0.3, RZ0 + 7.8], [2.2, 0.6, 0.4], M + "Kerb"))
course.append(solid("RoofFunnelR", [XL2 + 2.9, H3 + 0.3, RZ0 + 7.8], [2.2, 0.6, 0.4], M + "Kerb"))
crystal(10, [XL2, H3 + 1, RZ0 + 18])
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([XL2, H3, RZ0 + 33]), "rotation": [0, 0, 0]})
wp(XL2, H3, RZ0 + 3, 8)
wp(XL2, H3, RZ0 + 8, 9)
wp(XL2, H3, RZ0 + 18, 10)
wp(XL2, H3, RZ0 + 28, 10)
wp(XL2, H3, RZ0 + 33, 10)
wp(XL2, H3, RZ0 + 37, 8)

# ---------------------------------------------------------------- scenery

FLOOR_Y = -30.0
scenery.append(visual("HallFloor", [20, FLOOR_Y, 120], [520, 1, 520], M + "HallFloor", shape="Box"))
# molten channels glowing far below
for i, (x, z, w, l) in enumerate(((-16, 120, 4.5, 300), (76, 140, 4.5, 300), (30, 250, 200, 4.5))):
    scenery.append(visual("Molten%d" % (i + 1), [x, FLOOR_Y + 0.55, z], [w, 0.2, l], M + "Molten", shape="Box"))
# furnaces: squat blocks with glowing mouths
for i, (x, z) in enumerate(((-30, 40), (-34, 150), (78, 90), (80, 210), (18, 280))):
    scenery.append(visual("Furnace%d" % (i + 1), [x, FLOOR_Y + 7, z], [14, 14, 14], M + "Brick", bevel=0.4))
    scenery.append(visual("FurnaceMouth%d" % (i + 1), [x + (7.05 if x < 20 else -7.05), FLOOR_Y + 4, z], [0.2, 5, 8], M + "Molten", shape="Box"))
def smoke(y):
    """A slow brown plume rising from a chimney's crown."""
    return {"name": "Smoke", "position": [0, y, 0], "rotation": [-90, 0, 0], "components": [
        {"ParticleSystem": {
            "main": {"duration": 5, "loop": True, "prewarm": True, "startLifetime": {"mode": "TwoConstants", "constantMin": 8, "constantMax": 11},
                     "startSpeed": {"mode": "TwoConstants", "constantMin": 2.5, "constantMax": 4},
                     "startSize": {"mode": "TwoConstants", "constantMin": 3.5, "constantMax": 5},
                     "startRotation": {"mode": "TwoConstants", "constantMin": 0, "constantMax": 360},
                     "startColor": {"mode": "TwoColors", "colorMin": "#5A4A40", "colorMax": "#7A6452"},
                     "maxParticles": 16, "simulationSpace": "World"},
            "emission": {"rateOverTime": {"constantMax": 1.5}},
            "shape": {"shapeType": "Cone", "angle": 12, "radius": 2.5},
            "colorOverLifetime": {"enabled": True, "color": {"mode": "Gradient", "gradientMax": {
                "colors": [{"color": [1, 1, 1], "time": 0}, {"color": [1, 0.9, 0.8], "time": 1}],
                "alphas": [{"alpha": 0, "time": 0}, {"alpha": 0.8, "time": 0.15}, {"alpha": 0, "time": 1}]}}},
            "sizeOverLifetime": {"enabled": True, "size": {"mode": "Curve", "curveMultiplier": 1, "curveMax": {
                "keyframes": [{"time": 0, "value": 0.6}, {"time": 1, "value": 2.4}]}}}}},
        {"ParticleSystemRenderer": {"sharedMaterial": M + "Smoke"}}]}


# smokestacks: the landmark, tall brick chimneys with glowing bands
for i, (x, z, h) in enumerate(((-22, 96, 74), (88, 108, 82), (-18, 214, 66), (64, 40, 58))):
    scenery.append({"name": "Stack%d" % (i + 1), "position": r3([x, FLOOR_Y, z]), "children": [
        visual("Chimney", [0, h / 2, 0], [1, h, 1], M + "Brick", shape="Cylinder", radius=4.2, segments=20),
        visual("Crown", [0, h + 0.6, 0], [1, 1.2, 1], M + "Girder", shape="Cylinder", radius=4.8, segments=20),
        visual("BandLow", [0, h * 0.45, 0], [1, 1.0, 1], M + "Molten", shape="Cylinder", radius=4.35, segments=20),
        visual("BandHigh", [0, h * 0.8, 0], [1, 0.8, 1], M + "Lamp", shape="Cylinder", radius=4.35, segments=20),
        smoke(h + 1.5),
    ]})
# the great cog behind the press lane, turning slowly (a rotating element with no collider)
COG = [XL + 28, H1 + 6, 122]
cog = {"name": "GreatCog", "position": r3(COG), "rotation": [0, 90, 0], "components": [{"PlatformRotate": {"rotateSpeed": [0, 0, 9]}}],
       "children": [visual("Ring", [0, 0, 0], None, M + "Brass", rot=[90, 0, 0], shape="Torus", radius=11, innerRadius=1.6, segments=40),
                    visual("Hub", [0, 0, 0], [1, 2.4, 1], M + "Girder", rot=[90, 0, 0], shape="Cylinder", radius=2.4, segments=20)]}
for k in range(16):
    a = 360 / 16 * k
    ar = math.radians(a)
    cog["children"].append(visual("Tooth%02d" % (k + 1), [12.9 * math.cos(ar), 12.9 * math.sin(ar), 0], [2.6, 2.2, 2.4], M + "Brass", rot=[0, 0, a], bevel=0.15))
for k in range(3):
    a = 60 * k
    cog["children"].append(visual("Spoke%d" % (k + 1), [0, 0, 0], [21, 1.3, 1.0], M + "Brass", rot=[0, 0, a], bevel=0.1))
scenery.append(cog)
scenery.append(visual("CogAxle", [COG[0] + 1.5, COG[1], COG[2]], [1, 4, 1], M + "Girder", rot=[0, 0, 90], shape="Cylinder", radius=0.9, segments=16))
scenery.append(visual("CogPylon", [COG[0] + 3, (COG[1] + FLOOR_Y) / 2, COG[2]], [2, COG[1] - FLOOR_Y, 3], M + "Girder", bevel=0.1))
# far sheds with saw-tooth roofs, dark against the haze
for i in range(9):
    a = math.radians(20 + 40 * i)
    x, z = 20 + 230 * math.cos(a), 120 + 230 * math.sin(a)
    yaw = -math.degrees(a) + 90
    scenery.append(visual("Shed%d" % (i + 1), [x, FLOOR_Y + 18, z], [80, 36, 30], M + "Distant", rot=[0, yaw, 0], shape="Box"))
    for j in range(2):
        off = -20 + 40 * j
        scenery.append(visual("Shed%dRoof%d" % (i + 1, j + 1),
                              [x + off * math.cos(math.radians(-yaw)), FLOOR_Y + 40, z + off * math.sin(math.radians(-yaw))],
                              [40, 10, 30], M + "Distant", rot=[0, yaw - 90, 0], shape="Wedge"))
# overhead trusses that cross the hall above the ball's way
for i, (z, x0, x1, y) in enumerate(((44, -10, 10, 9), (92, -8, 46, 13), (150, 26, 46, 17))):
    scenery.append(visual("Truss%d" % (i + 1), [(x0 + x1) / 2, y, z], [x1 - x0, 0.7, 0.7], M + "Girder", bevel=0.05))
    scenery.append(visual("Truss%dLamp" % (i + 1), [(x0 + x1) / 2, y - 0.45, z], [x1 - x0 - 2, 0.12, 0.3], M + "Lamp"))

# ---------------------------------------------------------------- the scene

MIN_Y = FLOOR_Y
scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [96, 50, 204], "rotation": [22, 220, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 460, "clearFlags": "Skybox",
                                "skyTopColor": "#2E2622", "skyHorizonColor": "#E9973F", "skyBottomColor": "#5A3520"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 42, "camSpeed": 10, "distanceBirdView": 36}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.62, 0.52, 0.44], "ambientEquatorColor": [0.74, 0.5, 0.3],
        "ambientGroundColor": [0.3, 0.18, 0.1], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
        "fogColor": "#C97E3E", "fogStartDistance": 70, "fogEndDistance": 380}}]},
    {"name": "Sun", "rotation": [34, 128, 0], "components": [{"Light": {"type": "Directional", "color": "#FFC27A", "intensity": 1.15}}]},
    {"name": "Fill", "rotation": [30, 300, 0], "components": [{"Light": {"type": "Directional", "color": "#7D8BB0", "intensity": 0.4}}]},
    *level_objects(course, pickups, scenery, [20, -10, 120], [600, 2, 600]),
]}

HEADER = """// Level6, "The Works": an amber factory hall under a smoky sky, written by tools/Courses/Level6/build.py.
// Belts carry the ball, cross its way, lift it up a slope and run against it; presses shuttle across the
// way; a shuttle car swings it sideways; one-way lifts rise once the ball is aboard, the second across a
// drop. Each behind its own checkpoint.
"""
write_scene("Level6", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level6, written by tools/Courses/Level6/build.py: the path's centre
// line, the speed to hold towards each point, the checkpoints, the holds for the presses and the car,
// and the points on the car and the two lifts, held until each is at its far end.
"""
write_route("Level6", ROUTE_HEADER, route)

print("H1 %.3f  H2 %.3f  H3 %.3f  slope end x %.3f  objects: course %d, pickups %d, scenery %d, waypoints %d"
      % (H1, H2, H3, X_SLOPE_END, len(course), len(pickups), len(scenery), len(route)))
