namespace Huruf.ContentCheck;

public enum FindingKind
{
    /// <summary>A string the tiles spell that the verdict file does not judge.</summary>
    Unjudged,
    /// <summary>An answer whose verdict is missing or is neither word nor educated.</summary>
    AnswerNotAWord,
    /// <summary>An everyday word the tiles spell that the level does not accept.</summary>
    RefusedWord,
    /// <summary>An educated word the tiles spell that the level does not accept (allowed, with a reason, a few times).</summary>
    EducatedRefusal,
    /// <summary>An educated word refused with no reason in its note.</summary>
    RefusalWithoutReason,
    /// <summary>More educated refusals over both stages than allowed.</summary>
    TooManyRefusals,
    /// <summary>The tiles spell a name, an imperative, an affixed verb, a vulgar word or a needs trap.</summary>
    ForbiddenSpelling,
    /// <summary>The tiles of one of stage 1's first levels spell something unpleasant.</summary>
    UnpleasantEarly,
    /// <summary>One of stage 1's first levels accepts a word that is not everyday.</summary>
    EducatedEarly,
    /// <summary>No answer uses all the tiles.</summary>
    NoFullAnswer,
    /// <summary>The letter string, as the tiles first stand, is an answer.</summary>
    ShowsAnswer,
    /// <summary>A tile that is not a bare letter a tile may show.</summary>
    BadTile,
    /// <summary>A level with a tile count its stage does not play.</summary>
    WrongTileCount,
    /// <summary>Stage 1's first level: tiles 2, 0, 1 in that order spell no answer (the CI smoke drag).</summary>
    SmokeDragMisses,
    /// <summary>Another level uses the same letters.</summary>
    RepeatedSet,
    /// <summary>A stage-2 level whose letters are a stage-1 level's plus one (a share of them is allowed).</summary>
    NearRepeat,
    /// <summary>Too many stage-2 levels are a stage-1 set plus one letter.</summary>
    TooManyNearRepeats,
    /// <summary>The level has fewer answers than the one before it in the stage.</summary>
    DifficultyDip,
    /// <summary>A stage with fewer levels than it needs.</summary>
    TooFewLevels,
    /// <summary>ا in too few of a stage's letter sets.</summary>
    TooLittleAlef,
    /// <summary>A letter other than ا in too many of a stage's letter sets.</summary>
    LetterTooCommon,
    /// <summary>An answer in too many levels of a stage.</summary>
    AnswerTooCommon,
    /// <summary>Too many stage-2 levels whose 4-letter answers are 3-letter answers plus ة.</summary>
    TooManyTaaLevels,
    /// <summary>Stage 2 shares too many answers with stage 1.</summary>
    TooMuchReuse,
    /// <summary>Stage 2's words are not harder than stage 1's.</summary>
    NotHarder,
}

public static class FindingKinds
{
    /// <summary>Whether a finding of this kind refuses the files on its own; the others only count toward a limit.</summary>
    public static bool Refuses(this FindingKind kind) => kind is not (FindingKind.EducatedRefusal or FindingKind.NearRepeat);
}

/// <summary>
/// One thing found: in one level (counted from 0, as the loader counts), in a whole stage (no level), or
/// over both stages (no stage).
/// </summary>
public sealed record Finding(int? Stage, int? Level, string? Letters, FindingKind Kind, string Detail)
{
    public static Finding InLevel(int stage, int level, string letters, FindingKind kind, string detail) => new(stage, level, letters, kind, detail);

    public static Finding InStage(int stage, FindingKind kind, string detail) => new(stage, null, null, kind, detail);

    public static Finding Overall(FindingKind kind, string detail) => new(null, null, null, kind, detail);

    public override string ToString()
    {
        var where = (Stage, Level) switch
        {
            (null, _) => "both stages",
            (_, null) => $"stage {Stage}",
            _ => $"stage {Stage} level {Level} ({Letters})",
        };
        return $"{where}: {Kind}: {Detail}";
    }
}
