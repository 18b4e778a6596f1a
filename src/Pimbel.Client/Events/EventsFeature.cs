namespace Pimbel;

/// <summary>The seasonal events: their screens, their icons in the menu, and what the lobby's reply says of them.</summary>
internal sealed partial class EventsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Reply(ReplyKind.World, EventReplyBook.Take);
        on.Reply(ReplyKind.Every, TakePuzzleEvent);
        // The missions' buttons, the race's and the mission ranking's among them, keep one order in their grids (Menu.MissionIcons.cs).
        on.MenuReply((menu, world) => menu.PlaceMissions(world));
        on.MenuReply((menu, world) => menu.PlaceEventIcons(world));
        RegisterResultSteps(on);
    }
}
