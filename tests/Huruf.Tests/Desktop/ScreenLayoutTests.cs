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

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_preview_notice_stays_clear_of_the_banner_strip_and_the_tiles(int stage)
    {
        using var ads = AdsHost.Boot(SceneNames.ForStage(stage));
        ads.Run(0.5f); // the tiles have popped in
        var banners = ads.Screen.Banners.Where(b => b.IsVisible).Select(HouseAdLayout.BannerRect).ToList();
        Assert.NotEmpty(banners);
        var (x, y, w, h) = ads.Host.Object("Notice").WorldRect;
        foreach (var banner in banners)
            Assert.True(y + h < banner.Y || x + w < banner.X || x > banner.X + banner.Width, $"notice bottom {y + h}, banner top {banner.Y}");
        foreach (var tile in ads.Host.Engine.ActiveObjects().Where(o => o.Tag == Tags.Tile))
            Assert.True(y > tile.WorldRect.Y + tile.WorldRect.Height, $"notice top {y} under {tile.Name}");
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
