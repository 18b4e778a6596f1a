namespace Pimbel;

// The lobby's button of the special missions, shown while their event runs.
public sealed partial class Menu
{
    private WorldIcon? specialMissionIcon;

    public void UpdateSpecialMission(SpecialMissionEvent? e) =>
        KeepWhile(e is { IsOK: true }, ref specialMissionIcon, WorldIcon.b1, WorldIcon.templateName, LeftGrid)
            ?.Initialize(e, e is { isNewTag: true });
}
