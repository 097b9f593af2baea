using Huruf.Engine.Timing;
using Huruf.Game.Ads;

namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    public const float StarStep = 0.4f;
    public const int UnlockValue = 5;

    /// <summary>Ends the current level: the next one of the stage, or the stage's completion.</summary>
    public void NextLevel()
    {
        _nextLevelScheduled = false;
        HideLists();
        if (indexLevel >= 0 && indexLevel < LevelsStage1.Length) LevelsStage1[indexLevel].SetActive(false);
        int stage = Stage;
        var store = Engine.Store;
        if (indexLevel < LevelsStage1.Length - 1)
        {
            if (stage != 1 && stage != 2) return;
            indexLevel++;
            store.SetInt(StoreKeys.LevelIndex(stage), indexLevel);
            ShowLevel();
            return;
        }
        if ((stage == 1 || stage == 2) && controller is not null)
        {
            controller.Stage = stage + 1;
            store.SetInt(StoreKeys.Stagess, controller.Stage);
            indexLevel = 0;
            store.SetInt(StoreKeys.LevelIndex(stage), 0);
            store.SetInt(StoreKeys.Unlock(stage + 1), UnlockValue);
        }
        Engine.LoadScene(SceneNames.Stages);
    }

    public void VieweSuccesPanel()
    {
        ClickSound();
        SuccesPanel?.SetActive(true);
        StartSequence(WaitStars());
    }

    private IEnumerator<Wait?> WaitStars()
    {
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(true);
            yield return Wait.Game(StarStep);
        }
    }

    public void HideSuccesPanel()
    {
        ClickSound();
        foreach (var star in stars) star.SetActive(false);
        SuccesPanel?.SetActive(false);
    }

    public void Homme()
    {
        ClickSound();
        AdManager.instance?.ShowtInterstitialAd();
        Engine.LoadScene(SceneNames.Menu);
    }

    public void ToStage()
    {
        ClickSound();
        AdManager.instance?.ShowtInterstitialAd();
        Engine.LoadScene(SceneNames.Stages);
    }

    public void VieweSettingPanel()
    {
        ClickSound();
        SettingPanel?.SetActive(true);
    }

    public void HideSettingPanel()
    {
        ClickSound();
        SettingPanel?.SetActive(false);
    }
}
