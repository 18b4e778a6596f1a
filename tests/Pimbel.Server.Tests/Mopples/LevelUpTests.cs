/*
 * Checks levelling up by feeding materials, first as plain arithmetic and then as requests.
 * LevelUpRules is called directly for the climb through levels and for the multipliers; the other
 * tests post a target and its materials to a TestServer and look at the reply, the wallet and the
 * rosters. Two of the refusal tests compare the user's whole JSON before and after, so a level-up
 * that is refused halfway can't leave a change behind unnoticed.
 */
using Pimbel.Server.Mopples;
using Pimbel.Server.Tower;

namespace Pimbel.Server.Tests;

public class LevelUpTests
{
    private const string LevelUpMopple = "/api/mopple/levelUpMopple";
    /// <summary>
    /// Takes the same body as the Mopple route: Tolmo ids also travel as targetMoppleId and
    /// moppleId.
    /// </summary>
    private const string LevelUpTolmo = "/api/pet/levelUp";

    // Needs of 100 from level 1 and 200 from level 2, in a table that stops at level 3 with a cap of 4.
    private static readonly ExperienceTable Small = new(new() { [2] = [100, 200] }, [], []);

    /// <summary>
    /// Columns are level, experience held, experience gained, then the level and experience
    /// expected. In the third row 50 + 260 = 310; level 1 takes 100 and level 2 takes 200, which
    /// leaves 10 at level 3. With 5000 the same two needs leave 4700.
    /// </summary>
    public static TheoryData<int, int, long, int, int> Climbs => new()
    {
        // From level 1 with 0: short of the first need, exactly it, over two levels with some left.
        { 1, 0, 99, 1, 99 },
        { 1, 0, 100, 2, 0 },
        { 1, 50, 260, 3, 10 },

        // Past the table's last row the climb stops where it is, and keeps what it has.
        { 1, 0, 5000, 3, 4700 },
        { 3, 10, 1, 3, 11 },
    };

    /// <summary>
    /// The cap of 4 lies above the last level the table leads to, so here the table ends the climb
    /// and not the cap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Climbs))]
    public void ExperienceClimbsLevelByLevel(int level, int exp, long gained, int toLevel, int toExp) =>
        Assert.Equal(new Standing(toLevel, toExp), LevelUpRules.Gain(Small, grade: 2, cap: 4, new Standing(level, exp), gained));

    [Fact]
    public void TheCapKeepsNothingOver()
    {
        var table = LevelUpRules.Tables.Mopples;
        // 700 + 400 = 1100 is more than the 720 that level 9 needs, but the 380 left over is
        // dropped at the cap. Compare the small table above, where a climb that ends below its cap
        // keeps the remainder.
        Assert.Equal(new Standing(10, 0), LevelUpRules.Gain(table, grade: 2, cap: 10, new Standing(9, 700), 400));
        // A huge gain from level 1 must stop at the cap in the same way, with nothing left over.
        Assert.Equal(new Standing(10, 0), LevelUpRules.Gain(table, grade: 2, cap: 10, new Standing(1, 0), int.MaxValue));
    }

    /// <summary>
    /// A rate of 0 means no luck and leaves the experience as it is, rather than wiping it out. 101
    /// * 1.5 = 151.5 is cut down to 151, and luck and the event multiply together: 101 * 2 * 2 =
    /// 404.
    /// </summary>
    [Theory]
    [InlineData(101, 0, false, 101)]
    [InlineData(101, 1.5, false, 151)]
    [InlineData(101, 2, true, 404)]
    [InlineData(101, 0, true, 202)]
    public void LuckAndTheEventMultiply(long exp, double rate, bool doubled, long boosted) =>
        Assert.Equal(boosted, LevelUpRules.Boosted(exp, rate, doubled));

    [Fact]
    public async Task TheTablesComeUnderTheClientsKeys()
    {
        using var test = new TestServer(Preset.Veteran);
        var tables = await (await test.LogIn()).Get("/api/mopple/moppleExpMap");

        Assert.False(tables.Flag("levelUpSystemMaintenance"));
        var target = tables.List("moppleExpMap.LEVELUP_TARGET");
        Assert.Contains(target, row => (int)row!["grade"]! == 2 && (int)row["level"]! == 9 && (int)row["amount"]! == 720);
        // Grade 2 has no row for level 10: level 9 is the last one with a need, which fits the cap
        // of 10 used above.
        Assert.DoesNotContain(target, row => (int)row!["grade"]! == 2 && (int)row["level"]! == 10);
        Assert.Equal(3, tables.List("moppleExpMap.MATERIAL_QUIB").Count);
        Assert.Contains(tables.List("moppleExpMap.MATERIAL_MOPPLE"), row => (int)row!["grade"]! == 3 && (int)row["level"]! == 5 && (int)row["cost"]! == 720);
        Assert.Contains(tables.List("petExpMap.MATERIAL_PETS"), row => (int)row!["grade"]! == 3 && (int)row["level"]! == 10 && (int)row["amount"]! == 195);
    }

    [Fact]
    public async Task ALevelUpTakesTheCoinsAndTheMaterialsAndKeepsTheRest()
    {
        using var test = new TestServer(Preset.Named("levelup"));
        var client = await test.LogIn();
        var coins = test.Server.Player.Wallet.Count(GoodsKind.COIN);

        // One request may mix kinds of material: a Mopple goes by its id with goodsType 0, goods
        // go by goodsType with a null id.
        var reply = await client.Post(LevelUpMopple, new
        {
            targetMoppleId = "B-4",
            materialInfos = new object[] { new { moppleId = "B-3", goodsType = 0 }, new { moppleId = (string?)null, goodsType = 111 } },
        });

        Assert.True(reply.Has("moppleLevelUpResult"));
        Assert.True(reply.Has("user.ownPets"));
        Assert.Equal(coins - 970, test.Server.Player.Wallet.Count(GoodsKind.COIN));
        Assert.Equal(1, test.Server.Player.Wallet.Count(GoodsKind.EXP_QUIB_TWO));
        var owned = reply.List("user.ownPets").Select(pet => (string)pet!["moppleId"]!).ToList();
        Assert.DoesNotContain("B-3", owned);
        Assert.Contains("B-4", owned);
        // Only a lower bound is checked, as the experience from the same materials can be
        // multiplied by luck.
        Assert.True(test.Server.Ask(call => call.Section<MoppleRoster>().LevelOf("B-4")) >= 4);
    }

    /// <summary>
    /// Columns are target, materials and expected code. Four of goods 110 are more than the player
    /// holds and give LACK_OF_ITEM, while the longer mixed list is refused as a bad request
    /// instead. An empty list is refused too.
    /// </summary>
    public static TheoryData<string, object[], ErrorCode> Refusals => new()
    {
        // Not owned, at its cap, fed to itself, another group, its own grade, the equipped one, too much, unknown goods.
        { "B-1", [new { moppleId = "B-3" }], ErrorCode.PET_ALREADY_MAX_LEVEL },
        { "G-5", [new { goodsType = 110 }], ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "B-4", [new { moppleId = "B-4" }], ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "B-4", [new { moppleId = "P-1" }], ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "B-4", [new { moppleId = "B-5" }], ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "B-3", [new { moppleId = "B-1" }, new { moppleId = "B-1" }], ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "B-4", [new { goodsType = 110 }, new { goodsType = 110 }, new { goodsType = 110 }, new { goodsType = 110 }], ErrorCode.LACK_OF_ITEM },
        { "B-4", [new { goodsType = 110 }, new { goodsType = 110 }, new { goodsType = 110 }, new { goodsType = 111 }, new { goodsType = 111 }, new { goodsType = 112 }], ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "B-4", [new { goodsType = 1 }], ErrorCode.PARAMETER_VALIDATION_FAILED },
        { "B-4", [], ErrorCode.PARAMETER_VALIDATION_FAILED },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnUnsoundLevelUpIsRefusedAndTakesNothing(string target, object[] materials, ErrorCode refusal)
    {
        using var test = new TestServer(Preset.Named("levelup"));
        var client = await test.LogIn();
        // Taken after the login, so that only the refused request lies between the two snapshots.
        var before = test.Server.User().ToJsonString();

        Assert.Equal(refusal, await client.TryPost(LevelUpMopple, new { targetMoppleId = target, materialInfos = materials }));
        Assert.Equal(before, test.Server.User().ToJsonString());
    }

    [Fact]
    public async Task TheTowersPartyIsListedAndMayNotBeFedToAnother()
    {
        using var test = new TestServer(Preset.Named("levelup"));
        var client = await test.LogIn();
        // B-3 is accepted as material for B-4 in
        // ALevelUpTakesTheCoinsAndTheMaterialsAndKeepsTheRest, so the seat in the tower is what
        // makes the same request fail here.
        test.Server.Edit(call => call.Section<TowerParty>().Seats['B'] = "B-3");

        var seats = (await client.Get("/api/mopple/moppleExpMap")).List("userTowerExpeditions");
        Assert.Contains(seats, seat => (string)seat!["moppleId"]! == "B-3");
        var before = test.Server.User().ToJsonString();
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryPost(LevelUpMopple, new
        {
            targetMoppleId = "B-4",
            materialInfos = new[] { new { moppleId = "B-3" } },
        }));
        Assert.Equal(before, test.Server.User().ToJsonString());
    }

    [Fact]
    public async Task ShortCoinsTakeNothingAndUpkeepStopsEveryLevelUp()
    {
        // 99 coins are too few for even a single quib, and the refusal must leave all three quibs
        // in the wallet.
        using var test = new TestServer(Preset.Named("levelup").With(GoodsKind.COIN, 99));
        var client = await test.LogIn();
        var quib = new { targetMoppleId = "B-4", materialInfos = new[] { new { goodsType = 110 } } };
        Assert.Equal(ErrorCode.LACK_OF_COIN, await client.TryPost(LevelUpMopple, quib));
        Assert.Equal(3, test.Server.Player.Wallet.Count(GoodsKind.EXP_QUIB_ONE));

        // The event belongs to the preset, so upkeep needs a server of its own. The tables can
        // still be read during it, with the flag set; only the two level-up routes refuse.
        using var upkeep = new TestServer(Preset.Named("levelup").WithEvent("mopple-levelup-maintenance"));
        var resting = await upkeep.LogIn();
        Assert.True((await resting.Get("/api/mopple/moppleExpMap")).Flag("levelUpSystemMaintenance"));
        Assert.Equal(ErrorCode.UNDER_MAINTENANCE, await resting.TryPost(LevelUpMopple, quib));
        // The copy changes the target alone, so both routes get the same material.
        Assert.Equal(ErrorCode.UNDER_MAINTENANCE, await resting.TryPost(LevelUpTolmo, quib with { targetMoppleId = "M-6" }));
    }

    [Fact]
    public async Task ATolmoLevelUpAnswersWithTheTolmoAndTheWholeList()
    {
        using var test = new TestServer(Preset.Named("levelup"));
        var client = await test.LogIn();

        var reply = await client.Post(LevelUpTolmo, new { targetMoppleId = "M-6", materialInfos = new[] { new { moppleId = "M-2", goodsType = 0 } } });

        Assert.Equal("M-6", reply.Text("moppleLevelUpResult.userPet.petId"));
        Assert.DoesNotContain(reply.List("userPets"), pet => (string)pet!["petId"]! == "M-2");
        // The roster answers level 0 for a Tolmo that has been fed away.
        Assert.Equal(0, test.Server.Ask(call => call.Section<TolmoRoster>().LevelOf("M-2")));
        // M-3 is refused both as a target, here, and as a material for M-6, below, though M-6
        // itself has just been levelled up.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED,
            await client.TryPost(LevelUpTolmo, new { targetMoppleId = "M-3", materialInfos = new[] { new { goodsType = 110 } } }));
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED,
            await client.TryPost(LevelUpTolmo, new { targetMoppleId = "M-6", materialInfos = new[] { new { moppleId = "M-3", goodsType = 0 } } }));
    }
}
