using System.Numerics;

namespace SignMower.Platform.Tests.UI;

/// <summary>A headless engine with a "Canvas" and helpers to put elements on it.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 1080, int height = 1920)
    {
        Host = HeadlessHost.Create();
        Host.SetScreen(width, height);
        var go = new GameObject("Canvas", null, rect: true);
        go.AddComponent<Canvas>();
        Canvas = (RectTransform)go.transform;
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public RectTransform Canvas { get; }

    public static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, parent, rect: true).transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An element placed by its bottom-left corner, in canvas units from the parent's bottom-left.</summary>
    public static RectTransform Box(string name, Transform parent, float x, float y, float width, float height) =>
        Element(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    public static Button Button(string name, Transform parent, float x, float y, float width, float height, List<string>? clicks = null)
    {
        var rt = Box(name, parent, x, y, width, height);
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        if (clicks is not null) button.onClick.AddListener(() => clicks.Add(name));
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
