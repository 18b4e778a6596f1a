namespace Pimbel;

/// <summary>The menu icon of the seasonal collection.</summary>
// TODO(events): its templates, its countdown, and the screen that it opens
public sealed class SeasonalCollectionWorldIcon : Component
{
    public static SeasonalCollectionWorldIcon? AttachIcon() => null;

    public void Initialize(MaterialCollectionEvent e) => SetActive(e.IsOK);

    public void OnClickButton() { }
}
