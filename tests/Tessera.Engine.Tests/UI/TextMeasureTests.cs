/*
 * Checks that a Text label takes its preferred size from the host built just before it. The hosts
 * are discarded, so a label can reach one only through shared state, and the order of host first,
 * label second has to stay.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.UI;

public class TextMeasureTests
{
    private static Text Label(string content)
    {
        var text = new Node("label", ui: true).AddComponent<Text>();
        text.text = content;
        text.fontSize = 40;
        return text;
    }

    [Fact]
    public void A_headless_host_with_the_game_fonts_measures_labels_with_them()
    {
        var folder = FolderAssetSource.FindAssetsFolder(AppContext.BaseDirectory);
        Assert.NotNull(folder);
        _ = new HeadlessHost(assets: new FolderAssetSource(folder!));
        var shortLabel = Label("가나");
        var longLabel = Label("가나다라마바사 Tessera");
        Assert.True(shortLabel.preferredWidth > 40);
        Assert.True(longLabel.preferredWidth > shortLabel.preferredWidth * 2);
        // The width is cut to 1/2.5 of the unwrapped line, so the text needs at least three lines,
        // comfortably over the 1.5 heights asked for.
        longLabel.rectTransform.sizeDelta = new System.Numerics.Vector2(longLabel.preferredWidth / 2.5f, 100);
        Assert.True(longLabel.preferredHeight > shortLabel.preferredHeight * 1.5f);
    }

    [Fact]
    public void Without_a_measurer_asking_for_a_size_fails_loudly()
    {
        _ = new HeadlessHost();
        Assert.Throws<InvalidOperationException>(() => Label("x").preferredWidth);
    }
}
