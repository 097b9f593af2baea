using Huruf.Engine.Timing;
using Huruf.Engine.UI;

namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    // The level end (next level or success panel) asked for the level in play, kept until the next
    // level set-up: a later check of the same level, a miss in the second before the next level
    // shows, asks for none, and a token run finding the level complete leaves a pending next level to come.
    private ScheduledCall? _levelEnd;

    private bool NextLevelPending => _levelEnd is { Method: nameof(NextLevel), IsPending: true };

    // Counts level set-ups, so a check that waited knows whether the level it checked is still in play.
    // The check runs on past a level end (it still closes its selection and tests the level), so this
    // is a count, not a handle that would stop it.
    private int _levelsShown;

    /// <summary>Starts the answer check of the current stage; its first step runs before this returns.</summary>
    public void VerificationAnswers()
    {
        if (Profile.AnswerCheck is { } check) StartSequence(check(this));
    }

    public IEnumerator<Wait?> WaitStage1() => AnswerCheck(StageProfile.One);

    public IEnumerator<Wait?> WaitStage2() => AnswerCheck(StageProfile.Two);

    /// <summary>
    /// One answer check. Across a wait it keeps only the answer index and the cell index; the level
    /// record, the cell lists and the selection string are looked up again at every use.
    /// </summary>
    private IEnumerator<Wait?> AnswerCheck(StageProfile p)
    {
        int level = _levelsShown;
        var selection = CurrentSelection;
        int n = CurrentRecord?.ReversedAnswer.Length ?? 0;
        if (n >= p.MinAnswers && n <= p.MaxAnswers)
        {
            int hit = FindUnfoundAnswer();
            if (hit >= 0)
            {
                // A level end during the reveal ends the reveal: row hit of the next level is another answer.
                for (int cell = 0; cell < Word[hit].Count && level == _levelsShown; cell++)
                {
                    RevealCell(hit, cell, p.RevealedSprite);
                    yield return Wait.Game(p.CellRevealDelay);
                }
                var record = CurrentRecord;
                if (level == _levelsShown && record is not null && hit < record.BoolNormaleAnswer.Length)
                {
                    record.BoolNormaleAnswer[hit] = true;
                    AnswerIsTrue = true;
                }
            }
            else
            {
                AnswerIsTrue = false;
                DeminuerPoints();
            }
        }
        CloseSelection(selection);
        Verification_If_Level_Finish_Or_No();
        var current = CurrentRecord;
        if (current is not null && current.kamBool >= current.ReversedAnswer.Length) RequestLevelEnd(p.LevelEndDelay);
    }

    // The lowest-indexed unfound answer equal to the selection string, or -1.
    private int FindUnfoundAnswer()
    {
        var record = CurrentRecord;
        if (record is null) return -1;
        for (int i = 0; i < record.ReversedAnswer.Length; i++)
        {
            if (!string.Equals(onmouve4.AllSelectionedCharacter, record.ReversedAnswer[i], StringComparison.Ordinal)) continue;
            if (i < record.BoolNormaleAnswer.Length && !record.BoolNormaleAnswer[i]) return i;
        }
        return -1;
    }

    private void RevealCell(int answer, int index, string sprite)
    {
        var cell = Word[answer][index];
        if (cell.GetComponent<GridLayout>() is { } grid) grid.Enabled = false;
        if (Animt is not null) Engine.Clone(Animt, cell.Position, cell.Rotation, cell);
        if (cell.GetComponent<Image>() is { } image) image.Sprite = Engine.Resources.Sprite(sprite);
        var label = Labels.ForWriting(cell);
        if (label is not null) label.Enabled = true;
    }

    private void RequestLevelEnd(float delay)
    {
        if (_levelEnd is not null) return;
        _levelEnd = CallLater(PointsText < 1 ? nameof(VieweSuccesPanel) : nameof(NextLevel), delay);
    }

    // A new level is in play: a success panel asked for by the level before would open over this one.
    // A pending return to the menu stays: the failure path leaves the scene whatever level it shows.
    private void ForgetLevelEnd()
    {
        _levelsShown++;
        if (_levelEnd is { Method: nameof(VieweSuccesPanel) } panel) panel.Cancel();
        _levelEnd = null;
    }
}
