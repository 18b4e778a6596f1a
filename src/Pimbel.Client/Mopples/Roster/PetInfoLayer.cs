/*
 * Runs the window about one Mopple, from filling it in to handing on what the player chooses.
 * Initialize reads the parameters, lets one ShowFor method fill the view, makes the skill rows,
 * sets marks and production, and last fits the well to the rows. These steps share userPet, the
 * frame's height and the Detail block's position, so their order matters. Equip and level-up close
 * the window first and go on from the closing callback.
 */
namespace Pimbel;

/// <summary>
/// One Mopple: its figure, name, stars, level, luck, story, skills, expedition or rest, and production, with the buttons that fit where
/// it was opened from. Parameters: its <see cref="Pet"/>, the <see cref="PET_INFO_CALL_TYPE"/>, optionally a <see cref="StarProduct"/>
/// or an <see cref="ExploreMopple"/>, and optionally the purchase to run when the player buys it with stars.
/// </summary>
public sealed partial class PetInfoLayer : WindowBase
{
    private const int FigureAbove = 30;
    private const int TopPanelAbove = 35;
    private const float ShowSpineAfter = 0.1f;
    private const float FigureScale = 0.6f;
    private const float SkillRowsTop = 60;
    private const float SkillRowStep = 40;

    /// <summary>The well's edge beyond the middle of its first and last rows; a Mopple with few rows gives the rest of the well back.</summary>
    private const float SkillWellMargin = 26;
    private const int LeastSkillWellRows = 2;
    private static readonly Color UnownedFill = Color.FromBytes(227, 215, 147);

    public float infoYForBuy = 160;
    public float infoYForDefault = 180;

    // Bound by the template.
    public Label title = null!;
    public SceneObject btnActive = null!;
    public SceneObject btnDeactive = null!;
    public SceneObject btnBuy = null!;
    public Label btnBuyPrice = null!;
    public SceneObject btnMagicJuice = null!;
    public SceneObject limit = null!;
    public SceneObject detailStoryObj = null!;
    public SceneObject detailBuyObj = null!;
    public Label storyLabel = null!;
    public Label buyDesc = null!;
    public Label buyOwnCount = null!;
    public Label buyRemainCount = null!;
    public Label buyTotalCount = null!;
    public SceneObject infoObj = null!;
    public SceneObject moppleObj = null!;
    public SceneObject equipIcon = null!;
    public SceneObject exploreIcon = null!;
    public SceneObject restIcon = null!;
    public Sprite gradeSprite = null!;
    public Label nameLabel = null!;
    public Panel spineTop = null!;
    public SceneObject levelObj = null!;
    public Label levelLabel = null!;
    public SceneObject? skillObj;
    public Label luckLabel = null!;

    public Pet? pet;
    /// <summary>
    /// Not proof of ownership: the friend and purchase views, and the default view of an unowned
    /// Mopple, put a level 1 placeholder here. Ownership is read from PetInspector or ownPets.
    /// </summary>
    public UserPet? userPet;
    public PET_INFO_CALL_TYPE callType;
    public ExploreMopple? exploreInfo;
    public StarProduct? productInfo;
    public Mopple? mopple;
    public Action? onBuyMopple;
    public Action<string>? onEquipMopple;
    public Action? onLevelupMopple;
    public bool playingSound;

    private string? buyFormat;

    public override bool Closeable => true;

    private string Id => pet?.moppleId ?? "";

    public override void SetActiveStatus()
    {
        btnDeactive.SetActive(false);
        // Stays hidden until the callback given to Show in Initialize turns it on.
        moppleObj.SetActive(false);
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        (userPet, exploreInfo, productInfo) = (null, null, null);
        pet = GetParameter<Pet>(0, param);
        callType = GetParameter<PET_INFO_CALL_TYPE>(1, param);
        // The third parameter can be either kind of object, so it is asked for as both; this
        // counts on GetParameter giving null for a type that does not match.
        productInfo = GetParameter<StarProduct>(2, param);
        exploreInfo = GetParameter<ExploreMopple>(2, param);
        onBuyMopple = GetParameter<Action>(3, param);
        // The steps below use pet without checking it, so an opening without one must end here.
        if (pet is null)
        {
            CloseSelf();
            return;
        }

        switch (callType)
        {
            case PET_INFO_CALL_TYPE.SARVO_FRIEND or PET_INFO_CALL_TYPE.REWARD_INFO:
                ShowForSarvoFriend();
                break;
            case PET_INFO_CALL_TYPE.BUY_MOPPLE:
                ShowForBuyMopple();
                break;
            default:
                ShowForDefault();
                break;
        }

        var owned = PetInspector.instance.GetUserPet(Id);
        var meta = PetInspector.instance.GetMoppleMeta(Id);
        var rows = MakeSkillRows(owned);
        ShowMarks(owned);
        if (owned is { IsPet: true } && callType == PET_INFO_CALL_TYPE.PET_SHOP && meta is { HasProductSkill: true })
            ShowProduction(owned);
        else
            HideProduction();
        // Has to follow production, which sets the Detail block's Y outright: with production
        // shown and 40 to spare, it goes to -120 and then up to -80.
        if (rows is { } made)
            FitSkillWell(made);

        Show(() =>
        {
            moppleObj.SetActive(true);
            CallLater(ShowSpine, ShowSpineAfter);
        });
    }

    private void ShowSpine()
    {
        // Sorting follows the window found among the parents, or this one if there is none. With a
        // highest order of 100 the figure gets 130 and spineTop 135, which keeps that panel above
        // the figure.
        var window = Object.FindInParents<WindowBase>() ?? this;
        mopple?.SetSortingLayer(window.SortingLayerName);
        mopple?.SetSortingOrder(window.SortingOrderMax + FigureAbove);
        spineTop.SortingLayer = window.SortingLayerName;
        spineTop.SortingOrder = window.SortingOrderMax + TopPanelAbove;
    }

    // Each skill, then the expedition row, then production; a row with nothing to say leaves no gap. Null when they were made before.
    private int? MakeSkillRows(UserPet? owned)
    {
        if (skillObj is null)
            return null;

        var pets = PetInspector.instance;
        var skills = pet!.petSkills ?? [];
        var own = callType == PET_INFO_CALL_TYPE.PET_SHOP && owned is { IsPet: true };
        var count = 0;
        // Two indices follow the skills: with two skills, 0 and 1 are the skills, 2 is the
        // expedition row and 3 production.
        for (var index = 0; index <= skills.Length + 1; index++)
        {
            if (index < skills.Length && skills[index].skillType == MOPPLE_SKILL_TYPE.NONE)
                continue;

            var row = PimbelUtils.CopyObject(skillObj);
            row.Name = $"Skill{count}";
            row.LocalScale = Vector3.One;
            row.LocalPosition = new Vector3(0, SkillRowsTop - SkillRowStep * count, 0);
            var info = row.EnsureComponent<MoppleSkillInfo>();
            if (index < skills.Length)
                info.InitNormalSkill(own, Id, index, skills[index], -1, isTolmo: false);
            else if (index == skills.Length)
                info.InitExplorePlace(Id, exploreInfo, callType, velmarId: null);
            else
                info.DisplayProductProperty(Id, callType is PET_INFO_CALL_TYPE.SARVO_FRIEND or PET_INFO_CALL_TYPE.REWARD_INFO ? 1 : Math.Max(1, pets.GetLevel(Id)));

            // A row left inactive does not count, so the next one takes its name and place. Shown
            // rows sit at Y 60, 20, -20 and so on.
            if (row.ActiveSelf)
                count++;
        }

        skillObj.Destroy();
        // Null marks the rows as made, so a later call builds no second set.
        skillObj = null;
        return count;
    }

    /// <summary>The well closes up under the rows, and what lies below it comes up with the frame's bottom and its buttons.</summary>
    private void FitSkillWell(int rows)
    {
        if (Find<Widget>("Info/Skills/Well") is not { } well)
            return;

        // The rows need the steps between their middles plus a margin at each end: 40 * 2 + 52 =
        // 132 for three rows, and 92 for two or fewer. A well of 172 with three rows has 40 to
        // spare; one with nothing to spare is never enlarged.
        var spare = well.Height - (SkillRowStep * (Math.Max(rows, LeastSkillWellRows) - 1) + 2 * SkillWellMargin);
        if (spare <= 0)
            return;

        well.Height -= spare;
        // Half the lost height upwards keeps the top edge in place; what lies below moves by all
        // of it.
        well.Object.LocalY += spare / 2;
        Find("Detail")?.LocalY += spare;
        Product?.LocalY += spare;
        GrowFrame(-spare);
    }

    private void ShowMarks(UserPet? owned)
    {
        var shown = owned is { IsPet: true } && callType == PET_INFO_CALL_TYPE.PET_SHOP;
        equipIcon.SetActive(shown && owned!.slot == MoppleSlot.NORMAL);
        // The word or joins three patterns for the slot, so shown guards them all and a null owned
        // is never read.
        exploreIcon.SetActive(shown && owned!.slot is MoppleSlot.EXPLORE_GOLD or MoppleSlot.EXPLORE_SILVER or MoppleSlot.EXPLORE_BRONZE);
        restIcon.SetActive(shown && owned!.remainBreakEndTime > 0);
    }

    private void MakeFigure(bool silhouette)
    {
        mopple = Mopple.Create(Id, moppleObj);
        // The field then stays null, and ShowSpine passes over it.
        if (mopple == null)
            return;

        mopple.Scale = FigureScale;
        mopple.ChangePivotPoint(bottom: false);
        if (!silhouette)
            return;

        mopple.SetNoiseColor(UnownedFill.R, UnownedFill.G, UnownedFill.B, 1);
        mopple.Noise = true;
    }

    private void ShowCommon()
    {
        nameLabel.Text = Localization.Get($"Text.Pet.{Id}.Name");
        gradeSprite.SpriteName = PetInspector.instance.GetGradeSpriteName(Id, isLarge: false, useMoppleGradeFive: true);
        gradeSprite.UseNaturalSize();
        Find("Info/Speaker")?.SetActive(PetInspector.instance.GetMoppleMeta(Id)?.grade == MOPPLE_GRADE.FIVE);
        // Reads the record the view has just set; zero luck hides the label.
        var luck = userPet?.Luck ?? 0;
        luckLabel.Object.SetActive(luck > 0);
        luckLabel.Text = luck.ToString();
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        exploreInfo = null;
        CloseSelf();
    }

    public void SetEquipAction(Action<string>? callback) => onEquipMopple = callback;

    public void SetLevelupReturnCallback(Action? callback) => onLevelupMopple = callback;

    public void Equip()
    {
        if (pet is null)
            return;

        // Taken before closing, because the lambda runs later, when the fields may have been set
        // for another opening.
        var id = Id;
        var callback = onEquipMopple;
        CloseSelf(() => callback?.Invoke(id));
    }

    public void Levelup()
    {
        // This also stops an unowned Mopple, for which the default view can show the button.
        if (PetInspector.instance.GetUserPet(Id) is { level: > 0 })
            CheckLevelupEvent();
        else
            SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Mopple.Unlock.Need.Warn"));
    }

    // The tables come first: the level-up screen prices and estimates with them, and they say whether levelling up is resting.
    private void CheckLevelupEvent() => LevelUpOpening.Ask(this, OnExpTable);

    private void OnExpTable(MoppleExpMapResult result)
    {
        var scenes = SceneManager.instance;
        // Copied before closing, as in Equip; the callback is then attached to the new screen only
        // if one was set.
        var (id, returned) = (Id, onLevelupMopple);

        // Its closing gives touch back; the level-up screen holds it off again while it opens.
        CloseSelf(() =>
        {
            var levelUp = scenes.ShowLayer<MoppleLevelUpLayer>("MoppleLevelUpLayer", SceneManager.HidePrevLayerType.NONE, [id, result]);
            if (returned is not null)
                levelUp?.SetLevelUpReturnCallback(returned);
        });
    }

    public void GoMagicJuiceShop()
    {
        if (pet is not null)
            JuiceShopWay.Open();
    }

    public void OnBuyOk() => onBuyMopple?.Invoke();

    public void ShowBallGuidePopup() => SceneManager.instance.ShowLayer("MoppleBallGuideLayer");

    public void PlaySound()
    {
        // The flag drops further presses for two seconds, whatever the sound's length. It is set
        // only once PlayPetSound reports success, so a sound that did not start leaves the button
        // ready.
        if (playingSound || pet is null || !SoundManager.instance.PlayPetSound(Id))
            return;

        playingSound = true;
        Find<ScaleTween>("Info/Speaker/Bg")?.PlayForward();
        CallLater(StopSpeakerAnimation, 2);
    }

    private void StopSpeakerAnimation()
    {
        // Cleared before the lookup, so that a missing background cannot leave the speaker
        // blocked.
        playingSound = false;
        if (Find("Info/Speaker/Bg") is not { } background)
            return;

        // The tween is switched off before the scale is reset, or it could write its own value
        // over it again.
        background.FindComponent<ScaleTween>()?.Enabled = false;
        background.LocalScale = Vector3.One;
    }
}
