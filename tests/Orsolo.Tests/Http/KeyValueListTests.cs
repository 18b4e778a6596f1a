/*
 * Checks that KeyValueList keeps pairs in order, repeated keys included, when it reads and writes
 * queries.
 */
using Orsolo.Http;

namespace Orsolo.Tests;

public class KeyValueListTests
{
    [Theory]
    [InlineData("a=1&b&a=2", "a=1&b=&a=2")]
    [InlineData("", "=")]
    [InlineData("x=1=2", "x=1%3D2")]
    [InlineData("%ED%83%80+=%26%2B", "%ED%83%80%20=%26%2B")]
    public void AQueryIsReadAndWrittenInOrder(string query, string written) => Assert.Equal(written, new KeyValueList(query).ToQuery());

    [Fact]
    public void ARepeatedKeyKeepsAllItsValues()
    {
        var list = new KeyValueList("k", 1, "list", new[] { 1, 2 }, "k", 2, "k", 3, "odd");
        // Set replaces only the last value of the key: 1, 2, 3 becomes 1, 2, "last", each in its
        // old place.
        list.Set("k", "last");

        Assert.Equal((1, "last"), (list.Get("k"), list.GetLast("k")));
        Assert.Equal("k=1&list=1&list=2&k=2&k=last&odd=", list.ToQuery());
        Assert.Equal(new ArrayList { 1, 2, "last" }, list.ToHashtable()["k"]);
    }
}
