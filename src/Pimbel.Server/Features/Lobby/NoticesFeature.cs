namespace Pimbel.Server.Lobby;

/// <summary>What the lobby announces: the picture notices, and the speech balloons on the menu.</summary>
public sealed class NoticesFeature : Feature
{
    private static Board Table => DataFiles.Load<Board>("Lobby/notices.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/api/notice/list", ListNotices);
        on.Reply<LoggedIn>((call, _) => ListNotices(call));
        on.Reply<LobbyOpened>((call, _) => new { speechBalloons = ListBalloons(call) });
    }

    private static object ListNotices(Call call)
    {
        var folder = $"{call.Origin}/cdn/notice/{(call.PrefersKorean ? "ko" : "en")}";
        return new
        {
            fullNotice = Table.Posters.Select(poster => $"{folder}/{poster.Picture}.png"),
            fullNoticeUrl = Table.Posters.Select(poster => poster.Link),
            bannerNotice = Table.Banners.Select((picture, index) => new
            {
                orderId = index + 1,
                titleTextureName = $"{folder}/{picture}-title.png",
                contentTextureName = $"{folder}/{picture}.png",
            }),
        };
    }

    // The client shows each once in its period, the lowest order first, and one order at each visit.
    private static IEnumerable<object> ListBalloons(Call call) =>
        from balloon in Table.Balloons.Index()
        let run = call.Calendar.Find(balloon.Item.During)
        where run is not null
        select new
        {
            startDtm = run.Begin,
            endDtm = run.End,
            exposureType = "ETC",
            etcType = balloon.Item.Icon,
            orderNum = balloon.Index + 1,
            repeatCount = 1,
            notice = call.PrefersKorean ? balloon.Item.Ko : balloon.Item.En,
        };

    private sealed record Board(Poster[] Posters, string[] Banners, Balloon[] Balloons);

    private sealed record Poster(string Picture, string Link = "");

    /// <param name="During">The code of its event in the calendar.</param>
    private sealed record Balloon(string During, string Icon, string En, string Ko);
}
