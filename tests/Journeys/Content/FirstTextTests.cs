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
}
