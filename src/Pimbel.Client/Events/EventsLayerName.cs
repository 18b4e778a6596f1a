/*
 * Gathers the layer names as constants so that callers share one spelling. They are plain strings
 * that the compiler can't check against the registrations, so a renamed layer must change in both
 * places, as with DAILY_MISSION and DailyMissionsFeature or MY_COUPON_INFO and CouponsFeature.
 */
namespace Pimbel;

/// <summary>The names of the events' layers, to hand to <see cref="SceneManager.ShowLayer"/>.</summary>
public static class EventsLayerName
{
    public const string MY_COUPON_INFO = "CouponInfoLayer";
    public const string CUMULATIVE_ATTENDANCE = "CumulativeAttendanceRewards_Layer";
    public const string CHEERING_GIFT = "CheeringGiftLayer";
    public const string COUPON = "CouponLayer";
    public const string NEWBIE_ATTENDANCE = "NewbieAttendanceRewards_Layer";
    public const string COMEBACK_REWARD = "ComebackRewardLayer";
    public const string DAILY_MISSION = "DailyMissionLayer";
    public const string EVENT_ALPHABET_LAYER = "EventAlphabetLayer";
    public const string EVENT_PUZZLE_LAYER = "EventPuzzleLayer";
    public const string DURUVORE_TICKET_LAYER = "DuruVoreTicketLayer";
    public const string EVENT_SPECIAL_LAYER = "EventSpecialLayer";
    public const string COLLECT_MOPPLE_POWER_LAYER = "CollectMopplePowerLayer";
    public const string EXTERNALLINKED_EMOTICON_EVENT_LAYER = "ExternalLinkedEmoticonEventLayer";
}
