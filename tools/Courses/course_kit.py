"""Helpers shared by the course generators (tools/Courses/LevelN/): geometry in the engine's Euler order,
procedural meshes and boxes, the route's points and the pickups, path slabs and their rims, jump-pad
throws, laser gates and light bridges, the objects every scene ends with, and the writers of a course's
scene, route and materials (all relative to the repository root, from any working directory)."""
import json
import math
import os

ROOT = os.path.abspath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))


# ---------------------------------------------------------------- geometry and scene objects


def r3(v):
    return [round(float(x), 3) for x in v]


def rot_matrix(euler):
    """The engine's Euler order: z, then x, then y (R = Ry * Rx * Rz), left-handed like the engine."""
    x, y, z = (math.radians(a) for a in euler)
    cx, sx, cy, sy, cz, sz = math.cos(x), math.sin(x), math.cos(y), math.sin(y), math.cos(z), math.sin(z)
    rx = [[1, 0, 0], [0, cx, -sx], [0, sx, cx]]
    ry = [[cy, 0, sy], [0, 1, 0], [-sy, 0, cy]]
    rz = [[cz, -sz, 0], [sz, cz, 0], [0, 0, 1]]

    def mul(a, b):
        return [[sum(a[i][k] * b[k][j] for k in range(3)) for j in range(3)] for i in range(3)]

    return mul(ry, mul(rx, rz))


def apply(m, v):
    return [sum(m[i][k] * v[k] for k in range(3)) for i in range(3)]


def add(a, b):
    return [a[i] + b[i] for i in range(3)]


def mesh(shape="BevelledBox", size=None, bevel=None, **extra):
    p = {"shape": shape}
    if size is not None:
        p["size"] = r3(size)
    if bevel is not None:
        p["bevel"] = bevel
    p.update(extra)
    return {"ProceduralMesh": p}


def renderer(mat):
    return {"MeshRenderer": {"sharedMaterial": mat}}


def visual(name, pos, size, mat, rot=None, shape="BevelledBox", bevel=0.06, **extra):
    o = {"name": name, "position": r3(pos)}
    if rot:
        o["rotation"] = r3(rot)
    o["components"] = [mesh(shape, size, bevel if shape == "BevelledBox" else None, **extra), renderer(mat)]
    return o


def solid(name, pos, size, mat, rot=None, bevel=0.06):
    o = visual(name, pos, size, mat, rot, bevel=bevel)
    o["components"].append({"BoxCollider": {"size": r3(size)}})
    return o


# ---------------------------------------------------------------- the route and the pickups


def waypoint(x, y, z, speed, **extra):
    """A point of the autopilot's route at (x, y, z) and the speed to hold towards it."""
    w = {"position": r3([x, y, z]), "speed": speed}
    w.update(extra)
    return w


def crystal_object(i, pos):
    return {"prefab": "Prefabs/Level/Crystal", "name": "Crystal%02d" % i, "position": r3(pos)}


def checkpoint_object(name, pos, initial=False):
    o = {"prefab": "Prefabs/Level/Checkpoint", "name": name, "position": r3(pos), "rotation": [0, 0, 0]}
    if initial:
        o["components"] = [{"SpawnPoint": {"initial": True}}]
    return o


def hint_object(name, pos, width=None, rot_y=0):
    """A help hint; with `width`, its trigger is that wide (3 high, 1 deep)."""
    o = {"prefab": "Prefabs/Level/HelpHint", "name": name, "position": r3(pos), "rotation": [0, rot_y, 0]}
    if width is not None:
        o["components"] = [{"BoxCollider": {"size": r3([width, 3, 1])}}]
    return o


def markers(route, pickups, count_crystals=False):
    """The helpers that add to a course's autopilot route and its pickups: wp (a route point 0.5 above
    the path top, returning its index), crystal(i, pos) (with `count_crystals`: crystal(pos), numbered
    after the crystals already placed), checkpoint and hint (a help hint named Hint<tag>_<key>)."""

    def wp(x, y, z, speed, **extra):
        route.append(waypoint(x, y + 0.5, z, speed, **extra))
        return len(route) - 1

    def crystal(i, pos):
        pickups.append(crystal_object(i, pos))

    def counted_crystal(pos):
        crystal(sum(1 for o in pickups if o["name"].startswith("Crystal")) + 1, pos)

    def checkpoint(name, pos, initial=False):
        pickups.append(checkpoint_object(name, pos, initial))

    def hint(key, pos, rot_y=0, tag=""):
        pickups.append(hint_object("Hint%s_%s" % (tag, key), pos, rot_y=rot_y))

    return wp, counted_crystal if count_crystals else crystal, checkpoint, hint


def material_meshes(folder):
    """The mesh helper of a course that names its materials without their folder: an object `name` at
    `pos` with a procedural mesh of `shape` (list parameters rounded) and the folder's `material`."""

    def mesh(name, pos, shape, material, rot=None, scale=None, **params):
        o = {"name": name, "position": r3(pos)}
        if rot is not None:
            o["rotation"] = r3(rot)
        if scale is not None:
            o["scale"] = r3(scale)
        pm = {"shape": shape}
        for k, v in params.items():
            pm[k] = r3(v) if isinstance(v, (list, tuple)) else v
        o["components"] = [{"ProceduralMesh": pm}, {"MeshRenderer": {"sharedMaterial": folder + material}}]
        return o

    return mesh


# ---------------------------------------------------------------- path pieces


def edge_rims(sides, w, l, rim, order="LRFB", names=None):
    """The flush rims of a path piece w wide (x) and l long (z) on the sides named in `sides`: L (-x),
    R (+x), F (-z), B (+z), made in `order`; `names` renames a side's rim (EdgeLeft, EdgeRight,
    EdgeFront, EdgeBack)."""
    names = dict({"L": "EdgeLeft", "R": "EdgeRight", "F": "EdgeFront", "B": "EdgeBack"}, **(names or {}))
    places = {"L": ([-(w / 2 - 0.14), -0.01, 0], [0.28, 0.06, l]), "R": ([w / 2 - 0.14, -0.01, 0], [0.28, 0.06, l]),
              "F": ([0, -0.01, -(l / 2 - 0.14)], [w, 0.06, 0.28]), "B": ([0, -0.01, l / 2 - 0.14], [w, 0.06, 0.28])}
    return [visual(names[s], places[s][0], places[s][1], rim, bevel=0.03) for s in order if s in sides]


def rim_runs(w, l, edges, gaps=None, rim_w=0.3):
    """The runs of rim along a path piece w wide (x) and l long (z), on the sides named in `edges` (l -x,
    r +x, f the far end, b the near end), each broken where gaps[side] = (centre, width) leaves room for
    a way that joins there; a piece of 0.3 or less is left out. Yields (name, along_z, offset across the
    piece, middle along the side, length) for each run."""
    gaps = gaps or {}
    sides = (("l", "EdgeLeft", True, -w / 2 + rim_w / 2), ("r", "EdgeRight", True, w / 2 - rim_w / 2),
             ("f", "EdgeFar", False, l / 2 - rim_w / 2), ("b", "EdgeNear", False, -l / 2 + rim_w / 2))
    for side, label, along_z, off in sides:
        if side not in edges:
            continue
        length = l if along_z else w
        parts = [(label, -length / 2, length / 2)]
        if side in gaps:
            centre, width = gaps[side]
            parts = [(label + "A", -length / 2, centre - width / 2), (label + "B", centre + width / 2, length / 2)]
        for part, a, b in parts:
            if b - a > 0.3:
                yield part, along_z, off, (a + b) / 2, b - a


def rimmed_slabs(folder, surface, underside=False):
    """The slab helper of a course whose materials are under `folder`: a path piece w wide (local x) and
    l long (local z) whose top is at `top`, of `surface` unless told otherwise, with bright rims (folder's
    Rim) on its long sides so the edge reads from the camera, and where asked across its ends; with
    `underside`, a darker block (folder's Underside) below it."""

    def slab(name, cx, cz, w, l, top=0.0, rot_y=0, edges=True, mat=folder + surface, thick=0.6, edge_sides=(True, True), end_rims=(False, False)):
        o = {"name": name, "position": r3([cx, top, cz]), "rotation": [0, rot_y, 0],
             "components": [{"BoxCollider": {"size": r3([w, thick, l]), "center": [0, -thick / 2, 0]}}],
             "children": [visual("Surface", [0, -thick / 2, 0], [w, thick, l], mat, bevel=0.1)]}
        if underside:
            o["children"].append(visual("Underside", [0, -thick - 0.6, 0], [max(w - 0.4, 0.3), 1.2, max(l - 0.4, 0.3)], folder + "Underside", bevel=0.08))
        sides = [s for s, on in zip("LRFB", (edges and edge_sides[0], edges and edge_sides[1]) + tuple(end_rims)) if on]
        o["children"] += edge_rims(sides, w, l, folder + "Rim")
        return o

    return slab


def roller(name, root, rot, force, size=(3, 8), rails_low=True, drums=8):
    """A conveyor belt: the roller prefab, `size` = (width, length) in its own axes."""
    w, l = size
    o = {"prefab": "Prefabs/Elements/PlatformRoller", "name": name, "position": r3(root), "rotation": r3(rot),
         "components": [{"PlatformRoller": {"force": force}}]}
    ov = {}
    if (w, l) != (3, 8):
        o["components"] = [{"ProceduralMesh": {"size": [w, 0.4, l]}}, {"BoxCollider": {"size": [w, 0.56, l]}}, {"PlatformRoller": {"force": force}}]
    rail = {"position": [-1.45, 0.13 if rails_low else 0.35, 0]}
    if l != 8:
        rail["components"] = [{"ProceduralMesh": {"size": [0.18, 0.3, l]}}]
    ov["Rail Left"] = dict(rail)
    ov["Rail Right"] = dict(rail, position=[1.45, rail["position"][1], 0])
    if drums == 4:
        for k in (1, 2, 7, 8):
            ov["Rollers/Roller%d" % k] = {"active": False}
    o["overrides"] = ov
    return o


def banded_column(name, top_center, height, mat, band, radius=0.6):
    """A column from under a path down into the depths, a band of `band` under its head."""
    x, y, z = top_center
    return {"name": name, "position": r3([x, y - height / 2, z]), "components": [
        mesh("Cylinder", [1, height, 1], radius=radius, segments=14), renderer(mat)],
        "children": [visual("Band", [0, height / 2 - 0.6, 0], [1, 0.35, 1], band, shape="Cylinder", radius=radius + 0.08, segments=14)]}


def path_slabs(slab, name, pts, w, top, start_rim=False, end_rim=False, **extra):
    """A path of axis-aligned legs through `pts` (x, z), `w` wide, made with the course's
    slab(name, cx, cz, w, l, top, rims, **extra) (rims: L -x, R +x, F -z, B +z): straight slabs between
    w × w corner squares, rims on the long sides and on a corner's two outer sides."""
    pieces = []
    n = len(pts)
    dirs = []
    for a, b in zip(pts, pts[1:]):
        dx, dz = b[0] - a[0], b[1] - a[1]
        dirs.append((0 if dx == 0 else (1 if dx > 0 else -1), 0 if dz == 0 else (1 if dz > 0 else -1)))
    h = w / 2
    for i in range(n - 1):
        (ax, az), (bx, bz) = pts[i], pts[i + 1]
        dx, dz = dirs[i]
        a_cut = h if i > 0 else 0.0
        b_cut = h if i < n - 2 else 0.0
        sx, sz = ax + dx * a_cut, az + dz * a_cut
        ex, ez = bx - dx * b_cut, bz - dz * b_cut
        length = abs(ex - sx) + abs(ez - sz)
        rims = "LR" if dz != 0 else "FB"
        if i == 0 and start_rim:
            rims += {(0, 1): "F", (0, -1): "B", (1, 0): "L", (-1, 0): "R"}[(dx, dz)]
        if i == n - 2 and end_rim:
            rims += {(0, 1): "B", (0, -1): "F", (1, 0): "R", (-1, 0): "L"}[(dx, dz)]
        if dz != 0:
            pieces.append(slab("%s%d" % (name, i + 1), sx, (sz + ez) / 2, w, length, top, rims, **extra))
        else:
            pieces.append(slab("%s%d" % (name, i + 1), (sx + ex) / 2, sz, length, w, top, rims, **extra))
    side = {(1, 0): "R", (-1, 0): "L", (0, 1): "B", (0, -1): "F"}
    for i in range(1, n - 1):
        din, dout = dirs[i - 1], dirs[i]
        rims = side[din] + side[(-dout[0], -dout[1])]
        pieces.append(slab("%sCorner%d" % (name, i), pts[i][0], pts[i][1], w, w, top, rims, **extra))
    return pieces


# ---------------------------------------------------------------- elements


G = 20.0         # the levels set gravity to 20
TAKE_OFF = 1.7   # the ball meets a jump pad's trigger (3 m across) this far before its centre


def flight(h, drop):
    """Seconds in the air of a throw to h above the pad that lands drop lower (negative: higher)."""
    return 0.935 * (math.sqrt(2 * h / G) + math.sqrt(2 * (h + drop) / G))   # as measured: the ball's drag shortens it


def throw(wp, route, x, y, z, h, x2, y2, z2, onto_pad=True, approach=False):
    """The route over one throw from the jump pad at (x, y, z) to (x2, y2, z2): the horizontal speed that
    covers the way from the take-off in the flight's time (with `approach`, the point before the pad
    takes it too), a point at the top of the arc, and the landing (a little short of the next pad's
    centre, so the route is there as the ball lands). Returns the speed and the top of the arc."""
    t = flight(h, y - y2)
    dist = math.hypot(x2 - x, z2 - z)
    ux, uz = (x2 - x) / dist, (z2 - z) / dist
    v = (dist + TAKE_OFF) / t
    if approach:
        route[-1]["speed"] = round(v, 2)
    up = 0.935 * math.sqrt(2 * h / G)
    ax, az = x + ux * (v * up - TAKE_OFF), z + uz * (v * up - TAKE_OFF)
    wp(ax, y + h, az, round(v, 2))
    short = 2.0 if onto_pad else 0
    wp(x2 - ux * short, y2, z2 - uz * short, round(v, 2))
    return v, [ax, y + h, az]


def beam_gate(name, z, half, heights, top, post, band, line, line_name="GateLine"):
    """A full-width laser gate across the path at z: emitters on the left post pointing +x, the beams
    ending on the catcher post on the right (`post` and its `band`), a `line` painted on the path either
    side. The beams sit under a `Holder` (its first child "Beams")."""
    beams = [{"prefab": "Prefabs/Elements/Laser", "name": "Beam%d" % (k + 1), "position": r3([-half - 0.35, h, 0]), "rotation": [0, 90, 0]}
             for k, h in enumerate(heights)]
    height = max(heights) + 0.45          # the posts stand above the highest beam, so every beam ends on the catcher
    return {"name": name, "position": r3([0, top, z]), "components": ["Holder"], "children": [
        {"name": "Beams", "children": beams},
        visual("EmitterPost", [-half - 0.45, height / 2, 0], [0.5, height, 0.9], post, bevel=0.05),
        visual("EmitterBand", [-half - 0.45, height + 0.06, 0], [0.56, 0.12, 0.96], band, bevel=0.03),
        solid("Catcher", [half + 0.35, height / 2, 0], [0.5, height, 0.9], post, bevel=0.05),
        visual("CatcherBand", [half + 0.35, height + 0.06, 0], [0.56, 0.12, 0.96], band, bevel=0.03),
        visual(line_name + "Near", [0, 0.015, -0.7], [2 * half - 0.4, 0.03, 0.14], line, bevel=0.01),
        visual(line_name + "Far", [0, 0.015, 0.7], [2 * half - 0.4, 0.03, 0.14], line, bevel=0.01)]}


def pressed_gate(y, gz, plinth, plinth_rim, post, band):
    """A two-beam laser gate ("Gate", 8 m wide) across the path at gz whose top is at y, that a press on
    a switch pad beside the path (x 6.3) turns off for about 1.4 s in every 3 s: the plinth and its
    rim, the pad, the press, the gate's posts and their bands, the red track under the beams, the gate."""
    parts = [
        solid("PressPlinth", [6.3, y + 0.5, gz], [3.0, 1.0, 3.0], plinth, bevel=0.1),
        visual("PressPlinthRim", [6.3, y + 1.005, gz], [2.8, 0.02, 2.8], plinth_rim, bevel=0.005),
        {"prefab": "Prefabs/Elements/SwitchPad", "name": "PressPad", "position": r3([6.3, y + 1.0, gz]),
         "components": [{"TriggerControl": {"target": {"ref": "Course/Gate"}, "functionName": "SetLeave", "duration": 0.1}}]},
        {"prefab": "Prefabs/Elements/MoveUniformlyBackAndForth", "name": "Press", "position": r3([6.3, y + 1.8, gz]),
         "components": [{"MoveUniformlyBackAndForth": {"endOffset": [0, 1.5, 0], "speed": 1.5, "stopTimeAtTerminal": 0.5}}],
         "addComponents": [{"Rigidbody": {"isKinematic": True, "useGravity": False}}]}]
    for side, sx in (("L", -3.7), ("R", 3.7)):
        parts.append(solid("GatePost" + side, [sx, y + 0.9, gz], [0.8, 1.8, 0.8], post, bevel=0.08))
        parts.append(visual("GatePost%sBand" % side, [sx, y + 1.68, gz], [0.84, 0.14, 0.84], band, bevel=0.03))
    parts.append({"name": "GateTrack", "position": r3([0, y, gz]), "children": [
        visual("BorderNear", [0, 0.01, -0.38], [7.4, 0.02, 0.07], "Materials/HazardRed", bevel=0.005),
        visual("BorderFar", [0, 0.01, 0.38], [7.4, 0.02, 0.07], "Materials/HazardRed", bevel=0.005)]})
    parts.append({"name": "Gate", "position": r3([0, y, gz]), "components": ["Holder"], "children": [{"name": "Beams", "children": [
        {"prefab": "Prefabs/Elements/Laser", "name": "BeamLow", "position": [-3.25, 0.35, 0.0], "rotation": [0, 90, 0]},
        {"prefab": "Prefabs/Elements/Laser", "name": "BeamHigh", "position": [-3.25, 0.95, 0.0], "rotation": [0, 90, 0]}]}]})
    return parts


def switched_bridge(y, switch_z, bridge_z):
    """A switch pad ("BridgeSwitch") on the path at switch_z and the 5 × 10 light bridge ("Bridge") it
    lights, centred at bridge_z, both on a path whose top is at y."""
    return [{"prefab": "Prefabs/Elements/SwitchPad", "name": "BridgeSwitch", "position": r3([0, y, switch_z]),
             "components": [{"TriggerControl": {"target": {"ref": "Course/Bridge"}, "functionName": "SetEnable"}}]},
            {"prefab": "Prefabs/Elements/BridgeHologram", "name": "Bridge", "position": r3([0, y - 0.15, bridge_z]), "overrides": {
                "Bridge": {"components": [{"ProceduralMesh": {"size": [5, 0.3, 10]}}, {"BoxCollider": {"size": [5, 0.3, 10]}}]},
                "Bridge/Edge Left": {"position": [-2.47, 0.17, 0]}, "Bridge/Edge Right": {"position": [2.47, 0.17, 0]},
                "Bridge/Shimmer": {"components": [{"ParticleSystem": {"shape": {"scale": [4.8, 0.05, 9.6]}}}]},
                "Emitter Near": {"components": [{"ProceduralMesh": {"size": [5.4, 0.4, 0.4]}}]},
                "Emitter Lamp": {"components": [{"ProceduralMesh": {"size": [5.0, 0.04, 0.12]}}]},
                "Appear": {"components": [{"ParticleSystem": {"shape": {"scale": [5, 0.2, 10]}}}]}}}]


# ---------------------------------------------------------------- the scene and its files


def level_objects(course, pickups, scenery, death_at, death_size, elements=None):
    """The objects every course scene ends with: the services, the level centre, the interface, the
    course (and its elements), the pickups, the death plane (a trigger at `death_at`, `death_size`) and
    the scenery."""
    objects = [{"name": "Services", "components": ["BallDatabase", "SoundCenter", "MusicCenter", "ADCenter", "SaveWhenQuit"]},
               {"name": "_LevelCenter", "components": ["LevelCenter"]},
               {"prefab": "Prefabs/UI/LevelInterface", "name": "LevelInterface"},
               {"name": "Course", "children": course}]
    if elements is not None:
        objects.append({"name": "Elements", "children": elements})
    return objects + [{"name": "Pickups", "children": pickups},
                      {"name": "DeathPlane", "position": death_at, "components": [{"BoxCollider": {"isTrigger": True, "size": death_size}}, "DeathPlane"]},
                      {"name": "Scenery", "children": scenery}]


def write_json(rel_path, header, data, indent=1):
    """Writes a header of // comments and then data as JSON to rel_path under the repository root."""
    with open(os.path.join(ROOT, rel_path), "w", encoding="utf-8") as f:
        f.write(header)
        json.dump(data, f, indent=indent)
        f.write("\n")


def write_scene(level, header, scene):
    write_json("content/Scenes/%s.scene.json" % level, header, scene)


def write_route(level, header, waypoints, look_ahead=2.5, **more):
    """The autopilot's route: the scene, its look-ahead, the waypoints and anything more (detours)."""
    write_json("content/Levels/%s.route.json" % level, header, dict({"scene": level, "lookAhead": look_ahead, "waypoints": waypoints}, **more))


def write_materials(level, materials, indent=None):
    """One content/Materials/<level>/<name>.material.json a material."""
    folder = os.path.join(ROOT, "content/Materials", level)
    os.makedirs(folder, exist_ok=True)
    for name, m in materials.items():
        with open(os.path.join(folder, name + ".material.json"), "w", encoding="utf-8") as f:
            f.write(json.dumps(m, indent=indent) + "\n")
