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
}
