using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>A stage of the hidden land on the ready screen: a start spends resumes, not a heart.</summary>
internal static class HiddenLandReady
{
    private static SceneManager Scene => SceneManager.instance;

    public static void DressStart(StageReadyLayer ready)
    {
        var land = HiddenLandState.Session.currentAlbaLand;
        ready.ReplaceGauge(land == null ? StageReadyLayer.TextAloneY : StageReadyLayer.TextOverCostY);
        ready.Get("Child/Start/ResumeCost").SetActive(land != null);
        ready.Get<Label>("Child/Start/ResumeCost/CostLabel").Text = Readout.Amount(land?.resumeAmount ?? 0);
    }

    /// <summary>Offers more resumes when too few are left for a start; true when it does.</summary>
    public static bool HoldForResumes(StageReadyLayer ready)
    {
        if (!(PimbelUtils.User?.GetOwnItemCount(ALBA_LAND_RESUME) < HiddenLandState.Session.currentAlbaLand?.resumeAmount))
            return false;

        ready.CallOffStart();
        Scene.ShowConfirmPopup(Localization.Get("Text.AlbaResumeLack"), () => Scene.ShowLayer("AlbaResumeBuyLayer"), ready.OnClickClose);
        return true;
    }

    public static IEnumerator SpendResume(StageReadyLayer ready)
    {
        if (HiddenLandState.Session.currentAlbaLand == null)
            yield break;

        ready.Get("Child/Start/Resume").SetActive(true);
        ready.Get("Child/Start/ResumeCost").SetActive(false);
        SoundManager.instance.PlaySound("se_resume");
        ready.Get<Skeleton>("Child/Start/Resume/spine").Play("animation");
        yield return Wait.Seconds(StageReadyLayer.SendOffSeconds);
    }
}
