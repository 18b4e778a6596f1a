namespace Pimbel;

/// <summary>The expeditions' tables, which every world needs before it opens.</summary>
internal sealed class ExploreTables : IAwaitedTable
{
    private const int Attempts = 3;
    private const float RetryDelay = 1;

    private static ExploreState State => ExploreState.Session;

    /// <summary>Whether the expeditions' places are held, which the loading scene waits for.</summary>
    public bool IsHeld => State.exploreMeta != null;

    public bool HasGivenUp => State.metaFailures >= Attempts;

    public void Afresh() => State.metaFailures = 0;

    public void Load()
    {
        if (State.IsLoaded)
            return;

        var request = SideWorldsRequests.ExploreMeta();
        request.SetIgnoreError().SetIgnoreNetworkError();
        request.Failed += Retry;
        request.SendInScene(result =>
        {
            State.exploreMeta = result.Modes().exploreMeta;
            State.exploreReward = result.Modes().exploreReward;
            if (result.Modes().exploreMeta == null)
                Retry();
        });
    }

    /// <summary>An expedition that came home while the player was away is marked on the lobby's button.</summary>
    public static void TakeNewIcons(ApiResultNewIcon icons)
    {
        if (WorldInitializer.instance != null)
            WorldInitializer.instance.menu?.FindEntryPart<ExploreButton>()?.ShowCameHome(icons.newIcons?.Contains(NewIconType.EXPLORE) == true);
    }

    private void Retry()
    {
        State.metaFailures++;
        if (!HasGivenUp)
            LoadData.instance.CallLater(Load, RetryDelay);
    }
}
