namespace Pimbel;

// The lobby's button of the special missions, shown while their event runs.
public sealed partial class Menu
{
    private SpecialMissionWorldIcon? specialMissionIcon;

    public void UpdateSpecialMission(SpecialMissionEvent? e) =>
        KeepWhile(e is { IsOK: true }, ref specialMissionIcon, SpecialMissionWorldIcon.b1, SpecialMissionWorldIcon.templateName, LeftGrid)
            ?.Initialize(e, e is { isNewTag: true });
}
