using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The developer panel's advert controls: a load and a show button for every kind of advert, the splash
/// loads, dropping every advert, and the status label that the advert service writes to. Works in a
/// template: the buttons call the service through <see cref="AdsDeveloperControls"/> at click time.
/// </summary>
public static class AdControls
{
    /// <summary>Caption, then the operation of the load button and of the show button (null: none).</summary>
    private static readonly (string Caption, string Load, string? Show)[] Kinds =
    {
        ("Reward", nameof(AdsManager.LoadRewardAd), nameof(AdsManager.ShowRewardAd)),
        ("Express reward", nameof(AdsManager.LoadExpressRewardAd), nameof(AdsManager.ShowExpressRewardAd)),
        ("Full screen", nameof(AdsManager.LoadFullScreenVideoAd), nameof(AdsManager.ShowFullScreenVideoAd)),
        ("Express full screen", nameof(AdsManager.LoadExpressFullScreenVideoAd), nameof(AdsManager.ShowExpressFullScreenVideoAd)),
        ("Express banner", nameof(AdsManager.LoadExpressBannerAd), nameof(AdsManager.ShowExpressBannerAd)),
        ("Express interstitial", nameof(AdsManager.LoadExpressInterstitialAd), nameof(AdsManager.ShowExpressInterstitialAd)),
        ("Express feed", nameof(AdsManager.LoadExpressFeedAd), nameof(AdsManager.ShowExpressFeedAd)),
        ("Native banner", nameof(AdsManager.LoadNativeBannerAd), nameof(AdsManager.ShowNativeBannerAd)),
        ("Native interstitial", nameof(AdsManager.LoadNativeIntersititialAd), nameof(AdsManager.ShowNativeIntersititialAd)),
        ("Splash", nameof(AdsManager.LoadSplashAd), null),
        ("Express splash", nameof(AdsManager.LoadExpressSplashAd), null),
    };

    private static readonly Vector2 Button = new(220f, 56f);
    private const float RowHeight = 64f;

    /// <summary>Adds the controls under <paramref name="rows"/> (a column the panel lays out), <paramref name="width"/> wide.</summary>
    public static AdsDeveloperControls Build(Transform rows, float width = 960f)
    {
        float height = RowHeight * (Kinds.Length + 2) + 20f;
        var block = new SceneObject("AdControls", rows, rect: true);
        PanelStyle.Rect(block).SizeOffset = new Vector2(width, height);
        var controls = block.Add<AdsDeveloperControls>();

        float y = -RowHeight / 2f;
        var status = PanelStyle.Node("Status", block.Transform, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(width, RowHeight - 8f));
        PanelStyle.Fill(status, UiPalette.Ink, UiStyle.Pill(RowHeight - 8f), catchesPointer: false);
        controls.information = PanelStyle.Label(status.Transform, "information", "", 30, UiPalette.OnDark);

        foreach (var (caption, load, show) in Kinds)
        {
            y -= RowHeight;
            var row = PanelStyle.Node(caption, block.Transform, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(width, RowHeight));
            PanelStyle.Label(row.Transform, "Caption", caption, 30, UiPalette.Ink, TextAlign.MiddleLeft);
            Bind(controls, row.Transform, "Load", load, new Vector2(width / 2f - Button.X * 1.5f - 20f, 0f));
            if (show is not null) Bind(controls, row.Transform, "Show", show, new Vector2(width / 2f - Button.X / 2f, 0f));
        }

        y -= RowHeight;
        var last = PanelStyle.Node("Dispose", block.Transform, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(width, RowHeight));
        Bind(controls, last.Transform, "Drop all", nameof(AdsManager.DisposeAds), new Vector2(width / 2f - Button.X / 2f, 0f));
        return controls;
    }

    private static void Bind(AdsDeveloperControls controls, Transform row, string caption, string operation, Vector2 position)
    {
        var button = PanelStyle.PillButton(row, caption + "Button", caption, new Vector2(0.5f, 0.5f), position, Button, UiPalette.Leaf);
        button.Clicked.AddSaved(controls, nameof(AdsDeveloperControls.Run), operation);
    }
}
