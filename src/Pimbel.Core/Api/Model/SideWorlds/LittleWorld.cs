namespace Pimbel.Model;

/// <summary>Today in the little world.</summary>
public class LittleWorld
{
    public int id { get; set; }
    public long createDtm { get; set; }
    public long beginDtm { get; set; }
    public long endDtm { get; set; }

    /// <summary>The length of the event in days.</summary>
    public int duration { get; set; }

    public CategoryType rewardType { get; set; }
    public CategoryType stageType { get; set; }
    public int day { get; set; }
    public long remainSeconds { get; set; }
}

/// <summary>The player's state in the little world.</summary>
public class UserLittleWorld
{
    public const int MAX_BOARDINGPASS_COUNT = 3;
    public const int BOARDINGPASS_RECOVER_TIME = 3600;

    public string? mid { get; set; }
    public int boardingPassCnt { get; set; }

    /// <summary>Clears by the number of the event's day.</summary>
    public Dictionary<string, int>? clearMap { get; set; }

    public string? littleMoppleId { get; set; }
    public long boardingPassDtm { get; set; }
    public long createDtm { get; set; }
    public long visitDtm { get; set; }
    public int curBoardingPassCnt { get; set; }

    /// <summary>When the running recharge hour began.</summary>
    public long curBoardingPassDtm { get; set; }

    /// <summary>Seconds until the next pass, or -1 while the player holds more than the maximum.</summary>
    public int boardingPassChargeRemainSec
    {
        get
        {
            if (curBoardingPassCnt > MAX_BOARDINGPASS_COUNT)
                return -1;

            var elapsed = Clock.UtcNow - DateTime.UnixEpoch.AddMilliseconds(curBoardingPassDtm);
            return BOARDINGPASS_RECOVER_TIME - (int)(Math.Floor(elapsed.TotalSeconds) % BOARDINGPASS_RECOVER_TIME);
        }
    }
}

public enum CategoryType
{
    A = 1,
    B = 2,
    C = 3,
}

public enum LittleWorldGimmick
{
    NONE = 0,
    BUBBLE = 1,
    FLIP = 2,
    FLOWER_POT = 3,
    SPIDER = 4,
}
