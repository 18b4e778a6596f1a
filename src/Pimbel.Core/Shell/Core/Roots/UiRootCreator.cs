namespace Pimbel.Support;

/// <summary>Builds a scene's interface from a downloaded template, so that it can change without a new program.</summary>
public abstract class UiRootCreator : Component
{
    protected abstract Template? GetUIRootTemplate();

    protected virtual void OnLoadComplete() => MoppleGameController.instance.OnUIRootCreated();

    protected override void OnStarted()
    {
        if (GetUIRootTemplate()?.Instantiate() is not { } root)
        {
            DebugLogger.LogError($"{GetType().Name} has no root template.");
            return;
        }

        root.Name = "UI Root";
        root.SetActive(true);
        OnLoadComplete();
    }
}
