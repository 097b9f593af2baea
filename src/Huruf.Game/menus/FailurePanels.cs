using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Level;

namespace Huruf.Game.Menus;

/// <summary>A failure panel with level, score, bonus and points; its own button shows and hides it.</summary>
public sealed class viewerFailed : Component
{
    private AudioSource? source;
    public AudioClip? clik;
    public AudioClip? StartGameObject;
    public TextLabel? LevelNumberText;
    public TextLabel? ScoreText;
    public TextLabel? BonusText;
    public TextLabel? PointsText;
    private LevelsController? levelsController;

    protected override void Started()
    {
        levelsController = Engine.FindFirst<LevelsController>();
        source = GetComponent<AudioSource>();
        Owner.SetActive(false);
    }

    protected override void Frame()
    {
        if (LevelNumberText is not null && levelsController is not null) LevelNumberText.Text = Labels.Decimal(levelsController.indexLevel);
        if (ScoreText is not null) ScoreText.Text = Labels.Decimal(LevelsController.ScoreText);
        if (BonusText is not null) BonusText.Text = Labels.Decimal(LevelsController.BonusText);
        if (PointsText is not null) PointsText.Text = Labels.Decimal(LevelsController.PointsText);
    }

    public void ViewerFailedPanel()
    {
        if (Owner.ActiveSelf)
        {
            Click();
            Owner.SetActive(false);
            return;
        }
        // The source sits on the panel, which cannot play while hidden: shown first, so the click is heard.
        Owner.SetActive(true);
        Click();
        if (Controller.SoundClicks) source?.PlayOneShot(StartGameObject);
    }

    public void Homme() => Click();

    private void Click()
    {
        if (Controller.SoundClicks) source?.PlayOneShot(clik);
    }
}

/// <summary>A failure panel's level, points and score labels, kept up to date while it shows.</summary>
public sealed class FailedManager : Component
{
    public TextLabel? YourScore;
    public TextLabel? YourScore2;
    public TextLabel? YourLevelNumber;
    public TextLabel? Yourpoints;
    private LevelsController? levelsController;

    protected override void Started() => levelsController = Engine.FindFirst<LevelsController>();

    protected override void Frame()
    {
        if (YourLevelNumber is not null && levelsController is not null) YourLevelNumber.Text = Labels.Decimal(levelsController.indexLevel);
        if (Yourpoints is not null) Yourpoints.Text = Labels.Decimal(LevelsController.PointsText);
        var score = Labels.Decimal(LevelsController.ScoreText);
        if (YourScore is not null) YourScore.Text = score;
        if (YourScore2 is not null) YourScore2.Text = score;
    }
}
