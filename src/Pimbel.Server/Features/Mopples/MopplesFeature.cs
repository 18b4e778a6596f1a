namespace Pimbel.Server.Mopples;

/// <summary>The Mopples' table, the choice of a first one, and which of them a player owns and has equipped.</summary>
public sealed class MopplesFeature : Feature
{
    private static IEnumerable<string> Starters => Cast.GroupLetters.Select(letter => $"{letter}-1");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/mopple/metas", _ => new
        {
            moppleMetas = Cast.Mopples.ToDictionary(sheet => sheet.Id, sheet => sheet.ToMeta()),
            petMetas = TolmosFeature.Metas(),
        });
        on.Get("/api/mopple/basicMopples", _ => new { tutorialMopples = Starters });
        on.Get("/api/mopple/setBasicMopple", ChooseFirst);
        on.Get("/api/mopple/change", Change);
        on.Reward(RewardKind.Mopple, (call, grant) => Roster(call).Give(call, grant, Cast.Mopple(grant.Reward.Id), grant.Mopples));
        on.Reply<LobbyOpened>((call, _) => new { giveBasicMopple = Roster(call).Equipped is null });
        on.User(DescribeOwned);
        on.Profile(call => new { moppleId = Roster(call).Equipped ?? Starters.First() });
    }

    private static MoppleRoster Roster(Call call) => call.Section<MoppleRoster>();

    // Asking again, as after a lost reply, gives nothing more.
    private static void ChooseFirst(Call call)
    {
        var id = call.Text("moppleId");
        Refusal.Unless(Starters.Contains(id), ErrorCode.PARAMETER_VALIDATION_FAILED);
        call.Reply.IncludeUser();
        if (Roster(call).Equipped is null)
        {
            call.Grant(Reward.Of(RewardKind.Mopple, id));
            Roster(call).Equip(id);
        }
    }

    // The hub never asks for one that is away or resting; a client that does is out of step.
    private static void Change(Call call)
    {
        var id = call.Text("moppleId");
        var duties = call.Section<MoppleDuties>();
        Refusal.Unless(!duties.IsExploring(id) && !duties.IsResting(id, call.Now), ErrorCode.PARAMETER_VALIDATION_FAILED);
        Roster(call).Equip(id);
        Refusal.Unless(!Cast.Mopple(id).IsLittle, ErrorCode.PARAMETER_VALIDATION_FAILED);
        call.Reply.IncludeUser();
    }

    private static object DescribeOwned(Call call)
    {
        var roster = Roster(call);
        return new
        {
            ownPets = roster.Levels.Keys.Select(id => OwnedMopples.Describe(call, id)),
            activePet = roster.Equipped is { } id ? new[] { OwnedMopples.Describe(call, id) } : [],
        };
    }
}
