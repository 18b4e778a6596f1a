namespace Pimbel;

/// <summary>
/// A kind of stage that plays differently from the normal one. The board and the stage's screens ask the active mode rather
/// than the stage's kind; each hook answers as the normal stage does unless the mode overrides it.
/// </summary>
public abstract class StageMode
{
    /// <summary>The normal stage, for when no registered mode is active.</summary>
    [ProcessWide]
    public static readonly StageMode Normal = new NormalStageMode();

    /// <summary>The mode of the stage that the map holds: the first registered that is active, else the normal one.</summary>
    public static StageMode Active => Of(MapData.instance);

    public static StageMode Of(MapData map) => ClientFeatures.Game.ModeFor(map) ?? Normal;

    public abstract bool IsActive(MapData map);

    /// <summary>Whether this is a stage of the world map, whose tries count towards its help after repeated failures.</summary>
    public virtual bool IsOnTheMap => true;

    /// <summary>The music of play.</summary>
    public virtual string Music => "bgm_ingame_nomal";

    /// <summary>The main screen after the stage, which takes the result and a close action.</summary>
    public virtual string ResultLayer(GameResult result) => result.cleared ? "ResultClearLayer" : "ResultFailLayer";

    private sealed class NormalStageMode : StageMode
    {
        public override bool IsActive(MapData map) => true;
    }
}
