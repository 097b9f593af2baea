using Huruf.Engine.Ads;
using Huruf.Engine.Core;
using Huruf.Engine.Device;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;

namespace Huruf.Game;

/// <summary>Settings a host passes when it boots the game.</summary>
public sealed record GameOptions
{
    public string FirstScene { get; init; } = SceneNames.Menu;

    /// <summary>
    /// Unknown method names in delayed calls and animation events, and throws inside timed sequences and
    /// delayed calls, fail the frame (tests) or are reported on <see cref="Errors"/> while play goes on (app).
    /// </summary>
    public bool Strict { get; init; } = true;

    /// <summary>Where the game's messages go: the host's error writer.</summary>
    public TextWriter Errors { get; init; } = TextWriter.Null;

    /// <summary>Keep the sound log that tests read.</summary>
    public bool RecordSounds { get; init; }

    /// <summary>Whether the simulated ad networks have ads to show (--ads fill|nofill).</summary>
    public bool AdsFill { get; init; } = true;

    /// <summary>Levels and settings to build the scenes from; null reads the content folder.</summary>
    public Scenes.GameContent? Content { get; init; }

    /// <summary>How long, in real seconds, a simulated ad takes to load.</summary>
    public float AdFillDelay { get; init; } = 1.0f;
}

/// <summary>Boots the game: a fresh app start with every scene registered.</summary>
public static class GameApp
{
    public static GameEngine Boot(KeyValueStore store, IClock clock, IDeviceServices device, GameOptions options)
    {
        AppStatics.Reset(typeof(GameApp).Assembly);
        var engine = new GameEngine(store, clock, device, options.Errors);
        engine.Faults.Strict = options.Strict;
        engine.Audio.RecordLog = options.RecordSounds;
        engine.Pointer.Area = (System.Numerics.Vector2.Zero, new System.Numerics.Vector2(Scenes.SceneCatalog.CanvasWidth, Scenes.SceneCatalog.CanvasHeight));
        var content = options.Content ?? Scenes.GameContent.Load();
        // The ad managers read their identifiers from here when they are created.
        engine.Services.Set(content.Ads);
        AdNetworks.Install(engine, new AdSupply { Fills = options.AdsFill, FillDelaySeconds = options.AdFillDelay },
            content.Ads.SecondNetwork.Placements());
        Scenes.SceneCatalog.RegisterAll(engine, content);
        engine.Boot(options.FirstScene);
        return engine;
    }
}
