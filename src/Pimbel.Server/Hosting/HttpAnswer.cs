/*
 * Carries a finished answer: status, content type if any, and the whole body in memory.
 */
namespace Pimbel.Server;

internal sealed record HttpAnswer(int Status, string? ContentType, byte[] Body)
{
    public static HttpAnswer Empty(int status) => new(status, null, []);

    public static HttpAnswer Json(byte[] body) => new(200, "application/json;charset=utf-8", body);
}
