using System.Numerics;
using Huruf.Engine.Core;

namespace Huruf.Game.Scenes;

/// <summary>
/// Places the answer rows in the grid area, between the counters and the top tile: answers run down
/// the columns, the columns right to left as Arabic reads, and the number of columns is the one that
/// gives the largest cells for the level's answer count and longest answer, up to a common size so
/// short levels look like long ones.
/// </summary>
internal sealed class AnswerGridLayout : Component
{
    public const int MaxColumns = 4;

    public SceneObject?[] Rows = Array.Empty<SceneObject?>();
    public float Top = 330f;
    public float Bottom = 770f;
    public float Left = 20f;
    public float Width = 680f;
    /// <summary>The cell size and spacing of the rows at scale 1.</summary>
    public float CellSize = 64f;
    public float CellSpacing = 6f;
    /// <summary>Largest drawn cell, in canvas units.</summary>
    public float MaxCell = 80f;
    /// <summary>Space between two rows, as a share of the cell size.</summary>
    public float RowGap = 0.22f;
    public float ColumnGap = 28f;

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
        var (columns, cell) = Fit(used, longest);
        int perColumn = (used + columns - 1) / columns;
        float scale = cell / CellSize;
        float pitch = cell * (1 + RowGap);
        float columnWidth = Width / columns;
        float top = Top + (Bottom - Top - perColumn * pitch) / 2;
        for (int j = 0; j < used; j++)
        {
            var row = Rows[j];
            if (row is null) continue;
            int column = j / perColumn, inColumn = j % perColumn;
            float x = Left + Width - (column + 0.5f) * columnWidth;
            float y = top + (inColumn + 0.5f) * pitch;
            row.Position = new Vector3(x, y, 0);
            row.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    /// <summary>The column count with the largest cell for this many rows of at most this many cells, and that cell size.</summary>
    public (int Columns, float Cell) Fit(int rows, int longest)
    {
        int best = 1;
        float bestCell = 0;
        for (int columns = 1; columns <= MaxColumns; columns++)
        {
            int perColumn = (rows + columns - 1) / columns;
            float byHeight = (Bottom - Top) / (perColumn * (1 + RowGap));
            float rowUnits = longest + (longest - 1) * CellSpacing / CellSize;
            float byWidth = (Width / columns - ColumnGap) / rowUnits;
            float cell = MathF.Min(MaxCell, MathF.Min(byHeight, byWidth));
            // Fewer columns win a tie: the grid then reads as one list.
            if (cell > bestCell + 0.5f)
            {
                best = columns;
                bestCell = cell;
            }
        }
        return (best, bestCell);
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
