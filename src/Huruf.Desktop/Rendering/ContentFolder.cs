namespace Huruf.Desktop.Rendering;

/// <summary>The content folder's parts, or null when the content is not found (then every file counts as missing).</summary>
internal static class ContentFolder
{
    public static string? Find(Func<string> part)
    {
        try
        {
            return part();
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }
}
