using static Pimbel.RewardWindow;

namespace Pimbel;

/// <summary>What the intros have in common: waiting for a tap, and making way for the view.</summary>
public abstract class RewardIntro : Component, IRewardFrom
{
    /// <summary>Set while the intro waits for the player.</summary>
    protected bool waiting;

    protected RewardWindow rewardWindow { get; private set; } = null!;

    /// <summary>The child that stays above the view. Without one the whole intro is hidden.</summary>
    protected virtual string? KeptTitle => null;

    public virtual IRewardFrom? Initialize(RewardWindow rewardWindow, object? reward, TitleRibbonType titleRibbonType, string? titleText)
    {
        this.rewardWindow = rewardWindow;
        return Prepare(reward) ? this : null;
    }

    public abstract IEnumerator Show();

    public virtual void Hide()
    {
        if (KeptTitle is null)
            SetActive(false);
        else
            Object.Children.Where(child => child.Name != KeptTitle).SetActive(false);
    }

    void IRewardFrom.Destroy() => Object.Destroy();

    /// <summary>False when there is no intro to play for this parameter.</summary>
    protected virtual bool Prepare(object? parameter) => true;

    protected static void PlaySound(string name) => SoundManager.instance.PlaySound(name);

    protected void AppearLocked()
    {
        rewardWindow.HoldWhilePresenting();
        SetActive(true);
    }

    /// <summary>Lets the player in until something clears <see cref="waiting"/>, and holds touch again after.</summary>
    protected IEnumerator WaitForPlayer()
    {
        waiting = true;
        rewardWindow.LetPlayerIn();
        yield return Wait.While(() => waiting);
        rewardWindow.HoldWhilePresenting();
    }

    protected IEnumerator WaitForTapAnywhere()
    {
        rewardWindow.OnClickTouch += OnClickTouch;
        rewardWindow.ShowTouch(true);
        yield return WaitForPlayer();
        rewardWindow.OnClickTouch -= OnClickTouch;
        rewardWindow.ShowTouch(false);
    }

    private void OnClickTouch() => waiting = false;
}
