using System.Globalization;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Game.Level;

/// <summary>Shared helpers for the text labels the game writes.</summary>
public static class Labels
{
    private static readonly string[] Small = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The object's text label: the first one on it or among its children, depth first, active objects only.</summary>
    public static TextLabel? Of(SceneObject? obj) => obj?.GetComponentInChildren<TextLabel>();

    /// <summary>
    /// The label to write a letter into: the active lookup first and, for an object that is not shown
    /// yet (a tile before its reveal, a hidden letter slot, a template), its first label however hidden,
    /// so that no tile or slot is ever left without its letter.
    /// </summary>
    public static TextLabel? ForWriting(SceneObject? obj) => Of(obj) ?? obj?.GetComponentInChildren<TextLabel>(includeInactive: true);

    /// <summary>Decimal digits without leading zeros; common values come from a cache so per-frame displays do not allocate.</summary>
    public static string Decimal(int value) =>
        value >= 0 && value < Small.Length ? Small[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A one-unit string for a letter; cached for the Arabic block so redistributions do not allocate.</summary>
    public static string Letter(char c) => c >= '\u0600' && c <= '\u06FF' ? ArabicLetters[c - '\u0600'] : c.ToString();

    private static readonly string[] ArabicLetters = Enumerable.Range(0x600, 0x100).Select(i => ((char)i).ToString()).ToArray();
}
