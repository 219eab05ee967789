/*
 * Stress-tests behaviour lifecycles by applying seeded random operations to a growing set of game
 * objects and judging each callback as it arrives. The test performs eight draws per frame and
 * then steps the host once, for 60 frames. A Checker sits on every created object, keeps flags for
 * the callbacks it has received, and notes a fault whenever a callback arrives in a state that
 * forbids it. Faults are gathered in lists instead of thrown, so the run goes on to the end, where
 * the test reads all of them together.
 */
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class LifecycleInvariantTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_creation_activation_parenting_and_destruction_keep_every_behaviour_lifecycle_well_formed(int seed)
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var draw = new System.Random(seed);
        var objects = new List<GameObject>();
        // Checkers stay listed after their objects are destroyed, so faults noted during OnDestroy
        // can still be read at the end.
        var checkers = new List<Checker>();

        for (var frame = 0; frame < 60; frame++)
        {
            for (var operation = 0; operation < 8; operation++)
            {
                // Destroyed objects stay in the list, which keeps the names built from its count
                // unique. No null reference is ever added, so this filter relies on != treating a
                // destroyed object as null.
                var live = objects.FindAll(candidate => candidate != null);
                var target = live.Count > 0 ? live[draw.Next(live.Count)] : null;
                // Creation holds two of the seven numbers, so objects tend to accumulate. A draw
                // whose guard fails does nothing that turn, and immediate destruction needs a
                // second one-in-four draw.
                switch (draw.Next(7))
                {
                    case 0:
                    case 1:
                        var created = new GameObject("O" + objects.Count);
                        // About a third of the objects are deactivated before the component is
                        // added, which covers an Awake delayed until activation.
                        if (draw.Next(3) == 0)
                        {
                            created.SetActive(false);
                        }
                        checkers.Add(created.AddComponent<Checker>());
                        objects.Add(created);
                        break;
                    case 2 when target is not null:
                        target.SetActive(!target.activeSelf);
                        break;
                    case 3 when target is not null:
                        var behaviour = target.GetComponent<Checker>();
                        if (behaviour is not null)
                        {
                            behaviour.enabled = !behaviour.enabled;
                        }
                        break;
                    case 4 when target is not null && live.Count > 1:
                        var parent = live[draw.Next(live.Count)];
                        // An object cannot go under itself or its own descendant, as that would
                        // close a loop. In those cases it moves to the root instead.
                        target.transform.SetParent(parent == target || parent.transform.IsChildOf(target.transform) ? null : parent.transform);
                        break;
                    case 5 when target is not null:
                        Object.Destroy(target);
                        break;
                    case 6 when target is not null && draw.Next(4) == 0:
                        Object.DestroyImmediate(target);
                        break;
                }
            }
            host.Step(1);
        }

        var faults = checkers.SelectMany(checker => checker.faults).ToList();
        Assert.Empty(faults);
        // These two checks keep the test from passing emptily: some behaviour must have been
        // destroyed and some must have updated.
        Assert.Contains(checkers, checker => checker.destroyed);
        Assert.Contains(checkers, checker => checker.updates > 0);
        // Read the double negative as a rule: every logged error must mention "descendants", and
        // any other error fails the test.
        Assert.DoesNotContain(host.Log.Errors, error => !error.Message.Contains("descendants"));
    }

    private sealed class Checker : MonoBehaviour
    {
        public readonly List<string> faults = new();
        public bool awake;
        public bool enabledState;
        public bool startedState;
        public bool destroyed;
        public int updates;

        private void Expect(bool condition, string fault)
        {
            if (!condition)
            {
                faults.Add($"{name}: {fault}");
            }
        }

        public override void Awake()
        {
            Expect(!awake && !destroyed, "Awake twice or after OnDestroy");
            Expect(gameObject.activeInHierarchy, "Awake on an inactive object");
            awake = true;
        }

        public override void OnEnable()
        {
            Expect(awake && !enabledState && !destroyed, "OnEnable out of order");
            Expect(enabled && gameObject.activeInHierarchy, "OnEnable while not live");
            // OnDisable clears this flag, so enabling may repeat in pairs. startedState is never
            // cleared, which limits Start to one call.
            enabledState = true;
        }

        public override void Start()
        {
            Expect(enabledState && !startedState && !destroyed, "Start out of order");
            startedState = true;
        }

        public override void Update()
        {
            Expect(startedState && enabledState && !destroyed, "Update before Start, while disabled or after OnDestroy");
            Expect(gameObject.activeInHierarchy && enabled, "Update while not live");
            updates++;
        }

        public override void LateUpdate() => Expect(startedState && enabledState && !destroyed, "LateUpdate out of order");

        public override void FixedUpdate() => Expect(startedState && enabledState && !destroyed, "FixedUpdate out of order");

        public override void OnDisable()
        {
            Expect(enabledState && !destroyed, "OnDisable without OnEnable");
            enabledState = false;
        }

        public override void OnDestroy()
        {
            Expect(awake && !destroyed, "OnDestroy twice or without Awake");
            // Only OnDisable resets enabledState, so an enabled behaviour must be disabled before
            // it is destroyed.
            Expect(!enabledState, "OnDestroy before OnDisable");
            destroyed = true;
        }
    }
}
