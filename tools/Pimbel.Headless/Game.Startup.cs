using System.Runtime.CompilerServices;

namespace Pimbel.Headless;

// The real road from the splash to the lobby.
public sealed partial class Game
{
    private const float StartUpPatience = 60;
    private const int GrownUpAge = 30;

    /// <summary>
    /// Plays on from anywhere in the start-up until the lobby takes input, as a player in a hurry would: it agrees to the prompts
    /// and the download, logs in, skips the movie and closes the publisher's news. Any other popup stops it.
    /// </summary>
    public Game PlayToLobby() => PlayUntil(() => Scenes.Current == Constant.SCENE_NAME_WORLD).WaitForLobby();

    /// <summary>As <see cref="PlayToLobby"/>, but only as far as some point of the start-up.</summary>
    public Game PlayUntil(Func<bool> arrived, [CallerArgumentExpression(nameof(arrived))] string what = "") =>
        WaitUntil(
            () =>
            {
                HurryThroughIntro();
                return arrived();
            },
            StartUpPatience,
            what);

    // The splash waits for an answer to the notification prompt.
    private const string SplashScene = "CI";

    private void BootToLobby()
    {
        SkipFirstRunPrompts();
        BootToFirstScene();
        Prefs.SetInt(AgeGateLayer.AgeKey, GrownUpAge);
        PlayToLobby();
    }

    private void HurryThroughIntro()
    {
        if (MoviePlayer.IsPlaying)
            TapAt(0, 0);
        else if (Scenes.Current is Constant.SCENE_NAME_INTRO or SplashScene && FirstTappable(WaysOn()) is { } button)
            TapAt(PointOf(Get(button)));
    }

    private string[] WaysOn() => TopLayer is PopupLayer popup && popup.GeneralText == Localization.Get(IntroManager.DataWarning)
        ? ["Confirm/Ok"]
        : ["VendorChoice/Yes", "VendorPrompt/Submit", "Login/Start"];
}
