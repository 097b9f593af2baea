/*
 * Checks the layout of answer cells by booting play scenes and comparing world rectangles, on the
 * shipped levels and on made-up ones of chosen size. Cells come from the level controller's rows,
 * tiles from the active objects by tag, and counters by name. The hint must be switched on before
 * the counters are measured, and each level gets its own host.
 */
using Huruf.Engine.Core;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Testing;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

// Where the answer cells land on screen, for the level files as shipped.
public class GridPlacementTests
{
    /// <summary>
    /// The order matters: the test of answer counts and lengths takes the first two names as the
    /// upper limit of the grid.
    /// </summary>
    private static readonly string[] Counters = { "RewardButton", "TextInfo", "ScorePlate", "PointsPlate", "LevelPlate", "ShuffleButton" };

    public static TheoryData<int> Stages => new() { 1, 2 };

    private static (float X, float Y, float W, float H) Rect(SceneObject o) => o.WorldRect;

    /// <summary>
    /// Equality counts, so a shared edge is a touch: a box at X 0 with width 44 touches one at X 44
    /// if their vertical spans meet.
    /// </summary>
    private static bool Touch((float X, float Y, float W, float H) a, (float X, float Y, float W, float H) b) =>
        a.X <= b.X + b.W && b.X <= a.X + a.W && a.Y <= b.Y + b.H && b.Y <= a.Y + a.H;

    /// <summary>
    /// Null rows are skipped, and so are cells hidden by themselves or by a parent.
    /// </summary>
    private static List<SceneObject> Cells(HeadlessHost host) =>
        host.Level().builder.Where(r => r is not null).SelectMany(r => r!.Children).Where(c => c.ActiveInHierarchy).ToList();

    // The zero-points hint shows under the counters only when the purse is empty; measure it as if it were.
    private static void ShowHint(HeadlessHost host) => host.Level().TextInfo!.SetActive(true);

    [Theory]
    [MemberData(nameof(Stages))]
    public void On_every_shipped_level_no_cell_touches_a_tile_a_counter_or_another_cell(int stage)
    {
        // Read from the files each time, so a changed level file is checked as it stands.
        var content = GameContent.LoadFrom(ContentPaths.Root, TextWriter.Null);
        var levels = (stage == 1 ? content.Stage1 : content.Stage2).Levels;
        var sizes = new List<float>();
        for (int i = 0; i < levels.Count; i++)
        {
            // Seeding the stage's level index makes the scene open on level i.
            using var host = Boot(stage, levels, new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.LevelIndex(stage)] = i });
            var cells = Cells(host);
            // One cell per answer letter; this also keeps the loops below from passing on an empty
            // list.
            Assert.Equal(levels[i].Answers.Sum(a => a.Length), cells.Count);
            ShowHint(host);
            var blockers = host.Engine.ActiveObjects().Where(o => o.Tag == Tags.Tile).Concat(Counters.Select(n => host.Engine.Find(n)).OfType<SceneObject>()).ToList();
            Assert.Equal(levels[i].Letters.Length, blockers.Count(o => o.Tag == Tags.Tile));
            for (int a = 0; a < cells.Count; a++)
            {
                var cell = Rect(cells[a]);
                foreach (var other in blockers)
                    Assert.False(Touch(cell, Rect(other)), $"stage {stage} level {i}: a cell at {cell} touches {other.Name} at {Rect(other)}");
                for (int b = a + 1; b < cells.Count; b++)
                    Assert.False(Touch(cell, Rect(cells[b])), $"stage {stage} level {i}: two cells touch at {cell}");
                Assert.InRange(cell.X, 0, SceneCatalog.CanvasWidth - cell.W);
            }
            sizes.Add(Rect(cells[0]).W);
        }
        // Even the fullest shipped level keeps cells larger than a one-column list of them would.
        Assert.True(sizes.Min() >= 44, $"smallest cell {sizes.Min()}");
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(3, 4)]
    [InlineData(10, 4)]
    [InlineData(21, 4)]
    [InlineData(30, 1)]
    [InlineData(30, 4)]
    public void Any_answer_count_and_length_fits_between_the_counters_and_the_top_tile(int answers, int length)
    {
        var letters = "قلمب";
        // Repeating one prefix of the letters varies count and length independently: 21 answers of
        // length 4 must give 84 cells.
        var level = new LevelData(letters, Enumerable.Repeat(letters[..length], answers).ToArray());
        using var host = Boot(2, new[] { level });
        var cells = Cells(host);
        Assert.Equal(answers * length, cells.Count);
        ShowHint(host);
        float topTile = host.Engine.ActiveObjects().Where(o => o.Tag == Tags.Tile).Min(o => Rect(o).Y);
        float counters = Counters.Take(2).Select(n => Rect(host.Object(n))).Max(r => r.Y + r.H);
        // Y grows downwards. A cell may start level with the lower counter edge but must end at
        // least 1 unit above the tiles: for a tile top at 600 and a height of 50, Y may reach 549.
        Assert.All(cells, c => Assert.InRange(Rect(c).Y, counters, topTile - Rect(c).H - 1));
    }

    [Fact]
    public void Short_levels_get_the_same_cell_size_whatever_their_word_lengths()
    {
        float CellWidth(LevelData level)
        {
            using var host = Boot(1, new[] { level });
            return Rect(Cells(host)[0]).W;
        }
        // Three answers of three letters, against four of three, two, two and two letters.
        Assert.Equal(CellWidth(L("علم", "علم", "عمل", "لمع")), CellWidth(L("بحر", "بحر", "حب", "رب", "حر")));
    }
}
