namespace Pimbel;

public abstract class SdkLeaderboard
{
    public List<Ranking>? rankInfoes { get; set; }
}

/// <summary>A board over the very list that it is given, not a copy.</summary>
public sealed class OrsoloLeaderboard : SdkLeaderboard
{
    public OrsoloLeaderboard(List<Ranking>? rankings) => rankInfoes = rankings;
}
