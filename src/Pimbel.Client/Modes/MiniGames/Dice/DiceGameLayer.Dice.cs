using Pimbel.Model;
using static Pimbel.Model.GoodsType;

namespace Pimbel;

// The die: drawn, rolled, offered for a re-roll, and sent as the move.
public sealed partial class DiceGameLayer
{
    private const float RollSeconds = 3.6f;
    private const float AfterRollSeconds = 0.3f;
    private const int DieOrderAbove = 100;
    private const string RollSound = "se_dice_roll";

    private bool waitingForReply;

    public void RollDice(bool retry)
    {
        if (!rolling)
            StartRoutine(cRollDice(retry, 0));
    }

    /// <summary>Rolls a face drawn evenly, or, with a die on screen, takes it back as a free re-roll.</summary>
    public void RollDiceTest(bool retry)
    {
        if (!rolling)
        {
            StartRoutine(cRollDice(retry, Rng.Range(1, DiceFaces.Count + 1)));
            return;
        }

        rolling = false;
        retryDice = true;
    }

    public void OnClickConfirm()
    {
        if (!rolling)
            return;

        rolling = false;
        retryDice = false;
    }

    public void OnClickRetry()
    {
        if (GoAroundEvent.Event is not { goAroundCost: >= 1 } board || CoinManager.instance is not { } coins)
            return;

        var price = -board.goAroundCost;
        bool? affordable = board.goAroundCostType switch
        {
            STAR => coins.isAvailableStar(price),
            DIAMOND => coins.isAvailableDiamond(price),
            COIN => coins.isAvailableCoin(price),
            _ => null,
        };
        if (affordable != true)
            return;

        rolling = false;
        retryDice = true;
    }

    private IEnumerator cRollDice(bool retry, int face)
    {
        rolling = true;
        retryDice = false;
        var panel = Get("dice");
        var die = Get<Skeleton>("dice/1");
        Get("dice/c").SetActive(false);
        die.SetActive(false);
        if (!retry)
        {
            AlphaTween.Begin(panel, 0, 0);
            panel.SetActive(true);
            AlphaTween.Begin(panel, PanelFadeSeconds, 1);
        }

        if (face is < 1 or > DiceFaces.Count)
        {
            if (retry)
                yield return Send(ApiRequest<DiceGameApiResult>.DiceGameRollAgain());

            face = DiceFaces.Draw(apiResult!.diceProbs!);
        }

        face = Math.Clamp(face, 1, DiceFaces.Count);
        die.SortingLayer = SortingLayerName;
        die.SortingOrder = SortingOrderMax + DieOrderAbove;
        die.Skin = face.ToString();
        die.SetActive(true);
        yield return null;
        if (die.Animations.Count > 0)
            die.Play(die.Animations[0].Name, loop: false);
        SoundManager.instance.PlaySound(RollSound);
        yield return Wait.Seconds(RollSeconds);

        OfferRetry();
        Release();
        while (rolling)
            yield return null;

        if (retryDice)
        {
            StartRoutine(cRollDice(true, 0));
            yield break;
        }

        yield return Send(ApiRequest<DiceGameApiResult>.DiceGameRoll(face));
        die.SetActive(false);
        AlphaTween.Begin(panel, PanelFadeSeconds, 0);
        yield return Wait.Seconds(AfterRollSeconds);
        ProcessResult();
    }

    private void OfferRetry()
    {
        var board = GoAroundEvent.Event;
        var left = Math.Max(0, (board?.goAroundRetryCount ?? 0) - (State?.retryDiceCount ?? 0));
        var retry = Get("dice/c/retry");
        retry.SetActive(board is { goAroundCost: >= 1 } && left > 0);
        if (board != null && retry.ActiveSelf)
        {
            PimbelUtils.SetGoodsSprite(board.goAroundCostType, Get<Sprite>("dice/c/retry/c/icon"));
            Get<Label>("dice/c/retry/c/price").Text = board.goAroundCost.ToString("N0");
            Get("dice/c/retry/c").FindComponent<Grid>()?.RepositionLater();
            Get<Label>("dice/c/retry/bonus/a").Text = Localization.Format("{0} 남음", left);
        }

        Get("dice/c").FindComponent<Grid>()?.Reposition();
        Get("dice/c").SetActive(true);
    }

    /// <summary>Sends a request of the die with the screen locked, and waits for its reply, which replaces the board's state.</summary>
    private IEnumerator Send(ApiRequest<DiceGameApiResult> request)
    {
        Lock();
        waitingForReply = true;
        request.SetServerErrorCallback(GiveUp).Call(reply =>
        {
            waitingForReply = false;
            if (reply.goAroundResult != null)
                apiResult!.goAroundResult = reply.goAroundResult;
        }, _ => ReleaseAndClose());
        while (waitingForReply)
            yield return null;
    }
}
