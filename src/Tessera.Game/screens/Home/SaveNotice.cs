using System.Globalization;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Data.Saving;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.Home;

/// <summary>
/// Tells the player, once, that the save could not be read: whether the backup was read instead or the game
/// starts over, and where the unreadable file was kept (it is never deleted).
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public Text messageText = null!;
    public Text keptText = null!;
    public Button okButton = null!;
    public RectTransform container = null!;

    protected override void Awake()
    {
        ScreenFit.FitDialog(container);
        okButton.onClick.AddListener(Hide);
    }

    public bool IsShow() => node.activeSelf;

    /// <summary>Shows what the last load of the save found, when there is something to tell, and forgets it so it is told once.</summary>
    public void TellAboutLastLoad()
    {
        var report = GameHelper.lastLoadReport;
        GameHelper.lastLoadReport = SaveLoadReport.None;
        if (report.MessageKey is not { } key) return;
        messageText.text = Localized.GetString(key);
        keptText.text = string.Join("\n", report.SetAsideFiles.Select(file =>
            string.Format(CultureInfo.CurrentCulture, Localized.GetString("save_kept_as"), file)));
        node.SetActive(true);
    }

    public void Hide() => node.SetActive(false);
}
