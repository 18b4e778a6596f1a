namespace Pimbel;

// The icons that the side modes and missions bring with them. They join a grid while they run; the events' icons are theirs.
public sealed partial class Menu
{
    private WorldIcon? specialMissionIcon, coopMissionIcon;
    private DiceGameWorldIcon? diceIcon;
    private SeasonalCollectionWorldIcon? seasonalCollectionWorldIcon;

    public SeasonalCollectionWorldIcon? SeasonalCollectionWorldIcon => Alive(seasonalCollectionWorldIcon);

    public void UpdateSpecialMission(SpecialMissionEvent? e) =>
        KeepWhile(e is { IsOK: true }, ref specialMissionIcon, WorldIcon.b1, WorldIcon.templateName, LeftGrid)
            ?.Initialize(e, e is { isNewTag: true });

    public void UpdateCoopMissionLayer(CooperationMissionSeason? e)
    {
        KeepWhile(e != null, ref coopMissionIcon, CoopMissionWorldIcon.b1, CoopMissionWorldIcon.templateName, LeftGrid)
            ?.Initialize(e, LastReply is { isCooperationMissionNew: true });
        RepositionGrid();
    }

    public void UpdateSeasonalCollection(MaterialCollectionEvent? e)
    {
        // A new player's edition waits until the first stage has been played.
        if (e is not { IsOK: true } || (e.materialCollectionNewUserReward != null && !(PimbelUtils.User?.activeStage > 1)))
        {
            Drop(ref seasonalCollectionWorldIcon);
            return;
        }

        seasonalCollectionWorldIcon = Alive(seasonalCollectionWorldIcon) ?? SeasonalCollectionWorldIcon.AttachIcon();
        seasonalCollectionWorldIcon?.Initialize(e);
    }

    public void UpdateDiceEvent(GoAroundEvent? e)
    {
        if (KeepWhile(e is { IsOK: true }, ref diceIcon, DiceGameWorldIcon.b1, DiceGameWorldIcon.templateName, LeftGrid) is { } icon)
        {
            icon.Initialize(e, Shared.diceCount > 0 || LastReply is { newDice: true });
            LastReply?.newDice = false;
        }

        RepositionGrid();
    }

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
