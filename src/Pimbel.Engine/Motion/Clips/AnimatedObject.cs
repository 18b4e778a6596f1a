/*
 * Applies poses relative to the values that the target had at construction, so offsets never pile
 * up from step to step. An animator creates one when a pose first animates the object, then passes
 * each later pose to Show.
 */
namespace Pimbel.Engine;

/// <summary>An object that an <see cref="Animator"/> moves. Only what a pose changes is written, so code may set the rest.</summary>
internal sealed class AnimatedObject(SceneObject target)
{
    private readonly Vector2 restPosition = target.LocalXY;
    private readonly float restTurn = target.LocalRotation;
    private readonly Vector3 restScale = target.LocalScale;
    private readonly Color restColor = target.FindComponent<Renderer>()?.Color ?? Color.White;
    private Pose shown = Pose.Rest;

    public void Show(in Pose pose)
    {
        // Compared with the last pose, not with the target, so a value set by code stays until the
        // pose changes.
        if (pose.Move != shown.Move)
            target.LocalXY = restPosition + pose.Move;
        if (pose.Turn != shown.Turn)
            target.LocalRotation = restTurn + pose.Turn;
        // With Z at 1, a rest scale of (2, 2, 3) and a pose of (1.5, 1.5) give (3, 3, 3).
        if (pose.Scale != shown.Scale)
            target.LocalScale = restScale * pose.Scale.WithZ(1);
        if (pose.Tint != shown.Tint)
            ShowTint(pose.Tint);
        // Null leaves the sprite alone; NoSprite clears it.
        if (pose.Sprite is { } sprite && sprite != shown.Sprite)
            ShowSprite(sprite == Pose.NoSprite ? null : sprite);
        // Not compared with the last pose, so each call sets it again over what code chose.
        if (pose.Shown is { } isShown)
            target.SetActive(isShown);

        shown = pose;
    }

    private void ShowTint(Vector4 tint)
    {
        // Without a renderer only the tint's alpha counts; its colour is dropped.
        if (target.FindComponent<Renderer>() is { } renderer)
            renderer.Color = (restColor.ToVector() * tint).ToColor();
        else
            AlphaTween.FadeTargetOf(target).Alpha = Maths.Clamp01(tint.W);
    }

    private void ShowSprite(string? name)
    {
        target.FindComponent<Sprite>()?.SpriteName = name;
        target.FindComponent<SpriteRenderer>()?.Picture = name == null ? null : Assets.Get<Picture>(name);
    }
}
