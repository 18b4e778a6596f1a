/*
 * Covers three emoticon events: one counted by stage clears, a year-end one, and one linked to
 * another game and counted by hearts sent. Most journeys set the server's count near or below the
 * goal, open the window, wait until it is ready, and compare its gauge and button with the
 * server's record. Requests are also sent without the window, to show that the server itself
 * refuses a gift that isn't due. The last journeys check the Korean texts and a window whose read
 * fails.
 */
using Pimbel.Server;
using Pimbel.Server.Calendar;
using Pimbel.Server.WorldMap;

namespace Pimbel.Headless.Journeys;

public sealed class EmoticonJourneys
{
    [Fact]
    public async Task TheClearThatReachesTheGoalLetsTheEmoticonBeReceivedOnce()
    {
        var game = await Game.Start(Preset.Named("emoticon"));
        game.CloseLobbyPopups();
        // One below the goal of 10, so the single clear that follows reaches it.
        game.SetEmoticonCount("emoticon", 9);
        // A local function rather than a variable, so that each use asks the server for its
        // present record.
        EmoticonCount Count() => game.Server.Ask(call => call.Section<EmoticonCounts>().ByEvent["emoticon"]);

        var stage = game.Server.Player.ActiveStage;
        game.TapStage(stage).Tap("Ready").Tap("Start");
        game.SolveBoard().TapThroughResults();
        game.WaitForLobby();
        game.CloseLobbyPopups();
        Assert.Equal(10, Count().Count);

        game.Tap("Right/EmoticonEventWorldIcon");
        var window = game.WaitForLayer<EmoticonEventLayer>();
        // The layer can be found before it is ready: the wait needs its data present, no hold on
        // touch and the opening finished, and only then are the gauge and the button's state read.
        game.WaitUntil(() => window.userEmoticon != null && !window.HoldsTouch && !window.IsOpening, what: "the emoticon event").WaitUntilIdle();
        Assert.Equal(("10/10", true), (game.Text("EmoticonEventLayer/Bottom/Board/Count"), window.receivable));
        Assert.True(game.Get("EmoticonEventLayer/Bottom/Board/GaugeObj/ClearEffect").ActiveSelf);

        game.Tap("EmoticonEventLayer/Bottom/ReceiveButton").WaitForText("The emoticon is yours!");
        Assert.True(Count().Received);
        Assert.Equal("emoticon_btn_grey", game.Get<Sprite>("EmoticonEventLayer/Bottom/ReceiveButton").SpriteName);
        game.Tap("PopupLayer/Ok").WaitForNoLayer();

        // Asked again, the window says it was received, and the server gives nothing more.
        game.Tap("Right/EmoticonEventWorldIcon");
        // The variable is set anew because the wait below reads it; the layer closed earlier could
        // satisfy that wait with its old data.
        window = game.WaitForLayer<EmoticonEventLayer>();
        game.WaitUntil(() => window.userEmoticon != null && !window.HoldsTouch && !window.IsOpening, what: "the emoticon event").WaitUntilIdle();
        game.Tap("EmoticonEventLayer/Bottom/ReceiveButton").WaitForText("You have already received this emoticon.");
        // Sent past the window, so that the refusal is shown to be the server's own and not just
        // the button's message.
        Assert.False(game.Call(EventsRequests.GiveEmoticon()).success);
        Assert.True(Count().Received);

        // A clear past the goal is not counted, so the window never reads more than its goal.
        game.Tap("PopupLayer/Ok").Tap("EmoticonEventLayer/Close").WaitForNoLayer();
        // The active stage is asked for again, since the first clear may have moved the player on.
        game.TapStage(game.Server.Player.ActiveStage).Tap("Ready").Tap("Start");
        game.SolveBoard().TapThroughResults();
        game.WaitForLobby();
        Assert.Equal(10, Count().Count);
    }

    [Fact]
    public async Task BelowTheGoalTheButtonDoesNothingAndTheServerGivesNothing()
    {
        var game = await Game.StartBare(Preset.Named("emoticon-year-end"));
        // Three of 15 leaves the gauge well short, so neither the button nor a direct request may
        // give the emoticon.
        game.SetEmoticonCount("emoticon-year-end", 3);
        var window = (EmoticonNewYearEventLayer)game.ShowLayer("EmoticonNewYearEventLayer");
        game.WaitUntil(() => window.userYearEndEmoticon != null && !window.HoldsTouch && !window.IsOpening, what: "the year-end emoticon").WaitUntilIdle();
        // The label's expected text is looked up by its Korean key, so the check follows the
        // language the game runs in.
        Assert.Equal(("3", "/15", Localization.Get("받기")), (game.Text("EmoticonNewYearEventLayer/Contents/Board/Gauge/Count"),
            game.Text("EmoticonNewYearEventLayer/Contents/Board/Gauge/Goal"), game.Text("EmoticonNewYearEventLayer/Contents/Board/ReceiveButton/Label")));

        // An unchanged number of requests shows that the button stays quiet by itself; the direct
        // call after it shows that the server refuses too.
        var asked = game.Server.Requests.Count;
        game.Tap("EmoticonNewYearEventLayer/Contents/Board/ReceiveButton").WaitUntilIdle();
        Assert.Equal(asked, game.Server.Requests.Count);
        Assert.False(game.Call(EventsRequests.GiveYearEndEmoticonEvent()).success);
        Assert.False(game.Server.Ask(call => call.Section<EmoticonCounts>().ByEvent["emoticon-year-end"].Received));
    }

    [Fact]
    public async Task HeartsSentCountAndTheStoreLinksOpenOnlyAsWebAddresses()
    {
        var game = await Game.Start(Preset.Named("emoticon-linked"));
        game.CloseLobbyPopups();
        // The heart deed raised next adds one, and 19 + 1 gives the 20 at which the full gauge and
        // its effect are expected.
        game.SetEmoticonCount("emoticon-linked", 19);
        game.Server.Edit(call => call.Raise(new FriendlyDeed(GateWay.HEART_SEND)));

        game.Tap("Right/ExternalLinkedEmoticonEventWorldIcon");
        var window = game.WaitForLayer<ExternalLinkedEmoticonEventLayer>();
        game.WaitUntil(() => window.userExternalLinkedEmoticon != null && !window.HoldsTouch && !window.IsOpening, what: "the linked emoticon").WaitUntilIdle();
        Assert.Equal(("20", "donation_gage_03"), (game.Text("ExternalLinkedEmoticonEventLayer/Contents/Board/Gauge/Count"), game.Get<Sprite>("ExternalLinkedEmoticonEventLayer/Contents/Board/Gauge/GaugeFill").SpriteName));
        Assert.True(game.Get("ExternalLinkedEmoticonEventLayer/Contents/Board/Gauge/FullGaugeEffect").ActiveSelf);

        game.Tap("ExternalLinkedEmoticonEventLayer/Contents/Board2/AppA").Tap("ExternalLinkedEmoticonEventLayer/Contents/Board2/AppB");
        // The order follows the two taps. AbsoluteUri gives the normalised form of an address, so
        // the event's own addresses must already be written that way to match.
        Assert.Equal(
            [window.externalLinkedEmoticonEvent!.googleUrlA, window.externalLinkedEmoticonEvent.googleUrlB],
            game.Host.OpenedUrls.Select(address => address.AbsoluteUri));
        Assert.All(game.Host.OpenedUrls, address => Assert.Equal("https", address.Scheme));

        // The icon's new mark is kept on the phone: opening the window today puts it away until tomorrow.
        game.Tap("ExternalLinkedEmoticonEventLayer/Close").WaitForNoLayer();
        Assert.False(game.Get("Right/ExternalLinkedEmoticonEventWorldIcon").Find("new")!.ActiveSelf);
        // The icon's mark and the record behind it are checked separately, because a hidden mark
        // alone wouldn't show that the visit was stored.
        Assert.False(EmoticonIconRecord.ShowsNew<ExternalLinkedEmoticonEventIcon>(ExternalLinkedEmoticonEventLayer.NewIconPrefsKey));
    }

    [Theory]
    [InlineData("EmoticonEventLayer", "emoticon", "EmoticonEventLayer/Top/Desc2", "'핌벨 프렌즈' 이모티콘을 드려요!")]
    [InlineData("EmoticonNewYearEventLayer", "emoticon-year-end", "EmoticonNewYearEventLayer/Contents/Board/Banner/Title", "'핌벨 새해 인사' 이모티콘")]
    [InlineData("ExternalLinkedEmoticonEventLayer", "emoticon-linked", "ExternalLinkedEmoticonEventLayer/Contents/Board/Desc2", "'핌벨 x 프렌즈' 이모티콘은 친구 게임과 함께해요.")]
    public async Task AKoreanScreenNamesTheEmoticonInKorean(string layer, string preset, string path, string shown)
    {
        var game = await Game.StartBare(Preset.Named(preset), new GameOptions { Language = SystemLanguage.Korean });
        game.ShowLayer(layer);
        // This wait finds the text without saying where it stands, so the label at the path is
        // compared as well.
        game.WaitForText(shown).WaitUntilIdle();
        Assert.Equal(shown, game.Text(path));
    }

    [Fact]
    public async Task AReadThatFailsClosesTheWindowAndFreesTheLayers()
    {
        var game = await Game.StartBare(Preset.Named("emoticon"));
        // With the event forced off before the window asks, its read can't succeed.
        game.Server.Edit(call => call.Calendar.Force("emoticon", false));
        // The window is expected to close itself, so no layer is kept from this call and the wait
        // is for its name to leave the list.
        SceneManager.instance.ShowLayer("EmoticonEventLayer");
        game.WaitUntil(() => !game.LayerNames.Contains("EmoticonEventLayer"), what: "the window to give up");
        game.WaitUntilIdle();
        // A missing window alone wouldn't show that the animation flag and the touch gate were let
        // go, so each is checked.
        Assert.False(SceneManager.instance.onPlayAnim);
        Assert.True(TouchGate.IsOpen);
    }
}
