namespace Pimbel;

/// <summary>The way from a resting Mopple to the juice that wakes it.</summary>
public static class JuiceShopWay
{
    private const string StarShop = "StarShopLayer";
    private const int JuiceTab = 3;

    /// <summary>Whether the star shop, whose juice tab this opens, is in the catalogue.</summary>
    public static bool IsOpen => SceneManager.instance.HasLayer(StarShop);

    /// <summary>A star shop already under us is closed with the screens above it.</summary>
    public static void Open()
    {
        var scene = SceneManager.instance;
        var hide = scene.layerManagerHistories.Exists(layer => layer.Object.Name == StarShop)
            ? SceneManager.HidePrevLayerType.THREE
            : SceneManager.HidePrevLayerType.TWO;
        scene.ShowLayer(StarShop, hide, param: [JuiceTab]);
    }
}
