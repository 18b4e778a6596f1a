namespace Pimbel;

// A guest has no friends, so every social button first offers to trade the guest for a platform account.
public sealed partial class SarvoGameManager
{
    /// <summary>The preference that holds the guest's device key.</summary>
    public const string GuestKeyPreference = "PIMBEL_VELMAR_GUEST";

    private const string GuestLogoutWarning = "게스트 계정을 로그아웃할 경우 결제 및 게임 등의 전체 정보가 삭제됩니다. 로그아웃을 하시겠습니까?";

    /// <summary>Runs the action for a player with an account. A guest is offered the switch instead.</summary>
    public void SwitchSarvoUserIfGuest(Action? action)
    {
        if (isGuest)
            SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.Question.SarvoChange"), WarnOfLostData)?.SetTitle("Text.Popup.Login", "login");
        else
            action?.Invoke();
    }

    private void WarnOfLostData() =>
        SceneManager.instance.ShowConfirmPopup(Localization.Get(GuestLogoutWarning), LogOutGuest)?.SetWarningTag(true);

    private void LogOutGuest()
    {
        if (!isGuest)
            return;

        Prefs.DeleteKey(GuestKeyPreference);
        Prefs.Save();
        ClearUser();

        // At once, so that the scene change is noted in the fresh one.
        SharedData.instance.Object.DestroyNow();
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_INTRO);
    }
}
