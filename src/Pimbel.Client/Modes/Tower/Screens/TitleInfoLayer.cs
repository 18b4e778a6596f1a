using static Pimbel.Model.GoodsType;

namespace Pimbel;

/// <summary>Describes a title reward: its badge, and how many days its holder keeps it. Parameters: the title's goods type, and the days.</summary>
public sealed class TitleInfoLayer : DefaultWindowBase
{
    private const float BadgeScale = 1;

    public static bool IsTitle(GoodsType type) =>
        type is (>= MISSION_CONTEST_KING_TITLE and <= SOCIAL_CONTEST_KING_TITLE) or (>= TOWER_TITLE_A and <= TOWER_TITLE_E);

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var type = GetParameter<GoodsType>(0, param);
        var days = GetParameter<int>(1, param);
        if (IsTitle(type))
        {
            var holder = Get("2");
            KingContestTitleObject.LoadTitleObject(type, BadgeScale, holder.FindComponent<Widget>(), holder);
        }

        if (days >= 1)
            Get<Label>("1/desc").Text = Localization.Format("Tower.Title", days);
    }
}
