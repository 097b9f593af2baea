namespace Huruf.Desktop.Device;

/// <summary>The desktop's stand-in for a vibration: the canvas shakes by a few pixels for a moment.</summary>
public sealed class CanvasShake
{
    public const double Duration = 0.2;
    private const float Amplitude = 6f;
    // Not a divisor of 60, or every frame would land on a zero crossing.
    private const double Frequency = 25;

    private double? _startedAt;

    public void Start(double now) => _startedAt = now;

    /// <summary>Horizontal offset in canvas units at this time; zero once the shake is over.</summary>
    public float Offset(double now)
    {
        if (_startedAt is not { } start) return 0f;
        var t = now - start;
        if (t < 0 || t >= Duration)
        {
            if (t >= Duration) _startedAt = null;
            return 0f;
        }
        var fade = 1 - t / Duration;
        return (float)(Amplitude * fade * Math.Sin(2 * Math.PI * Frequency * t));
    }
}
