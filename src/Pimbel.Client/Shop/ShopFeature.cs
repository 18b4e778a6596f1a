namespace Pimbel;

/// <summary>The shops: the currency counters open the total shop, and the coin counter keeps up with the player.</summary>
internal sealed class ShopFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Notice<CurrencyShopAsked>(asked =>
            OneStoreLayer.OpenShop(asked.Currency == GoodsType.COIN ? OneStoreIconType.Coin : OneStoreIconType.Diamond));
        on.Notice<CountersStale>(_ => CoinManager.instance?.UpdateCoins());
    }
}
