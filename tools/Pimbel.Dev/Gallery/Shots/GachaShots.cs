/*
 * Plays two kinds of machine from the lobby: the Mopple machines, whose methods start with
 * OpenMachines, and the item machine, which is opened from its lobby button. Presets supply the
 * special offers. A draw is followed by fixed waits for the moments in its animation and by waits
 * for a window where the reward's arrival matters.
 */
namespace Pimbel.Headless.Dev;

/// <summary>The Mopple machines: the screen, its confirmation, and a draw from the press to the reward.</summary>
internal static class GachaShots
{
    [Shot("MoppleGachaLayer", From = StartAt.Lobby)]
    private static void Screen(Game game) => OpenMachines(game).Wait(1);

    [Shot("MoppleGachaLayer.MileageUp", From = StartAt.Lobby, Preset = "mopple-gacha-mileage-up")]
    private static void MileageUp(Game game) => OpenMachines(game).Wait(1);

    [Shot("MoppleGachaLayer.RateUp", From = StartAt.Lobby, Preset = "mopple-gacha-rate-up")]
    private static void RateUp(Game game) => OpenMachines(game).Wait(2);

    [Shot("MoppleGachaLayer.Multi", From = StartAt.Lobby, Preset = "mopple-gacha-multi")]
    private static IEnumerable<string> Multi(Game game)
    {
        OpenMachines(game).Wait(1);
        yield return "Buttons";
        // The wallet is changed on the server, so the game is restarted to load the new balance,
        // and the machines have to be opened again after that. With 300 diamonds the multi button
        // leads to the confirmation.
        game.Server.Edit(call => call.Wallet.Set(Pimbel.Server.GoodsKind.DIAMOND, 300));
        game.Restart();
        OpenMachines(game).Tap("Bottom/g/multi").WaitForLayer<MoppleGachaConfirmLayer>();
        game.Wait(1);
        yield return "Confirm";
    }

    [Shot("MoppleGachaConfirmLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Confirm(Game game)
    {
        OpenMachines(game).Tap("Bottom/g/PremiumGachaButton");
        game.WaitForLayer<MoppleGachaConfirmLayer>();
        game.Wait(1);
        yield return "Premium";
        // The second after closing lets the first confirmation leave; otherwise the wait below
        // could be met by the window that is still going away.
        game.Tap("MoppleGachaConfirmLayer/CloseButton").Wait(1).Tap("Bottom/g/NormalGachaButton");
        game.WaitForLayer<MoppleGachaConfirmLayer>();
        game.Wait(1);
        yield return "Normal";
    }

    [Shot("MoppleMachineLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Machine(Game game)
    {
        OpenMachines(game).Tap("Bottom/g/PremiumGachaButton").Tap("Bottom/Ok");
        game.WaitForLayer<MoppleMachineLayer>();
        game.Wait(0.5f);
        yield return "Lights";
        // Counts on from the shot before: the needle is caught about 2.1 seconds after the machine
        // appeared, 0.5 + 1.6.
        game.Wait(1.6f);
        yield return "Needle";
        // From here the length of the draw is not assumed; the wait ends when the reward is there.
        game.WaitForDrawnReward();
        game.Wait(2);
        yield return "Reward";
    }

    /// <summary>
    /// Returns the game so that callers can chain a tap or a wait. Waiting for the lobby first also
    /// makes it fit for use straight after a restart.
    /// </summary>
    private static Game OpenMachines(Game game)
    {
        return game.WaitForLobby().OpenMoppleGacha();
    }
}

/// <summary>The lobby's item machine: at rest with its prizes and bundle, and a turn up to the reward.</summary>
internal static class ItemGachaShots
{
    [Shot("ItemGachaLayer", From = StartAt.Lobby)]
    private static IEnumerable<string> Machine(Game game)
    {
        game.WaitForLobby();
        // Marked as seen before the machine is opened, or the help page would cover it and take
        // the taps. MachineHelp leaves the mark out to show that very page.
        PimbelUtils.SetTutorialShown(TutorialType.ITEM_GACHA);
        game.Tap("Right/ItemGacha");
        game.WaitForLayer<ItemGachaLayer>();
        game.Wait(3);
        yield return "Idle";
        game.Tap("GachaButton/QuibButton").Tap("Confirm/Ok");
        game.Wait(1.2f);
        yield return "Capsule";
        // The capsule's run ends in the reward window, so the wait is for that window and not for
        // a fixed time.
        game.WaitForLayer<RewardWindow>();
        game.Wait(2);
        yield return "Reward";
    }

    /// <summary>The first visit brings the help page over the machine.</summary>
    [Shot("ItemGachaLayer.Help", From = StartAt.Lobby, Settle = 2)]
    private static void MachineHelp(Game game) => game.WaitForLobby().Tap("Right/ItemGacha").WaitForLayer<ItemGachaLayer>();
}
