using Huruf.Desktop.Assets;
using Raylib_cs;

namespace Huruf.Desktop.Rendering;

/// <summary>A loaded sprite: its texture, and whether every pixel of it is fully opaque.</summary>
internal readonly record struct SpriteTexture(Texture2D Texture, bool Opaque);

/// <summary>Sprite textures by name, loaded once from content/sprites/NAME.png with bilinear filtering.</summary>
internal sealed class SpriteCache(string spritesDir, ContentFiles files) : IDisposable
{
    private readonly Dictionary<string, SpriteTexture?> _textures = new(StringComparer.Ordinal);

    public SpriteTexture? Get(string name)
    {
        if (_textures.TryGetValue(name, out var cached)) return cached;
        var texture = Load(name);
        _textures[name] = texture;
        return texture;
    }

    /// <summary>Takes sprites decoded ahead (see <see cref="Decode"/>): uploads them, and frees the images.</summary>
    public void Adopt(IEnumerable<(string Name, Image? Image)> decoded)
    {
        foreach (var (name, image) in decoded)
        {
            if (!_textures.ContainsKey(name)) _textures[name] = image is { } img ? Upload(img) : null;
            else if (image is { } extra) Raylib.UnloadImage(extra);
        }
    }

    /// <summary>The sprite's image, decoded from its file; needs no window, so it may run on another thread.</summary>
    public static Image? Decode(string spritesDir, string name, ContentFiles files) =>
        files.Load(AssetKind.Sprite, name, Path.Combine(spritesDir, name + ".png"), png => Raylib.LoadImageFromMemory(".png", png), i => Raylib.IsImageValid(i));

    private SpriteTexture? Load(string name) => Decode(spritesDir, name, files) is { } img ? Upload(img) : null;

    // Makes the texture and frees the image.
    private static SpriteTexture? Upload(Image image)
    {
        try
        {
            var texture = Raylib.LoadTextureFromImage(image);
            if (!Raylib.IsTextureValid(texture)) return null;
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new SpriteTexture(texture, IsOpaque(image));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static unsafe bool IsOpaque(Image image)
    {
        switch (image.Format)
        {
            case PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR5G6B5:
                return true;
            case PixelFormat.UncompressedR8G8B8A8:
                var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                for (int i = 3; i < bytes.Length; i += 4)
                    if (bytes[i] != 255) return false;
                return true;
            default:
                return false;
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } t) Raylib.UnloadTexture(t.Texture);
        _textures.Clear();
    }
}
