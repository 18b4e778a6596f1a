namespace Pimbel;

/// <summary>How the screen draws a die's face from the six weights that the server sends.</summary>
public static class DiceFaces
{
    public const int Count = 6;
    private const int EvenWeight = 16;
    private const int Percent = 100;

    public static IReadOnlyList<int> EvenWeights { get; } = [.. Enumerable.Repeat(EvenWeight, Count)];

    /// <summary>
    /// The face for a draw <paramref name="r"/> of 0 to 99: the weights are summed from face 6 down, and the first face whose sum
    /// reaches the draw is it. A draw that none reaches gives <paramref name="fallback"/>.
    /// </summary>
    public static int FaceFor(IReadOnlyList<int> weights, int r, int fallback)
    {
        var sum = 0;
        for (var face = Count; face >= 1; face--)
        {
            sum += weights[face - 1];
            if (sum >= r)
                return face;
        }

        return fallback;
    }

    public static int Draw(IReadOnlyList<int> weights) => FaceFor(weights, Rng.Range(0, Percent), Rng.Range(1, Count + 1));
}
