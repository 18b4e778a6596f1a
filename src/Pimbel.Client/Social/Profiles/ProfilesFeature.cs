namespace Pimbel;

/// <summary>The player's card and what it leads to: the holdings of bought and free currencies.</summary>
internal sealed class ProfilesFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_UI, "PurchaseInfo_Layer");
        on.Notice<GameStarting>(_ =>
        {
            if (ProfilePhotoManager.HasInstance())
                ProfilePhotoManager.instance.ClearCache();
        });
    }
}
