namespace Quillmere.Engine;

/// <summary>A scene load in progress; a routine can yield it to wait until the scene is loaded.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    private Action<AsyncOperation>? completedHandlers;

    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    internal string SceneName { get; }

    /// <summary>0 until the load has been prepared, 0.9 while it waits for <see cref="allowSceneActivation"/>, 1 when done.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the scene has been loaded and activated.</summary>
    public bool isDone { get; private set; }

    /// <summary>While false, the load stops at 0.9 and the scene is not activated.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Not used: loads run one at a time in request order.</summary>
    public int priority { get; set; }

    /// <summary>Raised once the load is done; handlers added afterwards run at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone)
            {
                value(this);
            }
            else
            {
                completedHandlers += value;
            }
        }
        remove => completedHandlers -= value;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        var handlers = completedHandlers;
        completedHandlers = null;
        handlers?.Invoke(this);
    }
}
