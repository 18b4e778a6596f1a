namespace Pimbel;

// The coin world, the side land, the little world, expeditions and the dice board.
public sealed partial class SharedData
{
    public QuibWorld? quibWorld;

    /// <summary>Coins won in the coin world and not yet shown.</summary>
    public int quibWorldRewardCoin;

    public bool albaLandAvailable;
    public bool albaLandNew;
    public AlbaLandInfo? recentAlbaLandInfo;
    public AlbaLandInfo? nextAlbaLandInfo;
    public int albaLandRefreshSeconds;

    public LittleWorld? littleWorld;
    public UserLittleWorld? userLittleWorld;
    public bool littleWorldNewIcon;
    public bool littleWorldShopNewIcon;
    public List<CommonRewardResult>? littleWorldRewards;

    /// <summary>The server asked for a boarding pass, so the little world opens the shop that sells them.</summary>
    public bool isPassLackOpenShop;

    public List<Explore>? exploreMeta;
    public List<ExploreReward>? exploreReward;
    public long explorerBurningRemainingTime;
    public bool explorerBurningNewMark;
    public List<ExplorerBurningReward>? explorerBurningUserRewards;

    /// <summary>Dice won and not yet rolled.</summary>
    public int diceCount;

    private Countdown _albaLandRemainSeconds = new(0);

    public long albaLandRemainSeconds
    {
        get => _albaLandRemainSeconds.Seconds;
        set => _albaLandRemainSeconds = new(value);
    }

    public AlbaLand? currentAlbaLand;

    public bool IsApplyFortuneCookieAutoHintEvent =>
        IsItemOpen(GoodsType.AUTO_HINT_ITEM) && gameStartResult?.fortuneCookieBuffType == FortuneCookieBuffType.AUTO_HINT_EFFECT;
}
