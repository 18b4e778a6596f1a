/*
 * Checks what a player may choose, equip and be given, and what the equipped set pays on a clear.
 * The tests with a server send requests through a logged-in client, or edit the player's state
 * directly, then compare the reply or the stored player. The last test needs no server: it holds
 * the Cast tables against the skill enums and the treasure level cap.
 */
using Pimbel.Server.Mopples;

namespace Pimbel.Server.Tests;

public class CastTests
{
    [Fact]
    public async Task ANewPlayerChoosesOneStarterOnce()
    {
        using var test = new TestServer();
        var client = await test.LogIn();
        Assert.True((await client.Lobby()).Flag("giveBasicMopple"));
        // The refused id must not use up the choice, since G-1 is still accepted next.
        Assert.Equal(ErrorCode.PARAMETER_VALIDATION_FAILED, await client.TryGet("/api/mopple/setBasicMopple?moppleId=B-5"));

        await client.Get("/api/mopple/setBasicMopple?moppleId=G-1");
        // A second choice is no error, but it changes nothing: G-1 stays active and is still the
        // one Mopple owned.
        var again = await client.Get("/api/mopple/setBasicMopple?moppleId=P-1");

        Assert.Equal("G-1", again.Text("user.activePet.0.moppleId"));
        Assert.Single(again.List("user.ownPets"));
        Assert.False((await client.Lobby()).Flag("giveBasicMopple"));
        Assert.Equal(ErrorCode.UNAVAILABLE_STAGE, await client.TryGet("/api/pet/setBasicPet"));
    }

    /// <summary>
    /// A null refusal means that the request succeeds. TR-2 goes into slot 1 but not into slot 2,
    /// so the answer depends on the slot as well as on the treasure.
    /// </summary>
    [Theory]
    [InlineData("/api/mopple/change?moppleId=P-1", null)]
    [InlineData("/api/mopple/change?moppleId=P-5", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("/api/mopple/change?moppleId=nobody", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("/api/pet/change?petId=M-4", null)]
    [InlineData("/api/pet/change?petId=M-7", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("/api/treasure/changeSlot?slot=1&treasureId=TR-2", null)]
    [InlineData("/api/treasure/changeSlot?slot=2&treasureId=TR-2", ErrorCode.LACK_OF_ITEM)]
    [InlineData("/api/treasure/changeSlot?slot=3&treasureId=TR-2", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("/api/treasure/changeSlot?slot=0&treasureId=TR-9", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    [InlineData("/api/treasure/changeSlot?slot=0&treasureId=TR-14", ErrorCode.PARAMETER_VALIDATION_FAILED)]
    public async Task OnlyWhatIsOwnedAndUnlockedCanBeEquipped(string request, ErrorCode? refusal)
    {
        using var test = new TestServer(Preset.Veteran);
        Assert.Equal(refusal, await (await test.LogIn()).TryGet(request));
    }

    [Fact]
    public async Task ATreasureIsNeverInTwoSlots()
    {
        using var test = new TestServer(Preset.Veteran);
        await (await test.LogIn()).Get("/api/treasure/changeSlot?slot=0&treasureId=TR-1");
        // The trailing comma stands for a third slot with nothing in it, so TR-1 appears once
        // across all three.
        Assert.Equal("TR-1,TR-8,", string.Join(',', test.Player.Section<TreasureShelf>().Slots));
    }

    /// <summary>
    /// A reward reads kind, id, amount. What can't be kept is paid out in coins: "Treasure TR-1
    /// 105" must add 2 * 50 = 100.
    /// </summary>
    [Theory]
    [InlineData("Mopple B-1 10", 2 * 300)]
    [InlineData("Tolmo M-6 16", 5 * 300)]
    [InlineData("Treasure TR-13 8", 100 + 200)]
    [InlineData("Treasure TR-1 105", 2 * 50)]
    public async Task NothingGivenIsLost(string reward, int coins)
    {
        using var test = new TestServer(Preset.Stage14);
        await test.LogIn();
        var before = test.Player.Wallet.Count(GoodsKind.COIN);
        test.Server.Edit(call => call.Grant(Reward.Parse(reward)));
        Assert.Equal(before + coins, test.Player.Wallet.Count(GoodsKind.COIN));
    }

    [Fact]
    public async Task AClearPaysTheSkillsAndOpensTheChestThatItsStartPromised()
    {
        using var test = new TestServer(Preset.Veteran);
        var client = await test.LogIn();
        var chests = 0;
        for (var play = 0; play < 30; play++)
        {
            // Hearts are refilled before each play so that thirty starts in a row can't run out of
            // them.
            test.Server.Edit(call => call.Wallet.Set(GoodsKind.HEART, 5));
            var result = await client.Play(stage: 3);
            // The promise is read from the stored play, not from the reply, so the two can be
            // compared.
            var hadChest = test.Player.Section<PlayHistory>().Latest(3)!.Promises.ContainsKey("treasureChest");
            chests += hadChest ? 1 : 0;

            Assert.Equal(hadChest, result.Has("gameResult.treasurePieceResult.treasureId"));
            Assert.Equal((1500, 520), (result.Int("gameResult.moppleScore"), result.Int("gameResult.petScore")));
            Assert.True(result.Int("gameResult.treasureCoin") > 0);
        }

        // Both outcomes must turn up at least once in the thirty plays, or the comparison above
        // would have tested only one side.
        Assert.InRange(chests, 1, 29);
    }

    [Fact]
    public void TheTablesUseEverySkillAndHaveAPrizeForEveryLevel()
    {
        // A skill added to the enum without a sheet that uses it fails here.
        Assert.Equal(Enum.GetValues<MoppleSkill>(), Cast.Mopples.SelectMany(sheet => sheet.Skills.Keys).Distinct().Order());
        Assert.Equal(Enum.GetValues<TolmoOwnSkill>(), Cast.Tolmos.SelectMany(sheet => sheet.Own.Keys).Distinct().Order());
        // Magic treasures have no prize list at all; the others need exactly one prize for each
        // level up to LevelCap.
        Assert.All(Cast.Treasures, sheet => Assert.Equal(sheet.IsMagic ? null : TreasureSheet.LevelCap, sheet.Prizes?.Length));
    }
}
