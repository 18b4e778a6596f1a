namespace Pimbel;

/// <summary>The steps of a quest world's Mopple-ball reward, with the one that the stars reached lit. Parameter: the world.</summary>
public sealed class QuestWorldMoppleBallRewardInfoLayer : WindowBase
{
    private const int Shells = 3;

    private QuestWorld? questWorldData;
    private Label clearStarCountLabel = null!;
    private readonly List<ShellInfoObject> shellInfoObjects = [];

    public override bool Closeable => true;

    public IReadOnlyList<ShellInfoObject> ShellInfos => shellInfoObjects;

    public override void GetRefObject()
    {
        clearStarCountLabel = Get<Label>("Total/ClearStarCountLabel");
        if (shellInfoObjects.Count > 0)
            return;

        for (var i = 1; i <= Shells; i++)
            shellInfoObjects.Add(Get($"MoppleShellInfo0{i}").EnsureComponent<ShellInfoObject>());
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
        if (GetParameter<QuestWorld>(0, param) is { } world)
            questWorldData = world;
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
        var steps = QuestWorldMoppleBalls.Normalise(questWorldData.rewardMoppleBalls!);
        clearStarCountLabel.Text = $"{total}";
        foreach (var (i, shell) in shellInfoObjects.Index())
        {
            shell.Object.SetActive(i < steps.Count);
            if (i < steps.Count)
                shell.UpdateInfo(QuestWorldMoppleBalls.Holds(steps[i], total, isLast: i == steps.Count - 1), steps[i]);
        }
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
