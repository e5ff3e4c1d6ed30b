using Orvex.Engine.Rendering;
using Orvex.Engine.Ui;

namespace Orvex.Common;

/// <summary>A texture cut into <c>columns</c> × <c>rows</c> equal cells, numbered row by row from the top left.</summary>
public readonly record struct SpriteSheet(int Columns, int Rows)
{
    public int CellCount => Columns * Rows;

    public float CellWidth => 1f / Columns;

    public float CellHeight => 1f / Rows;

    /// <summary>The part of the texture (y up from its bottom edge) that shows the cell.</summary>
    public Rect UvRect(int index)
    {
        int column = index % Columns;
        int row = index / Columns;
        return new Rect(CellWidth * column, 1f - CellHeight - CellHeight * row, CellWidth, CellHeight);
    }

    /// <summary>
    /// The cell shown <paramref name="seconds"/> into a loop over the whole sheet at <paramref name="fps"/> cells a
    /// second, counted on from <paramref name="startingFrame"/>.
    /// </summary>
    public int IndexAt(float seconds, float fps, int startingFrame)
    {
        int count = Math.Max(1, CellCount);
        int n = (int)MathF.Floor(seconds * fps);
        return startingFrame + (((n % count) + count) % count);
    }

    /// <summary>Points the material's main texture window at the cell.</summary>
    public void ShowCell(Material material, int index)
    {
        Rect cell = UvRect(index);
        material.MainTextureOffset = cell.Min;
        material.MainTextureScale = cell.Size;
    }

    public static SpriteSheet Of(int columns, int rows) => new(Math.Max(1, columns), Math.Max(1, rows));
}
