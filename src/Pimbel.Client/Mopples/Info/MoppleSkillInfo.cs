namespace Pimbel;

/// <summary>A row that tells of one of a Mopple's abilities. A row with nothing to tell hides itself.</summary>
// TODO(mopples): the progress bar of an expedition or a rest, the clover mark, and the brown text for rows on paper
public sealed partial class MoppleSkillInfo : Component
{
    private Label Desc => Get<Label>("Desc");

    public void SetColor(Color color) => Desc.Color = color;

    /// <param name="myMopple">Whether the player's magic juice counts.</param>
    /// <param name="level">Below 1 for the level that the player has it at.</param>
    public void InitNormalSkill(bool myMopple, string moppleId, int index, PetSkill skillInfo, int level, bool isTolmo)
    {
        var buff = myMopple ? MoppleGameController.instance.HasMoppleBuff(moppleId) : 0;
        var value = (isTolmo, level) switch
        {
            (true, < 1) => TolmoInspector.instance.GetMoppleSkillPoint(moppleId, index),
            (true, _) => TolmoInspector.instance.GetActiveMoppleSkillPoint(moppleId, index, level),
            (false, < 1) => PetInspector.instance.GetPetSkillPoint(moppleId, index, levelOffset: buff),
            _ => PetInspector.instance.GetActivePetSkillPoint(moppleId, index, level + buff),
        };
        var text = Localization.Format($"Text.Pet.Skill.Desc.{skillInfo.skillType}", value).Replace("<color>", "[FFFFFF]");
        Write(PetInspector.instance.GetNormalSkillIconName(skillInfo.skillType), text, growsWithLevel: true);
    }

    public void InitExplorePlace(string moppleId, ExploreMopple? exploreInfo, PET_INFO_CALL_TYPE callType, string? velmarId)
    {
        var meta = PetInspector.instance.GetMoppleMeta(moppleId);
        var place = meta is { HasProductSkill: false }
            ? SharedData.instance.exploreMeta?.Find(explore => explore.moppleGrades?.Contains(meta.grade) == true)
            : null;
        var text = place is null ? null : Localization.Get($"Text.Pet.Slot.Desc.{(MoppleSlot)place.slotType}");
        Write(CastRules.ExploreTimeIcon, text, growsWithLevel: false);
    }

    /// <param name="level">-1 for the level that the player has it at, plus <paramref name="levelOffset"/>.</param>
    public void InitLuck(string id, int levelOffset, int level)
    {
        var mopples = PetInspector.instance;
        var shownLevel = level >= 0 ? level : mopples.GetUserPet(id)?.level + levelOffset;
        var luck = shownLevel is { } known ? MathF.Ceiling(mopples.GetMoppleMeta(id)?.lucky?.GetLuckyFactor(Math.Max(1, known)) ?? 0) : 0;
        Write("skill_luck", luck > 0 ? Localization.Format("Text.Pet.Skill.Luck", luck) : null, growsWithLevel: true);
    }

    public void DisplayProductProperty(string id, int level)
    {
        if (PetInspector.instance.GetMoppleMeta(id) is not { HasProductSkill: true, productSkill: { } skill })
        {
            SetActive(false);
            return;
        }

        var period = PimbelUtils.TimeSpanToString(TimeSpan.FromMinutes(skill.GetFactor(Math.Max(1, level))));
        var text = Localization.Format("Text.Product.Desc", ItemTypeUtil.GetGoodsName(skill.GetProductGoods()), skill.amount, period);
        Write("skill_making", text, growsWithLevel: true);
    }

    private void Write(string icon, string? text, bool growsWithLevel)
    {
        SetActive(text is not null);
        Get<Sprite>("Icon").SpriteName = icon;
        Desc.Text = text ?? "";
        Find("Desc/arrow")?.SetActive(growsWithLevel);
    }
}
