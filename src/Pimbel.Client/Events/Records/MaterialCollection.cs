/*
 * Carries the data of the seasonal collection, without logic of its own. MaterialCollectionEvent
 * describes the garments and the rewards, and MaterialCollectionEventResult reports progress on
 * them. The two enums sort garments by group and type, and both use 0 for none.
 */
namespace Pimbel;

/// <summary>The seasonal hunt for the pieces of a costume.</summary>
public class MaterialCollectionEvent : Event
{
    public MaterialCollectionReward? materialCollectionReward { get; set; }
    public MaterialCollectionReward? materialCollectionNewUserReward { get; set; }
    public List<MaterialCollection>? materialCollections { get; set; }
    public bool materialCollectionEventComplete { get; set; }
    public bool isNewTag { get; set; }
}

/// <summary>One garment.</summary>
public class MaterialCollection
{
    public MaterialCollectionGroup materialCollectionGroup { get; set; }
    public MaterialCollectionType materialCollectionType { get; set; }
    public double probability { get; set; }
    public int maxAmount { get; set; }
}

/// <summary>
/// Adds progress to a garment's own entry, so maxAmount travels with amount. isClear is stored
/// separately and does not follow from the two: changing amount leaves it as it was.
/// </summary>
public class MaterialCollectionResult : MaterialCollection
{
    public int amount { get; set; }
    public bool isClear { get; set; }
}

public class MaterialCollectionReward
{
    public string? moppleId { get; set; }
    public string? petId { get; set; }
    public int amount { get; set; }
}

public class MaterialCollectionEventResult
{
    /// <summary>
    /// Holds entries with progress, while the list of the same name in MaterialCollectionEvent
    /// holds the plain garments.
    /// </summary>
    public List<MaterialCollectionResult>? materialCollections { get; set; }
    public MaterialCollectionReward? materialCollectionReward { get; set; }
    public bool isReward { get; set; }
    public bool isNewUser { get; set; }

    /// <summary>The garment of which this result brings a piece.</summary>
    public MaterialCollectionType materialCollectionType { get; set; }
}

public enum MaterialCollectionGroup
{
    /// <summary>
    /// Being 0, this is also what a property of this type holds until it is set.
    /// </summary>
    NONE = 0,
    GROUP_1 = 1,
    GROUP_2 = 2,
    GROUP_3 = 3,
}

/// <summary>The garments, in sets of up to ten.</summary>
public enum MaterialCollectionType
{
    /// <summary>
    /// The sets start at 1, 11, 21 and 31, with gaps between them. Give a new garment its number
    /// explicitly: without one it takes the previous value plus one, which may already belong to
    /// another.
    /// </summary>
    NONE = 0,
    COSTUME_TYPE_SHIRT_1 = 1,
    COSTUME_TYPE_SHIRT_2 = 2,
    COSTUME_TYPE_PANTS = 3,
    COSTUME_TYPE_CAP = 4,
    COSTUME_TYPE_ACCESSORY1 = 5,
    COSTUME_TYPE_ACCESSORY2 = 6,
    COSTUME_TYPE_SHOES = 7,
    COSTUME_CHRISTMAS_RUDOLPHHAT = 11,
    COSTUME_CHRISTMAS_MUFFLER = 12,
    COSTUME_CHRISTMAS_SANTADRESS = 13,
    COSTUME_CHRISTMAS_GLOVES = 14,
    COSTUME_CHRISTMAS_BOOTS = 15,
    COSTUME_CHRISTMAS_EYEGLASSES = 16,
    COSTUME_CHRISTMAS_PRESENTPACK = 17,
    COSTUME_TYPE_HAIRPIN = 21,
    COSTUME_TYPE_SCHOOLLOOK1 = 22,
    COSTUME_TYPE_LOAFERS = 23,
    COSTUME_TYPE_SCHOOLLOOK2 = 24,
    COSTUME_TYPE_PAPERBAG = 25,
    COSTUME_TYPE_CHOCOLATE = 26,
    COSTUME_TYPE_SCARF = 27,
    COSTUME_NEWUSER_SHIRT = 31,
    COSTUME_NEWUSER_PANTS = 32,
    COSTUME_NEWUSER_SHOES = 33,
    COSTUME_NEWUSER_CAP = 34,
    COSTUME_NEWUSER_BAG = 35,
    COSTUME_NEWUSER_SCARF = 36,
    COSTUME_NEWUSER_ETC = 37,
}
