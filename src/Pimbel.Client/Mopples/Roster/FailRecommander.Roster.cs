namespace Pimbel;

// The fail screen's advice leads to the Mopples' hub, for a new friend to play with.
public sealed partial class FailRecommander
{
    private const string MoppleHub = "MoppleMainLayer";

    private partial Action? OfferMoppleHub() => SceneManager.instance.HasLayer(MoppleHub) ? () => Visit(MoppleHub, [false]) : null;
}
