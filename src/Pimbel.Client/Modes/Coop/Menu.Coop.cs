namespace Pimbel;

// The lobby's button of the co-op missions, shown while a season runs and until its reward is taken.
public sealed partial class Menu
{
    private WorldIcon? coopMissionIcon;

    public void UpdateCoopMissionLayer(CooperationMissionSeason? e)
    {
        KeepWhile(e != null, ref coopMissionIcon, CoopMissionWorldIcon.b1, CoopMissionWorldIcon.templateName, LeftGrid)
            ?.Initialize(e, LastReply?.Modes() is { isCooperationMissionNew: true });
        RepositionGrid();
    }
}
