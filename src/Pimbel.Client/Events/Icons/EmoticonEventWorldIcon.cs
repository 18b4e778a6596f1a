namespace Pimbel;

/// <summary>The menu icon of the emoticon event.</summary>
public sealed class EmoticonEventWorldIcon : EmoticonWorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(EmoticonEventWorldIcon);

    protected override string Window => nameof(EmoticonEventLayer);
}
