/*
 * Turns the rewards inside a stage's result into reward windows. Each step checks for its part of
 * the result, uses it up before anything opens, and returns true when it took the screen; closing
 * the window runs Done, which asks the steps again. Because the part is used up first, the next
 * pass moves on instead of showing it twice. The puzzle steps put an animation before the window
 * and then work through a list of rewards before they return to Done.
 */
using static Pimbel.RewardWindow;
using static Pimbel.SceneManager;

namespace Pimbel;

// The steps of the results that end in the reward window.
public sealed partial class BoardController
{
    /// <summary>The box that a reward without one of its own comes out of.</summary>
    private const string GiftBox = "2";

    /// <summary>The small print under a reward.</summary>
    private enum RewardNote
    {
        /// <summary>
        /// Leaves the window's post description alone; the other two values hide it.
        /// </summary>
        AsUsual,
        None,

        /// <summary>Goods were given in place of a Mopple that the player has already.</summary>
        Replaced,
    }

    private static void ShowReward(Prize prize, Action onClose, HidePrevLayerType hide = HidePrevLayerType.NONE)
    {
        // When the window does not open, onClose runs at once, so the results go on without it.
        if (Scene.ShowLayer<RewardWindow>("RewardWindow", hide) is not { } window)
        {
            onClose();
            return;
        }

        window.InitializeWindow(prize.From, prize.Source, prize.Reward, prize.Ribbon, prize.Title);
        window.onClose = onClose;
        if (prize.Note != RewardNote.AsUsual)
            window.SetPostDesc(false);
        if (prize.Note == RewardNote.Replaced)
            window.SetReplaceRewardDesc(true, ReplaceRewardType.MOPPLE);
        window.Show();
    }

    /// <summary>The Tolmo as it is with this reward: one level up, or new.</summary>
    internal static UserTolmo RewardedTolmo(string petId)
    {
        // Raises the level on the object that GetUserTolmo returns, so a second call for the same
        // reward would add a second level.
        if (TolmoInspector.instance.GetUserTolmo(petId) is not { } owned)
            return new UserTolmo { petId = petId };

        owned.level++;
        return owned;
    }

    /// <summary>
    /// Needs a list with at least one entry. It shortens the caller's own list, which is how a step
    /// or loop reaches the next reward.
    /// </summary>
    private static T TakeFirst<T>(List<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    private bool Present(Prize prize)
    {
        ShowReward(prize, Done);
        return true;
    }

    /// <summary>Shows a reward of a feature's step in the reward window, and goes on when it closes.</summary>
    internal bool PresentReward(RewardFrom from, object? source, object? reward, bool replaced) =>
        Present(new Prize(from, source, reward, replaced ? RewardNote.Replaced : RewardNote.AsUsual));

    private bool ShowTreasurePiece(GameResult result)
    {
        if (result is not { cleared: true, treasurePieceResult: { resultDisplayed: false } piece })
            return false;

        piece.resultDisplayed = true;
        return Present(new Prize(RewardFrom.TreasureBox, piece, piece));
    }

    private bool ShowMoppleBall(GameResult result)
    {
        if (result is not { cleared: true, randomMoppleBallResult.goodsList: { Count: > 0 } balls })
            return false;

        var prize = new Prize(RewardFrom.MoppleBall, null, balls.ToArray(), RewardNote.None)
        {
            Ribbon = TitleRibbonType.PURPLE,
            Title = Localization.Get("Text.RewardTitle.Default"),
        };
        // The prize got its own array above, because clearing the list would empty a prize that
        // shared it.
        balls.Clear();
        return Present(prize);
    }

    /// <summary>
    /// One entry goes per pass: with two goods the window opens twice, and the third pass finds an
    /// empty list and leaves the turn to the Mopples.
    /// </summary>
    private bool ShowMoppleSetGoods(GameResult result) => result.moppleSetGiveResult?.goodsList is { Count: > 0 } goods
        && Present(new Prize(RewardFrom.Box, GiftBox, TakeFirst(goods), RewardNote.Replaced));

    private bool ShowMoppleSetMopple(GameResult result) => result.moppleSetGiveResult?.moppleList is { Count: > 0 } mopples
        && Present(new Prize(RewardFrom.Box, GiftBox, TakeFirst(mopples).moppleId));

    private bool ShowCollectedPiece(GameResult result)
    {
        if (Shared.puzzleEvent is not { } running
            || result.puzzleEventResult is not { gainVal: >= 0 and var piece } gained
            || Shared.gameStartResult?.puzzleEventResult is not { } atStart)
        {
            return false;
        }

        // A gain of 0 or more is still to be shown; -1 marks it as used, so the next pass fails
        // the check above.
        gained.gainVal = -1;
        CollectResultAnimation? animation = running.puzzleType switch
        {
            PuzzleType.ALPHABET => CollectBlockABCResultAnimation.Create(Hud.UI, puzzlePieces, piece, atStart, gained.reward),
            PuzzleType.JIGSAW => CollectBlockEventResultAnimation.Create(Hud.UI, puzzlePieces, piece),
            PuzzleType.SPECIAL_DAY => CollectBlockSpecialResultAnimation.Create(Hud.UI, puzzlePieces, piece, atStart, gained.reward),
            _ => null,
        };
        animation?.Show(() => ShowEventReward(gained.reward is { } reward ? [reward] : [], event2: false));
        // A puzzle type without an animation answers false, and Done tries the next step in the
        // same pass.
        return animation is not null;
    }

    private bool ShowCollectedPiece2(GameResult result)
    {
        if (Shared.puzzleEvent is not { } running
            || result.puzzleEvent2Result is not { gainVal: >= 0 and var piece } gained
            || Shared.gameStartResult?.puzzleEvent2Result is null)
        {
            return false;
        }

        gained.gainVal = -1;
        // ConvertAll builds a new list, so taking rewards off it later leaves the result's own
        // list whole.
        var rewards = (gained.rewards ?? []).ConvertAll(bundle => new EventReward
        {
            moppleId = bundle.moppleId,
            petId = bundle.petId,
            moppleShopPackageId = bundle.moppleShopPackage?.id,
            goodsList = bundle.goodsList,
        });
        var animation = running.puzzleType == PuzzleType.JIGSAW_2
            ? CollectBlockEventResultAnimation.Create(Hud.UI, puzzlePieces, piece)
            : null;
        animation?.Show(() => ShowEventReward(rewards, event2: true));
        return animation is not null;
    }

    /// <summary>Shows the rewards of a completed collection one after another.</summary>
    private void ShowEventReward(List<EventReward> rewards, bool event2)
    {
        if (rewards.Count == 0)
        {
            Done();
            return;
        }

        // While the session's list of promised bundles lasts, one comes off it for each reward of
        // the second event, shown or not, so that the two lists stay in step.
        var promised = event2 && Shared.puzzleEvent?.puzzleEvent2?.puzzleRewards is { Count: > 0 } bundles ? TakeFirst(bundles) : null;
        // The first match wins: a Mopple, then a pet, then plain goods. Two rewards, a Mopple
        // promised in a package and then some goods, open a Package window and a BlockCollectEvent
        // window, and the empty list then runs Done.
        var prize = TakeFirst(rewards) switch
        {
            { moppleId: { Length: > 0 } id } when promised?.moppleShopPackage is { } pack => new Prize(RewardFrom.Package, pack.id, id),
            { moppleId: { Length: > 0 } id } => new Prize(RewardFrom.Box, GiftBox, id),
            { petId: { Length: > 0 } id } => new Prize(RewardFrom.Box, GiftBox, RewardedTolmo(id)),
            { moppleShopPackageId: null or "", goodsList: { Count: > 0 } goods } => new Prize(RewardFrom.BlockCollectEvent, null, goods),

            // A window with nothing in it would have no button to close it.
            _ => null,
        };

        if (prize is null)
            ShowEventReward(rewards, event2);
        else
            ShowReward(prize, () => ShowEventReward(rewards, event2));
    }

    /// <summary>What the reward window is to show, and what it comes out of.</summary>
    private sealed record Prize(RewardFrom From, object? Source, object? Reward, RewardNote Note = RewardNote.AsUsual)
    {
        public TitleRibbonType Ribbon { get; init; }

        public string? Title { get; init; }
    }
}
