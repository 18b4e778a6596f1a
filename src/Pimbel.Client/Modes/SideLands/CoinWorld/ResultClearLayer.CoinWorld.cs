/*
 * Shows the bright and normal pouches on the clear screen, each only when a coin-world session
 * exists and its coins are above zero.
 */
using Pimbel.Quibworld;

namespace Pimbel;

// The coin world's pouches on the clear screen.
public sealed partial class ResultClearLayer
{
    private void SetCoinPouches()
    {
        SetCoinPouch("brightPouch", gameResult.brightPouchCoin, PouchType.Glow);
        SetCoinPouch("normalPouch", gameResult.normalPouchCoin, PouchType.Normal);
    }

    private void SetCoinPouch(string name, int coins, PouchType type)
    {
        if (CoinWorldState.Session.quibWorld == null || coins <= 0)
            return;

        // The coins only decide whether the pouch appears; the number lettered is the controller's
        // count of pouches.
        Pouches.Get(name).SetActive(true);
        Pouches.Get<Label>($"{name}/Amount").Text = $"x{QuibworldController.instance.GetPouchCount(type)}";
    }
}
