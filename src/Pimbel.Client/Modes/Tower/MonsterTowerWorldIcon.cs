namespace Pimbel;

/// <summary>
/// The menu icon of the monster tower: the season's countdown, then the settling's, a balloon once a day, a mark for a waiting
/// level reward, and the way in: the intro at first, then the tower, a word while the rankings settle, and the season's reward.
/// </summary>
public sealed class MonsterTowerWorldIcon : Component
{
    public const string DayKey = "MonsterTowerWorldIcon";
    public const string IntroKey = "TowerIntro";
    private const float PressedScale = 0.92f;

    // The day's note stands over the map beside the column; once the map has moved this far it gives way, so that it never
    // covers a stage that the player scrolls to.
    private const float MapMoveThatRetiresNote = 24;

    private static Result? World => SharedData.instance.LastWorldResult;

    public void Initialize()
    {
        Find("desc")?.SetActive(false);
        SetActive(true);
        // The button comes back from a press to the size that it finds.
        if (FindComponent<TapButton>() is not null)
            Object.SetScale(PressedScale);

        var today = Clock.Now.Day;
        if (Prefs.GetInt(DayKey) != today && Find("desc") is { } note)
        {
            note.SetActive(true);
            StopRoutine(nameof(RetireNoteWhenTheMapMoves));
            StartRoutine(RetireNoteWhenTheMapMoves(note));
        }

        Prefs.SetInt(DayKey, today);

        Find("new")?.SetActive(World?.Modes() is { isNewLevelReward: true });
        Find("timer")?.SetActive(true);
        StartTimer(season: true);
    }

    public IEnumerator Timer(bool season)
    {
        var label = Find<Label>("timer");
        var tick = 1f;
        while (true)
        {
            tick += GameTime.Delta;
            if (tick >= 1)
            {
                tick -= 1;
                var left = RemainingSeconds(season);
                label?.Text = Readout.HoursMinutesSeconds(left);
                if (left <= 0)
                {
                    if (season)
                        OnTimeOver1();
                    else
                        OnTimeOver2();
                    yield break;
                }
            }

            yield return null;
        }
    }

    /// <summary>The season is over: the settling is counted with the label hidden.</summary>
    public void OnTimeOver1()
    {
        Find("timer")?.SetActive(false);
        StartTimer(season: false);
    }

    /// <summary>The settling is over: the icon stays only for a reward that waits.</summary>
    public void OnTimeOver2()
    {
        if (World?.Modes() is { isExistTowerLastSeasonReward: true })
            return;

        SetActive(false);
        SceneManager.instance.menu?.RepositionGrid();
    }

    public void OnClickButton()
    {
        Find("desc")?.SetActive(false);
        if (World is not { } world)
            return;

        var scene = SceneManager.instance;
        if (RemainingSeconds(season: true) > 0)
        {
            if (Prefs.GetInt(IntroKey) == 1 || Scenes.Current == Constant.SCENE_NAME_INGAME)
            {
                scene.ShowLayer("MonsterTowerLayer", SceneManager.HidePrevLayerType.ALL);
                return;
            }

            Prefs.SetInt(IntroKey, 1);
            scene.ShowLayer("MonsterTowerIntroLayer")?.OnClose += () => scene.ShowLayer("MonsterTowerLayer", SceneManager.HidePrevLayerType.ALL);
        }
        else if (RemainingSeconds(season: false) > 0)
        {
            scene.ShowPopup(PopupLayer.PopupType.GENERAL, msg: Localization.Get("Text.MissionRanking.WaitForReward"));
        }
        else if (world.Modes().isExistTowerLastSeasonReward)
        {
            scene.ShowLayer("MonsterTowerRewardLayer", SceneManager.HidePrevLayerType.ALL);
        }
    }

    private static IEnumerator RetireNoteWhenTheMapMoves(SceneObject note)
    {
        if (WorldInitializer.instance is not { } map)
            yield break;

        var shownAt = map.ScrollY;
        while (note.ActiveSelf && map != null && MathF.Abs(map.ScrollY - shownAt) < MapMoveThatRetiresNote)
            yield return null;
        note.SetActive(false);
    }

    private void StartTimer(bool season)
    {
        StopRoutine(nameof(Timer));
        StartRoutine(Timer(season));
    }

    private static long RemainingSeconds(bool season) => World is { } world
        ? (season ? world.Modes().towerRemainSeconds : world.Modes().towerRewardRemainSeconds) - (long)world.DiffSeconds
        : 0;
}
