namespace Pimbel;

/// <summary>The menu icon of the expedition rush.</summary>
// TODO(events): its template, and the screen that it opens
public sealed class ExploreBurningWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(ExploreBurningWorldIcon);

    public void Initialize(bool isNew, long remainTime) => Initialize(new Event { remainSeconds = remainTime }, isNew);
}
