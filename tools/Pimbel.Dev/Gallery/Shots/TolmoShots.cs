/*
 * Captures the Tolmo screens and the lists from which level-up materials are chosen. Select,
 * Screen, Material and Info go through Open, which brings up the main layer and clears a Done
 * button if one is there, so later layers lie over a settled screen. MoppleMaterial starts from
 * the roster's hub instead, and Card shows a bare template.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The Tolmo screen, its selection layer, the info popup and the profile card.</summary>
internal static class TolmoShots
{
    [Shot("TolmoMainLayer", Preset = "veteran")]
    private static IEnumerable<string> Screen(Game game)
    {
        Open(game);
        yield return "Folded";
        game.Tap("Skill/Folded/Open").Wait(1);
        yield return "Skills";
    }

    [Shot("TolmoSelectLayer", Preset = "veteran")]
    private static void Select(Game game) => Open(game).Tap("Buttons/Equip").WaitForLayer<TolmoSelectLayer>();

    /// <summary>Choosing a level-up material: the owned Tolmos with the player's Quibs, the button and the text below the list.</summary>
    [Shot("TolmoSelectLayer.Material", Preset = "levelup")]
    private static IEnumerable<string> Material(Game game)
    {
        Open(game).ShowLayer(nameof(TolmoSelectLayer), [TolmoSelectMode.LEVEL_UP_RESOURCE, TolmoInspector.instance.GetOwnedTolmoList(), new List<Goods>()]);
        var view = game.WaitForLayer<TolmoSelectLayer>().List.ListView.m_ScrollView;
        game.Wait(1);
        yield return "Start";
        // The momentum is set again before each of 40 steps, so the list keeps its speed instead
        // of slowing down. The negative x carries it towards the Quibs further along, and the wait
        // afterwards lets it come to rest.
        for (var frame = 0; frame < 40; frame++)
        {
            view.Momentum = new Vector2(-1500, 0);
            game.Step();
        }

        game.Wait(1.5f);
        yield return "Quibs";
    }

    [Shot("MoppleSelectLayer.Material", Preset = "levelup")]
    private static void MoppleMaterial(Game game)
    {
        RosterShots.OpenHub(game);
        game.ShowLayer("MoppleSelectLayer", [MoppleSelectMode.LEVEL_UP_RESOURCE, PetInspector.instance.GetEnablePetList(), new List<Goods>(), new List<UserTowerExpedition>()]);
        game.WaitForLayer<MoppleSelectLayer>();
        game.Wait(1);
    }

    [Shot("TolmoInfoLayer", Preset = "veteran")]
    private static IEnumerable<string> Info(Game game)
    {
        // Over the Tolmo screen, whose cards open it.
        var tolmos = TolmoInspector.instance;
        Open(game).ShowLayer(nameof(TolmoInfoLayer), tolmos.GetTolmoInfo("M-3"), TOLMO_INFO_CALL_TYPE.INVENTORY);
        game.Wait(0.5f);
        yield return "Owned";
        // Each card is closed and the main layer is on top again before the next one opens, so the
        // cards do not pile up.
        game.Back().WaitUntil(() => game.TopLayer is TolmoMainLayer);
        game.ShowLayer(nameof(TolmoInfoLayer), tolmos.GetTolmoInfo("M-7"), TOLMO_INFO_CALL_TYPE.INVENTORY);
        game.Wait(0.5f);
        yield return "Locked";
        game.Tap("Close").WaitUntil(() => game.TopLayer is TolmoMainLayer);
        game.ShowLayer(nameof(TolmoInfoLayer), tolmos.GetTolmoInfo("M-6"), TOLMO_INFO_CALL_TYPE.REWARD_INFO);
        game.Wait(0.5f);
        yield return "Reward";
    }

    [Shot("TolmoInfo", Preset = "veteran")]
    private static void Card(Game game)
    {
        var card = game.ShowTemplate("TolmoInfo").GetComponent<TolmoInfo>();
        card.Init(null);
        // The preset must have a Tolmo equipped, as the card is filled from it.
        card.SetActiveTolmo("", TolmoInspector.instance.GetEquippedUserTolmo()!, isMe: true);
    }

    internal static Game Open(Game game)
    {
        game.ShowLayer(nameof(TolmoMainLayer));
        game.WaitForLayer<TolmoMainLayer>();
        game.Wait(1);
        // Whether a Done button appears depends on the player's state, so it is tapped only when
        // it can be; the second's wait before gives it time to show.
        if (game.CanTap("Done"))
            game.Tap("Done").WaitUntilIdle();
        return game.Wait(0.5f);
    }
}
