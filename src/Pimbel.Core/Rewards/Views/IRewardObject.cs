namespace Pimbel;

/// <summary>Shows what a reward is. Once shown it switches touch on, offers the buttons and has the intro hidden.</summary>
public interface IRewardObject
{
    /// <summary>Fills the view without showing it. Null means that it cannot show this reward.</summary>
    IRewardObject? Initialize(RewardWindow rewardWindow, object? reward, RewardWindow.TitleRibbonType titleRibbonType, string? titleText);

    IEnumerator Show();

    /// <summary>The note on where the reward has been put.</summary>
    void SetPostDesc(bool active);

    /// <summary>The note that this reward stands in for something that the player owned already.</summary>
    void SetReplaceRewardDesc(bool active, RewardWindow.ReplaceRewardType kind);

    void Hide();

    void Destroy();
}
