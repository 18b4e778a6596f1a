/*
 * Refreshes the magic slots and decides what a click on one does: open the inventory, offer the
 * slot for sale, or refuse. Slot 0 has no product, and slot n pairs with products[n - 1]. OpenSlot
 * records the index first, because the purchase callback receives only results and finds its slot
 * through selectSlotIndex.
 */
namespace Pimbel.World;

// The magic slots: an open one takes a treasure from the inventory, a locked one is offered for sale.
public sealed partial class TreasureMainLayer
{
    private const string SlotDialogue = "TreasureSlotPurchaseLayer";

    public void UpdateMagicSlots()
    {
        foreach (var slot in magicSlots)
        {
            // BuildMagicSlots leaves the slots inactive; they first appear here.
            slot.SetActive(true);
            slot.UpdateSlot();
            if (slot.slotIndex == 0)
            {
                slot.SetSale(false);
                continue;
            }

            // Without its product a slot makes no offer and shows no sale.
            if (products.ElementAtOrDefault(slot.slotIndex - 1) is not { } product)
            {
                slot.SetSale(false);
                continue;
            }

            slot.SetSale(product.salePrice != product.originalPrice);
            slot.SetSaleRate(product.originalPrice, product.salePrice);
        }
    }

    private void OpenSlot(int index)
    {
        selectSlotIndex = index;
        if (TreasureInspector.instance.IsMagicSlotLock(index))
        {
            // The third slot is sold only after the second has been bought. A missing user counts
            // as not having bought it.
            if (index == 2 && PimbelUtils.User is not { secondTreasureSlotPurchased: true })
            {
                SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Treasure.BuySlot.NeedSecondOpen"));
                return;
            }

            ShowBuySlotLayer(index);
            return;
        }

        // The slot index travels as the inventory's parameter, and the callback refreshes this
        // screen after a treasure has been equipped.
        if (SceneManager.instance.ShowLayer("TreasureInventoryLayer", SceneManager.HidePrevLayerType.NONE, [index]) is { } inventory)
            inventory.OnActivatedFromBack2 = OnChangeMagicSlot;
    }

    private void ShowBuySlotLayer(int index)
    {
        if (products.ElementAtOrDefault(index - 1) is not { } product)
            return;

        var message = Localization.Format("Text.Shop.Buy.PetSlot", Readout.Amount(product.salePrice));
        CoinManager.instance?.BuyProduct(this, SlotDialogue, product, message, OnCompleteBuyMagicSlot, null, useDefaultConfirm: false);
    }

    private void OnCompleteBuyMagicSlot(List<PurchaseResult>? results)
    {
        if (magicSlots.ElementAtOrDefault(selectSlotIndex) is { } slot)
            slot.OpenSlot();
    }
}
