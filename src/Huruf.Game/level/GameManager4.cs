using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.Timing;

namespace Huruf.Game.Level;

/// <summary>
/// The level record on each level object: the authored answers, letters and tiles, and which
/// answers are found. When first shown it labels its tiles and reveals them one by one.
/// </summary>
public sealed class GameManager4 : Component
{
    public const float TileRevealDelay = 0.04f;

    public string[] ReversedAnswer = Array.Empty<string>();
    public string Kalima = "";
    public bool[] BoolNormaleAnswer = Array.Empty<bool>();
    public int kamBool;
    public SceneObject[] OgjectToMouve = Array.Empty<SceneObject>();
    private AudioSource? source;
    public AudioClip? CharacterSound;
    private Controller? controller;
    private LetterDistributor? distributor;
    private StageProfile distributorStage = StageProfile.None;

    protected override void Created()
    {
        controller = Engine.FindFirst<Controller>();
        var profile = StageProfile.For(controller?.Stage ?? 0);
        if (!profile.HasLevels) return;
        distributor = profile.FindDistributor(Engine);
        distributorStage = profile;
        if (distributor is not null) distributor.objects = OgjectToMouve;
    }

    protected override void Started()
    {
        source = GetComponent<AudioSource>();
        SetupNormaleAnswers();
        for (int i = 0; i < OgjectToMouve.Length && i < Kalima.Length; i++)
        {
            var label = Labels.ForWriting(OgjectToMouve[i]);
            if (label is not null) label.Text = Labels.Letter(Kalima[i]);
        }
        StartSequence(Wait());
    }

    public void SetupNormaleAnswers() => BoolNormaleAnswer = new bool[ReversedAnswer.Length];

    /// <summary>The tile reveal: tiles appear 0.04 s apart, then a sound and a distribution.</summary>
    public IEnumerator<Wait?> Wait()
    {
        for (int i = 0; i < OgjectToMouve.Length; i++)
        {
            OgjectToMouve[i].SetActive(true);
            yield return global::Huruf.Engine.Timing.Wait.Game(TileRevealDelay);
        }
        if (Controller.SoundClicks) source?.PlayOneShot(CharacterSound);
        var profile = StageProfile.For(controller?.Stage ?? 0);
        // The distributor found at creation serves only the stage it was found for.
        if (profile.HasLevels && profile == distributorStage) distributor?.distributeurCharacters();
    }
}
