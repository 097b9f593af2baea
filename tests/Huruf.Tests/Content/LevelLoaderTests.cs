/*
 * Feeds JSON text straight to LevelSetLoader.Parse, with no file on disk, and checks both what it
 * refuses and how the refusal is worded. The stage number passed in decides how many answers a
 * level may have, so the same text can be valid for one stage and refused for another.
 */
using Huruf.Game.Scenes;

namespace Huruf.Tests.Content;

public class LevelLoaderTests
{
    [Theory]
    [InlineData("{", "malformed JSON")]
    [InlineData("{\"levels\":[{\"letters\":\"\",\"answers\":[]}]}", "level 0: field \"letters\": the letter string is empty")]
    [InlineData("{\"levels\":[{\"letters\":\"كتبر\",\"answers\":[\"كتب\",\"بكت\"]}]}", "level 0: field \"answers\": 2 answers; stage 1 handles 3 to 15")]
    [InlineData("{\"levels\":[{\"letters\":\"كتب\",\"answers\":[\"كتب\",\"بكت\",\"ككب\"]}]}", "answer 2 \"ككب\" cannot be spelled")]
    [InlineData("{\"levels\":[{\"letters\":\"كتبرس\",\"answers\":[\"كتب\",\"بكت\",\"كب\"]}]}", "5 tiles; the shuffle covers 3 or 4")]
    [InlineData("{\"levels\":[]}", "field \"levels\": the stage has no level")]
    public void Refuses_a_bad_file_naming_file_level_and_field(string json, string expected)
    {
        // The file name is only a label here, and every refusal must begin with it, malformed JSON
        // included.
        var e = Assert.Throws<LevelFileException>(() => LevelSetLoader.Parse(json, "stage1.json", 1));
        Assert.StartsWith("stage1.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Stage_two_takes_up_to_thirty_answers_and_stage_one_fifteen()
    {
        // Sixteen is one above stage 1's maximum of 15. The copies are all the same word, so Parse
        // must accept repeats for the stage 2 assertion to hold.
        var answers = string.Join(",", Enumerable.Repeat("\"كتب\"", 16));
        var json = $"{{\"levels\":[{{\"letters\":\"كتب\",\"answers\":[{answers}]}}]}}";
        Assert.Equal(16, LevelSetLoader.Parse(json, "stage2.json", 2).Levels[0].Answers.Count);
        Assert.Throws<LevelFileException>(() => LevelSetLoader.Parse(json, "stage1.json", 1));
    }
}
