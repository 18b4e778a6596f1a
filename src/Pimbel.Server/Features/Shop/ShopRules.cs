/*
 * Reads the shop's rules and offers through DataFiles.Load; the pack tables go from pack id to
 * stars to weight.
 */
namespace Pimbel.Server.Shop;

internal sealed record ShopRules(
    string[] Recommended,
    string[] OnePlusOne,
    Dictionary<string, Dictionary<int, double>> MopplePacks,
    Dictionary<string, Dictionary<int, double>> TolmoPacks)
{
    public static ShopRules Current => DataFiles.Load<ShopRules>("Shop/shop.json");

    public static Offer[] Offers => DataFiles.Load<Offer[]>("Shop/offers.json");
}
