/*
 * Gives rewards by choosing a giver for each and handing it a fresh Grant to fill. The overloads
 * all end in the one that takes a single Reward, which checks the amount, builds the view, runs
 * the giver and then raises RewardGranted. Goods go to a feature's giver, the box opener or the
 * wallet, while other kinds need an owner in RewardOwners. Opening a box calls Grant again for
 * each draw, so a box inside a box is opened too.
 */
using System.Text.Json.Nodes;

namespace Pimbel.Server;

/// <summary>A reward was given. What a box held is announced too, before the box.</summary>
public sealed record RewardGranted(Grant Grant) : IGameEvent;

internal sealed record RewardOwner(Action<Call, Grant> Give, Func<Reward, object>? View);

/// <summary>The one way to give the player something.</summary>
public static class Granting
{
    public static Grant Grant(this Call call, GoodsKind goods, int amount = 1) => call.Grant(Reward.Of(goods, amount));

    /// <summary>
    /// The spread runs the selection here, so the rewards are given at once and in order, not when
    /// a caller reads the list.
    /// </summary>
    public static IReadOnlyList<Grant> Grant(this Call call, IEnumerable<Reward> rewards) => [.. rewards.Select(call.Grant)];

    public static Grant Grant(this Call call, Reward reward)
    {
        // Zero passes: the caller gets a grant with its view, but no giver runs and no event is
        // raised.
        Refusal.Unless(reward.Amount >= 0, ErrorCode.PARAMETER_VALIDATION_FAILED);
        var grant = new Grant(reward, call.ViewOf(reward));
        if (reward.Amount > 0)
        {
            GiverOf(call, reward)(call, grant);
            // Raised after the giver has run, so that subscribers find the grant already filled.
            call.Raise(new RewardGranted(grant));
        }

        return grant;
    }

    /// <summary>The client's common reward view, which shows a reward before it is given.</summary>
    public static JsonObject ViewOf(this Call call, Reward reward)
    {
        object subject = reward.Kind switch
        {
            RewardKind.Mopple => new { moppleId = reward.Id },
            RewardKind.MopplePack => new { moppleShopPackage = new { reward.Id, _amount = reward.Amount } },
            RewardKind.Tolmo => new { petId = reward.Id },
            RewardKind.TolmoPack => new { petShopPackage = new { reward.Id } },
            RewardKind.Treasure => new { tresureId = reward.Id },
            RewardKind.Frame => new { frameId = reward.Id },
            RewardKind.ProfilePicture => new { profilePictureId = reward.Id },
            RewardKind.MagicJuice => new { magicJuiceBuffId = reward.Id },
            RewardKind.TowerBuff => new { towerBuffType = int.Parse(reward.Id) },
            _ when LootBoxes.IsBox(reward.Goods) && LootBoxes.RangeOf(reward) is var (min, max) =>
                new { goodsType = reward.Goods, min, max },
            _ => new { goodsType = reward.Goods },
        };
        var details = call.Features.RewardOwners.GetValueOrDefault(reward.Kind)?.View?.Invoke(reward);
        return WireObject.Of(subject, new { reward.Amount }, details);
    }

    private static Action<Call, Grant> GiverOf(Call call, Reward reward)
    {
        if (reward.Kind != RewardKind.Goods)
        {
            return call.Features.RewardOwners.GetValueOrDefault(reward.Kind)?.Give
                ?? throw new InvalidOperationException($"No feature gives rewards like '{reward}'.");
        }

        // A feature's own giver goes before the box table, and the box table before the wallet.
        return call.Features.GoodsGivers.GetValueOrDefault(reward.Goods) ?? (LootBoxes.IsBox(reward.Goods) ? OpenBoxes : PutInWallet);
    }

    private static void OpenBoxes(Call call, Grant grant)
    {
        for (var i = 0; i < grant.Reward.Amount; i++)
        {
            // Three boxes make three separate draws, each granted by itself. Include copies what
            // they gave into the box's grant, whose own event comes last.
            grant.Include(call.Grant(LootBoxes.Draw(grant.Reward.Goods, call.Random)));
        }
    }

    private static void PutInWallet(Call call, Grant grant)
    {
        call.Wallet.Add(grant.Reward.Goods, grant.Reward.Amount);
        // Keeps the kind that the reward names, even where the wallet counts it under another one
        // through HeldAs.
        grant.Goods.Add(grant.Reward.ToGoods());
    }
}
