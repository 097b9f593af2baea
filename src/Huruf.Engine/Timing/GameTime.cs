namespace Huruf.Engine.Timing;

/// <summary>
/// Frame times, fixed between frames. Game time is real time times <see cref="TimeScale"/>;
/// a long hitch is clamped to <see cref="MaxFrameTime"/> so a stall does not fast-forward the game.
/// </summary>
public sealed class GameTime
{
    public const float MaxFrameTime = 0.1f;

    /// <summary>Scale of game time against real time; the game never changes it, tests may.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame (clamped).</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started (clamped per frame).</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(double realSeconds)
    {
        var real = (float)Math.Clamp(realSeconds, 0, MaxFrameTime);
        RealDeltaTime = real;
        DeltaTime = real * TimeScale;
        RealTime += real;
        Time += DeltaTime;
        FrameCount++;
    }
}
