using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The seasonal events: their screens, their icons in the menu, and what the lobby's reply says of them.</summary>
internal sealed partial class EventsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "SeasonalCollectionMainLayer", "EventPuzzle2PopupLayer");
        on.Layers(ASSET_BUNDLES._2_6_B, "SeasonalCollectionMainLayer_Newbie");
        on.Layers(
            ASSET_BUNDLES.WORLD_UI,
            "DuruVoreTicketLayer", "EventAlphabetLayer", "EventPuzzleLayer", "EventSpecialLayer", "EventPuzzleLayer2",
            "ExploreBurningEventLayer", "ExploreBurningResultLayer", "EmoticonEventLayer", "EmoticonNewYearEventLayer",
            "CrownCollectEventLayer", "CrownCollectRewardLayer", "ExternalLinkedEmoticonEventLayer", "CollectMopplePowerLayer");
        on.Layers(ASSET_BUNDLES._3_1, "TiffoStageRewardLayer", "TiffoStageRewardPopupLayer", "SpecialDay2Layer", "SpecialDay2NormalLayer");
        on.Layers(ASSET_BUNDLES._3_2, "GemPotLayer", "GemPotFailLayer", "GemPotCompleteLayer");

        on.Reply(ReplyKind.World, EventReplyBook.Take);
        on.Reply(ReplyKind.Every, TakePuzzleEvent);
        // The missions' buttons, the race's and the mission ranking's among them, keep one order in their grids (Menu.MissionIcons.cs).
        on.MenuReply((menu, world) => menu.PlaceMissions(world));
        on.MenuReply((menu, world) => menu.PlaceEventIcons(world));
        RegisterResultSteps(on);
    }
}
