/*
 * Keeps a tile sealed until fewer tiles surround it than when it was last counted. The count is
 * taken when the tile turns up, or by a call to SetInitBlockAroundCount, and each board update
 * compares the present number with it. The first drop unseals the tile, stops the listening and
 * plays the pop.
 */
namespace Pimbel;

/// <summary>A tile sealed in a bubble, which bursts when a tile beside it goes.</summary>
public sealed class Block_Bubble : Block_Normal
{
    private const float PopDelay = 0.3f;
    private const float PopFrameSeconds = 0.1f;
    private const int PopFrames = 4;

    private SpriteRenderer bubble = null!;
    /// <summary>
    /// Stays 0 until the first count, and no number of neighbours is below 0, so the bubble cannot
    /// burst before then.
    /// </summary>
    private int initBlockAround;

    /// <summary>While sealed it pairs with nothing.</summary>
    public bool isBubble { get; private set; }

    /// <summary>
    /// Corner cells count as well as sides; visible walls do not, so losing one leaves the bubble
    /// whole.
    /// </summary>
    private int BlocksAround => CountAround(Neighbours.All, block => block is Block_Frame and not Block_Unpressable);

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        isBubble = true;
        ListenToBoard();
    }

    public void SetInitBlockAroundCount() => initBlockAround = BlocksAround;

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        bubble = Get<SpriteRenderer>("frame/bubble");
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        bubble.SetActive(FaceIsShowing);
    }

    protected override void OnTurnedUp() => SetInitBlockAroundCount();

    protected override void OnBlockUpdated()
    {
        // With a count of 5, five or six neighbours keep the seal and four break it.
        if (BlocksAround >= initBlockAround)
            return;

        // Unsealed before the animation, so the tile can already pair during the 0.7 seconds of
        // the pop.
        isBubble = false;
        StopListeningToBoard();
        // With the face or the object hidden there is nothing to animate, so the bubble is cleared
        // at once.
        if (IsFlipped || !Object.ActiveInTree)
            bubble.Picture = null;
        else
            StartRoutine(Pop());
    }

    private IEnumerator Pop()
    {
        yield return Wait.Seconds(PopDelay);
        PlaySound("mt_ingame_touch");
        for (int index = 1; index <= PopFrames; index++)
        {
            bubble.Picture = Art(string.Format("block_bubble_eff_{0:D2}", index));
            yield return Wait.Seconds(PopFrameSeconds);
        }
        bubble.Picture = null;
    }
}
