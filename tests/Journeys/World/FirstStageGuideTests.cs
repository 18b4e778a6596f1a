/*
 * Runs the newcomer's guide over two stand-alone screens, the stage info and the stage ready
 * layer, to see that it leads from one button to the next and then goes away. StartGuide prepares
 * both screens, shows the first and lays the guide over it; the tests then tap the guide's copies
 * of the buttons, "1/Ready" and "2/Start". BareScreen records the starts and can be told not to
 * lead on, which is how the second screen is kept from coming.
 */
using Pimbel.Server;
using static Pimbel.Constant.LayerName;

namespace Pimbel.Headless.Journeys;

/// <summary>The guide over two bare screens, so that each can be made to misbehave.</summary>
public class FirstStageGuideTests
{
    [Fact]
    public async Task OnlyTheCopiedButtonsLeadOnAndAPopupStaysWithinReach()
    {
        var (game, _, ready) = await StartGuide();
        // The back key must not close the screen under the guide, and the button beneath must stay
        // out of reach, leaving its copy as the way on.
        game.Back().Wait(1);
        Assert.Equal([STAGE_INFO_LAYER], game.LayerNames);
        Assert.False(game.CanTap("Child/Ready"));

        game.Tap("1/Ready").WaitFor("2/Start");
        game.WaitUntil(() => game.CanTap("2/Start"), 10, "the second screen's copy");
        game.Back().Wait(1);
        Assert.Equal(STAGE_READY_LAYER, game.TopLayer?.Object.Name);
        Assert.True(game.CanTap("2/Start"), "The back key on the second screen leaves the guide with nothing to tap.");
        SceneManager.instance.ShowGeneralPopup("Hello");
        game.Tap("General/Ok").Tap("2/Start").Step(2);
        Assert.Equal(1, ready.Starts);
        Assert.Null(game.Find(nameof(NewbieTutorial)));
        Assert.True(ready.Closeable);
    }

    [Fact]
    public async Task TheGuideLetsGoWhenTheSecondScreenNeverComes()
    {
        var (game, info, _) = await StartGuide();
        // With this off, ShowReady does nothing and the guide waits for a screen that does not
        // come. After three seconds it must have let go, so that the back key can close the first
        // screen.
        info.LeadsOn = false;
        game.Tap("1/Ready").Wait(3).Back().WaitForNoLayer();
        Assert.Null(game.Find(nameof(NewbieTutorial)));
    }

    private static async Task<(Game Game, BareScreen Info, BareScreen Ready)> StartGuide()
    {
        var game = await Game.Start(Preset.Stage14);
        // Both screens must stand under the layer parent by name before they are asked for, so
        // that ShowLayer brings up these and the tests hold the very instances shown.
        var (info, ready) = (BareScreen.Prepare(STAGE_INFO_LAYER, "Ready"), BareScreen.Prepare(STAGE_READY_LAYER, "Start"));
        game.ShowLayer(STAGE_INFO_LAYER);
        game.ShowTemplate(nameof(NewbieTutorial));
        return (game.Wait(1), info, ready);
    }

    private sealed class BareScreen : CloseableWindowBase
    {
        public bool LeadsOn { get; set; } = true;

        public int Starts { get; private set; }

        public static BareScreen Prepare(string layer, string button)
        {
            var window = new SceneObject(layer, SceneManager.instance.layerParent);
            window.SetActive(false);
            window.AddComponent<Panel>();
            // Renaming the button inside "Child" gives it the path "Child/Ready" or "Child/Start".
            Assets.Get<Template>("Button")!.Instantiate(new SceneObject("Child", window)).Name = button;
            return window.AddComponent<BareScreen>();
        }

        public override void Initialize(object?[]? param)
        {
            base.Initialize(param);
            Show();
        }

        public void ShowReady()
        {
            if (LeadsOn)
                SceneManager.instance.ShowLayer(STAGE_READY_LAYER, SceneManager.HidePrevLayerType.ONE);
        }

        public void StartGame() => Starts++;
    }
}
