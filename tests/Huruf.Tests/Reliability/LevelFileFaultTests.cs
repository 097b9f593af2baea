/*
 * Writes level files with one fault each into a temporary folder and checks the LevelFileException
 * that LevelSetLoader.LoadFile throws. The first theory puts a faulty level behind two good ones,
 * so the message has to point at that level; the second gives text that is no level list, and the
 * last test a path with no file. The start of each message is checked exactly, the fault only as a
 * part of it.
 */
using Huruf.Game.Scenes;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>Level files on disk with each fault the loader refuses: the message names the file's path, the level and the field.</summary>
public class LevelFileFaultTests
{
    /// <summary>
    /// Three answers are the fewest that stages 1 and 2 accept, so the levels in front of the
    /// faulty one pass. It has to stay a constant, since attribute arguments below are built from
    /// it.
    /// </summary>
    private const string Good = "{\"letters\": \"كتب\", \"answers\": [\"كتب\", \"بكت\", \"تب\"]}";

    /// <summary>
    /// This name hides the framework's File inside the class, hence System.IO.File in the tests.
    /// </summary>
    private static string File(int stage, string faultyLevel) =>
        $"{{\"stage\": {stage}, \"levels\": [{Good}, {Good}, {faultyLevel}]}}";

    private static string Answers(int count) => string.Join(", ", Enumerable.Repeat("\"كتب\"", count));

    [Theory]
    [InlineData(1, "{\"letters\": \"\", \"answers\": [\"كتب\"]}", "letters", "empty")]
    [InlineData(1, "{\"answers\": [\"كتب\"]}", "letters", "expected a string")]
    [InlineData(1, "{\"letters\": 5, \"answers\": [\"كتب\"]}", "letters", "expected a string")]
    [InlineData(1, "{\"letters\": \"كت\", \"answers\": [\"كت\", \"تك\", \"ك\"]}", "letters", "2 tiles")]
    [InlineData(2, "{\"letters\": \"كتبرسم\", \"answers\": [\"كتب\", \"بكت\", \"تب\"]}", "letters", "6 tiles")]
    [InlineData(1, "{\"letters\": \"كتب\", \"answers\": \"كتب\"}", "answers", "expected an array")]
    [InlineData(1, "{\"letters\": \"كتب\", \"answers\": [\"كتب\", 7, \"تب\"]}", "answers", "answer 1 is not a string")]
    [InlineData(1, "{\"letters\": \"كتب\", \"answers\": [\"كتب\", \"\", \"تب\"]}", "answers", "answer 1 is empty")]
    [InlineData(2, "{\"letters\": \"كتب\", \"answers\": [\"كتب\", \"بكت\", \"كتبب\"]}", "answers", "answer 2 \"كتبب\" cannot be spelled")]
    [InlineData(1, "{\"letters\": \"كتب\", \"answers\": [\"كتب\", \"بكت\"]}", "answers", "2 answers; stage 1 handles 3 to 15")]
    [InlineData(1, "{\"letters\": \"كتب\", \"answers\": [#16]}", "answers", "16 answers; stage 1 handles 3 to 15")]
    [InlineData(2, "{\"letters\": \"كتب\", \"answers\": [#31]}", "answers", "31 answers; stage 2 handles 3 to 30")]
    [InlineData(1, "{\"letters\": \"ك\\ud800ب\", \"answers\": [\"كب\", \"بك\", \"ك\"]}", "letters", "the letter string is not valid Unicode text")]
    [InlineData(2, "{\"letters\": \"كتب\", \"answers\": [\"كتب\", \"\\udc00\", \"تب\"]}", "answers", "answer 1 is not valid Unicode text")]
    public void A_faulty_level_is_refused_naming_the_file_the_level_and_the_field(int stage, string level, string field, string fault)
    {
        using var dir = new TempDir();
        var path = dir.File($"stage{stage}.json");
        // Attribute arguments cannot call Answers, so the long lists are filled in here: 16 and 31
        // are each one past the limits of 15 and 30.
        level = level.Replace("#16", Answers(16)).Replace("#31", Answers(31));
        System.IO.File.WriteAllText(path, File(stage, level));

        var e = Assert.Throws<LevelFileException>(() => LevelSetLoader.LoadFile(path, stage));

        // Levels count from zero, so the third one is level 2.
        Assert.StartsWith($"stage{stage}.json: level 2: field \"{field}\": ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Theory]
    [InlineData("{\"levels\": [" + Good + ", ", "malformed JSON")]
    [InlineData("", "malformed JSON")]
    [InlineData("{\"levels\": {}}", "field \"levels\": expected an array")]
    [InlineData("[]", "field \"levels\": expected an array")]
    public void A_file_that_is_not_a_level_list_is_refused_naming_it(string text, string fault)
    {
        using var dir = new TempDir();
        var path = dir.File("stage1.json");
        System.IO.File.WriteAllText(path, text);

        var e = Assert.Throws<LevelFileException>(() => LevelSetLoader.LoadFile(path, 1));

        Assert.StartsWith("stage1.json: ", e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void A_missing_level_file_is_refused_with_its_path()
    {
        using var dir = new TempDir();
        var path = dir.File("stage1.json");
        var e = Assert.Throws<LevelFileException>(() => LevelSetLoader.LoadFile(path, 1));
        // An unreadable file is named by its full path, the faults above by file name alone.
        Assert.StartsWith(path + ": cannot be read", e.Message);
    }
}
