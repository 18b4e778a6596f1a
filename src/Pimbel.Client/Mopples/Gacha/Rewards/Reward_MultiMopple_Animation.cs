namespace Pimbel;

/// <summary>One of the Mopples of a multiple draw.</summary>
public sealed class Reward_MultiMopple_Animation : CharacterReveal
{
    /// <summary>False for a further copy of a Mopple, which takes over the place of the one before.</summary>
    public bool isNewObject { get; set; } = true;

    public void Initialize(UserPet drawn) => PrepareMopple(drawn.moppleId ?? "", drawn.level, CharacterRewardView.PanelAboveMileageY);

    public void Show()
    {
        SetActive(true);
        StartRoutine(Reveal());
    }
}
