namespace Pimbel;

/// <summary>
/// Warns that a material still has a collection reward to take, and leads to the collection book. Parameters as the message popup's:
/// [text, popup type, OK action, cancel action, alignment].
/// </summary>
public sealed class MoppleLevelupCollecitonLayer : WindowBase
{
    private Action? actionOk;
    private Action? actionCancel;

    public override bool Closeable => true;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        var text = Get<Label>("Text");
        text.Text = GetParameter<string>(0, param) ?? "";
        text.Align = GetParameter<Pivot?>(4, param) ?? Pivot.Center;
        actionOk = GetParameter<Action>(2, param);
        actionCancel = GetParameter<Action>(3, param);
        Show();
    }

    public void Ok() => CloseSelf(actionOk);

    public void Cancel() => CloseSelf(actionCancel);

    public override void CloseByButton() => Cancel();
}
