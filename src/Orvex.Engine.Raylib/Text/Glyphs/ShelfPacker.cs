namespace Orvex.Engine.Raylib.Text.Glyphs;

/// <summary>
/// Places rectangles in an atlas on shelves (rows): a rectangle goes on the shortest shelf that fits its height
/// snugly and still has room, else on a new shelf below the others. Glyphs of one font size have similar
/// heights, so little space is lost. Every rectangle keeps <see cref="Padding"/> free pixels around it.
/// </summary>
internal sealed class ShelfPacker
{
    /// <summary>A shelf is used for rectangles at least this share of its height, so short ones do not waste tall shelves.</summary>
    private const float SnugShare = 0.7f;

    private readonly List<Shelf> shelves = [];
    private int nextShelfY;

    public ShelfPacker(int width, int height, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        Width = width;
        Height = height;
        Padding = padding;
        nextShelfY = padding;
    }

    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    /// <summary>Finds room for a <paramref name="width"/> × <paramref name="height"/> rectangle; false when the atlas is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        int shelf = FindShelf(width, height, snugOnly: true);
        if (shelf < 0 && nextShelfY + height + Padding <= Height && Padding + width + Padding <= Width)
        {
            shelves.Add(new Shelf(nextShelfY, height, Padding));
            nextShelfY += height + Padding;
            shelf = shelves.Count - 1;
        }

        if (shelf < 0)
        {
            shelf = FindShelf(width, height, snugOnly: false); // a roomy shelf rather than no place at all
        }

        if (shelf < 0)
        {
            x = y = 0;
            return false;
        }

        Shelf chosen = shelves[shelf];
        x = chosen.NextX;
        y = chosen.Y;
        shelves[shelf] = chosen with { NextX = chosen.NextX + width + Padding };
        return true;
    }

    /// <summary>The shortest shelf that takes the rectangle, or -1.</summary>
    private int FindShelf(int width, int height, bool snugOnly)
    {
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            Shelf shelf = shelves[i];
            bool fits = height <= shelf.Height && shelf.NextX + width + Padding <= Width && (!snugOnly || height >= shelf.Height * SnugShare);
            if (fits && (best < 0 || shelf.Height < shelves[best].Height))
            {
                best = i;
            }
        }

        return best;
    }

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
