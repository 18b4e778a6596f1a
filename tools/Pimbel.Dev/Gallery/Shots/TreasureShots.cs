/*
 * Pictures the treasure screen and the windows that open over it. Each shot goes through OpenMain,
 * which opens the screen, clears away the first visit's guide and returns the same game, so that
 * taps and further windows can be chained onto it. The iterators yield a name at each moment to
 * picture and then go on from that state.
 */
using Pimbel.World;

namespace Pimbel.Headless.Dev;

/// <summary>The treasure screen, its inventory, the book in both layouts and the info popup.</summary>
internal static class TreasureShots
{
    [Shot("TreasureMainLayer", Preset = "veteran")]
    private static IEnumerable<string> Tabs(Game game)
    {
        OpenMain(game).Wait(1);
        yield return "Magic";
        game.Tap("ContainerTab/1").Wait(1.5f);
        yield return "Reward";
    }

    [Shot("TreasureMainLayer.Unlock", Preset = "veteran")]
    private static IEnumerable<string> Unlock(Game game)
    {
        OpenMain(game).Wait(1);
        game.Tap("Slot_2/BtnOpen").Wait(1);
        yield return "Offer";
    }

    [Shot("TreasureInventoryLayer", Preset = "veteran")]
    private static void Inventory(Game game) =>
        OpenMain(game).Tap("Slot_0/BtnEquiped").WaitForLayer<TreasureInventoryLayer>();

    // The treasure screen's windows are pictured over it, as a player opens them.
    [Shot("TreasureInventoryLayer.Empty")]
    private static void EmptyInventory(Game game) => OpenMain(game).ShowLayer(nameof(TreasureInventoryLayer), [0]);

    [Shot("TreasureBookLayer", Preset = "veteran")]
    private static void Book(Game game) => OpenMain(game).ShowLayer(nameof(TreasureBookLayer));

    [Shot("TreasureScrollLayer", Preset = "veteran")]
    private static void Scroll(Game game) => OpenMain(game).ShowLayer(nameof(TreasureScrollLayer));

    [Shot("TreasureInfoLayer", Preset = "veteran")]
    private static IEnumerable<string> Info(Game game)
    {
        OpenMain(game).ShowLayer(nameof(TreasureInfoLayer), ["TR-8", 2]);
        yield return "Magic";
        // The first popup has to be gone before the second opens, or the two could overlap in the
        // picture.
        game.Back().WaitUntil(() => game.TopLayer is TreasureMainLayer, what: "the treasure screen");
        game.ShowLayer(nameof(TreasureInfoLayer), ["TR-14", 3]);
        yield return "Reward";
    }

    internal static Game OpenMain(Game game)
    {
        game.ShowLayer(nameof(TreasureMainLayer));
        game.WaitForLayer<TreasureMainLayer>();
        // CanTap below asks only once, so the guide needs this second to come up. A guide arriving
        // later would stay over the screen.
        game.Wait(1);

        // The first visit brings the treasure guide.
        if (game.CanTap("Done"))
            game.Tap("Done").WaitUntilIdle();
        return game;
    }
}
