namespace Pimbel;

// The mailbox's button in the lobby's dock, and its mark of mail waiting or of a secret sale.
public sealed partial class Menu
{
    private SceneObject? postNew;

    public void ShowPost() => Open(SocialLayerName.POST_LAYER);

    partial void ShowPostMark()
    {
        if ((postNew ??= FindEntry($"{BottomDock}/Post/New")) is not { } mark)
            return;

        mark.SetActive(PimbelUtils.User is { newPostArrived: true } || HasSecretShop);

        bool hasAd = AdReward.GetReward(AdType.POST) is { Available: true };
        ShowChild(mark.Parent, "Icon", !hasAd);
        ShowChild(mark.Parent, "icon_for_ad", hasAd);
    }
}
