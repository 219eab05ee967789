"""Geometry and scene-object helpers shared by the course generators (tools/Courses/LevelN/build.py)."""
import math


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
