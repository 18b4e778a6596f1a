namespace Pimbel;

/// <summary>Quib shoots as many pairs off the board as the server granted at the start.</summary>
public sealed class IngameQuibsBombing : QuibVisit
{
    private const float HaltSeconds = 2;
    private const float LeaveSeconds = 1;

    protected override string BubblePath => "a/quib_bubble";

    /// <summary>For the board to run as an animation.</summary>
    public IEnumerator ShowAnimation()
    {
        if (SharedData.instance.masterNpcRemovablePairs < 1)
            yield break;

        Enter();
        yield return Wait.Seconds(HaltSeconds);
    }

    protected override void DoFavour()
    {
        var shared = SharedData.instance;
        var paw = Get("missilePivot").Position;
        MagicMissileController.instance.FireImmediately(BlockKilledBy.QuibBombing, paw, shared.masterNpcRemovablePairs);
        shared.MasterBombingDone();
        CallLater(Dispose, LeaveSeconds);
    }
}
