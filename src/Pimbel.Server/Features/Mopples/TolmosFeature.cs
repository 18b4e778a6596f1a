/*
 * Registers the Tolmo routes, the reward handler that enters a granted Tolmo in the player's
 * TolmoRoster, and the additions to lobby and profile replies. The gift and the change both alter
 * that roster, then answer with the whole inventory.
 */
namespace Pimbel.Server.Mopples;

/// <summary>The companions' table, the gift of a first one, and which of them a player owns and has equipped.</summary>
public sealed class TolmosFeature : Feature
{
    public override void Register(FeatureSetup on)
    {
        on.Get("/api/pet/metas", _ => new { petMetas = Metas() });
        on.Get("/api/pet/inventory", Inventory);
        on.Get("/api/pet/setBasicPet", GiveFirst);
        on.Get("/api/pet/change", Change);
        on.Reward(RewardKind.Tolmo, (call, grant) => Roster(call).Give(call, grant, Cast.Tolmo(grant.Reward.Id), grant.Tolmos));
        on.Reply<LobbyOpened>((call, _) => Inventory(call));
        on.Profile(call => Roster(call).Equipped is { } id ? new { petId = id, userPet = Roster(call).Describe(id) } : null);
    }

    /// <summary>
    /// The order is the table position counted from 1, so inserting a row renumbers those after it.
    /// </summary>
    internal static IEnumerable<object> Metas() => Cast.Tolmos.Select((sheet, index) => sheet.ToMeta(order: index + 1));

    private static TolmoRoster Roster(Call call) => call.Section<TolmoRoster>();

    private static object Inventory(Call call) => new { userPets = Roster(call).Levels.Keys.Select(Roster(call).Describe) };

    private static object GiveFirst(Call call)
    {
        Refusal.Unless(call.Player.Progress.MaxClearedStage >= Cast.Rules.TolmoOpenStage, ErrorCode.UNAVAILABLE_STAGE);
        // Owning any Tolmo skips the gift, so a repeated request only returns the inventory.
        if (Roster(call).Levels.Count == 0)
        {
            var first = Cast.Tolmos[0].Id;
            call.Grant(Reward.Of(RewardKind.Tolmo, first));
            // Equip refuses a Tolmo at level 0, so the grant must come first.
            Roster(call).Equip(first);
        }

        return Inventory(call);
    }

    private static object Change(Call call)
    {
        // Equip refuses an id that is not owned before it changes anything.
        Roster(call).Equip(call.Text("petId"));
        return Inventory(call);
    }
}
