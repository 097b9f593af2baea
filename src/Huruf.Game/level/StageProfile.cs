using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.Timing;
using Huruf.Engine.UI;
using Huruf.Game.Scenes;

namespace Huruf.Game.Level;

/// <summary>
/// What differs by stage, in one place: the answer counts a level may have, the store key of the
/// level to play next, the revealed cell's sprite and the check's timing, the tiles' look and rest
/// scale, and which letter distributor the play scene carries. Stages 1 and 2 have levels; every
/// other stage (the stage screen offers 3 and 4) takes <see cref="None"/>: no check, no distributor,
/// no level key, tiles at full size in stage 1's colours.
/// </summary>
public sealed class StageProfile
{
    public static readonly StageProfile One = new()
    {
        Stage = 1,
        LevelIndexKey = StoreKeys.Game1,
        MinAnswers = 3,
        MaxAnswers = 15,
        RevealedSprite = "btnn",
        TileRestScale = new Vector3(1f, 1f, 0f),
        CaptionLook = (Rgba.Black, TextStyle.Normal),
        AddDistributor = o => o.AddComponent<Dmas>(),
        FindDistributor = e => e.FindFirst<Dmas>(),
        AnswerCheck = lc => lc.WaitStage1(),
    };

    public static readonly StageProfile Two = new()
    {
        Stage = 2,
        LevelIndexKey = StoreKeys.Game2,
        MinAnswers = 3,
        MaxAnswers = 30,
        RevealedSprite = "btnn2",
        TileRestScale = new Vector3(0.9f, 0.9f, 0f),
        TileBuildScale = new Vector3(0.9f, 0.9f, 0f),
        TileColour = Palette.Teal,
        LetterColour = Rgba.White,
        LevelPlateColour = Palette.Teal,
        CaptionLook = (Rgba.White, TextStyle.Bold),
        AddDistributor = o => o.AddComponent<Dmas2>(),
        FindDistributor = e => e.FindFirst<Dmas2>(),
        AnswerCheck = lc => lc.WaitStage2(),
    };

    /// <summary>
    /// A stage without levels of its own. A level file written for it is held only to what the grid
    /// can build.
    /// </summary>
    public static readonly StageProfile None = new()
    {
        Stage = 0,
        MinAnswers = LevelsController.MinGridAnswers,
        MaxAnswers = LevelsController.MaxGridAnswers,
        TileRestScale = new Vector3(1f, 1f, 0f),
    };

    public static StageProfile For(int stage) => stage switch
    {
        1 => One,
        2 => Two,
        _ => None,
    };

    /// <summary>1 or 2; 0 for <see cref="None"/>.</summary>
    public int Stage { get; private init; }

    /// <summary>Whether the level logic plays this stage: its check, its distributor, its level progress.</summary>
    public bool HasLevels => LevelIndexKey is not null;

    /// <summary>The store key of the index of the stage's level to play next.</summary>
    public string? LevelIndexKey { get; private init; }

    /// <summary>Answer counts a level may have: the loader refuses others, the check runs only its closing steps for them.</summary>
    public int MinAnswers { get; private init; }

    public int MaxAnswers { get; private init; }

    /// <summary>The sprite a revealed answer cell takes.</summary>
    public string RevealedSprite { get; private init; } = "";

    /// <summary>Game time after each revealed cell.</summary>
    public float CellRevealDelay { get; private init; } = 0.1f;

    /// <summary>Game time from a check that finds the level complete to its level end.</summary>
    public float LevelEndDelay { get; private init; } = 1.0f;

    /// <summary>The local scale a selected tile returns to on release.</summary>
    public Vector3 TileRestScale { get; private init; }

    /// <summary>The local scale a tile is built with, when not the default.</summary>
    public Vector3? TileBuildScale { get; private init; }

    public Rgba TileColour { get; private init; } = Rgba.White;

    public Rgba LetterColour { get; private init; } = Palette.Ink;

    public Rgba LevelPlateColour { get; private init; } = Rgba.White;

    /// <summary>The colour and style the level caption takes; none leaves it as built.</summary>
    public (Rgba Colour, TextStyle Style)? CaptionLook { get; private init; }

    /// <summary>Adds the stage's letter distributor to a scene object; none for a stage without levels.</summary>
    public Func<SceneObject, LetterDistributor>? AddDistributor { get; private init; }

    /// <summary>The stage's answer check (its timed sequence); none for a stage without levels.</summary>
    public Func<LevelsController, IEnumerator<Wait?>>? AnswerCheck { get; private init; }

    /// <summary>Finds the stage's letter distributor, by its own type, in the scene.</summary>
    public Func<GameEngine, LetterDistributor?> FindDistributor { get; private init; } = _ => null;
}
