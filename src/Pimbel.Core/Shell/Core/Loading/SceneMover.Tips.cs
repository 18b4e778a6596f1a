/*
 * Picks a tip and shows its picture and its text, which share one number. Outside battle the
 * numbers come from a list in SharedData, so what is left carries over from one loading scene to
 * the next; battle tips are drawn afresh and may repeat.
 */
namespace Pimbel.Loading;

// Tips: beginners get theirs in order, everyone else at random, and none repeats before all were shown.
public sealed partial class SceneMover
{
    private const int FirstAdvancedStage = 51;
    private const int RetiredTip = 19;

    /// <summary>Its children are the tips' pictures, named by number.</summary>
    public SceneObject tipImage = null!;

    public Label tipLabel = null!;

    public int tipNum { get; private set; } = 1;

    private static IEnumerable<int> BeginnerTips => Between(1, 7);

    private static IEnumerable<int> AdvancedTips => Between(8, 23).Where(tip => tip != RetiredTip);

    private static IEnumerable<int> BattleTips => Between(27, 32);

    public static int SelectTipAdventure()
    {
        // Without a user the comparison is false, which gives the beginners' tips.
        var isAdvanced = PimbelUtils.User?.activeStage >= FirstAdvancedStage;
        var tips = SharedData.instance.LoadingTips;
        // Refilled only when empty: a player who reaches stage 51 midway first uses up the
        // beginners' tips left, now in random order.
        if (tips.Count == 0)
            tips.AddRange(isAdvanced ? AdvancedTips : BeginnerTips);

        var tip = isAdvanced ? Rng.Pick(tips) : tips[0];
        tips.Remove(tip);
        return tip;
    }

    public void ShowTip()
    {
        tipObject.SetActive(true);
        petObject.SetActive(false);

        var isBattle = SharedData.instance.nextSceneName == Constant.SCENE_NAME_BATTLE || PimbelUtils.IsBattleWorld();
        tipNum = isBattle ? Rng.Pick([.. BattleTips]) : SelectTipAdventure();
        tipImage.Find($"{tipNum}")?.SetActive(true);
        tipLabel.Text = Localization.Get($"Text.Loading.Tip.{tipNum}");
    }

    private static IEnumerable<int> Between(int first, int last) => Enumerable.Range(first, last - first + 1);
}
