using System.Numerics;
using Tessera.Engine.Logging;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Data.Saving;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// The "My pictures" shelf below the chapter covers: an entry per own picture, in the order they were made, each
/// painted with its progress, or a line saying how to make one. It is laid out again whenever the chapter selection
/// opens, so a picture just played, made or deleted shows as it is.
/// </summary>
public sealed class MyPicturesShelf : Behaviour
{
    public RectTransform section = null!;
    public RectTransform header = null!;
    public RectTransform grid = null!;
    public Node emptyNote = null!;
    public DeletePictureDialog deleteDialog = null!;

    /// <summary>Fades the whole shelf with the page.</summary>
    public CanvasGroup group = null!;

    /// <summary>Makes a new entry in the grid; the look of an entry is the scene builder's.</summary>
    public Func<RectTransform, OwnPictureItem> buildItem = null!;

    /// <summary>The heading above the entries, and the height of the line shown when there are none, in shelf units.</summary>
    public float headerHeight;
    public float emptyHeight;
    public float cellHeight;
    public float rowGap;
    public int columns = 2;

    private readonly Dictionary<int, OwnPictureItem> items = [];
    private float topInset;

    protected override void Awake()
    {
        deleteDialog.delete = Delete;
    }

    public IReadOnlyList<OwnPictureItem> Items =>
        [.. items.Values.OrderBy(item => item.transform.GetSiblingIndex())];

    /// <summary>The entries as the shelf has them now; a delete still being asked is dropped.</summary>
    public void Refresh()
    {
        deleteDialog.Hide();
        var pictures = GameHelper.ownPictures.Pictures;
        foreach (var (id, item) in items.ToList())
        {
            if (pictures.Any(p => p.Id == id)) continue;
            items.Remove(id);
            Node.Destroy(item.node);
        }
        for (var i = 0; i < pictures.Count; i++)
        {
            var picture = pictures[i];
            if (!items.TryGetValue(picture.Id, out var item))
            {
                item = buildItem(grid);
                item.askDelete = deleteDialog.Ask;
                items[picture.Id] = item;
            }
            item.transform.SetSiblingIndex(i);
            item.Show(picture);
        }
        emptyNote.SetActive(pictures.Count == 0);
        grid.node.SetActive(pictures.Count > 0);
        Resize();
    }

    /// <summary>The shelf at the covers' scale; <paramref name="coverGap"/> is what the list takes back from the cover above it, given back here.</summary>
    public void Fit(float scale, float coverGap)
    {
        section.localScale = new Vector3(scale, scale, 1f);
        topInset = coverGap / scale;
        Resize();
    }

    public void FadeTo(float alpha, float seconds)
    {
        Tweens.Kill(group);
        group.DOFade(alpha, seconds).SetEase(Ease.Flash);
    }

    private void Resize()
    {
        var rows = (items.Count + columns - 1) / columns;
        var body = items.Count == 0 ? emptyHeight : rows * cellHeight + Math.Max(0, rows - 1) * rowGap;
        grid.anchoredPosition = new Vector2(0f, -(topInset + headerHeight));
        grid.sizeDelta = grid.sizeDelta with { Y = body };
        if (emptyNote.rectTransform is { } note) note.anchoredPosition = note.anchoredPosition with { Y = -(topInset + headerHeight) };
        header.anchoredPosition = header.anchoredPosition with { Y = -topInset };
        // The list lays its children out by their height: give it the height the shelf shows at its scale.
        section.sizeDelta = section.sizeDelta with { Y = (topInset + headerHeight + body) * section.localScale.Y };
    }

    private void Delete(OwnPicture picture)
    {
        try
        {
            GameHelper.ownPictures.Delete(picture.Id);
        }
        catch (SaveWriteException e)
        {
            Log.Warning($"own picture {picture.Id} not deleted: {e.Message}");
            Toast.Show(Localized.GetString("own_picture_delete_failed"));
        }
        Refresh();
    }
}
