using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quillmere.Engine.Physics.Simulation;

namespace Quillmere.Bench;

/// <summary>
/// One physics step of a level-sized world (1 ball, 300 static boxes, 20 kinematic movers, 30 triggers), through
/// the engine's layer and, for comparison, in bare Jitter worlds stepped directly.
/// </summary>
/// <remarks>
/// All sides move the platforms and push the ball the same way each step. The engine's side includes what the
/// layer adds: transform sync, forces and drag, pose write-back, trigger overlaps, contact pairs and messages
/// (the ball handles its contact messages every step, as the marble controller does).
/// Two bare worlds: <see cref="BareStep"/> with one Jitter body per box, as a scene lists them, and
/// <see cref="BareMergedStep"/> with the bodies the layer itself makes, the 300 boxes merged into one triangle mesh
/// under Jitter's edge filter. The ratio to the merged world is the layer's overhead (target: at most 1.3); the
/// ratio to the plain one adds the price of seamless rolling. The allocated column must be 0.
/// </remarks>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private readonly Transform[] movers = new Transform[PhysicsLevelWorld.MoverCount];
    private readonly RigidBody[] bareMovers = new RigidBody[PhysicsLevelWorld.MoverCount];
    private EngineRuntime runtime = null!;
    private PhysicsWorld physics = null!;
    private Rigidbody ball = null!;
    private readonly RigidBody[] mergedMovers = new RigidBody[PhysicsLevelWorld.MoverCount];
    private World bare = null!;
    private RigidBody bareBall = null!;
    private World bareMerged = null!;
    private RigidBody mergedBall = null!;
    private float engineTime;
    private float bareTime;
    private float mergedTime;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new EngineRuntimeOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "quillmere-bench"),
            RealClock = () => 0.0,
        });
        physics = runtime.physicsWorld;
        Physics.gravity = new Vector3(0f, -20f, 0f);
        BuildEngineWorld();
        bare = BuildBareWorld(merge: false, bareMovers, out bareBall);
        bareMerged = BuildBareWorld(merge: true, mergedMovers, out mergedBall);
        // settle the worlds: the merged mesh is built, pools and pair tables reach their working size
        for (var i = 0; i < 200; i++)
        {
            EngineStep();
            BareStep();
            BareMergedStep();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bare.Dispose();
        bareMerged.Dispose();
        runtime.Dispose();
    }

    /// <summary>One step through the engine's physics layer.</summary>
    [Benchmark]
    public void EngineStep()
    {
        engineTime += PhysicsLevelWorld.Step;
        for (var i = 0; i < movers.Length; i++)
        {
            movers[i].position = PhysicsLevelWorld.MoverPosition(i, engineTime);
        }
        ball.AddForce(PhysicsLevelWorld.Push(ball.position, ball.velocity));
        physics.Step(PhysicsLevelWorld.Step);
    }

    /// <summary>One step of a bare Jitter world with one body per box.</summary>
    [Benchmark]
    public void BareStep() => StepBare(bare, bareMovers, bareBall, ref bareTime);

    /// <summary>One step of a bare Jitter world with the bodies the layer makes: the boxes merged into a mesh.</summary>
    [Benchmark(Baseline = true)]
    public void BareMergedStep() => StepBare(bareMerged, mergedMovers, mergedBall, ref mergedTime);

    private static void StepBare(World world, RigidBody[] platforms, RigidBody marble, ref float time)
    {
        time += PhysicsLevelWorld.Step;
        for (var i = 0; i < platforms.Length; i++)
        {
            platforms[i].Position = PhysicsLevelWorld.MoverPosition(i, time).ToJitter();
        }
        var push = PhysicsLevelWorld.Push(marble.Position.ToEngine(), marble.Velocity.ToEngine()).ToJitter();
        marble.AddForce(push);
        world.Step(PhysicsLevelWorld.Step, false);
    }

    private void BuildEngineWorld()
    {
        for (var column = 0; column < PhysicsLevelWorld.TileColumns; column++)
        {
            for (var row = 0; row < PhysicsLevelWorld.TileRows; row++)
            {
                var tile = new GameObject($"Tile {column} {row}");
                tile.transform.position = PhysicsLevelWorld.TileCenter(column, row);
                tile.AddComponent<BoxCollider>().size = PhysicsLevelWorld.TileSize;
            }
        }
        for (var i = 0; i < movers.Length; i++)
        {
            var mover = new GameObject($"Mover {i}");
            mover.transform.position = PhysicsLevelWorld.MoverPosition(i, 0f);
            mover.AddComponent<BoxCollider>().size = PhysicsLevelWorld.MoverSize;
            mover.AddComponent<Rigidbody>().isKinematic = true;
            movers[i] = mover.transform;
        }
        for (var i = 0; i < PhysicsLevelWorld.TriggerCount; i++)
        {
            var trigger = new GameObject($"Trigger {i}");
            trigger.transform.position = PhysicsLevelWorld.TriggerCenter(i);
            var box = trigger.AddComponent<BoxCollider>();
            box.size = PhysicsLevelWorld.TriggerSize;
            box.isTrigger = true;
        }
        var marble = new GameObject("Ball");
        marble.transform.position = PhysicsLevelWorld.BallStart;
        marble.AddComponent<SphereCollider>().radius = 0.5f;
        ball = marble.AddComponent<Rigidbody>();
        ball.drag = 0.3f;
        ball.angularDrag = 0.5f;
        marble.AddComponent<ContactCounter>();
    }

    /// <summary>Handles the ball's contact messages as the marble controller does, every step, without allocating.</summary>
    public sealed class ContactCounter : MonoBehaviour
    {
        public int contacts;

        public override void OnCollisionEnter(Collision collision) => contacts += collision.contactCount;

        public override void OnCollisionStay(Collision collision)
        {
            if (collision.contactCount > 0)
            {
                contacts += Vector3.Dot(collision.relativeVelocity, collision.GetContact(0).normal) > 0f ? 1 : 0;
            }
        }

        public override void OnCollisionExit(Collision collision) => contacts--;
    }

    private static World BuildBareWorld(bool merge, RigidBody[] platforms, out RigidBody marble)
    {
        var world = new World { SubstepCount = PhysicsWorld.Substeps, Gravity = new JVector(0f, -20f, 0f) };
        if (merge)
        {
            var triangles = new List<JTriangle>();
            for (var column = 0; column < PhysicsLevelWorld.TileColumns; column++)
            {
                for (var row = 0; row < PhysicsLevelWorld.TileRows; row++)
                {
                    AddBoxFaces(triangles, PhysicsLevelWorld.TileCenter(column, row), PhysicsLevelWorld.TileSize * 0.5f);
                }
            }
            triangles = WithoutTouchingFaces(triangles);
            var floor = world.CreateRigidBody();
            floor.MotionType = MotionType.Static;
            floor.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(triangles.ToArray())), MassInertiaUpdateMode.Preserve);
            world.NarrowPhaseFilter = new TriangleEdgeCollisionFilter();
        }
        else
        {
            for (var column = 0; column < PhysicsLevelWorld.TileColumns; column++)
            {
                for (var row = 0; row < PhysicsLevelWorld.TileRows; row++)
                {
                    AddBox(world, PhysicsLevelWorld.TileCenter(column, row), PhysicsLevelWorld.TileSize, MotionType.Static);
                }
            }
        }
        for (var i = 0; i < platforms.Length; i++)
        {
            platforms[i] = AddBox(world, PhysicsLevelWorld.MoverPosition(i, 0f), PhysicsLevelWorld.MoverSize, MotionType.Kinematic);
        }
        for (var i = 0; i < PhysicsLevelWorld.TriggerCount; i++)
        {
            AddBox(world, PhysicsLevelWorld.TriggerCenter(i), PhysicsLevelWorld.TriggerSize, MotionType.Static);
        }
        marble = world.CreateRigidBody();
        marble.AddShape(new SphereShape(0.5f));
        marble.Position = PhysicsLevelWorld.BallStart.ToJitter();
        marble.EnableCcd = true;
        marble.Damping = (0.3f * PhysicsLevelWorld.Step, 0.5f * PhysicsLevelWorld.Step);
        return world;
    }

    // As the layer does, faces that meet face to face (the touching sides of neighbouring tiles) are dropped.
    private static List<JTriangle> WithoutTouchingFaces(List<JTriangle> triangles)
    {
        static string Key(JTriangle t)
        {
            string[] corners = [t.V0.ToString(), t.V1.ToString(), t.V2.ToString()];
            Array.Sort(corners, StringComparer.Ordinal);
            return string.Join("|", corners);
        }
        var counts = new Dictionary<string, int>();
        foreach (var triangle in triangles)
        {
            counts[Key(triangle)] = counts.GetValueOrDefault(Key(triangle)) + 1;
        }
        return triangles.FindAll(triangle => counts[Key(triangle)] == 1);
    }

    private static void AddBoxFaces(List<JTriangle> triangles, Vector3 center, Vector3 half)
    {
        var corners = new JVector[8];
        for (var i = 0; i < 8; i++)
        {
            corners[i] = new JVector(
                center.x + ((i & 1) != 0 ? half.x : -half.x),
                center.y + ((i & 2) != 0 ? half.y : -half.y),
                center.z + ((i & 4) != 0 ? half.z : -half.z));
        }
        int[] faces = [0, 2, 6, 4, 1, 5, 7, 3, 0, 4, 5, 1, 2, 3, 7, 6, 0, 1, 3, 2, 4, 6, 7, 5];
        for (var face = 0; face < 6; face++)
        {
            var a = corners[faces[face * 4]];
            var b = corners[faces[face * 4 + 1]];
            var c = corners[faces[face * 4 + 2]];
            var d = corners[faces[face * 4 + 3]];
            triangles.Add(new JTriangle(a, c, b));
            triangles.Add(new JTriangle(a, d, c));
        }
    }

    private static RigidBody AddBox(World world, Vector3 center, Vector3 size, MotionType motion)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(size.x, size.y, size.z));
        body.Position = center.ToJitter();
        body.MotionType = motion;
        return body;
    }
}
