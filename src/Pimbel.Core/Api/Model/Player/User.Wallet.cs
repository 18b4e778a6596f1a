namespace Pimbel.Model;

public partial class User
{
    public int freeCoin { get; set; }
    public int paidCoin { get; set; }
    public int freeHeart { get; set; }
    public int paidHeart { get; set; }
    public int freeDiamond { get; set; }
    public int paidDiamond { get; set; }
    public int freeSpade { get; set; }
    public int paidSpade { get; set; }
    public int star { get; set; }
    public OwnItems[]? ownItems { get; set; }

    // Changes that the server has not confirmed yet: negative while a spend is in flight.
    public int reservedCoin { get; set; }
    public int reservedHeart { get; set; }
    public int reservedDiamond { get; set; }
    public int reservedSpade { get; set; }

    // Each stores the server's total and reads as the balance to show.
    public int totalCoin { get => Math.Max(0, field + reservedCoin); set; }
    public int totalHeart { get => Math.Max(0, field + reservedHeart); set; }
    public int totalDiamond { get => Math.Max(0, field + reservedDiamond); set; }
    public int totalSpade { get => Math.Max(0, field + reservedSpade); set; }

    public bool heartExtended => GetOwnItemCount(ItemsType.HEART_EXTENDER) > 0;
    public bool gameFreezerPurchased => GetOwnItemCount(ItemsType.GAME_FREEZER) > 0;

    /// <summary>Changes the reservation of a currency that has a counter; false for any other goods.</summary>
    public bool Reserve(GoodsType type, int amount)
    {
        switch (type)
        {
            case GoodsType.COIN:
                reservedCoin += amount;
                return true;
            case GoodsType.DIAMOND:
                reservedDiamond += amount;
                return true;
            case GoodsType.HEART:
                reservedHeart += amount;
                return true;
            default:
                return false;
        }
    }

    public void ResetReservedMoney() => reservedCoin = reservedHeart = reservedDiamond = reservedSpade = 0;

    public int GetOwnItemCount(ItemsType type) => ownItems?.FirstOrDefault(item => item.itemType == type)?.amount ?? 0;

    public int GetOwnItemCount(GoodsType type) => type switch
    {
        GoodsType.COIN => totalCoin,
        GoodsType.DIAMOND => totalDiamond,
        GoodsType.STAR => star,
        GoodsType.HEART => totalHeart,
        _ => GetOwnItemCount(ItemTypeUtil.GetItemsType(type)),
    };

    /// <summary>Whether the player can pay. Only diamonds and coins count as money.</summary>
    public bool HasMoney(GoodsType type, int amount) => type switch
    {
        GoodsType.DIAMOND => totalDiamond >= amount,
        GoodsType.COIN => totalCoin >= amount,
        _ => amount <= 0,
    };
}
