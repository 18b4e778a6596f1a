/*
 * Keeps the effect objects in a dictionary by type, which RegisterEffects fills at set-up and
 * SetActiveEffect reads. A request with neither duration nor delay is carried out within the call,
 * callback included; any other goes to the SwitchInTime routine. Both ways end in Switch, which
 * also tells the object of the change by a message. TimeOverAlert drives the hurry effect through
 * the same path.
 */
namespace Pimbel;

// The effects that stand ready for the whole stage, and are shown and hidden by name.
public sealed partial class IngameUIManager
{
    private const string ActivationMessage = "OnActivedSceneObject";

    private readonly Dictionary<UIEffectTypes, SceneObject> UIEffectObjects = [];

    public enum UIEffectTypes
    {
        StageInformation,
        Hammer,
        NextPhase,
        Octopus,
        HurryUp,
        GameClear,
        TimeOver,
        HintForTimeOver,
        AlbaLandStart,
        MineBomb,
        TowerEffect,
    }

    /// <summary>The stage shows and hides this one itself.</summary>
    public SceneObject fortuneCookiePlusTime { get; private set; } = null!;

    public SceneObject? SetActiveEffect(UIEffectTypes type, bool active, Action? onComplete = null) =>
        SetActiveEffect(type, active, duration: 0, delay: 0, onComplete);

    /// <summary>With a duration, the effect is switched back after it. One that this stage lacks gives null and never calls back.</summary>
    public SceneObject? SetActiveEffect(UIEffectTypes type, bool active, float duration, float delay, Action? onComplete = null)
    {
        if (!UIEffectObjects.TryGetValue(type, out var effect))
            return null;

        // The object is returned straight away, though with a delay it has not been switched yet.
        if (duration > 0 || delay > 0)
        {
            StartRoutine(SwitchInTime(type, active, duration, delay, onComplete));
            return effect;
        }

        Switch(effect, active);
        onComplete?.Invoke();
        return effect;
    }

    public SceneObject? ShowEffectForSeconds(UIEffectTypes type, float duration, float delay = 0, Action? onComplete = null) =>
        SetActiveEffect(type, active: true, duration, delay, onComplete);

    /// <summary>Called every second. A boss stage has its climber for a warning.</summary>
    public void TimeOverAlert(int remains, int alertTime)
    {
        if (MapData.instance.IsBossStage)
            return;

        // With an alertTime of 10 this is true from 10 down to 1, and false at 11 and at 0. The
        // effect is set on each call, so it also goes off when time is added.
        bool isUrgent = remains > 0 && remains <= alertTime;
        var hurry = SetActiveEffect(UIEffectTypes.HurryUp, isUrgent);
        if (!isUrgent)
            return;

        SoundManager.instance.PlaySound("se_hurryup");
        // The voice and the alarm animation belong to the one second in which the alert begins. A
        // clock that is put back above the mark plays them again when it returns to it.
        if (remains != alertTime)
            return;

        SoundManager.instance.PlaySound("voice_hurryup");
        if (hurry?.Find<Skeleton>("spine") is { } alarm)
        {
            alarm.SetActive(true);
            alarm.Play("timealarm");
        }
    }

    private static void Switch(SceneObject effect, bool active)
    {
        effect.SetActive(active);
        effect.Send(ActivationMessage, active);
    }

    private void RegisterEffects()
    {
        UIEffectObjects[UIEffectTypes.Hammer] = parent.Get("Effect/Hammer");
        UIEffectObjects[UIEffectTypes.StageInformation] = parent.Get("Effect/IngameInfomationPopup");
        UIEffectObjects[UIEffectTypes.HurryUp] = parent.Get("Effect/Hurry");
        UIEffectObjects[UIEffectTypes.GameClear] = parent.Get("Effect/ClearEffect/clear");
        UIEffectObjects[UIEffectTypes.TimeOver] = parent.Get("Effect/ClearEffect/timeover");
        UIEffectObjects[UIEffectTypes.HintForTimeOver] = parent.Get("Effect/HintQuib");
        RegisterEffect(UIEffectTypes.Octopus, "IngameOctopusEffect");
        RegisterEffect(UIEffectTypes.MineBomb, "MineBombCloud");

        // The active mode registers its own effects first. Only if it returns false, and the stage
        // has more than one phase, is the next-phase effect built.
        if (!StageMode.Active.RegisterEffects(this) && MapData.instance.TotalPhaseCount > 1)
            RegisterEffect(UIEffectTypes.NextPhase, "IngameNextPhaseEffect");

        // Comes after all the registrations above, so that the mode's effects start hidden as
        // well. fortuneCookiePlusTime is not in the dictionary and is not touched by this.
        UIEffectObjects.Values.SetActive(false);
        fortuneCookiePlusTime = parent.Get("Effect/ClearEffect/fortuneCookiePlusTime");
    }

    /// <summary>Builds an effect from its template, out of sight until it is switched on. One whose template is missing is left out.</summary>
    public void RegisterEffect(UIEffectTypes type, string name, ASSET_BUNDLES bundle = ASSET_BUNDLES.INGAME_NORMAL)
    {
        // A type that is registered again gets the new object in place of the old entry.
        if (AssetBundleManager.instance.Find<Template>(bundle, name) is { } template)
            UIEffectObjects[type] = template.Instantiate(parent);
    }

    private IEnumerator SwitchInTime(UIEffectTypes type, bool active, float duration, float delay, Action? onComplete)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        // SetActiveEffect has checked that the type is registered before it starts this routine.
        // Looking it up after the delay picks up an object that was registered in the meantime.
        var effect = UIEffectObjects[type];
        Switch(effect, active);
        // The mode's own time-over picture is put in on this timed path only; an immediate switch
        // leaves the effect as it is.
        if (type == UIEffectTypes.TimeOver && active && StageMode.Active is IOwnTimeOver { TimeOverPicture: var picture })
            DressTimeOver(effect, picture);

        if (duration > 0)
        {
            // Turns the effect to the opposite state. Switching on with a delay of 1 and a
            // duration of 2 shows it from second 1 to second 3, and the callback comes after that.
            yield return Wait.Seconds(duration);
            Switch(effect, !active);
        }

        onComplete?.Invoke();
    }
}
