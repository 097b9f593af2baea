using System.Text.Json;
using Huruf.Engine.Core;
using Huruf.Game.Files;

namespace Huruf.Game.Settings;

/// <summary>
/// Reads a settings file of the content folder field by field. A missing or unreadable file is
/// reported once and every value keeps its default; a field that is missing, null or of the wrong
/// kind keeps its own default, with one message naming the file and the field.
/// </summary>
internal static class SettingsFile
{
    public static T Read<T>(string path, string whatIsLost, TextWriter errors, Func<SettingsSection, T> build)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(ContentFile.ReadText(path, ContentFile.JsonLimit));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            errors.Say($"{path}: {e.Message}; {whatIsLost}");
            return build(SettingsSection.Empty);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                errors.Say($"{path}: expected a JSON object; {whatIsLost}");
                return build(SettingsSection.Empty);
            }
            return build(new SettingsSection(path, "", doc.RootElement, errors));
        }
    }
}

/// <summary>One JSON object of a settings file; each read falls back to the caller's default and says why.</summary>
internal sealed class SettingsSection
{
    public static readonly SettingsSection Empty = new(null, "", default, TextWriter.Null);

    private readonly string? _file;
    private readonly string _prefix;
    private readonly JsonElement _element;
    private readonly TextWriter _errors;

    public SettingsSection(string? file, string prefix, JsonElement element, TextWriter errors)
    {
        _file = file;
        _prefix = prefix;
        _element = element;
        _errors = errors;
    }

    public string String(string field, string fallback) =>
        Value(field, fallback, "a string", e => e.ValueKind == JsonValueKind.String ? (true, e.GetString()!) : (false, ""));

    public bool Bool(string field, bool fallback) =>
        Value(field, fallback, "true or false", e => e.ValueKind is JsonValueKind.True or JsonValueKind.False ? (true, e.GetBoolean()) : (false, false));

    public SettingsSection Section(string field)
    {
        if (_file is null) return Empty;
        if (Find(field, "an object", out var value) && value.ValueKind == JsonValueKind.Object)
            return new SettingsSection(_file, _prefix + field + ".", value, _errors);
        if (value.ValueKind != JsonValueKind.Undefined) Report(field, "an object", Describe(value), "its defaults");
        return Empty;
    }

    /// <summary>Says that a field's value, though of the right kind, cannot be used, and what is used instead.</summary>
    public void Refuse(string field, string why, string fallback)
    {
        if (_file is not null) _errors.Say($"{_file}: field \"{_prefix}{field}\": {why}; using {Show(fallback)}");
    }

    private T Value<T>(string field, T fallback, string expected, Func<JsonElement, (bool Ok, T Value)> read)
    {
        if (_file is null || !Find(field, expected, out var element)) return fallback;
        var got = Describe(element);
        try
        {
            var (ok, value) = read(element);
            if (ok) return value;
        }
        catch (InvalidOperationException)
        {
            // Text that cannot be a string (a lone surrogate escape) is a wrong value like any other.
            got = "text that is not valid Unicode";
        }
        Report(field, expected, got, Show(fallback));
        return fallback;
    }

    private bool Find(string field, string expected, out JsonElement value)
    {
        if (_element.TryGetProperty(field, out value)) return true;
        _errors.Say($"{_file}: field \"{_prefix}{field}\" is missing (expected {expected}); using the default");
        value = default;
        return false;
    }

    private void Report(string field, string expected, string got, string fallback) =>
        _errors.Say($"{_file}: field \"{_prefix}{field}\": expected {expected}, got {got}; using {fallback}");

    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => "nothing",
    };

    private static string Show<T>(T value) => value switch
    {
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        _ => value?.ToString() ?? "",
    };
}
