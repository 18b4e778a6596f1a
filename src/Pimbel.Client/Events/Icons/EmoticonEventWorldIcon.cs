namespace Pimbel;

/// <summary>The menu icon of the emoticon event.</summary>
// TODO(events): its template, and the screen that it opens
public sealed class EmoticonEventWorldIcon : WorldIcon
{
    public new const AssetBundleManager.ASSET_BUNDLES b1 = AssetBundleManager.ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(EmoticonEventWorldIcon);
}
