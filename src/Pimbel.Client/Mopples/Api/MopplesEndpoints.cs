using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// What the base's own screens send of this feature.
public partial class ApiRequest
{
    public static ApiRequest MoppleMetas() =>
        new("/api/mopple/metas", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest TreasureBook() =>
        new("/api/treasure/book", HttpMethod.Get, null, showLoading: false);
}
