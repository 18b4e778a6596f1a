/*
 * Plays a guided lesson over the open gate screen. OnStarted finds the dim and the gate layer and
 * starts the first step; each later call of NextStep starts the next, unless one is still playing.
 * Play maps the step's number to movement, markers and a line of text. Step 8 shows the three ways
 * opening and then rewires the gate screen's own buttons, so that the next tap comes from there.
 */
namespace Pimbel.World;

/// <summary>
/// The gatekeeper explains the open gate screen, a tap at a time, and then shows its three ways opening. It stands on the gate screen as
/// every walk stands on its screen (<see cref="WalkSteps"/>), and goes with it.
/// </summary>
public sealed class GateTutorial : Component
{
    private const int DimOverGate = 76;
    private const int DimUnderGate = 74;
    private const float ShakeReach = 15;

    private static readonly Vector3 offStage = new(-600, -100, 0);
    private static readonly Vector3 centreStage = new(-100, -100, 0);
    private static readonly Vector3 aside = new(-250, 300, 0);
    private static readonly Vector3 balloonAtCentre = new(0, 150, 0);
    private static readonly Vector3 balloonAside = new(80, 370, 0);

    // Bound by the template.
    private Sprite master = null!;
    private Label text = null!;
    private SceneObject desc = null!;
    private SceneObject touch = null!;
    private SceneObject step = null!;
    private SceneObject[] check = [];
    private SceneObject[] close = [];
    private SceneObject[] open = [];

    private Panel? dim;
    private GateLayer? gateLayer;
    private int stepIndex;
    private Routine? playing;
    private WalkSteps? steps;

    private WalkSteps Steps => steps ??= new WalkSteps(this, "the gate's guide");

    /// <summary>A tap during a step is ignored.</summary>
    public void NextStep()
    {
        // The guide's coming in alone holds touch; from then on its own taps lead.
        if (playing is { IsDone: false })
            return;

        // The number moves on before the step has played: the first call plays step 0 and leaves 1
        // for the next tap.
        var index = stepIndex++;
        playing = Steps.Next(Play(index), holds: index == 0);
    }

    protected override void OnStarted()
    {
        dim = SceneObject.FindAnywhere("UI Root/Dim")?.FindComponent<Panel>();
        gateLayer = SceneObject.FindAnywhere("UI Root/Layers/GateOpenLayer")?.FindComponent<GateLayer>();
        // The steps are tied to the gate screen being open. If it is not found, no such condition
        // is set.
        if (gateLayer is { } gate)
            Steps.StandOn(() => gate is { IsClosed: false });

        NextStep();
    }

    protected override void OnUpdate() => Steps.Watch();

    protected override void OnDestroyed() => Steps.Dispose();

    private IEnumerator Play(int index)
    {
        if (index == 6)
            Mark("6");

        switch (index)
        {
            case 0:
                yield return Enter();
                break;
            case 3:
                Mark("3");
                yield return Move(aside, balloonAside, shrinks: true);
                break;
            case 7:
                Mark(null);
                yield return Move(centreStage, balloonAtCentre, shrinks: false);
                break;
            case 8:
                yield return OpenEveryWay();
                yield break;
            case > 8:
                yield break;
        }

        Say(index + 1);
        touch.SetActive(true);
    }

    private void Say(int line)
    {
        text.Text = Localization.Get($"Text.Tutorial.Gate.{line}");
        desc.SetActive(true);
    }

    /// <summary>
    /// Lights the marker of that name and puts out its siblings. Null is passed to clear them.
    /// </summary>
    private void Mark(string? name)
    {
        foreach (var marker in step.Children)
            marker.SetActive(marker.Name == name);
    }

    private IEnumerator Enter()
    {
        yield return Wait.Seconds(2);
        Steps.LetGo();
        dim?.Depth = DimOverGate;
        yield return Wait.Seconds(1);

        // The guide is put outside the picture before being switched on, or it would flash up at
        // its former place.
        master.Object.LocalPosition = offStage;
        master.SetActive(true);
        yield return Move(centreStage, balloonAtCentre, shrinks: false);
    }

    /// <summary>
    /// The walk takes 0.6 seconds and the wait lasts 1, so the guide has arrived before the text
    /// returns. The balloon is moved while hidden, and Say shows it again.
    /// </summary>
    private IEnumerator Move(Vector3 place, Vector3 balloon, bool shrinks)
    {
        desc.SetActive(false);
        touch.SetActive(false);
        Walk(place);
        master.GetComponent<ScaleTween>().Play(forward: shrinks);
        yield return Wait.Seconds(1);
        desc.LocalPosition = balloon;
    }

    private void Walk(Vector3 place) => PositionTween.Begin(master.Object, 0.6f, place).Ease = Ease.Out;

    private IEnumerator OpenEveryWay()
    {
        touch.SetActive(false);
        master.SpriteName = "gate_ch_02";
        Say(9);
        yield return Wait.Seconds(1);
        desc.SetActive(false);
        yield return Shake(gateLayer?.Object);

        Mark("8");
        dim?.Depth = DimUnderGate;
        Walk(offStage);
        // Ticks start half a second apart, without waiting for the previous one to finish growing.
        // Each way changes from shut to open when its own tick is done. Zip stops at the shortest
        // array, so the three must be of equal length and in the same order.
        foreach (var (tick, shut, opened) in check.Zip(close, open))
        {
            yield return Wait.Seconds(0.5f);
            tick.SetActive(true);
            tick.GetComponent<ScaleTween>().WhenFinished(() =>
            {
                shut.SetActive(false);
                opened.SetActive(true);
            });
        }

        // From here the gate screen takes the taps again, and its coin button ends the lesson.
        yield return Wait.Seconds(0.5f);
        GetComponent<HitArea>().Enabled = false;
        // This replaces the button's usual action, so a tap moves the lesson on instead of paying
        // coins. The close button is left without an action.
        gateLayer?.nextWorldButton.OnClick = NextStep;
        gateLayer?.closeBtn.OnClick = null;
    }

    private static IEnumerator Shake(SceneObject? layer)
    {
        var shake = layer?.AddComponent<PositionTween>(tween =>
        {
            (tween.From, tween.To) = (-ShakeReach * Vector3.UnitX, ShakeReach * Vector3.UnitX);
            (tween.Duration, tween.Style) = (0.02f, TweenStyle.PingPong);
        });
        // The tween swings between -15 and 15 without an end of its own, so it is removed after a
        // second. It may stop anywhere in between, hence the return to zero. Without a layer only
        // the wait remains.
        yield return Wait.Seconds(1);
        shake?.DestroyNow();
        layer?.LocalPosition = Vector3.Zero;
    }
}
