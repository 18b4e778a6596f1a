/*
 * Plays a headless game through refused replies, empty results and missing goods, and checks that
 * the windows around a stage still close or lead on. Each test starts a game of its own and only
 * then spoils something: a server fault, a Prefs record or a field of SharedData. It then taps or
 * waits its way through the layers and reads the outcome from the layer stack, Prefs or the
 * server's player.
 */
using Pimbel.Server;

namespace Pimbel.Headless.Journeys;

/// <summary>Whatever goes wrong, the windows around a stage leave the player a way on.</summary>
public class StageWindowFaultTests
{
    /// <summary>
    /// Tests that start from Preset.Stage14 open this stage too, so it has to stay one that player
    /// can reach.
    /// </summary>
    private const int Stage = Preset.ShowcaseStage;

    [Fact]
    public async Task RefusedDetailsCloseTheWindowAndKeepWhatWasToBeReported()
    {
        var game = await Game.Start(Preset.Stage14);
        Prefs.SetString(PendingProgress.UsedItemsKey, "HINT");
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/stageDetail");

        game.TapStage(Stage).Tap("General/Ok").WaitForNoLayer();
        Assert.True(Prefs.HasKey(PendingProgress.UsedItemsKey));

        // The single refusal was spent on the first opening, so this one gets its details, and
        // only then does the record go.
        game.OpenStageInfo(Stage);
        Assert.False(Prefs.HasKey(PendingProgress.UsedItemsKey));
    }

    [Fact]
    public async Task ARefusedStartLeavesBothButtonsWorking()
    {
        var game = await Game.Start(Preset.Stage14);
        game.OpenStageInfo(Stage);
        var ready = game.Tap("Child/Ready").WaitForLayer<StageReadyLayer>();
        // One refusal is for the direct call below, the other for the tap on Child/Start. Closing
        // the window afterwards shows that its second button works as well.
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.GENERAL_ERROR), "/game/start", times: 2);

        // As the heart window and the tower's confirmation start it: not through the button.
        ready.CallStartApi(isTutorial: false);
        game.Tap("General/Ok").Tap("Child/Start").Tap("General/Ok").Tap("StageReady_Layer/Close").WaitForNoLayer();
        Assert.Equal(5, game.Server.Player.Hearts);
    }

    [Theory]
    [InlineData(nameof(ResultClearLayer))]
    [InlineData(nameof(ResultRankChangeLayer))]
    [InlineData(nameof(ResultStageCatchupLayer))]
    public async Task AResultWithNothingToShowFreesTheStackAndGoesOn(string layer)
    {
        var game = await Game.StartBare(Preset.Stage14);
        var closings = 0;
        Action onClose = () => closings++;

        SceneManager.instance.ShowLayer(layer, param: [layer == nameof(ResultClearLayer) ? null : new GameResult(), onClose]);

        // No frame passes after ShowLayer, so the layer has to call onClose, release the animation
        // flag and leave the stack within that call.
        Assert.Equal((1, false, 0), (closings, SceneManager.instance.onPlayAnim, game.Layers.Count));
    }

    [Fact]
    public async Task WithNoTimeOnSaleTheStageEnds()
    {
        var game = await Game.PlayShowcase("short-clock");
        SharedData.instance.timeExtendProducts = [];

        game.WaitForLayer<ResultFailLayer>();
        // A single layer means that no offer of more time is left lying under the fail screen.
        Assert.Single(game.Layers);
    }

    // The lost stage's screen comes in with its buttons hidden, and takes no touch until its entrance has ended and they are there.
    [Fact]
    public async Task TheFailScreenTakesNoTouchUntilItsEntranceHasEndedAndItsButtonsAreThere()
    {
        var game = await Game.PlayShowcase("short-clock");
        SharedData.instance.timeExtendProducts = [];
        using var frames = game.DrawFrames();
        game.WaitForLayer<ResultFailLayer>();
        Assert.False(game.TakesInput, "touch is back before the entrance has ended");
        Assert.Null(game.Find("ResultFailLayer/Top/Body/Close"));

        game.WaitUntil(() => game.TakesInput, 5, "touch once the entrance has ended");
        Assert.NotNull(game.Find("ResultFailLayer/Top/Body/Close"));
        Assert.True(frames.Count > 0);
        game.Tap("ResultFailLayer/Top/Body/Close").WaitUntil(() => !game.Layers.OfType<ResultFailLayer>().Any(), what: "the screen to close");
    }

    [Fact]
    public async Task TheCountdownGoesOnAfterAnIgnoredAdAndAfterALackOfGems()
    {
        // With no diamonds, the purchase below ends in a popup instead of more time.
        var game = (await Game.Start(Preset.Showcase("short-clock").With(GoodsKind.DIAMOND, 0))).PlayStage(Stage);
        var offer = game.WaitForLayer<TimeOverLayer>();
        game.Wait(2);
        AdMob.instance.ShowRewardAD(AdType.TIME_EXTENDED, null, null);
        offer.OnClickShowAD();

        game.Tap("Skip").Tap("Item2/Buy").WaitForLayer<PopupLayer>();
        // Fifteen seconds under the popup must not end the stage. The countdown runs out only
        // after Cancel.
        Assert.False(game.Wait(15).Stage.HasEnded);

        game.Tap("Confirm/Cancel").WaitForLayer<ResultFailLayer>();
    }

    [Fact]
    public async Task AdviceGoesRoundItsKindsAndSkipsWhatIsOwned()
    {
        var game = await Game.PlayShowcase(Preset.Showcase("roomy").With(GoodsKind.HEART_EXTENDER, 1));
        var key = $"FailRecommandItemQueue_{SdkManager.instance.GetUserID(SdkManager.UserIdType.TESSIK_ID)}";
        Prefs.SetString(key, "[4,5]");
        game.Stage.ChangeStatusTo(BoardController.BoardStatus.Paused);

        int[] stagesLost = [10, 11, 10, 10, 10, 10];
        // The last four losses are all on stage 10, and advice comes at the second and fourth of
        // them. ToList runs the losses in order, which matters because each one moves the stored
        // queue on.
        Assert.Equal([null, null, null, "Easy Mode", null, "Hint"], stagesLost.Select(AdviceAfterLosing).ToList());

        // Gives null when the window shows no advice. The title is read before CloseSelf, while
        // the label can still be found.
        string? AdviceAfterLosing(int stage)
        {
            SharedData.instance.stage = stage;
            var window = game.ShowLayer(nameof(ResultFailLayer), new GameResult());
            var advice = game.Wait(2).Find("FailRecommander/TitleLabel")?.GetComponent<Label>().Text;
            window.CloseSelf();
            return advice;
        }
    }
}
