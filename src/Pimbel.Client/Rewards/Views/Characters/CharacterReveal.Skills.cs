/*
 * Builds the two skill panels from copied template rows. FillPanels is the way in: for each panel
 * it sets the height, runs the caller's fill for a Mopple or a Tolmo, and packs the rows. It reads
 * PetLevel, which must be set by then, and leaves its results in panelBefore and panelAfter for
 * ShowInfo and ShowLevelUp to switch.
 */
namespace Pimbel;

// The two skill panels: one for the level before the reward, and one for the level after it.
public partial class CharacterReveal
{
    private const float RowsTop = 78;
    private const float RowStep = 35;
    private const float PanelMargin = 10;

    private static readonly Color PairColor = Color.FromRgb(0xEC7B68);

    private SceneObject? panelBefore;
    private SceneObject? panelAfter;

    private static T AddRow<T>(SceneObject panel, string template, string name) where T : Component
    {
        var row = PimbelUtils.CopyObject(panel.Get(template));
        row.Name = name;
        return row.GetComponent<T>();
    }

    private static void FillMoppleSkills(SceneObject panel, string id, Pet pet, int level)
    {
        var rows = 0;
        AddSkills(pet.petSkills, NextRow, id, level, isTolmo: false);
        NextRow().InitExplorePlace(id, exploreInfo: null, PET_INFO_CALL_TYPE.DEFAULT, velmarId: null);
        NextRow().InitLuck(id, levelOffset: 0, level);
        NextRow().DisplayProductProperty(id, level);

        // The counter is shared by all callers of this function, so with two skills the three rows
        // after them become Skill2, Skill3 and Skill4.
        MoppleSkillInfo NextRow() => AddRow<MoppleSkillInfo>(panel, "SkillObj", $"Skill{rows++}");
    }

    private static void FillTolmoSkills(SceneObject panel, string id, Tolmo tolmo, int level)
    {
        var pair = AddRow<TolmoSkillInfo>(panel, "TolmoSkillObj", "TolmoSkill0");
        pair.SetColor(PairColor);
        pair.InitPairMopple(id, tolmo.pairGroup, tolmo.skillMode, tolmo.pairMopple);
        if (tolmo.skill is { skillType: not TolmoSkillType.NONE } own)
            AddRow<TolmoSkillInfo>(panel, "TolmoSkillObj", "TolmoSkill1").InitNormalSkill(id, own, level);

        var rows = 0;
        AddSkills(tolmo.moppleSkills, () => AddRow<MoppleSkillInfo>(panel, "SkillObj", $"MoppleSkill{rows++}"), id, level, isTolmo: true);
    }

    private static void AddSkills(IEnumerable<PetSkill>? skills, Func<MoppleSkillInfo> nextRow, string id, int level, bool isTolmo)
    {
        // The index is taken before the filter, so a skill keeps its place in the list: in A,
        // NONE, B the last is passed index 2 although it fills the second row.
        foreach (var (index, skill) in (skills ?? []).Index().Where(entry => entry.Item.skillType != MOPPLE_SKILL_TYPE.NONE))
            nextRow().InitNormalSkill(myMopple: false, id, index, skill, level, isTolmo);
    }

    /// <summary>Packs the rows that have something to say from the top, and ends the plate below the last.</summary>
    private static void Pack(SceneObject panel)
    {
        var plate = panel.Get<Sprite>("Plate");
        // Inactive children take no space, and the plate is left out because it is the background
        // being sized.
        var rows = panel.Children.Where(child => child.ActiveSelf && child != plate.Object).ToList();
        var y = RowsTop;
        foreach (var row in rows)
        {
            // A long text makes its row taller than RowStep. Heights of 35 and 50 put the rows at
            // 60.5 and 18 and leave y at -7, so the plate is 105 high.
            var height = Math.Max(RowStep, row.Get<Label>("Desc").TextSize.Y);
            row.LocalY = y - height / 2;
            y -= height;
        }

        plate.Object.LocalY = RowsTop + PanelMargin;
        plate.Height = RowsTop - y + 2 * PanelMargin;
        plate.SetActive(rows.Count > 0);
    }

    private void FillPanels(string name, float y, Action<SceneObject, int> fill)
    {
        panelBefore = Fill(Get(name), PetLevel - 1);
        panelAfter = Fill(Get($"{name}2"), PetLevel);

        SceneObject Fill(SceneObject panel, int level)
        {
            panel.LocalY = y;
            // A new character has 0 as its level before, which is raised to 1.
            fill(panel, Math.Max(1, level));
            Pack(panel);
            return panel;
        }
    }
}
