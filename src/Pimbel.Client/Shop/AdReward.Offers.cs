namespace Pimbel;

// The offers of the last world reply.
// TODO(shop): looking offers up, and whether one is available
public partial class AdReward
{
    public static List<AdReward>? adrewards;

    public static Dictionary<string, AdInfo>? AdInfos { get; set; }

    public bool Available => AdInfos?.GetValueOrDefault($"{adType}") is { availableCount: > 0, remainCoolTime: <= 0 };
}
