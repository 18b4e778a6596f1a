namespace Pimbel;

/// <summary>
/// The state that screens and scenes hand to each other, mostly copied from the server's replies. Nothing in it is saved:
/// a restarted game begins from the defaults. The fields are grouped by topic in the neighbouring files.
/// </summary>
public sealed partial class SharedData : AlwaysOnSingleton<SharedData>, IPlayerSession
{
    // How many hearts and spades refill by themselves, without and with the extension.
    public int basicHeart = 5;
    public int extendedHeart = 7;
    public int basicSpade = 5;
    public int extendedSpade = 7;

    public int HeartLimitOf(User user) => user.heartExtended ? extendedHeart : basicHeart;

    int IPlayerSession.lastStageNum => lastStageNum;

    Goods? IPlayerSession.moppleSpinCoupon => moppleSpinCoupon;

    BonusStageInfo? IPlayerSession.bonusStageInfo => StateOf<BonusGameState>().bonusStageInfo;

    int IPlayerSession.dailyHeartMileage => StateOf<BonusGameState>().dailyHeartMileage;

    int IPlayerSession.bonusStageCount => StateOf<BonusGameState>().bonusStageCount;

    protected override void OnInitializeSingleton() => User.Session = this;

    protected override void OnApplicationPaused(bool paused) => velmarInvited.Clear();
}
