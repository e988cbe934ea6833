
/*
 * Fills the asset store in a single pass, building each template at once and filing the result
 * under its path. The statements run top to bottom, so a builder that is handed the store sees
 * only what earlier lines have put there, and moving a line can change what it finds.
 */
namespace SignMower.Content;

/// <summary>Every template the game loads by path, built in code and registered with the assets.</summary>
public static class TemplateCatalog
{
    public static void RegisterAll(AssetStore assets)
    {
        // One line per template: its path and its builder.
        assets.Register(LawnPaths.Grass, GrassTuft.Build());
        assets.Register(LawnPaths.Weed, WeedTuft.Build());
        assets.Register(LawnPaths.Flower, FlowerTuft.Build());
        assets.Register(EffectPaths.WinFire, WinFireworks.Build());
        assets.Register(SignMower.Game.PathConst.Land.GRASS, LandGrass.Build(assets));
        assets.Register(SignMower.Game.PathConst.Land.SNOW, LandSnow.Build(assets));
        // Files its entries in the store itself instead of returning a template, and does so
        // before Mower00.Build is handed the same store.
        MowerMaterials.Register(assets);
        assets.Register(SignMower.Game.PathConst.Mover.MOVER00, Mower00.Build(assets));
        SkinPreviewStage.Register(assets);
        // The paths from here on are mostly plain strings, so a misspelt one still compiles and is
        // registered under the wrong key.
        assets.Register("UI/GameFailPanel", GameFailPanelTemplate.Build());
        assets.Register("UI/FallingFailPanel", FallingFailPanelTemplate.Build());
        assets.Register("UI/BookPagePanel", BookPagePanelTemplate.Build());
        assets.Register("UI/MessagePanel", MessagePanelTemplate.Build());
        assets.Register("UI/SettingPanel", SettingPanelTemplate.Build());
        assets.Register("UI/GamePlayPanel", GamePlayPanelTemplate.Build());
        assets.Register("UI/LoginPanel", LoginPanelTemplate.Build());
        assets.Register("UI/BookListPanel", BookListPanelTemplate.Build());
        // Takes the store, as MowerStore does below, so both run after the materials, the mower
        // and the preview stage are registered.
        assets.Register("UI/GameWinPanel", GameWinPanelTemplate.Build(assets));
        assets.Register("UI/MowerStore", MowerStoreTemplate.Build(assets));
        assets.Register("UI/LevelGiftPanel", LevelGiftPanelTemplate.Build());
        assets.Register("UI/UserPrivacy", UserPrivacyTemplate.Build());
        // The last three paths are read from UIManager, so changing one there changes the key here
        // too.
        assets.Register(SignMower.Game.UIManager.QuitConfirmPath, QuitConfirmTemplate.Build());
        assets.Register(SignMower.Game.UIManager.PauseCardPath, PauseCardTemplate.Build());
        assets.Register(SignMower.Game.UIManager.LawnRemoveConfirmPath, LawnRemoveConfirmTemplate.Build());
    }
}
