namespace Huruf.Desktop.Assets;

/// <summary>
/// A kind of content file raylib parses natively: its name in messages, the largest file taken (far above any
/// real one, so a huge file costs a refusal, not the memory) and the structural check it must pass first.
/// </summary>
internal sealed record AssetKind(string Name, int MaxBytes, Func<byte[], string?> Problem)
{
    // The shipped fonts are under 1 MiB.
    public static readonly AssetKind Font = new("font", 16 << 20, TrueTypeCheck.Problem);

    // The largest shipped sprite is some 300 KiB.
    public static readonly AssetKind Sprite = new("sprite", 16 << 20, b => PngCheck.Problem(b));

    // The longest shipped sound is some 350 KiB.
    public static readonly AssetKind Sound = new("sound", 32 << 20, b => WavCheck.Problem(b));
}
