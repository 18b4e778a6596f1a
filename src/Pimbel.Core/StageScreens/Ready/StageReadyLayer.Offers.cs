/*
 * Initialize calls StageFreePassTicketButton and FreeADHeartButton, which build their buttons only
 * if the player's state allows, so both button fields may stay null for the whole opening. A tap
 * on the gift runs through WatchAd, OnCompleteAd and the reward request to TakeAdReward, which for
 * a READY ad goes straight on to StartGameAction. WatchAd serves HEART ads too, and
 * isLastAdForPost carries the kind from there to the completion callback. A confirmed pass sends
 * its own request instead, and the reply goes to StagePassed.
 */
using static Pimbel.AssetBundleManager;
using static Pimbel.SceneManager;

namespace Pimbel;

// The two buttons beside the start button: a gift for watching an ad, and the pass that skips a new stage.
public sealed partial class StageReadyLayer
{
    /// <summary>
    /// Both thresholds are compared with the player's active stage: at stage 6 a gift that is no
    /// equip item can be offered, an equip item only from 7.
    /// </summary>
    private const int FirstStageWithAdItem = 6;
    private const int FirstStageWithAdBooster = 7;

    private static readonly Vector2 AdButtonPlace = new(-235, -203);
    private static readonly Vector2 PassButtonPlace = new(235, -203);

    private SceneObject? freeADHeartButton;
    private SceneObject? freePassTicketButton;

    /// <summary>Whether the ad that is playing is this window's own, rather than one that the heart window asked for.</summary>
    private bool isLastAdForPost = true;

    /// <summary>
    /// Worked out afresh at each read. Only the first goods of the reward counts; an unavailable
    /// reward or an empty list gives null.
    /// </summary>
    private static Goods? AdGift =>
        AdReward.GetReward(AdType.READY) is { Available: true, goodsList: [var gift, ..] } && gift ? gift : null;

    private static int PassCount => PimbelUtils.User?.GetOwnItemCount(ItemsType.ADHOC_STAGE_PASS_OWN) ?? 0;

    /// <summary>
    /// Only the player's newest, uncleared stage below the quest stages qualifies. With activeStage
    /// 40 and maxClearedStage 39, stage 40 can be passed; stage 39 cannot, nor can 40 once
    /// maxClearedStage is 40.
    /// </summary>
    private static bool CanPassStage => PassCount > 0
        && Shared.stage < Constant.QUEST_STAGE_START_NUM
        && PimbelUtils.User is { } user
        && Shared.stage == user.activeStage
        && user.maxClearedStage < user.activeStage;

    /// <summary>Asks the player to use a pass on the stage, and uses it as they confirm.</summary>
    public void OnClickStageFreePassTicketButton()
    {
        // Asked again at the tap, since the button was built from the state at the window's
        // opening.
        if (CanPassStage)
            IStagePassConfirm.Running?.Confirm(UseStageFreePassTicket);
    }

    public void OnClickADHeartButton()
    {
        // The method hands itself over as the way on, so turning down a feature's offer leads back
        // here and asks the features again. The ad plays once none of them opens anything.
        if (!OfferedFirst(OnClickADHeartButton))
            WatchAd(AdType.READY);
    }

    /// <summary>
    /// A player without a heart gets no offer, and on a boss stage only lightning or a heart
    /// qualifies.
    /// </summary>
    private static bool IsWorthOffering(Goods gift) => PimbelUtils.User is { totalHeart: >= 1 } user
        && (!StageWindows.IsBossChosen || gift.goodsType is GoodsType.LIGHTNING_ITEM or GoodsType.HEART)
        && user.activeStage >= (ItemTypeUtil.EquipItem(gift.goodsType) ? FirstStageWithAdBooster : FirstStageWithAdItem);

    private static void AnnounceAdGift(Goods gift)
    {
        var name = ItemTypeUtil.GetGoodsName(gift.goodsType);
        var key = ItemTypeUtil.IngameItem(gift.goodsType) ? "RewardAdDesc3" : "RewardAdDesc2";
        Notices.Raise(new GiftAnnounced(gift, Localization.Format(key, name)));
    }

    /// <summary>
    /// Returns null where the bundle yields no instance, so callers check before they use the
    /// button.
    /// </summary>
    private SceneObject? AddButton(ASSET_BUNDLES bundle, string template, Vector2 place, Action onClick)
    {
        var button = AssetBundleManager.instance.GetObjectInstance(bundle, template, Object);
        button?.LocalXY = place;
        button?.GetComponent<TapButton>().OnClick = onClick;
        return button;
    }

    private void StageFreePassTicketButton()
    {
        if (!CanPassStage)
            return;

        freePassTicketButton = AddButton(ASSET_BUNDLES._3_3, "StageFreePassButton", PassButtonPlace, OnClickStageFreePassTicketButton);
        // The count is written once, when the button is made.
        freePassTicketButton?.Get<Label>("a").Text = $"{PassCount}";

        // The pass stands where the gauge's words do.
        if (freePassTicketButton != null)
            startButton.Find("Progress/Towards")?.SetActive(false);
    }

    private void UseStageFreePassTicket() => Send(ApiRequest<StagePassApiResult>.StagePass(), StageFreePassReward);

    private static void StageFreePassReward(StagePassApiResult reply) => StagePassed.Take(reply);

    private void FreeADHeartButton()
    {
        if (!PimbelUtils.IsCurrentStageNormalOrQuest() || AdGift is not { } gift || !IsWorthOffering(gift))
            return;

        // The field is set only after every condition has passed, so a null field tells
        // UpdateAdButton and OnCompleteAd that there is no offer.
        freeADHeartButton = AddButton(ASSET_BUNDLES.WORLD_UI, "StageFreeHeartButton", AdButtonPlace, OnClickADHeartButton);
        if (freeADHeartButton is not { } button)
            return;

        var isBooster = ItemTypeUtil.EquipItem(gift.goodsType);
        // Both faces get the gift, but only one is shown: "item" with "start" for a booster, "4"
        // with "free" for anything else.
        button.Get<GoodsComponent>("4/GoodsComponent").Initialize(gift);
        button.Get<GoodsComponent>("item/GoodsComponent").Initialize(gift);
        button.SetPartsActive(false, "item/GoodsComponent/a", "disabled");
        button.SetPartsActive(isBooster, "item", "start");
        button.SetPartsActive(!isBooster, "4", "free");
        AdMob.instance.PrepareRewardedAD(AdType.READY);
    }

    /// <summary>There is no point in an ad for a booster that is equipped already.</summary>
    private void UpdateAdButton()
    {
        // UpdateEquipCount leads here on each equip change, and also while the window is being
        // built, before the button exists.
        if (freeADHeartButton == null || AdGift is not { } gift)
            return;

        // A gift that has no equip button on this screen counts as not equipped, so its ad stays
        // open to a tap.
        var isEquipped = IsItemEquipped(gift.goodsType);
        freeADHeartButton.Get("disabled").SetActive(isEquipped);
        freeADHeartButton.GetComponent<TapButton>().Interactable = !isEquipped;
    }

    /// <summary>Plays an ad of this kind, whose reward this window takes: a gift for the start, or a heart for the mailbox.</summary>
    public void WatchAd(AdType kind)
    {
        // The touch hold and the start flag are released before the ad, because no failure
        // callback is passed that could release them afterwards.
        CallOffStart();
        isLastAdForPost = kind == AdType.READY;
        AdMob.instance.ShowRewardAD(kind, OnCompleteAd, onFailed: null);
    }

    private void OnCompleteAd()
    {
        // The kind is kept in a local, so the reply is handled as the ad that earned it even if
        // the field changes meanwhile.
        var kind = isLastAdForPost ? AdType.READY : AdType.HEART;
        if (isLastAdForPost)
        {
            freeADHeartButton?.Destroy();
            freeADHeartButton = null;
        }

        Send(ApiRequest<AdMobReceiveRewardApiResult>.AdmobRequestReward(kind, step: 0), reply => TakeAdReward(kind, reply));
    }

    private void TakeAdReward(AdType kind, AdMobReceiveRewardApiResult reply)
    {
        AdReward.AdInfos = reply.adInfos;
        var given = reply.rewardResults?.SelectMany(result => result.goodsList ?? []).ToList();
        // Keeps only in-game items with an amount above zero; a booster in the same reply is left
        // to ItemEquip below. Without results in the reply, the shared list stays as it was.
        if (given != null)
            Shared.adRewardGoods = given.FindAll(goods => ItemTypeUtil.IngameItem(goods.goodsType) && goods.amount > 0);

        var gift = given?.FirstOrDefault();
        if (gift != null)
            AnnounceAdGift(gift);

        // An ad for a heart ends here and starts no stage.
        if (kind == AdType.HEART)
        {
            IReadyHearts.Running?.ShowInMailbox();
            return;
        }

        // This has to come before the start, because CallStartApi reads the equipped boosters from
        // the buttons.
        if (gift != null && ItemTypeUtil.EquipItem(gift.goodsType))
            ItemEquip(gift.goodsType, fake: true);

        // Enters past StartAfterOffers, so neither the features' offers nor the closing-event
        // warning comes up after the ad.
        StartGameAction();
    }
}
