global using OneStoreIconType = Pimbel.OneStoreLayer.OneStoreIconType;

namespace Pimbel;

public sealed partial class OneStoreLayer
{
    private static readonly Dictionary<OneStoreIconType, string> iconSpriteName = new()
    {
        [OneStoreIconType.Recommend] = "recommend",
        [OneStoreIconType.Limited] = "limit",
        [OneStoreIconType.PET_SHOP] = "tolmo",
        [OneStoreIconType.Bigsale] = "hit",
        [OneStoreIconType.Frame] = "frame",
        [OneStoreIconType.Mopplepack] = "pack",
        [OneStoreIconType.LittleWorldShop] = "normal",
        [OneStoreIconType.Normal] = "normal",
        [OneStoreIconType.LittleWorldBoardingPass] = "ticket",
        [OneStoreIconType.Diamond] = "gem",
        [OneStoreIconType.Hearts] = "heart",
        [OneStoreIconType.Coin] = "coin",
    };

    /// <summary>The shop's tabs, in the order in which they stand. The names are also the ends of their text keys.</summary>
    public enum OneStoreIconType
    {
        None = 0,
        Recommend = 1,
        Limited = 2,
        PET_SHOP = 3,
        Bigsale = 4,
        Frame = 5,
        Mopplepack = 6,
        LittleWorldShop = 7,
        Normal = 8,
        LittleWorldBoardingPass = 9,
        Diamond = 10,
        Hearts = 11,
        Coin = 12,
    }

    /// <summary>The word that the names of a tab's pictures end in.</summary>
    internal static string SpritePartOf(OneStoreIconType type) => iconSpriteName[type];
}
