/*
 * Draws one crown stage and takes the player from it to the stage's readiness screen.
 * InitializeStage stores the stage's number and cleared flag and finds the widgets, and SetStages
 * paints them. A click on an uncleared stage sends a request through the parent window, and
 * SetResult spreads the reply over the shared session state before opening the next layer.
 */
using Pimbel.Model;
using Pimbel.Support;

namespace Pimbel;

/// <summary>One of the crown event's twelve stages. A stage not yet crowned leads to its readiness; a crowned one cannot be entered again from here.</summary>
public sealed class CrownEventItem : Component
{
    private Sprite? bg;
    private Sprite? stage;
    private Label? num;
    private SceneObject? check;

    public int stageNum { get; private set; }

    public bool isClear { get; private set; }

    public StageStatus? stageInfo { get; private set; }

    public Event? doubleEventInfo { get; private set; }

    public void InitializeStage(UserCrownStage? crownStage)
    {
        // A null stage leaves the item's earlier look and values untouched.
        if (crownStage == null)
            return;

        bg = Find<Sprite>("Bg");
        stage = Find<Sprite>("Stage");
        num = Find<Label>("Num");
        check = Find("Check");
        (stageNum, isClear) = (crownStage.stage, crownStage.cleared);
        SetStages();
    }

    /// <summary>
    /// Relies on the widgets and values that InitializeStage set; a widget not found is skipped.
    /// </summary>
    public void SetStages()
    {
        var (background, word, number) = CrownRules.StageLook(isClear);
        bg?.SpriteName = background;
        stage?.SpriteName = word;
        num?.OutlineColor = number;
        num?.Text = $"{stageNum}";
        check?.SetActive(isClear);
        if (FindComponent<HitArea>() is { } touch)
            touch.Enabled = !isClear;
    }

    public void OnClickStage()
    {
        // Repeats the cleared check that SetStages applies to the touch area, and needs the
        // event's own window above it, because that window sends the request.
        if (isClear || Object.FindInParents<WindowBase>() is not CrownCollectEventLayer window)
            return;

        var table = PendingProgress.All.ToTable();
        table["stageNum"] = stageNum;
        window.SendStage(ApiRequest.Stage(table), SetResult);
    }

    /// <summary>What the stage's information would have taken of the reply; then straight to the readiness, as a crown play.</summary>
    public void SetResult(Result reply)
    {
        var shared = SharedData.instance;
        // Both modes are left before the reply is checked, so they end even when the stage proves
        // unavailable.
        HiddenLandState.Session.LeaveStage();
        LittleWorldState.Session.LeaveGimmick();
        // Without a stage status the map is not even tried; either failure stops here, before the
        // shared data below changes.
        if (reply.stageStatus == null || !StageDetails.TakeMap(reply.playMap))
        {
            StageDetails.ShowUnavailable();
            return;
        }

        (stageInfo, doubleEventInfo) = (reply.stageStatus, reply.Modes().questDoubleStarEvent);
        SdkManager.instance.SetLeaderboard(Constant.LEADERBOARD_STAGE_SCORE_RANK(stageNum), reply.stageStatus.friendRankings);
        shared.outplayProducts = reply.Shop().productsMap;
        shared.itemIsBackEvent = reply.itemIsBackEvent;
        BonusGameState.Session.TakeRoulette(reply.bonusRouletteEvent, reply.bonusRouletteRandomGoods);
        TakeMapPrizes(reply);
        TakeBonusStage(reply);
        shared.ChooseStage(stageNum);
        SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_READY_LAYER, SceneManager.HidePrevLayerType.ONE, [true, IReadyHintBoost.Running?.Of(reply)]);
    }

    private void TakeMapPrizes(Result reply)
    {
        var map = MapData.instance;
        var gift = SharedData.instance.stageSpecialEventGiftDic?.GetValueOrDefault(stageNum)?.goodsType;
        // RBOX_STAR_B sets both flags and RANDOMBOX_STAR only the first; another gift, or none,
        // clears both, so nothing lingers from an earlier stage.
        map.HasStarPouch = gift is GoodsType.RANDOMBOX_STAR or GoodsType.RBOX_STAR_B;
        map.BigStarPouch = gift is GoodsType.RBOX_STAR_B;
        // Replaces the boss's fourth-star reward only if the map has a boss and the reply a crown
        // prize; otherwise it stays as it was.
        if (map.BossStageInfo is { } boss && reply.crownStageClearReward is { } prize)
            (boss.star4Reward, boss.star4RewardAmount) = (prize.goodsType, prize.amount);
    }

    private static void TakeBonusStage(Result reply) => BonusGameState.Session.TakeBonusStage(reply.bonusStage, reply.userBonusStage);
}
