namespace Pimbel;

/// <summary>
/// Stages where a reward comes from. It ends by calling <see cref="RewardWindow.ShowReward"/>, or by offering the OK button.
/// </summary>
public interface IRewardFrom
{
    /// <summary>Prepares the intro without showing it. Null means that this reward has no intro after all.</summary>
    IRewardFrom? Initialize(RewardWindow rewardWindow, object? reward, RewardWindow.TitleRibbonType titleRibbonType, string? titleText);

    IEnumerator Show();

    /// <summary>Makes way for the view. A title may stay.</summary>
    void Hide();

    void Destroy();
}
