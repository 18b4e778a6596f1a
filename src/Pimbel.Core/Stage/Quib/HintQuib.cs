namespace Pimbel;

/// <summary>Pops up after a lost stage, while the board shows a pair that was still open.</summary>
public sealed class HintQuib : Component
{
    private Skeleton? spine;

    protected override void OnEnabled()
    {
        spine ??= Find<Skeleton>("spine");
        spine?.Play("01_appearance");
        spine?.Queue("02_idle", loop: true);
    }

    protected override void OnDisabled() => spine?.ClearTracks();
}
