/*
 * Brings up the earlier hub and its parts by layer or template name, as no button leads there.
 * Open does the common work and hands back the hub, on which the callers tap or call methods
 * directly. The slot row needs no hub and is built from its template.
 */
using Pimbel.Server;
using Pimbel.World;

namespace Pimbel.Headless.Dev;

/// <summary>The earlier Mopple hub, its selector, a slot row and the expedition cells. Nothing in the game opens them.</summary>
internal static class EarlierHubShots
{
    [Shot("PetShopLayer", Preset = "veteran")]
    private static IEnumerable<string> Hub(Game game)
    {
        Open(game);
        yield return "Grade";
        game.Tap("Sorting/Level").Wait(0.5f);
        yield return "Level";
        game.Tap("101_DescFold/Open").Wait(1);
        yield return "Skills";
    }

    [Shot("PetShopLayer.Explore", Preset = "veteran")]
    private static void Explore(Game game)
    {
        var hub = Open(game);
        hub.ShowExplorePanel();
        var slots = hub.ExploreSlots;
        // Two cells are filled with records made here, one with a negative remaining time and one
        // at zero, so that two states are seen side by side. The cell at index 1 is left as the
        // hub set it.
        slots[0].UpdateInfo(new ExploreMopple { moppleSlot = "EXPLORE_BRONZE", moppleId = "B-1", productHour = 2, remainTime = -3_723_000 });
        slots[2].UpdateInfo(new ExploreMopple { moppleSlot = "EXPLORE_GOLD", moppleId = "P-1", productHour = 4, remainTime = 0 });
        game.Wait(1);
    }

    [Shot("PetSelectorLayer", Preset = "veteran")]
    private static void Selector(Game game)
    {
        Open(game);
        game.Tap("101_DescFold/Change").WaitForLayer<PetSelectorLayer>();
    }

    [Shot("GridItemPetSlot", Preset = "veteran")]
    private static IEnumerable<string> Slot(Game game)
    {
        // Index pairs the records with 0 and 1: the empty slot stands at x = -120 as not
        // purchased, the equipped pet at x = 120 as purchased.
        foreach (var (i, record) in new[] { null, game.User.GetEquipPet() }.Index())
        {
            var cell = game.ShowTemplate("GridItemPetSlot").GetComponent<GridItemPetSlot>();
            cell.Object.LocalX = i * 240 - 120;
            cell.init(i);
            cell.SetData(record);
            cell.UpdateData(0);
            cell.purchasedState = i == 0 ? 0 : 1;
        }

        yield return "States";
    }

    // The hub's shop reply comes with the Mopple hub; until then it is answered with nothing.
    private static PetShopLayer Open(Game game)
    {
        // Must be in place before the layer is shown, or the hub's request would get the ordinary
        // reply.
        game.Server.Faults.Add(ServerFault.EmptyResult, "/api/shop/product/mopplespin");
        game.ShowLayer(nameof(PetShopLayer));
        var hub = game.WaitForLayer<PetShopLayer>();
        game.Wait(1);
        // The button is not there on all runs, so it is tapped only when it can be.
        if (game.CanTap("Done"))
            game.Tap("Done").WaitUntilIdle();
        game.Wait(0.5f);
        return hub;
    }
}
