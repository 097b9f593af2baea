namespace Huruf.Desktop.Rendering;

/// <summary>
/// The one place the renderer asks how a label looks on screen and which font draws it. Until the
/// Arabic shaper and font are in, labels are drawn as stored, in raylib's built-in Latin font.
/// </summary>
internal static class TextShaping
{
    public static string ToDisplay(string logical) => logical;

    /// <summary>Font files relative to the content folder; empty means the built-in font.</summary>
    public static IReadOnlyList<string> FontFiles => [];

    public static int[] Codepoints => [];
}
