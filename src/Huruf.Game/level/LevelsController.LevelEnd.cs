/*
 * Moves play on from a finished level and drives the success and settings panels and the exits to
 * other scenes. NextLevel either steps indexLevel and lets ShowLevel set up the next level, or
 * closes the stage and loads the stage screen. Progress goes to the store first, because the stage
 * buttons read their locks from there.
 */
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
        HideLists();
        if (indexLevel >= 0 && indexLevel < LevelsStage1.Length) LevelsStage1[indexLevel].SetActive(false);
        // Read before controller.Stage is raised: Profile follows that number, so a later read
        // would give the next stage's keys.
        var profile = Profile;
        var store = Engine.Store;
        if (indexLevel < LevelsStage1.Length - 1)
        {
            if (profile.LevelIndexKey is not { } key) return;
            indexLevel++;
            store.SetInt(key, indexLevel);
            ShowLevel();
            return;
        }
        if (profile.LevelIndexKey is { } levelKey && controller is not null)
        {
            // Finishing stage 1 stores Stagess 2, Game1 0 and LockedSituation2 5; StagesManager
            // opens a stage at 1 or more.
            controller.Stage = profile.Stage + 1;
            store.SetInt(StoreKeys.Stagess, controller.Stage);
            indexLevel = 0;
            store.SetInt(levelKey, 0);
            store.SetInt(StoreKeys.Unlock(profile.Stage + 1), UnlockValue);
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
        // Puts the stars out so that the next WaitStars can light them one by one again.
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
