using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.Timing;

namespace Huruf.Game.Level;

/// <summary>
/// Puts the current level's letters on the tiles and the letter slots, and runs the shuffle: the
/// tiles gather at <see cref="Senter"/>, then land one by one on their slots showing the letters of
/// one of five fixed orders, used in a fixed cycle. All waits are in real time, so the shuffle keeps
/// its pace whatever the game's time scale.
/// </summary>
public abstract class LetterDistributor : Component
{
    public const float GatherStep = 0.1f;
    public const float GatherPause = 0.2f;
    public const float LandStep = 0.1f;

    // Tile indexes into Kalima for each of the five shuffles, for 3 and for 4 tiles.
    private static readonly int[][] Shuffles3 = { new[] { 0, 2, 1 }, new[] { 1, 0, 2 }, new[] { 1, 2, 0 }, new[] { 2, 0, 1 }, new[] { 2, 1, 0 } };
    private static readonly int[][] Shuffles4 = { new[] { 0, 2, 1, 3 }, new[] { 1, 0, 3, 2 }, new[] { 3, 2, 1, 0 }, new[] { 2, 0, 1, 3 }, new[] { 2, 3, 0, 1 } };

    private LevelsController? levelsController;
    public SceneObject[] objects = Array.Empty<SceneObject>();
    public SceneObject[] CharacterAnimator = Array.Empty<SceneObject>();
    public SceneObject? Senter;
    private AudioSource? source;
    public AudioClip? jat;
    public AudioClip? Mchat;
    public int indexer;
    public List<string> charactersRdm1 = new();
    public List<string> charactersRdm2 = new();
    public List<string> charactersRdm3 = new();
    public List<string> charactersRdm4 = new();
    public List<string> charactersRdm5 = new();

    /// <summary>Whether the start step ends with a distribution (stage 1 does, stage 2 does not).</summary>
    protected abstract bool DistributesWhenStarted { get; }

    protected override void Started()
    {
        levelsController = Engine.FindFirst<LevelsController>();
        source = GetComponent<AudioSource>();
        indexer = -1;
        objects = Engine.FindAllWithTag(Tags.Tile).ToArray();
        if (DistributesWhenStarted) distributeurCharacters();
    }

    protected override void Frame()
    {
        if (source is not null) source.Enabled = Controller.SoundClicks;
    }

    private string Kalima => (levelsController ??= Engine.FindFirst<LevelsController>())?.CurrentRecord?.Kalima ?? "";

    /// <summary>Writes the letters in the level's order onto tiles and slots and rebuilds the shuffle lists.</summary>
    public void distributeurCharacters()
    {
        charactersRdm1 = new List<string>();
        charactersRdm2 = new List<string>();
        charactersRdm3 = new List<string>();
        charactersRdm4 = new List<string>();
        charactersRdm5 = new List<string>();
        for (int i = 0; i < objects.Length; i++)
        {
            var letter = LetterAt(i);
            // A level with fewer letters than tiles leaves the extra tiles as they are.
            if (letter is null) continue;
            SetLabel(objects[i], letter);
            if (i < CharacterAnimator.Length) SetLabel(CharacterAnimator[i], letter);
        }
        var table = objects.Length switch { 3 => Shuffles3, 4 => Shuffles4, _ => null };
        // Without a letter for every tile a shuffle would blank some tile: such a level keeps its letters.
        if (table is null || Kalima.Length < objects.Length) return;
        for (int s = 0; s < table.Length; s++)
            foreach (var index in table[s])
                ShuffleList(s)!.Add(LetterAt(index)!);
    }

    /// <summary>The shuffle list that an <see cref="indexer"/> value selects: 0 is charactersRdm1 ... 4 is charactersRdm5.</summary>
    private List<string>? ShuffleList(int index) => index switch
    {
        0 => charactersRdm1,
        1 => charactersRdm2,
        2 => charactersRdm3,
        3 => charactersRdm4,
        4 => charactersRdm5,
        _ => null,
    };

    private string? LetterAt(int index)
    {
        var kalima = Kalima;
        return index < kalima.Length ? Labels.Letter(kalima[index]) : null;
    }

    private static void SetLabel(SceneObject? obj, string text)
    {
        var label = Labels.ForWriting(obj);
        if (label is not null) label.Text = text;
    }

    /// <summary>The shuffle button.</summary>
    public void Dmasha()
    {
        distributeurCharacters();
        indexer = indexer >= 4 ? 0 : indexer + 1;
        StartSequence(Wait1());
    }

    /// <summary>Gathering: each tile moves to the centre, 0.1 s apart; then a pause and the landing.</summary>
    public IEnumerator<Wait?> Wait1()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            if (Senter is not null) objects[i].Position = Senter.Position;
            if (Controller.SoundClicks) source?.PlayOneShot(Mchat);
            yield return Wait.Real(GatherStep);
        }
        yield return Wait.Real(GatherPause);
        StartSequence(Wait2());
    }

    /// <summary>Landing: tile i lands on slot i with the letter of the current shuffle and takes the slot's number.</summary>
    public IEnumerator<Wait?> Wait2()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            var list = ShuffleList(indexer);
            var tile = objects[i];
            var slot = i < CharacterAnimator.Length ? CharacterAnimator[i] : null;
            // A level whose tile count has no shuffle table keeps each tile's letter as it is.
            var tileLabel = Labels.ForWriting(tile);
            if (list is not null && i < list.Count && tileLabel is not null) tileLabel.Text = list[i];
            if (slot is not null)
            {
                tile.Position = slot.Position;
                if (tile.GetComponent<onmouve4>() is { } t && slot.GetComponent<TranslateScripte4>() is { } number)
                    t.Number = number.Number;
                if (tileLabel is not null) SetLabel(slot, tileLabel.Text);
            }
            if (Controller.SoundClicks) source?.PlayOneShot(jat);
            yield return Wait.Real(LandStep);
        }
    }
}

/// <summary>The letter distributor of stage 1.</summary>
public sealed class Dmas : LetterDistributor
{
    protected override bool DistributesWhenStarted => true;
}

/// <summary>The letter distributor of stage 2.</summary>
public sealed class Dmas2 : LetterDistributor
{
    protected override bool DistributesWhenStarted => false;
}

/// <summary>A letter slot's number, which a tile takes over when it lands on the slot.</summary>
public sealed class TranslateScripte4 : Component
{
    public int Number;
}
