namespace Pimbel.Quibworld;

/// <summary>
/// The rope across the top of a coin stage. Every so often it steps by one pouch gap: a pouch is hung at the end it comes
/// in from, all slide along, and the one that reaches the far end drops off. The pouch that stops above the whale is the
/// one that the rider takes.
/// </summary>
public sealed class QuibworldFishingLine : Component
{
    public const float scrollSpeed = 0.3f;
    public const int initialPocketCount = 3;
    public const string pouchPrefab = "QuibworldPiratePocket";

    private const float NearTarget = 0.1f;
    private const float DropOffMargin = 0.01f;
    private const int LeastWaterBombGap = 2;
    private const int MostWaterBombGap = 4;
    private const float Percent = 100;
    private const string RopeLayer = "Top";
    private const int RopeOrder = 500;

    private LineRenderer? lineRenderer;
    private readonly List<SceneObject> ropeAnchors = [];
    private readonly List<Body> ropeRigidbody = [];
    private SceneObject? pouchParent;

    public List<QuibworldPiratePouch> pouches { get; } = [];

    // Pouches that have left the line wait here to be hung again, so that a step makes no new objects.
    private readonly Stack<QuibworldPiratePouch> spare = [];

    public int whaleIndex { get; private set; } = 1;

    public bool scrolling { get; private set; }

    public float lineOffset { get; private set; }

    public float pouchGap { get; set; } = 0.25f;

    public float pouchDelay { get; private set; }

    public float pouchTick { get; set; } = 4;

    public bool paused { get; set; }

    public int waterbombCount { get; set; }

    public int itemPouchCount { get; set; }

    public ScrollDirection direction { get; set; } = ScrollDirection.RightToLeft;

    public List<(float Weight, PouchType Value)> prob { get; } = [(0.5f, PouchType.Glow), (0.5f, PouchType.Normal)];

    public List<(float Weight, PouchType Value)>? itemPouchProb { get; private set; }

    /// <summary>The random source of the kinds, which a test may fix.</summary>
    public Func<int, int, int> RandomRange { get; set; } = Rng.Range;

    private static bool ItemPouchAvailable => SharedData.instance.gameStartResult is { availableItemPouch: true };

    protected override void OnCreated() => FindRope();

    private void FindRope()
    {
        lineRenderer = FindComponent<LineRenderer>();
        ropeAnchors.Clear();
        ropeRigidbody.Clear();
        foreach (var segment in Object.Children.Where(child => child.ActiveSelf))
        {
            if (segment.FindComponent<Body>() is not { } body)
                continue;
            ropeAnchors.Add(segment);
            ropeRigidbody.Add(body);
        }

        if (lineRenderer != null)
            (lineRenderer.SortingLayer, lineRenderer.SortingOrder) = (RopeLayer, RopeOrder);
        DrawRope();
    }

    // The points are kept and moved, so that drawing the rope every frame allocates nothing.
    private void DrawRope()
    {
        if (lineRenderer == null)
            return;

        var points = lineRenderer.Points;
        if (points.Count != ropeAnchors.Count)
        {
            points.Clear();
            points.AddRange(ropeAnchors.Select(segment => segment.LocalXY));
        }

        for (int i = 0; i < ropeAnchors.Count; i++)
            points[i] = ropeAnchors[i].LocalXY;
    }

    public void Initialize(SceneObject parent)
    {
        if (ropeAnchors.Count == 0)
            FindRope();
        pouchParent = parent;
        pouchDelay = pouchTick;
        waterbombCount = NewWaterBombGap();
        pouches.Clear();
        for (int i = 1; i <= initialPocketCount; i++)
            HangPouch(pouchGap * i);
    }

    protected override void OnUpdate()
    {
        DrawRope();
        if (paused || !BoardController.IsInstanceExists || !BoardController.instance.IsPlaying)
            return;

        pouchDelay -= GameTime.Delta;
        if (pouchDelay > 0)
            return;

        pouchDelay = pouchTick;
        if (!paused)
            Step(direction);
    }

    /// <summary>At every phase start: how many new pouches come before this phase's item pouch.</summary>
    public void NextPhase()
    {
        if (!ItemPouchAvailable)
            return;

        if (MapData.instance.CoinStageInfo is { } info)
            itemPouchCount = RandomRange(info.itemPouchMoveMIN, info.itemPouchMoveMAX + 1);

        if (itemPouchProb == null && CoinWorldState.Session.quibWorld?.itemPouchRateList is { Count: 4 } rates)
        {
            itemPouchProb =
            [
                (rates[0] / Percent, PouchType.ItemHeart), (rates[1] / Percent, PouchType.ItemStar),
                (rates[2] / Percent, PouchType.ItemHint), (rates[3] / Percent, PouchType.ItemLightning),
            ];
        }
    }

    /// <summary>Turns the line towards the whale's side and steps once: new pouches come in at the end away from it.</summary>
    public void SetPosition(int index)
    {
        whaleIndex = index;
        if (index == 0)
            direction = ScrollDirection.RightToLeft;
        else if (index == 2)
            direction = ScrollDirection.LeftToRight;
        Step(direction);
    }

    public static float TargetOf(int whaleIndex) => (Math.Clamp(whaleIndex, 0, 2) + 1) * 0.25f;

    /// <summary>The pouch nearest the point above the whale, within a tenth of the line; the earlier one on a tie.</summary>
    public QuibworldPiratePouch? PouchAboveWhale()
    {
        float target = TargetOf(whaleIndex);
        QuibworldPiratePouch? nearest = null;
        float best = NearTarget;
        foreach (var pouch in pouches)
        {
            float distance = Math.Abs(pouch.T - target);
            if (distance < best)
                (nearest, best) = (pouch, distance);
        }

        return nearest;
    }

    /// <summary>Takes the pouch above the whale off the line, which then moves on.</summary>
    public QuibworldPiratePouch? GetPouch()
    {
        var pouch = PouchAboveWhale();
        if (pouch != null)
            pouches.Remove(pouch);
        Step(direction);
        return pouch;
    }

    public IEnumerator WaitForPouchArrive()
    {
        while (scrolling)
            yield return null;
    }

    /// <summary>Takes a pouch off the scene to be hung again later.</summary>
    public void Recycle(QuibworldPiratePouch pouch)
    {
        if (pouch.Object.IsDestroyed)
            return;

        pouch.Object.SetActive(false);
        spare.Push(pouch);
    }

    private QuibworldPiratePouch MakePouch()
    {
        var made = AssetBundleManager.instance.GetObjectInstance(ASSET_BUNDLES.INGAME_NORMAL, pouchPrefab, pouchParent)
            ?? new SceneObject(pouchPrefab);
        return made.FindComponent<QuibworldPiratePouch>() ?? made.AddComponent<QuibworldPiratePouch>();
    }

    public void MakePouchDouble() => pouches.ForEach(pouch => pouch.MakePouchDouble());

    public void MakePouchGlow() => pouches.ForEach(pouch => pouch.MakePouchGlow());

    private void Step(ScrollDirection stepDirection)
    {
        if (scrolling)
            return;

        scrolling = true;
        StartRoutine(Stepping(stepDirection));
    }

    private IEnumerator Stepping(ScrollDirection stepDirection)
    {
        float factor = stepDirection == ScrollDirection.RightToLeft ? 1 : -1;
        do
        {
            float amount = pouchGap;
            HangPouch(stepDirection == ScrollDirection.RightToLeft ? 1 : 0);
            SoundManager.instance.PlaySound("se_treasure_open_2");
            while (amount > 0)
            {
                yield return null;
                float m = Math.Min(amount, GameTime.Delta * scrollSpeed);
                Advance(m, factor, stepDirection);
                amount -= m;
            }
        }
        while (PouchAboveWhale() == null);

        scrolling = false;
        pouchDelay = pouchTick;
    }

    /// <summary>Moves every pouch along by m, and lets go of those that reach the far end.</summary>
    public void Advance(float m, float factor, ScrollDirection stepDirection)
    {
        lineOffset = (lineOffset + m * factor) % 1;
        for (int i = pouches.Count - 1; i >= 0; i--)
        {
            var pouch = pouches[i];
            float at = pouch.MoveRelative(-m * factor);
            bool off = stepDirection == ScrollDirection.RightToLeft ? at <= DropOffMargin : at >= 1 - DropOffMargin;
            if (!off)
                continue;
            pouches.RemoveAt(i);
            Recycle(pouch);
        }
    }

    /// <summary>The kind of the next pouch: the phase's item pouch when its count runs out, a water bomb every few, else glow or normal.</summary>
    public PouchType NextKind()
    {
        if (ItemPouchAvailable && itemPouchCount >= 1 && itemPouchProb != null)
        {
            itemPouchCount -= 1;
            if (itemPouchCount <= 0)
                return PimbelUtils.GetProbability(itemPouchProb);
        }

        waterbombCount -= 1;
        if (waterbombCount > 0)
            return PimbelUtils.GetProbability(prob);

        waterbombCount = NewWaterBombGap();
        return PouchType.WaterBomb;
    }

    private int NewWaterBombGap() => RandomRange(LeastWaterBombGap, MostWaterBombGap + 1);

    private void HangPouch(float at)
    {
        var kind = NextKind();
        var pouch = spare.Count > 0 ? spare.Pop() : MakePouch();
        pouch.Release = Recycle;
        pouch.Initialize(kind, ropeRigidbody, at);
        pouches.Add(pouch);
    }
}
