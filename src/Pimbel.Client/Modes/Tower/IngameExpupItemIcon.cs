namespace Pimbel;

/// <summary>Announces the tower's experience booster.</summary>
// TODO(modes): the icon and its template
public static class IngameExpupItemIcon
{
    public static IngameItemIcon? GetInstance(SceneObject? parent) => null;
}
