/*
 * Keeps the option table in README.md in step with OptionTable. The usages must match in text and
 * in order, so adding, rewording or moving an option means editing both.
 */
using System.Text.RegularExpressions;
using Huruf.Desktop.Options;
using Huruf.Tools;

namespace Huruf.Tests.Desktop;

public class ReadmeOptionsTests
{
    [Fact]
    public void The_readme_lists_the_options_the_parser_reads()
    {
        var listed = ReadmeOptions(File.ReadAllLines(ReadmePath()));
        Assert.Equal(OptionTable.All.Select(o => o.Usage), listed);
    }

    /// <summary>The first cell of each row of the table under "### Options", unquoted.</summary>
    private static List<string> ReadmeOptions(string[] readme)
    {
        var start = Array.IndexOf(readme, "### Options");
        Assert.True(start >= 0, "README.md has no \"### Options\" section");
        // Reading stops at the next heading; prose before the table is skipped, and the first line
        // without a leading bar ends the table.
        var rows = readme.Skip(start + 1)
            .TakeWhile(l => !l.StartsWith('#'))
            .SkipWhile(l => !l.StartsWith('|'))
            .TakeWhile(l => l.StartsWith('|'))
            .Skip(2); // the header and its rule
        // A cell written as `--x a\|b` yields --x a|b, since Markdown needs the bar escaped. A row
        // that doesn't match stays in the list as an empty string instead of dropping out.
        return rows.Select(r => Regex.Match(r, @"^\| `([^`]+)` \|").Groups[1].Value.Replace(@"\|", "|")).ToList();
    }

    private static string ReadmePath() =>
        Path.Combine(RepoRoot.Find() ?? throw new FileNotFoundException("no Huruf.slnx above " + AppContext.BaseDirectory), "README.md");
}
