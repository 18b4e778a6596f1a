namespace Pimbel;

/// <summary>The tower's opening film, played the first time the player climbs. It closes itself, and from the second time on it can be skipped.</summary>
public sealed class MonsterTowerIntroLayer : TowerWindow
{
    public const float FirstPartSeconds = 7;
    public const float SecondPartSeconds = 9.5f;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        SoundManager.instance.PlayBGM("mt_intro_bgm");
        Find("skip")?.SetActive(!PimbelUtils.CheckTutorial(TutorialType.TowerIntro));
        Show(() => StartRoutine(Play()), withAnimation: false);
    }

    public IEnumerator Play()
    {
        yield return Wait.Seconds(FirstPartSeconds);
        SoundManager.instance.PlaySound("se_questworld_move");
        if (PimbelUtils.CheckTutorial(TutorialType.TowerIntro))
            PimbelUtils.SetTutorialShown(TutorialType.TowerIntro);
        yield return Wait.Seconds(SecondPartSeconds);
        CloseWindow();
    }

    public void OnClickSkip() => CloseWindow();

    // The back key does not cut the film short.
    public override void CloseByButton() { }

    public void CloseWindow() => TowerScreens.Leave(this, isBusy);
}
