using static Pimbel.SdkManager;

namespace Pimbel;

// The eight switches. Most have to ask someone, and show their new state only when the answer has come.
public sealed partial class SettingLayer
{
    private Option nickname = null!;
    private Option profilePhoto = null!;

    private static void ChangePush(Option option, PushType type) => Sdk.SetPushEnable(type, option.Wanted, option.Settle);

    private static void ChangeReminders(Option option)
    {
        if (!LocalPushManager.HasUserAuthorizedPermission())
        {
            option.Settle(!option.Wanted);
            return;
        }

        Sdk.SetPushEnable(PushType.LOCAL, option.Wanted, isEnable =>
        {
            option.Settle(isEnable);
            if (!isEnable)
                LocalPushManager.ClearRegistedPush();
        });
    }

    private void SetUpSwitches()
    {
        var sound = SoundManager.instance;
        Bind("01_sfx", sound.SfxOn, option => option.Settle(sound.SfxOn = option.Wanted));
        Bind("02_bgm", sound.BgmOn, option => option.Settle(sound.BgmOn = option.Wanted));

        nickname = Bind("03_shownick", PimbelUtils.User!.showNickname, ChangeVisibility);
        profilePhoto = Bind("04_showprofile", PimbelUtils.User.showProfile, ChangeVisibility);

        Bind("05_push_event", Sdk.IsPushEnable(PushType.EVENT), option => ChangePush(option, PushType.EVENT));
        Bind("06_push_night", Sdk.IsPushEnable(PushType.NIGHT), option => ChangePush(option, PushType.NIGHT));
        Bind("07_push", Sdk.IsPushEnable(PushType.LOCAL), ChangeReminders);
        Bind("09_message", !Sdk.IsMessageBlocked(), option => Sdk.SetBlockMessage(!option.Wanted, blocked => option.Settle(!blocked)));
    }

    private Option Bind(string row, bool value, Action<Option> change) =>
        new(Get($"anchor/Body/top/{row}").EnsureComponent<ToggleWithCallbackButton>(), value, change);

    // The server learns the switches as the window shows them; one it could not store is sent again with the next change.
    private void SaveSwitches() => Send(VisibilityRequest(), _ => { }, _ => { });

    // A refused change puts the switch back as it was, without a popup.
    private void ChangeVisibility(Option option) => Send(VisibilityRequest(), _ => option.Settle(option.Wanted), _ => option.Settle(!option.Wanted));

    private ApiRequest VisibilityRequest() =>
        ApiRequest.SaveConfig(new() { ["showProfile"] = profilePhoto.Wanted, ["showNickname"] = nickname.Wanted });

    /// <summary>A switch and the value behind it. While the two differ a change is under way, and presses are ignored.</summary>
    private sealed class Option
    {
        private readonly ToggleWithCallbackButton button;

        public Option(ToggleWithCallbackButton button, bool value, Action<Option> change)
        {
            this.button = button;
            Wanted = value;
            button.Initialize(value, _ =>
            {
                if (button.GetCurrentState() != Wanted)
                    return;

                Wanted = !Wanted;
                change(this);
            });
        }

        public bool Wanted { get; private set; }

        public void Settle(bool value) => button.SetState(Wanted = value);
    }
}
