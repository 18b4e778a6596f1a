/*
 * Carries an operation's outcome to its callback as a code and a text; only 200 counts as success,
 * and any other code is a failure, whether named here or not.
 */
namespace Pimbel.Vendors;

/// <summary>How a vendor's operation ended.</summary>
public sealed record VendorResult(int Code, string Description)
{
    public const int Success = 200;
    public const int AuthenticationFailed = 401;
    public const int GeneralError = 500;
    public const int NetworkError = 1001;
    public const int ProviderAuthenticationFailed = 4010;
    public const int MonthlyMessageLimit = 7001;
    public const int DailyMessageLimit = 7002;
    public const int MessagesRefused = 7101;
    public const int NotMessengerUser = 7202;
    public const int Cancelled = 9001;

    public static VendorResult Ok { get; } = new(Success, "OK");

    /// <summary>
    /// Built anew on each read, so the text is looked up at that moment.
    /// </summary>
    public static VendorResult CancelledByPlayer => new(Cancelled, Localization.Get("Vendor.Cancelled"));

    public bool IsSuccess => Code == Success;
}
