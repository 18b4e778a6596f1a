namespace Pimbel;

/// <summary>
/// Shows, before a stage, what the player holds of the running collection and, enlarged, the piece that this stage's tile gives. The
/// template plays its own entrance and exit and removes itself; the stage only waits.
/// </summary>
public abstract class CollectAnimation : Component
{
    /// <summary>Above the popup's card, which draws above the stage's light dim.</summary>
    public const string TileLayer = SortingLayers.Top;
    public const int TileOrder = 640;
    protected const float PieceScale = 1.5f;

    /// <summary>The stage waits two seconds; the popup has gone out of sight by then and removes itself a little later.</summary>
    private const float LifeSeconds = 2.5f;

    /// <summary>A gauge's parts stand in its owner's template; the gauge itself joins them when its owner has the progress to show.</summary>
    internal static T? AddGauge<T>(SceneObject? parts) where T : Component, new() => parts?.EnsureComponent<T>();

    public void Show()
    {
        SoundManager.instance.PlaySound("se_special_chance");
        SetActive(true);
        Object.Destroy(LifeSeconds);
    }

    /// <summary>The template named after the popup, initialised; null when it is missing, and then nothing shows.</summary>
    protected static T? Build<T>(SceneObject? parent) where T : CollectAnimation =>
        parent == null ? null : AssetBundleManager.instance.Find<Template>(ASSET_BUNDLES.INGAME_NORMAL, typeof(T).Name)?.Instantiate(parent)
            .FindComponent<T>();

    /// <summary>The stage's tile, enlarged, in the popup's holder.</summary>
    protected void ShowTile(PuzzleType type, int piece)
    {
        var holder = Find("piece/1");
        if (Block_Collectable.GetBlockInstance(holder, type, piece, TileLayer, TileOrder) is { } tile)
            tile.SetScale(PieceScale);
    }
}

public sealed class CollectBlockABCAnimation : CollectAnimation
{
    public static CollectBlockABCAnimation? Create(SceneObject? parent, List<int>? puzzles, int piece)
    {
        var popup = Build<CollectBlockABCAnimation>(parent);
        popup?.Initialize(puzzles, piece);
        return popup;
    }

    public void Initialize(List<int>? puzzles, int piece)
    {
        foreach (var row in Object.FindAllInChildren<CollectableEventAlphabet>())
            row.Initialize(puzzles, 0, SortingLayers.PopupTop, 50, piece);
        ShowTile(PuzzleType.ALPHABET, piece);
    }
}

public sealed class CollectBlockEventAnimation : CollectAnimation
{
    public static CollectBlockEventAnimation? Create(SceneObject? parent, List<int>? puzzles, int piece)
    {
        var popup = Build<CollectBlockEventAnimation>(parent);
        popup?.Initialize(puzzles, piece);
        return popup;
    }

    /// <summary>"[ff8c2b]7[80765d]/12": the held pieces, counted once each.</summary>
    public static string CountText(int held) => string.Format("[ff8c2b]{0}[80765d]/12", held);

    public void Initialize(List<int>? puzzles, int piece)
    {
        foreach (var frame in Object.FindAllInChildren<CollectableEventJigsawPuzzle>())
            frame.Initialize(puzzles, piece, withBorder: true);
        CollectableEventJigsawPuzzle.ShowPiece(Find<Sprite>("piece/1"), piece);
        Find<Label>("ui/label")?.Text = CountText(CollectionRules.DistinctCount(puzzles));
    }
}

public sealed class CollectBlockSpecialAnimation : CollectAnimation
{
    public EventSpecialRewardInfo? rewardInfo { get; private set; }

    public static CollectBlockSpecialAnimation? Create(SceneObject? parent, List<int>? puzzles, int piece, PuzzleEventResult? atStart)
    {
        var popup = Build<CollectBlockSpecialAnimation>(parent);
        popup?.Initialize(piece, atStart);
        return popup;
    }

    public void Initialize(int piece, PuzzleEventResult? puzzleEventResult)
    {
        rewardInfo = AddGauge<EventSpecialRewardInfo>(Find("Reward"));
        rewardInfo?.Init(puzzleEventResult);
        ShowTile(PuzzleType.SPECIAL_DAY, piece);
    }
}

/// <summary>The special day's own token, without a gauge.</summary>
public sealed class CollectBlockSpecial2Animation : CollectAnimation
{
    public static CollectBlockSpecial2Animation? Create(SceneObject? parent, List<int>? puzzles, int piece, PuzzleEventResult? atStart)
    {
        var popup = Build<CollectBlockSpecial2Animation>(parent);
        popup?.Initialize(piece);
        return popup;
    }

    public void Initialize(int piece) => ShowTile(PuzzleType.SPECIAL_DAY, piece);
}
