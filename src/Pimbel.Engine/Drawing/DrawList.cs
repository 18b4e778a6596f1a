/*
 * Walks the scene tree from its roots, turns each visible component of the requested kind into an
 * item with a sort place, an alpha and a clip, and returns the items back to front. Groups and
 * renderers alter a state that is handed down the tree, while clips go to a side list that items
 * refer to by index. Gathering clears and refills the same lists, so the returned span, the clip
 * indices and the unseen renderers hold only until the next gathering.
 */
using System.Runtime.InteropServices;

namespace Pimbel.Engine;

/// <summary>The visible components of one kind, back to front. Drawing and hit-testing share it, so they always agree.</summary>
internal sealed class DrawList
{
    public const int NoClip = -1;

    private const float Invisible = 0.002f;
    private const string DefaultRenderLayer = "Default";

    private readonly List<Item> items = [];
    private readonly List<Clip> clips = [];
    private readonly List<(Renderer Renderer, DrawGroup Group)> unseen = [];
    /// <summary>
    /// Numbers the groups that sort their contents, from 1 in walk order; 0 stands for being
    /// outside them all.
    /// </summary>
    private int groupsSeen;
    private bool inOrder;

    public Clip ClipAt(int index) => clips[index];

    /// <summary>The renderers that the last gathering of renderers found under an invisible group that readies what it hides.</summary>
    public List<(Renderer Renderer, DrawGroup Group)> Unseen => unseen;

    public ReadOnlySpan<Item> Gather<T>(in CameraView view) where T : Component
    {
        items.Clear();
        clips.Clear();
        unseen.Clear();
        groupsSeen = 0;
        inOrder = true;

        var top = new Inherited(new Place(SortingLayers.DefaultRank, 0, 0, 0, 0), 1, NoClip, DefaultRenderLayer);
        for (int i = 0; i < SceneObject.Roots.Count; i++)
            Visit<T>(SceneObject.Roots[i], top, view.Camera);

        var gathered = CollectionsMarshal.AsSpan(items);
        // The sort is not stable, but no two items tie, because each has its own Sequence.
        if (!inOrder)
            gathered.Sort();
        return gathered;
    }

    public bool ClipsContain(int clip, Vector2 worldPoint)
    {
        // Each clip points to the one around it, so the point must lie in all of them. Bounds are
        // tested in the group's local space, where a rotated clip is still a plain rectangle.
        for (; clip != NoClip; clip = clips[clip].Outer)
        {
            if (!clips[clip].Bounds.Contains(clips[clip].Group.Object.ToLocal(worldPoint)))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The state comes by value, so what a node changes reaches its subtree but not its siblings.
    /// </summary>
    private void Visit<T>(SceneObject node, Inherited state, Camera? camera) where T : Component
    {
        if (!node.ActiveInTree)
            return;

        state.RenderLayer = node.RenderLayer ?? state.RenderLayer;
        var group = node.FindComponent<DrawGroup>();
        if (group is { Enabled: true })
            Enter(group, ref state);
        // Returning here drops the whole subtree. Only a group on this very node can list its
        // hidden renderers, and only while renderers are gathered.
        if (state.Alpha < Invisible)
        {
            if (group is { Enabled: true, ReadiesUnseen: not Readying.None } && typeof(T) == typeof(Renderer) &&
                (camera is null || camera.Sees(state.RenderLayer)))
                GatherUnseen(node, group);
            return;
        }

        var renderer = node.FindComponent<Renderer>();
        var own = renderer is null ? state.Place : PlaceOf(renderer, state.Place);
        // A layer the camera does not see skips this node's components only, as a child may name
        // another layer.
        if (camera is null || camera.Sees(state.RenderLayer))
            AddComponents<T>(node, state, own);

        state.Place = own;
        // Applied after the node's own items are added: under a state alpha of 0.8, a renderer of
        // alpha 0.5 gives an item with 0.8 and children with 0.4.
        if (renderer is { PassesAlphaDown: true })
            state.Alpha *= renderer.Alpha;
        for (int i = 0; i < node.Children.Count; i++)
            Visit<T>(node.Children[i], state, camera);
    }

    private void GatherUnseen(SceneObject node, DrawGroup group)
    {
        if (!node.ActiveInTree)
            return;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { IsActiveAndEnabled: true, ReadiesUnseen: true } renderer)
                unseen.Add((renderer, group));
        }
        for (int i = 0; i < node.Children.Count; i++)
            GatherUnseen(node.Children[i], group);
    }

    private void AddComponents<T>(SceneObject node, in Inherited state, Place own) where T : Component
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not T { IsActiveAndEnabled: true } component)
                continue;
            if (component is Renderer { Alpha: < Invisible })
                continue;

            var place = component is Renderer renderer ? PlaceOf(renderer, state.Place) : own;
            var item = new Item(component, place, items.Count, state.Alpha, state.Clip);
            // Comparing with the last item is enough, since those before it are already known to
            // be in order.
            inOrder = inOrder && (items.Count == 0 || items[^1].CompareTo(item) < 0);
            items.Add(item);
        }
    }

    private void Enter(DrawGroup group, ref Inherited state)
    {
        state.Alpha *= group.Alpha;
        if (group.HasOwnSorting || group.HasOwnDepth)
        {
            var above = state.Place;
            // The fresh number keeps the group's contents together among equals in layer, order
            // and group depth, and Depth restarts at 0 within it. A renderer inside that sets its
            // own layer or order can still leave the group, as those are compared first.
            state.Place = new Place(
                group.OwnLayerRank ?? above.Layer, group.OwnOrder ?? above.Order, group.OwnDepth ?? above.GroupDepth, ++groupsSeen, 0);
        }
        if (group.ClipBounds is { } bounds)
        {
            clips.Add(new Clip(group, bounds, bounds.Transformed(group.Object.LocalToWorld), state.Clip));
            state.Clip = clips.Count - 1;
        }
    }

    private static Place PlaceOf(Renderer renderer, Place above) => above with
    {
        Layer = renderer.OwnLayerRank ?? above.Layer,
        Order = renderer.OwnOrder ?? above.Order,
        Depth = renderer.OwnDepth ?? above.Depth,
    };

    public readonly record struct Clip(DrawGroup Group, Rect Bounds, Rect WorldBounds, int Outer);

    public readonly record struct Place(int Layer, int Order, int GroupDepth, int Group, int Depth);

    public readonly record struct Item(Component Component, Place Place, int Sequence, float Alpha, int Clip) : IComparable<Item>
    {
        public int CompareTo(Item other)
        {
            var (a, b) = (Place, other.Place);
            if (a.Layer != b.Layer)
                return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order)
                return a.Order.CompareTo(b.Order);
            if (a.GroupDepth != b.GroupDepth)
                return a.GroupDepth.CompareTo(b.GroupDepth);
            if (a.Group != b.Group)
                return a.Group.CompareTo(b.Group);
            return a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : Sequence.CompareTo(other.Sequence);
        }
    }

    private record struct Inherited(Place Place, float Alpha, int Clip, string RenderLayer);
}
