using Huruf.Desktop.Text;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Scenes;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// What the first frame needs that takes no GL: the fonts' glyphs rasterised and packed, and the first scene's
/// sprites decoded. Made on a worker while the window opens; the window uploads it.
/// </summary>
internal sealed class PreparedAssets
{
    public required FontSet.Prepared Fonts { get; init; }

    /// <summary>The sprites the first scene shows, decoded (null: missing or unreadable, reported already).</summary>
    public required IReadOnlyList<(string Name, Image? Image)> Sprites { get; init; }

    /// <param name="engine">The booted game, its first scene built.</param>
    /// <param name="content">The content the game booted with.</param>
    /// <param name="contentRoot">The content folder <paramref name="content"/> was read from; the fonts and sprites are there.</param>
    /// <param name="errors">Where a missing or unreadable file is reported.</param>
    public static PreparedAssets Prepare(GameEngine engine, GameContent content, string contentRoot, TextWriter errors) => new()
    {
        Fonts = FontSet.Prepare(contentRoot, errors, ContentText.Of(content)),
        Sprites = DecodeShown(engine, Path.Combine(contentRoot, ContentPaths.SpritesFolder), new ContentFiles(errors)),
    };

    private static List<(string, Image?)> DecodeShown(GameEngine engine, string spritesDir, ContentFiles files)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var obj in engine.ActiveObjects())
        {
            foreach (var image in obj.GetComponents<Huruf.Engine.UI.Image>())
            {
                if (image.Enabled && image.Sprite is { } sprite) names.Add(sprite.Name);
            }
        }
        var decoded = new List<(string, Image?)>();
        foreach (var name in names) decoded.Add((name, SpriteCache.Decode(spritesDir, name, files)));
        return decoded;
    }
}
