/*
 * Gives the UI tests a running engine without a window, builders for objects at known rectangles,
 * and helpers that turn mouse and key actions into frames. Box places a bare rectangle, Image adds
 * something to draw and hit, and Widget puts a control on top. Every input helper goes through
 * Frame, so each call advances the runtime and input state lasts until it is changed.
 */
using System.Numerics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Engine.Tests.UI;

/// <summary>A headless runtime with a 1280x720 canvas and an event system; input fed between frames shows in the next.</summary>
internal sealed class UiFixture : IDisposable
{
    /// <summary>
    /// A fresh name per fixture keeps tests that run side by side out of each other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "latchkey-ui-" + Guid.NewGuid().ToString("N"));

    public UiFixture(int width = 1280, int height = 720)
    {
        // Must come first, because Runtime reads through Host. The test assembly is listed so that
        // components defined in the tests are known to the runtime.
        Host = new HeadlessHost(new RuntimeOptions { ContentRoot = _dir, DataDirectory = _dir, ComponentAssemblies = [typeof(UiFixture).Assembly] });
        Runtime.Screen.Width = width;
        Runtime.Screen.Height = height;
        Canvas = NewCanvas("Canvas", 0);
        Events = Runtime.CreateObject("EventSystem").AddComponent<EventSystem>();
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public SceneObject? Selected => Events.CurrentSelected;

    public Canvas NewCanvas(string name, int sortOrder)
    {
        var canvas = Runtime.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object whose rectangle has its top-left corner at (x, y) of its parent, in canvas units.</summary>
    public SceneObject Box(string name, SceneObject? parent, float x, float y, float w, float h)
    {
        var o = Runtime.CreateObject(name, parent ?? Canvas.GameObject);
        var rect = o.AddComponent<UiRect>();
        // With anchors and pivot at zero, position is the offset between the two top-left corners
        // and SizeDelta is the plain size. A 50x20 box at (10,10) in a parent at (300,0) covers
        // (310,10)-(360,30).
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return o;
    }

    public SceneObject Image(string name, SceneObject? parent, float x, float y, float w, float h)
    {
        var o = Box(name, parent, x, y, w, h);
        o.AddComponent<UiImage>();
        return o;
    }

    public T Widget<T>(string name, SceneObject? parent, float x, float y, float w = 100, float h = 40) where T : Component, new() =>
        Image(name, parent, x, y, w, h).AddComponent<T>();

    public void Frame(Action<InputState>? script = null)
    {
        script?.Invoke(Runtime.Input);
        Host.RunFrame();
    }

    public void MoveMouse(float x, float y) => Frame(i => i.MousePosition = new Vector2(x, y));

    /// <summary>
    /// Press and release need a frame each, so that the runtime sees the key go down before it
    /// comes up.
    /// </summary>
    public void Tap(KeyCode key)
    {
        Frame(i => i.Press(key));
        Frame(i => i.Release(key));
    }

    /// <summary>Moves the mouse to the point, then presses and releases Mouse0 there, one frame each.</summary>
    public void Click(float x, float y)
    {
        MoveMouse(x, y);
        Tap(KeyCode.Mouse0);
    }

    public void Dispose()
    {
        // The host goes first because it works in this directory. The directory may not exist, and
        // Directory.Delete throws on a missing path.
        Host.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
