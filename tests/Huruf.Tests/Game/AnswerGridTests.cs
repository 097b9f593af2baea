/*
 * Checks the grid of letter cells that a level builds from its answers: how many rows and cells,
 * what each cell holds and how they are cleared. Boot loads the given levels, and host.Level()
 * hands back the controller whose Word lists hold the cells and whose builder rows are their
 * parents.
 */
using Huruf.Engine.UI;
using Huruf.Game.Grid;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

public class AnswerGridTests
{
    private static LevelData WithAnswers(int count, string answer = "قلب") => new("قلمب", Enumerable.Repeat(answer, count).ToArray());

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    [InlineData(15, 15)]
    [InlineData(30, 30)]
    [InlineData(31, 0)]
    public void Builds_one_row_per_answer_for_three_to_thirty_answers(int answers, int rows)
    {
        using var host = Boot(2, new[] { WithAnswers(answers) });
        var lc = host.Level();
        // Too few or too many answers give an empty grid rather than an exception: all lists and
        // rows exist but hold nothing. Otherwise each used row has three cells, one per letter of
        // the answer.
        for (int j = 0; j < LevelsController.WordListCount; j++)
            Assert.Equal(j < rows ? 3 : 0, lc.Word[j].Count);
        for (int j = 0; j < LevelsController.RowCount; j++)
            Assert.Equal(j < rows ? 3 : 0, lc.builder[j]!.Children.Count);
    }

    [Fact]
    public void Each_cell_holds_its_letter_hidden_with_its_index()
    {
        using var host = Boot(2, new[] { new LevelData("قلمب", new[] { "قلب", "", "لب" }) });
        var lc = host.Level();
        // The empty answer keeps its place with no cells, so the third answer stays at index 2.
        Assert.Equal(new[] { 3, 0, 2 }, lc.Word.Take(3).Select(w => w.Count));
        var row = lc.Word[0];
        Assert.Equal(new[] { "ق", "ل", "ب" }, row.Select(c => c.GetComponentInChildren<TextLabel>()!.Text));
        // The label is disabled, but its object stays active. The child lookup skips inactive
        // objects, so hiding the object instead would make the label impossible to find here.
        Assert.All(row, c => Assert.False(c.GetComponentInChildren<TextLabel>()!.Enabled));
        Assert.Equal(new[] { 0, 1, 2 }, row.Select(c => c.GetComponent<ObjecttScripte>()!.Number));
        Assert.All(row, c => Assert.Same(lc.builder[0], c.Parent));
        // Right to left: the first letter's cell is the rightmost.
        Assert.True(row[0].Position.X > row[1].Position.X && row[1].Position.X > row[2].Position.X);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_takes_two_cells()
    {
        using var host = Boot(2, new[] { new LevelData("قلمب", new[] { "قلب", "a\U0001F600", "لب" }) });
        var cells = host.Level().Word[1];
        Assert.Equal(3, cells.Count);
        // Cells are made per UTF-16 unit: the symbol is stored as a surrogate pair, and each half
        // gets a cell of its own.
        Assert.Equal(new[] { "a", "\uD83D", "\uDE00" }, cells.Select(c => c.GetComponentInChildren<TextLabel>()!.Text));
    }

    [Fact]
    public void Clearing_destroys_every_cell_and_gives_all_31_lists_anew()
    {
        using var host = Boot(2, new[] { WithAnswers(30) });
        var lc = host.Level();
        // Copies the list references, and the next line the cells, before clearing, so that old
        // and new can be compared afterwards.
        var before = lc.Word.ToArray();
        var cells = before.SelectMany(w => w).ToList();
        lc.HideLists();
        host.Step();
        Assert.All(cells, c => Assert.False(c.Exists));
        for (int j = 0; j < LevelsController.WordListCount; j++)
        {
            Assert.Empty(lc.Word[j]);
            // An empty list is not enough: it must be a new object, so code that still holds the
            // old one does not see cells added later.
            Assert.NotSame(before[j], lc.Word[j]);
        }
    }
}
