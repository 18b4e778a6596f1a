/*
 * Plays the cookie's opening as one routine, which waits for the player before the break and calls
 * the reward window's ShowReward only at its end. The fortune is read from the text that
 * FortuneCookieLayer builds out of the stored buff, with a plain one in place of an empty result.
 */
namespace Pimbel;

/// <summary>A cookie breaks at the press of a button. Its fortune stays above the reward.</summary>
public sealed class RewardFrom_FortuneCookie : RewardIntro
{
    private const float MoveSeconds = 0.5f;
    private const float LeaveSeconds = 0.2f;
    private const float BreakSeconds = 1;
    private const float ReadSeconds = 1;

    /// <summary>The fortune of today's buff, or the plain one when the lobby has stored none.</summary>
    public static string GetCookieText() => Pimbel.World.FortuneCookieLayer.GetCookieText() is { Length: > 0 } fortune
        ? fortune
        : Localization.Get("Text.FortuneCookie.0");

    public override IEnumerator Show()
    {
        SetActive(true);
        yield return Wait.Seconds(MoveSeconds);
        Get("button").SetActive(true);
        yield return WaitForPlayer();

        Get<ScaleTween>("quib").PlayReverse();
        Get<ScaleTween>("button").PlayReverse();
        yield return Wait.Seconds(LeaveSeconds);

        var cookie = Get<Skeleton>("cookie/spine");
        // The break plays once, and the queued loop then holds the broken cookie for the rest of
        // the routine.
        cookie.Play("02");
        cookie.Queue("03", loop: true);
        PlaySound("se_cookie_reward");
        Get<ScaleTween>("cookie/effect").PlayForward();
        yield return Wait.Seconds(BreakSeconds);

        Get("button").SetActive(false);
        // The text is set before the label appears, so its earlier content is not seen.
        Get<Label>("l").Text = GetCookieText();
        Get("l").SetActive(true);
        yield return Wait.Seconds(ReadSeconds);

        Get<PositionTween>("cookie").PlayForward();
        yield return Wait.Seconds(MoveSeconds);
        rewardWindow.ShowReward();
    }

    public void OnClickBox() => waiting = false;

    /// <summary>
    /// Clears the same flag as the button's press.
    /// </summary>
    public override void Hide() => waiting = false;
}
