namespace Pimbel;

/// <summary>The expeditions' rules that need no scene: clocks, the title's stars, the bubbles' layout, the notification and auto-equip.</summary>
public static class ExploreRules
{
    public const int amountOfSlots = 6;

    /// <summary>The title's stars: the least grade that may go, else 4, 3 and 2 for gold, silver and bronze.</summary>
    public static int TitleStars(ExploreSlotType slotType, Explore? meta) =>
        meta?.moppleGrades is [var least, ..] && (int)least is >= 1 and <= 5
            ? 6 - (int)least
            : slotType switch { ExploreSlotType.Gold => 4, ExploreSlotType.Silver => 3, _ => 2 };

    /// <summary>How tightly the idle pane packs its bubbles: the grid's cell width and each bubble's scale.</summary>
    public static (float CellWidth, float Scale) BubbleLayout(int count)
    {
        var t = Math.Clamp((count - 2) / 5f, 0, 1);
        return (260 - (170 * t), 1 - (0.5f * t));
    }

    /// <summary>The top of the luck scale of a slot: its brackets' highest luck, 0 without any.</summary>
    public static int MaxLucky(IEnumerable<ExploreReward>? brackets, ExploreSlotType slotType) =>
        brackets?.Where(bracket => bracket.slotType == slotType).Select(bracket => bracket.maxLucky).DefaultIfEmpty(0).Max() ?? 0;

    /// <summary>The brackets of a slot that the luck falls in, with their rewards.</summary>
    public static IEnumerable<ExploreRewardProb> RewardsAt(IEnumerable<ExploreReward>? brackets, ExploreSlotType slotType, int luck) =>
        (brackets ?? []).Where(bracket => bracket.slotType == slotType && bracket.minLucky <= luck && luck <= bracket.maxLucky)
            .SelectMany(bracket => bracket.rewardProb ?? []);

    /// <summary>
    /// When to remind the player: the seconds until the soonest expedition ends, or null when none is under way for more than half a
    /// minute, or a reward already waits (then the reminder is cancelled).
    /// </summary>
    public static long? ReminderSeconds(long bronze, long silver, long gold)
    {
        var soonest = new[] { bronze, silver, gold }.Where(time => time >= 0).DefaultIfEmpty(-1).Min();
        return soonest > ReminderLeastSeconds ? soonest : null;
    }

    private const long ReminderLeastSeconds = 30;

    /// <summary>
    /// The fewest of the luckiest that reach the target, at least one when there is any; ties keep the order that they came in, which
    /// the caller shuffles.
    /// </summary>
    public static List<T> PickLuckiest<T>(IEnumerable<T> candidates, Func<T, int> luckOf, int target)
    {
        var taken = new List<T>();
        var sum = 0;
        foreach (var candidate in candidates.OrderByDescending(luckOf))
        {
            taken.Add(candidate);
            sum += luckOf(candidate);
            if (sum >= target)
                break;
        }

        return taken;
    }

    /// <summary>Every object under <paramref name="root"/> of that name, at any depth.</summary>
    public static IEnumerable<SceneObject> Named(SceneObject root, string name) =>
        root.Children.SelectMany(child => child.Name == name ? [child, .. Named(child, name)] : Named(child, name));
}
