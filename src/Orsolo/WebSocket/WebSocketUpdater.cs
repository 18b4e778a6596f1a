namespace Orsolo.WebSocket;

/// <summary>Hosts the routines of all connections, and tells them when the application has been away.</summary>
public sealed class WebSocketUpdater : ComponentSingleton<WebSocketUpdater>
{
    /// <summary>Grows at every pause and every resume.</summary>
    public long PauseCount { get; private set; }

    public void UpdateState(WebSocket ws, IEnumerator enumerator) => StartRoutine(enumerator);

    protected override void OnSingletonCreated() => Object.KeepAcrossScenes();

    protected override void OnApplicationPaused(bool paused) => PauseCount++;
}
