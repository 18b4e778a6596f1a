namespace Pimbel;

/// <summary>
/// A row that tells of one of a Mopple's abilities: a skill with its value, the luck, the production, or where it may explore. The
/// player's own Mopple that is away or resting shows a bar with the time left instead. A row with nothing to tell hides itself.
/// </summary>
public sealed partial class MoppleSkillInfo : Component
{
    private const string Brown = "[725E3D]";
    private const string Purple = "[AD6CE3]";
    private const string White = "[FFFFFF]";
    private const string ValueMarker = "<color>";
    private const float DescX = -83;
    private const float DescXBesideClover = -55;
    private const float ExploreBoxY = 12;

    public float progressBarWidth = 188;
    public ExploreMopple? exploreInfo;

    // Each screen's row lays its text out where it wants it; the clover moves the text on by the same step from there.
    private float? descX;

    private Sprite icon => Get<Sprite>("Icon");
    private Label desc => Get<Label>("Desc");
    private SceneObject? progressObj => Find("Progress");
    private Sprite? progressBox => Find<Sprite>("Progress/Box");
    private Sprite? progressBar => Find<Sprite>("Progress/Bar");
    private Label? progressTimer => Find<Label>("Progress/Timer");

    public void SetColor(Color color) => desc.Color = color;

    /// <param name="myMopple">Whether the player's magic juice counts.</param>
    /// <param name="level">Below 1 for the level that the owner has it at.</param>
    public void InitNormalSkill(bool myMopple, string moppleId, int index, PetSkill skillInfo, int level, bool isTolmo)
    {
        HideCloverIcon();
        SetActive(true);
        var format = isTolmo ? Localization.Get(string.Format("Text.Pet.Skill.Desc.{0}", skillInfo.skillType)) : Localization.Get(skillInfo.description ?? "");
        if (string.IsNullOrEmpty(format))
            return;

        var buff = myMopple ? RunningJuices.OfPlayer.HasMoppleBuff(moppleId) : 0;
        var value = (isTolmo, level) switch
        {
            (true, < 1) => TolmoInspector.instance.GetMoppleSkillPoint(moppleId, index),
            (true, _) => TolmoInspector.instance.GetActiveMoppleSkillPoint(moppleId, index, level),
            (false, < 1) => PetInspector.instance.GetPetSkillPoint(moppleId, index, levelOffset: buff),
            _ => PetInspector.instance.GetActivePetSkillPoint(moppleId, index, level + buff),
        };
        Write(string.Format(format, value), raised: buff > 0);
        ShowArrow(true);
        icon.SpriteName = buff > 0 ? "skill_magicjuice" : PetInspector.instance.GetNormalSkillIconName(skillInfo.skillType);
    }

    public void DisplayProductProperty(string id, int level)
    {
        level = Math.Max(1, level);
        HideCloverIcon();
        if (PetInspector.instance.GetMoppleMeta(id) is not { HasProductSkill: true, productSkill: { } skill })
        {
            SetActive(false);
            return;
        }

        SetActive(true);
        var period = PimbelUtils.TimeSpanToString(TimeSpan.FromSeconds(skill.GetFactor(level) * 60));
        var goods = Localization.Get(string.Format("Text.Item.{0}.Name", (int)skill.GetProductGoods()));
        Write(Localization.Format("Text.Product.Desc", goods, skill.amount, period), raised: false);
        icon.SpriteName = "skill_making";
    }

    /// <param name="level">-1 for the level that the player has it at, plus <paramref name="levelOffset"/>.</param>
    public void InitLuck(string id, int levelOffset, int level)
    {
        var pets = PetInspector.instance;
        var meta = pets.GetMoppleMeta(id);
        float luck = level == -1
            ? pets.GetUserPet(id) is { IsPet: true } owned ? MathF.Ceiling(meta?.lucky?.GetLuckyFactor(Math.Max(1, owned.level + levelOffset)) ?? 0) : 0
            : MathF.Ceiling(meta?.lucky?.GetLuckyFactor(level) ?? 0);
        SetActive(luck > 0);
        if (luck <= 0)
            return;

        icon.SpriteName = "skill_luck";
        var clover = Find("Clover");
        clover?.SetActive(true);
        desc.Object.LocalX = DescXOf(clover is null ? DescX : DescXBesideClover);
        Write(Localization.Format("Text.Pet.Skill.Luck", luck), raised: false);
        ShowArrow(true);
    }

    /// <param name="exploreInfo">Accepted for the callers' sake; the owned record says all.</param>
    /// <param name="velmarId">The owner's game id; empty for the player's own.</param>
    public void InitExplorePlace(string moppleId, ExploreMopple? exploreInfo, PET_INFO_CALL_TYPE callType, string? velmarId)
    {
        HideCloverIcon();
        var pets = PetInspector.instance;
        var isOwn = string.IsNullOrEmpty(velmarId) || velmarId == SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);
        var meta = pets.GetMoppleMeta(moppleId);
        if (meta is { HasProductSkill: true })
        {
            SetActive(false);
            return;
        }

        var pet = pets.GetPetInfo(moppleId, useDummy: false);
        var owned = pet is null ? null : pets.GetUserPet(moppleId);
        var place = pet is null ? null : global::Pimbel.ExploreState.Session.exploreMeta?.Find(explore => explore.moppleGrades?.Contains(pet.grade) == true);
        var state = ExploreState.Of(owned, place);

        progressObj?.Find("Shadow")?.SetActive(state.IsExploring);
        var text = place is null ? "" : Localization.Get(string.Format("Text.Pet.Slot.Desc.{0}", SlotWord(place.slotType)));
        SetActive(text.Length > 0);
        Write(text, raised: false);
        ShowArrow(false);
        icon.SpriteName = pets.GetNormalSkillIconName(MOPPLE_SKILL_TYPE.NONE);

        var showsProgress = isOwn && state.IsBusy && callType == PET_INFO_CALL_TYPE.PET_SHOP && progressObj is not null;
        progressObj?.SetActive(showsProgress);
        desc.SetActive(!showsProgress);
        if (!showsProgress)
            return;

        SetActive(true);
        progressBox!.SpriteName = state.BoxSprite;
        progressBox.UseNaturalSize();
        progressBox.Object.LocalY = state.IsExploring ? ExploreBoxY : 0;
        StopRoutine(nameof(PlayInfoTimer));
        StartRoutine(PlayInfoTimer(state.IsExploring, state.Remaining, state.Total));
    }

    public void HideCloverIcon()
    {
        Find("Clover")?.SetActive(false);
        desc.Object.LocalX = DescXOf(DescX);
    }

    /// <summary>Where the row's own template puts its text, shifted as <paramref name="x"/> is from -83.</summary>
    private float DescXOf(float x) => (descX ??= desc.Object.LocalX) + x - DescX;

    public IEnumerator PlayInfoTimer(bool isExplore, float remain, float total)
    {
        var end = GameTime.RealNow + remain;
        var shown = -1;
        while (true)
        {
            var left = Math.Max((int)MathF.Ceiling(end - GameTime.RealNow), 0);
            if (left != shown)
            {
                shown = left;
                Draw(left, total);
            }

            if (left < 1)
                break;

            yield return null;
        }

        if (isExplore)
        {
            progressTimer?.Text = Localization.Get("Text.MoppleInfo.ExploreDone");
        }
        else
        {
            desc.SetActive(true);
            progressObj?.SetActive(false);
        }
    }

    private static string SlotWord(ExploreSlotType slot) => (int)slot switch
    {
        1 => nameof(MoppleSlot.EXPLORE_GOLD),
        2 => nameof(MoppleSlot.EXPLORE_SILVER),
        3 => nameof(MoppleSlot.EXPLORE_BRONZE),
        _ => slot.ToString(),
    };

    private void Draw(int left, float total)
    {
        progressTimer?.Text = Readout.HoursMinutesSeconds(left);
        progressBar?.Width = total > 0 ? MathF.Ceiling((1 - left / total) * progressBarWidth) : 0;
    }

    // Text on paper is brown by mark-up, so that the buffed value can be purple within it.
    private void Write(string text, bool raised)
    {
        var onPaper = desc.Color != Color.White;
        if (onPaper)
            desc.Color = Color.White;

        var value = !onPaper ? White : raised ? Purple : Brown;
        desc.Text = (onPaper ? Brown : "") + text.Replace(ValueMarker, value);
    }

    private void ShowArrow(bool shown) => Find("Desc/arrow")?.SetActive(shown);

    /// <summary>Away on an expedition, resting after one, or neither.</summary>
    private readonly record struct ExploreState(bool IsExploring, bool IsResting, float Remaining, float Total, string BoxSprite)
    {
        public bool IsBusy => IsExploring || IsResting;

        public static ExploreState Of(UserPet? owned, Explore? place)
        {
            if (owned is null)
                return default;

            if (owned.remainBreakEndTime >= 1)
                return new(false, true, owned.remainBreakEndTime, (place?.breakMinute ?? 0) * 60, "adventure_resting_01");

            return owned.slot switch
            {
                MoppleSlot.EXPLORE_GOLD => new(true, false, owned.remainExploreEndTime, (place?.minute ?? 0) * 60, "character_equip_box_gold_m"),
                MoppleSlot.EXPLORE_SILVER => new(true, false, owned.remainExploreEndTime, (place?.minute ?? 0) * 60, "character_equip_box_silver_m"),
                MoppleSlot.EXPLORE_BRONZE => new(true, false, owned.remainExploreEndTime, (place?.minute ?? 0) * 60, "character_equip_box_bronze_m"),
                _ => default,
            };
        }
    }

    /// <summary>
    /// A hub's block of rows for its Mopple: the world skills first, then the standing rows (expedition or rest, luck, production) in
    /// the rows that are left, and any further row hidden. The rows that have something to say are stacked from <paramref name="top"/>.
    /// </summary>
    public static void FillHubRows(IReadOnlyList<MoppleSkillInfo> rows, string id, PetSkill[] skills, int skillLevel, int productLevel,
        float top, float step)
    {
        var standing = 0;
        foreach (var (i, row) in rows.Index())
        {
            if (skills.ElementAtOrDefault(i) is { skillType: not MOPPLE_SKILL_TYPE.NONE } skill)
            {
                row.InitNormalSkill(myMopple: true, id, i, skill, skillLevel, isTolmo: false);
                continue;
            }

            switch (standing++)
            {
                case 0:
                    row.InitExplorePlace(id, exploreInfo: null, PET_INFO_CALL_TYPE.PET_SHOP, velmarId: null);
                    break;
                case 1:
                    row.InitLuck(id, levelOffset: 0, level: -1);
                    break;
                case 2:
                    row.DisplayProductProperty(id, productLevel);
                    break;
                default:
                    row.SetActive(false);
                    break;
            }
        }

        var shown = 0;
        foreach (var row in rows.Where(row => row.Object.ActiveSelf))
            row.Object.LocalPosition = new Vector3(0, top - step * shown++, 0);
    }
}
