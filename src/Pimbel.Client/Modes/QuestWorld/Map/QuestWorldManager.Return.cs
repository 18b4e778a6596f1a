/*
 * Settles what the last stage left pending once the map is up again. HandleReturn runs at the end
 * of ShowQuestWorldInfo and takes the first of four branches that applies: the clear reward, the
 * walk to the next gate, the stage's goods or the bonus stage's way back. What is pending lives in
 * QuestState, Shared and the bonus session, and both reward branches reset the goods type and
 * amount after use. For the clear reward the window is filled, then its close handler is wrapped,
 * and last it is presented.
 */
using static Pimbel.Model.QuestRewardType;
using static Pimbel.RewardWindow;

namespace Pimbel;

// Back on the map after a stage: the world's clear reward, the walk to the gate it opened, its goods, or the bonus stage's way back.
public sealed partial class QuestWorldManager
{
    private const string ClearTitle = "Text.RewardTitle.QuestWorldClear";

    /// <summary>
    /// The branches exclude one another, so their order is a priority: while a first clear is
    /// pending, an opened stage is not looked at in this pass. The gates must be built and
    /// activeStageNum set before the call, because the walk uses both.
    /// </summary>
    private void HandleReturn()
    {
        // A ticket won on any other clear than the world's last is told at once; the last one's waits for the clear reward.
        if (!QuestState.questWorldFirstCleared)
            ShowLuckyTicket();

        if (QuestState.questWorldFirstCleared)
        {
            // The flag goes down before the window opens, so that a later pass does not show the
            // reward again. The goods fields are reset only after ShowClearReward, because
            // FillClearReward still reads them.
            QuestState.questWorldFirstCleared = false;
            ShowClearReward();
            QuestState.questWorldClearGoodsType = GoodsType.NONE;
            QuestState.questWorldClearGoodsAmount = 0;
        }
        else if (Shared.isOpenNextStage)
        {
            Shared.NextStageOpened();
            // The walk needs a gate before the active one, hence at least 2. With activeStageNum 5
            // it leads from stages[3] to stages[4], and a start.stageNum of 4 takes grades[3]; a
            // grade list too short for that gives 0.
            if (activeStageNum >= 2 && activeStageNum <= stages.Length)
            {
                var start = stages[activeStageNum - 2];
                var grades = questWorld?.clearGrades ?? [];
                MoveNextStage(start, stages[activeStageNum - 1], start.stageNum - 1 < grades.Count ? grades[start.stageNum - 1] : 0);
            }
        }
        else if (QuestState.questWorldClearGoodsType != GoodsType.NONE && QuestState.questWorldClearGoodsAmount >= 1)
        {
            ShowStageGoods();
        }
        else if (BonusGameState.Session.TakeWayBack())
        {
            // The stage information opens again just for a bonus stage entered from a number in
            // the quest range, QUEST_STAGE_START_NUM or above; after any other entry the map stays
            // as it is.
            if (BonusGameState.Session.bonusStageEntryStageNum >= Constant.QUEST_STAGE_START_NUM)
                Stack.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER, SceneManager.HidePrevLayerType.ALL);
        }
    }

    /// <summary>
    /// Takes the goods from QuestState, and resets them even when no window could be opened, so
    /// that they do not come up again at the next return.
    /// </summary>
    private void ShowStageGoods()
    {
        var type = QuestState.questWorldClearGoodsType;
        var goods = Goods.Of(PimbelUtils.GetBoxGoods(type), QuestState.questWorldClearGoodsAmount);
        var art = GetBoxTypeByGoodsType(type);
        var hasArt = art != BoxType.None;
        if (Stack.ShowLayer<RewardWindow>(nameof(RewardWindow)) is { } window)
        {
            // The count is tested because All is true for an empty list, which would pass an
            // unplayed world off as crowned. A single grade at or below MostStars is enough for
            // the plain window.
            var allCrowned = questWorld?.clearGrades is { Count: > 0 } grades && grades.All(grade => grade > StageGate.MostStars);
            if (allCrowned)
            {
                // Goods without box art of their own fall back to "5" and also lose the ribbon and
                // the title.
                window.InitializeWindow(RewardFrom.Box, hasArt ? art : "5", goods, hasArt ? TitleRibbonType.PURPLE : TitleRibbonType.NONE,
                    hasArt ? Localization.Get("Text.RewardTitle.Crown") : null);
                window.SetPostDesc(false);
            }
            else
            {
                window.InitializeWindow(RewardFrom.Box, hasArt ? art : "3", goods);
            }

            window.Present();
        }

        QuestState.questWorldClearGoodsType = GoodsType.NONE;
        QuestState.questWorldClearGoodsAmount = 0;
    }

    /// <summary>The reward for the whole world, as the stage's reply described it.</summary>
    private void ShowClearReward()
    {
        // Without a window nothing is filled or attached, yet HandleReturn still resets the goods
        // afterwards.
        if (Stack.ShowLayer<RewardWindow>(nameof(RewardWindow), SceneManager.HidePrevLayerType.NONE) is not { } window)
            return;

        FillClearReward(window, QuestState.questWorldClearRewardType, QuestState.questWorldClearReward);
        // Both calls wrap onClose, and the wrapper added last runs first: on closing, the ticket
        // is shown, then the handler that was there before, then the free pass layer.
        OfferFreePass(window);
        AttachLuckyTicket(window);
        window.Present();
    }

    /// <summary>
    /// Cases are tried from top to bottom. A TREASURE with a treasure among its prizes stops at its
    /// own case, one with a record but no such prize goes on to FillRecord, and one without a
    /// record ends in the default, which shows the pending goods. The goods fields in QuestState
    /// must therefore still be set when this runs.
    /// </summary>
    public void FillClearReward(RewardWindow window, QuestRewardType type, QuestWorldClearReward? record)
    {
        var goods = Goods.Of(QuestState.questWorldClearGoodsType, QuestState.questWorldClearGoodsAmount);
        var first = record?.goodsList is [var head, ..] ? head : null;
        switch (type)
        {
            case MOPPLE:
                window.InitializeWindow(RewardFrom.Box, "3", questWorld?.rewardMoppleId);
                break;
            case PREMIUM_PET_SPIN_COUPON:
                // The reward type fixes which coupon is shown; just the amount comes from the
                // pending goods.
                FillGoods(window, Goods.Of(GoodsType.PREMIUM_MOPPLE_SPIN_COUPON, goods.amount), type, GetBoxTypeByQuestworldBox(type));
                break;
            case GOLD_BOX or SILVER_BOX or BRONZE_BOX:
                FillGoods(window, goods, type, type == GOLD_BOX ? BoxType.QuestGold : type == SILVER_BOX ? BoxType.QuestSilver : BoxType.QuestBronze);
                break;
            case NORMAL_MOPPLE_SPIN_COUPON:
                FillGoods(window, Goods.Of(GoodsType.NORMAL_MOPPLE_SPIN_COUPON, goods.amount), type, GetBoxTypeByQuestworldBox(type));
                break;
            case DIAMOND_BOX:
                FillGoods(window, goods, type, BoxType.Diamond);
                break;
            case TREASURE when record?.Prizes().treasure is { } treasure:
                window.InitializeWindow(RewardFrom.None, treasure, treasure);
                break;
            case TREASURE or MOPPLE_SHOP_PACKAGE or FRAME or PROFILE_PICTURE or MOPPLES_BALL_RANDOM when record is not null:
                FillRecord(window, type, record, first);
                break;
            default:
                FillGoods(window, goods, type, null);
                break;
        }
    }

    /// <summary>
    /// The caller passes the head of the record's goods list as first, or null when the list is
    /// missing or empty, so the null checks below cover an empty list too.
    /// </summary>
    private void FillRecord(RewardWindow window, QuestRewardType type, QuestWorldClearReward record, Goods? first)
    {
        switch (type)
        {
            case TREASURE when first is not null:
                Replaced(window, first, RewardFrom.Box, "3", ReplaceRewardType.TREASURE);
                break;
            case MOPPLE_SHOP_PACKAGE:
                var package = questWorld?.rewardMoppleShopPackageId is { } id ? QuestWorldMaps.PackageSpriteName(id) : null;
                // A mopple in the record wins over goods; goods without one are shown as its
                // replacement. The package art is null when the world names no package.
                if (record.mopple is { } mopple)
                    window.InitializeWindow(RewardFrom.Package, package, mopple.moppleId);
                else if (first is not null)
                    Replaced(window, first, RewardFrom.Package, package, ReplaceRewardType.MOPPLE);
                break;
            case MOPPLES_BALL_RANDOM when record.goodsList is { Count: > 0 } balls:
                // One entry that is not a ball turns the whole list into a replacement, of which
                // just balls[0] is shown; a list of three balls is handed over whole. An empty
                // list does not match this case and goes on to the treasure below.
                if (balls.Exists(ball => !PimbelUtils.IsMoppleBall(ball.goodsType)))
                {
                    Replaced(window, balls[0], RewardFrom.Box, "3", ReplaceRewardType.MOPPLE_BALL);
                }
                else
                {
                    window.InitializeWindow(RewardFrom.MoppleBall, null, balls.ToArray(), TitleRibbonType.RED, Localization.Get(ClearTitle));
                    window.SetPostDesc(false);
                }

                break;
            case MOPPLES_BALL_RANDOM when record.Prizes().treasure is { } treasure:
                window.InitializeWindow(RewardFrom.None, treasure, treasure, TitleRibbonType.RED, Localization.Get(ClearTitle));
                window.SetReplaceRewardDesc(true, ReplaceRewardType.MOPPLE_BALL);
                break;
            // Goods are tested before the frame or picture itself, so a record that holds both
            // shows the goods as the replacement.
            case FRAME or PROFILE_PICTURE when first is not null:
                Replaced(window, first, RewardFrom.Box, "3", type == FRAME ? ReplaceRewardType.FRAME : ReplaceRewardType.PROFILE_PICTURE);
                break;
            case FRAME when record.Prizes().frame is { } frame:
                window.InitializeWindow(RewardFrom.Frame, null, frame, TitleRibbonType.RED, Localization.Get(ClearTitle));
                window.SetPostDesc(false);
                break;
            case PROFILE_PICTURE when record.Prizes().profilePicture is { } picture:
                window.InitializeWindow(RewardFrom.ProfilePicture, null, picture, TitleRibbonType.RED, Localization.Get(ClearTitle));
                window.SetPostDesc(false);
                break;
        }
    }

    private static void Replaced(RewardWindow window, Goods goods, RewardFrom from, object? argument, ReplaceRewardType kind)
    {
        window.InitializeWindow(from, argument, goods);
        window.SetReplaceRewardDesc(true, kind);
    }

    /// <summary>Goods shown from their box, whose art mostly comes with its own note, so the mailbox's is left off.</summary>
    private void FillGoods(RewardWindow window, Goods goods, QuestRewardType type, BoxType? art)
    {
        if (!goods)
            return;

        // A null art asks for the box to be looked up from the reward type. BoxType.None, whether
        // passed in or looked up, means that there is no art and gives the plain box "3".
        var box = art ?? GetBoxTypeByQuestworldBox(type);
        if (box != BoxType.None)
        {
            window.InitializeWindow(RewardFrom.Box, box, goods);
            // This goes by the enum's numeric order, both ends included, so moving or inserting
            // BoxType members can change which boxes drop the note.
            if (box is >= BoxType.Coin1 and <= BoxType.Diamond)
                window.SetPostDesc(false);
        }
        else
        {
            window.InitializeWindow(RewardFrom.Box, "3", goods);
        }

        // ShowReward sets wasMoppleReward from the preview, and ShowQuestWorldInfo runs it before
        // HandleReturn, so the value already belongs to the world on screen.
        if (wasMoppleReward)
            window.SetReplaceRewardDesc(true, ReplaceRewardType.MOPPLE);
    }

    /// <summary>A world whose EASY reward is a free pass for the quest world's hearts offers the other world once the window closes.</summary>
    private static void OfferFreePass(RewardWindow window)
    {
        var record = QuestState.questWorldClearReward;
        var easyPass = QuestState.questWorld?.subQuestWorld?.clearRewardGoodsType ?? GoodsType.NONE;
        // Both sides must be free passes: some goods in the record and the EASY world's own
        // reward. Comparing with true also sends a missing record or goods list out here, and a
        // missing EASY world counts as NONE, which is no pass.
        if (record?.goodsList?.Exists(goods => IsFreePass(goods.goodsType)) != true || !IsFreePass(easyPass))
            return;

        var before = window.onClose;
        window.onClose = () =>
        {
            before?.Invoke();
            Stack.ShowLayer("QuestWorldFreeTicketLayer", SceneManager.HidePrevLayerType.ONE);
        };
    }

    /// <summary>
    /// The ticket that the clear won: when the reward window comes back to the top, and, so that a ticket is never left untold,
    /// when it closes without having done so.
    /// </summary>
    private static void AttachLuckyTicket(RewardWindow window)
    {
        if (QuestState.gainedQuestWorldLuckyEventTicketType == QuestWorldLuckyTicketType.NONE)
            return;

        // Both handlers may fire for one window. ShowLuckyTicket checks the ticket and the layer
        // history again at each call, so the second does not stack another result layer on one
        // that is still there.
        window.OnActivatedFromHide += () => ShowLuckyTicket();
        var before = window.onClose;
        window.onClose = () =>
        {
            ShowLuckyTicket();
            before?.Invoke();
        };
    }

    /// <summary>
    /// The checks run from left to right, so the layer is opened only when a ticket is pending and
    /// no result layer is in the history. True means that the layer opened, which the callers here
    /// ignore.
    /// </summary>
    private static bool ShowLuckyTicket() => QuestState.gainedQuestWorldLuckyEventTicketType != QuestWorldLuckyTicketType.NONE
        && !Stack.layerManagerHistories.Exists(layer => layer is QuestWorldLuckyEventTicketResultLayer)
        && Stack.ShowLayer("QuestWorldLuckyEventTicketResultLayer", SceneManager.HidePrevLayerType.NONE) != null;

    /// <summary>
    /// A further kind of free pass has to be listed here, or OfferFreePass will pass it over.
    /// </summary>
    public static bool IsFreePass(GoodsType type) =>
        type is GoodsType.QWORLD_HEART_FREE_PASS or GoodsType.QWORLD_HEART_FREE_PASS_15 or GoodsType.QWORLD_HEART_FREE_PASS_30;
}
