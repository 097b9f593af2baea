/*
 * Shared helpers for the menu tests: store seeds that unlock stages, lookups of stage buttons by
 * number, and short summaries of what a button shows or how many one-shot sounds were played.
 */
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Level;
using Huruf.Game.Menus;
using Huruf.Testing;

namespace Huruf.Tests.Menus;

internal static class MenuFixture
{
    /// <summary>
    /// With no arguments the seed is empty, like a fresh store. Naming a stage twice throws,
    /// because the keys must be unique.
    /// </summary>
    public static Dictionary<string, int> Unlocked(params int[] stages) => stages.ToDictionary(StoreKeys.Unlock, _ => LevelsController.UnlockValue);

    public static SceneObject StageButton(this HeadlessHost host, int n) => host.Object("StageButton" + n);

    public static StagesManager Manager(this HeadlessHost host, int n) => host.StageButton(n).GetComponent<StagesManager>()!;

    /// <summary>What a stage button shows: its lock overlay, its number label and whether it can be pressed.</summary>
    public static (bool Locker, bool Number, bool Interactable) Display(this HeadlessHost host, int n)
    {
        var button = host.StageButton(n);
        return (button.FindChild("Locker")!.ActiveSelf, button.FindChild("TextNumber")!.ActiveSelf, button.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// The order matches Display: lock overlay, number label, interactable. Tests compare whole
    /// tuples, so a half-updated button equals neither value.
    /// </summary>
    public static readonly (bool, bool, bool) Locked = (true, false, false);
    public static readonly (bool, bool, bool) Open = (false, true, true);

    public static int OneShots(this HeadlessHost host, string? source = null) =>
        host.Engine.Audio.Log.Count(e => e.Kind == SoundKind.OneShot && (source is null || e.Source == source));
}
