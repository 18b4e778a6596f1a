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

    /// <summary>The face of the die on screen, sent once the player keeps it.</summary>
    private int shownFace;

    public void RollDice(bool retry)
    {
        if (!rolling)
            StartRoutine(cRollDice(retry, 0));
    }

    /// <summary>Rolls the face dealt (one drawn evenly when none was), or, with a die on screen, takes it back as a re-roll.</summary>
    public void RollDiceTest(bool retry)
    {
        if (!rolling)
        {
            StartRoutine(cRollDice(retry, DealtFace ?? Rng.Range(1, DiceFaces.Count + 1)));
            return;
        }

        if (IsOffered)
            RollAgain();
    }

    public void OnClickConfirm()
    {
        if (!IsOffered)
            return;

        rolling = false;
        retryDice = false;
        processing = true;

        // Held still from the kept die to the end of the walk, whatever answer lands meanwhile.
        walking = HoldTouch("the die kept and the piece walking");
        SendDie(MiniGamesRequests.DiceGameRoll<DiceGameApiResult>(shownFace), () => StartRoutine(AfterRoll()));
    }

    public void OnClickRetry()
    {
        if (!IsOffered || GoAroundEvent.Event is not { goAroundCost: >= 1 } board || CoinManager.instance is not { } coins)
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

        RollAgain();
    }

    /// <summary>Whether a rolled die waits on screen for the player to keep it or roll again.</summary>
    private bool IsOffered => rolling && Get("dice/c").ActiveSelf;

    /// <summary>The die on screen is taken back, and a new one rolled after the server has counted the re-roll.</summary>
    private void RollAgain()
    {
        rolling = false;
        retryDice = true;
        StartRoutine(RollAgainAfterTap());
    }

    // The tapped button lies in the panel that the new roll hides, so the panel goes from the next frame, once the tap has ended.
    private IEnumerator RollAgainAfterTap()
    {
        yield return null;
        yield return cRollDice(true, 0);
    }

    private IEnumerator cRollDice(bool retry, int face)
    {
        rolling = true;
        retryDice = false;
        var panel = Get("dice");
        Get("dice/c").SetActive(false);
        Get("dice/1").SetActive(false);
        if (!retry)
        {
            AlphaTween.Begin(panel, 0, 0);
            panel.SetActive(true);
            AlphaTween.Begin(panel, PanelFadeSeconds, 1);
        }

        if (face is < 1 or > DiceFaces.Count && retry)
        {
            SendDie(MiniGamesRequests.DiceGameRollAgain<DiceGameApiResult>(), () => StartRoutine(ShowDie(0)));
            yield break;
        }

        yield return ShowDie(face);
    }

    /// <summary>The face that the server dealt to the die in hand, which is the only one that it lets the die say.</summary>
    private int? DealtFace => State?.diceFace is >= 1 and <= DiceFaces.Count and var face ? face : null;

    /// <summary>Rolls the die to its face: the one given, else the one dealt, else one drawn by the board's odds; then offers it.</summary>
    private IEnumerator ShowDie(int face)
    {
        if (face is < 1 or > DiceFaces.Count)
            face = DealtFace ?? DiceFaces.Draw(apiResult!.diceProbs!);

        shownFace = face = Math.Clamp(face, 1, DiceFaces.Count);
        var die = Get<Skeleton>("dice/1");
        die.SortingLayer = SortingLayerName;
        die.SortingOrder = SortingOrderMax + DieOrderAbove;
        die.Skin = face.ToString();
        die.SetActive(true);
        yield return null;
        if (die.Animations.Count > 0)
            die.Play(die.Animations[0].Name, loop: false);
        SoundManager.instance.PlaySound(RollSound);
        yield return Wait.Seconds(RollSeconds);

        // The player keeps it or rolls again by a tap.
        OfferRetry();
    }

    private IEnumerator AfterRoll()
    {
        Get("dice/1").SetActive(false);
        AlphaTween.Begin(Get("dice"), PanelFadeSeconds, 0);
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

    /// <summary>Sends a request of the die with the screen held; its reply replaces the board's state, and the roll goes on.</summary>
    private void SendDie(ApiRequest<DiceGameApiResult> request, Action then) =>
        Send(request.SetServerErrorCallback(GiveUp), reply =>
        {
            if (reply.goAroundResult != null)
                apiResult!.goAroundResult = reply.goAroundResult;
            then();
        }, _ => CloseSelf());
}
