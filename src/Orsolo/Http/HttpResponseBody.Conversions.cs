/*
 * Converts a finished body into bytes, text, a picture or a JSON record, reading from the memory
 * stream or from the downloaded file. HasContent guards the reads, so nothing is converted before
 * SetCompleted has set the completed flag. Text read through ResponseText, the picture and the
 * latest record are kept for later calls, while bytes are fetched anew each time. SetCompleted may
 * call ReadJsonAhead, which fills the same responseJson that later callers get.
 */
using System.Diagnostics;
using System.Text;
using SkiaSharp;

namespace Orsolo.Http;

public partial class HttpResponseBody
{
    private const int LargeJsonLength = 10240;
    private const int SlowJsonMilliseconds = 100;

    private string? responseText;
    private Picture? responseTexture;
    private object? responseJson;

    public byte[]? ResponseBytes
    {
        get
        {
            if (!HasContent())
                return null;
            if (downloadToFile != null)
                return File.ReadAllBytes(downloadToFile);

            var memory = (MemoryStream)stream!;
            // A buffer that is exactly full is handed out without a copy, so the caller then
            // shares the stream's own array. With 5000 bytes announced and 5000 received there is
            // no copy; with 4000 received, ToArray trims the result.
            return memory.Capacity == memory.Length ? memory.GetBuffer() : memory.ToArray();
        }
    }

    public string? ResponseText => completed ? responseText ??= ReadText() : null;

    /// <summary>The body as a picture; null when it is empty or no image.</summary>
    public virtual Picture? ResponseTexture =>
        responseTexture ??= ResponseBytes is { } bytes ? Picture.FromEncoded(TextureName, bytes) : null;

    internal string TextureName { get; init; } = "";

    /// <summary>
    /// Works through nested type arguments: a Dictionary&lt;string, List&lt;int&gt;&gt; becomes
    /// "Dictionary&lt;String,List&lt;Int32&gt;&gt;".
    /// </summary>
    public static string GetFriendlyTypeName(Type type) =>
        type.IsGenericType
            ? $"{type.Name.Split('`')[0]}<{string.Join(',', type.GetGenericArguments().Select(GetFriendlyTypeName))}>"
            : type.Name;

    /// <summary>Draws the picture over the whole of the texture.</summary>
    public bool GetResponseTexture(Texture texture)
    {
        if (ResponseTexture is not { } picture)
            return false;

        using var canvas = texture.OpenCanvas();
        canvas.Clear();
        var whole = SKRect.Create(texture.PixelSize.X, texture.PixelSize.Y);
        canvas.DrawImage(picture.Image, whole, new SKSamplingOptions(SKFilterMode.Linear));
        return true;
    }

    public T? ResponseJson<T>() => ResponseJson(typeof(T)) is { } record ? (T)record : default;

    public object? ResponseJson(Type type)
    {
        // Only the exact type matches, so asking for a base type of the kept record parses again.
        if (responseJson?.GetType() == type)
            return responseJson;
        if (responseJson != null)
            LogTypeChange(responseJson.GetType(), type);

        responseJson = null;
        if (!HasContent() || ContentType?.Contains(HttpJson.ContentType) != true)
            return null;

        var watch = Stopwatch.StartNew();
        // Text decoded from memory just for parsing is not kept, whereas a file's text is, through
        // ResponseText.
        responseJson = HttpJson.Read(downloadToFile != null ? ResponseText! : responseText ?? ReadText(), type);
        if (watch.ElapsedMilliseconds >= SlowJsonMilliseconds)
            EngineLog.Warning(string.Format("Json parse elapsed : {0}ms, size={1}", watch.ElapsedMilliseconds, downloadedLength));
        return responseJson;
    }

    /// <summary>Parses on the worker thread, to spare the main thread.</summary>
    private void ReadJsonAhead(Type type)
    {
        try
        {
            ResponseJson(type);
        }
        catch (Exception)
        {
            // Whoever asks for the record meets the same error then.
        }
    }

    private void LogTypeChange(Type from, Type to)
    {
        var (was, now) = (GetFriendlyTypeName(from), GetFriendlyTypeName(to));
        if (downloadedLength > LargeJsonLength)
            EngineLog.Warning(string.Format("Json type changed : {0}=>{1} (length={2})", was, now, downloadedLength));
        else
            EngineLog.Message(string.Format("Json type changed : {0}=>{1}", was, now));
    }

    private string ReadText()
    {
        if (!HasContent())
            return "";

        // The buffer may be longer than the body, so the decoding stops at downloadedLength.
        return downloadToFile != null
            ? File.ReadAllText(downloadToFile, Encoding.UTF8)
            : Encoding.UTF8.GetString(((MemoryStream)stream!).GetBuffer(), 0, (int)downloadedLength);
    }

    private bool HasContent()
    {
        if (completed && downloadedLength > int.MaxValue)
            throw new InvalidOperationException($"Too large content : length={downloadedLength}");
        return completed && downloadedLength > 0;
    }
}
