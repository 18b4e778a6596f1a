/*
 * Runs the co-op screen from request to list. Initialize only asks the server; when a reply comes,
 * Fill reads the stored progress, draws the header, the panel and the rows, then shows the window
 * and starts the replay. The reply is kept in result and shared with the rows, so mood and heart
 * requests change it in place through TakeGroup and then redraw the rows with UpdateList. Failed
 * requests close the window, and some paths also take away the lobby's icon.
 */
namespace Pimbel;

/// <summary>
/// The co-op mission: the season's dates and least, the group's climb through its five steps, a rotating line of tips, and the
/// members, the player's own row pinned below. From here the player plays, takes the reward, picks a mood and sends hearts.
/// </summary>
public sealed partial class CoopMissionLayer : CoopWindow
{
    /// <summary>
    /// These three keys are written together by PlayAnimation and read together by
    /// ReadStoredProgress. Under a new name the progress that players have stored is no longer
    /// found.
    /// </summary>
    public const string prevMissionId = "CoopMissionPrevID";
    public const string prevStepKey = "CoopMissionPrevSteps";
    public const string prevStarsKey = "CoopMissionPrevStars";

    private const string HeaderLeast = "최소 {0}점을 수집해야 보상을 받을 수 있어요!";
    /// <summary>
    /// The slots are the month and day of the start, then the month, day, hour and minute of the
    /// end, and Readout.Period has to fill them in that order.
    /// </summary>
    private const string HeaderDates = "{0:D2}월 {1:D2}일 ~ {2:D2}월 {3:D2}일 {4:D2}:{5:D2} 까지";
    private const float DescSeconds = 3;
    private const float DescTravel = 600;
    private const float DescSpring = 4;
    private const float BalloonStart = 1;
    private const float BalloonEvery = 3;

    /// <summary>
    /// Null until the reply arrives. The rows hold this same object, so a change to its heart count
    /// reaches them without being passed on.
    /// </summary>
    public CooperationApiResult? result;
    /// <summary>
    /// The other members in the reply's order, then the player's own row last if there is one.
    /// Balloons counts on that order.
    /// </summary>
    public List<CoopMissionListItem> items = [];
    public IReadOnlyDictionary<int, string> boxSpriteName = CoopRules.boxSpriteName;
    public int prevStep = 1;
    public int prevStars;

    /// <summary>
    /// A field and not a local, so that a restarted AnimatedDesc can still send away the tip left
    /// by the run before it.
    /// </summary>
    private Label? descOnShow;

    private static Menu? LobbyMenu => WorldInitializer.instance?.menu;

    private CooperationMissionSeason? Season => result?.cooperationMissionSeason;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        CallServerApi();
    }

    public override void SetActiveStatus()
    {
        base.SetActiveStatus();
        // Each routine is stopped before it is started, and the repeating call cancelled before it
        // is set, so that a second activation does not leave two running. They are stopped by
        // method name, hence nameof.
        StopRoutine(nameof(cCheckScroll));
        StopRoutine(nameof(AnimatedDesc));
        StartRoutine(cCheckScroll());
        StartRoutine(AnimatedDesc());
        CancelCall(nameof(Balloons));
        CallRepeating(Balloons, BalloonStart, BalloonEvery);
    }

    public void CallServerApi()
    {
        var request = SideWorldsRequests.Cooperation<CooperationApiResult>().SetServerErrorCallback((_, _) =>
        {
            CoopMissionWorldIcon.PlaceOn(LobbyMenu, null);
            CloseSelf();
            return true;
        });

        // The reply is read in the frame that starts all that the window built, so the window fills itself in the frame after.
        Ask(request, reply =>
        {
            result = reply;
            // Fill and what it calls use Season without a null check, which is why a reply without
            // a season is declared empty below.
            FillInSteps(Fill);
        }, isEmpty: reply => reply.cooperationMissionSeason is null);
    }

    private void Fill()
    {
        SharedData.instance.LastWorldResult?.Modes().isCooperationMissionNew = false;
        CoopMissionWorldIcon.PlaceOn(LobbyMenu, Season);
        // Has to come before InitFrame, which draws the old progress first so that the replay has
        // somewhere to start.
        ReadStoredProgress();
        var changed = result!.cooperationMissionGroupStep != prevStep && result.cooperationMissionGroupCurrStarAmount != prevStars;
        var firstIsOk = !changed ? Season!.IsOK : true;
        DrawHeader();
        InitFrame(prevStep, prevStars, firstIsOk, fromAni: false);
        CreateList();

        // It fills itself while it is still clear, and letters its rows unseen; a first visit's help page comes after its first drawing.
        Show(() => StartRoutine(PlayAnimation()), withAnimation: false);
        if (PimbelUtils.CheckTutorial(TutorialType.COOP_MISSION))
        {
            // Marked before the help page opens, not when it closes, so leaving early does not
            // bring it up again.
            PimbelUtils.SetTutorialShown(TutorialType.COOP_MISSION);
            AfterFirstSight(OnClickHelp);
        }
    }

    private void ReadStoredProgress()
    {
        // A mark counts only for its own season. If season 7 was stored at step 3 with 40 stars,
        // season 7 resumes there, while season 8 starts from step 1 with none.
        if (Prefs.GetInt(prevMissionId) == Season!.seasonNum)
            (prevStep, prevStars) = (Prefs.GetInt(prevStepKey), Prefs.GetInt(prevStarsKey));
        else
            (prevStep, prevStars) = (1, 0);
    }

    private void DrawHeader()
    {
        var season = Season!;
        Get<Label>("frame/l3").Text = Localization.Format(HeaderLeast, season.rewardLimitStar);
        var begin = PimbelUtils.JavaTimeStampToDateTime(season.begin);
        var end = PimbelUtils.JavaTimeStampToDateTime(season.end);
        Get<Label>("frame/remain").Text = Readout.Period(HeaderDates, begin, end);
    }

    /// <summary>The localised tip of that number, or null past the last.</summary>
    public static string? GetDescriptionString(int index)
    {
        var key = string.Format("CoopMission.{0}", index);
        return Localization.Exists(key) ? Localization.Get(key) : null;
    }

    private IEnumerator AnimatedDesc()
    {
        var template = Get<Label>("_top2/animatedDesc");
        template.Object.SetActive(false);
        var index = 0;
        // Starting at zero brings the first tip on the first pass, without the three seconds of
        // waiting.
        var countdown = 0f;
        while (true)
        {
            countdown -= GameTime.Delta;
            if (countdown <= 0)
            {
                if (descOnShow != null)
                {
                    var leaving = descOnShow.Object;
                    // The old tip slides out to the left and is destroyed on arrival, while its
                    // successor comes in from the right.
                    SpringPosition.Begin(leaving, new Vector3(-DescTravel, leaving.LocalY, 0), DescSpring).Finished = () => leaving.Destroy();
                }

                var text = GetDescriptionString(index++);
                // Past the last tip the round starts again. With tips 0 to 2, index 3 finds
                // nothing, so tip 0 is shown and the index set to 1 for the next turn.
                if (string.IsNullOrEmpty(text))
                    (index, text) = (1, GetDescriptionString(0));

                var copy = template.Object.Clone(template.Object.Parent!);
                copy.SetActive(true);
                descOnShow = copy.GetComponent<Label>();
                descOnShow.Text = text ?? "";
                copy.LocalX = DescTravel;
                SpringPosition.Begin(copy, new Vector3(0, copy.LocalY, 0), DescSpring);
                countdown = DescSeconds;
            }

            yield return null;
        }
    }

    private IEnumerator cCheckScroll() => CoopScrollHints.Watch(this);

    private static string? OwnVelmarId => SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID);

    /// <summary>
    /// Meant to run once for a window, since it adds to items and the grid without clearing either.
    /// </summary>
    public void CreateList()
    {
        var template = Get("p/1");
        var grid = Get<Grid>("p/list/grid");
        template.SetActive(false);
        var mine = OwnVelmarId;
        // The player has a pinned row, so their entry is taken out of the shared list. A member
        // without a profile stays in it, but Initialize keeps that row hidden.
        result!.userCooperationMissionInfos?.RemoveAll(member => member.profile is { } profile && profile.velmarId == mine);
        foreach (var (index, member) in (result.userCooperationMissionInfos ?? []).Index())
        {
            var row = template.Clone(grid.Object).EnsureComponent<CoopMissionListItem>();
            row.Initialize(this, result, Season, member, index);
            items.Add(row);
        }

        // The template itself becomes the player's row. This must follow the cloning, or the
        // copies would start out with the player's row component and contents. Without own data
        // the template stays hidden.
        if (result.userCooperationMissionInfo is { } own)
        {
            var row = template.EnsureComponent<CoopMissionListItem>();
            row.Initialize(this, result, Season, own, 0);
            items.Add(row);
        }

        // The list opens at its head, the best of the group first.
        grid.Reposition();
        Get<ScrollView>("p/list").ResetPosition();
    }

    public void UpdateList()
    {
        foreach (var row in items)
        {
            // Matched by id because a new reply may order the members differently. Rows without a
            // match keep what they show, and no rows are added or moved. The player's row is
            // looked up in this list as well, so it is redrawn only when the reply lists the
            // player.
            var member = result?.userCooperationMissionInfos?.Find(info => info.profile?.velmarId == row.VELMAR_ID);
            if (member != null)
                row.UpdateData(result!, Season, member);
        }

        Get<Grid>("p/list/grid").Reposition();
    }

    private void Balloons()
    {
        // One balloon at a time. A balloon lasts about 2.4 seconds and the call comes every 3, but
        // a tap can open one in between.
        if (items.Count < 2 || items.Any(row => row.MoodBalloon))
            return;

        // With an exclusive upper bound, as in Random.Next, five rows give 0 to 3. That leaves out
        // the last, normally the player's own, whose balloon UpdateItem hides.
        items[Rng.Cosmetic.Next(0, items.Count - 1)].ShowMood();
    }

    public void OnClickStagePlay()
    {
        var user = SarvoGameManager.instance.user;
        // At the last stage of a world that is not the final one the next world has to be opened
        // first, so the lobby's popup takes over once this window has closed. Without a lobby the
        // tap does nothing.
        if (user is { lastStageInWorld: true } && user.activeWorld != SharedData.instance.lastWorldNo)
        {
            if (WorldInitializer.instance is not { } lobby)
                return;

            CloseSelf(lobby.ShowWorldOpenPopup);
            return;
        }

        // No reply, or a recommended number below 1, counts as no proposal. The player's active
        // stage is then used, or the stage already chosen if there is no user.
        if (result is not { cooperationMissionRecommendStageNum: >= 1 } proposed)
        {
            SharedData.instance.stage = user?.activeStage ?? SharedData.instance.stage;
            SceneManager.instance.ShowLayer(Constant.LayerName.STAGE_INFO_LAYER);
        }
        else
        {
            SceneManager.instance.ShowLayer("CoopMissionStageLayer", param: [proposed.cooperationMissionRecommendStageNum]);
        }
    }

    public void OnClickHelp() => SdkManager.instance.OpenWebViewForOptionKey(nameof(TutorialType.COOP_MISSION));

    public void OnClickSetup() => SceneManager.instance.ShowLayer("ShowProfileSettingLayer");

    public void OnClickShowReward() => SceneManager.instance.ShowLayer("CoopMissionRewardGuideLayer", param: [result]);

    public void OnClickReward()
    {
        Send(
            SideWorldsRequests.CooperationReward<CooperationRewardApiResult>().SetServerErrorCallback(FailAndClose),
            reply => SceneManager.instance.ShowLayer("CoopMissionRewardLayer", param: [result, reply, (Action)CloseWindowWithIcon]));
    }

    public void OnClickRewardFail() =>
        SceneManager.instance.ShowGeneralPopup(Localization.Get("CoopMission.Fail"), CloseWindowWithIcon);

    public void OnClickContributionReward()
    {
        if (result?.cooperationMissionContributionsRewards is { } bands)
            SceneManager.instance.ShowLayer("CoopMissionContributionRewardLayer", param: [bands]);
    }

    public void OnClickMood()
    {
        if (result?.userCooperationMissionInfo is { } own)
            SceneManager.instance.ShowLayer("CoopMissionEmoticonLayer", param: [own.emoticonType, (Action<EmoticonType>)OnSelectEmoticonType]);
    }

    public void OnSelectEmoticonType(EmoticonType type)
    {
        Send(SideWorldsRequests.CooperationSaveEmotion<CooperationSaveEmoticonApiResult>(type).SetServerErrorCallback(FailAndClose), TakeGroup);
    }

    public void OnConfirmSendHeart(CoopMissionListItem row, UserCooperationMissionInfo? member)
    {
        // A heart needs a member with a profile, and the player cannot send one to themselves.
        if (member?.profile is not { } profile || profile.velmarId == OwnVelmarId)
            return;

        Send(SideWorldsRequests.CooperationSendHeart<CooperationSaveEmoticonApiResult>(profile).SetServerErrorCallback(FailAndClose), reply =>
        {
            if (result != null)
                result.userCooperationMissionTodayHeartSendCount += 1;
            TakeGroup(reply);
        });
    }

    private void TakeGroup(CooperationSaveEmoticonApiResult? reply)
    {
        if (reply is null || result is null)
            return;

        // Replaced inside the shared result, so the object held by the rows stays the same. An
        // empty reply has already returned above and leaves the screen as it was.
        result.userCooperationMissionInfo = reply.userCooperationMissionInfo;
        result.userCooperationMissionInfos = reply.userCooperationMissionInfos;
        UpdateList();
    }

    private bool FailAndClose(ApiErrorType error, string message)
    {
        // Closes the window but leaves the lobby's icon, unlike CloseWindowWithIcon.
        CloseSelf();
        return true;
    }

    /// <summary>After the reward: the screen closes, and the lobby's icon goes with the season.</summary>
    public void CloseWindowWithIcon()
    {
        // While a request or an animation holds touch, neither the window nor the icon is removed.
        if (!Closeable)
            return;

        CoopMissionWorldIcon.PlaceOn(LobbyMenu, null);
        CloseSelf();
    }
}
