using static Pimbel.Model.GoodsType;

namespace Pimbel;

// The items that the player owns and uses in this stage. The server hears of the uses with the save.
public sealed partial class BoardController
{
    private static readonly GoodsType[] BoardItems = [HAMMER_ITEM, SHUFFLE_ITEM, HINT_ITEM, MISSILE_ITEM];

    /// <summary>What the server calls each board item in a list of uses.</summary>
    private static readonly Dictionary<GoodsType, string> UsedItemWords = new()
    {
        [HAMMER_ITEM] = "HAMMER",
        [HINT_ITEM] = "HINT",
        [SHUFFLE_ITEM] = "SHUFFLE",
        [MISSILE_ITEM] = "MISSILE",
    };

    private readonly OrderedDictionary<GoodsType, int> countItemUsed = [];

    /// <summary>What the server believes the player to own, which this stage's uses have not lowered yet.</summary>
    private readonly Dictionary<GoodsType, int> amountItems = [];

    public int GetItemAmountUsed(params GoodsType[] itemTypes) => itemTypes.Sum(countItemUsed.GetValueOrDefault);

    public int GetItemAmount(params GoodsType[] itemTypes) => itemTypes.Sum(item =>
    {
        amountItems.TryAdd(item, OwnedByUser(item));
        return amountItems[item];
    });

    /// <summary>Takes in a purchase.</summary>
    public void AddItem(GoodsType itemType, int amount)
    {
        amountItems[itemType] = GetItemAmount(itemType) + amount;
        ShowStock(itemType);
    }

    /// <summary>Uses a board item, or offers it for sale when none is left.</summary>
    /// <returns>Whether it was used.</returns>
    public bool TryUseItem(GoodsType itemType, bool doubleBuff = false)
    {
        var fromAd = Shared.adRewardGoods?.Find(goods => goods.goodsType == itemType);
        if (StockOf(itemType) + (fromAd?.amount ?? 0) < 1)
        {
            ShowItemBuyPopup(itemType);
            return false;
        }

        if (!UseOnBoard(itemType, doubleBuff))
        {
            DebugLogger.LogWarning("fail to use item. ");
            return false;
        }

        UseUp(itemType, fromAd);
        ShowStock(itemType);
        foreach (var counter in playCounters)
            counter.UsedItem(itemType, 1);
        return true;
    }

    private static int OwnedByUser(GoodsType item) => PimbelUtils.User?.GetOwnItemCount(item) ?? 0;

    // The board takes a hammer between phases too, but that is for those it grants itself.
    private bool UseOnBoard(GoodsType item, bool doubleBuff) => IsPlaying && item switch
    {
        HAMMER_ITEM => Board.UseHammer(freeHammer: false, comboHammer: false, doubleBuff),
        HINT_ITEM => Board.UseHint(freeHint: false, BlockManager.SelectionType.ByHint, doubleBuff ? 2 : 1),
        SHUFFLE_ITEM => Board.UseShuffle(freeShuffle: false, null),
        MISSILE_ITEM => Board.UseMissile(freeMissile: false, doubleBuff),
        _ => false,
    };

    private int StockOf(GoodsType item) => GetItemAmount(item) - GetItemAmountUsed(item);

    /// <summary>What an ad gave goes first.</summary>
    private void UseUp(GoodsType itemType, Goods? fromAd)
    {
        if (fromAd is { amount: > 0 })
        {
            // These were counted as used at the start.
            if (--fromAd.amount == 0)
                Shared.adRewardGoods?.RemoveAll(goods => goods.goodsType == itemType);
        }
        else
        {
            AddUsedItem(itemType, 1);
            SaveItemDataPlayerPrefs();
        }
    }

    private void ShowStock(GoodsType item) => Hud.UpdateItemAmount(item, StockOf(item));

    private void AddUsedItem(GoodsType item, int amount) => countItemUsed[item] = GetItemAmountUsed(item) + amount;

    private void ResetItemAmountFromUserData(GoodsType[] items)
    {
        foreach (var item in items)
        {
            amountItems[item] = OwnedByUser(item);
            ShowStock(item);
        }
    }

    // What an ad gave is for this stage only, so the server takes it back whether it is used or not.
    private void UpdateAdRewardItems()
    {
        if (Shared.adRewardGoods is not { } fromAds)
            return;

        foreach (var goods in fromAds)
            AddUsedItem(goods.goodsType, goods.amount);
        SaveItemDataPlayerPrefs();
    }

    // Written at every use, so that quitting the game does not give the items back.
    private void SaveItemDataPlayerPrefs()
    {
        var words = string.Join(',', countItemUsed
            .Where(use => UsedItemWords.ContainsKey(use.Key))
            .SelectMany(use => Enumerable.Repeat(UsedItemWords[use.Key], Math.Max(0, use.Value))));
        if (words.Length == 0)
        {
            PendingProgress.Items.Delete();
            return;
        }

        Prefs.SetString(PendingProgress.UsedItemsKey, words);
        Prefs.SetInt(PendingProgress.UsedItemStageKey, Shared.stage);
        Prefs.Save();
    }

    private void ShowItemBuyPopup(GoodsType item)
    {
        if (!IsPlaying || Shared.inplayProducts?.Find(offer => offer.goodsType == item) is not { } product)
            return;

        CancelCall(nameof(RetryPause));
        ChangeStatusTo(BoardStatus.Paused);
        HideFaces();

        Action<List<PurchaseResult>?> onBought = OnItemBought;
        Action<Product> onCancel = _ => Resume();
        if (IItemPurchaseInPlay.Running?.Show(product, onBought, onCancel) is null)
            Resume();
    }

    private void OnItemBought(List<PurchaseResult>? results)
    {
        foreach (var result in results ?? [])
            AddItem(result.goodsType, result.amount);
        Resume();
    }
}
