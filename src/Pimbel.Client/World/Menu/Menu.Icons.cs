namespace Pimbel;

// The icons that events bring with them. They join a grid while their event runs.
public sealed partial class Menu
{
    private WorldIcon? specialMissionIcon, coopMissionIcon;
    private TiffoRewardWorldIcon? tiffoIcon;
    private DiceGameWorldIcon? diceIcon;
    private ExploreBurningWorldIcon? exploreBurningIcon;
    private CrownEventWorldIcon? crownEventWorldIcon;
    private GemPotWorldIcon? gemPotIcon;
    private SeasonalCollectionWorldIcon? seasonalCollectionWorldIcon;
    private EmoticonEventWorldIcon? emoticonEventWorldIcon;
    private EmoticonNewYearEventWorldIcon? emoticonNewYearEventWorldIcon;
    private ExternalLinkedEmoticonEventWorldIcon? externalLinkedEmoticonEventWorldIcon;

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

    public void UpdateTiffoRewardEvent(ArrivedStage2Event? e)
    {
        KeepWhile(e is { IsOK: true }, ref tiffoIcon, TiffoRewardWorldIcon.b1, TiffoRewardWorldIcon.templateName, LeftGrid)
            ?.Initialize(e, LastReply is { isNewArrivedStage2: true });
        RepositionGrid();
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

    public void UpdateExploreBurningEvent(bool isNew, long remainTime)
    {
        KeepWhile(remainTime > 0, ref exploreBurningIcon, ExploreBurningWorldIcon.b1, ExploreBurningWorldIcon.templateName, LeftGrid)
            ?.Initialize(isNew, remainTime);
        RepositionGrid();
    }

    public void UpdateGemPotEvent(WaterFlowersEvent? e)
    {
        bool hasPot = e is { IsOK: true } || LastReply?.userWaterFlowers != null;
        KeepWhile(hasPot, ref gemPotIcon, GemPotWorldIcon.b1, GemPotWorldIcon.templateName, BottomGrid)
            ?.Initialize(null, LastReply is { isNewWaterFlowers: true });
        RepositionGrid();
    }

    public void UpdateCrownEvent(CrownEvent? e, bool isNew)
    {
        KeepWhile(e is { IsOK: true }, ref crownEventWorldIcon, CrownEventWorldIcon.b1, CrownEventWorldIcon.templateName, LeftGrid)
            ?.Initialize(e, isNew);
        RepositionGrid();
    }

    // The emoticon icons are never taken away: their own timers hide them.
    public void UpdateEmoticonEventWorldIcon(EmoticonEvent? e, bool isNew) =>
        ShowEmoticonIcon(e, isNew, ref emoticonEventWorldIcon, EmoticonEventWorldIcon.b1, EmoticonEventWorldIcon.templateName);

    public void UpdateEmoticonNewYearEventWorldIcon(YearEndEmoticonEvent? info, bool isNew) => ShowEmoticonIcon(
        info, isNew, ref emoticonNewYearEventWorldIcon, EmoticonNewYearEventWorldIcon.b1, EmoticonNewYearEventWorldIcon.templateName);

    public void UpdateExternalLinkedEmoticonEventWorldIcon(ExternalLinkedEmoticonEvent? info, bool isNew) => ShowEmoticonIcon(
        info,
        isNew,
        ref externalLinkedEmoticonEventWorldIcon,
        ExternalLinkedEmoticonEventWorldIcon.b1,
        ExternalLinkedEmoticonEventWorldIcon.templateName);

    public void SetExploreBurningEventNewTag(bool isNew) => Alive(exploreBurningIcon)?.New(isNew);

    public void SetCrownEventNewTag(bool isNew) => Alive(crownEventWorldIcon)?.New(isNew);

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
