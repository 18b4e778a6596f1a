/*
 * Fills the slots of the loading card whenever a LoadingEquipmentShown notice arrives, from the
 * card and the user that it carries. FillTreasures handles the treasure slots; FillMopples then
 * shows either the battle panel with several Mopples or the single panel with one Mopple and its
 * skills. Nothing is kept between notices, so each fill also has to reset what an empty slot
 * shows.
 */
namespace Pimbel;

/// <summary>The loading card's slots: the treasures that the player wears, and the Mopple or Mopples that go along.</summary>
internal sealed class LoadingEquipmentFeature : ClientFeature
{
    /// <summary>
    /// Both the treasure row and the battle panel have this many slots, named from slot1 upwards.
    /// </summary>
    private const int Slots = 3;
    private const float TreasureScale = 0.55f;
    private const float SkillIconPitch = 100;

    /// <summary>
    /// A treasure whose skill type is not listed here gets an empty label.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<TreasureSkillType, string> treasureSkillTexts = new()
    {
        [TreasureSkillType.COIN] = "Text.Loading.PetSkill.Coin",
        [TreasureSkillType.SCORE] = "Text.Loading.PetSkill.Score",
        [TreasureSkillType.EXP] = "Text.Loading.PetSkill.Exp",
        [TreasureSkillType.TIME] = "Text.Loading.PetSkill.Time",
        [TreasureSkillType.HEART] = "Text.Loading.PetSkill.Heart",
        [TreasureSkillType.SPADE] = "Text.Loading.PetSkill.Spade",
        [TreasureSkillType.QUESTION] = "Text.Loading.PetSkill.Question",
        [TreasureSkillType.BLINKING] = "Text.Loading.PetSkill.Blinking",
    };

    /// <summary>
    /// The values are names of child objects under "Box/Blocks". A skill type without an entry
    /// shows no icon; HINT is shown as text instead.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<MOPPLE_SKILL_TYPE, string> skillIcons = new()
    {
        [MOPPLE_SKILL_TYPE.SCORE] = "Score",
        [MOPPLE_SKILL_TYPE.COIN] = "Coin",
        [MOPPLE_SKILL_TYPE.TIME] = "Time",
        [MOPPLE_SKILL_TYPE.CREATE_HAMMER] = "Hammer",
        [MOPPLE_SKILL_TYPE.CREATE_HINT] = "Hint",
        [MOPPLE_SKILL_TYPE.CREATE_SHUFFLE] = "Shuffle",
        [MOPPLE_SKILL_TYPE.TREASURE] = "Treasure",
        [MOPPLE_SKILL_TYPE.BLINKING_BLOCK] = "Blink",
    };

    public override void Register(ClientFeatureSetup on) => on.Notice<LoadingEquipmentShown>(shown =>
    {
        FillTreasures(shown.Card, shown.User);
        FillMopples(shown.Card, shown.User);
    });

    private static void FillTreasure(SceneObject slot, UserTreasure? treasure, bool isOpen)
    {
        var picture = slot.Get<TextureWidget>("Picture");
        var label = slot.Get<Label>("Label");
        // A missing treasure and one with a null or empty id are treated alike. A worn treasure
        // hides both the Empty and the Locked mark, whatever isOpen says.
        var isBare = treasure?.treasureId is not { Length: > 0 };
        slot.Find("Empty")?.SetActive(isBare && isOpen);
        slot.Find("Locked")?.SetActive(isBare && !isOpen);
        if (treasure?.treasureId is not { Length: > 0 } id)
        {
            picture.Picture = null;
            label.Text = Localization.Get(isOpen ? "Text.Loading.PetSkill.Empty" : "Text.Loading.PetSkill.Lock");
            return;
        }

        picture.Picture = TreasureInspector.instance.GetTextureLarge(id);
        picture.Object.SetScale(TreasureScale);
        var effect = TreasureInspector.instance.GetTreasureEffect(id, treasure.level);
        label.Text = effect != null && treasureSkillTexts.TryGetValue(effect.skillType, out var key) ? Localization.Get(key) : "";
    }

    private static void FillMopple(SceneObject slot, Pet? pet)
    {
        slot.Get<TextureWidget>("Picture").Picture = pet == null ? null : PetInspector.instance.GetTextureMedium(pet.moppleId);
        slot.Get<Sprite>("Grade").SpriteName = pet == null ? null : PetInspector.instance.GetGradeSpriteName(pet.grade);
        // Null stands for a slot without a Mopple; a grade not named here falls to the last
        // picture.
        slot.GetComponent<Sprite>().SpriteName = pet?.grade switch
        {
            null => "pet_unlock_back_02",
            MOPPLE_GRADE.FIVE or MOPPLE_GRADE.FOUR => "pet_bd_p",
            MOPPLE_GRADE.THREE => "pet_bd_g",
            MOPPLE_GRADE.TWO => "pet_bd_s",
            _ => "pet_bd_b",
        };
    }

    private static void FillSkills(SceneObject information, Pet? pet)
    {
        var skills = pet?.petSkills ?? [];
        // A hint skill decides the layout: its description is shown and the icon row hidden. A
        // Mopple without one shows the row, and the description text is left untouched.
        var hint = Array.Find(skills, skill => skill.skillType == MOPPLE_SKILL_TYPE.HINT);
        var description = information.Get<Label>("Description");
        if (pet == null)
            description.Text = Localization.Get("Text.Pet.Use.Description2");
        else if (hint?.description is { } key)
            description.Text = Describe(key, PetInspector.instance.GetPetSkillPoint(pet.moppleId, hint.skillType));

        var row = information.Get("Box/Blocks");
        // Types without an icon come out of the dictionary as null, and OfType drops them, so they
        // leave no gap in the row.
        var icons = skills.Select(skill => skillIcons.GetValueOrDefault(skill.skillType)).OfType<string>().Select(row.Get).ToList();
        row.SetActive(hint == null);
        // Shifts the row left by half its width so that the icons are centred. Three icons put the
        // row at -100 and the icons at 0, 100 and 200 within it, which is -100, 0 and 100 overall;
        // a single icon leaves the row at 0.
        row.LocalX = -SkillIconPitch / 2 * (icons.Count - 1);
        foreach (var (index, icon) in icons.Index())
        {
            icon.SetActive(true);
            icon.LocalX = SkillIconPitch * index;
        }
    }

    private static string Describe(string skillKey, object value) => Localization.Format(skillKey, value).Replace("<color>", "[E07B00]");

    /// <summary>
    /// An empty place and an entry that is not a pet both give null, which FillMopple draws as an
    /// empty slot.
    /// </summary>
    private static Pet? InfoOf(UserPet? owned) => owned is { IsPet: true } ? owned.PetInfo : null;

    private static void FillTreasures(SceneObject petObject, User user)
    {
        for (var index = 0; index < Slots; index++)
        {
            // Indexes start at 0 and slot names at 1, so index 0 fills "Gem/slot1". A place past
            // the end of the user's list gives null and counts as bare.
            var isOpen = !TreasureInspector.instance.IsMagicSlotLock(index);
            FillTreasure(petObject.Get(string.Format("Gem/slot{0}", index + 1)), user.activeTreasures?.ElementAtOrDefault(index), isOpen);
        }
    }

    private static void FillMopples(SceneObject petObject, User user)
    {
        // Both panels are switched each time, so that only one shows, and only that one is filled.
        var isBattle = PimbelUtils.IsBattleWorld();
        petObject.Get("PetSingle").SetActive(!isBattle);
        petObject.Get("PetBattle").SetActive(isBattle);
        if (isBattle)
        {
            // The first place in the list is the Mopple for stages.
            for (var slot = 1; slot <= Slots; slot++)
                FillMopple(petObject.Get(string.Format("PetBattle/slot{0}", slot)), InfoOf(user.activePet?.ElementAtOrDefault(slot)));
            return;
        }

        var equipped = InfoOf(user.GetEquipPet());
        FillMopple(petObject.Get("PetSingle/slot1"), equipped);
        FillSkills(petObject.Get("PetSingle/Information"), equipped);
    }
}
