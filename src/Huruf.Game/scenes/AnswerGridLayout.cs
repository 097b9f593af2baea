using System.Numerics;
using Huruf.Engine.Core;

namespace Huruf.Game.Scenes;

/// <summary>
/// Places the answer rows in the grid area: one column for a short level, up to three for thirty
/// answers, columns running right to left as Arabic reads, cells sized so the longest row fits.
/// </summary>
internal sealed class AnswerGridLayout : Component
{
    public SceneObject?[] Rows = Array.Empty<SceneObject?>();
    public float Top = 330f;
    public float Height = 470f;
    public float Left = 20f;
    public float Width = 680f;
    public float CellSize = 64f;
    public float CellSpacing = 6f;

    protected override void Frame() => Arrange();

    public void Arrange()
    {
        int used = 0, longest = 1;
        for (int j = 0; j < Rows.Length; j++)
        {
            int cells = CountCells(Rows[j]);
            if (cells == 0) continue;
            used = j + 1;
            longest = Math.Max(longest, cells);
        }
        if (used == 0) return;
        int columns = used <= 10 ? 1 : used <= 20 ? 2 : 3;
        int perColumn = (used + columns - 1) / columns;
        float rowHeight = Math.Min(90f, Height / perColumn);
        float columnWidth = Width / columns;
        float fitHeight = rowHeight * 0.86f;
        float fitWidth = (columnWidth - 16f) / longest - CellSpacing;
        float scale = Math.Min(fitHeight, fitWidth) / CellSize;
        float blockHeight = perColumn * rowHeight;
        float top = Top + (Height - blockHeight) / 2;
        for (int j = 0; j < used; j++)
        {
            var row = Rows[j];
            if (row is null) continue;
            int column = j / perColumn, inColumn = j % perColumn;
            float x = Left + Width - (column + 0.5f) * columnWidth;
            float y = top + (inColumn + 0.5f) * rowHeight;
            row.Position = new Vector3(x, y, 0);
            row.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private static int CountCells(SceneObject? row)
    {
        if (row is null) return 0;
        int n = 0;
        var children = row.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && !children[i].IsBeingDestroyed) n++;
        return n;
    }
}
