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

    public static SpriteSheet Of(int columns, int rows) => new(Math.Max(1, columns), Math.Max(1, rows));
}
