using Huruf.Engine.Core;

namespace Huruf.Engine.UI;

public enum ImageType { Simple, Sliced }

/// <summary>A sprite (or a plain colour when none is set) filling the object's rectangle.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Whether the image stops the pointer from reaching widgets beneath it.</summary>
    public bool BlocksPointer { get; set; } = true;
}
