namespace Pimbel.Common;

/// <summary>A row of a recycling list. The same object is handed one model after another.</summary>
public class GridItemBase : Component, IClickHandler, IPressHandler
{
    /// <summary>The row's position in the view.</summary>
    public int index;

    /// <summary>False mutes the three events.</summary>
    public bool isEnable = true;

    public Action<int>? OnMouseClick;
    public Action<int>? OnMouseDown;
    public Action<int>? OnMouseRelease;

    private object? _model;

    public object? model => _model;

    /// <summary>Which screen asks a row to refresh, for rows that show more on one screen than on another.</summary>
    public enum From
    {
        Unknown = 0,
        PetSelectorLayer = 1,
        PetShopLayer = 2,
    }

    public virtual void init(int index)
    {
        // A drag on anything touchable inside a list scrolls it.
        if (FindComponent<HitArea>() == null)
            Object.AddComponent<TouchArea>();
        this.index = index;
    }

    public virtual void SetData(object? m) => _model = m;

    /// <summary>Refreshes the row from its model; <paramref name="whereFrom"/> tells which caller asks.</summary>
    public virtual void UpdateData(int whereFrom) { }

    public void OnClick()
    {
        if (isEnable)
            OnMouseClick?.Invoke(index);
    }

    public void OnPress(bool isDown)
    {
        if (isEnable)
            (isDown ? OnMouseDown : OnMouseRelease)?.Invoke(index);
    }
}
