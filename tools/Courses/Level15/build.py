#!/usr/bin/env python3
"""Writes Level15, "Spike Run": content/Scenes/Level15.scene.json, content/Levels/Level15.route.json and
the materials under content/Materials/Level15/.

A volcano's flank at dusk: black basalt ways with glowing ember rims over a lava sea, hexagonal
basalt columns, and ahead the great volcano with its glowing crater and plume. Every hazard is a row
of spike sets across the whole way, each set's place painted with yellow and black warning stripes.
The rows keep a beat: first single rows to time, then "beds" of rows down walled lanes whose floor
is blue speed ramps between the rows, all rows of a bed rising and sinking together, so that only a
ball carried at the ramps' speed gets over the whole bed in one rest; then rows with pockets between,
a weave over rows split into halves on opposite beats, a bed up a slope and a long bed to the goal.
Run it from the repository root:  python3 tools/Courses/Level15/build.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (apply, edge_rims, level_objects, markers, mesh, path_slabs, r3, rot_matrix, solid,  # noqa: E402
                        visual, write_materials, write_route, write_scene)

M = "Materials/Level15/"

# ---------------------------------------------------------------- materials

GLOW = "Custom/SelfIlluminSimpleAdjustable"
GLOWC = "Custom/SelfIlluminColorAdjustable"
MATERIALS = {
    "Basalt": {"shader": "Standard", "color": "#4A3F42", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    "BasaltTerrace": {"shader": "Standard", "color": "#5A4A46", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.3}},
    "LaneFloor": {"shader": "Standard", "color": "#3A3036", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.45}},
    "Underside": {"shader": "Standard", "color": "#1C1214", "floats": {"_Glossiness": 0.1}},
    "Rim": {"shader": GLOWC, "color": "#FF9A4A", "floats": {"_Intensity": 0.7, "_Glossiness": 0.4}, "colors": {"_EmissionColor": "#FF7A26"}},
    "Wall": {"shader": "Standard", "color": "#2C2426", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [1, 1], "floats": {"_Glossiness": 0.25}},
    "WallCap": {"shader": GLOW, "color": "#FF7A2A", "floats": {"_Intensity": 0.6}, "colors": {"_EmissionColor": "#FF6A1A"}},
    # warning stripes where a spike set rises: black with glowing yellow bands
    "HatchBlack": {"shader": "Standard", "color": "#121012", "floats": {"_Glossiness": 0.2}},
    "HatchYellow": {"shader": GLOWC, "color": "#FFD21E", "floats": {"_Intensity": 0.8, "_Glossiness": 0.3}, "colors": {"_EmissionColor": "#FFC400"}},
    "Pit": {"shader": "Standard", "color": "#160C0C", "floats": {"_Glossiness": 0.1}},
    # the volcano and the lava sea
    "Lava": {"shader": "Unlit/Color", "color": "#D2380A"},
    "LavaBright": {"shader": "Unlit/Color", "color": "#FFA428"},
    "Crust": {"shader": "Unlit/Color", "color": "#2A0F0A"},
    "Column": {"shader": "Standard", "color": "#2E2628", "floats": {"_Glossiness": 0.15}},
    "Rock": {"shader": "Standard", "color": "#33282A", "floats": {"_Glossiness": 0.15}},
    "RockFar": {"shader": "Unlit/Color", "color": "#3A1C16"},
    "Volcano": {"shader": "Unlit/Color", "color": "#2A1412"},
    "VolcanoRidge": {"shader": "Unlit/Color", "color": "#3E1E18"},
    "LavaFlow": {"shader": GLOW, "color": "#FF5A14", "floats": {"_Intensity": 1.0}, "colors": {"_EmissionColor": "#FF4A0A"}},
    "CraterGlow": {"shader": GLOW, "color": "#FFB040", "floats": {"_Intensity": 1.3}, "colors": {"_EmissionColor": "#FFA030"}},
    "Smoke": {"shader": "Particles/Alpha Blended", "color": [0.22, 0.16, 0.15, 0.7], "mainTexture": "Textures/SoftGlow"},
    "Ember": {"shader": "Particles/Additive", "color": [1.0, 0.55, 0.2, 0.9], "mainTexture": "Textures/SoftGlow"},
    "Obsidian": {"shader": "Standard", "color": "#15101A", "floats": {"_Glossiness": 0.85}},
    "Brazier": {"shader": GLOW, "color": "#FFC060", "floats": {"_Intensity": 1.1}, "colors": {"_EmissionColor": "#FFB040"}},
}

# ---------------------------------------------------------------- the spike beats
# A set rises AMP (from AMP below the floor) at 10, stays up 1 s, sinks at 5, rests 1 s. Its sting (a
# box 1.1 high from 0.2 above the set) reaches a ball on the floor while the set is above -1.3: from
# 0.13 s before it is up until 0.26 s into its sinking.
SLOW_AMP = 4.0          # the slow beat of the single rows: 0.4 + 1 + 0.8 + 1 = 3.2 s, of which 1.81 s clear
BED_AMP = 5.0           # the beds of the ramp lanes: 0.5 + 1 + 1 + 1 = 3.5 s, of which 2.11 s clear
RUN_AMP = 6.0           # the long run's bed: 0.6 + 1 + 1.2 + 1 = 3.8 s, of which 2.41 s clear


def cycle(amp):
    return amp / 10 + 1 + amp / 5 + 1


SLOW_CYCLE = cycle(SLOW_AMP)

SET = 2.4               # a set's plate; its sting is 2.3 square
LANE = 3 * SET          # three sets side by side fill a lane
ROW_GAP = 9.0           # the rows of a bed: a ramp (6 m) and a strip of 3 m between rows
JOG = 9.0                # the ways between the sections
HOLD = 6.0               # a hold before a single row: this far before its middle
CROSS = 11               # and the speed over it
SINGLE_LAUNCH = 0.75     # seconds after a single row is up that the ball sets off
POCKET_STEP = 0.5        # each row of the pockets this much later than the one before
WEAVE_STEP = 0.8         # and of the weave (the half the route takes)
WAVE_LAUNCH = 0.65       # seconds after a bed is up that the ball sets off
CLIMB_LAUNCH = 0.65
RUN_LAUNCH = 0.65

# ---------------------------------------------------------------- helpers

course = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)


def slab(name, cx, cz, w, l, top=0.0, rims="LR", mat=M + "Basalt", thick=0.6, rot=None, pos=None):
    """A path piece w wide (x) and l long (z) whose top is at `top`; flush glowing rims (2 cm above the
    surface) on the sides named in `rims`: L (-x), R (+x), F (-z), B (+z)."""
    o = {"name": name, "position": r3(pos if pos else [cx, top, cz]),
         "components": [{"BoxCollider": {"size": r3([w, thick, l]), "center": [0, -thick / 2, 0]}}],
         "children": [visual("Surface", [0, -thick / 2, 0], [w, thick, l], mat, bevel=0.1),
                      visual("Underside", [0, -thick - 0.7, 0], [max(w - 0.5, 0.3), 1.4, max(l - 0.5, 0.3)], M + "Underside", bevel=0.1)]}
    if rot:
        o["rotation"] = r3(rot)
    o["children"] += edge_rims(rims, w, l, M + "Rim")
    return o


def wall(name, cx, cz, sx, sz, top, height=0.8, below=0.6):
    """A low wall along a path's side whose top is `top`, `height` above it and reaching `below` under
    it (down the side of the path), with a glowing cap."""
    h = height + below
    o = solid(name, [cx, top + height - h / 2, cz], [sx, h, sz], M + "Wall", bevel=0.08)
    o["children"] = [visual("Cap", [0, h / 2 + 0.02, 0], [max(sx - 0.08, 0.1), 0.05, max(sz - 0.08, 0.1)], M + "WallCap", bevel=0.02)]
    return o


def walls(prefix, x, z0, z1, w, top):
    """Walls on both sides of a lane w wide from z0 to z1."""
    for side, nm in ((-1, "WallL"), (1, "WallR")):
        course.append(wall(prefix + nm, x + side * (w / 2 + 0.2), (z0 + z1) / 2, 0.4, z1 - z0, top))


def path(name, pts, w, top, start_rim=False, end_rim=False, mat=M + "Basalt"):
    course.extend(path_slabs(slab, name, pts, w, top, start_rim, end_rim, mat=mat))


def hatch(name, pos, rot=None):
    """The warning mark where a spike set rises: a black square with glowing yellow diagonal bands,
    flush on the floor."""
    kids = [visual("Band", [0, 0.006, 0], [SET - 0.06, 0.012, SET - 0.06], M + "HatchBlack", shape="Box")]
    for k, d in enumerate((-0.8, 0.0, 0.8)):
        length = (SET - 0.2) * 1.41 - abs(d) * 1.41
        kids.append(visual("Stripe%d" % (k + 1), [d * 0.5, 0.014, -d * 0.5], [0.32, 0.012, length], M + "HatchYellow", rot=[0, 45, 0], shape="Box"))
    o = {"name": name, "position": r3(pos), "children": kids}
    if rot:
        o["rotation"] = r3(rot)
    return o


def spike_set(name, pos, amp, delay, rot=None):
    o = {"prefab": "Prefabs/Elements/SpikeSet", "name": name, "position": r3(pos)}
    if rot:
        o["rotation"] = r3(rot)
    fields = {"amplitude": amp, "waitTimeBeforeStart": round(delay % cycle(amp), 3)}
    o["components"] = [{"SpikeSet": fields}]
    return o


def housing(name, x, z, top, w, amp):
    """The dark box under a row's floor that hides its sunk sets."""
    return visual(name, [x, top - 0.6 - (amp - 0.3) / 2, z], [w + 0.1, amp - 0.3, SET + 0.3], M + "Pit", shape="Box")


def row(parent, name, x, z, top, amp, delay):
    """A full-width row of three spike sets across a lane centred on x, at z (in `parent`'s space when
    the row is on a slope). Returns the middle set's name."""
    for k, dx in enumerate((-SET, 0.0, SET)):
        parent.append(hatch("%sHatch%s" % (name, "ABC"[k]), [x + dx, top, z]))
        parent.append(spike_set("%s%s" % (name, "ABC"[k]), [x + dx, top - amp, z], amp, delay))
    parent.append(housing(name + "Housing", x, z, top, LANE, amp))
    return name + "B"


def speed_ramp(name, x, z, top, length=6.0, width=LANE):
    """A speed ramp as wide as the lane: the prefab with its trigger, strip and edges widened, and
    its light switched off (the strip glows by itself)."""
    ov = {"Strip": {"components": [mesh("BevelledBox", [width, 0.06, length], 0.03)]},
          "Edge Left": {"position": [-(width / 2 - 0.08), 0.05, 0]},
          "Edge Right": {"position": [width / 2 - 0.08, 0.05, 0]},
          "Streaks": {"components": [{"ParticleSystem": {"shape": {"scale": [width - 0.8, 0.2, 0.1]}}}]},
          "Glow": {"active": False}}
    kids = []
    for side in (-1, 1):
        for k, cz in enumerate((-1.6, 0.0, 1.6)):
            for lr, (dx, yaw) in enumerate(((-0.38, 45), (0.38, -45))):
                kids.append(visual("ChevronOuter%s%d%s" % ("LR"[(side + 1) // 2], k + 1, "ab"[lr]), [side * 2.4 + dx, 0.07, cz], [0.2, 0.02, 1.1],
                                   "Materials/Elements/RampArrow", rot=[0, yaw, 0], shape="Box"))
    return {"prefab": "Prefabs/Elements/AccelRamp", "name": name, "position": r3([x, top, z]),
            "components": [{"BoxCollider": {"size": r3([width, 1.5, length]), "center": [0, 0.75, 0]}}],
            "overrides": ov, "children": kids}


def hold_beat(name, x, top, z, up, mid, speed=6):
    """Before a single row: hold until its set `name` is up, then until it is half-way into sinking;
    the sting is clear 0.1 s later and stays clear for the rest of the beat."""
    wp(x, top, z, speed, waitFor="Course/" + name, near=r3(up), within=0.05)
    wp(x, top, z + 0.2, speed, waitFor="Course/" + name, near=r3(mid), within=0.35)


def hold_wave(name, x, top, z, down, up, secs, speed=6):
    """Before a row (or a bed): hold until the set `name` is down, then until it is
    up again, then `secs` more, so the ball meets the row just after it has sunk. Both ends of the beat
    last a second, so a slow frame cannot step over them. A hand that sways round the spot counts as
    there within 2 m; the later two points count it as there at once, so that the set is watched from
    the moment its rest is seen and the first frame it is up is the one that counts."""
    wp(x, top, z, speed, waitFor="Course/" + name, near=r3(down), within=0.05, arrive=2.0)
    wp(x, top, z + 0.1, speed, waitFor="Course/" + name, near=r3(up), within=0.05, arrive=8.0)
    wp(x, top, z + 0.2, speed, waitSeconds=secs, arrive=8.0)


columns = []  # (x, top, z) of the basalt columns under the ways

# ---------------------------------------------------------------- the course
# Along +z; each section's checkpoint stands where the way ahead runs along +z.

# 0. The start terrace: two crystals.
path("Start", [(0, -5), (0, 28)], 10, 0, start_rim=True, mat=M + "BasaltTerrace")
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
hint("HelpCheckpoint", [0, 0, 4])
crystal(1, [0, 1, 10])
crystal(2, [1.6, 1, 20])
wp(0, 0, 0, 10, checkpoint="SpawnPoint_Start")
wp(0, 0, 10, 10)
wp(1.6, 0, 20, 9)
wp(0, 0, 27, 8)
columns += [(0, 0, 6), (0, 0, 22)]

# 1. The beat: three full-width rows on the long beat, each half a beat after the one before, with
#    pockets between them to wait in; a crystal in the first pocket.
B0 = 28
BEAT_ROWS = [B0 + 16 + 15 * k for k in range(3)]
B1 = BEAT_ROWS[-1] + 12
course.append(slab("BeatLane", 0, (B0 + B1) / 2, LANE, B1 - B0, 0, rims=""))
walls("Beat", 0, B0 + 6, B1, LANE, 0)
checkpoint("SpawnPoint_Beat", [0, 0, B0 + 4])
hint("HelpSpike", [0, 0, B0 + 7])
wp(0, 0, B0 + 4, 7, checkpoint="SpawnPoint_Beat")
for k, rz in enumerate(BEAT_ROWS):
    nm = row(course, "BeatRow%d" % (k + 1), 0, rz, 0, SLOW_AMP, (SLOW_CYCLE / 2) * k)
    hold_wave(nm, 0, 0, rz - HOLD, [0, -SLOW_AMP, rz], [0, 0, rz], SINGLE_LAUNCH)
    wp(0, 0, rz + 3, CROSS)
    if k == 1:
        wp(1.8, 0, rz + 7, 6)
crystal(3, [0, 1, (BEAT_ROWS[0] + BEAT_ROWS[1]) / 2])
crystal(5, [1.8, 1, (BEAT_ROWS[1] + BEAT_ROWS[2]) / 2])
columns += [(0, 0, z) for z in (B0 + 8, BEAT_ROWS[0] + 7, BEAT_ROWS[1] + 7, BEAT_ROWS[2] + 7)]

# the jog to the first ramp lane
WX = 14.0
path("JogA", [(0, B1), (0, B1 + 6), (WX, B1 + 6), (WX, B1 + 14)], JOG, 0)
wp(0.6, 0, B1 + 3.5, 7)
wp(7, 0, B1 + 6, 7)
wp(WX - 0.6, 0, B1 + 8.5, 7)


def bed(parent, name, x, row_z, top, amp, delay):
    """The rows of a ramp lane as one bed: a single spike set (the element on an empty object) that
    carries every row's sets (their own cycles switched off), so that all its rows rise and sink
    together whatever the frame rate. The hatches and housings stay put. Returns the bed's name."""
    kids = []
    for k, rz in enumerate(row_z):
        for j, dx in enumerate((-SET, 0.0, SET)):
            parent.append(hatch("%sRow%dHatch%s" % (name, k + 1, "ABC"[j]), [x + dx, top, rz]))
            kids.append({"prefab": "Prefabs/Elements/SpikeSet", "name": "Row%d%s" % (k + 1, "ABC"[j]),
                         "position": r3([dx, 0, rz - row_z[0]]), "components": [{"SpikeSet": {"enabled": False}}]})
        parent.append(housing("%sRow%dHousing" % (name, k + 1), x, rz, top, LANE, amp))
    parent.append({"name": name, "position": r3([x, top - amp, row_z[0]]),
                   "components": [{"SpikeSet": {"amplitude": amp, "waitTimeBeforeStart": round(delay % cycle(amp), 3)}}],
                   "children": kids})
    return name


def ramp_lane(prefix, x, z0, top, rows, amp, delay):
    """A walled lane from z0: room for a hold, a run-up ramp, then `rows` rows of one bed, each
    ROW_GAP on, with a ramp between each two. Returns the hold's z, the ramps' z, the rows' z, the
    lane's end and the bed's name."""
    hold_z = z0 + 7.5
    ramp_z = [z0 + 12.0 + ROW_GAP * k for k in range(rows)]          # ramp centres (6 m long)
    row_z = [z0 + 16.5 + ROW_GAP * k for k in range(rows)]           # row centres, 1.5 m after a ramp
    z1 = row_z[-1] + 14.0
    course.append(slab(prefix + "Lane", x, (z0 + z1) / 2, LANE, z1 - z0, top, rims="", mat=M + "LaneFloor"))
    walls(prefix, x, z0 + 4, z1, LANE, top)
    for k in range(rows):
        course.append(speed_ramp("%sRamp%d" % (prefix, k + 1), x, ramp_z[k], top))
    name = bed(course, prefix + "Bed", x, row_z, top, amp, delay)
    return hold_z, ramp_z, row_z, z1, name


# 2. The first bed: a walled lane of speed ramps and three rows that rise and sink together; in their
#    rest only the ramps' speed gets the ball over all three.
Z2 = B1 + 14
checkpoint("SpawnPoint_Wave", [WX, 0, Z2 + 1])
hint("HelpSpeedRamp", [WX, 0, Z2 + 3.5])
wp(WX, 0, Z2 + 1, 7, checkpoint="SpawnPoint_Wave")
hold, rampz, rowz, z1, bname = ramp_lane("Wave", WX, Z2, 0, 3, BED_AMP, 0.4)
crystal(4, [WX, 1, rampz[1]])
hold_wave(bname, WX, 0, hold, [WX, -BED_AMP, rowz[0]], [WX, 0, rowz[0]], WAVE_LAUNCH)
for k in range(3):
    wp(WX, 0, rampz[k], 24)
    wp(WX, 0, rowz[k] + 1.5, 24)
wp(WX, 0, z1 - 2, 10)
columns += [(WX, 0, Z2 + 8), (WX, 0, rowz[1]), (WX, 0, z1 - 4)]
# the run-out terrace
path("WaveOut", [(WX, z1), (WX, z1 + 12)], 10, 0, mat=M + "BasaltTerrace")
columns += [(WX, 0, z1 + 6)]
Z3J = z1 + 12
path("JogB", [(WX, Z3J - 0.01), (WX, Z3J + 5), (0, Z3J + 5), (0, Z3J + 12)], JOG, 0)
wp(WX, 0, z1 + 6, 8)
wp(WX - 0.6, 0, Z3J + 2.5, 7)
wp(7, 0, Z3J + 5, 7)
wp(0.6, 0, Z3J + 7.5, 7)

# 3. The pockets: four rows on alternate beats, each pocket between them long enough to wait in.
Z3 = Z3J + 12
P_ROWS = [Z3 + 12 + 12 * k for k in range(4)]
Z3E = P_ROWS[-1] + 9
course.append(slab("PocketLane", 0, (Z3 + Z3E) / 2, LANE, Z3E - Z3, 0, rims=""))
walls("Pocket", 0, Z3 + 6, Z3E, LANE, 0)
checkpoint("SpawnPoint_Pockets", [0, 0, Z3 + 3])
wp(0, 0, Z3 + 3, 7, checkpoint="SpawnPoint_Pockets")
for k, rz in enumerate(P_ROWS):
    nm = row(course, "PocketRow%d" % (k + 1), 0, rz, 0, SLOW_AMP, 0.9 + POCKET_STEP * k)
    hold_wave(nm, 0, 0, rz - HOLD, [0, -SLOW_AMP, rz], [0, 0, rz], SINGLE_LAUNCH)
    wp(0, 0, rz + 3, CROSS)
crystal(6, [0, 1, (P_ROWS[1] + P_ROWS[2]) / 2])
columns += [(0, 0, Z3 + 6)] + [(0, 0, rz + 5) for rz in P_ROWS]

# the jog to the weave
VX = -14.0
VW = 4 * SET
path("JogC", [(0, Z3E), (0, Z3E + 5), (VX, Z3E + 5), (VX, Z3E + 12)], JOG, 0)
wp(-0.6, 0, Z3E + 2.5, 7)
wp(-7, 0, Z3E + 5, 7)
wp(VX + 0.6, 0, Z3E + 7.5, 7)

# 4. The weave: a wider lane whose rows are split in halves on alternate beats, so that one half of
#    each row is always down; the ball crosses each row on the half that has just sunk.
Z4 = Z3E + 12
W_ROWS = [Z4 + 13 + 14 * k for k in range(4)]
Z4E = W_ROWS[-1] + 10
course.append(slab("WeaveLane", VX, (Z4 + Z4E) / 2, VW, Z4E - Z4, 0, rims=""))
walls("Weave", VX, Z4 + 6, Z4E, VW, 0)
checkpoint("SpawnPoint_Weave", [VX, 0, Z4 + 2])
hint("Hint2_HelpSpike"[6:], [VX, 0, Z4 + 5])
pickups[-1]["name"] = "Hint2_HelpSpike"
wp(VX, 0, Z4 + 2, 7, checkpoint="SpawnPoint_Weave")
for k, rz in enumerate(W_ROWS):
    for j, dx in enumerate((-1.5 * SET, -0.5 * SET, 0.5 * SET, 1.5 * SET)):
        half = 0 if dx < 0 else 1
        side = -1 if k % 2 == 0 else 1                    # the half the route takes: left, right, left, right
        delay = 0.5 + WEAVE_STEP * k + (0 if (half == 1) == (side > 0) else SLOW_CYCLE / 2)
        course.append(hatch("WeaveRow%dHatch%s" % (k + 1, "ABCD"[j]), [VX + dx, 0, rz]))
        course.append(spike_set("WeaveRow%d%s" % (k + 1, "ABCD"[j]), [VX + dx, -SLOW_AMP, rz], SLOW_AMP, delay))
    side = -1 if k % 2 == 0 else 1                        # the half the route takes: left, right, left, right
    nm = "WeaveRow%d%s" % (k + 1, "B" if side < 0 else "C")
    lx = VX + side * SET
    sx = VX + side * 0.5 * SET
    course.append(housing("WeaveRow%dHousing" % (k + 1), VX, rz, 0, VW, SLOW_AMP))
    # a spine between the halves, so a ball crossing on one half cannot stray onto the other
    course.append(wall("WeaveRow%dSpine" % (k + 1), VX, rz - 0.6, 0.4, 5.2, 0, below=0.0))
    hold_wave(nm, lx, 0, rz - HOLD, [sx, -SLOW_AMP, rz], [sx, 0, rz], SINGLE_LAUNCH)
    wp(lx, 0, rz + 3, CROSS)
    if k < 3:
        wp(VX, 0, rz + 7, 6)
crystal(7, [VX + SET, 1, W_ROWS[1] + 3])
columns += [(VX, 0, Z4 + 6)] + [(VX, 0, rz + 6) for rz in W_ROWS]

# the jog to the climb
CX = 0.0
path("JogD", [(VX, Z4E), (VX, Z4E + 5), (CX, Z4E + 5), (CX, Z4E + 12)], JOG, 0)
wp(VX + 0.6, 0, Z4E + 2.5, 7)
wp(-7, 0, Z4E + 5, 7)
wp(CX - 0.6, 0, Z4E + 7.5, 7)

# 5. The climb: a bed of three rows up a walled slope, ramps between the rows.
Z5 = Z4E + 12
CLIMB_RISE = 4.0
checkpoint("SpawnPoint_Climb", [CX, 0, Z5 + 1.5])
wp(CX, 0, Z5 + 1.5, 7, checkpoint="SpawnPoint_Climb")
# flat foot: hold and run-up ramp, then the slope
FOOT = 16.0
course.append(slab("ClimbFoot", CX, Z5 + FOOT / 2, LANE, FOOT, 0, rims="", mat=M + "LaneFloor"))
walls("ClimbFoot", CX, Z5 + 4, Z5 + FOOT, LANE, 0)
course.append(speed_ramp("ClimbRamp1", CX, Z5 + 13.0, 0))
SLOPE_L = 3 * ROW_GAP + 1.0                  # along the slope
ANG = math.degrees(math.asin(CLIMB_RISE / SLOPE_L))
SZ0 = Z5 + FOOT
climb = {"name": "Climb", "position": r3([CX, 0, SZ0]), "rotation": r3([-ANG, 0, 0]), "children": []}
cc = climb["children"]
cc.append(slab("Slope", 0, SLOPE_L / 2, LANE, SLOPE_L, 0, rims="", mat=M + "LaneFloor"))
for side, nm in ((-1, "WallL"), (1, "WallR")):
    cc.append(wall(nm, side * (LANE / 2 + 0.2), SLOPE_L / 2, 0.4, SLOPE_L, 0))
CLIMB_ROWS = [1.5 + ROW_GAP * k for k in range(3)]   # along the slope, from its foot
bed(cc, "Bed", 0, CLIMB_ROWS, 0, BED_AMP, 1.2)
for rz in CLIMB_ROWS[:-1]:
    cc.append(speed_ramp("Ramp%d" % (CLIMB_ROWS.index(rz) + 2), 0, rz + 4.5, 0))
course.append(climb)
RM = rot_matrix([-ANG, 0, 0])


def on_slope(lx, ly, lz):
    v = apply(RM, [lx, ly, lz])
    return [CX + v[0], v[1], SZ0 + v[2]]


hold_wave("Climb/Bed", CX, 0, Z5 + 8.5, on_slope(0, -BED_AMP, 1.5), on_slope(0, 0, 1.5), CLIMB_LAUNCH)
wp(CX, 0, Z5 + 13.0, 24)
for k in range(3):
    p = on_slope(0, 0, 1.5 + ROW_GAP * k + 1.5)
    wp(p[0], p[1], p[2], 24)
    if k < 2:
        q = on_slope(0, 0, 1.5 + ROW_GAP * k + 4.5)
        wp(q[0], q[1], q[2], 24)
crystal(8, on_slope(0, 1, 1.5 + ROW_GAP + 4.5))
TOP = CLIMB_RISE
ZT = SZ0 + SLOPE_L * math.cos(math.radians(ANG))
columns += [(CX, 0, Z5 + 8), (CX, 1.4, SZ0 + 10), (CX, 2.9, SZ0 + 21)]

# the top landing, a crystal off the line, and the jog to the long run
RX = 14.0
path("Landing", [(CX, ZT), (CX, ZT + 16), (RX, ZT + 16), (RX, ZT + 24)], 9, TOP)
crystal(9, [CX - 2, TOP + 1, ZT + 8])
wp(CX, TOP, ZT + 4, 10)
wp(CX - 2, TOP, ZT + 8, 7)
wp(CX - 1.8, TOP, ZT + 13.5, 7)
wp(7, TOP, ZT + 16, 8)
wp(RX - 0.8, TOP, ZT + 18.5, 7)
columns += [(CX, TOP, ZT + 8), (RX, TOP, ZT + 20)]

# 6. The long run: a bed of four rows on the longest beat down a walled lane of ramps, then the goal.
Z6 = ZT + 24
checkpoint("SpawnPoint_Run", [RX, TOP, Z6 + 1])
hint("HelpBirdView", [RX, TOP, Z6 + 3.5])
wp(RX, TOP, Z6 + 1, 7, checkpoint="SpawnPoint_Run")
hold, rampz, rowz, z1, bname = ramp_lane("Run", RX, Z6, TOP, 4, RUN_AMP, 0.2)
crystal(10, [RX, TOP + 1, rampz[2]])
hold_wave(bname, RX, TOP, hold, [RX, TOP - RUN_AMP, rowz[0]], [RX, TOP, rowz[0]], RUN_LAUNCH)
for k in range(4):
    wp(RX, TOP, rampz[k], 24)
    wp(RX, TOP, rowz[k] + 1.5, 24)
wp(RX, TOP, z1 - 2, 10)
columns += [(RX, TOP, Z6 + 8), (RX, TOP, rowz[1]), (RX, TOP, rowz[3]), (RX, TOP, z1 - 4)]
PZ = z1
course.append(slab("Plaza", RX, PZ + 13, 18, 26, TOP, rims="LRB", mat=M + "BasaltTerrace"))
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([RX, TOP, PZ + 15]), "rotation": [0, 0, 0]})
wp(RX, TOP, PZ + 15, 8)
wp(RX, TOP, PZ + 21, 6)
GOAL_Z = PZ + 15
columns += [(RX - 5, TOP, PZ + 6), (RX + 5, TOP, PZ + 6), (RX - 5, TOP, PZ + 20), (RX + 5, TOP, PZ + 20)]

# ---------------------------------------------------------------- scenery: the volcano's flank

LAVA_Y = -42.0
scenery.append(visual("LavaSea", [0, LAVA_Y, 260], [1100, 1, 1100], M + "Lava", shape="Box"))
# crust plates drifting on the lava and bright seams between
for i in range(34):
    x = ((i * 37) % 17 - 8) * 22 + (9 if i % 2 else -9)
    z = -60 + (i * 53) % 620
    s = 16 + (i * 7) % 22
    scenery.append(visual("Crust%02d" % (i + 1), [x, LAVA_Y + 0.6, z], [1, 0.4, 1], M + "Crust", rot=[0, (i * 47) % 360, 0], shape="Cylinder", radius=s, segments=6))
for i in range(10):
    x = (-1 if i % 2 else 1) * (40 + 16 * (i % 4))
    scenery.append(visual("Seam%02d" % (i + 1), [x, LAVA_Y + 0.55, -20 + 55 * i], [3.5, 0.2, 90], M + "LavaBright", rot=[0, 20 * ((i % 3) - 1), 0], shape="Box"))
# basalt columns under the ways
for i, (x, top, z) in enumerate(columns):
    h = top - 2.6 - LAVA_Y
    scenery.append(visual("Column%02d" % (i + 1), [x, LAVA_Y + h / 2, z], [1, h, 1], M + "Column", shape="Cylinder", radius=1.8, segments=6))
# basalt stacks rising out of the lava round the course, some with a glowing vent
for i in range(22):
    side = 1 if i % 2 else -1
    x = side * (44 + 13 * (i % 3)) + (14 if i % 4 == 1 else 0)
    z = -20 + 21 * i
    h = 30 + 9 * ((i * 5) % 4)
    scenery.append(visual("Stack%02d" % (i + 1), [x, LAVA_Y + h / 2, z], [1, h, 1], M + "Rock", shape="Cone", radius=8 + 2 * (i % 3), segments=6))
    if i % 3 == 0:
        # a glowing seam round the stack, a third of the way up
        scenery.append(visual("Vent%02d" % (i + 1), [x, LAVA_Y + h * 0.33, z], [1, 1.2, 1], M + "LavaFlow", shape="Cylinder", radius=(8 + 2 * (i % 3)) * 0.68, segments=6))
# far ridges round the horizon
for i in range(20):
    a = math.radians(-110 + 220 * i / 19)
    d = 430 + 40 * ((i * 7) % 3)
    x, z = d * math.sin(a), 250 + d * math.cos(a)
    if abs(x) < 170 and z > 500:
        continue  # the volcano stands there
    h = 50 + 16 * ((i * 5) % 5)
    scenery.append(visual("Ridge%02d" % (i + 1), [x, LAVA_Y + h / 2 - 10, z], [1, h, 1], M + "RockFar", rot=[0, 17 * i, 0], shape="Cone", radius=55 + 12 * ((i * 3) % 4), segments=7))

# the landmark: the great volcano beyond the goal, its crater glowing, lava running down, a plume
VX, VZ = 0.0, GOAL_Z + 150
VH, VR = 185.0, 165.0
volcano = {"name": "Volcano", "position": r3([VX, LAVA_Y, VZ]), "children": [
    visual("Cone", [0, VH / 2, 0], [1, VH, 1], M + "Volcano", shape="Cone", radius=VR, segments=14),
    visual("Shoulder", [-70, 40, -30], [1, 80, 1], M + "VolcanoRidge", shape="Cone", radius=110, segments=10),
    visual("ShoulderR", [90, 30, -10], [1, 60, 1], M + "VolcanoRidge", shape="Cone", radius=90, segments=10),
    visual("CraterRim", [0, VH * 0.86, 0], [1, 1, 1], M + "VolcanoRidge", shape="Torus", radius=VR * 0.15, innerRadius=4, segments=20),
    visual("CraterGlow", [0, VH * 0.86 + 0.5, 0], [1, 2, 1], M + "CraterGlow", shape="Cylinder", radius=VR * 0.14, segments=16)]}
# lava flows down the near face: thin glowing strips laid along the cone's slope
slope_deg = math.degrees(math.atan2(VR, VH))
for k, (yaw, length, w) in enumerate(((-8, 150, 6), (14, 120, 4.5), (-26, 100, 4), (30, 80, 3.5), (2, 90, 3))):
    ry = math.radians(180 + yaw)
    # from the crater lip down the face towards the viewer (-z)
    top = [VR * 0.14 * math.sin(ry), VH * 0.86, VR * 0.14 * math.cos(ry)]
    d = [math.sin(ry) * math.sin(math.radians(slope_deg)), -math.cos(math.radians(slope_deg)), math.cos(ry) * math.sin(math.radians(slope_deg))]
    mid = [top[i] + d[i] * length / 2 for i in range(3)]
    volcano["children"].append(visual("Flow%d" % (k + 1), mid, [w, 1.0, length], M + "LavaFlow", rot=[90 - slope_deg, 180 + yaw, 0], shape="Box"))
volcano["children"].append({"name": "Plume", "position": r3([0, VH * 0.86 + 4, 0]), "rotation": [-90, 0, 0], "components": [
    {"ParticleSystem": {
        "main": {"duration": 5, "loop": True, "prewarm": True, "startLifetime": {"mode": "TwoConstants", "constantMin": 14, "constantMax": 18},
                 "startSpeed": {"mode": "TwoConstants", "constantMin": 5, "constantMax": 8},
                 "startSize": {"mode": "TwoConstants", "constantMin": 22, "constantMax": 34},
                 "startRotation": {"mode": "TwoConstants", "constantMin": 0, "constantMax": 360},
                 "startColor": {"mode": "TwoColors", "colorMin": "#3A2A26", "colorMax": "#5A3A30"},
                 "maxParticles": 24, "simulationSpace": "World"},
        "emission": {"rateOverTime": {"constantMax": 1.4}},
        "shape": {"shapeType": "Cone", "angle": 14, "radius": 12},
        "colorOverLifetime": {"enabled": True, "color": {"mode": "Gradient", "gradientMax": {
            "colors": [{"color": [1, 0.6, 0.4], "time": 0}, {"color": [1, 1, 1], "time": 0.3}, {"color": [1, 1, 1], "time": 1}],
            "alphas": [{"alpha": 0, "time": 0}, {"alpha": 0.85, "time": 0.12}, {"alpha": 0, "time": 1}]}}},
        "sizeOverLifetime": {"enabled": True, "size": {"mode": "Curve", "curveMultiplier": 1, "curveMax": {
            "keyframes": [{"time": 0, "value": 0.5}, {"time": 1, "value": 2.6}]}}}}},
    {"ParticleSystemRenderer": {"sharedMaterial": M + "Smoke"}}]})
scenery.append(volcano)


def embers(name, pos, scale):
    return {"name": name, "position": r3(pos), "rotation": [-90, 0, 0], "components": [
        {"ParticleSystem": {
            "main": {"duration": 4, "loop": True, "prewarm": True, "startLifetime": {"mode": "TwoConstants", "constantMin": 6, "constantMax": 9},
                     "startSpeed": {"mode": "TwoConstants", "constantMin": 3, "constantMax": 6},
                     "startSize": {"mode": "TwoConstants", "constantMin": 0.5, "constantMax": 1.1},
                     "startColor": {"mode": "TwoColors", "colorMin": "#FF7A2A", "colorMax": "#FFC050"},
                     "maxParticles": 40, "simulationSpace": "World"},
            "emission": {"rateOverTime": {"constantMax": 5}},
            "shape": {"shapeType": "Box", "scale": r3(scale)},
            "colorOverLifetime": {"enabled": True, "color": {"mode": "Gradient", "gradientMax": {
                "colors": [{"color": [1, 1, 1], "time": 0}, {"color": [1, 0.5, 0.3], "time": 1}],
                "alphas": [{"alpha": 0, "time": 0}, {"alpha": 1, "time": 0.1}, {"alpha": 0, "time": 1}]}}}}},
        {"ParticleSystemRenderer": {"sharedMaterial": M + "Ember"}}]}


# sparks rising from the lava beside the course
scenery.append(embers("EmbersA", [-22, LAVA_Y + 1, 90], [30, 60, 1]))
scenery.append(embers("EmbersB", [26, LAVA_Y + 1, 250], [30, 60, 1]))

# obsidian braziers at the goal plaza's corners
for i, (dx, dz) in enumerate(((-7.5, 3), (7.5, 3), (-7.5, 24), (7.5, 24))):
    scenery.append({"name": "Brazier%d" % (i + 1), "position": r3([RX + dx, TOP, PZ + dz]), "children": [
        visual("Foot", [0, 0.9, 0], [1, 1.8, 1], M + "Obsidian", shape="Cylinder", radius=0.45, segments=6),
        visual("Bowl", [0, 2.0, 0], [1, 0.5, 1], M + "Obsidian", shape="Cylinder", radius=0.8, segments=6),
        visual("Fire", [0, 2.45, 0], [1, 0.6, 1], M + "Brazier", shape="Cone", radius=0.6, segments=6)]})

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [46, 28, -36], "rotation": [8, -31, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 1100, "clearFlags": "Skybox",
                                "skyTopColor": "#14070A", "skyHorizonColor": "#C8501E", "skyBottomColor": "#3A0E06"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 45, "camSpeed": 10, "distanceBirdView": 34}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.46, 0.30, 0.28], "ambientEquatorColor": [0.50, 0.28, 0.18],
        "ambientGroundColor": [0.42, 0.16, 0.08], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
        "fogColor": "#5A2012", "fogStartDistance": 90, "fogEndDistance": 900}}]},
    {"name": "Sun", "rotation": [42, -25, 0], "components": [{"Light": {"type": "Directional", "color": "#FFC8A0", "intensity": 0.9}}]},
    {"name": "LavaLight", "rotation": [-55, 160, 0], "components": [{"Light": {"type": "Directional", "color": "#FF6A24", "intensity": 0.55}}]},
    *level_objects(course, pickups, scenery, [0, -14, 260], [1100, 2, 1100]),
]}

HEADER = """// Level15, "Spike Run": a volcano's flank, written by tools/Courses/Level15/build.py (edit the script, not this file).
// Rows of spike sets across the way keep a beat: single rows to time, beds of rows down walled lanes of speed
// ramps (a bed's rows rise and sink together; only the ramps' speed crosses a whole bed in one rest), rows with
// pockets between, a weave over rows split into halves on opposite beats, a bed up a slope and a long bed.
"""
write_scene("Level15", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level15, written by tools/Courses/Level15/build.py: the way's centre line,
// the speed towards each point, the checkpoints, and before each row (or bed) a hold until the set it
// watches is down, then until it is up, then a set time more, so the ball meets the row as it has sunk.
"""
write_route("Level15", ROUTE_HEADER, route)

write_materials("Level15", MATERIALS)

print("objects: course %d, pickups %d, scenery %d, waypoints %d, materials %d; goal at z %.1f, slope %.1f°"
      % (len(course), len(pickups), len(scenery), len(route), len(MATERIALS), GOAL_Z, ANG))
