using System.Numerics;
using Huruf.Engine.Core;

namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    /// <summary>One drag's selection: each press starts new lists, so a check can keep the ones it checked.</summary>
    internal readonly record struct Selection(List<SceneObject> Tiles, List<string> Numbers, List<string> Names);

    internal Selection CurrentSelection => new(CareauxSelected, CareauxSelectedNumbers, CareauxSelectedNamesL);

    public void AddLines() => SetLines(CurrentSelection, true);

    public void RemoveLines() => SetLines(CurrentSelection, false);

    // Names each consecutive pair "a-b" from the tile numbers and switches the lines of that name.
    // A line the drag in progress also uses is left to that drag when an older selection is closed.
    private void SetLines(Selection selection, bool active, bool spareCurrent = false)
    {
        for (int k = 0; k < selection.Names.Count - 1; k++)
        {
            var name = LineName(selection.Numbers[k], selection.Numbers[k + 1]);
            selection.Names[k] = name;
            if (spareCurrent && CurrentUsesLine(name)) continue;
            foreach (var line in Lines)
                if (line.Name == name) line.SetActive(active);
        }
    }

    private bool CurrentUsesLine(string name)
    {
        for (int k = 0; k < CareauxSelectedNumbers.Count - 1; k++)
            if (LineName(CareauxSelectedNumbers[k], CareauxSelectedNumbers[k + 1]) == name) return true;
        return false;
    }

    /// <summary>
    /// A check's closing steps: deselects the tiles it checked and puts out their lines. A newer drag
    /// may be in progress by then; its tiles and lines are its own and stay as they are.
    /// </summary>
    internal void CloseSelection(Selection selection)
    {
        bool older = !ReferenceEquals(selection.Tiles, CareauxSelected);
        foreach (var tile in selection.Tiles)
        {
            if (older && CareauxSelected.Contains(tile)) continue;
            if (tile.GetComponent<onmouve4>() is { Selected: true } t) t.Selected = false;
        }
        SetLines(selection, false, spareCurrent: older);
    }

    private readonly Dictionary<(string, string), string> _lineNames = new();

    // Line names are rebuilt at every call; caching them keeps a drag from allocating.
    private string LineName(string a, string b)
    {
        if (!_lineNames.TryGetValue((a, b), out var name)) _lineNames[(a, b)] = name = a + "-" + b;
        return name;
    }

    public void HideLines()
    {
        foreach (var line in Lines) line.SetActive(false);
    }

    public void DeScale()
    {
        var rest = Profile.TileRestScale;
        foreach (var tile in CareauxSelected)
        {
            var t = tile.GetComponent<onmouve4>();
            if (t is null || !t.Scaled) continue;
            tile.LocalScale = rest;
            t.Scaled = false;
        }
    }

    public void DeSelecte()
    {
        foreach (var tile in CareauxSelected)
            if (tile.GetComponent<onmouve4>() is { Selected: true } t) t.Selected = false;
    }
}
