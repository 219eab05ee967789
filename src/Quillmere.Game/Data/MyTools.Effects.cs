namespace Quillmere.Game.Data;

public static partial class MyTools
{
    /// <summary>Starts the system unless it plays already, or stops it if it plays.</summary>
    public static void PSPlay(ParticleSystem ps, bool val)
    {
        if (val)
        {
            if (!ps.isPlaying)
            {
                ps.Play();
            }
        }
        else if (ps.isPlaying)
        {
            ps.Stop();
        }
    }

    /// <summary>Plays or stops the effect's particle system; an effect without one is switched on or off.</summary>
    public static void FXPlay(GameObject fx, bool val)
    {
        var ps = fx.GetComponent<ParticleSystem>();
        if (ps != null)
        {
            PSPlay(ps, val);
        }
        else
        {
            fx.SetActive(val);
        }
    }

    /// <summary>True when the point lies on the main camera's screen (a hundredth of slack at the
    /// edges) and less than 100 units in front of it.</summary>
    public static bool InView(Vector3 pos)
    {
        var camera = Camera.main;
        if (camera == null)
        {
            return false;
        }
        return IsInViewport(camera.WorldToViewportPoint(pos));
    }

    internal static bool IsInViewport(Vector3 viewport) =>
        viewport.z > 0f && viewport.z < 100f &&
        viewport.x > -0.01f && viewport.x < 1.01f &&
        viewport.y > -0.01f && viewport.y < 1.01f;
}
