using Huruf.Engine.Animation;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Level;
using Huruf.Game.Menus;

namespace Huruf.Game.Scenes;

/// <summary>The play scene's panels: settings, add points, success (with stars and the score award) and failure.</summary>
internal sealed class PlayScenePanels
{
    /// <summary>
    /// Every panel's card takes the answer grid's place: under the counters and the reward button,
    /// above the top tile even while it is grown, so no button of the play screen is under a card.
    /// </summary>
    public const float CardTop = 322f, CardBottom = 770f, CardWidth = 660f;

    private const float Cx = 360f, Cy = (CardTop + CardBottom) / 2, TitleY = CardTop + 48;

    // The panels' buttons: a caption of 0.38 of this height stays legible in the smallest window.
    private const float ButtonHeight = 86f;

    private readonly SceneObject _settings, _addPoints, _success, _failed;
    private readonly TextLabel _successScore;
    private readonly SceneObject[] _stars;
    private readonly Button _settingsClose, _collect, _successReward, _successClose, _failedHome;
    private readonly viewerFailed _viewerFailed;

    private PlayScenePanels(SceneKit kit, int tokens)
    {
        _success = Panel(kit, "SuccesPanel", "أحسنت!");
        kit.Text("SuccessText", _success, Cx, 418, 520, 46, "أكملت المستوى", 36, Palette.Ink);
        _stars = new SceneObject[3];
        for (int i = 0; i < _stars.Length; i++)
        {
            float x = Cx + (1 - i) * 130, y = 494;
            kit.Picture("StarSlot" + i, _success, x, y, 96, 96, "star_empty", blocks: false);
            var star = kit.Picture("Star" + i, _success, x, y, 96, 96, "star", blocks: false);
            star.AddComponent<Animator>().Clip = Clips.StarPop;
            SceneKit.Source(star);
            star.AddComponent<StarSounds>().StarsSounds = kit.Clip("star");
            star.SetActive(false);
            _stars[i] = star;
        }
        kit.Text("SuccessScoreCaption", _success, Cx + 90, 582, 200, 44, "النتيجة", 32, Palette.Ink);
        _successScore = kit.Text("SuccessScore", _success, Cx - 70, 582, 200, 56, "0", 48, Palette.Accent, TextStyle.Bold);
        kit.Text("SuccessHint", _success, Cx, 632, 560, 40, "لا نقاط لديك، شاهد فيديو لتكمل", 32, Palette.Ink);
        var award = kit.Node("ScoreAward", _success, Cx - 70, 582);
        award.AddComponent<Animator>().Clip = Clips.ScoreAward;
        SceneKit.Source(award);
        award.AddComponent<test>().clip = kit.Clip("award");
        _successReward = kit.Button("SuccessRewardButton", _success, Cx + 130, 712, 240, ButtonHeight, "button", "شاهد فيديو");
        _successClose = kit.Button("SuccessCloseButton", _success, Cx - 130, 712, 240, ButtonHeight, "button", "إغلاق");
        _success.SetActive(false);

        // Each token adds one point, so the panel can say how many the player collects.
        _addPoints = Panel(kit, "PanelAddPoints", "مكافأة!");
        kit.Picture("RewardCoin", _addPoints, Cx, 470, 110, 110, "token", blocks: false);
        kit.Text("AddPointsText", _addPoints, Cx, 570, 520, 50, "اجمع " + ArabicCount.Points(tokens), 36, Palette.Ink, TextStyle.Bold);
        _collect = kit.Button("CollectButton", _addPoints, Cx, 696, 300, 96, "button", "اجمع");
        _addPoints.SetActive(false);

        _settings = Panel(kit, "SettingPanel", "الإعدادات");
        var viewer = _settings.AddComponent<viewerSetting>();
        SceneKit.Source(_settings);
        viewer.clik = kit.Clip("click");
        kit.Text("MusicCaption", _settings, Cx + 110, 470, 240, 60, "الموسيقى", 36, Palette.Ink, TextStyle.Bold);
        var music = Switch(kit, _settings, "MusicSwitch", 470, viewer.SoundCameraManager);
        viewer.ButtonSoundCamera = music.Owner.GetComponent<Image>();
        kit.Text("ClicksCaption", _settings, Cx + 110, 570, 240, 60, "الأصوات", 36, Palette.Ink, TextStyle.Bold);
        var clicks = Switch(kit, _settings, "ClicksSwitch", 570, viewer.SoundClicksManager);
        viewer.ButtonSoundClicks = clicks.Owner.GetComponent<Image>();
        _settingsClose = kit.Button("SettingsCloseButton", _settings, Cx, 696, 300, 96, "button", "إغلاق");
        _settings.SetActive(false);

        // Left active at load: its own start step hides it before the first frame is drawn.
        // A miss with fewer than 2 points left ends the level, so the title says the points do not
        // cover a miss rather than that they ran out, names the video (the reward button, left in
        // view above the card) as the way to points, and says the Menu comes next.
        _failed = Panel(kit, "FailedPanel", "نقاطك لا تكفي");
        _viewerFailed = _failed.AddComponent<viewerFailed>();
        SceneKit.Source(_failed);
        _viewerFailed.clik = kit.Clip("click");
        _viewerFailed.StartGameObject = kit.Clip("failed");
        kit.Text("FailedText", _failed, Cx, 412, 600, 40, "الخطأ يكلف نقطتين", 32, Palette.Ink);
        kit.Text("FailedVideoText", _failed, Cx, 450, 600, 40, "شاهد فيديو من زر الهدية لتربح نقاطاً", 32, Palette.Ink, TextStyle.Bold);
        var manager = _failed.AddComponent<FailedManager>();
        kit.Text("FailedScoreBigCaption", _failed, Cx + 100, 500, 200, 40, "نتيجتك", 32, Palette.Ink);
        manager.YourScore2 = kit.Text("FailedScoreBig", _failed, Cx - 80, 500, 200, 60, "0", 56, Palette.Accent, TextStyle.Bold);
        var level = Stat(kit, _failed, "Level", "المستوى", 0);
        var score = Stat(kit, _failed, "Score", "النتيجة", 1);
        var points = Stat(kit, _failed, "Points", "النقاط", 2);
        var bonus = Stat(kit, _failed, "Bonus", "المكافأة", 3);
        manager.YourLevelNumber = _viewerFailed.LevelNumberText = level;
        manager.YourScore = _viewerFailed.ScoreText = score;
        manager.Yourpoints = _viewerFailed.PointsText = points;
        _viewerFailed.BonusText = bonus;
        kit.Text("FailedNextText", _failed, Cx, 640, 600, 40, "تعود إلى القائمة بعد لحظات", 32, Palette.Ink);
        _failedHome = kit.Button("FailedHomeButton", _failed, Cx + 130, 712, 240, ButtonHeight, "button", "القائمة الآن", _viewerFailed.Homme);
        // Only hides the panel for a look at the level: the game still goes to the Menu.
        kit.Button("FailedCloseButton", _failed, Cx - 130, 712, 240, ButtonHeight, "button", "إخفاء", _viewerFailed.ViewerFailedPanel);
    }

    public static PlayScenePanels Build(SceneKit kit, int tokens) => new(kit, tokens);

    public void Bind(LevelsController lc)
    {
        lc.SettingPanel = _settings;
        lc.PanelAddPoints = _addPoints;
        lc.SuccesPanel = _success;
        lc.FailedPanel = _failed;
        lc.stars = _stars;
        lc.ScoreTextSuccesPanel = _successScore;
        _settingsClose.Bind(lc.HideSettingPanel);
        _collect.Bind(lc.AddBenifices);
        _collect.Bind(lc.HidePointsPanel);
        _successReward.Bind(lc.RewardAds);
        _successClose.Bind(lc.HideSuccesPanel);
        _failedHome.Bind(lc.Homme);
    }

    // A dimmed full-screen backdrop and the panel on it. Only the card takes the pointer: the tiles
    // and the top bar stay in play around it while a panel shows.
    private static SceneObject Panel(SceneKit kit, string name, string title)
    {
        var root = kit.Picture(name, null, Cx, SceneCatalog.CanvasHeight / 2, SceneCatalog.CanvasWidth, SceneCatalog.CanvasHeight, null, Palette.Dim, blocks: false);
        var card = kit.Picture(name + "Card", root, Cx, Cy, CardWidth, CardBottom - CardTop, "panel");
        var pop = card.AddComponent<Animator>();
        pop.Clip = Clips.PanelIn;
        card.AddComponent<DesableAnimation>();
        kit.Text(name + "Title", root, Cx, TitleY, 560, 64, title, 54, Palette.Accent, TextStyle.Bold);
        return root;
    }

    // An on/off switch, mirrored so "on" sits at the left as a right-to-left reader expects.
    private static Button Switch(SceneKit kit, SceneObject panel, string name, float y, Action onClick)
    {
        var button = kit.Button(name, panel, Cx - 120, y, 140, 70, "on", null, onClick);
        button.Owner.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        return button;
    }

    // The four figures side by side, right to left as they are listed, each caption over its value.
    private static TextLabel Stat(SceneKit kit, SceneObject panel, string name, string caption, int column)
    {
        float x = Cx + 225 - column * 150;
        kit.Text(name + "Caption", panel, x, 556, 150, 40, caption, 32, Palette.Ink);
        return kit.Text(name + "Value", panel, x, 594, 150, 40, "0", 36, Palette.Ink, TextStyle.Bold);
    }
}
