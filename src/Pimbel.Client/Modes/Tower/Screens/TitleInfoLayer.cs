using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>
/// Describes a title reward: its badge, and how many days its holder keeps it. Parameters: the title's goods type, and the days, which
/// for a tower title are the season's when they are left out.
/// </summary>
public sealed class TitleInfoLayer : DefaultWindowBase
{
    private const float BadgeScale = 1;

    public static bool IsTitle(GoodsType type) =>
        type is (>= MISSION_CONTEST_KING_TITLE and <= SOCIAL_CONTEST_KING_TITLE) or (>= TOWER_TITLE_A and <= TOWER_TITLE_E);

    private static int SeasonDays(GoodsType title) => title >= TOWER_TITLE_A ? TowerState.Session.season?.keepTitleDay ?? 0 : 0;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var type = GetParameter<GoodsType>(0, param);
        var days = param is { Length: > 1 } ? GetParameter<int>(1, param) : SeasonDays(type);
        if (IsTitle(type))
        {
            var holder = Get("2");
            KingContestTitleObject.LoadTitleObject(type, BadgeScale, holder.FindComponent<Widget>(), holder);
        }

        if (days >= 1)
            Get<Label>("1/desc").Text = Localization.Format("Tower.Title", days);
    }
}
