/*
 * Lists the star steps of a world's Mopple-ball reward and sizes the window to their number.
 * Initialize takes the world and closes the window if it has no steps; otherwise UpdateUI numbers
 * the steps, fills one row for each and calls FitToSteps. The rows are found once in GetRefObject,
 * which must run first.
 */
namespace Pimbel;

/// <summary>The steps of a quest world's Mopple-ball reward, with the one that the stars reached lit. Parameter: the world.</summary>
public sealed class QuestWorldMoppleBallRewardInfoLayer : WindowBase
{
    private const int Shells = 3;

    // The frame fits the steps, so that a world of two leaves no empty band above the note.
    private const float RowStep = 160;
    private const float HeightForAll = 820;
    private const float TotalBelowTop = 120;
    private const float FirstRowBelowTop = 250;
    private const float NoteAboveBottom = 110;

    private QuestWorld? questWorldData;
    private Label clearStarCountLabel = null!;
    private readonly List<ShellInfoObject> shellInfoObjects = [];

    public override bool Closeable => true;

    public IReadOnlyList<ShellInfoObject> ShellInfos => shellInfoObjects;

    public override void GetRefObject()
    {
        clearStarCountLabel = Get<Label>("Total/ClearStarCountLabel");
        // The rows are kept when the references are fetched again; adding them twice would give
        // each row a duplicate.
        if (shellInfoObjects.Count > 0)
            return;

        for (var i = 1; i <= Shells; i++)
            shellInfoObjects.Add(Get($"MoppleShellInfo0{i}").EnsureComponent<ShellInfoObject>());
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        // Without a world in the parameters, the one from an earlier opening is kept.
        if (GetParameter<QuestWorld>(0, param) is { } world)
            questWorldData = world;
        // UpdateUI relies on this check, as it reads the world and its steps without testing for
        // null.
        if (questWorldData?.rewardMoppleBalls is null)
        {
            CloseSelf();
            return;
        }

        UpdateUI();
    }

    public void UpdateUI()
    {
        var total = questWorldData!.totalStar;
        // Normalise changes the world's own steps and must come before Holds, which needs the end
        // it writes into each step.
        var steps = QuestWorldMoppleBalls.Normalise(questWorldData.rewardMoppleBalls!);
        clearStarCountLabel.Text = $"{total}";
        foreach (var (i, shell) in shellInfoObjects.Index())
        {
            shell.Object.SetActive(i < steps.Count);
            // With steps from 0, 20 and 35 stars, a total of 27 lights the second: 27 is at least
            // 20 and under 35.
            if (i < steps.Count)
                shell.UpdateInfo(QuestWorldMoppleBalls.Holds(steps[i], total, isLast: i == steps.Count - 1), steps[i]);
        }

        // An empty list still gets a frame one row high, and more than three steps get no more
        // than the full height.
        FitToSteps(Math.Clamp(steps.Count, 1, Shells));
    }

    private void FitToSteps(int count)
    {
        // For two steps the height is 820 - 160 = 660 and the top 330, so the total sits at 210,
        // the rows at 80 and -80, and the note at -220.
        var height = HeightForAll - (RowStep * (Shells - count));
        var top = height / 2;
        ReseatFrame(height, 0);
        Get("Total").LocalY = top - TotalBelowTop;
        foreach (var (i, shell) in shellInfoObjects.Index())
            shell.Object.LocalY = top - FirstRowBelowTop - (RowStep * i);
        Get("Note").LocalY = NoteAboveBottom - top;
    }

    public override void CloseByButton() => CloseSelf();

    /// <summary>One step: its shell lit or dimmed, the stars it needs and what it holds.</summary>
    public sealed class ShellInfoObject : Component
    {
        private SceneObject? activeObject;
        private SceneObject? deactiveObject;
        private Label? starCountLabel;
        private Label? descLabel;
        private bool initialized;

        /// <summary>
        /// False until InitializeObject has found the lit background.
        /// </summary>
        public bool IsActive => activeObject?.ActiveSelf == true;

        public void InitializeObject()
        {
            if (initialized)
                return;

            initialized = true;
            activeObject = Find("ActiveBgSprite");
            deactiveObject = Find("DeactiveBgSprite");
            starCountLabel = Find<Label>("Stars/StarCountLabel");
            descLabel = Find<Label>("DescLabel");
        }

        public void UpdateInfo(bool active, QuestWorldMoppleBallReward rewardInfo)
        {
            InitializeObject();
            activeObject?.SetActive(active);
            deactiveObject?.SetActive(!active);
            starCountLabel?.Text = PimbelUtils.CountText(rewardInfo.requireStarAmount);
            descLabel?.Text = rewardInfo.desc ?? "";
        }
    }
}
