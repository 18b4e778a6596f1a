/*
 * Shows how many hidden pieces are still to find. Initialize looks up the panel's parts and comes
 * first, because the updates write through the fields it fills. UpdateAttached then works out the
 * count from the board and the map, writes it, and has Highlight play the cheer when the number
 * differs from the last one.
 */
namespace Pimbel;

/// <summary>The hidden-land header's panel: the pieces still to find, with a little cheer each time the number changes.</summary>
public sealed class IngameHeaderAlbaLandClearInfo : IngameHeaderClearInfo
{
    private const float BalloonDelay = 0.3f;
    private const float ShineSeconds = 0.5f;
    private const float IconScale = 0.5f;

    private CenterAlign? centererRemainMatches;
    private Sprite? hiddenPieceSprite;
    private Skeleton? spine;
    private SceneObject? shineEffect;
    /// <summary>
    /// The last count that UpdateAttached took in. It starts at 0, so a first count of 5 is cheered
    /// and a first count of 0 is not.
    /// </summary>
    private int prev;
    private bool highlighting;

    public override void Initialize()
    {
        labelNumberOfRemainBlocks = Find<Label>("RemainBlocks/child/text");
        labelNumberOfMatchPairs = Find<Label>("RemainMatches/child/text");
        centerer = Find<CenterAlign>("RemainBlocks/child");
        centererRemainMatches = Find<CenterAlign>("RemainMatches/child");
        hiddenPieceSprite = Find<Sprite>("RemainBlocks/child/label");
        spine = Find<Skeleton>("RemainBlocks/child/spine");
        shineEffect = Find("RemainBlocks/child/shine");
        if (MapData.instance.AlbaStageInfo != null && HiddenLandState.Session.currentAlbaLand is { } land && hiddenPieceSprite != null)
        {
            hiddenPieceSprite.SpriteName = AlbaLand.PieceSprite(land, "01");
            hiddenPieceSprite.Object.SetScale(IconScale);
        }

        shineEffect?.SetActive(false);
        SetActive(true);
    }

    public override void UpdateNumberOfMatchesPairs(int remains)
    {
        base.UpdateNumberOfMatchesPairs(remains);
        centererRemainMatches?.RecenterOnUpdate = true;
    }

    // The panel counts pieces, not tiles.
    public override void UpdateNumberOfRemainBlocks(int remains)
    {
    }

    public void UpdateAttached(Dictionary<Type, int>? amountOfAttached)
    {
        var map = MapData.instance;
        int onBoard = HiddenPieces.RemainingOn(BlockManager.instance);
        // During a phase switch a bare board does not mean that a phase's pieces were found, so
        // this zero is flagged for StillToFind.
        bool betweenPhases = BoardController.instance.CurrentBoardStatus == BoardController.BoardStatus.PhaseSwitch
            && map.AlbaStageInfo != null && onBoard == 0;
        // Without a count, the label and prev keep their former values.
        if (HiddenPieceCount.StillToFind(map.AlbaStageInfo, onBoard, map.TotalPhaseCount, map.AmountPhases, betweenPhases) is not { } count)
            return;

        labelNumberOfRemainBlocks?.Text = $"{count}";
        centerer?.RecenterOnUpdate = true;
        if (count == prev)
            return;

        Highlight();
        // Moves on even if a cheer was still running, so a change within those 0.8 seconds gets no
        // cheer of its own.
        prev = count;
    }

    public void Highlight()
    {
        if (!highlighting)
            StartRoutine(PerformHighlight());
    }

    /// <summary>
    /// The shine stays lit through both waits, 0.3 + 0.5 seconds, and the flag keeps a second run
    /// from starting meanwhile.
    /// </summary>
    private IEnumerator PerformHighlight()
    {
        highlighting = true;
        IngameUIManager.instance.DoMoppleAction();
        shineEffect?.SetActive(true);
        yield return Wait.Seconds(BalloonDelay);

        spine?.Play("abl_balloon");
        yield return Wait.Seconds(ShineSeconds);

        shineEffect?.SetActive(false);
        highlighting = false;
    }
}
