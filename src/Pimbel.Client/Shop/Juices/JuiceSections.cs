namespace Pimbel.Model;

/// <summary>The magic juice that a grant gave: the juices' section of a grant's outcome.</summary>
public sealed class JuiceOfGrant : IReplySection
{
    public MagicJuiceBuff? magicJuiceBuff { get; set; }
}

/// <summary>A magic juice, as a reward view: the juices' section of the view.</summary>
public sealed class JuiceOfView : IReplySection
{
    public MagicJuiceType magicJuiceBuffId { get; set; } = MagicJuiceType.None;
}

/// <summary>The juices' ways to their sections of the shared reward records.</summary>
public static class JuiceSections
{
    public static JuiceOfGrant Juice(this CommonRewardResult grant) => grant.Section<JuiceOfGrant>();

    public static JuiceOfView Juice(this CommonRewardView view) => view.Section<JuiceOfView>();
}
