/*
 * Assembles the start screen in one pass: the shared controller, camera and backgrounds, then the
 * title, then three buttons. The buttons call methods of a single Begin component, so it is
 * created, and given its two page links from the settings, before them.
 */
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Menus;
using Huruf.Game.Settings;

namespace Huruf.Game.Scenes;

/// <summary>"Menu", the start screen: play, rate and privacy.</summary>
internal static class MenuScene
{
    public static void Build(GameEngine engine, GameSettings settings)
    {
        var kit = new SceneKit(engine);
        CommonObjects.AddPersistent(kit, stage: 1);
        CommonObjects.AddCamera(kit);
        // The returned array is not kept: the background for the current ambience index is already
        // the active one.
        CommonObjects.AddBackgrounds(kit);
        float cx = SceneCatalog.CanvasWidth / 2;
        var begin = kit.Node("Begin", null, cx, 0).AddComponent<Begin>();
        begin.StorePageLink = settings.StorePage;
        begin.PrivacyPageLink = settings.PrivacyPage;

        kit.Picture("TitlePlate", null, cx, 330, 560, 260, "panel", new Rgba(1, 1, 1, 0.92f), blocks: false);
        kit.Text("Title", null, cx, 300, 520, 150, "حروف", 130, Palette.Accent, TextStyle.Bold);
        kit.Text("Subtitle", null, cx, 405, 520, 50, "لعبة الكلمات العربية", 38, Palette.Ink);

        kit.Button("PlayButton", null, cx, 640, 360, 112, "button", "العب", begin.playing);
        kit.Button("RateButton", null, cx, 790, 320, 100, "button", "قيّم اللعبة", begin.Rate);
        kit.Button("PrivacyButton", null, cx, 920, 320, 100, "button", "الخصوصية", begin.Privacy);
    }
}
