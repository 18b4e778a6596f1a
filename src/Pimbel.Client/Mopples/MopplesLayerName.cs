/*
 * Every value must match a layer's registered name to the letter, since the compiler cannot check
 * a string; PetInfoLayer is also written out literally where the roster's row opens it, so change
 * both together.
 */
namespace Pimbel;

/// <summary>The names of the cast's layers, to hand to <see cref="SceneManager.ShowLayer"/>.</summary>
public static class MopplesLayerName
{
    public const string PET_INFO = "PetInfoLayer";
    public const string PET_HOW_TO_UPGRADE = "PetHowToUpgradeLayer";
    public const string TREASURE_MAIN = "TreasureMainLayer";
    public const string TREASURE_SCROLL = "TreasureScrollLayer";
    public const string TREASURE_INVENTORY = "TreasureInventoryLayer";
    public const string TREASURE_BOOK = "TreasureBookLayer";
    public const string TREASURE_INFO = "TreasureInfoLayer";
    public const string MOPPLE_MACHINE_LAYER = "MoppleMachineLayer";
    public const string TOLMO_INFO_LAYER = "TolmoInfoLayer";
}
