/*
 * Gives toolkit tests a live interface to build in and to point at. The constructor starts the
 * host before it creates any object, then steps one frame so the root is set up before a test adds
 * widgets. The mouse helpers turn interface points into screen pixels and step one frame per
 * action, so the effect can be asserted on return. Disposing the scene disposes its host.
 */
namespace Quillmere.Toolkit.Tests.Fixtures;

/// <summary>A headless host with an interface root and its event camera, and helpers that build widgets in a few lines.</summary>
public sealed class InterfaceScene : IDisposable
{
    public InterfaceScene(int width = 1280, int height = 720)
    {
        // At 0.02 seconds a frame, 50 steps make one second.
        host = Hosts.Start(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height, FrameDeltaTime = 0.02 });
        var go = new GameObject("UI Root");
        root = go.AddComponent<UIRoot>();
        camera = go.GetComponent<UICamera>()!;   // the root adds its event camera
        basePanel = go.AddComponent<UIPanel>();
        host.Step(1);
    }

    public HeadlessHost host { get; }
    public UIRoot root { get; }
    public UICamera camera { get; }
    public UIPanel basePanel { get; }

    public static UIFont font { get; } = UIFont.CreateFallback();

    public T Add<T>(string name, float x = 0f, float y = 0f, int width = 100, int height = 100, Component? parent = null, int depth = 0)
        where T : UIWidget
    {
        var go = new GameObject(name);
        // Passing false keeps the local values rather than the world ones, and the position is set
        // after parenting, so x and y are relative to the parent.
        go.transform.SetParent((parent ?? root).transform, false);
        go.transform.localPosition = new Vector3(x, y, 0f);
        var widget = go.AddComponent<T>();
        widget.width = width;
        widget.height = height;
        widget.depth = depth;
        // Labels get the shared fallback font, so tests do not depend on the fonts installed on
        // the machine.
        if (widget is UILabel label)
        {
            label.font = font;
        }

        return widget;
    }

    public UIWidget Area(string name, float x, float y, int width = 100, int height = 100, Component? parent = null, int depth = 0)
    {
        var area = Add<UIWidget>(name, x, y, width, height, parent, depth);
        area.raycastTarget = true;
        return area;
    }

    public UIPanel Panel(string name, int depth, Component? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent((parent ?? root).transform, false);
        var panel = go.AddComponent<UIPanel>();
        panel.depth = depth;
        return panel;
    }

    /// <summary>The screen pixel (bottom-left origin) of an interface point.</summary>
    public Vector2 ScreenOf(float x, float y) => root.screen.InterfaceToScreen(new Vector2(x, y));

    public void MouseDown(float x, float y)
    {
        // Position and button are set before the single step, so both arrive in the same frame.
        host.SetMousePosition(ScreenOf(x, y)).HoldMouseButton(0);
        host.Step(1);
    }

    public void MouseMove(float x, float y)
    {
        host.SetMousePosition(ScreenOf(x, y));
        host.Step(1);
    }

    public void MouseUp(float x, float y)
    {
        host.SetMousePosition(ScreenOf(x, y)).ReleaseMouseButton(0);
        host.Step(1);
    }

    public void Click(float x, float y)
    {
        // The move gets a frame of its own, so the pointer is already over the target when the
        // button goes down.
        MouseMove(x, y);
        MouseDown(x, y);
        MouseUp(x, y);
    }

    public UIDrawList Draw()
    {
        var list = new UIDrawList();
        list.Build(Screen.width, Screen.height);
        return list;
    }

    public void Dispose() => host.Dispose();
}
