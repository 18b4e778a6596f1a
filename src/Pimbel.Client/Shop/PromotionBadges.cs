/*
 * Turns the shop's current state into badges on a menu's counters. ShowOn sets the one-plus-one
 * badge from the session, then asks BadgeOf for the badge and label of each promotion in
 * SharedData and switches them on. The loop only switches on, so a badge with no matching
 * promotion keeps the state it had.
 */
namespace Pimbel;

/// <summary>The badges that the shop's promotions put on a menu's counters.</summary>
public static class PromotionBadges
{
    public static void ShowOn(Menu menu)
    {
        menu.gemFirstEvent?.SetActive(ShopState.Session.onePlusOneEvent);
        foreach (var promotion in SharedData.instance.promotionInfos ?? [])
        {
            var (badge, amount) = BadgeOf(menu, promotion);
            badge?.SetActive(true);
            amount?.Text = $"{promotion.rate}%";
        }

        menu.gemBonusEvent?.Parent?.FindComponent<Grid>()?.Reposition();
    }

    /// <summary>
    /// The first arm must stay on top: during the one-plus-one event it catches each DIAMOND
    /// promotion, so none lights a badge here. A pair without an arm gives two nulls, which ShowOn
    /// skips.
    /// </summary>
    private static (SceneObject? Badge, Label? Amount) BadgeOf(Menu menu, WorldPromotionInfo promotion) =>
        (promotion.productGroup, promotion.promotionType) switch
        {
            (ProductGroup.DIAMOND, _) when ShopState.Session.onePlusOneEvent => default,
            (ProductGroup.DIAMOND, PromotionType.DISCOUNT) => (menu.gemDiscountEvent, menu.gemDiscountAmount),
            (ProductGroup.DIAMOND, PromotionType.BONUS) => (menu.gemBonusEvent, menu.gemBonusAmount),
            (ProductGroup.DIAMOND, PromotionType.BUNDLE) => (menu.gemBundleEvent, null),
            (ProductGroup.COIN, PromotionType.DISCOUNT) => (menu.coinDiscountEvent, menu.coinDiscountAmount),
            (ProductGroup.COIN, PromotionType.BONUS) => (menu.coinBonusEvent, menu.coinBonusAmount),
            (ProductGroup.HEART, PromotionType.DISCOUNT) => (menu.heartDiscountEvent, menu.heartDiscountAmount),
            (ProductGroup.HEART, PromotionType.BONUS) => (menu.heartBonusEvent, menu.heartBonusAmount),
            _ => default,
        };
}
