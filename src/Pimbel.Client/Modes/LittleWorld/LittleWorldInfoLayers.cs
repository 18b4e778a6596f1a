namespace Pimbel.LittleWorldEvent;

/// <summary>An attraction that cannot be ridden now: its title and the day on which it runs. Parameter: its information.</summary>
public abstract class LittleWorldStageInfoLayer : WindowBase
{
    private const string DateFormat = "{0}월{1}일";

    public LittleWorldStagePopupInfo? popupInfo;

    // Bound by the template.
    public Label title = null!;
    public Label date = null!;
    private Sprite icon = null!;

    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        popupInfo = GetParameter<LittleWorldStagePopupInfo>(0, param);
        SetPopupInfo();
        Show();
    }

    public override void GetRefObject()
    {
        base.GetRefObject();
        title = Get<Label>("Context/Item/Title");
        date = Get<Label>("Context/Desc/Day");
        icon = Get<Sprite>("Context/Item/Icon");
    }

    public virtual void SetPopupInfo()
    {
        if (popupInfo is null)
            return;

        title.Text = popupInfo.Title;
        date.Text = Localization.Format(DateFormat, popupInfo.Month, popupInfo.Day);
        // The note shows the ride that was tapped, not a picture that stands for every ride.
        if (popupInfo.Stage is >= 1 and <= LittleWorldManager.MAX_STAGE_NUM)
            icon.SpriteName = $"little_ride_{popupInfo.Stage}";
    }

    public void Close() => SceneManager.instance.HideLayer();
}

/// <summary>A later day's attraction.</summary>
public sealed class LittleWorldRunInfoLayer : LittleWorldStageInfoLayer;

/// <summary>An attraction whose day is over.</summary>
public sealed class LittleWorldEndInfoLayer : LittleWorldStageInfoLayer;

/// <summary>Today's attraction, closed after its day's rides.</summary>
public sealed class LittleWorldEarlyEndInfoLayer : LittleWorldStageInfoLayer
{
    private const string EarlyEndFormat = "{0}번의 탑승이 완료되어,\n운행을 조기 종료합니다.";

    public Label desc = null!;

    public override void GetRefObject()
    {
        base.GetRefObject();
        desc = Get<Label>("Context/Desc/Desc");
    }

    public override void SetPopupInfo()
    {
        base.SetPopupInfo();
        if (popupInfo is not null)
            desc.Text = Localization.Format(EarlyEndFormat, popupInfo.MaxStageClearCount);
    }
}

/// <summary>The boarding passes that a new rider starts with. Closing it closes every layer, the guide's included.</summary>
public sealed class LittleWorldGetBoardingpassLayer : WindowBase
{
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        Show();
    }

    public override void GetRefObject() => base.GetRefObject();

    public void Close() => SceneManager.instance.ClearLayers();
}
