namespace Pimbel;

/// <summary>A day of the gem pot's calendar: done, today, to come, or missed.</summary>
public sealed class GemPotCalendar : Component
{
    public enum Status
    {
        Complete = 0,
        Active = 1,
        Deactive = 2,
        Failed = 3,
    }

    public Status status { get; private set; }

    public void Initialize(UserWaterFlowers user, DateTime date, WaterFlowersRewardInfo info) => Show(GemPotRules.StatusOf(user, info.seq), date);

    public void Initialize(DateTime date, bool joined) => Show(joined ? Status.Complete : Status.Failed, date);

    private void Show(Status shown, DateTime date)
    {
        status = shown;
        foreach (var each in Enum.GetValues<Status>())
            Find($"{each}")?.SetActive(each == shown);
        Find<Label>($"{shown}/l1")?.Text = $"{date.Month:D2}/{date.Day:D2}";
        SetActive(true);
    }
}

/// <summary>A flower of the pot; the window plays its skeleton.</summary>
public sealed class GemPotFlower : Component;
