namespace Pimbel.Model
{
    /// <summary>The tutorials' own field of the player's record.</summary>
    public sealed class WalksReply : IReplySection
    {
        /// <summary>The walkthroughs that the server has recorded as done.</summary>
        public List<string>? walks { get; set; }
    }

    /// <summary>The tutorials' way to their field of the player's record.</summary>
    public static class WalksRecord
    {
        public static bool HasWalked(this User user, string walk) => user.Section<WalksReply>().walks?.Contains(walk) == true;
    }
}

namespace Pimbel.Support
{
    /// <summary>The walkthroughs' record on the server.</summary>
    [RequestFactories]
    public static class TutorialRequests
    {
        /// <summary>Tells the server that a walkthrough has been done, so that it never comes back.</summary>
        public static ApiRequest CompleteWalk(string walk) =>
            new("/api/user/completeWalk", HttpMethod.Get, new() { ["walk"] = walk }, showLoading: false);
    }
}

namespace Pimbel
{
    /// <summary>What the walkthroughs share: where they come from, and the record that keeps each to one showing.</summary>
    public static class Walks
    {
        /// <summary>An instance of the walk's template under <paramref name="parent"/>, unless the player has been through it.</summary>
        public static SceneObject? Open(string walk, SceneObject? parent)
        {
            if (parent is null || PimbelUtils.User is not { } user || user.HasWalked(walk))
                return null;

            var shown = AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.TUTORIAL, walk)?.Instantiate(parent);
            shown?.SetActive(true);
            return shown;
        }

        /// <summary>Records the walk on the server; the reply's user keeps the record on this side too. A failure only means it may show once more.</summary>
        public static void Complete(string walk)
        {
            if (PimbelUtils.User is { } user && !user.HasWalked(walk))
                TutorialRequests.CompleteWalk(walk).SendInScene(_ => { }, _ => { });
        }
    }
}
