namespace Pimbel.Server.Calendar;

/// <summary>The covers whose benefit a player has had.</summary>
public sealed class PhoneCoverBenefits : IPlayerSection
{
    public HashSet<string> Given { get; init; } = [];
}

/// <summary>
/// A phone that wears a partner's cover names it, and the cover's benefit is paid once to each player for each cover. A cover that the
/// table does not know, or one already paid, gives an empty list.
/// </summary>
public sealed class PhoneCoverFeature : Feature
{
    private const int MaxCoverIdLength = 64;

    private sealed record Cover(string Prefix, Reward[] Gives);

    private static Cover[] Covers => DataFiles.Load<Cover[]>("Calendar/PhoneCover/covers.json");

    public override void Register(FeatureSetup on) => on.Get("/api/event/caseBenefit", Benefit);

    private static object Benefit(Call call)
    {
        var id = call.Text("deviceId", maxLength: MaxCoverIdLength).Trim();
        var cover = Covers.FirstOrDefault(each => id.StartsWith(each.Prefix, StringComparison.OrdinalIgnoreCase));
        if (cover is null || !call.Section<PhoneCoverBenefits>().Given.Add(cover.Prefix))
        {
            return new { caseBenefitRewards = Array.Empty<object>() };
        }

        var grants = call.Grant(cover.Gives);
        call.Reply.IncludeUser();
        return new { caseBenefitRewards = grants.ToGoodsList() };
    }
}
