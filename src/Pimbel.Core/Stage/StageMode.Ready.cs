namespace Pimbel;

/// <summary>A stage that the player has chosen and not yet entered: its number, and the scene that it was chosen from.</summary>
public readonly record struct ChosenStage(int Number, string? FromScene)
{
    /// <summary>The stage that the session holds now.</summary>
    public static ChosenStage Now => new(SharedData.instance.stage, SharedData.instance.beforeWorldSceneName);
}

// What the ready screen asks of a mode. The stage's map is not loaded while it is open, so a mode is chosen there by what the
// screen knows: the stage's number and the scene it was chosen from.
public abstract partial class StageMode
{
    /// <summary>The mode of the stage that the ready screen starts: the first registered that is chosen, else the normal one.</summary>
    public static StageMode Chosen => ClientFeatures.Game.ModeChosen(ChosenStage.Now) ?? Normal;

    /// <summary>Whether a stage that is to be started plays in this mode. A mode with nothing of its own on the ready screen says no.</summary>
    public virtual bool IsChosen(ChosenStage stage) => false;

    /// <summary>Whether a full heart gauge offers a bonus game or the roulette before a start.</summary>
    public virtual bool OffersBonusGame => true;

    /// <summary>
    /// Dresses the start button with the mode's own admission, and answers whether it did; the heart gauge shows otherwise, and
    /// the start spends a heart.
    /// </summary>
    public virtual bool DressStartButton(StageReadyLayer ready) => false;

    /// <summary>The start button was pressed: warns or offers what the mode does first, then goes on with <see cref="StageReadyLayer.StartGameAction"/>.</summary>
    public virtual void BeginStart(StageReadyLayer ready) => ready.StartAfterOffers();

    /// <summary>Holds the start back, as for an admission still to be paid, and answers whether it did; the start request goes otherwise.</summary>
    public virtual bool HoldStart(StageReadyLayer ready) => false;

    /// <summary>Shows what the start spent, on its way into the stage; null for the mode's own heart.</summary>
    public virtual IEnumerator? SpendAdmission(StageReadyLayer ready) => null;

    /// <summary>
    /// Leaves a stage that has ended for where it was entered from, as the ready or the information screen that would play it again
    /// closes, and answers whether it did; the world map follows otherwise.
    /// </summary>
    public virtual bool LeaveFinishedStage() => false;

    /// <summary>Leaves the stage from the pause screen for the mode's own map, and answers whether it did; the scene it was entered from follows otherwise.</summary>
    public virtual bool LeaveFromPause() => false;
}
