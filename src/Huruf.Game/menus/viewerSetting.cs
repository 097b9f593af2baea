/*
 * Flips two static switches on Controller, one for the ambience and one for click sounds, and
 * shows their state as images. The two manager methods change only the switches; Frame reads them
 * back and picks the sprites, so a change made elsewhere shows as well. Sounds go through the
 * AudioSource that Started looks up on the same object, and without one the switches still work,
 * silently.
 */
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Level;

namespace Huruf.Game.Menus;

/// <summary>The settings panel: the ambience and click switches with their on/off images.</summary>
public sealed class viewerSetting : Component
{
    public const string OnSprite = "on";
    public const string OffSprite = "off";

    public Image? ButtonSoundCamera;
    public Image? ButtonSoundClicks;
    private AudioSource? source;
    public AudioClip? clik;
    public AudioClip? StartGameObject;

    protected override void Started()
    {
        source = GetComponent<AudioSource>();
        // Turns the ambience switch on whenever the panel starts, whatever it held before; the
        // click switch keeps its value.
        Controller.SoundCamera = true;
    }

    public void SoundCameraManager()
    {
        Click();
        Controller.SoundCamera = !Controller.SoundCamera;
    }

    /// <summary>The click is heard when clicks are switched off, not when they are switched on.</summary>
    public void SoundClicksManager()
    {
        if (Controller.SoundClicks)
        {
            source?.PlayOneShot(clik);
            Controller.SoundClicks = false;
        }
        else Controller.SoundClicks = true;
    }

    protected override void Frame()
    {
        var resources = Engine.Resources;
        if (ButtonSoundClicks is not null) ButtonSoundClicks.Sprite = resources.Sprite(Controller.SoundClicks ? OnSprite : OffSprite);
        if (ButtonSoundCamera is not null) ButtonSoundCamera.Sprite = resources.Sprite(Controller.SoundCamera ? OnSprite : OffSprite);
    }

    private void Click()
    {
        if (Controller.SoundClicks) source?.PlayOneShot(clik);
    }
}
