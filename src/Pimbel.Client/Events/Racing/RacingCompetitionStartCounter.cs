/*
 * Runs the opening count of a race. StartCount shows the panel, keeps the callback and starts two
 * things side by side: the count itself and the sound with the flags. PlayCounting calls itself
 * again through CallLater until remainSeconds falls below 1, then hands over to PlayStart. That
 * swaps the count for the start label, sends the cars off, calls the callback and hides the
 * object.
 */
namespace Pimbel;

/// <summary>The count-down of a first visit: 3, 2, 1 a second apart, the flags, then the start banner and the cars away.</summary>
public sealed class RacingCompetitionStartCounter : Component
{
    /// <summary>
    /// These may be null when the scene lacks a part, so they are played with null checks. The
    /// count label and the cars are fetched with Get instead.
    /// </summary>
    private Tween? panelTween, dimBgTween, counterBgTween, leftWingTween, rightWingTween, startLabelTween;
    private Tween? leftFlagAnimation, rightFlagAnimation;
    private Label countLabel = null!;
    private readonly List<Tween> carTweens = [];
    private Action? endCallback;
    private bool initialized;

    public int remainSeconds { get; private set; }

    /// <summary>The numbers shown so far, for whoever watches the count.</summary>
    public List<string> Shown { get; } = [];

    public void InitializeObject()
    {
        if (initialized)
            return;

        initialized = true;
        panelTween = Object.FindComponent<Tween>();
        dimBgTween = Find<Tween>("DimSprite");
        counterBgTween = Find<Tween>("CounterBgSprite");
        leftWingTween = Find<Tween>("WingSpriteL");
        rightWingTween = Find<Tween>("WingSpriteR");
        startLabelTween = Find<Tween>("StartLabel");
        leftFlagAnimation = Find<Tween>("FlagL");
        rightFlagAnimation = Find<Tween>("FlagR");
        countLabel = Get<Label>("CountLabel");
        for (var car = 1; car <= 4; car++)
            carTweens.AddRange(Get($"Car{car}").FindComponents<Tween>());
        // Set only on the first initialization; PlayCounting takes one off for each number shown.
        remainSeconds = 3;
    }

    public void StartCount(Action? endAction)
    {
        InitializeObject();
        Object.SetActive(true);
        Get("StartLabel").SetActive(false);
        endCallback = endAction;
        PlayCounting();
        StartRoutine(PlayFlagAnimation());
    }

    public void PlayCounting()
    {
        // From 3, the numbers appear at 0, 1 and 2 seconds; the call at 3 seconds finds 0 and
        // starts the race.
        if (remainSeconds < 1)
        {
            StartRoutine(PlayStart());
            return;
        }

        // Reset each time so that the background tween plays anew for every number.
        counterBgTween?.ResetToBeginning();
        counterBgTween?.PlayForward();
        countLabel.Text = $"{remainSeconds}";
        Shown.Add(countLabel.Text);
        remainSeconds--;
        CallLater(PlayCounting, 1);
    }

    private IEnumerator PlayFlagAnimation()
    {
        SoundManager.instance.PlaySound("racing_start");
        yield return Wait.Seconds(0.5f);
        foreach (var flag in new[] { leftFlagAnimation, rightFlagAnimation })
        {
            flag?.ResetToBeginning();
            flag?.PlayForward();
        }
    }

    private IEnumerator PlayStart()
    {
        Get("CounterBgSprite").SetActive(false);
        countLabel.Object.SetActive(false);
        Get("StartLabel").SetActive(true);
        foreach (var tween in new[] { startLabelTween, leftWingTween, rightWingTween })
            tween?.PlayForward();
        yield return Wait.Seconds(0.5f);

        carTweens.ForEach(tween => tween.PlayForward());
        dimBgTween?.PlayForward();
        panelTween?.PlayForward();
        yield return Wait.Seconds(1);
        // Called about 1.5 seconds after the start label appears and before the object is hidden,
        // so the caller's code runs while the panel is still active.
        endCallback?.Invoke();
        Object.SetActive(false);
    }
}
