namespace Pimbel;

/// <summary>Reads the text files that ship with the program.</summary>
public static class LocalTextReader
{
    public static string? GetString(string fileName)
    {
        var path = "Data/" + fileName;
        var text = BuiltInAssets.Load<TextAsset>(path)?.Text;
        if (text == null)
            DebugLogger.Log("not found error 404" + path);
        return text;
    }
}
