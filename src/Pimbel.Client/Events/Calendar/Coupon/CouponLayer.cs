using System.Text.RegularExpressions;

namespace Pimbel;

/// <summary>The game's coupon entry: the typed code is cleaned, redeemed on the server, and the server's word on it is shown.</summary>
public sealed partial class CouponLayer : WindowBase
{
    private const string InputPath = "Content/General";
    private static readonly Vector3 Place = new(0, 250, 0);

    private TextInput? input;

    public bool layerEnabled { get; private set; } = true;

    public override void GetRefObject() => input = Find<TextInput>(InputPath);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        GetRefObject();
        Object.LocalPosition = Place;
        Show();
    }

    /// <summary>Capitals, digits and dashes: what a code is made of, whatever was typed around it.</summary>
    public static string CleanCode(string typed) => NotInCode().Replace(typed.Trim().ToUpperInvariant(), "");

    public void OnClickOK()
    {
        if (!layerEnabled || input == null)
            return;

        var code = CleanCode(input.Value);
        input.Value = code;
        if (code.Length == 0)
            return;

        layerEnabled = false;
        Send(ApiRequest.RedeemCoupon(code), OnRedeemed, _ => Reopen());
    }

    public void Close() => CloseSelf();

    private void OnRedeemed(Result result)
    {
        if (string.IsNullOrEmpty(result.couponMsg))
            return;

        SceneManager.instance.ShowPopup(
            PopupLayer.PopupType.GENERAL, msg: Localization.Get(result.couponMsg), okCallback: Reopen, cancelCallback: Reopen);
    }

    private void Reopen()
    {
        layerEnabled = true;
        CloseSelf();
    }

    [GeneratedRegex("[^A-Z0-9-]")]
    private static partial Regex NotInCode();
}
