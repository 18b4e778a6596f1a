/*
 * Loads the race and plays the step from the earlier standings to the present ones. Initialize
 * asks for the race, and FillRace stores the reply, fills the rows, markers and cars in separate
 * steps and shows the screen, after which DriveOn moves to the current standings.
 * RefreshRacingDataApi, the rows' timer callback, goes through UpdateObject instead and lays out
 * the new standings directly. In both, a null prevRacingPlayers means there is nothing earlier to
 * start from. Closing tidies the session and places the lobby button again.
 */
using Pimbel.Model;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// The racing competition: fifteen stage markers along which four cars drive, the four rank rows, the start count-down of a first
/// visit and the notice at the end. Each load ranks the racers, keeps them on the device, and drives from where they were shown last.
/// </summary>
public sealed partial class RacingCompetitionLayer : WorldPopupLayer
{
    /// <summary>
    /// The number of marker objects looked up in the scene, and the size of the cars' table of
    /// directions.
    /// </summary>
    public const int StageCount = 15;
    private const int Racers = 4;
    private const string LoadFailed = "GetRacingCompetition Fail";

    private SceneObject titleAnimationObject = null!, endPopup = null!;
    private RacingCompetitionStartCounter startCounter = null!;
    private readonly List<RacingCompetitionStageObject> racingStageObjects = [];
    private readonly List<RacingCompetitionRankObject> racingRankObjects = [];
    private readonly List<RacingCompetitionBoardCarObject> boardCarObjects = [];

    /// <summary>
    /// The standings to start the drive from, or null when the current ones are to be laid out at
    /// once.
    /// </summary>
    public List<RacingPlayer>? prevRacingPlayers { get; private set; }

    public List<RacingPlayer>? currentRacingPlayers { get; private set; }

    public IReadOnlyList<RacingCompetitionStageObject> Stages => racingStageObjects;

    public IReadOnlyList<RacingCompetitionRankObject> Rows => racingRankObjects;

    public IReadOnlyList<RacingCompetitionBoardCarObject> Cars => boardCarObjects;

    public RacingCompetitionStartCounter StartCounter => startCounter;

    /// <summary>
    /// False from the start of a layout until DriveOn has lettered the rows.
    /// </summary>
    public bool IsShowingCurrent { get; private set; }

    public override bool Closeable => true;

    private static SharedData Shared => SharedData.instance;

    public override void GetRefObject()
    {
        titleAnimationObject = Get("TitleAnimation");
        titleAnimationObject.SetActive(false);
        startCounter = Get("StartCounter").EnsureComponent<RacingCompetitionStartCounter>();
        racingStageObjects.Clear();
        for (var i = 1; i <= StageCount; i++)
        {
            // The scene counts the markers from 1 and the list from 0, so Stage1 is index 0, the
            // index by which cars look up their facing.
            var marker = Get($"Stages/Stage{i}").EnsureComponent<RacingCompetitionStageObject>();
            marker.owner = this;
            racingStageObjects.Add(marker);
        }

        for (var i = 1; i <= Racers; i++)
        {
            racingRankObjects.Add(Get($"Ranking/Rank{i}").EnsureComponent<RacingCompetitionRankObject>());
            boardCarObjects.Add(Get($"BoardCars/BoardCar{i}").EnsureComponent<RacingCompetitionBoardCarObject>());
        }

        endPopup = Get("EndPopup");
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Opening the race uses up the skipped flag, so that it alone does not bring the screen up
        // again as a greeting.
        RaceState.Session.skippedWorldPopupRacingCompetition = false;
        racingRankObjects.ForEach(row => row.timerCallback = RefreshRacingDataApi);
        SoundManager.instance.PlayBGM("bgm_racing", saveHistory: true);
        Ask(MissionsRequests.GetRacingCompetition(), FillRace);
    }

    /// <summary>
    /// Lays the rows, the markers and the cars out as they stood last time, unseen: filling each of the three takes a good part of a
    /// frame the first time, so each has a frame of its own, and the screen shows in the frame after the last of them and drives on.
    /// </summary>
    private void FillRace(Result result)
    {
        UpdateRacingCompetitionData(result, updatePrevPlayer: true);
        StartRoutine(UpdateRacingCompetitionTimer());
        IsShowingCurrent = false;
        // Decided after the reply is stored, which sets prevRacingPlayers, and kept in a local so
        // that the steps in later frames and the drive follow the same choice.
        var updateCurrent = prevRacingPlayers == null;
        FillInSteps(
            () => UpdateRankingObject(updateCurrent),
            UpdateStages,
            () => UpdateBoardCars(updateCurrent),
            () => Show(() => AfterOpening(updateCurrent), withAnimation: false));
    }

    /// <summary>
    /// Runs once the screen is shown: the tutorial or the start count first, the title a moment
    /// later, and the drive alongside.
    /// </summary>
    private void AfterOpening(bool updateCurrent)
    {
        AfterShow();
        CallLater(DelayActiveTitleAnimation, 0.2f);
        StartRoutine(DriveOn(updateCurrent));
    }

    // The race's cleanup, as on the back key, whatever kept it from showing.
    protected override void CloseWithNothingToShow()
    {
        DebugLogger.LogError(LoadFailed);
        CloseByButton();
    }

    public override void CloseByButton()
    {
        if (instance.Menu is { } menu)
        {
            // A race whose time is up leaves the session here, before PlaceOn reads the event to
            // decide whether the button shows. Without a menu the session is left as it is.
            if (RaceState.Session is { racingCompetitionEvent: not null, racingCompetitionInfo: { remainSeconds: < 1 } })
                (RaceState.Session.racingCompetitionEvent, RaceState.Session.racingCompetitionInfo) = (null, null);
            (RaceState.Session.racingCompetitionFirstEntry, RaceState.Session.racingCompetitionRankChanged) = (false, false);
            RacingCompetitionButton.PlaceOn(menu);
        }

        SoundManager.instance.PlayBgmBefore();
        Close();
    }

    /// <summary>Takes a racing reply into the screen and the session, and keeps what it shows.</summary>
    public void UpdateRacingCompetitionData(Result result, bool updatePrevPlayer)
    {
        // A reply without a race clears the session's details and returns, and one without racers
        // stops a little later; the lists of racers then keep their earlier values.
        var race = result.Missions().userRacingCompetition;
        RaceState.Session.racingCompetitionInfo = race;
        if (race == null)
            return;

        race.finishRewards = result.Missions().racingCompetitionFinishRewards;
        if (race.npcRacers is not { } racers)
            return;

        // The user's progress comes on the race itself, so the user is added as one more racer.
        // This extends the race's own npcRacers list, which the session holds as well.
        racers.Add(new RacingPlayer { isUser = true, npcSlot = RacingPlayer.UserSlot, currStageNum = race.currStageNum, finished = race.finished });
        RefreshRank(racers);
        currentRacingPlayers = racers;
        // The order matters: the record takes the new racers, is then asked for the previous ones,
        // and saves last. Without updatePrevPlayer the previous list becomes null, which makes the
        // next layout skip the drive.
        RacingCompetitionRecord.Session.UpdateCurrentRacingPlayerData(race.id, racers);
        prevRacingPlayers = updatePrevPlayer ? RacingCompetitionRecord.Session.prevPlayers : null;
        RacingCompetitionRecord.Session.SaveLastLocationRecord();
    }

    public static void RefreshRank(List<RacingPlayer> players) => RacingRankRule.RefreshRank(players);

    /// <summary>
    /// Asks again while the screen is open. The new standings are laid out without a drive, as no
    /// previous list is kept; a failed request closes the screen.
    /// </summary>
    public void RefreshRacingDataApi() => Send(MissionsRequests.GetRacingCompetition(), result =>
    {
        UpdateRacingCompetitionData(result, updatePrevPlayer: false);
        StartRoutine(UpdateObject(0));
    }, _ =>
    {
        DebugLogger.LogError(LoadFailed);
        CloseByButton();
    });

    /// <summary>
    /// Starts the count on a first entry only, and clears the flag first so that a second call does
    /// nothing.
    /// </summary>
    public void ShowIntro()
    {
        if (!RaceState.Session.racingCompetitionFirstEntry)
            return;

        RaceState.Session.racingCompetitionFirstEntry = false;
        startCounter.StartCount(() => { });
    }

    public void DelayActiveTitleAnimation() => titleAnimationObject.SetActive(true);

    public void UpdateStages()
    {
        var race = RaceState.Session.racingCompetitionInfo;
        // The markers show a window of stages from startStageNum on. With a start of 16 and the
        // user on 18, the first two markers are CLEAR, the third is CURRENT and the rest DEFAULT.
        // Without a race they are numbered from 1, all DEFAULT.
        var first = race?.startStageNum ?? 1;
        for (var i = 0; i < racingStageObjects.Count; i++)
        {
            var stage = first + i;
            var state = race == null || stage > race.currStageNum ? RacingStageState.DEFAULT
                : stage < race.currStageNum ? RacingStageState.CLEAR : RacingStageState.CURRENT;
            racingStageObjects[i].Initialize(stage, i, state);
        }
    }

    /// <summary>Lays the rows, the markers and the cars out as they stood last time, drives on to where they stand now, and then letters the rows.</summary>
    public IEnumerator UpdateObject(float delay)
    {
        yield return Wait.Seconds(delay);
        IsShowingCurrent = false;
        var updateCurrent = prevRacingPlayers == null;
        UpdateRankingObject(updateCurrent);
        UpdateStages();
        UpdateBoardCars(updateCurrent);
        yield return DriveOn(updateCurrent);
    }

    /// <summary>
    /// Expects the layout for the same updateCurrent to be in place. Earlier standings stay for a
    /// second, then the rows that change pop out, and a second later everything moves to the
    /// current racers. When the current ones are shown already, only the labels remain to be done.
    /// </summary>
    private IEnumerator DriveOn(bool updateCurrent)
    {
        if (!updateCurrent)
        {
            DebugLogger.LogError("show last and current");
            SoundManager.instance.PlaySound("racing_drive");
            yield return Wait.Seconds(1);
            HideChangedRankingObject();
            yield return Wait.Seconds(1);
            UpdateRankingObject(updateCurrent: true);
            UpdateStages();
            UpdateBoardCars(updateCurrent: true);
        }

        DebugLogger.LogError("show current");
        ShowRankingObjectLabel();
        IsShowingCurrent = true;
    }

    public IEnumerator UpdateRacingCompetitionTimer()
    {
        // A race that is over, or missing, shows the end notice without waiting a second.
        if ((RaceState.Session.racingCompetitionInfo?.remainSeconds ?? 0) < 1)
        {
            endPopup.SetActive(true);
            yield break;
        }

        while (true)
        {
            // Read from the session again on each turn, so the time of a newer reply counts. With
            // 1 second remaining, left is 0 and the notice opens after one more wait; details that
            // have gone count as 0 and end it in the same way.
            var left = (RaceState.Session.racingCompetitionInfo?.remainSeconds ?? 0) - 1;
            yield return Wait.Seconds(1);
            if (left < 1)
            {
                endPopup.SetActive(true);
                yield break;
            }
        }
    }

    public void OnClickTutorial() =>
        SimpleTutorialLayer.OpenTutorial(TutorialType.RACING_COMPETITION, true, false);

    public void OnClickReward() => instance.ShowLayer("RacingCompetitionRewardListLayer");

    private void AfterShow()
    {
        // While a tutorial is open the start count waits for its OnActivatedFromBack. If none is
        // due, or none could be shown, the count is tried at once.
        if (PimbelUtils.CheckTutorial(TutorialType.RACING_COMPETITION)
            && SimpleTutorialLayer.ShowTutorial(isReplay: false, [TutorialType.RACING_COMPETITION]) is { } tutorial)
        {
            tutorial.OnActivatedFromBack += ShowIntro;
            return;
        }

        ShowIntro();
    }
}
