using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the Mopples' collection, and its tables, which it loads and refreshes by itself.</summary>
internal sealed class CollectionFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.COLLECTION, "CollectionLayer");
        on.CoverMenu("CollectionLayer");
        on.Notice<FeatureTablesDue>(_ => LoadTables());
        on.Notice<LobbyReplyRead>(read => Refresh(read.Lobby, read.Reply.Mopples().changeMoppleCollection));
    }

    private static void LoadTables()
    {
        var collections = CollectionStaticData.instance;
        if (collections.IsDataExist())
            return;

        MopplesRequests.MoppleCollectionData().SendInScene(_ => MopplesRequests.CollectionRewardHistory().SendInScene(history =>
            collections.UpdateRewardHistory(history.Mopples().moppleGroupCollectionHistory, history.Mopples().moppleLevelCollectionHistory)));
    }

    /// <summary>The lobby's reply says whether the collection has changed; only then is it asked for again.</summary>
    private static void Refresh(WorldInitializer lobby, bool hasChanged)
    {
        if (!hasChanged)
        {
            CollectionStaticData.instance.UpdateRewardState();
            return;
        }

        MopplesRequests.MoppleCollectionData().SendInScene(_ =>
        {
            CollectionStaticData.instance.UpdateRewardState();
            if (lobby.menu != null)
                MoppleDockFace.UpdateNewCollectionReward(lobby.menu);
        });
    }
}
