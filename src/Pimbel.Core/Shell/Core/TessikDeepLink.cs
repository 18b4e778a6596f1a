using static Pimbel.Constant.LayerName;

namespace Pimbel;

/// <summary>The words with which the publisher's notices and banners send the player to a screen.</summary>
public static class TessikDeepLink
{
    /// <summary>Every link word: the base's own, and those that the features declared.</summary>
    public static IReadOnlyDictionary<string, OpenLayerInfo> deepLinkInfo =>
        baseLinks.Concat(ClientFeatures.Game.DeepLinks).ToDictionary();

    /// <summary>The words of screens that the base opens by name. A feature declares its own at its registration.</summary>
    [ProcessWide]
    internal static readonly IReadOnlyDictionary<string, OpenLayerInfo> baseLinks = new Dictionary<string, OpenLayerInfo>
    {
        ["starcollection"] = new("StarCollectionLayer"),
        ["friendspower"] = new(COLLECT_FRIEND_POWER_LAYER),
    };

    /// <summary>A layer's name and its parameters.</summary>
    public sealed record OpenLayerInfo(string n, object?[]? param = null);
}
