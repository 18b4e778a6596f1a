using System.Net;
using System.Text.RegularExpressions;

namespace Pimbel.Vendors;

/// <summary>Something to read: a notice, a promotion or a document. Its link is the word of a game screen, if it leads to one.</summary>
public sealed record Page(string Title = "", string Text = "", string Summary = "", string Icon = "", string Link = "");

/// <summary>
/// Makes a page out of what an address holds: one of the platform's own, simple HTML, or text whose first line is
/// its title.
/// </summary>
internal static partial class PageReader
{
    public static void Read(string? url, Action<VendorResult, Page> done)
    {
        if (!Uri.TryCreate(VendorSettings.Resolve(url ?? ""), UriKind.Absolute, out var address) || !IsOurs(address))
        {
            GameLoop.Post(() => done(new(VendorResult.GeneralError, "The address is not on this server."), Note("Vendor.Page.Outside")));
            return;
        }

        PlatformHttp.Fetch(address, (result, text) =>
        {
            var page = result.IsSuccess ? Parse(text.Trim(), ref result) : null;
            done(result, page ?? Note("Vendor.Unreachable"));
        });
    }

    private static bool IsOurs(Uri address) =>
        (address.Scheme, address.Authority) == (VendorSettings.Server.Scheme, VendorSettings.Server.Authority);

    private static Page Note(string key) => new(Localization.Get("Vendor.Page.Title"), Localization.Get(key));

    private static Page? Parse(string text, ref VendorResult result)
    {
        if (text.StartsWith('{'))
            return PlatformHttp.Unwrap<Page>(text, out result);

        var lines = (text.StartsWith('<') ? StripHtml(text) : text).Split('\n', 2, StringSplitOptions.TrimEntries);
        return new Page(lines[0], lines.ElementAtOrDefault(1) ?? "");
    }

    private static string StripHtml(string html)
    {
        var flowing = Blanks().Replace(Unseen().Replace(html, ""), " ");
        var paragraphs = BlockEnd().Split(flowing).Select(block => WebUtility.HtmlDecode(Tag().Replace(block, "")).Trim());
        return string.Join("\n\n", paragraphs.Where(paragraph => paragraph.Length > 0));
    }

    [GeneratedRegex(@"<(head|script|style)\b.*?</\1>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Unseen();

    [GeneratedRegex(@"</(?:p|h\d|li|div|tr)>|<br\s*/?>", RegexOptions.IgnoreCase)]
    private static partial Regex BlockEnd();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
