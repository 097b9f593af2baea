using Huruf.Desktop.Text;
using Huruf.Game.Scenes;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// What the first frame needs that takes no GL: the fonts' glyphs rasterised and packed. Made on a worker
/// while the window opens; the window uploads it. (Decoding the first scene's sprites here too moved no
/// time off the first frame but raised the peak memory by some 5 MiB, so sprites load as they are drawn.)
/// </summary>
internal sealed class PreparedAssets
{
    public required FontSet.Prepared Fonts { get; init; }

    /// <param name="contentRoot">The content folder <paramref name="content"/> was read from; the fonts are there.</param>
    public static PreparedAssets Prepare(GameContent content, string contentRoot, TextWriter errors) =>
        new() { Fonts = FontSet.Prepare(contentRoot, errors, ContentText.Of(content)) };
}
