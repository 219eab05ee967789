namespace Quillmere.Engine;

/// <summary>The runtime's clocks: game time (scaled, stepped in fixed steps) and real time.</summary>
internal sealed class TimeState
{
    public double gameTime;
    public double fixedTime;
    public double unscaledTime;
    public double realtimeSinceStartup;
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
