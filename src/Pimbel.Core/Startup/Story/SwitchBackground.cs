namespace Pimbel;

/// <summary>A flip book: the first object is the backdrop and stays, and the others take turns over it.</summary>
public sealed class SwitchBackground : Component
{
    private const int StepsPerPicture = 4;

    public List<SceneObject> objects = [];

    private int index = -1;
    private int frameCount;

    protected override void OnCreated() => objects.SetActive(false);

    protected override void OnFixedUpdate()
    {
        frameCount = (frameCount + 1) % StepsPerPicture;
        if (frameCount != 0 || objects.Count == 0)
            return;

        if (index > 0)
            objects[index].SetActive(false);
        index = (index + 1) % objects.Count;
        objects[index].SetActive(true);
    }
}
