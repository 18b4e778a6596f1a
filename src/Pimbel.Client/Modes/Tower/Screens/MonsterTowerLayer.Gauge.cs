/*
 * Replays the tower home's level gauge from the level and experience last stored in Prefs up to
 * those of the latest record. PrepareGauge comes first, while the screen is still hidden: it reads
 * the stored values, overwrites them, and leaves the fills, the level list and the top level in
 * fields. ExpAnimation then takes those fields and plays one fill after another, a step a frame.
 * Both need apiResult to hold a record.
 */
namespace Pimbel;

// The level gauge: it replays the progress made since the player last looked, level by level, with a flash at each level-up.
public sealed partial class MonsterTowerLayer
{
    private const float GaugeSmoothSeconds = 0.3f;
    private const float GaugeSpeedFactor = 4;
    /// <summary>
    /// Damping only creeps towards its target, so a fill counts as done at 99% of it and is then
    /// set to its exact end.
    /// </summary>
    private const float GaugeNearlyFull = 0.99f;
    private const float LevelUpPause = 0.3f;

    private ProgressBar Bar => Get<ProgressBar>("_t/levelGauge/g");

    /// <summary>The replay's fills, from where the player last looked.</summary>
    private List<TowerGauge.Fill> gaugeFills = [];

    private List<TowerLevelRewardInfo> gaugeLevels = [];

    private int gaugeMaxLevel;

    /// <summary>
    /// Sets the gauge where its replay begins, with its level and what comes next, while the window is still unseen: its first frame in
    /// sight shows the gauge as the replay starts it.
    /// </summary>
    private void PrepareGauge()
    {
        var record = apiResult!.userTowerRecordInfo!;
        // The session's list wins over the reply's own; with neither, the list is empty and the
        // top level is 0.
        gaugeLevels = TowerState.Session.towerMain?.towerLevelRewardInfos ?? apiResult.towerLevelRewardInfos ?? [];
        gaugeMaxLevel = gaugeLevels.Count == 0 ? 0 : gaugeLevels.Max(info => info.seq);
        var (shownLevel, shownExp) = (0, 0f);
        // Stored progress counts only within its own season; in another one the replay starts from
        // level 0 with no experience.
        if (Prefs.GetInt(prevSeasonIdKey) == record.seasonNum)
            (shownLevel, shownExp) = (Prefs.GetInt(prevLevelKey), Prefs.GetInt(prevExpKey));

        // Stored before the replay, so a screen closed meanwhile does not replay it again.
        Prefs.SetInt(prevSeasonIdKey, record.seasonNum);
        Prefs.SetInt(prevLevelKey, record.level);
        Prefs.SetInt(prevExpKey, record.exp);

        gaugeFills = TowerGauge.Fills(shownLevel, shownExp, record.level, record.exp, record.nextExp, seq => Entry(seq)?.exp);
        (shownLevel, _) = TowerGauge.Start(shownLevel, shownExp, record.level, record.exp, record.nextExp);
        // The lowest listed level above the one shown; when none is left this is null, which
        // clears the rewards.
        SetNextLevelRewards(gaugeLevels.Where(info => info.seq > shownLevel).MinBy(info => info.seq));
        ShowNextLevel(record.level < gaugeMaxLevel);
        if (gaugeFills is [var first, ..])
        {
            SetLevelLabels(first.Level, Math.Min(first.Level + 1, gaugeMaxLevel));
            // Overrides the choice made above from the record, as the replay may start lower:
            // going from 9 to 10 of 10, the next level shows first and the max mark only at the
            // level-up.
            ShowNextLevel(first.Level < gaugeMaxLevel);
            Bar.Value = first.Full <= 0 ? 0 : first.From / first.Full;
        }
        else
        {
            SetLevelLabels(record.level, Math.Min(record.level + 1, gaugeMaxLevel));
        }
    }

    private TowerLevelRewardInfo? Entry(int seq) => gaugeLevels.Find(info => info.seq == seq);

    /// <summary>Replays the gauge from where <see cref="PrepareGauge"/> set it.</summary>
    public IEnumerator ExpAnimation()
    {
        var record = apiResult!.userTowerRecordInfo!;
        // Kept in locals, so a running replay holds on to its own fills if PrepareGauge sets the
        // fields again.
        var (fills, maxLevel) = (gaugeFills, gaugeMaxLevel);
        foreach (var fill in fills)
        {
            SetLevelLabels(fill.Level, Math.Min(fill.Level + 1, maxLevel));
            ShowNextLevel(fill.Level < maxLevel);
            var (shown, velocity) = (fill.From, 0f);
            // Four times the distance, but at least 1 when passed on: a fill from 20 to 70 gives
            // 50 × 4 = 200.
            var speed = (fill.To - shown) * GaugeSpeedFactor;
            Bar.Value = fill.Full <= 0 ? 0 : shown / fill.Full;
            // A target of 0 skips the loop, which also avoids dividing by it; a target of 200
            // leaves the loop at about 198.
            while (fill.To > 0 && shown / fill.To < GaugeNearlyFull)
            {
                shown = Smoothing.Damp(shown, fill.To, ref velocity, GaugeSmoothSeconds, Math.Max(speed, 1), GameTime.Delta);
                Bar.Value = fill.Full <= 0 ? 0 : shown / fill.Full;
                yield return null;
            }

            Bar.Value = fill.Full <= 0 ? 0 : (float)fill.To / fill.Full;
            if (!fill.LevelsUp)
                break;

            var flash = Get("_t/levelGauge/g/1");
            flash.SetActive(true);
            yield return Wait.Seconds(LevelUpPause);
            // The bar empties for the next level, but stays full once the top level is reached.
            if (fill.Level + 1 < maxLevel)
                Bar.Value = 0;
            SetLevelLabels(Math.Min(fill.Level + 1, record.level), Math.Min(fill.Level + 2, maxLevel));
            // The level just reached is fill.Level + 1, so the rewards to show are those of the
            // one after: a fill of level 3 ends with labels 4 and 5 and the rewards of 5.
            SetNextLevelRewards(Entry(fill.Level + 2));
            ShowNextLevel(fill.Level + 1 < maxLevel);
            yield return Wait.Seconds(LevelUpPause);
            flash.SetActive(false);
            UpdateButtons();
        }

        Get<Label>("_t/levelGauge/lv").Text = $"Lv.{record.level}";
        UpdateButtons();
    }

    private void SetLevelLabels(int level, int next)
    {
        Get<Label>("_t/levelGauge/lv").Text = $"Lv.{level}";
        Get<Label>("_t/levelGauge/next/lv").Text = $"Lv.{next}";
    }

    private void ShowNextLevel(bool below)
    {
        Get("_t/levelGauge/next/lv").SetActive(below);
        Get("_t/levelGauge/next/products").SetActive(below);
        Get("_t/levelGauge/next/max").SetActive(!below);
    }

    /// <summary>The rewards of one level beside the gauge; null clears them.</summary>
    public void SetNextLevelRewards(TowerLevelRewardInfo? info)
    {
        var container = Get("_t/levelGauge/next/products");
        // The template lives in the same container and is spared by its name. The children are
        // copied to a list first, so that destroying them does not disturb the loop.
        foreach (var child in container.Children.Where(child => child.Name != "CommonRewardObject").ToList())
            child.Destroy();
        if (info?.rewardViews is not { Count: > 0 } views)
            return;

        var template = container.Get("CommonRewardObject");
        template.SetActive(false);
        foreach (var (index, view) in views.Index())
        {
            var cell = template.Clone(container);
            cell.SetActive(true);
            cell.LocalScale = template.LocalScale;
            cell.Name = $"{index + 1}";
            var reward = cell.GetComponent<CommonRewardObject>();
            reward.SetReward(view, RewardCellScale);
            reward.infoButtonObject?.SetActive(false);
        }

        container.FindComponent<ChildLayout>()?.Reposition();
    }
}
