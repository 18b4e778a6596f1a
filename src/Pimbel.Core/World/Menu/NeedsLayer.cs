namespace Pimbel;

/// <summary>
/// Keeps a button out of sight for as long as the screen that it opens is not in the game. This is the one rule for the buttons that
/// the server cannot switch off; such a button appears by itself as soon as its layer has a template.
/// </summary>
public sealed class NeedsLayer : Component
{
    public string layer = "";

    private bool? exists;

    protected override void OnEnabled()
    {
        exists ??= SceneManager.Exists && SceneManager.instance.HasLayer(layer);
        if (exists == false)
            SetActive(false);
    }
}
