/*
 * Routes are filed by method and path without closing slashes, so a literal request is answered by
 * one lookup. Only when that misses are the routes with parameters tried one by one, segment
 * against segment, and no match gives null.
 */
namespace Pimbel.Server;

internal sealed record RouteMatch(Route Route, IReadOnlyDictionary<string, string> PathValues);

/// <summary>Finds a request's route. A literal path wins over one with parameters, and a closing slash makes no difference.</summary>
internal sealed class RouteTable
{
    private readonly Dictionary<(string Method, string Path), Route> routes = [];

    public void Add(Route route)
    {
        if (!routes.TryAdd((route.Method, route.Path.TrimEnd('/')), route))
        {
            throw new InvalidOperationException($"Two features declare {route.Method} {route.Path}.");
        }
    }

    public RouteMatch? Find(string method, string path)
    {
        // The brace check stops a request that spells out a pattern, such as "/a/{id}", from
        // matching as a literal with no values; it goes on to the patterns, where id becomes
        // "{id}".
        if (routes.TryGetValue((method, path.TrimEnd('/')), out var literal) && !literal.Path.Contains('{'))
        {
            return new RouteMatch(literal, new Dictionary<string, string>());
        }

        var segments = Split(path);
        return routes.Values
            .Where(route => route.Method == method && route.Path.Contains('{'))
            .Select(route => Match(route, segments))
            .FirstOrDefault(match => match is not null);
    }

    private static RouteMatch? Match(Route route, string[] segments)
    {
        var pattern = Split(route.Path);
        if (pattern.Length != segments.Length)
        {
            return null;
        }

        var values = new Dictionary<string, string>();
        foreach (var (expected, actual) in pattern.Zip(segments))
        {
            // A parameter takes up a whole segment: "/a/{id}" against "/a/7/" gives id = "7".
            if (expected is ['{', .. var name, '}'])
            {
                values[name] = actual;
            }
            else if (expected != actual)
            {
                return null;
            }
        }

        return new RouteMatch(route, values);
    }

    private static string[] Split(string path) => path.TrimEnd('/').Split('/');
}
