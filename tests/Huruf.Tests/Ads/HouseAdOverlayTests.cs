/*
 * Tests the overlay that stands in for real ads in a window: the wording that HouseAdLayout gives
 * for a show, and which presses HouseAdOverlay takes from the game. Each test boots the game
 * through AdsHost and creates an overlay on its engine, which also keeps an ad up until it is
 * closed instead of letting it end by itself. Pointer events are passed straight to the overlay in
 * the engine's screen coordinates.
 */
using System.Numerics;
using Huruf.Desktop.Ads;
using Huruf.Engine.Ads;
using Huruf.Engine.UI;
using Huruf.Game;

namespace Huruf.Tests.Ads;

// The overlay's pointer handling and what it writes; its drawing needs a window.
public class HouseAdOverlayTests
{
    /// <summary>
    /// Gathers the overlay's wording for a show as it stands now; the hint, control label and
    /// countdown can change with time, so callers ask again after the ad has run out.
    /// </summary>
    private static IEnumerable<string> Texts(AdShow show) =>
        [HouseAdLayout.Badge, HouseAdLayout.BannerText, HouseAdLayout.Title(show), HouseAdLayout.Hint(show),
         HouseAdLayout.ControlLabel(show), HouseAdLayout.Countdown(show.RemainingSeconds)];

    private static void AssertArabicWithoutIdentifiers(AdShow show)
    {
        foreach (var text in Texts(show))
        {
            // The range is the Unicode Arabic block; one such letter is enough, since digits and
            // spaces may be mixed in.
            Assert.Contains(text, t => t is >= '\u0600' and <= '\u06FF');
            Assert.DoesNotContain(text, t => t is >= 'A' and <= 'Z' or >= 'a' and <= 'z');
            // The identifier is the first argument and the text searched is the second; swapped,
            // the check would pass for nearly any text.
            Assert.DoesNotContain(show.Unit, text);
            Assert.DoesNotContain(show.Network, text);
        }
    }

    [Fact]
    public void Every_ad_is_written_in_Arabic_marked_as_an_ad_and_shows_no_identifier()
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1);
        _ = new HouseAdOverlay(ads.Host.Engine); // as in a window: the ads stay up until closed
        ads.Manager.ShowtInterstitialAd();
        var interstitial = ads.Screen.Showing!;
        AssertArabicWithoutIdentifiers(interstitial);
        // Runs one second past the duration so that the remaining time has reached its end and the
        // finished wording is checked as well.
        ads.Run(interstitial.Duration + 1f);
        AssertArabicWithoutIdentifiers(interstitial);
        Assert.Equal("انتهى", HouseAdLayout.Countdown(interstitial.RemainingSeconds));
        // The interstitial has to be closed first, because the screen holds one show at a time and
        // the rewarded video needs it.
        interstitial.Close();
        ads.Settle();

        ads.Manager.ShowRewardedAd();
        var rewarded = ads.Screen.Showing!;
        Assert.Equal(AdFormat.RewardedVideo, rewarded.Format);
        AssertArabicWithoutIdentifiers(rewarded);
        ads.Run(rewarded.Duration + 1f);
        Assert.True(rewarded.HasEnded);
        AssertArabicWithoutIdentifiers(rewarded);
        Assert.Equal("إعلان", HouseAdLayout.Badge);
    }

    /// <summary>
    /// Worked out from the layout, so the presses still land on the control if it is moved or
    /// resized.
    /// </summary>
    private static readonly Vector2 ControlCentre = new(
        HouseAdLayout.Control.X + HouseAdLayout.Control.Width / 2, HouseAdLayout.Control.Y + HouseAdLayout.Control.Height / 2);

    /// <summary>
    /// The points bracket two edges of the strip: the left one lies between x 190 and 201, the top
    /// one between y 1220 and 1231.
    /// </summary>
    [Theory]
    [InlineData(360, 1255, true)]
    [InlineData(201, 1231, true)]
    [InlineData(190, 1255, false)]
    [InlineData(360, 1220, false)]
    public void The_banner_takes_the_pointer_only_over_its_strip(float x, float y, bool captured)
    {
        using var ads = AdsHost.Boot(SceneNames.Menu);
        var overlay = new HouseAdOverlay(ads.Host.Engine);

        Assert.Equal(captured, overlay.CapturesPointer(new Vector2(x, y)));
    }

    [Fact]
    public void Skipping_a_rewarded_video_with_the_control_pays_nothing_and_gives_the_game_back_the_pointer()
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1);
        var overlay = new HouseAdOverlay(ads.Host.Engine);
        ads.Manager.ShowRewardedAd();
        // The point is far from the control: a full-screen ad takes the pointer everywhere, so a
        // press cannot reach the game beneath it. The same point is free again once the ad is
        // gone.
        Assert.True(overlay.CapturesPointer(new Vector2(10, 10)));
        Assert.Equal("تخطي بلا مكافأة", HouseAdLayout.ControlLabel(ads.Screen.Showing!));

        // It takes a press and a release, both on the control, to close the ad.
        overlay.OnPointer(PointerKind.Press, ControlCentre);
        overlay.OnPointer(PointerKind.Release, ControlCentre);
        ads.Settle();

        Assert.Null(ads.Screen.Showing);
        Assert.False(overlay.CapturesPointer(new Vector2(10, 10)));
        Assert.Null(ads.Host.Engine.Find("PanelAddPoints"));
    }

    [Fact]
    public void In_a_window_an_interstitial_stays_until_its_control_unlocks_and_is_pressed()
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1);
        var overlay = new HouseAdOverlay(ads.Host.Engine);
        ads.Manager.ShowtInterstitialAd();
        var show = ads.Screen.Showing!;

        overlay.OnPointer(PointerKind.Press, ControlCentre);
        overlay.OnPointer(PointerKind.Release, ControlCentre);
        // No frame has run since the show began, so the control is still locked: the press and
        // release did nothing and the label still counts 2 seconds.
        Assert.Equal("تخطي بعد 2 ث", HouseAdLayout.ControlLabel(show));
        ads.Run(show.Duration + 1f);
        // The duration is over, yet the same show is up; running out of time only unlocks the
        // control here.
        Assert.Same(show, ads.Screen.Showing);
        Assert.Equal("إغلاق", HouseAdLayout.ControlLabel(show));

        // A press that began off the control does not close it.
        overlay.OnPointer(PointerKind.Press, new Vector2(10, 10));
        overlay.OnPointer(PointerKind.Release, ControlCentre);
        Assert.Same(show, ads.Screen.Showing);
        overlay.OnPointer(PointerKind.Press, ControlCentre);
        overlay.OnPointer(PointerKind.Release, ControlCentre);
        // Checked without running a frame, so the release itself must clear the screen.
        Assert.Null(ads.Screen.Showing);
    }
}
