/*
 * Checks the monster tower from its server replies down to its play rules. The first test runs
 * requests against a started game and follows the replies into TowerState.Session, where the
 * season's league values are looked up. The others need no server: they pass hand-made records,
 * draws and pick functions to the buff table, the floor schedule, the boss's sayings, the balloon
 * cut and the water bombs. Since chance is passed in as a function, their results are fixed.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Tests.Modes;

public class TowerRecordTests : FreshGame
{
    /// <summary>
    /// The letter before the dash is the group whose buffs this Mopple brings, here B.
    /// </summary>
    private const string Bruko = "B-3";

    [Fact]
    public async Task The_tower_replies_fit_their_records_and_stay_in_their_slots()
    {
        var game = await Game.StartBare(Preset.Named("tower"));
        // Read before any request, while the session has no tower record: these are the values a
        // season gives when no league is known.
        Assert.Equal((2, 0, 0), (new TowerSeason().ableUseHintCount, new TowerSeason().ExtraSeconds, new TowerSeason().joinPriceAmount));

        var main = game.Call(TowerRequests.TowerMain<TowerApiResult>());
        // The session holds the very object that the call returned, so a later change to either is
        // seen through both.
        Assert.Same(main, TowerState.Session.towerMain);
        Assert.Same(main.towerSeason, TowerState.Session.season);
        Assert.Equal(15, main.towerMaxFloor);

        // Nothing is asserted about this reply; the call itself shows that it fits its record.
        game.Call(TowerRequests.TowerEquip<TowerRemoveMoppleApiResult>(["G-3"]));
        var party = game.Call(TowerRequests.TowerExpMain<TowerExpApiResult>());
        Assert.Same(party, TowerState.Session.expedition);
        Assert.Equal(42, party.towerExpeditionBuffs!.Count);

        var detail = game.Call(TowerRequests.TowerStageDetail<TowerStageDetailApiResult>(new()));
        Assert.Same(detail, TowerState.Session.stageDetail);
        // The detail reply brings a season of its own, which takes the place of the one from the
        // main reply.
        Assert.Same(detail.towerSeason, TowerState.Session.season);
        Assert.Equal((TowerLeagueType.BEGINNER, 60000, 100), (detail.userTowerRecordInfo!.towerLeagueType, detail.playMap!.stageNum, detail.towerExtraScore!.combo1));

        // The league's lookups now answer from the season.
        Assert.Equal((3, 20, 5), (TowerState.Session.season!.ableUseHintCount, TowerState.Session.season.ExtraSeconds, TowerState.Session.season.joinPriceAmount));
        // The season works out its values at each read from the league in the stage detail's
        // record, so changing that record is enough: BEGINNER gave 3, 20 and 5, CONQUEROR gives 1,
        // 0 and 15.
        detail.userTowerRecordInfo.towerLeagueType = TowerLeagueType.CONQUEROR;
        Assert.Equal((1, 0, 15), (TowerState.Session.season.ableUseHintCount, TowerState.Session.season.ExtraSeconds, TowerState.Session.season.joinPriceAmount));
        // A league number without values of its own falls back to the same 2, 0 and 0 as no
        // record.
        detail.userTowerRecordInfo.towerLeagueType = (TowerLeagueType)9;
        Assert.Equal((2, 0, 0), (TowerState.Session.season.ableUseHintCount, TowerState.Session.season.ExtraSeconds, TowerState.Session.season.joinPriceAmount));

        // The clone is shallow: a new record that shares the list of expeditions, so a change to
        // that list shows in both.
        var copy = detail.userTowerRecordInfo.Clone();
        Assert.NotSame(detail.userTowerRecordInfo, copy);
        Assert.Same(detail.userTowerRecordInfo.userTowerExpeditions, copy.userTowerExpeditions);

        game.Call(TowerRequests.TowerTopRank<TowerRankApiResult>());
        game.Call(TowerRequests.TowerMyRank<TowerRankApiResult>());

        // The hall of fame's past seasons do not stand for the season being played, and a new session starts without the tower's replies.
        var past = game.Call(TowerRequests.TowerHallOfFame<TowerHallOfFameApiResult>(TowerLeagueType.None));
        Assert.Same(detail.towerSeason, TowerState.Session.season);
        // Destroying the shared object ends the session and empties its slots. The hall of fame
        // reply is held in a local variable and can still be read below.
        SharedData.instance.Object.DestroyNow();
        Assert.Equal((null, null, null), (TowerState.Session.towerMain, TowerState.Session.stageDetail, TowerState.Session.season));
        // OfType skips rankings without a season, so at least one ranking must bring a real one.
        Assert.NotEmpty(past.towerSeasonTopRankings!.Select(ranking => ranking.towerSeason).OfType<TowerSeason>());
    }

    [Fact]
    public void A_seated_Mopple_brings_its_groups_own_buff_and_those_of_the_grades_up_to_its_stars()
    {
        // Grade 0 is the group's own buff; the higher grades are reached by stars.
        TowerExpeditionBuff Buff(string group, int grade, ExpeditionBuffType type, double value) =>
            new() { moppleGroup = group, expeditionBuffGradeType = (ExpeditionBuffGradeType)grade, expeditionBuffType = type, expeditionBuffVal = value };

        // The lower-case b must count as group B. The last four entries must add nothing: nobody
        // has five stars, the seat with the empty id has none, no Q is seated, and R-9 has no
        // stars.
        List<TowerExpeditionBuff> buffs =
        [
            Buff("B", 0, ExpeditionBuffType.CREATE_HINT_BLOCK, 10),
            Buff("b", 1, ExpeditionBuffType.INCREASE_STAGE_TIME, 2),
            Buff("B", 2, ExpeditionBuffType.INCREASE_STAGE_TIME, 3),
            Buff("B", 3, ExpeditionBuffType.INCREASE_BONUS_SCORE, 4),
            Buff("Brisk", 5, ExpeditionBuffType.INCREASE_BONUS_SCORE, 100),
            Buff("", 1, ExpeditionBuffType.REMOVE_BOMB_BLOCK, 50),
            Buff("Q", 1, ExpeditionBuffType.REMOVE_BOMB_BLOCK, 50),
            Buff("R", 0, ExpeditionBuffType.REMOVE_BOMB_BLOCK, 20),
        ];
        // G-1 and the empty id are missing here, so the lookup passed to Sort gives them 0 stars.
        var stars = new Dictionary<string, int> { ["B-1"] = 1, [Bruko] = 3, ["R-9"] = 0 };
        List<UserTowerExpedition> party = [new() { moppleId = "B-1" }, new() { moppleId = Bruko }, new() { moppleId = "R-9" }, new() { moppleId = "" }, new() { moppleId = "G-1" }];

        var table = new TowerBuffTable();
        table.Sort(buffs, party, id => stars.GetValueOrDefault(id));

        // Two Bruko: the own buff twice, grade 1 twice, grades 2 and 3 once. Grade 4 has no buff; a Mopple of no stars brings nothing.
        Assert.Equal(20, table.GetBuffValue(ExpeditionBuffType.CREATE_HINT_BLOCK));
        // Grade 1 comes from B-1 and from B-3, and grade 2 from B-3 alone.
        Assert.Equal(2 + 2 + 3, table.GetBuffValue(ExpeditionBuffType.INCREASE_STAGE_TIME));
        Assert.Equal(4, table.GetBuffValue(ExpeditionBuffType.INCREASE_BONUS_SCORE));
        Assert.Equal(0, table.GetBuffValue(ExpeditionBuffType.REMOVE_BOMB_BLOCK));
        // The entry kept for a type is the first buff that counted, not a summed copy; the total
        // comes from GetBuffValue.
        Assert.Same(buffs[1], table.buffValues[ExpeditionBuffType.INCREASE_STAGE_TIME]);
        Assert.Null(table.totalBuffs['B'][4]);

        // Summing again starts afresh, and absent lists are empty.
        table.Sort(buffs, party, id => stars.GetValueOrDefault(id));
        // It would be 14 if the second call added to the first.
        Assert.Equal(7, table.GetBuffValue(ExpeditionBuffType.INCREASE_STAGE_TIME));
        table.Sort(null, null, _ => 5);
        Assert.Empty(table.buffValues);
    }

    [Fact]
    public void A_floor_schedules_its_likely_monsters_and_the_bosss_valid_tricks()
    {
        // Times, tricks and pair counts of the boss are matched by index. The second trick has
        // time 0, the third has no pairs, and the fifth time has no trick, so only the first and
        // the fourth are valid.
        var floor = new PlayMapPhase
        {
            monster1AppearanceSeconds = 5,
            monster1AppearanceProb = 100,
            monster1HealthPoint = 2,
            monster2AppearanceSeconds = 6,
            monster2AppearanceProb = 0,
            monster2HealthPoint = 9,
            monster3AppearanceSeconds = 7,
            monster3AppearanceProb = 50,
            monster4AppearanceSeconds = 8,
            monster4AppearanceProb = 49.5,
            towerBossUseYn = true,
            towerBossAppearanceSeconds = [3, 0, 4, 9, 10],
            towerBossChangeTrickType = ["GREY_BLOCK", "GREY_BLOCK", "DESTINY_BLOCK", "QUESTION_BLOCK"],
            towerBossChangeBlockPairCount = [1, 1, 0, 2],
        };

        // A draw of 100 passes 100 only; a draw of 50 passes 50 and not 49.5.
        var due = TowerSchedule.Build(floor, () => 50);
        // With a draw of 50, monster 1 (100) and monster 3 (50) come, while monster 2 (0) and
        // monster 4 (49.5) stay away. Monster 3 has no health set on the floor and still gets 3.
        Assert.Equal([(5f, MonsterTowerMonster.MonsterType.Hit, 2), (7f, MonsterTowerMonster.MonsterType.Split, 3)],
            due.Where(entry => entry.sliceType != MonsterTowerMonster.MonsterType.None).Select(entry => (entry.time, entry.sliceType, entry.hp)));
        // Boss tricks share the list with the monsters and are told apart by the type None.
        Assert.Equal([("GREY_BLOCK", 1, 3f), ("QUESTION_BLOCK", 2, 9f)],
            due.Where(entry => entry.sliceType == MonsterTowerMonster.MonsterType.None).Select(entry => (entry.blockType, entry.blockPairs, entry.time)));
        floor.towerBossUseYn = false;
        // With the boss switched off his tricks are gone, and a draw of 100 leaves monster 1
        // alone.
        Assert.Single(TowerSchedule.Build(floor, () => 100));
        Assert.Empty(TowerSchedule.Build(null, () => 0));
    }

    [Fact]
    public void Sayings_run_through_their_numbers_and_start_again_at_the_first()
    {
        Localization.Override("Test.Boss.1", "one");
        Localization.Override("Test.Boss.2", "two");
        int index = 0;
        // The index is passed by reference and carries the position from call to call. There is no
        // text for number 3, so the third call goes back to the first.
        string[] said = [.. Enumerable.Range(0, 5).Select(_ => IngameTowerHeader.GetDialog("Test.Boss.", ref index, 1))];
        Assert.Equal(["one", "two", "one", "two", "one"], said);
    }

    /// <summary>
    /// The slope decides, whichever way the cut runs: 70 up or down per 100 across still counts as
    /// level, 84 does not.
    /// </summary>
    [Theory]
    [InlineData(100, 0, true)]
    [InlineData(-100, 60, true)]
    [InlineData(100, -70, true)]
    [InlineData(100, 84, false)]
    [InlineData(0, 100, false)]
    public void A_balloon_is_cut_only_across(float x, float y, bool level) =>
        Assert.Equal(level, MonsterTowerMonster.IsLevelCut(Vector3.Zero, new Vector3(x, y, 0)));

    [Fact]
    public void Water_bombs_fall_on_the_fullest_free_windows_and_never_overlap()
    {
        // Tiles only in the top-left corner: the first bomb takes them, the second must still find a free window of its own.
        bool Live(int x, int y) => x is >= 1 and <= 3 && y is >= 1 and <= 3;
        // pick chooses among equally good windows, and 0 takes the first. The window at (1, 1)
        // covers all nine live tiles, so no other can match it.
        var windows = WhaleBubble.FindWindows(Live, size: 3, amount: 2, pick: _ => 0);
        Assert.Equal((1, 1), windows[0]);
        Assert.Equal(2, windows.Count);
        // The first window spans columns and rows 1 to 3, so the second has to start at 4 or later
        // in at least one direction.
        Assert.False(windows[1].Column < 4 && windows[1].Row < 4);

        // At least one is tried, and on an empty board a free window still serves.
        Assert.Single(WhaleBubble.FindWindows((_, _) => false, size: 2, amount: 0, pick: count => count - 1));

        // Size 3 bombs in a row fill the board without overlapping, then fewer come.
        var many = WhaleBubble.FindWindows((_, _) => true, size: 3, amount: 40, pick: _ => 0);
        // Fewer than the 40 asked for come back, because the search ends when no free window is
        // left.
        Assert.InRange(many.Count, 6, 12);
        // Two windows overlap when each starts before the other ends in both directions. Every
        // window overlaps itself, so Single means that it meets no other.
        Assert.All(many, a => Assert.Single(many, b => a.Column < b.Column + 3 && b.Column < a.Column + 3 && a.Row < b.Row + 3 && b.Row < a.Row + 3));
    }

    /// <summary>
    /// The percentage becomes a fraction held between 0.3 and 1: 10 is raised to 0.3 and 150 cut to
    /// 1. Zero is a case of its own and gives 0.9.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f)]
    [InlineData(10, 0.3f)]
    [InlineData(70, 0.7f)]
    [InlineData(150, 1f)]
    public void Bubbles_are_never_too_clear(int percent, float opacity) => Assert.Equal(opacity, WhaleBubble.OpacityOf(percent), 3);

    /// <summary>
    /// One to four stars share a numbered name and five has its own sprite; counts outside 1 to 5
    /// give the placeholder "_".
    /// </summary>
    [Theory]
    [InlineData(0, "_")]
    [InlineData(1, "star_s_01")]
    [InlineData(4, "star_s_04")]
    [InlineData(5, "charater_equip_charac_star_05_02")]
    [InlineData(6, "_")]
    public void A_seat_shows_its_Mopples_stars(int stars, string sprite) => Assert.Equal(sprite, MonsterTower_ExpSlot.GradeSprite(stars));
}
