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
        AsUsual,
        None,

        /// <summary>Goods were given in place of a Mopple that the player has already.</summary>
        Replaced,
    }

    private static void ShowReward(Prize prize, Action onClose, HidePrevLayerType hide = HidePrevLayerType.NONE)
    {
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
        window.Present();
    }

    /// <summary>The Tolmo as it is with this reward: one level up, or new.</summary>
    internal static UserTolmo RewardedTolmo(string petId)
    {
        if (TolmoInspector.instance.GetUserTolmo(petId) is not { } owned)
            return new UserTolmo { petId = petId };

        owned.level++;
        return owned;
    }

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

    /// <summary>Shows a reward of a feature's step in the reward window, and runs <paramref name="onClose"/> when it closes.</summary>
    internal static void ShowRewardThen(RewardFrom from, object? source, object? reward, Action onClose) =>
        ShowReward(new Prize(from, source, reward), onClose);

    /// <summary>Shows a reward of a feature's step in the reward window, and goes on when it closes.</summary>
    internal bool PresentReward(RewardFrom from, object? source, object? reward, bool replaced) =>
        Present(new Prize(from, source, reward, replaced ? RewardNote.Replaced : RewardNote.AsUsual));

    private bool ShowMoppleBall(GameResult result)
    {
        if (result is not { cleared: true, randomMoppleBallResult.goodsList: { Count: > 0 } balls })
            return false;

        var prize = new Prize(RewardFrom.MoppleBall, null, balls.ToArray(), RewardNote.None)
        {
            Ribbon = TitleRibbonType.PURPLE,
            Title = Localization.Get("Text.RewardTitle.Default"),
        };
        balls.Clear();
        return Present(prize);
    }

    private bool ShowMoppleSetGoods(GameResult result) => result.moppleSetGiveResult?.goodsList is { Count: > 0 } goods
        && Present(new Prize(RewardFrom.Box, GiftBox, TakeFirst(goods), RewardNote.Replaced));

    private bool ShowMoppleSetMopple(GameResult result) => result.moppleSetGiveResult?.moppleList is { Count: > 0 } mopples
        && Present(new Prize(RewardFrom.Box, GiftBox, TakeFirst(mopples).moppleId));

    /// <summary>What the reward window is to show, and what it comes out of.</summary>
    private sealed record Prize(RewardFrom From, object? Source, object? Reward, RewardNote Note = RewardNote.AsUsual)
    {
        public TitleRibbonType Ribbon { get; init; }

        public string? Title { get; init; }
    }
}
