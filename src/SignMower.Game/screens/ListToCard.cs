using System.Globalization;

namespace SignMower.Game;

/// <summary>
/// A card of the sign book. It knows its sign only by the name of the picture on its button ("level" and
/// the number), and opens that sign's page. It is a panel only to reach the root object.
/// </summary>
public class ListToCard : BasePanel
{
    public SceneObject CardBtn = null!;

    /// <summary>Bound to the card's picture button.</summary>
    public void RePlay()
    {
        var name = CardBtn.Get<Image>()?.Sprite?.Name ?? "";
        // "level" is five letters; what follows is the sign number.
        var number = name.Length > 5 ? name[5..] : "";
        if (!int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out int sign))
        {
            Log.Error($"sign card picture '{name}' names no sign number; no page opened");
            return;
        }
        GameGlobaInfo.Instance.SignIndex = sign;
        face.uIManager.PushPanel(PanelType.BookPage);
    }
}
