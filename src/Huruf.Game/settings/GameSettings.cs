/*
 * Holds the two page links read from a JSON file through SettingsFile, each falling back on its
 * own when its field cannot be used.
 */
namespace Huruf.Game.Settings;

/// <summary>Settings kept out of the code: the start screen's web links (content/settings.json).</summary>
public sealed record GameSettings
{
    public string StorePage { get; init; } = "";
    public string PrivacyPage { get; init; } = "";

    public static GameSettings Load(string path, TextWriter errors) => SettingsFile.Read(path, "the start screen's links are off", errors, file =>
    {
        // A fresh instance supplies the fallbacks, so defaults are set only in the property
        // initialisers.
        var defaults = new GameSettings();
        return new GameSettings
        {
            StorePage = file.String("storePage", defaults.StorePage),
            PrivacyPage = file.String("privacyPage", defaults.PrivacyPage),
        };
    });
}
