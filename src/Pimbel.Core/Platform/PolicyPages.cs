namespace Pimbel;

/// <summary>The legal documents on the content server. They open in the browser, once the server's address is known.</summary>
public static class PolicyPages
{
    public static void OpenTerms() => Open("html/termofservice.html");

    public static void OpenPrivacy() => Open("html/privacy.html");

    public static void OpenRefunds() => Open("html/apple.html");

    private static void Open(string page)
    {
        if (Constant.CdnBaseURL is { Length: > 0 } root)
            Device.OpenUrl(WebFile.Join(root, page));
    }
}
