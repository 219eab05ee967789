#!/usr/bin/env python3
"""Writes Level7, "Gravity Garden": its scene, its autopilot route and its materials.

    python3 tools/Courses/Level7/build_level7.py

The course runs along +z with two jogs along x. Black holes hunt the ball: one sits beside a bridge
(with a magnet across from it that holds the ball), one patrols across a lawn, one circles a round
bed whose heart is a magnet, and two patrol across the last narrow run. Every number of the layout
lives here, so the scene and the route always agree.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (checkpoint_object, crystal_object, hint_object, level_objects, material_meshes, r3,  # noqa: E402
                        rim_runs, waypoint, write_json, write_materials, write_scene)

MAT = "Materials/Level7/"
mesh = material_meshes(MAT)
rng = random.Random(7)


# ----------------------------------------------------------------------------------------------
# materials

MATERIALS = {
    # paths: moss-dark garden stone, a paler stone for the bridges, a lawn of glowing moss
    "PathGarden": {"shader": "Standard", "color": "#5E9484", "mainTexture": "Textures/PathTile",
                   "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.25}},
    "PathBridge": {"shader": "Standard", "color": "#8A9CC4", "mainTexture": "Textures/PathTileFine",
                   "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    "PathLawn": {"shader": "Standard", "color": "#5AA56E", "mainTexture": "Textures/PathTile",
                 "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.15}},
    "PathBed": {"shader": "Standard", "color": "#7A78B8", "mainTexture": "Textures/PathTile",
                "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.3}},
    # the glowing mint rims along every edge
    "EdgeMint": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#4FE0B0",
                 "floats": {"_Intensity": 0.3, "_Glossiness": 0.4}, "colors": {"_EmissionColor": "#22D99C"}},
    "Keel": {"shader": "Standard", "color": "#1B2433", "floats": {"_Glossiness": 0.1}},
    "Soil": {"shader": "Standard", "color": "#3A2A3E", "floats": {"_Glossiness": 0.05}},
    "Moss": {"shader": "Standard", "color": "#2F6E52", "floats": {"_Glossiness": 0.1}},
    "Stem": {"shader": "Standard", "color": "#3D8A66", "floats": {"_Glossiness": 0.2}},
    "BloomCyan": {"shader": "Unlit/Color", "color": "#5CE8FF"},
    "BloomPink": {"shader": "Unlit/Color", "color": "#FF5CCB"},
    "BloomGold": {"shader": "Unlit/Color", "color": "#FFD04F"},
    # warning colours: the black holes' hot rings and the stripes where they cross the path
    "HoleWarn": {"shader": "Unlit/Color", "color": "#FF5A14"},
    "TrackWarn": {"shader": "Unlit/Color", "color": "#FF7A1A"},
    "TrackDark": {"shader": "Standard", "color": "#2A1A22", "floats": {"_Glossiness": 0.1}},
    # the helping magnets' islands carry a cool blue pad
    "MagnetPad": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#6FB4FF",
                  "floats": {"_Intensity": 0.6, "_Glossiness": 0.4}, "colors": {"_EmissionColor": "#3F8CFF"}},
    # the sky: a ringed gas giant, its ring, a small moon, stars
    "Planet": {"shader": "Unlit/Color", "color": "#3E8FA8"},
    "PlanetBand": {"shader": "Unlit/Color", "color": "#5FB8B0"},
    "PlanetRing": {"shader": "Unlit/Color", "color": "#D9C9A0"},
    "Moon": {"shader": "Unlit/Color", "color": "#C9B8E8"},
    "Star": {"shader": "Unlit/Color", "color": "#F4FBFF"},
    "StarTeal": {"shader": "Unlit/Color", "color": "#9FFFEA"},
    # the great tree behind the goal
    "Bark": {"shader": "Standard", "color": "#4A3A5E", "floats": {"_Glossiness": 0.1}},
}


# ----------------------------------------------------------------------------------------------
# building blocks


# the rims are lines painted on the path, not kerbs: their top stands 2 cm above the surface
RIM_Y, RIM_H = -0.02, 0.08


def slab(name, cx, cz, sx, sz, material="PathGarden", y=0.0, edges="lr", gaps=None):
    """A path piece: top face at y, a box collider, glowing rims along the sides named in edges
    (l/r = the two sides along z, f/b = the two sides along x; a gap (centre, width) leaves room for
    a path that joins there) and a dark keel below."""
    children = [mesh("Surface", [0, -0.3, 0], "BevelledBox", material, size=[sx, 0.6, sz], bevel=0.1)]
    for part, along_z, off, mid, run in rim_runs(sx, sz, edges, gaps, 0.28):
        pos = [off, RIM_Y, mid] if along_z else [mid, RIM_Y, off]
        size = [0.28, RIM_H, run] if along_z else [run, RIM_H, 0.28]
        children.append(mesh(part, pos, "BevelledBox", "EdgeMint", size=size, bevel=0.03))
    children.append(mesh("Keel", [0, -0.75, 0], "BevelledBox", "Keel", size=[sx - 1.2, 0.3, sz - 0.6], bevel=0.08))
    return {
        "name": name, "position": r3([cx, y, cz]),
        "components": [{"BoxCollider": {"size": r3([sx, 0.6, sz]), "center": [0, -0.3, 0]}}],
        "children": children,
    }


def track_stripes(name, cx, cz, width, depth=1.6):
    """Warning stripes across a path where a black hole crosses it: dark band, orange chevrons."""
    kids = [mesh("Band", [0, 0.012, 0], "Box", "TrackDark", size=[width - 0.6, 0.02, depth])]
    n = max(2, int((width - 0.6) / 1.2))
    for i in range(n):
        x = -((n - 1) * 1.2) / 2 + i * 1.2
        kids.append(mesh(f"Stripe{i}", [x, 0.03, 0], "Box", "TrackWarn", rot=[0, 45, 0], size=[0.35, 0.02, depth * 0.9]))
    return {"name": name, "position": r3([cx, 0, cz]), "children": kids}


def black_hole(name, pos, radius, force, extra=None):
    """The black hole prefab with hot orange rings, so it reads as a hazard against the dark sky."""
    o = {
        "prefab": "Prefabs/Elements/BlackHole", "name": name, "position": r3(pos),
        "components": [{"SphereCollider": {"isTrigger": True, "radius": 0.8}},
                       {"BlackHole": {"radius": radius, "force": force}}],
        "overrides": {
            "Horizon": {"components": [{"MeshRenderer": {"sharedMaterial": MAT + "HoleWarn"}}]},
            "Halo": {"components": [{"MeshRenderer": {"sharedMaterial": MAT + "HoleWarn"}}]},
        },
    }
    if extra:
        o["addComponents"] = extra
    return o


def magnet(name, pos, radius, force, rot=0):
    return {"prefab": "Prefabs/Elements/Magnet", "name": name, "position": r3(pos), "rotation": [0, rot, 0],
            "components": [{"Magnet": {"radius": radius, "force": force}}]}


def island(name, cx, y, cz, radius, material="Soil", pad=None):
    """A floating garden island: a flat cap of moss over an inverted cone of soil."""
    kids = [mesh("Cap", [0, -0.2, 0], "Cylinder", "Moss", radius=radius, size=[1, 0.4, 1], segments=12),
            mesh("Root", [0, -0.4 - radius * 1.1, 0], "Cone", material, rot=[180, rng.uniform(0, 360), 0],
                 radius=radius * 0.95, size=[1, radius * 2.2, 1], segments=8)]
    if pad:
        kids.append(mesh("Pad", [0, 0.02, 0], "Cylinder", pad, radius=radius * 0.55, size=[1, 0.05, 1], segments=24))
    return {"name": name, "position": r3([cx, y, cz]), "children": kids}


def flower(name, x, y, z, height, bloom, size=0.35):
    return {"name": name, "position": r3([x, y, z]), "children": [
        mesh("Stem", [0, height / 2, 0], "Cylinder", "Stem", radius=0.06, size=[1, height, 1], segments=6),
        mesh("Bloom", [0, height + size * 0.6, 0], "Sphere", bloom, radius=size, segments=10, rings=6),
    ]}


# ----------------------------------------------------------------------------------------------
# the course

BRIDGE_W = 5.5
NECK_W = 8.0
HOLE_Y = 0.6          # a hole's centre stands at the height of a rolling ball
# the lawn's patrolling hole
LAWN_X, LAWN_Z0, LAWN_Z1, LAWN_W = 35.0, 91.0, 132.0, 11.0
LAWN_TRACK = 113.0
LAWN_SWEEP = 11.0     # the hole shuttles from LAWN_X - sweep to LAWN_X + sweep
# the round bed
BED_X, BED_Z, BED_HALF = 35.0, 154.0, 10.0
ORBIT_R, ORBIT_SPEED = 6.0, 40.0
# the hunt
HUNT_Z0, HUNT_Z1, HUNT_W = 188.0, 244.0, 6.0
HUNT_TRACKS = (206.0, 224.0)
HUNT_SWEEP = 10.0
GOAL_Z0, GOAL_Z1 = 244.0, 280.0


def orbit_point(angle_deg, y=HOLE_Y):
    """Where the orbiting hole is at a heading (0 = +z, 90 = +x, the direction it turns)."""
    a = math.radians(angle_deg)
    return [BED_X + ORBIT_R * math.sin(a), y, BED_Z + ORBIT_R * math.cos(a)]


def course():
    c = []
    # 1. the start terrace and the balance bridge
    c.append(slab("Path01_Start", 0, 12.5, 8, 35, edges="lrb"))
    c.append(slab("Path02_Bridge", 0, 55, BRIDGE_W, 50, "PathBridge"))
    c.append(black_hole("BlackHole01", [-6.5, HOLE_Y, 44], 9, 1.5))
    c.append(magnet("Magnet01", [6.5, 0, 44], 9, 1.2, rot=-90))
    c.append(black_hole("BlackHole02", [6.5, HOLE_Y, 64], 9, 1.5))
    c.append(magnet("Magnet02", [-6.5, 0, 64], 9, 1.2, rot=90))
    # 2. the landing, the walk along +x and the corner onto the lawn
    c.append(slab("Path03_Landing", 0, 86, 10, 12, edges="lrfb", gaps={"b": (0, BRIDGE_W), "r": (0, 6)}))
    c.append(slab("Path04_Walk", 17.5, 86, 25, 6, edges="fb"))
    c.append(slab("Path05_Corner", 35, 86, 10, 10, edges="lrb", gaps={"l": (0, 6)}))
    c.append(slab("Path06_Lawn", LAWN_X, (LAWN_Z0 + LAWN_Z1) / 2, LAWN_W, LAWN_Z1 - LAWN_Z0, "PathLawn", edges="lrf", gaps={"f": (0, NECK_W)}))
    c.append(track_stripes("LawnTrack", LAWN_X, LAWN_TRACK, LAWN_W))
    c.append(black_hole("BlackHole03", [LAWN_X - LAWN_SWEEP, HOLE_Y, LAWN_TRACK], 4.5, 1.8,
                        [{"MoveUniformlyBackAndForth": {"endOffset": [2 * LAWN_SWEEP, 0, 0], "speed": 4.5,
                                                        "stopTimeAtTerminal": 0.6}}]))
    # 3. the neck and the round bed with the magnet at its heart and a hole circling it
    c.append(slab("Path07_Neck", 35, 138, NECK_W, 12))
    c.append(slab("Path08_Bed", BED_X, BED_Z, 2 * BED_HALF, 2 * BED_HALF, "PathBed", edges="lrfb", gaps={"f": (0, 6), "b": (0, NECK_W)}))
    ring = mesh("OrbitRing", [BED_X, 0.02, BED_Z], "Torus", "TrackWarn", radius=ORBIT_R, innerRadius=0.12, segments=64)
    ring["scale"] = [1, 0.15, 1]
    c.append(ring)
    c.append(magnet("Magnet03_Heart", [BED_X, 0, BED_Z], 7, 1.5))
    c.append({"name": "Orbit", "position": r3([BED_X, HOLE_Y, BED_Z]),
              "components": [{"PlatformRotate": {"rotateSpeed": [0, ORBIT_SPEED, 0]}}],
              "children": [black_hole("BlackHole04", [0, 0, ORBIT_R], 4, 2.0)]})
    # 4. out of the bed, back along -x, and the hunt: two holes patrolling across a narrow run
    c.append(slab("Path09_Exit", 35, 170, 6, 12))
    c.append(slab("Path10_Corner", 35, 181, 10, 10, edges="lrfb", gaps={"b": (0, 6), "l": (0, 6)}))
    c.append(slab("Path11_Walk", 17.5, 181, 25, 6, edges="fb"))
    c.append(slab("Path12_Corner", 0, 183, 10, 14, edges="lrbf", gaps={"f": (0, HUNT_W), "r": (-2, 6)}))
    c.append(slab("Path13_Hunt", 0, (HUNT_Z0 + 2 + HUNT_Z1) / 2, HUNT_W, HUNT_Z1 - HUNT_Z0 - 2))
    for i, tz in enumerate(HUNT_TRACKS):
        c.append(track_stripes(f"HuntTrack{i + 1}", 0, tz, HUNT_W))
        c.append(black_hole(f"BlackHole{5 + i:02d}", [-HUNT_SWEEP, HOLE_Y, tz], 4.5, 2.0,
                            [{"MoveUniformlyBackAndForth": {"endOffset": [2 * HUNT_SWEEP, 0, 0], "speed": 4.5,
                                                            "stopTimeAtTerminal": 0.5}}]))
    # 5. the goal garden
    c.append(slab("Path14_Garden", 0, (GOAL_Z0 + GOAL_Z1) / 2, 16, GOAL_Z1 - GOAL_Z0, "PathLawn", edges="lrfb", gaps={"b": (0, HUNT_W)}))
    return c


CHECKPOINTS = {
    "SpawnPoint_Start": [0, 0, 0],
    "SpawnPoint_Bridge": [0, 0, 26],
    "SpawnPoint_Lawn": [LAWN_X, 0, 94],
    "SpawnPoint_Bed": [35, 0, 136],
    "SpawnPoint_Hunt": [0, 0, 190],
}
CRYSTALS = [
    [0, 1, 13],
    [0, 1, 44],
    [0, 1, 64],
    [LAWN_X - 3.5, 1, 104],
    [LAWN_X + 3, 1, 124],
    [BED_X, 1, BED_Z - 2.3],
    [35, 1, 170],
    [0, 1, (HUNT_TRACKS[0] + HUNT_TRACKS[1]) / 2],
    [1.0, 1, 236],
    [-5, 1, 258],
]
HINTS = {
    "Hint_HelpMagnet": [0, 0, 21],
    "Hint_HelpBlackHole": [LAWN_X, 0, 98],
    # the bed is a new form of both: the hole circles, and the magnet is a shelter
    "HintBed_HelpMagnet": [35, 0, 140],
}
GOAL = [0, 0, 270]


def pickups():
    p = [checkpoint_object(name, pos, initial=name == "SpawnPoint_Start") for name, pos in CHECKPOINTS.items()]
    p += [crystal_object(i + 1, pos) for i, pos in enumerate(CRYSTALS)]
    p += [hint_object(name, pos) for name, pos in HINTS.items()]
    p.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3(GOAL), "rotation": [0, 0, 0]})
    return p


def scenery():
    s = []
    # islands under the helping magnets beside the bridge
    s.append(island("MagnetIsle01", 6.5, 0, 44, 2.4, pad="MagnetPad"))
    s.append(island("MagnetIsle02", -6.5, 0, 64, 2.4, pad="MagnetPad"))
    # flower beds along the start terrace and the goal garden, on little floating planters
    n = 0
    for z in (2, 9, 17, 24):
        for side in (-1, 1):
            x = side * 5.4
            s.append(island(f"Planter{n:02d}", x, -0.1, z, 1.0))
            s.append(flower(f"Flower{n:02d}", x, -0.1, z, rng.uniform(1.0, 1.8), rng.choice(["BloomCyan", "BloomPink", "BloomGold"])))
            n += 1
    for z in (250, 262, 274):
        for side in (-1, 1):
            x = side * 9.6
            s.append(island(f"Planter{n:02d}", x, -0.1, z, 1.1))
            s.append(flower(f"Flower{n:02d}", x, -0.1, z, rng.uniform(1.4, 2.4), rng.choice(["BloomCyan", "BloomPink", "BloomGold"]), 0.45))
            n += 1
    # glowing flowers round the lawn and the bed
    for z in (96, 106, 120, 129):
        for side in (-1, 1):
            x = LAWN_X + side * (LAWN_W / 2 + 1.6)
            s.append(island(f"Planter{n:02d}", x, -0.1, z, 0.9))
            s.append(flower(f"Flower{n:02d}", x, -0.1, z, rng.uniform(1.0, 1.6), rng.choice(["BloomCyan", "BloomPink", "BloomGold"])))
            n += 1
    for (x, z) in ((BED_X - 12.5, BED_Z - 7), (BED_X + 12.5, BED_Z - 7), (BED_X - 12.5, BED_Z + 7), (BED_X + 12.5, BED_Z + 7)):
        s.append(island(f"Planter{n:02d}", x, -0.1, z, 1.3))
        s.append(flower(f"Flower{n:02d}", x, -0.1, z, rng.uniform(1.8, 2.6), rng.choice(["BloomCyan", "BloomPink"]), 0.5))
        n += 1
    # flowers along the two walks and beside the hunt, away from the holes' tracks
    for x in (9, 16, 23):
        for i, z in enumerate((86 - 4.4, 86 + 4.4, 181 - 4.4, 181 + 4.4)):
            s.append(island(f"Planter{n:02d}", x + (i % 2) * 2.5, -0.1, z, 0.8))
            s.append(flower(f"Flower{n:02d}", x + (i % 2) * 2.5, -0.1, z, rng.uniform(0.9, 1.5), rng.choice(["BloomCyan", "BloomPink", "BloomGold"])))
            n += 1
    for z in (195, 215, 233, 240):
        for side in (-1, 1):
            x = side * (HUNT_W / 2 + 1.6)
            s.append(island(f"Planter{n:02d}", x, -0.1, z + side, 0.8))
            s.append(flower(f"Flower{n:02d}", x, -0.1, z + side, rng.uniform(1.0, 1.7), rng.choice(["BloomCyan", "BloomPink", "BloomGold"])))
            n += 1
    # drifting garden islands below and around the course
    for i in range(22):
        x = rng.uniform(-70, 110)
        z = rng.uniform(-20, 300)
        if -12 < x < 48 and -10 < z < 290:
            x += 60 if x > 18 else -60
        y = rng.uniform(-30, -8)
        rad = rng.uniform(2.5, 6)
        isle = island(f"Isle{i:02d}", x, y, z, rad)
        s.append(isle)
        if i % 2 == 0:
            s.append(flower(f"IsleFlower{i:02d}", x, y, z, rad * 0.8, rng.choice(["BloomCyan", "BloomPink", "BloomGold"]), rad * 0.18))
    # the landmark: a great tree of light behind the goal, its crown of glowing orbs turning slowly
    tx, tz = 0, 300
    s.append(island("TreeIsle", tx, -2, tz, 9))
    s.append(mesh("Trunk", [tx, 14, tz], "Cylinder", "Bark", radius=1.6, size=[1, 32, 1], segments=10))
    s.append(mesh("Bough1", [tx - 5, 24, tz], "Cylinder", "Bark", rot=[0, 0, 55], radius=0.7, size=[1, 13, 1], segments=8))
    s.append(mesh("Bough2", [tx + 5, 26, tz], "Cylinder", "Bark", rot=[0, 0, -55], radius=0.7, size=[1, 13, 1], segments=8))
    crown = []
    for i in range(14):
        a = i / 14 * 2 * math.pi
        rr = 9 + 3 * math.sin(i * 1.7)
        crown.append(mesh(f"Orb{i:02d}", [rr * math.cos(a), 4 * math.sin(i * 2.3), rr * math.sin(a)], "Sphere",
                          ["BloomCyan", "BloomPink", "BloomGold"][i % 3], radius=1.2 + 0.6 * ((i * 7) % 3) / 2,
                          segments=12, rings=8))
    crown.append(mesh("Heart", [0, 0, 0], "Sphere", "BloomCyan", radius=3.2, segments=16, rings=10))
    s.append({"name": "Crown", "position": [tx, 31, tz],
              "components": [{"PlatformRotate": {"rotateSpeed": [0, 8, 0]}}], "children": crown})
    # the sky, ahead of the course: a ringed gas giant low over the horizon, its moon, stars
    px, py, pz = -70, 38, 560
    s.append(mesh("Planet", [px, py, pz], "Sphere", "Planet", radius=80, segments=40, rings=24))
    s.append(mesh("PlanetBand", [px, py + 10, pz], "Torus", "PlanetBand", rot=[0, 0, 16], scale=[1, 0.22, 1],
                  radius=76, innerRadius=6, segments=48, rings=8))
    s.append(mesh("PlanetRing", [px, py, pz], "Torus", "PlanetRing", rot=[-10, 0, 16], scale=[1, 0.035, 1],
                  radius=135, innerRadius=24, segments=64, rings=8))
    s.append(mesh("Moon", [150, 70, 520], "Sphere", "Moon", radius=14, segments=24, rings=12))
    for i in range(80):
        a = rng.uniform(-1.6, 1.6) if i % 3 else rng.uniform(0, 2 * math.pi)
        el = rng.uniform(0.03, 0.5) if i % 2 else rng.uniform(0.3, 1.2)
        dist = rng.uniform(600, 680)
        cx, cz = 20, 150
        pos = [cx + dist * math.cos(el) * math.sin(a), dist * math.sin(el) - 10, cz + dist * math.cos(el) * math.cos(a)]
        s.append(mesh(f"Star{i:02d}", pos, "Sphere", "Star" if i % 4 else "StarTeal", radius=rng.uniform(1.0, 2.4),
                      segments=6, rings=4))
    return s


def scene():
    objects = [
        {"name": "Main Camera", "tag": "MainCamera", "position": [-34, 58, -46], "rotation": [20, 10, 0],
         "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 800, "clearFlags": "Skybox",
                                    "skyTopColor": "#060828", "skyHorizonColor": "#1E6E72", "skyBottomColor": "#080C22"}},
                        "AudioListener", "CameraFollow"]},
        {"name": "Environment", "components": [{"SceneEnvironment": {
            "ambientMode": "Trilight", "ambientSkyColor": [0.34, 0.44, 0.62], "ambientEquatorColor": [0.26, 0.46, 0.46],
            "ambientGroundColor": [0.1, 0.1, 0.18], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
            "fogColor": "#12363F", "fogStartDistance": 160, "fogEndDistance": 900}}]},
        {"name": "Sun", "rotation": [48, 20, 0], "components": [{"Light": {"type": "Directional", "color": "#D8ECFF", "intensity": 0.95}}]},
        {"name": "Fill", "rotation": [30, 220, 0], "components": [{"Light": {"type": "Directional", "color": "#FF8AD8", "intensity": 0.4}}]},
        *level_objects(course(), pickups(), scenery(), [20, -16, 140], [700, 2, 700]),
    ]
    return {"objects": objects}


# ----------------------------------------------------------------------------------------------
# the route


def wp(x, z, speed, y=0.5, **kw):
    return waypoint(x, y, z, speed, **kw)


def route():
    w = []
    w.append(wp(0, 0, 12, checkpoint="SpawnPoint_Start"))
    w.append(wp(0, 13, 12))
    w.append(wp(0, 26, 10, checkpoint="SpawnPoint_Bridge"))
    w.append(wp(0, 44, 8))
    w.append(wp(0, 64, 8))
    w.append(wp(0, 80, 9))
    # the landing's right turn onto the walk along +x
    w.append(wp(0.7, 83.5, 8))
    w.append(wp(2.5, 85.3, 8))
    w.append(wp(5, 86, 9))
    w.append(wp(30, 86, 10))
    w.append(wp(32.5, 86.7, 8))
    w.append(wp(34.3, 88.5, 8))
    w.append(wp(35, 91, 8))
    w.append(wp(LAWN_X, 94, 9, checkpoint="SpawnPoint_Lawn"))
    w.append(wp(LAWN_X - 3.5, 104, 7))
    # held out of the hole's reach until it rests at the far end of its track
    w.append(wp(LAWN_X - 2, LAWN_TRACK - 5.5, 6, waitFor="Course/BlackHole03",
                near=r3([LAWN_X + LAWN_SWEEP, HOLE_Y, LAWN_TRACK]), within=1.0))
    w.append(wp(LAWN_X - 1.5, LAWN_TRACK, 10))
    w.append(wp(LAWN_X + 3, 124, 9))
    w.append(wp(35, 131, 8))
    w.append(wp(35, 136, 8, checkpoint="SpawnPoint_Bed"))
    # into the bed as the hole has gone past the entry, to the magnet's feet, and out round its west side
    w.append(wp(35, 142, 6, waitFor="Course/Orbit/BlackHole04", near=r3(orbit_point(210)), within=0.8))
    w.append(wp(BED_X, BED_Z - 2.3, 8, arrive=0.5, waitFor="Course/Orbit/BlackHole04", near=r3(orbit_point(30)), within=0.8))
    w.append(wp(BED_X - 2.6, BED_Z - 1.2, 7))
    w.append(wp(BED_X - 2.6, BED_Z + 1.2, 7))
    w.append(wp(BED_X, BED_Z + 3, 8))
    w.append(wp(35, 165, 10))
    w.append(wp(35, 176, 9))
    # the corner onto the walk along -x, and onto the hunt
    w.append(wp(34.3, 178.5, 8))
    w.append(wp(32.5, 180.3, 8))
    w.append(wp(30, 181, 9))
    w.append(wp(5, 181, 10))
    w.append(wp(2.5, 181.7, 8))
    w.append(wp(0.7, 183.5, 8))
    w.append(wp(0, 186, 8))
    w.append(wp(0, 190, 8, checkpoint="SpawnPoint_Hunt"))
    mid = (HUNT_TRACKS[0] + HUNT_TRACKS[1]) / 2
    w.append(wp(0, HUNT_TRACKS[0] - 5.2, 6, waitFor="Course/BlackHole05", near=r3([-HUNT_SWEEP, HOLE_Y, HUNT_TRACKS[0]]), within=1.0))
    w.append(wp(0, mid, 10))
    w.append(wp(0, HUNT_TRACKS[1] - 5.2, 6, waitFor="Course/BlackHole06", near=r3([-HUNT_SWEEP, HOLE_Y, HUNT_TRACKS[1]]), within=1.0))
    w.append(wp(0.5, HUNT_TRACKS[1] + 5, 10))
    w.append(wp(1.0, 236, 9))
    w.append(wp(0, 246, 9))
    w.append(wp(-3.5, 252, 9))
    w.append(wp(-5, 258, 8))
    w.append(wp(-1, 266, 8))
    w.append(wp(0, GOAL[2], 8))
    w.append(wp(0, GOAL[2] + 5, 6))
    return {"scene": "Level7", "lookAhead": 3.0, "waypoints": w}


HEADER_SCENE = """// Level7, "Gravity Garden": a garden of floating islands in deep space under a ringed planet.
// Black holes hunt the ball and magnets help it: a bridge passes two holes, each with a magnet across
// from it that holds the ball; a hole patrols across a lawn; a hole circles a round bed whose heart
// is a magnet the ball shelters against; two holes patrol across the last narrow run. A great tree
// of light stands behind the goal. Written by tools/Courses/Level7/build_level7.py.
"""
HEADER_ROUTE = """// The autopilot's route through Level7: the path's centre line, a waiting point before each
// patrolling or circling black hole, and the checkpoints. Written by tools/Courses/Level7/build_level7.py.
"""


def main():
    write_materials("Level7", MATERIALS, indent=2)
    write_scene("Level7", HEADER_SCENE, scene())
    write_json("content/Levels/Level7.route.json", HEADER_ROUTE, route())


if __name__ == "__main__":
    main()
