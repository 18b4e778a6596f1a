namespace Pimbel;

/// <summary>Makes a tutorial's page turn on a touch, or by itself after a while, instead of by the layer's buttons.</summary>
public sealed class SimpleTutorial_Script : Component
{
    private const float ReadingSeconds = 5;

    private SimpleTutorialLayer? layer;

    public void OnTouch() => layer?.ShowNextPage(skip: false);

    protected override void OnCreated()
    {
        layer = Object.FindInParents<SimpleTutorialLayer>();
        layer?.HideButtons();
        CallLater(OnTouch, ReadingSeconds);
    }

    // A page that was left early must not turn a later one.
    protected override void OnDisabled() => CancelCall(nameof(OnTouch));
}
