using System.Numerics;
using System.Runtime.CompilerServices;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Raylib_cs;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// Draws text labels in their object's rectangle. Each label's shaped codepoints and size are kept
/// until its text changes, so drawing a steady scene allocates nothing.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    private const int AtlasSize = 64;

    private sealed class Shaped
    {
        public int Version = -1;
        public int[] Codepoints = [];
        public Vector2 SizeAtBase;
    }

    private readonly ConditionalWeakTable<TextLabel, Shaped> _shaped = new();
    private readonly Font _font;
    private readonly bool _ownsFont;

    // The built-in font is a small pixel font that needs a gap between letters; a real font has it in its advances.
    private float SpacingAtBase => _ownsFont ? 0f : 1f;

    public TextDrawer(string? contentRoot, MissingFiles missing)
    {
        _font = Raylib.GetFontDefault();
        foreach (var file in TextShaping.FontFiles)
        {
            var path = contentRoot is null ? null : Path.Combine(contentRoot, file);
            if (path is null || !File.Exists(path))
            {
                missing.Report("font", file, path);
                continue;
            }
            var codepoints = TextShaping.Codepoints;
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font))
            {
                missing.Report("font", file, path);
                continue;
            }
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _font = font;
            _ownsFont = true;
            break;
        }
    }

    public unsafe void Draw(TextLabel label, SceneObject obj)
    {
        var shaped = Shape(label);
        if (shaped.Codepoints.Length == 0) return;
        var (x, y, w, h) = obj.WorldRect;
        float size = label.FontSize * MathF.Abs(obj.WorldScale.Y);
        if (size <= 0) return;
        var measured = shaped.SizeAtBase * (size / _font.BaseSize);
        float left = label.Align switch
        {
            TextAlign.Left => x,
            TextAlign.Right => x + w - measured.X,
            _ => x + (w - measured.X) / 2f,
        };
        float top = y + (h - measured.Y) / 2f;
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        var color = label.Color.ToRaylib();

        // Drawn about the object's centre so a rotated label turns with its rectangle.
        Rlgl.PushMatrix();
        Rlgl.Translatef(centre.X, centre.Y, 0);
        Rlgl.Rotatef(obj.Rotation, 0, 0, 1);
        var at = new Vector2(left - centre.X, top - centre.Y);
        float spacing = SpacingAtBase * size / _font.BaseSize;
        fixed (int* codepoints = shaped.Codepoints)
        {
            Raylib.DrawTextCodepoints(_font, codepoints, shaped.Codepoints.Length, at, size, spacing, color);
            // Bold is a second pass a hair to the side.
            if (label.Style == TextStyle.Bold)
                Raylib.DrawTextCodepoints(_font, codepoints, shaped.Codepoints.Length, at + new Vector2(MathF.Max(1f, size / 32f), 0), size, spacing, color);
        }
        Rlgl.PopMatrix();
    }

    private Shaped Shape(TextLabel label)
    {
        var shaped = _shaped.GetOrCreateValue(label);
        if (shaped.Version == label.Version) return shaped;
        shaped.Version = label.Version;
        var display = TextShaping.ToDisplay(label.Text);
        var codepoints = new List<int>(display.Length);
        foreach (var rune in display.EnumerateRunes()) codepoints.Add(rune.Value);
        shaped.Codepoints = codepoints.ToArray();
        shaped.SizeAtBase = display.Length == 0 ? Vector2.Zero : Raylib.MeasureTextEx(_font, display, _font.BaseSize, SpacingAtBase);
        return shaped;
    }

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
    }
}
