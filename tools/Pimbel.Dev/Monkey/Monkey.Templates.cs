using System.Text.RegularExpressions;

namespace Pimbel.Headless.Dev;

// Every screen that a move can open must have its template: one that is still unbuilt must be out of reach.
internal sealed partial class Monkey
{
    private void CheckLayersHaveTemplates()
    {
        if (game.Layers.FirstOrDefault(layer => !SceneManager.instance.HasLayer(layer.Object.Name)) is { } stray)
            throw game.Failure(WithoutTemplate(stray.Object.Name));
    }

    private static string WithoutTemplate(string layer) =>
        $"The last move opened the layer \"{layer}\", which has no template: build it, or keep the way to it closed until it is built.";

    /// <summary>The layer that a failure says is missing, told as the check tells it.</summary>
    private static string Explained(string failure) =>
        MissingLayer().Match(failure) is { Success: true } missing ? $"{WithoutTemplate(missing.Groups[1].Value)}\n{failure}" : failure;

    [GeneratedRegex("There is no layer \"([^\"]+)\"")]
    private static partial Regex MissingLayer();
}
