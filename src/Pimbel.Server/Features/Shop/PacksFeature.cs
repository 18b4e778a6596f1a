/*
 * Registers how two kinds of pack are granted. Both go through Open, which differs only in the
 * table of chances, the kind of reward and the cast to draw from; little Mopples and Tolmos that
 * are for crowns are filtered out beforehand.
 */
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Shop;

/// <summary>A pack opens as it is given: first the stars are drawn, and then any character who has them.</summary>
public sealed class PacksFeature : Feature
{
    /// <summary>On the wire a Mopple's grade counts down from here.</summary>
    private const int GradeOfNoStars = 6;

    private static ShopRules Rules => ShopRules.Current;

    public override void Register(FeatureSetup on)
    {
        on.Reward(
            RewardKind.MopplePack,
            (call, grant) => Open(call, grant, Rules.MopplePacks, RewardKind.Mopple, Cast.Mopples.Where(sheet => !sheet.IsLittle)),
            DescribeMopplePack);
        on.Reward(
            RewardKind.TolmoPack,
            (call, grant) => Open(call, grant, Rules.TolmoPacks, RewardKind.Tolmo, Cast.Tolmos.Where(sheet => !sheet.ForCrowns)));
    }

    /// <summary>
    /// Six minus the stars gives the grade, so a pack with chances for 3 and 5 stars is described
    /// with grades 3 and 1.
    /// </summary>
    private static object DescribeMopplePack(Reward pack) => new
    {
        moppleShopPackage = new { moppleSummonTypeGrades = Rules.MopplePacks[pack.Id].Keys.Select(stars => GradeOfNoStars - stars) },
    };

    private static void Open(
        Call call, Grant grant, Dictionary<string, Dictionary<int, double>> packs, RewardKind kind, IEnumerable<CharacterSheet> cast)
    {
        var chances = packs[grant.Reward.Id].ToList();
        for (var i = 0; i < grant.Reward.Amount; i++)
        {
            var stars = call.Random.PickWeighted(chances, chance => chance.Value).Key;
            // Each star count that can be drawn needs a character in the cast, or the index into
            // the empty list throws.
            var candidates = cast.Where(sheet => sheet.Stars == stars).ToList();
            // Characters with the same stars are equally likely, and one can come twice from a
            // pack with an amount above 1.
            grant.Include(call.Grant(Reward.Of(kind, candidates[call.Random.Next(candidates.Count)].Id)));
        }
    }
}
