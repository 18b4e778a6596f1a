/*
 * Pictures the tutorials, the list that opens them again and the two welcome windows. Pages and
 * Basic walk through a tutorial by tapping and name each picture after its page, while the waits
 * before each yield choose the moment in its animation.
 */
namespace Pimbel.Headless.Dev;

internal static class TutorialShots
{
    // Over the settings, whose Tutorials card opens it.
    [Shot("TutorialSelectionLayer", From = StartAt.Lobby)]
    private static void Selection(Game game) => SettingsShots.OpenSettings(game).Tap("tutorial").WaitForLayer("TutorialSelectionLayer");

    /// <summary>By then most sketches are drawing their first line.</summary>
    private const float MidMove = 2.2f;

    [Shot("SimpleTutorialLayer", Settle = 0)]
    private static IEnumerable<string> Pages(Game game)
    {
        // NORMAL is left out because its pages move on by taps on the board and not by the bottom
        // buttons; Basic pictures it.
        foreach (var type in SimpleTutorialLayer.Illustrated.Where(type => type != TutorialType.NORMAL))
        {
            var layer = SimpleTutorialLayer.ShowTutorial(isReplay: true, [type])!;
            while (!layer.IsClosed)
            {
                game.Wait(MidMove);
                yield return $"{type}.{layer.currentPage}";
                // The page is read for the name before this tap changes it. On the last page the
                // ok button closes the layer, which ends the loop.
                game.Tap(layer.HasNextPage ? "bottom/next" : "bottom/ok");
            }
        }
    }

    /// <summary>Quib's words at the height of their pop, which is when they come nearest the screen's edge.</summary>
    [Shot("SimpleTutorialLayer.Peak", Settle = 0)]
    private static void Peak(Game game)
    {
        SimpleTutorialLayer.ShowTutorial(isReplay: true, [TutorialType.BLINKING_BLOCK]);
        game.Wait(1).Tap("bottom/next").Wait(0.2f);
    }

    // The first stage teaches it over its board.
    [Shot("SimpleTutorialLayer.Basic", Preset = "new", Settle = 0)]
    private static IEnumerable<string> Basic(Game game)
    {
        StageScreenShots.OverBoard(game, 1);
        SimpleTutorialLayer.ShowTutorial(isReplay: false, [TutorialType.NORMAL]);
        // One entry for each of nine pages, holding the taps that lead on from it: "t1 t2" is
        // split at the space into two taps, made in order. An entry without names gives no taps,
        // because empty pieces are removed.
        string[] tapsByPage = ["Touch", "t1 t2", "Touch", "t1 t2", "Touch", "t1 t2 t3 t4", "Touch", "Touch", ""];
        foreach (var (index, taps) in tapsByPage.Index())
        {
            game.Wait(1.6f);
            yield return $"{index + 1}";
            foreach (var path in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                game.Tap(path);
        }
    }

    [Shot("WelcomeLayer", Preset = "new", Settle = 0)]
    private static IEnumerable<string> Welcome(Game game)
    {
        game.ShowLayer("WelcomeLayer");
        game.Wait(3);
        yield return "Offer";
        game.TapSeat(4).Wait(1);
        yield return "Chosen";
        game.Tap("confirm/ok").Wait(0.6f);
        yield return "Leaving";
    }

    [Shot("WelcomeLayer2", Preset = "new")]
    private static void Cards(Game game)
    {
        game.ShowLayer("WelcomeLayer2");
        game.Tap("p/1");
    }
}
