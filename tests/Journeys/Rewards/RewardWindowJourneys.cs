/*
 * Runs the reward window through its sources, reward classes and queue, from opening to the moment
 * the screen takes input again. A test either calls ShowReward for a single reward or opens a
 * window, queues several with InitializeWindow and then calls Present. SourceFor supplies the
 * source object that goes with each RewardFrom, and EveryKind the rewards to pair with it. Some
 * tests tap through to the end and check the texts gathered, others stop at chosen moments to
 * catch an animation halfway. Several first put client state in place, such as the last heart save
 * or the shop's products, because the window reads it.
 */
using Pimbel.Common;
using Pimbel.Model;
using Pimbel.Server;
using static Pimbel.RewardWindow;

namespace Pimbel.Headless.Journeys;

public class RewardWindowJourneys
{
    private const string Ok = "RewardWindow/buttons/ok/Ok";

    /// <summary>
    /// Serves both as a reward in EveryKind and as the source of the treasure cases in SourceFor,
    /// so the same instance is used across tests and must not be changed.
    /// </summary>
    private static readonly TreasurePieceResult Pieces = new() { treasureId = "TR-3", level = 1, nextLevel = 2, gainPieceCount = 3 };

    /// <summary>A reward of each class that the window knows, and a text that its view must show.</summary>
    private static readonly (object Reward, string? Shows)[] EveryKind =
    [
        (Goods.Of(GoodsType.COIN, 750), "x750"),
        (new[] { Goods.Of(GoodsType.HINT_ITEM, 2), Goods.Of(GoodsType.MOPPLE_BALL_RAXO, 3) }, "Hint"),
        (Pieces, "Clever Lens"),
        ("P-3", "Sailor Pelisa"),
        (new SpecificRewardMoppleParam { moppleId = "G-2", level = 3, autoClose = true }, "LV.3"),
        (new UserTolmo { petId = "M-4", level = 1 }, "Nimbo"),
        (new UserTolmo { petId = "M-99", level = 1 }, "???"),
        (new MoppleGachaRewardWindowParam { Mopples = [new() { moppleId = "T-5", level = 2 }] }, "LV.2"),
        (new ProfileFrame { frameId = "unheard-of" }, "Profile Frame"),
        (new UserProfilePicture { id = "unheard-of" }, "Profile Picture"),
        (new MagicJuiceBuff { buffId = MagicJuiceType.INCREASE_STAGE_TIME, buffVal = 5, buffDuration = 30 }, "5 more seconds"),
        (new TowerBuff { towerBuffType = TowerBuffType.SCORE_PLUS, buffVal = 4, oldValue = 25 }, "25%"),
        (GoodsType.TOWER_TITLE_B, "7 days"),
        (GoodsType.STAGE_PASS, "14"),
        (new LoginTrophyBonusRewardParam(), null),
        (new object(), null),
    ];

    /// <summary>
    /// Built from the enum, so a new source joins the theory by itself and may need its own case in
    /// SourceFor.
    /// </summary>
    public static TheoryData<RewardFrom> EverySource => [.. Enum.GetValues<RewardFrom>()];

    [Theory]
    [MemberData(nameof(EverySource))]
    public async Task EveryRewardFromEverySourceIsTappedThroughAndLeavesTheScreenFree(RewardFrom from)
    {
        var game = await Game.StartBare(Preset.Stage14);
        // Five failures make the heart save full, so its heart is shown. With four, as a later
        // test checks, the heart is left out.
        SharedData.instance.lastHeartSaveData = new HeartSave { failCount = 5 };
        // All the rewards run in the same game, so one that leaves a layer or a touch lock behind
        // fails the checks at the end of its turn.
        foreach (var (reward, shows) in EveryKind)
        {
            var closings = 0;
            game.ShowReward(from, SourceFor(from), reward, window => window.onClose = () => closings++);
            var seen = game.TapThroughRewards();

            // Null means that no particular text is asked for. Such a reward, even a plain object
            // that the window has no view for, must still close once and free the screen.
            if (shows is not null)
                Assert.Contains(seen, text => text.Contains(shows));
            Assert.Equal(1, closings);
            Assert.Empty(game.Layers);
            Assert.True(game.TakesInput);
        }
    }

    [Fact]
    public async Task EveryBoxAndPackOpens()
    {
        var game = await Game.StartBare(Preset.Stage14, new GameOptions { Language = SystemLanguage.Korean });
        // The casts to object give boxes and packs the same tuple type, which lets the two
        // sequences be joined. The pack ids run from MK001 to MK024, then TK001.
        var boxes = Enum.GetValues<BoxType>().Select(box => (RewardFrom.Box, (object)box));
        var packs = Enumerable.Range(1, 24).Select(number => $"MK{number:000}").Append("TK001")
            .Select(id => (RewardFrom.Package, (object)id));
        foreach (var (from, source) in boxes.Concat(packs))
            Assert.Contains(" x5", game.ShowReward(from, source, Goods.Of(GoodsType.STAR, 5)).TapThroughRewards());
    }

    [Fact]
    public async Task AMixedQueueShowsOneRewardAtATimeInOrderAndSkipsWhatItCannotShow()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var window = game.OpenRewardWindow();
        // Five are queued and three can be shown: the stage pass, the coins and the mopple Z-4.
        // The empty goods array and the null reward must be passed over without stalling the
        // queue. A box may be named by a number in text or by its enum value.
        window.InitializeWindow(RewardFrom.Box, "3", GoodsType.STAGE_PASS);
        window.InitializeWindow(RewardFrom.None, null, Array.Empty<Goods>());
        window.InitializeWindow(RewardFrom.Box, "2", Goods.Of(GoodsType.COIN, 10));
        window.InitializeWindow(RewardFrom.Box, BoxType.ExplorerGold, "Z-4");
        window.InitializeWindow(RewardFrom.StarShop, null, null);
        window.Present();

        game.WaitFor(Ok);
        Assert.Contains("Quest reward", game.Texts());
        Assert.DoesNotContain("Reward!", game.Texts());

        // The second OK comes before the coins' view has finished with its own intro, and must not cost the next reward its box.
        game.Tap(Ok).WaitForText("Coins").Tap(Ok).Wait(2).Back();
        // These are the only texts on screen: the third reward waits in its unopened box, and the
        // Back pressed just before has neither opened nor closed it.
        Assert.Equal(["Expedition loot", "Tap to open!"], game.Texts().Order());

        // Once the box is open and its mopple shown, Back does close the window. With the last
        // null reward skipped, nothing follows.
        game.Tap("RewardWindow/touch").WaitForText("Maestro Zelan").Back().WaitForNoLayer();
        Assert.True(game.TakesInput);
    }

    [Fact]
    public async Task AQueuedRewardIsBuiltAsItStoodWhenQueuedWithWhatItsCallerAskedOfItSince()
    {
        const string Received = "It's yours, and ready to use!";
        var game = await Game.StartBare(Preset.Stage14);
        var window = game.OpenRewardWindow();

        // A caller may reach for the view straight after queuing.
        window.InitializeWindow(RewardFrom.None, null, Goods.Of(GoodsType.COIN, 10));
        // The view for a queued reward can be had before Present, though the screen has shown
        // nothing yet.
        Assert.IsType<Reward_Item>(window.CurrentRewardObject);

        // Under this tag the second of the goods is a bonus; the caller takes the tag back, and the note away, before anything is built.
        window.Tag = 1;
        // The tag is taken as it stands at this call. Setting it back to null on the next line
        // must not turn the star into an ordinary reward.
        window.InitializeWindow(RewardFrom.None, null, new[] { Goods.Of(GoodsType.COIN, 20), Goods.Of(GoodsType.STAR, 5) });
        window.Tag = null;
        // This concerns only the reward queued last: the first one still shows its note below, the
        // second does not.
        window.SetPostDesc(false);
        window.Present();

        // The window fades in from a frame after the one that builds what was queued.
        game.WaitFor(Ok);
        game.WaitForText(Received);
        // Both rewards use the same button path, so the pause gives the first one's button time to
        // go before the wait looks for the second's.
        game.Tap(Ok).Wait(1).WaitFor(Ok);
        Assert.True(game.Find("bonus") is { ActiveInTree: true }, "The star is not shown as a bonus.");
        Assert.DoesNotContain(Received, game.Texts());
        game.Tap(Ok).WaitForNoLayer();
    }

    [Fact]
    public async Task ATreasureThatRisesShowsItsCouponThenItsGaugeThenItsPrize()
    {
        var game = await Game.StartBare(Preset.Stage14);
        // The old gauge is worked out backwards from these values. One piece is left after three
        // were gained and ten were spent on the level, so there were 10 + 1 - 3 = 8, shown as "8 /
        // 10" from level 2 to 3. The new gauge has 1 of 1 + 14 = 15 pieces, from level 3 to 4.
        var pieces = new TreasurePieceResult
        {
            treasureId = "TR-13",
            levelUpgrade = true,
            level = 3,
            nextLevel = 4,
            oldLevelMaxPiece = 10,
            gainPieceCount = 3,
            piece = 1,
            nextRemainPiece = 14,
            rewardGood = Goods.Of(GoodsType.COIN, 300),
        };
        game.ShowReward(RewardFrom.TreasureBox, pieces, pieces).Tap("RewardWindow/touch").WaitForText("x3");
        Assert.Null(game.Find("c/desc"));

        // Half a second is short enough to read the gauge before it fills. The later pause lets it
        // settle on the new level.
        game.Tap(Ok).Wait(0.5f);
        Assert.Equal(["Lv 2", "8 / 10", "Lv 3"], Gauge());
        game.WaitFor(Ok);
        game.Wait(1);
        Assert.Equal(["Lv 3", "1 / 15", "Lv 4"], Gauge());

        game.Tap(Ok).WaitForText("x300").Tap(Ok).WaitForNoLayer();

        // A local function rather than a stored value, because the labels change between the two
        // readings.
        string[] Gauge() => [game.Text("currentLevel"), game.Text("gauge_label"), game.Text("nextLevel")];
    }

    [Fact]
    public async Task AHeartSaveThatIsNotFullGoesOnWithoutItsHeart()
    {
        var game = await Game.StartBare(Preset.Stage14);
        // One failure short of the five that fill the heart save, so the heart must not be shown,
        // and the window must still let go of the screen.
        SharedData.instance.lastHeartSaveData = new HeartSave { failCount = 4 };

        Assert.DoesNotContain("Hearts", game.ShowReward(RewardFrom.HeartSave, null, Goods.Of(GoodsType.HEART, 1)).TapThroughRewards());
        Assert.True(game.TakesInput);
    }

    [Fact]
    public async Task ACostumePieceCompletesItsGarmentAndLeavesTheResultAsItWas()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var result = (MaterialCollectionEventResult)SourceFor(RewardFrom.SeasonalCollection)!;

        // The reward is null, since everything comes from the source. The result already counts
        // the new piece, 3 of 3, so the view starts one lower at "2/3" and only then completes the
        // garment, when the object p/p/4 appears.
        game.ShowReward(RewardFrom.SeasonalCollection, result, null).WaitForText("2/3");
        Assert.Null(game.Find("p/p/4"));
        game.WaitForText("my cap");
        Assert.NotNull(game.Find("p/p/4"));

        game.TapAt(0, 0).WaitForNoLayer(seconds: 1);
        // The display began at 2, but the caller's result must still say 3, so the view may not
        // count down in the object it was given.
        Assert.True(result.materialCollections is [{ amount: 3, isClear: true }]);
    }

    [Fact]
    public async Task AMultipleDrawRevealsEveryMoppleHoweverTheyRepeat()
    {
        var game = await Game.StartBare(Preset.Stage14);
        (string Id, int Level)[] drawn = [("B-2", 4), ("B-2", 5), ("P-3", 1), ("P-3", 2), ("G-2", 1), ("Z-4", 1), ("R-5", 7)];
        var pets = drawn.Select(one => new UserPet { moppleId = one.Id, level = one.Level });
        var draw = new MoppleGachaRewardWindowParam { Mopples = [.. pets] };

        // The reveal plays mopple by mopple before OK appears, hence the long limit.
        game.ShowReward(RewardFrom.PetShop, "TP006", draw).WaitFor(Ok, seconds: 40);

        var cells = game.FindAll("mainMopple");
        // Seven draws give five cells, one for each mopple: B-2 drawn at 4 and 5 shows LV.5, P-3
        // drawn at 1 and 2 shows LV.2, and the three others keep their own level.
        Assert.Equal(["LV.1", "LV.1", "LV.2", "LV.5", "LV.7"], cells.Select(cell => cell.Get<Label>("Level").Text).Order());
        // No two cells may share a position, or one would hide the other.
        Assert.Equal(cells.Count, cells.Select(Game.PointOf).Distinct().Count());
        Assert.All(cells, cell => Assert.InRange(Game.PointOf(cell).Y, -400, 560));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public async Task TheSkillsOfAMultipleDrawCanBeRead(SystemLanguage language)
    {
        var game = await Game.StartBare(Preset.Stage14, new GameOptions { Language = language });
        var draw = new MoppleGachaRewardWindowParam { Mopples = [new() { moppleId = "F-4" }, new() { moppleId = "T-5", level = 2 }] };

        game.ShowReward(RewardFrom.PetShop, "TP006", draw).WaitFor(Ok, seconds: 40);

        var rows = game.FindAll("Desc").ConvertAll(row => row.GetComponent<Label>());
        // The check below passes on an empty list, so this one makes sure that there are
        // descriptions to measure.
        Assert.NotEmpty(rows);
        // The font size is multiplied by the label's scale up to the UI root, which gives the size
        // as drawn. A label that is set large but shrunk by its parents fails.
        Assert.All(rows, row => Assert.InRange(row.ShownFontSize * row.Object.MatrixTo(game.UiRoot).M11, 20, 26));
    }

    /// <summary>
    /// A limit of -1 does not stop the draw, which then fails on the price. A limit of 0 means that
    /// no draws are left, and that reason is given.
    /// </summary>
    [Theory]
    [InlineData(-1, "Not enough gems")]
    [InlineData(0, "all your multiple draws")]
    public async Task DrawingAgainIsRefusedWithAReason(int limit, string reason)
    {
        var game = await Game.StartBare(Preset.Stage14.With(GoodsKind.PREMIUM_MOPPLE_SPIN_COUPON, 2));
        // The fraction is dropped, not rounded: 9000.9 must be shown as "9,000".
        MoppleState.Session.products["TP006"] = new() { purchaseMethod = PurchaseMethod.DIAMOND, salePrice = 9000.9 };
        SharedData.instance.LastWorldResult = new Result().With(new MopplesReply { multiMoppleSummonEvent = new() { limitCount = limit } });

        game.ShowReward(RewardFrom.PetShop, "TP006", "B-2").WaitForText("9,000").Tap("retry/Multi").WaitForText(reason);
        // The popup with the reason must be the only layer left.
        Assert.IsType<PopupLayer>(Assert.Single(game.Layers));
    }

    /// <summary>
    /// Gives each source the type of object it is shown with. Sources not listed get null. The
    /// seasonal result is built anew at each call, so a test can check its own instance for
    /// changes.
    /// </summary>
    private static object? SourceFor(RewardFrom from) => from switch
    {
        RewardFrom.TreasureBox or RewardFrom.TreasureUnlock or RewardFrom.TreasureUpgrade => Pieces,
        RewardFrom.Box => BoxType.QuestSilver,
        RewardFrom.Package => "MK014",
        RewardFrom.PetShop => "TP001",
        RewardFrom.Frame or RewardFrom.ProfilePicture => "2",
        RewardFrom.SeasonalCollection => new MaterialCollectionEventResult
        {
            materialCollectionType = MaterialCollectionType.COSTUME_NEWUSER_CAP,
            materialCollections =
                [new() { materialCollectionType = MaterialCollectionType.COSTUME_NEWUSER_CAP, amount = 3, maxAmount = 3 }],
        },
        _ => null,
    };
}
