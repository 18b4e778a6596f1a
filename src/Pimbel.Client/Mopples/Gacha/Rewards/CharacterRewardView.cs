using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>What the views of one Mopple and of several share: the mileage, the bonus goods and the button to draw again.</summary>
public abstract class CharacterRewardView : RewardView
{
    /// <summary>Skill panels stand higher above the mileage gauge.</summary>
    internal const float PanelAboveMileageY = -217;

    /// <summary>Null for a character that was not drawn.</summary>
    protected MoppleGachaRewardWindowParam? param;

    protected SceneObject mileageObject => Get("Mileage");

    protected MileageGauge Mileage => mileageObject.GetComponent<MileageGauge>();

    public override void Hide() => Object.Destroy();

    public void PlayBallSound() => SoundManager.instance.PlaySound("se_grade5_bead_bonus");

    protected IEnumerator ShowBonus()
    {
        if (param?.bonusGoods is { Count: > 0 } bonusGoods)
            yield return Get<GachaBonusRow>("rewardBonus").Show(bonusGoods, this);
    }

    protected void OfferAnotherDraw(float buttonY)
    {
        rewardWindow.SetButtonPosition(buttonY);
        GachaRetry.SetMoppleGachaMileageMaxTag(rewardWindow, Mileage.State == MoppleGachaMileageState.INCREASE_MAX);
        OfferButtons(RewardWindowButton.Ok | RewardWindowButton.RetryPetSpin);
    }
}
