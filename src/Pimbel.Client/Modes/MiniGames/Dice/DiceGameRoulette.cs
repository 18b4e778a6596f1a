using Pimbel.Support;

namespace Pimbel;

/// <summary>
/// A chance place's roulette: eight missions on a wheel. The server draws one; the wheel comes to rest on it and hands the reply on.
/// Backward missions walk the piece back, and the losing ticket ends the chance where it stands.
/// </summary>
public sealed class DiceGameRoulette : Component
{
    private const float FadeSeconds = 0.5f;
    private const float IdleSpeed = -15;
    private const float RestSeconds = 1;
    private const string StartSound = "se_exploration_slot_2";
    private const string SpinSound = "se_dice_roulette";
    private const string HitSound = "se_slotmachine_hit";
    private const string MissSound = "se_slotmachine_fail";

    public HingeJoint hinge = null!;
    public Body roulette = null!;
    public int play;
    public DiceGameHomeApiResult? apiResult;
    public GoAroundResult? aroundResult;
    public Action<GoAroundResult?>? onClose;
    public List<RouletteMissionType> array = [];

    private RouletteLamps? lamps;

    /// <summary>The screen that the wheel turns on, which sends its request.</summary>
    private DiceGameLayer? board;

    /// <summary>The soft and the bright picture of each of the wheel's lamps.</summary>
    public SceneObject[] on => Lamps.on;

    public SceneObject[] off => Lamps.off;

    private RouletteLamps Lamps => lamps ??= new RouletteLamps(Get("board/p/dots"));

    private SceneObject Wheel => Get("board/p");

    protected override void OnCreated()
    {
        FindWheel();
        Dots(-1);
    }

    private void FindWheel()
    {
        hinge ??= Wheel.GetComponent<HingeJoint>();
        roulette ??= Wheel.GetComponent<Body>();
    }

    public void Show(DiceGameLayer board, DiceGameHomeApiResult home, Action<GoAroundResult?> onClose)
    {
        (this.board, apiResult, this.onClose, aroundResult) = (board, home, onClose, null);
        if (!DrawBoard())
            return;

        FindWheel();
        AlphaTween.Begin(Object, 0, 0);
        SetActive(true);
        AlphaTween.Begin(Object, FadeSeconds, 1);
        hinge.MotorSpeed = IdleSpeed;
    }

    /// <summary>False, and the roulette closes as failed, when the reply has not the eight missions to lay out.</summary>
    public bool DrawBoard()
    {
        if (apiResult?.goAroundResult?.missionTypes is not { Count: DiceGameMissions.Count } missions)
        {
            DebugLogger.LogError("The roulette needs eight missions.");
            SetActive(false);
            onClose?.Invoke(null);
            return false;
        }

        array = [.. missions];
        array.Shuffle();
        for (var i = 0; i < array.Count; i++)
        {
            if (Find(string.Format("board/p/b{0}/o", i + 1))?.FindComponent<Label>() is { } label)
                label.Text = Localization.Get(string.Format("Roulette.{0}", array[i]));
        }

        Wheel.GetComponent<TurningFace>().Retake();
        return true;
    }

    public void Dots(int state) => Lamps.Dots(state);

    public IEnumerator FlashDots() => Lamps.FlashDots();

    public void OnClickStart()
    {
        if (play >= 1)
            return;

        SoundManager.instance.PlaySound(StartSound);
        play++;
        aroundResult = null;

        // The board sends it, so that the screen holds still until the answer and a fault in it closes the screen.
        board?.SendRoulette(OnReply, Fail);
    }

    private void OnReply(DiceGameApiResult reply)
    {
        if (reply.goAroundResult is not { } result)
        {
            Fail();
            return;
        }

        if (result.missionType is RouletteMissionType.MOVE_BACKWARD_1_SPACE or RouletteMissionType.MOVE_BACKWARD_2_SPACE
            or RouletteMissionType.MOVE_BACKWARD_3_SPACE)
            result.backward = true;
        if (result.missionType == RouletteMissionType.LOSING_TICKET)
            result.rouletteTurn = false;
        aroundResult = result;
        StartRoutine(cRotate());
    }

    /// <summary>No result will come: the wheel stops waiting, and the screen hears that the chance failed.</summary>
    private void Fail()
    {
        StopAllRoutines();
        Dots(-1);
        (play, hinge.UseMotor) = (0, false);
        SetActive(false);
        var closing = onClose;
        onClose = null;
        closing?.Invoke(null);
    }

    /// <summary>Turns the wheel to the mission that the reply drew, and hands the reply on.</summary>
    public IEnumerator cRotate()
    {
        if (aroundResult == null)
            yield break;

        // A mission that the wheel does not show has nothing to aim at: the result goes on without the turn.
        var k = array.IndexOf(aroundResult.missionType);
        if (k >= 0)
        {
            var target = RouletteWheel.TargetOf(Get(string.Format("board/p/b{0}", k + 1)).LocalRotation);
            var flashing = StartRoutine(FlashDots());
            SoundManager.instance.PlaySound(SpinSound);
            yield return RouletteWheel.Turn(hinge, roulette, target);
            SoundManager.instance.PlaySound(aroundResult.missionType == RouletteMissionType.LOSING_TICKET ? MissSound : HitSound);
            StopRoutine(flashing);
            Dots(-1);
            yield return Wait.Seconds(RestSeconds);
        }
        else
        {
            DebugLogger.LogError($"{aroundResult.missionType} is not on the wheel.");
        }

        Hide();
    }

    public void Hide()
    {
        AlphaTween.Begin(Object, FadeSeconds, 0).WhenFinished(() =>
        {
            SetActive(false);
            var closing = onClose;
            onClose = null;
            closing?.Invoke(aroundResult);
            play = 0;
        });
    }
}

/// <summary>The number of missions on a chance's wheel.</summary>
public static class DiceGameMissions
{
    public const int Count = 8;
}
