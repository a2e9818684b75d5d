/*
 * Takes the open step from its stage documents to a playable board and tray. Load raises the stage
 * token, saves the step as the last one played and starts two routines side by side, one for the
 * board picture and one for the tray's pieces. Both leave parsing to a background worker, then
 * compare their token with the current one and drop the result if another step was opened
 * meanwhile. The tray routine ends in a completion callback that updates the record and may show a
 * menu. Hints unlock when both routines have reported ready, whichever is last; a document that
 * cannot be used ends in Fail.
 */
using System.Collections;
using System.Numerics;
using Tessera.Engine.Logging;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Resources;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Xml;

namespace Tessera.Game.Puzzle;

/// <summary>Building a step: the board picture drawn and painted, the step's open pieces generated into the tray, the camera's start view.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// A share of the row's height: in a row 400 high the pieces sit at y -300.
    /// </summary>
    public const float TrayRowYShare = -0.75f;
    public const float LabelDrop = 0.7f;
    public static readonly Vector2 NormalTouchMinimum = new(250f, 312.5f);
    public static readonly Vector2 HardTouchMinimum = new(300f, 425f);
    public const float GestureUnlockSeconds = 0.01f;
    public const float SettledDamping = 14f;
    public const float InstantDamping = 9999f;
    public const float ZoomInLimitShare = 0.25f;

    private bool boardReady;
    private bool trayReady;

    /// <summary>Both loaders of the open step are done: the board shows its cut and the tray its pieces.</summary>
    public bool IsStepReady => boardReady && trayReady;
    /// <summary>
    /// The token of the last step reported as failed. Board and tray can both fail for one step,
    /// and the second report is dropped by this.
    /// </summary>
    private int failedToken = -1;

    /// <summary>Makes sure the open game has a progress record.</summary>
    public void InitGameProgress()
    {
        if (Record() != null) return;
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, GameProgress.CreateNew());
        GameSave.Save();
    }

    public void Init() => Load();

    /// <summary>Loads the current step: the board and the tray side by side.</summary>
    public void Load()
    {
        // This comes before the routines start: they copy the new token, while routines still
        // running for the earlier step hold the old one and stop at their next check.
        stageToken++;
        boardReady = false;
        trayReady = false;
        // The home screen's continue leads on through the story; an own picture is taken up again from its shelf.
        if (!GameHelper.IsOwnPicture(GameHelper.currentChapterNum))
        {
            GameHelper.LastPlayInfo = new LastPlayInfo
            {
                Chapter = GameHelper.currentChapterNum,
                GameIdx = GameHelper.currentGameIdx,
                GroupIdx = currentGroupIndex,
                StageIdx = currentStageIndex,
            };
        }
        // Guarantees the record that the next line takes as non-null.
        InitGameProgress();
        var record = Record()!;
        record.LastGroupIdx = currentGroupIndex;
        record.LastStageIdx = currentStageIndex;
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, record);
        GameSave.Save();
        hintButton.Hint = record.Hint;
        svgContainer.currentGroupIndex = currentGroupIndex;
        svgContainer.currentStageIndex = currentStageIndex;
        StartRoutine(LoadSVGAsset());
        StartRoutine(IsHard ? LoadHardPiece(HardCompletion) : LoadNormalPiece(NormalCompletion));
    }

    /// <summary>Loads and draws the board picture (off the main thread), then paints it from progress.</summary>
    public IEnumerator LoadSVGAsset()
    {
        var token = stageToken;
        // A normal board holds the whole picture, so a later step only needs repainting.
        if (isLoadedAsset)
        {
            Paint(true);
            BoardReady(token);
            yield break;
        }
        var hard = IsHard;
        normalFrame.SetActive(!hard);
        hardFrame.node.SetActive(hard);
        if (hard)
        {
            var frame = Resources.LoadAsync<Sprite>(StageDocuments.HardFramePath(currentGroupIndex));
            yield return frame;
            if (!IsCurrent(token)) yield break;
            // A missing frame does not end the load: the sprite is left unchanged and the board is
            // still read.
            if (frame.asset is Sprite sprite) hardFrame.sprite = sprite;
            else Log.Warning($"the frame '{frame.name}' is missing; the group is shown without it");
            PlaceHardFrame(currentGroupIndex);
        }
        var path = StageDocuments.BoardPath(GameHelper.currentChapterNum, GameHelper.currentGameIdx);
        var request = Resources.LoadAsync<TextAsset>(path);
        yield return request;
        if (!IsCurrent(token)) yield break;
        if (request.asset is not TextAsset board)
        {
            Fail(token, path, "it is missing");
            yield break;
        }
        // Group and profile are taken on the main thread, so the worker does not read fields that
        // may change while it runs.
        var group = currentGroupIndex;
        var profile = GameHelper.GetInGameSvgSettings(!hard);
        var import = node.Context.Background.Run(() =>
        {
            var text = StringUtils.FormatXml(board.text);
            if (hard) text = StringUtils.FormatXml(HardDocumentCuts.BoardGroup(text, group));
            return SvgImporter.Import(text, profile);
        });
        while (!import.IsCompleted) yield return null;
        if (!IsCurrent(token)) yield break;
        // The task wraps what the worker threw, hence the inner exception. It is checked before
        // Result, which would throw again. A parse error is logged by its message, anything else
        // in full.
        if (import.Exception?.InnerException is { } error)
        {
            Fail(token, path, error is SvgParseException ? error.Message : error.ToString());
            yield break;
        }
        if (import.Result.layers.Count == 0)
        {
            Fail(token, path, "it draws nothing");
            yield break;
        }
        svgContainer.renderer.picture = import.Result;
        // A hard board is cut down to one group, so it is not marked as loaded and each step reads
        // it again.
        isLoadedAsset = !hard;
        // The picture must be set by now, because painting returns at once without one.
        Paint(true);
        BoardReady(token);
    }

    public IEnumerator LoadNormalPiece(Action onComplete) => LoadPieces(hard: false, NormalTouchMinimum, onComplete);

    public IEnumerator LoadHardPiece(Action onComplete) => LoadPieces(hard: true, HardTouchMinimum, onComplete);

    /// <summary>Parses a style block into the style map; an empty text leaves the map as it is.</summary>
    public void AddCSS(string? cssString)
    {
        if (string.IsNullOrEmpty(cssString)) return;
        // The new map replaces the old one; classes are not merged.
        _cssStyle = SvgDocument.ParseCss(cssString);
    }

    public Vector4 ExpandToBound(Vector2 image, Vector2 boundingBox) => PlayGeometry.ExpandToBound(image, boundingBox);

    /// <summary>The board camera's start view; its gestures unlock a moment later unless the completion menu is about to show.</summary>
    public void InitCamera()
    {
        touchGesture.enabled = false;
        var zoom = GameHelper.cameraZoom;
        pinchCameraGesture.Damping = InstantDamping;
        // The start view is also the widest one: with a zoom of 20 the player can go from 20 down
        // to 5.
        pinchCameraGesture.ClampMin = ZoomInLimitShare * zoom;
        pinchCameraGesture.ClampMax = zoom;
        pinchCameraGesture.Zoom = zoom;
        mainCamera.orthographicSize = zoom;
        var camera = mainCamera.transform;
        // A camera move still running would pull the camera off the position set next.
        Tweens.Kill(camera);
        camera.position = new Vector3(0f, GameHelper.completedFramePosY, camera.position.Z);
        Timers.Delay(GestureUnlockSeconds, () =>
        {
            // The timer can fire after the controller is gone.
            if (!Node.IsAlive(this)) return;
            pinchCameraGesture.Damping = SettledDamping;
            // Without a record the comparison is null against true, which counts as unlocked.
            var unlocked = Record()?.IsShowCompletedMenu != true;
            if (unlocked) ResetFingerRequirements();
            touchGesture.enabled = unlocked;
            dragCameraGesture.enabled = unlocked;
            pinchCameraGesture.enabled = unlocked;
        });
    }

    private IEnumerator LoadPieces(bool hard, Vector2 touchMinimum, Action onComplete)
    {
        var token = stageToken;
        var profile = GameHelper.GetPieceSvgSettings(pieceImageCanvas, !hard);
        var path = StageDocuments.PieceListPath(GameHelper.currentChapterNum, GameHelper.currentGameIdx);
        // The old pieces go before anything can fail, so a step that cannot be read leaves no
        // pieces of the last one in the tray.
        DestroyTrayPieces();
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Fail(token, path, "it is missing");
            yield break;
        }
        // A hard step is one stage of a group, a normal step the whole group.
        var groupText = hard ? StageLines.GroupText(currentGroupIndex, currentStageIndex) : StageLines.GroupText(currentGroupIndex);
        pieceImageContainer.ScrollToStart();
        var read = node.Context.Background.Run(() => PieceList.Read(text, groupText, profile));
        while (!read.IsCompleted) yield return null;
        if (!IsCurrent(token)) yield break;
        if (read.Exception?.InnerException is { } error)
        {
            Fail(token, path, error is SvgParseException ? error.Message : error.ToString());
            yield break;
        }
        var list = read.Result;
        if (list.NumOfPieces == 0)
        {
            Fail(token, path, "it holds no pieces");
            yield break;
        }
        // Emptied first because AddCSS keeps the map on an empty text, and the last step's classes
        // would then stay.
        _cssStyle = [];
        AddCSS(list.StyleText);
        // The completions compare this with the number of placed pieces in the record to tell
        // whether the picture is finished.
        numOfPieces = list.NumOfPieces;
        yield return null;

        var record = Record()!;
        var made = 0;
        SVGPiece? previous = null;
        foreach (var asset in list.Pieces)
        {
            var shape = asset.SvgAsset.layers[0].shapes[0];
            // Placed pieces are skipped without using up a slot, so the row has no gaps: of A, B
            // and C with B placed, A gets slot 0 and C slot 1.
            if (record.CompletedPiece?.ContainsKey(shape.pieceIndex) == true) continue;
            previous = MakePiece(asset, shape, made, previous, touchMinimum);
            made++;
        }
        yield return null;
        if (!IsCurrent(token)) yield break;
        // The width follows the pieces really made, not the full number in the list.
        var (widthDelta, rowX) = PlayGeometry.LoaderRow(made, GameHelper.boundingBoxSize);
        var content = pieceImageContainer.Content;
        content.sizeDelta = content.sizeDelta with { X = widthDelta };
        var row = pieceImageContainer.InnerContent;
        row.anchoredPosition = row.anchoredPosition with { X = rowX };
        onComplete();
    }

    private SVGPiece MakePiece(SVGPieceAsset asset, SvgShape shape, int slot, SVGPiece? previous, Vector2 touchMinimum)
    {
        var row = pieceImageContainer.InnerContent;
        var cell = GameHelper.boundingBoxSize;
        var scale = PlayGeometry.FitScale(shape.bounds.size, cell);
        var piece = NewPiece(asset, shape, row, scale);
        var touch = PlayGeometry.TouchArea(shape.bounds.size, scale, touchMinimum);
        piece.boxCollider.size = touch;
        // The touch area is shifted down by a tenth of its height: 31.25 for a height of 312.5.
        piece.boxCollider.offset = new Vector2(0f, -0.1f * touch.Y);
        var outline = PlayGeometry.OutlineDistance(scale);
        piece.circleOutline.effectDistance = new Vector2(outline, outline);

        piece.rt.localPosition = new Vector3(slot * PlayGeometry.SlotPitch(cell), TrayRowYShare * row.rect.height, 0f);
        // Neighbours are linked both ways. A piece's nextPiece is set only when the following one
        // is made, so it is still empty while its own Init runs.
        if (previous != null)
        {
            previous.nextPiece = piece;
            piece.prevPiece = previous;
        }
        piece.index = slot;
        var label = piece.textMesh.transform;
        // The label is a child of the scaled piece, so the drop is divided by the scale: with a
        // cell of 200 and a scale of 0.5 it is -280 locally, which is 140 in the row.
        label.localPosition = label.localPosition with { Y = -LabelDrop * cell / scale };
        piece.Init();
        return piece;
    }

    /// <summary>A copy of the piece template under <paramref name="parent"/> showing <paramref name="asset"/> at <paramref name="scale"/>.</summary>
    private SVGPiece NewPiece(SVGPieceAsset asset, SvgShape shape, Transform parent, float scale)
    {
        var piece = Node.Instantiate(pieceTemplate, parent);
        piece.className = asset.ClassName;
        piece.svgText = asset.Trimmed;
        piece.strokeSvg = PieceLine.StrokeDocument(asset.Piece);
        piece.textMesh.text = PieceLine.NumberText(shape.groupInPieceIndex);
        piece.pieceGroupName = shape.groupInPieceIndex;
        piece.node.name = shape.groupInPieceIndex;
        piece.svgShape = shape;
        piece.color = ColorHelper.GetColor(asset.HexColor, 1f);
        piece.rt.sizeDelta = shape.bounds.size;
        piece.rt.localScale = new Vector3(scale, scale, 1f);
        piece.realScale = scale;
        // The picture goes to the mesh renderer or to the image, and the other is switched off so
        // it is not drawn twice. A VectorMesh piece without a renderer falls back to the image.
        if (piece.pieceType == PieceType.VectorMesh && piece.svgRenderer != null)
        {
            piece.svgRenderer.picture = asset.SvgAsset;
            piece.svgImage.enabled = false;
        }
        else
        {
            piece.svgImage.picture = asset.SvgAsset;
            if (piece.svgRenderer != null) piece.svgRenderer.enabled = false;
        }
        // Undoes the piece's scale, so numbers have the same size on large and small pieces: at
        // 0.5 the label gets 2.
        piece.textMesh.transform.localScale = new Vector3(1f / scale, 1f / scale, 1f);
        return piece;
    }

    private void NormalCompletion()
    {
        var record = Record()!;
        var tutorial = GameHelper.currentScene == GameScene.InGameFromTutorial;
        loadingView.Hide(!tutorial);
        trayReady = true;
        if (tutorial) hintButton.DeActive();
        else ActivateHintWhenReady();
        // With no placed pieces recorded the count is null, and the comparison is false.
        if (numOfPieces == record.CompletedPiece?.Count)
        {
            record.IsCompleted = true;
            MoveCamera(new Vector3(0f, GameHelper.allCompletedFramePosY, 0f), 0f);
            backButton.Hide();
        }
        // An empty tray ends the step even when the picture is not finished; the menu is then
        // shown with IsCompleted false.
        if (pieceImageContainer.GetNumOfPieces() == 0) record.IsShowCompletedMenu = true;
        // The flag may also come from the saved record, so a step left with its menu open shows it
        // again.
        if (record.IsShowCompletedMenu) completedMenu.Show(record.IsCompleted, 0f);
        // Stored after the flags are set, so the save includes them.
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, record);
        GameSave.Save();
    }

    private void HardCompletion()
    {
        var record = Record()!;
        loadingView.Hide(true);
        trayReady = true;
        ActivateHintWhenReady();
        if (numOfPieces == record.CompletedPiece?.Count)
        {
            record.IsCompleted = true;
            MoveCamera(new Vector3(0f, GameHelper.allCompletedFramePosY, 0f), 1f);
            backButton.Hide();
        }
        if (pieceImageContainer.GetNumOfPieces() == 0) record.IsShowCompletedMenu = true;
        // A finished picture gets the hard game's own menu; the ordinary one is only for a
        // finished step.
        if (record.IsCompleted) completedMenu.ShowHardModeCompleted(1f);
        else if (record.IsShowCompletedMenu) completedMenu.Show(false, 0f);
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, record);
        GameSave.Save();
    }

    private void BoardReady(int token)
    {
        if (!IsCurrent(token)) return;
        boardReady = true;
        ActivateHintWhenReady();
    }

    /// <summary>Hints need both the tray and the board: a hinted piece must find its place on the board.</summary>
    private void ActivateHintWhenReady()
    {
        // Called from both loaders, since either can be the last; in the tutorial the button stays
        // off.
        if (boardReady && trayReady && GameHelper.currentScene != GameScene.InGameFromTutorial) hintButton.Active();
    }

    private void PlaceHardFrame(int group)
    {
        // A group without a placement leaves the frame where it is.
        if (group < 0 || group >= hardFramePlacement.Count) return;
        var (position, scale) = hardFramePlacement[group];
        hardFrame.transform.position = position;
        hardFrame.transform.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The camera to a point over <paramref name="seconds"/> (out-cubic); its own depth is kept.</summary>
    private void MoveCamera(Vector3 point, float seconds)
    {
        var camera = mainCamera.transform;
        camera.DOMove(point with { Z = camera.position.Z }, seconds).SetEase(Ease.OutCubic);
    }

    private void ResetFingerRequirements()
    {
        dragCameraGesture.Use.RequiredFingerCount = 0;
        pinchCameraGesture.Use.RequiredFingerCount = 0;
    }

    private void DestroyTrayPieces()
    {
        var row = pieceImageContainer.InnerContent;
        // Backwards, because each destroyed child moves the later ones down. Children that are not
        // pieces stay in the row.
        for (var i = row.childCount - 1; i >= 0; i--)
        {
            var child = row.GetChild(i);
            if (child.GetComponent<SVGPiece>() is not { } piece) continue;
            piece.rt.DOKill();
            Node.DestroyImmediate(piece.node);
        }
    }

    /// <summary>
    /// A stage document that cannot be used: the player is told on screen, the log says which and why,
    /// and the player goes back to where the stage was opened from. Reported once per step.
    /// </summary>
    private void Fail(int token, string resource, string reason)
    {
        if (failedToken == token) return;
        failedToken = token;
        Log.Error($"the stage document '{resource}' cannot be used: {reason}");
        Toast.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localized.GetString("stage_unreadable"), resource), StageFailureToastSeconds);
        // The completions, which normally hide the loading view, do not run for a tray that
        // failed, so it is hidden here.
        loadingView.Hide(false);
        // The tutorial leads back to the home screen, other games to their chapter page.
        var leave = GameHelper.currentGameIdx == StageDocuments.TutorialGameIdx ? GameStageEvent.Action.BackToHome : GameStageEvent.Action.BackToChapterPage;
        EventBus<GameStageEvent>.Raise(new GameStageEvent(leave));
    }

    public const float StageFailureToastSeconds = 5f;
}
