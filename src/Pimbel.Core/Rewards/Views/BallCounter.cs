/*
 * Counts a ball total up from what the player had before a reward to what they have now. Prepare
 * must come before the component starts: it works out both totals, picks the colours for the ball
 * and writes the earlier total. OnStarted then runs MoppleBallAnimation, which schedules one
 * DropIn per gained ball and ends with an echo of the final count. These routines share before,
 * owned and look, so they stay as Prepare left them while the animation runs.
 */
namespace Pimbel;

/// <summary>"Owned / needed" under a Mopple ball. Once it is shown, the gained balls drop into the count one by one.</summary>
public sealed class BallCounter : Component
{
    private const float PauseSeconds = 0.7f;
    private const float RollSeconds = 2;
    private const float DropSeconds = 0.3f;
    private const float DropHeight = 40;

    /// <summary>Where the count ends and the need begins.</summary>
    private const float CountEndX = -22;

    private static readonly Look Orange = new("bead_count_1", 0xFFD736, 0xBD6210, 0x793A02, 0xE48404, 0xFFC000);
    private static readonly Look Blue = new("bead_count_2", 0x5AD5FF, 0x3459DF, 0x30309A, 0x4865FA, 0x45C3F7);
    private static readonly Look Pink = new("bead_count_3", 0xFF8CC2, 0x930A46, 0x4E0022, 0xBA155E, 0xFF7DB4);
    private static readonly Look Yellow = new("bead_count_4", 0xEFC728, 0x966E00, 0x543D00, 0xBF8A00, 0xD5AA00);

    private Look look = Orange;
    private int before;
    private int owned;

    private Label Count => Get<Label>("c/a");

    /// <summary>The player's stock holds <paramref name="gained"/> already.</summary>
    public void Prepare(Goods gained)
    {
        var ball = gained.goodsType;
        owned = PimbelUtils.User?.GetOwnItemCount(ball) ?? 0;
        // The stock includes the gain, so it is taken off again: 20 owned with 5 gained starts at
        // 15. A gain larger than the stock, or no user, starts at 0 rather than below it.
        before = Math.Max(0, owned - gained.amount);
        look = LookOf(ball);

        var needed = ball == GoodsType.PET_BALL_TOLMO
            ? TolmoInspector.instance.GetMinBallAmountToUnlockMopple()
            : PetInspector.instance.GetMinBallAmountToUnlockMopple(ball);
        Get<Sprite>("bg").SpriteName = look.Sprite;
        Write(Count, $"{before}", look.Count, look.CountEdge);
        Write(Get<Label>("c/b"), $"/ {needed}", look.Need, look.NeedEdge);

        // Once every Mopple that these balls unlock is owned there is nothing to count towards, and "20 / 0" would read as a fault.
        var counting = needed > 0;
        Get("c/b").SetActive(counting);
        Count.Pivot = counting ? Pivot.Right : Pivot.Center;
        // Held by its right edge, the count grows leftwards, away from the need, as it gains
        // digits. Alone, it is centred.
        Count.Object.LocalX = counting ? CountEndX : 0;
    }

    protected override void OnStarted()
    {
        // Equal totals have nothing to drop, and would make MoppleBallAnimation divide by zero.
        if (before < owned)
            StartRoutine(MoppleBallAnimation());
    }

    private static Look LookOf(GoodsType ball) => ball switch
    {
        GoodsType.MOPPLE_BALL_GONNO or GoodsType.MOPPLE_BALL_ZELAN => Blue,
        GoodsType.MOPPLE_BALL_RAXO or GoodsType.MOPPLE_BALL_FENDRO => Yellow,
        GoodsType.MOPPLE_BALL_PELISA => Pink,
        _ => Orange,
    };

    private static void Write(Label label, string text, int color, int edge) =>
        (label.Text, label.Color, label.OutlineColor) = (text, Color.FromRgb(color), Color.FromRgb(edge));

    private IEnumerator MoppleBallAnimation()
    {
        // The gained balls share the roll time. From 15 to 20 the step is 0.4 s, so the drops
        // start at 0.7, 1.1, 1.5, 1.9 and 2.3 s, and the closing echo comes at 3.1 s.
        var step = RollSeconds / (owned - before);
        for (var number = before + 1; number <= owned; number++)
            StartRoutine(DropIn(number, PauseSeconds + step * (number - before - 1)));

        yield return Wait.Seconds(PauseSeconds + RollSeconds + step);
        Count.Text = $"{owned}";
        // The echo copies the label, so the final number has to be written first. Only the copy
        // gets the echo's outline colour.
        LabelEcho.Play(Count).OutlineColor = Color.FromRgb(look.EchoEdge);
    }

    private IEnumerator DropIn(int number, float delay)
    {
        yield return Wait.Seconds(delay);
        var drop = PimbelUtils.CopyObject(Count.Object).GetComponent<Label>();
        (drop.Text, drop.Alpha) = ($"{number}", 0);
        // The copy starts above the count and falls back to the count's own position.
        drop.Object.LocalY += DropHeight;
        AlphaTween.Begin(drop.Object, DropSeconds, 1).Ease = Ease.Out;
        PositionTween.Begin(drop.Object, DropSeconds, Count.Object.LocalPosition).Ease = Ease.Out;

        yield return Wait.Seconds(DropSeconds);
        // The count changes only when its drop has landed, so number and movement agree.
        Count.Text = drop.Text;
        drop.Object.Destroy();
    }

    private sealed record Look(string Sprite, int Count, int CountEdge, int Need, int NeedEdge, int EchoEdge);
}
