/*
 * Shows the Mopple hub and the screens reached from it, along with the info card and the skill
 * panel on their own. OpenHub and RestAndProduce are the shared steps: the first opens the hub and
 * waits for it, the second edits the server's data so that Mopples in different states are on
 * view. Where a method needs both, RestAndProduce runs first, so that the hub opens on the changed
 * roster. Recovery uses the edited data without the hub, reading the resting Mopples from the
 * user.
 */
using Pimbel.Model;
using Pimbel.Server.Mopples;

namespace Pimbel.Headless.Dev;

/// <summary>The Mopple hub, its roster and selection, the info screen and the cards.</summary>
internal static class RosterShots
{
    [Shot("PetHowToUpgradeLayer")]
    private static void HowToUpgrade(Game game)
    {
        OpenHub(game);
        game.ShowLayer("PetHowToUpgradeLayer");
    }

    [Shot("MoppleMainLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Hub(Game game)
    {
        game.WaitForLobby().Tap("Bottom/Pet").WaitForLayer<MoppleMainLayer>();
        game.Wait(1);
        yield return "First";
        game.Back().Wait(1);
        yield return "Stage14";
        game.Tap("101_DescFold").Wait(1);
        yield return "Skills";
    }

    [Shot("MoppleMainLayer.Veteran", Preset = "veteran")]
    private static IEnumerable<string> Veteran(Game game)
    {
        RestAndProduce(game);
        OpenHub(game);
        yield return "All";
        game.Tap("101_DescFold").Wait(1);
        yield return "Skills";
        game.Tap("FilterButton/Text").Wait(0.5f);
        yield return "Filters";
        game.Tap("Filter/B").Wait(1);
        yield return "Bruko";
        // Each choice of a filter is preceded by a tap on the button that opens the list.
        game.Tap("FilterButton/Text").Tap("Filter/Quib").Wait(1);
        yield return "Quib";
        game.Tap("FilterButton/Text").Tap("Filter/Product").Wait(1);
        yield return "Product";
    }

    [Shot("MoppleSelectLayer", Preset = "veteran")]
    private static void Select(Game game)
    {
        OpenHub(game);
        game.Tap("EquipButton").WaitForLayer<MoppleSelectLayer>();
    }

    /// <summary>A long roster flicked along, so that its rows show figures made as they scrolled in.</summary>
    [Shot("MoppleSelectLayer.Scrolled", Preset = "veteran")]
    private static IEnumerable<string> Scrolled(Game game)
    {
        var catalogue = PetInspector.instance.GetEnablePetList();
        // The catalogue is repeated to get a list twice as long: with 25 entries, position 25 is
        // entry 0 again and position 49 is entry 24.
        var roster = Enumerable.Range(0, 2 * catalogue.Count).Select(i => catalogue[i % catalogue.Count]).ToList();
        OpenHub(game);
        game.ShowLayer("MoppleSelectLayer", [MoppleSelectMode.EXPLORE, roster]);
        var view = game.WaitForLayer<MoppleSelectLayer>().ListUI.moppleListView.m_ScrollView;
        // The second flick goes on from where the first came to rest, so Middle lies 40 flicked
        // frames beyond Near.
        foreach (var (frames, name) in new[] { (12, "Near"), (40, "Middle") })
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Set again before each step, so that the list is driven at the same speed through
                // the whole flick and slows down only in the wait after it.
                view.Momentum = new Vector2(-1500, 0);
                game.Step();
            }

            game.Wait(1.5f);
            yield return name;
        }
    }

    [Shot("PetInfoLayer", Preset = "veteran")]
    private static IEnumerable<string> Info(Game game)
    {
        // Over the Mopple hub, whose rows open it.
        RestAndProduce(game);
        OpenHub(game);
        var pets = PetInspector.instance;
        // The names depend on the preset and on RestAndProduce: B-3 is resting because that method
        // gives it a rest time. Changing the ids there changes what these views show.
        foreach (var (id, call, name) in new[]
        {
            ("B-5", PET_INFO_CALL_TYPE.PET_SHOP, "Equipped"), ("B-3", PET_INFO_CALL_TYPE.PET_SHOP, "Resting"),
            ("R-2", PET_INFO_CALL_TYPE.PET_SHOP, "Producer"), ("G-5", PET_INFO_CALL_TYPE.PET_SHOP, "Locked"),
            ("Z-4", PET_INFO_CALL_TYPE.REWARD_INFO, "Reward"),
        })
        {
            game.ShowLayer("PetInfoLayer", [pets.GetPetInfo(id), call, null]);
            game.Wait(1);
            yield return name;
            // The next info layer is opened over the hub, so the loop goes on only when the hub is
            // the top layer again.
            game.Back().WaitUntil(() => game.TopLayer is MoppleMainLayer, what: "the Mopple hub");
        }

        var offer = new StarProduct { id = "SM001", moppleId = "T-5", price = 300, sellLimitCount = 1 };
        game.ShowLayer("PetInfoLayer", [pets.GetPetInfo("T-5"), PET_INFO_CALL_TYPE.BUY_MOPPLE, offer]);
        game.Wait(1);
        yield return "Buy";
    }

    [Shot("ItemBuyConfirm_Layer.RestingMopples", Preset = "veteran")]
    private static void Recovery(Game game)
    {
        RestAndProduce(game);
        // Filled by the three rests that RestAndProduce sets, besides any the preset already has.
        var resting = PimbelUtils.User!.ownPets.Where(pet => pet.remainBreakEndTime > 0).ToList();
        // First throws if the shop's reply has no such offer, so the shot fails here and not with
        // an empty layer.
        var juice = game.Call(ApiRequest<MagicJuiceShopResult>.MagicJuiceShop()).magicJuice!.First(offer => offer.buffId == MagicJuiceType.IMMEDIATE_MOPPLES_RECOVERY);
        game.ShowLayer("ItemBuyConfirm_Layer", [juice, null, resting]);
    }

    [Shot("MoppleInfo", Preset = "veteran")]
    private static void ProfileCard(Game game)
    {
        var card = game.ShowTemplate("MoppleInfo").GetComponent<MoppleInfo>();
        // Init comes before the card is given its Mopple. The card stands alone here, so it gets
        // no parent panel.
        card.Init(parentPanel: null);
        card.SetActiveMopple(SdkManager.instance.GetUserID(SdkManager.UserIdType.VELMAR_GAME_ID), PimbelUtils.User!.GetEquipPet(), isMe: true, null);
    }

    [Shot("PetSkillDescriptionPanel", Preset = "veteran")]
    private static void SkillPanel(Game game)
    {
        var panel = game.ShowTemplate("PetSkillDescriptionPanel").GetComponent<PetSkillDescriptionPanel>();
        panel.Init("B-5", PetSkillDescriptionPanel.PET_SPIN);
    }

    internal static Game OpenHub(Game game)
    {
        // Marked before the layer is shown, so that the hub opens without its tutorial in the way.
        PimbelUtils.SetTutorialShown(TutorialType.PET_SHOP);
        game.ShowLayer("MoppleMainLayer", [false]);
        game.WaitForLayer<MoppleMainLayer>();
        return game.Wait(1);
    }

    /// <summary>Three Mopples resting, one away, and two producers, one ready and one half-way.</summary>
    internal static void RestAndProduce(Game game)
    {
        // The times are counted from call.Now, so the states hold whatever the game clock says:
        // the rests end in 40 minutes, B-2 left an hour ago and is back in two, and G-2 has
        // produced for 30 minutes. Entries are set by id, so a second call starts the same times
        // afresh.
        game.Server.Edit(call =>
        {
            var (roster, duties) = (call.Section<MoppleRoster>(), call.Section<MoppleDuties>());
            roster.Levels["R-2"] = 2;
            roster.Levels["G-2"] = 1;
            foreach (var id in new[] { "B-3", "P-1", "T-4" })
                duties.RestsUntil[id] = call.Now.AddMinutes(40);
            duties.Expeditions["B-2"] = new(Slot: 1, call.Now.AddHours(-1), call.Now.AddHours(2));
            duties.ProducingSince["G-2"] = call.Now.AddMinutes(-30);
        });
        // The edit touches the server's data, so a request follows it, and its reply is made from
        // the new state. It has to stay after the edit.
        game.Call(ShopRequests.Shop("mopplespin"));
    }
}
