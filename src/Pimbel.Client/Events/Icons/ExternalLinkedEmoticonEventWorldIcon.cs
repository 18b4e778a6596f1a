namespace Pimbel;

/// <summary>The menu icon of a partner's emoticon event.</summary>
// TODO(events): its template, and the screen that it opens
public sealed class ExternalLinkedEmoticonEventWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(ExternalLinkedEmoticonEventWorldIcon);
}
