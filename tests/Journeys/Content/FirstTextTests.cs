namespace Pimbel.Headless.Journeys;

/// <summary>Texts that the player reads in the first minutes.</summary>
public sealed class FirstTextTests : FreshGame
{
    [Fact]
    public void TheFirstTipReadsWithItsSpaceInKorean()
    {
        PackedContent.OpenAll(SystemLanguage.Korean);

        Assert.Equal("같은 그림의 블록을\n2개 연결해서 지울 수 있어요!", Localization.Get("같은 그림의 블록을\n2개 연결해서지울 수 있어요!"));
    }

    /// <summary>The tips that name a Mopple call it by its Korean name, with the particle that the name takes.</summary>
    [Theory]
    [InlineData("Mopple를 장착하면\n좋은 효과를 받아요!", "모플을 장착하면\n좋은 효과를 받아요!")]
    [InlineData("같은 Mopple를 획득하면\n강화할 수 있어요!", "같은 모플을 획득하면\n강화할 수 있어요!")]
    public void TheTipsNameAMoppleInKorean(string key, string shown)
    {
        PackedContent.OpenAll(SystemLanguage.Korean);

        Assert.Equal(shown, Localization.Get(key));
    }
}
