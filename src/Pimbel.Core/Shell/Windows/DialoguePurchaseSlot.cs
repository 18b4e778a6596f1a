/*
 * Purchase dialogues that differ in how they present a price. The base accepts a price and ignores
 * it, the next class switches between two containers on the OK button, and the last adds a
 * percentage on top of that. GetRefObject has to run before SetPrice, because it looks up the
 * containers that SetPrice switches.
 */
namespace Pimbel.Common;

/// <summary>A dialogue that asks whether to buy something.</summary>
public class DialoguePurchaseSlot : DialogueWindowBase
{
    public virtual void SetPrice(double priceOriginal, double priceSale, Product? product) { }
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
        _containerNormalPrice.SetActive(false);
        _containerDiscountedPrice.SetActive(false);
    }

    public override void SetPrice(double priceOriginal, double priceSale, Product? product)
    {
        var isDiscounted = priceOriginal != priceSale;
        _containerNormalPrice.SetActive(!isDiscounted);
        _containerDiscountedPrice.SetActive(isDiscounted);

        var shown = isDiscounted ? _containerDiscountedPrice : _containerNormalPrice;
        // Both containers have this label: it holds the only price in the normal one and the
        // original price in the discounted one.
        shown.Get<Label>("LabelPriceBefore").Text = Readout.Amount(priceOriginal);
        if (isDiscounted)
            shown.Get<Label>("LabelPriceAfter").Text = Readout.Amount(priceSale);
    }
}

/// <summary>Also says by how many percent the price is lowered.</summary>
public class DialoguePurchaseTreasureSlot : DialoguePurchasePetSlot
{
    public override void SetPrice(double priceOriginal, double priceSale, Product? product)
    {
        base.SetPrice(priceOriginal, priceSale, product);
        if (priceOriginal != priceSale)
        {
            // A product rate of 1 or more wins; otherwise the rate comes from the prices, with the
            // fraction dropped: 300 lowered to 200 gives 33.
            var rate = product is { discountRate: >= 1 } ? product.discountRate : (int)((priceOriginal - priceSale) * 100 / priceOriginal);
            Find<Label>("BtnOk/ContainerDiscountedPrice/Sale/Rate")?.Text = $"{rate}%";
        }

        // Hides the rate's parent, discounted or not; a layout without it is left alone.
        Find("BtnOk/discount/Rate")?.Parent?.SetActive(false);
    }
}
