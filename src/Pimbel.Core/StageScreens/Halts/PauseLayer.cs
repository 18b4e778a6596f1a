using static Pimbel.Constant;

namespace Pimbel;

/// <summary>
/// Holds a stage: go on, start over or leave. Parameter, from a game that holds itself (the bonus game): the action that goes on; such a
/// game cannot be started over.
/// </summary>
public sealed class PauseLayer : WindowBase
{
    private Action? continueAction;
    private Toggle seStatus = null!, bgmStatus = null!;
    private bool onSE, onBGM;

    public override bool Closeable => true;

    private bool HoldsItself => continueAction != null;

    public override void Initialize(object?[]? param)
    {
        continueAction = GetParameter<Action>(0, param);
        base.Initialize(param);

        (seStatus, bgmStatus) = (Get<Toggle>("anchor/se"), Get<Toggle>("anchor/bgm"));
        (onSE, onBGM) = (SoundManager.instance.SfxOn, SoundManager.instance.BgmOn);
        seStatus.SetSilently(onSE);
        bgmStatus.SetSilently(onBGM);
        Get("anchor/ButtonGrid/retry").SetActive(!HoldsItself && PimbelUtils.User is { IsNewbie: false });
        Get<Grid>("anchor/ButtonGrid").Reposition();
        Show();
    }

    public override void CloseByButton() => Continue();

    public void Continue() => CloseSelf(HoldsItself ? continueAction : () => BoardController.instance.Resume());

    public void Retry() => Abandon(() => BoardController.instance.RetryStage());

    public void GoWorld() => Abandon(LeaveForMap);

    public void ToggleSE(bool isOn) => SoundManager.instance.SfxOn = onSE = isOn;

    public void ToggleBGM(bool isOn) => SoundManager.instance.BgmOn = onBGM = isOn;

    private static void LeaveForMap()
    {
        var shared = SharedData.instance;
        if (StageMode.Chosen.LeaveFromPause())
            return;

        if (BonusGameState.Session is { backToBonusStageEntryPoint: true } bonus)
            shared.GoBackToStage(bonus.bonusStageEntryStageNum);

        SceneManager.instance.GoToScene(SCENE_NAME_WORLD);
    }

    /// <summary>Hands over a heart that this try has earned. True when the reward window has taken over.</summary>
    private static bool CheckHeartGauge(Action onClose)
    {
        if (!StageWindows.IsSavingHearts || SharedData.instance.lastHeartSaveData is not { isHeart: true } saved)
            return false;

        StageWindows.ShowHeartSave(() =>
        {
            saved.isHeart = false;
            onClose();
        });
        return true;
    }

    private void Abandon(Action then)
    {
        if (CheckHeartGauge(() => Abandon(then)))
            return;

        if (StageMode.Active is IWarnsOnLeave { LeaveWarning: var warning })
            SceneManager.instance.ShowConfirmPopup(Localization.Get(warning), () => CloseSelf(then))?.SetWarningTag(true);
        else
            CloseSelf(then);
    }
}
