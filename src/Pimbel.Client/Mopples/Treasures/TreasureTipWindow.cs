/*
 * Joins a tab's tips into one long line and moves it leftwards across the banner. ShowTip sets the
 * text and the start position, and OnUpdate moves the label and sends it back to the start once
 * its end has passed.
 */
namespace Pimbel.World;

/// <summary>A banner of tips that runs right to left, shuffled anew for each tab.</summary>
public sealed class TreasureTipWindow : Component
{
    private const int MagicTips = 4;
    private const int RewardTips = 2;
    private const float Speed = 2;
    private static readonly string Gap = new(' ', 11);

    public int resetPosX = 600;

    private Label labelContent = null!;

    public void ShowTip(int tabType)
    {
        labelContent.Object.LocalXY = new Vector2(resetPosX, 0);
        labelContent.Text = InitTipMagic(tabType);
    }

    public string InitTipMagic(int tabType)
    {
        // Tab 0 has four magic tips and any other tab two reward tips; the text keys count from 1.
        var (count, kind) = tabType == 0 ? (MagicTips, "MAGIC_") : (RewardTips, "REWARD_");
        var tips = Enumerable.Range(1, count).Select(i => Localization.Get($"Text.Treasure.Tip.{kind}{i}")).ToList();
        return string.Concat(ShuffleTip(tips).Select(tip => Gap + tip));
    }

    /// <summary>A shuffled copy; the list given is used up.</summary>
    public List<string> ShuffleTip(List<string> texts)
    {
        var result = new string[texts.Count];
        for (var i = texts.Count - 1; i >= 0; i--)
        {
            // Picks among the first i + 1 texts, then fills the hole with the last of them, so no
            // text comes twice. With A, B, C and picks 0, 1, 0 the result is C, B, A.
            var r = Rng.Cosmetic.Next(i + 1);
            result[i] = texts[r];
            texts[r] = texts[i];
        }

        return [.. result];
    }

    protected override void OnCreated() => labelContent = Get<Label>("ContainerContent/Label");

    protected override void OnUpdate()
    {
        if (labelContent.Text.Length == 0)
            return;

        var label = labelContent.Object;
        // Moves 2 units per update, whatever the frame time.
        label.LocalX -= Speed;
        // Wraps once the whole text is left of 0: a text 900 wide waits until X is below -900.
        if (label.LocalX + labelContent.TextSize.X < 0)
            label.LocalX = resetPosX;
    }
}
