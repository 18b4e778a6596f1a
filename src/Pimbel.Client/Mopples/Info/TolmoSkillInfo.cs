namespace Pimbel;

/// <summary>A row that tells of a Tolmo's own skill, or of the Mopples that it pairs with.</summary>
public sealed class TolmoSkillInfo : Component
{
    private Label Desc => Get<Label>("Desc");

    public void SetColor(Color color) => Desc.Color = color;

    /// <param name="level">Below 1 for the level that the player has it at.</param>
    public void InitNormalSkill(string tolmoId, TolmoSkill skill, int level)
    {
        var tolmos = TolmoInspector.instance;
        var value = level >= 1 ? tolmos.GetActiveTolmoSkillPoint(tolmoId, level) : tolmos.GetTolmoSkillPoint(tolmoId);
        SetActive(true);
        Get<Sprite>("Icon").SpriteName = CastRules.BonusIcon;
        Desc.Text = Localization.Format($"Text.Tolmo.Skill.Desc.{skill.skillType}", value);
    }

    public void InitPairMopple(string tolmoId, MoppleGroup pairGroup, SkillMode skillMode, string? pairMopple)
    {
        var pairs = string.IsNullOrEmpty(pairMopple)
            ? Localization.Get($"Text.Tolmo.Pair.Desc.{pairGroup}")
            : Localization.Format(
                pairGroup == MoppleGroup.BRUKO ? "Text.Tolmo.Pair.Desc.Bruko" : "Text.Tolmo.Pair.Desc.Mopple",
                PetInspector.instance.GetMoppleName(pairMopple));
        SetActive(true);
        Desc.Text = pairs + Localization.Get($"Text.Tolmo.SkillMode.{skillMode}");
        Find("Desc/arrow")?.SetActive(false);
    }
}
