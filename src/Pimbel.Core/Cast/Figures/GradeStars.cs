namespace Pimbel;

public static class GradeStars
{
    /// <summary>Rows of stars differ in width, so the sprite takes its picture's size. No name hides it.</summary>
    public static void ShowStars(this Sprite sprite, string? spriteName, float scale = 1)
    {
        sprite.SetActive(!string.IsNullOrEmpty(spriteName));
        sprite.SpriteName = spriteName;
        sprite.UseNaturalSize();
        sprite.Object.SetScale(scale);
    }
}
