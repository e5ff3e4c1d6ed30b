/*
 * Lays children out in equal cells, row by row or column by column. Count turns the number of
 * children into columns and rows; GetSizes uses that shape to report the group's size, and Arrange
 * uses it to drive each child's position and size. The shape is worked out anew on each call, and
 * in flexible mode it follows the present width, so the width must be settled before the height is
 * read.
 */
using System.Numerics;

namespace Orvex.Engine.Ui.Layout;

public enum GridAxis
{
    /// <summary>Fill a row, then the next row.</summary>
    Horizontal,

    /// <summary>Fill a column, then the next column.</summary>
    Vertical,
}

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Places its children in cells of one size, from the top-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    /// <summary>
    /// Read only by the two fixed modes, where a value below 1 counts as 1.
    /// </summary>
    public int ConstraintCount { get; set; } = 2;

    private void Count(int items, float width, out int columns, out int rows)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                // Division rounded up, so a part-filled last row counts: 7 items in 3 columns give
                // (7 + 2) / 3 = 3 rows.
                rows = (items + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                columns = (items + rows - 1) / rows;
                break;
            default:
                // n columns have only n - 1 gaps, so one gap is added before dividing by cell plus
                // gap: width 320 without padding, cells of 100 and gaps of 10 give 330 / 110 = 3.
                // The 0.001 keeps rounding from losing a column that fits exactly.
                float room = width - Padding.Along(0) + Spacing.X;
                columns = Math.Max(1, (int)MathF.Floor((room + 0.001f) / (CellSize.X + Spacing.X)));
                rows = (items + columns - 1) / columns;
                break;
        }
    }

    internal override LayoutSize GetSizes(RectTransform self, int axis, UiSystem ui)
    {
        int items = CollectChildren(self).Count;
        Count(items, self.Rect.Width, out int columns, out int rows);
        // The preferred width aims at a roughly square grid instead of the present width: 7 items
        // ask for 3 columns. The minimum below is a single column.
        if (axis == 0 && Constraint == GridConstraint.Flexible) columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(items)));
        int cells = axis == 0 ? columns : rows;
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float gap = axis == 0 ? Spacing.X : Spacing.Y;
        float size = Padding.Along(axis) + cells * cell + Math.Max(0, cells - 1) * gap;
        float min = axis == 0 && Constraint == GridConstraint.Flexible ? Padding.Along(0) + CellSize.X : size;
        return new LayoutSize(min, size, 0);
    }

    internal override void Arrange(RectTransform self, UiSystem ui)
    {
        var children = CollectChildren(self);
        if (children.Count == 0) return;
        Rect rect = self.Rect;
        Count(children.Count, rect.Width, out int columns, out int rows);
        // A single row shorter than the grid is aligned by the cells it fills, not by the empty
        // ones after it.
        int usedColumns = Math.Min(columns, StartAxis == GridAxis.Horizontal ? children.Count : columns);
        int usedRows = Math.Min(rows, StartAxis == GridAxis.Vertical ? children.Count : rows);
        float blockWidth = usedColumns * CellSize.X + Math.Max(0, usedColumns - 1) * Spacing.X;
        float blockHeight = usedRows * CellSize.Y + Math.Max(0, usedRows - 1) * Spacing.Y;
        float startX = Padding.Left + (rect.Width - Padding.Along(0) - blockWidth) * ChildAlignment.Fraction(0);
        float startY = Padding.Top + (rect.Height - Padding.Along(1) - blockHeight) * ChildAlignment.Fraction(1);
        for (int i = 0; i < children.Count; i++)
        {
            int column = StartAxis == GridAxis.Horizontal ? i % columns : i / rows;
            int row = StartAxis == GridAxis.Horizontal ? i / columns : i % rows;
            children[i].SetDrivenAxis(0, startX + column * (CellSize.X + Spacing.X), CellSize.X);
            children[i].SetDrivenAxis(1, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
    }
}
