namespace Pimbel.Server.Calendar;

/// <summary>
/// While it runs, each time extension bought after a time-out puts more seconds on the clock. A play keeps the bonus that its
/// start reply told of, even when the event ends before the play does.
/// </summary>
public sealed class TimeExtensionBonusFeature : Feature
{
    private const string Code = "time-extension-bonus";
    private const string Promise = "timeExtensionBonus";

    private static Bonus Seconds => DataFiles.Load<Bonus>("Calendar/TimeBonus/time-bonus.json");

    public override void Register(FeatureSetup on)
    {
        on.Reply<StageStarted>((call, started) => Offer(call, started.Play));
        on.Event<PlayAllowance>((_, allowance) => allowance.ExtensionBonus = Promised(allowance.Play));
        on.Preset(Code, Preset.Stage14.WithEvent(Code));
    }

    private static object? Offer(Call call, StagePlay play)
    {
        if (call.Calendar.Find(Code) is not { } run)
        {
            return null;
        }

        var bonus = Seconds;
        play.Promises[Promise] = $"{bonus.TimeExtender10AddSec} {bonus.TimeExtender20AddSec}";
        return new
        {
            timeExtendAddEvent = run.ToEvent(new
            {
                timeExtender10AddSec = bonus.TimeExtender10AddSec,
                timeExtender20AddSec = bonus.TimeExtender20AddSec,
            }),
        };
    }

    private static ExtensionBonus Promised(StagePlay play) =>
        play.Promises.TryGetValue(Promise, out var text) && text.Split(' ') is [var ten, var twenty]
            && int.TryParse(ten, out var shortBonus) && int.TryParse(twenty, out var longBonus)
            ? new ExtensionBonus(Math.Max(0, shortBonus), Math.Max(0, longBonus))
            : default;

    private sealed record Bonus(int TimeExtender10AddSec, int TimeExtender20AddSec);
}
