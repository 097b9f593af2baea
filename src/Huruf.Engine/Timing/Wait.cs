namespace Huruf.Engine.Timing;

/// <summary>What a timed sequence yields: a wait in game time or in real time.</summary>
public abstract record Wait(float Seconds)
{
    public static Wait Game(float seconds) => new GameWait(seconds);
    public static Wait Real(float seconds) => new RealWait(seconds);
}

public sealed record GameWait(float Seconds) : Wait(Seconds);

public sealed record RealWait(float Seconds) : Wait(Seconds);
