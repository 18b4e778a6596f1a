/*
 * Checks how JsonAliasMapper turns reply JSON into records: short keys, enumerations, dates,
 * defaults, hidden members and the sections that features read from a reply. The tests feed small
 * literals through Read and look at the record that comes out. Two of them instead find the record
 * types by reflection over GameAssemblies.All, so a new exported record is covered without a new
 * test. Keys that nothing claims are collected in Faults, which several tests check for being
 * empty or for holding just the expected key.
 */
using System.Text.Json;

namespace Pimbel.Client.Tests.Api;

public class ReplyReadingTests : FreshGame
{
    [Fact]
    public void Aliases_are_expanded_in_keys_and_never_in_values()
    {
        // The key "hnt" sits in a dictionary and still becomes "hintItem", while "lvl" and "amt"
        // are values and must come through as written.
        var result = Read<Result>("""{"cgs":[3,1],"gfr":{"dnm":"lvl","asg":7},"productsMap":{"hnt":[{"pid":"amt"}]}}""");

        Assert.Equal([3, 1], result.clearGrades);
        Assert.Equal(("lvl", 7), (result.Social().gameFriend!.nickname, result.Social().gameFriend!.activeStage));
        Assert.Equal("amt", result.Shop().productsMap!["hintItem"][0].productId);
    }

    [Fact]
    public void Every_record_can_be_read_and_written_back()
    {
        // Static classes drop out here too, since reflection reports them as abstract.
        var records = GameAssemblies.All.SelectMany(assembly => assembly.GetExportedTypes()).Where(type =>
            (type.Namespace == typeof(Result).Namespace || type.IsSubclassOf(typeof(ApiResult)))
            && type is { IsAbstract: false, IsGenericType: false, IsClass: true });
        // ToObject is generic, so it is closed over each type in turn. GetMethod by name alone
        // needs it to have a single public overload.
        var read = typeof(JsonAliasMapper).GetMethod(nameof(JsonAliasMapper.ToObject))!;

        Assert.All(records, type =>
        {
            // Starting from "{}" shows that a record needs no key at all. The texts are compared
            // rather than the objects, so records need no equality of their own.
            var written = GameJson.Write(read.MakeGenericMethod(type).Invoke(null, ["{}"]));
            Assert.Equal(written, GameJson.Write(read.MakeGenericMethod(type).Invoke(null, [written])));
        });
    }

    /// <summary>
    /// The grade is pasted in as raw JSON, quotes included, so the first row reads {"grd":"three"}.
    /// "SIX" has to come out as 0 and not as an exception.
    /// </summary>
    [Theory]
    [InlineData("\"three\"", 3)]
    [InlineData("\"4\"", 4)]
    [InlineData("2", 2)]
    [InlineData("\"SIX\"", 0)]
    public void An_enumeration_is_a_name_in_any_case_or_a_number(string grade, int value) =>
        Assert.Equal((TolmoGrade)value, Read<Tolmo>($$"""{"grd":{{grade}}}""").grade);

    [Fact]
    public void A_date_is_a_count_of_ticks()
    {
        // A tick is 100 nanoseconds, counted from the first day of year 1, so 0 is
        // DateTime.MinValue.
        var tolmo = Read<Tolmo>("""{"stt":0,"end":630822816000000000}""");

        Assert.Equal((DateTime.MinValue, new DateTime(2000, 1, 1)), (tolmo.start, tolmo.end));
        // A negative count has no DateTime. Assert.Throws wants exactly JsonException, so a bare
        // range exception would fail here.
        Assert.Throws<JsonException>(() => Read<Tolmo>("""{"end":-1}"""));
    }

    [Fact]
    public void Missing_keys_keep_their_defaults_and_setters_have_their_say()
    {
        var result = Read<Result>("""
            {"umt":{},"bonusStage":{},"playMap":{"phases":[{"mrb":4},null,{"mrb":6}]},"gameStartResult":{},"gfr":{"frameId":""},
             "assetBundleInfos":[{"psn":0}],"newMopple":{"remainProductEndTime":100},"moppleMetas":{"B-1":{"typ":"LIMITED_EVENT_SALE"}}}
            """);

        Assert.Equal((-1, -1), (result.userMatch!.state, result.gameStartResult!.puzzleIndex));
        Assert.Equal((2, 10), (result.bonusStage!.maxBonusStageCount, result.bonusStage.requireHeartMileage));
        // The blocks add up as 4 + 6 = 10, and the null phase between them is passed over.
        Assert.Equal((3, 10), (result.playMap!.missionMonsterEnergy, result.playMap.TotalMatchRemovableBlocks));
        Assert.Equal((true, "NONE"), (result.Social().gameFriend!.messageBlocked, result.Social().gameFriend!.frameId));
        // The setters change what they are given: a split count of 0 is raised to 1, and 100
        // becomes 102 because two is added.
        Assert.Equal((1, 102), (result.assetBundleInfos![0].progressSplitCount, result.Mopples().newMopple!.remainProductEndTime));
        Assert.Equal(MOPPLE_TYPE.LIMITED, result.Mopples().moppleMetas!["B-1"].type);
    }

    [Fact]
    public void A_member_that_hides_another_takes_its_key()
    {
        var row = Read<MatchLastMyRanking>("""{"glt":[{"gty":1,"amt":5}]}""");

        Assert.Single(row.goodsList!);
        // Hiding is settled by the static type, so the cast reaches the base class's own
        // goodsList, which must stay unset.
        Assert.Null(((MatchLastRanking)row).goodsList);
    }

    [Fact]
    public void An_unknown_key_is_skipped_in_play_and_a_fault_in_tests()
    {
        const string Json = """{"usr":{"a":[1]},"sgn":5}""";
        Read<Result>(Json);
        Assert.Contains("usr", Assert.Single(Faults.Take()));

        // With Strict off, sgn must still be read although it follows the unknown object, so the
        // reader has to skip that object whole.
        Faults.Strict = false;
        Assert.Equal(5, Read<Result>(Json).stageNum);
    }

    [Fact]
    public void A_features_section_is_read_from_the_keys_that_only_it_declares_once_a_reply_and_no_other_key_passes_for_one()
    {
        var result = Read<Result>("""{"sgn":5,"gfr":{"dnm":"lvl"},"gfs":[{"mid":"m2"}]}""");

        // The section is built once and kept with its reply, so changes made to it are seen by
        // later callers.
        Assert.Same(result.Social(), result.Social());
        Assert.Equal((5, "lvl", "m2"), (result.stageNum, result.Social().gameFriend!.nickname, result.Social().gameFriends![0].mid));
        // A reply without the section's keys still gives a section, only with empty members.
        Assert.Null(Read<Result>("""{"sgn":5}""").Social().gameFriend);
        Assert.Empty(Faults.Take());

        // Social() isn't called on this reply, yet gfr raises no fault: a key counts as known
        // because a section declares it.
        Read<Result>("""{"gfr":{},"nobodysKey":1}""");
        Assert.Contains("nobodysKey", Assert.Single(Faults.Take()));
    }

    [Fact]
    public void A_section_of_a_record_inside_a_reply_is_read_from_that_record_alone()
    {
        var result = Read<Result>("""
            {"user":{"mid":"m1","walks":["TolmoTutorial"]},"gameStartResult":{"gameKey":"k","treasureBoxType":2},
             "gameResult":{"cleared":true,"treasurePieceResult":{"treasureId":"TR-3"}}}
            """);

        Assert.True(result.user!.HasWalked("TolmoTutorial"));
        Assert.False(result.user!.HasWalked("GachaTutorial"));
        Assert.Equal(TreasureBoxType.SILVER, result.gameStartResult!.Treasures().treasureBoxType);
        Assert.Equal("TR-3", result.gameResult!.Treasures().treasurePieceResult?.treasureId);
        Assert.Same(result.gameResult!.Treasures(), result.gameResult!.Treasures());
        Assert.Empty(Faults.Take());

        // The same keys on a record that no section claims them for are no one's.
        Read<Result>("""{"gameStartResult":{"walks":[]}}""");
        Assert.Contains("walks", Assert.Single(Faults.Take()));
    }

    [Fact]
    public void The_samples_read_ahead_reach_the_records_inside_the_replies_and_each_reads_without_a_fault()
    {
        var replies = GameAssemblies.All.SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(ApiResult)) && type is { IsAbstract: false, ContainsGenericParameters: false })
            .Select(type => typeof(ApiResponse<>).MakeGenericType(type));
        // ToDictionary throws on a repeated key, so SamplesOf may yield each type only once.
        var samples = JsonAliasMapper.SamplesOf(replies).ToDictionary();
        var read = typeof(JsonAliasMapper).GetMethod(nameof(JsonAliasMapper.ToObject))!;

        Assert.Contains(typeof(TowerBuff), samples.Keys);
        Assert.Contains(typeof(PlayMapPhase), samples.Keys);
        // The closing quote in the pattern demands that the sample holds the value as text, not as
        // a number.
        Assert.Contains("\"towerBuffType\":\"", samples[typeof(TowerBuff)]);
        Assert.All(samples, sample => Assert.NotNull(read.MakeGenericMethod(sample.Key).Invoke(null, [sample.Value])));
        Assert.Empty(Faults.Take());
    }

    /// <summary>
    /// The exclamation mark only quiets the compiler; a null result would reach the test as null.
    /// </summary>
    private static T Read<T>(string json) => JsonAliasMapper.ToObject<T>(json)!;
}
