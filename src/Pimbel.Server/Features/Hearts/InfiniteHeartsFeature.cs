namespace Pimbel.Server;

/// <summary>
/// While the calendar's endless hearts run, no play takes a heart (<see cref="HeartRules.PlaysFree"/>), and the lobby's heart slot counts
/// down to their end in place of the hearts.
/// </summary>
public sealed class InfiniteHeartsFeature : Feature
{
    internal const string Code = "infinite-hearts";

    public override void Register(FeatureSetup on)
    {
        on.Reply<LobbyOpened>((call, _) => call.Calendar.Find(Code) is { } run ? new { infiniteHeartEvent = run.ToEvent() } : null);
        on.Preset(Code, Preset.Stage14.With(GoodsKind.HEART, 2).WithEvent(Code));
    }
}
