/*
 * Plugs the seasonal collection into the client. Register names its window layers, reward intro,
 * deep link and arrival guide, and hands World replies to Take, which keeps the event in the
 * session, where the window's timer looks for it.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the seasonal collection.</summary>
internal sealed class SeasonalCollectionFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_SETTING, "SeasonalCollectionMainLayer");
        on.Adds(new RewardIntroTemplate(RewardWindow.RewardFrom.SeasonalCollection, "RewardFrom_SeasonalCollection"));
        on.Layers(ASSET_BUNDLES._2_6_B, "SeasonalCollectionMainLayer_Newbie");
        on.CoverMenu("SeasonalCollectionMainLayer", "SeasonalCollectionMainLayer_Newbie");
        on.DeepLink("seasoncollection", "SeasonalCollectionMainLayer");
        on.ArrivalGuide(SeasonalCollection_NewbieTutorial.OpenForNewbie);
        on.Reply(ReplyKind.World, Take);
    }

    private static void Take(Result result)
    {
        // A reply without the event clears the session's one. The two flags come beside the event,
        // so they are copied onto it, or skipped when it is null.
        var collection = SeasonalCollectionState.Session.materialCollectionEvent = result.Events().materialCollectionEvent;
        collection?.materialCollectionEventComplete = result.Events().materialCollectionEventComplete;
        collection?.isNewTag = result.Events().isNewMaterialCollectionEvent;
    }
}
