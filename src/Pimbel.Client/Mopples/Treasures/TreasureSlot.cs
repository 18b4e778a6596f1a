/*
 * Draws one magic slot from the player's equipped treasures, the slot's lock and the running
 * juices. UpdateSlot gathers these, passes them to SetSlot, which switches the parts on and off,
 * and then calls SetTreasure if something is equipped. SetSlot also starts the empty slot's guide,
 * which PlayEmptyGuide and StopEmptyGuide keep going by scheduling each other. OpenAnimation plays
 * the unlocking and ends in SetSlot with an open, empty slot.
 */
namespace Pimbel.World;

/// <summary>One of the three magic slots: locked, open and empty, or holding a treasure.</summary>
public sealed class TreasureSlot : Component
{
    private const float GuideSeconds = 3;
    private const float GuideRestSeconds = 5;
    private const float LockFadeSeconds = 0.3f;
    private static readonly string[] BuffIcons =
        ["UPGRADE_FIRST_TREASURE_SKILL_s", "UPGRADE_SECOND_TREASURE_SKILL_s", "UPGRADE_THIRD_TREASURE_SKILL_s"];

    public int slotIndex;
    public bool enable = true;

    private bool isBuffed;
    private bool isOpen;

    private SceneObject EmptyGuide => Get("EmptyGuide");

    public void UpdateSlot()
    {
        // A missing user, a missing list or an index past its end gives null, which counts as not
        // equipped.
        var entry = PimbelUtils.User?.activeTreasures?.ElementAtOrDefault(slotIndex);
        var equipped = !string.IsNullOrEmpty(entry?.treasureId);
        var open = !TreasureInspector.instance.IsMagicSlotLock(slotIndex);
        var buff = RunningJuices.OfPlayer.HasTreasureSlotBuff(slotIndex) > 0;
        SetSlot(equipped, open, buff);
        if (equipped)
            SetTreasure(entry!.treasureId!);
    }

    public void SetSlot(bool isEquip, bool isOpen, bool isBuff)
    {
        (this.isOpen, isBuffed) = (isOpen, isBuff);
        EmptyGuide.SetActive(isOpen && !isEquip);
        Get("BtnEquip").SetActive(isOpen && !isEquip);
        Get("Lock").SetActive(!isOpen);
        Get("BtnOpen").SetActive(!isOpen);
        foreach (var part in new[] { "Equiped", "Grade", "Level", "BtnEquiped" })
            Get(part).SetActive(isEquip);
        Get("MagicJuice").SetActive(isBuff);
        // The picture stays off until SetTreasure loads one and turns it on, so no earlier
        // treasure shows through; call SetTreasure after SetSlot.
        Get("Treasure").SetActive(false);
        // The clamp keeps an index outside 0 to 2 from throwing: 5 would take the third icon.
        Get<Sprite>("MagicJuice/icon").SpriteName = BuffIcons[Math.Clamp(slotIndex, 0, BuffIcons.Length - 1)];
        PlayEmptyGuide();
    }

    public void SetTreasure(string id)
    {
        var treasures = TreasureInspector.instance;
        var grade = Get<Sprite>("Grade");
        // An unknown treasure is drawn as grade 1, and one the player doesn't own as level 0.
        grade.SpriteName = treasures.GetGradeSpriteName(treasures.GetTreasureByID(id)?.grade ?? 1);
        grade.UseNaturalSize();
        Get<Label>("Level").Text = $"Lv.{treasures.GetMyTreasure(id)?.level ?? 0}";
        var picture = Get<TextureWidget>("Treasure");
        picture.Picture = treasures.GetTextureLarge(id);
        picture.SetActive(true);
    }

    /// <summary>
    /// A sale mark belongs to a slot still to be bought, so an open slot hides it whatever is
    /// passed.
    /// </summary>
    public void SetSale(bool isSale) => Get("Sale").SetActive(isSale && !isOpen);

    public void SetSaleRate(double priceOriginal, double priceSale)
    {
        // The fraction is cut off, not rounded: 3 down to 2 gives 33%. An original price of 0
        // gives 0% instead of a division by zero.
        var rate = priceOriginal > 0 ? (int)((priceOriginal - priceSale) / priceOriginal * 100) : 0;
        Get<Label>("Sale/Rate").Text = $"{rate}%";
    }

    public void OpenSlot() => StartRoutine(OpenAnimation());

    public IEnumerator OpenAnimation()
    {
        var effect = Get<Skeleton>("UnlockEffect");
        effect.SetActive(true);
        // The skeleton's data may arrive some frames later, and the animation can't play before
        // it.
        while (effect.Data is null)
            yield return null;

        var opened = false;
        void OnEvent(Playback _, TimelineEvent cue) => opened |= cue.Name == "cover_open";
        // Subscribed before Play so that an early cue isn't missed. The lock fades only after
        // cover_open, so the animation must carry that cue.
        effect.EventFired += OnEvent;
        effect.Play("animation");
        yield return Wait.Until(() => opened);
        effect.EventFired -= OnEvent;

        AlphaTween.Begin(Get("Lock"), LockFadeSeconds, 0);
        SoundManager.instance.PlaySound("se_treasure_slot_unlock");
        yield return Wait.Seconds(LockFadeSeconds);
        // Runs after the fade, because SetSlot switches the lock off at once; the buff state from
        // the last SetSlot is kept.
        SetSlot(isEquip: false, isOpen: true, isBuffed);
        SetSale(false);
    }

    public void PlayEmptyGuide()
    {
        // Drops a waiting restart, so a call from SetSlot replaces it. If the guide is hidden, the
        // cycle of 3 seconds moving and 5 resting ends here until SetSlot starts it again.
        CancelCall(nameof(PlayEmptyGuide));
        if (!EmptyGuide.ActiveSelf)
            return;

        EmptyGuide.LocalXY = new Vector2(0, 10);
        EmptyGuide.FindComponent<PositionTween>()?.Restart();
        CallLater(StopEmptyGuide, GuideSeconds);
    }

    public void StopEmptyGuide()
    {
        CancelCall(nameof(StopEmptyGuide));
        if (!EmptyGuide.ActiveSelf)
            return;

        EmptyGuide.FindComponent<PositionTween>()?.Enabled = false;
        CallLater(PlayEmptyGuide, GuideRestSeconds);
    }
}
