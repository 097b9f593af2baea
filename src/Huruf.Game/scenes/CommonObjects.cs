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
        var source = kit.Source(camera, kit.Clip(AmbienceClip(Controller.indexAnbienceSounds)), loop: true, playOnEnable: true);
        source.Volume = 0.5f;
        return camera;
    }

    public static string AmbienceClip(int index) => "ambience" + Math.Clamp(index, 0, AmbienceCount - 1);

    /// <summary>The four backgrounds; only the first shows until the ambience button is pressed.</summary>
    public static SceneObject[] AddBackgrounds(SceneKit kit)
    {
        var backgrounds = new SceneObject[AmbienceCount];
        for (int i = 0; i < AmbienceCount; i++)
        {
            backgrounds[i] = kit.Picture("Background" + i, null, SceneCatalog.CanvasWidth / 2, SceneCatalog.CanvasHeight / 2,
                SceneCatalog.CanvasWidth, SceneCatalog.CanvasHeight, "bg" + i);
            backgrounds[i].GetComponent<Image>()!.BlocksPointer = false;
            backgrounds[i].SetActive(i == 0);
        }
        return backgrounds;
    }
}
