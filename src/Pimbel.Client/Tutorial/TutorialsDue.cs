namespace Pimbel;

/// <summary>The tutorials still to be shown, as the server and this device remember them.</summary>
internal sealed class TutorialsDue : ITutorialsDue
{
    public bool StillToShow(TutorialType type) => PimbelUtils.CheckTutorial(type);
}
