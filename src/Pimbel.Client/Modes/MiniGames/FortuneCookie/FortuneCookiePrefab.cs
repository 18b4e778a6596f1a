/*
 * Keeps one cookie's taps and animations, while the owner of the click callback decides what a
 * pick means. Appear must come first, since it sets that callback. The first tap only reports the
 * pick; the owner answers with Selected on that cookie, which arms the countdown, and Disappear on
 * the rest. Each further tap runs Shake, and the last reports again. Show later brings back the
 * cookies that were not cracked.
 */
namespace Pimbel;

/// <summary>One cookie on the circle: it hops now and then, is picked, and cracks in three taps.</summary>
public sealed class FortuneCookiePrefab : Component
{
    private const int TapsToCrack = 3;
    private const float ArcFrom = 30;

    public SceneObject p = null!;
    public Action<FortuneCookiePrefab>? onClick;
    /// <summary>
    /// 0 is an untouched cookie, 3 down to 1 are the taps still needed, and -1 is a cracked one.
    /// </summary>
    public int readyToCrack;

    private Vector3 start;

    protected override void OnCreated()
    {
        p = Get("1");
        start = p.LocalPosition;
        if (p.FindComponent<TapButton>() is { } button)
            button.OnClick = () => OnClickCookie(p, pressed: true);
    }

    /// <summary>
    /// Turns the picture back by the angle that places the cookie on the circle: at 45 degrees it
    /// gets -45 and stays level.
    /// </summary>
    protected override void OnUpdate() => p.LocalRotation = -Object.LocalRotation;

    public void Appear(float degree, Action<FortuneCookiePrefab> click)
    {
        Object.LocalRotation = degree;
        SetActive(true);
        onClick = click;
        // The cookie swings in over the last 30 degrees of its place, as from 15 to 45.
        if (Object.FindComponent<RotationTween>() is { } turn)
        {
            (turn.From, turn.To) = (new Vector3(0, 0, degree - ArcFrom), new Vector3(0, 0, degree));
            turn.Restart();
        }
    }

    public void PickMeUp(bool enabled)
    {
        // Stopping first keeps repeated calls from running several hop loops at once.
        StopRoutine(nameof(cPickMeUp));
        if (enabled && Object.ActiveInTree)
            StartRoutine(cPickMeUp());
    }

    private IEnumerator cPickMeUp()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(2f, 12f));
            Object.FindComponent<ScaleTween>()?.Restart();
        }
    }

    public void OnClickCookie(SceneObject sender, bool pressed)
    {
        if (!pressed)
            return;

        // The picking tap ends here and is not counted. Selected sets 3, and the next three taps
        // go to 2, 1 and 0.
        if (readyToCrack < 1)
        {
            onClick?.Invoke(this);
            return;
        }

        readyToCrack--;
        Shake();
        if (readyToCrack > 0)
            return;

        // Marks the cookie as cracked, since 0 would make Show treat it as untouched.
        readyToCrack = -1;
        onClick?.Invoke(this);
    }

    public void Selected()
    {
        PickMeUp(false);
        PositionTween.Begin(p, 1, Vector3.Zero);
        ScaleTween.Begin(p, 1, Vector3.One);
        if (Object.FindComponent<ScaleTween>() is { } pulse)
        {
            pulse.Style = TweenStyle.PingPong;
            pulse.Restart();
        }

        readyToCrack = TapsToCrack;
        SoundManager.instance.Play("fortune_choice");
    }

    public void Disappear()
    {
        PickMeUp(false);
        var move = PositionTween.Begin(p, 0.5f, p.LocalPosition + new Vector3(0, 100, 0));
        var fade = AlphaTween.Begin(p, 0.5f, 0);
        move.Finished = () =>
        {
            // Place and opacity are restored before hiding, so that Show can bring the cookie back
            // as it was.
            p.LocalPosition = start;
            p.FindComponent<Sprite>()?.Alpha = 1;
            SetActive(false);
            move.Destroy();
            fade.Destroy();
        };
    }

    public void Shake()
    {
        if (Object.FindComponent<ScaleTween>() is { } hop)
        {
            hop.Enabled = false;
            hop.ResetToBeginning();
        }

        // A copy of the old picture fades out while the next one fades in over the same half
        // second. Its position tweens are removed so that it does not drift.
        var ghost = p.Clone(Object);
        ghost.LocalRotation = p.LocalRotation;
        foreach (var tween in ghost.FindComponents<PositionTween>())
            tween.Destroy();
        AlphaTween.Begin(ghost, 0.5f, 0).Finished = () => ghost.Destroy();

        if (p.FindComponent<Sprite>() is { } picture)
        {
            // The tap is already subtracted, so 2, 1 and 0 left give fortune_02, fortune_03 and
            // fortune_04.
            picture.SpriteName = string.Format("fortune_{0:D2}", Math.Clamp(4 - readyToCrack, 1, 4));
            picture.Alpha = 0;
            var fadeIn = AlphaTween.Begin(p, 0.5f, 1);
            fadeIn.Finished = () => fadeIn.Destroy();
        }

        if (Object.Parent?.Parent?.Find("particle") is { } sparkle)
        {
            var copy = sparkle.Clone(sparkle.Parent!);
            copy.Position = p.Position;
            copy.LocalScale = new Vector3(2, 2, 1);
            copy.SetActive(true);
            copy.EnsureComponent<SelfDestroyObject>().ResetTimer(1.5f);
        }

        SoundManager.instance.Play("fortune_hit");
    }

    public void Show() => SetActive(readyToCrack >= 0);
}
