namespace Pimbel.Server;

/// <summary>The shapes in which the client reads what it was given. Which one it wants depends on the request.</summary>
public static class GrantLists
{
    /// <summary>"rewardResults": one entry for each reward.</summary>
    public static object[] ToCommonResults(this IEnumerable<Grant> grants) => [.. grants.Select(grant => grant.ToCommonResult())];

    /// <summary>"rewardGoods", "rewards" and other plain lists of goods.</summary>
    public static GoodsAmount[] ToGoodsList(this IEnumerable<Grant> grants) => [.. grants.SelectMany(grant => grant.Goods)];

    /// <summary>"rewardResult": everything together, sorted by kind.</summary>
    public static object ToRewardResult(this IReadOnlyList<Grant> grants) => new
    {
        goodsList = grants.ToGoodsList(),
        moppleList = OrNone(grants.SelectMany(grant => grant.Mopples)),
        petList = OrNone(grants.SelectMany(grant => grant.Tolmos)),
        frameList = OrNone(grants.Select(grant => grant.Frame).OfType<object>()),
        profilePictureList = OrNone(grants.Select(grant => grant.ProfilePicture).OfType<object>()),
    };

    /// <summary>"purchaseResults": one entry for each thing gained, in the order of the offer.</summary>
    public static object[] ToPurchaseResults(this IEnumerable<Grant> grants) => [.. grants.SelectMany(PurchaseResults)];

    internal static T[]? OrNone<T>(IEnumerable<T> items) => items.ToArray() is { Length: > 0 } some ? some : null;

    private static IEnumerable<object> PurchaseResults(Grant grant)
    {
        var pack = new
        {
            mopplePackageShopId = grant.Reward.Kind == RewardKind.MopplePack ? grant.Reward.Id : null,
            petPackageShopId = grant.Reward.Kind == RewardKind.TolmoPack ? grant.Reward.Id : null,
        };
        object?[] gained =
        [
            .. grant.Mopples.Select(userMopple => new { userMopple }),
            .. grant.Tolmos.Select(userPet => new { userPet }),
            grant.Frame is null ? null : new { userFrame = grant.Frame },
            .. grant.Goods,
        ];
        return gained.OfType<object>().Select(thing => WireObject.Of(thing, pack));
    }
}
