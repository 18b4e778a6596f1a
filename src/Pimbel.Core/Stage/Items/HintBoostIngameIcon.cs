namespace Pimbel;

/// <summary>On the hint button, while an event allows more than two hints in a stage: how many, with a flash now and then.</summary>
public partial class HintBoostIngameIcon : Component
{
    private const int UsualLimit = 2;
    private const float FlashSeconds = 0.15f;
    private const float FlashRestSeconds = 5;
    private const int FirstFlashFrame = 2;
    private const int FlashFrames = 4;

    private int amount = UsualLimit;
    private bool disabled;

    public int Amount => amount;

    public void Initialize()
    {
        amount = Math.Max(SharedData.instance.raisedHintLimit, UsualLimit);
        Get<Sprite>("count/1").SpriteName = Named("ingame_eventusage_text{0}", amount);
        Get<Sprite>("count/4").SpriteName = Named("ingame_eventusage_text{0}_fx", amount);
        Get<Sprite>("disabled/1").SpriteName = Named("ingame_eventusage_text{0}_off", amount);
        Get("activated").SetActive(amount > UsualLimit);
        Get("count").SetActive(amount > UsualLimit);
        Get("disabled").SetActive(amount < UsualLimit + 1);
    }

    /// <summary>For good: the button can no longer be used in this stage.</summary>
    public void Disabled()
    {
        disabled = true;
        Get("activated").SetActive(false);
        Get("count").SetActive(false);
        Get("disabled").SetActive(true);
    }

    private static string Named(string format, int number) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, number);

    // A routine dies with its object's deactivation, so each activation starts the flashing again.
    protected override void OnEnabled()
    {
        if (!disabled)
            StartRoutine(Flash());
    }

    private IEnumerator Flash()
    {
        while (true)
        {
            for (var i = 0; i < FlashFrames; i++)
            {
                var frame = Get(Named("count/{0}", i + FirstFlashFrame));
                frame.SetActive(true);
                yield return Wait.Seconds(FlashSeconds);
                frame.SetActive(false);
            }

            yield return Wait.Seconds(FlashRestSeconds);
        }
    }
}
