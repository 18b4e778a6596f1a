/*
 * Shows one material place of the level-up screen and remembers what it holds, in one field for
 * Mopples and another for Tolmos. Initialize has to run first, since it supplies the index that a
 * tap reports and the sorting that the display uses. The Change methods skip a value that is
 * already held, while the Update methods drop the old display, store the value and redraw.
 * ClearMoppleWithAnimation leaves a blank record instead, which a later Update replaces.
 */
namespace Pimbel;

/// <summary>One of the five material slots: empty with a bobbing arrow, or holding a character or a Quib.</summary>
public sealed class MoppleLevelUpLayerSlot : Component
{
    private const float VanishLife = 1;

    public int index = -1;
    public MoppleLevelUpMaterialInfo? material;
    public MoppleLevelUpMaterialInfo? materialTolmo;
    public string sortingLayer = PopupManager.TopLayer;
    public int sortingOrder;
    public Action<int>? onClickSlot;

    public SceneObject emptyState = null!;
    public SceneObject filledState = null!;
    public SceneObject pivot = null!;
    public Mopple? moppleObject;
    public Sprite quibSprite = null!;
    public SceneObject? vanishEffect;

    public MoppleLevelUpMaterialInfo? Material => material;

    public MoppleLevelUpMaterialInfo? MaterialTolmo => materialTolmo;

    public void Initialize(int slotIndex, string layer, int order, Action<int> clickAction)
    {
        (index, sortingLayer, sortingOrder, onClickSlot) = (slotIndex, layer, order, clickAction);
        vanishEffect?.SetActive(false);
        Refresh(null);
    }

    public void OnClickMoppleSlot() => onClickSlot?.Invoke(index);

    public void ChangeMaterial(MoppleLevelUpMaterialInfo? next)
    {
        if (next != material)
            UpdateData(next);
    }

    public void ChangeTolmoMaterial(MoppleLevelUpMaterialInfo? next)
    {
        if (next != materialTolmo)
            UpdateTolmoData(next);
    }

    public void UpdateData(MoppleLevelUpMaterialInfo? next)
    {
        // The old display goes first, because Refresh overwrites moppleObject without destroying
        // what it pointed to.
        RemoveDisplay();
        material = next;
        Refresh(next);
    }

    public void UpdateTolmoData(MoppleLevelUpMaterialInfo? next)
    {
        RemoveDisplay();
        materialTolmo = next;
        Refresh(next);
    }

    /// <summary>The vanish effect plays and the slot keeps an empty record until the presentation clears it.</summary>
    public void ClearMoppleWithAnimation()
    {
        if (vanishEffect is { } effect)
        {
            if (effect.FindComponent<Skeleton>() is { } skeleton)
                LevelUpArt.Dress(skeleton, LevelUpArt.Vanish);
            // A copy plays, so the inactive template stays ready for the next clearing; the copy
            // destroys itself after VanishLife.
            var copy = effect.Clone(effect.Parent);
            copy.LocalPosition = effect.LocalPosition;
            copy.SetActive(true);
            copy.FindComponent<Skeleton>()?.Play("animation", loop: false);
            copy.Destroy(VanishLife);
        }

        RemoveDisplay();
        quibSprite.SetActive(false);
        // The blank record is neither a character nor a Quib, yet it is not null. Refresh is not
        // called, so the filled state stays on and the arrow does not return yet.
        var empty = new MoppleLevelUpMaterialInfo { moppleId = "", goodsType = GoodsType.NONE };
        if (material is not null)
            material = empty;
        if (materialTolmo is not null)
            materialTolmo = empty;
    }

    private void RemoveDisplay()
    {
        if (moppleObject != null)
            moppleObject.Object.Destroy();
        moppleObject = null;
    }

    private void Refresh(MoppleLevelUpMaterialInfo? shown)
    {
        emptyState.SetActive(shown is null);
        filledState.SetActive(shown is not null);
        // The id decides the kind: an empty moppleId with EXP_QUIB_TWO is no character, so the
        // sprite shows quib_002.
        var isCharacter = shown is { moppleId.Length: > 0 };
        quibSprite.SetActive(shown is not null && !isCharacter);
        if (shown is null)
            return;

        if (isCharacter)
        {
            moppleObject = Mopple.Create(shown.moppleId, pivot);
            if (moppleObject != null)
            {
                moppleObject.SetSortingLayer(sortingLayer);
                moppleObject.SetSortingOrder(sortingOrder);
            }

            pivot.SetActive(true);
            foreach (var tween in pivot.FindComponents<Tween>())
                tween.Restart();
            return;
        }

        quibSprite.SpriteName = QuibSpriteOf(shown.goodsType);
    }

    /// <summary>
    /// Goods that are no experience Quib get the name "-".
    /// </summary>
    public static string QuibSpriteOf(GoodsType goods) => goods switch
    {
        GoodsType.EXP_QUIB_ONE => "quib_001",
        GoodsType.EXP_QUIB_TWO => "quib_002",
        GoodsType.EXP_QUIB_THREE => "quib_003",
        _ => "-",
    };
}
