namespace Pimbel.Model;

/// <summary>The logged-in player, as of one reply. Its timers count from the moment it was read.</summary>
public partial class User : SectionedRecord
{
    public const string NoFrame = "NONE";

    private const int GachaIntroStage = 14;
    private const int LastStageWithoutTolmo = 33;

    private readonly float _created = GameTime.RealNow;

    /// <summary>The member id on the game server.</summary>
    public string? mid { get; set; }

    public string? accessToken { get; set; }
    public int activeWorld { get; set; }
    public int maxClearedStage { get; set; }
    public bool receiveVelmarMsg { get; set; }
    public bool showProfile { get; set; }
    public bool showNickname { get; set; }
    public bool recieveSarvoMsg { get; set; }
    public bool recievePushMsg { get; set; }
    public int continualLoginDays { get; set; }
    public int monthlyLoginDays { get; set; }
    public int newUserLoginDays { get; set; }
    public int tutorialStep { get; set; }
    public string? sessionKey { get; set; }
    public bool newPostArrived { get; set; }
    public int heartGenRemainSeconds { get; set; }

    /// <summary>The same to the millisecond, which the whole seconds round up.</summary>
    public long heartGenRemainMillis { get; set; }
    public int spadeGenRemainSeconds { get; set; }
    public int worldOpenCoupon { get; set; }
    public int comebackUserLoginDays { get; set; }

    /// <summary>The equipped Mopple comes first.</summary>
    public UserPet[]? activePet { get; set; }

    public bool spadeExtended { get; set; }
    public bool giftPurchased { get; set; }
    public int inviteCount { get; set; }
    public bool heartFreePassPeriod { get; set; }
    public bool spadeFreePassPeriod { get; set; }
    public int heartFreePassRemainSec { get; set; }
    public long qworldHeartFreePassRemainSec { get; set; }
    public int spadeFreePassRemainSec { get; set; }
    public bool lastStageInWorld { get; set; }
    public int giftPostCount { get; set; }
    public string? statusMessage { get; set; }
    public bool limitedShop { get; set; }
    public bool questWorld { get; set; }
    public bool sendGift { get; set; }
    public bool newNotice { get; set; }
    public bool noticePop { get; set; }
    public bool hasNewDailyMissionReward { get; set; }
    public int questWorldPlayableActiveStage { get; set; }
    public int quibWorldPlayableActiveStage { get; set; }
    public int matchPlayableActiveStage { get; set; }
    public bool secondPetSlotPurchased { get; set; }
    public bool thirdPetSlotPurchased { get; set; }
    public UserTreasure[]? activeTreasures { get; set; }
    public bool termsAgreed { get; set; }
    public int blindItem { get; set; }
    public int crownCount { get; set; }
    public bool secondTreasureSlotPurchased { get; set; }
    public bool thirdTreasureSlotPurchased { get; set; }
    public UserTreasure[]? ownTreasures { get; set; }
    public bool newTreasure { get; set; }
    public bool heartHalfGenTicketPeriod { get; set; }
    public long heartHalfGenTicketRemainSec { get; set; }
    public GoodsType title { get; set; }

    /// <summary>The session that this record is read in, which makes itself known when it starts.</summary>
    public static IPlayerSession? Session { get; set; }

    /// <summary>The furthest open stage, but never one beyond the last that this client knows.</summary>
    public int activeStage
    {
        get => Session?.lastStageNum is { } last and > 0 ? Math.Min(field, last) : field;
        set;
    }

    /// <summary>The Mopples of the main game. The server sends the little ones in the same list; they go to their own.</summary>
    public List<UserPet> ownPets
    {
        get;
        set
        {
            var byWorld = (value ?? []).ToLookup(pet => pet.PetInfo.isLittle);
            field = [.. byWorld[false]];
            ownLittlePets = [.. byWorld[true]];
        }
    } = [];

    public List<UserPet> ownLittlePets { get; set => field = value ?? []; } = [];

    public string activeFrameId { get => string.IsNullOrEmpty(field) ? NoFrame : field; set; }
    public string activeProfilePictureId { get => field ?? ""; set; }
    public bool newFrame { get; set => field = ShowNewTag(field, value); }
    public bool newProfilePicture { get; set => field = ShowNewTag(field, value); }

    /// <summary>The title to show: the chosen one, else the one won in a contest.</summary>
    public GoodsType contestTitle { get => title != GoodsType.NONE ? title : field; set; }

    // The platform owns the name and the picture, so what a reply says of them is dropped.
    public string displayName
    {
        get => SdkManager.instance.GetUserNickname() is { Length: > 0 } nickname ? nickname : "displayname";
        set { }
    }

    public string pictureUrl
    {
        get => SdkManager.instance.GetUserProfileImgUrl() ?? "";
        set { }
    }

    /// <summary>The record's age in seconds, to be taken off its timers.</summary>
    public float TimeDiff => GameTime.RealNow - _created;

    /// <summary>
    /// The seconds to the next heart as of the record's construction: to the millisecond where the reply gave them and they still agree
    /// with the whole seconds, which a screen may have changed since.
    /// </summary>
    public float HeartGenRemain => heartGenRemainMillis > 0 && (heartGenRemainMillis + 999) / 1000 == heartGenRemainSeconds
        ? heartGenRemainMillis / 1000f
        : heartGenRemainSeconds;

    public bool IsNewbie => maxClearedStage < 1;
    public bool IsStage14Clear => maxClearedStage == GachaIntroStage;
    public bool IsTolmoOpen => maxClearedStage > LastStageWithoutTolmo;
    public bool IsMoppleSpinCoupon => Session?.moppleSpinCoupon?.goodsType == GoodsType.PREMIUM_MOPPLE_SPIN_COUPON;

    /// <summary>The gauge towards the next bonus stage. It stays full until the stage that it earned has been played.</summary>
    public int DailyHeartMileage
    {
        get
        {
            if (Session is not { bonusStageInfo.requireHeartMileage: var required } shared)
                return 0;

            if (required == 0)
                return shared.dailyHeartMileage;

            return HasUnplayedFullGauge(required) ? required : shared.dailyHeartMileage % required;
        }
    }

    /// <summary>A full gauge not yet used. The server's word, when the user came with it, can only take the game away.</summary>
    public bool bonusStagePlayable
    {
        get => Session is { bonusStageInfo: { } rules } shared
            && HasUnplayedFullGauge(rules.requireHeartMileage)
            && shared.bonusStageCount < rules.maxBonusStageCount
            && serverSaysPlayable != false;
        set => serverSaysPlayable = value;
    }

    private bool? serverSaysPlayable;

    public UserPet? GetEquipPet() => activePet?.FirstOrDefault();

    private static bool HasUnplayedFullGauge(int required)
    {
        if (Session is not { dailyHeartMileage: var mileage } shared)
            return false;
        return required != 0 && mileage > 0 && mileage % required == 0 && shared.bonusStageCount < mileage / required;
    }

    private static bool ShowNewTag(bool shown, bool show)
    {
        if (show != shown)
            Notices.Raise(new ProfileNewsChanged(show));

        return show;
    }
}
