/*
 * Puts a purchase's price on the dialogue's OK button, each class building on the one before: the
 * first ignores the price, the second picks one of two containers, and the third adds a
 * percentage. GetRefObject must run before SetPrice, which switches the containers found there.
 */
namespace Pimbel.Common;

/// <summary>A dialogue that asks whether to buy something.</summary>
public class DialoguePurchaseSlot : DialogueWindowBase
{
    public virtual void SetPrice(double priceBefore, double priceAfter, Product? product) { }
}

/// <summary>Shows the price on its OK button: alone, or struck out beside a lower one.</summary>
public class DialoguePurchasePetSlot : DialoguePurchaseSlot
{
    private SceneObject _containerNormalPrice = null!;
    private SceneObject _containerDiscountedPrice = null!;

    public override void GetRefObject()
    {
        base.GetRefObject();
        _containerNormalPrice = Get("BtnOk/ContainerNormalPrice");
        _containerDiscountedPrice = Get("BtnOk/ContainerDiscountedPrice");
        // Both stay hidden until SetPrice picks one.
        _containerNormalPrice.SetActive(false);
        _containerDiscountedPrice.SetActive(false);
    }

    public override void SetPrice(double priceBefore, double priceAfter, Product? product)
    {
        var isDiscounted = priceBefore != priceAfter;
        _containerNormalPrice.SetActive(!isDiscounted);
        _containerDiscountedPrice.SetActive(isDiscounted);

        // Each container has its own LabelPriceBefore, which holds the sole price when nothing is
        // discounted.
        var shown = isDiscounted ? _containerDiscountedPrice : _containerNormalPrice;
        shown.Get<Label>("LabelPriceBefore").Text = $"{priceBefore}";
        if (isDiscounted)
            shown.Get<Label>("LabelPriceAfter").Text = $"{priceAfter}";
    }
}

/// <summary>Also says by how many percent the price is lowered.</summary>
public class DialoguePurchaseTreasureSlot : DialoguePurchasePetSlot
{
    public override void SetPrice(double priceBefore, double priceAfter, Product? product)
    {
        base.SetPrice(priceBefore, priceAfter, product);
        if (priceBefore != priceAfter)
        {
            // A product's own rate of 1 or more wins. Otherwise the rate comes from the prices,
            // and the cast drops the fraction: 30 lowered to 20 gives 33.
            var rate = product is { discountRate: >= 1 } ? product.discountRate : (int)((priceBefore - priceAfter) * 100 / priceBefore);
            Find<Label>("BtnOk/ContainerDiscountedPrice/Sale/Rate")?.Text = $"{rate}%";
        }

        // Hides the whole BtnOk/discount object, discounted or not; a template without it is left
        // alone.
        Find("BtnOk/discount/Rate")?.Parent?.SetActive(false);
    }
}
