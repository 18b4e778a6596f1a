/*
 * Maps each kind of bundle to its bundle name and the folder of its assets, and holds the rules
 * for naming bundle files. The update code builds its remote names with FileNameOf and checks a
 * bundle's size on disk through StoredPathOf, so a change to either rule also changes which
 * bundles count as expired and what is fetched for them.
 */
namespace Pimbel;

// The kinds of bundle, and how their files are named.
public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Serves both as the downloader's target folder and as part of StoredPathOf; the two must
    /// agree, or the size check would look for bundles in the wrong place.
    /// </summary>
    public const string BundleFolder = "moppleBundle/";
    public const string BundleExtension = ".bundle";

    /// <summary>
    /// Names do not follow from the kinds: ITEMS is "goods" and COLLECTION is "notice". Nor are
    /// they unique, as COMMON_PANELS and COMMON_RANK share "common_panels" with different folders.
    /// Either half may be null: LOADING_TIP has a folder but no bundle, MANIFEST a bundle but no
    /// folder, and _4_2 neither. A new kind needs a row here, or lookups treat it like _4_2.
    /// </summary>
    [ProcessWide]
    private static readonly Dictionary<ASSET_BUNDLES, (string? Name, string? SourceFolder)> assetBundlePath = new()
    {
        [ASSET_BUNDLES.COMMON_PANELS] = ("common_panels", "Mopple/Common/Panels"),
        [ASSET_BUNDLES.COMMON_RANK] = ("common_panels", "Mopple/Common/RankingObject"),
        [ASSET_BUNDLES.INGAME_RESULT] = ("ingame_result", "Mopple/Ingame/Result"),
        [ASSET_BUNDLES.INGAME_NORMAL] = ("ingame_normal", "Mopple/Ingame/Normal"),
        [ASSET_BUNDLES.INGAME_BLOCKS] = ("ingameblock", "Mopple/Ingame/Blocks"),
        [ASSET_BUNDLES.INGAME_MOLE] = ("ingame_mole", "Mopple/Ingame/Mole"),
        [ASSET_BUNDLES.WORLD_STAGEINFO] = ("world_stageinfo", "Mopple/World/StageInfo"),
        [ASSET_BUNDLES.WORLD_SHOP] = ("world_shop", "Mopple/World/Shop"),
        [ASSET_BUNDLES.WORLD_RANK] = ("world_rank", "Mopple/World/Rank"),
        [ASSET_BUNDLES.WORLD_PET] = ("world_pet", "Mopple/World/Pet"),
        [ASSET_BUNDLES.WORLD_SETTING] = ("world_setting", "Mopple/World/Setting"),
        [ASSET_BUNDLES.WORLD_REWARD] = ("world_reward", "Mopple/World/Reward"),
        [ASSET_BUNDLES.WORLD_UI] = ("world_ui", "Mopple/World/UI"),
        [ASSET_BUNDLES.WORLD_DAILYMISSION] = ("world_dailymission", "Mopple/World/DailyMission"),
        [ASSET_BUNDLES.WORLD_BACKGROUND] = ("worldbg", "Mopple/World/BackgroundImage"),
        [ASSET_BUNDLES.QUESTWORLD] = ("questworld", "Mopple/QuestWorld"),
        [ASSET_BUNDLES.MOPPLE] = ("mopple", "Mopple/Mopple"),
        [ASSET_BUNDLES.MOPPLE2] = ("mopple2", "Mopple/Mopple2"),
        [ASSET_BUNDLES.MOPPLE3] = ("mopple3", "Mopple/Mopple3"),
        [ASSET_BUNDLES.MANIFEST] = ("info", null),
        [ASSET_BUNDLES.SOUND] = ("sound", "Mopple/Sound"),
        [ASSET_BUNDLES.BOSS] = ("boss", "Mopple/Boss"),
        [ASSET_BUNDLES.ITEMS] = ("goods", "Mopple/Items"),
        [ASSET_BUNDLES.LOADING] = ("loading", "Mopple/Loading"),
        [ASSET_BUNDLES.LOADING_TIP] = (null, "Mopple/Loading/Tip"),
        [ASSET_BUNDLES.TREASURE] = ("treasure", "Mopple/Treasure"),
        [ASSET_BUNDLES.TUTORIAL] = ("tutorial", "Mopple/Tutorial"),
        [ASSET_BUNDLES.EVENT] = ("event", "Mopple/Event"),
        [ASSET_BUNDLES.COLLECTION] = ("notice", "Mopple/World/Collection"),
        [ASSET_BUNDLES.OLD_WORLD] = ("world", null),
        [ASSET_BUNDLES.WORLD_INVITE] = ("world_invite", "Mopple/World/Explore"),
        [ASSET_BUNDLES._2_6_B] = ("_2.6_b", "2.6_b"),
        [ASSET_BUNDLES._2_8] = ("_2.8", "2.8"),
        [ASSET_BUNDLES._3_0] = ("_3.0", "3.0"),
        [ASSET_BUNDLES._3_1] = ("_3.1", "3.1"),
        [ASSET_BUNDLES._3_2] = ("_3.2", "3.2"),
        [ASSET_BUNDLES._3_3] = ("_3.3", "3.3"),
        [ASSET_BUNDLES._4_2] = (null, null),
        [ASSET_BUNDLES.KING_CONTEST] = ("king_contest", "Mopple/World/KingContest"),
        [ASSET_BUNDLES.LITTLEWORLD] = ("littleworld", "Mopple/LittleWorld"),
    };

    /// <summary>
    /// The numbers are written out, so inserting or reordering members does not shift the others.
    /// The version kinds start with an underscore because a C# identifier cannot start with a
    /// digit.
    /// </summary>
    public enum ASSET_BUNDLES
    {
        COMMON_PANELS = 0,
        COMMON_RANK = 1,
        INGAME_RESULT = 2,
        INGAME_NORMAL = 3,
        INGAME_BLOCKS = 4,
        INGAME_MOLE = 5,
        WORLD_STAGEINFO = 6,
        WORLD_SHOP = 7,
        WORLD_RANK = 8,
        WORLD_PET = 9,
        WORLD_SETTING = 10,
        WORLD_REWARD = 11,
        WORLD_UI = 12,
        WORLD_DAILYMISSION = 13,
        WORLD_BACKGROUND = 14,
        QUESTWORLD = 15,
        MOPPLE = 16,
        MOPPLE2 = 17,
        MOPPLE3 = 18,
        MANIFEST = 19,
        SOUND = 20,
        BOSS = 21,
        ITEMS = 22,
        LOADING = 23,
        LOADING_TIP = 24,
        TREASURE = 25,
        TUTORIAL = 26,
        EVENT = 27,
        COLLECTION = 28,
        OLD_WORLD = 29,
        WORLD_INVITE = 30,
        _2_6_B = 31,
        _2_8 = 32,
        _3_0 = 33,
        _3_1 = 34,
        _3_2 = 35,
        _3_3 = 36,
        _4_2 = 37,
        KING_CONTEST = 38,
        LITTLEWORLD = 39,
    }

    /// <summary>Null for the kinds that have no bundle.</summary>
    public static string? BundleNameOf(ASSET_BUNDLES kind) => assetBundlePath.GetValueOrDefault(kind).Name;

    /// <summary>
    /// Lowercases without regard to the device's language, so that "I" becomes "i" even under
    /// Turkish rules. "Boss.v3" gives "boss.v3.bundle"; for compressed downloads the caller adds
    /// ".gz" after that.
    /// </summary>
    public static string FileNameOf(string bundleName) => bundleName.ToLowerInvariant() + BundleExtension;

    /// <summary>Where a downloaded bundle lies. Only the last part of the name counts, so no name can lead out of the folder.</summary>
    public static string StoredPathOf(string fileName) => Path.Combine(AppPaths.Data, BundleFolder, Path.GetFileName(fileName));

    /// <summary>
    /// Null both for a kind whose row has no folder and for one without a row, since a missing key
    /// yields a pair of nulls and does not throw.
    /// </summary>
    public string? GetAssetBundlePath(ASSET_BUNDLES kind) => assetBundlePath.GetValueOrDefault(kind).SourceFolder;

    /// <summary>
    /// Compares only the type's short name, so a type derived from Picture does not count as one
    /// and gets null, as does any type not listed.
    /// </summary>
    public string? GetAssetBundleExt(Type type) => type.Name switch
    {
        nameof(TextAsset) => ".txt",
        nameof(AudioClip) => ".mp3",
        nameof(Picture) or nameof(Texture) => ".png",
        nameof(Template) => ".template",
        _ => null,
    };
}
