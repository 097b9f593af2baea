using System.Numerics;

namespace Huruf.Game.Level;

public sealed partial class LevelsController
{
    public void AddLines() => SetLines(true);

    public void RemoveLines() => SetLines(false);

    // Names each consecutive pair "a-b" from the tile numbers and switches the lines of that name.
    private void SetLines(bool active)
    {
        for (int k = 0; k < CareauxSelectedNamesL.Count - 1; k++)
        {
            var name = LineName(CareauxSelectedNumbers[k], CareauxSelectedNumbers[k + 1]);
            CareauxSelectedNamesL[k] = name;
            foreach (var line in Lines)
                if (line.Name == name) line.SetActive(active);
        }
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
        Vector3 rest;
        if (Stage == 1) rest = new Vector3(1f, 1f, 0f);
        else if (Stage == 2) rest = new Vector3(0.9f, 0.9f, 0f);
        else return;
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
