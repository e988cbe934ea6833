using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/UserPrivacy", the consent asked at the first start: a card over a dimmed screen with a short note
/// on what the game keeps and records, and the "同意" button. The button saves the consent and then
/// hides the panel (the panel does not close itself).
/// </summary>
public static class UserPrivacyTemplate
{
    public const string Terms =
        "欢迎！开始割草之前，请花一分钟了解我们如何对待你的信息。\n\n" +
        "· 你的关卡进度、金币、皮肤和设置只保存在这台设备上。\n" +
        "· 为了把游戏做得更好，我们会记录匿名的游戏事件，例如到达的最高关卡和点过的广告按钮；其中不包含你的姓名、联系方式或位置。\n" +
        "· 游戏中的视频广告由广告服务提供，看不看由你决定。\n\n" +
        "点击“同意”即表示你已阅读并接受以上内容。";

    public static readonly Vector2 CardSize = new(900f, 1240f);

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("UserPrivacy");
        var panel = root.Add<UserPrivacy>();
        PanelStyle.Backdrop(root.Transform);

        var card = PanelStyle.Card(root.Transform, CardSize, lift: 30f);
        PanelStyle.Title(card.Transform, "隐私保护提示");

        var body = PanelStyle.Node("Terms", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(770f, 760f));
        var text = PanelStyle.Label(body.Transform, "Text", Terms, UiStyle.BodySize, UiPalette.Ink, TextAlign.TopLeft);
        text.LineSpacing = 1.5f;
        text.ShrinkToFit = true;
        text.MinFontSize = 28;

        var accept = PanelStyle.PillButton(card.Transform, "AgreeButton", "同意", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(520f, 150f), UiPalette.Leaf);
        accept.FindInChildren<Text>()!.FontSize = UiStyle.HeadingSize;
        accept.Clicked.AddSaved(panel, nameof(UserPrivacy.AagreeUserPrivacy));
        // The panel stays on the stack; the control is what puts it away.
        accept.Clicked.AddSaved(root, nameof(SceneObject.Hide));
        return root;
    }
}
