using Huruf.Engine.Audio;
using Huruf.Engine.UI;

namespace Huruf.Engine.Core;

/// <summary>Sprites and clips by resource name. The same name always gives the same instance.</summary>
public sealed class Resources
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    public Sprite Sprite(string name)
    {
        if (!_sprites.TryGetValue(name, out var sprite)) _sprites[name] = sprite = new Sprite(name);
        return sprite;
    }

    public AudioClip Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip)) _clips[name] = clip = new AudioClip(name);
        return clip;
    }
}
