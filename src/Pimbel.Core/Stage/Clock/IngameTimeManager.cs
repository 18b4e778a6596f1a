namespace Pimbel;

/// <summary>The clock of a stage and its named timers. Both run only while the stage is being played.</summary>
public sealed class IngameTimeManager : SceneSingleton<IngameTimeManager>
{
    /// <summary>The seconds left from which the player is told to hurry.</summary>
    public const int TimeOverAlert = 7;

    /// <summary>The seconds of play after which Quib comes to help, if the server has sent him.</summary>
    public const float QuibsBombingTime = 4.6f;

    private const int FewestBlocksToBomb = 5;

    /// <summary>Keeps a rounding error from showing as a whole second.</summary>
    private const double Tolerance = 1e-4;

    private readonly Queue<AddtionalTime> additionalTimes = [];
    private readonly NamedTimers ingameTimers = new();

    private double totalTime;
    private double timePassed;

    /// <summary>Seconds taken off the clock; negative when time was granted.</summary>
    private double timeModified;

    /// <summary>The part of a second that has passed since the last tick.</summary>
    private double determine;

    /// <summary>
    /// Once a second, and whenever the time changes. With an empty name it gives the stage's seconds; while an item's own seconds are
    /// running it gives their name and what is left of them.
    /// </summary>
    public event Action<string, int>? OnTickTimeEvent;

    /// <summary>A boss stage never shows more than it began with.</summary>
    public int RemainTime =>
        WholeSeconds(MapData.instance.StageDetailType == StageDetailType.BOSS ? Math.Min(Remaining, totalTime) : Remaining);

    public float TimePassed => (float)timePassed;

    private static bool IsPlaying => BoardController.IsInstanceExists && BoardController.instance.IsPlaying;

    private double Remaining => totalTime - timePassed - timeModified;

    /// <summary>Time that the header's items have granted already is kept.</summary>
    public void Initialize()
    {
        totalTime = MapData.instance.GetTime() + (StageMode.Active is IOwnClock clock ? clock.ClockBonusSeconds : 0);
    }

    /// <summary>Grants time. With a name it is counted down under that name, while the stage's own seconds seem to stand still.</summary>
    public void AdditionalTime(string? name, float time)
    {
        if (!string.IsNullOrEmpty(name))
            additionalTimes.Enqueue(new AddtionalTime(name) { RemainTime = time });
        AddRemainTime(time);
    }

    /// <summary>Grants or takes time, and rounds up to the next second. A penalty therefore never ends a stage by itself.</summary>
    public void AddRemainTime(float seconds)
    {
        // Every acorn that lands buys a second, and formatting the figure took a tenth of that frame's hit.
        if (DebugLogger.WritesWarnings)
            DebugLogger.LogWarning($"AddRemainTime{seconds}");
        var change = seconds < 0 ? Math.Max(seconds, -Remaining) : seconds;
        timeModified -= change;
        timeModified -= 1 - Remaining % 1;
        Tick();

        if (change < 0 && IngameHeader.IsInstanceExists)
            IngameHeader.instance.RedAlert();
    }

    /// <summary>Shows the present value without counting anything.</summary>
    public void FireOnTick()
    {
        if (StageMode.Active is not IHidesClock)
            OnTickTimeEvent?.Invoke("", RemainTime);
    }

    /// <summary>The stars that a clear would earn now.</summary>
    public int CurrentTimeGrade() => MapData.instance.GetTimeGrade().TakeWhile(needed => RemainTime >= needed).Count();

    /// <inheritdoc cref="NamedTimers.Add"/>
    public void AddTimer(string name, float tick, float delay, Action<float>? onTickAction) =>
        ingameTimers.Add(name, tick, delay, onTickAction);

    public void RemoveTimer(string name) => ingameTimers.Remove(name);

    /// <summary>Replaces the timer of that name.</summary>
    public void SetTimer(string name, float tick, float delay, Action<float>? onTickAction)
    {
        RemoveTimer(name);
        AddTimer(name, tick, delay, onTickAction);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        timePassed += GameTime.Delta;
        determine += GameTime.Delta;
        if (determine >= 1)
        {
            determine--;
            Tick();
        }

        // The tick may have stopped play.
        if (IsPlaying)
            ingameTimers.Advance(GameTime.Delta);
    }

    private static int WholeSeconds(double seconds) => Math.Max(0, (int)Math.Ceiling(seconds - Tolerance));

    private void Tick()
    {
        if (additionalTimes.TryPeek(out var granted))
        {
            TickItem(granted);
            return;
        }

        var seconds = RemainTime;
        OnTickTimeEvent?.Invoke("", seconds);
        IngameUIManager.instance.TimeOverAlert(seconds, TimeOverAlert);

        var isQuibDue = SharedData.instance.masterNpcRemovablePairs > 0 && timePassed > QuibsBombingTime;
        if (isQuibDue && IsPlaying && BlockManager.instance.RemainBlocks >= FewestBlocksToBomb)
            BlockManager.instance.QuibsBombingAttack();
    }

    private void TickItem(AddtionalTime granted)
    {
        if (IsPlaying)
            granted.RemainTime--;
        if (granted.RemainTime <= 0)
            additionalTimes.Dequeue();
        OnTickTimeEvent?.Invoke(granted.Name, Math.Max(0, (int)granted.RemainTime));
    }

    private sealed record AddtionalTime(string Name)
    {
        public float RemainTime { get; set; }
    }
}
