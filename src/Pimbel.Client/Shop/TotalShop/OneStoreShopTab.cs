/*
 * Runs one tab of the shop: its look, its badges and the countdown that can remove it. Initialize
 * ties the tab to its shop, fills in the labels and starts UpdateTimer as a routine. When the time
 * runs out, the routine goes on to the next card's end if that is far enough off; otherwise it
 * hides the timer, or expires the tab if its page has no cards. Selection is only reported to the
 * layer by a press, and is set through UpdateShop.
 */
namespace Pimbel;

/// <summary>One tab button of the total shop, with its badge and its countdown.</summary>
public sealed class OneStoreShopTab : Component
{
    /// <summary>A card that ends sooner than this after the tab's own time does not keep the countdown going.</summary>
    private const float ShortestExtension = 5;

    /// <summary>Null once the tab has expired.</summary>
    public OneStoreShop? shop;
    public OneStoreShopPanel? shopPanel;

    private OneStoreLayer layer = null!;
    private bool selected;

    public OneStoreIconType IconType { get; private set; }

    /// <summary>
    /// IconType is set before IntializeTab, which names the object and picks texts and sprites by
    /// it. It also outlives the shop, which Expire sets to null.
    /// </summary>
    public void Initialize(OneStoreLayer layer, OneStoreShop shop, bool active)
    {
        (this.layer, this.shop, IconType) = (layer, shop, shop.iconType);
        shop.tab = this;
        IntializeTab(shop);
        UpdateShop(shop, active);
        StartRoutine(UpdateTimer(shop.remainTime));
    }

    /// <summary>
    /// The argument only decides whether the tab is visible; the shop field keeps its value.
    /// </summary>
    public void UpdateShop(OneStoreShop? shop, bool active)
    {
        SetActive(shop is not null);
        selected = active;
        UpdateStatus();
    }

    public void OnPressTab()
    {
        if (selected)
            return;

        SoundManager.instance.PlaySound("se_damage_1");
        layer.OnPressTab(this);
    }

    /// <summary>The free package was taken.</summary>
    public void SetNewTag()
    {
        if (IconType == OneStoreIconType.Normal)
            this.ShowPart("new", false);
        if (!PimbelUtils.IsQuestWorld() && WorldInitializer.instance != null)
            WorldInitializer.instance.menu?.FindEntryPart<TotalShopButton>()?.NewTagOff();
    }

    private void IntializeTab(OneStoreShop shown)
    {
        Object.Name = $"{(int)IconType}";
        foreach (var (look, number) in new[] { ("inactive", 1), ("active", 2) })
        {
            this.SetText($"{look}/label", Localization.Get($"OneStore.Name.{IconType}"));
            Get<Sprite>($"{look}/icon").SpriteName = $"totalshop_tabs_{OneStoreLayer.SpritePartOf(IconType)}{number}";
        }

        // At most one of the two badges shows, and a tie goes to the sale: bonus 30 with discount
        // 20 shows the bonus, 20 with 20 the sale, and 0 with 0 neither.
        this.ShowPart("bonus", shown.bonusRate >= 1 && shown.discountRate < shown.bonusRate);
        this.SetText("bonus/1", $"{shown.bonusRate}%");
        this.ShowPart("sale", shown.discountRate >= 1 && shown.discountRate >= shown.bonusRate);
        this.SetText("sale/1", $"{shown.discountRate}%");
        this.ShowPart("new", IconType == OneStoreIconType.Normal ? ShopState.Session.newOneTimeSaleDaily : shown.isNew);
    }

    private void UpdateStatus()
    {
        this.ShowPart("active", selected);
        this.ShowPart("inactive", !selected);
    }

    /// <summary>
    /// With no time remaining at the start, the timer is hidden and the tab never expires by
    /// itself.
    /// </summary>
    private IEnumerator UpdateTimer(float remainTime)
    {
        this.ShowPart("timer", remainTime > 0);
        if (remainTime <= 0)
            yield break;

        for (float? end = GameTime.RealNow + remainTime; end is not null; end = NextCardEnd())
            yield return ShopClock.CountDown(end.Value, ShowTime);

        if (shopPanel is { Items.Count: > 0 })
            this.ShowPart("timer", false);
        else
            Expire();
    }

    private void ShowTime(TimeSpan left) => this.SetText("timer", Readout.HoursMinutesSeconds((long)left.TotalSeconds));

    /// <summary>
    /// Null ends the countdown. At 1000, an earliest card end of 1060 is returned, but one of 1004
    /// is not, as it must lie beyond 1005. With no later end Min gives null, and the comparison is
    /// false. Reading Items also makes a page that is still waiting build its cards.
    /// </summary>
    private float? NextCardEnd()
    {
        var now = GameTime.RealNow;
        var earliest = shopPanel?.Items.Select(card => (float?)card.RealtimeRemaintime).Where(end => end > now).Min();
        return earliest > now + ShortestExtension ? earliest : null;
    }

    private void Expire()
    {
        // The shop is cleared and the objects are hidden before the layer rearranges its tabs.
        shop = null;
        shopPanel?.SetActive(false);
        SetActive(false);
        layer.RepositionTabs();
    }
}
