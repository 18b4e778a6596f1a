/*
 * Fills the settings window once with the version, the account id and the support buttons, then
 * binds the switches, sends their state to the server and shows the window. The remaining methods
 * answer its buttons by handing over to the platform facade, the movie player, the ads or a
 * feature's SettingsEntry.
 */
using static Pimbel.SdkManager;

namespace Pimbel;

/// <summary>The lobby's window for settings and the account.</summary>
public sealed partial class SettingLayer : WorldPopupLayer
{
    private const string Middle = "anchor/Body/middle";

    private bool init;

    public override bool Closeable => true;

    private static SdkManager Sdk => SdkManager.instance;

    private static bool IsGuest => SarvoGameManager.instance.isGuest;

    public override void Initialize(object?[]? param)
    {
        // A repeated call only reports that showing is complete; the switches are not bound or
        // sent again.
        if (init)
        {
            OnCompleteShow();
            return;
        }

        base.Initialize(param);
        init = true;
        ShowInfo();
        // Must come before SaveSwitches, which reads the nickname and photo options that are
        // assigned here.
        SetUpSwitches();
        SaveSwitches();
        Show();
    }

    public override void CloseByButton() => Close();

    // Only the main map has a chain of popups to go on with.
    public override void Close()
    {
        if (PimbelUtils.IsQuestWorld() || PimbelUtils.IsLittleWorld())
            CloseSelf();
        else
            base.Close();
    }

    private void ShowInfo()
    {
        Get<Label>($"{Middle}/version/label").Text = Constant.appVersion;
        Get<Label>($"{Middle}/velmarMemberId/label").Text = IsGuest ? Localization.Get("게스트유저") : Sdk.GetUserID(UserIdType.TESSIK_ID);

        // Guests and builds in review see neither button. Other players see both, except on iOS,
        // where the coupon button stays hidden.
        var hasSupport = !SharedData.instance.appInReview && !IsGuest;
        Get($"{Middle}/buttons/customer").SetActive(hasSupport);
        Get($"{Middle}/buttons/coupon").SetActive(hasSupport && Device.Platform != DevicePlatform.Ios);
    }

    private void ShowNotice() => Sdk.OpenNoticeOnly();

    private void ShowEventNoticeBanner() => Send(ApiRequest.NoticeList(), result =>
    {
        // The answer is handed over before the layer opens.
        LoginExchange.TakeNotices(result);
        SceneManager.instance.ShowLayer("EventNoticeFullLayer", param: [true]);
    });

    private void ShowMovie()
    {
        DebugLogger.LogError("movie show");
        MovieManager.PlayMovie(MovieType.INTRO, Color.White, MovieControlMode.CancelOnInput);
    }

    private void ShowCustomerCenter() => Sdk.OpenCustomerCenter();

    private void ShowCoupon() => Sdk.OpenCoupon();

    private void ShowTutorial() => OpenEntry("tutorial");

    private void ShowCouponEntry() => OpenEntry("giftcode");

    /// <summary>
    /// The feature's entry is found by button name, and a name without an entry does nothing.
    /// </summary>
    private static void OpenEntry(string button) =>
        ClientFeatures.Game.All<SettingsEntry>().FirstOrDefault(entry => entry.Button == button)?.Open();

    private void ShowAdChoices() => AdMob.instance.OpenPrivacyOptions();

    private void CopyUID()
    {
        // For a guest this copies the device's id, although the label shows only the guest text.
        Device.Clipboard = Sdk.GetUserID(UserIdType.TESSIK_ID);
        SceneManager.instance.ShowGeneralPopup(Localization.Get("Text.Setting.CopyUID"));
    }
}
