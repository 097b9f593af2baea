using Huruf.Engine.Audio;
using Huruf.Engine.Core;

namespace Huruf.Game.Level;

/// <summary>
/// The one controller that lives for the whole run: the chosen stage, the two sound switches and
/// the ambience index. The first one created is kept across scene loads; a later one destroys its
/// own object.
/// </summary>
public sealed class Controller : Component
{
    private static Controller? Instance;

    public static bool SoundCamera;
    public static bool SoundClicks;
    public static int indexAnbienceSounds;

    /// <summary>The chosen stage, 1 to 4; starts with the scene's value and is never saved.</summary>
    public int Stage = 1;

    internal static Controller? Kept => Instance;

    protected override void Created()
    {
        if (Instance is null || !Instance.Exists)
        {
            Instance = this;
            Engine.KeepAcrossLoads(Owner);
        }
        else
        {
            Engine.Destroy(Owner);
        }
    }

    protected override void Started()
    {
        SoundCamera = true;
        SoundClicks = true;
    }

    protected override void Frame()
    {
        var camera = Engine.FindWithTag(Tags.MainCamera);
        var source = camera?.GetComponent<AudioSource>();
        if (source is not null) source.Enabled = SoundCamera;
    }
}
