namespace Huruf.Engine.Ads.Mobile;

/// <summary>Why a load brought no ad.</summary>
public sealed class LoadFailure : EventArgs
{
    public static readonly LoadFailure NoFill = new("no fill");

    public LoadFailure(string reason) => Reason = reason;

    public string Reason { get; }
}

/// <summary>What a rewarded video pays when watched to its end.</summary>
public sealed class RewardGrant : EventArgs
{
    public RewardGrant(string kind, double amount)
    {
        Kind = kind;
        Amount = amount;
    }

    public string Kind { get; }
    public double Amount { get; }
}
