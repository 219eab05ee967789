#!/usr/bin/env python3
"""Writes Level11, "Blackout": its scene, its autopilot route and its materials.

    python3 tools/Courses/Level11/build.py

A moonless night. The start terrace lies under faint starlight; past it the light rig puts the
main light out and the rest of the course is seen under the spotlight that hangs over the ball.
What must be read in the dark carries its own light: the path rims glow blue-white, the ferries'
rims yellow, the spike sets' warning pads orange, the lasers and their stops red, the crystals
cyan. Sections: a dark way with a jog, three spike rows each with one free lane, a ferry forward
over a drop, a ferry sideways, a lane with half-width laser beams to weave round, switchbacks, and
the goal terrace under a lighthouse. Every number of the layout lives here, so the scene and the
route always agree.
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (checkpoint_object, crystal_object, hint_object, level_objects, material_meshes, r3,  # noqa: E402
                        rim_runs, waypoint, write_json, write_materials, write_scene)

MAT = "Materials/Level11/"
mesh = material_meshes(MAT)
rng = random.Random(11)


# ----------------------------------------------------------------------------------------------
# materials

MATERIALS = {
    # paths: dark slate that the spotlight turns grey-blue
    "PathNight": {"shader": "Standard", "color": "#4A5468", "mainTexture": "Textures/PathTile",
                  "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.3}},
    "PathTerrace": {"shader": "Standard", "color": "#5A5F78", "mainTexture": "Textures/PathTileFine",
                    "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    # the rims: glowing blue-white lines, like a runway's edge lights
    "EdgeGlow": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#A8CCFF",
                 "floats": {"_Intensity": 0.9, "_Glossiness": 0.4}, "colors": {"_EmissionColor": "#6FA4FF"}},
    # the ferries: dark decks with glowing yellow rims
    "Deck": {"shader": "Standard", "color": "#3C3A48", "floats": {"_Glossiness": 0.3}},
    "DeckRim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#FFD54A",
                "floats": {"_Intensity": 0.9, "_Glossiness": 0.4}, "colors": {"_EmissionColor": "#FFC21A"}},
    "Keel": {"shader": "Standard", "color": "#0C0E16", "floats": {"_Glossiness": 0.1}},
    # warning colours: glowing orange stripes on a black band where a spike row hides
    "WarnStripe": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#FF6A14",
                   "floats": {"_Intensity": 0.9, "_Glossiness": 0.3}, "colors": {"_EmissionColor": "#FF4A00"}},
    "WarnBand": {"shader": "Standard", "color": "#14090A", "floats": {"_Glossiness": 0.1}},
    # the laser housings' posts glow red
    "LaserPost": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#FF3030",
                  "floats": {"_Intensity": 0.7, "_Glossiness": 0.3}, "colors": {"_EmissionColor": "#FF1010"}},
    # the night: stars, a lighthouse, a sleeping town far below
    "Star": {"shader": "Unlit/Color", "color": "#E8F0FF"},
    "StarBlue": {"shader": "Unlit/Color", "color": "#9CC0FF"},
    "Tower": {"shader": "Unlit/Color", "color": "#1A1E2C"},
    "TowerBand": {"shader": "Unlit/Color", "color": "#4A1418"},
    "Lamp": {"shader": "Unlit/Color", "color": "#FFF0B0"},
    "Beam": {"shader": "Unlit/Color", "color": "#6B6440"},
    "Rock": {"shader": "Standard", "color": "#101420", "floats": {"_Glossiness": 0.05}},
    "House": {"shader": "Unlit/Color", "color": "#0B0D15"},
    "Window": {"shader": "Unlit/Color", "color": "#FFB54A"},
    "WindowCool": {"shader": "Unlit/Color", "color": "#8FB8FF"},
}


# ----------------------------------------------------------------------------------------------
# building blocks


# the rims are lines painted on the path, not kerbs: their top stands 2 cm above the surface
RIM_Y, RIM_H, RIM_W = -0.02, 0.08, 0.3


def slab(name, cx, cz, sx, sz, material="PathNight", y=0.0, edges="lr", gaps=None):
    """A path piece: top face at y, a box collider, glowing rims along the sides named in edges
    (l/r = the two sides along z, f/b = the two sides along x; a gap (centre, width) leaves room for
    a path that joins there) and a dark keel below."""
    children = [mesh("Surface", [0, -0.3, 0], "BevelledBox", material, size=[sx, 0.6, sz], bevel=0.1)]
    for part, along_z, off, mid, run in rim_runs(sx, sz, edges, gaps, RIM_W):
        pos = [off, RIM_Y, mid] if along_z else [mid, RIM_Y, off]
        size = [RIM_W, RIM_H, run] if along_z else [run, RIM_H, RIM_W]
        children.append(mesh(part, pos, "BevelledBox", "EdgeGlow", size=size, bevel=0.03))
    children.append(mesh("Keel", [0, -0.75, 0], "BevelledBox", "Keel", size=[sx - 1.2, 0.3, sz - 0.6], bevel=0.08))
    return {
        "name": name, "position": r3([cx, y, cz]),
        "components": [{"BoxCollider": {"size": r3([sx, 0.6, sz]), "center": [0, -0.3, 0]}}],
        "children": children,
    }


def warn_pad(name, cx, cz, size=2.6):
    """A black square with glowing orange stripes on the path, where a spike set hides."""
    kids = [mesh("Band", [0, 0.012, 0], "Box", "WarnBand", size=[size, 0.02, size])]
    for i, d in enumerate((-0.9, 0.0, 0.9)):
        kids.append(mesh(f"Stripe{i}", [d, 0.03, d], "Box", "WarnStripe", rot=[0, 45, 0], size=[0.3, 0.02, size * 1.25 - abs(d) * 1.4]))
    return {"name": name, "position": r3([cx, 0, cz]), "children": kids}


def ferry(name, centre, size, end_offset, speed):
    """A swinging platform (PlatformMove): a dark deck with glowing yellow rims all round; `centre`
    is the deck's middle at the start of its swing, its top face at centre.y + size.y / 2."""
    sx, sy, sz = size
    rims = []
    for label, pos, s in (("RimLeft", [-sx / 2 + 0.15, sy / 2 + 0.01, 0], [0.3, 0.04, sz]),
                          ("RimRight", [sx / 2 - 0.15, sy / 2 + 0.01, 0], [0.3, 0.04, sz]),
                          ("RimFar", [0, sy / 2 + 0.01, sz / 2 - 0.15], [sx - 0.6, 0.04, 0.3]),
                          ("RimNear", [0, sy / 2 + 0.01, -sz / 2 + 0.15], [sx - 0.6, 0.04, 0.3])):
        rims.append(mesh(label, pos, "Box", "DeckRim", size=s))
    return {
        "prefab": "Prefabs/Elements/PlatformMove", "name": name, "position": r3(centre), "rotation": [0, 0, 0],
        "components": [
            {"ProceduralMesh": {"shape": "BevelledBox", "size": r3(size), "bevel": 0.12, "faceShade": 0.78}},
            {"MeshRenderer": {"sharedMaterial": MAT + "Deck"}},
            {"BoxCollider": {"size": r3(size)}},
            {"PlatformMove": {"endOffset": r3(end_offset), "speed": speed}},
        ],
        "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": r3([sx - 0.8, 0.3, sz - 0.8]), "bevel": 0.08}},
                                              {"MeshRenderer": {"sharedMaterial": MAT + "Keel"}}]}},
        "children": rims,
    }


def spike(name, x, z, delay):
    o = {"prefab": "Prefabs/Elements/SpikeSet", "name": name, "position": r3([x, -1.5, z])}
    if delay:
        o["components"] = [{"SpikeSet": {"waitTimeBeforeStart": delay}}]
    return o


def laser(name, x, z, heading, reach):
    """A laser on the path's edge whose beam a glowing block stops `reach` across the path, a glowing
    red post behind it and a red line on the path under the beam."""
    ex = x + math.sin(math.radians(heading)) * (reach + 0.15)
    return [
        {"prefab": "Prefabs/Elements/Laser", "name": name, "position": r3([x, 0.5, z]), "rotation": [0, heading, 0]},
        # the block that stops the beam just past the lane's middle
        {"name": name + "Stop", "position": r3([ex, 0.5, z]),
         "components": [{"BoxCollider": {"size": [0.3, 1.0, 0.4]}},
                        {"ProceduralMesh": {"shape": "BevelledBox", "size": [0.3, 1.0, 0.4], "bevel": 0.04}},
                        {"MeshRenderer": {"sharedMaterial": MAT + "LaserPost"}}]},
        mesh(name + "Post", [x - 0.45 * math.sin(math.radians(heading)), 0.6, z], "BevelledBox", "LaserPost",
             size=[0.3, 1.2, 0.3], bevel=0.04),
        # a glowing red line on the path under the beam, so its reach reads from afar in the dark
        mesh(name + "Mark", [x + math.sin(math.radians(heading)) * reach / 2, 0.015, z], "Box", "LaserPost",
             size=[reach, 0.02, 0.5]),
    ]


def switch(name, pos, size, target, duration):
    """An invisible switch pad (the pad's looks switched off) that calls the light rig."""
    return {"prefab": "Prefabs/Elements/SwitchPad", "name": name, "position": r3(pos),
            "components": [{"BoxCollider": {"size": r3(size), "center": [0, 1.0, 0]}},
                           {"TriggerControl": {"target": {"ref": target}, "functionName": "SwitchLight", "duration": duration}}],
            "overrides": {"Base": {"active": False}, "Light": {"active": False}, "Rim": {"active": False}}}


# ----------------------------------------------------------------------------------------------
# the course

WAY_W = 5.0
SPIKE_X, SPIKE_W = 35.0, 8.4
# the spike rows: where each row's sets stand (across the lane), its free lane, its sets' delay
SPIKE_ROWS = ((84.0, (-3.0, -0.6), 2.4, 0.0), (96.0, (0.6, 3.0), -2.4, 0.5), (108.0, (-3.0, 3.0), 0.0, 1.0))
FERRY_SPEED = 0.1                     # one swing there and back in 10 s
DECK = 5.0
F1_X, F1_Z, F1_RUN = 35.0, 126.6, 12.0
DOCK_EDGE = 124.0
S_X0, S_Z, S_RUN = 35.0, 160.6, 14.0  # the side ferry: from x 35 to x 49
LASER_X, LASER_W = 49.0, 9.0
LASERS = ((182.0, "l"), (196.0, "r"), (208.0, "l"))
BEND_X, BEND_W = 12.0, 4.5            # the switchbacks
GOAL_Z0 = 254.0
HOLD = 2.6                            # how far back from a dock's edge the ball waits


def course():
    c = []
    # 1. the start terrace under starlight, and the dark way
    c.append(slab("Path01_Start", 0, 8, 10, 28, "PathTerrace", edges="lrbf", gaps={"f": (0, WAY_W)}))
    c.append(slab("Path02_Way", 0, 38, WAY_W, 32))
    c.append(slab("Path03_Corner", 0, 59, 10, 10, edges="lrbf", gaps={"b": (0, WAY_W), "r": (0, WAY_W)}))
    c.append(slab("Path04_Walk", 17.5, 59, 25, WAY_W, edges="fb"))
    c.append(slab("Path05_Corner", 35, 59, 10, 10, edges="lrbf", gaps={"l": (0, WAY_W), "f": (0, WAY_W)}))
    c.append(slab("Path06_Neck", 35, 70, WAY_W, 12))
    # 2. the spike rows
    c.append(slab("Path06b_Widen", SPIKE_X, 77, SPIKE_W, 2, edges="lrb", gaps={"b": (0, WAY_W)}))
    c.append(slab("Path07_Spikes", SPIKE_X, 95, SPIKE_W, 34, edges="lr"))
    for i, (rz, sets, _, delay) in enumerate(SPIKE_ROWS):
        for j, dx in enumerate(sets):
            c.append(warn_pad(f"SpikeWarn{i + 1}{'ABC'[j]}", SPIKE_X + dx, rz))
            c.append(spike(f"SpikesRow{i + 1}{'ABC'[j]}", SPIKE_X + dx, rz, delay))
    # 3. the dock and the ferry forward
    c.append(slab("Path08_Dock", 35, 118, 8, 12, edges="lrf", gaps={"f": (0, DECK + 0.4)}))
    c.append(ferry("Ferry1", [F1_X, -0.25, F1_Z], [DECK, 0.5, DECK], [0, 0, F1_RUN], FERRY_SPEED))
    far = F1_Z + F1_RUN + DECK / 2 + 0.1
    # 4. the ledge and the ferry sideways
    c.append(slab("Path09_Ledge", 35, (far + 158.0) / 2, 8, 158.0 - far, edges="lrb", gaps={"b": (0, DECK + 0.4)}))
    c.append(ferry("Ferry2", [S_X0, -0.25, S_Z], [DECK, 0.5, DECK], [S_RUN, 0, 0], FERRY_SPEED))
    # 5. the laser lane
    lz0 = S_Z + DECK / 2 + 0.1
    c.append(slab("Path10_Lasers", LASER_X, (lz0 + 214.0) / 2, LASER_W, 214.0 - lz0, edges="lrb", gaps={"b": (0, DECK + 0.4)}))
    for i, (lz, side) in enumerate(LASERS):
        if side == "l":
            c.extend(laser(f"Laser{i + 1}", LASER_X - LASER_W / 2 + 0.15, lz, 90, LASER_W / 2 + 0.1))
        else:
            c.extend(laser(f"Laser{i + 1}", LASER_X + LASER_W / 2 - 0.15, lz, -90, LASER_W / 2 + 0.1))
    # 6. the switchbacks in the dark: back along -x, on along +z, across along +x
    c.append(slab("Path11_Corner", LASER_X, 219, 10, 10, edges="lrbf", gaps={"b": (0, LASER_W), "l": (0, BEND_W)}))
    c.append(slab("Path12_Back", (BEND_X + LASER_X) / 2, 219, LASER_X - BEND_X - 10, BEND_W, edges="fb"))
    c.append(slab("Path13_Corner", BEND_X, 219, 10, 10, edges="lrbf", gaps={"r": (0, BEND_W), "f": (0, BEND_W)}))
    c.append(slab("Path14_On", BEND_X, 234, BEND_W, 20))
    c.append(slab("Path15_Corner", BEND_X, 249, 10, 10, edges="lrbf", gaps={"b": (0, BEND_W), "r": (0, BEND_W)}))
    c.append(slab("Path16_Across", (BEND_X + LASER_X) / 2, 249, LASER_X - BEND_X - 10, BEND_W, edges="fb"))
    c.append(slab("Path17_Corner", LASER_X, 249, 10, 10, edges="lrbf", gaps={"l": (0, BEND_W), "f": (0, BEND_W)}))
    # 7. the goal terrace
    c.append(slab("Path18_Goal", LASER_X, GOAL_Z0 + 14, 16, 28, "PathTerrace", edges="lrbf", gaps={"b": (0, BEND_W)}))
    return c


CHECKPOINTS = {
    "SpawnPoint_Start": [0, 0, 0],
    "SpawnPoint_Dark": [0, 0, 26],
    "SpawnPoint_Spikes": [SPIKE_X, 0, 74],
    "SpawnPoint_Ferry": [35, 0, 115],
    "SpawnPoint_Side": [35, 0, 146],
    "SpawnPoint_Lasers": [LASER_X, 0, 168],
    "SpawnPoint_Bends": [LASER_X, 0, 214.5],
}
CRYSTALS = [
    [0, 1, 10],
    [0, 1, 42],
    [17.5, 1, 59],
    [SPIKE_X, 1, 90],
    [F1_X, 1, F1_Z + F1_RUN / 2],
    [S_X0 + S_RUN / 2, 1, S_Z],
    [LASER_X + 2.4, 1, LASERS[0][0]],
    [LASER_X - 2.4, 1, LASERS[1][0]],
    [(BEND_X + LASER_X) / 2, 1, 219],
    [LASER_X + 4.5, 1, GOAL_Z0 + 12],
]
HINTS = {
    "Hint_HelpLightRig": ([0, 0, 15], 10),
    "Hint_HelpSpike": ([SPIKE_X, 0, 78], SPIKE_W),
    "Hint_HelpSwing": ([35, 0, 119], 8),
    # the side ferry is a new form of the swinging platform
    "HintSide_HelpSwing": ([35, 0, 149], 8),
    "Hint_HelpLaser": ([LASER_X, 0, 171], LASER_W),
}
GOAL = [LASER_X, 0, GOAL_Z0 + 22]


def pickups():
    p = [checkpoint_object(name, pos, initial=name == "SpawnPoint_Start") for name, pos in CHECKPOINTS.items()]
    p += [crystal_object(i + 1, pos) for i, pos in enumerate(CRYSTALS)]
    p += [hint_object(name, pos, width) for name, (pos, width) in HINTS.items()]
    p.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3(GOAL), "rotation": [0, 0, 0]})
    # the light rig's switch: lights out past the start terrace, for the rest of the run
    p.append(switch("LightsOut", [0, 0, 23], [WAY_W + 4, 2, 1], "LightRig", 0.2))
    return p


def scenery():
    s = []
    # the landmark: a lighthouse on a rock behind the goal, its lamp lit and its beam sweeping
    lx, lz = LASER_X + 16, GOAL_Z0 + 36
    s.append(mesh("LighthouseRock", [lx, -30, lz], "Cone", "Rock", radius=16, size=[1, 44, 1], segments=9))
    s.append(mesh("Tower", [lx, 10, lz], "Cylinder", "Tower", radius=3.6, size=[1, 36, 1], segments=14))
    for i, y in enumerate((0, 10, 20)):
        s.append(mesh(f"TowerBand{i}", [lx, y, lz], "Cylinder", "TowerBand", radius=3.65, size=[1, 3.5, 1], segments=14))
    s.append(mesh("Gallery", [lx, 28.4, lz], "Cylinder", "Tower", radius=4.8, size=[1, 0.8, 1], segments=14))
    s.append(mesh("Lamp", [lx, 31.4, lz], "Cylinder", "Lamp", radius=2.6, size=[1, 5, 1], segments=14))
    s.append(mesh("Cap", [lx, 35.6, lz], "Cone", "TowerBand", radius=3.2, size=[1, 3.6, 1], segments=14))
    s.append({"name": "BeamTurn", "position": r3([lx, 31.4, lz]),
              "components": [{"PlatformRotate": {"rotateSpeed": [0, 24, 0]}}],
              "children": [mesh("BeamA", [0, 0, 52], "Box", "Beam", size=[2.2, 1.6, 100]),
                           mesh("BeamB", [0, 0, -52], "Box", "Beam", size=[2.2, 1.6, 100])]})
    # a sleeping town far below: dark ground, dark houses, a few lit windows
    s.append(mesh("Ground", [25, -48.2, 130], "Box", "House", size=[420, 0.4, 480]))
    n = 0
    for i in range(34):
        x = rng.uniform(-60, 110)
        z = rng.uniform(-20, 260)
        if -10 < x < 60:
            x += 75 if x > 25 else -75
        y = -48
        w, h, d = rng.uniform(4, 8), rng.uniform(3, 9), rng.uniform(4, 8)
        s.append(mesh(f"House{i:02d}", [x, y + h / 2, z], "Box", "House", size=[w, h, d]))
        for k in range(rng.randint(1, 3)):
            s.append(mesh(f"Window{n:02d}", [x + rng.uniform(-w / 3, w / 3), y + rng.uniform(1.2, h - 1), z - d / 2 - 0.05],
                          "Box", "Window" if n % 4 else "WindowCool", size=[0.9, 1.0, 0.1]))
            n += 1
    # stars all round a moonless sky
    for i in range(90):
        a = rng.uniform(0, 2 * math.pi)
        el = rng.uniform(0.05, 1.3)
        dist = rng.uniform(560, 640)
        cx, cz = 25, 120
        pos = [cx + dist * math.cos(el) * math.sin(a), dist * math.sin(el) - 20, cz + dist * math.cos(el) * math.cos(a)]
        s.append(mesh(f"Star{i:02d}", pos, "Sphere", "Star" if i % 3 else "StarBlue", radius=rng.uniform(0.9, 2.2),
                      segments=6, rings=4))
    return s


def light_rig():
    return {"prefab": "Prefabs/Elements/LightControl", "name": "LightRig",
            "components": [{"LightControl": {"spotLightHeight": 6}}],
            "overrides": {
                "Directional light": {"rotation": [55, 30, 0],
                                      "components": [{"Light": {"color": "#7F93D6", "intensity": 0.45}}]},
                "Spot light": {"components": [{"Light": {"color": "#FFF1D8", "intensity": 1.7, "range": 14, "spotAngle": 80}}]},
            }}


def scene():
    objects = [
        {"name": "Main Camera", "tag": "MainCamera", "position": [-30, 44, -34], "rotation": [30, 35, 0],
         "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 800, "clearFlags": "Skybox",
                                    "skyTopColor": "#010208", "skyHorizonColor": "#0C1430", "skyBottomColor": "#000000"}},
                        "AudioListener", "CameraFollow"]},
        {"name": "Environment", "components": [{"SceneEnvironment": {
            "ambientMode": "Trilight", "ambientSkyColor": [0.1, 0.12, 0.22], "ambientEquatorColor": [0.06, 0.07, 0.13],
            "ambientGroundColor": [0.02, 0.02, 0.04], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
            "fogColor": "#04060E", "fogStartDistance": 90, "fogEndDistance": 700}}]},
        light_rig(),
        *level_objects(course(), pickups(), scenery(), [25, -14, 120], [600, 2, 600]),
    ]
    return {"objects": objects}


# ----------------------------------------------------------------------------------------------
# the route


def wp(x, z, speed, y=0.5, **kw):
    return waypoint(x, y, z, speed, **kw)


def board(w, platform, x, z, start, far, within=0.9):
    """Two holds before boarding a swinging platform: until it is well away from `start`, then until
    it comes back within `within` of it, so the ball always sets off as the platform arrives."""
    span = math.dist(start, far)
    w.append(wp(x, z, 6, waitFor="Course/" + platform, near=r3(far), within=round(span - within - 0.3, 3)))
    w.append(wp(x, z + 0.01, 6, waitFor="Course/" + platform, near=r3(start), within=within))


def ride(w, platform, speed, end, within=0.9):
    w.append({"position": [0, 0.75, 0], "speed": speed, "on": "Course/" + platform,
              "waitFor": "Course/" + platform, "near": r3(end), "within": within})


def corner_left(w, cx, cz, _=1):
    """Along +z into a corner at (cx, cz), out along -x."""
    w.append(wp(cx, cz - 5, 7))
    w.append(wp(cx - 0.7, cz - 2.5, 6.5))
    w.append(wp(cx - 2.5, cz - 0.7, 6.5))
    w.append(wp(cx - 5, cz, 7))


def corner_right_from_x(w, cx, cz):
    """Along -x into a corner at (cx, cz), out along +z."""
    w.append(wp(cx + 5, cz, 7))
    w.append(wp(cx + 2.5, cz + 0.7, 6.5))
    w.append(wp(cx + 0.7, cz + 2.5, 6.5))
    w.append(wp(cx, cz + 5, 7))


def corner_right(w, cx, cz):
    """Along +z into a corner at (cx, cz), out along +x."""
    w.append(wp(cx, cz - 5, 7))
    w.append(wp(cx + 0.7, cz - 2.5, 6.5))
    w.append(wp(cx + 2.5, cz - 0.7, 6.5))
    w.append(wp(cx + 5, cz, 7))


def corner_left_from_x(w, cx, cz):
    """Along +x into a corner at (cx, cz), out along +z."""
    w.append(wp(cx - 5, cz, 7))
    w.append(wp(cx - 2.5, cz + 0.7, 6.5))
    w.append(wp(cx - 0.7, cz + 2.5, 6.5))
    w.append(wp(cx, cz + 5, 7))


def route():
    w = []
    w.append(wp(0, 0, 10, checkpoint="SpawnPoint_Start"))
    w.append(wp(0, 10, 10))
    w.append(wp(0, 26, 9, checkpoint="SpawnPoint_Dark"))
    w.append(wp(0, 42, 9))
    w.append(wp(0, 54, 8))
    # the corner onto the walk along +x
    w.append(wp(0.7, 56.5, 7))
    w.append(wp(2.5, 58.3, 7))
    w.append(wp(5, 59, 8))
    w.append(wp(17.5, 59, 9))
    w.append(wp(30, 59, 8))
    w.append(wp(32.5, 59.7, 7))
    w.append(wp(34.3, 61.5, 7))
    w.append(wp(35, 64, 7))
    w.append(wp(SPIKE_X, 74, 7, checkpoint="SpawnPoint_Spikes"))
    # weave through each spike row's free lane
    w.append(wp(SPIKE_X, 79, 7))
    for i, (rz, _, lane, _) in enumerate(SPIKE_ROWS):
        w.append(wp(SPIKE_X + lane, rz - 3.2, 6.5))
        w.append(wp(SPIKE_X + lane, rz + 2.2, 6.5))
        if i == 0:
            w.append(wp(SPIKE_X, 90, 6.5))
    w.append(wp(SPIKE_X, 110, 7))
    w.append(wp(35, 115, 7, checkpoint="SpawnPoint_Ferry"))
    f1_start = [F1_X, -0.25, F1_Z]
    f1_end = [F1_X, -0.25, F1_Z + F1_RUN]
    board(w, "Ferry1", 35, DOCK_EDGE - HOLD, f1_start, f1_end)
    ride(w, "Ferry1", 5, f1_end)
    w.append(wp(35, F1_Z + F1_RUN + DECK / 2 + 2.5, 6))
    w.append(wp(35, 146, 7, checkpoint="SpawnPoint_Side"))
    s_start = [S_X0, -0.25, S_Z]
    s_end = [S_X0 + S_RUN, -0.25, S_Z]
    board(w, "Ferry2", 35, S_Z - DECK / 2 - 0.1 - HOLD, s_start, s_end)
    ride(w, "Ferry2", 4, s_end)
    w.append(wp(LASER_X, S_Z + DECK / 2 + 2.5, 6))
    w.append(wp(LASER_X, 168, 7, checkpoint="SpawnPoint_Lasers"))
    # weave round the half-width beams: pass each on the free half
    for lz, side in LASERS:
        x = LASER_X + (2.4 if side == "l" else -2.4)
        w.append(wp(x, lz - 3, 6.5))
        w.append(wp(x, lz, 6.5))
        w.append(wp(x, lz + 3, 6.5))
    w.append(wp(LASER_X, 214.5, 7, checkpoint="SpawnPoint_Bends"))
    corner_left(w, LASER_X, 219, +1)
    w.append(wp((BEND_X + LASER_X) / 2, 219, 8))
    corner_right_from_x(w, BEND_X, 219)
    w.append(wp(BEND_X, 234, 8))
    corner_right(w, BEND_X, 249)
    w.append(wp((BEND_X + LASER_X) / 2, 249, 8))
    corner_left_from_x(w, LASER_X, 249)
    w.append(wp(LASER_X, GOAL_Z0 + 4, 7))
    w.append(wp(LASER_X + 4.5, GOAL_Z0 + 12, 7))
    w.append(wp(GOAL[0], GOAL[2], 7))
    w.append(wp(GOAL[0], GOAL[2] + 4, 5))
    return {"scene": "Level11", "lookAhead": 3.0, "waypoints": w}


HEADER_SCENE = """// Level11, "Blackout": a moonless night. Past the starlit start terrace the light rig puts the main
// light out and the course is seen under the spotlight over the ball; rims, crystals, ferries and
// hazards carry their own light. A dark way, three spike rows each with one free lane, a ferry
// forward, a ferry sideways, a lane of half-width laser beams, switchbacks, and the goal terrace
// under a lighthouse whose beam sweeps round. Written by tools/Courses/Level11/build.py.
"""
HEADER_ROUTE = """// The autopilot's route through Level11: the path's centre line, the free lane of each spike row,
// two holds before each ferry, a point on each ferry, and the checkpoints. Written by tools/Courses/Level11/build.py.
"""


def main():
    write_materials("Level11", MATERIALS, indent=2)
    write_scene("Level11", HEADER_SCENE, scene())
    write_json("content/Levels/Level11.route.json", HEADER_ROUTE, route())


if __name__ == "__main__":
    main()
