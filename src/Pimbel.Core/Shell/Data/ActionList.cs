namespace Pimbel;

/// <summary>Runs asynchronous steps one after another, and reports once whether they all succeeded.</summary>
public sealed class ActionList
{
    private readonly List<ActionInfo> actionInfos = [];
    private int currentActionInfoIndex;
    private bool isPause;
    private bool forceStop;
    private Func<bool>? nextActionCheckFunc;
    private Action? onStop;
    private Action<bool>? onEndAction;

    /// <summary>A step. It calls <paramref name="onDone"/> with its success, at once or later.</summary>
    public delegate void ActionFuncType(Action<bool> onDone);

    public static ActionList NewActionList() => new();

    public ActionList Add(ActionFuncType func, bool stopOnError = true)
    {
        actionInfos.Add(new ActionInfo(func, stopOnError));
        return this;
    }

    /// <summary>Asked before each step; false pauses the list until <see cref="Continue"/>.</summary>
    public ActionList OnNextActionCheck(Func<bool>? check)
    {
        nextActionCheckFunc = check;
        return this;
    }

    public ActionList OnStop(Action? callback)
    {
        onStop = callback;
        return this;
    }

    /// <summary>Starts at the first step. An empty list fails at once and returns null.</summary>
    public ActionList? Run(Action<bool>? onEnd)
    {
        if (actionInfos.Count == 0)
        {
            onEnd?.Invoke(false);
            return null;
        }

        onEndAction = onEnd;
        currentActionInfoIndex = 0;
        Next();
        return this;
    }

    public void Continue()
    {
        DebugLogger.Log("ActionList> continue.");
        if (!isPause)
            return;

        isPause = false;
        RunCurrent();
    }

    public void ForceStop()
    {
        forceStop = true;
        Next();
    }

    /// <summary>Reports the current step as finished, as its own callback would.</summary>
    public void ActionDoneByManual(bool success)
    {
        if (currentActionInfoIndex >= actionInfos.Count)
            return;

        if (!success && actionInfos[currentActionInfoIndex].stopOnError)
        {
            onEndAction?.Invoke(false);
            return;
        }

        currentActionInfoIndex++;
        Next();
    }

    private void Next()
    {
        isPause = false;
        if (currentActionInfoIndex >= actionInfos.Count)
        {
            onEndAction?.Invoke(true);
        }
        else if (forceStop)
        {
            DebugLogger.Log("ActionList> force stop.");
            onStop?.Invoke();
        }
        else if (nextActionCheckFunc?.Invoke() == false)
        {
            DebugLogger.Log("ActionList> pause.");
            isPause = true;
        }
        else
        {
            RunCurrent();
        }
    }

    private void RunCurrent() => actionInfos[currentActionInfoIndex].actionFunc(ActionDoneByManual);

    private sealed record ActionInfo(ActionFuncType actionFunc, bool stopOnError);
}
