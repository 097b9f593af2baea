using System.Diagnostics.CodeAnalysis;
using Huruf.Engine.Ads;
using Huruf.Engine.Ads.Mobile;
using Huruf.Engine.Ads.Video;
using Huruf.Game.Ads;
using Huruf.Testing;

namespace Huruf.Tests.Ads;

/// <summary>
/// The real game, headless, with the fill of each ad network chosen before the first frame.
/// Each frame waits for the mobile network's event thread, so what it raised during a frame is
/// in the manager's queue for the next one.
/// </summary>
internal sealed class AdsHost : IDisposable
{
    public const float FillDelay = 0.1f;

    private AdsHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public MobileAdNetwork Mobile => Host.Engine.Services.Require<MobileAdNetwork>();
    public VideoAdNetwork Video => Host.Engine.Services.Require<VideoAdNetwork>();
    public AdScreen Screen => Host.Engine.Services.Require<AdScreen>();
    [SuppressMessage("Performance", "CA1822", Justification = "read as ads.Manager beside the host's networks, though the game keeps it in a static")]
    public AdManager Manager => AdManager.instance!;
    public RewardedVideoAd Rewarded => Mobile.SharedRewardedVideo;

    /// <summary>Boots a scene and, unless told otherwise, lets every first load finish.</summary>
    public static AdsHost Boot(string scene, bool mobileFills = true, bool videoFills = true, float fillDelay = FillDelay, bool settle = true)
    {
        var ads = new AdsHost(HeadlessHost.Boot(scene));
        ads.Mobile.Supply.Fills = mobileFills;
        ads.Mobile.Supply.FillDelaySeconds = fillDelay;
        ads.Video.Supply.Fills = videoFills;
        ads.Video.Supply.FillDelaySeconds = fillDelay;
        if (settle) ads.Run(fillDelay + 0.1f);
        return ads;
    }

    /// <summary>Lets every first load finish, as <see cref="Boot"/> does unless told otherwise.</summary>
    public AdsHost Settled(float fillDelay = FillDelay)
    {
        Run(fillDelay + 0.1f);
        return this;
    }

    public void Frames(int count = 1) => Host.StepSettled(count);

    public void Run(float seconds) => Frames((int)Math.Ceiling(seconds / HeadlessHost.DefaultFrame));

    /// <summary>Lets queued events reach the manager and its work run, without time for new loads to finish.</summary>
    public void Settle() => Frames(2);

    public void Dispose() => Host.Dispose();
}
