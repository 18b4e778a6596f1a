using static Pimbel.FailRecommander.FailRecommandType;

namespace Pimbel;

/// <summary>Once a stage has been lost twice in a row, suggests something that might help: each time the next of a round.</summary>
public sealed partial class FailRecommander : Component
{
    private const string PREFS_KEY = "FailRecommandItemQueue_{0}";

    /// <summary>What each kind says, and what its button does: null where there is nothing to buy now.</summary>
    [ProcessWide]
    private static readonly Dictionary<FailRecommandType, Advice> advice = new()
    {
        [HINT_ITEM] = new("힌트", "item04_hint_normal", "Hint", static panel => panel.Way(), GoodsType.HINT_ITEM),
        [SHUFFLE_ITEM] = new("블록섞기", "item05_shuffle_normal", "Shuffle", static panel => panel.Way(), GoodsType.SHUFFLE_ITEM),
        [HAMMER_ITEM] = new("별망치", "item06_hammer_normal", "Hammer", static panel => panel.Way(), GoodsType.HAMMER_ITEM),
        [MISSILE_ITEM] = new("미사일", "item07_missile_normal", "Missile", static panel => panel.Way(), GoodsType.MISSILE_ITEM),
        [EASY_MODE_ITEM] = new("이지모드", "item08_easymode_normal", "EasyMode", static panel => panel.Way(), GoodsType.EASY_ITEM),
        [HEART_EXTENDER] = new(
            "하트맥스플러스", "item11_maxhar_normal", "HeartExtender", static panel => SingleOutSale("SP001") ? panel.Way() : null),
        [TIME_FREEZE] = new(
            "Text.Item.13.Name", "item10_time_normal", "GameFreezer", static panel => SingleOutSale("SP002") ? panel.Way() : null),
        [PET_SHOP] = new("Mopple 뽑기", Icon: null, "PetShop", static panel => panel.Way()),
    };

    private FailRecommandType recommandType;
    private List<FailRecommandType> recommandTypeQueue = [];
    private Action? BuyAction;

    private static SharedData Shared => SharedData.instance;

    /// <summary>The item that the advice offers, with its offers in the shop in the purchase sheet's order; null where there is none.</summary>
    public (StageReadyItem Item, List<Product> Offers)? AdvisedItem =>
        CreateItemInfo() is { itemTypeKey: { } key } item && Shared.outplayProducts?.GetValueOrDefault(key) is { } offers ? (item, offers) : null;

    private static string QueueKey => string.Format(PREFS_KEY, SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID));

    public static void RecordFailure()
    {
        var (kind, stageId) = StageMode.Chosen is IOwnFailure own ? own.FailRecord : (GameType.DEFAULT, "");
        Shared.repeatedFailStageHistory.Add(new FailRecommanderHistory { gameType = kind, stageNum = Shared.stage, stageId = stageId });
    }

    public void CheckRecommandAndShow()
    {
        if (Shared.repeatedFailStageHistory is not [.., var before, var last] || !IsSameStage(before, last))
            return;

        Show();
        Shared.repeatedFailStageHistory.Clear();
    }

    public void Show()
    {
        LoadRecommandQueue();
        SetItem();
        SetActive(true);
    }

    public void OnClickBuy() => BuyAction?.Invoke();

    private static bool IsSameStage(FailRecommanderHistory a, FailRecommanderHistory b) =>
        a.gameType == b.gameType && (a.gameType == GameType.ALBALAND ? a.stageId == b.stageId : a.stageNum == b.stageNum);

    private static bool IsOwned(FailRecommandType type) => type switch
    {
        HEART_EXTENDER => PimbelUtils.User is { heartExtended: true },
        TIME_FREEZE => PimbelUtils.User is { gameFreezerPurchased: true },
        _ => false,
    };

    /// <summary>Leaves the shops only this sale to show. False when it is not on.</summary>
    private static bool SingleOutSale(string productId)
    {
        if (Shared.specialSales is not { } sales || !sales.Exists(IsWanted))
            return false;

        sales.RemoveAll(sale => !IsWanted(sale));
        return true;

        bool IsWanted(LimitedSale sale) => (sale.product?.productId ?? sale.productId) == productId;
    }

    private void LoadRecommandQueue() =>
        recommandTypeQueue = PrefsUtils.GetObject<List<FailRecommandType>>(QueueKey)?.FindAll(Enum.IsDefined) ?? [];

    private void RefreshRecommandQueue() => recommandTypeQueue = [.. Enum.GetValues<FailRecommandType>()];

    private void SaveRecommandQueue() => PrefsUtils.SetObject(QueueKey, recommandTypeQueue);

    private void DequeueNewRecommandType()
    {
        if (recommandTypeQueue.Count == 0)
            RefreshRecommandQueue();

        recommandType = recommandTypeQueue[0];
        recommandTypeQueue.RemoveAt(0);
        SaveRecommandQueue();
    }

    private void SetItem()
    {
        do
            DequeueNewRecommandType();
        while (IsOwned(recommandType));

        var shown = advice[recommandType];
        Get<Label>("TitleLabel").Text = Localization.Get(shown.Title);
        Get<Label>("DescLabel").Text = Localization.Get($"Text.Ingame.LeadItemBuy.{shown.Topic}");
        Get<Label>("BuyButton/Text").Text = Localization.Get(recommandType == PET_SHOP ? "이동" : "구매");
        Get("Pet").SetActive(shown.Icon == null);
        Get("ItemIconSprite").SetActive(shown.Icon != null);
        Get<Sprite>("ItemIconSprite").SpriteName = shown.Icon;

        BuyAction = shown.Buy(this);

        // The advice stands even when there is nothing to buy, but a button that does nothing would only puzzle.
        Get("BuyButton").SetActive(BuyAction != null);
        ShowPrice(BuyAction is null ? null : OfferedPrice() is { } offer && offer.GetPurchaseGoodsType() != GoodsType.NONE ? offer : null);
    }

    /// <summary>The first offer behind the button: the item's first set, or the sale singled out for the shop.</summary>
    private Product? OfferedPrice() => recommandType switch
    {
        PET_SHOP => null,
        HEART_EXTENDER or TIME_FREEZE => Shared.specialSales?.FirstOrDefault()?.product,
        _ => AdvisedItem?.Offers.FirstOrDefault(),
    };

    private void ShowPrice(Product? offer)
    {
        var price = Get("BuyPrice");
        price.SetActive(offer is not null);
        if (offer is null)
            return;

        PimbelUtils.SetGoodsSprite(offer.GetPurchaseGoodsType(), price.Get<Sprite>("Group/Icon"));
        price.Get<Label>("Group/Amount").Text = Readout.Amount(offer.salePrice);
        price.Get<CenterAlign>("Group").RecenterOnUpdate = true;
    }

    private StageReadyItem? CreateItemInfo() => StageItemTable.Find(advice[recommandType].Item);

    /// <summary>The first way that a feature gives for the advice shown; null where none has anything to offer now.</summary>
    private Action? Way()
    {
        foreach (var way in ClientFeatures.Game.All<IFailAdviceWay>())
        {
            if (way.WayFor(this, recommandType) is { } action)
                return action;
        }

        return null;
    }

    /// <summary>Opens a window that the advice leads to; the advice goes once the player comes back from it.</summary>
    public WindowBase? Visit(string layer, object?[]? param)
    {
        var window = SceneManager.instance.ShowLayer(layer, param: param);
        window?.OnActivatedFromBack += Dismiss;
        return window;
    }

    public void Dismiss() => SetActive(false);

    private sealed record Advice(string Title, string? Icon, string Topic, Func<FailRecommander, Action?> Buy, GoodsType Item = GoodsType.NONE);
}
