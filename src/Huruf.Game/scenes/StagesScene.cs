using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Menus;

namespace Huruf.Game.Scenes;

/// <summary>"Stages": one button per stage with its lock, back to the start screen, and quit.</summary>
internal static class StagesScene
{
    public const int StageCount = 4;

    public static void Build(GameEngine engine)
    {
        var kit = new SceneKit(engine);
        CommonObjects.AddPersistent(kit, stage: 1);
        CommonObjects.AddCamera(kit);
        CommonObjects.AddBackgrounds(kit);
        float cx = SceneCatalog.CanvasWidth / 2;
        kit.Picture("TitlePlate", null, cx, 170, 460, 130, "panel", new Rgba(1, 1, 1, 0.92f), blocks: false);
        kit.Text("Title", null, cx, 170, 440, 110, "المراحل", 72, Palette.Ink, TextStyle.Bold);

        for (int n = 1; n <= StageCount; n++)
        {
            // Stage 1 at the top right: the buttons read right to left, as Arabic does.
            float x = n % 2 == 1 ? 520 : 200;
            float y = n <= 2 ? 460 : 780;
            var button = kit.Button("StageButton" + n, null, x, y, 280, 280, "stage" + n, null);
            // The manager sits on the button's own object, whose interactable flag it drives.
            var manager = button.Owner.AddComponent<StagesManager>();
            manager.NumberButton = n;
            manager.Active = n == 1;
            button.Bind(manager.ToStage);
            manager.TextNumber = kit.Text("TextNumber", button.Owner, x, y - 10, 200, 160, Level.Labels.Decimal(n), 120, Rgba.White, TextStyle.Bold).Owner;
            manager.Locker = kit.Picture("Locker", button.Owner, x, y, 150, 150, "lock", blocks: false);
            manager.Locker.SetActive(n > 1);
            kit.Text("Caption", button.Owner, x, y + 108, 260, 50, "المرحلة", 34, Palette.Ink, TextStyle.Bold);
        }

        var menu = kit.Node("StagesMenu", null, cx, 0).AddComponent<StagesMenu>();
        kit.Button("BackButton", null, 200, 1100, 280, 100, "button", "رجوع", menu.toMenu);
        kit.Button("QuitButton", null, 520, 1100, 280, 100, "button", "خروج", menu.Quit);
    }
}
