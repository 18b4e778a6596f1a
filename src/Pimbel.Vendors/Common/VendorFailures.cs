namespace Pimbel.Vendors;

/// <summary>The operations that can be told to fail.</summary>
public enum VendorCall
{
    Start,
    Resume,
    Login,
    Logout,
    Unregister,
    PushSwitch,
    MessageSettings,
    Friends,
    Message,
    Invitation,
    Page,
    Notices,
    Coupon,
    ConsentUpdate,
    ConsentForm,
    AdStart,
    AdLoad,
    AdShow,
    Notification,
    Attribution,
}

/// <summary>
/// Makes the stand-ins fail: a few times by <see cref="Plan"/>, or always by a setting such as
/// <c>vendors.fail.Login=4010</c>.
/// </summary>
public static class VendorFailures
{
    private static readonly List<(VendorCall Call, int Code)> planned = [];

    public static void Plan(VendorCall call, int code = VendorResult.GeneralError, int times = 1) =>
        planned.AddRange(Enumerable.Repeat((call, code), times));

    internal static VendorResult? Take(VendorCall call)
    {
        var index = planned.FindIndex(failure => failure.Call == call);
        var code = index >= 0 ? planned[index].Code : AppSettings.GetInt($"vendors.fail.{call}");
        if (index >= 0)
            planned.RemoveAt(index);
        return code == 0 ? null : new VendorResult(code, $"{call} was told to fail.");
    }

    /// <summary>True when the call is to fail; the answer then comes in the next frame, as any other would.</summary>
    internal static bool Intercept(VendorCall call, Action<VendorResult> answer)
    {
        if (Take(call) is not { } failure)
            return false;

        GameLoop.Post(() => answer(failure));
        return true;
    }
}
