namespace Pimbel;

/// <summary>The menu icon of the co-op mission.</summary>
// TODO(coop-missions): its template, and the screen that it opens
public sealed class CoopMissionWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES._2_8;
    public new const string templateName = nameof(CoopMissionWorldIcon);
}
