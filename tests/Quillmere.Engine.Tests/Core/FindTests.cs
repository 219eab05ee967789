/*
 * Checks which objects the lookup methods can see and how attributes steer AddComponent. The
 * searches across scenes skip inactive and dormant objects, while Transform.Find walks the
 * children of one transform whether or not they are active. Type lookups take includeInactive to
 * widen the search. Each test builds a small hierarchy under a fresh host and compares results by
 * reference.
 */
using Quillmere.Engine.Tests.Fixtures;

namespace Quillmere.Engine.Tests.Core;

public class FindTests
{
    [Fact]
    public void Find_by_name_path_and_tag_sees_only_active_objects_of_the_loaded_scenes()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var level = new GameObject("_LevelCenter");
        var panel = new GameObject("PanelInGame");
        panel.transform.SetParent(level.transform);
        // Carries the Player tag but is inactive, so it must be missing from the scene searches
        // below.
        var hidden = new GameObject("CoinSet") { tag = "Player" };
        hidden.transform.SetParent(panel.transform);
        hidden.SetActive(false);
        var ball = new GameObject("Ball") { tag = "Player" };
        var kept = new GameObject("Music") { tag = "Player" };
        Object.DontDestroyOnLoad(kept);
        // Shares both name and tag with the live ball, so a search that took in dormant templates
        // would return a wrong or additional object.
        GameObject.CreateDormant("Ball").tag = "Player";

        // A bare name finds an object at any depth; a name with slashes is followed as a path from
        // a root.
        Assert.Same(panel, GameObject.Find("PanelInGame"));
        Assert.Same(panel, GameObject.Find("_LevelCenter/PanelInGame"));
        Assert.Null(GameObject.Find("CoinSet"));
        Assert.Null(GameObject.Find("_LevelCenter/PanelInGame/CoinSet"));
        Assert.Same(kept, GameObject.Find("Music"));
        Assert.Same(ball, GameObject.FindWithTag("Player"));
        // Four objects have the tag, but just the active ones count; Music is still among them
        // after DontDestroyOnLoad.
        Assert.Equal([ball, kept], GameObject.FindGameObjectsWithTag("Player"));
        Assert.Same(hidden.transform, level.transform.Find("PanelInGame/CoinSet"));
    }

    [Fact]
    public void FindObjectOfType_and_GetComponentInChildren_skip_inactive_objects_unless_asked()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform);
        var recorder = child.AddComponent<Recorder>();
        child.SetActive(false);

        Assert.Null(Object.FindObjectOfType<Recorder>());
        Assert.Same(recorder, Object.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Empty(Object.FindObjectsOfType<Recorder>());
        child.SetActive(true);
        Assert.Equal([recorder], Object.FindObjectsOfType<Recorder>());
        // The search begins at the recorder's own object, so it yields the child's transform,
        // whose root is Root.
        Assert.Same(root.transform, recorder.GetComponentInParent<Transform>()!.root);
    }

    [Fact]
    public void RequireComponent_adds_the_required_component_first_and_DisallowMultipleComponent_keeps_one()
    {
        using var host = Hosts.OneFixedStepPerFrame();
        var gameObject = new GameObject("Holder");
        var needy = gameObject.AddComponent<Needy>();
        Assert.NotNull(gameObject.GetComponent<Recorder>());
        // With DisallowMultipleComponent a second request returns the component already there,
        // neither null nor an exception.
        Assert.Same(needy, gameObject.AddComponent<Needy>());
        Assert.Single(gameObject.GetComponents<Needy>());
    }

    [RequireComponent(typeof(Recorder))]
    [DisallowMultipleComponent]
    private sealed class Needy : MonoBehaviour
    {
    }
}
