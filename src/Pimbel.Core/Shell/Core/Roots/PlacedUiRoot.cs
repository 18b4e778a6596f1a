namespace Pimbel;

/// <summary>Announces a root that stands in its scene, as a <see cref="UiRootCreator"/> does for one that it builds.</summary>
public sealed class PlacedUiRoot : Component
{
    protected override void OnStarted() => MoppleGameController.instance.OnUIRootCreated();
}
