/*
 * Builds the skill panels by copying template rows, filling them for one level and stacking the
 * visible ones. PrepareMopple or PrepareTolmo calls the matching fill method, which makes both
 * panels and leaves them in panelBefore and panelAfter. ShowInfo later shows the first, and
 * ShowLevelUp swaps it for the second. The level must be stored before filling, because both
 * levels are worked out from PetLevel.
 */
namespace Pimbel;

// The two skill panels: one for the level before the reward, and one for the level after it.
public partial class CharacterReveal
{
    private const float RowsTop = 78;
    private const float RowStep = 35;
    private const float PanelMargin = 10;

    private static readonly Color PairColor = Color.FromRgb(0xEC7B68);

    /// <summary>
    /// Both stay null for a Tolmo without info, so whoever shows or hides them has to allow for
    /// that.
    /// </summary>
    private SceneObject? panelBefore;
    private SceneObject? panelAfter;

    // The rows of the panels before and after the level-up.
    private readonly List<MoppleSkillInfo> skillInfoList = [], skillInfoList2 = [];
    private readonly List<MoppleSkillInfo> moppleSkillInfoList = [], moppleSkillInfoList2 = [];
    private readonly List<TolmoSkillInfo> tolmoSkillInfoList = [], tolmoSkillInfoList2 = [];

    private SceneObject skillTotalObj => Get("MoppleSkill");

    private SceneObject skillObj => skillTotalObj.Get("SkillObj");

    private SceneObject skillTotalObj2 => Get("MoppleSkill2");

    private SceneObject skillObj2 => skillTotalObj2.Get("SkillObj");

    private SceneObject tolmoSkillTotalObj => Get("TolmoSkill");

    /// <summary>
    /// The template for a Tolmo's Mopple skills, inside the Tolmo panel; the Mopple panel has its
    /// own template in skillObj.
    /// </summary>
    private SceneObject moppleSkillObj => Get("TolmoSkill/SkillObj");

    private SceneObject tolmoSkillObj => Get("TolmoSkill/TolmoSkillObj");

    private SceneObject tolmoSkillTotalObj2 => Get("TolmoSkill2");

    private SceneObject moppleSkillObj2 => Get("TolmoSkill2/SkillObj");

    private SceneObject tolmoSkillObj2 => Get("TolmoSkill2/TolmoSkillObj");

    /// <summary>
    /// Copies the template, and adds the copy's component to the list, which Pack later reads in
    /// order. The name is built before the row is added, so a count used in it starts at 0.
    /// </summary>
    private static T AddRow<T>(SceneObject template, string name, List<T> rows) where T : Component
    {
        var row = PimbelUtils.CopyObject(template);
        row.Name = name;
        rows.Add(row.GetComponent<T>());
        return rows[^1];
    }

    /// <summary>
    /// One row for each real skill comes first, then the explore place, luck and product property
    /// rows. Two skills therefore give Skill0 to Skill4; Pack leaves out those that are not active.
    /// </summary>
    private static void FillMoppleSkills(SceneObject template, List<MoppleSkillInfo> rows, string id, Pet pet, int level)
    {
        AddSkills(pet.petSkills, NextRow, id, level, isTolmo: false);
        NextRow().InitExplorePlace(id, exploreInfo: null, PET_INFO_CALL_TYPE.DEFAULT, velmarId: null);
        NextRow().InitLuck(id, levelOffset: 0, level);
        NextRow().DisplayProductProperty(id, level);

        MoppleSkillInfo NextRow() => AddRow(template, $"Skill{rows.Count}", rows);
    }

    private static void FillTolmoSkills(
        (SceneObject Mopple, SceneObject Tolmo) templates,
        (List<MoppleSkillInfo> Mopple, List<TolmoSkillInfo> Tolmo) rows,
        string id,
        Tolmo tolmo,
        int level)
    {
        // The pair row is made for every Tolmo, while its own skill gets a row only when it has a
        // type other than NONE.
        var pair = AddRow(templates.Tolmo, "TolmoSkill0", rows.Tolmo);
        pair.SetColor(PairColor);
        pair.InitPairMopple(id, tolmo.pairGroup, tolmo.skillMode, tolmo.pairMopple);
        if (tolmo.skill is { skillType: not TolmoSkillType.NONE } own)
            AddRow(templates.Tolmo, "TolmoSkill1", rows.Tolmo).InitNormalSkill(id, own, level);

        AddSkills(
            tolmo.moppleSkills, () => AddRow(templates.Mopple, $"MoppleSkill{rows.Mopple.Count}", rows.Mopple), id, level, isTolmo: true);
    }

    private static void AddSkills(IEnumerable<PetSkill>? skills, Func<MoppleSkillInfo> nextRow, string id, int level, bool isTolmo)
    {
        // The index is taken before the NONE entries are filtered out, so each skill keeps its
        // place in the source list: with NONE at 0, the first row made gets index 1. A null list
        // gives no rows.
        foreach (var (index, skill) in (skills ?? []).Index().Where(entry => entry.Item.skillType != MOPPLE_SKILL_TYPE.NONE))
            nextRow().InitNormalSkill(myMopple: false, id, index, skill, level, isTolmo);
    }

    /// <summary>Packs the rows that have something to say from the top, and ends the plate below the last.</summary>
    private static void Pack(SceneObject panel, IEnumerable<Component> filled)
    {
        var plate = panel.Get<Sprite>("Plate");
        // Rows must be filled before this, as their active state and text height decide the
        // layout.
        var rows = filled.Select(row => row.Object).Where(row => row.ActiveSelf).ToList();
        var y = RowsTop;
        foreach (var row in rows)
        {
            // A row may hold its text off its own middle: the text fills the slot, and the icon stays beside it.
            var desc = row.Get<Label>("Desc");
            // A long text makes its slot taller than the usual 35, so the rows below move down
            // instead of overlapping it.
            var height = Math.Max(RowStep, desc.TextSize.Y);
            row.LocalY = y - height / 2 - desc.Object.LocalY;
            row.Find("Icon")?.LocalY = desc.Object.LocalY;
            y -= height;
        }

        plate.Object.LocalY = RowsTop + PanelMargin;
        // Rows of 35 and 50 bring y from 78 to -7, so the plate is 78 + 7 + 20 = 105 high, with a
        // margin of 10 at each end.
        plate.Height = RowsTop - y + 2 * PanelMargin;
        plate.SetActive(rows.Count > 0);
    }

    private void FillMoppleSkillPanels(string id, Pet pet, float y)
    {
        // Level 5 gives panels for 4 and 5. Level 1 gives 1 for both, as the lower bound keeps the
        // earlier level from being 0.
        FillMoppleSkills(skillObj, skillInfoList, id, pet, Math.Max(1, PetLevel - 1));
        FillMoppleSkills(skillObj2, skillInfoList2, id, pet, Math.Max(1, PetLevel));
        panelBefore = Place(skillTotalObj, y, skillInfoList);
        panelAfter = Place(skillTotalObj2, y, skillInfoList2);
    }

    private void FillTolmoSkillPanels(string id, Tolmo tolmo, float y)
    {
        FillTolmoSkills((moppleSkillObj, tolmoSkillObj), (moppleSkillInfoList, tolmoSkillInfoList), id, tolmo, Math.Max(1, PetLevel - 1));
        FillTolmoSkills((moppleSkillObj2, tolmoSkillObj2), (moppleSkillInfoList2, tolmoSkillInfoList2), id, tolmo, Math.Max(1, PetLevel));
        // The order here is the order on the plate: the pair and own skill above the Mopple
        // skills.
        panelBefore = Place(tolmoSkillTotalObj, y, [.. tolmoSkillInfoList, .. moppleSkillInfoList]);
        panelAfter = Place(tolmoSkillTotalObj2, y, [.. tolmoSkillInfoList2, .. moppleSkillInfoList2]);
    }

    private static SceneObject Place(SceneObject panel, float y, IEnumerable<Component> rows)
    {
        panel.LocalY = y;
        Pack(panel, rows);
        return panel;
    }
}
