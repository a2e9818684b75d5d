using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Chapters;

/// <summary>Asks whether one of the player's own pictures is to be deleted, with its progress; closing it keeps the picture.</summary>
public sealed class DeletePictureDialog : ChoiceDialog
{
    public Button deleteButton = null!;
    public Text nameText = null!;

    /// <summary>Does the delete once it is confirmed.</summary>
    public Action<OwnPicture>? delete;

    private OwnPicture? asked;

    protected override Button ChoiceButton => deleteButton;

    protected override GameStageEvent.Action? DismissAction => null;

    public void Ask(OwnPicture picture)
    {
        asked = picture;
        nameText.text = picture.Name;
        Show();
    }

    protected override void Choose()
    {
        if (asked != null) delete?.Invoke(asked);
        asked = null;
    }
}
