using System.Collections.Immutable;

namespace Pimbel;

/// <summary>The board's size. Columns run from the left and rows from the top; the outer ring is left to paths.</summary>
public static class BoardGrid
{
    public const int Columns = 12;
    public const int Rows = 13;
    public const int Cells = Columns * Rows;

    public const int FirstInner = 1;
    public const int LastInnerColumn = Columns - 2;
    public const int LastInnerRow = Rows - 2;

    /// <summary>Every cell, row by row.</summary>
    public static ImmutableArray<Cell> ReadingOrder { get; } = [.. Area(new Cell(0, 0), Columns, Rows)];

    /// <summary>The cells inside the ring, row by row.</summary>
    public static ImmutableArray<Cell> Interior { get; } = [.. Area(new Cell(FirstInner, FirstInner), LastInnerColumn, LastInnerRow)];

    public static IEnumerable<Cell> Area(Cell topLeft, int width, int height) =>
        Enumerable.Range(0, width * height).Select(i => new Cell(topLeft.X + i % width, topLeft.Y + i / width));
}
