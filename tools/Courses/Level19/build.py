#!/usr/bin/env python3
"""Writes Level19, "Summit": content/Scenes/Level19.scene.json, content/Levels/Level19.route.json and
content/Materials/Level19/.

The final climb under an aurora: from a base camp above a sea of cloud up a mountain's ledges to the
summit, each element of the game met once more behind its own checkpoint, each a little harder: a
speed ramp up a slope, a climbing chain of jump pads, crumbling tiles, a ferry over a chasm, spike rows
with one free lane each, a laser gate on a beat, a switch pad and a light bridge, a turning bridge, a
teleporter up a cliff and a one-way lift onto the summit, where the goal stands under a glowing spire.
Run it from the repository root:  python3 tools/Courses/Level19/build.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import (edge_rims, level_objects, markers, mesh, pressed_gate, r3, renderer, solid,  # noqa: E402
                        switched_bridge, throw, visual, write_materials, write_route, write_scene)

M = "Materials/Level19/"

# ---------------------------------------------------------------- materials


def glow(color, emission, intensity, lit=True, gloss=0.3):
    m = {"shader": "Custom/SelfIlluminColorAdjustable" if lit else "Custom/SelfIlluminSimpleAdjustable",
         "color": color, "floats": {"_Intensity": intensity}, "colors": {"_EmissionColor": emission}}
    if lit:
        m["floats"]["_Glossiness"] = gloss
    return m


MATERIALS = {
    "Path": {"shader": "Standard", "color": "#B2ACCB", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    "PathCamp": {"shader": "Standard", "color": "#C3C2D6", "mainTexture": "Textures/PathTile", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.3}},
    "Rim": glow("#2FE07A", "#40FF90", 0.6),
    "Underside": {"shader": "Standard", "color": "#1B2033", "floats": {"_Glossiness": 0.1}},
    "Rock": {"shader": "Standard", "color": "#343B52", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.25, 1], "floats": {"_Glossiness": 0.12}},
    "RockBand": glow("#2A8C7A", "#2FE0B0", 0.35),
    "Wall": {"shader": "Standard", "color": "#4A5170", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.2}},
    "WallCap": glow("#6CE8C8", "#5CFFD0", 0.45),
    "Deck": {"shader": "Standard", "color": "#E3A72E", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    "DeckRim": glow("#FFD84A", "#FFD040", 0.6),
    "Keel": {"shader": "Standard", "color": "#4A3418", "floats": {"_Glossiness": 0.1}},
    "Turn": {"shader": "Standard", "color": "#E0621E", "mainTexture": "Textures/PathTileFine", "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    "TurnStripe": {"shader": "Standard", "color": "#FFF4E0", "floats": {"_Glossiness": 0.3}},
    "Crumble": dict(glow("#FF7A1E", "#FF5A0A", 0.3, gloss=0.25), mainTexture="Textures/PathTileFine", mainTextureScale=[0.5, 0.5]),
    "PadRing": glow("#FF5A0A", "#FF6A00", 0.5),
    "WarnBand": {"shader": "Standard", "color": "#14090A", "floats": {"_Glossiness": 0.1}},
    "WarnStripe": glow("#FF6A14", "#FF4A00", 0.9),
    "GatePost": {"shader": "Standard", "color": "#262B3E", "floats": {"_Glossiness": 0.4}},
    "GateBand": glow("#FFB020", "#FFA010", 0.6),
    "CloudSea": {"shader": "Standard (Specular)", "color": "#0B1126", "floats": {"_Glossiness": 0.55}, "colors": {"_SpecColor": [0.12, 0.3, 0.26]}},
    "Cloud": {"shader": "Standard", "color": "#26304F", "floats": {"_Glossiness": 0.02}},
    "PeakRock": {"shader": "Standard", "color": "#252B40", "floats": {"_Glossiness": 0.08}},
    "PeakRockFar": {"shader": "Standard", "color": "#2E3A5A", "floats": {"_Glossiness": 0.05}},
    "Snow": {"shader": "Standard", "color": "#D8E4F4", "floats": {"_Glossiness": 0.25}},
    "SnowFar": {"shader": "Standard", "color": "#9FB4D2", "floats": {"_Glossiness": 0.1}},
    "AuroraGreen": {"shader": "Particles/Additive", "color": [0.25, 1.0, 0.55, 0.7], "mainTexture": "Textures/SoftGlow"},
    "AuroraTeal": {"shader": "Particles/Additive", "color": [0.15, 0.75, 0.9, 0.45], "mainTexture": "Textures/SoftGlow"},
    "AuroraViolet": {"shader": "Particles/Additive", "color": [0.7, 0.35, 1.0, 0.4], "mainTexture": "Textures/SoftGlow"},
    "Star": glow("#FFFFFF", "#E8F0FF", 1.0, lit=False),
    "Ice": {"shader": "Standard (Specular)", "color": "#8FD6F0", "floats": {"_Glossiness": 0.85}, "colors": {"_SpecColor": [0.5, 0.6, 0.7]}},
    "SpireCrown": glow("#9CFFE0", "#6CFFD0", 1.0, lit=False),
    "SpireRing": glow("#C49CFF", "#B080FF", 0.8, lit=False),
    "Lamp": glow("#D8FFF0", "#9CFFD8", 0.9, lit=False),
    "Flag": glow("#FF5A3C", "#FF4A2A", 0.35),
    "FlagBlue": glow("#3C8CFF", "#2A70FF", 0.35),
    "FlagGold": glow("#FFC83C", "#FFB020", 0.35),
    "Tent": {"shader": "Standard", "color": "#E8662A", "floats": {"_Glossiness": 0.3}},
}

# ---------------------------------------------------------------- small helpers

course = []
pickups = []
scenery = []
route = []
wp, crystal, checkpoint, hint = markers(route, pickups)
CLOUD_Y = -48.0


def slab(name, cx, cz, w, l, top=0.0, pitch=0.0, mat=M + "Path", thick=0.6, edge_sides=(True, True), end_rims=(False, False)):
    """A path piece w wide (local x) and l long (local z) whose top centre is at (cx, top, cz), tilted
    `pitch` degrees up towards +z; flush glowing rims on its long sides so the edge reads."""
    o = {"name": name, "position": r3([cx, top, cz]), "rotation": r3([-pitch, 0, 0]),
         "components": [{"BoxCollider": {"size": r3([w, thick, l]), "center": [0, -thick / 2, 0]}}],
         "children": [visual("Surface", [0, -thick / 2, 0], [w, thick, l], mat, bevel=0.1),
                      visual("Underside", [0, -thick - 0.6, 0], [max(w - 0.4, 0.3), 1.2, max(l - 0.4, 0.3)], M + "Underside", bevel=0.08)]}
    o["children"] += edge_rims([s for s, on in zip("LRFB", tuple(edge_sides) + tuple(end_rims)) if on], w, l, M + "Rim")
    return o


def column(name, x, top, z, radius=1.0):
    """A dark rock pillar from under a path down into the cloud sea, a glowing band under its head."""
    height = top - 1.8 - CLOUD_Y + 2
    return {"name": name, "position": r3([x, top - 1.8 - height / 2, z]), "components": [
        mesh("Cylinder", [1, height, 1], radius=radius, segments=9), renderer(M + "Rock")],
        "children": [visual("Band", [0, height / 2 - 0.7, 0], [1, 0.3, 1], M + "RockBand", shape="Cylinder", radius=radius + 0.08, segments=9)]}


def post(name, x, top, z, radius=1.0):
    course.append(column(name, x, top, z, radius))


def lamps(y, z, half):
    """Two lamp posts beside a checkpoint's landing."""
    for k, x in enumerate((-half, half)):
        n = len([s for s in scenery if s["name"].startswith("LampPost")]) + 1
        scenery.append(visual("LampPost%02d" % n, [x, y + 1.2, z], [0.25, 2.4, 0.25], M + "GatePost", bevel=0.04))
        scenery.append(visual("LampHead%02d" % n, [x, y + 2.55, z], [0.5, 0.3, 0.5], M + "Lamp", bevel=0.05))


def slope(prefix, z0, y0, pieces, w):
    """Eased slope pieces (length, degrees) from (z0, y0) up along +z; returns the end (z, y) and the
    pieces' mid points for the route."""
    z, y = z0, y0
    mids = []
    for k, (length, deg) in enumerate(pieces):
        a = math.radians(deg)
        dz, dy = length * math.cos(a), length * math.sin(a)
        mz, my = z + dz / 2, y + dy / 2
        course.append(slab("%s%d" % (prefix, k + 1), 0, mz, w, length + 0.04, top=my, pitch=deg))
        mids.append((mz, my))
        z, y = z + dz, y + dy
    return z, y, mids


# ---------------------------------------------------------------- the course
# All along +z (a respawn turns the camera to look along +z), climbing from 0 to the summit.

# 0. The base camp.
course.append(slab("Camp", 0, 10, 10, 28, mat=M + "PathCamp", end_rims=(True, False)))     # z -4 .. 24
post("CampPost", 0, 0, 10, 2.4)
checkpoint("SpawnPoint_Start", [0, 0, 0], initial=True)
hint("HelpBirdView", [0, 0, 5])
crystal(1, [-2.2, 1, 13])
wp(0, 0, 0, 10, checkpoint="SpawnPoint_Start")
wp(-1.8, 0, 13, 10)
wp(0, 0, 21, 9)

# 1. A speed ramp up the first slope.
z, H1, mids = slope("Slope", 24.0, 0.0, ((6, 4), (18, 11), (6, 4)), 6.0)
mz, my = mids[1]
course.append({"prefab": "Prefabs/Elements/AccelRamp", "name": "Ramp", "position": r3([0, my + 0.005, mz]), "rotation": [-11, 0, 0]})
hint("HelpSpeedRamp", [0, 0, 25])
for k, (mz_, my_) in enumerate(mids):
    post("SlopePost%d" % (k + 1), 0, my_, mz_, 0.8)
    wp(0, my_, mz_, 8)
Z_TERRACE = z                                                                            # the slope's top

# 2. The climbing chain: pads of 7, each island 3 m higher, onto the upper terrace.
def pad(name, pos, height):
    course.append({"prefab": "Prefabs/Elements/JumpPad", "name": name, "position": r3(pos),
                   "components": [{"BoxCollider": {"isTrigger": True, "size": [3, 0.8, 3], "center": [0, 0.6, 0]}},
                                  {"JumpPad": {"jumpHeight": height}}]})
    course.append(visual(name + "Ring", [pos[0], pos[1] + 0.01, pos[2]], [1, 1, 1], M + "PadRing", shape="Torus", radius=1.6, innerRadius=0.1, segments=28))


def hop(x, y, z, h, x2, y2, z2, crystal_no=None, onto_pad=True, approach=False):
    """The route over one throw from the pad at (x, y, z) to (x2, y2, z2)."""
    _, top = throw(wp, route, x, y, z, h, x2, y2, z2, onto_pad, approach)
    if crystal_no:
        crystal(crystal_no, [top[0], top[1] + 0.3, top[2]])


course.append(slab("Terrace", 0, Z_TERRACE + 9, 10, 18, top=H1))
post("TerracePost", 0, H1, Z_TERRACE + 9, 2.0)
T1 = Z_TERRACE + 5
checkpoint("SpawnPoint_Rise", [0, H1, T1])
hint("HelpJumpPad", [0, H1, T1 + 3])
lamps(H1, T1, 4.4)
wp(0, H1, T1, 7, checkpoint="SpawnPoint_Rise")
pad("RisePad0", [0, H1, Z_TERRACE + 13], 7)
wp(0, H1, Z_TERRACE + 13, 7)
z, y = Z_TERRACE + 13, H1
for k in range(2):
    nz, ny = z + 11.5, y + 3
    course.append(slab("RiseIsle%d" % (k + 1), 0, nz - 2.5, 6, 10, top=ny))
    post("RiseIslePost%d" % (k + 1), 0, ny, nz - 2.5, 1.0)
    pad("RisePad%d" % (k + 1), [0, ny, nz], 7)
    hop(0, y, z, 7, 0, ny, nz, crystal_no=(2 if k == 1 else None), approach=(k == 0))
    z, y = nz, ny
H2 = y + 3
LEDGE0 = z + 5
course.append(slab("Ledge", 0, LEDGE0 + 12, 9, 24, top=H2))                               # z+5 .. z+29
post("LedgePost", 0, H2, LEDGE0 + 12, 1.8)
hop(0, y, z, 7, 0, H2, z + 10, onto_pad=False)

# 3. Crumbling tiles: six in a row over the drop.
T2 = LEDGE0 + 15
checkpoint("SpawnPoint_Tiles", [0, H2, T2])
hint("HelpUnstable", [0, H2, T2 + 3])
lamps(H2, T2, 3.9)
wp(0, H2, T2, 8, checkpoint="SpawnPoint_Tiles")
E = LEDGE0 + 24
for k in range(6):
    course.append({"prefab": "Prefabs/Elements/PlatformUnstable", "name": "Crumble%d" % (k + 1),
                   "position": r3([0, H2 - 0.175, E + 1.75 + 3.5 * k]), "rotation": [0, 90, 0],
                   "components": [{"MeshRenderer": {"sharedMaterial": M + "Crumble"}}]})
crystal(3, [0, H2 + 1, E + 1.75 + 3.5 * 2.5])
wp(0, H2, E - 1, 7.5)
wp(0, H2, E + 1.75 + 3.5 * 2.5, 7.5)
E2 = E + 21
wp(0, H2, E2 + 2, 8)

# 4. A ferry over the chasm, 12 m forward (10 s there and back).
DOCK_L = 14.0
course.append(slab("Dock", 0, E2 + DOCK_L / 2, 8, DOCK_L, top=H2))
post("DockPost", 0, H2, E2 + DOCK_L / 2, 1.4)
T3 = E2 + 5
checkpoint("SpawnPoint_Ferry", [0, H2, T3])
hint("HelpSwing", [0, H2, T3 + 2.5])
lamps(H2, T3, 3.4)
DOCK_EDGE = E2 + DOCK_L
DECK = 5.0
F_Z, F_RUN = DOCK_EDGE + 0.1 + DECK / 2, 12.0


def ferry(name, centre, end_offset, speed, lift=False):
    """A moving deck (PlatformMove, or PlatformMoveOneWay for a lift): amber with glowing rims."""
    sx = sz = DECK
    rims = []
    for label, pos, s in (("RimLeft", [-sx / 2 + 0.15, 0.26, 0], [0.3, 0.04, sz]),
                          ("RimRight", [sx / 2 - 0.15, 0.26, 0], [0.3, 0.04, sz]),
                          ("RimFront", [0, 0.26, sz / 2 - 0.15], [sx - 0.6, 0.04, 0.3]),
                          ("RimBack", [0, 0.26, -sz / 2 + 0.15], [sx - 0.6, 0.04, 0.3])):
        rims.append(visual(label, pos, s, M + "DeckRim", bevel=0.01))
    kind = "PlatformMoveOneWay" if lift else "PlatformMove"
    return {"prefab": "Prefabs/Elements/" + kind, "name": name, "position": r3(centre), "rotation": [0, 0, 0],
            "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [sx, 0.5, sz], "bevel": 0.12, "faceShade": 0.78}},
                           {"MeshRenderer": {"sharedMaterial": M + "Deck"}},
                           {"BoxCollider": {"size": [sx, 0.5, sz]}},
                           {kind: {"endOffset": r3(end_offset), "speed": speed}}],
            "overrides": {"Keel": {"components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [sx - 0.8, 0.3, sz - 0.8], "bevel": 0.08}},
                                                  {"MeshRenderer": {"sharedMaterial": M + "Keel"}}]}},
            "children": rims}


course.append(ferry("Ferry", [0, H2 - 0.25, F_Z], [0, 0, F_RUN], 0.1))
crystal(4, [0, H2 + 1.0, F_Z + F_RUN / 2])
HOLD = 2.6
f_start, f_end = [0, H2 - 0.25, F_Z], [0, H2 - 0.25, F_Z + F_RUN]
wp(0, H2, T3, 7, checkpoint="SpawnPoint_Ferry")
wp(0, H2, DOCK_EDGE - HOLD, 6, waitFor="Course/Ferry", near=r3(f_end), within=round(F_RUN - 0.9 - 0.3, 3))
wp(0, H2, DOCK_EDGE - HOLD + 0.01, 6, waitFor="Course/Ferry", near=r3(f_start), within=0.9)
route.append({"position": [0, 0.75, 0], "speed": 5, "on": "Course/Ferry", "waitFor": "Course/Ferry", "near": r3(f_end), "within": 0.9})
FAR = F_Z + F_RUN + DECK / 2 + 0.1

# 5. Spike rows: each leaves one free lane, the sets on staggered beats.
SPIKE_W = 10.0
course.append(slab("SpikeLedge", 0, FAR + 5, SPIKE_W, 10, top=H2))
post("SpikeLedgePost", 0, H2, FAR + 5, 1.4)
T4 = FAR + 6
checkpoint("SpawnPoint_Spikes", [0, H2, T4])
lamps(H2, T4, 4.6)
wp(0, H2, FAR + 2.5, 6)
wp(0, H2, T4, 7, checkpoint="SpawnPoint_Spikes")
S0 = FAR + 10
SPIKE_L = 40.0
course.append(slab("SpikeLane", 0, S0 + SPIKE_L / 2, SPIKE_W, SPIKE_L, top=H2))
post("SpikeLanePostA", 0, H2, S0 + 10, 1.4)
post("SpikeLanePostB", 0, H2, S0 + 30, 1.4)
# where each row's sets stand (across the lane), its free lane (4.2 m wide), its sets' delay
SPIKE_ROWS = ((S0 + 6.0, (-3.4, -0.8), 2.6, 0.0), (S0 + 20.0, (0.8, 3.4), -2.6, 0.5), (S0 + 34.0, (-3.4, 3.4), 0.0, 1.0))


def warn_pad(name, cx, y, cz, size=2.6):
    """A black square with glowing orange stripes on the path, where a spike set hides."""
    kids = [visual("Band", [0, 0.012, 0], [size, 0.02, size], M + "WarnBand", shape="Box")]
    # three parallel stripes across the square's diagonal
    for i, d in enumerate((-0.6, 0.0, 0.6)):
        kids.append(visual("Stripe%d" % i, [d, 0.03, -d], [0.3, 0.02, size * math.sqrt(2) - 2 * abs(d) * math.sqrt(2) - 0.6], M + "WarnStripe", rot=[0, 45, 0], shape="Box"))
    return {"name": name, "position": r3([cx, y, cz]), "children": kids}


for i, (rz, sets, lane, delay) in enumerate(SPIKE_ROWS):
    for j, dx in enumerate(sets):
        course.append(warn_pad("SpikeWarn%d%s" % (i + 1, "ABC"[j]), dx, H2, rz))
        o = {"prefab": "Prefabs/Elements/SpikeSet", "name": "SpikesRow%d%s" % (i + 1, "ABC"[j]), "position": r3([dx, H2 - 1.5, rz])}
        if delay:
            o["components"] = [{"SpikeSet": {"waitTimeBeforeStart": delay}}]
        course.append(o)
crystal(5, [0, H2 + 1, S0 + 13])
wp(0, H2, S0 + 1, 7)
for i, (rz, _, lane, _) in enumerate(SPIKE_ROWS):
    wp(lane, H2, rz - 3.2, 6.5)
    wp(lane, H2, rz + 2.2, 6.5)
    if i == 0:
        wp(0, H2, S0 + 13, 6.5)
S1 = S0 + SPIKE_L

# 6. A second slope, then a laser gate that a press on a switch pad turns off for about 1.4 s in every 3 s.
z, H3, mids = slope("Slope2", S1, H2, ((6, 4), (14, 10), (6, 4)), 6.0)
for k, (mz_, my_) in enumerate(mids):
    post("Slope2Post%d" % (k + 1), 0, my_, mz_, 0.8)
    wp(0, my_, mz_, 8)
GW0 = z
course.append(slab("GateWay", 0, GW0 + 13.2, 8, 26.4, top=H3))
post("GateWayPost", 0, H3, GW0 + 13.2, 1.6)
T5 = GW0 + 3
checkpoint("SpawnPoint_Gate", [0, H3, T5])
lamps(H3, T5, 4.4)
GZ = GW0 + 13.0
course += pressed_gate(H3, GZ, M + "Wall", M + "WallCap", M + "GatePost", M + "GateBand")
crystal(6, [0, H3 + 1, GZ + 7])
wp(0, H3, T5, 8, checkpoint="SpawnPoint_Gate")
wp(0, H3, GZ - 3.5, 7, waitActive="Course/Gate/Beams")
wp(0, H3, GZ - 3.2, 7, waitInactive="Course/Gate/Beams")
wp(0, H3, GZ + 7, 9)
GW1 = GW0 + 26.4

# 7. A switch pad and a light bridge over a gap.
course.append(slab("BridgeIsland", 0, GW1 + 8.5, 9, 17, top=H3))
post("BridgeIslandPost", 0, H3, GW1 + 8.5, 1.6)
T6 = GW1 + 5
checkpoint("SpawnPoint_Bridge", [0, H3, T6])
hint("HelpBridge", [0, H3, T6 + 2.5])
lamps(H3, T6, 3.9)
BZ = GW1 + 17
course += switched_bridge(H3, BZ - 3.5, BZ)
crystal(7, [0, H3 + 1, BZ + 5])
wp(0, H3, T6, 8, checkpoint="SpawnPoint_Bridge")
wp(0, H3, BZ - 3.5, 5, waitActive="Course/Bridge/Bridge")
wp(0, H3, BZ + 5, 7)

# 8. A turning bridge: a plank on an axle at its middle, boarded as it lines up with the dock, ridden
#    at its centre for half a turn and left as it lines up again.
BR_HALF, BR_WIDTH, BR_REACH = 4.5, 5.0, 5.25   # the corners sweep 5.15
BR_SPEED = 15.0
D0 = BZ + 10
course.append(slab("TurnDock", 0, D0 + 6, 6, 12, top=H3))
post("TurnDockPost", 0, H3, D0 + 6, 1.2)
T7 = D0 + 4
checkpoint("SpawnPoint_Turn", [0, H3, T7])
hint("HelpRotating", [0, H3, T7 + 2.5])
lamps(H3, T7, 3.4)
C1 = D0 + 12 + BR_REACH
Y1 = float(os.environ.get("LEVEL19_TURN", "210"))
course.append({"prefab": "Prefabs/Elements/PlatformRotate", "name": "Turn", "position": r3([0, H3 - 0.25, C1]), "rotation": [0, Y1, 0],
               "components": [{"ProceduralMesh": {"shape": "BevelledBox", "size": [BR_WIDTH, 0.5, 2 * BR_HALF], "bevel": 0.12, "faceShade": 0.8}},
                              renderer(M + "Turn"), {"BoxCollider": {"size": [BR_WIDTH, 0.5, 2 * BR_HALF]}},
                              {"PlatformRotate": {"rotateSpeed": [0, BR_SPEED, 0]}}],
               "overrides": {"Hub": {"position": [0, 0.252, 0], "components": [{"ProceduralMesh": {"radius": 0.9, "size": [1, 0.01, 1]}}, renderer(M + "TurnStripe")]},
                             "Axle": {"position": [0, -2.2, 0], "components": [{"ProceduralMesh": {"radius": 0.6, "size": [1, 4, 1]}}]}},
               "children": [
                   {"name": "Tip", "position": [0, 0.252, BR_HALF - 0.35], "rotation": [90, 0, 0],
                    "components": [{"ProceduralMesh": {"shape": "Quad", "size": [BR_WIDTH - 0.4, 0.3, 1]}}, renderer(M + "TurnStripe")]},
                   {"name": "Tail", "position": [0, 0.252, -(BR_HALF - 0.35)], "rotation": [90, 0, 0],
                    "components": [{"ProceduralMesh": {"shape": "Quad", "size": [BR_WIDTH - 0.4, 0.3, 1]}}, renderer(M + "TurnStripe")]}]})
course.append(column("TurnColumn", 0, H3 - 2.6, C1, 0.9))
crystal(8, [0, H3 + 1, C1])


def tip_at(angle):
    a = math.radians(angle)
    r = BR_HALF - 0.35
    return r3([r * math.sin(a), H3 - 0.25 + 0.252, C1 + r * math.cos(a)])


wp(0, H3, T7, 7, checkpoint="SpawnPoint_Turn")
wp(0, H3, C1 - BR_REACH - 2.4, 3.5, waitFor="Course/Turn/Tip", near=tip_at(170), within=0.35)
route.append({"position": [0, 0.75, 0], "speed": 4, "on": "Course/Turn", "waitFor": "Course/Turn/Tip", "near": tip_at(356), "within": 0.35})
W0 = C1 + BR_REACH
wp(0, H3, W0 + 1.2, 4.5)

# 9. A teleporter pair from a walled dead end up onto a crag 3 m higher.
H4 = H3 + 3.0
course.append(slab("WarpLanding", 0, W0 + 11.5, 8, 23, top=H3))
post("WarpLandingPostA", -2.5, H3, W0 + 7, 1.0)
post("WarpLandingPostB", 2.5, H3, W0 + 17, 1.0)
T8 = W0 + 4
checkpoint("SpawnPoint_Warp", [0, H3, T8])
hint("HelpTeleporter", [0, H3, T8 + 2.5])
course.append(solid("WarpWall", [0, H3 + 0.35, W0 + 22.7], [8, 0.7, 0.6], M + "Wall"))
course.append(visual("WarpWallCap", [0, H3 + 0.72, W0 + 22.7], [8, 0.04, 0.6], M + "WallCap", bevel=0.01))
for side, sx in (("L", -1.5), ("R", 1.5)):
    course.append(solid("WarpChannel" + side, [sx, H3 + 0.35, W0 + 19.7], [0.4, 0.7, 5.4], M + "Wall"))
    course.append(solid("WarpFunnel" + side, [sx * 1.57, H3 + 0.35, W0 + 15.8], [0.4, 0.7, 2.94], M + "Wall", rot=[0, 35 if sx < 0 else -35, 0]))
WARP_A = W0 + 19.5
WARP_B = W0 + 40.5
course.append({"prefab": "Prefabs/Elements/TeleporterPair", "name": "Warp", "overrides": {
    "Teleporter A": {"position": r3([0, H3, WARP_A])}, "Teleporter B": {"position": r3([0, H4, WARP_B])}}})
lamps(H3, T8, 4.4)
wp(0, H3, T8, 8, checkpoint="SpawnPoint_Warp")
wp(0, H3, W0 + 16, 7)
WARP_SEND = len(route)
wp(0, H3, WARP_A, 6)
wp(0, H4, WARP_B, 8, arrive=1.0)

# 10. The crag and a one-way lift 5 m up onto the summit.
H5 = H4 + 5.0
course.append(slab("Crag", 0, WARP_B + 7, 9, 20, top=H4, end_rims=(True, True)))          # WARP_B-3 .. WARP_B+17
post("CragPost", 0, H4, WARP_B + 7, 2.0)
T9 = WARP_B + 6
checkpoint("SpawnPoint_Lift", [0, H4, T9])
hint("HelpOneWay", [0, H4, T9 + 2.5])
lamps(H4, T9, 3.9)
LZ = WARP_B + 17 + 0.1 + DECK / 2
course.append(ferry("Lift", [0, H4 - 0.25, LZ], [0, H5 - H4, 0], 0.2, lift=True))
for i, dx in enumerate((-3.4, 3.4)):
    course.append(visual("LiftPillar%d" % (i + 1), [dx, (H5 + 6 + H4 - 30) / 2, LZ], [0.6, H5 + 6 - H4 + 30, 0.6], M + "Rock", bevel=0.05))
course.append(visual("LiftLintel", [0, H5 + 6.2, LZ], [7.6, 0.5, 0.7], M + "RockBand", bevel=0.06))
# a solid rock face under the summit's edge stops a ball that overruns the lift at its foot
course.append(solid("SummitFace", [0, (H4 - 0.6 + H5 - 0.6) / 2 - 3, LZ + DECK / 2 + 0.45], [9, H5 - H4 + 6, 0.6], M + "Wall"))
crystal(9, [0, H4 + 3.2, LZ])
wp(0, H4, T9, 7, checkpoint="SpawnPoint_Lift")
wp(0, H4, LZ - DECK / 2 - 1.5, 5)
route.append({"position": [0, 0.75, 0], "speed": 3, "on": "Course/Lift", "waitFor": "Course/Lift", "near": r3([0, H5 - 0.25, LZ]), "within": 0.3})

# 11. The summit, the goal under the spire, the last crystal off the straight line.
P0 = LZ + DECK / 2 + 0.1
course.append(slab("Summit", 0, P0 + 10, 16, 20, top=H5, end_rims=(False, True)))
post("SummitPost", 0, H5, P0 + 10, 4.0)
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([0, H5, P0 + 13]), "rotation": [0, 0, 0]})
crystal(10, [-5.0, H5 + 1, P0 + 6])
wp(-2.5, H5, P0 + 3.5, 7)
wp(-4.6, H5, P0 + 6, 7)
wp(0, H5, P0 + 13, 7)
wp(0, H5, P0 + 16, 6)

detours = [
    # the end of the channel behind the sending pad
    {"area": [[-1.3, H3, WARP_A + 1.1], [1.3, H3 + 2.0, W0 + 22.4]], "path": [[0, H3 + 0.5, W0 + 17.5]], "speed": 5, "rejoin": WARP_SEND},
]

# ---------------------------------------------------------------- scenery: the summit's view

SUMMIT = [0, H5, P0 + 10]
scenery.append(visual("CloudSea", [0, CLOUD_Y, 250], [2400, 1, 2400], M + "CloudSea", shape="Box"))
# puffs of cloud on the sea
for i in range(26):
    a = math.radians(i * 137.5)
    rr = 60 + 14 * i
    x, z = rr * math.sin(a), 250 + rr * math.cos(a)
    s = 18 + (i * 7) % 22
    scenery.append(visual("Cloud%02d" % (i + 1), [x, CLOUD_Y + 1, z], [s * 2.2, s * 0.35, s * 1.6], M + "Cloud", shape="Sphere", segments=12, rings=6))
# snow-capped peaks rising from the cloud sea; the near ones stay below the summit
PEAKS = ((-125, 90, 62, 30), (120, 40, 54, 28), (-150, 260, 72, 36), (140, 220, 66, 32), (-120, 430, 58, 30),
         (130, 480, 72, 36), (40, 760, 120, 64), (-200, 640, 110, 58), (230, 600, 104, 56), (-260, 240, 96, 50),
         (260, 90, 86, 46), (170, 820, 130, 70), (-150, 880, 124, 66))
for i, (x, z, h, r) in enumerate(PEAKS):
    far = math.hypot(x, z - 250) > 300
    base = CLOUD_Y - 4
    scenery.append({"name": "Peak%02d" % (i + 1), "position": r3([x, base, z]), "children": [
        visual("Rock", [0, h / 2, 0], [1, h, 1], M + ("PeakRockFar" if far else "PeakRock"), shape="Cone", radius=r, segments=11),
        visual("Snow", [0, h * 0.86, 0], [1, h * 0.28 + 0.3, 1], M + ("SnowFar" if far else "Snow"), shape="Cone", radius=r * 0.28 + 0.4, segments=11)]})
# the aurora: curtains of soft light hung across the northern sky ahead
for c, (mat, zc, yc, amp, span, tall) in enumerate((("AuroraGreen", 520, 30, 50, 900, 150), ("AuroraTeal", 600, 50, 70, 1000, 160),
                                                     ("AuroraViolet", 680, 80, 60, 1100, 130), ("AuroraGreen", 460, 15, 40, 700, 110))):
    curtain = {"name": "Aurora%d" % (c + 1), "position": r3([0, yc, zc]), "children": []}
    n = 22
    for k in range(n):
        u = k / (n - 1) - 0.5
        x = u * span
        z = amp * math.sin(u * 5.0 + c)
        dz = amp * 5.0 / span * math.cos(u * 5.0 + c)
        yaw = math.degrees(math.atan(dz))
        h = tall * (0.75 + 0.25 * math.sin(k * 1.7 + c))
        curtain["children"].append({"name": "Veil%02d" % (k + 1), "position": r3([x, 0.2 * h * math.sin(k * 0.9), z]), "rotation": r3([0, yaw, 0]),
                                    "components": [{"ProceduralMesh": {"shape": "Quad", "size": r3([span / (n - 1) * 1.8, h, 1])}}, renderer(M + mat)]})
    scenery.append(curtain)
# stars
for i in range(80):
    a = math.radians(i * 97.3)
    e = math.radians(18 + (i * 41) % 64)
    d = 1100
    x, y, z = d * math.cos(e) * math.sin(a), d * math.sin(e), 250 + d * math.cos(e) * math.cos(a)
    s = 1.6 + (i % 3) * 0.9
    scenery.append(visual("Star%02d" % (i + 1), [x, y, z], [s, s, s], M + "Star", shape="Box"))
# the landmark: an ice spire on the summit behind the goal, a glowing crown in two rings, prayer flags
spire = {"name": "SummitSpire", "position": r3([0, H5, P0 + 21]), "children": [
    visual("Cairn", [0, 1.2, 0], [1, 2.4, 1], M + "Rock", shape="Cylinder", radius=2.6, segments=9),
    visual("Shaft", [0, 10, 0], [2.2, 16, 2.2], M + "Ice", rot=[0, 45, 0], shape="Box"),
    visual("Point", [0, 21, 0], [1, 6, 1], M + "Ice", shape="Cone", radius=1.6, segments=4),
    visual("Crown", [0, 25.5, 0], [2.2, 2.2, 2.2], M + "SpireCrown", rot=[45, 45, 0], shape="Box"),
    {"name": "Rings", "position": [0, 25.5, 0], "components": [{"PlatformRotate": {"rotateSpeed": [0, 20, 0]}}], "children": [
        visual("RingA", [0, 0, 0], [1, 1, 1], M + "SpireRing", rot=[70, 0, 0], shape="Torus", radius=3.4, innerRadius=0.12, segments=36),
        visual("RingB", [0, 0, 0], [1, 1, 1], M + "SpireRing", rot=[70, 90, 0], shape="Torus", radius=3.0, innerRadius=0.1, segments=36)]}]}
for k in range(9):
    a = math.radians(-60 + 15 * k)
    spire["children"].append(visual("Flag%d" % (k + 1), [-6 + 1.5 * k, 3.6 + 2.2 * math.cos(a) * 0 + 0.1 * (k % 2), -0.4], [1.1, 0.8, 0.04],
                                    M + ("Flag", "FlagBlue", "FlagGold")[k % 3], shape="Box"))
spire["children"].append(visual("FlagLine", [0, 4.0, -0.4], [14, 0.04, 0.04], M + "GatePost", shape="Box"))
spire["children"].append(visual("FlagPoleL", [-7, 2.0, -0.4], [0.15, 4.0, 0.15], M + "GatePost", shape="Box"))
spire["children"].append(visual("FlagPoleR", [7, 2.0, -0.4], [0.15, 4.0, 0.15], M + "GatePost", shape="Box"))
scenery.append(spire)
# the base camp: tents on rock ledges below the camp's sides
for i, x in enumerate((-13.0, 13.0)):
    scenery.append({"name": "CampLedge%d" % (i + 1), "position": r3([x, -3.0, 6]), "children": [
        visual("Ground", [0, -0.4, 0], [7, 0.8, 8], M + "Rock"),
        visual("Underside", [0, -3.0, 0], [1, 4.4, 1], M + "Rock", shape="Cone", radius=3.6, segments=7, rot=[180, 0, 0]),
        visual("Tent", [0, 0.9, 0], [1, 1.8, 1], M + "Tent", rot=[0, 45, 0], shape="Cone", radius=1.8, segments=4)]})
lamps(0, 0, 4.4)

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [-40, H5 + 14, P0 + 30], "rotation": [14, 127, 0],
     "components": [{"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 1800, "clearFlags": "Skybox",
                                "skyTopColor": "#060A22", "skyHorizonColor": "#1C6A66", "skyBottomColor": "#141E3C"}},
                    "AudioListener",
                    {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 42, "camSpeed": 10, "distanceBirdView": 36}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.36, 0.44, 0.66], "ambientEquatorColor": [0.22, 0.42, 0.42],
        "ambientGroundColor": [0.08, 0.1, 0.18], "ambientIntensity": 0.7, "fog": True, "fogMode": "Linear",
        "fogColor": "#0E2236", "fogStartDistance": 160, "fogEndDistance": 1700}}]},
    {"name": "Moon", "rotation": [42, 160, 0], "components": [{"Light": {"type": "Directional", "color": "#C8D8FF", "intensity": 0.8}}]},
    {"name": "AuroraLight", "rotation": [25, 180, 0], "components": [{"Light": {"type": "Directional", "color": "#5CFFC0", "intensity": 0.35}}]},
    *level_objects(course, pickups, scenery, [0, -12, 220], [1000, 2, 1000]),
]}

HEADER = """// Level19, "Summit": the final climb under an aurora, written by tools/Courses/Level19/build.py.
// From a base camp over a sea of cloud up a mountain's ledges, each element met once more behind its own
// checkpoint: a speed ramp up a slope, a climbing chain of jump pads, crumbling tiles, a ferry over a
// chasm, spike rows with one free lane each, a laser gate on a beat, a switch pad and a light bridge, a
// turning bridge, a teleporter up onto a crag and a one-way lift onto the summit, where the goal stands
// before a glowing ice spire.
"""
write_scene("Level19", HEADER, scene)

ROUTE_HEADER = """// The autopilot's route through Level19, written by tools/Courses/Level19/build.py: the path's centre
// line, the speed to hold towards each point, the checkpoints, the speeds over the jump pads' throws,
// the holds for the ferry, the gate, the light bridge and the turning bridge, and the points on the
// ferry, the turning bridge and the lift.
"""
write_route("Level19", ROUTE_HEADER, route, detours=detours)

write_materials("Level19", MATERIALS)

print("H1 %.1f H2 %.1f H3 %.1f H4 %.1f H5 %.1f  summit z %.0f  objects: course %d, pickups %d, scenery %d, waypoints %d"
      % (H1, H2, H3, H4, H5, P0, len(course), len(pickups), len(scenery), len(route)))
