using Quillmere.Toolkit.Controls;

namespace Quillmere.Game.Replays;

// The ghost: a translucent ball on the best run's path, one recorded pose every fixed step of play.
// It has a mesh and a material, nothing else: no collider, no body, no tag, so no trigger, hazard or
// crystal of the course ever meets it.
public partial class ReplayCenter
{
    /// <summary>The ghost's object, while there is one.</summary>
    public GameObject? ghost;

    /// <summary>Whether the ghost is switched on for this level.</summary>
    public bool ghostOn;

    ReplayPose[]? ghostPoses;
    GameObject? uiGhostCheckbox;

    /// <summary>Makes the ghost's object for the level's best replay; it stays hidden until play begins.</summary>
    void MakeGhost()
    {
        if (best == null || ghost != null)
        {
            return;
        }
        ghostPoses ??= best.DecodePoses();
        if (ghostPoses == null)
        {
            Debug.LogWarning("Replay refused: " + ReplayStore.BestPath(best.levelNum) + " is damaged: its pose stream does not decode. The level is played without a ghost.");
            best = null;
            return;
        }
        ghost = MakeBallShape("Ghost", "Materials/Ghost");
        ghost.SetActive(false);
    }

    /// <summary>An object showing a ball and nothing more: the sphere mesh with <paramref name="material"/>.</summary>
    internal static GameObject MakeBallShape(string name, string material)
    {
        var shape = new GameObject(name);
        shape.AddComponent<MeshFilter>().sharedMesh = Resources.Load<Mesh>("Meshes/Sphere");
        shape.AddComponent<MeshRenderer>().sharedMaterial = Resources.Load<Material>(material);
        return shape;
    }

    void StepGhost(int step)
    {
        if (ghost == null || ghostPoses == null || best == null)
        {
            return;
        }
        var present = ghostOn && best.BallPresentAt(step);
        if (present)
        {
            var pose = ghostPoses[step];
            ghost.transform.SetPositionAndRotation(pose.position, pose.rotation.normalized);
        }
        if (ghost.activeSelf != present)
        {
            ghost.SetActive(present);
        }
    }

    void FindGhostWidgets() => uiGhostCheckbox = GameObject.Find("GhostCheckbox");

    void UpdateUIGhost()
    {
        if (uiGhostCheckbox != null && uiGhostCheckbox.GetComponent<UIToggle>() is { } toggle)
        {
            toggle.value = ghostOn;
        }
    }

    /// <summary>Switches the ghost on or off for this level and keeps the choice (the settings panel's check box).</summary>
    public void SetGhost(bool state)
    {
        if (state == ghostOn || level == null)
        {
            return;
        }
        ghostOn = state;
        GhostSetting.Set(level.levelNum, state);
        if (state)
        {
            MakeGhost();
        }
        else if (ghost != null)
        {
            ghost.SetActive(false);
        }
    }
}
