namespace Pimbel;

/// <summary>
/// The bonus game on the ready screen: the gauge of today's hearts on the start button, and, once it is full, the bonus game offered
/// before the start or the roulette in its place.
/// </summary>
internal sealed class BonusGameOnReady : IStageReadyPart
{
    private static bool IsBonusDue => PimbelUtils.IsBonusWorld() && StageMode.Chosen.OffersBonusGame;

    private static HeartMileageGauge? GaugeOf(StageReadyLayer ready) => ready.Find<HeartMileageGauge>("Child/Start/Progress");

    public void Take(StageReadyLayer ready, object?[]? param) =>
        HeartMileageGauge.BuildInto(ready, crownStage: WindowBase.GetParameter<bool>(0, param));

    public void DressStart(StageReadyLayer ready) => GaugeOf(ready)?.ShowHeartMileage();

    public void HeartSpent(StageReadyLayer ready) => GaugeOf(ready)?.CountThisHeart();

    /// <summary>The roulette takes the place of the start while it is on offer.</summary>
    public bool TakesStart(StageReadyLayer ready)
    {
        if (BonusGameState.Session.bonusRouletteEvent == null || !IsBonusDue)
            return false;

        if (PimbelUtils.CheckTutorial(TutorialType.BonusRoulette)
            && SimpleTutorialLayer.ShowTutorial(isReplay: false, [TutorialType.BonusRoulette]) is { } tutorial)
        {
            tutorial.OnCloseLayer += OpenRoulette;
        }
        else
        {
            OpenRoulette();
        }

        return true;

        void OpenRoulette() => SceneManager.instance.ShowLayer("BonusRouletteLayer", param: [() => GaugeOf(ready)?.ShowMileage(0)]);
    }

    /// <summary>The bonus game is offered first; the player who turns it down goes on.</summary>
    public bool OffersFirst(StageReadyLayer ready, Action? goOn)
    {
        return IsBonusDue && SceneManager.instance.ShowLayer(ModesLayerName.BONUS_STAGE, param: [(Action)OnDismissed]) != null;

        void OnDismissed()
        {
            BonusGameState.Session.CountPlay();
            GaugeOf(ready)?.ShowMileage(0);
            goOn?.Invoke();
        }
    }
}
