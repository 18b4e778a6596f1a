namespace Pimbel.Server.Care;

public sealed class ReadNotices : IPlayerSection
{
    public long NewestId { get; set; }
}

/// <summary>The list of text notices, and the lobby's mark for those that the player has not seen.</summary>
public sealed class TextNoticeFeature : Feature
{
    private sealed record Notice(long Id, string Title, string Content, DateOnly From);

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/notice/textList", List);

        // What was posted before a player came is no news to them.
        on.Event<PlayerCreated>((call, _) => MarkRead(call));
        on.Reply<LobbyOpened>((call, _) => new { textNoticeNew = NewestId(call) > call.Section<ReadNotices>().NewestId });
    }

    private static IEnumerable<Notice> Posted(Call call) =>
        DataFiles.Load<Notice[]>("Care/text-notices.json").Where(notice => notice.From <= call.Today);

    private static long NewestId(Call call) => Posted(call).Select(notice => notice.Id).DefaultIfEmpty().Max();

    private static void MarkRead(Call call) => call.Section<ReadNotices>().NewestId = NewestId(call);

    private static object List(Call call)
    {
        MarkRead(call);
        return new
        {
            textNotice = Posted(call)
                .OrderByDescending(notice => notice.Id)
                .Select(notice => new { notice.Id, notice.Title, notice.Content, startDatetime = call.StartOf(notice.From) }),
        };
    }
}
