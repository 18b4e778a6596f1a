using Pimbel.Model;
using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>
/// The five-step special missions: the steps' flags with their rewards, the current step's missions, the prize at the top and the
/// time the event still runs. Its list request hands the stage's four records to the server.
/// </summary>
public sealed class SpecialMissionLayer : WindowBase
{
    public const int StepCount = 5;
    private const float FadeSeconds = 0.2f;

    // The paper is as long as its missions, and the window ends a margin below the paper or the all-done card.
    private const float PaperTop = 260;
    private const float PaperHead = 92;
    private const float MissionPitch = 96;
    private const float PaperFoot = 36;
    private const float CardBottom = -460;
    private const float FrameMargin = 48;

    // How far the window's parts stand from their places in the template, so that the fitted frame sits in the screen's centre.
    private float shift;

    private SpecialMissionEvent? specialMissionEvent;
    private UserSpecialMission? userSpecialMissionInfo;
    private readonly List<SpecialMissionStageFlag> flags = [];
    private Mopple? moppleObject;
    private Sprite? gradeSprite;
    private bool rowsPutAway;
    private SpecialMissionRequestRewardResult? pendingReward;

    // From the claim's tap until the next step's rows are in: the request, the rows put away and the reward windows.
    private TouchHold? claiming;

    public UserSpecialMission? Progress => userSpecialMissionInfo;

    public IReadOnlyList<SpecialMissionStageFlag> Flags => flags;

    public IReadOnlyList<SpecialMissionItem> Rows => Find("not_completed/missions/grid")?.FindAllInChildren<SpecialMissionItem>(includeInactive: false) ?? [];

    public string CounterText => Find<Label>("not_completed/paper/counter")?.Text ?? "";

    public override bool Closeable => !HoldsTouch;

    /// <summary>A flag's state: done (−2) before the step, the count of reached missions on it, future (−1) after it.</summary>
    public static int CodeOf(int flagStep, int step, IEnumerable<SpecialMission> missions) =>
        flagStep < step ? -2 : flagStep > step ? -1 : missions.Count(m => m.specialMissionStatus is SpecialMissionStatus.ACHIEVED or SpecialMissionStatus.CONFIRMED);

    /// <summary>Fills each mission's progress and state from the lists sent beside them, as far as they reach.</summary>
    public static void Apply(UserSpecialMission? info)
    {
        if (info?.specialMissionList is not { } missions)
            return;

        for (int i = 0; i < missions.Count; i++)
        {
            if (info.achieveValueList is { } values && i < values.Count)
                missions[i].completedValue = values[i];

            if (info.achieveStatusList is { } statuses && i < statuses.Count)
                missions[i].specialMissionStatus = statuses[i];
        }
    }

    public override void GetRefObject()
    {
        base.GetRefObject();
        gradeSprite = Find<Sprite>("title/top/GradeSprite");
    }

    public override void Initialize(object?[]? param)
    {
        // The template has no panel at its root; one is given, so that the screen waits clear for its reply and its fill.
        Object.EnsureComponent<Panel>();
        base.Initialize(param);
        Find("completed")?.SetActive(false);
        Find("not_completed")?.SetActive(false);
        CallServerAPI();
    }

    public override void CloseByButton() => Close();

    public void Close()
    {
        if (Closeable)
            CloseSelf();
    }

    /// <summary>
    /// Claims the step's reward: the rows are put away while the reward windows play, and come back with the next step once both
    /// are done. A reply without the progress cannot be shown, and a refused claim leaves nothing to show either: the screen closes.
    /// </summary>
    public void OnClickRequestReward()
    {
        if (HoldsTouch)
            return;

        claiming = HoldTouch("the step's reward being claimed");
        (userSpecialMissionInfo, rowsPutAway) = (null, false);
        Send(MissionsRequests.SpecialMissionRequestReward<SpecialMissionRequestRewardResult>(), result =>
        {
            if (result.userSpecialMissionInfo == null)
            {
                CloseSelf();
                return;
            }

            pendingReward = result;
            RequestRewardCompleted(result);
        }, _ => CloseSelf());
        StartRoutine(PutRowsAway());
    }

    private void CallServerAPI()
    {
        var records = PendingProgress.All;
        Ask(MissionsRequests.SpecialMissions<SpecialMissionsResult>(records.ToTable()), result =>
        {
            specialMissionEvent = result.specialMissionEvent;
            Apply(result.userSpecialMissionInfo);
            userSpecialMissionInfo = result.userSpecialMissionInfo;
            records.Delete();

            // The reply comes in the frame that also built the screen; the screen fills itself in the next.
            FillInSteps(Fill);
        }, isEmpty: result => result.specialMissionEvent == null || result.userSpecialMissionInfo == null);
    }

    private void Fill()
    {
        ResetNewIcon();
        CreateStageFlags();
        CreateLastReward();
        CreateMissionItems();
        StartRoutine(cEventTimer());
        ShowStep();
        Show(() => AlphaTween.Begin(Object, FadeSeconds, 1), withAnimation: false);
        CallLater(PlayScrollSound, 0.1f);
        if (userSpecialMissionInfo!.step > StepCount)
            SoundManager.instance.PlaySound("special_mission_stamp");

        CallLater(() => SoundManager.instance.PlaySound("special_mission_missiongroup"), 0.3f);
    }

    private void PlayScrollSound() => SoundManager.instance.PlaySound("special_mission_scroll");

    private void ShowStep()
    {
        int step = userSpecialMissionInfo!.step;
        Get<Label>("not_completed/paper/counter").Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture, Localization.Get("Text.SpecialMission.Counter"), Math.Min(step - 1, StepCount), StepCount);
        Find("completed")?.SetActive(step > StepCount);
        Find("title/top/completed")?.SetActive(step > StepCount);
        Find("not_completed")?.SetActive(step < StepCount + 1);
        FitFrame(step > StepCount ? CardBottom : Get("not_completed").LocalY - shift + PaperTop - Get<Sprite>("not_completed/paper/p").Size.Y);
    }

    private void FitPaper(int missions)
    {
        var paper = Get<Sprite>("not_completed/paper/p");
        float height = PaperHead + (Math.Max(1, missions) * MissionPitch) + PaperFoot;
        paper.Size = paper.Size with { Y = height };
        paper.Object.LocalY = PaperTop - (height / 2);
    }

    /// <summary>Ends the frame a margin below <paramref name="contentBottom"/> (in the template's places), and moves the window's parts,
    /// all but the shade, so that the frame stands in the centre.</summary>
    private void FitFrame(float contentBottom)
    {
        var frame = Get<Sprite>("Bg");
        float top = frame.Object.LocalY - shift + (frame.Size.Y / 2);
        float bottom = contentBottom - FrameMargin;
        frame.Size = frame.Size with { Y = top - bottom };
        frame.Object.LocalY = ((top + bottom) / 2) + shift;

        float delta = -((top + bottom) / 2) - shift;
        shift += delta;
        foreach (var part in frame.Object.Parent!.Children)
        {
            if (part.FindComponent<Cover>() is null)
                part.LocalY += delta;
        }
    }

    private IEnumerator PutRowsAway()
    {
        if (Find("not_completed") is { ActiveSelf: true })
        {
            foreach (var row in Rows)
                row.Hide();

            yield return Wait.Seconds(0.3f);
            Find<ScaleTween>("not_completed/paper/p")?.PlayReverse();
            SoundManager.instance.PlaySound("special_mission_scroll");
        }

        rowsPutAway = true;
        Refresh();
    }

    /// <summary>The next step's rows, once the old ones are away and the reward windows have played.</summary>
    private void Refresh()
    {
        if (!rowsPutAway || specialMissionEvent == null || userSpecialMissionInfo == null || IsClosed)
            return;

        rowsPutAway = false;
        ResetNewIcon();
        CreateStageFlags();
        CreateMissionItems();
        StopRoutine(nameof(cEventTimer));
        StartRoutine(cEventTimer());
        ShowStep();
        if (userSpecialMissionInfo.step <= StepCount)
        {
            Find<ScaleTween>("not_completed/paper/p")?.PlayForward();
            SoundManager.instance.PlaySound("special_mission_scroll");
        }

        claiming?.End();
    }

    private void ResetNewIcon()
    {
        if (userSpecialMissionInfo?.specialMissionList?.Any(m => m.specialMissionStatus is SpecialMissionStatus.ACHIEVED or SpecialMissionStatus.CONFIRMED) == true
            && SceneManager.instance.FindSceneObject("Menu") is { } menu)
            menu.FindInChildren<WorldIcon>()?.New(false);
    }

    private void CreateStageFlags()
    {
        if (specialMissionEvent?.specialMissionRewards?.goodsList is not { } rewards || userSpecialMissionInfo?.specialMissionList is not { } missions)
            return;

        if (flags.Count != rewards.Count)
        {
            flags.Clear();
            for (int i = 0; i < rewards.Count && Find($"stages/{i + 1}") is { } stage; i++)
            {
                stage.SetActive(true);
                var flag = stage.EnsureComponent<SpecialMissionStageFlag>();
                flag.OnClickRequestReward = OnClickRequestReward;
                flags.Add(flag);
            }

            Find<Grid>("stages")?.Reposition();
        }

        for (int i = 0; i < flags.Count; i++)
            flags[i].Initialize(i, rewards[i], CodeOf(i + 1, userSpecialMissionInfo.step, missions), missions.Count);
    }

    private void CreateLastReward()
    {
        var prize = specialMissionEvent?.specialMissionRewards;
        if (moppleObject != null || prize == null || (string.IsNullOrEmpty(prize.moppleId) && string.IsNullOrEmpty(prize.petId)))
        {
            gradeSprite?.Object.SetActive(moppleObject != null);
            return;
        }

        var mount = Get("title/top/p");
        var code = string.IsNullOrEmpty(prize.moppleId) ? prize.petId : prize.moppleId;
        mount.LocalScale = new Vector3(0, 0, 1);
        AfterFirstSight(() => MakePrize(code, mount));

        if (gradeSprite != null)
        {
            var stars = PrizeStars(prize);
            gradeSprite.Object.SetActive(!string.IsNullOrEmpty(stars));
            if (!string.IsNullOrEmpty(stars))
            {
                gradeSprite.SpriteName = stars;
                gradeSprite.UseNaturalSize();
            }

            gradeSprite.Object.LocalScale = Vector3.Zero;
            if (gradeSprite.Object.FindComponent<ScaleTween>() is { } pop)
            {
                pop.Delay = 0.5f;
                pop.PlayForward();
            }
        }
    }

    /// <summary>
    /// The prize's figure, which costs more to make than the rest of the screen, is made in the frame after the screen's first in sight;
    /// it grows from nothing half a second later, so it cannot be seen before.
    /// </summary>
    private void MakePrize(string? code, SceneObject mount)
    {
        moppleObject = Mopple.Create(code, mount);
        if (mount.FindComponent<ScaleTween>() is { } grow)
        {
            grow.Delay = 0.5f;
            grow.PlayForward();
        }
    }

    /// <summary>The prize's grade stars: a Mopple's, or a Tolmo's when the prize is a companion; none without either.</summary>
    public static string? PrizeStars(EventReward prize) =>
        !string.IsNullOrEmpty(prize.moppleId) ? PetInspector.instance.GetGradeSpriteName(prize.moppleId, false, true)
        : !string.IsNullOrEmpty(prize.petId) ? TolmoInspector.instance.GetGradeTolmoSpriteName(prize.petId, false, true)
        : null;

    private void CreateMissionItems()
    {
        var grid = Get("not_completed/missions/grid");
        var template = Get("not_completed/missions/grid/1");
        template.SetActive(false);
        if (specialMissionEvent?.specialMissionRewards?.goodsList is not { } rewards || userSpecialMissionInfo is not { } info || rewards.Count < info.step)
            return;

        var missions = info.specialMissionList ?? [];
        for (int i = 0; i < missions.Count; i++)
        {
            var row = template.Clone(grid);
            row.Name = $"m{i + 1}";
            row.EnsureComponent<SpecialMissionItem>().Initialize(i, missions[i]);
        }

        grid.FindComponent<Grid>()?.Reposition();
        FitPaper(missions.Count);
    }

    private void RequestRewardCompleted(SpecialMissionRequestRewardResult result)
    {
        var reward = result.rewardResult;
        var window = reward is null ? null : (reward.goodsList is { Count: > 0 } || reward.moppleList is [{ moppleId.Length: > 0 }, ..] || reward.petList is [{ petId.Length: > 0 }, ..]) ? RewardWindow.Open(() => RequestRewardCompleted(result)) : null;
        void Queue(object shown)
        {
            window!.InitializeWindow(RewardFrom.None, null, shown, TitleRibbonType.PURPLE, Localization.Get("Text.SpecialMission.RewardTitle"));
            window.SetPostDesc(false);
            window.Present();
        }

        if (window != null && reward!.goodsList is { Count: > 0 } goods)
        {
            Queue(goods.ToArray());
            reward.goodsList = null;
        }
        else if (window != null && reward!.moppleList is [{ moppleId.Length: > 0 } mopple, ..])
        {
            Queue(mopple.moppleId!);
            reward.moppleList.RemoveAt(0);
        }
        else if (window != null && reward!.petList is [{ petId.Length: > 0 } pet, ..])
        {
            var owned = TolmoInspector.instance.GetUserTolmo(pet.petId);
            if (owned != null)
                owned.level++;

            Queue(owned ?? new UserTolmo { petId = pet.petId });
            reward.petList.RemoveAt(0);
        }
        else
        {
            Apply(result.userSpecialMissionInfo);
            userSpecialMissionInfo = result.userSpecialMissionInfo;
            pendingReward = null;
            Refresh();
        }
    }

    private IEnumerator cEventTimer()
    {
        var label = Find<Label>("title/remain");
        float countdown = 4;
        while (true)
        {
            yield return Wait.Seconds(1);
            countdown -= 1;
            double t = specialMissionEvent?.RealtimeRemainSeconds ?? 0;
            if (t <= 0)
            {
                label?.Text = "The End";
                moppleObject?.DoAction();
                yield break;
            }

            var left = PimbelUtils.TimeSpanToString2(TimeSpan.FromSeconds(t), "[FFE400FF]", true).Replace(" ", "", StringComparison.Ordinal);
            label?.Text = Localization.Format("Text.SpecialMission.Remain", left);
            if (countdown <= 0 && moppleObject != null)
            {
                moppleObject.DoAction();
                countdown = 4 + (3 * (float)Rng.Cosmetic.NextDouble());
            }
        }
    }
}
