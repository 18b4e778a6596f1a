/*
 * Shows one tower help topic: Initialize reads it from the first parameter, turns on the child
 * named by its number, turns off the others, then shows the window.
 */
namespace Pimbel;

/// <summary>A help card about one topic of the tower. Parameter: its <see cref="InfoType"/>.</summary>
public partial class TowerInfoLayer : CloseableWindowBase
{
    public enum InfoType
    {
        None = 0,
        ExpeditionGrade = 1,
        Exhausted = 2,
        ExpeditionSkill = 3,
        RandomJuice = 4,
        ScoreBuff = 5,
        TimeBuff = 6,
    }

    public InfoType currentInfoType;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        currentInfoType = GetParameter<InfoType>(0, param);
        // None and numbers outside 1 to 6 close the window unshown; new topics must stay within
        // these two bounds.
        if (currentInfoType is < InfoType.ExpeditionGrade or > InfoType.TimeBuff)
        {
            CloseSelf();
            return;
        }

        foreach (var type in Enum.GetValues<InfoType>().Where(type => type != InfoType.None))
            Find($"{(int)type}")?.SetActive(type == currentInfoType);
        Show();
    }

    public void CloseWindow() => CloseSelf();
}
