namespace Pimbel;

/// <summary>The mailbox's button in a menu's dock, and its mark of mail waiting or of a secret sale.</summary>
public sealed class PostButton : Component, IMenuMark
{
    private const int LeastSecretShopSeconds = 10;

    /// <summary>The secret shop, which the mark tells of while it is open.</summary>
    private static bool HasSecretShop => ShopState.Session.secretShopEvent?.RealtimeRemainSeconds > LeastSecretShopSeconds;

    public void ShowPost() => SceneManager.instance.ShowLayer(SocialLayerName.POST_LAYER, SceneManager.HidePrevLayerType.NONE, null);

    public void ShowMark(Menu menu)
    {
        if (!Menu.IsOnHeartMap || Find("New") is not { } mark)
            return;

        mark.SetActive(PimbelUtils.User is { newPostArrived: true } || HasSecretShop);

        bool hasAd = AdReward.GetReward(AdType.POST) is { Available: true };
        Find("Icon")?.SetActive(!hasAd);
        Find("icon_for_ad")?.SetActive(hasAd);
    }
}
