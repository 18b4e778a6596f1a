namespace Pimbel;

/// <summary>The tutorials and the new player's welcome.</summary>
internal sealed class TutorialFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES.TUTORIAL, "TutorialSelectionLayer", "WelcomeLayer", "SimpleTutorialLayer");
        on.SceneLayers("WelcomeLayer2");
        on.CoverMenu("WelcomeLayer", "SimpleTutorialLayer");
        on.Greeting(800, "WelcomeLayer", world => world?.giveBasicMopple == true, greetsNewcomers: true, endsGreetings: true);
        on.Notice<LoginTaken>(taken => TutorialState.TakeLogin(taken.Login));
        on.MainMapTutorials(() => TutorialState.Session.Tutorials);
    }
}
