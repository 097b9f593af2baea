namespace Huruf.Tools;

/// <summary>The repository's root (the folder holding Huruf.slnx), found from the working directory or the binary's folder.</summary>
public static class RepoRoot
{
    public static string? Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Huruf.slnx"))) return dir.FullName;
        return null;
    }
}
