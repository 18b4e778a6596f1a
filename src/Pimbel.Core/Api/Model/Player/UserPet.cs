namespace Pimbel.Model;

/// <summary>A Mopple that the player owns.</summary>
public partial class UserPet
{
    // Lets the server's clock pass the deadline before we ask for the goods.
    private const int ProductionMarginSeconds = 2;

    private readonly float baseTime = GameTime.RealNow;

    public DateTime createTime { get; set; } = Clock.Now;
    public string? moppleId { get; set; }
    public int level { get; set; }
    public int exp { get; set; }
    public int _amount { get; set; }
    public MoppleSlot slot { get; set; }
    public long remainExploreEndTime { get; set; }
    public long remainTowerBreakEndTime { get; set; }

    /// <summary>Seconds of rest left. It counts down by itself, past zero.</summary>
    public long remainBreakEndTime { get => field - (long)MathF.Floor(GameTime.RealNow - baseTime); set; }

    /// <summary>Seconds from <see cref="createTime"/> until the production is ready.</summary>
    public long remainProductEndTime { get; set => field = value == 0 ? 0 : value + ProductionMarginSeconds; }

    public bool IsPet => !string.IsNullOrEmpty(moppleId);
    public bool IsNotPet => !IsPet;

    /// <summary>The static record; a dummy for an unknown id. It is not kept, since the login's record is read before the table.</summary>
    public Pet PetInfo => PetInspector.instance.GetPetInfo(moppleId);
}

public enum MoppleSlot
{
    NONE = -1,
    NORMAL = 0,
    EXPLORE_GOLD = 1,
    EXPLORE_SILVER = 2,
    EXPLORE_BRONZE = 3,
}
