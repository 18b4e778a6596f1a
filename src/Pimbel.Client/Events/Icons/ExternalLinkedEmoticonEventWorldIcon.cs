namespace Pimbel;

/// <summary>The menu icon of the emoticon event shared with other apps; its "new" mark is kept in the preferences.</summary>
public sealed class ExternalLinkedEmoticonEventWorldIcon : EmoticonWorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(ExternalLinkedEmoticonEventWorldIcon);

    public static void PlaceOn(Menu menu, ExternalLinkedEmoticonEvent? e, bool isNew) =>
        PlaceOn<ExternalLinkedEmoticonEventWorldIcon>(menu, e, isNew, b1, templateName);

    protected override string Window => nameof(ExternalLinkedEmoticonEventLayer);

    protected override bool? KeptNew =>
        EmoticonIconRecord.ShowsNew<ExternalLinkedEmoticonEventIcon>(ExternalLinkedEmoticonEventLayer.NewIconPrefsKey);
}
