#!/usr/bin/env python3
"""Writes Level10, "Second Sky": content/Scenes/Level10.scene.json, content/Levels/Level10.route.json
and the materials in content/Materials/Level10/.

A cloud city in a bright noon sky: white marble islands with gold rims float over a sea of cloud,
linked by chains of jump pads: the ball lands on the next pad and is thrown on without touching
the ground. The chains grow: level hops, a climbing chain, a ferry island swinging sideways that
a pad throws the ball onto, a ferry that carries its own pad, and a falling chain to the goal.
Run it from the repository root:  python3 tools/Courses/Level10/build.py
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (flight, level_objects, markers, r3, throw, write_materials, write_route,  # noqa: E402
                        write_scene)

MAT = "Materials/Level10/"
rng = random.Random(10)


# ----------------------------------------------------------------------------------------------
# materials

MATERIALS = {
    # paths: white marble tiles, a warmer cream for the pad islands, sky-blue ferries
    "Marble": {"shader": "Standard", "color": "#E6DFCF", "mainTexture": "Textures/PathTile",
               "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.45}},
    "Cream": {"shader": "Standard", "color": "#F0D9A8", "mainTexture": "Textures/PathTile",
              "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.4}},
    "Ferry": {"shader": "Standard", "color": "#7FC4F2", "mainTexture": "Textures/PathTile",
              "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.5}},
    # the gold rims along every edge, lines flat on the path
    "EdgeGold": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#FFC633",
                 "floats": {"_Intensity": 0.35, "_Glossiness": 0.5}, "colors": {"_EmissionColor": "#FFB000"}},
    # warning stripes where a ferry's edge sweeps past a landing, and the ring round every pad
    "Warn": {"shader": "Unlit/Color", "color": "#FF6A00"},
    "PadRing": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#FF5A0A",
                "floats": {"_Intensity": 0.5, "_Glossiness": 0.3}, "colors": {"_EmissionColor": "#FF6A00"}},
    "Keel": {"shader": "Standard", "color": "#6F7FA6", "floats": {"_Glossiness": 0.2}},
    # the islands' undersides: pale rock with sky-blue crystals hanging from them
    "Rock": {"shader": "Standard", "color": "#8E9AC0", "floats": {"_Glossiness": 0.1}},
    "RockDark": {"shader": "Standard", "color": "#6A769E", "floats": {"_Glossiness": 0.1}},
    "SkyCrystal": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#8FE3FF",
                   "floats": {"_Intensity": 0.6, "_Glossiness": 0.6}, "colors": {"_EmissionColor": "#4FC8FF"}},
    # the city: white towers, gold domes, a turning halo
    "Tower": {"shader": "Standard", "color": "#F7F8FC", "floats": {"_Glossiness": 0.3}},
    "Gold": {"shader": "Standard", "color": "#F2B630", "floats": {"_Glossiness": 0.8}},
    "Halo": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#FFE58A",
             "floats": {"_Intensity": 0.7, "_Glossiness": 0.4}, "colors": {"_EmissionColor": "#FFD040"}},
    "Window": {"shader": "Unlit/Color", "color": "#6FB8F0"},
    # clouds below and around, balloons in the distance
    "Cloud": {"shader": "Unlit/Color", "color": "#FFFFFF"},
    "CloudShade": {"shader": "Unlit/Color", "color": "#DCE8F8"},
    "BalloonRed": {"shader": "Standard", "color": "#F0584A", "floats": {"_Glossiness": 0.4}},
    "BalloonTeal": {"shader": "Standard", "color": "#3CC8B4", "floats": {"_Glossiness": 0.4}},
    "Basket": {"shader": "Standard", "color": "#8A5A32", "floats": {"_Glossiness": 0.1}},
    "Banner": {"shader": "Unlit/Color", "color": "#3A7BE0"},
}


# ----------------------------------------------------------------------------------------------
# building blocks

def mesh(name, pos, shape, material, rot=None, **params):
    o = {"name": name, "position": r3(pos)}
    if rot is not None:
        o["rotation"] = r3(rot)
    if shape == "Sphere" and "size" in params:
        # a sphere is sized by its radius: an ellipsoid is a unit sphere scaled
        o["scale"] = r3([c / 2 for c in params.pop("size")])
        params["radius"] = 1.0
    pm = {"shape": shape}
    for k, v in params.items():
        pm[k] = r3(v) if isinstance(v, (list, tuple)) else v
    o["components"] = [{"ProceduralMesh": pm}, {"MeshRenderer": {"sharedMaterial": MAT + material}}]
    return o


# the rims are lines painted on the path, not kerbs: their top stands 2 cm above the surface
RIM_Y, RIM_H = -0.02, 0.08


def underside(sx, sz, depth):
    """Looks under an island: an inverted rock cone and a few hanging sky crystals."""
    r = min(sx, sz) * 0.62
    kids = [mesh("Rock", [0, -0.6 - depth / 2, 0], "Cone", "Rock", rot=[180, rng.uniform(0, 360), 0],
                 radius=r, size=[1, depth, 1], segments=9)]
    for k in range(3):
        a = rng.uniform(0, 2 * math.pi)
        d = r * rng.uniform(0.25, 0.55)
        h = rng.uniform(1.2, 2.6)
        kids.append(mesh("Shard%d" % (k + 1), [d * math.cos(a), -0.6 - depth * 0.35 - h / 2, d * math.sin(a)], "Cone",
                         "SkyCrystal", rot=[180, 0, 0], radius=0.45, size=[1, h, 1], segments=5))
    return kids


def slab(name, cx, cz, sx, sz, y=0.0, material="Marble", edges="lrfb", depth=None):
    """A path piece: top face at y, a box collider, gold rims along the sides named in edges
    (l/r = the two sides along z, f/b = the far and near sides), a keel and a rock below."""
    children = [mesh("Surface", [0, -0.3, 0], "BevelledBox", material, size=[sx, 0.6, sz], bevel=0.1)]
    w = 0.28
    for side, label, x in (("l", "EdgeLeft", -sx / 2 + 0.14), ("r", "EdgeRight", sx / 2 - 0.14)):
        if side in edges:
            children.append(mesh(label, [x, RIM_Y, 0], "BevelledBox", "EdgeGold", size=[w, RIM_H, sz], bevel=0.03))
    for side, label, z in (("f", "EdgeFar", sz / 2 - 0.14), ("b", "EdgeNear", -sz / 2 + 0.14)):
        if side in edges:
            children.append(mesh(label, [0, RIM_Y, z], "BevelledBox", "EdgeGold", size=[sx - 0.6, RIM_H, w], bevel=0.03))
    children.append(mesh("Keel", [0, -0.75, 0], "BevelledBox", "Keel", size=[sx - 1.0, 0.3, sz - 0.6], bevel=0.08))
    children += underside(sx, sz, depth or min(sx, sz) * 1.3)
    return {"name": name, "position": r3([cx, y, cz]),
            "components": [{"BoxCollider": {"size": r3([sx, 0.6, sz]), "center": [0, -0.3, 0]}}],
            "children": children}


def pad(name, pos, height):
    """A jump pad with an orange ring painted round it so the target reads from the air."""
    return [{"prefab": "Prefabs/Elements/JumpPad", "name": name, "position": r3(pos),
             "components": [{"BoxCollider": {"isTrigger": True, "size": [3, 0.8, 3], "center": [0, 0.6, 0]}},
                            {"JumpPad": {"jumpHeight": height}}]},
            mesh(name + "Ring", [pos[0], pos[1] + 0.01, pos[2]], "Torus", "PadRing", radius=1.6, innerRadius=0.1, segments=28)]


# ----------------------------------------------------------------------------------------------
# the course

course, pickups, route = [], [], []
wp, crystal, checkpoint, hint = markers(route, pickups, count_crystals=True)


def hop(x, y, z, h, x2, y2, z2, with_crystal=False, onto_pad=True, approach=False):
    """The route over one throw from the pad at (x, y, z) to (x2, y2, z2), a crystal at the top of its arc
    if asked."""
    v, top = throw(wp, route, x, y, z, h, x2, y2, z2, onto_pad, approach)
    if with_crystal:
        crystal([top[0], top[1] + 0.3, top[2]])
    return v


# 1. The start terrace and a first throw over a gap (a review of the pad).
course.append(slab("Plaza", 0, 12.5, 12, 33, edges="lrfb", depth=14))        # z -4 .. 29
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
crystal([0, 1, 9])
hint("HelpBirdView", [0, 0, 14])
course += pad("Pad1", [0, 0, 26], 5)
wp(0, 0, 0, 10, checkpoint="SpawnPoint_Start")
wp(0, 0, 9, 10)
wp(0, 0, 20, 8)
wp(0, 0, 26, 8)
hop(0, 0, 26, 5, 0, 0, 35.5, with_crystal=True, onto_pad=False, approach=True)

# 2. The first chain: three small islands, each a pad; the ball lands on the next pad and goes on.
course.append(slab("Isle1", 0, 38.5, 9, 15, edges="lrfb"))                  # z 31 .. 46
checkpoint("SpawnPoint_Chain", [0, 0, 38])
hint("HelpJumpPad", [0, 0, 41])
wp(0, 0, 38, 7, checkpoint="SpawnPoint_Chain")
course += pad("Pad2", [0, 0, 43.5], 5)
wp(0, 0, 43.5, 7)
z = 43.5
for k in range(3):
    nz = z + 11
    course.append(slab("ChainIsle%d" % (k + 1), 0, nz - 1.5, 6, 8, material="Cream"))
    course += pad("ChainPad%d" % (k + 1), [0, 0, nz], 5)
    hop(0, 0, z, 5, 0, 0, nz, with_crystal=(k < 2), approach=(k == 0))
    z = nz
# the last pad of the chain throws the ball onto the terrace
course.append(slab("Terrace1", 0, z + 16, 10, 22, edges="lrfb"))            # z + 5 .. z + 27
hop(0, 0, z, 5, 0, 0, z + 10, onto_pad=False)
T1 = z + 16

# 3. The climbing chain: islands 3 m higher each, pads of 7.
checkpoint("SpawnPoint_Rise", [0, 0, T1])
wp(0, 0, T1, 7, checkpoint="SpawnPoint_Rise")
course += pad("RisePad0", [0, 0, T1 + 6], 7)
wp(0, 0, T1 + 6, 7)
z, y = T1 + 6, 0.0
first = True
for k in range(3):
    nz, ny = z + 11.5, y + 3
    course.append(slab("RiseIsle%d" % (k + 1), 0, nz - 2.5, 6, 10, y=ny, material="Cream"))
    course += pad("RisePad%d" % (k + 1), [0, ny, nz], 7)
    hop(0, y, z, 7, 0, ny, nz, with_crystal=(k == 1), approach=(k == 0))
    z, y = nz, ny
H1 = y + 3
course.append(slab("Upper", 0, z + 18, 12, 26, y=H1, edges="lrfb", depth=16))
hop(0, y, z, 7, 0, H1, z + 10, onto_pad=False)
U = z + 18
wp(0, H1, U - 3, 6)

# 4. The ferry: a pad throws the ball onto an island swinging 14 m sideways, which carries it to a
# landing; the route holds until the ferry is on its way back, so it is home when the ball lands.
checkpoint("SpawnPoint_Ferry", [0, H1, U + 1])
hint("HelpSwing", [0, H1, U + 2.5])
wp(0, H1, U + 1, 6, checkpoint="SpawnPoint_Ferry")
FERRY_PERIOD = 12.0
PAD_F = U + 9.5
course += pad("FerryPad", [0, H1, PAD_F], 5)
FZ = PAD_F + 10.5
FL = 10.0                                                                    # the ferry's length
SWAY = 14.0
course.append({"prefab": "Prefabs/Elements/PlatformMove", "name": "Ferry1", "position": r3([0, H1 - 0.25, FZ]), "rotation": [0, 0, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [7.0, 0.5, FL], "bevel": 0.12, "faceShade": 0.8}},
                              {"MeshRenderer": {"sharedMaterial": MAT + "Ferry"}},
                              {"BoxCollider": {"size": [7.0, 0.5, FL]}},
                              {"PlatformMove": {"endOffset": [SWAY, 0, 0], "speed": round(1 / FERRY_PERIOD, 5)}}],
               "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [6.0, 0.3, FL - 1], "bevel": 0.08}}]}}})


def sway_x(t):
    return SWAY * (1 - (0.5 * math.cos(2 * math.pi * t / FERRY_PERIOD) + 0.5))


# the ball needs about 0.6 s from the hold to the pad and the flight's time to land: it leaves when the
# ferry, coming home, is that long from home
LEAD = 0.9 + flight(5, 0)
t_leave = FERRY_PERIOD - LEAD
wp(0, H1, PAD_F - 5.5, 5, waitFor="Course/Ferry1", near=r3([SWAY, H1 - 0.25, FZ]), within=0.6)
wp(0, H1, PAD_F - 5.49, 5, waitFor="Course/Ferry1", near=r3([sway_x(t_leave), H1 - 0.25, FZ]), within=0.5)
wp(0, H1, PAD_F, 6)
hop(0, H1, PAD_F, 5, 0, H1, FZ - 2, with_crystal=True, onto_pad=False, approach=True)
route[-1] = {"position": [0, 0.75, -2], "speed": route[-1]["speed"], "on": "Course/Ferry1", "arrive": 1.0}
wp(0, 0.25, 1.5, 3, on="Course/Ferry1", waitFor="Course/Ferry1", near=r3([SWAY, H1 - 0.25, FZ]), within=0.4)
LZ0 = FZ + FL / 2 + 0.1                                                               # the landing's near edge
course.append(slab("FerryLanding", SWAY, LZ0 + 7, 9, 14, y=H1, edges="lr"))
course.append(mesh("FerryLandingWarn", [SWAY, H1 + 0.005, LZ0 + 0.3], "Box", "Warn", size=[8.4, 0.02, 0.35]))
wp(SWAY, H1, LZ0 + 3, 6)

# 5. The carrier: a ferry with its own pad at its far end. The ball boards it at home, rides it 14 m
# sideways and rolls onto the pad, which throws it on from the moving deck.
checkpoint("SpawnPoint_Carrier", [SWAY, H1, LZ0 + 6])
hint("HelpFall", [SWAY, H1, LZ0 + 8])
wp(SWAY, H1, LZ0 + 6, 7, checkpoint="SpawnPoint_Carrier")
CL = 10.0
CZ = LZ0 + 14 + 0.1 + CL / 2
X = 2 * SWAY
course.append({"name": "Carrier", "position": r3([SWAY, H1 - 0.25, CZ]), "components": [
    {"ProceduralMesh": {"shape": "BevelledBox", "size": [7.0, 0.5, CL], "bevel": 0.12, "faceShade": 0.8}},
    {"MeshRenderer": {"sharedMaterial": MAT + "Ferry"}},
    {"BoxCollider": {"size": [7.0, 0.5, CL]}},
    {"PlatformMove": {"endOffset": [SWAY, 0, 0], "speed": round(1 / FERRY_PERIOD, 5)}}],
    "children": [mesh("Keel", [0, -0.4, 0], "BevelledBox", "Keel", size=[6.0, 0.3, CL - 1], bevel=0.08),
                 mesh("EdgeLeft", [-3.36, 0.23, 0], "BevelledBox", "EdgeGold", size=[0.28, 0.08, CL], bevel=0.03),
                 mesh("EdgeRight", [3.36, 0.23, 0], "BevelledBox", "EdgeGold", size=[0.28, 0.08, CL], bevel=0.03),
                 mesh("WarnNear", [0, 0.255, -CL / 2 + 0.25], "Box", "Warn", size=[6.4, 0.02, 0.3])]
    + [dict(o, position=r3([o["position"][0] - SWAY, o["position"][1] - (H1 - 0.25), o["position"][2] - CZ])) for o in pad("CarrierPad", [SWAY, H1, CZ + 3], 5)]})
wp(SWAY, H1, LZ0 + 11.5, 5, waitFor="Course/Carrier", near=r3([X, H1 - 0.25, CZ]), within=0.6)
wp(SWAY, H1, LZ0 + 11.51, 5, waitFor="Course/Carrier", near=r3([SWAY + 1.0, H1 - 0.25, CZ]), within=0.4)
wp(0, 0.75, -2.5, 4, on="Course/Carrier", waitFor="Course/Carrier", near=r3([X, H1 - 0.25, CZ]), within=0.3)
wp(0, 0.75, 1.0, 5, on="Course/Carrier")
ZD = CZ + 10
course.append(slab("SkyDeck", X, ZD + 5.6, 10, 20, y=H1, edges="lrfb"))   # ZD - 4.4 .. ZD + 15.6
hop(X, H1, CZ + 3, 5, X, H1, ZD, with_crystal=True, onto_pad=False, approach=True)

# 6. The zigzag chain: pads that throw the ball across to islands off to either side.
checkpoint("SpawnPoint_Zigzag", [X, H1, ZD + 4])
wp(X, H1, ZD + 4, 7, checkpoint="SpawnPoint_Zigzag")
course += pad("ZigPad0", [X, H1, ZD + 10], 5)
wp(X, H1, ZD + 10, 7)
z, x = ZD + 10, X
for k in range(4):
    nz, nx = z + 9, X + (-2.0 if k % 2 == 0 else 2.0)
    if k == 3:
        nx = X
    course.append(slab("ZigIsle%d" % (k + 1), nx, nz - 1.5, 8, 8, y=H1, material="Cream"))
    course += pad("ZigPad%d" % (k + 1), [nx, H1, nz], 5)
    hop(x, H1, z, 5, nx, H1, nz, with_crystal=(k == 2), approach=(k == 0))
    z, x = nz, nx
ZB = z + 10
course.append(slab("Balcony", X, ZB + 4, 10, 18, y=H1, edges="lrfb"))    # ZB - 5 .. ZB + 13
hop(X, H1, z, 5, X, H1, ZB, onto_pad=False)

# 7. The falling chain to the goal: pads down a stair of islands 3 m lower each.
checkpoint("SpawnPoint_Fall", [X, H1, ZB + 3])
wp(X, H1, ZB + 3, 7, checkpoint="SpawnPoint_Fall")
course += pad("FallPad0", [X, H1, ZB + 9], 5)
wp(X, H1, ZB + 9, 7)
z, y = ZB + 9, H1
for k in range(3):
    nz, ny = z + 12.5, y - 3
    course.append(slab("FallIsle%d" % (k + 1), X, nz - 1.5, 6, 8, y=ny, material="Cream"))
    course += pad("FallPad%d" % (k + 1), [X, ny, nz], 5)
    hop(X, y, z, 5, X, ny, nz, with_crystal=(k == 1), approach=(k == 0))
    z, y = nz, ny
GY = y - 3
course.append(slab("GoalPlaza", X, z + 19, 14, 24, y=GY, edges="lrfb", depth=18))
hop(X, y, z, 5, X, GY, z + 11, onto_pad=False)
GZ = z + 19
crystal([X - 4, GY + 1, GZ + 2])
wp(X - 3, GY, GZ - 1, 7)
wp(X - 4, GY, GZ + 2, 7)
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([X, GY, GZ + 8]), "rotation": [0, 0, 0]})
wp(X - 1, GY, GZ + 6, 8)
wp(X, GY, GZ + 8, 8)
wp(X, GY, GZ + 10.5, 6)

# ----------------------------------------------------------------------------------------------
# scenery

scenery = []
CLOUD_Y = -46.0


def cloud(name, x, y, z, s, shade=False):
    kids = []
    for k in range(5):
        a = rng.uniform(0, 2 * math.pi)
        d = s * rng.uniform(0, 0.9)
        r = s * rng.uniform(0.55, 1.0)
        kids.append(mesh("Puff%d" % (k + 1), [d * math.cos(a), rng.uniform(-0.2, 0.3) * s, d * math.sin(a) * 0.6], "Sphere",
                         "CloudShade" if shade and k % 2 else "Cloud", size=[r * 2, r * 1.1, r * 1.6], segments=12, rings=8))
    return {"name": name, "position": r3([x, y, z]), "children": kids}


# the sea of cloud far below
for i in range(26):
    x = rng.uniform(-180, 200)
    z = rng.uniform(-80, 420)
    scenery.append(cloud("SeaCloud%02d" % (i + 1), x, CLOUD_Y + rng.uniform(-4, 3), z, rng.uniform(14, 26), shade=True))
# clouds drifting at the course's height, well off the way
for i, (x, y, z, s) in enumerate(((-40, 6, 60, 7), (44, 12, 120, 8), (-48, 20, 210, 9), (60, 4, 260, 7), (-30, -8, 330, 10))):
    scenery.append(cloud("Cloud%02d" % (i + 1), x, y, z, s))

# the landmark: a floating citadel beyond the goal, white towers with gold domes and a turning halo
CIT = [X + 34, GY - 6, GZ + 60]
cit = {"name": "Citadel", "position": r3(CIT), "children": [
    mesh("Base", [0, -4, 0], "Cylinder", "Tower", radius=26, size=[1, 8, 1], segments=28),
    mesh("Rock", [0, -26, 0], "Cone", "Rock", rot=[180, 0, 0], radius=25, size=[1, 36, 1], segments=14),
    mesh("RockShard", [0, -47, 0], "Cone", "SkyCrystal", rot=[180, 0, 0], radius=5, size=[1, 10, 1], segments=6),
]}
for k, (dx, dz, h, r) in enumerate(((0, 0, 64, 6.5), (-14, -8, 40, 4), (13, -9, 46, 4), (-11, 12, 34, 3.5), (12, 11, 38, 3.5), (0, -18, 28, 3))):
    cit["children"].append(mesh("Tower%d" % (k + 1), [dx, h / 2, dz], "Cylinder", "Tower", radius=r, size=[1, h, 1], segments=20))
    cit["children"].append(mesh("Dome%d" % (k + 1), [dx, h, dz], "Sphere", "Gold", size=[r * 2.1, r * 2.4, r * 2.1], segments=20, rings=12))
    cit["children"].append(mesh("Spire%d" % (k + 1), [dx, h + r * 1.1 + 2.5, dz], "Cone", "Gold", radius=0.6, size=[1, 5, 1], segments=8))
    for j in range(3):
        cit["children"].append(mesh("Window%d_%d" % (k + 1, j + 1), [dx, h * (0.35 + 0.2 * j), dz - r - 0.02], "Box", "Window", size=[r * 0.5, 2.2, 0.1]))
cit["children"].append({"name": "Halo", "position": [0, 58, 0], "rotation": [12, 0, 0], "components": [{"PlatformRotate": {"rotateSpeed": [0, 14, 0]}}],
                        "children": [mesh("Ring", [0, 0, 0], "Torus", "Halo", radius=16, innerRadius=0.7, segments=48)]})
scenery.append(cit)
# smaller floating houses round the course: white cubes with gold roofs on rock cones
for i, (x, y, z) in enumerate(((-36, -4, 20), (34, 2, 70), (-34, 8, 150), (40, 10, 190), (-24, 2, 250), (48, -2, 300))):
    scenery.append({"name": "House%d" % (i + 1), "position": r3([x, y, z]), "children": [
        mesh("Ground", [0, -0.5, 0], "Cylinder", "Marble", radius=7, size=[1, 1, 1], segments=16),
        mesh("Rock", [0, -8, 0], "Cone", "Rock", rot=[180, 0, 0], radius=6.8, size=[1, 14, 1], segments=9),
        mesh("Walls", [0, 2.5, 0], "BevelledBox", "Tower", size=[6, 5, 6], bevel=0.2),
        mesh("Roof", [0, 6.2, 0], "Cone", "Gold", radius=4.8, size=[1, 3.4, 1], segments=4),
        mesh("Door", [0, 1.4, -3.02], "Box", "Window", size=[1.4, 2.6, 0.1])]})
# balloons drifting high over the course
for i, (x, y, z, m) in enumerate(((-22, 30, 80, "BalloonRed"), (26, 36, 170, "BalloonTeal"), (-18, 40, 260, "BalloonTeal"), (40, 28, 30, "BalloonRed"))):
    scenery.append({"name": "Balloon%d" % (i + 1), "position": r3([x, y, z]),
                    "components": [{"MoveUniformlyBackAndForth": {"endOffset": [0, 0, 14], "speed": 0.6, "stopTimeAtTerminal": 2.0}}],
                    "children": [
                        mesh("Envelope", [0, 0, 0], "Sphere", m, size=[7, 8.4, 7], segments=18, rings=12),
                        mesh("Band", [0, 0, 0], "Torus", "Gold", radius=3.5, innerRadius=0.2, segments=24),
                        mesh("Basket", [0, -6, 0], "BevelledBox", "Basket", size=[1.6, 1.2, 1.6], bevel=0.1)]})
# tall banner poles on the terraces: looks only
for i, (x, y, z) in enumerate(((-5.2, 0, 2), (5.2, 0, 2), (-5.2, H1, U - 6), (5.2, H1, U - 6), (X - 6.2, GY, GZ - 8), (X + 6.2, GY, GZ - 8))):
    scenery.append({"name": "Pole%d" % (i + 1), "position": r3([x, y, z]), "children": [
        mesh("Mast", [0, 3, 0], "Cylinder", "Tower", radius=0.12, size=[1, 6, 1], segments=8),
        mesh("Knob", [0, 6.1, 0], "Sphere", "Gold", size=[0.4, 0.4, 0.4], segments=8, rings=6),
        mesh("Flag", [0.01, 5.0, 0.7 * (1 if x < 0 else 1)], "Box", "Banner", size=[0.04, 1.2, 1.4])]})


# ----------------------------------------------------------------------------------------------
# the scene

def scene():
    objects = [
        {"name": "Main Camera", "tag": "MainCamera", "position": [-48, 46, -30], "rotation": [22, 36, 0],
         "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 900, "clearFlags": "Skybox",
                                    "skyTopColor": "#1F6FE0", "skyHorizonColor": "#9CCDFF", "skyBottomColor": "#DDEEFF"}},
                        "AudioListener", "CameraFollow"]},
        {"name": "Environment", "components": [{"SceneEnvironment": {
            "ambientMode": "Trilight", "ambientSkyColor": [0.6, 0.72, 0.95], "ambientEquatorColor": [0.7, 0.74, 0.82],
            "ambientGroundColor": [0.45, 0.45, 0.55], "ambientIntensity": 0.9, "fog": True, "fogMode": "Linear",
            "fogColor": "#B8DCFF", "fogStartDistance": 160, "fogEndDistance": 800}}]},
        {"name": "Sun", "rotation": [52, 30, 0], "components": [{"Light": {"type": "Directional", "color": "#FFF6E0", "intensity": 1.1}}]},
        {"name": "Fill", "rotation": [25, 210, 0], "components": [{"Light": {"type": "Directional", "color": "#A8CCFF", "intensity": 0.35}}]},
        *level_objects(course, pickups, scenery, [10, -22, 180], [800, 2, 800]),
    ]
    return {"objects": objects}


HEADER_SCENE = """// Level10, "Second Sky": a cloud city in a bright noon sky, written by tools/Courses/Level10/build.py
// (edit the script, not this file). White marble islands linked by chains of jump pads: level hops, a
// climbing chain, a ferry swinging sideways that a pad throws the ball onto, a falling chain to the goal.
"""
HEADER_ROUTE = """// The autopilot's route through Level10, written by tools/Courses/Level10/build.py: the centre line,
// the tops of the throws (the speed of each hop covers it in the flight's time), the checkpoints, the
// holds for the ferry and the ride on it.
"""


def main():
    write_materials("Level10", MATERIALS, indent=2)
    n = sum(1 for p in pickups if p["name"].startswith("Crystal"))
    assert n == 10, "%d crystals" % n
    write_scene("Level10", HEADER_SCENE, scene())
    write_route("Level10", HEADER_ROUTE, route)
    print("H1 %.2f  goal y %.2f z %.2f  crystals %d  waypoints %d" % (H1, GY, GZ, n, len(route)))


if __name__ == "__main__":
    main()
