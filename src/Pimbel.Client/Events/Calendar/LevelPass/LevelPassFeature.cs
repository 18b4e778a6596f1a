/*
 * Registers the level pass with the client: its layer, lobby button, balloon place and greeting.
 * Each world reply refreshes LevelPassState, which the greeting and the window read later, while
 * the button is filled straight from the reply.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the level pass, and its button in the lobby.</summary>
internal sealed class LevelPassFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Adds(new MenuBalloonPlace("LEVEL_ITEM", MenuSlot.Right, "DuruVoreTicket"));
        on.Layers(ASSET_BUNDLES.WORLD_UI, "DuruVoreTicketLayer");
        on.GreetingMark(shown => DuruVoreTicketLayer.autoDisplayedAtStart = shown);
        on.GreetingMark(shown => DuruVoreTicketLayer.autoDisplayedOnce = shown, welcomeSets: false);
        // IsTicketDue uses up the once-a-session flag as it answers. It tests for an unbought pass
        // first, so a lobby visit with none leaves the flag unspent.
        on.Greeting(1900, "DuruVoreTicketLayer", _ => IsTicketDue(LevelPassState.Session));
        on.MenuEntry(MenuSlot.Right, "DuruVoreTicket", order: -4);
        // The usual pass takes the button when both are offered.
        on.MenuReply((menu, world) => LevelPassButton.ShowOn(menu, world.Events().levelItemDisplay ?? world.Events().levelItemNpuDisplay));
        on.Reply(ReplyKind.World, result =>
        {
            // A reply without a pass stores null, which withdraws one offered earlier.
            LevelPassState.Session.levelItemDisplay = result.Events().levelItemDisplay;
            LevelPassState.Session.levelItemNpuDisplay = result.Events().levelItemNpuDisplay;
        });
    }

    /// <summary>The ticket greets once a session while one of its passes is unbought.</summary>
    private static bool IsTicketDue(LevelPassState passes) =>
        (passes.levelItemDisplay is { purchased: false } || passes.levelItemNpuDisplay is { purchased: false })
        && WorldInitializer.Change(ref DuruVoreTicketLayer.autoDisplayedOnce, to: true);
}
