using Huruf.Engine.Core;
using Huruf.Game.Level;

namespace Huruf.Game.Ads;

/// <summary>What the two ad managers do alike: their singleton rule and the reward.</summary>
internal static class AdComponents
{
    /// <summary>
    /// The first live instance wins; a later one removes only its own component. Both objects
    /// survive scene loads, the duplicate's without the component.
    /// </summary>
    public static void ClaimSingleton<T>(ref T? instance, T self) where T : Component
    {
        if (instance is null || !instance.Exists) instance = self;
        else self.Engine.RemoveComponent(self);
        self.Engine.KeepAcrossLoads(self.Owner);
    }

    /// <summary>A reward opens the add-points panel, only in a play scene; elsewhere it is lost.</summary>
    public static void OpenPointsPanelInPlayScene(GameEngine engine)
    {
        if (engine.ActiveSceneName != SceneNames.Stage1 && engine.ActiveSceneName != SceneNames.Stage2) return;
        var found = engine.FindFirst<LevelsController>();
        found?.Owner.GetComponent<LevelsController>()?.ViewPointsPanel();
    }
}
