/*
 * Shows the bright and the normal pouch on the clear screen, each only if it earned coins while a
 * coin world is known to the session.
 */
using Pimbel.Quibworld;

namespace Pimbel;

/// <summary>The coin world's pouches on the clear screen.</summary>
internal sealed class CoinWorldPouches : IClearPouches
{
    public void Show(SceneObject pouches, GameResult result)
    {
        ShowPouch(pouches, "brightPouch", result.brightPouchCoin, PouchType.Glow);
        ShowPouch(pouches, "normalPouch", result.normalPouchCoin, PouchType.Normal);
    }

    private static void ShowPouch(SceneObject pouches, string name, int coins, PouchType type)
    {
        if (CoinWorldState.Session.quibWorld == null || coins <= 0)
            return;

        pouches.Get(name).SetActive(true);
        // The coins only decide whether the pouch shows; the number is the controller's count for
        // its type.
        pouches.Get<Label>($"{name}/Amount").Text = $"x{QuibworldController.instance.GetPouchCount(type)}";
    }
}
