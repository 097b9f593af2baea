/*
 * Turns the engine's float-channel colours into raylib's byte colours.
 */
using Huruf.Engine.UI;
using Raylib_cs;

namespace Huruf.Desktop.Rendering;

internal static class ColorConversion
{
    public static Color ToRaylib(this Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamped before the cast: a channel of 1.2 gives 306, stored as 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
