using System.Numerics;

namespace SignMower.Platform.Tests.UI;

/// <summary>A headless engine with a "Canvas" and helpers to put elements on it.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 1080, int height = 1920)
    {
        Host = HeadlessHost.Create();
        Host.SetScreen(width, height);
        var sceneObject = new SceneObject("Canvas", null, rect: true);
        sceneObject.Add<Canvas>();
        Canvas = (UiRect)sceneObject.Transform;
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public UiRect Canvas { get; }

    public static UiRect Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = (UiRect)new SceneObject(name, parent, rect: true).Transform;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchorOffset = position;
        rt.SizeOffset = size;
        return rt;
    }

    /// <summary>An element placed by its bottom-left corner, in canvas units from the parent's bottom-left.</summary>
    public static UiRect Box(string name, Transform parent, float x, float y, float width, float height) =>
        Element(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static Button Button(string name, Transform parent, float x, float y, float width, float height, List<string>? clicks = null)
    {
        var rt = Box(name, parent, x, y, width, height);
        rt.SceneObject.Add<Image>();
        var button = rt.SceneObject.Add<Button>();
        if (clicks is not null) button.Clicked.Add(() => clicks.Add(name));
        return button;
    }

    /// <summary>Press and release at a screen point, and run the two frames that takes.</summary>
    public void Tap(Vector2 screen)
    {
        Host.Click(screen);
        Host.Step(2);
    }

    /// <summary>Drag in screen pixels over the given number of frames, then release, running every frame.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Host.Drag(from, to, frames);
        Host.Step(frames + 2);
    }
}
