namespace Pimbel;

// The shop's window behind a pack's help button, which says what the pack can give.
public sealed partial class GoodsItemUI
{
    public void OnClickHelp()
    {
        if (pack is not null)
            SceneManager.instance.ShowLayer("MopplePackageInfoLayer", param: [pack]);
    }
}
