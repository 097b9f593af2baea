/*
 * Turns stage files of JSON into checked LevelSet records, so that code building a scene can rely
 * on letters and answers that fit each other. LoadFolder sorts the files by their parsed number,
 * so stage 10 follows stage 2, and hands each to LoadFile, which reads the text and passes it to
 * Parse; Parse runs ParseLevel on each array entry. The first broken rule ends the load with a
 * LevelFileException, so no partly filled set is returned. The loader keeps no state between
 * calls.
 */
using System.Text.Json;
using Huruf.Game.Files;

namespace Huruf.Game.Scenes;

/// <summary>One level as authored: its letter string (tile i gets letter i) and its answers, in reading order.</summary>
public sealed record LevelData(string Letters, IReadOnlyList<string> Answers);

/// <summary>A stage's levels, read from content/levels/stageN.json.</summary>
public sealed record LevelSet(int Stage, IReadOnlyList<LevelData> Levels)
{
    /// <summary>Answer counts the stage's check handles.</summary>
    public static (int Min, int Max) AnswerRange(int stage)
    {
        // The limits come from the stage's profile, so a profile change also changes which level
        // files are accepted.
        var profile = Level.StageProfile.For(stage);
        return (profile.MinAnswers, profile.MaxAnswers);
    }

    /// <summary>Tile counts the shuffle covers.</summary>
    public static readonly int[] TileCounts = { 3, 4 };
}

/// <summary>A level file that breaks a rule; the message names the file, the level and the field.</summary>
public sealed class LevelFileException(string message) : Exception(message);

/// <summary>Reads and validates a stage's level file.</summary>
public static class LevelSetLoader
{
    /// <summary>Every stageN.json of a folder, by stage number; a file named stage-something-else throws <see cref="FormatException"/>.</summary>
    public static IReadOnlyList<LevelSet> LoadFolder(string dir) =>
        Directory.GetFiles(dir, "stage*.json")
            .Select(f => (File: f, Stage: int.Parse(Path.GetFileNameWithoutExtension(f)["stage".Length..], System.Globalization.CultureInfo.InvariantCulture)))
            .OrderBy(x => x.Stage)
            .Select(x => LoadFile(x.File, x.Stage))
            .ToList();

    /// <summary>
    /// Turns I/O and access failures into LevelFileException, so a caller handles an unreadable
    /// file like an invalid one. This message carries the full path, while those from Parse carry
    /// only the file name.
    /// </summary>
    public static LevelSet LoadFile(string path, int stage)
    {
        string text;
        try
        {
            text = ContentFile.ReadText(path, ContentFile.JsonLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException($"{path}: cannot be read: {e.Message}");
        }
        return Parse(text, Path.GetFileName(path), stage);
    }

    /// <summary>
    /// Works on text alone, with fileName used only in messages, so it can be called without a file
    /// on disk. The stage number is not read from the JSON; it decides how many answers each level
    /// may have.
    /// </summary>
    public static LevelSet Parse(string json, string fileName, int stage)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new LevelFileException($"{fileName}: malformed JSON: {e.Message}");
        }
        // The elements are views into the document and die with it. The result holds only strings
        // and lists, so it stays usable after the disposal.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("levels", out var levels) || levels.ValueKind != JsonValueKind.Array)
                throw new LevelFileException($"{fileName}: field \"levels\": expected an array of levels");
            if (levels.GetArrayLength() == 0)
                throw new LevelFileException($"{fileName}: field \"levels\": the stage has no level");
            var result = new List<LevelData>();
            // Levels are numbered from 0 in messages, so "level 2" is the third entry of the
            // array.
            int index = 0;
            foreach (var level in levels.EnumerateArray())
            {
                result.Add(ParseLevel(level, fileName, index, stage));
                index++;
            }
            return new LevelSet(stage, result);
        }
    }

    /// <summary>
    /// The letters are checked before the answers because each answer is tested against them.
    /// </summary>
    private static LevelData ParseLevel(JsonElement level, string file, int index, int stage)
    {
        string Where(string field) => $"{file}: level {index}: field \"{field}\"";
        if (level.ValueKind != JsonValueKind.Object)
            throw new LevelFileException($"{file}: level {index}: expected an object with \"letters\" and \"answers\"");
        if (!level.TryGetProperty("letters", out var lettersEl) || lettersEl.ValueKind != JsonValueKind.String)
            throw new LevelFileException($"{Where("letters")}: expected a string");
        var letters = Text(lettersEl, Where("letters"), "the letter string");
        if (letters.Length == 0)
            throw new LevelFileException($"{Where("letters")}: the letter string is empty");
        // Length counts UTF-16 units, and each unit is one tile: a letter followed by a separate
        // combining mark takes two.
        if (Array.IndexOf(LevelSet.TileCounts, letters.Length) < 0)
            throw new LevelFileException($"{Where("letters")}: {letters.Length} tiles; the shuffle covers 3 or 4");
        if (!level.TryGetProperty("answers", out var answersEl) || answersEl.ValueKind != JsonValueKind.Array)
            throw new LevelFileException($"{Where("answers")}: expected an array of strings");
        var answers = new List<string>();
        int k = 0;
        foreach (var a in answersEl.EnumerateArray())
        {
            if (a.ValueKind != JsonValueKind.String)
                throw new LevelFileException($"{Where("answers")}: answer {k} is not a string");
            var answer = Text(a, Where("answers"), $"answer {k}");
            if (answer.Length == 0)
                throw new LevelFileException($"{Where("answers")}: answer {k} is empty");
            if (!CanSpell(letters, answer))
                throw new LevelFileException($"{Where("answers")}: answer {k} \"{answer}\" cannot be spelled from the tiles \"{letters}\" using each tile at most once");
            answers.Add(answer);
            k++;
        }
        // The count is checked last, so an answer that is empty or cannot be spelled is reported
        // before a wrong number of answers.
        var (min, max) = LevelSet.AnswerRange(stage);
        if (answers.Count < min || answers.Count > max)
            throw new LevelFileException($"{Where("answers")}: {answers.Count} answers; stage {stage} handles {min} to {max}");
        return new LevelData(letters, answers);
    }

    // A lone surrogate escape ("\ud800") is valid JSON but no text: refuse it like any other bad value.
    private static string Text(JsonElement element, string where, string what)
    {
        // Callers have already checked that the element is a string, so GetString returns no null
        // here, and an InvalidOperationException means text that cannot be decoded.
        try
        {
            return element.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new LevelFileException($"{where}: {what} is not valid Unicode text (a lone surrogate escape?)");
        }
    }

    /// <summary>Whether the answer uses each tile's letter at most once.</summary>
    public static bool CanSpell(string letters, string answer)
    {
        // Each character claims the first unused tile with the same letter. With tiles "aab", the
        // answer "aba" takes tiles 0, 2 and 1 and passes; "abb" finds tile 2 already used, runs to
        // the end and fails. Order and leftover tiles do not matter. An empty answer would pass,
        // which is why ParseLevel refuses it beforehand.
        if (answer.Length > letters.Length) return false;
        Span<bool> used = stackalloc bool[letters.Length];
        foreach (var ch in answer)
        {
            int i = 0;
            while (i < letters.Length && (used[i] || letters[i] != ch)) i++;
            if (i == letters.Length) return false;
            used[i] = true;
        }
        return true;
    }
}
