namespace Huruf.Game.Scenes;

/// <summary>Finds the content folder: HURUF_CONTENT, else a "content" folder beside the program or above it.</summary>
public static class ContentPaths
{
    private static string? _root;

    public static string Root => _root ??= Locate();

    // The folders of a content root.
    public const string LevelsFolder = "levels";
    public const string SpritesFolder = "sprites";
    public const string SoundsFolder = "sounds";

    public static string Levels => Path.Combine(Root, LevelsFolder);

    private static string Locate()
    {
        var env = Environment.GetEnvironmentVariable("HURUF_CONTENT");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        // A program the OS will not name to its own user (a folder above it it may not search) has no base folder.
        var start = AppContext.BaseDirectory;
        for (var dir = start.Length == 0 ? null : new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "levels"))) return candidate;
        }
        throw new ContentFolderMissingException($"the game's content folder was not found beside the program ({(start.Length == 0 ? "its folder is unknown" : start)}) or above it; put the \"content\" folder there or set HURUF_CONTENT to its path");
    }
}

/// <summary>No content folder where the game looks for one: a path the player must fix, not a failure of the game.</summary>
public sealed class ContentFolderMissingException(string message) : DirectoryNotFoundException(message);
