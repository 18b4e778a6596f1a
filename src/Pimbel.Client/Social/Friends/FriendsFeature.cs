/*
 * Registers the friend and wake-up layers with their asset bundles and cover menus. The greeting
 * entry offers the friend list only to a player who is no guest, while the session holds a gift
 * popup.
 */
using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the friends' list and wake-ups.</summary>
internal sealed class FriendsFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.WORLD_RANK, "GameFriendLayer", "InviteConfirm_Layer");
        on.Layers(ASSET_BUNDLES.WORLD_DAILYMISSION, "WakeUpFriendLayer", "WakeUpConfirmLayer", "WakeUpResultLayer");
        on.CoverMenu("InviteConfirm_Layer", "WakeUpConfirmLayer", "WakeUpFriendLayer", "WakeUpResultLayer");
        on.Greeting(1200, "GameFriendLayer", _ => !SarvoGameManager.instance.isGuest && FriendsState.Session.giftPopup != null);
    }
}
