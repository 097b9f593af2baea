using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Ads;
using Huruf.Game.Level;

namespace Huruf.Game.Scenes;

/// <summary>What every scene carries: the persistent controller and ad managers, and the camera with the ambience.</summary>
internal static class CommonObjects
{
    public const int AmbienceCount = 4;

    public static void AddPersistent(SceneKit kit, int stage)
    {
        var controller = kit.Node("Controller", null, 0, 0).AddComponent<Controller>();
        controller.Stage = stage;
        kit.Node("AdManager", null, 0, 0).AddComponent<AdManager>();
        kit.Node("RewardedAdsOrvex", null, 0, 0).AddComponent<RewardedAdsOrvex>();
    }

    /// <summary>The camera tagged "MainCamera"; its source plays the ambience whenever it is switched on.</summary>
    public static SceneObject AddCamera(SceneKit kit)
    {
        var camera = kit.Node("Main Camera", null, SceneCatalog.CanvasWidth / 2, SceneCatalog.CanvasHeight / 2);
        camera.Tag = Tags.MainCamera;
        var source = SceneKit.Source(camera, kit.Clip(AmbienceClip(Controller.indexAnbienceSounds)), loop: true, playOnEnable: true);
        source.Volume = 0.5f;
        // With the ambience switched off it must not sound even for the frame before the controller's
        // per-frame step; before the first controller has started, the switch is about to be set on.
        source.Enabled = Controller.SoundCamera || Controller.Kept is null;
        return camera;
    }

    public static string AmbienceClip(int index) => "ambience" + Math.Clamp(index, 0, AmbienceCount - 1);

    /// <summary>The four backgrounds; the one of the ambience index in use shows, so a scene matches the ambience carried over.</summary>
    public static SceneObject[] AddBackgrounds(SceneKit kit)
    {
        var backgrounds = new SceneObject[AmbienceCount];
        for (int i = 0; i < AmbienceCount; i++)
        {
            backgrounds[i] = kit.Picture("Background" + i, null, SceneCatalog.CanvasWidth / 2, SceneCatalog.CanvasHeight / 2,
                SceneCatalog.CanvasWidth, SceneCatalog.CanvasHeight, "bg" + i);
            backgrounds[i].GetComponent<Image>()!.BlocksPointer = false;
            backgrounds[i].SetActive(i == Math.Clamp(Controller.indexAnbienceSounds, 0, AmbienceCount - 1));
        }
        return backgrounds;
    }
}
