using static Pimbel.Model.GoodsType;

namespace Pimbel;

// A stage of the hidden land on the ready screen: a start spends resumes, not a heart.
public sealed partial class StageReadyLayer
{
    // Bound by the template.
    private SceneObject resumeObj = null!;
    private Skeleton resumeSpine = null!;
    private SceneObject resumeCostObj = null!;
    private Label resumeCostLabel = null!;

    internal void SetStartButtonToAlbaLand()
    {
        ReplaceGauge(HiddenLandState.Session.currentAlbaLand == null ? TextAloneY : TextOverCostY);
        resumeCostObj.SetActive(HiddenLandState.Session.currentAlbaLand != null);
        resumeCostLabel.Text = Readout.Amount(HiddenLandState.Session.currentAlbaLand?.resumeAmount ?? 0);
    }

    /// <summary>Offers more resumes when too few are left for a start; true when it does.</summary>
    internal bool HoldForResumes()
    {
        if (!(PimbelUtils.User?.GetOwnItemCount(ALBA_LAND_RESUME) < HiddenLandState.Session.currentAlbaLand?.resumeAmount))
            return false;

        CallOffStart();
        Scene.ShowConfirmPopup(Localization.Get("Text.AlbaResumeLack"), () => Scene.ShowLayer("AlbaResumeBuyLayer"), Close);
        return true;
    }

    internal IEnumerator SpendResume()
    {
        if (HiddenLandState.Session.currentAlbaLand == null)
            yield break;

        resumeObj.SetActive(true);
        resumeCostObj.SetActive(false);
        SoundManager.instance.PlaySound("se_resume");
        resumeSpine.Play("animation");
        yield return Wait.Seconds(SendOffSeconds);
    }
}
