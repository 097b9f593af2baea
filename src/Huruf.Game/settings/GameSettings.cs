using System.Text.Json;
using System.Text.Json.Serialization;

namespace Huruf.Game.Settings;

/// <summary>Settings kept out of the code: the start screen's web links (content/settings.json).</summary>
public sealed record GameSettings
{
    [JsonPropertyName("storePage")] public string StorePage { get; init; } = "";
    [JsonPropertyName("privacyPage")] public string PrivacyPage { get; init; } = "";

    public static GameSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path)) ?? new GameSettings();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"huruf: {path}: {e.Message}; the start screen's links are off");
            return new GameSettings();
        }
    }
}
