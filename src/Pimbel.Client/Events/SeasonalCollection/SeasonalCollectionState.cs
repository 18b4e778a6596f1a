namespace Pimbel;

/// <summary>What the lobby's reply said of the seasonal collection.</summary>
public sealed class SeasonalCollectionState : FeatureState
{
    public static SeasonalCollectionState Session => SharedData.instance.StateOf<SeasonalCollectionState>();

    public MaterialCollectionEvent? materialCollectionEvent { get; set; }
}
