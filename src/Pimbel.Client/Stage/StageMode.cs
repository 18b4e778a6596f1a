namespace Pimbel;

/// <summary>
/// A kind of stage that plays differently from the normal one. The board and the stage's screens ask the active mode rather
/// than the stage's kind; each hook answers as the normal stage does unless the mode overrides it.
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

    /// <summary>The main screen after the stage, which takes the result and a close action.</summary>
    public virtual string ResultLayer(GameResult result) => result.cleared ? "ResultClearLayer" : "ResultFailLayer";

    /// <summary>The screen that offers more time when the clock runs out.</summary>
    public virtual string TimeOverLayer => "TimeOverLayer";

    /// <summary>Seconds that the mode adds to what the map allows.</summary>
    public virtual int ExtraMapSeconds => 0;

    /// <summary>Seconds that the stage's clock begins with beyond the stage's own.</summary>
    public virtual int ClockBonusSeconds => 0;

    /// <summary>What the stage sounds like when its clock runs out.</summary>
    public virtual IEnumerable<string> TimeOverSounds => [IngameSoundFileName.TIMEOVER];

    /// <summary>Adds the controllers that the mode plays with, once the board's own have been made and before they start.</summary>
    public virtual void CreateControllers(BoardController board)
    {
    }

    /// <summary>A pair was matched, as the combo's count-th of a row; a mode that keeps a score of its own counts it.</summary>
    public virtual void Scored(int combo, IBlock block)
    {
    }

    /// <summary>Builds the mode's own effects of the HUD, and answers whether that includes the next phase's; else the usual one follows.</summary>
    public virtual bool RegisterEffects(IngameUIManager hud) => false;

    /// <summary>A still picture of the mode's own for the clear effect, where the equipped Mopple would stand.</summary>
    public virtual (ASSET_BUNDLES Bundle, string Name)? ClearPicture => null;

    /// <summary>A still picture of the mode's own in place of the time-over animation.</summary>
    public virtual (ASSET_BUNDLES Bundle, string Name)? TimeOverPicture => null;

    /// <summary>The template of the header's clear condition; null for the stage kind's own.</summary>
    public virtual string? ClearInfoTemplate => null;

    /// <summary>Whether the header counts the tiles that are left.</summary>
    public virtual bool CountsTilesLeft => true;

    /// <summary>Whether the clock's ticks reach the header and the items; a mode that counts something else lets them be.</summary>
    public virtual bool ShowsClock => true;

    /// <summary>A mine went off on the board.</summary>
    public virtual void MineExploded(IBlock mine)
    {
    }

    /// <summary>The stage's backdrop from the world's atlas; null for the stage kind's own.</summary>
    public virtual StageBackdrop? Backdrop(string atlas) => null;

    /// <summary>Whether a failure counts towards a saved heart.</summary>
    public virtual bool SavesHearts => true;

    /// <summary>Whether the time-over screen offers more time for watching an ad.</summary>
    public virtual bool OffersTimeAd => true;

    /// <summary>Whether the time-over screen shows the mode's score instead of counting its offer down.</summary>
    public virtual bool ScoresAtTimeOver => false;

    /// <summary>Shows the mode's score on the time-over screen, where <see cref="ScoresAtTimeOver"/> holds.</summary>
    public virtual void ShowTimeOverScores(TimeOverLayer timeOver)
    {
    }

    /// <summary>The text that warns a player who leaves from the pause screen; null to leave without a word.</summary>
    public virtual string? LeaveWarning => null;

    /// <summary>
    /// The dress of the clear screen for a stage off the numbered maps ("AlbaLand", "LittleWorld"), which then shows no number, stars
    /// or rankings; null for a stage of the main or the quest map.
    /// </summary>
    public virtual string? ResultDress => null;

    /// <summary>The intro banner's page of the mode's own, with what its goal says; null for the stage kind's own.</summary>
    public virtual IntroPage? IntroPageFor(MapData map) => null;

    /// <summary>The banner that starts play.</summary>
    public virtual ReadyGoBanner ReadyGo => ReadyGoBanner.Usual;

    /// <summary>The combo hammer made a match.</summary>
    public virtual void HammeredCombo(IBlock block)
    {
    }

    /// <summary>Whether the companions' skills, the lightning pair and the treasures come onto the board.</summary>
    public virtual bool RollsCompanionSkills => true;

    /// <summary>Whether some tiles are grey or upside down, as on a crown stage.</summary>
    public virtual bool TurnsTiles => false;

    /// <summary>What a mine's cloud says as it bursts, in the mode's own words; null for the usual word.</summary>
    public virtual string? MineWord(MapData map) => null;

    /// <summary>A pause before the next phase begins.</summary>
    public virtual float PhaseEndSeconds => 0;

    /// <summary>The sound of a new phase.</summary>
    public virtual string NextPhaseSound => SoundFileName.SE_NEXT;

    /// <summary>What the mode does as a new phase is announced, after its banner.</summary>
    public virtual IEnumerator? AnnounceNewPhase() => null;

    /// <summary>How many hints a stage allows, where the mode sets it.</summary>
    public virtual int? HintLimit => null;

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
