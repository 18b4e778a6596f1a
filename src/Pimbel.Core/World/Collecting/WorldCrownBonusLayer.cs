/*
 * Shows how many of a world's stages are crowned and, in a normal world, lets the player collect
 * the reward for crowning them all. Initialize fills the fields from CrownStaticData for a normal
 * world and from the parameters for the quest world; the two Update methods draw only from those
 * fields. A tap sends the request, and OnReceived records the claim and has the buttons redrawn.
 */
namespace Pimbel;

/// <summary>
/// A world's crowns, and the reward for all of them. Parameters: true and the world; or, for the quest world, which pays by itself,
/// false, 0, the reward, whether every stage is crowned, and the number of crowns.
/// </summary>
public sealed class WorldCrownBonusLayer : CloseableWindowBase
{
    private const int Crowns = WorldSector.StagesInWorld;
    private const int maxProgressWidth_Normal = 218;
    private const int maxProgressWidth_Quest = 351;

    /// <summary>The bar's background also holds the crown at its left.</summary>
    private const int BackgroundExtra = 84;

    private const string PlainCrownBanner = "5";

    private static readonly Vector2 progressLabelPosition_Normal = new(-34.5f, -148.7f);
    private static readonly Vector2 progressLabelPosition_Quest = new(31, -148.7f);

    // Bound by the template.
    private GoodsItemUI rewardGoodsUI = null!;
    private SceneObject completeObject = null!;
    private Sprite progressBgSprite = null!;
    private Sprite progressSprite = null!;
    private Label progressLabel = null!;
    private SceneObject receivePossibleButton = null!;
    private SceneObject receiveImpossibleButton = null!;
    private SceneObject receiveCompleteButton = null!;
    private Label descLabel = null!;
    private Label descLabel2 = null!;

    private bool isNormalWorld;
    private int worldNum;
    private Goods rewardGoods = new();
    /// <summary>
    /// For the quest world this holds the caller's word that every stage is crowned, since nothing
    /// is claimed there.
    /// </summary>
    private bool received;
    private int crownCount;

    private bool IsFull => crownCount >= Crowns;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Both kinds of world need the first two parameters; with fewer, the layer closes before
        // it reads any.
        if (param is not { Length: >= 2 })
        {
            CloseSelf();
            return;
        }

        isNormalWorld = GetParameter<bool>(0, param);
        worldNum = GetParameter<int>(1, param);
        var crowns = CrownStaticData.instance;
        rewardGoods = isNormalWorld ? crowns.GetCrownReward(true, worldNum) : GetParameter<Goods>(2, param) ?? new Goods();
        received = isNormalWorld ? crowns.IsReceivedWorldCrownReward(true, worldNum) : GetParameter<bool>(3, param);
        crownCount = isNormalWorld ? crowns.GetCrownCount(worldNum) : GetParameter<int>(4, param);

        bool hasReward = rewardGoods.goodsType != GoodsType.NONE;
        rewardGoodsUI.SetActive(hasReward);
        if (hasReward)
            rewardGoodsUI.Initialize(rewardGoods);

        UpdateProgressUI();
        UpdateReceiveState();
        Show(withAnimation: false);
    }

    public void OnClickReceive()
    {
        // Repeats the conditions that show the button, so a tap in any other state sends nothing.
        if (isNormalWorld && !HoldsTouch && !received && IsFull)
            Send(ApiRequest.GetNormalWorldCrownReward(worldNum), OnReceived, _ => CloseSelf());
    }

    private void OnReceived(Result result)
    {
        // A reply without a reward leaves received false, so the button stays and the player can
        // ask again.
        if (result.rewardResult is not { } reward)
            return;

        received = true;
        CrownStaticData.instance.AddNormalWorldRewardHistory(worldNum);
        WorldInitializer.instance?.UpdateWorldCrownBonus();
        // When a window opens, the redraw is handed to it as a callback; with no goods or no
        // window it happens at once.
        if (reward.goodsList is [var goods, ..] && RewardWindow.Open(UpdateReceiveState) is { } window)
            Present(window, goods);
        else
            UpdateReceiveState();
    }

    private void Present(RewardWindow window, Goods goods)
    {
        // The promised reward picks the presentation, while goods is the first item that the reply
        // granted.
        if (PimbelUtils.IsBoxGoods(rewardGoods.goodsType))
        {
            string title = Localization.Get("Text.RewardTitle.Crown");
            window.InitializeWindow(RewardWindow.RewardFrom.Box, rewardGoods.goodsType, goods, RewardWindow.TitleRibbonType.PURPLE, title);
        }
        else
        {
            window.InitializeWindow(RewardWindow.RewardFrom.Box, PlainCrownBanner, goods);
        }

        window.SetPostDesc(false);
        window.Present();
    }

    private void UpdateProgressUI()
    {
        int fullWidth = isNormalWorld ? maxProgressWidth_Normal : maxProgressWidth_Quest;
        progressBgSprite.Width = fullWidth + BackgroundExtra;
        progressSprite.Enabled = crownCount > 0;
        // Multiplying before the integer division keeps the fraction: with half the crowns a
        // normal bar is 218 / 2 = 109 wide, where dividing first would give 0 until the last
        // crown. The cap keeps a surplus count inside the bar.
        progressSprite.Width = Math.Min(fullWidth, fullWidth * crownCount / Crowns);
        progressLabel.Object.LocalXY = isNormalWorld ? progressLabelPosition_Normal : progressLabelPosition_Quest;
        progressLabel.Text = $"{crownCount}/{Crowns}";
    }

    private void UpdateReceiveState()
    {
        string key = isNormalWorld ? "Text.WorldCrownBonus.Desc" : "Text.QuestWorldCrownBonus.Desc";
        descLabel.Text = Localization.Format(IsFull ? $"{key}.Complete" : key, worldNum);
        descLabel2.SetActive(IsFull && !received);
        completeObject.SetActive(IsFull && received);
        // In a normal world exactly one of the three buttons shows, and in the quest world none.
        receiveImpossibleButton.SetActive(isNormalWorld && !IsFull);
        receivePossibleButton.SetActive(isNormalWorld && IsFull && !received);
        receiveCompleteButton.SetActive(isNormalWorld && IsFull && received);
    }
}
