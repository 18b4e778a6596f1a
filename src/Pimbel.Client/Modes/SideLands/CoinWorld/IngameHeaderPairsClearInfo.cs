namespace Pimbel;

/// <summary>
/// A coin stage's panel of what is left to clear: only the pairs that can be joined, since the pouches have a card of their own.
/// The pill keeps its count beside its icon, where the plain panel looked for it in vain and left a bare 0.
/// </summary>
public sealed class IngameHeaderPairsClearInfo : IngameHeaderClearInfo
{
    public override void Initialize() => InitializeWithPairsOnly();
}
