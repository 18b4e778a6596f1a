/*
 * Drives the game's shell without a screen or a player: key presses, screen sizes and passing time
 * go in, and popup answers, scene changes, the layout and buff counts are checked. Each test
 * starts a Game of its own, acts through it or through SceneManager.instance, and lets game time
 * pass with its waits, whose figures lie close to the limits under test. Tests that need a lobby
 * start from StartInPlainLobby, which supplies bare scenes for World and Loading before it loads
 * World.
 */
using static Pimbel.Common.PopupLayer;

namespace Pimbel.Headless.Journeys;

public sealed class GameControllerTests
{
    private static SceneManager Stack => SceneManager.instance;

    [Theory]
    [InlineData(PopupType.GENERAL, "ok")]
    [InlineData(PopupType.CONFIRM, "cancel")]
    [InlineData(PopupType.LOGIN, null)]
    public async Task TheBackKeyAnswersAPopup(PopupType type, string? expected)
    {
        using var game = await Game.StartBare(Preset.Stage14);
        string? answer = null;
        Stack.ShowPopup(type, msg: "Well?", okCallback: () => answer = "ok", cancelCallback: () => answer = "cancel");
        game.WaitForLayer<PopupLayer>();

        game.PressKey(Key.Escape);

        Assert.Equal(expected, answer);
        // For LOGIN no callback may run and the popup has to stay up; for the other two types it
        // must be gone once it has answered.
        Assert.Equal(expected == null, Stack.IsExistLayer());
    }

    [Fact]
    public async Task TheBackKeyRestsAfterEachPressAndOffersToQuitInTheLobby()
    {
        using var game = await StartInPlainLobby();
        game.PressKey(Key.Escape);
        Assert.Equal(PopupType.APPLICATION_QUIT, game.WaitForLayer<PopupLayer>().popupType);

        // This press comes too soon after the first and is ignored, so the popup stays. The next
        // one, 0.3 s later, is taken and closes it, which shows that an ignored press does not
        // start the rest anew.
        game.Wait(0.3f).PressKey(Key.Escape);
        Assert.True(Stack.IsExistLayer());

        game.Wait(0.3f).PressKey(Key.Escape);
        Assert.False(Stack.IsExistLayer() || Device.QuitRequested);

        game.Wait(0.6f).PressKey(Key.Escape).Tap("Confirm/Ok");
        Assert.True(Device.QuitRequested);
    }

    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.1f, true)]
    public async Task HoldingTheBackKeyFreesALockedLobby(float seconds, bool reloads)
    {
        using var game = await StartInPlainLobby();
        // The hold is not kept, so the test cannot end it: touch stays locked, and the long press
        // is the one way out. It takes effect between 2.9 and 3.1 s.
        TouchGate.Hold("a lobby that holds touch for good");

        Input.FeedKey(Key.Escape, true);
        game.Wait(seconds);
        Input.FeedKey(Key.Escape, false);
        game.Wait(0.2f);

        Assert.Equal(reloads, Stack.IsLeaving);
    }

    [Fact]
    public async Task AChangeOfSceneFadesOutPreloadsAndFadesIn()
    {
        using var game = await StartInPlainLobby();
        Action? finishPreload = null;
        Stack.GoToScene("Bare", done => finishPreload = done);
        Stack.SetFadeModeToIn();

        // Half the black after 0.25 s means a fade-out of 0.5 s.
        game.Wait(0.25f);
        Assert.False(game.TakesInput);
        Assert.Equal(0.5f, game.WaitFor<ScreenFade>().alpha, 0.05f);

        // The further 2 s show that Loading stays for as long as the preload has not called its
        // done callback.
        game.WaitForScene("Loading", 0.35f).Wait(2);
        Assert.Equal("Loading", Scenes.Current);

        finishPreload!();
        game.WaitForScene("Bare");
        // Input is back as soon as the new scene stands, while the fade-in still runs.
        Assert.True(Stack.Fading && game.TakesInput);
        game.WaitUntil(() => !Stack.Fading, seconds: 0.55f);
    }

    /// <summary>
    /// The layout keeps 9:16 and the bars share the rest. At 1080x2400 it is 1920 high, so (2400 -
    /// 1920) / 2 = 240 lies below it; at 1536x2048 it is 1152 wide, which leaves 192 on the left.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0, 240)]
    [InlineData(1080, 2040, 0, 60)]
    [InlineData(1536, 2048, 192, 0)]
    public async Task TheLayoutLiesExactlyBetweenTheBarsAfterAResize(int width, int height, float left, float bottom)
    {
        using var game = await Game.StartBare(Preset.Stage14);
        Screen.Resize(width, height);
        game.Wait(2.1f);

        var corner = Camera.ScreenPointOf(game.UiRoot.ToWorld(-UiRoot.DesignSize / 2));
        Assert.Equal(0, Vector2.Distance(new Vector2(left, bottom), corner), 0.5f);

        using var picture = SceneRenderer.Capture();
        // Picks a point on the inner edge of a bar, halfway along it: two pixels outward must be
        // dark, two pixels inward bright.
        var (x, y) = left > 0 ? ((int)left, height / 2) : (width / 2, (int)bottom);
        Assert.True(picture.GetPixel(x - 2, y - 2).Green < 20 && picture.GetPixel(x + 2, y + 2).Green > 150);
    }

    [Fact]
    public async Task BuffsCountWhileTheyRunOrWhenTheCallerBringsThem()
    {
        using var game = await Game.StartBare(Preset.Stage14);
        var controller = RunningJuices.OfPlayer;
        List<UserBuff> buffs =
            [Buff(MagicJuiceType.INCREASE_BRUKO_SKILL, 5), Buff(MagicJuiceType.UPGRADE_THIRD_TREASURE_SKILL, 99), Buff(0, 99)];
        controller.SetUserBuff(buffs);
        // The id is matched with its case, so "b-1" finds nothing.
        Assert.Equal((2, 0), (controller.HasMoppleBuff("B-1"), controller.HasMoppleBuff("b-1")));
        Assert.Equal((2, 0), (controller.HasTreasureSlotBuff(5), controller.HasTreasureSlotBuff(-1)));
        Assert.False(controller.MoreJuiceAvailable());

        game.Wait(6);
        // After 6 s the 5 s buff has run out by the controller's own count, yet it still counts in
        // a list that the caller passes in. Its end also makes room for another juice.
        Assert.Equal((0, 2), (controller.HasMoppleBuff("B-1"), controller.HasMoppleBuff("B-1", buffs)));
        Assert.True(controller.MoreJuiceAvailable());

        static UserBuff Buff(MagicJuiceType id, long seconds) =>
            new() { buffId = id, remainSeconds = seconds, magicJuiceBuff = new() { buffVal = 1.2f } };
    }

    /// <summary>Empty scenes under the names that the shell treats specially.</summary>
    private static async Task<Game> StartInPlainLobby()
    {
        var game = await Game.StartBare(Preset.Stage14);
        Assets.Supply("Scenes/World", Template.Parse("""<Template name="World"><SceneRoot name="UI Root"/></Template>"""));
        Assets.Supply("Scenes/Loading", Template.Parse("""<Template name="Loading"><Node with="SceneMover"/></Template>"""));
        Scenes.Load("World");
        return game.WaitForScene("World").Wait(0.6f);
    }
}
