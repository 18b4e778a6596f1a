namespace Pimbel;

/// <summary>A header that shows how many of each thing attached to the tiles are left, as the board recounts them.</summary>
public interface ICountsAttached
{
    void UpdateAttached(Dictionary<Type, int> amountOfAttached);
}
