using Raylib_cs;

namespace Huruf.Desktop.Rendering;

/// <summary>Sprite textures by name, loaded once from content/sprites/NAME.png with bilinear filtering.</summary>
internal sealed class SpriteCache(string spritesDir, ContentFiles files) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string name)
    {
        if (_textures.TryGetValue(name, out var cached)) return cached;
        var texture = Load(name);
        _textures[name] = texture;
        return texture;
    }

    private Texture2D? Load(string name)
    {
        var path = Path.Combine(spritesDir, name + ".png");
        var texture = files.Load("sprite", name, path, Raylib.LoadTexture, t => Raylib.IsTextureValid(t));
        if (texture is { } t) Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } t) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
