/*
 * Checks the encrypted settings store that GameConfig keeps on top of Prefs. Values go in through
 * Set or SetClass and come back through Get, which fills a ref variable and returns whether the
 * entry exists, or through GetClass, which returns null for anything but the expected record. Some
 * tests write to Prefs directly, under the key made by EncodeMD5, to plant entries that Set would
 * not produce.
 */
namespace Pimbel.Client.Tests.Platform;

public sealed class GameConfigTests : FreshGame
{
    [Fact]
    public void ValuesComeBackAndAreNotStoredInTheClear()
    {
        GameConfig.Set("name", "소풍");
        GameConfig.Set("count", long.MaxValue);
        GameConfig.Set("flag", true);
        GameConfig.SetClass("mark", new Mark { CreateDtm = 1L << 40, Day = 3, IsShow = true });

        // The 7s show what Get does to its variable: an absent entry leaves it alone, while a
        // number too large for an int turns it into 0 and still returns true.
        var (name, count, tooSmall, flag, absent) = ("", 0L, 7, false, 7);
        Assert.True(GameConfig.Get("name", ref name) && GameConfig.Get("count", ref count) && GameConfig.Get("flag", ref flag));
        Assert.True(GameConfig.Get("count", ref tooSmall));
        Assert.False(GameConfig.Get("absent", ref absent));
        Assert.Equal(("소풍", long.MaxValue, 0, true, 7), (name, count, tooSmall, flag, absent));
        Assert.Equal(new Mark { CreateDtm = 1L << 40, Day = 3, IsShow = true }, GameConfig.GetClass<Mark>("mark"));
        // A key is the 16 bytes of a hash written as decimal numbers of one to three digits, so it
        // has 16 to 48 digits.
        Assert.All(Prefs.Keys, key => Assert.Matches("^[0-9]{16,48}$", key));
    }

    // Worked out with another implementation; entries of earlier builds depend on both.
    [Fact]
    public void TheStoredFormNeverChanges()
    {
        // The expected text depends on this key, so it has to be set before the value is stored.
        AppSettings.Set("platform.config-key", "00000000000000000000000000000000");
        GameConfig.Set("a", "picnic");
        Assert.Equal("M84cF2xuGKk=", Prefs.GetString("12193117185192241182168491951532261051193897"));
    }

    [Fact]
    public void WhatIsNotTheExpectedRecordCountsAsAbsent()
    {
        GameConfig.SetClass("other", new Other());
        GameConfig.Set("text", "no record");
        GameConfig.Set("bytes", Convert.ToBase64String([0, 1, 0, 0, 0, 9]));
        Prefs.SetString(GameConfig.EncodeMD5("plain"), "not Base64!");
        Prefs.SetString(GameConfig.EncodeMD5("padding"), Convert.ToBase64String(new byte[8]));

        Assert.All(["other", "text", "bytes", "plain", "padding", "absent"], name => Assert.Null(GameConfig.GetClass<Mark>(name)));
    }

    private sealed record Mark
    {
        public long CreateDtm { get; init; }
        public int Day { get; init; }
        public bool IsShow { get; init; }
    }

    /// <summary>
    /// Has the same members as Mark, so only the stored type can tell the two apart.
    /// </summary>
    private sealed record Other
    {
        public long CreateDtm { get; init; }
        public int Day { get; init; }
        public bool IsShow { get; init; }
    }
}
