using System.Buffers;

namespace Pimbel.Engine;

/// <summary>A node of the scene tree: a name, a place, children and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private static readonly List<SceneObject> roots = [];

    private readonly List<SceneObject> children = [];
    private bool dormant;
    private bool dying;

    public SceneObject(string name = "Object", SceneObject? parent = null)
        : this(name, parent, dormant: false)
    {
    }

    private SceneObject(string name, SceneObject? parent, bool dormant)
    {
        Name = name;
        this.dormant = dormant;
        Parent = parent;
        Siblings.Add(this);
        ActiveInTree = ShouldBeActive;
    }

    public static IReadOnlyList<SceneObject> Roots => roots;

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>Which cameras draw this object; null follows the parent, and is "Default" at the root.</summary>
    public string? RenderLayer { get; set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before a loop that re-parents children or destroys them at once.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public string Path => $"{Parent?.Path}/{Name}";

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInTree { get; private set; }

    public bool KeptAcrossScenes { get; private set; }

    /// <summary>The pile that made this copy and takes it back; see <see cref="PutAway"/>.</summary>
    public Pile? Pile { get; internal set; }

    /// <summary>Lies hidden in its pile.</summary>
    internal bool IsSpare { get; set; }

    /// <summary>The place among the siblings; later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<SceneObject> Siblings => Parent?.children ?? roots;

    private bool ShouldBeActive => ActiveSelf && !dormant && !IsDestroyed && (Parent?.ActiveInTree ?? true);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves this under <paramref name="parent"/> (or to the top), keeping its local place unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = false)
    {
        if (IsDestroyed || ReferenceEquals(parent, Parent))
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be placed under itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorldPlace)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsWithin(SceneObject ancestor) => ReferenceEquals(this, ancestor) || Parent?.IsWithin(ancestor) == true;

    /// <summary>Hides this on the pile that made it, for its next use, or destroys what no pile made.</summary>
    public void PutAway()
    {
        if (Pile is { } pile)
            pile.Put(this);
        else
            Destroy();
    }

    /// <summary>Lets the tree that this object belongs to survive scene loads.</summary>
    public void KeepAcrossScenes() => Root.KeptAcrossScenes = true;

    /// <summary>
    /// A copy of this subtree under <paramref name="parent"/>, with its references and template handlers pointing into the copy.
    /// </summary>
    public SceneObject Clone(SceneObject? parent) => Cloner.Clone(this, parent);

    /// <summary>
    /// Takes the children out of the tree at once, so that a layout no longer counts them, and destroys them at the frame's end.
    /// </summary>
    public void DestroyChildren()
    {
        while (children is [.., var child])
        {
            child.SetActive(false);
            child.SetParent(null);
            child.Destroy();
        }
    }

    public override void DestroyNow()
    {
        if (dying)
            return;
        Retire();
        Siblings.Remove(this);
        MarkDestroyed();
    }

    public override string ToString() => Path;

    /// <summary>An object whose hooks wait for <see cref="Wake"/>, so that a whole tree can be put together first.</summary>
    internal static SceneObject CreateDormant(string name, SceneObject? parent) => new(name, parent, dormant: true);

    internal void Wake()
    {
        dormant = false;
        RefreshActivity();
    }

    /// <summary>Wakes several trees as one: all of them are active before the first hook runs.</summary>
    internal static void WakeTogether(IReadOnlyList<SceneObject> trees)
    {
        foreach (var tree in trees)
        {
            tree.dormant = false;
            tree.SpreadActivity();
        }
        foreach (var component in trees.SelectMany(tree => tree.FindAllInChildren<Component>()).ToList())
            component.Refresh();
    }

    // The flags of the whole subtree change before any hook runs, so a hook sees a consistent tree.
    private void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInTree)
            return;

        int count = SpreadActivity();
        var affected = ArrayPool<Component>.Shared.Rent(count);
        int gathered = GatherSwitched(affected, 0);
        for (int i = 0; i < gathered; i++)
            affected[i].Refresh();
        ArrayPool<Component>.Shared.Return(affected, clearArray: true);
    }

    private int SpreadActivity()
    {
        ActiveInTree = ShouldBeActive;
        int count = components.Count;
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                count += child.SpreadActivity();
        }
        return count;
    }

    private int GatherSwitched(Component[] into, int at)
    {
        components.CopyTo(into, at);
        at += components.Count;
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                at = child.GatherSwitched(into, at);
        }
        return at;
    }

    private void Retire()
    {
        dying = true;
        foreach (var component in components.ToArray())
            component.Retire();
        foreach (var child in children.ToArray())
        {
            if (ReferenceEquals(child.Parent, this))
                child.Retire();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInTree = false;
        foreach (var component in components.ToArray())
        {
            component.Retire();
            component.MarkDestroyed();
        }
        foreach (var child in children.ToArray())
            child.MarkDestroyed();
    }
}
