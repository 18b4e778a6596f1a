namespace Pimbel;

/// <summary>
/// A kind of stage that plays differently from the normal one. The board and the stage's screens ask the active mode rather
/// than the stage's kind; each hook answers as the normal stage does unless the mode overrides it. The hooks here are those that
/// two or more modes answer their own way; what one mode alone does is an interface of Stage/ModeHooks that it implements.
/// </summary>
public abstract partial class StageMode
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

    /// <summary>Builds the mode's own effects of the HUD, and answers whether that includes the next phase's; else the usual one follows.</summary>
    public virtual bool RegisterEffects(IngameUIManager hud) => false;

    /// <summary>The template of the header's clear condition; null for the stage kind's own.</summary>
    public virtual string? ClearInfoTemplate => null;

    /// <summary>Whether the header counts the tiles that are left.</summary>
    public virtual bool CountsTilesLeft => true;

    /// <summary>The stage's backdrop from the world's atlas; null for the stage kind's own.</summary>
    public virtual StageBackdrop? Backdrop(string atlas) => null;

    /// <summary>Whether the time-over screen offers more time for watching an ad.</summary>
    public virtual bool OffersTimeAd => true;

    /// <summary>
    /// The dress of the clear screen for a stage off the numbered maps ("AlbaLand", "LittleWorld"), which then shows no number, stars
    /// or rankings; null for a stage of the main or the quest map.
    /// </summary>
    public virtual string? ResultDress => null;

    /// <summary>The intro banner's page of the mode's own, with what its goal says; null for the stage kind's own.</summary>
    public virtual IntroPage? IntroPageFor(MapData map) => null;

    /// <summary>The banner that starts play.</summary>
    public virtual ReadyGoBanner ReadyGo => ReadyGoBanner.Usual;

    /// <summary>What the mode does as a new phase is announced, after its banner.</summary>
    public virtual IEnumerator? AnnounceNewPhase() => null;

    /// <summary>Plays the stage again in the mode's own way, and answers whether it did; the stage's window opens otherwise.</summary>
    public virtual bool Retry(BoardController board) => false;

    /// <summary>Leaves the stage for where it was entered from, and answers whether it did; the lobby follows otherwise.</summary>
    public virtual bool Leave(BoardController board) => false;

    /// <summary>Builds the stage's header, and answers whether it did; the normal header follows otherwise.</summary>
    public virtual bool AttachHeader(IngameUIManager hud) => false;

    /// <summary>What clears the stage, with whatever drives it; null for the stage kind's own condition.</summary>
    public virtual IngameClearConditionBase? ClearCondition(BoardController board) => null;

    private sealed class NormalStageMode : StageMode
    {
        public override bool IsActive(MapData map) => true;
    }
}

/// <summary>The child under the intro banner's "root" that tells a mode's goal, the height of its frame if not the template's, and the goal.</summary>
public sealed record IntroPage(string Child, float? Height, string Goal);
