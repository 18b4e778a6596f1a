namespace Pimbel;

/// <summary>The names of the social screens' layers, to hand to <see cref="SceneManager.ShowLayer"/>.</summary>
public static class SocialLayerName
{
    public const string PROFILE_LAYER = "WorldMapProfileLayer";
    public const string MY_PURCHASE_INFO = "PurchaseInfo_Layer";
    public const string SARVO_FRIEND = "SarvoFriendLayer";
    public const string GAME_FRIEND = "GameFriendLayer";
    public const string INVITE_CONFIRM_LAYER = "InviteConfirm_Layer";
    public const string POST_LAYER = "PostLayer";
    public const string REQUEST_ITEM_POPUP_LAYER = "RequestItemPopupLayer";
}
