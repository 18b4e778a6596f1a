/*
 * Shows the trophy season and keeps the data of its last reply for the buttons and the layers
 * opened from here. Initialize sends the stored progress; a complete reply goes through
 * TakeOpening and then FillMissions, which shows the screen, and OpenTutorial ends the opening.
 * _waitForApiResult stays raised along that whole path, so the clicks that check it do nothing
 * until then. UpdateRanking splits the group into podium, own row and list, and is also called
 * after a reward is claimed. CloseByButton carries the outcome back to the lobby button's marks.
 */
using System.Collections;
using System.Globalization;
using Pimbel.Model;
using static Pimbel.SceneManager;

namespace Pimbel;

/// <summary>
/// The trophy season: its dates and group, the podium and the other members, the player's own row, the letters of the missions and the
/// two shuffle buttons. Opening it hands the stage's progress records to the server.
/// </summary>
public sealed partial class MissionRankingLayer : WindowBase
{
    private const string NullResult = "some result is null";
    private const string GroupSpriteForm = "mission_join_{0}";
    /// <summary>
    /// Must match the number of places that GetRefObject gathers, since UpdateRanking indexes
    /// topRanks up to it.
    /// </summary>
    private const int PodiumPlaces = 3;
    private static readonly TimeSpan WarnBefore = TimeSpan.FromMinutes(10);

    public string durationTextForm = "{0}월 {1}일 ~ {2}월 {3}일까지";

    // Filled in by the template.
    private CUIListView rankingListView = new();
    private Label durationLabel = null!;
    private MissionInfoUI missionInfoUI = null!;
    private MissionRankingPanelItem myRankPanelItem = null!;
    private Sprite groupSprite = null!;
    private Label bottomDescLabel = null!;

    private readonly List<MissionRankingTopRank> topRanks = [];
    /// <summary>
    /// Made when the list fills its first row, then shared by the list's rows.
    /// </summary>
    private RowFrames? rowFrames;
    private bool _waitForApiResult;
    private bool existRewardWarned;

    public RankingSeason? rankingSeason { get; private set; }

    public Dictionary<string, RankingReward>? rankingRewards { get; private set; }

    /// <summary>
    /// After UpdateRanking this is the group without the player, in the server's order. Members on
    /// the podium stay in it.
    /// </summary>
    public List<MissionRanking> missionRankings { get; private set; } = [];

    public MissionRanking? myMissionRankingData { get; private set; }

    public List<Product> shuffleProducts { get; private set; } = [];

    public FreeMissionRankingShuffleEvent? freeShuffleEvent { get; private set; }

    public bool waitForApiResult => _waitForApiResult;

    /// <summary>Less than ten minutes of the season are left, or none.</summary>
    public bool isRemainTimeWarn =>
        rankingSeason is not { } season || DateTimeOffset.FromUnixTimeMilliseconds(season.endDtm) - new DateTimeOffset(Clock.UtcNow) < WarnBefore;

    public IReadOnlyList<MissionRankingTopRank> TopRanks => topRanks;

    public MissionInfoUI MissionInfo => missionInfoUI;

    public CUIListView RankingListView => rankingListView;

    public override bool Closeable => true;

    private static SharedData Shared => SharedData.instance;

    public override void GetRefObject()
    {
        base.GetRefObject();
        // Emptied first, so that a second call does not add the places twice.
        topRanks.Clear();
        // The order is the rank order: index 0 is the centre, for the first of the podium, then
        // left and right.
        foreach (var place in new[] { "TopRank/Center", "TopRank/Left", "TopRank/Right" })
            topRanks.Add(Get(place).EnsureComponent<MissionRankingTopRank>());
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        existRewardWarned = false;
        // Both callbacks read the fields when they are called, so UpdateRanking can replace
        // missionRankings and only has to reset the list.
        rankingListView.OnGetItemCount = () => missionRankings.Count;
        rankingListView.OnUpdateItem = (index, row) =>
        {
            var item = row.GetComponent<MissionRankingPanelItem>();
            item.Frames = rowFrames ??= new RowFrames(Object);
            item.UpdateItem(MissionRankingPanelItem.ShowType.MAIN, index, missionRankings[index], rankingSeason);
        };

        var progress = PendingProgress.All;
        _waitForApiResult = true;
        Send(MissionsRequests.MissionRanking(progress.ToTable()), result =>
        {
            // Deleted only once the server has answered, so a failed request keeps the records for
            // the next opening. A reply with parts missing still counts as an answer.
            progress.Delete();
            MissionRankingState.Session.reservedExistMissionRankingReward = false;
            if (!HasAllParts(result))
            {
                DebugLogger.LogError(NullResult);
                CloseSelf();
                _waitForApiResult = false;
                return;
            }

            // The waiting flag is not lowered here: the screen is still to be filled, and
            // OpenTutorial lowers it at the end.
            TakeOpeningLater(result);
        }, error =>
        {
            CloseSelf();
            DebugLogger.LogError($"{error}");
        });
    }

    /// <summary>
    /// The group's size picks the sprite: 30 members give "mission_join_30".
    /// </summary>
    public void UpdateSeasonData(RankingSeason season)
    {
        rankingSeason = season;
        var (begin, end) = (LocalDate(season.beginDtm), LocalDate(season.endDtm));
        durationLabel.Text = Readout.Period(durationTextForm, begin, end);
        groupSprite.SpriteName = string.Format(CultureInfo.InvariantCulture, GroupSpriteForm, season.groupMemberCount);
    }

    /// <summary>
    /// Given A of rank 1, B of rank 2, the player also of rank 2 and C of rank 4, the podium shows
    /// A, the player and B, the own row shows the player, and the list holds A, B and C. A null
    /// list counts as an empty group.
    /// </summary>
    public void UpdateRanking(List<MissionRanking>? rankings)
    {
        missionRankings = rankings ?? [];
        var sorted = MissionRankingOrder.Sort(missionRankings, IsMine);
        for (var place = 0; place < PodiumPlaces; place++)
        {
            // A group of two passes null for the third place, so each place is set on each update.
            if (place < sorted.Count)
                topRanks[place].Initialize(place, sorted[place]);
            else
                topRanks[place].Initialize(place, null);
        }

        // Looked up before the player's row is taken out of the list below.
        myMissionRankingData = missionRankings.Find(IsMine);
        // Without a row of the player's, the own panel is not touched.
        if (myMissionRankingData is { } mine)
            myRankPanelItem.UpdateItem(MissionRankingPanelItem.ShowType.MAIN, 0, mine, rankingSeason);

        missionRankings = missionRankings.FindAll(row => !IsMine(row));
        rankingListView.Reset();
    }

    /// <summary>
    /// Redraws the whole panel and works out anew whether a reward waits, the flag behind the lobby
    /// mark and the shuffle warning.
    /// </summary>
    public void UpdateMissions(List<RankingMissionProgress>? missions, MissionInfoUI.ProduceType produceType)
    {
        var shown = missions ?? [];
        MissionRankingState.Session.existMissionRankingReward = shown.Exists(IsClaimable);
        missionInfoUI.Initialize(this, rankingSeason?.num ?? 0, shown, produceType);
    }

    /// <summary>
    /// Redraws one mission and leaves the session's reward flag alone; ReceiveReward sets it
    /// itself.
    /// </summary>
    public void UpdateMission(RankingMissionProgress mission) => missionInfoUI.UpdateSelectMission(mission);

    /// <summary>
    /// The lobby marks are brought up to date only on this way out; a plain CloseSelf after a
    /// failure leaves them as they were.
    /// </summary>
    public override void CloseByButton()
    {
        if (instance.Menu is { } menu)
        {
            MissionRankingButton.MarkNew(menu);
            MissionRankingButton.MarkEvent(menu, shuffleProducts.Exists(product => product.discountRate > 0) || freeShuffleEvent is { IsOK: true });
        }

        CloseSelf();
    }

    public void OnClickReward()
    {
        if (rankingRewards != null && !_waitForApiResult)
            instance.ShowLayer("MissionRankingRewardLayer", HidePrevLayerType.NONE, [rankingRewards, rankingSeason]);
    }

    public void OnClickTutorial()
    {
        if (!_waitForApiResult)
            SimpleTutorialLayer.OpenTutorial(TutorialType.MISSION_RANKING, true, false);
    }

    public void OnClickShowProfileSetting()
    {
        if (!_waitForApiResult)
            instance.ShowLayer("ShowProfileSettingLayer");
    }

    public void OnClickBonusGuide() => instance.ShowLayer("MissionRankingBonusGuideLayer");

    internal static bool IsMine(MissionRanking row) => ProfileCards.IsPlayer(row.profile?.velmarId);

    internal static bool IsClaimable(RankingMissionProgress mission) => mission is { achieved: true, confirmed: false };

    /// <summary>
    /// TakeOpening and FillMissions rely on these parts without further null checks. The free offer
    /// is not tested, as null there simply means none.
    /// </summary>
    private static bool HasAllParts(Result result) =>
        result.MissionProgress() is { missionRankingMissions: not null }
        && result.Missions() is { missionRankingSeason: not null, missionRankingRankings: not null }
        && result.Missions() is { missionRankingRewards: not null, missionRankingShuffleProducts: not null };

    /// <summary>
    /// Counts milliseconds from 1970 in UTC and gives the date in the clock's zone: 0 becomes 09:00
    /// on 1 January 1970 in a zone nine hours ahead.
    /// </summary>
    private static DateTime LocalDate(long milliseconds) => TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(milliseconds), Clock.Zone).DateTime;

    // Reading the reply, filling the group, filling the missions and drawing it all for the first time each take a good part of a
    // frame. The reply is read in the frame that starts all that the screen built, or, opened between frames, in the one that first
    // updates it; the screen makes its list's rows and fills the group in the frame after, the buttons and the missions in the next.
    private void TakeOpeningLater(Result result) => FillInSteps(() => TakeOpening(result), () => FillMissions(result));

    private void TakeOpening(Result result)
    {
        rankingListView.Init();
        rankingRewards = result.Missions().missionRankingRewards;
        shuffleProducts = result.Missions().missionRankingShuffleProducts!;
        // The season goes before the ranking, because the rows and the own panel are filled with
        // rankingSeason, which carries the trophy limit.
        UpdateSeasonData(result.Missions().missionRankingSeason!);
        UpdateRanking(result.Missions().missionRankingRankings);
        freeShuffleEvent = result.Missions().missionRankingFreeShuffleEvent;

        // The rows in view fetch their own photos; the rest of the group's are on their way once the screen shows.
        AfterFirstSight(() => ProfilePhotoManager.instance.ReadAhead(missionRankings.Select(row => MissionRankingPanelItem.PhotoOf(row.profile))));
    }

    private void FillMissions(Result result)
    {
        UpdateShuffleButtons(result);
        bottomDescLabel.Text = Localization.Format("Text.MissionRank.RequirePoint.Desc", PimbelUtils.CountText(rankingSeason!.minTrophyLimit));
        var missions = result.MissionProgress().missionRankingMissions;
        // Asked once and passed on, so that this step and OpenTutorial agree on who draws the
        // missions.
        var tutorialFirst = PimbelUtils.CheckTutorial(TutorialType.MISSION_RANKING);
        if (!tutorialFirst)
            UpdateMissions(missions, MissionInfoUI.ProduceType.POP);
        Show(() => OpenTutorial(missions, tutorialFirst), withAnimation: false);
    }

    /// <summary>
    /// Draws the missions only if FillMissions held them back: when the tutorial closes, or at once
    /// if it did not open. In each case they are drawn once.
    /// </summary>
    private void OpenTutorial(List<RankingMissionProgress>? missions, bool tutorialFirst)
    {
        if (tutorialFirst && SimpleTutorialLayer.OpenTutorial(TutorialType.MISSION_RANKING, false, false) is { } tutorial)
        {
            tutorial.OnClose += () => UpdateMissions(missions, MissionInfoUI.ProduceType.POP);
        }
        else if (tutorialFirst)
        {
            UpdateMissions(missions, MissionInfoUI.ProduceType.POP);
        }

        // Ends the wait begun in Initialize, even while the tutorial is still open.
        _waitForApiResult = false;
    }
}
