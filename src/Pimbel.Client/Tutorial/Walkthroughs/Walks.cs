namespace Pimbel.Model
{
    public partial class User
    {
        /// <summary>The walkthroughs that the server has recorded as done.</summary>
        public List<string>? walks { get; set; }

        public bool HasWalked(string walk) => walks?.Contains(walk) == true;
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
        /// <summary>The hand points at the copy from below and to the right, leaving its label to be read.</summary>
        private static readonly Vector3 HandOffset = new(70, -46, 0);
        private const float HandReach = 300;

        /// <summary>How far in from the button's corner the fingertip rests.</summary>
        private const float HandInset = 24;

        /// <summary>
        /// A copy of the real button at its place in <paramref name="panel"/>, whose tap comes to <paramref name="handler"/> of
        /// <paramref name="listener"/>, with the step's <paramref name="hand"/> pointing at it.
        /// </summary>
        public static SceneObject CopyButton(SceneObject button, SceneObject panel, SceneObject hand, SceneObject listener, string handler)
        {
            var copy = button.Clone(panel);
            copy.Name = button.Name;
            copy.Position = button.Position;
            copy.WorldScale = button.WorldScale;
            foreach (var tap in copy.FindAllInChildren<TapButton>())
                tap.Bind(listener, handler);

            hand.Position = button.Position;
            hand.LocalPosition = ClampedOnScreen(hand.LocalPosition + HandOffsetFor(button, hand));
            return copy;
        }

        /// <summary>Towards the button's lower right corner, so that its label can be read; a button of no known size gets the usual offset.</summary>
        private static Vector3 HandOffsetFor(SceneObject button, SceneObject hand)
        {
            if (button.FindComponent<Widget>() is not { Size: { X: > 0, Y: > 0 } size } || hand.Parent is not { } parent || parent.WorldScale.X == 0)
                return HandOffset;

            var scale = button.WorldScale.X / parent.WorldScale.X;
            return new Vector3((size.X / 2 - HandInset) * scale, (-size.Y / 2 + HandInset) * scale, 0);
        }

        /// <summary>A hand beside a button at the screen's edge stays in sight.</summary>
        private static Vector3 ClampedOnScreen(Vector3 at) => at with { X = Math.Clamp(at.X, -HandReach, HandReach), Y = Math.Clamp(at.Y, -2 * HandReach, 2 * HandReach) };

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
