using System.Numerics;

namespace VoriDazi.Engine.Tests;

/// <summary>Builds canvases and buttons and drives the pointer, for the UI tests.</summary>
public abstract class UiTest : EngineTest
{
    protected static Canvas MakeCanvas(string name, int order, bool raycaster = true)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        if (raycaster) go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>
    /// A rect centred on a screen point (reference pixels from the bottom-left) when its parent is
    /// centred on the frame; under other parents the point is taken relative to the parent's centre.
    /// </summary>
    protected static GameObject MakeRect(string name, Transform parent, Vector2 screenCentre, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform.Place(new Vector2(0.5f, 0.5f), screenCentre - UiSystem.FrameCentre, size);
        return go;
    }

    protected static Image MakeImage(string name, Transform parent, Vector2 screenCentre, Vector2 size)
    {
        var go = MakeRect(name, parent, screenCentre, size);
        return go.AddComponent<Image>();
    }

    protected static Button MakeButton(string name, Transform parent, Vector2 screenCentre, Vector2 size, EventLog? log = null)
    {
        var image = MakeImage(name, parent, screenCentre, size);
        var button = image.gameObject.AddComponent<Button>();
        if (log is not null)
        {
            button.onPress.AddListener(() => log.Add($"{name}.press"));
            button.onRelease.AddListener(() => log.Add($"{name}.release"));
            button.onClick.AddListener(() => log.Add($"{name}.click"));
            button.onLeave.AddListener(() => log.Add($"{name}.leave"));
        }
        return button;
    }

    protected void Press(Vector2 p)
    {
        engine.Input.SetPointer(p, true);
        engine.Step(Frame);
    }

    protected void MoveTo(Vector2 p)
    {
        engine.Input.SetPointer(p, true);
        engine.Step(Frame);
    }

    protected void Release(Vector2 p)
    {
        engine.Input.SetPointer(p, false);
        engine.Step(Frame);
    }

    protected void Tap(Vector2 p)
    {
        Press(p);
        Release(p);
    }

    /// <summary>Press, move in steps to the end point, release.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }
}
