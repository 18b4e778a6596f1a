namespace Pimbel;

/// <summary>When the next run of the hidden land opens and closes, and how hard it is.</summary>
public sealed class AlbaLandScheduleLayer : CloseableWindowBase
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var next = HiddenLandState.Session.nextAlbaLandInfo;
        var schedule = Get("Schedule");
        var noScheduleObject = Get("NoSchedule");
        var difficultyObject = Get("DifficultyObject");
        var scheduleObject = schedule.FindComponent<AlbaLandScheduleObject>() ?? schedule.AddComponent<AlbaLandScheduleObject>();
        noScheduleObject.SetActive(next == null);
        difficultyObject.SetActive(next != null);
        if (next != null)
        {
            scheduleObject.UpdateSchedule(next);
            AlbaLandMainLayer.UpdateDifficulty(next.albaLandLevelType, Get<Sprite>("DifficultyObject/BgSprite"), Get<Label>("DifficultyObject/Label"));
        }
        else
        {
            schedule.SetActive(false);
        }

        Show();
    }
}

/// <summary>A run's first and last day and hour, to the nearest minute.</summary>
public sealed class AlbaLandScheduleObject : Component
{
    private const string timeTextForm = "{0}:{1}";

    public void UpdateSchedule(AlbaLandInfo? info)
    {
        if (info == null)
        {
            SetActive(false);
            return;
        }

        var begin = ToNearestMinute(DateTimeOffset.FromUnixTimeMilliseconds(info.begin).ToLocalTime());
        var end = ToNearestMinute(DateTimeOffset.FromUnixTimeMilliseconds(info.end).ToLocalTime());
        Get<Label>("TitleLabel").Text = Localization.Format("Text.AlbaLand.Schedule.Date.Form", begin.Month, begin.Day);

        // A run lasts days, so each end carries its day above its hour: "00:00 ~ 00:00" alone reads as no time at all.
        Get<Label>("FromDate").Text = Localization.Format("Text.AlbaLand.Schedule.Day", begin.Month, begin.Day);
        Get<Label>("ToDate").Text = Localization.Format("Text.AlbaLand.Schedule.Day", end.Month, end.Day);
        var (openTimeLabel, closeTimeLabel) = (Get<Label>("FromLabel"), Get<Label>("ToLabel"));
        openTimeLabel.Text = string.Format(timeTextForm, $"{begin.Hour:D2}", $"{begin.Minute:D2}");
        closeTimeLabel.Text = string.Format(timeTextForm, $"{end.Hour:D2}", $"{end.Minute:D2}");
        SetActive(true);
    }

    /// <summary>Half a minute or more counts as the next minute.</summary>
    public static DateTimeOffset ToNearestMinute(DateTimeOffset time)
    {
        var minute = time.AddSeconds(-time.Second).AddMilliseconds(-time.Millisecond);
        return time.Second >= 30 ? minute.AddMinutes(1) : minute;
    }
}
