/*
 * Draws the expedition of one slot as a pane cloned from a hidden template. UpdateData stores the
 * record and slot, then UpdateStatus stops the running description, redraws the title and lets
 * CreateFrame fill a new pane by status and slide it in while the old one leaves.
 * GetObjectReference has to run first, because CreateFrame draws nothing without the container and
 * the template. A ready pane fills the shared bubble dictionary, which UpdateLuck then switches on
 * and off; an exploring pane gets marks, scattered reward icons and a routine that cycles its
 * description.
 */
namespace Pimbel;

/// <summary>The expedition's picture: its title and stars, and a pane by its state that slides in when the slot changes.</summary>
public sealed class ExploreFrame : Component
{
    private const float SlideWidth = 680;
    private const float SlideStrength = 8;
    private const float FirstLineSeconds = 0.5f;
    private const float LineSeconds = 5;
    private const int DescriptionLines = 10;
    private const float StarWidth = 25;
    private const float MarkStartX = -266;
    private const float MarkStep = 60;

    private ExploreSlotType slotType = ExploreSlotType.Bronze;
    /// <summary>
    /// The slot of the pane drawn last; comparing it with the new slot gives the slide's direction.
    /// </summary>
    private ExploreSlotType prevSlotType = ExploreSlotType.Bronze;
    private UserExplore? info;
    private SceneObject? frame;
    private SceneObject? framePrefab;
    private SceneObject? prevFrame;
    private Label? description;
    private Routine? describing;
    /// <summary>
    /// Holds one bubble for each goods type. DisplayReady rebuilds it, and UpdateLuck only switches
    /// what is already there.
    /// </summary>
    private readonly Dictionary<GoodsType, ExploreItemBubble> rewardBubbles = [];

    public IReadOnlyDictionary<GoodsType, ExploreItemBubble> Bubbles => rewardBubbles;

    /// <summary>
    /// Once Slide has run, prevFrame is the pane now shown, not the one leaving; it is null until a
    /// first pane was drawn.
    /// </summary>
    public SceneObject? Pane => prevFrame;

    public void Initialize() => GetObjectReference();

    public void GetObjectReference()
    {
        frame = Find("panel");
        framePrefab = Find("panel/pane");
        // The template stays hidden and only its clones are shown; Slide switches each clone on.
        framePrefab?.SetActive(false);
    }

    public void UpdateData(UserExplore record, ExploreSlotType slot)
    {
        // Records are compared by reference, so one changed in place is not redrawn here and needs
        // a call to UpdateStatus. Without a pane the drawing is tried again even for the same
        // record.
        if (ReferenceEquals(record, info) && slot == slotType && prevFrame is not null)
            return;

        (info, slotType) = (record, slot);
        UpdateStatus();
    }

    public void UpdateStatus()
    {
        // The routine must end before the new pane exists, as it would go on cloning labels in the
        // old pane and put them into the description field.
        StopRoutine(describing);
        describing = null;
        UpdateTitle();
        CreateFrame();
    }

    public void UpdateTitle()
    {
        Find<Label>("title/desc")?.Text = Localization.Get($"Text.Explore.Name.{slotType}");
        var meta = ExploreState.Session.exploreMeta?.Find(explore => explore.slotType == slotType);
        var stars = ExploreRules.TitleStars(slotType, meta);
        if (Find("title/grade/grid") is { } grid)
        {
            foreach (var (index, star) in grid.Children.Index())
                star.SetActive(index < stars);
            grid.FindComponent<ChildLayout>()?.Reposition();
        }

        // The plate is one star wider than its stars: three stars give 25 * 3 + 25 = 100.
        Find<Sprite>("title/grade")?.Width = (StarWidth * stars) + StarWidth;
    }

    public void CreateFrame()
    {
        if (info is null || frame is null || framePrefab is null)
            return;

        var status = info.GetExploreStatus(slotType);
        var pane = framePrefab.Clone(frame);
        pane.Name = "shown";
        if (pane.Find<Sprite>("bg") is { } bg)
        {
            // Completion outranks the slot's own picture, and a slot outside the three keeps the
            // template's sprite.
            bg.SpriteName = status == ExploreSlotStatus.Complete ? "adventure_place_04" : slotType switch
            {
                ExploreSlotType.Gold => "adventure_place_03",
                ExploreSlotType.Silver => "adventure_place_02",
                ExploreSlotType.Bronze => "adventure_place_01",
                _ => bg.SpriteName,
            };
            bg.Alpha = status == ExploreSlotStatus.Ready ? 0.5f : 1;
            pane.Find<Sprite>("rest")?.SpriteName = bg.SpriteName;
        }

        description = pane.Find<Label>("desc");
        if (description is not null)
        {
            var done = status == ExploreSlotStatus.Complete;
            description.Object.LocalY = done ? 30 : -140;
            description.FontSize = done ? 30 : 24;
            // An exploring pane starts with an empty text; the routine brings the first line in
            // after half a second.
            description.Text = status switch
            {
                ExploreSlotStatus.Complete => Localization.Get("Text.Explore.Desc.Complete"),
                ExploreSlotStatus.Ready => Localization.Get("Text.Explore.Desc.Ready"),
                _ => "",
            };
        }

        pane.Find("complete")?.SetActive(status == ExploreSlotStatus.Complete);
        if (pane.Find<Sprite>("complete/box") is { } home)
            home.SpriteName = BoxSprite(slotType);
        if (status == ExploreSlotStatus.Ready)
            DisplayReady(pane);
        else if (status == ExploreSlotStatus.Exploring)
        {
            if (description is not null)
                describing = StartRoutine(UpdateDescription(description));
            DisplayExploring(pane);
        }

        Slide(pane);
    }

    // Towards gold the new pane comes from the right.
    private void Slide(SceneObject pane)
    {
        // Going to a slot with a lower enum value gives 1: the new pane starts at 680 and the old
        // one leaves for -680. The same slot gives 0, so the new pane replaces the old one in
        // place.
        var d = slotType == prevSlotType ? 0 : slotType < prevSlotType ? 1 : -1;
        prevSlotType = slotType;
        if (prevFrame is { } old)
        {
            // Both panes share the container until the old one's spring ends, so the rename leaves
            // the name "shown" to the current pane.
            old.Name = "leaving";
            SpringPosition.Begin(old, new Vector3(-SlideWidth * d, 0, 0), SlideStrength).Finished = () => old.Destroy();
        }

        pane.LocalPosition = new Vector3(SlideWidth * d, 0, 0);
        pane.SetActive(true);
        var spring = SpringPosition.Begin(pane, Vector3.Zero, SlideStrength);
        // Only the spring is destroyed here, whereas the old pane's callback destroys the whole
        // pane.
        spring.Finished = () => spring.Destroy();
        prevFrame = pane;
    }

    /// <summary>
    /// Rebuilds the bubbles from all brackets of the slot, whatever the luck, so that UpdateLuck
    /// finds a bubble for each of the goods it may have to enable.
    /// </summary>
    public void DisplayReady(SceneObject go)
    {
        if (info is null || ExploreState.Session.exploreReward is not { } brackets)
            return;

        foreach (var bubble in rewardBubbles.Values)
            bubble.Object.Destroy();
        rewardBubbles.Clear();

        if (go.Find("bubbles") is not { } grid || go.Find("bubbles/1") is not { } template)
            return;

        template.SetActive(false);
        foreach (var reward in brackets.Where(bracket => bracket.slotType == slotType).SelectMany(bracket => bracket.rewardProb ?? []))
        {
            if (reward.goodsType == GoodsType.NONE)
                continue;

            // Goods found in several brackets keep one bubble, and the bracket read last sets its
            // amount: 10 and then 30 leaves 30.
            if (rewardBubbles.TryGetValue(reward.goodsType, out var held))
            {
                held.Amount = reward.maxAmount;
                continue;
            }

            var copy = template.Clone(grid);
            copy.Name = $"{reward.goodsType}";
            var bubble = copy.EnsureComponent<ExploreItemBubble>();
            bubble.Initialize(reward.goodsType, reward.maxAmount);
            rewardBubbles[reward.goodsType] = bubble;
        }

        // Cell width and scale depend on the number of different goods, so they can only be set
        // after the loop.
        var (cellWidth, scale) = ExploreRules.BubbleLayout(rewardBubbles.Count);
        foreach (var bubble in rewardBubbles.Values)
            bubble.Scale = scale;
        if (grid.FindComponent<Grid>() is { } layout)
        {
            layout.CellWidth = cellWidth;
            layout.Enabled = true;
            layout.Reposition();
        }
    }

    /// <summary>
    /// Disables every bubble, then enables those whose goods the given luck reaches, with that
    /// bracket's amount. Goods without a bubble are skipped, so DisplayReady must have run for this
    /// slot.
    /// </summary>
    public void UpdateLuck(int luck)
    {
        if (info is null || ExploreState.Session.exploreReward is not { } brackets)
            return;

        foreach (var bubble in rewardBubbles.Values)
            bubble.SetEnable(false);
        foreach (var reward in ExploreRules.RewardsAt(brackets, slotType, luck))
        {
            if (!rewardBubbles.TryGetValue(reward.goodsType, out var bubble))
                continue;

            bubble.ForceAmount = reward.maxAmount;
            bubble.SetEnable(true);
        }
    }

    public void DisplayExploring(SceneObject go)
    {
        if (info?.userExploreMopples is not { } places)
            return;

        var x = MarkStartX;
        var groups = new HashSet<char>();
        foreach (var place in places.Where(place => place.slotType == slotType && !string.IsNullOrEmpty(place.moppleId)))
        {
            var group = char.ToUpperInvariant(place.moppleId![0]);
            // Places whose ids start with the same letter share one mark, in either case. Ids
            // starting with a, A and b put mark A at -266 and mark B at -206; a letter without a
            // mark takes no room.
            if (!groups.Add(group) || go.Find($"mopples/{group}") is not { } mark)
                continue;

            mark.LocalX = x;
            mark.SetActive(true);
            x += MarkStep;
        }

        if (go.Find<Sprite>("box") is { } box)
        {
            box.SpriteName = BoxSprite(slotType);
            box.SetActive(true);
        }

        go.Find("bubble")?.SetActive(true);
        if (ExploreState.Session.exploreReward is not { } brackets || go.Find("items") is not { } items || go.Find("items/1") is not { } template)
            return;

        items.SetActive(true);
        template.SetActive(false);
        // The luck comes from the record here, while UpdateLuck takes it from its caller.
        foreach (var reward in ExploreRules.RewardsAt(brackets, slotType, info.GetLucky(slotType)).Where(reward => reward.goodsType != GoodsType.NONE))
        {
            var copy = template.Clone(items);
            copy.LocalScale = template.LocalScale;
            if (copy.FindComponent<Sprite>() is { } icon)
                PimbelUtils.SetGoodsSprite(reward.goodsType, icon);
            var point = InsideUnitSphere();
            // The random point scatters the icons within 50 units sideways and 40 up or down; the
            // depth is fixed at 1.
            copy.LocalPosition = new Vector3(50 * point.X, 40 * point.Y, 1);
            copy.SetActive(true);
        }
    }

    /// <summary>The box that an expedition of this kind carries, and brings home.</summary>
    private static string BoxSprite(ExploreSlotType kind) => kind switch
    {
        ExploreSlotType.Gold => "character_equip_box_gold_01",
        ExploreSlotType.Silver => "character_equip_box_silver_01",
        _ => "character_equip_box_bronze_01",
    };

    /// <summary>
    /// Draws points in the cube from -1 to 1 until one falls within the sphere, which keeps the
    /// spread even. About 52 percent of the draws pass, so two rounds are enough on average.
    /// </summary>
    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3((Rng.Cosmetic.NextSingle() * 2) - 1, (Rng.Cosmetic.NextSingle() * 2) - 1, (Rng.Cosmetic.NextSingle() * 2) - 1);
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    public int[] GetDescriptionOrder()
    {
        // The text keys count from 1, so the shuffled numbers run from 1 to 10.
        var order = Enumerable.Range(1, DescriptionLines).ToArray();
        Rng.Cosmetic.Shuffle(order);
        return order;
    }

    /// <summary>
    /// Each round clones the label, slides the clone in from the right and sends the old one out to
    /// the left. The order is shuffled once, so after ten lines the same sequence starts again.
    /// </summary>
    private IEnumerator UpdateDescription(Label current)
    {
        var order = GetDescriptionOrder();
        var position = 0;
        var wait = FirstLineSeconds;
        while (true)
        {
            yield return Wait.Seconds(wait);
            wait = LineSeconds;
            // Checked after the wait, since the label or its parent may have gone in the meantime.
            if (current == null || current.Object.Parent is not { } parent)
                yield break;

            var next = current.Object.Clone(parent);
            next.Name = "desc";
            next.LocalPosition = new Vector3(SlideWidth, current.Object.LocalY, 0);
            var label = next.GetComponent<Label>();
            label.Text = Localization.Get($"Text.Explore.Desc.{slotType}.{order[position]}");
            position = (position + 1) % DescriptionLines;

            // The callback runs later, when current already means the new label, so it needs this
            // round's own variable to destroy the right one.
            var old = current.Object;
            old.Name = "gone";
            SpringPosition.Begin(old, new Vector3(-SlideWidth, old.LocalY, 0), SlideStrength).Finished = () => old.Destroy();
            var spring = SpringPosition.Begin(next, old.LocalPosition, SlideStrength);
            spring.Finished = () => spring.Destroy();
            current = label;
            // Keeps the field on the live label, as the old one is destroyed once it has slid out.
            description = label;
        }
    }
}
