using System.Text.Json;

namespace Huruf.Game.Settings;

/// <summary>Reads a settings file of the content folder; a missing or bad file is reported and left at its defaults.</summary>
internal static class SettingsFile
{
    public static T Read<T>(string path, string whatIsLost) where T : new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path)) ?? new T();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"huruf: {path}: {e.Message}; {whatIsLost}");
            return new T();
        }
    }
}
