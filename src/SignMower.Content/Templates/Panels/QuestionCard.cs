using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The dialogs that ask one short question: a small card over a dimmed screen with the question and two
/// pill buttons side by side, the one that goes ahead on the left.
/// </summary>
public static class QuestionCard
{
    public static readonly Vector2 CardSize = new(800f, 560f);
    private static readonly Vector2 ButtonSize = new(320f, 140f);

    /// <summary>The dialog's root, inactive until asked, and its card.</summary>
    public static (SceneObject Root, Transform Card) Build(string name, string question, Vector2? cardSize = null)
    {
        var root = PanelStyle.PanelRoot(name);
        root.IsActive = false;
        PanelStyle.Backdrop(root.Transform);
        var card = PanelStyle.Card(root.Transform, cardSize ?? CardSize);
        PanelStyle.Title(card.Transform, question, 150f);
        return (root, card.Transform);
    }

    /// <summary>
    /// The two answers along the card's foot, each bound to <paramref name="dialog"/>'s method: the one that
    /// goes ahead on the left in its own colour, the one that stays on the right in green.
    /// </summary>
    public static (Button Ahead, Button Stay) Answers(Transform card, Component dialog,
        (string Name, string Caption, string Method, Color Color) ahead, (string Name, string Caption, string Method) stay) =>
        (Answer(card, dialog, ahead.Name, ahead.Caption, ahead.Method, -185f, ahead.Color),
         Answer(card, dialog, stay.Name, stay.Caption, stay.Method, 185f, UiPalette.Leaf));

    private static Button Answer(Transform card, Component dialog, string name, string caption, string method, float x, Color color)
    {
        var button = PanelStyle.PillButton(card, name, caption, new Vector2(0.5f, 0f), new Vector2(x, 130f), ButtonSize, color);
        button.Clicked.AddSaved(dialog, method);
        return button;
    }
}
