/*
 * Drops a GIF on a game started in Korean and checks that the import panel gives the refusal as
 * one Korean message, with its detail line empty.
 */
using Tessera.Game.Tests.Home;

namespace Tessera.Game.Tests.OwnPictures;

/// <summary>A refused picture explained in the player's language, with no English line below a Korean word.</summary>
public sealed class ImportRefusalLanguageTests : IDisposable
{
    private readonly string files = Directory.CreateTempSubdirectory("tessera-drop-ko-").FullName;

    public void Dispose() => Directory.Delete(files, recursive: true);

    [Fact]
    public void A_korean_player_reads_the_refusal_in_korean_alone()
    {
        using var game = new HomeFixture(language: "ko_KR");
        game.StartAtHomeAfterTheTutorial();
        var path = Path.Combine(files, "cat.gif");
        // Ten bytes: the GIF signature, then width 1 and height 1 in little-endian order, with no
        // image data after them.
        File.WriteAllBytes(path, "GIF89a\x01\x00\x01\x00"u8.ToArray());
        game.Stage.Host.DropFiles(path);
        var panel = game.Home.pictureDrop.panel;
        game.Robot.Until("the import gives up", () => panel.IsShow() && !panel.IsShowingProgress, 20f, paced: true);
        Assert.Equal("PNG나 JPEG 사진, SVG 그림만 퍼즐로 만들 수 있습니다.", panel.messageText.text);
        Assert.Equal("", panel.detailText.text);
    }
}
