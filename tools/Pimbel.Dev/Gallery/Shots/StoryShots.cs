/*
 * Shows the intro's templates directly and starts their movie, text or background routine by hand,
 * with fixed waits choosing the moment.
 */
namespace Pimbel.Headless.Dev;

internal static class StoryShots
{
    [Shot("IntroStory", Settle = 0)]
    private static IEnumerable<string> Story(Game game)
    {
        var story = game.ShowTemplate("IntroStory");
        story.Get<IntroMoviePlayer>("Player").PlayMovie();
        game.Wait(5);
        yield return "Page";
        game.Wait(3.5f);
        yield return "Ending";

        var prologue = story.Get<IntroText>("Prologue");
        // The prologue sits in the same template, so its text starts only after the movie's ending
        // has been captured. SceneManager runs the routine while the game waits.
        SceneManager.instance.StartRoutine(prologue.PlayIntroText());
        game.Wait(7);
        yield return "Text";
    }

    [Shot("IntroBackground", Settle = 3)]
    private static void Background(Game game)
    {
        var background = game.ShowTemplate("IntroBackground").GetComponent<IntroBackground>();
        background.StartRoutine(background.ShowBackground(skipped: false));
    }

    [Shot("IntroInitLayer")]
    private static void Initializing(Game game) => game.ShowTemplate("IntroInitLayer").GetComponent<IntroInitLayer>().Show(1);
}
