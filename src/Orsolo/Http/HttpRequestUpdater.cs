namespace Orsolo.Http;

/// <summary>Hosts the routines of all requests, so that they outlive the scene that sent them.</summary>
public sealed class HttpRequestUpdater : ComponentSingleton<HttpRequestUpdater>
{
    public void UpdateState(HttpRequest request, IEnumerator enumerator) => StartRoutine(enumerator);

    protected override void OnSingletonCreated() => Object.KeepAcrossScenes();
}
