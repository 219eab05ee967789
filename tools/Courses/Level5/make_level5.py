#!/usr/bin/env python3
"""Builds Level5, "Narrow Ways": content/Scenes/Level5.scene.json, its autopilot route
content/Levels/Level5.route.json and its materials in content/Materials/Level5/.

Run from the repository root:  python3 tools/Courses/Level5/make_level5.py

The course is laid out with a small turtle (a position, a heading and a height) that lays path
pieces and the route's waypoints together, so the two always agree. Headings are degrees from +z
towards +x; the route's waypoints sit 0.5 above the path (the ball's centre).
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from course_kit import level_objects, r3, waypoint, write_materials, write_route, write_scene  # noqa: E402

MAT = "Materials/Level5/"

# ---------------------------------------------------------------- materials

MATERIALS = {
    # the path: packed snow on dark granite, framed by glowing ice-blue rims
    "Snow": {"shader": "Standard", "color": "#E4ECF4", "mainTexture": "Textures/PathTile",
             "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.4}},
    "SnowLanding": {"shader": "Standard", "color": "#D3DFEC", "mainTexture": "Textures/PathTile",
                    "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    "IceRim": {"shader": "Custom/SelfIlluminColorAdjustable", "color": "#5CC8FF",
               "floats": {"_Intensity": 0.55, "_Glossiness": 0.6}, "colors": {"_EmissionColor": "#2FA8FF"}},
    "Granite": {"shader": "Standard", "color": "#343D4D", "floats": {"_Glossiness": 0.08}},
    "GraniteLight": {"shader": "Standard", "color": "#56627A", "floats": {"_Glossiness": 0.06}},
    # the swinging platforms: red-painted timber decks, the colour of mountain rescue
    "Deck": {"shader": "Standard", "color": "#D8432E", "mainTexture": "Textures/PathTileFine",
             "mainTextureScale": [0.5, 0.5], "floats": {"_Glossiness": 0.35}},
    # the landmark: the beacon mast on the summit, white and red bands and a glowing lamp
    "MastRed": {"shader": "Standard", "color": "#D93A2B", "floats": {"_Glossiness": 0.45}},
    "MastWhite": {"shader": "Standard", "color": "#F4F6F8", "floats": {"_Glossiness": 0.45}},
    "BeaconLamp": {"shader": "Custom/SelfIlluminSimpleAdjustable", "color": "#FF5A3C",
                   "floats": {"_Intensity": 1.6}, "colors": {"_EmissionColor": "#FF3A22"}},
    "Flag": {"shader": "Standard", "color": "#F2B632", "floats": {"_Glossiness": 0.2}},
    # scenery: the pinnacles, the far range with its snow caps and the shaded glacier far below
    "Pinnacle": {"shader": "Standard", "color": "#3A4456", "floats": {"_Glossiness": 0.05}},
    "PeakRock": {"shader": "Standard", "color": "#4B5870", "floats": {"_Glossiness": 0.04}},
    "PeakSnow": {"shader": "Standard", "color": "#F3F7FC", "floats": {"_Glossiness": 0.25}},
    "FarRange": {"shader": "Unlit/Color", "color": "#7592BD"},
    "FarSnow": {"shader": "Unlit/Color", "color": "#DDE9F6"},
    "Glacier": {"shader": "Unlit/Color", "color": "#5A7398"},
}

# ---------------------------------------------------------------- small helpers


def mesh(shape, **params):
    p = {"shape": shape}
    p.update(params)
    return {"ProceduralMesh": p}


def renderer(material):
    return {"MeshRenderer": {"sharedMaterial": MAT + material if "/" not in material else material}}


def visual(name, position, shape, material, rotation=None, scale=None, **params):
    o = {"name": name, "position": r3(position)}
    if rotation is not None:
        o["rotation"] = r3(rotation)
    if scale is not None:
        o["scale"] = r3(scale)
    o["components"] = [mesh(shape, **params), renderer(material)]
    return o


def heading_vec(h):
    a = math.radians(h)
    return math.sin(a), math.cos(a)


# ---------------------------------------------------------------- the course

course = []      # children of "Course"
pickups = []     # children of "Pickups"
scenery = []     # children of "Scenery"
route = []       # waypoints
names = set()


def unique(name):
    assert name not in names, name
    names.add(name)
    return name


def path_piece(name, centre, heading, width, length, pitch=0.0, material="Snow", rims=True,
               end_rims=None, body_depth=0.9):
    """A slab whose top face's centre is `centre`: a dark granite body, a snow top and, along its
    sides, glowing rims. end_rims: for each end ("near", "far") the half-width of the opening
    left for a joining path (the rest of that end gets a rim), or None for no rim at that end."""
    children = [
        {"name": "Surface", "position": [0, -0.15, 0],
         "components": [mesh("BevelledBox", size=r3([width, 0.3, length]), bevel=0.06), renderer(material)]},
        {"name": "Body", "position": [0, -0.3 - body_depth / 2, 0],
         "components": [mesh("BevelledBox", size=r3([width - 0.3, body_depth, length - 0.2]), bevel=0.12,
                             faceShade=0.8), renderer("Granite")]},
    ]
    if rims:
        for side, sx in (("EdgeLeft", -1), ("EdgeRight", 1)):
            children.append({"name": side, "position": r3([sx * (width / 2 - 0.13), 0.02, 0]),
                             "components": [mesh("BevelledBox", size=r3([0.26, 0.08, length]), bevel=0.03),
                                            renderer("IceRim")]})
    for end, sz in (("Near", -1), ("Far", 1)):
        gap = (end_rims or {}).get(end.lower())
        if gap is None:
            continue
        inner = width / 2 - 0.26
        if gap <= 0:
            children.append({"name": "Edge" + end, "position": r3([0, 0.02, sz * (length / 2 - 0.13)]),
                             "components": [mesh("BevelledBox", size=r3([2 * inner, 0.08, 0.26]), bevel=0.03),
                                            renderer("IceRim")]})
        else:
            piece = inner - gap
            if piece > 0.1:
                for side, sx in (("L", -1), ("R", 1)):
                    children.append({"name": "Edge" + end + side,
                                     "position": r3([sx * (gap + piece / 2), 0.02, sz * (length / 2 - 0.13)]),
                                     "components": [mesh("BevelledBox", size=r3([piece, 0.08, 0.26]), bevel=0.03),
                                                    renderer("IceRim")]})
    course.append({
        "name": unique(name),
        "position": r3(centre),
        "rotation": r3([pitch, heading, 0]),
        "components": [{"BoxCollider": {"size": r3([width, 0.6, length]), "center": [0, -0.3, 0]}}],
        "children": children,
    })


def wp(x, y, z, speed, **extra):
    route.append(waypoint(x, y + 0.5, z, speed, **extra))
    return route[-1]


def pinnacle(name, x, top, z, radius, segments=6):
    """A dark rock tower from just under a landing down into the peaks below, broader at its foot."""
    waist = -26.0
    foot = -58.0
    turn = (37 * len(scenery)) % 60
    scenery.append(visual(name, [x, (top + waist) / 2, z], "Cylinder", "Pinnacle", rotation=[0, turn, 0],
                          radius=radius, size=[1, round(top - waist, 3), 1], segments=segments))
    scenery.append(visual(name + "Foot", [x, (waist + foot) / 2 + 0.5, z], "Cylinder", "Pinnacle",
                          rotation=[0, turn + 20, 0], radius=radius * 1.45, size=[1, waist - foot + 1, 1],
                          segments=segments))


class Turtle:
    def __init__(self, x, y, z, h=0.0):
        self.x, self.y, self.z, self.h = x, y, z, h

    def ahead(self, d):
        sx, sz = heading_vec(self.h)
        return self.x + sx * d, self.z + sz * d

    def straight(self, name, length, width, speed, rise=0.0, points=1, material="Snow", end_rims=None):
        pitch = -math.degrees(math.atan2(rise, length))
        slope_len = math.hypot(length, rise)
        cx, cz = self.ahead(length / 2)
        path_piece(name, [cx, self.y + rise / 2, cz], self.h, width, slope_len, pitch=pitch,
                   material=material, end_rims=end_rims)
        y0 = self.y
        for i in range(1, points + 1):
            f = i / points
            px, pz = self.ahead(length * f)
            wp(px, y0 + rise * f, pz, speed)
        self.x, self.z = self.ahead(length)
        self.y += rise

    def arc(self, name, radius, angle, width, speed, pieces):
        """Turns by `angle` degrees (positive: towards +x, to the right when facing +z) on a curve of
        `radius`, laid as `pieces` straight slabs lengthened so their outer corners meet."""
        step = angle / pieces
        chord = 2 * radius * math.sin(math.radians(abs(step)) / 2)
        extra = width / 2 * math.tan(math.radians(abs(step)) / 2) + 0.03
        for i in range(pieces):
            self.h += step / 2
            cx, cz = self.ahead(chord / 2)
            path_piece("%s%02d" % (name, i + 1), [cx, self.y, cz], self.h, width, chord + 2 * extra)
            self.x, self.z = self.ahead(chord)
            self.h += step / 2
            wp(self.x, self.y, self.z, speed)


def checkpoint(name, x, y, z, initial=False, width=6.0):
    o = {"prefab": "Prefabs/Level/Checkpoint", "name": unique(name), "position": r3([x, y, z]),
         "rotation": [0, 0, 0]}
    comps = []
    if width != 6.0:
        comps.append({"BoxCollider": {"size": r3([width, 3, 1.5])}})
    if initial:
        comps.append({"SpawnPoint": {"initial": True}})
    if comps:
        o["components"] = comps
    pickups.append(o)


crystal_count = [0]


def crystal(x, y, z):
    crystal_count[0] += 1
    pickups.append({"prefab": "Prefabs/Level/Crystal", "name": unique("Crystal%02d" % crystal_count[0]),
                    "position": r3([x, y + 1.0, z])})


def hint(name, x, y, z, width, heading=0.0):
    pickups.append({"prefab": "Prefabs/Level/HelpHint", "name": unique(name), "position": r3([x, y, z]),
                    "rotation": r3([0, heading, 0]),
                    "components": [{"BoxCollider": {"size": r3([width, 3, 1])}}]})


def swing(name, centre, size, end_offset, speed):
    """A swinging platform (PlatformMove) with a red timber deck; `centre` is the deck's middle at
    the start of its swing, its top face 0.25 above."""
    sx, sy, sz = size
    course.append({
        "prefab": "Prefabs/Elements/PlatformMove", "name": unique(name), "position": r3(centre),
        "rotation": [0, 0, 0],
        "components": [
            mesh("BevelledBox", size=r3(size), bevel=0.12, faceShade=0.78),
            renderer("Deck"),
            {"BoxCollider": {"size": r3(size)}},
            {"PlatformMove": {"endOffset": r3(end_offset), "speed": speed}},
        ],
        "overrides": {"Keel": {"components": [mesh("BevelledBox", size=r3([sx - 0.8, 0.3, sz - 0.8]), bevel=0.08)]}},
        "children": [
            {"name": "RimLeft", "position": r3([-sx / 2 + 0.12, 0.27, 0]),
             "components": [mesh("BevelledBox", size=r3([0.24, 0.06, sz]), bevel=0.02), renderer("MastWhite")]},
            {"name": "RimRight", "position": r3([sx / 2 - 0.12, 0.27, 0]),
             "components": [mesh("BevelledBox", size=r3([0.24, 0.06, sz]), bevel=0.02), renderer("MastWhite")]},
        ],
    })


def board(platform, x, y, z, speed, start, far, within=0.9, **extra):
    """Two holds before boarding a swinging platform: until it is well away from `start`, then until
    it comes back within `within` of it. The second hold thus always ends as the platform arrives,
    never as it leaves, and the ball reaches the edge as the platform settles there."""
    span = math.dist(start, far)
    wp(x, y, z, speed, waitFor="Course/" + platform, near=r3(far), within=round(span - within - 0.3, 3), **extra)
    wp(x, y, z + 0.01, speed, waitFor="Course/" + platform, near=r3(start), within=within)


def ride(platform, local, speed, end, within=0.9):
    """A point on the platform that holds until the platform comes within `within` of `end`."""
    route.append({"position": r3(local), "speed": speed, "on": "Course/" + platform,
                  "waitFor": "Course/" + platform, "near": r3(end), "within": within})


SWING_SPEED = 0.1          # one full swing in 10 s
RIDGE_W = 3.4              # the first thin ridge
NARROW_W = 3.2             # the serpentine and the later ways
KNIFE_W = 3.0              # the knife-edge climb
DECK = 5.0                 # the ferries' and the lift's square decks
HALF = DECK / 2 + 0.1      # from an edge to the middle of a deck beside it
PILLAR = 5.6               # the pillar between the ferries
PLANK = [3.6, 0.5, 12.0]   # the drifting plank
THIN = 5.0                 # the route's speed on the thin ways
HOLD = 2.5                 # how far before an edge the route waits for a platform
DECK_Y = -0.25             # a deck's centre below the path top it meets

# --- start ledge: the first crystal, then the first thin ridge over the drop
y = 0.0
path_piece("StartLedge", [0, y, 5], 0, 8, 16, material="SnowLanding", end_rims={"near": 0, "far": RIDGE_W / 2})
pinnacle("SpireStart", 0, y - 1.2, 5, 4.6)
checkpoint("SpawnPoint_Start", 0, y, 0, initial=True, width=8)
wp(0, y, 0, 10, checkpoint="SpawnPoint_Start")
crystal(0, y, 7)
wp(0, y, 7, 9)
hint("Hint_HelpFall", 0, y, 10.5, 8)
wp(0, y, 12, 7)

t = Turtle(0, y, 13)
t.straight("Ridge01", 32, RIDGE_W, THIN, points=4)
crystal(0, y, 29)

# --- landing 2
path_piece("Landing02", [0, y, 48], 0, 7, 10, material="SnowLanding",
           end_rims={"near": RIDGE_W / 2, "far": NARROW_W / 2})
pinnacle("Spire02", 0, y - 1.2, 48, 4.0)
checkpoint("SpawnPoint_2", 0, y, 46)
wp(0, y, 46, 8, checkpoint="SpawnPoint_2")
wp(0, y, 52, 7)

# --- the serpentine: right, left, right, back to +z
t = Turtle(0, y, 53)
t.straight("Serp00", 3, NARROW_W, THIN)
t.arc("SerpA", 11, 40, NARROW_W, THIN, 4)
t.straight("Serp01", 4, NARROW_W, THIN)
t.arc("SerpB", 11, -80, NARROW_W, THIN, 8)
apex_index = len(route) - 5
t.straight("Serp02", 4, NARROW_W, THIN)
t.arc("SerpC", 11, 40, NARROW_W, THIN, 4)
t.straight("Serp03", 3, NARROW_W, THIN)
ax, ay, az = route[apex_index]["position"]
crystal(ax, y, az)
serp_end_x, serp_end_z = t.x, t.z
assert abs(t.h) < 1e-6
crystal(serp_end_x, y, serp_end_z - 1.5)

# --- landing 3 before the ferries
lx = round(serp_end_x, 3)
l3z = serp_end_z + 5
path_piece("Landing03", [lx, y, l3z], 0, 7, 10, material="SnowLanding", end_rims={"near": NARROW_W / 2, "far": DECK / 2})
pinnacle("Spire03", lx, y - 1.2, l3z, 4.0)
checkpoint("SpawnPoint_3", lx, y, l3z - 2)
wp(lx, y, l3z - 2, 8, checkpoint="SpawnPoint_3")

# --- ferry 1 over the gap to a small pillar, ferry 2 on to the next landing (both keep one beat)
edge = l3z + 5
f1 = [lx, y + DECK_Y, edge + HALF]
swing("Ferry1", f1, [DECK, 0.5, DECK], [0, 0, 8], SWING_SPEED)
board("Ferry1", lx, y, edge - HOLD, 6, f1, [f1[0], f1[1], f1[2] + 8])
ride("Ferry1", [0, 0.75, 0], 5, [f1[0], f1[1], f1[2] + 8])
crystal(lx, y, f1[2] + 4)
pillar_z = f1[2] + 8 + HALF + PILLAR / 2
path_piece("Pillar", [lx, y, pillar_z], 0, PILLAR, PILLAR, material="SnowLanding",
           end_rims={"near": DECK / 2, "far": DECK / 2})
pinnacle("SpirePillar", lx, y - 1.2, pillar_z, 2.2)
checkpoint("SpawnPoint_4", lx, y, pillar_z, width=PILLAR)
crystal(lx, y, pillar_z + 1.4)
f2 = [lx, y + DECK_Y, pillar_z + PILLAR / 2 + HALF]
swing("Ferry2", f2, [DECK, 0.5, DECK], [0, 0, 8], SWING_SPEED)
board("Ferry2", lx, y, pillar_z - 0.4, 5, f2, [f2[0], f2[1], f2[2] + 8], checkpoint="SpawnPoint_4")
ride("Ferry2", [0, 0.75, 0], 5, [f2[0], f2[1], f2[2] + 8])

# --- landing 5 and the sideways ferry: it carries the ball 10 m to the right, to a ledge that
# goes on forwards
l5_near = f2[2] + 8 + HALF
l5z = l5_near + 5
path_piece("Landing05", [lx, y, l5z], 0, 7, 10, material="SnowLanding", end_rims={"near": DECK / 2, "far": DECK / 2})
pinnacle("Spire05", lx, y - 1.2, l5z, 4.0)
wp(lx, y, l5_near + 2.5, 7)
checkpoint("SpawnPoint_5", lx, y, l5z)
wp(lx, y, l5z, 7, checkpoint="SpawnPoint_5")
hint("Hint_HelpSwing", lx, y, l5z + 2.2, 7)
side_edge = l5z + 5
fs = [lx, y + DECK_Y, side_edge + HALF]
SIDE = 10.0
swing("SideFerry", fs, [DECK, 0.5, DECK], [SIDE, 0, 0], SWING_SPEED)
board("SideFerry", lx, y, side_edge - HOLD, 6, fs, [fs[0] + SIDE, fs[1], fs[2]])
ride("SideFerry", [0, 0.75, 0], 5, [fs[0] + SIDE, fs[1], fs[2]])
crystal(lx + SIDE / 2, y, fs[2])
sx_ = lx + SIDE
ledge_near = side_edge + 2 * HALF
path_piece("SideLedge", [sx_, y, ledge_near + 2.5], 0, 6, 5, material="SnowLanding",
           end_rims={"near": DECK / 2, "far": KNIFE_W / 2})
pinnacle("SpireSide", sx_, y - 1.2, ledge_near + 2.5, 2.6)
wp(sx_, y, ledge_near + 3.0, 6)

# --- the knife-edge climb: the narrowest way, rising 3 m
t = Turtle(sx_, y, ledge_near + 5)
t.straight("Knife01", 8, KNIFE_W, THIN, points=1)
t.straight("Knife02", 18, KNIFE_W, THIN, rise=3.0, points=2)
crystal(sx_, y + 1.5, ledge_near + 5 + 8 + 9)
t.straight("Knife03", 6, KNIFE_W, THIN, points=1)
y = t.y
l6_near = t.z
l6z = l6_near + 5
path_piece("Landing06", [sx_, y, l6z], 0, 7, 10, material="SnowLanding",
           end_rims={"near": KNIFE_W / 2, "far": PLANK[0] / 2 + 0.2})
pinnacle("Spire06", sx_, y - 1.2, l6z, 4.0)
checkpoint("SpawnPoint_6", sx_, y, l6z - 1)
wp(sx_, y, l6z - 1, 7, checkpoint="SpawnPoint_6")
hint("Hint_HelpBirdView", sx_, y, l6z + 2, 7)

# --- the drifting plank: a narrow swinging bridge that shifts 4 m sideways while it is crossed
plank_edge = l6z + 5
SHIFT = 4.0
pk = [sx_, y + DECK_Y, plank_edge + 0.1 + PLANK[2] / 2]
swing("Plank", pk, PLANK, [SHIFT, 0, 0], SWING_SPEED)
board("Plank", sx_, y, plank_edge - HOLD, 6, pk, [pk[0] + SHIFT, pk[1], pk[2]])
route.append({"position": [0.0, 0.75, -3.5], "speed": 3.5, "on": "Course/Plank"})
ride("Plank", [0, 0.75, 4.5], 3.5, [pk[0] + SHIFT, pk[1], pk[2]])
px_ = sx_ + SHIFT
exit_near = plank_edge + 0.1 + PLANK[2] + 0.1
path_piece("PlankLanding", [px_, y, exit_near + 2.0], 0, 5, 4, material="SnowLanding",
           end_rims={"near": PLANK[0] / 2 + 0.2, "far": NARROW_W / 2})
pinnacle("SpirePlank", px_, y - 1.2, exit_near + 2.0, 2.4)
wp(px_, y, exit_near + 2.5, 6)
t = Turtle(px_, y, exit_near + 4)
t.straight("Ledge07", 10, NARROW_W, THIN, points=2)
crystal(px_, y, exit_near + 9)

# --- landing 7 and the lift up to the summit
l7_near = t.z
l7z = l7_near + 4
path_piece("Landing07", [px_, y, l7z], 0, 7, 8, material="SnowLanding", end_rims={"near": NARROW_W / 2, "far": DECK / 2})
pinnacle("Spire07", px_, y - 1.2, l7z, 4.0)
checkpoint("SpawnPoint_7", px_, y, l7z - 1)
wp(px_, y, l7z - 1, 7, checkpoint="SpawnPoint_7")
lift_edge = l7z + 4
LIFT = 5.0
lf = [px_, y + DECK_Y, lift_edge + HALF]
swing("Lift", lf, [DECK, 0.5, DECK], [0, LIFT, 0], SWING_SPEED)
board("Lift", px_, y, lift_edge - 2.0, 6, lf, [lf[0], lf[1] + LIFT, lf[2]], within=0.6)
ride("Lift", [0, 0.75, 0], 4, [lf[0], lf[1] + LIFT, lf[2]], within=0.3)

# --- the summit: the last crystal, the goal under the beacon mast
top = y + LIFT
summit_near = lift_edge + 2 * HALF
SUMMIT_L = 16
sz_ = summit_near + SUMMIT_L / 2
path_piece("Summit", [px_, top, sz_], 0, 10, SUMMIT_L, material="SnowLanding",
           end_rims={"near": DECK / 2, "far": 0}, body_depth=1.4)
scenery.append(visual("SummitRock", [px_, top - 1.8 - 20, sz_ + 2], "Cylinder", "Pinnacle", rotation=[0, 12, 0],
                      radius=4.6, size=[1, 40, 1], segments=7))
scenery.append(visual("SummitFoot", [px_, -72 + 18, sz_], "Cone", "Pinnacle", rotation=[0, 40, 0],
                      radius=18, size=[1, 36, 1], segments=8))
# the summit's near face is solid, so a ball that overruns the lift at its foot meets rock
course.append({"name": unique("SummitCliff"), "position": r3([px_, (y + top) / 2 - 0.6, summit_near + 0.5]),
               "components": [{"BoxCollider": {"size": r3([10, top - y + 0.2, 1.0])}},
                              mesh("BevelledBox", size=r3([9.6, top - y + 0.2, 1.0]), bevel=0.15, faceShade=0.8),
                              renderer("GraniteLight")]})
wp(px_, top, summit_near + 2.5, 7)
crystal(px_, top, summit_near + 6)
wp(px_, top, summit_near + 6, 7)
goal_z = summit_near + 12
pickups.append({"prefab": "Prefabs/Level/Goal", "name": "Goal", "position": r3([px_, top, goal_z]),
                "rotation": [0, 0, 0]})
wp(px_, top, goal_z, 7)
wp(px_, top, goal_z + 3, 7)

assert crystal_count[0] == 10, crystal_count[0]

# ---------------------------------------------------------------- the landmark: beacon mast

mast_x, mast_z = px_ + 3.6, goal_z + 2.2
mast = {"name": "Beacon", "position": r3([mast_x, top, mast_z]), "children": []}
band = 1.6
for i in range(7):
    mast["children"].append(visual("Band%d" % i, [0, band * i + band / 2, 0], "Cylinder",
                                   "MastRed" if i % 2 == 0 else "MastWhite", radius=0.32, size=[1, band, 1],
                                   segments=12))
mast["children"].append(visual("Lamp", [0, band * 7 + 0.45, 0], "Sphere", "BeaconLamp", radius=0.55, segments=12,
                               rings=8))
mast["children"].append(visual("Flag", [0.9, band * 7 - 0.9, 0], "BevelledBox", "Flag", rotation=[0, 0, 0],
                               size=[1.6, 1.0, 0.06], bevel=0.02))
mast["children"].append({"name": "Glow", "position": [0, band * 7 + 0.45, 0],
                         "components": [{"Light": {"type": "Point", "color": "#FF6A4A", "intensity": 1.2,
                                                   "range": 7}}]})
scenery.append(mast)

# ---------------------------------------------------------------- scenery: glacier and peaks

course_mid_z = goal_z / 2
scenery.insert(0, visual("Glacier", [20, -72.5, course_mid_z], "Box", "Glacier", size=[760, 1, 1000]))


def peak(name, x, z, radius, height, cap, rock="PeakRock", snow="PeakSnow", segments=7, turn=0):
    """A cone of rock from the glacier with a snow cap sharing its apex."""
    base = -72.0
    scenery.append(visual(name, [x, base + height / 2, z], rock and "Cone" or "Cone", rock, rotation=[0, turn, 0],
                          radius=radius, size=[1, height, 1], segments=segments))
    scenery.append(visual(name + "Snow", [x, base + height - height * cap / 2 + 0.25, z], "Cone", snow,
                          rotation=[0, turn, 0], radius=radius * cap + 0.4, size=[1, round(height * cap, 3), 1],
                          segments=segments))


# the peaks the towers rise from, their summits well below the course
under = [(-6, 10, 30, 50), (6, 62, 34, 44), (-4, 128, 30, 48), (16, 186, 32, 46), (10, 240, 36, 40)]
for i, (x, z, r, h) in enumerate(under):
    peak("Low%02d" % (i + 1), x, z, r, h, 0.42, turn=19 * i)

# the near range either side of the course
near_peaks = [(-95, 40, 44, 150), (-120, 150, 52, 175), (-90, 250, 40, 140),
              (115, 10, 46, 160), (135, 110, 50, 175)]
for i, (x, z, r, h) in enumerate(near_peaks):
    peak("Peak%02d" % (i + 1), x, z, r, h, 0.36, turn=23 * i)

# the great peak beyond the summit: the course's landmark from every point of the way
peak("GreatPeak", px_ + 75, goal_z + 45, 58, 300, 0.5, segments=5, turn=14)

# the far range all round, unlit so the fog takes it
far = [(-240, -40, 90, 170), (-270, 120, 110, 220), (-250, 300, 100, 200), (-150, 440, 90, 180),
       (250, -60, 100, 180), (290, 110, 115, 230), (270, 290, 105, 200), (140, 470, 95, 190),
       (0, -230, 110, 190)]
for i, (x, z, r, h) in enumerate(far):
    peak("Far%02d" % (i + 1), x, z, r, h, 0.3, rock="FarRange", snow="FarSnow", segments=6, turn=37 * i)

# ---------------------------------------------------------------- the scene

scene = {"objects": [
    {"name": "Main Camera", "tag": "MainCamera", "position": [-42, 62, -50],
     "rotation": [22, 24, 0],
     "components": [
         {"Camera": {"fieldOfView": 55, "nearClipPlane": 0.3, "farClipPlane": 700, "clearFlags": "Skybox",
                     "skyTopColor": "#1646A6", "skyHorizonColor": "#D6E9FB", "skyBottomColor": "#7F9CC4"}},
         "AudioListener",
         {"CameraFollow": {"distanceNormal": 10, "yMinLimit": 20, "yMaxLimit": 42, "camSpeed": 10,
                           "distanceBirdView": 36}}]},
    {"name": "Environment", "components": [{"SceneEnvironment": {
        "ambientMode": "Trilight", "ambientSkyColor": [0.42, 0.5, 0.68], "ambientEquatorColor": [0.46, 0.5, 0.58],
        "ambientGroundColor": [0.28, 0.32, 0.4], "ambientIntensity": 1.0, "fog": True, "fogMode": "Linear",
        "fogColor": "#C9DCF0", "fogStartDistance": 150, "fogEndDistance": 640}}]},
    {"name": "Sun", "rotation": [40, 140, 0],
     "components": [{"Light": {"type": "Directional", "color": "#FFE4CC", "intensity": 1.15}}]},
    {"name": "Fill", "rotation": [24, 300, 0],
     "components": [{"Light": {"type": "Directional", "color": "#9CC0F2", "intensity": 0.35}}]},
    *level_objects(course, pickups, scenery, [20, -30, course_mid_z], [700, 2, 900]),
]}

HEADER = ('// Level5, "Narrow Ways": thin snowy ways and swinging platforms strung between rock spires over a\n'
          '// long drop, up to a summit under a beacon mast. Written by tools/Courses/Level5/make_level5.py.\n')
ROUTE_HEADER = ('// The autopilot\'s route through Level5: the centre line and the speed to hold, the checkpoints,\n'
                '// the holds for the swinging platforms and the rides on them (points "on" them).\n'
                '// Written by tools/Courses/Level5/make_level5.py.\n')


write_scene("Level5", HEADER, scene)
write_route("Level5", ROUTE_HEADER, route)
write_materials("Level5", MATERIALS)
print("course pieces %d, pickups %d, scenery %d, waypoints %d, goal at z %.1f" %
      (len(course), len(pickups), len(scenery), len(route), goal_z))
