using System.Collections;
using System.Globalization;
using Tessera.Engine.Logging;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.OwnPictures;
using Tessera.Game.Data.Saving;
using Tessera.Game.Screens.Home;
using Tessera.Game.Services;
using Tessera.Game.Services.Pictures;
using Tessera.OwnPictures;
using InputState = Tessera.Engine.Input.Input;

namespace Tessera.Game.Screens.OwnPictures;

/// <summary>
/// Makes a file dropped on the window into a puzzle on the shelf of the player's own pictures, on any menu screen.
/// The picture is read and cut on a worker while the panel shows how far it got; cancelling lets the worker run out
/// and throws its puzzle away. Only a finished puzzle is put on the shelf, on the main thread, whole or not at all,
/// and opened to be played (<see cref="OwnPictureEntry.AddAndOpen"/>). During play, while a new player's tutorial is
/// in hand (its stories, its stage, the guide) and while any story shows, a drop is declined with a word: the puzzle
/// it opens would cover the story or the step in hand, and leaving it would land beside them.
/// </summary>
public sealed class PictureDrop : Behaviour
{
    public ImportPanel panel = null!;

    /// <summary>The story player over the menus; none in a scene without it.</summary>
    public ITutorial? story;

    /// <summary>The guide that leads a new player to chapter 1; none in a scene without it.</summary>
    public IGuideLayer? guide;

    private Import? running;

    /// <summary>Whether a picture is being made into a puzzle now.</summary>
    public bool IsImporting => running != null;

    protected override void Awake()
    {
        panel.cancelButton.onClick.AddListener(Cancel);
        panel.okButton.onClick.AddListener(panel.Hide);
    }

    protected override void Update()
    {
        var dropped = InputState.droppedFiles;
        if (dropped.Count == 0) return;
        if (DeclinedNow() is { } reason)
        {
            Toast.Show(Localized.GetString(reason));
            return;
        }
        if (dropped.Count > 1) Toast.Show(Localized.GetString("import_one_at_a_time"));
        Start(dropped[0]);
    }

    protected override float drawRate => 0f;

    /// <summary>Stops the import in hand: nothing of it reaches the shelf.</summary>
    public void Cancel()
    {
        if (running == null) return;
        running.Cancel.Cancel();
        running = null;
        panel.Hide();
    }

    /// <summary>The back key: it cancels an import in hand or closes the word about a refused one; false when the panel is not open.</summary>
    public bool Back()
    {
        if (!panel.IsShow()) return false;
        if (running != null) Cancel();
        else panel.Hide();
        return true;
    }

    /// <summary>The word that declines a drop now, or null when a drop may be imported.</summary>
    private string? DeclinedNow()
    {
        // The status alone would not do for the guide: its steps are kept only in memory, and a save that holds one
        // starts with no guide at all.
        if (GameHelper.gameData.TutorialStatus <= TutorialStatus.PuzzleAndDialogClear || guide is { IsShowing: true }) return "import_in_tutorial";
        if (story is { IsShowing: true }) return "import_in_story";
        if (IsInPlay()) return "import_in_play";
        return running != null ? "import_busy" : null;
    }

    private static bool IsInPlay() =>
        GameHelper.currentScene is GameScene.InGame or GameScene.InGameFromContinue or GameScene.InGameFromTutorial
        || ResourceContainer.Instance.GetLoadingView() is { IsShowing: true };

    private void Start(string path)
    {
        var import = new Import(path);
        running = import;
        panel.ShowProgress(Path.GetFileName(path));
        StartRoutine(Follow(import));
    }

    private IEnumerator Follow(Import import)
    {
        var work = node.Context.Background.Run(() => PuzzleImport.Import(PictureFile.Read(import.Path), new ImportRequest(), import.Report, import.Cancel.Token));
        while (!work.IsCompleted)
        {
            if (running == import) panel.SetProgress(import.Progress);
            yield return null;
        }
        import.Cancel.Dispose();
        if (running != import) yield break;
        running = null;
        switch (work.Exception?.InnerException)
        {
            case null:
                PutOnShelf(import, work.Result);
                break;
            case PictureImportException refused:
                Refuse(import, Localized.GetString(ImportMessages.KeyOf(refused.Problem)), refused.Message);
                break;
            case OperationCanceledException:
                panel.Hide();
                break;
            case var failure:
                Log.ErrorDetails($"'{import.Path}' could not be made into a puzzle", failure);
                Refuse(import, Localized.GetString("import_failed"), failure.Message);
                break;
        }
    }

    private void PutOnShelf(Import import, OwnPuzzle puzzle)
    {
        OwnPicture picture;
        try
        {
            picture = OwnPictureEntry.AddAndOpen(puzzle, import.Path);
        }
        catch (SaveWriteException e)
        {
            Refuse(import, Localized.GetString("import_write_failed"), e.Message);
            return;
        }
        panel.Hide();
        Toast.Show(string.Format(CultureInfo.CurrentCulture, Localized.GetString("import_done"), picture.Name));
    }

    private void Refuse(Import import, string message, string detail)
    {
        Log.Warning($"'{import.Path}' was not imported: {detail}");
        panel.ShowRefusal(Path.GetFileName(import.Path), message, detail);
    }

    /// <summary>One dropped file on its way to the shelf; the worker writes how far it got, the main thread reads it.</summary>
    private sealed class Import(string path)
    {
        private double progress;

        public string Path { get; } = path;

        public CancellationTokenSource Cancel { get; } = new();

        public double Progress => Volatile.Read(ref progress);

        public void Report(double value) => Volatile.Write(ref progress, value);
    }
}
