namespace Quillmere.Game.Presentation.Effects;

/// <summary>Keeps the object's particle system moving in real time while game time stands still (a pause
/// screen's effects); while game time runs the system plays as usual.</summary>
public class RealTimeParticle : MonoBehaviour
{
    ParticleSystem? system;
    float lastRealTime;

    public override void Awake() => system = GetComponent<ParticleSystem>();

    // a pause screen is switched off between pauses: the time it was away is no frame to catch up on
    public override void OnEnable() => lastRealTime = Time.realtimeSinceStartup;

    public override void Update()
    {
        var now = Time.realtimeSinceStartup;
        var elapsed = now - lastRealTime;
        lastRealTime = now;
        if (system == null || Time.timeScale != 0f)
        {
            return;
        }
        system.Simulate(elapsed, true, false);
        system.Play();
    }
}
