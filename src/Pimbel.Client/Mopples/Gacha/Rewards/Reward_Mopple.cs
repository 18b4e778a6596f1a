/*
 * Reveals one Mopple or Tolmo in the reward window. Fill unpacks whichever reward type it gets
 * into an id and a level and prepares the figure; it has to run first, since Show reads the param
 * and autoClose that it leaves behind. Show then plays the mileage while the reveal runs beside
 * it, and ends with either the draw button or a timed close.
 */
namespace Pimbel;

/// <summary>One Mopple or Tolmo, new or a level higher.</summary>
public sealed class Reward_Mopple : CharacterRewardView
{
    private const float PanelY = -257;
    private const float ButtonY = -494;
    private const float ButtonBelowMileageY = -520;
    private const float AutoCloseSeconds = 5;

    private bool autoClose;

    private bool IsPremium => param is { isPremium: true };

    private CharacterReveal Character => GetComponent<CharacterReveal>();

    public override IEnumerator Show()
    {
        SetActive(true);
        rewardWindow.ShowButtons(RewardWindow.RewardWindowButton.None);
        // Started without waiting, so the reveal and the mileage run at the same time and the
        // button does not wait for the bonus.
        StartRoutine(RevealWithBonus());
        yield return Mileage.Play();

        if (!autoClose)
        {
            OfferAnotherDraw(IsPremium ? ButtonBelowMileageY : ButtonY);
            yield break;
        }

        yield return Wait.Seconds(AutoCloseSeconds);
        rewardWindow.CloseByButton();
    }

    protected override bool Fill(object? reward)
    {
        // Null for a reward that is not a draw, which makes IsPremium false and picks the plain
        // positions.
        param = reward as MoppleGachaRewardWindowParam;
        autoClose = reward is SpecificRewardMoppleParam { autoClose: true };
        (string? id, int? level) = reward switch
        {
            string text => (text, null),
            MoppleModel model => (model.id, null),
            MoppleGachaRewardWindowParam draw => (draw.moppleId, null),
            UserTolmo tolmo => (tolmo.petId, tolmo.level),
            SpecificRewardMoppleParam mopple => (mopple.moppleId, mopple.level),
            _ => default((string?, int?)),
        };
        if (string.IsNullOrEmpty(id))
            return false;

        // Plain ids carry no type, so the first letter, in either case, tells a Tolmo. A null
        // level, as for a string, is looked up.
        if (reward is UserTolmo || char.ToUpperInvariant(id[0]) == MoppleFamily.TolmoLetter)
            Character.PrepareTolmo(id, level ?? TolmoInspector.instance.GetLevelTolmo(id), PanelY);
        else
            Character.PrepareMopple(id, level ?? PetInspector.instance.GetLevel(id), IsPremium ? PanelAboveMileageY : PanelY);

        if (IsPremium)
            Mileage.Prepare(param!);
        CollectionStaticData.instance.UpdateRewardState();
        return true;
    }

    private IEnumerator RevealWithBonus()
    {
        // An intro that stays until it is hidden would otherwise stand behind the figure for good.
        rewardWindow.HideRewardFrom();
        yield return Character.Reveal();
        yield return ShowBonus();
    }
}
