namespace Pimbel;

public partial class OneStoreLayer
{
    // TODO(shop): switch the tab of a shop that is already open
    public static void OpenShop(OneStoreIconType d) => SceneManager.instance.ShowLayer(nameof(OneStoreLayer), SceneManager.HidePrevLayerType.NONE, [d]);

    /// <summary>The shop's tabs.</summary>
    // TODO(shop): the other tabs
    public enum OneStoreIconType
    {
        None = 0,
        Recommend = 1,
        Limited = 2,
        Bigsale = 4,
        Frame = 5,
        Normal = 8,
        LittleWorldBoardingPass = 9,
        Diamond = 10,
        Hearts = 11,
        Coin = 12,
    }
}
