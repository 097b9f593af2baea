namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    /// <summary>Puts the ambience clip of the current index on the camera's source and restarts it.</summary>
    public void CameraSoundsManager()
    {
        ClickSound();
        if (camerasource is null) return;
        int index = Controller.indexAnbienceSounds;
        if (index >= 0 && index < CameraSounds.Length) camerasource.Clip = CameraSounds[index];
        camerasource.Enabled = false;
        // The restart only sounds while the ambience is on; off, it stays silent until switched on.
        camerasource.Enabled = Controller.SoundCamera;
    }

    /// <summary>The ambience button: moves the index through its four values and shows the matching background.</summary>
    public void ButtonTM()
    {
        BackgroundAt(Controller.indexAnbienceSounds)?.SetActive(false);
        ClickSound();
        Controller.indexAnbienceSounds = Controller.indexAnbienceSounds > 2 ? 0 : Controller.indexAnbienceSounds + 1;
        Engine.Store.SetInt(StoreKeys.AmbienceIndex, Controller.indexAnbienceSounds);
        CameraSoundsManager();
        BackgroundsManager();
    }

    public void BackgroundsManager()
    {
        ClickSound();
        int index = Controller.indexAnbienceSounds;
        if (index >= 1) BackgroundAt(index)?.SetActive(false);
        BackgroundAt(index)?.SetActive(true);
    }

    private Engine.Core.SceneObject? BackgroundAt(int index) =>
        index >= 0 && index < Backgrounds.Length ? Backgrounds[index] : null;
}
