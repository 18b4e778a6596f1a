/*
 * Runs a coin stage as a loop between the board, the whale and the fishing line. Initialize must
 * come first: it reads the session's totals, takes the parts from the header, subscribes to block
 * recounts and starts the first phase. From then on recounts add pairs to countClearBlocks,
 * OnUpdate passes frames to Tick, and a full gauge starts the TakePouch routine. That routine
 * pauses the line, lets Quib jump, waits for his callback and books the pouch through Take.
 * playingAnimation holds Tick off during a take, while PhaseStart holds the next phase back until
 * no take is due.
 */
using Pimbel.Quibworld;

namespace Pimbel;

/// <summary>
/// Drives a coin stage: cleared pairs fill the whale's gauge, a full gauge sends Quib up to take the pouch above the whale,
/// and the stage is won once its pouch total is reached.
/// </summary>
public partial class QuibworldController : SceneSingleton<QuibworldController>
{
    public enum EffectType
    {
        DoublePouch = 0,
        TakePouchImmediately = 1,
        MakePouchGlow = 2,
    }

    // What a take and a changed pouch sound like; the stage reads them while it loads.
    internal const string WaterJetSound = "se_waterjet";
    internal const string SpoutSound = "se_whalewater";
    internal const string PouchChangeSound = "se_changepocket";

    private const float DuePouchRetrySeconds = 1;
    private const float AfterTakeSeconds = 0.2f;
    private const float MiddleGaugeAlpha = 0.45f;
    private const float SideGaugeAlpha = 0.25f;

    // The names under which the server pays an item pouch, in the order in which they are looked for.
    private static readonly (PouchType Type, string Name)[] ItemPouchNames =
    [
        (PouchType.ItemHint, "HINT_ITEM_POUCH"), (PouchType.ItemHeart, "HEART_POUCH"),
        (PouchType.ItemLightning, "LIGHTNING_ITEM_POUCH"), (PouchType.ItemStar, "STAR_POUCH"),
    ];

    public QuibworldFishingLine? fishingLine { get; private set; }

    public SceneObject? pouchParent { get; private set; }

    public QuibworldQuib? quib { get; private set; }

    public IngameQuibHeader? header { get; private set; }

    public int countClearBlocks { get; private set; }

    /// <summary>
    /// Block count at the last recount. It starts at 0, so the first recount comes out negative,
    /// counts no pairs and only sets the baseline.
    /// </summary>
    public int remainsPrev { get; private set; }

    public int pouchCount { get; private set; }

    /// <summary>
    /// Pouches already credited to the stage in the session, set by Initialize; pouchCount holds
    /// those of this play, and PouchTaken is the sum of both.
    /// </summary>
    public int pouchTaken { get; private set; }

    public int pouchLimit { get; private set; } = 50;

    public bool playingAnimation { get; private set; }

    public int waterJetHeight { get; private set; } = 3;

    public float paneltyTime { get; private set; } = 5;

    /// <summary>
    /// Seconds between two steps of the line, handed on as its pouchTick, so a higher value makes a
    /// slower line.
    /// </summary>
    public float lineSpeed { get; private set; } = 3;

    public int whaleIndex { get; private set; } = 1;

    /// <summary>
    /// Seconds left before an idle player loses a pair; at 0 or less no countdown runs.
    /// </summary>
    public float tiredTime { get; private set; }

    public bool quibTakePouch { get; private set; }

    public bool waterJetBlockEffect { get; private set; }

    public Dictionary<PouchType, int> dic { get; } = Enum.GetValues<PouchType>().ToDictionary(type => type, _ => 0);

    public int PouchTaken => pouchCount + pouchTaken;

    public int PouchLimit => pouchLimit;

    private static BoardController Board => BoardController.instance;

    private bool QuibJumping => quib?.Jumping == true;

    private bool WhaleMoving => header?.Moving == true;

    public void Initialize()
    {
        if (CoinWorldState.Session.quibWorld is { } world)
        {
            // The stage's distance from the first coin stage picks its entries: with a first stage
            // of 101, stage 103 reads index 2. A missing list or entry counts as 0.
            int index = SharedData.instance.stage - world.minStageNum;
            pouchTaken = world.clearGrades?.ElementAtOrDefault(index) ?? 0;
            pouchLimit = world.rewardsCoinPouchList?.ElementAtOrDefault(index) ?? 0;
        }

        header = IngameHeader.instance as IngameQuibHeader ?? throw new InvalidOperationException("No IngameQuibHeader");
        (pouchParent, fishingLine, quib) = (header.PouchParent, header.FishingLine, header.Quib);

        if (pouchParent != null)
            fishingLine?.Initialize(pouchParent);
        quib?.Initialize();
        if (quib != null)
            quib.OnQuibTakePouch = OnQuibTakePouch;

        if (MapData.instance.CoinStageInfo is { } info)
            (waterJetHeight, paneltyTime, lineSpeed) = (info.waterJetHeight, info.waterJetReduceSec, info.lineSpeed);
        if (fishingLine != null)
            fishingLine.pouchTick = lineSpeed;

        header.UpdatePouchCounter(dic, pouchTaken + pouchCount, pouchLimit);
        BlockManager.instance.OnRecalculatedBlocksEvent += OnRecalculatedBlocksEvent;
        NextPhase();
    }

    protected override void OnDestroyed()
    {
        if (BlockManager.IsInstanceExists)
            BlockManager.instance.OnRecalculatedBlocksEvent -= OnRecalculatedBlocksEvent;
    }

    public void NextPhase() => StartRoutine(PhaseStart());

    public void OnQuibTakePouch() => quibTakePouch = true;

    public int GetPouchCount(PouchType type) => dic.GetValueOrDefault(type);

    /// <summary>The glow and then the normal pouches of this play, as "2,5".</summary>
    public string GetAcquiredPouch() => $"{GetPouchCount(PouchType.Glow)},{GetPouchCount(PouchType.Normal)}";

    /// <summary>The name of the item pouch taken in this play, or null for none.</summary>
    public string? GetItemPouchString() =>
        Array.Find(ItemPouchNames, entry => GetPouchCount(entry.Type) > 0) is { Name: { } name } ? name : null;

    /// <summary>Counts the pairs that a recount took away since the last one; a refill counts nothing.</summary>
    public void OnRecalculatedBlocksEvent(int remains, int matchables)
    {
        // Two blocks make a pair, so 60 down to 56 gives 2. An odd block is dropped, as 60 down to
        // 57 gives 1, and a growing count gives a negative number.
        int pairs = (int)MathF.Floor((remainsPrev - remains) * 0.5f);
        if (pairs > 0)
        {
            tiredTime = paneltyTime;
            countClearBlocks += pairs;
            quib?.SetCounter(countClearBlocks, waterJetHeight);
            if (countClearBlocks + 1 == waterJetHeight)
                quib?.Tension();
        }

        remainsPrev = remains;
    }

    protected override void OnUpdate()
    {
        if (playingAnimation || !BoardController.IsInstanceExists || !Board.IsPlaying || WhaleMoving)
            return;

        Tick(GameTime.Delta);
    }

    /// <summary>One frame of play: a full gauge starts a take, and an idle player loses a pair every so often.</summary>
    public void Tick(float seconds)
    {
        if (countClearBlocks >= waterJetHeight)
        {
            // Pairs beyond a full gauge carry over: 4 of 3 leaves 1 for the next jump.
            // playingAnimation is set before the routine starts, so that OnUpdate cannot begin a
            // second take.
            countClearBlocks -= waterJetHeight;
            playingAnimation = true;
            StartRoutine(TakePouch());
            return;
        }

        if (tiredTime <= 0)
            return;

        tiredTime -= seconds;
        if (tiredTime > 0)
            return;

        quib?.Release();
        // A take can empty the gauge while the countdown still runs, hence the floor at 0. The
        // countdown restarts only while pairs remain: with a paneltyTime of 5, 2 pairs are gone
        // after about 10 idle seconds and it stops.
        countClearBlocks = Math.Max(0, countClearBlocks - 1);
        quib?.SetCounter(countClearBlocks, waterJetHeight);
        if (countClearBlocks >= 1)
            tiredTime = paneltyTime;
    }

    private IEnumerator TakePouch()
    {
        while (QuibJumping || WhaleMoving)
            yield return null;

        playingAnimation = true;
        if (fishingLine != null)
        {
            // Pausing stops the timed steps, and a step under way runs on until a pouch hangs
            // above the whale, so the boat rises to a line at rest.
            fishingLine.paused = true;
            yield return fishingLine.WaitForPouchArrive();
        }

        // Cleared before the jump because the jump's callback sets it; clearing it later could
        // lose the signal and leave the wait below without an end.
        quibTakePouch = false;
        quib?.Jump(waterJetBlockEffect);
        if (waterJetBlockEffect)
        {
            SoundManager.instance.PlaySound(WaterJetSound);
            header?.WaterJetEffect();
        }
        else
            SoundManager.instance.PlaySound(SpoutSound);
        waterJetBlockEffect = false;

        while (!quibTakePouch && quib != null)
            yield return null;

        // GetPouch also moves the line on, even when no pouch is near enough and it answers null.
        if (fishingLine?.GetPouch() is { } pouch)
        {
            Take(pouch.PouchType, pouch.DoublePouch);
            pouch.Taken();
        }

        if (PouchTaken >= pouchLimit)
            Board.ClearAllBlocks();

        yield return Wait.Seconds(AfterTakeSeconds);
        // The line and Tick stay held until the boat has landed, since Jump ignores a call made in
        // mid-air.
        while (QuibJumping)
            yield return null;
        if (fishingLine != null)
            fishingLine.paused = false;
        playingAnimation = false;
    }

    /// <summary>Counts a taken pouch, never beyond the stage's total.</summary>
    public void Take(PouchType type, bool isDouble)
    {
        // Capped at what the total still lacks: with a limit of 50, 30 from the session and 19
        // from this play, a double pouch counts as 1.
        int n = Math.Min(isDouble ? 2 : 1, pouchLimit - pouchTaken - pouchCount);
        dic[type] = dic.GetValueOrDefault(type) + n;
        // Only glow and normal pouches raise the total. Taking an item pouch ends
        // availableItemPouch, after which the line picks no new ones.
        if (QuibworldPiratePouch.CountsToTotal(type))
        {
            pouchCount = Math.Min(pouchCount + n, pouchLimit - pouchTaken);
            header?.UpdatePouchCounter(dic, pouchCount + pouchTaken, pouchLimit);
            SoundManager.instance.PlaySound(PouchChangeSound);
        }
        else if (type == PouchType.WaterBomb)
            header?.WaterDrop();
        else if (SharedData.instance.gameStartResult is { } start)
            start.availableItemPouch = false;

        // Tick took the pairs off without redrawing, so the gauge is brought up to date here.
        quib?.SetCounter(countClearBlocks, waterJetHeight);
    }

    private IEnumerator PhaseStart()
    {
        // A take that is due is played before the whale moves, so the next phase waits while the
        // gauge is full or Quib is in the air.
        while (countClearBlocks >= waterJetHeight || QuibJumping)
            yield return Wait.Seconds(DuePouchRetrySeconds);

        if (BoardController.IsInstanceExists)
            Board.ProceedNextPhase();
        whaleIndex = header?.MoveWhale() ?? 1;
        // Filling comes before fading, because it paints lit segments plain white.
        quib?.SetCounter(countClearBlocks, waterJetHeight);
        quib?.SetAlpha(whaleIndex == 1 ? MiddleGaugeAlpha : SideGaugeAlpha);
        // The item pouch countdown is set before SetPosition, whose step hangs a new pouch and may
        // already use up one of that count.
        fishingLine?.NextPhase();
        fishingLine?.SetPosition(whaleIndex);
    }

    /// <summary>
    /// Doubling and glow act on the pouches already on the line; a pouch ignores the call if its
    /// kind does not fit or it is already doubled.
    /// </summary>
    public void InvokeEffect(EffectType effect)
    {
        switch (effect)
        {
            case EffectType.DoublePouch:
                SoundManager.instance.PlaySound(PouchChangeSound);
                fishingLine?.MakePouchDouble();
                break;
            case EffectType.MakePouchGlow:
                SoundManager.instance.PlaySound(PouchChangeSound);
                fishingLine?.MakePouchGlow();
                break;
            case EffectType.TakePouchImmediately:
                waterJetBlockEffect = true;
                // One short of full, so that the next counted pair starts the take: with a height
                // of 3 the count becomes 2. That take's jump uses up the flag.
                countClearBlocks = waterJetHeight - 1;
                break;
        }
    }
}
