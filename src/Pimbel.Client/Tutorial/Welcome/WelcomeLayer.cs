/*
 * Plays the welcome from the events of one skeleton animation. Open seats the Mopples and starts
 * the animation, whose events land them in pairs and show the speech bubble, which ends the
 * entrance. Meanwhile TrackAirplane moves the bubble along with a bone, frame by frame. Ok sends
 * the chosen id, and Complete, run from SendChoice's callback, closes the question, sees the other
 * Mopples off and sets off.
 */
namespace Pimbel;

/// <summary>Quib flies in, the Mopples drop onto the picnic cloth, and a new player picks the one to set off with.</summary>
public sealed class WelcomeLayer : SeatedWelcomeLayer
{
    private const string PilotBone = "first_start_quib_body";
    private const int OrdersAboveLayer = 10;

    private Skeleton skeleton = null!;
    private SceneObject bubble = null!;
    private LoopSection? hovering;

    /// <summary>Quib hovers for as long as the player is choosing.</summary>
    private bool looping = true;

    public override void GetRefObject()
    {
        base.GetRefObject();
        skeleton = Get<Skeleton>("intro");
        bubble = Get("quib");
    }

    public void Ok()
    {
        if (ChosenId is not { } id || Chosen is not { } seat)
            return;

        SoundManager.instance.PlaySound("se_next");
        SendChoice(id, () => Complete(seat));
    }

    protected override IEnumerator Open()
    {
        // Seats must be filled before the landing event fires, since LandInPairs walks the list
        // that this call fills.
        SeatMopples(moppleCodeList!, SortingOrderMax + OrdersAboveLayer);

        skeleton.SetActive(true);
        skeleton.On("landing_1_start", () => StartRoutine(LandInPairs()));
        skeleton.On("textbox_start", Greet);
        hovering = LoopSection.Play(skeleton, "animation");
        StartRoutine(TrackAirplane());
        yield break;
    }

    private void Greet()
    {
        bubble.SetActive(true);
        EntranceEnded();
    }

    private IEnumerator TrackAirplane()
    {
        while (looping && skeleton.HasBone(PilotBone))
        {
            bubble.Position = skeleton.BoneWorldPosition(PilotBone);
            yield return null;
        }
    }

    private IEnumerator Complete(WelcomeSeat chosen)
    {
        CloseQuestion();
        bubble.FindAllInChildren<Tween>().ForEach(tween => tween.PlayReverse());
        // Ends TrackAirplane at its next check, so the bubble no longer follows the bone.
        looping = false;
        hovering?.LeaveAt("button_click");

        yield return SeeOthersOff(chosen);
        yield return SetOff();
    }
}
