using Huruf.Desktop.Ads;
using Huruf.Desktop.Hosting;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Testing;
using Huruf.Tests.Ads;

namespace Huruf.Tests.Desktop;

// Where things sit on the screens, checked on the objects the window draws.
public class ScreenLayoutTests
{
    [Fact]
    public void Stage_buttons_read_right_to_left_stage_one_at_the_top_right()
    {
        using var host = HeadlessHost.Boot(SceneNames.Stages);
        host.Step();
        var p = Enumerable.Range(1, 4).Select(n => host.Object("StageButton" + n).Position).ToArray();
        Assert.True(p[0].X > p[1].X && p[2].X > p[3].X, "each row starts at the right");
        Assert.Equal(p[0].Y, p[1].Y);
        Assert.Equal(p[2].Y, p[3].Y);
        Assert.True(p[0].Y < p[2].Y, "stages 1 and 2 above 3 and 4");
        Assert.Equal(p[0].X, p[2].X);
    }

    // WCAG's contrast ratio of two opaque colours, from 1 to 21.
    private static double Contrast(Rgba a, Rgba b)
    {
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Rgba c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    // A preview stage says so before anything else: its notice is the largest text on the screen,
    // the first thing under the counters, above the tiles and clear of them, of the buttons and of
    // the banner, in strong contrast to its plate; and it leaves the preview level to play.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_preview_notice_is_read_first_and_covers_nothing_that_plays(int stage)
    {
        using var ads = AdsHost.Boot(SceneNames.ForStage(stage));
        ads.Run(0.5f); // the tiles have popped in
        var host = ads.Host;
        var plate = host.Object("NoticePlate");
        var rect = plate.WorldRect;
        var notice = All(plate).SelectMany(o => o.GetComponents<TextLabel>().Select(l => (o, l))).ToList();
        Assert.Equal(3, notice.Count);

        // The tiles' letters are drawn large but are letters to pick, not lines to read.
        var tileLetters = host.Engine.ActiveObjects().Where(o => o.Tag == Tags.Tile).SelectMany(All).ToHashSet();
        float largestElsewhere = host.Engine.ActiveObjects().Where(o => !All(plate).Contains(o) && !tileLetters.Contains(o))
            .SelectMany(o => o.GetComponents<TextLabel>().Where(l => l.Enabled && l.Text.Length > 0).Select(l => l.FontSize * MathF.Abs(o.WorldScale.Y))).Max();
        Assert.True(notice.Max(n => n.l.FontSize) > largestElsewhere, $"the notice's largest text {notice.Max(n => n.l.FontSize)} against {largestElsewhere} elsewhere");
        Assert.All(notice, n => Assert.True(n.l.FontSize >= 36, $"{n.o.Name} at {n.l.FontSize}"));
        var plateColor = plate.GetComponent<Image>()!.Color;
        Assert.Equal(1f, plateColor.A);
        Assert.All(notice, n => Assert.True(Contrast(n.l.Color, plateColor) >= 4.5, $"{n.o.Name}: contrast {Contrast(n.l.Color, plateColor):0.0}"));

        var counters = new[] { "ScorePlate", "LevelPlate", "PointsPlate", "RewardButton" }.Select(n => host.Object(n).WorldRect);
        Assert.All(counters, c => Assert.True(rect.Y > c.Y + c.Height, $"notice top {rect.Y} over a counter ending at {c.Y + c.Height}"));
        var tiles = host.Engine.ActiveObjects().Where(o => o.Tag == Tags.Tile).ToList();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles)
        {
            var (x, y, w, h) = tile.WorldRect;
            Assert.True(rect.Y + rect.Height < y - h * 0.1f, $"notice bottom {rect.Y + rect.Height} reaches {tile.Name} at {y}, grown");
        }
        foreach (var button in host.Engine.ActiveObjects().Where(o => o.GetComponent<Button>() is not null))
            Assert.False(Touch(rect, button.WorldRect), $"the notice covers {button.Name}");
        var banners = ads.Screen.Banners.Where(b => b.IsVisible).Select(HouseAdLayout.BannerRect).ToList();
        Assert.NotEmpty(banners);
        Assert.All(banners, b => Assert.True(rect.Y + rect.Height < b.Y));
        Assert.All(All(plate), o => Assert.False(o.GetComponent<Image>() is { BlocksPointer: true }, $"{o.Name} takes the pointer"));
    }

    private static bool Touch((float X, float Y, float W, float H) a, (float X, float Y, float W, float H) b) =>
        a.X <= b.X + b.W && b.X <= a.X + a.W && a.Y <= b.Y + b.H && b.Y <= a.Y + a.H;

    private static bool Within(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (ReferenceEquals(o, root)) return true;
        return false;
    }

    public static TheoryData<int, string> PanelsOfEachStage => new()
    {
        { 1, "SuccesPanel" }, { 1, "PanelAddPoints" }, { 1, "SettingPanel" }, { 1, "FailedPanel" },
        { 2, "SuccesPanel" }, { 2, "PanelAddPoints" }, { 2, "SettingPanel" }, { 2, "FailedPanel" },
    };

    // The panels leave the play screen's buttons and tiles in play: no card may lie over one, a tile
    // grown by a selection included.
    [Theory]
    [MemberData(nameof(PanelsOfEachStage))]
    public void No_panel_card_covers_a_button_or_a_tile_of_the_play_screen(int stage, string panel)
    {
        // A level of four letters has a tile in the triangle's centre as well.
        var fourLetters = new LevelData("قلمب", ["قلب", "قلم", "لب"]);
        using var host = HeadlessHost.Boot(SceneNames.ForStage(stage), content: stage == 1 ? GameContent.With(stage1: [fourLetters]) : GameContent.With(stage2: [fourLetters]));
        host.Run(0.5f);
        var lc = host.Level();
        var root = (panel switch { "SuccesPanel" => lc.SuccesPanel, "PanelAddPoints" => lc.PanelAddPoints, "SettingPanel" => lc.SettingPanel, _ => lc.FailedPanel })!;
        root.SetActive(true);
        host.Run(0.5f); // the card has popped in
        var card = host.Object(panel + "Card").WorldRect;

        var buttons = host.Engine.ActiveObjects().Where(o => o.GetComponent<Button>() is not null && !Within(o, root)).ToList();
        Assert.Contains(buttons, b => b.Name == "RewardButton");
        foreach (var button in buttons)
            Assert.False(Touch(card, button.WorldRect), $"the {panel} card {card} covers {button.Name} at {button.WorldRect}");
        var tiles = host.Engine.ActiveObjects().Where(o => o.Tag == Tags.Tile).ToList();
        Assert.Equal(PlayScene.MaxTiles, tiles.Count);
        foreach (var tile in tiles)
        {
            var (x, y, w, h) = tile.WorldRect;
            var grown = (x - w * 0.1f, y - h * 0.1f, w * 1.2f, h * 1.2f);
            Assert.False(Touch(card, grown), $"the {panel} card {card} covers {tile.Name} grown to {grown}");
        }
        // Whatever a panel holds stays on its card.
        foreach (var item in host.Engine.ActiveObjects().Where(o => Within(o, root) && !ReferenceEquals(o, root) && o.Name != panel + "Card"))
        {
            var (x, y, w, h) = item.WorldRect;
            Assert.True(x >= card.X && y >= card.Y && x + w <= card.X + card.Width && y + h <= card.Y + card.Height, $"{item.Name} at {item.WorldRect} leaves the card {card}");
        }
    }

    [Fact]
    public void The_failure_panel_names_the_video_as_the_way_to_points()
    {
        using var host = HeadlessHost.Boot(SceneNames.Stage1);
        host.Run(0.5f);
        var panel = host.Level().FailedPanel!;
        panel.SetActive(true);
        host.Step();
        var texts = All(panel).SelectMany(o => o.GetComponents<TextLabel>()).Select(l => l.Text).ToList();
        Assert.Contains(texts, t => t.Contains("فيديو", StringComparison.Ordinal) && t.Contains("نقاط", StringComparison.Ordinal));
    }

    private static IEnumerable<SceneObject> All(SceneObject obj) => obj.Children.SelectMany(All).Prepend(obj);

    /// <summary>Every label of the scene, shown or not (panels, hints), with the size it draws at on the canvas.</summary>
    private static IEnumerable<(string Name, float Size)> Labels(GameEngine engine) =>
        engine.Roots.SelectMany(All)
            .SelectMany(o => o.GetComponents<TextLabel>().Select(l => (o.Name, l.FontSize * MathF.Abs(o.WorldScale.Y))));

    public static TheoryData<string> Scenes => new() { SceneNames.Menu, SceneNames.Stages, SceneNames.Stage1, SceneNames.Stage2, SceneNames.Stage3, SceneNames.Stage4 };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void At_the_smallest_window_every_label_is_legible(string scene)
    {
        Assert.Equal(SceneCatalog.CanvasWidth / SceneCatalog.CanvasHeight, (float)WindowLimits.MinWidth / WindowLimits.MinHeight, 0.01f);
        // The stage-2 level with the most answers has the smallest answer cells.
        var content = GameContent.LoadFrom(ContentPaths.Root, TextWriter.Null);
        var fullest = content.Stage2.Levels.MaxBy(l => l.Answers.Count)!;
        using var host = HeadlessHost.Boot(scene, content: GameContent.With(stage2: [fullest]));
        host.Run(0.5f);
        var labels = Labels(host.Engine).ToList();
        Assert.NotEmpty(labels);
        foreach (var (name, size) in labels)
            Assert.True(size * WindowLimits.MinScale >= WindowLimits.LegibleTextPixels,
                $"{name}: {size} canvas units draw at {size * WindowLimits.MinScale:0.0} px in the smallest window");
    }
}
