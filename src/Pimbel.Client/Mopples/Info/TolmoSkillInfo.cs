using System.Globalization;

namespace Pimbel;

/// <summary>A row that tells of a Tolmo's own skill, or of the Mopples that it pairs with.</summary>
public sealed class TolmoSkillInfo : Component
{
    private const float SmallFontSize = 19;

    // Where the text stands in a row; each template that carries the row is laid out around it.
    private static readonly Vector2 SkillPlace = new(-83, -2);
    private static readonly Vector2 PairPlace = new(-83, -13.7f);

    private Sprite? iconSprite;
    private Label? descLabel;

    private Sprite icon => iconSprite ??= Get<Sprite>("Icon");

    private Label desc => descLabel ??= Get<Label>("Desc");

    public void SetColor(Color color) => desc.Color = color;

    /// <param name="level">Below 1 for the level that the player has it at.</param>
    public void InitNormalSkill(string tolmoId, TolmoSkill skill, int level)
    {
        SetActive(true);
        var format = Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.Tolmo.Skill.Desc.{0}", skill.skillType));
        if (format.Length == 0)
            return;

        var tolmos = TolmoInspector.instance;
        var value = level >= 1 ? tolmos.GetActiveTolmoSkillPoint(tolmoId, level) : tolmos.GetTolmoSkillPoint(tolmoId);
        icon.SpriteName = CastRules.BonusIcon;
        desc.Text = string.Format(CultureInfo.InvariantCulture, format, value);
        if (skill.skillType is TolmoSkillType.TAS_CHANGE_QUESTION or TolmoSkillType.TAS_CHANGE_BLINK)
            desc.FontSize = SmallFontSize;
        desc.Object.LocalXY = SkillPlace;
    }

    public void InitPairMopple(string tolmoId, MoppleGroup pairGroup, SkillMode skillMode, string? pairMopple)
    {
        SetActive(true);
        var pairs = string.IsNullOrEmpty(pairMopple)
            ? Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.Tolmo.Pair.Desc.{0}", pairGroup))
            : Localization.Format(
                pairGroup == MoppleGroup.BRUKO ? "Text.Tolmo.Pair.Desc.Bruko" : "Text.Tolmo.Pair.Desc.Mopple",
                Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.Pet.{0}.Name", pairMopple)));
        desc.Text = pairs + Localization.Get(string.Format(CultureInfo.InvariantCulture, "Text.Tolmo.SkillMode.{0}", skillMode));
        desc.Object.LocalXY = PairPlace;
        Find("Desc/arrow")?.SetActive(false);
    }
}
