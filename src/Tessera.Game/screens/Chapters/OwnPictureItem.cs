using System.Globalization;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;

namespace Tessera.Game.Screens.Chapters;

/// <summary>
/// One of the player's own pictures on their shelf: its picture painted with what has been placed, its name and how
/// far it is. A tap opens it to be played; its delete button asks the shelf to delete it.
/// </summary>
public sealed class OwnPictureItem : Behaviour
{
    public SVGThumbnail thumbnail = null!;
    public Text nameText = null!;
    public Text progressText = null!;
    public Button button = null!;
    public Button deleteButton = null!;

    /// <summary>Asked when the delete button is tapped, with the picture's number.</summary>
    public Action<OwnPicture>? askDelete;

    public OwnPicture? Picture { get; private set; }

    // Entries are made while the shelf is on screen, so they are wired once the builder has dressed them.
    protected override void Start()
    {
        button.onClick.AddListener(() =>
        {
            if (Picture != null) OwnPictureEntry.Open(Picture.Id);
        });
        deleteButton.onClick.AddListener(() =>
        {
            if (Picture != null) askDelete?.Invoke(Picture);
        });
    }

    /// <summary>Shows <paramref name="picture"/> as its record has it now; the same picture again only repaints.</summary>
    public void Show(OwnPicture picture)
    {
        Picture = picture;
        node.name = string.Create(CultureInfo.InvariantCulture, $"My picture {picture.Id}");
        nameText.text = picture.Name;
        var record = GameHelper.GetGame(GameHelper.OWN_PICTURE_CHAPTER, picture.Id);
        var placed = record?.CompletedPiece?.Count ?? 0;
        var finished = record?.IsCompleted == true;
        progressText.text = finished
            ? Localized.GetString("gallery_completed")
            : string.Format(CultureInfo.CurrentCulture, Localized.GetString("own_picture_progress"), placed, picture.Pieces);
        progressText.color = finished ? Scenes.GameArt.Accent : Scenes.GameArt.MutedInk;
        thumbnail.ShowStage(GameHelper.OWN_PICTURE_CHAPTER, picture.Id);
    }
}
