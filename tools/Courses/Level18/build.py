#!/usr/bin/env python3
"""Writes Level18, "The Gauntlet": content/Scenes/Level18.scene.json, content/Levels/Level18.route.json
and content/Materials/Level18/.

Steel decks strung over a storm-tossed sea under low thunderclouds, and a run of moving hazards,
each behind its own checkpoint: laser bars that rise and fall across a lane, a ferry that lands in a
short pocket closed by a bar, a round deck swept by three turning beams, a ferry ridden between two
beams that run along its way, and a lane under a laser fence crossed in the shadow of a sliding
shield. The goal stands under a lightning spire.
Run it from the repository root:  python3 tools/Courses/Level18/build.py
"""
import math
import os
import random
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (hint_object, level_objects, markers, r3, rim_runs, visual, write_materials,  # noqa: E402
                        write_route, write_scene)

M = "Materials/Level18/"
rng = random.Random(18)

# ---------------------------------------------------------------- materials

MATERIALS = {
    # wet storm-grey steel decks, a finer tile on the terraces
    "Deck": {"shader": "Standard", "color": "#5E6B78", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5],
             "floats": {"_Glossiness": 0.55}},
    "Terrace": {"shader": "Standard", "color": "#707C88", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5],
                "floats": {"_Glossiness": 0.5}},
    # the rims: glowing pale cyan lines, like the glow before a strike
    "Rim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#CFF4FF", "floats": {"_Intensity": 0.85, "_Glossiness": 0.4},
            "colors": {"_EmissionColor": "#8FE3FF"}},
    "Underside": {"shader": "Standard", "color": "#1A2026", "floats": {"_Glossiness": 0.15}},
    "Girder": {"shader": "Standard", "color": "#2B333B", "floats": {"_Glossiness": 0.3}},
    # the ferries: dark hulls with glowing orange rims
    "Ferry": {"shader": "Standard", "color": "#3A4653", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5],
              "floats": {"_Glossiness": 0.45}},
    "FerryRim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#F05A00", "floats": {"_Intensity": 0.5, "_Glossiness": 0.4},
                 "colors": {"_EmissionColor": "#C03800"}},
    "Keel": {"shader": "Standard", "color": "#161A1F", "floats": {"_Glossiness": 0.1}},
    # warning colours: yellow and black frames round every laser, red glowing receivers
    "Warn": {"shader": "Standard", "color": "#F2C21B", "floats": {"_Glossiness": 0.45}},
    "WarnBlack": {"shader": "Standard", "color": "#16161A", "floats": {"_Glossiness": 0.3}},
    "LaserGlow": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#FF3A30", "floats": {"_Intensity": 0.85, "_Glossiness": 0.3},
                  "colors": {"_EmissionColor": "#FF1A10"}},
    "ReachRing": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#FF6A1A", "floats": {"_Intensity": 0.7, "_Glossiness": 0.3},
                  "colors": {"_EmissionColor": "#FF4A00"}},
    "Hub": {"shader": "Standard", "color": "#8B97A3", "floats": {"_Glossiness": 0.6}},
    "Shield": {"shader": "Standard", "color": "#F2C21B", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5],
               "floats": {"_Glossiness": 0.45}},
    # the storm: a dark sea with foam, low clouds, bolts of lightning, the spire
    "Sea": {"shader": "Standard (Specular)", "color": "#1C2C31", "floats": {"_Glossiness": 0.85}, "colors": {"_SpecColor": [0.32, 0.4, 0.42]}},
    "Foam": {"shader": "Unlit/Color", "color": "#8FA3A8"},
    "Cloud": {"shader": "Standard", "color": "#3C4650", "floats": {"_Glossiness": 0.05}},
    "CloudDark": {"shader": "Standard", "color": "#262D35", "floats": {"_Glossiness": 0.05}},
    "Bolt": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#F2FAFF", "floats": {"_Intensity": 1.2}, "colors": {"_EmissionColor": "#DDF2FF"}},
    "BoltGlow": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#9FD8FF", "floats": {"_Intensity": 0.8}, "colors": {"_EmissionColor": "#7FC8FF"}},
    "Rock": {"shader": "Standard", "color": "#2A3135", "floats": {"_Glossiness": 0.2}},
    "RainShaft": {"shader": "Transparent/Diffuse", "color": [0.42, 0.48, 0.52, 0.28]},
    "Spire": {"shader": "Standard", "color": "#22272D", "floats": {"_Glossiness": 0.5}},
    "SpireBand": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#9FF0FF", "floats": {"_Intensity": 0.8, "_Glossiness": 0.5},
                  "colors": {"_EmissionColor": "#5FE0FF"}},
    "Orb": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#E6FCFF", "floats": {"_Intensity": 1.3}, "colors": {"_EmissionColor": "#A8F4FF"}},
}

course = []
pickups = []
scenery = []
route = []
place_wp, crystal, checkpoint, _ = markers(route, pickups, count_crystals=True)

SEA_Y = -60.0
RIM_W, RIM_H = 0.3, 0.06


def slab(name, cx, cz, w, l, mat="Deck", top=0.0, edges="lr", gaps=None):
    """A path piece w wide (x) and l long (z) whose top is at `top`: a box collider, glowing rims painted
    flush on the sides named in edges (l/r along z, f/b along x; a gap (centre, width) leaves room for a
    way that joins there) and a dark underside."""
    kids = [visual("Surface", [0, -0.3, 0], [w, 0.6, l], M + mat, bevel=0.1),
            visual("Underside", [0, -1.2, 0], [max(w - 0.8, 0.4), 1.2, max(l - 0.6, 0.4)], M + "Underside", bevel=0.1)]
    for part, along_z, off, mid, run in rim_runs(w, l, edges, gaps, RIM_W):
        pos = [off, -0.01, mid] if along_z else [mid, -0.01, off]
        size = [RIM_W, RIM_H, run] if along_z else [run, RIM_H, RIM_W]
        kids.append(visual(part, pos, size, M + "Rim", bevel=0.02))
    return {"name": name, "position": r3([cx, top, cz]),
            "components": [{"BoxCollider": {"size": r3([w, 0.6, l]), "center": [0, -0.3, 0]}}],
            "children": kids}


def striped_post(name, pos, size, bands=4, collider=True):
    """A yellow post with black bands: the frame of a laser."""
    sx, sy, sz = size
    o = visual(name, pos, size, M + "Warn", bevel=0.04)
    if collider:
        o["components"].append({"BoxCollider": {"size": r3(size)}})
    o["children"] = []
    for i in range(bands):
        y = -sy / 2 + sy * (i + 0.5) / bands
        o["children"].append(visual("Band%d" % i, [0, y, 0], [sx + 0.02, sy / bands * 0.45, sz + 0.02], M + "WarnBlack", bevel=0.01))
    return o


def laser(name, pos, heading, max_length=100.0, spark_light=True):
    """The laser prefab with a wider beam; `spark_light` False leaves its spark without its small red light
    (the fence's, the rails' and the sweep's, which stand close together: the bars keep theirs)."""
    o = {"prefab": "Prefabs/Elements/Laser", "name": name, "position": r3(pos), "rotation": [0, heading, 0],
         "overrides": {"Beam": {"components": [{"LineRenderer": {"startWidth": 0.14, "endWidth": 0.14}}]}}}
    if not spark_light:
        o["overrides"]["Spark/Light"] = {"active": False}
    if max_length != 100.0:
        o["components"] = [{"Laser": {"maxLength": max_length}}]
    return o


def receiver(name, pos, size):
    """A dark post with a glowing red face that the beam ends on."""
    o = visual(name, pos, size, M + "WarnBlack", bevel=0.04)
    o["components"].append({"BoxCollider": {"size": r3(size)}})
    o["children"] = [visual("Face", [0, 0, 0], [size[0] + 0.04, size[1] - 0.3, size[2] * 0.5], M + "LaserGlow", bevel=0.02)]
    return o


BAR_RISE = 2.6          # how far a laser bar rises
BAR_SPEED = 0.2         # one rise and fall in 5 s, on the game clock
BEAM_Y = 0.5            # a beam at the ball's centre


def bar_gate(name, z, half_width, up_first):
    """A laser bar across a way: the emitter rides up and down in a striped frame on the left (on the
    game clock, so it keeps step with the ferries), its beam ends on a tall receiver on the right.
    `up_first`: the bar starts high (and is low half a beat later)."""
    xl = -half_width + 0.3
    frame = []
    for k, dz in enumerate((-0.5, 0.5)):
        frame.append(striped_post("%sFrame%d" % (name, k), [xl, 1.9, z + dz], [0.5, 3.8, 0.3], bands=5))
    frame.append(visual(name + "FrameCap", [xl, 3.9, z], [0.6, 0.2, 1.4], M + "WarnBlack", bevel=0.04))
    start_y = BEAM_Y + (BAR_RISE if up_first else 0.0)
    carriage = {"name": name, "position": r3([xl + 0.15, start_y, z]),
                "components": [{"PlatformMove": {"endOffset": [0, -BAR_RISE if up_first else BAR_RISE, 0], "speed": BAR_SPEED}}],
                "children": [laser("Laser", [0, 0, 0], 90),
                             visual("Slider", [-0.15, 0, 0], [0.5, 0.8, 0.7], M + "LaserGlow", bevel=0.05),
                             # a point on the beam, 4 m into the way
                             {"name": "Aim", "position": [4.2, 0, 0]}]}
    rec = receiver(name + "Receiver", [half_width - 0.35, 1.9, z], [0.5, 3.8, 0.9])
    return frame + [carriage, rec]


def bar_up(name, z, half_width, up_first):
    """Where the bar's carriage is when the bar is high."""
    return r3([-half_width + 0.45, BEAM_Y + BAR_RISE, z])


FERRY_SPEED = 0.1       # one swing there and back in 10 s
HOLD = 3.6              # how far back from a dock's edge the ball waits for a ferry


def ferry(name, centre, size, end_offset):
    sx, sy, sz = size
    rims = [visual("RimLeft", [-sx / 2 + 0.15, sy / 2 + 0.01, 0], [0.3, 0.04, sz], M + "FerryRim", shape="Box"),
            visual("RimRight", [sx / 2 - 0.15, sy / 2 + 0.01, 0], [0.3, 0.04, sz], M + "FerryRim", shape="Box"),
            visual("RimFar", [0, sy / 2 + 0.01, sz / 2 - 0.15], [sx - 0.6, 0.04, 0.3], M + "FerryRim", shape="Box"),
            visual("RimNear", [0, sy / 2 + 0.01, -sz / 2 + 0.15], [sx - 0.6, 0.04, 0.3], M + "FerryRim", shape="Box")]
    return {"prefab": "Prefabs/Elements/PlatformMove", "name": name, "position": r3(centre), "rotation": [0, 0, 0],
            "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": r3(size), "bevel": 0.12, "faceShade": 0.8}},
                           {"MeshRenderer": {"sharedMaterial": M + "Ferry"}},
                           {"BoxCollider": {"size": r3(size)}},
                           {"PlatformMove": {"endOffset": r3(end_offset), "speed": FERRY_SPEED}}],
            "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": r3([sx - 0.8, 0.4, sz - 0.8]), "bevel": 0.08}},
                                                  {"MeshRenderer": {"sharedMaterial": M + "Keel"}}]}},
            "children": rims}


def wp(x, z, speed, y=0.0, **kw):
    place_wp(x, y, z, speed, **kw)


def hint(name, pos, width):
    pickups.append(hint_object(name, pos, width))


def board(platform, x, z, start, far, within=1.2):
    """Two holds before boarding a ferry: until it is well away from `start`, then until it comes back
    within `within` of it, so the ball always sets off as the ferry arrives."""
    span = math.dist(start, far)
    wp(x, z, 6, waitFor="Course/" + platform, near=r3(far), within=round(span - within - 0.3, 3))
    wp(x, z + 0.01, 6, waitFor="Course/" + platform, near=r3(start), within=within)


def ride(platform, speed, end, within=0.9, local=(0, 0.75, 0)):
    route.append({"position": r3(local), "speed": speed, "on": "Course/" + platform,
                  "waitFor": "Course/" + platform, "near": r3(end), "within": within})


# ---------------------------------------------------------------- the course
# All along +z at one height (the path's top at 0), so every checkpoint looks along the way ahead.

# 0. The start terrace.
course.append(slab("Start", 0, 8, 10, 28, "Terrace", edges="lrbf", gaps={"f": (0, 6)}))          # z -6 .. 22
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
hint("Hint_HelpCheckpoint", [0, 0, 4], 10)
crystal([-2.5, 1, 12])
wp(0, 0, 10, checkpoint="SpawnPoint_Start")
wp(-2.2, 12, 9)
wp(0, 22, 9)
course.append(slab("Way1", 0, 28, 6, 12))                                                         # z 22 .. 34

# 1. The bars: a lane crossed by three laser bars that rise and fall, the middle one half a beat
#    behind the others; each gap between them is safe to wait in.
LANE_W = 9.0
BARS = ((44.0, False), (53.0, True), (62.0, False))
course.append(slab("BarLane", 0, 53, LANE_W, 38, edges="lrb", gaps={"b": (0, 6)}))              # z 34 .. 72
checkpoint("SpawnPoint_Bars", [0, 0, 36])
hint("Hint_HelpLaser", [0, 0, 38], LANE_W)
wp(0, 36, 8, checkpoint="SpawnPoint_Bars")
for i, (bz, up_first) in enumerate(BARS):
    course.extend(bar_gate("Bar%d" % (i + 1), bz, LANE_W / 2, up_first))
    wp(0, bz - 2.6, 6, waitFor="Course/Bar%d" % (i + 1), near=bar_up("Bar", bz, LANE_W / 2, up_first), within=0.5)
    wp(0, bz + 2.2, 7)
crystal([0, 1, 48.5])
crystal([0, 1, 57.5])

# 2. A ferry forward over the drop into a short pocket that a bar closes as the ferry lands.
DOCK_W = 9.0
DECK = 5.0
F1_Z, F1_RUN = 84.6, 14.0
course.append(slab("Dock1", 0, 77, DOCK_W, 10, edges="lrf", gaps={"f": (0, DECK + 0.4)}))       # z 72 .. 82
checkpoint("SpawnPoint_Ferry", [0, 0, 74])
hint("Hint_HelpSwing", [0, 0, 76], DOCK_W)
course.append(ferry("Ferry1", [0, -0.25, F1_Z], [DECK, 0.5, DECK], [0, 0, F1_RUN]))
crystal([0, 1, F1_Z + F1_RUN / 2])
LEDGE1_Z0 = F1_Z + F1_RUN + DECK / 2 + 0.1                                                       # 101.2
POCKET_Z = LEDGE1_Z0 + 4.6
course.append(slab("Ledge1", 0, (LEDGE1_Z0 + 124) / 2, DOCK_W, 124 - LEDGE1_Z0, edges="lrb", gaps={"b": (0, DECK + 0.4)}))
# the pocket's bar rises and falls twice in one swing of the ferry: low as the ferry lands, high 2.5 s later
course.extend(bar_gate("PocketBar", POCKET_Z, DOCK_W / 2, False))
wp(0, 74, 7, checkpoint="SpawnPoint_Ferry")
f1_start, f1_end = [0, -0.25, F1_Z], [0, -0.25, F1_Z + F1_RUN]
board("Ferry1", 0, 82 - HOLD, f1_start, f1_end)
ride("Ferry1", 6, f1_end)
wp(0, POCKET_Z - 2.4, 4, waitFor="Course/PocketBar", near=bar_up("Bar", POCKET_Z, DOCK_W / 2, False), within=0.5)
wp(0, POCKET_Z + 2.5, 7)

# 3. The sweep: a round deck whose hub turns three laser arms; the reach of the arms is painted on the
#    deck. The way crosses the deck off its centre, behind an arm.
SW_X, SW_Z = -4.5, 136.0
SW_R = 11.5                      # the deck
ARM_R0, ARM_REACH = 0.95, 8.4    # where the arms' beams start and how far from the hub they reach
SW_SPEED = -25.0                 # degrees per second (the arms turn the way the ball crosses)
SW_YAW0 = 40.0
checkpoint("SpawnPoint_Sweep", [0, 0, 118])


def disc_edge(x):
    """How far along z from the deck's centre its edge lies at world x."""
    return math.sqrt(SW_R ** 2 - (x - SW_X) ** 2)


def sweep_way(name, z0, z1, inward):
    """A way onto (or off) the round deck, laid 0.02 m over it where they meet; its rims stop at the
    deck's edge, where the deck's own rim takes over."""
    w, l = 6.0, z1 - z0
    way = slab(name, 0, (z0 + z1) / 2, w, l, edges="")
    for label, x in (("EdgeLeft", -w / 2 + RIM_W / 2), ("EdgeRight", w / 2 - RIM_W / 2)):
        edge = SW_Z - disc_edge(x) if inward else SW_Z + disc_edge(x)
        a, b = (z0, min(edge, z1)) if inward else (max(edge, z0), z1)
        if b - a > 0.3:
            way["children"].append(visual(label, [x, -0.01, (a + b) / 2 - (z0 + z1) / 2], [RIM_W, RIM_H, b - a], M + "Rim", bevel=0.02))
    return way


course.append(sweep_way("SweepWayIn", 124, SW_Z - 8.5, True))
course.append(sweep_way("SweepWayOut", SW_Z + 8.5, 150, False))
deck = {"name": "SweepDeck", "position": r3([SW_X, -0.02, SW_Z]),
        "components": [{"ProceduralMesh": {"shape": "Cylinder", "radius": SW_R, "size": [1, 0.6, 1], "segments": 48}},
                       {"MeshRenderer": {"sharedMaterial": M + "Deck"}},
                       {"MeshCollider": {"convex": True}}],
        "children": []}
# the mesh is centred on its object: lower it so that its top is the deck's top
deck["components"][0]["ProceduralMesh"]["size"] = [1, 0.6, 1]
deck["position"] = r3([SW_X, -0.32, SW_Z])
deck["children"] += [
    visual("EdgeRing", [0, 0.3, 0], [1, 0.02, 1], M + "Rim", shape="Cylinder", radius=SW_R, segments=48),
    visual("InnerDeck", [0, 0.31, 0], [1, 0.02, 1], M + "Deck", shape="Cylinder", radius=SW_R - 0.3, segments=48),
    visual("Reach", [0, 0.315, 0], [1, 0.02, 1], M + "ReachRing", shape="Cylinder", radius=ARM_REACH + 0.55, segments=48),
    visual("ReachInner", [0, 0.32, 0], [1, 0.02, 1], M + "Deck", shape="Cylinder", radius=ARM_REACH, segments=48),
    visual("Underside", [0, -0.9, 0], [1, 1.2, 1], M + "Underside", shape="Cylinder", radius=SW_R - 0.6, segments=32),
    visual("Column", [0, 1.3, 0], [1, 2.0, 1], M + "Warn", shape="Cylinder", radius=0.7, segments=20),
    visual("ColumnBand", [0, 1.6, 0], [1, 0.4, 1], M + "WarnBlack", shape="Cylinder", radius=0.72, segments=20),
    visual("ColumnCap", [0, 2.4, 0], [1, 0.3, 1], M + "LaserGlow", shape="Cylinder", radius=0.5, segments=20),
]
course.append(deck)
arms = []
for k in range(3):
    h = 120.0 * k
    a = math.radians(h)
    arms.append(laser("Arm%d" % (k + 1), [ARM_R0 * math.sin(a) - 0.12 * math.sin(a), 0, ARM_R0 * math.cos(a) - 0.12 * math.cos(a)], h,
                      max_length=ARM_REACH - ARM_R0, spark_light=False))
arms.append({"name": "Aim", "position": [0, 0, 5.0]})      # a point on the first arm's beam
arms.append(visual("Collar", [0, 0, 0], [1, 0.7, 1], M + "Hub", shape="Cylinder", radius=0.85, segments=20))
course.append({"name": "Sweeper", "position": r3([SW_X, BEAM_Y, SW_Z]), "rotation": [0, SW_YAW0, 0],
               "components": [{"PlatformRotate": {"rotateSpeed": [0, SW_SPEED, 0]}}], "children": arms})
# an invisible wheel turning three times as fast: its mark stands in the same place for each of the
# three arms, so the route can wait for whichever arm comes next
course.append({"name": "SweepPhase", "position": r3([SW_X, 6, SW_Z]), "rotation": [0, (3 * SW_YAW0) % 360, 0],
               "components": [{"PlatformRotate": {"rotateSpeed": [0, 3 * SW_SPEED, 0]}}],
               "children": [{"name": "Mark", "position": [0, 0, 4]}]})
hint("Sweep_HelpLaser", [0, 0, 121], 9)
crystal([0, 1, SW_Z])
SW_GO = 92.0                     # the heading of an arm as the ball sets off


def phase_mark(h):
    a = math.radians(3 * h)
    return r3([SW_X + 4 * math.sin(a), 6, SW_Z + 4 * math.cos(a)])


wp(0, 118, 7, checkpoint="SpawnPoint_Sweep")
wp(0, SW_Z - 10.0, 5, waitFor="Course/SweepPhase/Mark", near=phase_mark(SW_GO), within=0.5)
wp(0, SW_Z, 5.5)
wp(0, SW_Z + 10.0, 5.5)

# 4. The rails: a ferry forward between two beams that run along its way, from emitters on the far
#    ledge to receivers at the dock's edge.
F2_Z, F2_RUN = 162.6, 14.0
F2_W = 6.2
RAIL_X = 2.6
course.append(slab("Dock2", 0, 155, DOCK_W, 10, edges="lrf", gaps={"f": (0, F2_W + 0.4)}))       # z 150 .. 160
checkpoint("SpawnPoint_Rails", [0, 0, 152])
hint("Rails_HelpLaser", [0, 0, 154], DOCK_W)
course.append(ferry("Ferry2", [0, -0.25, F2_Z], [F2_W, 0.5, DECK], [0, 0, F2_RUN]))
crystal([0, 1, F2_Z + F2_RUN / 2])
LEDGE2_Z0 = F2_Z + F2_RUN + DECK / 2 + 0.1                                                       # 179.2
for k, sx in enumerate((-RAIL_X, RAIL_X)):
    course.append(receiver("RailReceiver%d" % (k + 1), [sx, 0.6, 159.75], [0.5, 1.2, 0.4]))
    course.append(striped_post("RailPost%d" % (k + 1), [sx, 0.1, LEDGE2_Z0 + 0.55], [0.6, 0.2, 0.6], bands=1))
    course.append(laser("Rail%d" % (k + 1), [sx, BEAM_Y, LEDGE2_Z0 + 0.6], 180, spark_light=False))
course.append({"name": "RailAim", "position": r3([-RAIL_X, BEAM_Y, F2_Z + F2_RUN / 2])})   # a point on the left beam
wp(0, 152, 7, checkpoint="SpawnPoint_Rails")
f2_start, f2_end = [0, -0.25, F2_Z], [0, -0.25, F2_Z + F2_RUN]
board("Ferry2", 0, 160 - HOLD, f2_start, f2_end)
ride("Ferry2", 6, f2_end)
wp(0, LEDGE2_Z0 + 2.5, 5)

# 5. The shield: a lane under a fence of five beams from the left, crossed beside a yellow shield
#    that slides along the lane's left side, taking the beams on itself.
SH_Z0 = 202.0
BEAMS = [SH_Z0 + 4 * i for i in range(5)]
SH_LEN, SH_SPEED, SH_REST = 6.0, 3.6, 1.5
SH_X = -3.2
SH_START = SH_Z0 - 1.0
SH_RUN = BEAMS[-1] + 1.0 - SH_START
LANE2_END = BEAMS[-1] + 8.0
course.append(slab("ShieldLane", 0, (LEDGE2_Z0 + LANE2_END) / 2, LANE_W, LANE2_END - LEDGE2_Z0, edges="lrb", gaps={"b": (0, F2_W + 0.4)}))
checkpoint("SpawnPoint_Shield", [0, 0, 192])
hint("Shield_HelpShuttle", [0, 0, 194], LANE_W)
for i, bz in enumerate(BEAMS):
    course.append(striped_post("FencePost%d" % (i + 1), [-LANE_W / 2 + 0.3, 0.6, bz], [0.6, 1.2, 0.7], bands=2))
    course.append(laser("Fence%d" % (i + 1), [-LANE_W / 2 + 0.6 + 0.05, BEAM_Y, bz], 90, spark_light=False))
    course.append(receiver("FenceReceiver%d" % (i + 1), [LANE_W / 2 - 0.3, 0.6, bz], [0.6, 1.2, 0.7]))
shield = {"prefab": "Prefabs/Elements/MoveUniformlyBackAndForth", "name": "Shield", "position": r3([SH_X, 0.8, SH_START]),
          "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [1.0, 1.6, SH_LEN], "bevel": 0.1, "faceShade": 0.8}},
                         {"MeshRenderer": {"sharedMaterial": M + "Shield"}},
                         {"BoxCollider": {"size": [1.0, 1.6, SH_LEN]}},
                         {"MoveUniformlyBackAndForth": {"endOffset": [0, 0, SH_RUN], "speed": SH_SPEED, "stopTimeAtTerminal": SH_REST}}],
          "overrides": {"Band": {"components": [{"ProceduralMesh": {"size": [1.04, 0.3, SH_LEN + 0.04]}}, {"MeshRenderer": {"sharedMaterial": M + "WarnBlack"}}]},
                        "Lamp Left": {"position": [-0.53, 0.55, 0]}, "Lamp Right": {"position": [0.53, 0.55, 0]}}}
course.append(shield)
crystal([-1.3, 1, BEAMS[2] + 2])
wp(0, 192, 7, checkpoint="SpawnPoint_Shield")
sh_start, sh_end = [SH_X, 0.8, SH_START], [SH_X, 0.8, SH_START + SH_RUN]
wp(-1.3, SH_Z0 - 5.0, 5, waitFor="Course/Shield", near=r3(sh_end), within=1.0)
wp(-1.3, SH_Z0 - 4.99, 5, waitFor="Course/Shield", near=r3(sh_start), within=0.3)
route.append({"position": [1.9, -0.3, 1.3], "speed": 5, "on": "Course/Shield", "waitFor": "Course/Shield", "near": r3(sh_end), "within": 0.2})
wp(-1.3, BEAMS[-1] + 4.5, 5)

# 6. The chain: a ferry forward to a pier, a bar across the pier, and a ferry sideways from the pier
#    to the goal terrace.
DOCK3_Z0 = LANE2_END
F3_RUN = 12.0
F3_Z = DOCK3_Z0 + 10 + 0.1 + DECK / 2
course.append(slab("Dock3", 0, DOCK3_Z0 + 5, DOCK_W, 10, edges="lrf", gaps={"f": (0, DECK + 0.4)}))
checkpoint("SpawnPoint_Chain", [0, 0, DOCK3_Z0 + 2])
hint("Chain_HelpBirdView", [0, 0, DOCK3_Z0 + 4], DOCK_W)
course.append(ferry("Ferry3", [0, -0.25, F3_Z], [DECK, 0.5, DECK], [0, 0, F3_RUN]))
crystal([0, 1, F3_Z + F3_RUN / 2])
PIER_Z0 = F3_Z + F3_RUN + DECK / 2 + 0.1
PIER_L = 11.0
PIER_BAR = PIER_Z0 + 4.4
course.append(slab("Pier", 0, PIER_Z0 + PIER_L / 2, 7, PIER_L, edges="lrbf", gaps={"b": (0, DECK + 0.4), "f": (0, DECK + 0.4)}))
# the pier's bar is high as the ferry brings the ball, and low half a beat later
course.extend(bar_gate("PierBar", PIER_BAR, 3.5, True))
checkpoint("SpawnPoint_Pier", [0, 0, PIER_BAR + 2.4])
F4_Z = PIER_Z0 + PIER_L + 0.1 + DECK / 2
F4_RUN = 12.0
course.append(ferry("Ferry4", [0, -0.25, F4_Z], [DECK, 0.5, DECK], [F4_RUN, 0, 0]))
wp(0, DOCK3_Z0 + 2, 7, checkpoint="SpawnPoint_Chain")
f3_start, f3_end = [0, -0.25, F3_Z], [0, -0.25, F3_Z + F3_RUN]
board("Ferry3", 0, DOCK3_Z0 + 10 - HOLD, f3_start, f3_end)
ride("Ferry3", 6, f3_end)
wp(0, PIER_BAR - 2.4, 4, waitFor="Course/PierBar", near=bar_up("Bar", PIER_BAR, 3.5, True), within=0.5)
wp(0, PIER_BAR + 2.4, 5, checkpoint="SpawnPoint_Pier")
f4_start, f4_end = [0, -0.25, F4_Z], [F4_RUN, -0.25, F4_Z]
board("Ferry4", 0, PIER_Z0 + PIER_L - HOLD, f4_start, f4_end)
ride("Ferry4", 6, f4_end)

# 7. The goal terrace under the lightning spire.
GOAL_X = F4_RUN
GOAL_Z0 = F4_Z + DECK / 2 + 0.1
course.append(slab("GoalTerrace", GOAL_X, GOAL_Z0 + 14, 16, 28, "Terrace", edges="lrbf", gaps={"b": (0, DECK + 0.4)}))
crystal([GOAL_X - 3.0, 1, GOAL_Z0 + 7])
crystal([GOAL_X + 3.0, 1, GOAL_Z0 + 14])
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([GOAL_X, 0, GOAL_Z0 + 21]), "rotation": [0, 0, 0]})
# a gentle slalom through the last two crystals
for dx, dz in ((0, 2), (-1.6, 4.6), (-3.0, 7), (-1.8, 9.4), (0, 10.5), (1.8, 11.6), (3.0, 14), (1.6, 16.6), (0, 19), (0, 21)):
    wp(GOAL_X + dx, GOAL_Z0 + dz, 6)
wp(GOAL_X, GOAL_Z0 + 25, 5)

# ---------------------------------------------------------------- scenery

scenery.append(visual("Sea", [0, SEA_Y, 150], [2000, 1, 2000], M + "Sea", shape="Box"))
for i in range(60):
    x, z = rng.uniform(-220, 220), rng.uniform(-100, 420)
    scenery.append(visual("Foam%02d" % i, [x, SEA_Y + 0.55, z], [rng.uniform(6, 16), 0.1, rng.uniform(0.6, 1.4)], M + "Foam",
                          shape="Box", rot=[0, rng.uniform(-20, 20), 0]))
# sea stacks
for i in range(10):
    side = -1 if i % 2 else 1
    x, z = side * rng.uniform(40, 120), rng.uniform(0, 320)
    h = rng.uniform(30, 55)
    scenery.append(visual("Stack%02d" % i, [x, SEA_Y + h / 2, z], [1, h, 1], M + "Rock", shape="Cone", radius=rng.uniform(6, 12), segments=8))
# the pylons that carry the decks, down into the sea: under every piece of way, two under the long ones
PYLONS = [(o["position"][0], o["position"][2]) for o in course if o.get("children") and o["children"][0]["name"] == "Surface"
          and o["components"][0]["BoxCollider"]["size"][2] <= 30]
PYLONS += [(o["position"][0], o["position"][2] + d * o["components"][0]["BoxCollider"]["size"][2] / 4) for o in course
           if o.get("children") and o["children"][0]["name"] == "Surface" and o["components"][0]["BoxCollider"]["size"][2] > 30 for d in (-1, 1)]
PYLONS.append((SW_X, SW_Z))
for i, (x, z) in enumerate(PYLONS):
    scenery.append(visual("Pylon%02d" % i, [x, (SEA_Y - 1.8) / 2, z], [1.4, -SEA_Y - 1.8, 1.4], M + "Girder", bevel=0.1))
# the landmark: a lightning spire on a rock beyond the goal, its orb lit, a bolt striking it
SX, SZ = 18.0, GOAL_Z0 + 52
spire = {"name": "Spire", "position": r3([SX, SEA_Y, SZ]), "children": [
    visual("Rock", [0, 10, 0], [1, 24, 1], M + "Rock", shape="Cone", radius=24, segments=10),
    visual("Base", [0, 24, 0], [1, 10, 1], M + "Spire", shape="Cylinder", radius=6, segments=16),
    visual("Mast", [0, 60, 0], [1, 66, 1], M + "Spire", shape="Cylinder", radius=2.2, segments=16),
    visual("Tip", [0, 98, 0], [1, 10, 1], M + "Spire", shape="Cone", radius=1.6, segments=12),
    visual("Orb", [0, 93, 0], [1, 1, 1], M + "Orb", shape="Sphere", radius=3.2, segments=16, rings=10),
]}
for k in range(5):
    spire["children"].append(visual("Band%d" % k, [0, 34 + 12 * k, 0], [1, 1.0, 1], M + "SpireBand", shape="Cylinder",
                                    radius=2.5 + 0.1 * (4 - k), segments=16))
    spire["children"].append(visual("Ring%d" % k, [0, 34 + 12 * k, 0], [1, 1, 1], M + "Spire", shape="Torus",
                                    radius=4.0 - 0.3 * k, innerRadius=0.35, segments=20, rings=6))
scenery.append(spire)


def bolt(name, top, bottom, steps, seed, width=0.9):
    """A bolt of lightning: glowing segments zigzagging from `top` down to `bottom`."""
    r = random.Random(seed)
    pts = [top]
    for i in range(1, steps):
        f = i / steps
        pts.append([top[0] + (bottom[0] - top[0]) * f + r.uniform(-6, 6), top[1] + (bottom[1] - top[1]) * f,
                    top[2] + (bottom[2] - top[2]) * f + r.uniform(-4, 4)])
    pts.append(bottom)
    o = {"name": name, "children": []}
    for i in range(len(pts) - 1):
        a, b = pts[i], pts[i + 1]
        mid = [(a[j] + b[j]) / 2 for j in range(3)]
        d = [b[j] - a[j] for j in range(3)]
        length = math.sqrt(sum(c * c for c in d))
        yaw = math.degrees(math.atan2(d[0], d[2]))
        pitch = math.degrees(math.atan2(-d[1], math.hypot(d[0], d[2])))
        o["children"].append(visual("Seg%d" % i, mid, [width, width, length], M + "Bolt", shape="Box", rot=[pitch, yaw, 0]))
        o["children"].append(visual("Glow%d" % i, mid, [width * 3, width * 3, length], M + "BoltGlow", shape="Box", rot=[pitch, yaw, 0]))
    return o


scenery.append(bolt("BoltSpire", [SX - 10, 80, SZ + 8], [SX, SEA_Y + 98, SZ], 6, 1, 0.7))
scenery.append(bolt("BoltWest", [-150, 95, 250], [-130, SEA_Y, 230], 9, 2))
scenery.append(bolt("BoltEast", [170, 95, 120], [150, SEA_Y, 140], 9, 3))
scenery.append(bolt("BoltFar", [-40, 95, 520], [-60, SEA_Y, 500], 10, 4, 1.4))
# low thunderclouds: flattened grey masses all round and over the course
for i in range(26):
    a = rng.uniform(0, 2 * math.pi)
    dist = rng.uniform(120, 420)
    x, z = dist * math.sin(a), 140 + dist * math.cos(a)
    y = rng.uniform(55, 95)
    rad = rng.uniform(30, 60)
    o = visual("Cloud%02d" % i, [x, y, z], [1, 1, 1], M + ("CloudDark" if i % 3 else "Cloud"), shape="Sphere", radius=1, segments=12, rings=8)
    o["scale"] = r3([rad * 1.6, rad * 0.35, rad])
    scenery.append(o)

# rain falling in grey shafts from the clouds to the sea
for i, (x, z, rad) in enumerate(((-120, 60, 30), (140, 200, 36), (-90, 330, 26), (110, -40, 28), (-200, 180, 40), (60, 480, 45))):
    scenery.append(visual("RainShaft%d" % (i + 1), [x, SEA_Y + 65, z], [1, 130, 1], M + "RainShaft", shape="Cylinder", radius=rad, segments=16))

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [-45, 40, GOAL_Z0 + 150], "rotation": [12, 166, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 1500, "clearFlags": "Skybox",
                                "skyTopColor": "#1B2129", "skyHorizonColor": "#6F8286", "skyBottomColor": "#242B30"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 45, "camSpeed": 10, "distanceBirdView": 34}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.38, 0.44, 0.5], "ambientEquatorColor": [0.3, 0.36, 0.38],
        "ambientGroundColor": [0.1, 0.13, 0.15], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
        "fogColor": "#56656B", "fogStartDistance": 70, "fogEndDistance": 700}}]},
    {"name": "Sun", "rotation": [58, 160, 0], "components": [{"Light": {"type": "Directional", "color": "#C9D6E2", "intensity": 0.8}}]},
    {"name": "Fill", "rotation": [25, -30, 0], "components": [{"Light": {"type": "Directional", "color": "#7FA8A0", "intensity": 0.3}}]},
    *level_objects(course, pickups, scenery, [0, -14, 130], [900, 2, 900]),
]}

HEADER = """// Level18, "The Gauntlet": steel decks over a storm-tossed sea, written by tools/Courses/Level18/build.py.
// Moving hazards behind their own checkpoints: laser bars rising and falling across a lane, a ferry
// into a pocket closed by a bar, a round deck swept by three turning beams, a ferry ridden between two
// beams along its way, and a laser fence crossed in the shadow of a sliding shield; the goal under a
// lightning spire.
"""
ROUTE_HEADER = """// The autopilot's route through Level18, written by tools/Courses/Level18/build.py: the path's centre
// line and the checkpoints; a hold before each bar until it is high, two holds before each ferry and a
// point on it, a hold at the sweep until an arm has passed, and a point beside the sliding shield.
"""


def main():
    write_scene("Level18", HEADER, scene)
    write_route("Level18", ROUTE_HEADER, route)
    write_materials("Level18", MATERIALS, indent=2)
    print("objects: course %d, pickups %d, scenery %d, waypoints %d" % (len(course), len(pickups), len(scenery), len(route)))


if __name__ == "__main__":
    main()
