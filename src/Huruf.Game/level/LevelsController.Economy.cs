using Huruf.Engine.Core;
using Huruf.Engine.Timing;
using Huruf.Game.Ads;

namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    public const int MissCost = 2;
    public const float GameOverDelay = 4.0f;
    public const float TokenReleaseStep = 0.05f;
    public const float TokenFlightTime = 2.0f;

    /// <summary>The cost of a miss: 2 points, or the failure path below 2.</summary>
    public void DeminuerPoints()
    {
        if (PointsText < MissCost)
        {
            GameOver();
            return;
        }
        PointsText -= MissCost;
        Engine.Store.SetInt(StoreKeys.Points, PointsText);
    }

    public void GameOver()
    {
        FailedPanel?.SetActive(true);
        CallLater(nameof(Homme), GameOverDelay);
    }

    /// <summary>The reward button: asks for a rewarded video; a reward comes back as <see cref="ViewPointsPanel"/>.</summary>
    public void RewardAds()
    {
        ClickSound();
        AdManager.instance?.ShowRewardedAd();
    }

    public void ViewPointsPanel() => PanelAddPoints?.SetActive(true);

    public void HidePointsPanel() => PanelAddPoints?.SetActive(false);

    /// <summary>Releases the benefit tokens towards the token target.</summary>
    public void AddBenifices() => StartSequence(WaitBenifices());

    public IEnumerator<Wait?> WaitBenifices()
    {
        BenificesScipte.target = BenificesTarget;
        for (int i = 0; i < Benifices.Length; i++)
        {
            if (Benifices[i].GetComponent<BenificesScipte>() is { } token) token.go = true;
            Benifices[i].SetActive(true);
            yield return Wait.Game(TokenReleaseStep);
        }
        yield return Wait.Game(TokenFlightTime);
        Verification_If_Level_Finish_Or_No();
        OldPosBenifices();
        var record = CurrentRecord;
        // A level end already on its way ends this level; a second one would skip the next level.
        if (record is not null && record.kamBool >= record.BoolNormaleAnswer.Length && !NextLevelPending) NextLevel();
    }

    public void OldPosBenifices()
    {
        if (PosBenifices is null) return;
        foreach (var token in Benifices) token.Position = PosBenifices.Position;
    }

    public void HideBenifices()
    {
        foreach (var token in Benifices)
        {
            if (token.GetComponent<BenificesScipte>() is { } t) t.go = false;
            token.SetActive(false);
        }
    }

    /// <summary>Recounts the found answers; every found answer adds 1 to the score, stored at once.</summary>
    public void Verification_If_Level_Finish_Or_No()
    {
        var record = CurrentRecord;
        if (record is null) return;
        record.kamBool = 0;
        for (int i = 0; i < record.BoolNormaleAnswer.Length; i++)
        {
            if (!record.BoolNormaleAnswer[i]) continue;
            record.kamBool++;
            ScoreText = Saturating.Add(ScoreText, 1);
            Engine.Store.SetInt(StoreKeys.Score, ScoreText);
        }
    }
}
