/*
 * Stages the collection's two windows and its lobby icon. The window shots write piece amounts
 * straight into the server's state before the window opens, while the icon's shot only waits for
 * the icon to appear.
 */
using Pimbel.Server.Collecting;

namespace Pimbel.Headless.Dev;

/// <summary>The seasonal collection's window part way, its newcomers' edition, and its icon in the menu.</summary>
internal static class SeasonalCollectionShots
{
    [Shot("SeasonalCollectionMainLayer", Preset = "seasonal-collection", From = StartAt.Lobby, Settle = 1.5f)]
    private static void Window(Game game)
    {
        // Each pair is a piece's type and its amount, so (4, 3) gives three of type 4; types left
        // out keep what the preset gave them.
        game.Server.Edit(call => new[] { (1, 3), (2, 1), (4, 3), (7, 2) }.ToList().ForEach(part => call.Section<CostumePieces>().Amounts[part.Item1] = part.Item2));
        game.ShowLayer("SeasonalCollectionMainLayer");
    }

    [Shot("SeasonalCollectionMainLayer_Newbie", Preset = "seasonal-collection", From = StartAt.Lobby, Settle = 1.5f)]
    private static void Newbie(Game game)
    {
        game.Server.Edit(call =>
        {
            call.Calendar.Force("seasonal-collection-newbie", true);
            new[] { 31, 33, 34 }.ToList().ForEach(type => call.Section<CostumePieces>().Amounts[type] = 2);
        });
        // The lobby was already up when the entry was forced; the restart makes the client load
        // again with it.
        game.Restart().WaitForLobby();
        game.ShowLayer("SeasonalCollectionMainLayer_Newbie");
    }

    [Shot("SeasonalCollectionWorldIcon", Preset = "seasonal-collection", From = StartAt.Lobby)]
    private static void Icon(Game game) => game.Wait(3).WaitFor("Left/SeasonalCollectionWorldIcon");
}
