namespace Pimbel.Headless.Dev;

/// <summary>Finds text that is too small to read, whether it was set so, shrunk to fit or scaled down with its parent.</summary>
internal static class SmallPrint
{
    private const float SmallestSize = 20;

    public static List<string> OnScreen() =>
        [.. SceneRenderer.VisibleRenderers().OfType<Label>()
            .Where(label => label is { Text.Length: > 0, IsUserText: false } && SizeOf(label) is > 0 and < SmallestSize)
            .Select(label => $"{label.Object.Path} is {SizeOf(label)} units high: \"{label.PlainText.ReplaceLineEndings(" ")}\"")];

    private static float SizeOf(Label label) =>
        MathF.Round(label.ShownFontSize * Math.Abs(label.Object.WorldScale.Y) * Screen.UnitsPerWorldUnit);
}
