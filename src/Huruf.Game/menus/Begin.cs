using Huruf.Engine.Core;
using Huruf.Game.Level;

namespace Huruf.Game.Menus;

/// <summary>The start screen: play, the store page and the privacy page.</summary>
public sealed class Begin : Component
{
    private Controller? controller;

    /// <summary>The app's store page and privacy page, set by the scene from the game's settings.</summary>
    public string StorePageLink = "";
    public string PrivacyPageLink = "";

    internal Controller? PersistentController => controller;

    protected override void Started() => controller = Engine.FindFirst<Controller>();

    public void playing() => Engine.LoadScene(SceneNames.Stages);

    public void Rate() => Open(StorePageLink);

    public void Privacy() => Open(PrivacyPageLink);

    private void Open(string link)
    {
        if (link.Length > 0) Engine.Device.OpenUrl(link);
    }
}
