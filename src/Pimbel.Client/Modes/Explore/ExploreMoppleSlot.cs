/*
 * Draws one place of an expedition from its slot status, Mopple id, purchased flag and product.
 * UpdateData and ChangeMopple store new values and call UpdateStatus, which redraws the place,
 * builds the figure if one is due and cuts short a running opening. OpenSlot plays the opening in
 * a routine that holds the window's touch and marks the place purchased partway through. Clicks go
 * to the callback given to Initialize.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>One of the six places of an expedition: locked, empty, or holding a Mopple with its luck on a stone.</summary>
public sealed class ExploreMoppleSlot : Component
{
    private const float SpineSeconds = 0.9f;
    private const float SettleSeconds = 0.2f;

    public int index = -1;

    private string moppleId = "";
    private bool purchasedSlot;
    private ExploreSlotStatus slotStatus;
    private Product? slotProduct;
    private string sortingLayer = "";
    private int sortingOrder;
    private Action<int>? onClickSlot;
    private Mopple? moppleObject;
    private Routine? opening;

    // The expedition's window holds touch while the place opens; its closing meanwhile ends the hold.
    private TouchHold? openingHold;

    // Bound by the template.
    private SceneObject locked = null!;
    private SceneObject ready = null!;
    private SceneObject disabled = null!;
    private SceneObject mopple = null!;
    private SceneObject mopplePivot = null!;
    private Label luckyLabel = null!;
    private Label? discountRate = null;

    public string MoppleId => moppleId;

    public bool Opened => purchasedSlot;

    public Product? Product => slotProduct;

    public Mopple? Figure => moppleObject;

    public void Initialize(int i, string layer, int order, Action<int> onClick)
    {
        (index, sortingLayer, sortingOrder, onClickSlot) = (i, layer, order, onClick);
    }

    public void UpdateData(ExploreSlotStatus status, string? id, bool purchased, Product? product)
    {
        id ??= "";
        // Compared before moppleId is overwritten. A figure whose id is unchanged is kept, so a
        // plain refresh does not rebuild it.
        if (moppleObject is not null && id != moppleId)
            ClearMopple();
        (slotStatus, moppleId, purchasedSlot, slotProduct) = (status, id, purchased, product);
        UpdateStatus();
    }

    public void ChangeMopple(string? id)
    {
        id ??= "";
        if (id == moppleId)
            return;

        ClearMopple();
        moppleId = id;
        UpdateStatus();
    }

    /// <summary>
    /// Removes only the figure. moppleId stays, so the next CreateMopple would build the same
    /// Mopple again unless the id changes first.
    /// </summary>
    public void ClearMopple()
    {
        moppleObject?.Object.Destroy();
        moppleObject = null;
    }

    public void UpdateStatus()
    {
        ShowObjects();

        // A place cut short in its opening gives touch back as the whole opening would.
        openingHold?.End();
        // A stopped routine does not reach its own last lines, which is why the hold is ended
        // above. That field is not cleared afterwards, so End also runs on holds that have already
        // ended.
        StopRoutine(opening);
        opening = null;
        while (Object.Children.FirstOrDefault(child => child.Name == "temp1" || child.Name == "temp2") is { } temp)
        {
            // The new name takes the child out of the search at once. If Destroy only takes effect
            // later, the loop would otherwise keep finding the same child.
            temp.Name = "deleted";
            temp.Destroy();
        }
    }

    private void ShowObjects()
    {
        var empty = moppleId.Length == 0;
        // Exactly one of the four objects shows: locked when not purchased, mopple when purchased
        // and filled, and for a purchased empty place either ready or disabled by the slot's
        // status.
        locked.SetActive(!purchasedSlot);
        ready.SetActive(slotStatus == ExploreSlotStatus.Ready && purchasedSlot && empty);
        disabled.SetActive(slotStatus != ExploreSlotStatus.Ready && purchasedSlot && empty);
        mopple.SetActive(purchasedSlot && !empty);
        if (discountRate?.Object.Parent is { } discount)
        {
            var rate = slotProduct?.discountRate ?? 0;
            discount.SetActive(!purchasedSlot && rate > 0);
            discountRate.Text = $"{rate}%";
        }

        CreateMopple();
    }

    public void CreateMopple()
    {
        // Safe to repeat on each redraw, since an existing figure is left alone. If Create returns
        // null, the next redraw tries again.
        if (purchasedSlot && moppleId.Length > 0 && moppleObject is null)
        {
            moppleObject = Mopple.Create(moppleId, mopplePivot);
            if (moppleObject is not null)
            {
                foreach (var visual in moppleObject.Object.FindAllInChildren<Visual>())
                    (visual.SortingLayer, visual.SortingOrder) = (sortingLayer, sortingOrder);
                mopplePivot.SetActive(true);
                foreach (var tween in mopplePivot.FindAllInChildren<Tween>())
                    tween.Restart();
            }
        }

        // The invariant culture keeps the decimal point the same in every language, so 12.5 does
        // not become 12,5.
        luckyLabel.Text = LuckOf(moppleId).ToString(CultureInfo.InvariantCulture);
        luckyLabel.SetActive(slotStatus == ExploreSlotStatus.Ready);

        // The stone that carries the luck goes with it, so that no empty pill stands under a Mopple that is away.
        luckyLabel.Object.Parent?.SetActive(slotStatus == ExploreSlotStatus.Ready);
        luckyLabel.Object.Parent?.FindComponent<ChildLayout>()?.RepositionLater();
    }

    /// <summary>The luck of an owned Mopple at its level; 0 for one not owned or without a luck rule.</summary>
    public static float LuckOf(string? id) =>
        PetInspector.instance.GetUserPet(id) is { IsPet: true } owned ? owned.MoppleMeta?.lucky?.GetLuckyFactor(owned.level) ?? 0 : 0;

    public void OpenSlot() => opening = StartRoutine(OpenSlotAnimation());

    private IEnumerator OpenSlotAnimation()
    {
        openingHold = WindowBase.Of(this)?.HoldTouch("the place opening");
        SoundManager.instance.PlaySound("se_exploration_slot_open");
        if (Find("spine") is { } spine && spine.Parent is { } parent)
        {
            // The clones leave the template's nodes untouched for later. The routine does not
            // remove them; UpdateStatus finds them by these names.
            var copy = spine.Clone(parent);
            (copy.Name, copy.LocalPosition) = ("temp1", spine.LocalPosition);
            copy.SetActive(true);
            yield return Wait.Seconds(SpineSeconds);
        }

        if (Find("particle") is { } particle && particle.Parent is { } holder)
        {
            var copy = particle.Clone(holder);
            (copy.Name, copy.LocalPosition) = ("temp2", particle.LocalPosition);
            copy.SetActive(true);
        }

        purchasedSlot = true;
        // ShowObjects is called directly because UpdateStatus would stop this very routine and
        // delete the particles just started.
        ShowObjects();
        yield return Wait.Seconds(SettleSeconds);
        opening = null;
        openingHold?.End();
    }

    public void OnClickMoppleSlot()
    {
        // Purchase is not checked, so a locked place of a Ready slot reports its click too, and
        // the callback has to tell the cases apart.
        if (slotStatus == ExploreSlotStatus.Ready)
            onClickSlot?.Invoke(index);
    }
}
