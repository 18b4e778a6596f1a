/*
 * Runs the card welcome as one timed routine: Open brings Quib in over two beats, then FillSlots
 * puts a Mopple on each card in turn, and only then does the entrance end. A click moves the mark
 * to a card and takes the choice from the index of its Button. Ok sends that choice, and Complete
 * scrolls the world before setting off.
 */
namespace Pimbel;

/// <summary>The plainer welcome, with the Mopples on cards. The template "WelcomeLayer" decides which of the two a player gets.</summary>
public sealed class WelcomeLayer2 : FirstMoppleLayer
{
    private const string MarkPath = "panel/selected";
    private const float QuibSpring = 8;
    private const float QuibBeat = 0.5f;
    private const float CardsSeconds = 0.4f;
    private const float IntroductionSeconds = 0.3f;
    private const float MoppleScale = 0.8f;
    private const float FadeInSpeed = 2;
    private const float ScrollSpeed = 1200;
    private const float ScrollSeconds = 1;

    private SceneObject? moppleSelectedTransform;
    private bool moppleSelected;

    public void OnClickMopple(SceneObject slot)
    {
        // Clicking the marked card again does nothing. Cancel sets the field to null, so the same
        // card can be picked afresh after it.
        if (slot == moppleSelectedTransform)
            return;

        Mark(slot);
        moppleIndex = slot.GetComponent<Button>().index;
        slot.FindAllInChildren<Mopple>().ForEach(mopple => mopple.DoAction());
        AskAboutChoice();
    }

    public void Ok()
    {
        // The flag lets one choice through: a second press is dropped until Cancel resets it.
        if (moppleSelected || ChosenId is not { } id)
            return;

        moppleSelected = true;
        SoundManager.instance.PlaySound("se_next");
        CloseQuestion();
        SendChoice(id, Complete);
    }

    public void Cancel()
    {
        (moppleSelected, moppleIndex) = (false, NoChoice);
        Mark(null);
        CloseQuestion();
    }

    protected override IEnumerator Open()
    {
        Get("quib_p").SetActive(true);
        Get("quib_p/b3").SetActive(false);
        SpringPosition.Begin(Get("quib_p/quib"), Vector3.Zero, QuibSpring);
        SoundManager.instance.PlaySound("se_rope_move");
        yield return Wait.Seconds(QuibBeat);

        Get("quib_p/b4").SetActive(true);
        Get("quib_p/quib/airplane/hand").SetActive(true);
        yield return Wait.Seconds(QuibBeat);

        yield return FillSlots();
        EntranceEnded();
    }

    private IEnumerator FillSlots()
    {
        Get("selection").SetActive(true);
        yield return Wait.Seconds(CardsSeconds);

        // Zip stops at the shorter side, so three cards and five codes give three Mopples. ToList
        // settles the pairs before the loop starts waiting between them.
        foreach (var (slot, id) in Get("selection/p").Children.Zip(moppleCodeList!).ToList())
        {
            if (Mopple.Create(id, slot.Get("f")) is not { } mopple)
                continue;

            mopple.Scale = MoppleScale;
            mopple.AppearSmoothly(FadeInSpeed);
            // The mark of choice serves here as a spotlight, lit for 0.3 seconds while each Mopple
            // is introduced.
            slot.Get(MarkPath).SetActive(true);
            yield return Wait.Seconds(IntroductionSeconds);

            mopple.DoAction();
            slot.Get(MarkPath).SetActive(false);
        }
    }

    private void Mark(SceneObject? slot)
    {
        // The old mark goes out before the new one lights, so passing null just clears it.
        moppleSelectedTransform?.Get(MarkPath).SetActive(false);
        moppleSelectedTransform = slot;
        slot?.Get(MarkPath).SetActive(true);
    }

    private IEnumerator Complete()
    {
        WorldInitializer.instance?.ScrollWorldStage(world: 1, stage: -1, ScrollSpeed);
        yield return Wait.Seconds(ScrollSeconds);
        yield return SetOff();
    }
}
