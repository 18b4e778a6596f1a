namespace Pimbel.Server.Explore;

/// <summary>The client's numbers for the three kinds of expedition.</summary>
public enum ExploreKind
{
    Gold = 1,
    Silver = 2,
    Bronze = 3,
}

public sealed record ExploreReward(GoodsKind Goods, int Min, int Max, double Prob);

public sealed record ExploreBracket(int Id, int MinLucky, int MaxLucky, ExploreReward[] Rewards)
{
    public bool Holds(int luck) => luck >= MinLucky && luck <= MaxLucky;
}

/// <param name="Grades">The client's grades (1 for five stars … 5 for one), the least first.</param>
/// <param name="Places">The offers that open places 2 to 6, in turn.</param>
public sealed record ExploreKindRules(ExploreKind SlotType, int Minute, int BreakMinute, int[] Grades, string[] Places, ExploreBracket[] Brackets)
{
    public bool Takes(int stars) => Grades.Contains(ExploreRules.GradeOf(stars));

    /// <summary>The bracket of the luck sent; luck above the top one counts as the top one.</summary>
    public ExploreBracket? BracketFor(int luck) =>
        Brackets.FirstOrDefault(bracket => bracket.Holds(luck)) ?? (luck > 0 ? Brackets.MaxBy(bracket => bracket.MaxLucky) : null);
}

public sealed record ExploreTable(ExploreKindRules[] Kinds);

public static class ExploreRules
{
    public const int Places = 6;

    public static ExploreTable Table => DataFiles.Load<ExploreTable>("Explore/explore.json");

    public static Offer[] PlaceOffers => DataFiles.Load<Offer[]>("Explore/places.json");

    public static ExploreKindRules Of(ExploreKind kind) => Table.Kinds.First(rules => rules.SlotType == kind);

    public static int GradeOf(int stars) => 6 - stars;

    /// <summary>The offer that opens place <paramref name="no"/> (2..6) of a kind.</summary>
    public static Offer PlaceOffer(ExploreKind kind, int no) => PlaceOffers.First(offer => offer.Id == Of(kind).Places[no - 2]);

    /// <summary>A Mopple's luck: its stars, and one for each level above the first.</summary>
    public static int LuckOf(int stars, int level) => stars + Math.Max(1, level) - 1;
}
