namespace Pimbel.Model;

public class MatchRanking
{
    public int ranking { get; set; }
    public int score { get; set; }
    public bool mine { get; set; }
    public UserPet? userPet { get; set; }

    /// <summary>The person of the row, as the platform knows them where it does.</summary>
    public SarvoUser? sarvoFriend { get; set => field = SarvoUser.FromMID(value?.mid) ?? value; }
}

/// <summary>A row of a finished ranking, with its reward.</summary>
public class MatchLastRanking : MatchRanking
{
    public List<Goods>? goodsList { get; set; }
}

public class MatchLastMyRanking : MatchLastRanking
{
    public int level { get; set; }
    public MatchGrade matchGrade { get; set; }

    public new List<Goods>? goodsList { get; set; }
}
