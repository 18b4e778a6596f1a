namespace Pimbel.Headless;

// The expeditions.
public sealed partial class Game
{
    /// <summary>The expeditions' tables, which the loading scene fetches and a bare scene does not.</summary>
    public Game LoadExploreMeta()
    {
        if (ExploreState.Session.IsLoaded)
            return this;

        var result = Call(SideWorldsRequests.ExploreMeta());
        (ExploreState.Session.exploreMeta, ExploreState.Session.exploreReward) = (result.Modes().exploreMeta, result.Modes().exploreReward);
        return this;
    }

    /// <summary>Opens the expeditions' screen past its first guide, and waits until its slots have settled.</summary>
    public ExploreMainLayer OpenExplore(params object?[] parameters)
    {
        PimbelUtils.SetTutorialShown(TutorialType.EXPLORE);
        LoadExploreMeta();
        ShowLayer("ExploreMainLayer", parameters);
        var layer = WaitForLayer<ExploreMainLayer>();
        Wait(1.5f);
        return layer;
    }
}
