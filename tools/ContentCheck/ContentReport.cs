namespace Huruf.ContentCheck;

/// <summary>What the checker found in the shipped stages, with the figures it judged them by.</summary>
public sealed record ContentReport(
    IReadOnlyList<Finding> Findings,
    int Levels,
    int Answers,
    int StageTwoAnswers,
    int StageTwoRepeats,
    int StageTwoLevels,
    int StageTwoNearRepeats)
{
    /// <summary>At most this share of stage 2's answers may be stage-1 answers, and of its levels stage-1 sets plus one letter.</summary>
    public const double MaxStageTwoRepeatShare = 0.25;

    public double StageTwoRepeatShare => StageTwoAnswers == 0 ? 0 : (double)StageTwoRepeats / StageTwoAnswers;

    public double StageTwoNearRepeatShare => StageTwoLevels == 0 ? 0 : (double)StageTwoNearRepeats / StageTwoLevels;

    public int Count(FindingKind kind) => Findings.Count(f => f.Kind == kind);

    /// <summary>The reasons to refuse the files; empty when they can ship.</summary>
    public IReadOnlyList<string> Refusals()
    {
        var refusals = Findings.Where(f => f.Kind != FindingKind.NearRepeat).Select(f => f.ToString()).ToList();
        if (StageTwoRepeatShare > MaxStageTwoRepeatShare)
            refusals.Add($"stage 2: {StageTwoRepeats} of {StageTwoAnswers} answers ({StageTwoRepeatShare:P0}) are stage-1 answers; at most {MaxStageTwoRepeatShare:P0}");
        if (StageTwoNearRepeatShare > MaxStageTwoRepeatShare)
            refusals.Add($"stage 2: {StageTwoNearRepeats} of {StageTwoLevels} levels ({StageTwoNearRepeatShare:P0}) are a stage-1 letter set plus one letter; at most {MaxStageTwoRepeatShare:P0}");
        return refusals;
    }

    public string Summary()
    {
        var kinds = Enum.GetValues<FindingKind>().Select(k => $"{k} {Count(k)}");
        return $"{Levels} levels, {Answers} answers; {string.Join(", ", kinds)}; " +
               $"stage 2: {StageTwoRepeats}/{StageTwoAnswers} answers repeat stage 1 ({StageTwoRepeatShare:P0}), " +
               $"{StageTwoNearRepeats}/{StageTwoLevels} letter sets are a stage-1 set plus one letter";
    }
}
