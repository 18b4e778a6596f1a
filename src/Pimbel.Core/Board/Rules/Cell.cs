namespace Pimbel;

/// <summary>A cell as a value, for the rules that run thousands of times a move.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static implicit operator Cell(BlockPosition position) => new(position.x, position.y);

    public int SquaredDistanceTo(Cell other) => (X - other.X) * (X - other.X) + (Y - other.Y) * (Y - other.Y);

    public BlockPosition ToPosition() => new(X, Y);
}

/// <summary>The way between two cells, with up to two corners.</summary>
public readonly record struct Route(Cell From, Cell To, Cell? FirstCorner = null, Cell? SecondCorner = null)
{
    /// <summary>The ends and the corners, in the order that they are passed.</summary>
    public Cell[] ToPoints() => (FirstCorner, SecondCorner) switch
    {
        ({ } first, { } second) => [From, first, second, To],
        ({ } only, null) => [From, only, To],
        _ => [From, To],
    };
}
