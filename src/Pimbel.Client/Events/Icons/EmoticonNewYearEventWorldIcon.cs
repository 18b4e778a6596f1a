namespace Pimbel;

/// <summary>The menu icon of the New Year's emoticon event; its "new" mark is kept in the preferences.</summary>
public sealed class EmoticonNewYearEventWorldIcon : EmoticonWorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(EmoticonNewYearEventWorldIcon);

    public static void PlaceOn(Menu menu, YearEndEmoticonEvent? e, bool isNew) =>
        PlaceOn<EmoticonNewYearEventWorldIcon>(menu, e, isNew, b1, templateName);

    protected override string Window => nameof(EmoticonNewYearEventLayer);

    protected override bool? KeptNew => EmoticonIconRecord.ShowsNew<EmoticonNewYearEventIcon>(EmoticonNewYearEventLayer.NewIconPrefsKey);
}
