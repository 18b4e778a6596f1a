namespace Pimbel;

// TODO(shop): the screen
public sealed partial class OneStoreLayer : CloseableWindowBase
{
    public Action? OnCloseCallback { get; set; }

    public static OneStoreLayer? OpenShop(OneStoreIconType type) => SceneManager.instance.ShowLayer<OneStoreLayer>(nameof(OneStoreLayer), param: [type]);
}
