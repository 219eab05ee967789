namespace Quillmere.Engine;

public sealed partial class GameObject
{
    /// <summary>Calls the method <paramref name="methodName"/> on every behaviour of this object that has one.</summary>
    public void SendMessage(string methodName, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Send(methodName, null, false, options);

    /// <summary>Calls the method <paramref name="methodName"/> with one argument on every behaviour of this object that has one.</summary>
    public void SendMessage(string methodName, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Send(methodName, value, true, options);

    /// <summary>Sends the message to this object and then to every active descendant, depth first.</summary>
    public void BroadcastMessage(string methodName, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Broadcast(methodName, null, false, options);

    /// <summary>Sends the message with one argument to this object and every active descendant, depth first.</summary>
    public void BroadcastMessage(string methodName, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Broadcast(methodName, value, true, options);

    /// <summary>Sends the message to this object and then to each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Upwards(methodName, null, false, options);

    /// <summary>Sends the message with one argument to this object and then to each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Upwards(methodName, value, true, options);

    private void Send(string methodName, object? value, bool hasValue, SendMessageOptions options)
    {
        var received = DeliverHere(methodName, value, hasValue);
        ReportMissingReceiver(received, methodName, options);
    }

    private void Broadcast(string methodName, object? value, bool hasValue, SendMessageOptions options)
    {
        var received = BroadcastHere(methodName, value, hasValue);
        ReportMissingReceiver(received, methodName, options);
    }

    private void Upwards(string methodName, object? value, bool hasValue, SendMessageOptions options)
    {
        var received = 0;
        for (var current = transform; current is not null; current = current.parentTransform)
        {
            received += current.gameObject.DeliverHere(methodName, value, hasValue);
        }
        ReportMissingReceiver(received, methodName, options);
    }

    private int BroadcastHere(string methodName, object? value, bool hasValue)
    {
        var received = DeliverHere(methodName, value, hasValue);
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            received += children[i].gameObject.BroadcastHere(methodName, value, hasValue);
        }
        return received;
    }

    // Messages reach behaviours of active objects, enabled or not, as the engine's users expect.
    private int DeliverHere(string methodName, object? value, bool hasValue)
    {
        if (!activeInHierarchy)
        {
            return 0;
        }
        var received = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour behaviour && !behaviour.isDestroyed
                && MessageTable.Deliver(behaviour, methodName, value, hasValue))
            {
                received++;
            }
        }
        return received;
    }

    private void ReportMissingReceiver(int received, string methodName, SendMessageOptions options)
    {
        if (received == 0 && options == SendMessageOptions.RequireReceiver)
        {
            Debug.LogError($"SendMessage \"{methodName}\" to \"{GetPath()}\" has no receiver: no behaviour on the object has a method of that name.");
        }
    }
}
