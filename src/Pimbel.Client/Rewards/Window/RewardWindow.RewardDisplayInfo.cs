namespace Pimbel;

public sealed partial class RewardWindow
{
    /// <summary>One reward of the queue.</summary>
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

        internal bool IsEmpty => rewardFromInstance is null && rewardObjectInstance is null;
    }
}
