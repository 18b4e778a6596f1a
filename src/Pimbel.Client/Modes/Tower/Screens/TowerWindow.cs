namespace Pimbel;

/// <summary>A tower window that holds still while it waits for the server or an animation: no tap, no back key and no closing.</summary>
public abstract class TowerWindow : WindowBase
{
    public bool isBusy;

    public override bool Closeable => !isBusy;

    public new bool IsLocked => isBusy;

    public new void Lock()
    {
        isBusy = true;
        base.Lock();
    }

    public new void Release()
    {
        isBusy = false;
        base.Release();
    }
}
