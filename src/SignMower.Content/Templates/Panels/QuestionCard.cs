using System.Numerics;
using SignMower.Platform;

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
        root.SetActive(false);
        PanelStyle.Backdrop(root.Transform);
        var card = PanelStyle.Card(root.Transform, cardSize ?? CardSize);
        PanelStyle.Title(card.Transform, question, 150f);
        return (root, card.Transform);
    }

    /// <summary>The going-ahead button (left) or the staying one (right), along the card's foot.</summary>
    public static Button Choice(Transform card, string name, string caption, bool ahead, Color color) =>
        PanelStyle.PillButton(card, name, caption, new Vector2(0.5f, 0f), new Vector2(ahead ? -185f : 185f, 130f), ButtonSize, color);
}
