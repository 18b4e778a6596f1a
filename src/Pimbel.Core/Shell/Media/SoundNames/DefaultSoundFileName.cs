namespace Pimbel;

/// <summary>Sounds of the common widgets.</summary>
public static class DefaultSoundFileName
{
    public const string TAB = "tab_change";
}
