using BenchmarkDotNet.Attributes;
using Quillmere.Engine.Hosting;

namespace Quillmere.Bench;

/// <summary>
/// Latching one frame of device state and reading it back the way game code does (axes, keys, touches,
/// buttons). Target: 0 bytes per frame.
/// Run: <c>dotnet run -c Release --project bench/Quillmere.Bench -- --filter '*InputLatchBenchmark*'</c>.
/// </summary>
[MemoryDiagnoser]
public class InputLatchBenchmark
{
    private HeadlessHost host = null!;
    private InputDevices devices = null!;
    private InputFrame frame = null!;
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        devices = host.Runtime.inputDevices;
        frame = host.Runtime.input;
        devices.SetTouch(0, new Vector2(1f, 1f));
        frame.Latch(devices, 0.016f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public float LatchAndRead()
    {
        tick++;
        devices.SetKey(KeyCode.D, tick % 2 == 0);
        devices.SetTouch(0, new Vector2(tick % 500, 1f));
        frame.Latch(devices, 0.016f);
        var sum = Input.GetAxis("Horizontal") + Input.GetAxisRaw("Vertical") + Input.GetTouch(0).deltaPosition.x;
        return Input.GetButton("Jump") || Input.GetKeyDown(KeyCode.Escape) || Input.GetMouseButton(0) ? sum + 1f : sum;
    }
}
