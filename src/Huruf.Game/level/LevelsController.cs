using Huruf.Engine.Animation;
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Game.Level;

/// <summary>
/// The level controller of a play scene: owns the level in play and every reference the scene's
/// other components need. Its operations are spread over partial files by concern, each beside the
/// subsystem it serves:
/// <list type="bullet">
/// <item>level/LevelsController.cs: the fields, scene start, <c>ShowLevel</c> and the per-frame display;</item>
/// <item>level/LevelsController.Selection.cs: the drag's selection, its lines and the tiles' scale;</item>
/// <item>level/LevelsController.Slots.cs: the letter slots the tiles rest on;</item>
/// <item>level/LevelsController.Economy.cs: points, misses and the failure path, rewards, benefit tokens, the score;</item>
/// <item>level/LevelsController.LevelEnd.cs: <c>NextLevel</c>, the success panel, stars and navigation;</item>
/// <item>level/LevelsController.Ambience.cs: the ambience sounds and backgrounds;</item>
/// <item>grid/LevelsController.Grid.cs: building and clearing the answer grid;</item>
/// <item>check/LevelsController.Check.cs: the answer check and reveal of both stages.</item>
/// </list>
/// </summary>
public sealed partial class LevelsController : Component
{
    public const int RowCount = 30;
    public const int WordListCount = 31;

    /// <summary>Row containers: the cells of answer j are made under builder[j].</summary>
    public SceneObject?[] builder = new SceneObject?[RowCount];
    public SceneObject[] LevelsStage1 = Array.Empty<SceneObject>();
    public int indexLevel;
    public List<string> CareauxSelectedNamesL = new();
    public SceneObject[] Lines = Array.Empty<SceneObject>();
    public AudioClip[] CameraSounds = Array.Empty<AudioClip>();
    public SceneObject[] Backgrounds = Array.Empty<SceneObject>();
    public SceneObject? camera;
    private AudioSource? camerasource;
    private AudioSource? source;
    public AudioClip? InstintiateSound;
    public List<SceneObject> CareauxSelected = new();
    public List<string> CareauxSelectedNumbers = new();
    public SceneObject[] CharacterAnimator = Array.Empty<SceneObject>();
    public System.Numerics.Vector2[] oldpos = Array.Empty<System.Numerics.Vector2>();
    public static bool AnswerIsTrue;
    public SceneObject? PanelAddPoints;
    public SceneObject[] Benifices = Array.Empty<SceneObject>();
    public SceneObject? PosBenifices;
    public SceneObject? BenificesTarget;
    public SceneObject? SuccesPanel;
    public TextLabel? ScoreTextSuccesPanel;
    public SceneObject[] stars = Array.Empty<SceneObject>();
    public SceneObject? SettingPanel;
    public SceneObject? FailedPanel;
    public SceneObject? TextInfo;
    public float TextInfoTimer;
    private TextLabel? PointsToAide;
    public TextLabel? LevelNumber;
    public TextLabel? LevelText;
    public SceneObject? HorizontalLayout;
    public SceneObject? Animt;

    /// <summary>Word[j] holds the cells of answer j in letter order; Word[30] is only ever emptied.</summary>
    public List<SceneObject>[] Word = NewWordLists();

    public static int ScoreText;
    public static int PointsText;
    public static int BonusText;
    private Controller? controller;
    private LetterDistributor? distributor;
    private StageProfile distributorStage = StageProfile.None;

    internal Controller? PersistentController => controller;

    /// <summary>The level record of the level in play, looked up anew at every use.</summary>
    internal GameManager4? CurrentRecord =>
        indexLevel >= 0 && indexLevel < LevelsStage1.Length ? LevelsStage1[indexLevel].GetComponent<GameManager4>() : null;

    private static List<SceneObject>[] NewWordLists()
    {
        var lists = new List<SceneObject>[WordListCount];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<SceneObject>();
        return lists;
    }

    private int Stage => controller?.Stage ?? 0;

    private StageProfile Profile => StageProfile.For(Stage);

    protected override void Started()
    {
        controller = Engine.FindFirst<Controller>();
        var profile = Profile;
        if (profile.LevelIndexKey is { } key)
        {
            distributor = profile.FindDistributor(Engine);
            distributorStage = profile;
            indexLevel = StoredLevelIndex(key);
        }
        BonusText = 0;
        source = GetComponent<AudioSource>();
        camerasource = camera?.GetComponent<AudioSource>();
        PointsToAide = Labels.Of(Engine.FindWithTag(Tags.PointsToAide));
        var store = Engine.Store;
        if (store.GetInt(StoreKeys.FirstRun) != 0)
        {
            PointsText = store.GetInt(StoreKeys.Points);
        }
        else
        {
            store.SetInt(StoreKeys.FirstRun, 1);
            PointsText = 10;
            store.SetInt(StoreKeys.Points, 10);
        }
        ShowLevel();
    }

    // A stored index past the levels (a save from a build with more levels, or an edited save) would
    // index past the level objects; it starts on the last level that exists instead, and a negative
    // one on the first level.
    private int StoredLevelIndex(string key)
    {
        int stored = Engine.Store.GetInt(key);
        if (LevelsStage1.Length == 0) return 0;
        return Math.Clamp(stored, 0, LevelsStage1.Length - 1);
    }

    /// <summary>The level set-up: shows the current level and puts the scene in its starting state.</summary>
    public void ShowLevel()
    {
        OldPosBenifices();
        if (indexLevel >= 0 && indexLevel < LevelsStage1.Length) LevelsStage1[indexLevel].SetActive(true);
        TextInfoTimer = 20f;
        FailedPanel?.SetActive(false);
        if (TextInfo?.GetComponent<Animator>() is { } hintAnimator) hintAnimator.Enabled = false;
        CameraSoundsManager();
        SetupDisplayersStagte1();
        // The distributor found at start serves only the stage it was found for.
        var stageDistributor = Profile.HasLevels && Profile == distributorStage ? distributor : null;
        if (stageDistributor is not null) stageDistributor.CharacterAnimator = CharacterAnimator;
        HideSettingPanel();
        HidePointsPanel();
        HideSuccesPanel();
        SaveCharacterAnimatorPositions();
        SetupCharacterAnimator();
        HideBenifices();
        HideLines();
        stageDistributor?.distributeurCharacters();
        AnswerIsTrue = false;
        ForgetLevelEnd();
    }

    protected override void Frame()
    {
        if (source is not null) source.Enabled = Controller.SoundClicks;
        ShowPoints();
        ScoreText = Engine.Store.GetInt(StoreKeys.Score);
        var score = Labels.Decimal(ScoreText);
        if (LevelText is not null) LevelText.Text = score;
        if (ScoreTextSuccesPanel is not null) ScoreTextSuccesPanel.Text = score;
        if (LevelNumber is not null) LevelNumber.Text = Labels.Decimal(indexLevel);
    }

    private void ShowPoints()
    {
        var counterAnimator = PointsToAide?.Owner.GetComponent<Animator>();
        if (PointsText < 1)
        {
            PointsText = 0;
            Engine.Store.SetInt(StoreKeys.Points, 0);
            if (PointsToAide is not null) PointsToAide.Text = "00";
            if (counterAnimator is not null) counterAnimator.Enabled = true;
            if (TextInfoTimer > 0) TextInfoTimer -= Time.DeltaTime;
            else TextInfoTimer = 20f;
            if (TextInfo is null) return;
            var hintAnimator = TextInfo.GetComponent<Animator>();
            if (TextInfoTimer > 10f)
            {
                TextInfo.SetActive(true);
                if (hintAnimator is not null) hintAnimator.Enabled = true;
            }
            else
            {
                if (hintAnimator is not null) hintAnimator.Enabled = false;
                TextInfo.SetActive(false);
            }
        }
        else
        {
            if (PointsToAide is not null)
            {
                PointsToAide.Text = Labels.Decimal(PointsText);
                PointsToAide.Color = Rgba.White;
            }
            if (counterAnimator is not null) counterAnimator.Enabled = false;
            TextInfo?.SetActive(false);
        }
    }

    /// <summary>The click: one-shot of the click clip on the controller's own source while clicks are on.</summary>
    private void ClickSound()
    {
        if (Controller.SoundClicks) source?.PlayOneShot(InstintiateSound);
    }
}
