using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The developer panel under "Canvas", built only in developer mode and hidden until the menu's
/// developer button opens it: a dark header with a close button over a white column of test controls.
/// The column, "DeveloperPanel/Rows", grows with its rows; add one with <see cref="AddRow"/>.
/// </summary>
public static class DeveloperPanelBuilder
{
    public const string Name = "DeveloperPanel";
    public const string Rows = "Rows";
    public const float Width = 800f;
    public static readonly Vector2 RowSize = new(Width - 60f, 116f);

    public static DeveloperPanel Build(Transform canvas)
    {
        var root = new SceneObject(Name, canvas, rect: true);
        PanelStyle.Rect(root).StretchToParent();
        var panel = root.Add<DeveloperPanel>();
        PanelStyle.Backdrop(root.Transform);

        var header = PanelStyle.Node("Header", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(Width, 120f));
        PanelStyle.Fill(header, UiPalette.Ink, UiStyle.Pill(120f), shadow: true, catchesPointer: false);
        var title = PanelStyle.Label(header.Transform, "Text", "Developer", UiStyle.BodySize, UiPalette.OnDark, TextAlign.MiddleLeft, bold: true);
        PanelStyle.Rect(title.SceneObject).OffsetMin = new Vector2(56f, 0f);
        var close = PanelStyle.CloseButton(header.Transform, new Vector2(1f, 0.5f), new Vector2(-64f, 0f), 88f);
        close.Clicked.AddSaved(panel, nameof(DeveloperPanel.Close));

        var rows = PanelStyle.Node(Rows, root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(Width, 0f));
        PanelStyle.Rect(rows).Pivot = new Vector2(0.5f, 1f);
        PanelStyle.Fill(rows, UiPalette.Card, UiStyle.RadiusLarge, shadow: true, catchesPointer: false);
        var column = rows.Add<ColumnLayout>();
        column.Spacing = 20f;
        column.Padding = new Insets(30f, 30f, 30f, 30f);
        column.ChildAlignment = TextAlign.TopCenter;
        rows.Add<FitToContent>().Vertical = FitMode.Preferred;

        root.IsActive = false;
        return panel;
    }

    /// <summary>
    /// A test control at the bottom of the column: a coloured row with its operation's name and a line
    /// on what it does; a click calls <paramref name="method"/> on <paramref name="target"/>.
    /// </summary>
    public static Button AddRow(Transform rows, string caption, string hint, Color color, EngineObject target, string method)
    {
        var row = PanelStyle.Node(caption, rows, new Vector2(0.5f, 1f), Vector2.Zero, RowSize);
        PanelStyle.Fill(row, color, UiStyle.RadiusMedium, shadow: true);
        var name = PanelStyle.Label(row.Transform, "Caption", caption, UiStyle.BodySize - 4, UiPalette.OnDark, TextAlign.MiddleLeft, bold: true);
        var nameRect = PanelStyle.Rect(name.SceneObject);
        nameRect.OffsetMin = new Vector2(36f, 40f);
        nameRect.OffsetMax = new Vector2(-20f, -4f);
        var about = PanelStyle.Label(row.Transform, "Hint", hint, UiStyle.CaptionSize - 6, UiPalette.OnDark.WithAlpha(0.85f), TextAlign.MiddleLeft);
        var aboutRect = PanelStyle.Rect(about.SceneObject);
        aboutRect.OffsetMin = new Vector2(36f, 8f);
        aboutRect.OffsetMax = new Vector2(-20f, -64f);
        var button = row.Add<Button>();
        button.Clicked.AddSaved(target, method);
        return button;
    }
}
