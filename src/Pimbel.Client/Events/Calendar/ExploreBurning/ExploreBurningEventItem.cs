/*
 * Shows one reward step and keeps its state, which decides the sprite, the marks and whether a tap
 * is accepted. The layer calls InitializeReward with the score shown last time, then raises the
 * state through SetState as the walker passes the step. A tap goes back to the layer's Collect,
 * which sends the request and calls Collected once the server has replied.
 */
namespace Pimbel;

/// <summary>A step of the expedition rush's road: its goal, its goods, and a tap that collects it once reached.</summary>
public sealed class ExploreBurningEventItem : Component
{
    /// <summary>
    /// The numbers are part of the sprite names built in SetState, as are those of
    /// REWARD_DIRECTION, so renumbering either enum would ask for other sprites.
    /// </summary>
    public enum REWARD_STATE
    {
        COMPLETE = 0,
        RECIEVE_IMPOSSIBLE = 1,
        RECIEVE_POSSIBLE = 2,
    }

    public enum REWARD_DIRECTION
    {
        LEFT = 0,
        RIGHT = 1,
        FINAL = 2,
    }

    private static readonly Color GoalEdge = Color.FromBytes(200, 94, 0);
    private static readonly Color DoneEdge = Color.FromBytes(139, 139, 139);

    private ExploreBurningEventLayer? owner;

    public REWARD_STATE rewardState { get; private set; } = REWARD_STATE.RECIEVE_IMPOSSIBLE;

    public REWARD_DIRECTION rewardDirection { get; private set; }

    public UserExplorerBurningReward? rewardInfo { get; private set; }

    /// <summary>
    /// The score given to InitializeReward, which is the layer's previous score; the walk does not
    /// update it.
    /// </summary>
    public int currentScore { get; private set; }

    public int currentStage { get; private set; }

    public static REWARD_DIRECTION DirectionOf(int stage) => stage switch
    {
        1 or 3 => REWARD_DIRECTION.LEFT,
        2 or 4 => REWARD_DIRECTION.RIGHT,
        _ => REWARD_DIRECTION.FINAL,
    };

    public void InitializeReward(UserExplorerBurningReward reward, int score, ExploreBurningEventLayer eventLayer)
    {
        (rewardInfo, currentScore, owner) = (reward, score, eventLayer);
        currentStage = reward.explorerBurningReward?.stage ?? 0;
        rewardDirection = DirectionOf(currentStage);
        SetReward();
        RefreshState();
    }

    /// <summary>
    /// A received reward wins over the score. Otherwise the goal itself is enough: with a goal of
    /// 200, a score of 199 is not collectable and 200 is.
    /// </summary>
    public void RefreshState()
    {
        var goal = rewardInfo?.explorerBurningReward?.goal ?? 0;
        SetState(rewardInfo?.receivedReward == true ? REWARD_STATE.COMPLETE
            : currentScore < goal ? REWARD_STATE.RECIEVE_IMPOSSIBLE
            : REWARD_STATE.RECIEVE_POSSIBLE);
    }

    public void SetState(REWARD_STATE state)
    {
        rewardState = state;
        if (Find<Label>("ExploreScore") is { } goal)
            goal.OutlineColor = state == REWARD_STATE.COMPLETE ? DoneEdge : GoalEdge;
        // The hit area is on only while the step can be collected, so a finished or unreached step
        // takes no tap.
        if (FindComponent<HitArea>() is { } tap)
            tap.Enabled = state == REWARD_STATE.RECIEVE_POSSIBLE;
        // A collectable step on the left gives "burnning_reward_2_0"; the spelling is part of the
        // sprite's name.
        FindComponent<Sprite>()?.SpriteName = string.Format("burnning_reward_{0}_{1}", (int)state, (int)rewardDirection);
        Find("Check")?.SetActive(state == REWARD_STATE.COMPLETE);
        Find("Claim")?.SetActive(state == REWARD_STATE.RECIEVE_POSSIBLE);
        SetNewTag(state == REWARD_STATE.RECIEVE_POSSIBLE);
    }

    /// <summary>The lobby icon's mark follows the step that changed last.</summary>
    public void SetNewTag(bool isNew)
    {
        // The mark lives on the lobby menu, so nothing is done outside the world scene or while
        // there is no menu.
        if (SceneManager.Exists && Scenes.Current == Constant.SCENE_NAME_WORLD && SceneManager.instance.menu is { } menu)
            ExploreBurningWorldIcon.MarkNew(menu, isNew);
    }

    public void SetReward()
    {
        var reward = rewardInfo?.explorerBurningReward;
        if (Find<Label>("ExploreScore") is { } goal)
            goal.Text = Localization.Format("{0}점", Readout.Amount(reward?.goal ?? 0));
        var goods = reward?.goodsList ?? [];
        for (var i = 0; i < goods.Count; i++)
        {
            // The first goods use the Item slot and later ones Item2, which is hidden below unless
            // there is more than one.
            var (sprite, amount) = i == 0
                ? (Find<Sprite>("Item/ItemSprite"), Find<Label>("Item/Amount"))
                : (Find<Sprite>("Item2/ItemSprite"), Find<Label>("Item2/Amount"));
            if (sprite != null)
                PimbelUtils.SetGoodsSprite(goods[i].goodsType, sprite);
            amount?.Text = $"x{Readout.Amount(goods[i].amount)}";
        }

        Find("Item2")?.SetActive(goods.Count > 1);
    }

    public void OnClickReceive()
    {
        if (rewardState == REWARD_STATE.RECIEVE_POSSIBLE)
            owner?.Collect(this);
    }

    internal void Collected(bool lobbyNews)
    {
        rewardInfo?.receivedReward = true;
        SetState(REWARD_STATE.COMPLETE);
        // Must follow SetState, which has just cleared the mark for a completed step; the server's
        // answer then has the last word, as other steps may still be waiting.
        SetNewTag(lobbyNews);
    }
}
