using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Level;

namespace Huruf.Game.Menus;

/// <summary>A stage button: shows its stage's lock from the store every frame and starts the stage.</summary>
public sealed class StagesManager : Component
{
    public int NumberButton;
    public int Locked;
    public bool Active;
    public SceneObject? Locker;
    public SceneObject? TextNumber;
    private Controller? controller;
    private string? _unlockKey;
    private int _unlockKeyNumber;

    protected override void Started()
    {
        controller = Engine.FindFirst<Controller>();
        if (GetComponent<Button>() is { } button) button.Interactable = Active;
    }

    protected override void Frame()
    {
        if (NumberButton < 2) return;
        // Built once per number so the per-frame read does not allocate, and anew if the button is renumbered.
        if (_unlockKey is null || _unlockKeyNumber != NumberButton)
        {
            _unlockKey = StoreKeys.Unlock(NumberButton);
            _unlockKeyNumber = NumberButton;
        }
        Locked = Engine.Store.GetInt(_unlockKey);
        bool unlocked = Locked >= 1;
        Locker?.SetActive(!unlocked);
        TextNumber?.SetActive(unlocked);
        if (GetComponent<Button>() is { } button) button.Interactable = unlocked;
    }

    public void ToStage()
    {
        if (NumberButton < 1 || NumberButton > 4) return;
        if (controller is not null) controller.Stage = NumberButton;
        Engine.LoadScene(SceneNames.ForStage(NumberButton));
    }
}
