using static Pimbel.AssetBundleManager;

namespace Pimbel;

/// <summary>The screens of the special day, and the theme that the board's pieces and the goods' icons wear while it runs.</summary>
internal sealed class SpecialDayFeature : ClientFeature
{
    public override void Register(ClientFeatureSetup on)
    {
        on.Layers(ASSET_BUNDLES._3_1, "SpecialDay2Layer", "SpecialDay2NormalLayer");
        on.CoverMenu("SpecialDay2Layer", "SpecialDay2NormalLayer");
        on.Reply(ReplyKind.World, result => SpecialDayState.Session.specialDay2Event = result.Events().specialDay2Event);
        on.Answers<ISpecialDayTheme>(new DayTheme());
        on.Notice<LobbyMenuFilled>(filled => MarkCollectingButton(filled.Menu, filled.Result.Events().specialDay2NewIcon));
    }

    /// <summary>The special day's mark on the collecting events' button of the menu.</summary>
    internal static void MarkCollectingButton(Menu? menu, bool setNew)
    {
        foreach (var entry in menu?.Entries.Where(entry => entry != null) ?? [])
            entry.FindComponent<EventProgressButton>()?.MarkSpecialDay(setNew);
    }

    private sealed class DayTheme : ISpecialDayTheme
    {
        public bool IsActive => SpecialDayState.Session.specialDay2Event is { active: true };

        public string? Theme => SpecialDayState.Session.specialDay2Event?.sd2_assetTheme;
    }
}
