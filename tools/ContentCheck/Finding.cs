namespace Huruf.ContentCheck;

public enum FindingKind
{
    /// <summary>A listed word the tiles spell that the level does not accept.</summary>
    RefusedWord,
    /// <summary>An answer the word list does not hold.</summary>
    UnlistedAnswer,
    /// <summary>An imperative that is an answer or that the tiles spell.</summary>
    Imperative,
    /// <summary>A verb with a person suffix or prefix (بكت، يكتب) that is an answer or that the tiles spell.</summary>
    AffixedVerb,
    /// <summary>The tiles spell a hamza word without its hamza, and the bare string is no word of its own.</summary>
    HamzaTrap,
    /// <summary>The tiles spell a vulgar word.</summary>
    VulgarSet,
    /// <summary>The tiles of one of stage 1's first levels spell an unpleasant word.</summary>
    UnpleasantEarly,
    /// <summary>The letter string, as the tiles first stand, is an answer.</summary>
    ShowsAnswer,
    /// <summary>Another level uses the same letters.</summary>
    RepeatedSet,
    /// <summary>The letters are another level's letters plus one.</summary>
    NearRepeat,
    /// <summary>The level has fewer answers than the one before it in the stage.</summary>
    DifficultyDip,
}

/// <summary>One thing found in one level (level counted from 0, as the loader counts).</summary>
public sealed record Finding(int Stage, int Level, string Letters, FindingKind Kind, string Detail)
{
    public override string ToString() => $"stage {Stage} level {Level} ({Letters}): {Kind}: {Detail}";
}
