using System.Text.Json.Serialization;

namespace Huruf.Game.Settings;

/// <summary>Settings kept out of the code: the start screen's web links (content/settings.json).</summary>
public sealed record GameSettings
{
    [JsonPropertyName("storePage")] public string StorePage { get; init; } = "";
    [JsonPropertyName("privacyPage")] public string PrivacyPage { get; init; } = "";

    public static GameSettings Load(string path) => SettingsFile.Read(path, "the start screen's links are off", ContentJson.Default.GameSettings);
}
