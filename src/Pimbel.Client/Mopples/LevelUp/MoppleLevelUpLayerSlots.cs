/*
 * Fills, changes and empties the five slots for two kinds of target: the Initialize overload
 * decides whether taps take the Mopple path or the Tolmo path, and which callback hears of
 * changes. A tap passes the level and cap checks, holds the touch, empties the slot, gathers
 * candidates and opens the selection, whose callbacks return through OnChangeMopple or
 * OnChangeTolmo. The slots hold what is placed, and the reported lists are rebuilt from them at
 * each change. Animated clearing leaves blank records, so ClearSlots or ClearTolmoSlots has to
 * follow before the slots count as free.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>
/// The five material slots of the level-up screen. A tap opens the selection of what may still go in; every change is reported to the
/// screen, which estimates and prices it. Slots refuse more once the placed materials already carry the target to its cap.
/// </summary>
public sealed class MoppleLevelUpLayerSlots : Component
{
    public const int amountOfSlots = 5;
    private const int SlotOrderAbove = 50;
    private const float ClearStepSeconds = 0.3f;
    private const float ShadowHeight = 0.4f;
    private const string PlaceSound = "se_exploration_slot_2";
    private const string ClearSound = "levelup_material";
    private const int TopLevelOfFourStars = 9;
    private const int TopLevelOfFiveStars = 14;

    public MoppleLevelUpLayerSlot[] slots = [];
    public MoppleLevelUpLayer? mainLayer;
    public Action<List<MoppleLevelUpMaterialInfo>>? onChangeSlot;
    public Action<List<MoppleLevelUpMaterialInfo>>? onChangeTolmoSlot;
    public List<UserTowerExpedition>? userTowerExpeditionList;
    public SceneObject arrowPivot = null!;
    public SceneObject[] arrows = [];
    public SceneObject[] shadows = [];

    private Routine? arrowRoutine;

    /// <summary>
    /// Looks at Mopple materials alone; a blank record left by the animated clearing still counts
    /// as held.
    /// </summary>
    public bool IsEmpty => slots.All(slot => slot.Material is null);

    public void Initialize(MoppleLevelUpLayer layer, string sortingLayer, int sortingOrder, Action<List<MoppleLevelUpMaterialInfo>> change,
        List<UserTowerExpedition>? expeditions)
    {
        Prepare(layer, sortingLayer, sortingOrder, OnClickMoppleSlot);
        (onChangeSlot, userTowerExpeditionList) = (change, expeditions);
    }

    public void Initialize(MoppleLevelUpLayer layer, string sortingLayer, int sortingOrder, Action<List<MoppleLevelUpMaterialInfo>> change)
    {
        Prepare(layer, sortingLayer, sortingOrder, OnClickTolmoSlot);
        onChangeTolmoSlot = change;
    }

    private void Prepare(MoppleLevelUpLayer layer, string sortingLayer, int sortingOrder, Action<int> click)
    {
        mainLayer = layer;
        // The children are named "1" to "5" while the indexes run from 0 to 4, so child "3"
        // reports taps as slot 2.
        slots = [.. Enumerable.Range(1, amountOfSlots).Select(number => Object.Get<MoppleLevelUpLayerSlot>(number.ToString(CultureInfo.InvariantCulture)))];
        for (var i = 0; i < slots.Length; i++)
            slots[i].Initialize(i, sortingLayer, sortingOrder + SlotOrderAbove, click);

        arrows = [.. slots.Select(slot => slot.Object.Get("ready/a"))];
        shadows = [.. slots.Select(slot => slot.Object.Get("ready/shadow"))];
        arrowPivot = Object.Get("p");
        // Started once only: a second Prepare replaces the arrays, and the running loop picks them
        // up because it reads the fields anew each frame.
        arrowRoutine ??= StartRoutine(UpdateArrows());
    }

    /// <summary>
    /// Copies the one tweened pivot to all arrows every frame, which keeps them bobbing in step.
    /// </summary>
    private IEnumerator UpdateArrows()
    {
        var tween = arrowPivot.FindComponent<PositionTween>();
        while (true)
        {
            var progress = tween?.Factor ?? 0;
            foreach (var arrow in arrows)
            {
                arrow.LocalScale = arrowPivot.LocalScale;
                arrow.LocalPosition = arrowPivot.LocalPosition;
            }

            // The shadow's width follows the tween, from 0.3 at factor 0 to 0.4 at factor 1.
            foreach (var shadow in shadows)
                shadow.LocalScale = new Vector3(0.3f + (0.1f * progress), ShadowHeight, 1);
            yield return null;
        }
    }

    /// <summary>
    /// Empty slots are left out, so a position in this list is not a slot index: with slots 0 and 3
    /// filled, slot 3's material is at position 1.
    /// </summary>
    public List<MoppleLevelUpMaterialInfo> GetMaterialList() => [.. slots.Select(slot => slot.Material).OfType<MoppleLevelUpMaterialInfo>()];

    public List<MoppleLevelUpMaterialInfo> GetMaterialTolmoList() =>
        [.. slots.Select(slot => slot.MaterialTolmo).OfType<MoppleLevelUpMaterialInfo>()];

    public void OnClickMoppleSlot(int n)
    {
        if (mainLayer is not { } layer)
            return;

        var scenes = SceneManager.instance;
        var grade = PetInspector.instance.GetMoppleMeta(layer.moppleId)?.grade;
        // The comparison is strict: a four-star target at level 9 may go on and one at 10 is
        // turned away; for five stars the same holds at 14 and 15.
        if ((grade == MOPPLE_GRADE.FOUR && layer.levelCurrent > TopLevelOfFourStars) || (grade == MOPPLE_GRADE.FIVE && layer.levelCurrent > TopLevelOfFiveStars))
        {
            scenes.ShowGeneralPopup(Localization.Get("Text.MoppleLevelup.Error.MaxLevel"));
            return;
        }

        if (string.IsNullOrEmpty(layer.moppleId) || layer.HoldsTouch || n is < 0 or >= amountOfSlots)
            return;

        // Only an empty slot is refused at the cap. A filled one still opens, so its material can
        // be swapped or taken out.
        if (slots[n].Material is null && layer.MaxLevelMaterials)
        {
            scenes.ShowGeneralPopup(Localization.Get("Text.MoppleLevelup.Max"));
            return;
        }

        // From here on every way out has to end this hold, or later taps stop at the HoldsTouch
        // check.
        var choosing = layer.HoldTouch("a material being chosen");
        // Emptying comes before the search, so that the slot's former material is offered again
        // and its Quib is not counted as placed. The screen hears of it at once, and leaving the
        // selection without a choice keeps the slot empty.
        OnChangeMopple(n, null);
        var candidates = MoppleCandidates(layer.moppleId);
        var placed = PlacedQuib(slots.Select(slot => slot.Material));
        if (HasQuibLeft(placed) || candidates.Count > 0)
        {
            var select = scenes.ShowLayer<MoppleSelectLayer>("MoppleSelectLayer", param:
                [MoppleSelectMode.LEVEL_UP_RESOURCE, candidates, placed, userTowerExpeditionList]);
            if (select is null)
            {
                choosing.End();
                return;
            }

            // The hold outlasts this method and ends when the selection reports the return from
            // it.
            select.OnActivatedFromBack += choosing.End;
            select.SetLevelupItemSelectCallBack(chosen => OnChangeMopple(n, chosen));
            select.SetReleaseCallback(() => OnChangeMopple(n, null));
            return;
        }

        choosing.End();
        // Slot n was emptied above, so this asks whether the other slots hold nothing either; only
        // then is the way to the gacha offered.
        if (IsEmpty)
            scenes.ShowConfirmPopup(Localization.Get("Text.MoppleLevelup.Error.NoPets2"), layer.CloseThenGacha);
        else
            scenes.ShowGeneralPopup(Localization.Get("Text.MoppleLevelup.Error.NoPets"));
    }

    /// <summary>Same group, neither five stars nor the target's own grade, not the target, and not placed already.</summary>
    public List<Pet> MoppleCandidates(string targetId)
    {
        // The first character of the id is the group, so targetId must not be empty; the tap
        // handler checks that beforehand. Quibs add an empty id to the placed set, which matches
        // no candidate, since candidates need a non-empty id.
        var pets = PetInspector.instance;
        var targetGrade = pets.GetPetInfo(targetId, true)!.grade;
        var placed = slots.Select(slot => slot.Material?.moppleId).OfType<string>().ToHashSet();
        return pets.GetOwnedPetList().FindAll(pet => pet.grade != MOPPLE_GRADE.FIVE && pet.grade != targetGrade
            && pet.moppleId is { Length: > 0 } id && id[0] == targetId[0] && id != targetId && !placed.Contains(id));
    }

    public void OnChangeMopple(int n, MoppleLevelUpMaterialInfo? chosen)
    {
        // A Mopple out exploring is refused before anything changes. Null and Quibs skip this
        // test, so releasing a slot is not blocked by it.
        if (chosen is { moppleId.Length: > 0 } && PetInspector.instance.GetUserPet(chosen.moppleId)?.slot is MoppleSlot.EXPLORE_GOLD
            or MoppleSlot.EXPLORE_SILVER or MoppleSlot.EXPLORE_BRONZE)
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Pet.Explore.Explore"));
            return;
        }

        if (n is < 0 or >= amountOfSlots)
            return;

        slots[n].ChangeMaterial(chosen);
        if (chosen is not null)
            SoundManager.instance.PlaySound(PlaceSound);
        // Reported even when the slot already held this value and ChangeMaterial did nothing.
        onChangeSlot?.Invoke(GetMaterialList());
    }

    public void OnClickTolmoSlot(int n)
    {
        if (mainLayer is not { } layer)
            return;

        var scenes = SceneManager.instance;
        // Unlike the Mopple check, this one includes the cap itself: a five-star Tolmo is turned
        // away as soon as its level equals TolmoCap.
        if (TolmoInspector.instance.GetTolmoInfo(layer.tolmoId)?.grade == TolmoGrade.FIVE && layer.levelCurrent >= LevelUpTables.TolmoCap)
        {
            scenes.ShowGeneralPopup(Localization.Get("Text.TolmoLevelup.Error.MaxLevel"));
            return;
        }

        if (string.IsNullOrEmpty(layer.tolmoId) || layer.HoldsTouch || n is < 0 or >= amountOfSlots)
            return;

        if (slots[n].MaterialTolmo is null && layer.MaxLevelTolmoMaterials)
        {
            scenes.ShowGeneralPopup(Localization.Get("Text.MoppleLevelup.Max"));
            return;
        }

        var choosing = layer.HoldTouch("a material being chosen");
        // As on the Mopple path, the slot is emptied before the placed ids and Quibs are gathered,
        // so its former material can be chosen again.
        OnChangeTolmo(n, null);
        // A Tolmo material carries its id in moppleId, hence the comparison with tolmo.id below.
        var placedIds = slots.Select(slot => slot.MaterialTolmo?.moppleId).OfType<string>().ToHashSet();
        var candidates = TolmoInspector.instance.GetOwnedTolmoList().FindAll(tolmo => tolmo.grade != TolmoGrade.FIVE && !placedIds.Contains(tolmo.id!));
        var placed = PlacedQuib(slots.Select(slot => slot.MaterialTolmo));
        if (!HasQuibLeft(placed) && candidates.Count == 0)
        {
            scenes.ShowGeneralPopup(Localization.Get("Text.TolmoLevelup.Error.NoPets"));
            choosing.End();
            return;
        }

        var select = scenes.ShowLayer<TolmoSelectLayer>("TolmoSelectLayer", param: [TolmoSelectMode.LEVEL_UP_RESOURCE, candidates, placed]);
        if (select is null)
        {
            choosing.End();
            return;
        }

        select.OnActivatedFromBack += choosing.End;
        select.SetLevelupItemSelectCallBack(chosen => OnChangeTolmo(n, chosen));
        select.SetReleaseCallback(() => OnChangeTolmo(n, null));
    }

    public void OnChangeTolmo(int n, MoppleLevelUpMaterialInfo? chosen)
    {
        if (n is < 0 or >= amountOfSlots)
            return;

        slots[n].ChangeTolmoMaterial(chosen);
        if (chosen is not null)
            SoundManager.instance.PlaySound(PlaceSound);
        // The whole list goes out after each change, releases included, so the listener needs no
        // record of single slots.
        onChangeTolmoSlot?.Invoke(GetMaterialTolmoList());
    }

    /// <summary>How many of each Quib the slots hold.</summary>
    public static List<Goods> PlacedQuib(IEnumerable<MoppleLevelUpMaterialInfo?> materials) =>
        [.. materials.OfType<MoppleLevelUpMaterialInfo>().Where(info => string.IsNullOrEmpty(info.moppleId) && info.goodsType != GoodsType.NONE)
            .GroupBy(info => info.goodsType).Select(group => new Goods { goodsType = group.Key, amount = group.Count() })];

    /// <summary>
    /// One type with a remainder is enough: 3 owned and 2 placed leaves 1 and passes, while 2 owned
    /// and 2 placed does not. Without a user, the owned count is 0.
    /// </summary>
    private static bool HasQuibLeft(List<Goods> placed)
    {
        var user = PimbelUtils.User;
        return PimbelUtils.GetExpQuibGoodsTypeList().Any(type =>
            (user?.GetOwnItemCount(type) ?? 0) - (placed.Find(goods => goods.goodsType == type)?.amount ?? 0) > 0);
    }

    /// <summary>
    /// Uses UpdateData rather than OnChangeMopple, so onChangeSlot is not called; a caller that
    /// shows an estimate has to renew it itself. This also turns blank records back into null and
    /// brings the arrows back.
    /// </summary>
    public void ClearSlots()
    {
        foreach (var slot in slots)
            slot.UpdateData(null);
    }

    public void ClearTolmoSlots()
    {
        foreach (var slot in slots)
            slot.UpdateTolmoData(null);
    }

    /// <summary>
    /// The returned routine lets a caller wait for the last beat before it empties the slots for
    /// good.
    /// </summary>
    public Routine ClearSlotsWithAnimation() => StartRoutine(ClearWithAnimation(slot => slot.Material));

    public Routine ClearTolmoSlotsWithAnimation() => StartRoutine(ClearWithAnimation(slot => slot.MaterialTolmo));

    // From the last slot to the first, a beat for each that holds something.
    private IEnumerator ClearWithAnimation(Func<MoppleLevelUpLayerSlot, MoppleLevelUpMaterialInfo?> held)
    {
        for (var i = slots.Length - 1; i >= 0; i--)
        {
            // Empty slots cost no time. With slots 0 and 2 filled, 2 vanishes first, 0 follows 0.3
            // seconds later, and the routine ends after another 0.3.
            if (held(slots[i]) is null)
                continue;

            slots[i].ClearMoppleWithAnimation();
            SoundManager.instance.PlaySound(ClearSound);
            yield return Wait.Seconds(ClearStepSeconds);
        }
    }
}
