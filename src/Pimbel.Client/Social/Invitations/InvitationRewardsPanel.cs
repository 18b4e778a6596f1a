/*
 * Turns a list of invitation steps and the player's invite count into a row of coloured bars, goal
 * marks and reward cells. Init must run first: it builds the cells on its first call, gathers the
 * bars, marks and texts, and keeps the steps. UpdateInvitationStatus then takes the count from the
 * player's data, passes it through Measure and CurrentStep, and lays out the track and its cells
 * from the results. Cells, bars, marks and texts share one index, the step's.
 */
namespace Pimbel;

/// <summary>
/// The track of rewards for friends invited: a bar that fills with the count, a goal mark and text for each step, and above
/// the bar a cell for each step's reward. The last step is the bar's full length.
/// </summary>
public sealed class InvitationRewardsPanel : Component
{
    private const int ArrowStep = 19;

    public int rewardCountMax = 3;
    public int maxProgressBarWidth = 476;
    public float startGoalPosX = 5;
    public float endGoalPosX = 485;
    public List<string> progressSpriteMap = ["invite_gaugebar_yellow", "invite_gaugebar_green", "invite_gaugebar_blue", "invite_gaugebar_pink"];

    private ItemInvitationReward[]? items;
    private InviteReward[]? rewards;
    private Sprite? progressBg;
    private Sprite? progressArrow;
    private Sprite[] progressBars = [];
    private Sprite[] progressGoals = [];
    private Label[] progressGoalText = [];
    private Label? progressCurrentLabel;
    private Label? progressTotalLabel;

    public IReadOnlyList<ItemInvitationReward> Cells => items ?? [];

    public IReadOnlyList<Sprite> Bars => progressBars;

    public Sprite? Arrow => progressArrow;

    /// <summary>The bar's fraction of its full length at each goal, and where the count stands.</summary>
    public static (float[] Goals, float Fill) Measure(IReadOnlyList<int> goals, int count)
    {
        // Goals must hold at least one entry, with the largest last, since that one is the
        // divisor. With goals 3, 5, 10 and a count of 4 the fractions are 0.3, 0.5 and 1 and the
        // fill is 0.4; a count past 10 is capped at 1.
        var total = goals[^1];
        return ([.. goals.Select(goal => (float)goal / total)], total <= 0 ? 1 : Math.Min(1, (float)count / total));
    }

    /// <summary>The step to reach next, or -1 when all are reached.</summary>
    public static int CurrentStep(IReadOnlyList<int> goals, int count)
    {
        for (var i = 0; i < goals.Count; i++)
        {
            // Goals must ascend. With 3, 5, 10 and a count of 4, step 0 fails as 4 is not below 3,
            // and step 1 matches; a count equal to a goal moves on to the next step.
            if (count < goals[i] && (i == 0 || count >= goals[i - 1]))
                return i;
        }

        return -1;
    }

    public void Init(List<InviteReward> steps)
    {
        rewardCountMax = steps.Count;
        // The cells are built once, because InitItems renames the template that it looks up; the
        // bars are gathered anew at each call.
        if (items is null)
            InitItems();
        InitProgress();
        rewards = [.. steps];
    }

    public void SetDisable()
    {
        if (items is null || rewardCountMax < 1)
            return;

        for (var i = 0; i < items.Length && i < rewardCountMax; i++)
        {
            items[i].Object.SetActive(false);
            Object.Find($"Progress/Bar/{i}")?.SetActive(false);
            Object.Find($"Progress/Goal/{i}")?.SetActive(false);
        }
    }

    public void UpdateInvitationStatus(bool activeReward)
    {
        if (rewards is not { Length: > 0 } steps || items is null)
            return;

        var count = PimbelUtils.User?.inviteCount ?? 0;
        int[] goals = [.. steps.Select(step => step.inviteCount)];
        var (fractions, fill) = Measure(goals, count);
        var current = CurrentStep(goals, count);
        for (var i = 0; i < steps.Length; i++)
        {
            var bar = progressBars[i];
            bar.SetActive(fill > 0);
            // A bar stops at its own goal. For goals 3, 5, 10, a count of 5 and a full width of
            // 476, bar 0 is 142 wide and bars 1 and 2 are both 238, the last one covered by the
            // bar above it.
            bar.Width = MathF.Floor(Math.Min(fill, fractions[i]) * maxProgressBarWidth);

            var x = startGoalPosX + fractions[i] * (endGoalPosX - startGoalPosX);
            var goal = progressGoals[i];
            // The last goal is the bar's end, so it gets no mark, though its text is still placed.
            goal.SetActive(i < steps.Length - 1);
            goal.Object.LocalPosition = goal.Object.LocalPosition with { X = x };
            goal.SpriteName = count < goals[i] ? "invite_gaugebar_line" : "invite_gauge_line";
            progressGoalText[i].Object.LocalPosition = progressGoalText[i].Object.LocalPosition with { X = x };
            progressGoalText[i].Text = Localization.Format("Text.SarvoFrinds.Invitaions", goals[i]);

            // Must come before UpdateRewardInfo, which reads the done state set here when it picks
            // between a character and its substitute goods.
            items[i].SetInvitationComplete(count >= goals[i]);
            items[i].UpdateRewardInfo(steps[i], i == current);
            items[i].Object.SetActive(activeReward);
        }

        var width = MathF.Floor(fill * maxProgressBarWidth);
        progressArrow?.SetActive(count > 0);
        // Rounded down to a whole multiple of ArrowStep: a width of 238 becomes 238 - 10 = 228.
        progressArrow?.Width = width - width % ArrowStep;
        progressCurrentLabel?.Text = $"{Math.Min(count, goals[^1])}";
        progressTotalLabel?.Text = string.Format("/{0}", goals[^1]);
    }

    /// <summary>
    /// Brings back the cells that UpdateInvitationStatus(false) or SetDisable has hidden, leaving
    /// their contents as they were.
    /// </summary>
    public void ShowReward()
    {
        if (items is null || rewards is null)
            return;

        for (var i = 0; i < items.Length && i < rewards.Length; i++)
            items[i].Object.SetActive(true);
    }

    private void InitItems()
    {
        var first = Object.Get("Buttons/Info");
        var cells = new List<ItemInvitationReward> { first.EnsureComponent<ItemInvitationReward>() };
        for (var j = 1; j < rewardCountMax; j++)
            cells.Add(first.Clone(first.Parent).EnsureComponent<ItemInvitationReward>());
        for (var j = 0; j < cells.Count; j++)
        {
            cells[j].Object.Name = $"Info{j + 1}";
            cells[j].Init();
        }

        items = [.. cells];
        Object.Get("Buttons").GetComponent<Grid>().Reposition();
    }

    private void InitProgress()
    {
        progressBg = Object.Find<Sprite>("Progress/Bar");
        progressArrow = Object.Find<Sprite>("Progress/Arrow");
        progressCurrentLabel = Object.Find<Label>("Progress/Label/Current");
        progressTotalLabel = Object.Find<Label>("Progress/Label/Total");
        var progress = Object.Get("Progress");
        progressBars = Copies<Sprite>(progress.Get("Bar/0"), belowEach: true);
        progressGoals = Copies<Sprite>(progress.Get("Goal/0"), belowEach: true);
        progressGoalText = Copies<Label>(progress.Get("GoalText/0"), belowEach: false);
        for (var i = 0; i < progressBars.Length; i++)
            progressBars[i].SpriteName = progressSpriteMap[i % progressSpriteMap.Count];
    }

    // Later bars lie under earlier ones, so that each shows from the goal before it to its own.
    private T[] Copies<T>(SceneObject first, bool belowEach) where T : Widget
    {
        var parent = first.Parent!;
        var list = new List<T> { first.GetComponent<T>() };
        for (var i = 1; i < rewardCountMax; i++)
        {
            // A child that already bears this number is reused, so a second Init adds no
            // duplicates.
            var copy = parent.Find($"{i}") ?? first.Clone(parent);
            copy.Name = $"{i}";
            (copy.LocalPosition, copy.LocalScale) = (first.LocalPosition, first.LocalScale);
            var widget = copy.GetComponent<T>();
            if (belowEach)
                widget.Depth = list[^1].Depth - 1;
            list.Add(widget);
        }

        // The list starts with the template, so Take is what makes the result empty when there are
        // no steps.
        return [.. list.Take(rewardCountMax)];
    }
}
