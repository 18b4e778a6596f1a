/*
 * Turns on the menu's promotion badges from the shared promotion list and writes their rates.
 * UpdatePromotionInfo asks BadgeOf for the badge and label of each promotion, and skips whichever
 * of them is null.
 */
namespace Pimbel;

// The badges that the shop's promotions put on the menu's counters.
public sealed partial class Menu
{
    public void UpdatePromotionInfo()
    {
        gemFirstEvent?.SetActive(ShopState.Session.onePlusOneEvent);
        foreach (var promotion in Shared.promotionInfos ?? [])
        {
            var (badge, amount) = BadgeOf(promotion);
            badge?.SetActive(true);
            amount?.Text = $"{promotion.rate}%";
        }

        // Runs after the loop so that the grid arranges the badges just switched on.
        gemBonusEvent?.Parent?.FindComponent<Grid>()?.Reposition();
    }

    /// <summary>
    /// The guarded arm must stay first, since a switch takes the first match: during the
    /// one-plus-one event it suppresses the other gem badges. BUNDLE has a badge but no rate label,
    /// and unlisted pairs give neither.
    /// </summary>
    private (SceneObject? Badge, Label? Amount) BadgeOf(WorldPromotionInfo promotion) =>
        (promotion.productGroup, promotion.promotionType) switch
        {
            (ProductGroup.DIAMOND, _) when ShopState.Session.onePlusOneEvent => default,
            (ProductGroup.DIAMOND, PromotionType.DISCOUNT) => (gemDiscountEvent, gemDiscountAmount),
            (ProductGroup.DIAMOND, PromotionType.BONUS) => (gemBonusEvent, gemBonusAmount),
            (ProductGroup.DIAMOND, PromotionType.BUNDLE) => (gemBundleEvent, null),
            (ProductGroup.COIN, PromotionType.DISCOUNT) => (coinDiscountEvent, coinDiscountAmount),
            (ProductGroup.COIN, PromotionType.BONUS) => (coinBonusEvent, coinBonusAmount),
            (ProductGroup.HEART, PromotionType.DISCOUNT) => (heartDiscountEvent, heartDiscountAmount),
            (ProductGroup.HEART, PromotionType.BONUS) => (heartBonusEvent, heartBonusAmount),
            _ => default,
        };
}
