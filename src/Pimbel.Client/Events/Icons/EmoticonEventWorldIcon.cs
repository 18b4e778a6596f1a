/*
 * Supplies the bundle, template and window name of this event's icon, while EmoticonWorldIcon does
 * the placing, the countdown and the opening.
 */
namespace Pimbel;

/// <summary>The menu icon of the emoticon event.</summary>
public sealed class EmoticonEventWorldIcon : EmoticonWorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES.WORLD_UI;
    public new const string templateName = nameof(EmoticonEventWorldIcon);

    public static void PlaceOn(Menu menu, EmoticonEvent? e, bool isNew) => PlaceOn<EmoticonEventWorldIcon>(menu, e, isNew, b1, templateName);

    protected override string Window => nameof(EmoticonEventLayer);
}
