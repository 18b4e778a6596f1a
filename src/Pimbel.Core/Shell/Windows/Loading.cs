namespace Pimbel.Common;

/// <summary>A waiting screen that outlives scenes: a trotting mascot over dots that fill up.</summary>
public sealed class Loading : Component
{
    private const float StepSeconds = 0.1f;
    private const int MascotFrames = 2;
    private const int DotsShown = 3;

    public Sprite mascot = null!;
    public SceneObject? leaf;
    public SceneObject[] dot = [];

    protected override void OnCreated()
    {
        // Only as a tree of its own: inside a scene's interface it would keep all of that alive.
        if (Object.Parent == null)
            Object.KeepAcrossScenes();
    }

    protected override void OnEnabled()
    {
        leaf?.FindAllInChildren<Tween>().ForEach(tween => tween.ResetToBeginning());

        MGRRadioButtons.Reset();
        StartRoutine(Animate());
    }

    private IEnumerator Animate()
    {
        for (var step = 0; ; step++)
        {
            mascot.SpriteName = $"ld_mascot_0{step % MascotFrames + 1}";

            // One dot, two, three, none.
            var shown = (step + 1) % (DotsShown + 1);
            for (var index = 0; index < dot.Length; index++)
                dot[index].SetActive(index < shown);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
