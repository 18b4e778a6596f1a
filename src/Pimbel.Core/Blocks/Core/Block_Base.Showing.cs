namespace Pimbel;

// Coming onto the board and leaving it.
public partial class Block_Base
{
    private IBlockCreateEffect? reservedEffect;

    /// <summary>Whether the removal has been played.</summary>
    protected bool destroyedAlready;

    public void ShowWithEffect(IBlockCreateEffect? effect, bool showImmediately)
    {
        reservedEffect = showImmediately ? null : effect;

        // An effect that plays chooses the moment at which the block appears.
        bool effectPlays = showImmediately && effect?.Show() == true;
        if (!effectPlays)
            SetActive(true);
        if (showImmediately)
            ShowFaceUp();
    }

    public bool ShowReservedEffect()
    {
        if (reservedEffect is not { } effect)
            return false;
        reservedEffect = null;
        OnChangeAlpha(1);
        return effect.Show();
    }

    public virtual bool DestroyBlock(Template? effectTemplate, IBlock?[]? blocks)
    {
        if (destroyedAlready)
            return false;
        destroyedAlready = true;

        OnRemoved(effectTemplate, blocks);
        foreach (var attachment in BlockAttachments.ToArray())
            attachment.BlockDestroyed();
        BlockSelectionBox?.Object.Destroy();
        DestroySceneObject();
        return true;
    }

    public virtual void DestroySceneObject()
    {
        StopListeningToBoard();
        StopAllRoutines();
        ReleaseRecount();
        Object.Destroy();
    }

    /// <summary>Builds a block as a picture, which draws where its parent does.</summary>
    protected static T? CreatePicture<T>(string template, SceneObject? parent, BlockType type, int blockNo) where T : Block_Base
    {
        var block = AssetBundleManager.instance.Instantiate<T>(ASSET_BUNDLES.INGAME_BLOCKS, parent, template);
        block?.Initialize(mainCamera: null, type, blockNo, new BlockPosition(0, 0));
        block?.MakeNormalObject();
        return block;
    }

    protected static Template? EffectTemplate(string name) =>
        AssetBundleManager.instance.LoadFrom<Template>(ASSET_BUNDLES.INGAME_NORMAL, name);

    /// <summary>Once, as the block leaves the board: plays its effect, and whatever else its kind does then.</summary>
    protected virtual void OnRemoved(Template? effectTemplate, IBlock?[]? blocks) =>
        Spawn(effectTemplate)?.FindComponent<BlockDestroyEffect>()?.Initialize(BlockType, Shape?.type ?? BlockColorType.Unknown);

    /// <summary>Puts a copy of the template on the board's floor, where the block is. A burst comes from the board's pile.</summary>
    protected SceneObject? Spawn(Template? template)
    {
        var effect = BlockManager.IsInstanceExists
            ? BlockManager.instance.TakeEffect(template, Object.Parent)
            : template?.Instantiate(Object.Parent);
        effect?.Position = Position;
        effect?.SetActive(true);
        return effect;
    }

    private void MakeNormalObject()
    {
        Group.InheritSorting();
        ShowWithEffect(effect: null, showImmediately: true);
    }

    private void ShowFaceUp()
    {
        isAnimating = isFlipped = false;
        OnChangeFrameSprite(FaceStep);
        OnChangeAlpha(1);
    }
}
