namespace Huruf.Desktop.Options;

public enum AdsFill { Fill, NoFill }

/// <summary>What the command line asked of the host.</summary>
public sealed record HostOptions
{
    public string? SaveDir { get; init; }
    public string? Scene { get; init; }
    public bool Headless { get; init; }

    /// <summary>Seconds each frame lasts on the game's clock; null means real time.</summary>
    public double? FixedStep { get; init; }

    /// <summary>Exit with 0 after this many frames; null means run until quit.</summary>
    public long? Frames { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>Whether the simulated ad networks have ads to show; null leaves the game's default (fill).</summary>
    public AdsFill? Ads { get; init; }

    public bool Stats { get; init; }
    public bool Help { get; init; }

    /// <summary>Headless runs have no real time to follow, so they default to 60 frames a second.</summary>
    public const double DefaultHeadlessStep = 1.0 / 60.0;
}
