namespace Pimbel;

/// <summary>The menu icon of the co-op mission: its countdown, its "new" mark, and a note the first time it meets a season.</summary>
public sealed class CoopMissionWorldIcon : WorldIcon
{
    public new const ASSET_BUNDLES b1 = ASSET_BUNDLES._2_8;
    public new const string templateName = nameof(CoopMissionWorldIcon);

    private const string SeenSeasonKey = "WorldIconCoopMissionId";

    /// <summary>How long the note of a new season stays; the icon sits beside the map, so it would stand over the player's stage.</summary>
    public const float NoteSeconds = 5;

    /// <summary>The icon joins the menu's left column while a season runs and until its reward is taken.</summary>
    public static void PlaceOn(Menu? menu, CooperationMissionSeason? season)
    {
        if (menu == null)
            return;

        menu.KeepIconWhile<CoopMissionWorldIcon>(season != null, b1, templateName, MenuSlot.Left)
            ?.Initialize(season, SharedData.instance.LastWorldResult?.Modes() is { isCooperationMissionNew: true });
        menu.RepositionGrid();
    }

    public override void Initialize(Event? e, bool isNew)
    {
        base.Initialize(e, isNew);
        CancelCall(nameof(HideNote));
        HideNote();
        if (e is not CooperationMissionSeason season)
            return;

        var note = season.seasonNum != Prefs.GetInt(SeenSeasonKey);
        Find("desc")?.SetActive(note);
        Prefs.SetInt(SeenSeasonKey, season.seasonNum);
        Prefs.Save();
        if (note)
            CallLater(nameof(HideNote), NoteSeconds);
    }

    public void HideNote() => Find("desc")?.SetActive(false);

    public override void OnClickButton() => SceneManager.instance.ShowLayer("CoopMissionLayer", SceneManager.HidePrevLayerType.ALL);

    /// <summary>The icon stays after the season, so that the reward can still be taken.</summary>
    public override void OnTimeOver() => Find("timer")?.SetActive(false);

    protected override void OnApplicationPaused(bool paused)
    {
        if (paused || specialMissionEvent is null)
            return;

        StopAllRoutines();
        if (specialMissionEvent.IsOK)
            StartRoutine(Timer());
        else
            OnTimeOver();
    }
}
