using Pimbel.Server;
using static Pimbel.Model.GoodsType;

namespace Pimbel.Headless.Journeys;

// The server takes a clear only as far as what its boards hold can account for it, and never less than an honest player does: a
// quick one, a pair every 0.3 s, clears a board of each kind of block, with an item bought and spent where the board invites one.
public class QuickPlayJourneys
{
    private const float QuickPace = 0.3f;

    // Enough for the item that a board invites.
    private const int Coins = 5000;

    public static TheoryData<string, int, GoodsType?> Boards => new()
    {
        { "block-plain", Preset.ShowcaseStage, null },
        { "block-question", Preset.ShowcaseStage, null },
        { "block-blink", Preset.ShowcaseStage, null },
        { "block-keys", Preset.ShowcaseStage, null },
        { "block-numbers", Preset.ShowcaseStage, null },
        { "block-octopus", Preset.ShowcaseStage, null },
        { "block-destiny", Preset.ShowcaseStage, null },
        { "block-mine", Preset.ShowcaseStage, null },
        { "block-cogs", Preset.ShowcaseStage, null },
        { "block-pot", Preset.ShowcaseStage, null },
        { "block-stew", Preset.ShowcaseStage, null },
        { "block-monsters", Preset.ShowcaseStage, HAMMER_ITEM },
        { "block-cage", Preset.ShowcaseStage, null },
        { "block-lantern", Preset.ShowcaseStage, null },

        // The main map's lanterns, once with a missile at the tiles above them, its cages with a hammer beside them, a rescue among
        // cogs and a stage of moving rows.
        { "", 54, MISSILE_ITEM },
        { "", 124, null },
        { "", 41, HAMMER_ITEM },
        { "", 144, null },
        { "", 62, null },

        // The kinds that never leave stand in the way of the rest: stones, iron nets that paths cross, a wall round the board's edge;
        // and spiders, which take three hits, with a hammer at one of them.
        { "", 8, null },
        { "", 35, MISSILE_ITEM },
        { "outer-wall", Preset.ShowcaseStage, null },
        { "", 77, HAMMER_ITEM },

        // A boss, its health dealt by a quick player's pairs.
        { "", 15, MISSILE_ITEM },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public async Task AQuickPlayerClearsABoardOfEachKindAndTheServerTakesIt(string showcase, int stage, GoodsType? item)
    {
        var preset = showcase == "" ? Preset.AtStage(stage) : Preset.Showcase(showcase);
        using var game = await Game.StartBare(preset.With(GoodsKind.COIN, Coins));
        if (item is { } bought)
            game.Call(ApiRequest.Purchase(new() { ["productId"] = $"{bought.ToString()[..^"_ITEM".Length]}_1" }));
        var owned = item is { } kind ? game.Server.Player.Wallet.Count((GoodsKind)kind) : 0;
        game.PlayStage(stage);

        if (item is { } spent)
            game.MatchPair(pace: QuickPace).TapItem(spent);
        var result = game.SolveBoard(pace: QuickPace).WaitForStageResult();

        Assert.True(result.cleared && result.clearGrade >= 1, $"Stage {stage} was not taken.");
        if (item is { } used)
            Assert.Equal(owned - 1, game.Server.Player.Wallet.Count((GoodsKind)used));
    }

    // Stage 14's 30 pairs, with two missiles fired between a quick player's pairs: each takes three or four pairs of its own, and the
    // first twice as many when the day's cookie doubles it. The server counts them at that strength and takes the clear.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task MissilesFiredAtAQuickPaceClearAStageAtTheirOwnStrength(bool doubled)
    {
        const int Stage = 14;
        const int Missiles = 2;
        var preset = doubled ? Preset.Named("fortune-cookie-missile") : Preset.AtStage(14);
        using var game = await Game.StartBare(preset.With(GoodsKind.MISSILE_ITEM, Missiles));
        game.PlayStage(Stage);
        var button = IngameUIManager.instance.GetItemButton(MISSILE_ITEM)!;
        var missileButton = button.GetComponent<IngameItemButton>()!;

        // The cookie shows itself on the button, then its mark, which the first missile takes away.
        game.MatchPair(pace: QuickPace).SolveBoard(QuickPace, until: () => IngameTimeManager.instance.TimePassed > 3.2f);
        Assert.Equal(doubled, button.Get("Double").ActiveSelf);
        var before = BlockManager.instance.RemainBlocks;
        game.TapItem(MISSILE_ITEM).Wait(4);
        Assert.False(button.Get("Double").ActiveSelf);
        var taken = before - BlockManager.instance.RemainBlocks;
        Assert.InRange(taken, doubled ? 12 : 6, doubled ? 16 : 8);

        game.SolveBoard(QuickPace, until: () => !missileButton.IsCooling).TapItem(MISSILE_ITEM);
        var result = game.SolveBoard(pace: QuickPace).WaitForStageResult();

        Assert.True(result.cleared && result.clearGrade >= 1, $"Stage {Stage} was not taken.");
        Assert.Equal(0, game.Server.Player.Wallet.Count(GoodsKind.MISSILE_ITEM));
    }
}
