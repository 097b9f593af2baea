namespace Huruf.ContentCheck;

/// <summary>The figures the levels are held to.</summary>
public static class ContentLimits
{
    /// <summary>Stage 1's first levels: nothing unpleasant spellable.</summary>
    public const int GentleLevels = 10;

    /// <summary>Stage 1's opening levels, where every answer is an everyday word.</summary>
    public const int EverydayOpening = 5;

    public const int MaxEducatedRefusals = 5;

    public const double MinAlefShare = 0.25;

    /// <summary>The most of a stage's letter sets any letter but ا may be in.</summary>
    public const double MaxLetterShare = 0.45;

    public const int MaxLevelsPerAnswer = 3;

    /// <summary>The most of stage 2's levels whose 4-letter answers are all a 3-letter answer plus ة.</summary>
    public const double MaxTaaBuiltShare = 0.5;

    /// <summary>The most stage 2 may share with stage 1: of stage 1's distinct answers, of its own answers, of its levels as a stage-1 set plus one letter.</summary>
    public const double MaxReuseShare = 0.25;

    /// <summary>Tiles no level shows: the hamza letters and alef maqsura are written bare.</summary>
    public const string ForbiddenTiles = "ءأإآؤئى";

    public static int MinLevels(int stage) => stage == 1 ? 28 : 43;

    public static int Tiles(int stage) => stage == 1 ? 3 : 4;
}
