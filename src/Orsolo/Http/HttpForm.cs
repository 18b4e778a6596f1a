using System.Text;

namespace Orsolo.Http;

/// <summary>The fields of a URL-encoded form, in the order they were added.</summary>
public sealed class HttpForm
{
    public const string ContentType = "application/x-www-form-urlencoded";

    private readonly KeyValueList fields = [];

    public byte[] Data => Encoding.ASCII.GetBytes(fields.ToQuery());

    public void AddField(string? name, string? value) => fields.Add(name, value);
}
