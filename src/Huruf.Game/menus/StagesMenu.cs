using Huruf.Engine.Core;

namespace Huruf.Game.Menus;

/// <summary>The stage screen's back and quit buttons.</summary>
public sealed class StagesMenu : Component
{
    public void toMenu() => Engine.LoadScene(SceneNames.Menu);

    public void Quit() => Engine.Quit();
}
