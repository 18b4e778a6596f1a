namespace Pimbel.Server;

/// <summary>A page in both languages, each as its title, its text and perhaps a line for lists.</summary>
/// <param name="Link">The word of the game screen that it leads to.</param>
internal sealed record PlatformPage(string[] En, string[] Ko, string Icon = "", string Link = "", string Id = "")
{
    public object Describe(Call call)
    {
        var texts = call.PrefersKorean ? Ko : En;
        return new { title = texts[0], text = texts[1], summary = texts.ElementAtOrDefault(2) ?? "", Icon, Link };
    }
}

/// <summary>What the platform has to read: notices, banners, promotions, help pages and the support portal.</summary>
public sealed class PlatformPagesFeature : Feature
{
    /// <summary>By the name of the app option that holds each one's address.</summary>
    internal static Dictionary<string, PlatformPage> HelpPages =>
        DataFiles.Load<Dictionary<string, PlatformPage>>("Platform/help-pages.json");

    private static Boards Posted => DataFiles.Load<Boards>("Platform/posts.json");

    public override void Register(FeatureSetup on)
    {
        on.Get("/platform/notices", call => Describe(call, Posted.Notices), RouteAccess.Open);
        on.Get("/platform/banners", call => Describe(call, Posted.Banners), RouteAccess.Open);
        on.Get("/platform/portals/finder", call => Posted.Support.Describe(call), RouteAccess.Open);
        on.Get("/platform/help/{name}", DescribeHelp, RouteAccess.Open);
        on.Post("/platform/promotions", TakePromotions);
    }

    private static object DescribeHelp(Call call) =>
        HelpPages.GetValueOrDefault(call.Text("name"))?.Describe(call) ?? throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);

    private static object TakePromotions(Call call)
    {
        var seen = call.Store.Find<SeenPromotions>(call.Account.Mid)?.Ids ?? [];
        var running = call.Flag("ending") ? Posted.EndingPromotions : Posted.StartingPromotions;
        var due = running.Where(page => !seen.Contains(page.Id)).ToList();
        call.Store.Put(call.Account.Mid, new SeenPromotions([.. seen, .. due.Select(page => page.Id)]));
        return Describe(call, due);
    }

    private static object Describe(Call call, IEnumerable<PlatformPage> pages) => new { items = pages.Select(page => page.Describe(call)) };

    private sealed record Boards(
        PlatformPage[] Notices,
        PlatformPage[] Banners,
        PlatformPage[] StartingPromotions,
        PlatformPage[] EndingPromotions,
        PlatformPage Support);

    private sealed record SeenPromotions(string[] Ids);
}
