using System.Text.Json.Nodes;

namespace Pimbel.Server.Shop;

/// <summary>
/// The frame and seasonal sales as shops of their own: the lobby names each running sale for its icon, and each shop asks for its list,
/// which is the total shop's tab of the same sale.
/// </summary>
public sealed class PackageShopsFeature : Feature
{
    public override void Register(FeatureSetup on)
    {
        on.Get("/api/shop/product/framePackages", call => Part(call, "framePackageEvent", "framePackages"));
        on.Get("/api/shop/product/bigSales", call => Part(call, "bigSaleEvent", "bigSales"));
        on.Reply<LobbyOpened>((call, _) => new
        {
            framePackageEvent = Sale(call, Catalogue.FrameSale),
            bigSaleEvent = Sale(call, Catalogue.BigSale),
        });
    }

    /// <summary>The sale's event with the best bonus of its packages, which the icons show.</summary>
    private static JsonObject? Sale(Call call, string sale) => call.Calendar.Find(sale)?.ToEvent(new
    {
        maxBonusRate = Offer.All.Where(offer => offer.Event == sale).Select(offer => offer.DiscountRate).DefaultIfEmpty().Max(),
        title = call.PrefersKorean ? "소풍" : "Picnic",
    });

    private static JsonObject Part(Call call, string eventField, string listField)
    {
        var whole = WireObject.Of(new Catalogue(call).Describe());
        var part = new JsonObject();
        if (whole[eventField] is { } running)
        {
            part[eventField] = running.DeepClone();
            part[listField] = whole[listField]?.DeepClone() ?? new JsonArray();
        }

        return part;
    }
}
