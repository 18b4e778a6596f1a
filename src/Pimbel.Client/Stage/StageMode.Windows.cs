namespace Pimbel;

// What the stage's windows ask of the mode that the stage was chosen in (see StageMode.Chosen): the information, clear and fail screens.
public abstract partial class StageMode
{
    /// <summary>
    /// Shows the mode's own strip under a stage's window, and answers whether it did; the friends' ranking shows otherwise. A clear
    /// screen passes its result.
    /// </summary>
    public virtual bool ShowSidePanel(WindowBase window, GameResult? cleared) => false;

    /// <summary>Whether the fail screen shows the friends' ranking.</summary>
    public virtual bool ShowsRanking => true;

    /// <summary>The panel that <see cref="ShowSidePanel"/> put under a window, while there is one.</summary>
    public virtual Component? SidePanel => null;

    /// <summary>Closes the panel that <see cref="ShowSidePanel"/> put under a window.</summary>
    public virtual void CloseSidePanel()
    {
    }

    /// <summary>Screens that follow the clear screen once it closes, each given the call that lets the next one open.</summary>
    public virtual IEnumerable<Action<Action<bool>>> AfterClear => [];

    /// <summary>Whether the clear screen shows the mission ranking's and the quest missions' icons.</summary>
    public virtual bool ShowsEventIcons => true;

    /// <summary>Whether the clear screen has a close button beside its main one.</summary>
    public virtual bool ClearClosable => true;

    /// <summary>The glyph and the text's key of the clear screen's main button where the mode does not go on to a next stage; null for "next".</summary>
    public virtual (string Glyph, string Text)? ClearButton => null;

    /// <summary>Dresses the time-over screen of a stage that is not a boss's in the mode's own way.</summary>
    public virtual void DressTimeOver(TimeOverLayer timeOver)
    {
    }

    /// <summary>Whether this clear finishes the mode's map, so that the clear screen leads on and offers no retry.</summary>
    public virtual bool ClearFinishesMap(GameResult result) => false;

    /// <summary>How many tiles may be left on the board when no pair can be joined, for the phase to count as cleared.</summary>
    public virtual int ForgivenTilesLeft(int usual) => usual;

    /// <summary>What the player's stage numbers count from on the mode's own map: 0 where they are the stage's own numbers.</summary>
    public virtual int ShownNumberOffset => 0;

    /// <summary>Whether the stage that the player sees as this number has a next one to play on.</summary>
    public virtual bool HasNextStage(int shownNumber) => true;

    /// <summary>The table of the tutorials that stages of the mode open, by stage number; null for the normal stages' own.</summary>
    public virtual Dictionary<int, TutorialType>? Tutorials => null;

    /// <summary>Whether the information screen marks the stage as the mode's own, in place of a normal or special stage.</summary>
    public virtual bool MarksOwnStage => false;

    /// <summary>Whether the information screen shows the second special day's decoration.</summary>
    public virtual bool ShowsSecondSpecialDay => true;

    /// <summary>Whether the information screen proposes a jigsaw piece for the next stage of the mode's own map.</summary>
    public virtual bool ProposesJigsawPiece => false;

    /// <summary>Whether the information screen lists the juices that depend on the stage's grade.</summary>
    public virtual bool AppliesGradeJuices => true;

    /// <summary>Whether the fail screen offers the shortcuts to the mission ranking and the quest missions.</summary>
    public virtual bool ShowsFailShortcuts => true;

    /// <summary>What a failure is recorded as, for the advice after repeated failures.</summary>
    public virtual (FailRecommander.GameType Kind, string StageId) FailRecord => (FailRecommander.GameType.DEFAULT, "");
}
