namespace Pimbel;

/// <summary>One place of a stage's best: the stage's windows carry the list to the ranking strip beneath them. It has no profile while nobody holds it.</summary>
public class WorldBestRanker
{
    public int rank { get; set; }
    public GameFriend? profile { get; set; }
    public int score { get; set; }
    public Goods? reward { get; set; }
}
