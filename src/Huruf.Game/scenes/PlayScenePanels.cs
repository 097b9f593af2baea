using Huruf.Engine.Animation;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Level;
using Huruf.Game.Menus;

namespace Huruf.Game.Scenes;

/// <summary>The play scene's panels: settings, add points, success (with stars and the score award) and failure.</summary>
internal sealed class PlayScenePanels
{
    private const float Cx = 360f, Cy = 620f;

    private readonly SceneObject _settings, _addPoints, _success, _failed;
    private readonly TextLabel _successScore;
    private readonly SceneObject[] _stars;
    private readonly Button _settingsClose, _collect, _successReward, _successClose, _failedHome;
    private readonly viewerFailed _viewerFailed;

    private PlayScenePanels(SceneKit kit)
    {
        _success = Panel(kit, "SuccesPanel", "أحسنت!");
        kit.Text("SuccessText", _success, Cx, Cy - 150, 480, 50, "أكملت المستوى", 36, Palette.Ink);
        _stars = new SceneObject[3];
        for (int i = 0; i < _stars.Length; i++)
        {
            float x = Cx + (1 - i) * 140, y = Cy - 40;
            kit.Picture("StarSlot" + i, _success, x, y, 110, 110, "star_empty", blocks: false);
            var star = kit.Picture("Star" + i, _success, x, y, 110, 110, "star", blocks: false);
            star.AddComponent<Animator>().Clip = Clips.StarPop;
            SceneKit.Source(star);
            star.AddComponent<StarSounds>().StarsSounds = kit.Clip("star");
            star.SetActive(false);
            _stars[i] = star;
        }
        kit.Text("SuccessScoreCaption", _success, Cx, Cy + 60, 300, 40, "النتيجة", 32, Palette.Ink);
        _successScore = kit.Text("SuccessScore", _success, Cx, Cy + 105, 300, 60, "0", 48, Palette.Accent, TextStyle.Bold);
        kit.Text("SuccessHint", _success, Cx, Cy + 160, 500, 40, "لا نقاط لديك، شاهد فيديو لتكمل", 32, Palette.Ink);
        var award = kit.Node("ScoreAward", _success, Cx, Cy + 105);
        award.AddComponent<Animator>().Clip = Clips.ScoreAward;
        SceneKit.Source(award);
        award.AddComponent<test>().clip = kit.Clip("award");
        _successReward = kit.Button("SuccessRewardButton", _success, Cx + 130, Cy + 245, 240, 90, "button", "شاهد فيديو");
        _successClose = kit.Button("SuccessCloseButton", _success, Cx - 130, Cy + 245, 240, 90, "button", "إغلاق");
        _success.SetActive(false);

        _addPoints = Panel(kit, "PanelAddPoints", "مكافأة!");
        kit.Picture("RewardCoin", _addPoints, Cx, Cy - 40, 110, 110, "token", blocks: false);
        kit.Text("AddPointsText", _addPoints, Cx, Cy + 60, 480, 50, "اجمع نقاطك الجديدة", 34, Palette.Ink);
        _collect = kit.Button("CollectButton", _addPoints, Cx, Cy + 220, 300, 96, "button", "اجمع");
        _addPoints.SetActive(false);

        _settings = Panel(kit, "SettingPanel", "الإعدادات");
        var viewer = _settings.AddComponent<viewerSetting>();
        SceneKit.Source(_settings);
        viewer.clik = kit.Clip("click");
        kit.Text("MusicCaption", _settings, Cx + 110, Cy - 80, 240, 60, "الموسيقى", 36, Palette.Ink, TextStyle.Bold);
        var music = Switch(kit, _settings, "MusicSwitch", Cy - 80, viewer.SoundCameraManager);
        viewer.ButtonSoundCamera = music.Owner.GetComponent<Image>();
        kit.Text("ClicksCaption", _settings, Cx + 110, Cy + 40, 240, 60, "الأصوات", 36, Palette.Ink, TextStyle.Bold);
        var clicks = Switch(kit, _settings, "ClicksSwitch", Cy + 40, viewer.SoundClicksManager);
        viewer.ButtonSoundClicks = clicks.Owner.GetComponent<Image>();
        _settingsClose = kit.Button("SettingsCloseButton", _settings, Cx, Cy + 220, 300, 96, "button", "إغلاق");
        _settings.SetActive(false);

        // Left active at load: its own start step hides it before the first frame is drawn.
        // A miss with fewer than 2 points left ends the level, so the title says the points do not
        // cover a miss rather than that they ran out, and the panel says the Menu comes next.
        _failed = Panel(kit, "FailedPanel", "نقاطك لا تكفي");
        _viewerFailed = _failed.AddComponent<viewerFailed>();
        SceneKit.Source(_failed);
        _viewerFailed.clik = kit.Clip("click");
        _viewerFailed.StartGameObject = kit.Clip("failed");
        kit.Text("FailedText", _failed, Cx, Cy - 200, 520, 44, "الخطأ يكلف نقطتين", 32, Palette.Ink);
        var manager = _failed.AddComponent<FailedManager>();
        kit.Text("FailedScoreBigCaption", _failed, Cx, Cy - 140, 300, 40, "نتيجتك", 32, Palette.Ink);
        manager.YourScore2 = kit.Text("FailedScoreBig", _failed, Cx, Cy - 90, 300, 64, "0", 56, Palette.Accent, TextStyle.Bold);
        var level = Stat(kit, _failed, "Level", "المستوى", 0);
        var score = Stat(kit, _failed, "Score", "النتيجة", 1);
        var points = Stat(kit, _failed, "Points", "النقاط", 2);
        var bonus = Stat(kit, _failed, "Bonus", "المكافأة", 3);
        manager.YourLevelNumber = _viewerFailed.LevelNumberText = level;
        manager.YourScore = _viewerFailed.ScoreText = score;
        manager.Yourpoints = _viewerFailed.PointsText = points;
        _viewerFailed.BonusText = bonus;
        kit.Text("FailedNextText", _failed, Cx, Cy + 180, 520, 44, "تعود إلى القائمة بعد لحظات", 32, Palette.Ink);
        _failedHome = kit.Button("FailedHomeButton", _failed, Cx + 130, Cy + 270, 240, 90, "button", "القائمة الآن", _viewerFailed.Homme);
        // Only hides the panel for a look at the level: the game still goes to the Menu.
        kit.Button("FailedCloseButton", _failed, Cx - 130, Cy + 270, 240, 90, "button", "إخفاء", _viewerFailed.ViewerFailedPanel);
    }

    public static PlayScenePanels Build(SceneKit kit) => new(kit);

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
        var card = kit.Picture(name + "Card", root, Cx, Cy, 600, 720, "panel");
        var pop = card.AddComponent<Animator>();
        pop.Clip = Clips.PanelIn;
        card.AddComponent<DesableAnimation>();
        kit.Text(name + "Title", root, Cx, Cy - 280, 520, 80, title, 54, Palette.Accent, TextStyle.Bold);
        return root;
    }

    // An on/off switch, mirrored so "on" sits at the left as a right-to-left reader expects.
    private static Button Switch(SceneKit kit, SceneObject panel, string name, float y, Action onClick)
    {
        var button = kit.Button(name, panel, Cx - 120, y, 140, 70, "on", null, onClick);
        button.Owner.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        return button;
    }

    private static TextLabel Stat(SceneKit kit, SceneObject panel, string name, string caption, int row)
    {
        float y = Cy - 10 + row * 46;
        kit.Text(name + "Caption", panel, Cx + 110, y, 240, 50, caption, 32, Palette.Ink);
        return kit.Text(name + "Value", panel, Cx - 120, y, 200, 50, "0", 36, Palette.Ink, TextStyle.Bold);
    }
}
