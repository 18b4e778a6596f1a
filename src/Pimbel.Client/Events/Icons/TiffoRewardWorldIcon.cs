namespace Pimbel;

/// <summary>The menu icon of Tiffo's stage rewards.</summary>
// TODO(events): its template, and the screen that it opens
public sealed class TiffoRewardWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES._3_1;
    public new const string templateName = nameof(TiffoRewardWorldIcon);
}
