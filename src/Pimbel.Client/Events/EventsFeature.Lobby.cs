namespace Pimbel;

// What the events put in the lobby from its reply: the star event's gifts on the map and its button, unlimited hearts and the gates'
// free pass.
internal sealed partial class EventsFeature
{
    private static void RegisterLobby(ClientFeatureSetup on)
    {
        on.Notice<LobbyReplyRead>(read => SharedData.instance.stageSpecialEventGiftDic = WorldInitializer.ByStage(read.Reply.stageSpecialEventGifts));
        on.MenuReply(PlaceStarEvent);
        on.Adds(new MenuBalloonPlace("CONTEST", MenuSlot.Left, "KingContest"));
        on.Adds(new MenuBalloonPlace("MATERIAL_COLLECTION", MenuSlot.Left, "SeasonalCollectionWorldIcon"));
        on.Adds(new MenuBalloonPlace("MATERIAL_COLLECTION_NEWUSER", MenuSlot.Left, "SeasonalCollectionWorldIcon_Newbie"));
        on.Answers<IUnlimitedHearts>(new UnlimitedHearts());
        on.Answers<IGateFreePass>(new GateFreePass());
    }

    /// <summary>The star event's button shows once the player has reached one of its gifts, while it runs.</summary>
    private static void PlaceStarEvent(Menu menu, Result world)
    {
        bool hasReachedAGift = world.stageSpecialEventGifts?.Exists(gift => gift.stageNum <= PimbelUtils.User?.activeStage) == true;
        if (hasReachedAGift && world.stageSpecialEventGiftsRemainTime > 0)
            menu.SetStarEventIcon(world.stageSpecialEventGiftsRemainTime);
    }

    private sealed class UnlimitedHearts : IUnlimitedHearts
    {
        public Event? EventOf(Result world) => world.infiniteHeartEvent;
    }

    private sealed class GateFreePass : IGateFreePass
    {
        public bool Opens(Result world, int worldNum) =>
            world.worldGateOpenEvent is { IsOK: true } pass && pass.worldNumList?.Contains(worldNum) == true;
    }
}
