namespace Quillmere.Toolkit.Layout;

/// <summary>
/// The top of an interface: maps the design resolution (landscape 1280×720 by default) onto the window.
/// Its children are laid out in interface units from the screen's centre, y up; it also carries the
/// <see cref="UICamera"/> that turns mouse and touches into widget events.
/// </summary>
public sealed class UIRoot : MonoBehaviour
{
    /// <summary>Design width in interface units.</summary>
    public int manualWidth = 1280;

    /// <summary>Design height in interface units.</summary>
    public int manualHeight = 720;

    /// <summary>The live roots of the current runtime.</summary>
    public static IReadOnlyList<UIRoot> list => ToolkitState.Current.roots;

    /// <summary>The mapping for the current window size.</summary>
    public VirtualScreen screen { get; private set; } = new(1280, 720, 1280, 720);

    /// <summary>Visible height in interface units.</summary>
    public float activeHeight => screen.height;

    /// <summary>Visible width in interface units.</summary>
    public float activeWidth => screen.width;

    /// <summary>Interface units per screen pixel.</summary>
    public float pixelSizeAdjustment => 1f / screen.scale;

    /// <summary>Maps world positions (in this root's plane) to interface units; refreshed by each layout pass.</summary>
    internal Affine2D worldToInterface { get; private set; } = Affine2D.identity;

    /// <inheritdoc/>
    public override void Awake()
    {
        // an interface without an event camera would ignore every touch: give it one
        if (GetComponentInChildren<UICamera>(true) is null)
        {
            gameObject.AddComponent<UICamera>();
        }
    }

    /// <inheritdoc/>
    public override void OnEnable() => ToolkitState.Current.roots.Add(this);

    /// <inheritdoc/>
    public override void OnDisable() => ToolkitState.Current.roots.Remove(this);

    /// <summary>Recomputes the mapping for a window size.</summary>
    internal void Refresh(int screenWidth, int screenHeight)
    {
        var current = screen;
        if (current.screenWidth != screenWidth || current.screenHeight != screenHeight)
        {
            screen = new VirtualScreen(screenWidth, screenHeight, manualWidth, manualHeight);
        }

        worldToInterface = Affine2D.FromTransform(transform).Inverse();
    }

    /// <summary>The root of the current runtime that the object belongs to, or the first live root.</summary>
    public static UIRoot? For(Transform transform)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var root = t.GetComponent<UIRoot>();
            if (root is not null)
            {
                return root;
            }
        }

        return null;
    }
}
