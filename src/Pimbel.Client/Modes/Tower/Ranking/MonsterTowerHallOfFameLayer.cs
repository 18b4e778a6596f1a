/*
 * Shows the top players of past seasons, one league at a time. CallApi asks the server for the
 * chosen league and keeps the reply in apiResults, and Fill then sets the list's range so that the
 * list calls UpdateItem for its rows. A season row hands its rankings on to its player cards, and
 * can open the full ranking of that season. The first Fill also shows the window, so nothing is
 * visible until a reply has come.
 */
namespace Pimbel;

/// <summary>The hall of fame: a tab a league, and for each past season its top players.</summary>
public sealed class MonsterTowerHallOfFameLayer : TowerWindow
{
    private const float ResetDelay = 0.5f;

    public TowerLeagueType currentType;
    /// <summary>
    /// Replies by league, emptied at each opening. A reply left without seasons is not stored,
    /// since the window closes instead.
    /// </summary>
    public Dictionary<TowerLeagueType, TowerHallOfFameApiResult> apiResults = [];
    /// <summary>
    /// False until the first Fill has shown the window; CallApi reads it to choose between filling
    /// in a later frame and filling at once.
    /// </summary>
    public bool initialized;

    private WrapContent List => Get<WrapContent>("list/p/grid");

    protected override void ResetForOpening()
    {
        base.ResetForOpening();
        apiResults.Clear();
        initialized = false;
    }

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        // Set before InitializeTabs, which switches on the tab of this league, and before CallApi,
        // which asks for it. Without a record of the player the beginner league is chosen.
        currentType = TowerState.Session.towerMain?.userTowerRecordInfo?.towerLeagueType ?? TowerLeagueType.BEGINNER;
        InitializeTabs();
        List.OnFillItem = UpdateItem;
        CallApi();
    }

    public void InitializeTabs()
    {
        foreach (var league in Enum.GetValues<TowerLeagueType>().Where(league => league != TowerLeagueType.None))
        {
            // A tab object is named by its league's number, and OnChangeTab parses that name back
            // into the league. A league without a tab object is skipped.
            if (Find($"tabs/grid/{(int)league}") is not { } tab)
                continue;

            var name = TowerScreens.LeagueName(league);
            tab.Find<Label>("on/l")?.Text = name;
            tab.Find<Label>("off/l")?.Text = name;
            var toggle = tab.GetComponent<Toggle>();
            // The starting tab is set silently, so that preparing the tabs does not count as a tab
            // change and call the API by itself.
            toggle.SetSilently(league == currentType);
            toggle.OnChange = _ => OnChangeTab();
        }
    }

    /// <summary>Shows the league's seasons, asking for them the first time; a league asked for once is shown again from what came.</summary>
    public void CallApi()
    {
        if (apiResults.ContainsKey(currentType))
        {
            Fill();
            return;
        }

        // Kept apart from currentType, which may have moved on by the time the reply comes; the
        // reply is then still stored under the league it was asked for, but not drawn over the one
        // now chosen.
        var league = currentType;
        var request = TowerRequests.TowerHallOfFame<TowerHallOfFameApiResult>(league);
        request.SetServerErrorCallback(CloseOnRefusal);
        Ask(request, reply =>
        {
            var seasons = reply.towerSeasonTopRankings!;
            // Seasons without players are removed from the reply itself, so the count that Fill
            // uses for the list's range covers only seasons that have something to show.
            seasons.RemoveAll(season => season?.rankings is not { Count: > 0 });
            if (seasons.Count == 0)
            {
                CloseSelf(() => SceneManager.instance.ShowGeneralPopup(Localization.Get("Tower.HallOfFame.None")));
                return;
            }

            apiResults[league] = reply;

            // The frame that reads the first reply may be the screen's first, which starts all it built; it is filled in the next, still clear.
            if (!initialized)
                FillInSteps(Fill);
            else if (league == currentType)
                Fill();
        }, isEmpty: reply => reply.towerSeasonTopRankings is null);
    }

    private void Fill()
    {
        var reply = apiResults[currentType];
        Get<Label>("frame/title/l").Text = TowerScreens.LeagueName((TowerLeagueType)reply.towerLeagueType);
        (List.MinIndex, List.MaxIndex) = (-(reply.towerSeasonTopRankings?.Count ?? 0), 0);
        // The range set above goes one past the end: with 3 seasons it is -3 to 0, where 0, -1 and
        // -2 have entries. For -3, EntryAt returns null and the row hides itself.
        List.ResetChildren();
        CallLater(nameof(ResetPosition), ResetDelay);
        if (!initialized)
        {
            Show(withAnimation: false);
            initialized = true;
        }
    }

    public void OnChangeTab()
    {
        if (isBusy)
            return;

        var on = Get("tabs/grid").Children.FirstOrDefault(tab => tab.FindComponent<Toggle>() is { IsOn: true });
        if (on == null || !int.TryParse(on.Name, out var league))
            return;

        currentType = (TowerLeagueType)league;
        CallApi();
    }

    public void UpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // EntryAt turns the real index into a list position, so -2 gives the third season, and
        // gives null when the league has no reply yet.
        var season = TowerRows.EntryAt(apiResults.GetValueOrDefault(currentType)?.towerSeasonTopRankings, realIndex);
        row.GetComponent<MonsterTowerHallOfFame_Item>().UpdateItem(season, -realIndex);
    }

    public void ResetPosition() => Find<ScrollView>("list/p")?.RestrictToBounds();

    public override void CloseByButton() => CloseWindow();

    public void CloseWindow()
    {
        if (!isBusy)
            CloseSelf();
    }
}

/// <summary>A past season in the hall of fame: its dates and its top players; it opens that season's whole ranking.</summary>
public sealed class MonsterTowerHallOfFame_Item : Component
{
    public int seasonNo;
    public TowerLeagueType type;

    public void UpdateItem(TowerLastSeasonRanking? season, int index)
    {
        // None stands for "no season here": it stays when the season is null or has no rankings,
        // and the row is hidden at the end.
        type = TowerLeagueType.None;
        if (season?.rankings is [var first, ..])
        {
            // League and season number are taken from the first player's record; OnClickTopRank
            // needs both to open the full ranking.
            type = (TowerLeagueType)first.towerLeagueType;
            seasonNo = first.seasonNum;
            InitializeFrame(season, index);
        }

        SetActive(type != TowerLeagueType.None);
    }

    public void InitializeFrame(TowerLastSeasonRanking season, int index)
    {
        if (season.towerSeason is { } dates)
        {
            var (begin, end) = (PimbelUtils.JavaTimeStampToDateTime(dates.begin), PimbelUtils.JavaTimeStampToDateTime(dates.end));
            Get<Label>("1/l").Text = Readout.Period("{0:D2}월 {1:D2}일 부터 {2:D2}월 {3:D2}일 {4:D2}시 {5:D2}분 까지", begin, end);
        }

        // Children without a card component are skipped, and the remaining cards are paired with
        // the rankings by position. With 3 cards and 2 players the third card gets null and hides.
        var cards = Get("f").Children.Select(child => child.FindComponent<MonsterTower_RankItem>()).OfType<MonsterTower_RankItem>();
        foreach (var (k, card) in cards.Index())
            card.Initialize(season.rankings!.ElementAtOrDefault(k), hideIfNull: true);
    }

    /// <summary>
    /// The parameters must stay in this order, league and then season number, as
    /// MonsterTowerRankLayer reads them by position.
    /// </summary>
    public void OnClickTopRank() =>
        SceneManager.instance.ShowLayer("MonsterTowerRankLayer", param: [type, seasonNo]);
}

/// <summary>A top player's card in the hall of fame.</summary>
public sealed class MonsterTower_RankItem : Component
{
    private const float FrameScale = 0.65f;

    public UserTowerRecordInfo? info;
    public SceneObject? frameObject, titleObject;

    public void Initialize(UserTowerRecordInfo? record, bool hideIfNull)
    {
        info = record;
        // With hideIfNull false, a missing record still shows the card, drawn in its empty form.
        SetActive(record != null || !hideIfNull);
        if (record != null || !hideIfNull)
            InitializeFrame();
    }

    public void InitializeFrame()
    {
        // The profile decides, not the record: a record without a profile is drawn as an empty
        // card too. Every info! below relies on this test.
        var has = info?.gameProfile != null;
        Find("bf")?.SetActive(has);
        Get<Label>("l1").Text = has ? Localization.Format("{0}층", info!.finalFloor) : "";
        Get<Label>("l2").Text = has ? $"Lv.{info!.level}" : "";
        Get("l1").SetActive(has);
        Get("l2").SetActive(has);
        var name = Get<Label>("name");
        name.SetActive(has);
        if (has)
        {
            name.Text = TowerRows.Nickname(info!);
            // The cards are light, so a name reads in cocoa, and the player's own in orange.
            name.Color = TowerRows.IsMine(info) ? Color.FromBytes(0xFF, 0x8A, 0x00) : Color.FromBytes(0x5A, 0x34, 0x1E);
        }

        // The picture sits 24 units higher when there is a player than on an empty card.
        Get("f").LocalPosition = new(Get("f").LocalPosition.X, has ? 13 : -11, 0);
        Get<Label>("score").Text = has ? TowerRows.Number(info!.finalScore) : "";
        Get("score").SetActive(has);
        Find("noscore")?.SetActive(!has);
        SetProfileFrame();
    }

    /// <summary>The player's picture in its frame with their title; private and departed players show an empty frame.</summary>
    public void SetProfileFrame()
    {
        var picture = Get<TextureWidget>("f/ProfileTexture");
        if (info?.gameProfile == null)
        {
            // The references are cleared along with the objects, so a later ShowProfile does not
            // destroy them a second time.
            frameObject?.Destroy();
            titleObject?.Destroy();
            (frameObject, titleObject) = (null, null);
            picture.SetActive(false);
            return;
        }

        // ShowProfile destroys the previous frame and title through the ref fields and stores the
        // new ones there, so a refilled card does not pile them up. Its result is false when the
        // player's picture may not be shown.
        picture.SetActive(TowerRows.ShowProfile(Object, info, FrameScale, ref frameObject, ref titleObject));
    }

    public void OnClickProfile() => TowerRows.OpenProfile(info);
}
