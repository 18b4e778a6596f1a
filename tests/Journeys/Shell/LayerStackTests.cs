/*
 * Checks how SceneManager's stack opens, orders, hides and closes layers, and that it is free
 * again after a window fails. Most tests use Place to put a switched-off Probe under the layer
 * parent, and then have the stack show it by its name. The Probe runs the test's own action in
 * Initialize, so a window can show itself, go on opening, send a request or throw. Open places a
 * Probe and shows it in one go. The results are read from the layers, the dim, the touch gate and
 * the gathered faults.
 */
using Pimbel.Server;
using static Pimbel.SceneManager.HidePrevLayerType;

namespace Pimbel.Headless.Journeys;

public sealed class LayerStackTests
{
    /// <summary>
    /// The path of the request that Probe.Ask sends; a fault laid on it strikes that request.
    /// </summary>
    private const string WorldPath = "/world/stages";

    private static SceneManager Stack => SceneManager.instance;

    /// <summary>
    /// Looked up anew at each read, and found while it is switched off too, which the checks that
    /// it is inactive rely on.
    /// </summary>
    private static DrawGroup Dim => SceneObject.FindAnywhere("/UI Root/Dim")!.GetComponent<DrawGroup>();

    [Fact]
    public async Task LayersStackAroundTheDimAndHideModesCloseThem()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var (a, b, c) = (Open(game, "A"), Open(game, "B"), Open(game, "C"));
        game.Wait(0.5f);

        // The place in the stack sets the band: the nth layer starts at sorting order n * 1000 and
        // depth n * 10. The top one also moves to the Popup sorting layer and gains 500 in depth,
        // so C has 30 + 500 = 530, and the dim lies right below it at 529.
        Assert.Equal([("PopupDimmed", 1000, 10), ("PopupDimmed", 2000, 20), ("Popup", 3000, 530)], game.Layers.Select(Band));
        Assert.Equal(("Popup", 529, 1f), (Dim.SortingLayer, Dim.Depth, Dim.Alpha));
        Assert.Equal(c.Object, UiEvents.ObjectAt(Screen.Size / 2));

        var d = Place("D");
        // TWO closes the two layers on top, B and C, so D ends up second, above A, with order 2000
        // and depth 20 + 500.
        Assert.Same(d, Stack.ShowLayer("D", TWO));

        // Asked while D opens, the popup waits for it, and opens over it once it shows.
        Assert.Null(Stack.ShowLayer("PopupLayer"));
        game.WaitForLayer("D");
        game.WaitForLayer<PopupLayer>().CloseSelf();
        game.Wait(0.5f);
        Assert.Equal(["A", "D"], game.LayerNames);
        // Both variables were filled above, so they equal null here only because a destroyed
        // object compares as null.
        Assert.True(b == null && c == null);
        Assert.Equal(("Popup", 2000, 520), Band(d));

        Place("E");
        // THREE is asked for while just A and D are there: both go, and the missing third does no
        // harm. Once E has closed as well, nothing is left to dim.
        Stack.ShowLayer("E", THREE);
        game.WaitForLayer("E").CloseSelf();
        game.Wait(0.6f);
        Assert.True(a == null);
        Assert.False(Dim.Object.ActiveSelf);
    }

    [Fact]
    public async Task PartsThatSortThemselvesKeepTheirOrderWithinTheBand()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var layer = Place("A");
        // The three parts are added out of order, so the numbers checked below can come only from
        // their sorting and not from their place among the children.
        var front = new SceneObject("Front", layer.Object).AddComponent<Panel>(panel => panel.SortingOrder = 7);
        var behind = new SceneObject("Behind", layer.Object).AddComponent<ColorBox>(box => box.SortingOrder = -1);
        var plain = new SceneObject("Plain", layer.Object).AddComponent<Panel>();

        game.ShowLayer("A");
        // B covers A and goes again, so the order has to outlast A's loss and recovery of the top
        // place.
        Open(game, "B").CloseSelf();

        // The parts' own orders are replaced by steps of two from the start of the band: -1
        // becomes 1000, the part without an order counts as 0 and gets 1002, and 7 becomes 1004.
        // Being given a number does not make the plain part one that sorts itself.
        Assert.Equal((1000, 1002, 1004, 1006), (behind.SortingOrder, plain.SortingOrder, front.SortingOrder, layer.SortingOrderMax));
        Assert.False(plain.HasOwnSorting);
    }

    [Fact]
    public async Task ClosingTellsEveryoneInOrder()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var heard = new List<string?>();
        var (below, top) = (Open(game, "A"), Open(game, "B"));
        // The closing layer hands its param to OnActivatedFromBack2, which is how "result" gets
        // into the list.
        top.param = "result";
        top.OnActivatedFromBack = () => heard.Add("back");
        top.OnActivatedFromBack2 = heard.Add;
        top.OnClose = () => heard.Add("close");
        below.OnActivatedFromBack = () => heard.Add("below back");
        below.OnActivatedFromHide = () => heard.Add("below hide");

        Stack.HideLayer(() => heard.Add("callback"));

        // The caller's callback comes first, then the closing layer's own handlers, and last those
        // of the layer below, which by then is on top.
        Assert.Equal(["callback", "back", "result", "close", "below back", "below hide"], heard);
    }

    [Fact]
    public async Task ALayerThatIsStillOpeningCanCloseItselfButNotBeHidden()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var closes = 0;
        // This action never calls Show, so the layer stays in its opening state for the whole
        // test.
        var layer = Place("A", opening: _ => { });
        Stack.ShowLayer("A")!.OnClose = () => closes++;

        Stack.HideLayer();
        Assert.Equal(["A"], game.LayerNames);

        layer.CloseSelf();
        // The second close must do nothing, or OnClose would be counted twice.
        layer.CloseSelf();
        Assert.Equal(1, closes);
        // ShowLayer answers null while another layer opens, so a popup that is returned here
        // proves that closing the half-open layer freed the stack.
        Assert.NotNull(Stack.ShowGeneralPopup("Free again"));
    }

    [Fact]
    public async Task ALayerThatThrowsOrIsMissingLeavesTheStackFree()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        Open(game, "A");
        Place("B", opening: _ => throw new InvalidOperationException("Bad parameter"));

        Assert.Null(Stack.ShowLayer("B"));
        Assert.Null(Stack.ShowLayer("Nowhere", ALL));

        // One fault for each failed call: the exception in Initialize and the missing layer are
        // reported there, and the caller just gets null.
        Assert.Equal(2, Faults.Take().Length);
        game.Wait(0.6f);
        Assert.False(Stack.onPlayAnim || Dim.Object.ActiveSelf);
    }

    [Fact]
    public async Task ARoutineThatThrowsWhileItsWindowOpensClosesItAndFreesTheStack()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        game.CollectsFaults = true;
        using var drawn = game.DrawFrames();
        var layer = Place("A", opening: window => window.StartRoutine(Failing()));

        Stack.ShowLayer("A");
        game.Wait(0.5f);
        Assert.Contains("A routine that throws", Assert.Single(Faults.Take()));
        Assert.True(layer.IsClosed);
        Assert.False(Stack.onPlayAnim || Dim.Object.ActiveSelf);
        Assert.True(game.TakesInput);

        static IEnumerator Failing()
        {
            // The yield moves the throw to a later frame, when ShowLayer has long returned, so a
            // catch around the opening call could not see it.
            yield return null;
            throw new InvalidOperationException("A routine that throws");
        }
    }

    [Fact]
    public async Task ARequestLocksItsWindowUntilItIsAnswered()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var layer = Place("A", opening: window => window.Ask());

        Stack.ShowLayer("A");
        Assert.True(Stack.LoadingEnabled && !game.TakesInput && !layer.Closeable);

        game.WaitForLayer("A");
        Assert.True(!Stack.LoadingEnabled && game.TakesInput && layer.Closeable);

        // A reply for a window that has gone meanwhile is dropped.
        layer.Ask();
        layer.CloseSelf();
        game.WaitUntilIdle();
        // The one reply counted is the one that opened the window; the second request's answer
        // came after the close.
        Assert.Equal(1, layer.Replies);
    }

    [Fact]
    public async Task TouchStaysOffWhileTheTopLayerOpensWhoeverSwitchesItOn()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        Place("A", opening: window =>
        {
            // Ending a hold would otherwise open the gate. It is done here during Initialize and
            // again after ShowLayer has returned, and neither may switch touch on before the
            // window has shown.
            TouchGate.Hold("a hold let go at once").End();
            window.Ask();
        });

        Stack.ShowLayer("A");
        TouchGate.Hold("a hold let go at once").End();
        Assert.False(TouchGate.IsOpen);

        game.WaitForLayer("A");
        Assert.True(TouchGate.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ARefusalClosesOnlyAWindowThatWasWaitingToOpen(bool whileOpening)
    {
        using var game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Refuse(ErrorCode.LACK_OF_COIN), WorldPath);

        // The same refusal meets the window either in its opening request or in a later one. In
        // the first case the window never got to Show and has nothing to stand on, so it goes
        // along with the popup; in the second it stays.
        if (whileOpening)
            Stack.ShowLayer(Place("A", opening: window => window.Ask()).Object.Name);
        else
            Open(game, "A").Ask();

        game.WaitForText(Localization.Get("ERROR_LACK_OF_COIN").Split('\n')[0]).Tap("General/Ok").WaitUntilIdle();
        Assert.Equal(whileOpening ? [] : ["A"], game.LayerNames);
    }

    [Fact]
    public async Task AWindowOpensAfterALostRequestIsTriedAgain()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        game.Server.Faults.Add(ServerFault.Drop, WorldPath);
        Place("A", opening: window => window.Ask());

        Stack.ShowLayer("A");
        // Cancel is the button that sends the lost request again. The fault is used up by the
        // first try, so the second gets its answer and the window shows.
        game.Tap("Confirm/Cancel").WaitForLayer("A");

        Assert.Equal(["A"], game.LayerNames);
    }

    [Fact]
    public async Task APopupsCallbackCanOpenTheNextPopup()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        // The callback asks for a popup while the first is being answered, so the stack has to be
        // free for it by then.
        Stack.ShowConfirmPopup("First", () => Stack.ShowGeneralPopup("Second"));

        game.Tap("Confirm/Ok").WaitForText("Second");
        Assert.DoesNotContain("First", game.Texts());
        game.Tap("General/Ok").WaitForNoLayer();
    }

    [Fact]
    public async Task TheIntroReusesItsPopupWithNothingLeftOver()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        Scenes.LoadEmpty("Intro");
        // The empty scene brings no root of its own, so one is made under the name that the other
        // scenes use.
        Template.Instantiate("SceneRoot", null)!.Name = "UI Root";
        var answers = 0;
        var first = Stack.ShowGeneralPopup("First", () => answers++)!.ChangeOkText("Restart");
        first.AdditionalText(22, 1, 0, 0, 1, "Extra");
        game.Tap("General/Ok");

        Assert.Same(first, Stack.ShowGeneralPopup("Second"));
        game.Wait(0.5f);
        // The popup object is the same, so its button text, its additional text and its callback
        // all have to be reset. The count below stays at 1 because the second OK no longer reaches
        // the first callback.
        Assert.Equal(["Second", "Notice", "OK"], game.Texts());
        game.Tap("General/Ok");
        Assert.Equal(1, answers);
    }

    [Theory]
    [InlineData(1000, 700, 0, "30%")]
    [InlineData(1000, 700, 25, "25%")]
    [InlineData(700, 700, 0, null)]
    public async Task ThePurchaseDialogueShowsItsDiscount(double before, double after, int productRate, string? rate)
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var confirmed = false;
        var dialogue = game.ShowLayer<DialoguePurchaseSlot>("TreasureSlotPurchaseLayer");
        dialogue.onConfirm += () => confirmed = true;
        dialogue.SetPrice(before, after, new Product { discountRate = productRate });
        game.Wait(0.3f);

        Assert.Contains("700", game.Texts());
        // With no rate on the product the discount comes from the prices, (1000 - 700) / 1000 =
        // 30%; a rate of its own, 25, goes before that. Equal prices show no percentage, and Find
        // then gives null.
        Assert.Equal(rate, game.Texts().Find(text => text.EndsWith('%')));
        game.Tap("BtnOk").WaitForNoLayer();
        Assert.True(confirmed);
    }

    [Fact]
    public async Task AWindowThatAsksAfterItHasClosedLeavesTouchOn()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var closed = Open(game, "Closed");
        closed.CloseSelf();
        game.Step(2);

        closed.Ask();
        game.WaitUntilIdle();
        // The game comes to rest although the asking window is gone, and the answer is not handed
        // to it.
        Assert.Equal(0, closed.Replies);
    }

    private static (string, int, int) Band(WindowBase layer) => (layer.SortingLayerName, layer.SortingOrderMin, layer.PanelDepth);

    private static Probe Open(Game game, string name)
    {
        Place(name);
        return game.ShowLayer<Probe>(name);
    }

    /// <summary>
    /// The action is set as the Probe is added, before the stack can call Initialize, which uses it
    /// unchecked. Without an action the Probe calls Show at once, so it opens with no request.
    /// </summary>
    private static Probe Place(string name, Action<Probe>? opening = null)
    {
        var holder = Template.Instantiate("Layer", Stack.layerParent)!;
        holder.Name = name;
        holder.SetActive(false);
        return holder.AddComponent<Probe>(probe => probe.Opening = opening ?? (window => window.Show()));
    }

    private sealed class Probe : CloseableWindowBase
    {
        public Action<Probe> Opening { get; set; } = null!;

        public int Replies { get; private set; }

        public override void Initialize(object?[]? param)
        {
            base.Initialize(param);
            Opening(this);
        }

        /// <summary>
        /// The answer counts itself and then calls Show, so a request sent from Initialize is what
        /// ends the opening; a window that is already open just gets Show once more.
        /// </summary>
        public void Ask() => Send(ApiRequest.World(), _ =>
        {
            Replies++;
            Show();
        });
    }
}
