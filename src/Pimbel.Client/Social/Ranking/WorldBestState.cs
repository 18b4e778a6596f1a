namespace Pimbel;

/// <summary>The season of the world's best ranking, as the friends' ranking last heard it.</summary>
public sealed class WorldBestState : FeatureState
{
    public static WorldBestState Session => SharedData.instance.StateOf<WorldBestState>();

    public WorldBestSeason? worldBestSeason { get; set; }
}
