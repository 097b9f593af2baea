using System.Numerics;
using Huruf.Engine.Animation;
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Game.Level;

/// <summary>
/// One letter tile. A press starts a selection, entering further tiles while the drag lasts adds
/// them, and the release hands the selection to the answer check.
/// </summary>
public sealed class onmouve4 : Component
{
    private static readonly Vector3 Growth = new(0.2f, 0.2f, 0f);

    public int Number;
    public static bool ismouved;
    public bool Selected;
    public bool Scaled;
    private LevelsController? levelsController;
    public static string SelectionedCharacter = "";
    public static string AllSelectionedCharacter = "";

    // Set by a press that starts a selection, cleared by the release that checks it. A press on a
    // tile still selected starts nothing, so its release must not check the last selection again.
    private static bool pressStartedSelection;
    public TextLabel? thisCharacter;
    private AudioSource? source;
    public AudioClip? clikk;

    protected override void Started()
    {
        levelsController = Engine.FindFirst<LevelsController>();
        ismouved = false;
        source = GetComponent<AudioSource>();
        if ((thisCharacter?.Text ?? "") == "") Owner.SetActive(false);
    }

    public void Down()
    {
        if (Selected) return;
        if (Controller.SoundClicks) source?.PlayOneShot(clikk);
        StopAnimation();
        Owner.LocalScale += Growth;
        Scaled = true;
        LevelsController.AnswerIsTrue = false;
        SelectionedCharacter = thisCharacter?.Text ?? "";
        AllSelectionedCharacter = SelectionedCharacter;
        Selected = true;
        if (levelsController is null) return;
        levelsController.CareauxSelected = new List<SceneObject>();
        levelsController.CareauxSelectedNumbers = new List<string>();
        levelsController.CareauxSelectedNamesL = new List<string>();
        levelsController.CareauxSelected.Add(Owner);
        levelsController.CareauxSelectedNamesL.Add("");
        levelsController.CareauxSelectedNumbers.Add(Labels.Decimal(Number));
        ismouved = true;
        pressStartedSelection = true;
    }

    public void Enter()
    {
        if (!ismouved || Selected) return;
        StopAnimation();
        Owner.LocalScale += Growth;
        Scaled = true;
        if (levelsController is not null)
        {
            levelsController.CareauxSelectedNumbers.Add(Labels.Decimal(Number));
            levelsController.CareauxSelected.Add(Owner);
            levelsController.CareauxSelectedNamesL.Add("");
        }
        if (Controller.SoundClicks) source?.PlayOneShot(clikk);
        SelectionedCharacter = thisCharacter?.Text ?? "";
        AllSelectionedCharacter += SelectionedCharacter;
        Selected = true;
        levelsController?.AddLines();
    }

    public void Up()
    {
        ismouved = false;
        if (levelsController is null || !pressStartedSelection) return;
        pressStartedSelection = false;
        levelsController.VerificationAnswers();
        if (!LevelsController.AnswerIsTrue) levelsController.DeSelecte();
        levelsController.DeScale();
        levelsController.RemoveLines();
    }

    private void StopAnimation()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
