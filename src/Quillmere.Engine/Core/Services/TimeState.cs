namespace Quillmere.Engine;

/// <summary>The runtime's clocks: game time (scaled, stepped in fixed steps) and real time.</summary>
internal sealed class TimeState
{
    /// <summary>Timed waits count as over this close to their end, so float delays (0.1 s) meet frame sums (5 × 0.02 s).</summary>
    public const double WaitTolerance = 1e-5;

    public double gameTime;
    public double fixedTime;
    public double unscaledTime;
    public double levelLoadTime;
    public float deltaTime;
    public float unscaledDeltaTime;
    public float smoothDeltaTime;
    public float timeScale = 1f;
    public float fixedDeltaTime = 0.02f;
    public float maximumDeltaTime = 0.3333333f;
    public int frameCount;
    public bool inFixedTimeStep;
    public double fixedAccumulator;
}
