namespace Pimbel.Vendors;

public sealed record AdReward(string Type, double Amount);

/// <summary>A loaded ad, which can be shown once. Showing ends in either <see cref="Closed"/> or <see cref="FailedToShow"/>.</summary>
public sealed class RewardedAd
{
    internal RewardedAd(string unitId) => UnitId = unitId;

    public event Action? Opened;

    public event Action? ImpressionRecorded;

    /// <summary>What the showing earned: a currency code and millionths of it.</summary>
    public event Action<string, long>? Paid;

    public event Action? Clicked;

    public event Action? Closed;

    public event Action<VendorResult>? FailedToShow;

    public string UnitId { get; }

    public bool CanShow { get; private set; } = true;

    /// <param name="rewarded">Called before the ad closes, if it was watched to its end.</param>
    public void Show(Action<AdReward> rewarded)
    {
        var failure = CanShow ? VendorFailures.Take(VendorCall.AdShow) : new(VendorResult.GeneralError, "The ad has been used.");
        CanShow = false;
        if (failure != null)
        {
            GameLoop.Post(() => FailedToShow?.Invoke(failure));
            return;
        }

        VendorAd.Show(
            opened: Announce,
            clicked: () => Clicked?.Invoke(),
            watched: () => rewarded(new AdReward("Reward", 1)),
            closed: () => Closed?.Invoke());
    }

    public void Destroy() => CanShow = false;

    private void Announce()
    {
        Opened?.Invoke();
        ImpressionRecorded?.Invoke();
        Paid?.Invoke("KRW", 0);
    }
}
