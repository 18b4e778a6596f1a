using System.Collections.Immutable;

namespace Pimbel;

/// <summary>The ways from a cell to those around it. Rows grow downwards.</summary>
public static class Neighbours
{
    /// <summary>Clockwise from the upper left, so the odd ones are the sides.</summary>
    public static ImmutableArray<Vector2> All { get; } =
        [new(-1, -1), new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0)];

    public static ImmutableArray<Vector2> Sides { get; } = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];
}
