/*
 * Builds the top strip of a play scene in two steps. Build creates the objects, leaving the five
 * icon buttons without an action; Bind later connects them to a LevelsController, which PlayScene
 * creates only after this strip. LevelNumber, Score and Hint are exposed so that PlayScene can
 * hand them to that controller before it calls Bind.
 */
using Huruf.Engine.Animation;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Level;

namespace Huruf.Game.Scenes;

/// <summary>The play scene's top: navigation and sound buttons, score, level number, points and the zero-points hint.</summary>
internal sealed class PlaySceneHud
{
    /// <summary>
    /// Kept only so that Bind can reach the buttons once the controller exists.
    /// </summary>
    private readonly Button _home, _stages, _music, _settings, _reward;

    public TextLabel LevelNumber { get; }
    public TextLabel Score { get; }
    public SceneObject Hint { get; }

    private PlaySceneHud(SceneKit kit, int stage)
    {
        _home = kit.Icon("HomeButton", null, 60, 60, "icon_home");
        _stages = kit.Icon("StagesButton", null, 166, 60, "icon_stages");
        _music = kit.Icon("MusicButton", null, 554, 60, "icon_music");
        _settings = kit.Icon("SettingsButton", null, 660, 60, "icon_settings");

        var scorePlate = kit.Picture("ScorePlate", null, 130, 175, 200, 76, "counter", blocks: false);
        scorePlate.Tag = Tags.Score;
        Score = kit.Text("Score", scorePlate, 130, 175, 190, 70, "0", 40, Palette.Ink, TextStyle.Bold);
        kit.Text("ScoreCaption", null, 130, 120, 200, 36, "النتيجة", 32, Palette.Ink, TextStyle.Bold);

        // Stage 2's caption is white and bold, so its plate is dark.
        var levelPlate = kit.Picture("LevelPlate", null, 360, 170, 190, 110, "counter", StageProfile.For(stage).LevelPlateColour, blocks: false);
        var caption = kit.Text("LevelCaption", levelPlate, 360, 142, 180, 40, "المستوى", 32, Palette.Ink);
        // The caption takes the stage's look.
        caption.Owner.AddComponent<SoundOnAnimation4>();
        caption.Owner.AddComponent<Image>().Color = Rgba.Clear;
        caption.Owner.AddComponent<Animator>();
        LevelNumber = kit.Text("LevelNumber", levelPlate, 360, 188, 180, 56, "0", 46, Palette.Accent, TextStyle.Bold);

        var points = kit.Picture("PointsPlate", null, 590, 175, 200, 76, "counter", Palette.Teal, blocks: false);
        // No property exposes the points plate, so the tag is what identifies it to code outside
        // this class.
        points.Tag = Tags.PointsToAide;
        // The counter's label and its animation sit on the tagged object itself.
        var pointsLabel = points.AddComponent<TextLabel>();
        pointsLabel.FontSize = 40;
        pointsLabel.Color = Rgba.White;
        pointsLabel.Style = TextStyle.Bold;
        var pulse = points.AddComponent<Animator>();
        pulse.Clip = Clips.EmptyPurse;
        // The clip loops, so once enabled the throb goes on until the animator is disabled again.
        pulse.Enabled = false;
        kit.Text("PointsCaption", null, 590, 120, 200, 36, "النقاط", 32, Palette.Ink, TextStyle.Bold);
        _reward = kit.Icon("RewardButton", null, 620, 268, "icon_reward");

        var hint = kit.Text("TextInfo", null, 300, 268, 440, 56, "شاهد فيديو لتربح نقاطاً", 32, Palette.Ink, TextStyle.Bold);
        var blink = hint.Owner.AddComponent<Animator>();
        blink.Clip = Clips.Blink;
        blink.Enabled = false;
        // Two switches are off here: the object has to be active for the hint to show, and its
        // animator enabled for it to blink.
        hint.Owner.SetActive(false);
        Hint = hint.Owner;
    }

    public static PlaySceneHud Build(SceneKit kit, int stage) => new(kit, stage);

    /// <summary>
    /// Needed once per build, after the controller component has been added; the method references
    /// are tied to that one instance.
    /// </summary>
    public void Bind(LevelsController lc)
    {
        _home.Bind(lc.Homme);
        _stages.Bind(lc.ToStage);
        _music.Bind(lc.ButtonTM);
        _settings.Bind(lc.VieweSettingPanel);
        _reward.Bind(lc.RewardAds);
    }
}
