using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Grid;

namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    public const int MinGridAnswers = 3;
    public const int MaxGridAnswers = 30;

    /// <summary>
    /// Builds the current level's answer grid: one hidden cell per 16-bit unit of each answer, cloned
    /// from the template under the answer's row container. Counts outside 3 to 30 build nothing.
    /// </summary>
    public void SetupDisplayersStagte1()
    {
        var record = CurrentRecord;
        if (record is null || HorizontalLayout is null) return;
        int n = record.ReversedAnswer.Length;
        if (n < MinGridAnswers || n > MaxGridAnswers) return;
        var label = Labels.ForWriting(HorizontalLayout);
        var number = HorizontalLayout.GetComponent<ObjecttScripte>();
        var at = Owner.Position;
        for (int j = 0; j < n; j++)
        {
            var row = builder[j];
            if (row is null) continue;
            // The answer is read again from the current record before every pass.
            for (int k = 0; CurrentRecord?.ReversedAnswer[j] is { } answer && k < answer.Length; k++)
            {
                if (number is not null) number.Number = k;
                if (label is not null)
                {
                    label.Text = Labels.Letter(answer[k]);
                    label.Enabled = false;
                }
                var cell = Engine.Clone(HorizontalLayout, at, 0f, row);
                Word[j].Add(cell);
            }
            row.GetComponent<RowLayout>()?.Arrange();
        }
    }

    /// <summary>Destroys every cell and replaces the 31 lists by new empty ones.</summary>
    public void HideLists()
    {
        foreach (var list in Word)
            for (int i = 0; i < list.Count; i++)
            {
                var cell = list[i];
                if (cell.GetComponent<GridLayout>() is { } grid) grid.Enabled = true;
                Engine.Destroy(cell);
            }
        for (int i = 0; i < Word.Length; i++) Word[i] = new List<SceneObject>();
    }
}
