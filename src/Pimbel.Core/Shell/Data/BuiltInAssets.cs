namespace Pimbel;

/// <summary>What ships with the program, and so is there before anything is downloaded.</summary>
public static class BuiltInAssets
{
    public const string FileName = "builtin.bundle";

    public static T? Load<T>(string name) where T : class =>
        Assets.OpenBundles.FirstOrDefault(bundle => bundle.Name == FileName)?.Load<T>(name);
}
