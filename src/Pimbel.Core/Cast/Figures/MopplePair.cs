namespace Pimbel;

/// <summary>A Mopple and the Tolmo beside it, either of which may be missing.</summary>
public readonly record struct MopplePair(Mopple? Mopple, Mopple? Tolmo)
{
    /// <summary>Those of the two that are there, the Mopple first.</summary>
    public List<Mopple> Figures => [.. new[] { Mopple, Tolmo }.OfType<Mopple>()];
}
