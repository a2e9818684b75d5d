/*
 * Loads the widgets demo into a headless host and checks rules that hold across its pages. xUnit
 * builds the class anew for each page index, so the constructor loads the scene and steps once
 * before it looks for the pager, and the test then turns to its page through Open before it
 * examines the nodes.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;
using Tessera.Samples.Widgets;

namespace Tessera.Samples.Tests;

/// <summary>What every page of the widgets demo shows, headless at 9:16 with the bundled fonts.</summary>
public sealed class DemoPagesTests
{
    private readonly HeadlessHost host = new(1080, 1920, FolderAssetSource.FindDefault());
    private readonly DemoPager pager;

    public DemoPagesTests()
    {
        SceneManager.LoadScene(WidgetsDemo.Register());
        host.Step();
        pager = Node.FindObjectOfType<DemoPager>()!;
    }

    /// <summary>
    /// Taken from WidgetsDemo.Pages, so a page added there is checked without a change here.
    /// </summary>
    public static TheoryData<int> PageIndexes => new(Enumerable.Range(0, WidgetsDemo.Pages.Count));

    private void Open(int page)
    {
        pager.Show(page);
        host.Step(2);
    }

    [Theory]
    [MemberData(nameof(PageIndexes))]
    public void Every_wrapped_label_fits_its_rectangle(int page)
    {
        Open(page);
        // The comparison leaves half a unit of slack: 40.4 needed of 40 passes, 40.6 is reported.
        var clipped = Node.FindObjectsOfType<Text>()
            .Where(t => t.isActiveAndEnabled && t.horizontalOverflow == HorizontalWrapMode.Wrap && !t.resizeTextForBestFit)
            .Where(t => t.preferredHeight > t.rectTransform.rect.height + 0.5f)
            .Select(t => $"'{t.text}' needs {t.preferredHeight:0} of {t.rectTransform.rect.height:0}")
            .ToList();
        Assert.True(clipped.Count == 0, string.Join("; ", clipped));
    }

    [Theory]
    [MemberData(nameof(PageIndexes))]
    public void The_world_shows_only_under_pages_that_look_onto_it(int page)
    {
        Open(page);
        // Only nodes with no Canvas above them count as the world, so meshes and texts inside the
        // page's own layout do not.
        var worldDrawn = Node.FindObjectsOfType<MeshRenderer>(includeInactive: true).Concat<Component>(Node.FindObjectsOfType<WorldText>(includeInactive: true))
            .Where(c => c.GetComponentInParent<Canvas>() == null)
            .Any(c => c.node.activeInHierarchy);
        Assert.Equal(WidgetsDemo.Pages[page].ShowsWorld, worldDrawn);
    }
}
