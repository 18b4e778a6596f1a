namespace Pimbel;

/// <summary>The scene's currency manager.</summary>
public partial class CoinManager : Component
{
    public static CoinManager? instance => SceneObject.FindOfType<CoinManager>();

    public void UpdateCoins()
    {
        // TODO(shop): refresh every balance on screen
    }
}
