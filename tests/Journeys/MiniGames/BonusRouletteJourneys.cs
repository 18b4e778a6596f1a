/*
 * Opens the bonus roulette from a stage's start or straight as a layer, spins it, and compares
 * what the wheel shows with what the server's wallet holds. The journeys through a stage use the
 * wheels that the server deals, while the bare ones put their own wheel into
 * BonusGameState.Session before showing the layer, because the layer reads its prizes from there.
 * The layer picks its board by the number of prizes, p_8 or p_6, and has none for another number.
 * Rendered captures serve to compare the turning wheel's single picture with its parts.
 */
using Pimbel.Server;
using Pimbel.Server.BonusGame;
using SkiaSharp;

namespace Pimbel.Headless.Journeys;

public sealed class BonusRouletteJourneys
{
    private const int Stage = 14;

    /// <summary>
    /// The two enums are matched by name, so a goods type with no GoodsKind of the same name makes
    /// the parse throw.
    /// </summary>
    private static int Held(Game game, Goods goods) => game.Server.Player.Wallet.Count(Enum.Parse<GoodsKind>(goods.goodsType.ToString()));

    [Fact]
    public async Task EachSpinStopsOnThePrizeThatTheServerCredits()
    {
        var game = await Game.Start(Preset.Named(BonusRouletteFeature.Code));
        var roulette = game.OpenBonusRoulette(Stage);
        Assert.Equal(1, BonusGameState.Session.bonusStageCount);
        Assert.Contains("x1,000", roulette.p!.FindAllInChildren<Label>().Select(label => label.Text));

        // One layer serves both spins: the first has eight slots, and once its rewards are tapped
        // through the same layer stands ready with the six of the ad spin.
        foreach (var (isAd, slots) in new[] { (false, 8), (true, 6) })
        {
            Assert.Equal(isAd, roulette.isAD);
            Assert.Equal(isAd, roulette.button.ActiveSelf);
            Assert.Same(slots == 8 ? roulette.p_8 : roulette.p_6, roulette.p);
            Assert.False((slots == 8 ? roulette.p_6 : roulette.p_8).ActiveSelf);
            // Several slots may hold the same type, and ToDictionary throws on a repeated key,
            // hence DistinctBy. The counts are taken before the spin: holding 500 and winning
            // 1,000 must give 1,500 afterwards.
            var before = BonusGameState.Session.bonusRouletteRandomGoods![isAd ? 1 : 0].goodsList!.DistinctBy(goods => goods.goodsType).ToDictionary(goods => goods.goodsType, goods => Held(game, goods));

            game.SpinBonusRoulette(roulette);
            var won = roulette.rewardResult!.goodsList![0];
            Assert.Equal(won, Game.GoodsUnderPointer(roulette));
            Assert.Equal(before[won.goodsType] + won.amount, Held(game, won));
            Assert.All(roulette.on.Concat(roulette.off), lamp => Assert.True(!lamp.ActiveSelf && lamp.IsWithin(roulette.p!)));
            game.TapThroughRewards();
        }

        game.WaitUntil(() => roulette.IsClosed, what: "the roulette to close");
        Assert.Equal(0, game.Server.Ask(call => call.Section<BonusRoulette>().AdSpinsDue));
        Assert.Equal(2, game.Server.Requests.Count(request => request.Contains("/api/bonusRoulette/")));

        // The bonus is used up, so this start goes into the stage.
        game.Tap("StageReady_Layer/Start").WaitUntil(() => BoardController.IsInstanceExists || game.TopLayer is BonusRouletteLayer, what: "the stage");
        // The wait above ends on either outcome, so a roulette that came back would fail here at
        // once instead of running out the time.
        Assert.True(BoardController.IsInstanceExists);
    }

    [Fact]
    public async Task TheTurningWheelShowsOnePictureOfWhatItsPartsWouldDraw()
    {
        var game = await Game.Start(Preset.Named(BonusRouletteFeature.Code));
        var roulette = game.OpenBonusRoulette(Stage);
        var face = roulette.p!.GetComponent<TurningFace>();
        // The motor turns the wheel with a negative speed, so below -100 means that it is well
        // under way.
        game.Tap(roulette.go).WaitUntil(() => roulette.hinge is { UseMotor: true, MotorSpeed: < -100 }, what: "the wheel to turn");

        // A frame is not always drawn, and the picture is taken only by one that is.
        Assert.False(face.IsShownAsPicture);
        // Capture forces a drawn frame and Step moves the game on; five rounds bound the wait, and
        // the assertion after the loop catches a picture that never came.
        for (var frame = 0; frame < 5 && !face.IsShownAsPicture; frame++)
        {
            SceneRenderer.Capture().Dispose();
            game.Step();
        }

        Assert.True(face.IsShownAsPicture);
        Assert.False(roulette.p.Get("face").ActiveSelf);
        AssertPrizesStandLevel(roulette);
        // The game is not stepped between the two captures, so the wheel stands at the same angle
        // in both and only the way it is drawn can differ.
        using var asPicture = SceneRenderer.Capture();
        face.Retake();
        using var asParts = SceneRenderer.Capture();
        Assert.InRange(Differing(asPicture, asParts), 0, 1500);

        game.WaitForLayer<RewardWindow>(30);
        Assert.False(face.IsShownAsPicture);
        Assert.True(roulette.p.Get("face").ActiveSelf);
        AssertPrizesStandLevel(roulette);
    }

    /// <summary>Every prize reads level, whether the wheel turns or rests, at the wheel's sides and at its foot alike.</summary>
    private static void AssertPrizesStandLevel(BonusRouletteLayer roulette)
    {
        var prizes = roulette.p!.FindAllInChildren<Label>().Where(label => label.Object.Name == "o").ToList();
        // Assert.All passes on an empty list, so the count is checked first; otherwise renamed
        // labels would go unnoticed.
        Assert.Equal(roulette.bonusRouletteReward!.goodsList!.Count, prizes.Count);
        Assert.All(prizes, prize =>
        {
            Assert.True(prize.Object.ActiveInTree, $"{prize.Object.Path} is hidden");
            // The remainder is taken to the nearest full turn, so 359.995 degrees becomes -0.005
            // and counts as level, while 180 stays 180 and fails.
            Assert.InRange(MathF.Abs(MathF.IEEERemainder(prize.Object.Rotation, 360)), 0, 0.01f);
        });
    }

    /// <summary>Pixels that differ clearly, beyond the softening of a picture turned once more.</summary>
    private static int Differing(SKBitmap one, SKBitmap other)
    {
        // Compared with the largest difference among red, green and blue: a pixel that is 49 off
        // in green alone counts, one that is 48 off in all three does not. Both pictures must be
        // of one size, as the loops follow the first.
        const int Clearly = 48;
        var count = 0;
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > Clearly)
                    count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Amounts run from 1 to the number of slots, so no two slots hold the same prize.
    /// </summary>
    private static Goods[] Wheel(int slots, GoodsType type) => [.. Enumerable.Range(1, slots).Select(amount => Goods.Of(type, amount))];

    /// <summary>
    /// Each row gives the expected outcome, the number of slots and the fault; null lets the server
    /// answer normally.
    /// </summary>
    public static TheoryData<string, int, ServerFault?> OddSpins => new()
    {
        // A prize that the wheel does not hold, and a wheel that fits no board: the prize is shown without aiming.
        { "shown", 8, null },
        { "shown", 7, null },

        // A reply without a prize, and no reply at all: the wheel would wait for ever, so it closes.
        { "closed", 8, ServerFault.EmptyResult },
        { "closed", 8, ServerFault.Http500 },
    };

    [Theory]
    [MemberData(nameof(OddSpins))]
    public async Task AnOddSpinShowsItsPrizeOrCloses(string outcome, int slots, ServerFault? fault)
    {
        var game = await Game.StartBare(Preset.Named(BonusRouletteFeature.Code));
        // Only one wheel is put in, for the first spin; none is given for the ad spin.
        BonusGameState.Session.TakeRoulette(BonusGameState.Session.bonusRouletteEvent, [new() { goodsList = [.. Wheel(slots, GoodsType.STAR)] }]);
        var roulette = game.ShowLayer<BonusRouletteLayer>("BonusRouletteLayer", (Action)(() => { }));
        Assert.Equal(slots is 6 or 8, roulette.p != null);
        if (fault != null)
            game.Server.Faults.Add(fault, "/api/bonusRoulette/giveReward");

        game.Tap(roulette.go);
        // This second start comes right behind the tap and must be ignored: the last assertion
        // allows a single reward request.
        roulette.OnClickStart();
        if (outcome == "shown")
        {
            game.WaitForLayer<RewardWindow>(5);
            // With seven slots there is no board, so the fallback of 0 applies; with eight, 0
            // shows that the wheel was not turned towards a slot.
            Assert.Equal(0, roulette.p?.Rotation ?? 0);
            game.TapThroughRewards();
            Assert.True(roulette.isAD);
        }
        else
        {
            // A failed request takes its common way out too, and that may leave the scene.
            if (game.WaitUntil(() => roulette.IsClosed || game.CanTap("PopupLayer/Ok"), what: "the roulette to give up").CanTap("PopupLayer/Ok"))
                game.Tap("PopupLayer/Ok");
            // Leaving the scene can destroy the layer without closing it, so either state ends the
            // wait.
            game.WaitUntil(() => roulette.IsClosed || roulette.IsDestroyed, what: "the roulette to close");
            Assert.Null(game.Find("RewardWindow"));
        }

        Assert.Single(game.Server.Requests, request => request.Contains("/api/bonusRoulette/giveReward"));
    }

    [Fact]
    public async Task ALockedRouletteIgnoresTheBackKeyUntilReleased()
    {
        var game = await Game.StartBare(Preset.Named(BonusRouletteFeature.Code));
        BonusGameState.Session.TakeRoulette(BonusGameState.Session.bonusRouletteEvent, [new() { goodsList = [.. Wheel(6, GoodsType.COIN)] }]);
        var roulette = game.ShowLayer<BonusRouletteLayer>("BonusRouletteLayer", (Action)(() => { }));
        // Six prizes choose the small board even on a first spin, so the count decides and not the
        // kind of spin.
        Assert.Same(roulette.p_6, roulette.p);

        var spin = roulette.HoldTouch("the spin");
        Assert.True(roulette.isBusy && roulette.HoldsTouch);
        // The half second gives a wrongly accepted back key time to close the layer before the
        // check.
        game.Back().Wait(0.5f);
        Assert.False(roulette.IsClosed);

        // Ending the hold is what frees the layer, and the same back key then closes it.
        spin.End();
        Assert.False(roulette.isBusy);
        game.Back().WaitUntil(() => roulette.IsClosed, what: "the roulette to close");
    }
}
