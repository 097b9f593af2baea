namespace Huruf.Game.Level;

/// <summary>Score and points stop at the integer limit instead of wrapping negative (an edited or very long-lived save).</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
