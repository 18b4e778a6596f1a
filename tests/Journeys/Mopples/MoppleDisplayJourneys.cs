/*
 * Puts Mopple figures and the treasure chest straight into a bare game and checks what they draw
 * and play, without going through the lobby's windows. The tests create a display through its own
 * factory or template, drive it by taps or routines, and wait on its state. ColourAt serves the
 * one test that has to judge real pixels.
 */
using SkiaSharp;

namespace Pimbel.Headless.Journeys;

public class MoppleDisplayJourneys
{
    [Fact]
    public async Task AMoppleBlinksAndGreetsWhenTapped()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var mopple = Mopple.CreateUserPet(game.UiRoot)!;
        var figure = mopple.spine!;
        mopple.SetOnClickMopple(tapped => tapped.DoAction());
        game.WaitUntil(() => figure.GetSlotPicture("face")!.Name == "cast_fox_blink");

        var action = game.Tap("Mopple_B-1").Get<Skeleton>("spine").Current();
        Assert.Equal("Move", action!.Name);
        // A tap during the action must not start it over. Comparing the instance catches a restart
        // that the animation's name would hide.
        game.Tap("Mopple_B-1");
        Assert.Same(action, figure.Current());

        game.WaitUntil(() => !mopple.doingAction);
        Assert.Equal(("idle", true), (figure.Current()!.Name, figure.Current()!.Loop));
    }

    // A tappable figure stands in front of the cards beside it, which are drawn after it.
    [Fact]
    public async Task ATappableMoppleTakesTouchesFromTheWidgetsAroundIt()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var mopple = Mopple.CreateUserPet(game.UiRoot)!;
        var card = new SceneObject("Card", game.UiRoot);
        card.AddComponent<ColorBox>(box => (box.Size, box.Depth) = (new Vector2(400, 600), 100));
        card.AddComponent<HitArea>();
        // Being tappable needs no callback, so null will do. The second call must not add another
        // touch widget: the list below holds a single depth, 200, which beats the card's 100.
        mopple.SetOnClickMopple(null);
        mopple.SetOnClickMopple(null);
        Assert.True(game.CanTap("Mopple_B-1"));
        Assert.Equal([200], mopple.Object.FindComponents<Widget>().Select(widget => widget.Depth));
    }

    [Fact]
    public async Task ASilhouetteIsFlatAndStaysInsideItsList()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var list = game.ShowTemplate("CastList").Get("List");
        // Both points lie on the figure's column, either side of the list's upper edge. The outer
        // one is sampled before the figure exists, to compare with afterwards.
        Vector2 inside = new(0, 370), outside = new(0, 430);
        var background = ColourAt(game, outside);

        var mopple = Mopple.Create("b-1", list)!;
        mopple.Object.LocalY = 260;
        mopple.SetSortingOrder(100);
        mopple.Noise = true;

        Assert.Equal(new SKColor(96, 80, 68), ColourAt(game, inside));
        Assert.Equal(background, ColourAt(game, outside));
    }

    [Fact]
    public async Task OnlyAFriendsOwnMoppleFollowsTheirChange()
    {
        var game = await Game.StartBare(Preset.Stage14);
        Mopple.CreateMoppleAndTolmo("B-5", "M-1", game.UiRoot, out var theirs, out var tolmo, "900");
        var mine = Mopple.Create("B-1", game.UiRoot)!;
        // Pivot and sorting order are set before the change, so the checks at the end show that
        // the swapped figure takes them over.
        theirs!.ChangePivotPoint(bottom: false);
        theirs.SetSortingOrder(100);
        Assert.Null(Mopple.Create("X-9", game.UiRoot));

        foreach (var display in SceneObject.FindAllOfType<Mopple>())
            display.SyncPetMopple("900", "P-2");

        Assert.Equal(
            ["Mopple_P-2", "Mopple_M-1", "Mopple_B-1"],
            new[] { theirs, tolmo!, mine }.Select(display => display.spine!.Data!.Name));
        Assert.Equal([99, 101, 100], theirs.Object.FindAllInChildren<Renderer>().Select(renderer => renderer.SortingOrder));
        Assert.InRange(theirs.spine!.Object.LocalY, -160, -110);
    }

    [Fact]
    public async Task TheChestPlaysThroughItsStates()
    {
        var game = await Game.StartBare(Preset.Stage14);
        var passing = ShowChest(TreasureBoxType.NONE);
        passing.StartRoutine(passing.PlayIngameTreasureAnimation());
        // The local is never reassigned; it compares equal to null once the chest has destroyed
        // itself at the end of its routine.
        game.WaitUntil(() => passing == null);

        var chest = ShowChest(TreasureBoxType.GOLD);
        var unlocks = 0;
        // Counted rather than flagged, so that the last check also catches a second call while the
        // chest idles, opens or disappears.
        chest.UnlockChest(() => unlocks++);
        game.Wait(8);
        Assert.Equal(
            (1, 30, "TresureChestGoldAtlas"),
            (unlocks, game.Get<SpriteAnimation>("Gem").FramesPerSecond, game.Get<Sprite>("ChestLid").Atlas));

        chest.PlayIdleAnimation();
        game.Wait(1);
        chest.OpenChest();
        game.WaitUntil(() => !chest.isPlayingAnimation);
        chest.StartRoutine(chest.PlayDisappearAnimation());
        game.WaitUntil(() => chest == null);
        Assert.Equal(1, unlocks);

        IngameTreasureChest ShowChest(TreasureBoxType kind)
        {
            var shown = game.ShowTemplate("IngameTreasureChest").GetComponent<IngameTreasureChest>();
            shown.InitializeChest(kind);
            return shown;
        }
    }

    /// <summary>
    /// Steps a frame so that recent changes are drawn, then reads one pixel of the screenshot.
    /// Points are in units from the screen's centre with y upwards, 1280 units to the height: on a
    /// screen 1280 pixels high, (0, 370) is read at row 640 - 370 = 270.
    /// </summary>
    private static SKColor ColourAt(Game game, Vector2 point)
    {
        var file = Path.Combine(AppPaths.Data, "screen.png");
        game.Step().Screenshot(file);
        using var screen = SKBitmap.Decode(file);
        var pixelsPerUnit = screen.Height / 1280f;
        return screen.GetPixel((int)(screen.Width / 2f + point.X * pixelsPerUnit), (int)(screen.Height / 2f - point.Y * pixelsPerUnit));
    }
}
