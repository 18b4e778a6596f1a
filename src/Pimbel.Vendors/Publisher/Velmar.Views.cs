namespace Pimbel.Vendors;

// A view answers when it closes, with the link word of the game screen that the player chose to go to, or with an empty one.
public static partial class Velmar
{
    private const int MaxCouponLength = 20;

    public static void ShowNotices(Action<VendorResult, string> closed) => ShowWall("notices", "Vendor.Notices", closed);

    public static void ShowBanners(Action<VendorResult, string> closed) => ShowWall("banners", "Vendor.Banners", closed);

    /// <summary>Each promotion is shown to an account once. With none due, the answer comes without anything being shown.</summary>
    public static void ShowPromotions(bool ending, Action<VendorResult, string> closed)
    {
        if (!VendorFailures.Intercept(VendorCall.Notices, failure => closed(failure, "")))
            PlatformHttp.Post<Posts>("promotions", new { ending }, (result, reply) => ShowInTurn(new(reply?.Items ?? []), result, closed));
    }

    /// <summary>Shows a page of the game's server. There is no browser here, so any other address only gets a note.</summary>
    public static void ShowPage(string? url, Action<VendorResult, string> closed)
    {
        if (VendorFailures.Intercept(VendorCall.Page, failure => closed(failure, "")))
            return;

        var (result, page) = (VendorResult.CancelledByPlayer, new Page(Localization.Get("Vendor.Page.Loading")));
        var screen = VendorPage.Show(page, follow => closed(result, follow ? page.Link : ""));
        PageReader.Read(url, (outcome, loaded) =>
        {
            (result, page) = (outcome, loaded);
            if (screen != null)
                screen.Fill(page);
        });
    }

    /// <summary>Stays open until a code is redeemed or the player gives up.</summary>
    public static void ShowCoupon(Action<VendorResult> closed)
    {
        if (!VendorFailures.Intercept(VendorCall.Coupon, closed))
            VendorPrompt.Ask("Vendor.Coupon", "vendor_coupon", "", MaxCouponLength, () => closed(VendorResult.CancelledByPlayer), Redeem);

        void Redeem(VendorPrompt prompt, string code) => PlatformHttp.Post<Redemption>("coupon", new { code }, (result, reply) =>
        {
            if (reply?.Outcome == "Redeemed")
                prompt.Close(() => closed(result));
            else
                prompt.Refuse(reply?.Outcome is "Unknown" or "Used" ? $"Vendor.Coupon.{reply.Outcome}" : "Vendor.Unreachable");
        });
    }

    private static void ShowWall(string route, string textKey, Action<VendorResult, string> closed)
    {
        if (VendorFailures.Intercept(VendorCall.Notices, failure => closed(failure, "")))
            return;

        PlatformHttp.Get<Posts>(route, (result, reply) =>
        {
            if (reply == null)
                closed(result, "");
            else
                Browse(textKey, reply.Items ?? [], link => closed(result, link));
        });
    }

    private static void Browse(string textKey, List<Page> pages, Action<string> closed)
    {
        var rows = pages.Select(page => new ListEntry(page.Title, page.Summary, page.Icon, "Vendor.Read"));
        VendorList.Show(textKey, [.. rows], chosen =>
        {
            if (chosen is not { } index)
            {
                closed("");
                return;
            }

            VendorPage.Show(pages[index], follow =>
            {
                if (follow)
                    closed(pages[index].Link);
                else
                    Browse(textKey, pages, closed);
            });
        });
    }

    private static void ShowInTurn(Queue<Page> pages, VendorResult result, Action<VendorResult, string> closed)
    {
        if (!pages.TryDequeue(out var page))
        {
            closed(result, "");
            return;
        }

        VendorPage.Show(page, follow =>
        {
            if (follow)
                closed(result, page.Link);
            else
                ShowInTurn(pages, result, closed);
        });
    }

    private sealed record Posts(List<Page>? Items);

    private sealed record Redemption(string? Outcome);
}
