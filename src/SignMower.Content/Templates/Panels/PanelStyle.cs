using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// Building blocks for panel templates, so every screen is made of the same cards, labels and buttons
/// in the palette's colours. Sizes are canvas units of the 1080 x 1920 reference.
/// </summary>
public static class PanelStyle
{
    /// <summary>A panel's root: a template stretched over the whole canvas.</summary>
    public static SceneObject PanelRoot(string name)
    {
        var root = SceneObject.CreateTemplate(name, rect: true);
        Rect(root).StretchToParent();
        return root;
    }

    /// <summary>An interface element under <paramref name="parent"/>, centred on its anchor.</summary>
    public static SceneObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var sceneObject = new SceneObject(name, parent, rect: true);
        var rt = Rect(sceneObject);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.AnchorOffset = position;
        rt.SizeOffset = size;
        return sceneObject;
    }

    /// <summary>An element covering its parent, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Stretched(string name, Transform parent, float inset = 0f)
    {
        var sceneObject = new SceneObject(name, parent, rect: true);
        var rt = Rect(sceneObject);
        rt.StretchToParent();
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return sceneObject;
    }

    public static UiRect Rect(SceneObject sceneObject) => (UiRect)sceneObject.Transform;

    public static Image Fill(SceneObject sceneObject, Color color, float radius = 0f, bool shadow = false, bool catchesPointer = true)
    {
        var image = sceneObject.Add<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Shadow = shadow;
        image.CatchesPointer = catchesPointer;
        return image;
    }

    /// <summary>A label covering its parent; labels never catch the pointer, so the control under them does.</summary>
    public static Text Label(Transform parent, string name, string content, int size, Color color,
        TextAlign alignment = TextAlign.Center, bool bold = false)
    {
        var text = Stretched(name, parent).Add<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.CatchesPointer = false;
        return text;
    }

    /// <summary>The dimmed full-screen layer behind a dialog; it catches the pointer so nothing behind reacts.</summary>
    public static Image Backdrop(Transform panel) => Fill(Stretched("Backdrop", panel), UiPalette.Backdrop);

    /// <summary>A white dialog card with rounded corners and a soft shadow, centred on the screen.</summary>
    public static SceneObject Card(Transform panel, Vector2 size, float lift = 0f)
    {
        var card = Node("Card", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, lift), size);
        Fill(card, UiPalette.Card, UiStyle.RadiusLarge, shadow: true);
        return card;
    }

    /// <summary>A dialog title near the top of a card, with a short green bar under it.</summary>
    public static Text Title(Transform card, string content, float fromTop = 120f)
    {
        var holder = Node("Title", card, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(600f, 110f));
        var text = Label(holder.Transform, "Text", content, UiStyle.TitleSize, UiPalette.Ink, bold: true);
        var bar = Node("Underline", card, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop - 78f), new Vector2(120f, 12f));
        Fill(bar, UiPalette.Leaf, UiStyle.Pill(12f), catchesPointer: false);
        return text;
    }

    /// <summary>A round close button with a white cross; the caller binds its click.</summary>
    public static Button CloseButton(Transform parent, Vector2 anchor, Vector2 position, float size = 104f)
    {
        var sceneObject = Node("CloseButton", parent, anchor, position, new Vector2(size, size));
        Fill(sceneObject, UiPalette.Berry, size * 0.5f, shadow: true);
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Node(angle > 0 ? "CrossA" : "CrossB", sceneObject.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.52f, size * 0.11f));
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            Fill(bar, UiPalette.OnDark, catchesPointer: false);
        }
        return Clicking(sceneObject);
    }

    /// <summary>Makes <paramref name="go"/> a button that clicks audibly; the caller binds what it does.</summary>
    public static Button Clicking(SceneObject sceneObject)
    {
        var button = sceneObject.Add<Button>();
        button.Clicked.AddSaved(sceneObject.Add<ClickSound>(), nameof(ClickSound.PlayUIClip));
        return button;
    }

    /// <summary>A pill-shaped button with a label; the caller binds its click.</summary>
    public static Button PillButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var sceneObject = Node(name, parent, anchor, position, size);
        Fill(sceneObject, color, UiStyle.Pill(size.Y), shadow: true);
        Label(sceneObject.Transform, "Text", caption, UiStyle.BodySize, UiPalette.OnDark, bold: true);
        return Clicking(sceneObject);
    }
}
