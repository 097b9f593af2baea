using Huruf.Engine.Timing;
using Huruf.Engine.UI;
using Huruf.Game.Check;

namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    // Set while a "NextLevel" call is on its way for the level in play, so a second check or token
    // run finding the same level complete does not end the next level too.
    private bool _nextLevelScheduled;

    /// <summary>Starts the answer check of the current stage; its first step runs before this returns.</summary>
    public void VerificationAnswers()
    {
        if (Stage == 1) StartSequence(WaitStage1());
        else if (Stage == 2) StartSequence(WaitStage2());
    }

    public IEnumerator<Wait?> WaitStage1() => AnswerCheck(CheckParameters.Stage1);

    public IEnumerator<Wait?> WaitStage2() => AnswerCheck(CheckParameters.Stage2);

    /// <summary>
    /// One answer check. Across a wait it keeps only the answer index and the cell index; the level
    /// record, the cell lists and the selection string are looked up again at every use.
    /// </summary>
    private IEnumerator<Wait?> AnswerCheck(CheckParameters p)
    {
        int n = CurrentRecord?.ReversedAnswer.Length ?? 0;
        if (n >= p.MinAnswers && n <= p.MaxAnswers)
        {
            int hit = FindUnfoundAnswer();
            if (hit >= 0)
            {
                for (int cell = 0; cell < Word[hit].Count; cell++)
                {
                    RevealCell(hit, cell, p.RevealedSprite);
                    yield return Wait.Game(CheckParameters.CellRevealDelay);
                }
                // After a level change the record in play may have fewer answers; its flags are left alone.
                var record = CurrentRecord;
                if (record is not null && hit < record.BoolNormaleAnswer.Length)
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
        DeSelecte();
        RemoveLines();
        Verification_If_Level_Finish_Or_No();
        var current = CurrentRecord;
        if (current is not null && current.kamBool >= current.ReversedAnswer.Length) RequestLevelEnd();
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

    private void RequestLevelEnd()
    {
        if (PointsText < 1)
        {
            CallLater(nameof(VieweSuccesPanel), CheckParameters.LevelEndDelay);
            return;
        }
        if (_nextLevelScheduled) return;
        _nextLevelScheduled = true;
        CallLater(nameof(NextLevel), CheckParameters.LevelEndDelay);
    }
}
