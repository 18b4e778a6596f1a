using System.Text.RegularExpressions;

namespace Pimbel.Packer;

internal static partial class BundleNames
{
    public const string BuiltIn = "builtin";
    public const string Data = "data";
    public const string Manifest = "info";
    public const string WorldPrefix = "_world_";

    /// <summary>The client opens these by kind, so each exists even while it is empty.</summary>
    public static readonly string[] Standard =
    [
        BuiltIn, Data, Manifest, "common_panels", "ingame_result", "ingame_normal", "ingameblock", "ingame_mole", "world_stageinfo",
        "world_shop", "world_rank", "world_pet", "world_setting", "world_reward", "world_ui", "world_dailymission", "worldbg",
        "questworld", "mopple", "mopple2", "mopple3", "sound", "boss", "goods", "loading", "treasure", "tutorial", "event", "notice",
        "world", "world_invite", "_2.6_b", "_2.8", "_3.0", "_3.1", "_3.2", "_3.3", "king_contest", "littleworld",
    ];

    public static bool IsValid(string name) => Valid().IsMatch(name);

    public static bool IsWorld(string name) => name.StartsWith(WorldPrefix, StringComparison.Ordinal);

    /// <summary>A regular bundle is downloaded by version and listed in the manifest.</summary>
    public static bool IsRegular(string name) => name != BuiltIn && !IsWorld(name);

    [GeneratedRegex("^[a-z0-9_.]+$")]
    private static partial Regex Valid();
}
