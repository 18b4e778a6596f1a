namespace Orsolo.Android;

/// <summary>The API level that the device reports, and the levels at which its behaviour changes.</summary>
public static class AndroidOsBuild
{
    public const int FROYO = 8;
    public const int JELLY_BEAN_MR2 = 18;
    public const int LOLLIPOP = 21;

    public static int SDK_INT => Device.ApiLevel;

    public static int GetVersionCode(string version) => version switch
    {
        nameof(FROYO) => FROYO,
        nameof(JELLY_BEAN_MR2) => JELLY_BEAN_MR2,
        nameof(LOLLIPOP) => LOLLIPOP,
        _ => throw new ArgumentException($"No version is named {version}.", nameof(version)),
    };
}
