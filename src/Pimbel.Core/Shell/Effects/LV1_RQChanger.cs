namespace Pimbel;

/// <summary>Gives the skeletons and particles at and below its object a place of their own in the draw order.</summary>
public sealed class LV1_RQChanger : Component
{
    public int RenderQueue;

    protected override void OnStarted()
    {
        foreach (var renderer in Object.FindAllInChildren<Renderer>().Where(renderer => renderer is Skeleton or Particles))
            renderer.Depth = RenderQueue;
    }
}
