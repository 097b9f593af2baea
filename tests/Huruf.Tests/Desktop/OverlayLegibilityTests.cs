/*
 * Guards the readability of all text the overlays draw, without opening a window. A painter that
 * only records stands in for the real one while the ads and the link notice are driven through
 * their states. The test then checks each recorded line for its size in pixels at the smallest
 * window, its box against the canvas, and its height and measured width against the box.
 */
using Huruf.Desktop.Ads;
using Huruf.Desktop.Device;
using Huruf.Desktop.Hosting;
using Huruf.Desktop.Overlays;
using Huruf.Desktop.Text;
using Huruf.Engine.Timing;
using Huruf.Game;
using Huruf.Game.Scenes;
using Huruf.Tests.Ads;
using Huruf.Tests.Text;
using Raylib_cs;

namespace Huruf.Tests.Desktop;

// What the overlays draw over the scenes, recorded as the window would paint it.
public class OverlayLegibilityTests
{
    /// <summary>
    /// Keeps only the text calls. Shapes are ignored because the checks need nothing but each
    /// line's box, size and weight.
    /// </summary>
    private sealed class RecordingPainter : IOverlayPainter
    {
        public List<(string Text, CanvasRect Box, float Size, bool Bold)> Texts { get; } = new();

        public void Rectangle(CanvasRect rect, Color color)
        {
        }

        public void RoundedRectangle(CanvasRect rect, float roundness, Color fill, Color? outline = null, float thickness = 0)
        {
        }

        public void Text(string text, CanvasRect box, float size, Color color, bool bold = false) => Texts.Add((text, box, size, bold));
    }

    // Every state an overlay shows text in: the banner, an interstitial locked, unlocked and ended,
    // a rewarded video at its start and at its end, and the link notice with the shipped addresses.
    private static List<(string State, (string Text, CanvasRect Box, float Size, bool Bold) Line)> EveryOverlayText()
    {
        var drawn = new List<(string, (string, CanvasRect, float, bool))>();
        using var ads = AdsHost.Boot(SceneNames.Stage1);
        var painter = new RecordingPainter();
        var overlay = new HouseAdOverlay(ads.Host.Engine, painter);
        // Clears the painter before drawing, so lines are filed under the state that drew them. A
        // state that draws no text fails here; otherwise the legibility checks would pass over it
        // unnoticed.
        void Take(string state)
        {
            painter.Texts.Clear();
            overlay.Draw();
            Assert.NotEmpty(painter.Texts);
            drawn.AddRange(painter.Texts.Select(t => (state, t)));
        }
        Take("banner");
        ads.Manager.ShowtInterstitialAd();
        // Kept in a local because its duration and Close are needed through the following states.
        var interstitial = ads.Screen.Showing!;
        Take("interstitial, locked");
        // Half the duration lands between the locked start and the end. The full duration run
        // after it brings the total to one and a half, well past the end.
        ads.Run(interstitial.Duration / 2);
        Take("interstitial, skippable");
        ads.Run(interstitial.Duration);
        Take("interstitial, ended");
        // The interstitial is closed and the host settled before the rewarded video is asked for,
        // so that Showing then yields the new ad.
        interstitial.Close();
        ads.Settle();
        ads.Manager.ShowRewardedAd();
        var rewarded = ads.Screen.Showing!;
        Take("rewarded video");
        ads.Run(rewarded.Duration + 1f);
        Take("rewarded video, ended");

        var failures = new LinkFailures();
        var notice = new LinkNoticeOverlay(failures, new ManualClock(), painter);
        var settings = GameContent.Load().Settings;
        foreach (var url in new[] { settings.StorePage, settings.PrivacyPage })
        {
            failures.Report(url);
            painter.Texts.Clear();
            notice.Draw();
            // The address must be drawn whole as a single text; a shortened or split one would not
            // equal the reported one.
            Assert.Contains(painter.Texts, t => t.Text == url);
            drawn.AddRange(painter.Texts.Select(t => ("link notice", t)));
        }
        return drawn;
    }

    [Fact]
    public void At_the_smallest_window_every_overlay_text_is_legible_and_fits_its_box_on_the_canvas()
    {
        using var fonts = new TextWidths();
        foreach (var (state, (text, box, size, bold)) in EveryOverlayText())
        {
            // Canvas units times the smallest scale give pixels: at a scale of 0.5, for example,
            // 24 units would draw at 12 pixels.
            Assert.True(size * WindowLimits.MinScale >= WindowLimits.LegibleTextPixels,
                $"{state}: \"{text}\" at {size} canvas units draws at {size * WindowLimits.MinScale:0.0} px in the smallest window");
            Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= SceneCatalog.CanvasWidth && box.Y + box.Height <= SceneCatalog.CanvasHeight,
                $"{state}: \"{text}\" box {box} leaves the canvas");
            // Half a unit of slack is allowed, so a box 30 high accepts text up to size 30.5.
            Assert.True(size <= box.Height + 0.5f, $"{state}: \"{text}\" at {size} is taller than its box {box}");
            // Measured with the same size and weight as drawn, since bold changes the width.
            float width = fonts.Width(text, size, bold);
            Assert.True(width <= box.Width, $"{state}: \"{text}\" is {width:0} wide in a box {box.Width:0} wide");
        }
    }
}
