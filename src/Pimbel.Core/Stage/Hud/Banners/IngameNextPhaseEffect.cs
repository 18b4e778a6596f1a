namespace Pimbel;

/// <summary>Shows the number of the phase that begins, if it is the second or the third.</summary>
public sealed class IngameNextPhaseEffect : Component
{
    protected override void OnEnabled()
    {
        int number = MapData.instance.CurrentPhase + 1;
        Get("effect_next_flag/2").SetActive(number == 2);
        Get("effect_next_flag/3").SetActive(number == 3);
    }
}
