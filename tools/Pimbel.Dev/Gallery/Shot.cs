/*
 * Turns the gallery's attributes into playable shots. All yields one for each marked method and
 * one for each name listed on a marked class, the latter through Of, which wraps a plain call in a
 * finished task. Begin starts the game that the setting asks for, and that game is then passed to
 * Play.
 */
using System.Reflection;

namespace Pimbel.Headless.Dev;

/// <summary>A way to bring a screen up, and the game that it begins in.</summary>
internal sealed record Shot(string Name, Type Owner, GalleryAttribute Setting, Func<Game, Task<object?>> Play)
{
    public static IEnumerable<Shot> All()
    {
        // The method's return value comes back through Call, so a shot that yields suffixes hands
        // its unstarted iterator to whoever plays it.
        foreach (var (method, mark) in Discovery.Methods<ShotAttribute>())
            yield return new Shot(mark.Name, method.DeclaringType!, mark, game => Discovery.Call(method, game));

        foreach (var type in Discovery.Types)
        {
            foreach (var mark in type.GetCustomAttributes<LayerShotsAttribute>())
            {
                foreach (var name in mark.Names)
                    yield return Of(name, type, mark, game => game.ShowLayer(name));
            }

            foreach (var mark in type.GetCustomAttributes<TemplateShotsAttribute>())
            {
                foreach (var name in mark.Names)
                    yield return Of(name, type, mark, game => game.ShowTemplate(name));
            }
        }
    }

    public static Shot Of(string name, Type owner, GalleryAttribute setting, Func<Game, object> show) =>
        new(name, owner, setting, game => Task.FromResult<object?>(show(game)));

    public Task<Game> Begin()
    {
        var preset = Preset.Named(Setting.Preset);
        return Setting.From switch
        {
            StartAt.Lobby => Game.Start(preset),
            StartAt.Launch => Game.Launch(preset),
            _ => Game.StartBare(preset),
        };
    }

    /// <summary>
    /// The owner's name counts too, so "adsh" picks all the shots in AdShots.
    /// </summary>
    public bool Matches(string prefix) =>
        Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) || Owner.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
}
