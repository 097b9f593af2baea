/*
 * Checks the recorded list of draw commands that lets one frame be compared with another. SameAs
 * must see a difference in any field or in the number of commands, and it can rely on raw bytes
 * only while DrawCommand has no padding. The tests build the same small frame through Frame, then
 * alter one thing at a time.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Huruf.Desktop.Rendering;
using Raylib_cs;

namespace Huruf.Tests.Desktop;

public class FrameCommandsTests
{
    [Fact]
    public void A_command_has_no_padding_so_equal_bytes_mean_equal_fields()
    {
        // The field sizes add up to 4 + 20 + 12 + 32 + 8 + 4 + 4 = 84 bytes. A new field must be
        // added to this sum, and padding would make the struct larger than it.
        int fields = sizeof(int) + Unsafe.SizeOf<Texture2D>() + 3 * sizeof(int) + 2 * Unsafe.SizeOf<Rectangle>()
            + Unsafe.SizeOf<Vector2>() + sizeof(float) + Unsafe.SizeOf<Color>();
        Assert.Equal(fields, Unsafe.SizeOf<DrawCommand>());
    }

    public static TheoryData<string> Changes => new() { "colour", "position", "rotation", "glyph", "count" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_a_command_makes_the_frames_differ(string change)
    {
        var shown = Frame();
        var next = Frame();
        Assert.True(next.SameAs(shown));

        // Refilling the same buffer also shows that reuse after Clear leaves nothing stale in the
        // comparison.
        next.Clear();
        foreach (var command in Frame().Items)
        {
            // A foreach variable is read-only, so the edit is made on a copy.
            var c = command;
            if (c.Kind == DrawKind.Glyph)
                switch (change)
                {
                    case "colour": c.Color = new Color(1, 2, 3, 254); break;
                    case "position": c.Dest.X += 0.5f; break;
                    case "rotation": c.Rotation = 1; break;
                    case "glyph": c.Codepoint++; break;
                }
            next.Add(c);
        }
        // The copied commands are unchanged in this case; only the extra one at the end can make
        // the frames differ.
        if (change == "count") next.Add(new DrawCommand { Kind = DrawKind.PopTransform });
        Assert.False(next.SameAs(shown));
    }

    [Fact]
    public void The_buffer_grows_past_its_first_size_and_keeps_every_command()
    {
        var frame = new FrameCommands();
        for (int i = 0; i < 1000; i++) frame.Add(new DrawCommand { Kind = DrawKind.Glyph, Codepoint = i });
        Assert.Equal(1000, frame.Count);
        Assert.Equal(999, frame.Items[999].Codepoint);
        // The old commands must not count after Clear, although 1000 had been stored.
        frame.Clear();
        Assert.True(frame.SameAs(new FrameCommands()));
    }

    /// <summary>
    /// Holds a single glyph, so each change above touches exactly one command. Each call builds a
    /// new buffer with equal contents.
    /// </summary>
    private static FrameCommands Frame()
    {
        var frame = new FrameCommands();
        frame.Add(new DrawCommand { Kind = DrawKind.Rectangle, Dest = new Rectangle(0, 0, 720, 1280), Color = new Color(1, 2, 3, 255) });
        frame.Add(new DrawCommand { Kind = DrawKind.PushTransform, Origin = new Vector2(360, 640) });
        frame.Add(new DrawCommand { Kind = DrawKind.Glyph, Codepoint = 'ب', Dest = new Rectangle(10, 20, 40, 0), Color = new Color(9, 9, 9, 255) });
        frame.Add(new DrawCommand { Kind = DrawKind.PopTransform });
        return frame;
    }
}
