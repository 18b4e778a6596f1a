namespace Pimbel.Engine.Tests;

public sealed class PlatformTests : FreshGame, IDisposable
{
    private readonly string prefsFile = Path.Combine(AppPaths.Data, Prefs.FileName);

    public void Dispose() => Directory.Delete(AppPaths.Data, recursive: true);

    [Fact]
    public void SavedPreferencesComeBackWithTheirTypes()
    {
        Prefs.Open();
        Prefs.SetInt("stage", 14);
        Prefs.SetFloat("volume", float.NaN);
        Prefs.SetString("name", "브루코");
        Prefs.SetInt("gone", 1);
        Prefs.DeleteKey("gone");
        Prefs.Save();
        Prefs.SetInt("unsaved", 1);

        Prefs.Open();

        Assert.Equal((14, float.NaN, "브루코"), (Prefs.GetInt("stage"), Prefs.GetFloat("volume"), Prefs.GetString("name")));
        Assert.Equal("none", Prefs.GetString("stage", "none"));
        Assert.Equal(["name", "stage", "volume"], Prefs.Keys.Order());
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"stage": {"Int": 1""")]
    [InlineData("""{"stage": null}""")]
    public void ADamagedStoreIsSetAside(string contents)
    {
        File.WriteAllText(prefsFile, contents);

        Prefs.Open();

        Assert.Empty(Prefs.Keys);
        Assert.Equal(contents, File.ReadAllText(prefsFile + ".damaged"));
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        string?[] addresses = ["file:///bin/sh", "/bin/sh", "market://details", "calc.exe", null, "https://example.com/help"];

        Assert.Equal([addresses[^1]], addresses.Where(Device.OpenUrl));
        Assert.Single(((RecordingDeviceHost)Device.Host).OpenedUrls);
    }

    [Fact]
    public void ASettingFromTheCommandLineBeatsTheEnvironment()
    {
        Environment.SetEnvironmentVariable("PIMBEL_TEST_SOME_KEY", "1");
        Assert.Equal(1, AppSettings.GetInt("test.some-key"));

        AppSettings.Set("test.some-key", "2");
        Assert.Equal(2, AppSettings.GetInt("test.some-key"));
    }
}
