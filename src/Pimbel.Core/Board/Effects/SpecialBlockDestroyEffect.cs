namespace Pimbel;

/// <summary>The word that floats up from a block that paid a bonus.</summary>
public sealed class SpecialBlockDestroyEffect : Component
{
    // Bound by the template.
    private Label label = null!;

    private static Color Yellow => Rgb(255, 235, 4);

    /// <summary>A skill without a word of its own leaves the template's.</summary>
    public void Show(IBlock block)
    {
        // The words are their own keys: a Korean board reads them in Korean.
        if (WordFor(block) is var (text, edge, fill))
            (label.Text, label.OutlineColor, label.Color) = (Localization.Get(text), edge, fill);

        Object.Position = block.Position;
        SetActive(true);
    }

    private static (string Text, Color Edge, Color Fill)? WordFor(IBlock block) => block.Skill switch
    {
        _ when block is Block_Mission => ("MISSION", Color.White, Rgb(246, 70, 35)),
        BlockSkillType.TimeExpand or BlockSkillType.CreateTimeExpandBlock =>
            (block is Block_FortuneCookie ? "FORTUNE\n+TIME" : "TIME", Rgb(21, 94, 31), Yellow),
        BlockSkillType.BonusCoin or BlockSkillType.CreateBonusCoinBlock => ("QUIB", Rgb(195, 44, 60), Yellow),
        BlockSkillType.BonusHeart => ("HEART", Rgb(54, 54, 54), Yellow),
        BlockSkillType.BonusScore or BlockSkillType.CreateBonusScoreBlock => ("SCORE", Rgb(29, 78, 219), Yellow),
        BlockSkillType.MineBombCloud when StageMode.Active is IScoresPlay score => (score.MineWord(MapData.instance), Rgb(255, 0, 0), Yellow),
        _ => null,
    };

    private static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);

    private void OnCompleteAlphaAnimation() => Object.Destroy();
}
