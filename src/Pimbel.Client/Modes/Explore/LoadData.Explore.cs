namespace Pimbel;

// The expeditions' tables, which every world needs before it opens.
public sealed partial class LoadData
{
    /// <summary>Whether the expeditions' places are held, which the loading scene waits for.</summary>
    public static bool HasExploreMeta => ExploreState.Session.exploreMeta != null;

    /// <summary>An expedition that came home while the player was away is marked on the lobby's button.</summary>
    static partial void TakeNewIcons(ApiResultNewIcon icons)
    {
        if (WorldInitializer.instance != null)
            WorldInitializer.instance.menu?.UpdateCompleteExploreIcon(icons.newIcons?.Contains(NewIconType.EXPLORE) == true);
    }

    private void LoadExploreMeta()
    {
        if (ExploreState.Session.IsLoaded)
            return;

        var request = SideWorldsRequests.ExploreMeta();
        request.SetIgnoreError().SetIgnoreNetworkError();
        request.Failed += RetryExploreMeta;
        request.SendInScene(result =>
        {
            ExploreState.Session.exploreMeta = result.Modes().exploreMeta;
            ExploreState.Session.exploreReward = result.Modes().exploreReward;
            if (result.Modes().exploreMeta == null)
                RetryExploreMeta();
        });
    }
}
