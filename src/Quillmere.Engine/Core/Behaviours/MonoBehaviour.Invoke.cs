namespace Quillmere.Engine;

public partial class MonoBehaviour
{
    /// <summary>Calls the method of that name after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => Runtime.invokes.Schedule(this, methodName, time, 0f);

    /// <summary>Calls the method of that name after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds of game time.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate)
    {
        if (!(repeatRate > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(repeatRate), repeatRate, $"InvokeRepeating of \"{methodName}\" needs a repeat rate above 0.");
        }
        Runtime.invokes.Schedule(this, methodName, time, repeatRate);
    }

    /// <summary>Cancels every pending invoke of this behaviour.</summary>
    public void CancelInvoke() => Runtime.invokes.Cancel(this, null);

    /// <summary>Cancels the pending invokes of the method of that name.</summary>
    public void CancelInvoke(string methodName) => Runtime.invokes.Cancel(this, methodName);

    /// <summary>True while any invoke of this behaviour is pending.</summary>
    public bool IsInvoking() => Runtime.invokes.IsInvoking(this, null);

    /// <summary>True while an invoke of the method of that name is pending.</summary>
    public bool IsInvoking(string methodName) => Runtime.invokes.IsInvoking(this, methodName);
}
