using Pimbel.Server.LittleWorld;
using Pimbel.Server.Missions;
using Pimbel.Server.Mopples;
using Pimbel.Server.QuestWorld;
using Pimbel.Server.SideLands;

namespace Pimbel.Server.Tests;

// The client counts only the player's own matches, so a clear must be accounted for by them and by what the play's missiles, the
// map's octopuses, Quib and the Tolmo can take besides; and items count only as they were spent.
public class AccountedClearTests
{
    private const string Save = "/api/game/save";

    // A quick person takes about 0.3 s a pair, and the intro and a boss's fall take 3.8 s more.
    private const double SecondsPerPair = 0.3;
    private const double BossSeconds = 3.8;

    // A caged Quib escapes a second after its last lock opens.
    private const double EscapeSeconds = 1;

    private const int PairsPerMissile = 4;

    public enum Helper
    {
        None,
        Missile,
        MissileNeverBought,
    }

    // Each kind at the edge: as few matches as its clear needs, and one fewer; with a missile bought and spent, four fewer than that
    // (or none at all on a board that small), and one fewer again; and the missile reported but never bought.
    public static TheoryData<string, int, Helper, bool> Plays()
    {
        var data = new TheoryData<string, int, Helper, bool>();
        string[] kinds = ["main map", "octopus", "mission", "rescue", "lanterns", "boss", "quest world", "hidden land", "little world"];
        foreach (var kind in kinds)
        {
            var needed = Needed(Kind(kind).Map);
            data.Add(kind, needed, Helper.None, true);
            data.Add(kind, needed - 1, Helper.None, false);
            data.Add(kind, Math.Max(0, needed - PairsPerMissile), Helper.Missile, true);
            if (needed > PairsPerMissile)
                data.Add(kind, needed - PairsPerMissile - 1, Helper.Missile, false);
            data.Add(kind, Math.Max(0, needed - PairsPerMissile), Helper.MissileNeverBought, false);
        }

        return data;
    }

    // An honest play at a person's pace over the whole board, whatever took its pairs.
    [Theory]
    [MemberData(nameof(Plays))]
    public async Task AClearOfEveryKindIsTakenOnlyAsFarAsItsMatchesAndHelpersAccountForIt(string kind, int pairs, Helper helper, bool taken)
    {
        var (preset, stage, map, start, save) = Kind(kind);
        using var test = new TestServer(preset.With(GoodsKind.COIN, 1000).With(GoodsKind.MISSILE_ITEM, 0));
        var client = await test.LogIn();
        if (kind == "quest world")
            await client.Get("/api/world/quest/difficulty/change?isSubMode=true");

        var key = (await client.Get($"{start}?stageNum={stage}&")).Text("gameStartResult.gameKey");
        if (helper == Helper.Missile)
            await client.Get("/api/shop/purchase?productId=MISSILE_1&");

        var boss = map.Kind == StageKind.BOSS;
        var escape = map.Kind == StageKind.RESCUE ? EscapeSeconds : 0;
        test.Clock.Now += TimeSpan.FromSeconds((boss ? BossSeconds : 0) + escape + (SecondsPerPair * Needed(map)));
        var secondsLeft = boss ? 30 : map.Time - (int)Math.Ceiling(SecondsPerPair * Needed(map));
        var used = helper == Helper.None ? "" : "MISSILE";
        var body = TestClient.SaveBody(stage, key, secondsLeft: secondsLeft, usedItems: used, pairs: pairs, combos: 0);
        var before = test.Player.ToString();

        var reply = await client.Send(HttpMethod.Post, save, body);

        Assert.Equal(taken ? null : ErrorCode.PARAMETER_CHECKSUM_FAILED, reply.Error);
        if (!taken)
            Assert.Equal(before, test.Player.ToString());
        Assert.Equal(helper == Helper.Missile && !taken ? 1 : 0, test.Player.Wallet.Count(GoodsKind.MISSILE_ITEM));
    }

    // A boss needs an acorn for each hardest blow, and any other board its matches, less the octopuses that can burst unmatched.
    private static int Needed(StageMap map) => map.Kind == StageKind.BOSS ? Acorns(map) : map.ClearMatches - map.BurstingPairs;

    private static (Preset Preset, int Stage, StageMap Map, string Start, string Save) Kind(string kind)
    {
        const string Start = "/api/game/start";
        var hidden = HiddenLandRules.Current;
        var little = LittleWorldRules.Current;
        return kind switch
        {
            "octopus" => (Preset.AtStage(26), 26, StageLibrary.OnMainMap(26), Start, Save),

            // Its stew pots take three matches, and its zippers may lie over none of them.
            "mission" => (Preset.AtStage(93), 93, StageLibrary.OnMainMap(93), Start, Save),

            // A cage opens once a tile beside it has gone for each of its locks.
            "rescue" => (Preset.AtStage(41), 41, StageLibrary.OnMainMap(41), Start, Save),

            // A lantern flies once every tile above it has gone.
            "lanterns" => (Preset.AtStage(54), 54, StageLibrary.OnMainMap(54), Start, Save),
            "boss" => (Preset.AtStage(15), 15, StageLibrary.OnMainMap(15), Start, Save),
            "quest world" => (Preset.AtStage(21).WithEvent(QuestWorldFeature.Code), QuestSeasons.EasyBase + 1, StageLibrary.Named("quest-easy-01"), Start, Save),
            "hidden land" => (Preset.Named("hidden-land-joined"), 50001, StageLibrary.Named(hidden.Lands[hidden.LandOf(50001)].Map), Start, Save),
            "little world" => (Preset.Named("little-world-rider"), 91003, StageLibrary.Named(little.Attractions[little.DayOf(91003) - 1].Map),
                "/api/littleWorld/start", "/api/littleWorld/save"),
            _ => (Preset.New, 1, StageLibrary.OnMainMap(1), Start, Save),
        };
    }

    // Every acorn at its hardest: twice the plain blow.
    private static int Acorns(StageMap boss) => (boss.BossHealth + (2 * boss.BossBlow) - 1) / (2 * boss.BossBlow);

    // Stage 1 needs nine matches. Quib's bombs take three pairs when the start called for them, which Fairy Queen Tiffo at level 86
    // always does; Ember, the Tolmo that plays beside a Bruko, takes two once in a play.
    [Theory]
    [InlineData("quib", 6, null)]
    [InlineData("quib", 5, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData("tolmo", 7, null)]
    [InlineData("tolmo", 6, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(null, 9, null)]
    [InlineData(null, 8, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task TheCastsHelpersTakeWhatTheirSkillsTake(string? helper, int pairs, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.New);
        var client = await test.LogIn();
        test.Server.Edit(call =>
        {
            var (mopples, tolmos) = (call.Section<MoppleRoster>(), call.Section<TolmoRoster>());
            var mopple = helper == "quib" ? "T-5" : "B-1";
            mopples.Levels[mopple] = helper == "quib" ? 86 : 1;
            mopples.Equip(mopple);
            if (helper == "tolmo")
            {
                tolmos.Levels["M-3"] = 1;
                tolmos.Equip("M-3");
            }
        });

        var start = await client.StartPlay(1);
        Assert.Equal(helper == "quib", start.Has("gameStartResult.masterNpcRemovablePairs"));
        var body = TestClient.SaveBody(1, start.Text("gameStartResult.gameKey"), secondsLeft: 55, pairs: pairs, combos: 0);
        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, Save, body)).Error);
    }

    // Stage 28's monsters take two hits each, two monsters to a match; Detective Raxo's skill may take a hit off every one of them as
    // play starts.
    [Theory]
    [InlineData(true, 0, null)]
    [InlineData(true, 1, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(false, 0, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task ASkillThatHurtsTheMonstersTakesAHitOffEach(bool raxo, int fewer, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.AtStage(28));
        var client = await test.LogIn();
        if (raxo)
        {
            test.Server.Edit(call =>
            {
                call.Section<MoppleRoster>().Levels["R-3"] = 1;
                call.Section<MoppleRoster>().Equip("R-3");
            });
        }

        var map = StageLibrary.OnMainMap(28);
        var pairs = map.ClearMatches - ((map.Monsters + 1) / 2) - fewer;
        var body = TestClient.SaveBody(28, await client.Start(28), secondsLeft: 60, pairs: pairs, combos: 0);
        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, Save, body)).Error);
    }

    // Stage 1 gives 60 s, of which its ten pairs take a whole second's taps at the least. A hammer strikes a pair with one tap, and
    // the first twice when the day's cookie doubles it: five that were owned and spent leave less than a second, and four with the
    // cookie's; a hundred never owned leave the second.
    [Theory]
    [InlineData(0, 100, false, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(0, 100, false, 59, null)]
    [InlineData(5, 5, false, 60, null)]
    [InlineData(4, 5, false, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(4, 4, true, 60, null)]
    [InlineData(3, 4, true, 60, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    public async Task HammersNeverOwnedStopNoClock(int owned, int reported, bool doubled, int secondsLeft, ErrorCode? refusal)
    {
        using var test = new TestServer((doubled ? Preset.Named("fortune-cookie-hammer") : Preset.New).With(GoodsKind.HAMMER_ITEM, owned));
        var client = await test.LogIn();
        var used = string.Join(',', Enumerable.Repeat("HAMMER", reported));
        var body = TestClient.SaveBody(1, await client.Start(1), secondsLeft: secondsLeft, usedItems: used, pairs: 10, combos: 0);
        var before = test.Player.ToString();

        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, Save, body)).Error);
        if (refusal is not null)
            Assert.Equal(before, test.Player.ToString());
        else
            Assert.Equal(0, test.Player.Wallet.Count(GoodsKind.HAMMER_ITEM));
    }

    // Items reported as used while nothing was saved are charged from what the wallet holds, and only what it gave up counts
    // toward the missions: none of five hints when none were owned, two when two were.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public async Task ItemsNeverOwnedAdvanceNoMission(int owned, int counted)
    {
        using var test = new TestServer(Preset.Named("mission-ranking").With(GoodsKind.HINT_ITEM, owned));
        var client = await test.LogIn();
        test.Server.Edit(call => call.Section<RankingState>().Missions[0] = new RankingMissionSlot
        {
            Id = 1,
            Deed = MissionDeed.HINT_ITEM_USE,
            Achieve = 10,
            Trophy = 10,
            Goods = GoodsAmount.Parse("COIN 10"),
        });
        await client.Start(14);

        var reply = await client.Post("/api/mission-ranking", new { unattendedItemsStr = "HINT,HINT,HINT,HINT,HINT", unattendedItemsStageNum = 14 });

        var hints = reply.List("missionRankingMissions").First(mission => (int)mission!["mission"]!["type"]! == (int)MissionDeed.HINT_ITEM_USE)!;
        Assert.Equal(counted, (int)hints["currentValue"]!);
        Assert.Equal(0, test.Player.Wallet.Count(GoodsKind.HINT_ITEM));
    }

    // What a stage's boards hold bounds its clear: lanterns the tiles above them, cages their locks and each Quib's second, and the
    // coin world its clock or a pouch. None of these changes the player, their wallet, records or rankings.
    [Theory]
    [MemberData(nameof(Forgery.UnaccountedClears), MemberType = typeof(Forgery))]
    public async Task AClearThatItsBoardsCannotAccountForChangesNothing(
        string preset, int stage, int milliseconds, int pairs, int secondsLeft)
    {
        using var test = new TestServer(preset == "" ? Preset.AtStage(stage) : Preset.Named(preset));
        var client = await test.LogIn();
        var key = await client.Begin(stage);
        test.Clock.Now += TimeSpan.FromMilliseconds(milliseconds);
        var body = TestClient.SaveBody(stage, key, secondsLeft: secondsLeft, pairs: pairs, combos: 0);

        Assert.Equal(ErrorCode.PARAMETER_CHECKSUM_FAILED, await test.Forge(client, $"POST {Save}", body));
    }

    // At the edge of those bounds an honest play is taken: the lanterns' nine matches, the cages' three and a second, the coin world's
    // pair before its clock runs out, and its clock run out without a pair.
    [Theory]
    [InlineData("", 54, 1_800, 9, 113)]
    [InlineData("", 41, 1_200, 3, 113)]
    [InlineData("coin-world", 45001, 200, 1, 119)]
    [InlineData("coin-world", 45001, 119_000, 0, 0)]
    public async Task AClearAtTheEdgeOfWhatItsBoardsNeedIsTaken(string preset, int stage, int milliseconds, int pairs, int secondsLeft)
    {
        using var test = new TestServer(preset == "" ? Preset.AtStage(stage) : Preset.Named(preset));
        var client = await test.LogIn();
        var key = await client.Begin(stage);
        test.Clock.Now += TimeSpan.FromMilliseconds(milliseconds);

        var coins = test.Player.Coins;

        await client.Post(Save, TestClient.SaveBody(stage, key, secondsLeft: secondsLeft, pairs: pairs, combos: 0));

        Assert.True(test.Player.Coins > coins);
    }

    // A pouch of the coin world needs a pair cleared, a water jet's at the least, and no pair is matched in the first fifth of a second.
    [Theory]
    [InlineData(40, ErrorCode.PARAMETER_CHECKSUM_FAILED)]
    [InlineData(200, null)]
    public async Task TheCoinWorldPaysForNoPairAtTheStart(int milliseconds, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.Named("coin-world"));
        var client = await test.LogIn();
        var key = await client.Begin(45001);
        test.Clock.Now += TimeSpan.FromMilliseconds(milliseconds);
        var body = TestClient.SaveBody(45001, key, secondsLeft: 100, pairs: 1, combos: 0);
        body["coinPouchStr"] = "0,1";
        var coins = test.Player.Coins;

        Assert.Equal(refusal, (await client.Send(HttpMethod.Post, Save, body)).Error);
        Assert.Equal(refusal is null, test.Player.Coins > coins);
    }
}
