using Huruf.Engine.Core;

namespace Huruf.Game.Scenes;

/// <summary>Registers every scene of the game with the engine.</summary>
public static class SceneCatalog
{
    public const float CanvasWidth = 720f;
    public const float CanvasHeight = 1280f;

    public static void RegisterAll(GameEngine engine)
    {
        // Scenes are added here as they are built.
        engine.RegisterScene(SceneNames.Menu, e => e.CreateObject("Placeholder"));
    }
}
