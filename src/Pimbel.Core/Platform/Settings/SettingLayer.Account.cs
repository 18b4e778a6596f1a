namespace Pimbel;

// Logging out, and leaving for good. Both end at the title screen.
public sealed partial class SettingLayer
{
    private static void BackToTitle()
    {
        SarvoGameManager.instance.ClearUser();
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_INTRO);
    }

    private static void EndSession()
    {
        SharedData.instance.Object.DestroyNow();
        BackToTitle();
    }

    private static void LogOut()
    {
        if (!IsGuest)
        {
            // The player asked to leave, and does so even if the platform cannot be told.
            Sdk.Logout(EndSession, (_, _) => EndSession());
            return;
        }

        Prefs.DeleteKey(Constant.GUEST_USER_KEY);
        Prefs.Save();
        EndSession();
    }

    // The account is gone from the platform already, so the title follows whatever the game's server answers.
    private void Withdraw() => Sdk.Unregist(() => Send(ApiRequest.Quit(), _ => BackToTitle(), _ => BackToTitle()));

    private void OnClickLogout()
    {
        var question = IsGuest ? "게스트 계정을 로그아웃할 경우 결제 및 게임 등의 전체 정보가 삭제됩니다. 로그아웃을 하시겠습니까?" : "로그아웃하시겠습니까?";
        SceneManager.instance.ShowConfirmPopup(Localization.Get(question), LogOut);
    }

    private void OnClickQuit()
    {
        if (IsGuest)
            SceneManager.instance.ShowGeneralPopup(Localization.Get("게스트는 탈퇴할 수 없습니다.\n로그아웃 하시면 정보가 사라집니다."));
        else
            SceneManager.instance.ShowConfirmPopup(Localization.Get("Text.Question.Unregist"), Withdraw)?.SetWarningTag(true);
    }
}
