namespace Pimbel;

/// <summary>Says that the player has too few stars. Its opener fills in the purchases left and the stars owned.</summary>
public sealed class StarShopFailLayer : CloseableWindowBase
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
    }

    public void Close() => SceneManager.instance.HideLayer();
}
