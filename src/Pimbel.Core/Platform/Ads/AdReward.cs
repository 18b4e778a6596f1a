namespace Pimbel;

/// <summary>What one kind of rewarded ad offers.</summary>
public partial class AdReward
{
    public string? id { get; set; }
    public int count { get; set; }
    public int coolTime { get; set; }
    public AdType adType { get; set; }
    public List<Goods>? goodsList { get; set; }

    /// <summary>Seconds between two flights of the lobby's plane, or the extra time that a time extension gives.</summary>
    public int lobbyCoolTime { get; set; }
}

/// <summary>The live counters of one offer.</summary>
public class AdInfo
{
    private float _realtime;
    private int _remainCoolTime;

    public int availableCount { get; set; }

    /// <summary>Seconds still to wait. It counts down by itself, whatever the device's date does.</summary>
    public int remainCoolTime
    {
        get => (int)MathF.Ceiling(_realtime - GameTime.RealNow + _remainCoolTime);
        set
        {
            _remainCoolTime = value;
            _realtime = GameTime.RealNow;
        }
    }
}

/// <summary>Switches all ad offers on.</summary>
public class AdMobEvent : Event
{
    public string? targetType { get; set; }
}

public class AdMobReceiveRewardApiResult : ApiResult
{
    public List<CommonRewardResult>? rewardResults { get; set; }
    public Dictionary<string, AdInfo>? adInfos { get; set; }
}

public enum AdType
{
    None = 0,
    POST = 1,
    HEART = 2,
    READY = 3,
    LOBBY = 4,
    TIME_EXTENDED = 5,
    STEP_REWARD = 6,
    BONUS_ROULETTE = 7,
}
