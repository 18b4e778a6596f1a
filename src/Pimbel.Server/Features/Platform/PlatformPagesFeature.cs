using Pimbel.Server.Mopples;

namespace Pimbel.Server;

/// <summary>A page in both languages, each as its title, its text and perhaps a line for lists.</summary>
/// <param name="Link">The word of the game screen that it leads to.</param>
/// <param name="OwnMopple">Pictures the reader's own Mopple, when the game names one, in place of its icon.</param>
internal sealed record PlatformPage(string[] En, string[] Ko, string Icon = "", string Link = "", string Id = "", bool OwnMopple = false)
{
    public object Describe(Call call, string? icon = null)
    {
        var texts = call.PrefersKorean ? Ko : En;
        return new { title = texts[0], text = texts[1], summary = texts.ElementAtOrDefault(2) ?? "", icon = icon ?? Icon, Link };
    }
}

/// <summary>What the platform has to read: notices, banners, promotions, help pages and the support portal.</summary>
public sealed class PlatformPagesFeature : Feature
{
    /// <summary>The query parameter by which the game names the reader's own Mopple.</summary>
    internal const string OwnMoppleParameter = "mopple";

    // The game's still picture of a Mopple's face goes by its id and this.
    private const string FaceSuffix = "_s";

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

    private static object DescribeHelp(Call call)
    {
        var page = HelpPages.GetValueOrDefault(call.Text("name")) ?? throw new Refusal(ErrorCode.PARAMETER_VALIDATION_FAILED);
        return page.Describe(call, page.OwnMopple ? OwnMoppleFace(call) : null);
    }

    // The game names the Mopple that the reader takes along; a name that is no Mopple's keeps the page's own picture.
    private static string? OwnMoppleFace(Call call) =>
        call.Text(OwnMoppleParameter, orElse: "") is { Length: > 0 } id && Cast.Mopples.Any(sheet => sheet.Id == id) ? $"{id}{FaceSuffix}" : null;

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
