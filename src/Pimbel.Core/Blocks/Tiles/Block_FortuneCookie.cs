namespace Pimbel;

/// <summary>The extra time that a fortune cookie promised.</summary>
public sealed class Block_FortuneCookie : SkillTile
{
    /// <summary>The cookie juts out of the tile, so it draws over the next one in the row.</summary>
    private const int CookieDepth = 102;

    private DrawGroup fortuneCookieEffect = null!;

    public override bool IsSame(IBlock? other) => other is Block_FortuneCookie;

    protected override Look? LookOf(BlockSkillType skill) =>
        skill == BlockSkillType.TimeExpand ? new Look("s_block_mopple_04", "s_block_mopple_time") : null;

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        fortuneCookieEffect = Get<DrawGroup>("frame/fortuneCookie");
    }

    protected override void SetDepth(int baseDepth)
    {
        base.SetDepth(baseDepth);
        fortuneCookieEffect.SortingOrder = baseDepth + CookieDepth;
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        fortuneCookieEffect.SetActive(FaceIsShowing);
    }
}
