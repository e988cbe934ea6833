using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/MowerStore": a tall card over the dimmed menus. At its top the balance, the title and the close
/// button; under them the chosen mower turning on the preview stage; then the two tabs. The skin tab
/// holds two snapping pages of eight skin tiles (locked ones under a padlock veil, new ones with a badge),
/// the page dots and the three colour presets; the model tab holds the three model cards, the two
/// unlockable ones with their advert badge. At the bottom the coin advert (skins only) and the tab's coin
/// unlock with its price.
/// </summary>
public static class MowerStoreTemplate
{
    public static readonly Vector2 CardSize = new(1000f, 1800f);
    public static readonly Vector2 PageSize = new(940f, 640f);
    public static readonly Vector2 TileCell = new(196f, 196f);
    public static readonly Vector2 ModelCardSize = new(284f, 420f);
    public const int SkinsPerPage = 8;

    /// <summary>By model number: the adverts that unlock it (model 0 needs none).</summary>
    public static readonly int[] UnlockADTimes = { 0, 3, 5 };

    public static readonly string[] ModelNames = { "手推式", "驾驶式", "机器人" };

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private const float PagesY = -1150f;
    private const float ButtonsY = -1620f;
    private static readonly Vector2 BigButton = new(430f, 150f);

    public static SceneObject Build(AssetStore assets)
    {
        var root = PanelStyle.PanelRoot("MowerStore");
        var panel = root.Add<MowerStore>();
        PanelStyle.Backdrop(root.Transform);

        var card = PanelStyle.Card(root.Transform, CardSize);
        card.Get<Image>()!.Color = UiPalette.CardSoft;
        PanelStyle.Title(card.Transform, "商店", fromTop: 100f);
        panel.BalanceCoins = Balance(card.Transform);
        var close = PanelStyle.CloseButton(card.Transform, new Vector2(1f, 1f), new Vector2(-80f, -80f));
        close.Clicked.AddSaved(panel, nameof(MowerStore.Close));
        Preview(card.Transform, assets);

        var skins = SkinPage(card.Transform, panel, assets);
        var models = ModelPage(card.Transform, panel);
        models.IsActive = false;
        panel.ViewContents = new[] { skins, models };
        Tab(card.Transform, panel, "皮肤", 0, -170f, skins);
        Tab(card.Transform, panel, "车型", 1, 170f, models);

        panel.ADAdd = CoinAdvert(card.Transform, panel);
        var skinUnlock = UnlockButton(card.Transform, panel, "SkinUnlockBtn", nameof(MowerStore.UnlockSkin), 235f);
        var modelUnlock = UnlockButton(card.Transform, panel, "ModelUnlockBtn", nameof(MowerStore.UnlockModel), 0f);
        modelUnlock.IsActive = false;
        panel.UnlockBtn = new[] { skinUnlock, modelUnlock };
        panel.UnlockADTimes = (int[])UnlockADTimes.Clone();
        return root;
    }

    /// <summary>The coin and the rolling balance on a white pill; the store writes a hidden label that the roll follows.</summary>
    private static Text Balance(Transform card)
    {
        var pill = PanelStyle.Node("Balance", card, new Vector2(0f, 1f), new Vector2(215f, -96f), new Vector2(330f, 100f));
        PanelStyle.Fill(pill, UiPalette.Card, UiStyle.Pill(100f), shadow: true, catchesPointer: false);
        Picture(PanelStyle.Node("Coin", pill.Transform, new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(100f, 100f)), new Sprite(MenuArt.Coin(), "Coin"));
        var shown = PanelStyle.Label(pill.Transform, "Shown", "0", UiStyle.HeadingSize, UiPalette.Ink, TextAlign.MiddleLeft, bold: true);
        shown.Wrap = false;
        shown.ShrinkToFit = true;
        shown.MinFontSize = UiStyle.CaptionSize;
        PanelStyle.Rect(shown.SceneObject).OffsetMin = new Vector2(104f, 0f);
        PanelStyle.Rect(shown.SceneObject).OffsetMax = new Vector2(-24f, 0f);
        var source = PanelStyle.Label(pill.Transform, "BalanceCoins", "0", UiStyle.HeadingSize, UiPalette.Ink);
        source.SceneObject.IsActive = false;
        var roll = pill.Add<BalanceRoll>();
        roll.Source = source;
        roll.Shown = shown;
        return source;
    }

    /// <summary>The stage's picture on a round mint floor: the chosen model, in the chosen skin, turning.</summary>
    private static void Preview(Transform card, AssetStore assets)
    {
        var floor = PanelStyle.Node("Stage", card, Top, new Vector2(0f, -480f), new Vector2(460f, 460f));
        PanelStyle.Fill(floor, UiPalette.Mint, 230f, catchesPointer: false);
        var ring = PanelStyle.Stretched("Ring", floor.Transform, 24f);
        PanelStyle.Fill(ring, UiPalette.Meadow.WithAlpha(0.35f), 206f, catchesPointer: false);
        var model = PanelStyle.Node("SkinModel", card, Top, new Vector2(0f, -476f), new Vector2(500f, 500f));
        var picture = model.Add<TextureImage>();
        picture.RenderTexture = assets.Load<RenderTexture>(SkinPreviewStage.PicturePath);
        picture.CatchesPointer = false;
    }

    /// <summary>A tab that opens page <paramref name="index"/>; it is coloured while its page shows.</summary>
    private static void Tab(Transform card, MowerStore panel, string caption, int index, float x, SceneObject page)
    {
        var button = PanelStyle.PillButton(card, "Tab" + index, caption, Top, new Vector2(x, -790f), new Vector2(310f, 104f), UiPalette.Mint);
        button.Clicked.AddSaved(panel, nameof(MowerStore.ChangeContent), index);
        var mark = button.SceneObject.Add<TabMark>();
        mark.Page = page;
        mark.Face = button.Get<Image>()!;
        mark.Caption = button.FindInChildren<Text>()!;
    }

    /// <summary>
    /// The skin page: a clipped viewport whose "SkinContent" holds two pages of eight tiles side by side,
    /// the snapping scroll view on the page object itself, the page dots, and the presets row.
    /// </summary>
    private static SceneObject SkinPage(Transform card, MowerStore panel, AssetStore assets)
    {
        var page = PanelStyle.Node("SkinPage", card, Top, new Vector2(0f, PagesY), PageSize);
        var viewHeight = 2f * TileCell.Y + 60f;
        var view = PanelStyle.Node("Viewport", page.Transform, Top, new Vector2(0f, -viewHeight / 2f), new Vector2(PageSize.X, viewHeight));
        // The viewport catches the pointer, so a drag between the tiles turns the page too.
        PanelStyle.Fill(view, UiPalette.Mint, UiStyle.RadiusMedium);
        view.Add<ClipArea>();

        var content = PanelStyle.Node("SkinContent", view.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PageSize.X * 2f, viewHeight));
        PanelStyle.Rect(content).Pivot = new Vector2(0f, 0.5f);
        var scroll = page.Add<ScrollView>();
        scroll.Content = PanelStyle.Rect(content);
        scroll.Viewport = PanelStyle.Rect(view);
        scroll.Paging = true;
        scroll.Vertical = false;

        var veil = new Sprite(StoreArt.LockVeil(StoreArt.TileSize, StoreArt.TileSize, 34f), "SkinLock");
        for (int p = 0; p < 16 / SkinsPerPage; p++)
        {
            var sheet = PanelStyle.Node("Page" + p, content.Transform, new Vector2(0f, 0.5f), new Vector2(PageSize.X * (p + 0.5f), 0f), new Vector2(PageSize.X, viewHeight));
            var grid = sheet.Add<GridLayout>();
            grid.CellSize = TileCell;
            grid.Spacing = new Vector2(30f, 30f);
            grid.ConstraintCount = 4;
            grid.ChildAlignment = TextAlign.Center;
            for (int i = 0; i < SkinsPerPage; i++) SkinItem(sheet.Transform, panel, p * SkinsPerPage + i, veil, assets);
        }

        var tiles = content.Transform.Children.SelectMany(sheet => sheet.Children).ToArray();
        Ring(view.Transform, "SkinChoice", tiles, Enumerable.Range(0, 16).ToArray(), SaveKeys.CurMowerSkin, -1,
            new Vector2(TileCell.X + 20f, TileCell.Y + 20f), 42f);

        var dots = PanelStyle.Node("Dots", page.Transform, Top, new Vector2(0f, -viewHeight - 30f), new Vector2(80f, 24f));
        var pageDots = dots.Add<PageDots>();
        pageDots.Pages = scroll;
        pageDots.Dots = new[] { -20f, 20f }.Select((x, i) =>
            PanelStyle.Fill(PanelStyle.Node("Dot" + i, dots.Transform, Middle, new Vector2(x, 0f), new Vector2(22f, 22f)), UiPalette.Locked, 11f, catchesPointer: false)).ToArray();

        Presets(page.Transform, panel);
        return page;
    }

    /// <summary>Skin <paramref name="n"/>'s tile: a button with its "new" badge and, over it, its "Unlock" veil.</summary>
    private static void SkinItem(Transform sheet, MowerStore panel, int n, Sprite veil, AssetStore assets)
    {
        var item = new SceneObject("Skin" + n, sheet, rect: true);
        var tile = item.Add<Image>();
        var livery = assets.Load<Texture>(MowerMaterials.SkinPath + n)!;
        tile.Sprite = new Sprite(StoreArt.SkinTile(livery, MowerSkins.BodyColors[n], MowerSkins.OtherColors[n]), "SkinTile" + n);
        var button = PanelStyle.Clicking(item);
        button.Clicked.AddSaved(panel, nameof(MowerStore.ChangeStyle), n);

        var badge = PanelStyle.Node("new", item.Transform, new Vector2(1f, 1f), new Vector2(-44f, -30f), new Vector2(84f, 44f));
        PanelStyle.Fill(badge, UiPalette.Berry, UiStyle.Pill(44f), shadow: true, catchesPointer: false);
        PanelStyle.Label(badge.Transform, "Text", "NEW", UiStyle.CaptionSize - 6, UiPalette.OnDark, bold: true).Wrap = false;

        var shade = PanelStyle.Stretched("Unlock", item.Transform);
        var image = shade.Add<Image>();
        image.Sprite = veil;
        image.CatchesPointer = false;
    }

    /// <summary>The three colour presets in a row under the pages: always there, nothing to unlock.</summary>
    private static void Presets(Transform page, MowerStore panel)
    {
        var row = PanelStyle.Node("Presets", page, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(PageSize.X, 120f));
        PanelStyle.Fill(row, UiPalette.Card, UiStyle.Pill(120f), shadow: true, catchesPointer: false);
        PanelStyle.Label(PanelStyle.Node("Caption", row.Transform, new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(260f, 90f)).Transform,
            "Text", "经典配色", UiStyle.BodySize, UiPalette.InkSoft, bold: true).Wrap = false;
        var presets = new[] { (-1, "CD0000", "161616"), (-2, "C3C3C3", "161616"), (-3, "C3C3C3", "0C9100") };
        var swatches = new Transform[presets.Length];
        for (int i = 0; i < presets.Length; i++)
        {
            var (number, body, other) = presets[i];
            var swatch = PanelStyle.Node("Preset" + -number, row.Transform, Middle, new Vector2(40f + i * 150f, 0f), new Vector2(104f, 104f));
            var image = swatch.Add<Image>();
            image.Sprite = new Sprite(StoreArt.PresetSwatch(body, other), "Preset" + -number);
            PanelStyle.Clicking(swatch).Clicked.AddSaved(panel, nameof(MowerStore.ChangeStyle), number);
            swatches[i] = swatch.Transform;
        }
        Ring(row.Transform, "PresetChoice", swatches, presets.Select(p => p.Item1).ToArray(), SaveKeys.CurMowerSkin, -1, new Vector2(128f, 128f), 64f);
    }

    /// <summary>The ring over the chosen one of <paramref name="items"/>, drawn over them.</summary>
    private static void Ring(Transform parent, string name, Transform[] items, int[] values, string key, int fallback, Vector2 size, float radius)
    {
        var sceneObject = PanelStyle.Node(name, parent, Middle, Vector2.Zero, size);
        var image = sceneObject.Add<Image>();
        image.Sprite = new Sprite(StoreArt.Ring((int)size.X, (int)size.Y, radius), name);
        image.CatchesPointer = false;
        var ring = sceneObject.Add<ChoiceRing>();
        ring.Key = key;
        ring.Fallback = fallback;
        ring.Items = items;
        ring.Values = values;
        ring.Ring = image;
    }

    /// <summary>The model page: "ModelContent" with one row whose child k is model k's card.</summary>
    private static SceneObject ModelPage(Transform card, MowerStore panel)
    {
        var page = PanelStyle.Node("ModelPage", card, Top, new Vector2(0f, PagesY), PageSize);
        var content = PanelStyle.Stretched("ModelContent", page.Transform);
        var row = PanelStyle.Node("Models", content.Transform, Top, new Vector2(0f, -ModelCardSize.Y / 2f - 20f), new Vector2(PageSize.X, ModelCardSize.Y));
        var pictures = new[] { StoreArt.PushMower(), StoreArt.RidingMower(), StoreArt.RobotMower() };
        var veil = new Sprite(StoreArt.LockVeil((int)ModelCardSize.X, (int)ModelCardSize.Y, 36f, lockRise: 80f), "ModelLock");
        for (int k = 0; k < 3; k++) ModelCard(row.Transform, panel, k, new Sprite(pictures[k], "Model" + k), veil);
        // Beside the row, not in it: the row's children are the model items.
        Ring(content.Transform, "ModelChoice", row.Transform.Children.ToArray(), new[] { 0, 1, 2 }, SaveKeys.PlayerMowerCur, 0,
            ModelCardSize + new Vector2(24f, 24f), 46f);

        var hint = PanelStyle.Node("Hint", page.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(PageSize.X, 80f));
        PanelStyle.Label(hint.Transform, "Text", "看视频或随机解锁新车型", UiStyle.CaptionSize, UiPalette.InkSoft, bold: true);
        return page;
    }

    /// <summary>
    /// A model card, a button: child 0 its picture, 1 its name, 2 the padlock veil shown while it is locked,
    /// and for models 1 and 2 child 3, the advert badge, whose child 0 carries the count of adverts watched.
    /// </summary>
    private static void ModelCard(Transform row, MowerStore panel, int k, Sprite picture, Sprite veil)
    {
        var item = PanelStyle.Node("Model" + k, row, Middle, new Vector2((k - 1) * (ModelCardSize.X + 36f), 0f), ModelCardSize);
        PanelStyle.Fill(item, UiPalette.Card, 36f, shadow: true);
        var button = PanelStyle.Clicking(item);
        button.Clicked.AddSaved(panel, nameof(MowerStore.ChangeType), k);

        Picture(PanelStyle.Node("Picture", item.Transform, Top, new Vector2(0f, -130f), new Vector2(StoreArt.ModelWidth, StoreArt.ModelHeight)), picture);
        var name = PanelStyle.Node("Name", item.Transform, Top, new Vector2(0f, -262f), new Vector2(ModelCardSize.X - 20f, 64f));
        PanelStyle.Label(name.Transform, "Text", ModelNames[k], UiStyle.BodySize, UiPalette.Ink, bold: true).Wrap = false;

        var lockVeil = PanelStyle.Stretched("Lock", item.Transform);
        var veilImage = lockVeil.Add<Image>();
        veilImage.Sprite = veil;
        veilImage.CatchesPointer = false;
        var shade = lockVeil.Add<LockShade>();
        shade.Card = button;
        shade.Veil = veilImage;
        if (k == 0) return;

        var badge = PanelStyle.Node("ADBadge", item.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(220f, 80f));
        var badgeFace = PanelStyle.Fill(badge, UiPalette.Sky, UiStyle.Pill(80f), shadow: true);
        var count = PanelStyle.Label(badge.Transform, "Count", "0/" + UnlockADTimes[k], UiStyle.BodySize, UiPalette.OnDark, TextAlign.MiddleLeft, bold: true);
        count.Wrap = false;
        PanelStyle.Rect(count.SceneObject).OffsetMin = new Vector2(96f, 0f);
        Picture(PanelStyle.Node("PlayMark", badge.Transform, new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(64f, 64f)), new Sprite(WinArt.PlayMark(), "PlayMark"));
        var watch = PanelStyle.Clicking(badge);
        watch.Graphic = badgeFace;
        watch.Clicked.AddSaved(panel, nameof(MowerStore.WatchModelAD), k);
    }

    /// <summary>The coin advert, on the skin tab only: the play mark, "看视频" and the coins it pays.</summary>
    private static SceneObject CoinAdvert(Transform card, MowerStore panel)
    {
        var sceneObject = PanelStyle.Node("ADAdd", card, Top, new Vector2(-235f, ButtonsY), BigButton);
        PanelStyle.Fill(sceneObject, UiPalette.Sky, UiStyle.Pill(BigButton.Y), shadow: true);
        Picture(PanelStyle.Node("PlayMark", sceneObject.Transform, new Vector2(0f, 0.5f), new Vector2(82f, 0f), new Vector2(80f, 80f)), new Sprite(WinArt.PlayMark(), "PlayMark"));
        Line(sceneObject.Transform, "Caption", "看视频", new Vector2(40f, 30f), UiStyle.BodySize);
        Picture(PanelStyle.Node("Coin", sceneObject.Transform, Middle, new Vector2(0f, -32f), new Vector2(54f, 54f)), new Sprite(MenuArt.Coin(), "Coin"));
        var amount = Line(sceneObject.Transform, "Amount", "+0", new Vector2(84f, -32f), UiStyle.BodySize - 4, TextAlign.MiddleLeft, 140f);
        sceneObject.Add<AdvertReward>().Amount = amount;
        PanelStyle.Clicking(sceneObject).Clicked.AddSaved(panel, nameof(MowerStore.WatchAD));
        return sceneObject;
    }

    /// <summary>A tab's coin unlock: "随机解锁" over the coin and the price.</summary>
    private static SceneObject UnlockButton(Transform card, MowerStore panel, string name, string method, float x)
    {
        var sceneObject = PanelStyle.Node(name, card, Top, new Vector2(x, ButtonsY), BigButton);
        PanelStyle.Fill(sceneObject, UiPalette.Sun, UiStyle.Pill(BigButton.Y), shadow: true);
        var caption = Line(sceneObject.Transform, "Caption", "随机解锁", new Vector2(0f, 30f), UiStyle.BodySize);
        caption.Outline = true;
        caption.OutlineColor = UiPalette.SunDark;
        Picture(PanelStyle.Node("Coin", sceneObject.Transform, Middle, new Vector2(-44f, -32f), new Vector2(54f, 54f)), new Sprite(MenuArt.Coin(), "Coin"));
        var price = Line(sceneObject.Transform, "Price", MowerStore.Price.ToString(), new Vector2(28f, -32f), UiStyle.BodySize - 4, TextAlign.MiddleLeft, 120f);
        price.Color = UiPalette.Ink;
        PanelStyle.Clicking(sceneObject).Clicked.AddSaved(panel, method);
        return sceneObject;
    }

    private static Text Line(Transform parent, string name, string content, Vector2 at, int size, TextAlign align = TextAlign.Center, float width = 300f)
    {
        var holder = PanelStyle.Node(name, parent, Middle, at + (align == TextAlign.MiddleLeft ? new Vector2(width / 2f - 30f, 0f) : Vector2.Zero), new Vector2(width, 60f));
        var text = PanelStyle.Label(holder.Transform, "Text", content, size, UiPalette.OnDark, align, bold: true);
        text.Wrap = false;
        return text;
    }

    private static void Picture(SceneObject sceneObject, Sprite sprite)
    {
        var image = sceneObject.Add<Image>();
        image.Sprite = sprite;
        image.KeepAspect = true;
        image.CatchesPointer = false;
    }
}
