/*
 * Fills the six places of the shown expedition with Mopples and keeps the luck readouts in step.
 * Initialize must come first, since it finds the places; UpdateData then loads the records and the
 * status. A tap takes a touch hold and leads either to the selection layer or to the purchase
 * dialogue, whose confirmation runs CheckProcessPurchase and, once bought, onCompletePurchaseSlot.
 * Tap, change and purchase methods count places from 0, whereas the records and prices count from
 * 1, so the code shifts by one between them.
 */
namespace Pimbel;

/// <summary>The six places of the selected expedition: choosing a Mopple for each, buying locked ones, their luck, and auto-equip.</summary>
public sealed class ExploreMoppleSlots : Component
{
    public const int amountOfSlots = ExploreRules.amountOfSlots;

    private const float ShadowBase = 0.3f;
    private const float ShadowGrowth = 0.1f;
    private const float ShadowHeight = 0.4f;

    private ExploreMoppleSlot[] slots = [];
    /// <summary>A place being filled from the list, or bought: the expedition's window holds touch until it is done.</summary>
    private TouchHold? choosing;
    private Explore? explore;
    private List<Product>? slotProducts;
    private UserExplore? userExplore;
    private ExploreSlotType currentSlotType;
    private ExploreSlotStatus currentSlotStatus;
    private Product? slotProduct;
    private int purchaseSlotNo = -1;
    private ExploreMainLayer? mainLayer;
    private ExploreGauge? gauge;
    private ExploreFrame? frame;
    private SceneObject? arrowPivot;
    private SceneObject?[] arrows = [];
    private SceneObject?[] shadows = [];

    public IReadOnlyList<ExploreMoppleSlot> Places => slots;

    public bool IsBusy => mainLayer is { HoldsTouch: true };

    public void Initialize(ExploreMainLayer layer, string sortingLayer, int sortingOrder, ExploreGauge? explorerGauge, ExploreFrame? explorerFrame)
    {
        (mainLayer, gauge, frame) = (layer, explorerGauge, explorerFrame);
        // The children are named 1 to 6 but land at indexes 0 to 5, and each place is given its
        // index.
        slots = [.. Enumerable.Range(1, amountOfSlots).Select(no => Object.Get<ExploreMoppleSlot>($"{no}"))];
        foreach (var (i, slot) in slots.Index())
            slot.Initialize(i, sortingLayer, sortingOrder, OnClickMoppleSlot);

        arrowPivot = Find("p");
        arrows = [.. slots.Select(slot => slot.Find("ready/a"))];
        shadows = [.. slots.Select(slot => slot.Find("ready/shadow"))];
        StartRoutine(Arrows());
    }

    public void UpdateData(Explore? e, List<Product>? prds, UserExplore info, ExploreSlotType slotType)
    {
        // The same record for the same slot type changes nothing, so Mopples chosen since the last
        // load stay in their places.
        if (ReferenceEquals(info, userExplore) && slotType == currentSlotType)
            return;

        (explore, slotProducts, userExplore, currentSlotType) = (e, prds, info, slotType);
        // Read here and not again as time runs: taps and changes are tested against this value
        // until the next load.
        currentSlotStatus = info.GetExploreStatus(slotType);
        if (info.userExploreMopples is not { } places)
            return;

        // Numbers outside 1 to 6 are dropped, because the number less one must index the array:
        // place 6 goes to index 5.
        foreach (var place in places.Where(place => place.slotType == slotType && place.no is >= 1 and <= amountOfSlots))
            slots[place.no - 1].UpdateData(currentSlotStatus, place.moppleId, place.purchased, ProductOf(place.no));
    }

    /// <summary>
    /// Goes from the place's number to its price entry, then by that entry's product id to the
    /// product; null when a link is missing.
    /// </summary>
    private Product? ProductOf(int no) =>
        explore?.slotPrices?.Find(price => price.no == no) is { productId: { } id } ? slotProducts?.Find(product => product.productId == id) : null;

    public List<string> GetMoppleList() => [.. slots.Select(slot => slot.MoppleId).Where(id => id.Length > 0)];

    public float GetCurrentLucky() => slots.Where(slot => slot.MoppleId.Length > 0).Sum(slot => ExploreMoppleSlot.LuckOf(slot.MoppleId));

    public void OnClickMoppleSlot(int slotNo)
    {
        if (IsBusy || currentSlotStatus != ExploreSlotStatus.Ready || slotNo is < 0 or >= amountOfSlots)
            return;
        if (userExplore?.Place(currentSlotType, slotNo + 1) is not { } place)
            return;

        // From here on each way out must end the hold, or IsBusy would go on refusing taps. The
        // early returns below do it, OnPurchaseSlot does it on its own paths, and ClearBusy does
        // it after the selection layer.
        choosing = mainLayer?.HoldTouch("a place being filled");
        // Emptied before the candidates are gathered, so the Mopple that stood here no longer
        // counts as placed and can be offered again.
        OnChangeMopple(slotNo, "");
        if (!place.purchased)
        {
            OnPurchaseSlot(slotNo);
            return;
        }

        // An expedition without a grade list admits pets of any grade.
        var allowed = PetInspector.instance.GetOwnedPetList().FindAll(pet => explore?.moppleGrades is not { } grades || grades.Contains(pet.grade));
        var placed = GetMoppleList().ToHashSet();
        var candidates = allowed.FindAll(pet => !placed.Contains(pet.moppleId ?? "") && !Produces(pet.moppleId) && !PlaysStages(pet.moppleId));
        if (candidates.Count == 0)
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get(allowed.Count > 0 ? "Text.Explpore.Error.AllSelected" : "Text.Explpore.Error.NoPets"));
            choosing?.End();
            return;
        }

        var select = SceneManager.instance.ShowLayer<MoppleSelectLayer>("MoppleSelectLayer", param: [MoppleSelectMode.EXPLORE, candidates]);
        if (select is null)
        {
            choosing?.End();
            return;
        }

        mainLayer?.OnActivatedFromHide += ClearBusy;
        select.OnActivatedFromBack += ClearBusy;
        select.SetEquipAction(id => OnChangeMopple(slotNo, id));
        select.SetReleaseCallback(() => OnChangeMopple(slotNo, ""));
    }

    /// <summary>
    /// Takes itself off the main layer's event, as that layer is kept from one selection to the
    /// next and would otherwise gather a handler with each opening.
    /// </summary>
    private void ClearBusy()
    {
        choosing?.End();
        mainLayer?.OnActivatedFromHide -= ClearBusy;
    }

    // The equipped Mopple stays at home to play the stages.
    private static bool PlaysStages(string? id) => PetInspector.instance.GetUserPet(id)?.slot == MoppleSlot.NORMAL;

    private static bool Produces(string? id) => PetInspector.instance.GetMoppleMeta(id) is { HasProductSkill: true };

    /// <summary>
    /// A null or empty id empties the place without a sound; either way the luck is shown anew.
    /// </summary>
    public void OnChangeMopple(int slotNo, string? id)
    {
        if (slotNo is < 0 or >= amountOfSlots || currentSlotStatus != ExploreSlotStatus.Ready)
            return;

        slots[slotNo].ChangeMopple(id);
        if (!string.IsNullOrEmpty(id))
            SoundManager.instance.PlaySound("se_exploration_slot_2");
        ShowLuck();
    }

    private void ShowLuck()
    {
        gauge?.UpdateLucky();
        // Rounded up, so a sum of 12.2 shows as 13.
        frame?.UpdateLuck((int)MathF.Ceiling(GetCurrentLucky()));
    }

    /// <summary>Places the fewest of the luckiest Mopples that are free and fit, who together reach the top of the luck scale.</summary>
    public void AutoEquip()
    {
        // Without a grade list nothing is equipped, whereas the choice by hand then allows any
        // grade.
        if (PimbelUtils.User?.ownPets is not { } owned || explore?.moppleGrades is not { } grades)
            return;

        // Emptied first, so places that the pick does not reach stay free instead of keeping an
        // earlier Mopple.
        foreach (var slot in slots)
            slot.ChangeMopple("");

        var pets = PetInspector.instance;
        var candidates = owned.Where(pet => pet.IsPet && pet.remainBreakEndTime <= 0 && pet.slot == MoppleSlot.NONE
            && grades.Contains(pets.GetPetInfo(pet.moppleId).grade) && pet.MoppleMeta is not { HasProductSkill: true }).ToList();
        // PickLuckiest sorts stably, so the shuffle decides which of equally lucky Mopples goes.
        Rng.Cosmetic.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(candidates));
        // With lucks of 50, 40 and 30 and a top of 80 it takes the 50 and the 40, whose 90 reaches
        // the top, and leaves the 30.
        var taken = ExploreRules.PickLuckiest(candidates, pet => pet.Luck, ExploreRules.MaxLucky(ExploreState.Session.exploreReward, currentSlotType));
        if (taken.Count == 0)
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Explpore.Error.NoPets"));
            gauge?.UpdateLucky();
            frame?.UpdateLuck(0);
            return;
        }

        using var next = taken.GetEnumerator();
        // Pairs the picks with the opened places in order and ends when either runs out, so
        // surplus picks stay at home.
        foreach (var slot in slots.Where(slot => slot.Opened))
        {
            if (!next.MoveNext())
                break;
            slot.ChangeMopple(next.Current.moppleId);
        }

        ShowLuck();
        SoundManager.instance.PlaySound("se_exploration_slot_3");
    }

    public void OnPurchaseSlot(int slotNo)
    {
        // Cleared first, so that after a refusal below CheckProcessPurchase finds no product left
        // from an earlier tap.
        slotProduct = null;
        if (explore?.slotPrices is not { } prices || slotProducts is null)
        {
            choosing?.End();
            return;
        }

        // The index counted from 0 is also the number of the place before: index 2, the third
        // place, looks up place 2. Index 0 looks up number 0, outside the range 1 to 6, so the
        // first place waits for no other.
        if (userExplore?.Place(currentSlotType, slotNo) is { purchased: false })
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Explpore.Error.OpenPrevSlotFirst"));
            choosing?.End();
            return;
        }

        var id = prices.Find(price => price.no == slotNo + 1)?.productId;
        // The null test keeps a missing price from matching a product without an id.
        if (slotProducts.Find(product => product.productId == id && id is not null) is not { } product)
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Explpore.Error.NoProduct"));
            choosing?.End();
            return;
        }

        (slotProduct, purchaseSlotNo) = (product, slotNo);
        var text = Localization.Format("Text.Shop.Buy.PetSlot", $"{product.salePrice:N0}");
        SceneManager.instance.ShowLayer(
            "ExploreSlotConfirmPurchaseLayer", param: [text, product.originalPrice, product.salePrice, (Action)CheckProcessPurchase]);
        choosing?.End();
    }

    public void CheckProcessPurchase()
    {
        if (slotProduct is not { } product || purchaseSlotNo is < 0 or >= amountOfSlots)
            return;
        if (CoinManager.instance?.isAvailableDiamond((int)product.salePrice) != true)
            return;

        mainLayer?.PurchaseSlot(currentSlotType, purchaseSlotNo, onCompletePurchaseSlot);
    }

    public void onCompletePurchaseSlot()
    {
        if (purchaseSlotNo is < 0 or >= amountOfSlots)
            return;

        // Marked in the held record too, so the next place finds its predecessor opened and a
        // later tap here leads to the choice of a Mopple.
        userExplore?.Place(currentSlotType, purchaseSlotNo + 1)?.purchased = true;
        slots[purchaseSlotNo].OpenSlot();
    }

    /// <summary>
    /// Copies one pivot's pose to the arrows every frame, so that they move in step.
    /// </summary>
    private IEnumerator Arrows()
    {
        var bob = arrowPivot?.FindComponent<PositionTween>();
        while (true)
        {
            if (arrowPivot is not null)
            {
                var f = bob?.Factor ?? 0;
                for (var i = 0; i < slots.Length; i++)
                {
                    if (arrows[i] is { } arrow)
                        (arrow.LocalScale, arrow.LocalPosition) = (arrowPivot.LocalScale, arrowPivot.LocalPosition);
                    // A factor of 0 makes the shadow 0.3 wide and a factor of 1 makes it 0.4,
                    // while its height stays the same.
                    shadows[i]?.LocalScale = new Vector3(ShadowBase + (ShadowGrowth * f), ShadowHeight, 1);
                }
            }

            yield return null;
        }
    }
}
