#!/usr/bin/env python3
"""Writes Level14, "Warp Maze": content/Scenes/Level14.scene.json, content/Levels/Level14.route.json and
the materials under content/Materials/Level14/.

Crystal caves: a dark violet cavern over a glowing abyss. Five halls, each ending in three walled bays
with a teleporter pad in each; every pair wears its own colour at both ends, and the big lantern
crystal over a hall shows the colour of the pad that goes on. The other two pads send the ball to a
walled dead-end cell beside the hall, whose pad sends it back. Between the halls: an island with a
bend, a narrow bridge, and at the end the goal under a giant crystal.
Run it from the repository root:  python3 tools/Courses/Level14/build.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (edge_rims, level_objects, markers, mesh, path_slabs, r3, renderer, solid, visual,  # noqa: E402
                        write_materials, write_route, write_scene)

M = "Materials/Level14/"

# ---------------------------------------------------------------- materials

GLOW = "Custom/SelfIlluminSimpleAdjustable"
PAD_COLOURS = {  # pad plate, rings and the crystals that carry the pair's colour
    "Teal": "#2EF0D0", "Violet": "#B070FF", "Gold": "#FFC83A", "Rose": "#FF5CA8", "Ice": "#9CD8FF", "Green": "#6CFF7A",
}
MATERIALS = {
    "Floor": {"shader": "Standard", "color": "#3C6F78", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.55}},
    "HallFloor": {"shader": "Standard", "color": "#4A5A86", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.55}},
    "Underside": {"shader": "Standard", "color": "#2A1840", "floats": {"_Glossiness": 0.15}},
    "Rim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#7FFFF0", "floats": {"_Intensity": 0.55, "_Glossiness": 0.5}, "colors": {"_EmissionColor": "#5CFFE8"}},
    "Wall": {"shader": "Standard", "color": "#4B3478", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [1, 1], "floats": {"_Glossiness": 0.35}},
    "WallCap": {"shader": GLOW, "color": "#C9A8FF", "floats": {"_Intensity": 0.5}, "colors": {"_EmissionColor": "#B894FF"}},
    "Rock": {"shader": "Standard", "color": "#2B2344", "floats": {"_Glossiness": 0.2}},
    "RockFar": {"shader": "Unlit/Color", "color": "#1A1430"},
    "Abyss": {"shader": "Unlit/Color", "color": "#0B1A26"},
    "CrystalBig": {"shader": GLOW, "color": "#8A5CFF", "floats": {"_Intensity": 0.75}, "colors": {"_EmissionColor": "#9A6CFF"}},
    "CrystalCore": {"shader": GLOW, "color": "#E6D8FF", "floats": {"_Intensity": 0.9}, "colors": {"_EmissionColor": "#F0E6FF"}},
    "CrystalTeal": {"shader": GLOW, "color": "#23D6C8", "floats": {"_Intensity": 0.7}, "colors": {"_EmissionColor": "#2EF0D8"}},
    "CrystalDeep": {"shader": GLOW, "color": "#3A2C9A", "floats": {"_Intensity": 0.6}, "colors": {"_EmissionColor": "#4A3AD0"}},
}
for name, col in PAD_COLOURS.items():
    MATERIALS["Pad" + name] = {"shader": "Custom/SelfIlluminColorAdjustable", "color": col, "floats": {"_Intensity": 0.7, "_Glossiness": 0.6}, "colors": {"_EmissionColor": col}}
    MATERIALS["Ring" + name] = {"shader": GLOW, "color": col, "floats": {"_Intensity": 1.3}, "colors": {"_EmissionColor": col}}

# ---------------------------------------------------------------- small helpers


def wall(name, x0, x1, z0, z1, top, height=1.0):
    """A wall standing on a path whose top is `top`, from x0..x1, z0..z1, with a glowing cap."""
    cx, cz, sx, sz = (x0 + x1) / 2, (z0 + z1) / 2, abs(x1 - x0), abs(z1 - z0)
    o = solid(name, [cx, top + height / 2, cz], [sx, height, sz], M + "Wall", bevel=0.08)
    o["children"] = [visual("Cap", [0, height / 2 + 0.02, 0], [max(sx - 0.1, 0.1), 0.05, max(sz - 0.1, 0.1)], M + "WallCap", bevel=0.02)]
    return o


def slab(name, cx, cz, w, l, top=0.0, rims="LR", mat=M + "Floor", thick=0.6):
    """A path piece w wide (x) and l long (z) whose top is at `top`; flush glowing rims (2 cm above the
    surface) on the sides named in `rims`: L (-x), R (+x), F (-z), B (+z)."""
    o = {"name": name, "position": r3([cx, top, cz]),
         "components": [{"BoxCollider": {"size": r3([w, thick, l]), "center": [0, -thick / 2, 0]}}],
         "children": [visual("Surface", [0, -thick / 2, 0], [w, thick, l], mat, bevel=0.1),
                      visual("Underside", [0, -thick - 0.6, 0], [max(w - 0.4, 0.3), 1.2, max(l - 0.4, 0.3)], M + "Underside", bevel=0.08)]}
    o["children"] += edge_rims(rims, w, l, M + "Rim")
    return o


course = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)
detours = []


def path(name, pts, w, top, start_rim=False, end_rim=False):
    course.extend(path_slabs(slab, name, pts, w, top, start_rim, end_rim))


def pad_look(col, glow=True):
    o = {"Plate": {"components": [renderer(M + "Pad" + col)]}}
    for r in ("Ring Low", "Ring Mid", "Ring High"):
        o[r] = {"components": [renderer(M + "Ring" + col)]}
    if not glow:
        o["Glow"] = {"active": False}
    return o


def pair(name, a, b, col):
    ov = {"Teleporter A": {"position": r3(a)}, "Teleporter B": {"position": r3(b)}}
    for end in ("Teleporter A", "Teleporter B"):
        for k, v in pad_look(col).items():
            ov[end + "/" + k] = v
    course.append({"prefab": "Prefabs/Elements/TeleporterPair", "name": name, "overrides": ov})


def warp_back(name, send, cell, back, col):
    """A wrong pad: `send` in its bay sends the ball to `cell` in a dead end; the cell's pad and the
    pad `back` at the hall's door send to each other, so the way out of the dead end is the hall's door."""
    def end(child, pos, partner, glow):
        o = {"prefab": "Prefabs/Elements/Teleporter", "name": child, "position": r3(pos),
             "components": [{"Teleporter": {"relativeTeleporter": {"ref": "Course/%s/%s" % (name, partner)}}}],
             "overrides": pad_look(col, glow)}
        return o
    course.append({"name": name, "children": [end("Send", send, "Cell", True), end("Cell", cell, "Back", False), end("Back", back, "Cell", False)]})


def cluster(name, pos, mat, scale=1.0, yaw=0):
    """A cluster of glowing crystals: hexagonal shafts with pointed tips, leaning out."""
    o = {"name": name, "position": r3(pos), "rotation": [0, yaw, 0], "children": []}
    for k, (lean, turn, h, r) in enumerate(((0, 0, 2.4, 0.35), (24, 30, 1.7, 0.28), (-20, 150, 1.5, 0.25), (18, 250, 1.2, 0.22))):
        h, r = h * scale, r * scale
        o["children"].append({"name": "Shard%d" % (k + 1), "rotation": [lean, turn, 0], "children": [
            visual("Shaft", [0, h / 2, 0], [1, h, 1], mat, shape="Cylinder", radius=r, segments=6),
            visual("Tip", [0, h + r * 1.2, 0], [1, r * 2.4, 1], mat, shape="Cone", radius=r, segments=6)]})
    return o


CELL = 3.6  # half the inside of a dead-end cell


def dead_end(name, centre, top, col, hs):
    """A walled cell off the route, the hall on its `hs` side (+1: +x), with the wrong pair's far pad
    in the point of a funnel on that side: a ball rolled off the pad and pushed back towards the hall
    slides down the funnel onto the pad and is sent back. Returns the pad and the detour that does so."""
    cx, cz = centre
    course.append(slab(name, cx, cz, 2 * CELL + 1.2, 2 * CELL + 1.2, top, rims="", mat=M + "HallFloor"))
    o = CELL + 0.3
    course.append(wall(name + "WallL", cx - o - 0.3, cx - o + 0.3, cz - o - 0.3, cz + o + 0.3, top))
    course.append(wall(name + "WallR", cx + o - 0.3, cx + o + 0.3, cz - o - 0.3, cz + o + 0.3, top))
    course.append(wall(name + "WallF", cx - o + 0.3, cx + o - 0.3, cz - o - 0.3, cz - o + 0.3, top))
    course.append(wall(name + "WallB", cx - o + 0.3, cx + o - 0.3, cz + o - 0.3, cz + o + 0.3, top))
    px = cx + hs * 2.5
    for k, sz in enumerate((-1, 1)):
        # from the cell's middle at its side walls to beside the pad
        x0, z0, x1, z1 = cx - hs * 0.2, cz + sz * (CELL - 0.1), px + hs * 0.3, cz + sz * 1.05
        length = math.hypot(x1 - x0, z1 - z0)
        yaw = math.degrees(math.atan2(x1 - x0, z1 - z0))
        f = solid(name + "Funnel%d" % (k + 1), [(x0 + x1) / 2, top + 0.5, (z0 + z1) / 2], [0.4, 1.0, length], M + "Wall", rot=[0, yaw, 0], bevel=0.08)
        f["children"] = [visual("Cap", [0, 0.52, 0], [0.3, 0.05, length - 0.1], M + "Ring" + col, bevel=0.02)]
        course.append(f)
        course.append(cluster(name + "Shards%d" % (k + 1), [cx - hs * (o - 0.7), top, cz + sz * (o - 0.7)], M + "Ring" + col, 0.7, 45 * k))
    # the detour starts where the ball comes in, over the pad, and ends outside that spot, so the route
    # takes over there and pulls the ball back over the pad
    return [px, top, cz], {"area": [[px - 0.6, top - 0.5, cz - 0.6], [px + 0.6, top + 2.5, cz + 0.6]],
                           "path": [r3([cx - hs * 2.6, top + 0.5, cz])], "speed": 4}


BAY_W = 4.5
BAY_L = 6.0


def hall(name, hx, z0, z1, top, colours, true_idx, lantern_z=None):
    """A hall 14 wide from z0 to z1 whose last BAY_L metres are three walled bays, a pad in each.
    Returns the sending pads' positions and the bay line's front z."""
    w = 3 * BAY_W + 0.5
    course.append(slab(name, hx, (z0 + z1) / 2, w, z1 - z0, top, rims="LR", mat=M + "HallFloor"))
    bz = z1 - BAY_L
    course.append(wall(name + "Back", hx - w / 2, hx + w / 2, z1 - 0.6, z1, top, 1.2))
    course.append(wall(name + "SideL", hx - w / 2, hx - w / 2 + 0.4, bz, z1 - 0.6, top))
    course.append(wall(name + "SideR", hx + w / 2 - 0.4, hx + w / 2, bz, z1 - 0.6, top))
    for k in (-1, 1):
        course.append(wall(name + ("DivL" if k < 0 else "DivR"), hx + k * BAY_W / 2 - 0.2, hx + k * BAY_W / 2 + 0.2, bz, z1 - 0.6, top))
    pads = []
    for i, col in enumerate(colours):
        x = hx + (i - 1) * BAY_W
        pads.append([x, top, bz + 3.0])
        course.append(cluster("%sBayShards%d" % (name, i + 1), [x, top + 1.2, z1 - 0.3], M + "Ring" + col, 0.8, 20 * i))
        course.append(visual("%sBayLine%d" % (name, i + 1), [x, top + 0.005, bz + 0.12], [BAY_W - 0.5, 0.02, 0.16], M + "Ring" + col, bevel=0.005))
    # the lantern: a big crystal high over the hall in the colour of the pad that goes on
    lz = lantern_z if lantern_z is not None else bz - 4
    lantern = {"name": name + "Lantern", "position": r3([hx, top + 7.5, lz]), "components": [
        mesh("Box", [1.6, 1.6, 1.6]), renderer(M + "Ring" + colours[true_idx])], "rotation": [45, 30, 35]}
    course.append(lantern)
    course.append(visual(name + "LanternHalo", [hx, top + 7.5, lz], [1, 0.1, 1], M + "Pad" + colours[true_idx], shape="Torus", radius=1.9, innerRadius=0.12, segments=24))
    return pads, bz


def nook(name, x, z, top):
    """The walled back of a receiving pad at (x, z): a wall behind it and short walls beside it."""
    course.append(wall(name + "Back", x - 2.6, x + 2.6, z - 2.2, z - 1.6, top))
    course.append(wall(name + "SideL", x - 2.6, x - 2.2, z - 1.6, z + 1.4, top))
    course.append(wall(name + "SideR", x + 2.2, x + 2.6, z - 1.6, z + 1.4, top))


def maze_hall(idx, name, hx, z0, z1, top, colours, true_idx, dest, dest_top, cells_top):
    """A hall, its three pairs (the true one to `dest`, the others to dead-end cells), and the route
    through it from z0 to the true pad. Returns the route index of the sending point."""
    pads, bz = hall(name, hx, z0, z1, top, colours, true_idx)
    tx = pads[true_idx][0]
    approach = wp(tx, top, bz - 5, 7)
    wp(tx, top, bz - 1, 6)
    send = wp(tx, top, pads[true_idx][2], 5)
    for i, col in enumerate(colours):
        if i == true_idx:
            pair("Warp%d%s" % (idx, col), pads[i], [dest[0], dest_top, dest[1]], col)
            continue
        side = -1 if i < true_idx else 1
        same_side = [j for j in range(3) if j != true_idx and (j < true_idx) == (i < true_idx)]
        if len(same_side) == 2:  # both wrong pads on one side: two cells one behind the other
            cx, cz = hx + side * 22, bz - 5 + (-6 if i == same_side[0] else 6)
        else:
            cx, cz = hx + side * 24, bz - 5
        cell = "%sCell%s" % (name, col)
        far, d = dead_end(cell, (cx, cz), cells_top, col, -side)
        d["rejoin"] = approach
        detours.append(d)
        back = [hx + side * 5.2, top, z0 + 2.2]
        warp_back("Warp%d%s" % (idx, col), pads[i], far, back, col)
        course.append(cluster("%sDoorShards%s" % (name, col), [hx + side * 6.4, top, z0 + 0.8], M + "Ring" + col, 0.6, 30 * i))
    return send


# ---------------------------------------------------------------- the course
# Along +z (a respawn turns the camera to look along +z), rising 3 m from hall to island.

# 0. The start: a wide way into the cave, two crystals.
path("Start", [(0, -4), (0, 30)], 9, 0, start_rim=True)
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
hint("HelpCheckpoint", [0, 0, 4])
crystal(1, [0, 1, 10])
crystal(2, [2.4, 1, 22])
wp(0, 0, 0, 10, checkpoint="SpawnPoint_Start")
wp(0, 0, 10, 10)
wp(2.4, 0, 22, 9)

# 1. The first hall: the teal pad (right) goes on; rose and gold lead to dead ends.
checkpoint("SpawnPoint_Hall1", [0, 0, 33])
hint("HelpTeleporter", [0, 0, 37])
crystal(3, [-2.5, 1, 42])
wp(0, 0, 33, 8, checkpoint="SpawnPoint_Hall1")
wp(-2.5, 0, 42, 7)
I2 = (0, 72)
maze_hall(1, "Hall1", 0, 30, 56, 0, ["Rose", "Gold", "Teal"], 2, I2, 3, 1.5)

# 2. The second island: out of the nook, right, left and on into the second hall.
T2 = 3
nook("Nook2", I2[0], I2[1], T2)
wp(I2[0], T2, I2[1], 8, arrive=1.0)
path("Island2", [(0, 69.6), (0, 94), (16, 94), (16, 116), (4, 116), (4, 128)], 7, T2, start_rim=True)
checkpoint("SpawnPoint_Island2", [0, T2, 77])
wp(0, T2, 77, 9, checkpoint="SpawnPoint_Island2")
crystal(4, [0, T2 + 1, 86])
wp(0, T2, 86, 9)
wp(0.8, T2, 92, 7)
wp(8, T2, 94, 7)
wp(15.2, T2, 96.5, 7)
crystal(5, [16, T2 + 1, 105])
wp(16, T2, 105, 8)
wp(15.2, T2, 114, 7)
wp(10, T2, 116, 7)
wp(4.8, T2, 118.5, 7)
checkpoint("SpawnPoint_Hall2", [4, T2, 130])
wp(4, T2, 130, 8, checkpoint="SpawnPoint_Hall2")
crystal(6, [7, T2 + 1, 136])
wp(7, T2, 136, 7)
I3 = (0, 170)
maze_hall(2, "Hall2", 4, 128, 152, T2, ["Violet", "Teal", "Green"], 0, I3, T2 + 3, T2 + 1.5)

# 3. The third island: a narrow bridge with a turn over the abyss, then the third hall.
T3 = 6
nook("Nook3", I3[0], I3[1], T3)
wp(I3[0], T3, I3[1], 8, arrive=1.0)
path("Island3", [(0, 167.6), (0, 180)], 8, T3, start_rim=True)
checkpoint("SpawnPoint_Bridge", [0, T3, 175])
hint("HelpFall", [0, T3, 177])
wp(0, T3, 175, 7, checkpoint="SpawnPoint_Bridge")
path("Bridge", [(0, 180), (0, 200), (10, 200), (10, 216)], 3.6, T3)
crystal(7, [0, T3 + 1, 191])
wp(0, T3, 181, 5)
wp(0, T3, 191, 5)
wp(0, T3, 198.2, 5)
wp(5, T3, 200, 5)
wp(9.8, T3, 202, 5)
wp(10, T3, 215.5, 6)
path("Landing3", [(10, 216), (10, 222)], 8, T3)
checkpoint("SpawnPoint_Hall3", [10, T3, 220])
wp(10, T3, 220, 8, checkpoint="SpawnPoint_Hall3")
I4 = (0, 262)
maze_hall(3, "Hall3", 10, 222, 246, T3, ["Violet", "Gold", "Ice"], 1, I4, T3 + 3, T3 + 1.5)

# 4. The fourth hall at once behind its nook: look ahead (the bird view) for the lantern's colour.
T4 = 9
nook("Nook4", I4[0], I4[1], T4)
wp(I4[0], T4, I4[1], 7, arrive=1.0)
checkpoint("SpawnPoint_Hall4", [0, T4, 266])
hint("HelpBirdView", [0, T4, 268])
wp(0, T4, 266, 7, checkpoint="SpawnPoint_Hall4")
crystal(8, [-3, T4 + 1, 274])
wp(-3, T4, 274, 7)
I45 = (0, 306)
maze_hall(4, "Hall4", 0, 259.6, 288, T4, ["Rose", "Ice", "Gold"], 0, I45, T4 + 3, T4 + 1.5)

# 5. The winding way: left, right and on to the fifth hall.
T45 = 12
nook("Nook45", I45[0], I45[1], T45)
wp(I45[0], T45, I45[1], 8, arrive=1.0)
path("Winding", [(0, 303.6), (0, 316), (-12, 316), (-12, 328), (12, 328), (12, 340), (0, 340), (0, 352)], 5.5, T45, start_rim=True)
checkpoint("SpawnPoint_Winding", [0, T45, 311])
wp(0, T45, 311, 8, checkpoint="SpawnPoint_Winding")
wp(0, T45, 314.3, 5.5)
wp(-6, T45, 316, 5.5)
wp(-11.3, T45, 318, 5.5)
crystal(9, [-12, T45 + 1, 322])
wp(-12, T45, 322, 5.5)
wp(-11.3, T45, 326.3, 5.5)
wp(0, T45, 328, 7)
wp(11.3, T45, 330, 5.5)
wp(12, T45, 334, 5.5)
wp(11.3, T45, 338.3, 5.5)
wp(6, T45, 340, 5.5)
wp(0.7, T45, 342, 5.5)
checkpoint("SpawnPoint_Hall5", [0, T45, 354])
wp(0, T45, 354, 8, checkpoint="SpawnPoint_Hall5")
I5 = (0, 394)
maze_hall(5, "Hall5", 0, 352, 376, T45, ["Ice", "Teal", "Green"], 2, I5, T45 + 3, T45 + 1.5)

# 6. The goal island: right, a long way back to the left, and the goal under the giant crystal.
T5 = 15
Z5 = I5[1]
nook("Nook5", I5[0], Z5, T5)
wp(I5[0], T5, Z5, 8, arrive=1.0)
path("Island5", [(0, Z5 - 2.4), (0, Z5 + 16), (12, Z5 + 16), (12, Z5 + 30), (-14, Z5 + 30), (-14, Z5 + 52)], 7, T5, start_rim=True)
checkpoint("SpawnPoint_Goal", [0, T5, Z5 + 5])
wp(0, T5, Z5 + 5, 9, checkpoint="SpawnPoint_Goal")
wp(0.8, T5, Z5 + 14, 7)
wp(6, T5, Z5 + 16, 7)
wp(11.2, T5, Z5 + 18.5, 7)
wp(12, T5, Z5 + 23, 8)
wp(11.2, T5, Z5 + 27.5, 7)
wp(0, T5, Z5 + 30, 9)
wp(-13.2, T5, Z5 + 32.5, 7)
wp(-14, T5, Z5 + 44, 8)
PZ = Z5 + 52
course.append(slab("Plaza", -14, PZ + 10, 16, 20, T5, rims="LRB"))
crystal(10, [-18, T5 + 1, PZ + 8])
wp(-17, T5, PZ + 4, 7)
wp(-18, T5, PZ + 8, 7)
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([-14, T5, PZ + 14]), "rotation": [0, 0, 0]})
wp(-14, T5, PZ + 14, 8)
wp(-14, T5, PZ + 18, 6)

# ---------------------------------------------------------------- scenery: the crystal cave

ABYSS_Y = -40.0
scenery.append(visual("AbyssFloor", [0, ABYSS_Y, 220], [900, 1, 900], M + "Abyss", shape="Box"))
# the giant crystal behind the goal, rising from the abyss
GX, GZ = -14, PZ + 44
giant = {"name": "GiantCrystal", "position": r3([GX, ABYSS_Y, GZ]), "children": []}
for k, (ox, oz, lean, turn, h, r, mat) in enumerate((
        (0, 0, 0, 0, 78, 5.0, "CrystalBig"), (-7, 3, 16, 200, 58, 3.6, "CrystalBig"), (7, -2, -14, 30, 62, 3.4, "CrystalTeal"),
        (3, 7, 20, 110, 46, 2.8, "CrystalCore"), (-4, -6, -18, 300, 40, 2.6, "CrystalTeal"))):
    giant["children"].append({"name": "Spire%d" % (k + 1), "position": r3([ox, 0, oz]), "rotation": [lean, turn, 0], "children": [
        visual("Shaft", [0, h / 2, 0], [1, h, 1], M + mat, shape="Cylinder", radius=r, segments=6),
        visual("Tip", [0, h + r * 1.5, 0], [1, r * 3, 1], M + mat, shape="Cone", radius=r, segments=6)]})
scenery.append(giant)
# rock pillars and stalagmites round the course, crystal clusters glowing on them and in the abyss
for i in range(24):
    side = 1 if i % 2 else -1
    x = side * (48 + 14 * (i % 3))
    z = -10 + 20 * i
    h = 34 + 10 * ((i * 5) % 4)
    scenery.append(visual("Pillar%02d" % (i + 1), [x, ABYSS_Y + h / 2, z], [1, h, 1], M + "Rock", shape="Cone", radius=7 + 2 * (i % 3), segments=7))
    scenery.append(cluster("PillarShards%02d" % (i + 1), [x * 0.86, ABYSS_Y + h * 0.45, z], M + ("CrystalTeal" if i % 3 else "CrystalBig"), 2.2, 37 * i))
for i in range(16):
    x = (-1 if i % 2 else 1) * (20 + 9 * (i % 4))
    z = 20 + 27 * i
    scenery.append(cluster("AbyssShards%02d" % (i + 1), [x, ABYSS_Y + 0.5, z], M + ("CrystalDeep" if i % 3 else "CrystalTeal"), 4.0, 53 * i))
# stalactites hanging from the dark above, and a far wall of rock round the cave
for i in range(18):
    x = (-1 if i % 2 else 1) * (26 + 11 * (i % 3))
    z = 10 + 25 * i
    scenery.append(visual("Stalactite%02d" % (i + 1), [x, 52, z], [1, 34, 1], M + "RockFar", rot=[180, 0, 0], shape="Cone", radius=5 + (i % 3), segments=7))
for i in range(16):
    a = math.radians(-90 + 180 * i / 15)
    x, z = 300 * math.sin(a) * 0.7, 220 + 300 * math.cos(a)
    scenery.append(visual("FarRock%02d" % (i + 1), [x, ABYSS_Y + 45, z], [1, 130, 1], M + "RockFar", shape="Cone", radius=55, segments=8))
# posts with crystal heads under the islands' undersides, so the islands hang from rock columns
for i, (x, top, z) in enumerate(((0, 0, 12), (0, 0, 44), (0, 3, 84), (16, 3, 105), (4, 3, 140), (0, 6, 174), (10, 6, 219), (10, 6, 234), (0, 9, 274), (0, 12, 310), (-12, 12, 324), (0, 12, 364), (0, 15, 400), (-14, 15, 430), (-14, 15, 456))):
    h = top - 1.8 - ABYSS_Y
    scenery.append(visual("Column%02d" % (i + 1), [x, ABYSS_Y + h / 2, z], [1, h, 1], M + "Rock", shape="Cylinder", radius=1.6, segments=7))

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [-30, 26, 296], "rotation": [16, 40, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 900, "clearFlags": "Skybox",
                                "skyTopColor": "#0A0618", "skyHorizonColor": "#2A1858", "skyBottomColor": "#0C2A34"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 45, "camSpeed": 10, "distanceBirdView": 34}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.42, 0.36, 0.66], "ambientEquatorColor": [0.26, 0.46, 0.52],
        "ambientGroundColor": [0.16, 0.1, 0.26], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
        "fogColor": "#1C1440", "fogStartDistance": 60, "fogEndDistance": 420}}]},
    {"name": "Sun", "rotation": [55, 20, 0], "components": [{"Light": {"type": "Directional", "color": "#B8C8FF", "intensity": 0.85}}]},
    {"name": "Fill", "rotation": [25, 200, 0], "components": [{"Light": {"type": "Directional", "color": "#40E0C8", "intensity": 0.45}}]},
    *level_objects(course, pickups, scenery, [0, -12, 220], [900, 2, 900]),
]}

HEADER = """// Level14, "Warp Maze": crystal caves, written by tools/Courses/Level14/build.py (edit the script, not this file).
// Five halls end in three walled bays with a teleporter pad in each; each pair wears one colour at both ends,
// and the lantern crystal over a hall shows the colour that goes on. The other pads lead to walled dead-end
// cells whose pads send the ball back. Between the halls an island with a bend and a narrow bridge; the goal
// stands under a giant crystal.
"""
write_scene("Level14", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level14, written by tools/Courses/Level14/build.py: the path's centre line,
// the speed towards each point, the checkpoints, each hall's true pad and the point at its partner; the
// detours bring a ball sent to a dead-end cell back over the cell's pad to the hall.
"""
write_route("Level14", ROUTE_HEADER, route, detours=detours)

write_materials("Level14", MATERIALS)

print("objects: course %d, pickups %d, scenery %d, waypoints %d, detours %d, materials %d"
      % (len(course), len(pickups), len(scenery), len(route), len(detours), len(MATERIALS)))
