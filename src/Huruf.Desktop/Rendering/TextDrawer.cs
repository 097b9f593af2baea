using System.Numerics;
using System.Runtime.CompilerServices;
using Huruf.Desktop.Text;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Raylib_cs;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// Lays out text labels in their object's rectangle, shaped for display, as glyph draw commands. Each label's glyph layout is
/// kept until its text changes, so drawing a steady scene allocates nothing.
/// </summary>
internal sealed class TextDrawer(FontSet fonts)
{
    private sealed class Layout
    {
        public int Version = -1;
        public int[] Codepoints = [];
        public byte[] Fonts = [];
        public float[] X = [];
        public float Width;
    }

    private readonly ConditionalWeakTable<TextLabel, Layout> _layouts = new();
    // The host's own strings (overlays): few, and mostly fixed.
    private readonly Dictionary<string, Layout> _strings = new();
    private readonly FrameCommands _scratch = new();

    /// <summary>Draws a string of the host's own, centred in the rectangle, in the game's fonts.</summary>
    public void Draw(string text, Rectangle rect, float size, Color color, bool bold = false)
    {
        if (!_strings.TryGetValue(text, out var layout))
        {
            layout = new Layout();
            Fill(layout, text);
            // A counting label makes a new string a second; drop them all now and then.
            if (_strings.Count > 256) _strings.Clear();
            _strings[text] = layout;
        }
        if (layout.Codepoints.Length == 0 || size <= 0) return;
        float scale = size / fonts.BaseSize;
        var origin = new Vector2(rect.X + (rect.Width - layout.Width * scale) / 2f, rect.Y + (rect.Height - size) / 2f);
        _scratch.Clear();
        AddText(_scratch, layout, origin, size, scale, color, bold);
        foreach (ref readonly var glyph in _scratch.Items) Play(glyph);
    }

    public void Record(TextLabel label, SceneObject obj, FrameCommands frame)
    {
        var layout = LayoutOf(label);
        if (layout.Codepoints.Length == 0) return;
        float size = label.FontSize * MathF.Abs(obj.WorldScale.Y);
        if (size <= 0) return;
        float scale = size / fonts.BaseSize;
        var (x, y, w, h) = obj.WorldRect;
        float width = layout.Width * scale;
        float left = label.Align switch
        {
            TextAlign.Left => x,
            TextAlign.Right => x + w - width,
            _ => x + (w - width) / 2f,
        };
        float top = y + (h - size) / 2f;
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        var color = label.Color.ToRaylib();

        // Drawn about the object's centre so a rotated label turns with its rectangle.
        frame.Add(new DrawCommand { Kind = DrawKind.PushTransform, Origin = centre, Rotation = obj.Rotation });
        var origin = new Vector2(left - centre.X, top - centre.Y);
        AddText(frame, layout, origin, size, scale, color, label.Style == TextStyle.Bold);
        frame.Add(new DrawCommand { Kind = DrawKind.PopTransform });
    }

    private static void AddText(FrameCommands frame, Layout layout, Vector2 origin, float size, float scale, Color color, bool bold)
    {
        AddGlyphs(frame, layout, origin, size, scale, color);
        // Bold is a second pass a hair to the side.
        if (bold) AddGlyphs(frame, layout, origin + new Vector2(MathF.Max(1f, size / 32f), 0), size, scale, color);
    }

    /// <summary>Makes the draw calls of a text command that <see cref="Record"/> added.</summary>
    public void Play(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.PushTransform:
                Rlgl.PushMatrix();
                Rlgl.Translatef(command.Origin.X, command.Origin.Y, 0);
                Rlgl.Rotatef(command.Rotation, 0, 0, 1);
                break;
            case DrawKind.PopTransform:
                Rlgl.PopMatrix();
                break;
            case DrawKind.Glyph:
                Raylib.DrawTextCodepoint(fonts[command.Font], command.Codepoint, new Vector2(command.Dest.X, command.Dest.Y), command.Dest.Width, command.Color);
                break;
        }
    }

    private static void AddGlyphs(FrameCommands frame, Layout layout, Vector2 origin, float size, float scale, Color color)
    {
        for (int i = 0; i < layout.Codepoints.Length; i++)
        {
            int cp = layout.Codepoints[i];
            if (cp == ' ') continue;
            var at = origin + new Vector2(layout.X[i] * scale, 0);
            frame.Add(new DrawCommand { Kind = DrawKind.Glyph, Font = layout.Fonts[i], Codepoint = cp, Dest = new Rectangle(at.X, at.Y, size, 0), Color = color });
        }
    }

    private Layout LayoutOf(TextLabel label)
    {
        var layout = _layouts.GetOrCreateValue(label);
        if (layout.Version == label.Version) return layout;
        layout.Version = label.Version;
        Fill(layout, label.Text);
        return layout;
    }

    private void Fill(Layout layout, string text)
    {
        var display = ArabicShaper.ToDisplay(text);
        var codepoints = new List<int>(display.Length);
        foreach (var rune in display.EnumerateRunes()) codepoints.Add(rune.Value);
        int n = codepoints.Count;
        layout.Codepoints = [.. codepoints];
        layout.Fonts = new byte[n];
        layout.X = new float[n];
        var files = FontFiles.ForText(codepoints);
        float pen = 0;
        for (int i = 0; i < n; i++)
        {
            var (font, advance) = fonts.Glyph(layout.Codepoints[i], files[i]);
            layout.Fonts[i] = (byte)font;
            layout.X[i] = pen;
            pen += advance;
        }
        layout.Width = pen;
    }
}
