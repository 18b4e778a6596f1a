namespace Pimbel;

/// <summary>The banner of the next floor, with the score and seconds that the floor just cleared gave.</summary>
public sealed class MonsterTowerNextPhase : Component
{
    protected override void OnEnabled() => OnActivedGameObject(true);

    public void OnActivedGameObject(bool active)
    {
        if (!active)
            return;

        int floor = MapData.instance.CurrentPhase;
        var cleared = MapData.instance.GetPhaseData(floor - 1);
        Get<Label>("ap/board/l1").Text = Localization.Format("Tower.Phase", floor);
        Get<Label>("ap/board/l2").Text = Localization.Format("+{0}초 추가!", cleared?.clearAddSeconds ?? 0);
        Get<Label>("ap/board/l3").Text = Localization.Format("+{0:N0}점 추가!", cleared?.clearAddScore ?? 0);
        Get<Label>("ap/next/sign/l4").Text = Localization.Format("{0}층", floor + 1);
    }
}
