namespace Pimbel;

/// <summary>
/// The two emoticon windows that count hearts: the gauge holds at the goal, the button reads "완료" once the goal is reached, and a
/// record in the preferences lets the lobby icon show "new" once a day until the emoticon is received.
/// </summary>
public abstract class HeartEmoticonWindow<TRecord> : EmoticonWindow
    where TRecord : EmoticonIconRecord, new()
{
    /// <summary>The preference key of the lobby icon's "new" record.</summary>
    protected abstract string NewIconKey { get; }

    protected override string ButtonPath => "Contents/Board/ReceiveButton";

    protected override void Opened() => EmoticonIconRecord.Write<TRecord>(NewIconKey, Count >= Goal && Received);

    protected void DrawGauge()
    {
        var reached = Count >= Goal;
        SetText("Contents/Board/Gauge/Count", Math.Min(Count, Goal).ToString());
        SetText("Contents/Board/Gauge/Goal", $"/{Goal}");
        if (Find<Sprite>("Contents/Board/Gauge/GaugeFill") is { } fill)
        {
            fill.SpriteName = reached ? "donation_gage_03" : "donation_gage_02";
            fill.FillAmount = Goal > 0 ? (float)Count / Goal : 0;
        }

        Find("Contents/Board/Gauge/FullGaugeEffect")?.SetActive(reached && !Received);
        DrawButton();
    }

    protected override void MarkReceived() => EmoticonIconRecord.Write<TRecord>(NewIconKey, true);

    protected override void DrawButton()
    {
        base.DrawButton();
        if (Find(ButtonPath) is not { } button)
            return;

        button.Find<Label>("Label")?.Text = Localization.Get(receivable || Count < Goal ? "받기" : "완료");
        if (button.FindComponent<ScaleTween>() is { } pulse)
            pulse.Enabled = receivable;
    }
}

/// <summary>The preference record behind a lobby emoticon icon's "new" mark.</summary>
public class EmoticonIconRecord
{
    public bool isReceivedReward { get; set; }

    public int openPopupDay { get; set; }

    public static void Write<TRecord>(string key, bool received)
        where TRecord : EmoticonIconRecord, new() =>
        PrefsUtils.SetObject(key, new TRecord { isReceivedReward = received, openPopupDay = Clock.Now.Day });

    /// <summary>"new" shows on the first visit, and on each new day of the month until the emoticon is received.</summary>
    public static bool ShowsNew<TRecord>(string key)
        where TRecord : EmoticonIconRecord, new()
    {
        if (PrefsUtils.GetObject<TRecord>(key) is { } record)
            return !record.isReceivedReward && record.openPopupDay != Clock.Now.Day;

        Write<TRecord>(key, false);
        return true;
    }
}

public sealed class EmoticonNewYearEventIcon : EmoticonIconRecord;

public sealed class ExternalLinkedEmoticonEventIcon : EmoticonIconRecord;
