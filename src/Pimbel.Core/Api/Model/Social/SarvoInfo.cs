/*
 * Gives shape to the platform's replies about the app and the device's language and country. The
 * system reply has one container for Android and another for iOS, because the same field name
 * holds different things in them.
 */
namespace Pimbel.Model;

/// <summary>What the messenger platform says about the app.</summary>
public class SarvoAppInfoResultContainer
{
    public string? version { get; set; }
    public string? marketAppLink { get; set; }
    public SarvoAppInfoExtras? extras { get; set; }
}

public class SarvoAppInfoExtras
{
    public string? proxyServerIP { get; set; }
    public string? guestAuthServerIP { get; set; }
    public string? sccServerIP { get; set; }
    public string? termsURL { get; set; }
    public string? gameServerIP { get; set; }
    public string? cdnServerIP { get; set; }
    public string? httpsServerIP { get; set; }
}

public class SarvoSystemInfoResultMessage
{
    public string? language { get; set; }
    public string? country { get; set; }
}

/// <summary>
/// Here RstMsg is text, and the language and country are in sarvoSystemInfo.
/// </summary>
public class SarvoSystemInfoResultContainerForAndroid
{
    public int status { get; set; }
    public string? transactionID { get; set; }
    public string? RstMsg { get; set; }
    public SarvoSystemInfoResultMessage? sarvoSystemInfo { get; set; }
    public int serviceID { get; set; }
}

/// <summary>
/// Here RstMsg is itself the object with language and country, so the Android container cannot
/// stand in for this one.
/// </summary>
public class SarvoSystemInfoResultContainerForIos
{
    public int status { get; set; }
    public string? transactionID { get; set; }
    public SarvoSystemInfoResultMessage? RstMsg { get; set; }
    public int serviceID { get; set; }
}
