using Pimbel.Server.Mopples;

namespace Pimbel.Server.Gacha;

/// <summary>What the Mopple machines draw from, and the draw itself, apart from any request.</summary>
public static class MoppleMachines
{
    internal static MachineTable Table => DataFiles.Load<MachineTable>("Gacha/machines.json");

    /// <summary>The prices are the ones that the hub shows, so they live with its product list.</summary>
    internal static SpinPrices Prices => DataFiles.Load<SpinPrices>("Mopples/mopplespin.json");

    public static MachineDraw Draw(string productId) =>
        Table.Draws.FirstOrDefault(draw => draw.Id == productId) ?? throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);

    /// <summary>The characters that a pool can give, as the client's facade lists them: never a five-star, and limited ones only while their event runs.</summary>
    public static IReadOnlyList<MoppleSheet> Pool(string pool, bool limitedRunning)
    {
        var weights = Table.Pools[pool].Weights;
        var limited = Table.Limited;
        return [.. Cast.Mopples.Where(sheet => weights.ContainsKey(sheet.Stars)
            && (!limited.Contains(sheet.Id) || (limitedRunning && pool == PremiumPool)))];
    }

    private const string PremiumPool = "premium";

    /// <summary>
    /// One character from the pool. A premium draw at full mileage gives a sure top-grade one and starts the mileage again;
    /// any other premium draw fills it by its step.
    /// </summary>
    /// <param name="mileageStep">The points that a premium character fills the mileage by.</param>
    /// <param name="favoured">Premium characters that come so many times as often as another of their stars.</param>
    public static (MoppleSheet Drawn, int Mileage) DrawOne(
        MachineDraw draw,
        int mileage,
        int maxMileage,
        bool limitedRunning,
        Random random,
        int mileageStep = 1,
        (IReadOnlySet<string> Mopples, double Times)? favoured = null)
    {
        var pool = Pool(draw.Pool, limitedRunning);
        var weights = Table.Pools[draw.Pool].Weights;
        if (draw.Mileage && maxMileage > 0 && mileage >= maxMileage)
        {
            var sure = pool.Where(sheet => sheet.Stars == Table.FullMileageStars).ToList();
            return (sure[random.Next(sure.Count)], 0);
        }

        // A star's weight is shared by the characters that have it, so a big family does not crowd the others out; a favoured one
        // takes a larger share of its stars' weight, and leaves the chance of each number of stars as it was.
        double Share(MoppleSheet sheet) =>
            draw.Pool == PremiumPool && favoured is { } rateUp && rateUp.Mopples.Contains(sheet.Id) ? rateUp.Times : 1;
        var drawn = random.PickWeighted(
            pool, sheet => weights[sheet.Stars] * Share(sheet) / pool.Where(other => other.Stars == sheet.Stars).Sum(Share));
        return (drawn, draw.Mileage ? Math.Min(mileage + mileageStep, maxMileage) : mileage);
    }
}

/// <param name="Limited">Characters that join the premium pool only during the limited-characters event.</param>
internal sealed record MachineTable(Dictionary<string, MachinePool> Pools, MachineDraw[] Draws, int FullMileageStars, string[] Limited);

/// <param name="Weights">The chance of each number of stars.</param>
internal sealed record MachinePool(Dictionary<int, double> Weights);

/// <param name="Coupon">What may be given in place of the price, one for each character drawn.</param>
/// <param name="Mileage">Premium draws fill the mileage.</param>
/// <param name="Count">Characters drawn at once.</param>
public sealed record MachineDraw(string Id, string Pool, GoodsKind? Coupon = null, bool Mileage = false, int Count = 1);

/// <summary>The part of the hub's product list that the machines need.</summary>
internal sealed record SpinPrices(PricedDraw[] Draws, int MaxMileage, double QuibWeight, double BallWeight, int BonusPlatinumMopples)
{
    public GoodsAmount PriceOf(string productId) =>
        Draws.FirstOrDefault(draw => draw.Id == productId)?.Price ?? throw new Refusal(ErrorCode.PRODUCT_NOT_AVAILABLE);
}

internal sealed record PricedDraw(string Id, GoodsAmount Price, string? Regular = null);
