namespace Pimbel;

// How the features' icons join a grid of the menu while what they show runs, and leave it after.
public sealed partial class Menu
{
    private static T? Alive<T>(T? icon) where T : Component => icon is { IsDestroyed: false } ? icon : null;

    private static T? Attach<T>(ref T? icon, ASSET_BUNDLES bundle, string template, string grid) where T : WorldIcon =>
        icon = Alive(icon) ?? WorldIcon.AttachIcon(bundle, template, grid) as T;

    private static T? KeepWhile<T>(bool isWanted, ref T? icon, ASSET_BUNDLES bundle, string template, string grid) where T : WorldIcon
    {
        if (isWanted)
            return Attach(ref icon, bundle, template, grid);

        Drop(ref icon);
        return null;
    }

    private static void ShowEmoticonIcon<T>(Event? e, bool isNew, ref T? icon, ASSET_BUNDLES bundle, string template) where T : WorldIcon
    {
        if (e is { IsOK: true })
            Attach(ref icon, bundle, template, RightGrid)?.Initialize(e, isNew);
    }

    private static void Drop<T>(ref T? icon) where T : Component
    {
        // Hidden first, or it would keep its cell until the frame ends.
        icon?.SetActive(false);
        icon?.Object.Destroy();
        icon = null;
    }
}
