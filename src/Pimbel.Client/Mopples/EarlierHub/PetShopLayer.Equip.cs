/*
 * Draws the equipped Mopple from the user's data and carries out a change of it. A change starts
 * in PetChange, which opens the selection layer; the pick travels through the observer to
 * Subscribe, which calls PickForWorld or PickForExpedition according to isExploreMode. A permitted
 * world pick is sent to the server, and only its reply redraws the hub. The mopple field holds the
 * one figure on show, and UpdateMoppleEquipInfo creates, keeps or destroys it by comparing codes.
 */
namespace Pimbel.World;

// The equipped Mopple: its figure, name, stars, level and skill rows, and how another is equipped.
public sealed partial class PetShopLayer
{
    private const float GrowSeconds = 0.3f;
    private const float ActionSeconds = 6;
    private const float ActionAfterEquipSeconds = 0.5f;
    private const float OpenLeftX = -170;
    private const float GradeScale = 1.3f;
    private const int EquipMode = 1;

    public void UpdateMoppleEquipInfo()
    {
        var equipped = PimbelUtils.User?.GetEquipPet();
        // No user, no equipped Mopple and an empty id all count as nothing equipped, so the code
        // below the early return may rely on a usable id.
        var present = !string.IsNullOrEmpty(equipped?.moppleId);
        Get($"{Equipped}/Info").SetActive(present);
        Get($"{Left}/Bg/LevelBg").SetActive(present);
        Get($"{Right}/101_DescFold").SetActive(!Get($"{Right}/102_DescOpen").ActiveSelf);
        if (!present)
        {
            mopple?.Object.Destroy();
            mopple = null;
            return;
        }

        var id = equipped!.moppleId!;
        Get<Label>($"{Left}/Bg/LevelBg/Level").Text = equipped.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Get<Label>($"{Equipped}/Info/Name").Text = Localization.Get($"Text.Pet.{id}.Name");
        var grade = Get<Sprite>($"{Equipped}/Info/Grade");
        grade.SpriteName = PetInspector.instance.GetGradeSpriteName(id, false, true);
        grade.UseNaturalSize();
        grade.Object.LocalScale = new Vector3(GradeScale, GradeScale, 1);
        Get($"{Equipped}/Info").FindComponent<CenterAlign>()?.Recenter();

        // The figure is replaced only when the id differs, so a refresh after a level change keeps
        // the running one. The change effect plays only for a replacement, not for the first
        // figure.
        if (mopple != null && mopple.code != id)
        {
            mopple.Object.Destroy();
            mopple = null;
            if (Find<Skeleton>($"{Left}/ChangeEffect") is { } change)
            {
                change.SetToSetupPose();
                change.Play("animation");
            }
        }

        // If Create gives null the field stays null, and the next update tries again. A new figure
        // starts at scale 0.3 and grows to full size in GrowSeconds.
        if (mopple == null && Mopple.Create(id, Get($"{Left}/PetIcon")) is { } created)
        {
            mopple = created;
            created.SetSortingLayer(SortingLayerName);
            created.SetSortingOrder(SortingOrderMax);
            created.Object.LocalScale = new Vector3(0.3f, 0.3f, 1);
            var grow = ScaleTween.Begin(created.Object, GrowSeconds, Vector3.One);
            grow.Curve = FindComponent<AnimationCurveProperty>()?.curve;
            grow.WhenFinished(() => grow.Destroy());
        }

        ShowSkillRows(id, equipped.level);
    }

    public void ToggleEquippedPetSkill()
    {
        var open = Get($"{Right}/102_DescOpen");
        // Read before either panel is switched, because both panels and the slide to x = -170 or
        // back to 0 follow from it.
        var opening = !open.ActiveSelf;
        open.SetActive(opening);
        Get($"{Right}/101_DescFold").SetActive(!opening);
        var left = Get(Left);
        SpringPosition.Begin(left, left.LocalPosition with { X = opening ? OpenLeftX : 0 }, 8);
        if (Find<Skeleton>($"{Right}/SkillEffect") is { } effect)
        {
            effect.Play("action");
            effect.Queue("idle", loop: true);
        }
    }

    /// <summary>
    /// Each run books the next one ActionSeconds later, which makes a loop without a coroutine. It
    /// ends when a run finds no figure, and an equip change starts it again.
    /// </summary>
    public void PlayEquipMopple()
    {
        if (mopple == null)
            return;

        mopple.DoAction();
        CallLater(PlayEquipMopple, ActionSeconds);
    }

    public void OnEquipChange() => PetChange(MoppleSlot.NORMAL);

    public void OnExploreEmpty(Button button) => PetChange((MoppleSlot)button.index);

    private void ShowSkillRows(string id, int level) =>
        MoppleSkillInfo.FillHubRows(skillInfoList, id, PetInspector.instance.GetPetSkills(id), level, level, SkillRowTop, SkillRowPitch);

    /// <summary>
    /// Being on an expedition is tested before resting, so a Mopple to which both apply gets the
    /// expedition message. One that the user does not own goes straight to the request.
    /// </summary>
    private void PickForWorld(string? moppleId)
    {
        var owned = PetInspector.instance.GetUserPet(moppleId);
        if (owned is null)
            _changeWorldPet(moppleId);
        else if (owned.slot is >= MoppleSlot.EXPLORE_GOLD and <= MoppleSlot.EXPLORE_BRONZE)
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Pet.Explore.Explore"));
        else if (owned.remainBreakEndTime >= 1)
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Pet.Explore.Explore.Rest"));
        else
            _changeWorldPet(moppleId);
    }

    private void PickForExpedition(string? moppleId)
    {
        if (PetInspector.instance.IsWorldSlotPet(moppleId))
        {
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Pet.Explore.EquipCancel"));
            return;
        }

        // The slot comes from the picked Mopple's own data, not from the button that was tapped.
        var slot = PetInspector.instance.GetPetInfo(moppleId).moppleSlot;
        if (activeExploreMopples.ContainsKey(slot))
            SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.Pet.Explore.Change"), () => OpenExpedition(slot));
    }

    /// <summary>
    /// Nothing changes locally until the reply, whose user is stored before anything is redrawn.
    /// UPDATE_PET_LIST comes back to this hub's Subscribe and calls UpdateMoppleEquipInfo a second
    /// time; the id is the same by then, so the new figure stays.
    /// </summary>
    private void _changeWorldPet(string? moppleId)
    {
        Send(MopplesRequests.PetChange(new() { ["moppleId"] = moppleId }), result =>
        {
            if (result.user is { } user)
                SarvoGameManager.instance.SetUser(user);
            UpdateMoppleEquipInfo();
            Observer.Call(SubscribeType.UPDATE_PET_LIST, null);
            if (mopple != null)
                CallLater(PlayEquipMopple, ActionAfterEquipSeconds);
            WorldInitializer.instance?.RefreshMopple();
            QuestWorldManager.instance?.RefreshMopple();
            SoundManager.instance.PlaySound("se_mopple_slot_equip");
        });
    }

    /// <summary>
    /// Hides the figure and the grid while the selection layer is up. The local Back restores them
    /// when the hub is active again, or at once if the layer did not open; an empty list keeps its
    /// grid hidden.
    /// </summary>
    private void PetChange(MoppleSlot slot)
    {
        Get($"{Left}/PetIcon").SetActive(false);
        Get("Collected/PetList").SetActive(false);
        mopple?.StopAction();

        // The pick comes back as the observer's equip call, so that the hub's own rules on who may go apply to it.
        var select = SceneManager.instance.ShowLayer<MoppleSelectLayer>("MoppleSelectLayer", SceneManager.HidePrevLayerType.NONE, [MoppleSelectMode.EQUIP]);
        select?.SetEquipAction(picked => Observer.Call(SubscribeType.EQUIP_WORLD_PET, picked));
        void Back()
        {
            Get($"{Left}/PetIcon").SetActive(true);
            Get("Collected/PetList").SetActive(enablePetList.Count > 0);
        }

        if (select is null)
            Back();
        else
            select.OnActivatedFromBack += Back;
    }
}
