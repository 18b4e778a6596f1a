namespace Pimbel;

/// <summary>One notice. Its texts may be keys, for the notices that come in both languages.</summary>
public sealed class VelmarNoticeItem : FoldingRow
{
    private static readonly Vector2 UnderTitle = new(95, -15);
    private static readonly Vector2 UnderBalloon = new(-20, -15);

    // Bound by the template.
    private Label body = null!;
    private Widget balloon = null!;

    public void SetItem(VelmarNoticeLayer.VelmarNotice notice)
    {
        SetHeading(Localization.Get(notice.title).Trim(), notice.StartDateTime);
        body.Text = AsParagraph(Localization.Get(notice.content));
        Tavrin();
    }

    public override void Tavrin()
    {
        PlaceBalloon(balloon, body, balloon.Object.LocalY, shown: !isCollapsed);
        if (isCollapsed)
            PlaceSeparator(title, UnderTitle);
        else
            PlaceSeparator(balloon, UnderBalloon);
    }
}
