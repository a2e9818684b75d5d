using Tessera.Engine.Nodes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Tessera.Game.Data;
using Tessera.Game.Services;

namespace Tessera.Game.Screens.OwnPictures;

/// <summary>
/// The panel over the menus while a dropped picture is made into a puzzle: the file's name, a bar of how far it got
/// and a cancel button; when the picture cannot become a puzzle, the same card says why, with an OK button.
/// </summary>
public sealed class ImportPanel : Behaviour
{
    /// <summary>How quickly the bar follows the import: the share of the way it closes in a second.</summary>
    public const float BarFollowRate = 10f;

    public Text titleText = null!;
    public Text fileText = null!;
    public Text messageText = null!;
    public Text detailText = null!;
    public RectTransform bar = null!;
    public RectTransform barFill = null!;
    public Text percentText = null!;
    public Button cancelButton = null!;
    public Button okButton = null!;
    public RectTransform container = null!;

    private float target;

    /// <summary>The share of the bar filled now, 0 to 1.</summary>
    public float shown { get; private set; }

    public bool IsShow() => node.activeSelf;

    /// <summary>Whether it shows how far an import got, rather than why one was refused.</summary>
    public bool IsShowingProgress => IsShow() && bar.node.activeSelf;

    protected override void Awake() => ScreenFit.FitDialog(container);

    protected override void Update()
    {
        if (!IsShowingProgress || shown >= target) return;
        shown = Math.Min(target, shown + (target - shown) * Math.Min(1f, Time.deltaTime * BarFollowRate) + 0.001f);
        ShowFill();
    }

    protected override float drawRate => IsShowingProgress && shown < target ? float.PositiveInfinity : 0f;

    /// <summary>Opens the panel for an import of <paramref name="fileName"/>, its bar empty.</summary>
    public void ShowProgress(string fileName)
    {
        titleText.text = Localized.GetString("import_title");
        fileText.text = fileName;
        messageText.text = "";
        detailText.text = "";
        target = shown = 0f;
        ShowFill();
        SetProgressMode(true);
        node.SetActive(true);
    }

    /// <summary>How far the import got, 0 to 1; the bar follows smoothly and never goes back.</summary>
    public void SetProgress(double progress) => target = Math.Max(target, (float)Math.Clamp(progress, 0d, 1d));

    /// <summary>
    /// Says why <paramref name="fileName"/> was not made into a puzzle, in a sentence and the import's own words.
    /// Those words are English, so a player of another language reads the translated sentence alone.
    /// </summary>
    public void ShowRefusal(string fileName, string message, string detail)
    {
        titleText.text = Localized.GetString("import_refused_title");
        fileText.text = fileName;
        messageText.text = message;
        detailText.text = GameHelper.GetSystemLanguage() == "en_US" ? detail : "";
        SetProgressMode(false);
        node.SetActive(true);
    }

    public void Hide() => node.SetActive(false);

    private void SetProgressMode(bool progress)
    {
        bar.node.SetActive(progress);
        cancelButton.node.SetActive(progress);
        okButton.node.SetActive(!progress);
        percentText.node.SetActive(progress);
        messageText.node.SetActive(!progress);
        detailText.node.SetActive(!progress);
    }

    private void ShowFill()
    {
        barFill.anchorMax = new System.Numerics.Vector2(shown, 1f);
        percentText.text = ((int)(shown * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
