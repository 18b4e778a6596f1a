using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// What the base's own screens send of this feature.
public partial class ApiRequest
{
    public static ApiRequest QuestWorld() =>
        new("/api/world/quest", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest LittleWorld() =>
        new("/api/littleWorld", HttpMethod.Get, null, showLoading: false) { Needs = ModesReplySections.LittleWorld };
}
