/*
 * Loads the level files from the content folder and applies each authoring rule to every level of
 * stages 1 and 2. Most tests are theories fed by ShippedStages, which read their stage afresh
 * through Load and use Indexed to name the failing level. The rules on spelling, order, repeats
 * and characters are worked out here from the loaded letters and answers, so a failure points at
 * the content as well as at the loader.
 */
using Huruf.Game.Scenes;

namespace Huruf.Tests.Content;

/// <summary>The level files the game ships, checked against the authoring rules a program can check.</summary>
public class ShippedLevelsTests
{
    /// <summary>
    /// A stage added to the folder is covered by the per-stage theories only once its number is
    /// listed here.
    /// </summary>
    public static TheoryData<int> ShippedStages => new() { 1, 2 };

    private const int MinLevelsPerStage = 25;

    private static LevelSet Load(int stage) =>
        LevelSetLoader.LoadFile(Path.Combine(ContentPaths.Levels, $"stage{stage}.json"), stage);

    /// <summary>
    /// Indexes start at 0, as in the loader's own messages.
    /// </summary>
    private static IEnumerable<(int Index, LevelData Level)> Indexed(LevelSet set) =>
        set.Levels.Select((level, i) => (i, level));

    [Fact]
    public void Every_stage_file_in_the_folder_loads()
    {
        var stages = LevelSetLoader.LoadFolder(ContentPaths.Levels);
        Assert.NotEmpty(stages);
        Assert.All(stages, set => Assert.NotEmpty(set.Levels));
    }

    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void Stage_has_enough_levels_each_with_a_playable_tile_and_answer_count(int stage)
    {
        var set = Load(stage);
        Assert.True(set.Levels.Count >= MinLevelsPerStage, $"stage {stage} has {set.Levels.Count} levels");
        // The range comes from LevelSet and depends on the stage, so these bounds follow the
        // game's own.
        var (min, max) = LevelSet.AnswerRange(stage);
        foreach (var (i, level) in Indexed(set))
        {
            Assert.True(level.Letters.Length is 3 or 4, $"stage {stage} level {i}: {level.Letters.Length} tiles");
            Assert.InRange(level.Answers.Count, min, max);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void Every_answer_is_spelled_from_the_tiles_using_each_tile_at_most_once(int stage)
    {
        // Counted here rather than through the loader, so a fault in the loader's own check shows up too.
        foreach (var (i, level) in Indexed(Load(stage)))
        {
            // Counts each letter, since a level may hold the same tile twice.
            var tiles = level.Letters.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
            foreach (var answer in level.Answers)
            {
                // A letter missing from the tiles counts as 0, so it is overdrawn by its first
                // use. With tiles كتب, the answer ككب needs two ك where one exists, and ك is
                // reported.
                var overdrawn = answer.GroupBy(c => c).Where(g => g.Count() > tiles.GetValueOrDefault(g.Key)).Select(g => g.Key);
                Assert.True(!overdrawn.Any(), $"stage {stage} level {i}: \"{answer}\" needs more of \"{string.Concat(overdrawn)}\" than the tiles \"{level.Letters}\" hold");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void Answers_are_distinct_and_listed_shortest_first(int stage)
    {
        foreach (var (i, level) in Indexed(Load(stage)))
        {
            var repeated = level.Answers.GroupBy(a => a).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.True(repeated.Count == 0, $"stage {stage} level {i} repeats {string.Join(", ", repeated)}");
            var lengths = level.Answers.Select(a => a.Length).ToList();
            // Only lengths are compared, so words of equal length may come in any order: 2, 2, 3
            // passes and 2, 3, 2 fails.
            Assert.True(lengths.SequenceEqual(lengths.Order()), $"stage {stage} level {i}: answers not shortest first");
        }
    }

    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void No_two_levels_of_a_stage_share_a_letter_set(int stage)
    {
        // Sorting the letters makes the key independent of tile order, so كتب and بتك collide,
        // while a doubled letter stays doubled and keeps its set distinct from one without it.
        var shared = Load(stage).Levels
            .Select((level, i) => (Key: string.Concat(level.Letters.Order()), Index: i))
            .GroupBy(x => x.Key)
            .Where(g => g.Count() > 1)
            .Select(g => $"levels {string.Join(" and ", g.Select(x => x.Index))} ({g.Key})")
            .ToList();
        Assert.True(shared.Count == 0, $"stage {stage}: {string.Join("; ", shared)}");
    }

    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void Tiles_and_answers_hold_bare_arabic_letters_only(int stage)
    {
        foreach (var (i, level) in Indexed(Load(stage)))
        {
            // The tiles are put in front of the answers so that both go through the same character
            // check.
            foreach (var text in level.Answers.Prepend(level.Letters))
            {
                // Diacritics (U+064B-U+065F) fall outside the letter range; tatweel (U+0640) falls inside it.
                var stray = text.Where(c => c is < '\u0621' or > '\u064A' or '\u0640').ToList();
                Assert.True(stray.Count == 0,
                    $"stage {stage} level {i}: \"{text}\" holds {string.Join(" ", stray.Select(c => $"U+{(int)c:X4}"))}");
            }
        }
    }

    [Fact]
    public void Stage_one_opens_on_three_tiles_and_stage_two_plays_on_four()
    {
        // Only the first level of stage 1 is held to three tiles; its later levels may have three
        // or four.
        Assert.Equal(3, Load(1).Levels[0].Letters.Length);
        Assert.All(Load(2).Levels, level => Assert.Equal(4, level.Letters.Length));
    }
}
