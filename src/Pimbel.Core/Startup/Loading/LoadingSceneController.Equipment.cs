/*
 * Fills the loading scene's equipment panel before a stage. ShowView calls CreateHeartSave for the
 * gauge and then ShowEquipment, which swaps the tip for the panel, creates the figures and fills
 * in the mopple, the tolmo and the treasure slots in that order. The order matters for the pair:
 * the tolmo's step measures both names to set them side by side, so the mopple's name must be
 * written by then.
 */
namespace Pimbel.Loading;

// Before a stage: who and what goes along.
public sealed partial class LoadingSceneController
{
    private const float GaugeY = 485;
    private const float HeadingY = 475;
    private const float FigureMiddleY = 360;
    private const float PairFeetY = 240;
    /// <summary>
    /// Spreads both the figures and the two info columns, so a change here moves both.
    /// </summary>
    private const float PairSpread = 60;
    private const float NameGap = 20;
    private const float FigureStarScale = 1.2f;
    private const int TreasureSlots = 3;
    private const string Blank = "-";

    // Bound by the template.
    private SceneObject moppleInfoRoot = null!;
    private SceneObject tolmoInfoRoot = null!;
    private SceneObject moppleNamePosition = null!;
    private SceneObject tolmoNamePosition = null!;

    /// <summary>
    /// A null level is written as "-", and level 12 as "LV.12".
    /// </summary>
    private static void Describe(SceneObject infoRoot, SceneObject namePosition, string? stars, string name, int? level)
    {
        namePosition.Get<Sprite>("p/StarSprite").ShowStars(stars, FigureStarScale);
        namePosition.Get<Label>("p/NameLabel").Text = name;
        namePosition.Get<CenterAlign>("p").RecenterOnUpdate = true;
        infoRoot.Get<Label>("LevelLabel").Text = level == null ? Blank : $"LV.{level}";
    }

    /// <summary>
    /// A mopple alone is placed by its middle at 360. A pair stands on its feet at 240, with the
    /// tolmo sorted one step above the mopple. Without a mopple nothing is placed, not even a
    /// tolmo.
    /// </summary>
    private static void PlaceFigures(Mopple? mopple, Mopple? tolmo)
    {
        if (mopple == null)
            return;

        var isPair = tolmo != null;
        mopple.ChangePivotPoint(bottom: isPair);
        mopple.Object.LocalY = isPair ? PairFeetY : FigureMiddleY;
        tolmo?.Object.LocalY = PairFeetY;
        tolmo?.SetSortingOrder(mopple.GetSortingOrder() + 1);
        Mopple.SetMoppleAndTolmoLocalposition(mopple, tolmo, PairSpread);
    }

    private void CreateHeartSave()
    {
        // The gauge is for a player who owns at least one HEART_SAVE and no HEART_FREE_PASS,
        // outside ALBA stages. With no user there is no gauge.
        var savesHearts = MapData.instance.StageDetailType != StageDetailType.ALBA
            && PimbelUtils.User is { } user
            && user.GetOwnItemCount(GoodsType.HEART_SAVE) > 0
            && user.GetOwnItemCount(GoodsType.HEART_FREE_PASS) < 1;
        var bundles = AssetBundleManager.instance;
        if (!savesHearts || bundles.GetObjectInstance(ASSET_BUNDLES.WORLD_UI, "HeartSaveGauge", Object) is not { } gauge)
            return;

        // The server has already counted the stage that is about to begin.
        gauge.LocalY = GaugeY;
        // The subtraction binds tighter than ??, so missing data gives 0. A failCount of 3 shows
        // 2, and a failCount of 0 would give -1, which Max raises to 0.
        gauge.GetComponent<HeartSaveGauge>().UpdateGauge(Math.Max(0, Shared.lastHeartSaveData?.failCount - 1 ?? 0), effect: false);
    }

    private void ShowEquipment()
    {
        tip.SetActive(false);
        equipment.SetActive(true);
        Get("/UI Root/Loading/AnimateSprite").SetActive(false);
        Get("/UI Root/Loading").LocalY = HeadingY;

        var user = PimbelUtils.User!;
        var moppleId = user.GetEquipPet()?.moppleId;
        Mopple? tolmo = null;
        if (!string.IsNullOrEmpty(moppleId))
        {
            // The id can be changed through the ref, and the changed id serves both the figure
            // here and the GetUserPet lookup below.
            PimbelUtils.ChangeUserMoppleIdToLittleMoppleId(ref moppleId);
            Mopple.CreateMoppleAndTolmo(moppleId, TolmoInspector.instance.GetEquippedTolmoID(), equipment, out var mopple, out tolmo);
            PlaceFigures(mopple, tolmo);
        }

        InitMoppleEquipment(PetInspector.instance.GetUserPet(moppleId));
        // The tolmo's column is filled in only when a tolmo figure was created, so text and figure
        // appear together.
        if (tolmo != null)
            InitTolmoEquipment(TolmoInspector.instance.GetEquippedUserTolmo());
        InitTreasureEquipment(user);
    }

    private void InitMoppleEquipment(UserPet? owned)
    {
        // A missing pet, a null id and an empty id all end here, with the texture hidden, no stars
        // and "-" for name and level.
        if (owned?.moppleId is not { Length: > 0 } id)
        {
            moppleInfoRoot.Get("MoppleTexture").SetActive(false);
            Describe(moppleInfoRoot, moppleNamePosition, stars: null, Blank, level: null);
            return;
        }

        var stars = PetInspector.instance.GetGradeSpriteName(id, isLarge: false, useMoppleGradeFive: true);
        Describe(moppleInfoRoot, moppleNamePosition, stars, PetInspector.instance.GetMoppleName(id), owned.level);
    }

    private void InitTolmoEquipment(UserTolmo? owned)
    {
        if (owned?.petId is not { Length: > 0 } id)
            return;

        // The tolmo's column and name are switched on only here, once an owned tolmo with an id is
        // known.
        tolmoInfoRoot.SetActive(true);
        tolmoNamePosition.SetActive(true);
        var stars = TolmoInspector.instance.GetGradeTolmoSpriteName(id, isLarge: false, useMoppleGradeFive: true);
        Describe(tolmoInfoRoot, tolmoNamePosition, stars, Localization.Get($"Text.Tolmo.{id}.Name"), owned.level);

        moppleInfoRoot.LocalX = PairSpread;
        tolmoInfoRoot.LocalX = -PairSpread;
        // Comes after both Describe calls, because the positions are worked out from the widths of
        // the finished names.
        SetNamePosition(NameGap);
    }

    /// <summary>Puts the two names side by side, that far apart and centred as a pair.</summary>
    private void SetNamePosition(float interval)
    {
        // Each name moves by half of the gap plus the other's width. With names centred on their
        // positions, widths of 100 for the mopple and 60 for the tolmo and a gap of 20, the mopple
        // sits at 40 and covers -10 to 90. The tolmo sits at -60 and covers -90 to -30, so the gap
        // is 20 and the pair runs evenly from -90 to 90.
        moppleNamePosition.LocalX = (interval + tolmoNamePosition.WidgetBounds().Size.X) / 2;
        tolmoNamePosition.LocalX = -(interval + moppleNamePosition.WidgetBounds().Size.X) / 2;
    }

    private void InitTreasureEquipment(User user)
    {
        for (var index = 0; index < TreasureSlots; index++)
        {
            // Slot objects are numbered from 1 and treasures from 0. A null or short treasure list
            // yields null for the slots beyond it, which Init shows as empty.
            equipment.Get($"Treasure/TreasureSlot{index + 1}")
                .AddComponent<WornTreasureSlot>()
                .Init(user.activeTreasures?.ElementAtOrDefault(index), locked: TreasureInspector.instance.IsMagicSlotLock(index));
        }
    }

    public sealed class WornTreasureSlot : Component
    {
        private const float StarScale = 0.8f;

        /// <summary>A treasure that is in the slot shows even when the slot is locked.</summary>
        public void Init(UserTreasure? treasure, bool locked)
        {
            // A null treasure and one without an id both count as empty. Exactly one of the three
            // objects below is then on: the treasure, the open background or the locked one.
            var isEmpty = string.IsNullOrEmpty(treasure?.treasureId);
            Get("Equiped").SetActive(!isEmpty);
            Get("EquipPossibleBgSprite").SetActive(isEmpty && !locked);
            Get("EquipImpossibleBgSprite").SetActive(isEmpty && locked);
            if (isEmpty)
                return;

            var book = TreasureInspector.instance;
            var id = treasure!.treasureId;
            // A treasure that the book does not know gets null stars, while its picture, name and
            // level are still filled in.
            var stars = book.GetTreasureByID(id) is { } entry ? book.GetGradeSpriteName(entry.grade) : null;
            Get<Sprite>("Equiped/StarSprite").ShowStars(stars, StarScale);
            Get<TextureWidget>("Equiped/TreasureTexture").Picture = book.GetTextureLarge(id);
            Get<Label>("Equiped/NameLabel").Text = book.GetTreasureNameString(id);
            Get<Label>("Equiped/LevelLabel").Text = $"{treasure.level}";
        }
    }
}
