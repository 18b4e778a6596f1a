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
        ["starshop1"] = new(STAR_SHOP_LAYER, [1]),
        ["starshop2"] = new(STAR_SHOP_LAYER, [2]),
        ["starshop3"] = new(STAR_SHOP_LAYER, [3]),
        ["eventalphabet"] = new(EVENT_ALPHABET_LAYER),
        ["eventpuzzle"] = new(EVENT_PUZZLE_LAYER),
        ["eventpuzzle2"] = new("EventPuzzleLayer2"),
        ["eventspecial"] = new(EVENT_SPECIAL_LAYER),
        ["starcollection"] = new("StarCollectionLayer"),
        ["specialmission"] = new("SpecialMissionLayer"),
        ["seasoncollection"] = new("SeasonalCollectionMainLayer"),
        ["friendspower"] = new(COLLECT_FRIEND_POWER_LAYER),
        ["questmission"] = new("QuestMissionLayer"),
        ["dailymission"] = new(DAILY_MISSION),
        ["coop"] = new("CoopMissionLayer"),
        ["tower"] = new("MonsterTowerLayer"),
        ["missionrank"] = new("MissionRankingLayer"),
        ["albarland"] = new("AlbaLandMainLayer"),
        ["mopplegacha"] = new("MoppleGachaLayer"),
        ["velmarfriend"] = new(SARVO_FRIEND),
        ["rank"] = new("FriendRankingLayer"),
    };

    /// <summary>A layer's name and its parameters.</summary>
    public sealed record OpenLayerInfo(string n, object?[]? param = null);
}
