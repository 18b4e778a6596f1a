namespace Pimbel;

/// <summary>The help page on making a Mopple stronger. Only its own button closes it.</summary>
public sealed class PetHowToUpgradeLayer : WindowBase
{
    private const int OwnPanelDepth = 200;
    private const float ShownAtY = -5;

    protected override void OnCreated()
    {
        base.OnCreated();
        FindComponent<Panel>()?.Depth = OwnPanelDepth;
    }

    public override void Initialize(object?[]? param)
    {
        Object.LocalY = ShownAtY;
        base.Initialize(param);
        Show();
    }

    public void Close() => CloseSelf();
}
