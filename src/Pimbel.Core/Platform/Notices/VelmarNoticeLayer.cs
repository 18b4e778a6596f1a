namespace Pimbel;

/// <summary>The game server's text notices. Opening it clears the lobby's mark for new ones.</summary>
public sealed partial class VelmarNoticeLayer : WorldPopupLayer
{
    // Bound by the template.
    private FoldingList list = null!;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show(() => Send(ApiRequest.VelmarNoticeList(), ShowNotices));
    }

    private void ShowNotices(Result result)
    {
        SharedData.instance.NoticesRead();
        SceneObject.FindOfType<WorldInitializer>()?.menu?.ShowNewNotice();

        if (result.textNotice is { } notices)
            list.Fill(notices, (VelmarNoticeItem row, VelmarNotice notice) => row.SetItem(notice));
        else
            Close();
    }
}
