namespace Pimbel;

/// <summary>A flickering frame that marks a block and follows it. The player's own has a second look for a running combo.</summary>
public class BlockSelectionBox : Component
{
    private const float FrameSeconds = 0.1f;
    private const float ShortestComboLook = 0.01f;

    private SpriteRenderer spriteRenderer = null!;
    private SceneObject? transition;
    private Picture?[] sprites = [];
    private Picture?[] spritesAlt = [];
    private int spritesIndex;
    private float nextFrameTime;
    private bool useAlt;

    /// <summary>Found once: a box moves at every selection and match.</summary>
    private List<Tween>? tweens;

    public IBlock? CoveredBlock { get; private set; }

    /// <summary>What the box was last used for.</summary>
    public BlockManager.SelectionType SelectionType { get; private set; }

    /// <summary>The name of the two frames, without their number.</summary>
    protected virtual string Frames => "hint_frame";

    protected virtual string? ComboFrames => "block_select";

    public void Initialize()
    {
        SetActive(false);
        SetSprites();
    }

    public void CoverBlock(IBlock block, BlockManager.SelectionType type)
    {
        HideTransition();

        // A box that moves lets go of the block that it marked, or that block would hide it later, wherever it then is.
        if (CoveredBlock is { } previous && previous != block)
            LetGo(previous);
        CoveredBlock = block;
        SelectionType = type;
        block.BlockSelectionBox = this;
        Object.Position = block.Position;
        SetActive(true);
        foreach (var tween in tweens ??= Object.FindComponents<Tween>())
            tween.Restart();

        SetUseAlt(ComboFrames != null && BoardController.instance.IngameCombo.CurrentCombo > 0);
        ShowNextFrame();
        KeyOf(block)?.Covered();
    }

    public void Hide()
    {
        if (CoveredBlock is { } block)
        {
            LetGo(block);
            CoveredBlock = null;
        }

        HideTransition();
        SetActive(false);
    }

    /// <summary>Hides the box and sets it back as it was made, to cover the next pair.</summary>
    public void Stow()
    {
        Hide();
        spritesIndex = 0;
    }

    // Late, so that it does not trail a frame behind a block that glides.
    protected override void OnLateUpdate()
    {
        // A tutorial may show one as a mere ornament.
        if (CoveredBlock == null)
            return;

        if (GameTime.Now > nextFrameTime)
            ShowNextFrame();
        if (CoveredBlock.SceneObject != null)
            Object.Position = CoveredBlock.Position;
    }

    private void LetGo(IBlock block)
    {
        KeyOf(block)?.Uncovered();
        if (block.BlockSelectionBox == this)
            block.BlockSelectionBox = null;
    }

    private void SetSprites()
    {
        spriteRenderer = Get<SpriteRenderer>("sprite");
        transition = Find("transition");
        sprites = LoadFrames(Frames);
        spritesAlt = ComboFrames == null ? sprites : LoadFrames(ComboFrames);
        HideTransition();
    }

    private void ShowNextFrame()
    {
        spriteRenderer.Picture = (useAlt ? spritesAlt : sprites)[spritesIndex];
        spritesIndex = (spritesIndex + 1) % sprites.Length;
        nextFrameTime = GameTime.Now + FrameSeconds;
    }

    private void SetUseAlt(bool on)
    {
        float comboLeft = on ? BoardController.instance.IngameCombo.RemainComboTime : 0;
        useAlt = comboLeft > ShortestComboLook;
        if (useAlt)
            CallLater(DoTransition, comboLeft);
    }

    /// <summary>The combo has run out while the player was still looking.</summary>
    private void DoTransition()
    {
        useAlt = false;
        spritesIndex = 0;
        transition?.SetActive(true);
        SoundManager.instance.PlaySound(SoundFileName.SE_BTN_CANCEL);
    }

    private void HideTransition()
    {
        CancelCall(nameof(DoTransition));
        transition?.SetActive(false);
    }

    // A key that teaches itself hides its lesson while it is covered. Asked by type: a message by name would cost each selection a kilobyte.
    private static Block_Key? KeyOf(IBlock block) => block.SceneObject?.FindComponent<Block_Key>();

    private static Picture?[] LoadFrames(string name) =>
        [SpriteSheetCollection.GetSprite($"{name}_01"), SpriteSheetCollection.GetSprite($"{name}_02")];
}
