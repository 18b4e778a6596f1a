/*
 * Switches a recycled row between the link to the secret shop, the offer of an ad and neither.
 * UpdateLinks runs when the row is bound to a post; it creates either view on first need, keeps it
 * for later posts and shows the one that fits. The shop view counts down by itself once a second,
 * and a watched ad reloads the mailbox through postLayer.
 */
namespace Pimbel;

// The two rows that are not mail: the way to the secret shop, and the offer of an ad.
public sealed partial class PostItem
{
    private SceneObject? shopLink;
    private SceneObject? adLink;

    public void OnClickShopLink()
    {
        // Checked at the press, since the sale can end while its row is still listed.
        if (ShopState.Session.secretShopEvent is { IsOK: true })
            SceneManager.instance.ShowLayer("SecretShopLayer");
    }

    public void OnClickADLink() => AdReward.GetReward(AdType.POST)?.Play(
        WindowBase.Of(this)!,
        onRewarded: () => Reload(PostLayer.PostTab.Gift), onFailed: () => Reload(PostLayer.PostTab.None), present: AnnounceFirstGoods);

    /// <summary>The ad's first goods are told by the bonus banner over the mailbox, which goes by itself.</summary>
    private static void AnnounceFirstGoods(List<CommonRewardResult>? results)
    {
        if (results is [{ goodsList: [var first, ..] }, ..])
            MissionRankingBonusTrophyLayer2.GetInstance()?.Initialize(first);
    }

    private void Reload(PostLayer.PostTab tab)
    {
        if (postLayer != null)
            postLayer.Reload(tab);
    }

    private void UpdateLinks(PostType type)
    {
        // The row may still be counting down from an earlier binding; without this, binding it to
        // the shop link again could leave two countdowns running.
        CancelCall(nameof(UpdateShopLink));
        if (type == PostType.SHOP_LINK)
        {
            shopLink ??= AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_RANK, "PostShopItem", Object);
            UpdateShopLink();
        }
        else if (type == PostType.SHOW_AD)
        {
            CreateADItem();
        }

        shopLink?.SetActive(type == PostType.SHOP_LINK);
        adLink?.SetActive(type == PostType.SHOW_AD);
    }

    private void UpdateShopLink()
    {
        var seconds = ShopState.Session.secretShopEvent?.RealtimeRemainSeconds ?? 0;
        shopLink?.Get<Label>("5").Text = seconds > 0 ? Readout.Span(TimeSpan.FromSeconds(seconds)) : "-";
        // The countdown keeps itself going: from 2 seconds it shows 2, then 1, then a dash, and
        // then schedules no further call.
        if (seconds > 0)
            CallLater(UpdateShopLink, 1);
    }

    private void CreateADItem()
    {
        adLink ??= AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.WORLD_UI, "PostADItem", Object);
        adLink?.Get<GoodsComponent>("2/GoodsComponent").Initialize(AdReward.GetReward(AdType.POST)?.goodsList?.FirstOrDefault());
    }
}
