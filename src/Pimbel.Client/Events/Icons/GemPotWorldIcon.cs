namespace Pimbel;

/// <summary>The menu icon of the gem pot.</summary>
// TODO(events): its template, and the screen that it opens
public sealed class GemPotWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES._3_2;
    public new const string templateName = nameof(GemPotWorldIcon);
}
