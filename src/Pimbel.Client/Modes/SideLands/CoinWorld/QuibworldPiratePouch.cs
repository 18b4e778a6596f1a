namespace Pimbel.Quibworld;

/// <summary>A pouch that hangs from the fishing line by its hook and swings as the line carries it.</summary>
public sealed class QuibworldPiratePouch : Component
{
    private const float SegmentLength = 60;
    private const float HalfSegment = SegmentLength / 2;
    private static readonly Vector3 HangingOffset = new(25, -25, 0);
    private const float TakenLifeSeconds = 1;

    private static readonly Dictionary<PouchType, string> Looks = new()
    {
        [PouchType.Normal] = "v1",
        [PouchType.Glow] = "v2",
        [PouchType.WaterBomb] = "v3",
        [PouchType.ItemHeart] = nameof(PouchType.ItemHeart),
        [PouchType.ItemStar] = nameof(PouchType.ItemStar),
        [PouchType.ItemHint] = nameof(PouchType.ItemHint),
        [PouchType.ItemLightning] = nameof(PouchType.ItemLightning),
    };

    private List<Body> ropeAnchors = [];
    private HingeJoint? anchor;
    private Skeleton? spineTaken;

    public float t { get; private set; } = 1;

    public PouchType pouchType { get; private set; } = PouchType.Normal;

    public bool doublePouch { get; private set; }

    public float T => t;

    public PouchType PouchType => pouchType;

    public bool DoublePouch => doublePouch;

    public static bool IsItem(PouchType type) => type >= PouchType.ItemHeart;

    public static bool CountsToTotal(PouchType type) => type is PouchType.Glow or PouchType.Normal;

    /// <summary>Where a taken pouch goes once its effect has played; none destroys it.</summary>
    public Action<QuibworldPiratePouch>? Release { get; set; }

    public void Initialize(PouchType type, List<Body> rope, float initialT)
    {
        if (Find("pocket") is { } pocket)
            TwinOf(pocket);
        Restore();
        SetPouch(type);
        spineTaken = Find<Skeleton>("effect/taken");
        anchor = FindComponent<HingeJoint>();
        ropeAnchors = rope;
        if (rope.Count > 0)
        {
            var segment = rope[(int)MathF.Floor(Math.Clamp(initialT, 0, 1) * (rope.Count - 1))];
            Object.Position = segment.Object.Position;
            Object.LocalPosition += HangingOffset;
        }

        t = initialT;
        Anchoring();
        Object.SetActive(true);
        if (FindComponent<Body>() is { } body)
            (body.Velocity, body.AngularVelocity) = (Vector2.Zero, 0);
    }

    /// <summary>Slides the pouch along the line by a share of its length, and answers where it now is.</summary>
    public float MoveRelative(float dt)
    {
        t += dt;
        Anchoring();
        return t;
    }

    /// <summary>Which rope body the hook holds, and where along it: each is a segment of 60 units, held from -30 to +30.</summary>
    public static (int Segment, Vector2 Anchor) AnchorFor(float t, int segments)
    {
        float x = Math.Clamp(t, 0, 1) * segments;
        int a = Math.Clamp((int)MathF.Floor(x), 0, Math.Max(0, segments - 1));
        float f = Math.Clamp(x - a, 0, 1);
        return (a, new Vector2(f * SegmentLength - HalfSegment, 0));
    }

    private void Anchoring()
    {
        if (anchor == null || ropeAnchors.Count == 0)
            return;

        var (segment, at) = AnchorFor(t, ropeAnchors.Count);
        anchor.ConnectedBody = ropeAnchors[segment];
        anchor.ConnectedAnchor = at;
    }

    public void MakePouchGlow()
    {
        if (pouchType is not (PouchType.Normal or PouchType.WaterBomb))
            return;

        SetPouch(PouchType.Glow);
        ShowEffect("change");
    }

    public void MakePouchDouble()
    {
        if (!CountsToTotal(pouchType) || doublePouch)
            return;

        doublePouch = true;
        MakeClone();
        ShowEffect("double");
    }

    public void Taken()
    {
        Find("hook")?.SetActive(false);
        Find("pocket")?.SetActive(false);
        Find("clone")?.SetActive(false);
        if (FindComponent<Body>() is { } body)
            body.Kind = BodyKind.Kinematic;
        if (anchor != null)
            anchor.Enabled = false;

        if (pouchType == PouchType.WaterBomb)
            ShowEffect("water");
        else if (IsItem(pouchType))
            ShowEffect("item");
        else
        {
            SoundManager.instance.PlaySound(SoundFileName.SE_WORLD_JEM);
            spineTaken?.SetActive(true);
            spineTaken?.Play(pouchType == PouchType.Glow ? "clear_eff_gold" : "clear_eff_silver");
        }

        if (Release is { } release)
            CallLater(() => release(this), TakenLifeSeconds);
        else
            Object.Destroy(TakenLifeSeconds);
    }

    // A pouch hung again shows its hook and its bag, with no effect left over from its last take.
    private void Restore()
    {
        doublePouch = false;
        Find("clone")?.SetActive(false);
        Find("hook")?.SetActive(true);
        Find("pocket")?.SetActive(true);
        if (Find("effect") is { } effects)
        {
            foreach (var effect in effects.Children)
                effect.SetActive(false);
        }

        if (FindComponent<Body>() is { } body)
            body.Kind = BodyKind.Dynamic;
        if (FindComponent<HingeJoint>() is { } hinge)
            hinge.Enabled = true;
    }

    private void SetPouch(PouchType type)
    {
        pouchType = type;
        if (Find("pocket") is { } pocket)
        {
            foreach (var look in pocket.Children)
                look.SetActive(look.Name == Looks[type]);
        }

        // The kinds hang with their own weight, so that they swing apart.
        if (FindComponent<Body>() is { } weight)
            weight.Mass = type switch { PouchType.Glow => 5, PouchType.Normal => 3, _ => 4 };

        if (doublePouch)
            MakeClone();
    }

    // The second bag of a double pouch is a copy of the first, which the pouch keeps hidden from its first doubling on: a pouch is hung
    // again and again, and a copy made in play costs its frame a third of a millisecond.
    private void MakeClone()
    {
        if (Find("pocket") is not { } pocket)
            return;

        var clone = TwinOf(pocket);
        clone.LocalPosition = pocket.LocalPosition + new Vector3(14, 10, 0);
        foreach (var look in clone.Children)
            look.SetActive(look.Name == Looks[pouchType]);
        clone.SetActive(true);
    }

    private SceneObject TwinOf(SceneObject pocket)
    {
        if (Find("clone") is { } twin)
            return twin;

        twin = pocket.Clone(Object);
        twin.Name = "clone";
        twin.SetActive(false);
        return twin;
    }

    private void ShowEffect(string name) => Find($"effect/{name}")?.SetActive(true);
}
