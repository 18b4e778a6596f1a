/*
 * Registers the tutorial layers, notices and answers with the client, and opens the tutorial layer
 * when a HelpPagesAsked notice comes in.
 */
namespace Pimbel;

/// <summary>The tutorials, the help pages that the board and the stage's screens ask for, the lobby's first walks and the new player's welcome.</summary>
internal sealed class TutorialFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Section<User, WalksReply>();
        on.Layers(ASSET_BUNDLES.TUTORIAL, "TutorialSelectionLayer", "WelcomeLayer", "SimpleTutorialLayer");
        on.SceneLayers("WelcomeLayer2");
        on.Adds(new SettingsEntry("tutorial", () => SceneManager.instance.ShowLayer("TutorialSelectionLayer")));
        on.CoverMenu("WelcomeLayer", "SimpleTutorialLayer");
        on.Greeting(800, "WelcomeLayer", world => world?.Mopples().giveBasicMopple == true, greetsNewcomers: true, endsGreetings: true);
        on.Notice<LobbyGuidesDue>(FirstGuides.Offer);
        on.Notice<HelpPagesAsked>(ShowHelpPages);
        on.Notice<LoginTaken>(taken => TutorialState.TakeLogin(taken.Login));
        // A lambda, so that the session is read at each call and not once at registration.
        on.MainMapTutorials(() => TutorialState.Session.Tutorials);
        on.Answers<ITutorialsDue>(new TutorialsDue());
        on.Adds<IStageInfoPart>(new CrownGradeGuide());
    }

    private static void ShowHelpPages(HelpPagesAsked asked)
    {
        // Null while another layer is opening: the request is then not marked as opened, and its
        // Closed callback is not attached.
        if (SimpleTutorialLayer.ShowTutorial(asked.IsReplay, asked.Kinds) is not { } layer)
            return;

        asked.Opened = true;
        // Attaching this late still works, because the layer raises OnCloseLayer only after the
        // call that filled it has returned.
        if (asked.Closed is { } closed)
            layer.OnCloseLayer += () => closed();
    }
}
