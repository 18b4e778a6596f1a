/*
 * Shows one character in a slot of a collection row and answers a tap on it. SetMopple fills the
 * slot from the Mopples' or the Tolmos' inspector, depending on the id's kind, and keeps the id
 * for the tap. OnClickMoppleInfo then opens that character's info, or offers the way to the hub
 * where it can be unlocked if the player has enough balls for it.
 */
namespace Pimbel;

/// <summary>A member of a collection: its picture, its level or that it is not owned yet, and its grade. A tap tells more of it.</summary>
public sealed class CollectionPageItemMopple : Component
{
    private const float LowerTextureTop = 0.14f;
    private const float NotOwnedAlpha = 0.1f;
    private const float GradeScale = 0.8f;
    /// <summary>
    /// The level at which a grade five character counts as fully grown; NormalCap serves the other
    /// grades.
    /// </summary>
    private const int TopGradeCap = 15;
    private const int NormalCap = 10;

    public SceneObject? moppleObject;
    public SceneObject? moppleRenderCamera;

    // Bound by the template.
    public TextureWidget? moppleRenderedTexture;
    public SceneObject? levelBgSprite;
    public SceneObject? maxLevelBgSprite;
    public SceneObject? noPetBg;
    public Label? levelLabel;
    public Sprite? gradeSprite;

    public CollectionLayer? collectionLayer;
    public bool initialized;
    /// <summary>
    /// Empty while the slot shows nobody, which also makes a tap do nothing.
    /// </summary>
    public string moppleId = "";

    /// <summary>
    /// Keeps the first layer it is given; a later call fills it in only if it is still null. The
    /// collection type plays no part here.
    /// </summary>
    public void Initialize(CollectionLayer? layer, CollectionType collectionType)
    {
        collectionLayer ??= layer;
        initialized = true;
    }

    public void SetMopple(CollectionLayer? layer, CollectionType collectionType, string? id, int index)
    {
        if (!initialized)
            Initialize(layer, collectionType);

        moppleObject?.Destroy();
        moppleObject = null;
        // An empty id is how a row clears a slot it has no member for. The remembered id goes too,
        // so that it does not outlive the character shown.
        if (string.IsNullOrEmpty(id))
        {
            moppleId = "";
            SetActive(false);
            return;
        }

        var pets = PetInspector.instance;
        var isMopple = pets.IsMopple(id);
        if (moppleRenderedTexture is { } texture && AssetBundleManager.instance.LoadFrom<Picture>(ASSET_BUNDLES.MOPPLE, $"idle_{id}") is { } picture)
        {
            // The slot's frame, which the template sizes, holds the picture whole.
            texture.Picture = picture;
            // Tolmos and the Mopples of the PELISA group have their picture's window shifted by
            // 0.14; other Mopples, and ids without a family, use no shift.
            var top = !isMopple || MoppleFamily.Of(id)?.Group == MoppleGroup.PELISA ? LowerTextureTop : 0;
            texture.Uv = new Rect(0, top, 1, 1);
        }

        // Ownership is read from the level: anything below 1 counts as not owned, which dims the
        // picture and hides the level.
        var level = isMopple ? pets.GetLevel(id) : TolmoInspector.instance.GetLevelTolmo(id);
        var owned = level >= 1;
        levelLabel?.Object.SetActive(owned);
        noPetBg?.SetActive(!owned);
        moppleRenderedTexture?.Alpha = owned ? 1 : NotOwnedAlpha;
        if (owned)
        {
            var topGrade = isMopple ? pets.GetMoppleMeta(id)?.grade == MOPPLE_GRADE.FIVE : TolmoInspector.instance.GetTolmoInfo(id)?.grade == TolmoGrade.FIVE;
            // Grade five at level 10 still gets the ordinary background and changes at 15, while a
            // lower grade changes at 10. A character whose details are not found is measured
            // against 10.
            var atCap = level == (topGrade ? TopGradeCap : NormalCap);
            levelLabel?.Text = string.Format("Lv.{0}", level);
            maxLevelBgSprite?.SetActive(atCap);
            levelBgSprite?.SetActive(!atCap);
        }
        else
        {
            // Both backgrounds go off, because the slot may have shown an owned character before.
            maxLevelBgSprite?.SetActive(false);
            levelBgSprite?.SetActive(false);
        }

        if (gradeSprite is { } grade)
        {
            grade.SpriteName = isMopple
                ? pets.GetGradeSpriteName(id, isLarge: false, useMoppleGradeFive: true)
                : TolmoInspector.instance.GetGradeTolmoSpriteName(id, isLarge: false, useMoppleGradeFive: true);
            // The sprite is chosen first, so that the natural size is the new one's, and the scale
            // is then applied on top.
            grade.UseNaturalSize();
            grade.Object.SetScale(GradeScale);
        }

        // Turns the slot back on in case an empty id had hidden it.
        moppleId = id;
        SetActive(true);
    }

    public void OnClickMoppleInfo()
    {
        // A slot without a layer still answers taps; only a book that is holding touch blocks
        // them.
        if (collectionLayer is { HoldsTouch: true } || string.IsNullOrEmpty(moppleId))
            return;

        if (PetInspector.instance.IsMopple(moppleId))
            ShowMopple();
        else
            ShowTolmo();
    }

    private void ShowMopple()
    {
        var pets = PetInspector.instance;
        // The offer needs all three: not owned, grade five, and enough of this Mopple's own balls.
        // If unlocking takes 50, then 50 balls bring the offer and 49 open the info window.
        if (!pets.HasPet(moppleId) && pets.GetMoppleMeta(moppleId) is { grade: MOPPLE_GRADE.FIVE } meta && pets.GetMoppleBallCount(moppleId) >= meta.unlockAmount)
        {
            OfferHub(Localization.Get("Text.Mopple.UnlockPossible.Alert"), fromHub: nameof(TolmoMainLayer), toHub: nameof(MoppleMainLayer));
            return;
        }

        SceneManager.instance.ShowLayer("PetInfoLayer", param: [pets.GetPetInfo(moppleId, useDummy: true), PET_INFO_CALL_TYPE.DEFAULT]);
    }

    private void ShowTolmo()
    {
        var tolmos = TolmoInspector.instance;
        // The same test as for Mopples, except that the ball count takes no id: it is one count
        // for the Tolmos together. The two hubs change places in the offer below.
        if (!tolmos.HasTolmo(moppleId) && tolmos.GetTolmoInfo(moppleId) is { grade: TolmoGrade.FIVE } tolmo && tolmos.GetTolmoBallCount() >= tolmo.unlockAmount)
        {
            OfferHub(Localization.Get("Text.Tolmo.UnlockPossible.Alert"), fromHub: nameof(MoppleMainLayer), toHub: nameof(TolmoMainLayer));
            return;
        }

        SceneManager.instance.ShowLayer("TolmoInfoLayer", param: [tolmos.GetTolmoInfo(moppleId), TOLMO_INFO_CALL_TYPE.INVENTORY]);
    }

    /// <summary>The character can be unlocked: the book closes, and from the other hub's book the way leads to the hub that unlocks it.</summary>
    private static void OfferHub(string text, string fromHub, string toHub) => SceneManager.instance.ShowConfirmPopup(text, () =>
        SceneManager.instance.HideLayer(() =>
        {
            // Looks at the top layer only after the book has gone, when the hub beneath it is on
            // top. If that is already the hub that unlocks the character, nothing more opens.
            if (SceneManager.instance.GetToppestLayer() is { } top && top.GetType().Name == fromHub)
                SceneManager.instance.ShowLayer(toHub, SceneManager.HidePrevLayerType.ONE, [false]);
        }));
}
