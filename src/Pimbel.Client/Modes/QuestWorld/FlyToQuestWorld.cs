namespace Pimbel;

/// <summary>The plane that takes off from the quest-world button, while the picture closes in behind it.</summary>
public sealed class FlyToQuestWorld : Component
{
    private const float MaskDelay = 0.3f;
    private const float MaskSeconds = 1.2f;

    // Bound by the template.
    private SceneObject ani = null!;
    private Skeleton spineButton = null!;
    private Skeleton spine = null!;
    private Sprite mask = null!;
    private Sprite coverSprite = null!;

    /// <summary>Touch stays off until the scene has changed.</summary>
    public void Fly()
    {
        TouchGate.Hold("the flight to the quest world");
        SetActive(true);
        StartRoutine(PlayFlight());
    }

    private IEnumerator PlayFlight()
    {
        ani.SetActive(true);
        spineButton.Play("animation");
        SoundManager.instance.PlaySound("se_questworld_move");
        yield return spine.Play("animation").WaitUntilOver();
        SceneManager.instance.GoToScene(Constant.SCENE_NAME_QUEST_WORLD);
    }

    /// <summary>Started by the template's clip.</summary>
    private IEnumerator ShrinkMask()
    {
        float size = mask.Width;
        float speed = size / MaskSeconds;
        yield return Wait.Seconds(MaskDelay);
        while ((size -= GameTime.Delta * speed) > 0)
        {
            mask.Size = new Vector2(size);
            yield return null;
        }

        // A widget without a size takes its picture's, so the last of the hole is covered instead.
        coverSprite.SetActive(true);
        SharedData.instance.LetSceneLoad();
    }
}
