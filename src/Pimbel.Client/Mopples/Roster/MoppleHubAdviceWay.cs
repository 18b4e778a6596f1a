namespace Pimbel;

/// <summary>The fail screen's advice leads to the Mopples' hub, for a new friend to play with, where this scene has the hub.</summary>
internal sealed class MoppleHubAdviceWay : IFailAdviceWay
{
    private const string MoppleHub = "MoppleMainLayer";

    public Action? WayFor(FailRecommander advice, FailRecommander.FailRecommandType kind) =>
        kind == FailRecommander.FailRecommandType.PET_SHOP && SceneManager.instance.HasLayer(MoppleHub)
            ? () => advice.Visit(MoppleHub, [false])
            : null;
}
