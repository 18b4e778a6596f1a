using System.Text.Json;

namespace Pimbel.Server;

/// <summary>Documents that belong to no one player, filed under their type's name and a key, in the request's transaction.</summary>
public sealed class DocumentStore
{
    private readonly DocumentSession database;

    internal DocumentStore(DocumentSession database) => this.database = database;

    public T? Find<T>(string key)
        where T : class =>
        database.Read(typeof(T).Name, key) is { } json ? JsonSerializer.Deserialize<T>(json, JsonFormats.Stored) : null;

    public void Put<T>(string key, T document)
        where T : class =>
        database.Write(typeof(T).Name, key, JsonSerializer.Serialize(document, JsonFormats.Stored));

    public void Delete<T>(string key)
        where T : class =>
        database.Delete(typeof(T).Name, key);
}
