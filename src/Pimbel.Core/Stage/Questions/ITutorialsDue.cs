namespace Pimbel;

/// <summary>Which tutorials the player has still to see. The tutorials answer it; where nothing answers, none is due.</summary>
public interface ITutorialsDue
{
    /// <summary>Whether the tutorial is still to be shown.</summary>
    static bool IsDue(TutorialType type) => ClientFeatures.Game.Answer<ITutorialsDue>()?.StillToShow(type) == true;

    bool StillToShow(TutorialType type);
}
