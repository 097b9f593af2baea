namespace Huruf.Engine.Ads;

/// <summary>
/// One full-screen ad on the screen. Its time runs with the frames; the host may finish it
/// (watched to the end), close it or leave the app through it. Main thread only.
/// </summary>
public sealed class AdShow
{
    private readonly float _closableAfter;
    private readonly Action? _onEnded;
    private readonly Action<bool> _onDismissed;
    private readonly Action? _onLeft;
    private AdScreen? _screen;

    internal AdShow(AdFormat format, string network, string unit, bool isTest, float duration, float closableAfter,
        Action<bool> onDismissed, Action? onEnded = null, Action? onLeft = null)
    {
        Format = format;
        Network = network;
        Unit = unit;
        IsTest = isTest;
        Duration = duration;
        _closableAfter = closableAfter;
        _onDismissed = onDismissed;
        _onEnded = onEnded;
        _onLeft = onLeft;
    }

    public AdFormat Format { get; }
    public string Network { get; }

    /// <summary>The ad unit or placement that is playing.</summary>
    public string Unit { get; }

    public bool IsTest { get; }
    public float Duration { get; }
    public float Elapsed { get; private set; }
    public float RemainingSeconds => Math.Max(0f, Duration - Elapsed);

    /// <summary>The ad has played to its end (a rewarded one has paid).</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The ad has left the screen.</summary>
    public bool IsOver { get; private set; }

    public float SecondsUntilClosable => IsOver || HasEnded ? 0f : Math.Max(0f, _closableAfter - Elapsed);

    public bool CanClose => !IsOver && (HasEnded || Elapsed >= _closableAfter);

    /// <summary>Closing now cuts the ad short: a skip, and a rewarded ad pays nothing.</summary>
    public bool ClosingSkips => !HasEnded;

    /// <summary>Plays the ad to its end, then closes it.</summary>
    public void Finish()
    {
        if (IsOver) return;
        Elapsed = Math.Max(Elapsed, Duration);
        End();
        Dismiss();
    }

    /// <summary>Closes the ad if it may be closed now; before its end this is a skip.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        Dismiss();
        return true;
    }

    /// <summary>The player follows the ad out of the app; the ad is gone when they come back.</summary>
    public void Leave()
    {
        if (IsOver) return;
        _onLeft?.Invoke();
        Dismiss();
    }

    internal void PresentOn(AdScreen screen) => _screen = screen;

    internal void Advance(float seconds, bool closesByItself)
    {
        if (IsOver) return;
        Elapsed += seconds;
        if (Elapsed + 1e-6f < Duration) return;
        End();
        if (closesByItself) Dismiss();
    }

    private void End()
    {
        if (HasEnded) return;
        HasEnded = true;
        _onEnded?.Invoke();
    }

    private void Dismiss()
    {
        IsOver = true;
        _screen?.Cleared(this);
        _onDismissed(HasEnded);
    }
}
