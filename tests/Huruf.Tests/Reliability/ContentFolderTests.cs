/*
 * Checks how GameContent loads a whole folder, always on a temporary copy so the shipped files
 * stay intact. An unspoiled copy must load like the shipped folder, which shows that later
 * failures come from the damage and not from the copying. A bad level file makes the load throw,
 * while a bad settings file is only written to the error writer and the load goes on.
 */
using Huruf.Game.Scenes;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Reliability;

/// <summary>A whole content folder that fails to load reports one clean error naming the bad file, never a raw parser or null fault.</summary>
public class ContentFolderTests
{
    /// <summary>A copy of the shipped content folder, to spoil a file of.</summary>
    internal static TempDir CopyOfShippedContent()
    {
        // The caller owns the returned folder and must dispose it.
        var copy = new TempDir();
        // Folders come first because File.Copy does not create a missing target folder.
        foreach (var dir in Directory.GetDirectories(ContentPaths.Root, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(copy.Path, Path.GetRelativePath(ContentPaths.Root, dir)));
        foreach (var file in Directory.GetFiles(ContentPaths.Root, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(copy.Path, Path.GetRelativePath(ContentPaths.Root, file)));
        return copy;
    }

    [Fact]
    public void A_copy_of_the_shipped_folder_loads_like_the_shipped_one()
    {
        using var dir = CopyOfShippedContent();
        var errors = new StringWriter();
        var copy = GameContent.LoadFrom(dir.Path, errors);
        var shipped = GameContent.Load();
        // Loading good content must write nothing to the error writer.
        Assert.Equal("", errors.ToString());
        Assert.Equal(shipped.Stage1.Levels.Count, copy.Stage1.Levels.Count);
        Assert.Equal(shipped.Stage2.Levels.Count, copy.Stage2.Levels.Count);
        Assert.Equal(shipped.Settings, copy.Settings);
        Assert.Equal(shipped.Ads, copy.Ads);
    }

    [Theory]
    [InlineData("stage1.json", "{\"levels\": [{\"letters\": \"كتب\", \"answers\": [\"كتب\", \"بكت\", \"xyz\"]}]}", "level 0: field \"answers\": answer 2 \"xyz\" cannot be spelled")]
    [InlineData("stage2.json", "{\"levels\": [", "malformed JSON")]
    [InlineData("stage2.json", null, "cannot be read")]
    public void A_bad_level_file_in_the_folder_fails_the_load_naming_it(string file, string? text, string fault)
    {
        using var dir = CopyOfShippedContent();
        var path = Path.Combine(dir.Path, "levels", file);
        // Null text stands for a missing file, which must fail the load as unreadable content
        // does.
        if (text is null) File.Delete(path);
        else File.WriteAllText(path, text);

        var e = Assert.Throws<LevelFileException>(() => GameContent.LoadFrom(dir.Path, TextWriter.Null));

        Assert.Contains(file, e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void A_bad_settings_file_is_reported_and_the_links_are_left_off()
    {
        using var dir = CopyOfShippedContent();
        var path = Path.Combine(dir.Path, "settings.json");
        // The text stops where the value should begin, so it is not valid JSON.
        File.WriteAllText(path, "{\"storePage\": ");
        var errors = new StringWriter();

        var content = GameContent.LoadFrom(dir.Path, errors);

        // The load still returns content, with an empty link in place of the unreadable one.
        Assert.Equal("", content.Settings.StorePage);
        Assert.Contains(path, Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
