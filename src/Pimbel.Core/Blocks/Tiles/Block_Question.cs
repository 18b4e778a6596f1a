/*
 * Lays a cover over a plain tile's face and lifts it on selection or through ForceShowBlock, while
 * matching still goes by the face beneath.
 */
namespace Pimbel;

/// <summary>A tile that shows its face only while it is selected.</summary>
public sealed class Block_Question : Block_Normal
{
    private SceneObject cover = null!;
    private bool forceUncover;

    public bool IsCovered => cover.ActiveSelf;

    public override bool CanWeb => false;

    /// <summary>For a hint.</summary>
    public void ForceShowBlock(bool show)
    {
        forceUncover = show;
        // Runs a frame step again, so that the cover follows the flag now and not at the next
        // turn.
        OnChangeFrameSprite(FirstStep);
    }

    protected override void GetObjectReference()
    {
        base.GetObjectReference();
        cover = Get("frame/cover");
    }

    protected override void OnChangeFrameSprite(int step)
    {
        base.OnChangeFrameSprite(step);
        cover.SetActive(FaceIsShowing && !forceUncover);
    }

    protected override void SelectionAnimation()
    {
        base.SelectionAnimation();
        cover.SetActive(!IsSelected && FaceIsShowing);
    }
}
