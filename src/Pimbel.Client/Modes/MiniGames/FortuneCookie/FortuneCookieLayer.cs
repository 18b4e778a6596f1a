/*
 * Runs a small state machine over a ring of cookies. CreateCookies places them and hands each one
 * OnClickCooke, which a cookie calls when it is picked and again when its last tap cracks it,
 * taking status from Ready to Cookie to Paper. ShowPaper then starts cShowPaper, where
 * rewardReserved decides the outcome: while it holds an item, the reward window opens and status
 * returns to Ready for another pick; once it is null, the fortune is shown. The fortune's words
 * come from Prefs through GetCookieText, not from the fields that Initialize fills.
 */
namespace Pimbel.World;

/// <summary>
/// Today's fortune cookie: four cookies on a circle; the one picked cracks in three taps and gives the day's item, a second gives
/// the fortune, which names the day's buff. From the menu it shows the fortune alone. Parameters: from the menu, true; else the
/// lobby and the rest of its popups.
/// </summary>
public sealed class FortuneCookieLayer : WorldPopupLayer
{
    public const string CookieKey = "UserFortuneCookie";
    public const string CookieAmountKey = "UserFortuneCookieBuffAmount";
    public const string CookieChanceKey = "UserFortuneCookieProb";
    private const float GlowSeconds = 0.5f;
    private const string RewardTitle = "포춘 쿠키 보너스";

    public enum Status
    {
        Ready = 0,
        Cookie = 1,
        Paper = 2,
    }

    public int amountOfCookies = 4;
    /// <summary>
    /// Held from Initialize until the reward window has had its turn; null sends the next crack
    /// straight to the fortune.
    /// </summary>
    public Goods? rewardReserved;
    /// <summary>
    /// Stays -1 when the last world result carries no cookie, and the lobby path of Initialize then
    /// closes the layer.
    /// </summary>
    public int resultBuff = -1;
    public int buffAmount;
    public int prob;
    public readonly List<FortuneCookiePrefab> cookies = [];
    public Status status;
    public ScaleTween effect1TweenScale = null!;
    public ScaleTween effect2TweenScale = null!;

    public override void Initialize(object?[]? param)
    {
        effect1TweenScale = Glow("effect/1", 2.5f);
        effect2TweenScale = Glow("effect/2", 1.5f);
        if (param is [true, ..])
        {
            base.Initialize(param);
            Show(() => ShowPaper(false));
            return;
        }

        if (SharedData.instance.LastWorldResult?.Modes().userFortuneCookie is { } cookie)
        {
            (resultBuff, prob, buffAmount) = ((int)cookie.buffType, cookie.effectProb, cookie.buffAmount);
            rewardReserved = Goods.Of(cookie.goodsType, cookie.itemAmount);
        }

        // Parameters of any kind count as a first visit and bring out the cookies even without a
        // reward; with none and no reward left, only the fortune is shown.
        var first = param is { Length: > 0 };
        base.Initialize(param);
        Show(() =>
        {
            if (resultBuff == -1)
            {
                OnClickClose();
                return;
            }

            status = Status.Ready;
            if (first || rewardReserved != null)
                CreateCookies();
            else
                ShowPaper(false);
        });
    }

    /// <summary>
    /// Reuses the object's tween or adds one, and leaves it disabled so that the glow does not grow
    /// before a cookie is picked.
    /// </summary>
    private ScaleTween Glow(string path, float to)
    {
        var glow = Get(path);
        var tween = glow.FindComponent<ScaleTween>() ?? glow.AddComponent<ScaleTween>();
        (tween.From, tween.To, tween.Duration, tween.Ease, tween.Enabled) = (Vector3.One, new Vector3(to, to, 1), GlowSeconds, Ease.Out, false);
        return tween;
    }

    public void CreateCookies()
    {
        var template = Get("cookies/cookie");
        template.SetActive(false);
        // Cookies of an earlier call are destroyed first, or a second call would leave two rings
        // on top of each other.
        foreach (var old in cookies)
            old.Object.Destroy();
        cookies.Clear();

        var n = amountOfCookies;
        for (var i = 0; i < n; i++)
        {
            var copy = template.Clone(Get("cookies")).EnsureComponent<FortuneCookiePrefab>();
            cookies.Add(copy);
            // Spreads the cookies evenly, shifting an even number by half a step: four stand at
            // 45, 135, 225 and 315 degrees, while three would stand at 0, 120 and 240.
            copy.Appear((360f / n * i) + (n % 2 == 1 ? 0 : 360f / n * 0.5f), OnClickCooke);
        }

        // Comes after Appear, because PickMeUp starts its hopping only on a cookie that is already
        // active.
        foreach (var cookie in cookies)
            cookie.PickMeUp(true);
        Get("frame/3").SetActive(true);
    }

    /// <summary>
    /// Hears of the pick and of the last crack only, as the cookie counts the taps between by
    /// itself. Paper has no case, so calls that arrive while the result is being shown do nothing.
    /// </summary>
    public void OnClickCooke(FortuneCookiePrefab picked)
    {
        switch (status)
        {
            case Status.Ready:
                foreach (var cookie in cookies)
                {
                    if (cookie == picked)
                        cookie.Selected();
                    else
                        cookie.Disappear();
                }

                status = Status.Cookie;
                Get("frame/3").SetActive(false);
                Get("touch").SetActive(true);
                Get("effect").SetActive(true);
                ScaleTween.Begin(effect1TweenScale.Object, GlowSeconds, new Vector3(2.5f, 2.5f, 1));
                ScaleTween.Begin(effect2TweenScale.Object, GlowSeconds, new Vector3(1.5f, 1.5f, 1));
                SoundManager.instance.Play("fortune_choice");
                break;
            case Status.Cookie:
                Get("touch").SetActive(false);
                SoundManager.instance.Play("fortune_hit");
                ShowPaper(true);
                break;
        }
    }

    /// <summary>
    /// True after a crack keeps the reserved reward for the routine; false hides the cookies and
    /// drops the reward, which leads directly to the fortune.
    /// </summary>
    public void ShowPaper(bool first)
    {
        status = Status.Paper;
        if (!first)
        {
            Get("cookies").SetActive(false);
            rewardReserved = null;
        }

        // Ends a run still waiting, so that two of them cannot both show a result.
        StopRoutine(nameof(cShowPaper));
        StartRoutine(cShowPaper());
    }

    private IEnumerator cShowPaper()
    {
        Get("frame/3").SetActive(false);
        yield return Wait.Seconds(0.5f);
        // An item of type NONE or with an amount of 0 counts as no reward and falls through to the
        // fortune.
        if (rewardReserved is { goodsType: not GoodsType.NONE, amount: > 0 } item)
        {
            yield return Wait.Seconds(0.5f);
            Get("effect").SetActive(false);
            if (SceneManager.instance.ShowLayer<RewardWindow>("RewardWindow") is { } window)
            {
                window.InitializeWindow(RewardWindow.RewardFrom.None, item.goodsType, item, RewardWindow.TitleRibbonType.PURPLE, Localization.Get(RewardTitle));
                window.Present();
            }

            CoinManager.instance?.UpdateCoins();
            // Cleared even if the window did not open, so the second crack skips this branch and
            // reaches the fortune.
            rewardReserved = null;
            status = Status.Ready;
            foreach (var cookie in cookies)
            {
                // Brings back the uncracked cookies before PickMeUp, which needs them active; the
                // cracked one has readyToCrack at -1 and stays hidden.
                cookie.Show();
                cookie.PickMeUp(true);
            }

            Get("frame/3").SetActive(true);
            yield break;
        }

        Get("effect").SetActive(true);
        ScaleTween.Begin(effect1TweenScale.Object, GlowSeconds, new Vector3(3.5f, 3.5f, 1));
        ScaleTween.Begin(effect2TweenScale.Object, GlowSeconds, new Vector3(2, 2, 1));
        Get("paper").SetActive(true);
        Get<Label>("paper/text").Text = GetCookieText();
        Get("closeButton").SetActive(true);
        SoundManager.instance.Play("fortune_buff");
    }

    /// <summary>The fortune of the buff that the lobby stored when it offered the cookie; empty when there is none to tell.</summary>
    public static string GetCookieText()
    {
        var count = int.TryParse(Localization.Get("Text.FortuneCookie.Count"), out var read) ? read : 0;
        var text = "";
        // TryParse also accepts a bare number that names no member, hence the IsDefined check. A
        // count that is missing or unreadable becomes 0 and leaves the text empty.
        if (count >= 1 && Enum.TryParse<FortuneCookieBuffType>(Prefs.GetString(CookieKey), out var buff) && Enum.IsDefined(buff)
            && buff != FortuneCookieBuffType.None && !string.IsNullOrEmpty(Prefs.GetString(CookieKey)))
        {
            // The buff's number picks the text, so a buff of value 3 reads Text.FortuneCookie.3,
            // with the chance as {0} and the amount as {1}.
            text = string.Format(Localization.Get(string.Format("Text.FortuneCookie.{0}", (int)buff)),
                Prefs.GetInt(CookieChanceKey), Prefs.GetInt(CookieAmountKey));
        }

        DebugLogger.Log(text);
        return text;
    }

    public void OnClickClose() => Close();
}
