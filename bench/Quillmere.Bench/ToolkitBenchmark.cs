using BenchmarkDotNet.Attributes;
using Quillmere.Toolkit.Drawing;
using Quillmere.Toolkit.Events;
using Quillmere.Toolkit.Layout;
using Quillmere.Toolkit.Panels;
using Quillmere.Toolkit.Text;
using Quillmere.Toolkit.Widgets;

namespace Quillmere.Bench;

/// <summary>
/// A 300-widget screen (10 panels of a sliced background, 9 labels, 10 icons, a filled bar and 9 input
/// areas): laying it out and building its draw list, and a whole frame with the event system hit-testing
/// the mouse. The allocated column is per frame and must stay 0 in steady state.
/// </summary>
[MemoryDiagnoser]
public class ToolkitBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;

    private EngineRuntime runtime = null!;
    private readonly UIDrawList list = new();
    private double clock;

    /// <summary>Widgets on the screen.</summary>
    public int WidgetCount { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new EngineRuntime(new EngineRuntimeOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "quillmere-bench"),
            RealClock = () => clock,
        });
        runtime.screen.SetSize(1920, 1080);
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UICamera>();
        root.AddComponent<UIPanel>();
        var font = UIFont.Default;
        for (int p = 0; p < 10; p++)
        {
            var panelObject = new GameObject("Panel" + p);
            panelObject.transform.SetParent(root.transform, false);
            panelObject.transform.localPosition = new Vector3(-500f + (p % 5) * 250f, p < 5 ? 170f : -170f, 0f);
            panelObject.AddComponent<UIPanel>().depth = p;
            Add<UISprite>(panelObject, "Background", 0f, 0f, 240, 320).spriteName = "Panel";
            panelObject.GetComponentInChildren<UISprite>()!.type = UISprite.Type.Sliced;
            for (int i = 0; i < 9; i++)
            {
                var label = Add<UILabel>(panelObject, "Label" + i, 0f, 130f - i * 30f, 220, 28);
                label.font = font;
                label.fontSize = 18;
                label.text = i % 2 == 0 ? $"Level {p * 10 + i} [FFFF00]{i * 37}[-]" : "关卡 " + (p * 10 + i) + " 水晶";
                Add<UIWidget>(panelObject, "Area" + i, 0f, 130f - i * 30f, 220, 28).raycastTarget = true;
            }

            for (int i = 0; i < 10; i++)
            {
                Add<UISprite>(panelObject, "Icon" + i, -100f + i * 22f, -150f, 20, 20).spriteName = "Icon_Star";
            }

            var bar = Add<UISprite>(panelObject, "Bar", 0f, -130f, 200, 12);
            bar.spriteName = "Fill";
            bar.type = UISprite.Type.Filled;
            bar.fillAmount = 0.6f;
        }

        WidgetCount = 10 * (1 + 9 + 9 + 10 + 1);
        runtime.inputDevices.mousePosition = new Vector2(700f, 500f);
        // warm up: the glyphs get rasterised, lists grow to their size, the first frames settle
        for (int i = 0; i < 10; i++)
        {
            Frame();
            BuildDrawList();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>Layout and the draw list of the whole screen, as the renderer asks for it each frame.</summary>
    [Benchmark]
    public int BuildDrawList()
    {
        list.Build(1920, 1080);
        return list.quadCount;
    }

    /// <summary>A frame of the engine with the event system hit-testing the mouse, then the draw list.</summary>
    [Benchmark]
    public int FrameAndDrawList()
    {
        Frame();
        return BuildDrawList();
    }

    /// <summary>A frame in which the held mouse drags across an input area: hit test, OnDrag delivery, draw list.</summary>
    [Benchmark]
    public int DragFrame()
    {
        dragStep++;
        runtime.inputDevices.SetMouseButton(0, true);
        runtime.inputDevices.mousePosition = new Vector2(700f + (dragStep & 1) * 30f, 500f);
        Frame();
        return BuildDrawList();
    }

    private int dragStep;

    private void Frame()
    {
        clock += FrameSeconds;
        runtime.RunFrame();
    }

    private static T Add<T>(GameObject parent, string name, float x, float y, int width, int height) where T : UIWidget
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(x, y, 0f);
        var widget = go.AddComponent<T>();
        widget.width = width;
        widget.height = height;
        return widget;
    }
}
