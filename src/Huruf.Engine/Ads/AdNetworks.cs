using Huruf.Engine.Ads.Mobile;
using Huruf.Engine.Ads.Video;
using Huruf.Engine.Core;

namespace Huruf.Engine.Ads;

/// <summary>Puts the two simulated ad networks and their screen into an engine's services.</summary>
public static class AdNetworks
{
    public const string PumpObjectName = "AdNetworks";

    public static void Install(GameEngine engine, AdSupply supply, IEnumerable<VideoPlacement> placements)
    {
        var screen = new AdScreen();
        var mobile = new MobileAdNetwork(engine.Time, supply, screen, () => engine.FrameThreadId);
        // Each network fills on its own, so a test can empty one and keep the other.
        var video = new VideoAdNetwork(engine.Time, supply.Copy(), screen, placements);
        engine.Services.Set(screen);
        engine.Services.Set(mobile);
        engine.Services.Set(video);
        // Made before any scene, so its per-frame step runs ahead of the game's.
        var pump = engine.CreateObject(PumpObjectName);
        pump.AddComponent(new AdNetworkPump(screen, mobile, video));
        engine.KeepAcrossLoads(pump);
    }
}

/// <summary>Gives the networks their frame: the showing ad's time, due loads, queued callbacks.</summary>
internal sealed class AdNetworkPump : Component
{
    private readonly AdScreen _screen;
    private readonly MobileAdNetwork _mobile;
    private readonly VideoAdNetwork _video;

    public AdNetworkPump(AdScreen screen, MobileAdNetwork mobile, VideoAdNetwork video)
    {
        _screen = screen;
        _mobile = mobile;
        _video = video;
    }

    protected internal override void Frame()
    {
        _screen.Advance(Time.RealDeltaTime);
        _mobile.Update();
        _video.Update();
    }
}
