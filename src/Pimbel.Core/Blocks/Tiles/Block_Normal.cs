namespace Pimbel;

/// <summary>The plain tile: a frame and a face. It pairs with any tile of its family that has the same face.</summary>
public class Block_Normal : Block_Frame, IBlockShuffle, IBlockHammer
{
    /// <summary>The face stands above the tile's lip; upside down it hangs a little higher still.</summary>
    private const float UpsideDownRise = 2;

    protected SpriteRenderer shape = null!;

    private float uprightY;
    private NormalBlockEffect currentEffect;

    public enum NormalBlockEffect
    {
        None = 0,
        Grayscale = 1,
        FlipVertical = 2,
    }

    public override bool NeedShape => Shape is null;

    public override BlockGroupData.BlockShapeData? Shape
    {
        set
        {
            base.Shape = value;
            ShowShape(value);
        }
    }

    public override bool CanWeb => !IsDead && !IsWeb;

    /// <summary>False for every special tile.</summary>
    public bool IsNormalBlock => GetType() == typeof(Block_Normal);

    public NormalBlockEffect CurrentEffect => currentEffect;

    public bool EffectApplied => CurrentEffect != NormalBlockEffect.None;

    public bool ShuffleAvailable() => !IsWeb;

    public bool CanDestroyByHammer() => !IsWeb;

    public override bool IsSame(IBlock? other) =>
        other is Block_Normal { Shape: { } theirs } && Shape is { } mine && mine.type == theirs.type && mine.index == theirs.index;

    /// <summary>Only a plain tile takes an effect.</summary>
    public void SetEffect(NormalBlockEffect effect)
    {
        if (!IsNormalBlock)
            return;

        if (CurrentEffect == NormalBlockEffect.Grayscale)
            HideGray();
        currentEffect = NormalBlockEffect.None;
        if (effect == NormalBlockEffect.Grayscale)
            SetGray(true, GreyLook.UntilCleared);

        shape.FlipY = effect == NormalBlockEffect.FlipVertical;
        shape.Object.LocalY = uprightY + (shape.FlipY ? UpsideDownRise : 0);
        currentEffect = effect;
    }

    public override void SetGray(bool gray, float duration)
    {
        if (!gray || CurrentEffect != NormalBlockEffect.Grayscale)
            GreyLook.Set(Object, shape, gray, duration);
    }

    public void HideGray() => SetGray(false, 0);

    public override string ToString() => string.Format("NormalBlock{0}", Shape);

    protected virtual void ShowShape(BlockGroupData.BlockShapeData? face)
    {
        shape.Picture = face is null ? null : Art(face.spriteName);
        SetSceneObjectName(ToString());
    }

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        shape = Get<SpriteRenderer>("frame/shape");
        uprightY = shape.Object.LocalY;
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        shape.SetActive(FaceIsShowing);
    }

    // The task switcher's picture of the game must not be a way to study the board with the clock stopped.
    protected override void OnApplicationPaused(bool paused)
    {
        if (paused && IsOnBoard && StageIsPlaying && Board.RemainPauseBlindCount < 1)
            shape.SetActive(false);
    }
}
