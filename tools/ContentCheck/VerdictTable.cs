/*
 * Reads the verdict file into a lookup from string to judgement. Load reads and decodes the bytes,
 * Parse splits the text into lines and refuses duplicates, and ParseLine checks the fields of one
 * line. The first fault throws a VerdictFileException, so a caller gets a whole table or none. The
 * constructor is private and nothing here changes the dictionary afterwards.
 */
using System.Text;

namespace Huruf.ContentCheck;

/// <summary>A verdict file that breaks its format; the message names the file and the line.</summary>
public sealed class VerdictFileException(string message) : Exception(message);

/// <summary>
/// content/levels/verdicts.tsv: one judged string a line, STRING TAB VERDICT TAB NOTE, in UTF-8.
/// The note may be empty (and its tab left off).
/// </summary>
public sealed class VerdictTable
{
    public const string FileName = "verdicts.tsv";

    private readonly Dictionary<string, Judgement> _byText;

    private VerdictTable(Dictionary<string, Judgement> byText) => _byText = byText;

    public static VerdictTable Empty { get; } = new([]);

    /// <summary>
    /// A dictionary promises no order, so the file's order is restored from the line numbers.
    /// </summary>
    public IEnumerable<Judgement> All => _byText.Values.OrderBy(j => j.Line);

    public int Count => _byText.Count;

    /// <summary>
    /// Null means the string has not been judged.
    /// </summary>
    public Judgement? Find(string text) => _byText.GetValueOrDefault(text);

    public static VerdictTable Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new VerdictFileException($"{path}: cannot be read: {e.Message}");
        }
        string text;
        try
        {
            // Strict decoding makes a bad byte throw; the default would put U+FFFD in its place
            // and lose the byte's position.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            throw new VerdictFileException($"{path}: not UTF-8 text (byte {e.Index})");
        }
        // GetString keeps a byte order mark, which ParseLine would then refuse as a stray
        // character in the first string.
        return Parse(text.TrimStart('\uFEFF'), path);
    }

    public static VerdictTable Parse(string text, string fileName)
    {
        var byText = new Dictionary<string, Judgement>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        // A final newline ends the last line; it starts no empty one.
        int count = lines.Length > 0 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        for (int i = 0; i < count; i++)
        {
            var judgement = ParseLine(lines[i].TrimEnd('\r'), fileName, i + 1);
            if (byText.TryGetValue(judgement.Text, out var first))
                throw new VerdictFileException($"{fileName}:{i + 1}: \"{judgement.Text}\" is judged already on line {first.Line}");
            byText.Add(judgement.Text, judgement);
        }
        return new VerdictTable(byText);
    }

    private static Judgement ParseLine(string line, string fileName, int number)
    {
        string Where() => $"{fileName}:{number}";
        var fields = line.Split('\t');
        // A tab inside the note makes a fourth field and is refused. Only the note is trimmed, so
        // a space beside the string or the verdict is an error.
        if (fields.Length is < 2 or > 3)
            throw new VerdictFileException($"{Where()}: expected STRING<TAB>VERDICT<TAB>NOTE, found {fields.Length} field(s)");
        var (text, name, note) = (fields[0], fields[1], fields.Length == 3 ? fields[2].Trim() : "");
        if (text.Length == 0)
            throw new VerdictFileException($"{Where()}: the string is empty");
        // Strays are shown as code points because many cannot be seen in the quoted text: a
        // trailing space appears as U+0020.
        var stray = text.Where(c => !IsLetter(c)).Select(c => $"U+{(int)c:X4}").ToList();
        if (stray.Count > 0)
            throw new VerdictFileException($"{Where()}: \"{text}\" holds {string.Join(" ", stray)}; only Arabic letters U+0621-U+064A (no tatweel)");
        // Names must match in lower case, so "word" is accepted and "Word" is not.
        if (!Verdicts.TryParse(name, out var verdict))
            throw new VerdictFileException($"{Where()}: unknown verdict \"{name}\"; one of {string.Join(", ", Enum.GetValues<Verdict>().Select(v => v.Name()))}");
        return new Judgement(text, verdict, note, number);
    }

    /// <summary>A bare Arabic letter: U+0621-U+064A without the tatweel.</summary>
    public static bool IsLetter(char c) => c is >= '\u0621' and <= '\u064A' and not '\u0640';
}
