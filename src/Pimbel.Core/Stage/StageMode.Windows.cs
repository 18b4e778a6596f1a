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

    /// <summary>Whether the clear screen shows the mission ranking's and the quest missions' icons.</summary>
    public virtual bool ShowsEventIcons => true;

    /// <summary>What the player's stage numbers count from on the mode's own map: 0 where they are the stage's own numbers.</summary>
    public virtual int ShownNumberOffset => 0;

    /// <summary>Whether the stage that the player sees as this number has a next one to play on.</summary>
    public virtual bool HasNextStage(int shownNumber) => true;

    /// <summary>Whether the information screen lists the juices that depend on the stage's grade.</summary>
    public virtual bool AppliesGradeJuices => true;

    /// <summary>Whether the fail screen offers the shortcuts to the mission ranking and the quest missions.</summary>
    public virtual bool ShowsFailShortcuts => true;
}
