/*
 * Carries the swap of a tile on screen: the old tile stays as a cover over the new one until the
 * missile arrives and wipes it away. Fire lifts the cover and starts Fly, which follows the new
 * tile along a MissileCurve and then waits for Wipe. The missile owns the cover from then on, and
 * destroys it together with itself.
 */
namespace Pimbel;

/// <summary>Flies from a matched tile to one that its skill has replaced, and there wipes the old tile off the new one.</summary>
public sealed class MoppleMissile : Component
{
    private const float FlightSeconds = 1;
    private const float Arrived = 0.99f;
    private const float WipeSeconds = 1.1f;
    private const int CoverDepth = 5;
    private const int EffectOrder = 10;

    public void Fire(IBlock? from, BlockCombi? to)
    {
        if (from == null || to is not { newBlock: { } newBlock, oldBlock: { } oldBlock })
        {
            Object.Destroy();
            return;
        }

        // Keeps the old tile drawn apart from its replacement while both lie on the same spot.
        oldBlock.Depth += CoverDepth;
        Object.Position = from.Position;
        SetActive(true);
        StartRoutine(Fly(newBlock.SceneObject!, oldBlock.SceneObject!));
    }

    protected override void OnCreated() => Raise(Object.FindInChildren<TrailRenderer>());

    private static void Raise(Renderer? effect)
    {
        if (effect != null)
            (effect.SortingLayer, effect.SortingOrder) = (SortingLayers.Selected, EffectOrder);
    }

    // The board may move the new block at any time, so both stages keep up with it.
    private IEnumerator Fly(SceneObject target, SceneObject cover)
    {
        // Start and end are both local positions, so they must be in the same parent's units. With
        // the curve's haste the flight takes about 0.74 seconds: 0.74 / (1 - 0.25) is 0.99.
        var curve = new MissileCurve(Object.LocalXY, target.LocalXY, FlightSeconds);
        while (curve.T < Arrived)
        {
            Object.LocalXY = curve.Step();
            curve.End = target.LocalXY;
            cover.Position = target.Position;
            yield return null;
        }

        // The new tile may be gone by now; the wipe is then skipped, but the clean-up below still
        // runs.
        if (target != null)
            yield return Wipe(target, cover);
        cover.Destroy();
        Object.Destroy();
    }

    private IEnumerator Wipe(SceneObject target, SceneObject cover)
    {
        Object.Position = target.Position;
        Get("body").SetActive(false);
        Get("particle").SetActive(true);
        Raise(Find<Renderer>("block_panner/emit_mesh"));
        Get("block_panner").SetActive(true);

        var mask = Get<PositionTween>("mask");
        mask.SetActive(true);
        cover.SetParent(mask.Object, keepWorldPlace: true);
        mask.PlayForward();

        // The cover is now the moving mask's child, so it is put back over the tile each frame
        // while the mask slides across it.
        for (float end = GameTime.Now + WipeSeconds; GameTime.Now < end && target != null;)
        {
            Object.Position = target.Position;
            cover.Position = target.Position;
            yield return Wait.EndOfFrame;
        }
    }
}
