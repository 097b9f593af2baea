using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Huruf.Desktop.Rendering;

internal enum DrawKind
{
    Rectangle,
    Texture,
    /// <summary>Moves the origin to <see cref="DrawCommand.Origin"/> and turns by <see cref="DrawCommand.Rotation"/> until the matching <see cref="PopTransform"/>.</summary>
    PushTransform,
    PopTransform,
    Glyph,
}

/// <summary>
/// One draw call of a frame, as plain data. Every field is four bytes wide, so there is no padding and two
/// frames compare byte for byte: equal bytes draw equal pixels.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct DrawCommand
{
    public DrawKind Kind;
    public Texture2D Texture;
    /// <summary>Whether <see cref="Texture"/> has no transparent pixel.</summary>
    public int Opaque;
    public int Font;
    public int Codepoint;
    public Rectangle Source;
    /// <summary>The destination; for a glyph, its position and, as the width, its size.</summary>
    public Rectangle Dest;
    public Vector2 Origin;
    public float Rotation;
    public Color Color;
}
