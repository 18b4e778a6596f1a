namespace Pimbel;

public class WorldBestSeason
{
    private Countdown countdown = new(0);

    public long beginDtm { get; set; }
    public long endDtm { get; set; }

    /// <summary>The seconds left now. It counts down by itself, past zero.</summary>
    public long remainSeconds
    {
        get => countdown.Seconds;
        set => countdown = new Countdown(value);
    }
}

/// <summary>The player's points this season.</summary>
public class WorldBestRecord
{
    public string? mid { get; set; }
    public int point { get; set; }
}

/// <summary>The best records of one stage.</summary>
public class WorldBestRanking
{
    public int stageNum { get; set; }
    public List<WorldBestRanker>? rankers { get; set; }
}

public class WorldBestPointReward
{
    public int point { get; set; }
    public GoodsType goodsType { get; set; }
    public int amount { get; set; }
    public string? moppleId { get; set; }
    public string? moppleShopPackageId { get; set; }
    public SpecialShopPackageMopplePackProduct? moppleShopPackage { get; set; }
}

/// <summary>What a cleared stage did to the player's standing.</summary>
public class WorldBestAchievement
{
    public GameFriend? catchupTarget { get; set; }
    public int rank { get; set; }
    public Goods? rankReward { get; set; }
    public int oldPoint { get; set; }
    public int newPoint { get; set; }
    public List<WorldBestPointReward>? pointRewards { get; set; }
    public UserPet? pointRewardMopple { get; set; }
    public Goods? pointRewardSubstitution { get; set; }

    /// <summary>Set by the client once the popup has been shown.</summary>
    public bool rankChangeLayerShowed { get; set; }
}

/// <summary>One world in the list of the world-best page.</summary>
public class WorldBestWorldIconData
{
    public int worldNum { get; set; }
    public bool locked { get; set; }
    public bool selected { get; set; }

    /// <summary>The player holds a place on one of its stages.</summary>
    public bool ranked { get; set; }
}
