namespace Pimbel;

public sealed partial class RewardWindow
{
    /// <summary>
    /// One reward of the queue. Its intro and view are built by the window in the frame after the one that queued it, or as its turn
    /// comes; what they read from the window at that moment is what it was when the reward was queued.
    /// </summary>
    public sealed class RewardDisplayInfo(RewardFrom from, object? rewardFrom, object? reward, TitleRibbonType ribbonType, string? title)
    {
        public RewardFrom from { get; } = from;

        /// <summary>What the intro is given.</summary>
        public object? rewardFrom { get; } = rewardFrom;

        /// <summary>What the view is given.</summary>
        public object? reward { get; internal set; } = reward;

        public RewardType rewardType { get; internal set; }

        public IRewardFrom? rewardFromInstance { get; internal set; }

        public IRewardObject? rewardObjectInstance { get; internal set; }

        /// <summary>Whether the view has been started.</summary>
        public bool shownReward { get; internal set; }

        public TitleRibbonType ribbonType { get; } = ribbonType;

        public string? titleLabelText { get; } = title;

        /// <summary>The parent of the intro and the view, active only during this reward's turn.</summary>
        internal SceneObject Holder { get; set; } = null!;

        internal float? ButtonY { get; set; }

        /// <summary>The reward as it was queued, whether or not its view has been built.</summary>
        internal object? Given => reward;

        /// <summary>The window's <see cref="RewardWindow.Tag"/> when this reward was queued.</summary>
        internal object? Tag { get; set; }

        /// <summary>The window that builds the intro and the view; null once they are built, or while they are being built.</summary>
        internal RewardWindow? Builder { get; set; }

        internal bool IsBuilt => Builder is null;

        /// <summary>What callers asked of the view before it was built, in order.</summary>
        internal List<Action<IRewardObject>> Changes { get; } = [];

        internal bool IsEmpty => rewardFromInstance is null && rewardObjectInstance is null;

        /// <summary>Builds the intro and the view if they are still to be built. While they are being built, it is a no-op.</summary>
        internal void EnsureBuilt()
        {
            if (Builder is not { } window)
                return;

            Builder = null;
            window.Build(this);
        }
    }
}
