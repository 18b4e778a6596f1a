using Pimbel.Server;
using Pimbel.Server.Mopples;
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
        game.Server.Edit(call =>
        {
            var away = call.Section<MoppleDuties>().Expeditions;
            away["B-1"] = new(Slot: (int)MoppleSlot.EXPLORE_BRONZE, call.Now.AddHours(-1), call.Now.AddSeconds(3723));
            away["P-1"] = new(Slot: (int)MoppleSlot.EXPLORE_GOLD, call.Now.AddHours(-4), call.Now);
        });
        var hub = Open(game);
        hub.ShowExplorePanel();
        game.Wait(1);
    }

    [Shot("PetSelectorLayer", Preset = "veteran")]
    private static void Selector(Game game)
    {
        Open(game);
        game.ShowLayer(nameof(PetSelectorLayer), [MoppleSlot.NORMAL, PetInspector.instance.GetOwnedPetList(), new Dictionary<MoppleSlot, ExploreMopple>()]);
        game.WaitForLayer<PetSelectorLayer>();
        game.Wait(0.5f);
    }

    [Shot("GridItemPetSlot", Preset = "veteran")]
    private static IEnumerable<string> Slot(Game game)
    {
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

    private static PetShopLayer Open(Game game)
    {
        game.ShowLayer(nameof(PetShopLayer));
        var hub = game.WaitForLayer<PetShopLayer>();
        game.Wait(1);
        if (game.CanTap("Done"))
            game.Tap("Done").WaitUntilIdle();
        game.Wait(0.5f);
        return hub;
    }
}
