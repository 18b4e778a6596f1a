using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

// What the base's own screens send of mail and sharing: the mailbox's news, a rank passed and a stage caught up, shared.
public partial class ApiRequest
{
    public static ApiRequest SendNoticeNewPostExist() =>
        new("/api/post/new", HttpMethod.Put, null, showLoading: false);

    public static ApiRequest ShareRankUp(Table? reqParams) =>
        new("/api/social/share/rankup", HttpMethod.Get, reqParams, showLoading: true);

    public static ApiRequest ShareCatchupStage(Table? reqParams) =>
        new("/api/social/share/catchupStage", HttpMethod.Get, reqParams, showLoading: true);
}
