namespace Huruf.Engine.Ads;

/// <summary>
/// What the simulated networks have to give and how their ads run. Mutable so a test or a
/// player can switch between the filled and the empty path.
/// </summary>
public sealed class AdSupply
{
    /// <summary>Whether loads succeed; when false every load fails with no fill.</summary>
    public bool Fills { get; set; } = true;

    /// <summary>Real seconds between a load (or a placement's refill) and its outcome.</summary>
    public float FillDelaySeconds { get; set; } = 1f;

    public float InterstitialSeconds { get; set; } = 5f;
    public float RewardedSeconds { get; set; } = 15f;
    public float VideoSeconds { get; set; } = 8f;

    /// <summary>How long an unrewarded ad must play before it can be closed.</summary>
    public float CloseLockSeconds { get; set; } = 2f;

    public AdSupply Copy() => (AdSupply)MemberwiseClone();
}
