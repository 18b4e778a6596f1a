/*
 * Fills one slot of a package in one of three ways: an Initialize overload for a pack, another for
 * goods, and SetPackageReward for what an opened pack gave. All three run FindParts, which looks
 * up the child objects once, and then ShowOnly, which leaves one of four sibling parts visible, so
 * a slot can turn from its pack to its reward. A pack's star rows are cloned from a template and
 * centred by arithmetic. A revealed character is drawn above the topmost layer and acts at random
 * intervals through a call that renews itself.
 */
namespace Pimbel;

public sealed partial class SpecialShopPackageLayer
{
    /// <summary>One slot of the package: a pack with its star range, a coupon, a goods, or what a pack turned out to give.</summary>
    public sealed class SpecialPackageItem : Component
    {
        private const float MoppleScale = 0.6f;
        private const float LeastIdleSeconds = 2;
        private const float MostIdleSeconds = 5;
        /// <summary>
        /// These are enum numbers, not star counts: StarRange casts them to MOPPLE_GRADE, and the
        /// larger number stands at the lower end of the range.
        /// </summary>
        private const int NoGrade = 5;
        private const int TopGrade = 1;
        /// <summary>
        /// CenterGrades reckons the row widths from this value and does not ask the grids, so a
        /// change to their spacing needs the same change here.
        /// </summary>
        private const float StarPitch = 22;
        private const float DashGap = 14;

        private bool initializedObject;
        private SceneObject pack = null!;
        private Sprite packIcon = null!;
        private Label packName = null!;
        private SceneObject gradeInfo = null!;
        private Grid gradeMin = null!;
        private Grid gradeMax = null!;
        /// <summary>
        /// The template for the star rows, null once the first pack has used it up.
        /// </summary>
        private SceneObject? star;
        private SceneObject ticket = null!;
        private SceneObject item = null!;
        private SceneObject openedReward = null!;
        private Mopple? openedMopple;

        /// <summary>Star counts at either end of a pack's grades; a pack without grades may give anything from one star to five.</summary>
        public static (int Least, int Most) StarRange(List<MOPPLE_GRADE>? grades)
        {
            // The ends are taken by position, without sorting, so the list has to run from its
            // lowest grade to its highest; what lies between is ignored. A single grade serves as
            // both ends, and a null or empty list falls to the last case.
            var (lower, upper) = grades is [var first, .., var last] ? ((int)first, (int)last)
                : grades is [var only] ? ((int)only, (int)only) : (NoGrade, TopGrade);
            return (PetInspector.instance.GetGradeByEnum((MOPPLE_GRADE)lower), PetInspector.instance.GetGradeByEnum((MOPPLE_GRADE)upper));
        }

        public void Initialize(SpecialShopPackageMopplePackProduct mopplePack)
        {
            FindParts();
            ShowOnly(pack);
            packIcon.SpriteName = mopplePack.id?.ToUpperInvariant();
            packName.Text = Localization.Get($"Text.Item.{mopplePack.id}.Name");
            var (least, most) = StarRange(mopplePack.moppleSummonTypeGrades);
            // The rows are filled once in a slot's life: the template is destroyed after copying,
            // and the null keeps a later call from adding a second set of stars.
            if (star is { } template)
            {
                AddStars(template, gradeMin, least);
                AddStars(template, gradeMax, most);
                template.Destroy();
                star = null;
            }

            gradeMin.Reposition();
            gradeMax.Reposition();
            CenterGrades(least, most);
        }

        public void Initialize(Goods goods)
        {
            FindParts();
            // Coupons and other goods have the same three children under different parents, so the
            // choice made here decides both the visible part and the paths looked up below.
            var isCoupon = PimbelUtils.IsCouponGoods(goods.goodsType);
            ShowOnly(isCoupon ? ticket : item);
            var (icon, count, name) = isCoupon
                ? ("Ticket/IconSprite", "Ticket/CountLabel", "Ticket/NameLabel")
                : ("Item/IconSprite", "Item/CountLabel", "Item/NameLabel");
            PimbelUtils.SetGoodsSprite(goods.goodsType, Get<Sprite>(icon));
            Get<Label>(count).Text = $"x{Readout.Amount(goods.amount)}";
            Get<Label>(name).Text = Localization.Get($"Text.Item.{(int)goods.goodsType}.Name");
        }

        public void SetPackageReward(SpecificRewardMoppleParam param)
        {
            FindParts();
            ShowOnly(openedReward);
            // Goods are shown only when there is no character id; if both are set, the character
            // wins.
            if (string.IsNullOrEmpty(param.moppleId) && param.replacedReward is { } goods)
                SetOpenedRewardItem(goods);
            else
                SetOpenedRewardMopple(param.moppleId);
        }

        public void SetOpenedRewardItem(Goods goods)
        {
            foreach (var hidden in new[] { "OpenedReward/GradeSprite", "OpenedReward/MoppleNameLabel", "OpenedReward/LimitedTag" })
                Get(hidden).SetActive(false);
            var icon = Get<Sprite>("OpenedReward/ItemIconSprite");
            icon.SetActive(true);
            PimbelUtils.SetGoodsSprite(goods.goodsType, icon);
            Get<Label>("OpenedReward/ItemCountLabel").Text = $"x{Readout.Amount(goods.amount)}";
            Get<Label>("OpenedReward/ItemNameLabel").Text = Localization.Get($"Text.Item.{(int)goods.goodsType}.Name");
            Get("OpenedReward/ItemCountLabel").SetActive(true);
            Get("OpenedReward/ItemNameLabel").SetActive(true);
        }

        /// <summary>
        /// Needs FindParts to have run, since openedReward becomes the parent of the character;
        /// SetPackageReward sees to that.
        /// </summary>
        public void SetOpenedRewardMopple(string? moppleId)
        {
            foreach (var hidden in new[] { "OpenedReward/ItemIconSprite", "OpenedReward/ItemCountLabel", "OpenedReward/ItemNameLabel" })
                Get(hidden).SetActive(false);
            var pets = PetInspector.instance;
            // Without a dummy an unknown id gives null, which hides the grade sprite instead of
            // showing a made-up grade; the name label is shown either way.
            var known = pets.GetPetInfo(moppleId, useDummy: false);
            var grade = Get<Sprite>("OpenedReward/GradeSprite");
            grade.SetActive(known is not null);
            if (known is not null)
                grade.SpriteName = pets.GetGradeSpriteName(known.grade, useMoppleGradeFive: true);
            var name = Get<Label>("OpenedReward/MoppleNameLabel");
            name.SetActive(true);
            name.Text = Localization.Get($"Text.Pet.{moppleId}.Name");
            Get("OpenedReward/LimitedTag").SetActive(pets.GetMoppleMeta(moppleId)?.type == MOPPLE_TYPE.LIMITED);

            openedMopple = Mopple.Create(moppleId, openedReward);
            if (openedMopple is null)
                return;

            openedMopple.Scale = MoppleScale;
            openedMopple.Noise = false;
            if (SceneManager.instance.GetToppestLayer() is { } top)
            {
                // One above the highest order in the topmost layer, or the character could be
                // drawn behind the window that holds it.
                openedMopple.SetSortingLayer(top.SortingLayerName);
                openedMopple.SetSortingOrder(top.SortingOrderMax + 1);
            }

            openedMopple.Object.LocalPosition = new(0, -60, 0);
            CallLater(DoMoppleAction, Rng.CosmeticRange(LeastIdleSeconds, MostIdleSeconds));
        }

        /// <summary>
        /// Each run books the next after a fresh wait of 2 to 5 seconds; with no character it
        /// returns before booking, which ends the chain.
        /// </summary>
        public void DoMoppleAction()
        {
            if (openedMopple == null)
                return;

            openedMopple.DoAction(0);
            CallLater(DoMoppleAction, Rng.CosmeticRange(LeastIdleSeconds, MostIdleSeconds));
        }

        // The two rows stand either side of the dash, and the whole is centred under the pack.
        private void CenterGrades(int least, int most)
        {
            // Each row is moved out by the gap plus half its own width, then the whole is shifted
            // by half the difference. For 1 to 5 stars the rows stand at -25 and 69 and the parent
            // at -44, so the span from -36 to 124 becomes -80 to 80.
            gradeMin.Object.LocalX = -(DashGap + (least * StarPitch / 2));
            gradeMax.Object.LocalX = DashGap + (most * StarPitch / 2);
            gradeInfo.LocalX = -(most - least) * StarPitch / 2;
        }

        private static void AddStars(SceneObject template, Grid row, int count)
        {
            for (var i = 0; i < count; i++)
            {
                var copy = template.Clone(row.Object);
                copy.Name = $"{i}";
                copy.LocalScale = System.Numerics.Vector3.One;
                copy.SetActive(true);
            }
        }

        private void FindParts()
        {
            // Besides saving lookups, this keeps star from being fetched again after Initialize
            // has destroyed it.
            if (initializedObject)
                return;

            initializedObject = true;
            pack = Get("MopplePack");
            packIcon = Get<Sprite>("MopplePack/IconSprite");
            packName = Get<Label>("MopplePack/NameLabel");
            gradeInfo = Get("MopplePack/GradeInfo");
            gradeMin = Get<Grid>("MopplePack/GradeInfo/GradeMin");
            gradeMax = Get<Grid>("MopplePack/GradeInfo/GradeMax");
            star = Get("MopplePack/GradeInfo/Star");
            ticket = Get("Ticket");
            item = Get("Item");
            openedReward = Get("OpenedReward");
        }

        private void ShowOnly(SceneObject part)
        {
            foreach (var each in new[] { pack, ticket, item, openedReward })
                each.SetActive(each == part);
        }
    }
}
