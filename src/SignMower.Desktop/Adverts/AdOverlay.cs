using System.Globalization;
using Raylib_cs;
using SignMower.Game;
using Color = Raylib_cs.Color;

namespace SignMower.Desktop;

/// <summary>
/// Shows the adverts in the window: videos, interstitials and splashes over the whole game (which then
/// stands still, its input held), banners and feed items at its edges. The player's clicks are handed to
/// each advert's playback, which turns them into the SDK's callbacks.
/// </summary>
internal sealed class AdOverlay : IAdPresenter
{
    private const string DislikeReason = "不感兴趣";
    private readonly List<AdPlayback> shown = new();
    private readonly UiFont font;
    private float clock;

    public AdOverlay(UiFont font) => this.font = font;

    /// <summary>Some advert is on the screen.</summary>
    public bool Shows => shown.Any(p => !p.IsOver);

    /// <summary>A modal advert is up: the frame loop leaves the game alone.</summary>
    public bool HoldsTheGame => shown.Any(p => p.IsModal && !p.IsOver && !Ending(p));

    public bool Present(AdPlayback playback)
    {
        shown.Add(playback);
        return true;
    }

    /// <summary>Moves the shown adverts on by the real time of the frame and hands them the player's click.</summary>
    /// <param name="taps">The frame's presses, from the window's input (a click or a key that came and went inside the frame too).</param>
    public void Update(float seconds, FrameTaps taps)
    {
        bool click = taps.WentDown;
        clock += seconds;
        shown.RemoveAll(p => p.IsOver);
        var layout = new AdOverlayLayout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var at = Raylib.GetMousePosition();
        var top = shown.LastOrDefault(p => p.IsModal);
        if (top is not null)
        {
            top.Advance(seconds);
            if (click) ClickModal(top, layout, at);
            // Escape leaves any covering advert at once; a rewarded video left early pays nothing.
            else if (taps.Tapped(KeyboardKey.Escape))
            {
                if (top.Kind == AdKind.Splash) top.Skip();
                else top.Close();
            }
            return;
        }
        foreach (var p in shown.ToArray())
        {
            var area = Area(p, layout);
            if (!click || !Raylib.CheckCollisionPointRec(at, area)) continue;
            if (Dislikable(p) && Raylib.CheckCollisionPointRec(at, layout.DislikeIn(area))) p.Dislike(0, DislikeReason);
            else p.Click();
            break;
        }
    }

    public void Draw()
    {
        var layout = new AdOverlayLayout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        float s = layout.Scale;
        foreach (var p in shown.Where(p => !p.IsOver && !p.IsModal))
        {
            var area = Area(p, layout);
            AdOverlayArt.Strip(area, clock, font, s, p.Kind == AdKind.ExpressFeed ? "SignMower · 割草收集路牌" : "SignMower · 来割草吧");
            if (Dislikable(p)) AdOverlayArt.Button(layout.DislikeIn(area), DislikeReason, font, s * 0.7f, hot: false);
        }
        var top = shown.LastOrDefault(p => p.IsModal && !p.IsOver);
        if (top is null) return;
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), new Color(0, 0, 0, 235));
        AdOverlayArt.Card(layout.Card, top.Elapsed, font, s, "SignMower", "推着割草机，收集 120 块路牌！");
        font.Draw(StringTable.Show(AdOverlayArt.Header(top.Kind, Countdown(top))), new(layout.Countdown.X, layout.Countdown.Y + 20 * s), 52 * s, Color.White);
        if (Button(top) is { } label) AdOverlayArt.Button(layout.TopRightButton, label, font, s, hot: true);
    }

    private static void ClickModal(AdPlayback p, AdOverlayLayout layout, System.Numerics.Vector2 at)
    {
        if (Raylib.CheckCollisionPointRec(at, layout.TopRightButton))
        {
            if (p.Kind == AdKind.Splash) p.Skip();
            else if (p.CanClose) p.Close();
            else if (p.CanSkip) p.Skip();
        }
        else if (Raylib.CheckCollisionPointRec(at, layout.Card))
        {
            p.Click();
        }
    }

    /// <summary>The top-right button: close once a rewarded video played through (an early close pays nothing, so none is offered), skip after a few seconds.</summary>
    private static string? Button(AdPlayback p) => p.Kind switch
    {
        AdKind.Splash => "跳过",
        AdKind.RewardedVideo => p.HasPlayedThrough ? "关闭" : null,
        AdKind.FullScreenVideo => p.HasPlayedThrough ? "关闭" : p.CanSkip ? "跳过" : null,
        _ => "关闭",
    };

    private static string Countdown(AdPlayback p)
    {
        int left = (int)MathF.Ceiling(p.SecondsLeft);
        string n = left.ToString(CultureInfo.InvariantCulture);
        return p.Kind switch
        {
            AdKind.RewardedVideo => p.HasPlayedThrough ? "奖励已获得" : n + " 秒后可领取奖励",
            _ when p.Length <= 0f || p.HasPlayedThrough => "",
            _ => n + " 秒",
        };
    }

    /// <summary>A splash that was skipped or ran out waits for the game to remove it, so the game must run again.</summary>
    private static bool Ending(AdPlayback p) => p.Kind == AdKind.Splash && (p.WasSkipped || p.HasPlayedThrough);

    private static bool Dislikable(AdPlayback p) => p.Kind is AdKind.ExpressBanner or AdKind.ExpressFeed;

    private static Rectangle Area(AdPlayback p, AdOverlayLayout layout) => p.Kind switch
    {
        AdKind.ExpressFeed => layout.FeedCard,
        AdKind.Native => layout.TopBanner,
        _ => layout.BottomBanner,
    };
}
