/*
 * Pins how scenes are loaded, replaced and announced by stepping a headless host frame by frame.
 * Tests register scenes by name with a build callback or a scene source, load one, and then read
 * the active scene, the surviving objects or a CallLog. A load through host.LoadScene has taken
 * effect when the call returns, whereas one through SceneManager.LoadScene needs a Step before the
 * new scene is active. The nested types at the end supply a self-guarding singleton and a pair of
 * objects that look for each other.
 */
using System.Collections;
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class SceneLoadTests
{
    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_only_DontDestroyOnLoad_objects_survive()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        host.AddScene("Menu", () => Recorder.Attach(new GameObject("MenuObject"), log));
        host.AddScene("Level0", () => Recorder.Attach(new GameObject("LevelObject"), log));
        host.LoadScene("Menu");
        var keeper = new GameObject("Keeper");
        Recorder.Attach(keeper, log);
        Object.DontDestroyOnLoad(keeper);
        host.Step(1);
        // Drops the entries from setting up Menu and the keeper, so the log checked below covers
        // only the frame that does the load.
        log.Clear();

        var sceneDuringFrame = "";
        // This recorder is added without Attach, so it has no log and its own calls stay out of
        // the expected list. It lives in Menu and must go down with it.
        var loader = new GameObject("Loader").AddComponent<Recorder>();
        loader.onUpdate = _ =>
        {
            SceneManager.LoadScene("Level0");
            // Read in the same Update as the request, which shows that the active scene has not
            // changed yet.
            sceneDuringFrame = SceneManager.GetActiveScene().name;
        };
        host.Step(1);

        Assert.Equal("Menu", sceneDuringFrame);
        Assert.Equal("Level0", SceneManager.GetActiveScene().name);
        // Build indexes follow the order of AddScene: Menu is 0 and Level0 is 1.
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        // The suffix filter removes Update, FixedUpdate and LateUpdate alike. What remains shows
        // the old scene torn down before the new one wakes; LevelObject:Start is missing because
        // the load comes too late in the frame for it.
        Assert.Equal(["MenuObject:OnDisable", "MenuObject:OnDestroy", "LevelObject:Awake", "LevelObject:OnEnable"],
            log.Entries.Where(entry => !entry.StartsWith("Keeper:") && !entry.EndsWith("Update", StringComparison.Ordinal)));
        Assert.False(keeper == null);
        Assert.Equal("DontDestroyOnLoad", keeper.scene.name);
        // The variable still holds a reference; the engine's equality reports a destroyed object
        // as equal to null.
        Assert.True(loader == null);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.DoesNotContain("Keeper:OnDestroy", log.Entries);
    }

    [Fact]
    public void Children_of_a_kept_object_survive_with_it_and_a_child_cannot_be_kept_on_its_own()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        host.AddScene("Select", () => { });
        var keeper = new GameObject("SoundCenter");
        Object.DontDestroyOnLoad(keeper);
        var child = new GameObject("Source");
        // The child is attached after its parent was kept, so it has to join the parent's scene
        // through SetParent alone.
        child.transform.SetParent(keeper.transform);
        var parent = new GameObject("Panel");
        var orphan = new GameObject("Button");
        orphan.transform.SetParent(parent.transform);
        // Button has a parent, so this call only logs a warning and the object is destroyed with
        // its scene.
        Object.DontDestroyOnLoad(orphan);

        host.LoadScene("Select");

        Assert.False(child == null);
        Assert.Equal("DontDestroyOnLoad", child.scene.name);
        Assert.True(orphan == null);
        // Single also proves that keeping the root object earlier raised no warning.
        Assert.Contains("DontDestroyOnLoad only works for root objects", host.Log.Entries.Single(entry => entry.Type == LogType.Warning).Message);
    }

    [Fact]
    public void A_second_copy_of_a_kept_controller_that_destroys_itself_in_Awake_never_starts()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        host.AddScene("Start", () => new GameObject("SoundCenter").AddComponent<SingleCenter>());
        host.AddScene("Select", () => new GameObject("SoundCenter").AddComponent<SingleCenter>());
        host.LoadScene("Start");
        host.Step(1);
        var first = SingleCenter.Instance;
        SceneManager.LoadScene("Select");
        // The first step performs the load at its end; the second gives a surviving duplicate the
        // chance to run Start, which would raise Starts to 2.
        host.Step(2);

        Assert.Same(first, SingleCenter.Instance);
        Assert.Single(Object.FindObjectsOfType<SingleCenter>());
        Assert.Equal(1, SingleCenter.Starts);
        // Static fields outlive the host, so they are cleared for whatever runs next on this
        // thread.
        SingleCenter.Instance = null;
        SingleCenter.Starts = 0;
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_with_the_list_of_scenes()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        host.AddScene("Start", () => { });
        host.AddScene("Select", () => { });
        // The name is checked at the call itself, so the exception arrives without a Step.
        var error = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Level99"));
        Assert.StartsWith("Scene \"Level99\" does not exist. The scenes are: Start, Select", error.Message);
        Assert.Contains("Add content/Scenes/Level99.scene.json or register the scene", error.Message);
    }

    [Fact]
    public void The_scene_loaded_event_comes_after_Awake_and_before_Start_and_resets_the_level_time()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var log = new CallLog();
        host.AddScene("Story", () => Recorder.Attach(new GameObject("Splash"), log));
        SceneManager.sceneLoaded += (scene, _) => log.Add($"sceneLoaded:{scene.name}");
        // Ten frames put 0.2 s on the clock, so the zero read after the load can only come from a
        // reset.
        host.Step(10);
        host.LoadScene("Story");
        Assert.Equal(0f, Time.timeSinceLevelLoad);
        host.Step(1);
        // Start waits for the first frame after the load. Take(4) cuts off the per-frame entries
        // that follow it.
        Assert.Equal(["Splash:Awake", "Splash:OnEnable", "sceneLoaded:Story", "Splash:Start"], log.Entries.Take(4));
        Assert.Equal(0.02f, Time.timeSinceLevelLoad, 4);
    }

    [Fact]
    public void LoadSceneAsync_holds_at_nine_tenths_until_activation_is_allowed_and_a_kept_routine_can_wait_for_it()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        host.AddScene("Select", () => new GameObject("SelectRoot"));
        var runner = new GameObject("Loader").AddComponent<RoutineRunner>();
        // The runner must outlive the scene it was created in, or its routine would end with it
        // and never see the load finish.
        Object.DontDestroyOnLoad(runner.gameObject);
        var operation = SceneManager.LoadSceneAsync("Select");
        operation.allowSceneActivation = false;
        var resumed = false;
        runner.Run(Wait(operation, () => resumed = true));

        host.Step(3);
        Assert.Equal(0.9f, operation.progress);
        Assert.False(operation.isDone);
        operation.allowSceneActivation = true;
        host.Step(1);
        Assert.True(operation.isDone);
        Assert.Equal("Select", SceneManager.GetActiveScene().name);
        // The load completes too late in the frame for the waiting routine to notice, so the
        // routine resumes one frame after isDone turns true.
        Assert.False(resumed);
        host.Step(1);
        Assert.True(resumed);

        static IEnumerator Wait(AsyncOperation operation, Action then)
        {
            yield return operation;
            then();
        }
    }

    [Fact]
    public void Scenes_load_by_build_index_in_catalog_order()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        host.AddScene("Story", () => { });
        host.AddScene("Start", () => { });
        SceneManager.LoadScene(1);
        host.Step(1);
        Assert.Equal("Start", SceneManager.GetActiveScene().name);
        // Valid indexes run from 0 to the count minus one, so the count itself is the first one
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(SceneManager.sceneCountInBuildSettings));
    }

    [Fact]
    public void A_scene_source_returns_dormant_roots_that_are_all_wired_before_the_first_Awake()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        host.Runtime.scenes.AddSource(new TwoObjectScene());
        host.LoadScene("Pair");
        // First is built before Second, yet its Awake finds Second, so waking starts only once the
        // whole list has been returned.
        var first = GameObject.Find("First")!.GetComponent<FindsPartnerInAwake>()!;
        Assert.True(first.partnerWasThere);
    }

    /// <summary>
    /// The first copy to wake claims Instance and is kept across loads; a later copy finds it taken
    /// and destroys its own object.
    /// </summary>
    private sealed class SingleCenter : MonoBehaviour
    {
        [ThreadStatic]
        public static SingleCenter? Instance;

        [ThreadStatic]
        public static int Starts;

        public override void Awake()
        {
            // The engine's equality treats a destroyed holder as null, so a new copy can take over
            // from it.
            if (Instance != null && Instance != this)
            {
                Destroy(gameObject);
                // Without this return the duplicate would go on to replace Instance and mark
                // itself as kept.
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }

        public override void Start() => Starts++;
    }

    private sealed class TwoObjectScene : ISceneSource
    {
        public IReadOnlyList<string> SceneNames => ["Pair"];

        public IReadOnlyList<GameObject> BuildScene(string sceneName)
        {
            // A dormant object neither runs Awake when a component is added nor shows up in Find,
            // which the assertion below checks while the scene is still being built.
            var first = GameObject.CreateDormant("First");
            first.AddComponent<FindsPartnerInAwake>();
            var second = GameObject.CreateDormant("Second");
            Assert.Null(GameObject.Find("First"));
            return [first, second];
        }
    }

    private sealed class FindsPartnerInAwake : MonoBehaviour
    {
        public bool partnerWasThere;

        public override void Awake() => partnerWasThere = GameObject.Find("Second") is not null;
    }
}
