/*
 * Keeps one balance for each stock, with kinds mapped by HeldAs on the way in and out. Add and
 * TrySpend work out a new balance and store it through Set, which holds it between 0 and
 * MaxBalance. Spend is TrySpend with a refusal in place of false.
 */
namespace Pimbel.Server;

/// <summary>All that the player holds by count. Give things through <see cref="Granting"/>, which knows what each kind does.</summary>
public sealed class Wallet : IPlayerSection
{
    public const int MaxBalance = 999_999_999;

    public SortedDictionary<GoodsKind, int> Balances { get; init; } = [];

    /// <summary>
    /// A kind that was never stored counts as 0.
    /// </summary>
    public int Count(GoodsKind kind) => Balances.GetValueOrDefault(ItemKinds.HeldAs(kind));

    public bool Has(GoodsKind kind, int amount = 1) => Count(kind) >= amount;

    public void Set(GoodsKind kind, int amount)
    {
        Refusal.Unless(amount >= 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        Balances[ItemKinds.HeldAs(kind)] = Math.Min(amount, MaxBalance);
    }

    public void Add(GoodsKind kind, int amount)
    {
        Refusal.Unless(amount >= 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        // Summed as long, since two large int values could overflow before the cap applies.
        // 999,999,990 plus 20 is stored as 999,999,999.
        Set(kind, (int)Math.Min((long)Count(kind) + amount, MaxBalance));
    }

    public void Spend(GoodsAmount price) => Spend(price.GoodsType, price.Amount);

    /// <summary>Takes the amount, or refuses the request with the code for that lack.</summary>
    public void Spend(GoodsKind kind, int amount = 1) => Refusal.Unless(TrySpend(kind, amount), LackOf(kind));

    /// <summary>
    /// Takes all or nothing: with 5 held, asking for 6 returns false and leaves 5.
    /// </summary>
    public bool TrySpend(GoodsKind kind, int amount = 1)
    {
        Refusal.Unless(amount >= 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        if (!Has(kind, amount))
        {
            return false;
        }

        Set(kind, Count(kind) - amount);
        return true;
    }

    /// <summary>
    /// Judges by the held kind, so ADHOC_NORMAL_PET_SPIN is reported as a missing coupon.
    /// </summary>
    private static ErrorCode LackOf(GoodsKind kind) => ItemKinds.HeldAs(kind) switch
    {
        GoodsKind.COIN => ErrorCode.LACK_OF_COIN,
        GoodsKind.DIAMOND => ErrorCode.LACK_OF_DIAMOND,
        GoodsKind.HEART => ErrorCode.LACK_OF_HEART,
        GoodsKind.LITTLE_WORLD_BOARDING_PASS => ErrorCode.LACK_OF_BOARDING_PASS,
        var held when held.ToString().EndsWith("_COUPON", StringComparison.Ordinal) => ErrorCode.LACK_OF_COUPON,
        _ => ErrorCode.LACK_OF_ITEM,
    };
}
