/*
 * Checks which stages restyle the level caption and when. A stage scene is booted, the kept
 * controller's stage may then be changed without loading another scene, and the caption is spoiled
 * by hand so that one more frame shows what gets put back. Stages 1 and 2 restore their own colour
 * and style, while 3 and 4 leave the text as they find it.
 */
using Huruf.Engine.Animation;
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Testing;

namespace Huruf.Tests.Effects;

public class StageLookTests
{
    /// <summary>
    /// Neither restyled stage uses this colour, so finding it after a frame means the label was
    /// left alone.
    /// </summary>
    private static readonly Rgba Marker = new(1, 0, 0);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(1, 2)]   // the stage changed while the caption is shown
    [InlineData(2, 1)]
    [InlineData(2, 4)]
    public void The_level_caption_takes_the_look_of_the_stage_at_each_frame(int sceneStage, int stage)
    {
        using var host = HeadlessHost.Boot(SceneNames.ForStage(sceneStage));
        host.Run(0.2f);
        var caption = host.Object("LevelCaption");
        var label = caption.GetComponent<TextLabel>()!;
        var image = caption.GetComponent<Image>()!;
        Assert.False(caption.GetComponent<Animator>()!.Enabled);

        Controller.Kept!.Stage = stage;
        // Something else restyles the caption: stages 1 and 2 put their look back at the next frame.
        var markerStyle = stage == 2 ? TextStyle.Normal : TextStyle.Bold;
        label.Color = Marker;
        // The style is the opposite of what stages 1 and 2 set, so a restored style can't be
        // mistaken for an untouched one.
        label.Style = markerStyle;
        image.Type = ImageType.Sliced;
        host.Step();

        var (color, style) = stage switch
        {
            1 => (Rgba.Black, TextStyle.Normal),
            2 => (Rgba.White, TextStyle.Bold),
            _ => (Marker, markerStyle),
        };
        Assert.Equal(color, label.Color);
        Assert.Equal(style, label.Style);
        // The image type goes back to Simple in stages 3 and 4 too, where the text look is not
        // restored.
        Assert.Equal(ImageType.Simple, image.Type);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Unplayed_stages_keep_the_caption_the_scene_gave(int stage)
    {
        using var host = HeadlessHost.Boot(SceneNames.ForStage(stage));
        host.Run(0.2f);
        var label = host.Object("LevelCaption").GetComponent<TextLabel>()!;
        Assert.Equal(Palette.Ink, label.Color);
        Assert.Equal(TextStyle.Normal, label.Style);
    }
}
