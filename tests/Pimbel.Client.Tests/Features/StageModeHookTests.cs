using System.Reflection;

namespace Pimbel.Client.Tests.Features;

/// <summary>
/// <see cref="StageMode"/> keeps the hooks that two or more modes share. A hook of one mode alone is a small interface that the board or
/// the screen asks the mode for, so that a new mode adds its own without growing the base.
/// </summary>
public class StageModeHookTests
{
    [Fact]
    public void NoStageModeHookIsOverriddenByOneModeAlone()
    {
        var modes = typeof(StageMode).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(StageMode)) && !type.IsAbstract && type.DeclaringType != typeof(StageMode))
            .ToList();
        var alone = Hooks()
            .Select(hook => (Hook: hook, Modes: modes.Where(mode => Overrides(mode, hook)).Select(mode => mode.Name).ToList()))
            .Where(hook => hook.Modes.Count == 1)
            .Select(hook => $"  {hook.Modes[0]}: {Named(hook.Hook)}")
            .Order()
            .ToList();

        Assert.True(modes.Count > 1, "the modes are found");
        Assert.True(
            alone.Count == 0,
            $"""
            A hook that one mode alone overrides belongs in an interface that the board or the screen asks the mode for:
            {string.Join('\n', alone)}
            """);
    }

    /// <summary>The members of <see cref="StageMode"/> that a mode may override, a property by its getter.</summary>
    private static IEnumerable<MethodInfo> Hooks() =>
        typeof(StageMode).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(method => method is { IsVirtual: true, IsAbstract: false, IsFinal: false } && !method.Name.StartsWith("set_", StringComparison.Ordinal));

    private static string Named(MethodInfo hook) => hook.IsSpecialName && hook.Name.StartsWith("get_", StringComparison.Ordinal) ? hook.Name[4..] : hook.Name;

    private static bool Overrides(Type mode, MethodInfo hook) =>
        mode.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(method => method.DeclaringType == mode && method.GetBaseDefinition() == hook);
}
