namespace Pimbel;

/// <summary>
/// How the base tells the features of something without knowing them: it raises a notice, and whichever feature registered for
/// its type hears it.
/// </summary>
public static class Notices
{
    public static void Raise<T>(T notice) => ClientFeatures.Game.Raise(notice);
}
