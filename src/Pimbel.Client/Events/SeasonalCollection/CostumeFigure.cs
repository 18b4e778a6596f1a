using static Pimbel.MaterialCollectionType;

namespace Pimbel;

/// <summary>
/// How each set dresses the window's figure: a part under "p/p", the garment it belongs to, and whether it shows once that garment is
/// whole or while it is not yet (the bare arm gives way to the fan, the short sleeve to the long one).
/// </summary>
public static class CostumeFigure
{
    public readonly record struct Part(string Child, MaterialCollectionType Garment, bool WhileMissing = false)
    {
        public bool Shows(bool whole) => whole != WhileMissing;
    }

    private static readonly Dictionary<MaterialCollectionCategory, Part[]> parts = new()
    {
        [MaterialCollectionCategory.Seasonal] =
        [
            new("1", COSTUME_TYPE_CAP), new("2", COSTUME_TYPE_SHOES), new("3", COSTUME_TYPE_PANTS), new("4", COSTUME_TYPE_SHIRT_2),
            new("6", COSTUME_TYPE_SHIRT_1), new("7", COSTUME_TYPE_ACCESSORY1),
            new("arm", COSTUME_TYPE_ACCESSORY2, WhileMissing: true),
            new("arm/1", COSTUME_TYPE_SHIRT_2, WhileMissing: true), new("arm/2", COSTUME_TYPE_SHIRT_2),
            new("fan", COSTUME_TYPE_ACCESSORY2),
            new("fan/1", COSTUME_TYPE_SHIRT_2, WhileMissing: true), new("fan/2", COSTUME_TYPE_SHIRT_2),
        ],
        [MaterialCollectionCategory.Christmas] =
        [
            new("1", COSTUME_CHRISTMAS_RUDOLPHHAT), new("2", COSTUME_CHRISTMAS_MUFFLER), new("3", COSTUME_CHRISTMAS_SANTADRESS),
            new("4", COSTUME_CHRISTMAS_GLOVES), new("5", COSTUME_CHRISTMAS_BOOTS), new("6", COSTUME_CHRISTMAS_EYEGLASSES),
            new("7", COSTUME_CHRISTMAS_PRESENTPACK),
        ],
        [MaterialCollectionCategory.Valentine] =
        [
            new("1", COSTUME_TYPE_HAIRPIN), new("2", COSTUME_TYPE_SCARF), new("3", COSTUME_TYPE_SCHOOLLOOK2), new("4", COSTUME_TYPE_SCHOOLLOOK1),
            new("5", COSTUME_TYPE_LOAFERS), new("6", COSTUME_TYPE_CHOCOLATE), new("7", COSTUME_TYPE_PAPERBAG),
            new("7/1", COSTUME_TYPE_SCHOOLLOOK1), new("7/2", COSTUME_TYPE_SCHOOLLOOK2),
        ],
        [MaterialCollectionCategory.Newbie] =
        [
            new("1", COSTUME_NEWUSER_SHOES), new("2", COSTUME_NEWUSER_SHIRT), new("3", COSTUME_NEWUSER_PANTS), new("4", COSTUME_NEWUSER_BAG),
            new("5", COSTUME_NEWUSER_SCARF), new("6", COSTUME_NEWUSER_ETC), new("7", COSTUME_NEWUSER_CAP),
        ],
    };

    /// <summary>The set's parts, a holder before what it holds.</summary>
    public static IReadOnlyList<Part> Of(MaterialCollectionCategory category) => parts.GetValueOrDefault(category, []);
}
