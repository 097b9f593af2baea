using System.Numerics;
using Huruf.Engine.Animation;
using Huruf.Engine.Core;
using Huruf.Engine.Physics;
using Huruf.Engine.UI;
using Huruf.Game.Grid;
using Huruf.Game.Level;

namespace Huruf.Game.Scenes;

/// <summary>
/// A play scene ("gamee N"): one level object per level with its tiles, the letter slots and the
/// connecting lines between them, the answer rows, the counters, the panels and the tokens.
/// Load order matters for the start steps: the distributor and the panels start before the level
/// controller, whose start step shows the first level, so the first level is distributed over its
/// own tiles and the failure panel has hidden itself before anything is shown.
/// </summary>
internal static class PlayScene
{
    public const int MaxTiles = 4;
    public const float TileSize = 130f;

    /// <summary>The benefit tokens of a reward, one point each.</summary>
    public const int TokenCount = 5;

    /// <summary>Slot positions: a triangle for three tiles, with the fourth in its centre.</summary>
    public static readonly Vector2[] SlotPositions =
    {
        new(360, 850), new(515, 1105), new(205, 1105), new(360, 1010),
    };

    public static readonly Vector2 GatheringPoint = new(360, 1010);

    public static void Build(GameEngine engine, int stage, IReadOnlyList<LevelData> levels, PreviewNotice? notice = null)
    {
        var kit = new SceneKit(engine);
        CommonObjects.AddPersistent(kit, stage);
        var camera = CommonObjects.AddCamera(kit);
        var backgrounds = CommonObjects.AddBackgrounds(kit);

        var distributor = AddDistributor(kit, stage);
        var top = PlaySceneHud.Build(kit, stage);
        var lines = AddLines(kit);
        var slots = AddSlots(kit);
        var rows = AddRows(kit);
        var templates = kit.Node("Templates", null, 0, 0);
        templates.SetActive(false);
        var cell = AddCellTemplate(kit, templates);
        var spark = AddSparkTemplate(kit, templates);
        var levelObjects = levels.Select((level, i) => AddLevel(kit, stage, i, level)).ToArray();
        if (notice is not null) AddNotice(kit, notice);
        if (distributor is not null) kit.Icon("ShuffleButton", null, 640, 1180, "icon_shuffle", distributor.Dmasha);

        // The coin target sits with the counters, under the panels' dim backdrop; the tokens fly above everything.
        var target = AddTokenTarget(kit);
        var panels = PlayScenePanels.Build(kit, TokenCount);
        var tokens = AddTokens(kit, out var home);

        var controllerObject = kit.Node("LevelsController", null, 360, 640);
        var lc = controllerObject.AddComponent<LevelsController>();
        SceneKit.Source(controllerObject);
        lc.InstintiateSound = kit.Clip("click");
        lc.LevelsStage1 = levelObjects;
        lc.builder = rows;
        lc.Lines = lines;
        lc.CameraSounds = Enumerable.Range(0, CommonObjects.AmbienceCount).Select(i => kit.Clip(CommonObjects.AmbienceClip(i))).ToArray();
        lc.Backgrounds = backgrounds;
        lc.camera = camera;
        lc.CharacterAnimator = slots;
        lc.HorizontalLayout = cell;
        lc.Animt = spark;
        lc.Benifices = tokens;
        lc.PosBenifices = home;
        lc.BenificesTarget = target;
        lc.LevelNumber = top.LevelNumber;
        lc.LevelText = top.Score;
        lc.TextInfo = top.Hint;
        panels.Bind(lc);
        top.Bind(lc);
    }

    // Only the two played stages have a distributor: the others show their level as it stands.
    private static LetterDistributor? AddDistributor(SceneKit kit, int stage)
    {
        if (StageProfile.For(stage).AddDistributor is not { } add) return null;
        var obj = kit.Node("Distributor", null, GatheringPoint.X, GatheringPoint.Y);
        var distributor = add(obj);
        SceneKit.Source(obj);
        distributor.jat = kit.Clip("land");
        distributor.Mchat = kit.Clip("gather");
        distributor.Senter = kit.Node("Senter", null, GatheringPoint.X, GatheringPoint.Y);
        return distributor;
    }

    /// <summary>One line for every ordered pair of slot numbers, named "i-j", lying between the two slots.</summary>
    private static SceneObject[] AddLines(SceneKit kit)
    {
        var holder = kit.Node("Lines", null, 0, 0);
        var lines = new List<SceneObject>();
        for (int a = 0; a < MaxTiles; a++)
            for (int b = 0; b < MaxTiles; b++)
            {
                if (a == b) continue;
                Vector2 from = SlotPositions[a], to = SlotPositions[b], mid = (from + to) / 2;
                var line = kit.Picture(Labels.Decimal(a) + "-" + Labels.Decimal(b), holder, mid.X, mid.Y,
                    Vector2.Distance(from, to), 22, "line", Palette.Line, blocks: false);
                line.Rotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
                line.SetActive(false);
                lines.Add(line);
            }
        return lines.ToArray();
    }

    private static SceneObject[] AddSlots(SceneKit kit)
    {
        var holder = kit.Node("Slots", null, 0, 0);
        var slots = new SceneObject[MaxTiles];
        for (int i = 0; i < MaxTiles; i++)
        {
            var p = SlotPositions[i];
            slots[i] = kit.Picture("Slot" + i, holder, p.X, p.Y, TileSize, TileSize, "slot", blocks: false);
            slots[i].AddComponent<TranslateScripte4>().Number = i;
            kit.Text("Letter", slots[i], p.X, p.Y, TileSize, TileSize, "", 60, Palette.Ink, TextStyle.Bold);
        }
        return slots;
    }

    private static SceneObject?[] AddRows(SceneKit kit)
    {
        var area = kit.Node("Answers", null, 0, 0);
        var rows = new SceneObject?[LevelsController.RowCount];
        for (int j = 0; j < rows.Length; j++)
        {
            rows[j] = kit.Node("builder" + j, area, 360, 360 + j * 10);
            var layout = rows[j]!.AddComponent<RowLayout>();
            layout.CellSize = 64;
            layout.Spacing = 6;
            layout.RightToLeft = true;
        }
        area.AddComponent<AnswerGridLayout>().Rows = rows;
        return rows;
    }

    private static SceneObject AddCellTemplate(SceneKit kit, SceneObject templates)
    {
        var cell = kit.Picture("Cell", templates, 0, 0, 64, 64, "cell", blocks: false);
        cell.AddComponent<GridLayout>();
        cell.AddComponent<ObjecttScripte>();
        var letter = kit.Text("Letter", cell, 0, 0, 64, 64, "", 46, Palette.Ink, TextStyle.Bold);
        letter.Enabled = false;
        return cell;
    }

    private static SceneObject AddSparkTemplate(SceneKit kit, SceneObject templates)
    {
        var spark = kit.Picture("Spark", templates, 0, 0, 110, 110, "spark", blocks: false);
        spark.AddComponent<Animator>().Clip = Clips.Spark;
        spark.AddComponent<dead>();
        // Switched on by its start step when clicks are on, which plays the reveal sound.
        var source = SceneKit.Source(spark, kit.Clip("reveal"), playOnEnable: true);
        source.Enabled = false;
        return spark;
    }

    private static SceneObject AddLevel(SceneKit kit, int stage, int index, LevelData level)
    {
        var obj = kit.Node("Level " + index, null, 0, 0);
        var record = obj.AddComponent<GameManager4>();
        SceneKit.Source(obj);
        record.ReversedAnswer = level.Answers.ToArray();
        record.Kalima = level.Letters;
        record.CharacterSound = kit.Clip("letters");
        int count = Math.Min(level.Letters.Length, MaxTiles);
        record.OgjectToMouve = Enumerable.Range(0, count).Select(i => AddTile(kit, obj, stage, i)).ToArray();
        obj.SetActive(false);
        return obj;
    }

    private static SceneObject AddTile(SceneKit kit, SceneObject level, int stage, int i)
    {
        var p = SlotPositions[i];
        var profile = StageProfile.For(stage);
        var tile = kit.Picture("Tile" + i, level, p.X, p.Y, TileSize, TileSize, "tile", profile.TileColour);
        tile.Tag = Tags.Tile;
        if (profile.TileBuildScale is { } scale) tile.LocalScale = scale;
        var letter = kit.Text("Letter", tile, p.X, p.Y - 4, TileSize, TileSize, "", 76, profile.LetterColour, TextStyle.Bold);
        var t = tile.AddComponent<onmouve4>();
        t.Number = i;
        t.thisCharacter = letter;
        t.clikk = kit.Clip("tile");
        SceneKit.Source(tile);
        tile.AddComponent<Animator>().Clip = Clips.TilePop;
        var pointer = tile.AddComponent<PointerTarget>();
        pointer.Pressed += t.Down;
        pointer.Entered += t.Enter;
        pointer.Released += t.Up;
        tile.SetActive(false);
        return tile;
    }

    // A preview stage's notice stands where the answers would, in the largest type on the screen,
    // light on a dark plate, so it is read before the tiles below it invite a drag. It takes no
    // pointer: the preview level plays as any level does.
    private static void AddNotice(SceneKit kit, PreviewNotice notice)
    {
        var plate = kit.Picture("NoticePlate", null, 360, 550, 640, 300, "panel", Palette.Ink, blocks: false);
        kit.Text("NoticeTitle", plate, 360, 465, 560, 80, notice.Title, 64, Palette.Accent, TextStyle.Bold);
        kit.Text("Notice", plate, 360, 555, 600, 56, notice.Text, 40, Rgba.White, TextStyle.Bold);
        kit.Text("NoticeHint", plate, 360, 630, 600, 48, notice.Hint, 36, Rgba.White);
    }

    private static SceneObject AddTokenTarget(SceneKit kit)
    {
        var target = kit.Picture("TokenTarget", null, 676, 175, 64, 64, "target", blocks: false);
        var trigger = target.AddComponent<Collider>();
        trigger.IsTrigger = true;
        trigger.Radius = 26;
        target.AddComponent<SoundOnAnimationBonus>();
        return target;
    }

    private static SceneObject[] AddTokens(SceneKit kit, out SceneObject home)
    {
        home = kit.Node("TokenHome", null, 360, 640);
        var tokens = new SceneObject[TokenCount];
        for (int i = 0; i < tokens.Length; i++)
        {
            var token = kit.Picture("Token" + i, null, 360, 640, 56, 56, "token", blocks: false);
            token.Tag = Tags.Benifices;
            token.AddComponent<Collider>().Radius = 18;
            token.AddComponent<BenificesScipte>().speed = 900f;
            SceneKit.Source(token);
            token.SetActive(false);
            tokens[i] = token;
        }
        return tokens;
    }
}

/// <summary>What a preview stage says of itself: a title, the line that explains it and a hint.</summary>
internal sealed record PreviewNotice(string Title, string Text, string Hint);
