namespace Pimbel;

// How the features' icons join a grid of the menu while what they show runs, and leave it after.
public sealed partial class Menu
{
    private readonly Dictionary<Type, WorldIcon> keptIcons = [];

    /// <summary>
    /// Keeps a feature's icon in a grid of the menu while it is wanted: attached the first time, dropped once it is not. The menu keeps
    /// one icon of each type; null while it is not wanted, or where it could not be attached.
    /// </summary>
    public T? KeepIconWhile<T>(bool isWanted, ASSET_BUNDLES bundle, string template, MenuSlot grid)
        where T : WorldIcon
    {
        var icon = keptIcons.GetValueOrDefault(typeof(T)) as T;
        var kept = KeepWhile(isWanted, ref icon, bundle, template, GridPath(grid));
        if (icon is null)
            keptIcons.Remove(typeof(T));
        else
            keptIcons[typeof(T)] = icon;
        return kept;
    }

    /// <summary>The icon of that type that the menu keeps in a grid, if one is there.</summary>
    public T? KeptIcon<T>()
        where T : WorldIcon => Alive(keptIcons.GetValueOrDefault(typeof(T)) as T);

    private static string GridPath(MenuSlot grid) => grid switch
    {
        MenuSlot.Right => RightGrid,
        MenuSlot.BottomGrid => BottomGrid,
        MenuSlot.Bottom => BottomDock,
        _ => LeftGrid,
    };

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

    private static void Drop<T>(ref T? icon) where T : Component
    {
        // Hidden first, or it would keep its cell until the frame ends.
        icon?.SetActive(false);
        icon?.Object.Destroy();
        icon = null;
    }
}
