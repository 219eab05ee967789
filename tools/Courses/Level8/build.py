#!/usr/bin/env python3
"""Writes Level8, "Laser Halls": content/Scenes/Level8.scene.json and content/Levels/Level8.route.json.

Neon halls hung over a city at night. Laser gates that blink on a beat (a shuttle block pressing a
hidden switch pad, which drives the gate's `Holder`), and switch pads that light hologram bridges:
first each alone, then a pad that lights a bridge and holds the gate beyond it off for the same
seconds, then a bridge to a pylon with a blinking gate and a second pad for the bridge on. Run it
from the repository root:  python3 tools/Courses/Level8/build.py
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import beam_gate, level_objects, markers, r3, solid, visual, write_route, write_scene  # noqa: E402

M = "Materials/Level8/"

# ---------------------------------------------------------------- small helpers


def slab(name, cx, cz, w, l, top=0.0, end_rims=(False, False), pillars=True):
    """A path piece w wide (x) and l long (z) whose top is at `top`: a glossy tiled deck on a dark
    ledge, cyan lines painted flush along its long sides (and its open ends when asked), and pillars
    down into the city."""
    thick = 0.6
    o = {"name": name, "position": r3([cx, top, cz]),
         "components": [{"BoxCollider": {"size": r3([w, thick, l]), "center": [0, -thick / 2, 0]}}],
         "children": [visual("Surface", [0, -0.15, 0], [w, 0.3, l], M + "Deck", bevel=0.08),
                      visual("Ledge", [0, -0.45, 0], [w - 0.1, 0.3, l - 0.1], M + "Ledge", bevel=0.05),
                      visual("EdgeLeft", [-(w / 2 - 0.14), -0.01, 0], [0.16, 0.06, l], M + "Rim", bevel=0.02),
                      visual("EdgeRight", [w / 2 - 0.14, -0.01, 0], [0.16, 0.06, l], M + "Rim", bevel=0.02)]}
    for k, side in enumerate((-1, 1)):
        if end_rims[k]:
            o["children"].append(visual("EdgeBack" if side > 0 else "EdgeFront", [0, -0.01, side * (l / 2 - 0.14)], [w, 0.06, 0.16], M + "Rim", bevel=0.02))
    if pillars:
        n = max(1, int(l // 14))
        for i in range(n):
            zz = -l / 2 + l * (i + 0.5) / n
            for sx in ((-w / 2 + 1.2, w / 2 - 1.2) if w >= 7 else (0,)):
                o["children"].append(visual("Pillar", [sx, -0.6 - PILLAR / 2, zz], [0.8, PILLAR, 0.8], M + "Post", bevel=0.05))
                o["children"].append(visual("PillarBand", [sx, -3.0, zz], [0.86, 0.18, 0.86], M + "NeonMagenta", bevel=0.03))
    return o


PILLAR = 40.0
course = []
elements = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)


GATE_WAIT = 3.4   # how far before a gate's beams the route waits: a trembling hand drifts a metre or more


def gate_wait(x, top, zg, speed, gate):
    """Hold before the gate at zg until it is on, then until it is off: the ball starts as it goes off."""
    wp(x, top, zg - GATE_WAIT - 0.2, speed, waitActive="Elements/%s/Beams" % gate)
    wp(x, top, zg - GATE_WAIT, speed, waitInactive="Elements/%s/Beams" % gate)


def laser_gate(name, z, half, heights=(0.35, 0.95), top=0.0):
    """A full-width laser gate across the path at z: emitters on the left post pointing +x, the beams
    ending on the catcher post on the right. The beams sit under a `Holder` (its first child "Beams")."""
    elements.append(beam_gate(name, z, half, heights, top, M + "Post", M + "Warning", M + "Warning"))


def metronome(name, gate, x, z, delay=0.0, top=0.0):
    """The beat of a blinking gate: a shuttle block on a pedestal beside the path dips into a switch
    pad every 3 s and rests there; the gate is off from its entry until 0.8 s after it has left (about
    1.8 s in every 3). The pad's long hold (not a tenth of a second: a frame may be longer than that on
    a slow machine, and the pad would then let the gate on while the block still rests in it) keeps
    the beat the same at any frame rate."""
    elements.append(solid(name + "Pedestal", [x, top + 0.5, z], [2.6, 1.0, 2.6], M + "Post", bevel=0.08))
    elements.append(visual(name + "PedestalBand", [x, top + 0.9, z], [2.66, 0.12, 2.66], M + "Warning", bevel=0.03))
    elements.append(visual(name + "Column", [x, top - PILLAR / 2, z], [1.2, PILLAR, 1.2], M + "Post", bevel=0.05))
    elements.append({"prefab": "Prefabs/Elements/SwitchPad", "name": name + "Pad", "position": r3([x, top + 1.0, z]),
                     "components": [{"TriggerControl": {"target": {"ref": "Elements/" + gate}, "functionName": "SetLeave", "duration": 0.8}}]})
    elements.append({"prefab": "Prefabs/Elements/MoveUniformlyBackAndForth", "name": name, "position": r3([x, top + 1.8, z]),
                     "components": [{"MoveUniformlyBackAndForth": {"endOffset": [0, 2.5, 0], "speed": 2.5, "stopTimeAtTerminal": 0.5,
                                                                   "waitTimeBeforeStart": delay}}],
                     "addComponents": [{"Rigidbody": {"isKinematic": True, "useGravity": False}}]})


def pad(name, target, fn, pos, duration, hidden=False):
    o = {"prefab": "Prefabs/Elements/SwitchPad", "name": name, "position": r3(pos),
         "components": [{"TriggerControl": {"target": {"ref": "Elements/" + target}, "functionName": fn, "duration": duration}}]}
    if hidden:
        o["overrides"] = {"Base": {"active": False}, "Light": {"active": False}, "Rim": {"active": False}}
    elements.append(o)


def bridge(name, z0, width=5.0, top=0.0, climb=0.0):
    """A hologram bridge `width` wide and 10 long from z0 along +z, its top at `top`, climbing `climb` degrees."""
    w = width
    elements.append({"prefab": "Prefabs/Elements/BridgeHologram", "name": name, "position": r3([0, top - 0.15, z0]), "rotation": [-climb, 0, 0], "overrides": {
        "Bridge": {"components": [{"ProceduralMesh": {"size": [w, 0.3, 10]}}, {"BoxCollider": {"size": [w, 0.3, 10]}}]},
        "Bridge/Edge Left": {"position": [-(w / 2 - 0.03), 0.17, 0]}, "Bridge/Edge Right": {"position": [w / 2 - 0.03, 0.17, 0]},
        "Bridge/Shimmer": {"components": [{"ParticleSystem": {"shape": {"scale": [w - 0.2, 0.05, 9.6]}}}]},
        "Emitter Near": {"components": [{"ProceduralMesh": {"size": [w + 0.4, 0.4, 0.4]}}]},
        "Emitter Lamp": {"components": [{"ProceduralMesh": {"size": [w, 0.04, 0.12]}}]},
        "Appear": {"components": [{"ParticleSystem": {"shape": {"scale": [w, 0.2, 10]}}}]}}})


# ---------------------------------------------------------------- the course

# 1. Entry hall: a wide deck, the first two crystals, the hint for lasers.
course.append(slab("Entry", 0, 10, 10, 28, end_rims=(True, False)))      # z -4 .. 24
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
crystal(1, [0, 1, 8])
crystal(2, [3, 1, 17])
hint("HelpLaser", [0, 0, 12])
wp(0, 0, 0, 11, checkpoint="SpawnPoint_Start")
wp(0, 0, 8, 11)
wp(3, 0, 17, 9)
wp(0, 0, 23, 9)

# 2. Pulse lane: two gates on a beat, half a beat apart; a crystal between them.
course.append(slab("PulseLane", 0, 44, 8, 40))                          # z 24 .. 64
checkpoint("SpawnPoint_Pulse", [0, 0, 27])
laser_gate("GateA", 34, 4.0)
metronome("BeatA", "GateA", -6.6, 34)
laser_gate("GateB", 44, 4.0)
metronome("BeatB", "GateB", 6.6, 44, delay=1.45)
crystal(3, [0, 1, 39])
crystal(4, [-2, 1, 52])
wp(0, 0, 27, 8, checkpoint="SpawnPoint_Pulse")
gate_wait(0, 0, 34, 7, "GateA")
wp(0, 0, 39, 7)
gate_wait(0, 0, 44, 7, "GateB")
wp(-2, 0, 52, 8)

# 3. The first bridge: a pad lights a 10 m bridge over the drop (5 s after the ball leaves it).
checkpoint("SpawnPoint_Bridge", [0, 0, 55])
hint("HelpBridge", [0, 0, 57.5])
pad("Switch1", "Bridge1", "SetEnable", [0, 0, 61.5], 5)
bridge("Bridge1", 64)
crystal(5, [0, 1, 69])
course.append(slab("Island1", 0, 83, 10, 18, end_rims=(True, True)))     # z 74 .. 92
wp(0, 0, 55, 8, checkpoint="SpawnPoint_Bridge")
wp(0, 0, 61.5, 5, waitActive="Elements/Bridge1/Bridge")
wp(0, 0, 69, 7)
wp(0, 0, 76, 8)

# 4. The relay: one pad lights the bridge and holds the gate beyond it off for the same 5 s.
checkpoint("SpawnPoint_Relay", [0, 0, 78])
hint("HelpSwitch", [0, 0, 81])
pad("Switch2", "Bridge2", "SetEnable", [0, 0, 87], 5)
pad("Switch2Gate", "GateR", "SetLeave", [0, 0, 87], 5, hidden=True)
bridge("Bridge2", 92)
crystal(6, [0, 1, 97])
course.append(slab("Island2", 0, 110, 10, 16, end_rims=(True, False)))    # z 102 .. 118
laser_gate("GateR", 104.5, 5.0, heights=(0.35, 0.95, 1.55))
wp(0, 0, 78, 8, checkpoint="SpawnPoint_Relay")
wp(0, 0, 87, 5, waitActive="Elements/Bridge2/Bridge", waitInactive="Elements/GateR/Beams")
wp(0, 0, 97, 8)
wp(0, 0, 106, 8)

# 5. Crossfire: a 6 m lane crossed by three gates on one beat 8 m apart, each 1.33 s after the one
# before, so that a ball rolling at 6 m/s finds every one of them off; each gap is safe to wait in.
checkpoint("SpawnPoint_Crossfire", [0, 0, 112])
course.append(slab("Crossfire", 0, 134, 6, 32))                          # z 118 .. 150
XGATES = (124.0, 132.0, 140.0)
for k, zg in enumerate(XGATES):
    name = "GateX%d" % (k + 1)
    laser_gate(name, zg, 3.0)
    metronome("BeatX%d" % (k + 1), name, -5.4 if k % 2 == 0 else 5.4, zg, delay=round(4.0 / 3 * k, 2))
crystal(7, [0, 1, 135])
wp(0, 0, 112, 8, checkpoint="SpawnPoint_Crossfire")
for k, zg in enumerate(XGATES):
    if k == 2:
        wp(0, 0, 135, 6)
    gate_wait(0, 0, zg, 6, "GateX%d" % (k + 1))
wp(0, 0, 147, 7)

# 6. The pylons: a bridge to a narrow pylon with a gate on a beat and a pad for the next bridge, which
# climbs to a second pylon with its own gate and pad, and a last bridge up to the finale.
course.append(slab("Island3", 0, 156, 10, 12, end_rims=(True, True)))     # z 150 .. 162
checkpoint("SpawnPoint_Pylon", [0, 0, 155])
pad("Switch3", "Bridge3", "SetEnable", [0, 0, 159.5], 5)
bridge("Bridge3", 162)
wp(0, 0, 155, 8, checkpoint="SpawnPoint_Pylon")
wp(0, 0, 159.5, 5, waitActive="Elements/Bridge3/Bridge")
wp(0, 0, 168, 7)

CLIMB = 8.0
RISE = 10 * math.sin(math.radians(CLIMB)) - 0.15 * (1 - math.cos(math.radians(CLIMB)))
RUN = 10 * math.cos(math.radians(CLIMB)) - 0.15 * math.sin(math.radians(CLIMB))


def pylon(k, z0, length, top, gate_z, delay, pad_z, crystal_at=None):
    course.append(slab("Pylon%d" % k, 0, z0 + length / 2, 6, length, top=top, pillars=False))
    course.append(visual("Pylon%dColumn" % k, [0, top - 0.6 - PILLAR / 2, z0 + length / 2], [3.0, PILLAR, 3.0], M + "Post", bevel=0.1))
    for j, yy in enumerate((-2.0, -5.0, -8.0)):
        course.append(visual("Pylon%dBand%d" % (k, j + 1), [0, top + yy, z0 + length / 2], [3.1, 0.3, 3.1], M + "NeonCyan", bevel=0.05))
    gate = "GateP%d" % k
    laser_gate(gate, gate_z, 3.0, top=top)
    metronome("BeatP%d" % k, gate, -5.4 if k == 1 else 5.4, gate_z, delay=delay, top=top)
    pad("Switch%d" % (3 + k), "Bridge%d" % (3 + k), "SetEnable", [0, top, pad_z], 5)
    return gate


T1 = 0.0
Z1 = 172.0
PL = 14.0                                                                # each pylon's length
G1 = pylon(1, Z1, PL, T1, Z1 + 6, 0.0, Z1 + 12.5)
crystal(8, [0, T1 + 1, Z1 + 6 - GATE_WAIT])
checkpoint("SpawnPoint_Pylon2", [0, T1, Z1 + 9.5])
bridge("Bridge4", Z1 + PL, width=4.0, top=T1, climb=CLIMB)
T2 = T1 + RISE
Z2 = Z1 + PL + RUN
G2 = pylon(2, Z2, PL, T2, Z2 + 6, 1.5, Z2 + 12.5)
crystal(9, [0, T1 + RISE / 2 + 1, Z1 + PL + RUN / 2])
bridge("Bridge5", Z2 + PL, width=4.0, top=T2, climb=CLIMB)
T3 = T2 + RISE
Z3 = Z2 + PL + RUN
gate_wait(0, T1, Z1 + 6, 6, G1)
wp(0, T1, Z1 + 9.5, 6, checkpoint="SpawnPoint_Pylon2")
wp(0, T1, Z1 + 12.5, 5, waitActive="Elements/Bridge4/Bridge")
wp(0, T1 + RISE / 2, Z1 + PL + RUN / 2, 7)
gate_wait(0, T2, Z2 + 6, 6, G2)
wp(0, T2, Z2 + 12.5, 5, waitActive="Elements/Bridge5/Bridge")
wp(0, T2 + RISE / 2, Z2 + PL + RUN / 2, 7)

# 7. The finale: a wide plaza up on the last pylon's level, a last gate on a beat, two crystals off
# the straight line, the goal.
FZ = Z3
course.append(slab("Finale", 0, FZ + 15, 12, 30, top=T3, end_rims=(False, True)))
checkpoint("SpawnPoint_Finale", [0, T3, FZ + 3])
laser_gate("GateD", FZ + 14, 6.0, heights=(0.35, 0.95, 1.55), top=T3)
metronome("BeatD", "GateD", 8.6, FZ + 14, delay=0.7, top=T3)
crystal(10, [4, T3 + 1, FZ + 19])
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([0, T3, FZ + 25]), "rotation": [0, 0, 0]})
wp(0, T3, FZ + 3, 8, checkpoint="SpawnPoint_Finale")
gate_wait(-2, T3, FZ + 14, 7, "GateD")
wp(4, T3, FZ + 19, 8)
wp(0, T3, FZ + 25, 9)
wp(0, T3, FZ + 28, 7)

# ---------------------------------------------------------------- scenery: a city at night far below

CITY_Y = -46.0
scenery.append(visual("Street", [0, CITY_Y, 110], [600, 1, 600], M + "Street", shape="Box"))
towers = []
import random
rng = random.Random(8)
for i in range(34):
    while True:
        x = rng.uniform(-120, 120)
        z = rng.uniform(-60, 300)
        if abs(x) > 16:
            break
    w = rng.uniform(8, 16)
    # near the path the roofs stay well below it, so the drop reads; the far ones frame the sky
    h = rng.uniform(8, 22) if abs(x) < 60 else rng.uniform(36, 72)
    towers.append((x, z, w, h))
for i, (x, z, w, h) in enumerate(towers):
    t = {"name": "Tower%02d" % (i + 1), "position": r3([x, CITY_Y, z]), "children": [
        visual("Block", [0, h / 2, 0], [w, h, w], M + "Tower", shape="Box")]}
    for j in range(int(h // 9)):
        mat = M + ("Window" if (i + j) % 3 else "NeonCyan")
        t["children"].append(visual("Windows%d" % (j + 1), [0, 5 + 9 * j, 0], [w + 0.12, 0.6, w + 0.12], mat, shape="Box"))
    if i % 4 == 0 and abs(x) >= 60:
        t["children"].append(visual("Crown", [0, h + 0.4, 0], [w * 0.6, 0.8, w * 0.6], M + "NeonMagenta", shape="Box"))
    scenery.append(t)
# neon avenues between the blocks
for i, (x, z, w, l) in enumerate(((-40, 120, 3, 460), (40, 120, 3, 460), (0, 40, 300, 3), (0, 170, 300, 3))):
    scenery.append(visual("Avenue%d" % (i + 1), [x, CITY_Y + 0.55, z], [w * 0.7, 0.1, l], M + "Avenue", shape="Box"))
# the landmark: a great magenta ring standing over the pylon crossing, on two legs
RING = [0, 8, 180]
scenery.append({"name": "NeonRing", "position": r3(RING), "children": [
    visual("Ring", [0, 0, 0], None, M + "NeonMagenta", rot=[90, 0, 0], shape="Torus", radius=19, innerRadius=0.7, segments=64),
    visual("InnerRing", [0, 0, 0], None, M + "NeonCyan", rot=[90, 0, 0], shape="Torus", radius=17.2, innerRadius=0.25, segments=64)]})
for side in (-1, 1):
    scenery.append(visual("RingLeg%s" % ("L" if side < 0 else "R"), [side * 19, (RING[1] - 19 + CITY_Y) / 2, RING[2]], [1.6, RING[1] - 19 - CITY_Y, 1.6], M + "Post", bevel=0.1))
# a far spire with cyan bands, seen from the start hall
SP = [-70, CITY_Y, 120]
spire = {"name": "Spire", "position": r3(SP), "children": [visual("Shaft", [0, 60, 0], [1, 120, 1], M + "Tower", shape="Cylinder", radius=4, segments=16),
                                                        visual("Tip", [0, 126, 0], [1, 12, 1], M + "NeonMagenta", shape="Cone", radius=2.5, segments=16)]}
for k in range(6):
    spire["children"].append(visual("Band%d" % (k + 1), [0, 30 + 15 * k, 0], [1, 1.2, 1], M + "NeonCyan", shape="Cylinder", radius=4.3, segments=16))
scenery.append(spire)
# a horizon of far blocks against the sky
for i in range(12):
    a = math.radians(15 + 30 * i)
    x, z = 270 * math.cos(a), 110 + 270 * math.sin(a)
    scenery.append(visual("Skyline%d" % (i + 1), [x, CITY_Y + 30, z], [70, 60 + 20 * (i % 3), 30], M + "Distant", rot=[0, -math.degrees(a) + 90, 0], shape="Box"))

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [30, 24, 250], "rotation": [14, 197, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 460, "clearFlags": "Skybox",
                                "skyTopColor": "#060414", "skyHorizonColor": "#5A1C78", "skyBottomColor": "#12082A"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 42, "camSpeed": 10, "distanceBirdView": 36}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.42, 0.38, 0.72], "ambientEquatorColor": [0.46, 0.3, 0.6],
        "ambientGroundColor": [0.12, 0.1, 0.22], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
        "fogColor": "#2A1446", "fogStartDistance": 60, "fogEndDistance": 360}}]},
    {"name": "Moon", "rotation": [40, 150, 0], "components": [{"Light": {"type": "Directional", "color": "#B9C4FF", "intensity": 0.85}}]},
    {"name": "Fill", "rotation": [25, 320, 0], "components": [{"Light": {"type": "Directional", "color": "#FF6ED8", "intensity": 0.45}}]},
    *level_objects(course, pickups, scenery, [0, -12, 110], [600, 2, 600], elements=elements),
]}

HEADER = """// Level8, "Laser Halls": neon halls over a city at night, written by tools/Courses/Level8/build.py.
// Laser gates blink on a beat (a shuttle block pressing a hidden pad drives each gate's holder); switch
// pads light hologram bridges; one pad lights a bridge and holds the gate beyond it off; a bridge leads
// to a pylon with a gate on a beat and a second pad for the bridge on.
"""
write_scene("Level8", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level8, written by tools/Courses/Level8/build.py: the path's centre
// line, the speed to hold towards each point, the checkpoints, the holds before each gate (until it is
// on, then until it is off: the ball starts as it goes off) and at each pad (until its bridge shows).
"""
write_route("Level8", ROUTE_HEADER, route)

print("objects: course %d, elements %d, pickups %d, scenery %d, waypoints %d" % (len(course), len(elements), len(pickups), len(scenery), len(route)))
