using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Huruf.Game.Settings;

/// <summary>Reads a settings file of the content folder; a missing or bad file is reported and left at its defaults.</summary>
internal static class SettingsFile
{
    public static T Read<T>(string path, string whatIsLost, JsonTypeInfo<T> type) where T : new()
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), type) ?? new T();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"huruf: {path}: {e.Message}; {whatIsLost}");
            return new T();
        }
    }
}
