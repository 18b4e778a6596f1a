/*
 * Shows a league's ranking in a list whose rows are filled as they are needed. The parameters
 * choose between a past season and the present one, which has two tabs; CallServerApi fetches what
 * is missing into one of three result fields, and Shown picks the one to draw. FillRanks sets the
 * list's range, and its first run also shows the window and scrolls to the player's own row.
 * UpdateItem passes each entry to a row component, which draws it with the help of TowerRows.
 */
using System.Globalization;

namespace Pimbel;

/// <summary>
/// One league's ranking: this season's, around the player or at the top, or a past season's final one. Parameters: none for this
/// season, or a league and a season's number.
/// </summary>
public sealed class MonsterTowerRankLayer : TowerWindow
{
    private const float ResetDelay = 0.4f;
    /// <summary>
    /// How many row heights are left above the player's own row after the opening scroll, so that
    /// some better-ranked players stay in view.
    /// </summary>
    private const float OwnRowOffset = 2.2f;

    public enum Tabs
    {
        MyRank = 0,
        TopRank = 1,
    }

    public TowerRankApiResult? apiResultMyRank, apiResultTopRank, customRank;
    public TowerLeagueType leagueType;
    public int season;
    public Tabs currentTab = Tabs.MyRank;
    public bool initialized;

    // Where the template puts the note under the list; a finished season's note stands in the place of the tabs it has not.
    private float? noteHome;

    /// <summary>
    /// A league other than None means a past season, and then the tab has no say. Null means that
    /// the ranking has not been fetched yet, which is what makes CallServerApi ask for it.
    /// </summary>
    public TowerRankApiResult? Shown => leagueType != TowerLeagueType.None ? customRank : currentTab == Tabs.TopRank ? apiResultTopRank : apiResultMyRank;

    private WrapContent List => Get<WrapContent>("list/p/grid");

    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        (apiResultMyRank, apiResultTopRank, customRank, currentTab, initialized) = (null, null, null, Tabs.MyRank, false);
    }

    public override void Initialize(object?[]? param)
    {
        leagueType = GetParameter<TowerLeagueType>(0, param);
        season = GetParameter<int>(1, param);
        base.Initialize(param);
        var past = leagueType != TowerLeagueType.None;
        var league = past ? leagueType : TowerState.Session.towerMain?.userTowerRecordInfo?.towerLeagueType ?? TowerLeagueType.None;
        Get<Label>("top/3").Text = TowerScreens.LeagueName(league);
        Get<Label>("bottom/1").Text = Localization.Get(past ? "Tower.RankTitle.Bottom" : "Text.Tower.Rank.Bottom");
        foreach (var control in new[] { "buttons/1", "buttons/2", "buttons/c", "buttons/3" })
            Find(control)?.SetActive(!past);
        var note = Get("bottom");
        // Read on the first opening only. The next line may move the note to the place of the
        // buttons, so reading it again on a later opening could take the moved place for its home.
        noteHome ??= note.LocalY;
        note.LocalY = past ? Get("buttons").LocalY : noteHome.Value;
        List.OnFillItem = UpdateItem;
        if (Find<Toggle>("buttons/1") is { } toggle)
            toggle.OnChange = _ => OnClickToggle();
        CallServerApi();
    }

    /// <summary>Shows the tab's ranking, asking for it the first time; a tab asked for once is shown again from what came.</summary>
    public void CallServerApi()
    {
        if (Shown != null)
        {
            FillRanks();
            return;
        }

        // Kept because currentTab may change before the reply comes. The reply goes to the field
        // of the tab that asked, and is drawn only if that tab is still the current one, or if it
        // is the first fill.
        var tab = currentTab;
        var request = leagueType != TowerLeagueType.None
            ? TowerRequests.TowerHallOfFameLasts<TowerRankApiResult>(leagueType, season)
            : tab == Tabs.TopRank ? TowerRequests.TowerTopRank<TowerRankApiResult>() : TowerRequests.TowerMyRank<TowerRankApiResult>();
        request.SetServerErrorCallback(CloseOnRefusal);
        Ask(request, reply =>
        {
            if (leagueType != TowerLeagueType.None)
                customRank = reply;
            else if (tab == Tabs.TopRank)
                apiResultTopRank = reply;
            else
                apiResultMyRank = reply;

            // The frame that reads the first reply may be the screen's first, which starts all it built; it is filled in the next, still clear.
            if (!initialized)
                FillInSteps(FillRanks);
            else if (tab == currentTab)
                FillRanks();
        });
    }

    private void FillRanks()
    {
        var rows = Shown?.towerRankings;
        if (rows != null)
        {
            (List.MinIndex, List.MaxIndex) = (-rows.Count, 0);
            List.ResetChildren();
        }

        // A missing list and an empty one look the same: the list is hidden and the "none" object
        // takes its place.
        Get("list/p").SetActive(rows is { Count: > 0 });
        Get("list/none").SetActive(rows is not { Count: > 0 });
        if (!initialized)
        {
            // The scroll waits until the window has been shown. Later fills, as after a change of
            // tab, do not look for the player's row; they only bring the list back within its
            // bounds after a short delay.
            Show(() => StartRoutine(cScrollToMine()));
            initialized = true;
        }
        else
        {
            CallLater(nameof(ResetPosition), ResetDelay);
        }
    }

    public IEnumerator cScrollToMine()
    {
        // FindIndex gives -1 when the player is not listed, and so does a missing list. Both end
        // below, as do the first three places, which need no scrolling.
        var index = Shown?.towerRankings?.FindIndex(TowerRows.IsMine) ?? -1;
        if (index <= 2)
            yield break;

        yield return null;
        var view = Get<ScrollView>("list/p");
        // MoveRelative takes a distance, so the present offset is subtracted to end at a fixed
        // place. For index 10 that place is 10 - 2.2 = 7.8 row heights, wherever the view stood
        // before.
        view.MoveRelative(new(0, ((index - OwnRowOffset) * List.ItemSize) - view.Object.LocalPosition.Y));
        ResetPosition();
    }

    public void ResetPosition()
    {
        // The rows are arranged for the present scroll position first, so that the bounds are then
        // checked against the rows now in place.
        List.Wrap();
        Find<ScrollView>("list/p")?.RestrictToBounds();
    }

    public void OnClickToggle()
    {
        if (isBusy)
            return;

        // One toggle decides for both tabs: when "buttons/1" is off, the top ranking is meant.
        currentTab = Get<Toggle>("buttons/1").IsOn ? Tabs.MyRank : Tabs.TopRank;
        CallServerApi();
    }

    public void UpdateItem(SceneObject row, int wrapIndex, int realIndex) =>
        row.GetComponent<MonsterTowerRank_Item>().UpdateItem(TowerRows.EntryAt(Shown?.towerRankings, realIndex), -realIndex);

    public void OnClickShowReward() => SceneManager.instance.ShowLayer("MonsterTowerRankRewardLayer");

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        if (!isBusy)
            CloseSelf();
    }
}

/// <summary>A row of a ranking: the rank, the player's picture, frame and title, Mopple and Tolmo, name, score, floor, party grade and level.</summary>
public sealed class MonsterTowerRank_Item : Component
{
    private const float FrameScale = 0.6f;

    public SceneObject? frameObject, titleObject;
    public UserTowerRecordInfo? info;
    public TextureWidget? moppleTexture, tolmoTexture;
    /// <summary>
    /// Set by ShowFigures once it has moved the two pictures apart. It belongs to the row object
    /// and not to the entry, so it must survive refills.
    /// </summary>
    public bool setSpriteLocalPosition;

    public void UpdateItem(UserTowerRecordInfo? entry, int index)
    {
        info = entry;
        if (entry?.gameProfile != null)
            InitializeFrame(entry, index);
        SetActive(entry != null);
    }

    /// <summary>
    /// Needs an entry with a profile, since the name, picture and figures are all read from it;
    /// UpdateItem checks this before calling.
    /// </summary>
    public void InitializeFrame(UserTowerRecordInfo entry, int index)
    {
        var mine = TowerRows.IsMine(entry);
        var rank = Get<Label>("1");
        rank.Text = TowerRows.Number(entry.rank);
        rank.Color = mine ? Color.FromBytes(0xFF, 0xDE, 0x00) : Color.White;
        rank.OutlineColor = mine ? Color.FromBytes(0x72, 0x4B, 0x0A) : Color.FromBytes(0x98, 0x78, 0x42);
        // The background shows on odd positions, so rows alternate: 0 without, 1 with, 2 without.
        Find("bg")?.SetActive(index % 2 == 1);
        Find("mine")?.SetActive(mine);
        var name = TowerRows.Nickname(entry);
        Get<Label>("name").Text = name;
        Get<Label>("name2").Text = name;
        // Both labels hold the same name, and just one is shown: "name" on the player's own row,
        // "name2" on the others.
        Get("name").SetActive(mine);
        Get("name2").SetActive(!mine);
        Get<Label>("score").Text = TowerRows.Number(entry.finalScore);
        Get<Label>("exp").Text = string.Format(CultureInfo.InvariantCulture, "[7D522C]{0}[AB7534]/{1}", entry.expeditionTotalGrade, entry.maxExpeditionGrade);
        Get<Label>("floor").Text = Localization.Format("{0}층", entry.finalFloor);
        Get<Label>("level").Text = $"Lv.{entry.level}";
        // The ref fields let ShowProfile destroy the frame and title of the entry this row showed
        // before.
        TowerRows.ShowProfile(Object, entry, FrameScale, ref frameObject, ref titleObject);
        moppleTexture = Find<TextureWidget>("moppleTexture");
        tolmoTexture = Find<TextureWidget>("tolmoTexture");
        TowerRows.ShowFigures(Object, entry.gameProfile!, ref setSpriteLocalPosition);
    }

    public void OnClickProfile() => TowerRows.OpenProfile(info);
}
