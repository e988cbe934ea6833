using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/MessagePanel": the toast line. It covers the screen but catches no pointer, since it is drawn
/// above every panel; the toast itself is a translucent dark pill just above the screen's lower third with
/// white text, hidden (alpha 0) until a message is shown.
/// </summary>
public static class MessagePanelTemplate
{
    public const float Height = 124f;

    /// <summary>
    /// From the bottom of the screen to the toast's centre, in canvas units: the whole pill stands above
    /// the lower third of the reference canvas, where the joystick and the start button are.
    /// </summary>
    public const float ToastFromBottom = 1920f / 3f + Height / 2f + 24f;

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("MessagePanel");
        var group = root.Add<UiGroup>();
        group.BlocksPointer = false;

        // Clear of the joystick (the level's first toast, "游戏开始", comes as it appears) and of the start button.
        var toast = PanelStyle.Node("Toast", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, ToastFromBottom), new Vector2(640f, Height));
        var pill = PanelStyle.Fill(toast, new Color(0.07f, 0.09f, 0.08f, 0.78f), UiStyle.Pill(Height), catchesPointer: false);
        pill.SetAlpha(0f);

        var text = PanelStyle.Label(toast.Transform, "Text", "", UiStyle.BodySize, UiPalette.OnDark);
        text.Wrap = false;
        // A long English message gets smaller rather than running past the pill.
        text.ShrinkToFit = true;
        text.MinFontSize = 26;
        text.SetAlpha(0f);

        var follow = toast.Add<ToastPill>();
        follow.label = text;
        follow.pill = pill;

        root.Add<MessagePanel>().text = text;
        return root;
    }
}
