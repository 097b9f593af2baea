using System.Runtime.InteropServices;

namespace Huruf.Desktop.Rendering;

/// <summary>A frame's draw commands, in order, in a buffer reused from frame to frame so a steady game allocates nothing.</summary>
internal sealed class FrameCommands
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = command;
    }

    /// <summary>True when both frames hold the same commands, bit for bit.</summary>
    public bool SameAs(FrameCommands other) =>
        MemoryMarshal.AsBytes(Items).SequenceEqual(MemoryMarshal.AsBytes(other.Items));
}
