using System.Runtime.CompilerServices;

namespace Quillmere.Toolkit;

/// <summary>
/// The toolkit's state for one engine runtime: live roots, panels, event cameras, bound labels and the
/// current language. Hosts on different threads each see their own.
/// </summary>
internal sealed class ToolkitState
{
    private static readonly ConditionalWeakTable<EngineRuntime, ToolkitState> States = new();
    [ThreadStatic] private static EngineRuntime? cachedRuntime;
    [ThreadStatic] private static ToolkitState? cachedState;
    [ThreadStatic] private static ToolkitState? detachedState;

    public readonly List<UIRoot> roots = new();
    public readonly List<UIPanel> panels = new();
    public readonly List<UICamera> cameras = new();
    public readonly List<UILocalize> localized = new();
    public readonly List<UIAnchor> anchors = new();
    public readonly List<UIStretch> stretches = new();
    public readonly List<UIToggle> toggles = new();
    public readonly List<AudioSource> soundSources = new();
    public GameObject? soundObject;
    public int nextSoundVoice;
    public Action? onLocalize;
    public bool panelsDirty = true;
    public int layoutFrame = -1;
    public int languageIndex = -1;

    /// <summary>The texts' variant for this kind of device ("Desktop"), or null for the plain texts.</summary>
    public string? textVariant;
    public int panelSerial;

    /// <summary>Notices for the player waiting for the screen, and every one given in this run (each is shown once).</summary>
    public readonly Queue<string> noticesWaiting = new();
    public readonly HashSet<string> noticesGiven = new(StringComparer.Ordinal);

    /// <summary>While true the focus keys belong to the game, not to the interface.</summary>
    public bool navigationSuspended;

    /// <summary>Whether Escape presses the back control, as the gamepad's B does.</summary>
    public bool escapeIsBack = true;

    /// <summary>The state of the current runtime (or of this thread when no runtime exists, as in pure tests).</summary>
    public static ToolkitState Current
    {
        get
        {
            var runtime = Application.isPlaying ? EngineRuntime.Current : null;
            if (runtime is null)
            {
                return detachedState ??= new ToolkitState();
            }

            if (!ReferenceEquals(runtime, cachedRuntime))
            {
                cachedRuntime = runtime;
                cachedState = States.GetValue(runtime, _ => new ToolkitState());
            }

            return cachedState!;
        }
    }

    /// <summary>The panels in drawing order: by depth, then by the order they came alive.</summary>
    public List<UIPanel> SortedPanels()
    {
        if (panelsDirty)
        {
            panels.Sort(UIPanel.CompareDepth);
            panelsDirty = false;
        }

        return panels;
    }
}
