namespace Quillmere.Engine.Platform.Adverts;

/// <summary>Brings the simulated providers' events to the main thread: advances their network every frame by the real
/// time that passed, so adverts count down also while the game is paused.</summary>
public sealed class SimulatedAdvertPump : MonoBehaviour
{
    internal SimulatedAdNetwork? network;

    /// <summary>Advances the network by the frame's real time.</summary>
    public override void Update() => network?.Advance(Time.unscaledDeltaTime);

    /// <summary>Lets the network make a new pump if this one is destroyed.</summary>
    public override void OnDestroy() => network?.PumpGone(this);
}
