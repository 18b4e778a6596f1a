/*
 * Shows the up to four grade rewards of a boss stage in a centred row, marking which have been
 * earned. Initialize fills the cells from the stage's info, hides grades that pay nothing and
 * stamps the earned ones at once. Where it was told to hold back the new stamps, StampAnimation
 * plays them later, one grade after another. Initialize has to run first, because the animation
 * skips cells by the active state that Fill gave them.
 */
using System.Collections.Immutable;

namespace Pimbel;

/// <summary>What a boss pays for each grade, with a stamp on those that were earned.</summary>
public sealed class BossRewardInfo : Component
{
    private const int Grades = 4;
    private const float CellStep = 134;
    private const float IconScale = 0.8f;
    private const float ChainDelay = 0.5f;
    private const float StampBeat = 0.2f;
    private const float StampSeconds = 0.7f;

    private static readonly ImmutableArray<string> chains = ["chain1", "chain2", "spine_chain1", "spine_chain2"];

    /// <summary>On any other than a boss stage the panel removes itself and gives null.</summary>
    /// <param name="withStamp">False leaves the newly earned grades for <see cref="StampAnimation"/>.</param>
    public BossRewardInfo? Initialize(float y, bool showChain, int clearGrade, int oldClearGrade, bool withStamp)
    {
        if (MapData.instance is not { IsBossStage: true, BossStageInfo: { } info })
        {
            Object.Destroy();
            return null;
        }

        chains.Select(Get).SetActive(showChain);
        Object.LocalY = y;
        SetActive(true);
        for (int grade = 1; grade <= Grades; grade++)
        {
            // With an old grade of 1, a new grade of 3 and withStamp false, grade 1 is stamped, 2
            // and 3 stay bare for the animation, and only 4 counts as open.
            bool isStamped = grade <= oldClearGrade || (withStamp && grade <= clearGrade);
            Fill(grade, RewardOf(info, grade), isStamped, isOpen: grade > Math.Max(clearGrade, oldClearGrade));
        }

        CentreCells();
        CallLater(ShineChain, ChainDelay);
        return this;
    }

    public void StampAnimation(int prevClearGrade, int lastClearGrade)
    {
        // The bounds are clamped to the grades that exist: a previous grade of -1 starts at 1, and
        // a last grade of 5 stops at 4. If nothing new was earned, first exceeds last and the
        // routine ends without a stamp.
        if (Object.ActiveInTree)
            StartRoutine(Stamp(Math.Max(prevClearGrade + 1, 1), Math.Min(lastClearGrade, Grades)));
    }

    private static (GoodsType Goods, int Amount) RewardOf(BossStageInfo info, int grade) => grade switch
    {
        1 => (info.star1Reward, info.star1RewardAmount),
        2 => (info.star2Reward, info.star2RewardAmount),
        3 => (info.star3Reward, info.star3RewardAmount),
        _ => (info.star4Reward, info.star4RewardAmount),
    };

    private static IngameResultRewardIcon IconOf(SceneObject cell) => cell.Get<IngameResultRewardIcon>("reward/rewardIcon");

    private static void ShowCheck(SceneObject cell, bool isNew)
    {
        cell.Get("clear").SetActive(true);
        cell.Get("clear/checked1").SetActive(!isNew);
        cell.Get("clear/checked2").SetActive(isNew);
        IconOf(cell).SetDimmed();
    }

    private void Fill(int grade, (GoodsType Goods, int Amount) reward, bool isStamped, bool isOpen)
    {
        var cell = Get($"panel/Grade{grade}");
        // A grade needs both a kind of goods and a positive amount to be shown; CentreCells and
        // Stamp later read this same active state.
        cell.SetActive(reward is { Goods: not GoodsType.NONE, Amount: > 0 });
        Find($"effect{grade}")?.SetActive(cell.ActiveSelf && isOpen);
        if (!cell.ActiveSelf)
            return;

        IconOf(cell).Initizlize(IconScale).SetItem(reward.Goods, reward.Amount, usePouchAlterStar: true).Show(showWithEffect: false);
        cell.Get("clear").SetActive(false);
        if (isStamped)
            ShowCheck(cell, isNew: false);
    }

    /// <summary>
    /// Hidden grades leave no gap, since the offset comes from the place among the shown cells.
    /// Three cells stand at -134, 0 and 134, two at -67 and 67; dividing by 2f keeps that half
    /// step. The effect and spine are moved too, as they are not children of the cell.
    /// </summary>
    private void CentreCells()
    {
        var shown = Enumerable.Range(1, Grades).Where(grade => Get($"panel/Grade{grade}").ActiveSelf).ToList();
        foreach (var (place, grade) in shown.Index())
        {
            foreach (var part in (string[])["panel/Grade", "effect", "spine"])
                Get($"{part}{grade}").LocalX = CellStep * (place - (shown.Count - 1) / 2f);
        }
    }

    private void ShineChain() => Find<Skeleton>("spine_chain2")?.Play("result_boss_eff_chain", loop: true);

    /// <summary>
    /// Each paid grade takes two beats, 0.4 s, while its stamp shrinks from double size for 0.7 s,
    /// so neighbouring stamps overlap. Unpaid grades are skipped without a wait.
    /// </summary>
    private IEnumerator Stamp(int first, int last)
    {
        for (int grade = first; grade <= last; grade++)
        {
            var cell = Get($"panel/Grade{grade}");
            if (!cell.ActiveSelf)
                continue;

            Get($"spine{grade}").SetActive(true);
            SoundManager.instance.PlaySound("se_boss_reward");
            yield return Wait.Seconds(StampBeat);

            ShowCheck(cell, isNew: true);
            var stamp = cell.Get("clear/done2");
            stamp.SetActive(true);
            stamp.SetScale(2);
            ScaleTween.Begin(stamp, StampSeconds, Vector3.One).Ease = Ease.Out;
            yield return Wait.Seconds(StampBeat);
        }
    }
}
