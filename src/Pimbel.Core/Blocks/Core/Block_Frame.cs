namespace Pimbel;

/// <summary>A block drawn on a tile that can be turned over. It starts face down.</summary>
public class Block_Frame : Block_Base
{
    private const float FlyOffScale = 2;
    private const float FlyOffSeconds = 1;

    protected SpriteRenderer frame = null!;

    /// <summary>What the frame shows face up.</summary>
    private Picture? frameSprite;

    /// <summary>Whether the turn stands at a step that shows the face.</summary>
    protected bool FaceIsShowing { get; private set; }

    /// <summary>False for what always shows its face.</summary>
    protected virtual bool Turns => true;

    public override void Initialize(Camera? mainCamera, BlockType blockType, int blockNo, BlockPosition position)
    {
        base.Initialize(mainCamera, blockType, blockNo, position);
        isFlipped = true;
        OnChangeFrameSprite(BackStep);

        // The blocks of a later phase wait for the board to fade them in.
        if (IsOnBoard && MapData.instance.CurrentPhase > 0)
            OnChangeAlpha(0);
    }

    protected override void GetObjectReference()
    {
        frame = Get<SpriteRenderer>("frame");
        frameSprite = frame.Picture;
    }

    protected override void OnChangeFrameSprite(int step)
    {
        FaceIsShowing = ShowsFace(step) || !Turns;

        // The second half of a turn is the first one in a mirror.
        frame.FlipX = !FaceIsShowing && step > BackStep;
        frame.Picture = FaceIsShowing ? frameSprite : Art(string.Format("block_{0}", BackStep - Math.Abs(step - BackStep)));
    }

    protected override void SelectionAnimation()
    {
        frame.Object.LocalXY = new Vector2(0, IsPressed ? PressedLift : 0);
        base.SelectionAnimation();
    }

    /// <summary>Chooses what the frame shows face up.</summary>
    protected void SetFrameSprite(string name) => SetFrameSprite(Art(name));

    protected void SetFrameSprite(Picture? picture)
    {
        frameSprite = picture;
        if (FaceIsShowing)
            frame.Picture = frameSprite;
    }

    /// <summary>For a prize: the pair sends one icon to the header, and each tile flies off.</summary>
    protected void Collect()
    {
        if (KilledWith is not null)
            BoardController.instance.AddSpecialIcon(this);
        FlyOff(frame);
        PlaySound("se_mopple_mission");
    }

    /// <summary>Lets a part outlive the block: it swells and fades above the interface.</summary>
    protected void FlyOff(SpriteRenderer part, float fadeSeconds = FlyOffSeconds)
    {
        part.Object.SetParent(Object.Parent, keepWorldPlace: true);
        part.SortingLayer = FlyingLayer;
        ScaleTween.Begin(part.Object, FlyOffSeconds, FlatScale(FlyOffScale)).Ease = Ease.In;
        AlphaTween.Begin(part.Object, fadeSeconds, to: 0).Ease = Ease.In;
        part.Object.Destroy(fadeSeconds);
    }
}
