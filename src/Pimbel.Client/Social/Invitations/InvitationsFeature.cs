namespace Pimbel;

/// <summary>Inviting messenger friends and asking dormant ones back, on the messenger-friend screen, and its button in the lobby's dock.</summary>
internal sealed class InvitationsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_DAILYMISSION, "SarvoFriendLayer");
        on.DeepLink("velmarfriend", "SarvoFriendLayer");
        on.MenuEntry(MenuSlot.BottomGrid, "Invite", before: "Setting");
    }
}
