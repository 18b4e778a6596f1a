namespace Pimbel;

/// <summary>The chain of links that the boss climbs. It hangs over the board's free columns, and swings across when those change.</summary>
public sealed class BossVine : Component
{
    public const int SortingOrder = 500;

    private const int ClimbedLinks = 10;
    private const int LowestHandLink = 13;
    private const float LinkLength = 60;

    private const float LeftmostX = -140;
    private const float RightmostX = 260;
    private const int LeftmostColumn = 1;
    private const int RightmostColumn = 7;
    private const float SwingSmoothTime = 0.09f;
    private const float SwingImpulse = 10;

    // In shares of the climb; the speeds are for a second.
    private const float CatchUpRate = 0.833f;
    private const float SlowestClimb = 0.02f;
    private const float SlideSpeed = 0.6f;
    private const float Arrived = 0.002f;
    private const float SmallestChange = 0.01f;

    private LineRenderer lineRenderer = null!;
    private List<Body> chains = [];
    private IngameBoss? boss;
    private int chainIndex = -1;
    private int vinePositionIndex = -1;
    private float vineTargetX;
    private float swingVelocity;
    private float bossPosition;
    private float targetPosition;
    private bool moving;

    public static float GetVinePosition(int blockX) =>
        Maths.Lerp(LeftmostX, RightmostX, Maths.InverseLerp(LeftmostColumn, RightmostColumn, blockX));

    /// <param name="blockX">The first of the free columns.</param>
    public void Initialize(IngameBoss boss, int blockX)
    {
        this.boss = boss;
        lineRenderer = GetComponent<LineRenderer>();
        chains = [.. Object.Children.Select(link => link.GetComponent<Body>())];
        SetSortingLayer(SortingLayers.Top, SortingOrder);

        vinePositionIndex = blockX;
        Object.LocalX = vineTargetX = GetVinePosition(blockX);
        SetBossPosition(0);
    }

    public void SetSortingLayer(string layerName, int order) => (lineRenderer.SortingLayer, lineRenderer.SortingOrder) = (layerName, order);

    public void MoveVine(int blockX)
    {
        if (blockX == vinePositionIndex)
            return;

        bool leftwards = blockX < vinePositionIndex;
        boss?.DoAction(leftwards ? IngameBoss.BossAction.MoveLeft : IngameBoss.BossAction.MoveRight, loop: false);
        boss?.AddForce(new Vector2(leftwards ? -SwingImpulse : SwingImpulse, 0));
        vinePositionIndex = blockX;
        vineTargetX = GetVinePosition(blockX);
        swingVelocity = 0;
        FreezeLinks(Object.LocalX != vineTargetX);
    }

    /// <param name="t">Where the boss should be, from 0 at the bottom to 1 at the top.</param>
    public void SetTargetPosition(float t)
    {
        if (Math.Abs(t - targetPosition) > SmallestChange)
            targetPosition = t;
    }

    public void SetBossPosition(float t)
    {
        if (boss == null)
            return;

        var (link, rise) = HoldAt(t);
        if (link != chainIndex)
            boss.SetCollidedChain(chains[link], chains[link + 1]);

        chainIndex = link;
        boss.PositionOnVine = t;
        boss.SetSpinePositionY(rise);
    }

    /// <summary>The link for a star that the boss reaches at <paramref name="t"/>, and how far the star must be raised from it.</summary>
    public Body GetVineTStar(float t, out float y)
    {
        var (link, rise) = HoldAt(t);
        y = rise + LinkLength / 2;
        return chains[link - 1];
    }

    protected override void OnUpdate()
    {
        if (chains.Count == 0)
            return;

        if (Object.LocalX != vineTargetX)
            Swing();
        moving = boss != null && boss.IsOnVine && Climb(boss);
    }

    protected override void OnLateUpdate()
    {
        if (chains.Count == 0)
            return;

        lineRenderer.Points.Clear();
        foreach (var link in chains)
            lineRenderer.Points.Add(link.Object.LocalXY);
    }

    protected override void OnFixedUpdate()
    {
        if (!moving || boss is not { IsOnVine: true })
            return;

        if (Math.Abs(targetPosition - bossPosition) < Arrived)
        {
            bossPosition = targetPosition;
            boss.Moving = moving = false;
        }

        SetBossPosition(bossPosition);
    }

    /// <summary>The link in the boss's hand, and how far above it the figure is.</summary>
    private static (int Link, float Rise) HoldAt(float t)
    {
        float climbed = Maths.Clamp01(t) * ClimbedLinks;
        int whole = Math.Min((int)climbed, ClimbedLinks - 1);
        return (LowestHandLink - whole, (climbed - whole) * LinkLength);
    }

    /// <summary>Whether the boss is on its way. It stays so until a physics step has seen it arrive.</summary>
    private bool Climb(IngameBoss climber)
    {
        float gap = targetPosition - bossPosition;
        if (gap == 0)
            return moving;
        if (gap > 0 ? !climber.CanMove : !climber.CanDown)
            return false;

        if (gap > 0)
            climber.Moving = true;

        float speed = gap > 0 ? Math.Max(gap * CatchUpRate, SlowestClimb) : SlideSpeed;
        bossPosition = Maths.MoveTowards(bossPosition, targetPosition, speed * GameTime.Delta);
        return true;
    }

    private void Swing()
    {
        float x = Smooth.Damp(Object.LocalX, vineTargetX, ref swingVelocity, SwingSmoothTime, GameTime.Delta);
        if (Math.Abs(x - vineTargetX) < 1)
        {
            x = vineTargetX;
            FreezeLinks(false);
        }

        // The links go with their parent. The boss is not under it, and would tear at them if it were left behind.
        if (boss is { IsOnVine: true })
            boss.Object.LocalX += x - Object.LocalX;
        Object.LocalX = x;
    }

    private void FreezeLinks(bool frozen) => chains.ForEach(link => link.FreezeY = frozen);
}
