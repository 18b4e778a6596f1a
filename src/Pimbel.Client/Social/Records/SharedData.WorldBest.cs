namespace Pimbel;

// The season of the world's best ranking.
public sealed partial class SharedData
{
    public WorldBestSeason? worldBestSeason;
}
