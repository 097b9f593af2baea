namespace Huruf.ContentCheck;

/// <summary>How an editor judged a string the tiles can spell.</summary>
public enum Verdict
{
    /// <summary>An everyday word: every level whose tiles spell it accepts it.</summary>
    Word,
    /// <summary>A real word an educated player knows: may be an answer, refused only with a reason.</summary>
    Educated,
    No,
    Rare,
    Dialect,
    Literary,
    Name,
    Imperative,
    Affixed,
    Vulgar,
    /// <summary>Kept out of stage 1's first levels; elsewhere it may be spelled.</summary>
    Unpleasant,
    /// <summary>A common word only with a letter no tile has (ء ؤ ئ ى, or ة written ه).</summary>
    Needs,
}

public static class Verdicts
{
    /// <summary>The verdict's name in the verdict file.</summary>
    public static string Name(this Verdict verdict) => verdict.ToString().ToLowerInvariant();

    public static bool TryParse(string name, out Verdict verdict)
    {
        foreach (var v in Enum.GetValues<Verdict>())
        {
            if (v.Name() == name)
            {
                verdict = v;
                return true;
            }
        }
        verdict = default;
        return false;
    }

    /// <summary>The verdicts an answer may carry.</summary>
    public static bool MayBeAnswer(this Verdict verdict) => verdict is Verdict.Word or Verdict.Educated;

    /// <summary>Strings no level may even spell: a player who tries one would be charged for it.</summary>
    public static bool MustNotBeSpelled(this Verdict verdict) =>
        verdict is Verdict.Name or Verdict.Imperative or Verdict.Affixed or Verdict.Vulgar or Verdict.Needs;
}

/// <summary>One line of the verdict file (line counted from 1).</summary>
public sealed record Judgement(string Text, Verdict Verdict, string Note, int Line)
{
    /// <summary>
    /// Unpleasant by verdict, or an everyday word whose note says it is unpleasant (such a word may be an
    /// answer later on, but stage 1's first levels still keep it out).
    /// </summary>
    public bool IsUnpleasant => Verdict == Verdict.Unpleasant ||
        Note.Split([' ', ',', ';', '(', ')', ':', '.'], StringSplitOptions.RemoveEmptyEntries)
            .Any(w => w.Equals("unpleasant", StringComparison.OrdinalIgnoreCase));
}
