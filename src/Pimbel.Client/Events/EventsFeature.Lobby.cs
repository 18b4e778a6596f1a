namespace Pimbel;

// What the events put in the lobby from its reply: the star event's gifts on the map and its button, the events' icons, unlimited hearts
// and the gates' free pass.
internal sealed partial class EventsFeature
{
    private static void RegisterLobby(ClientFeatureSetup on)
    {
        on.Notice<LobbyReplyRead>(read => SharedData.instance.stageSpecialEventGiftDic = WorldInitializer.ByStage(read.Reply.Events().stageSpecialEventGifts));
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
        bool hasReachedAGift = world.Events().stageSpecialEventGifts?.Exists(gift => gift.stageNum <= PimbelUtils.User?.activeStage) == true;
        if (hasReachedAGift && world.Events().stageSpecialEventGiftsRemainTime > 0)
            menu.SetStarEventIcon(world.Events().stageSpecialEventGiftsRemainTime);
    }

    /// <summary>The events' icons join their grids while their events run, in this order.</summary>
    private static void PlaceEventIcons(Menu menu, Result world)
    {
        TiffoRewardWorldIcon.PlaceOn(menu, world.Events().arrivedStage2Event);
        ExploreBurningWorldIcon.PlaceOn(menu, world.Modes().explorerBurningNewMark, world.Modes().explorerBurningRemainingTime);
        EmoticonEventWorldIcon.PlaceOn(menu, world.Events().emoticonEvent, world.Events().emoticonNewIcon);
        EmoticonNewYearEventWorldIcon.PlaceOn(menu, world.Events().yearEndEmoticonEvent, world.Events().yearEndEmoticonNewIcon);
        ExternalLinkedEmoticonEventWorldIcon.PlaceOn(menu, world.Events().externalLinkedEmoticonEvent, world.Events().externalLinkedEmoticonNewIcon);
        CrownEventWorldIcon.PlaceOn(menu, world.Events().crownEvent, world.Events().crownEventNewIcon);
    }

    private sealed class UnlimitedHearts : IUnlimitedHearts
    {
        public Event? EventOf(Result world) => world.Events().infiniteHeartEvent;
    }

    private sealed class GateFreePass : IGateFreePass
    {
        public bool Opens(Result world, int worldNum) =>
            world.Events().worldGateOpenEvent is { IsOK: true } pass && pass.worldNumList?.Contains(worldNum) == true;
    }
}
