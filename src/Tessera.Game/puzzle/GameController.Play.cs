/*
 * Carries a found piece from its drop to the end of the step. FlyHome tweens the piece to its
 * place and records it as the tween starts, then Land clears it away and paints its shape. When no
 * piece is left in play, the normal or hard step end brings the camera back to rest and shows the
 * completion menu. MoveOn, Next and Restart then choose the step to load. Land and the Later
 * callbacks compare a captured stageToken with the current one, so work left over from before a
 * Reset does nothing.
 */
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Tweens;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Puzzle;

/// <summary>The rules of play: a found piece flies home and is recorded, lands and is painted; the last one ends the step.</summary>
public sealed partial class GameController
{
    public const float FlySeconds = 0.45f;
    /// <summary>
    /// Longer than the fade, whose end kills the growth: after 1.25 of 2.25 seconds the OutSine
    /// ease has covered about 77% of the way, so the full landing scale is not reached.
    /// </summary>
    public const float LandingGrowSeconds = 2.25f;
    public const float LandingFadeSeconds = 1.25f;
    public const float StepEndCheckSeconds = 0.01f;
    public const float MenuDelaySeconds = 0.5f;
    public const float RestartLoadSeconds = 0.3f;
    /// <summary>
    /// Set as the required finger count to lock the camera gestures at a step's end; ordinary one-
    /// and two-finger moves stay below it.
    /// </summary>
    public const int LockedFingerCount = 10;

    /// <summary>Flies a found piece to its place; it is recorded (and saved) as the flight starts and painted when it lands.</summary>
    private void FlyHome(SVGPiece piece, SvgShape foundShape, bool byPlayer)
    {
        // Captured before the flight, so Land can tell whether the step changed while the piece
        // was in the air.
        var token = stageToken;
        var world = svgContainer.renderer.transform.parent!.TransformPoint(new Vector3(foundShape.bounds.center, 0f));
        var viewport = mainCamera.WorldToViewportPoint(world);
        var canvasSize = pieceImageCanvas.rectTransform.rect.size;
        // Viewport coordinates run from 0 to 1, so taking off 0.5 measures from the canvas centre:
        // viewport (0.75, 0.5) on a canvas 1000 wide gives (250, 0).
        var target = new Vector2((viewport.X - 0.5f) * canvasSize.X, (viewport.Y - 0.5f) * canvasSize.Y);
        piece.textMesh.enabled = false;
        // Only the component is switched off. The node stays active, so PiecesInPlay counts the
        // piece until it is destroyed and the step cannot end under it.
        piece.enabled = false;
        // Its touch area goes too: growing as it lands, it would catch the presses meant for the tray below.
        piece.boxCollider.enabled = false;
        // Recording at the start means that a Reset in mid-flight, which kills the tween before
        // Land, does not lose the placement.
        piece.rt.DOAnchorPos(target, FlySeconds).SetEase(Ease.OutFlash)
            .OnStart(() => UpdateProgress(piece, foundShape))
            .OnComplete(() => Land(piece, foundShape, byPlayer, token));
    }

    private void Land(SVGPiece piece, SvgShape foundShape, bool byPlayer, int token)
    {
        // The piece belongs to a step that is no longer open, so it goes without sound, painting
        // or a step-end check.
        if (!IsCurrent(token))
        {
            Node.Destroy(piece.node);
            return;
        }
        // Reset may already have set the count to zero, so it is kept from going negative.
        if (animationCount > 0) animationCount--;
        if (byPlayer) VibrateHelper.Vibrate();
        if (IsHard) ClearHard(piece);
        else ClearNormal(piece);
        if (!PuzzleNumberOn && byPlayer) Paint2();
        PaintShape(piece, foundShape);
    }

    /// <summary>Records a placed piece in the progress record and saves; a piece already recorded changes only the last-played step.</summary>
    public void UpdateProgress(SVGPiece foundPiece, SvgShape foundShape)
    {
        var record = Record()!;
        record.CompletedPiece ??= [];
        record.CompletedGroupIndexes ??= [];
        record.CompletedStageIndexes ??= [];
        var fill = PieceLine.FillOf(_cssStyle, foundPiece.className);
        // Keyed by piece index, so recording a piece twice keeps the first fill and leaves the
        // count, on which completion rests, unchanged.
        record.CompletedPiece.TryAdd(foundShape.pieceIndex, fill);
        record.LastGroupIdx = currentGroupIndex;
        record.LastStageIdx = currentStageIndex;
        var all = record.CompletedPiece.Count == numOfPieces;
        record.IsCompleted = all;
        // Only ever raised here: once the picture has been cleared, a replay that turns
        // IsCompleted off again leaves this set.
        if (!record.IsClear) record.IsClear = all;
        if (!IsHard)
        {
            if (all) record.CompletedGroupIndexes.Add(currentGroupIndex);
        }
        else if (all && record.CompletedGroupIndexes.Count == StageDocuments.HardGroupCount - 1)
        {
            // Reached only when the piece count is full and exactly one group is still unrecorded,
            // for example 3 recorded when HardGroupCount is 4. Other hard groups are recorded by
            // MoveOn.
            if (!record.CompletedStageIndexes.TryGetValue(currentGroupIndex, out var stages))
                record.CompletedStageIndexes[currentGroupIndex] = stages = [];
            stages.Add(currentStageIndex);
            record.CompletedGroupIndexes.Add(currentGroupIndex);
            record.IsCompleted = true;
        }
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, record);
        GameSave.Save();
    }

    public void ClearNormal(SVGPiece foundPiece) => Clear(foundPiece, NormalStepEnd);

    public void ClearHard(SVGPiece foundPiece) => Clear(foundPiece, HardStepEnd);

    /// <summary>The landing: the piece turns into its outline, grows and fades to nothing; the last one ends the step.</summary>
    private void Clear(SVGPiece piece, Action stepEnd)
    {
        var storage = AudioSourceStorage.Instance;
        storage.PlayEffect(storage.GetPieceDropSound(), piece.transform.position);
        try
        {
            // If the outline cannot be parsed, the piece keeps its current picture and still
            // fades, so a bad outline does not stop the step from ending.
            piece.svgImage.picture = SvgImporter.Import(piece.strokeSvg, GameHelper.GetPieceSvgSettings(pieceImageCanvas, !IsHard));
        }
        catch (Tessera.Svg.Parsing.SvgParseException e)
        {
            Engine.Logging.Log.Warning($"the outline of piece {piece.name} cannot be drawn: {e.Message}");
        }
        var scale = PlayGeometry.LandingScale(mainCamera.orthographicSize, pinchCameraGesture.ClampMax, pinchCameraGesture.ClampMin);
        piece.rt.DOScale(new Vector3(scale, scale, 1f), LandingGrowSeconds).SetEase(Ease.OutSine);
        var token = stageToken;
        piece.svgImage.DOColor(new Color(1f, 1f, 1f, 0f), LandingFadeSeconds).OnComplete(() =>
        {
            // The growth still has about a second to run and must not go on working on a destroyed
            // piece.
            piece.rt.DOKill();
            Node.Destroy(piece.node);
            // Later captures the token at the moment it is called, so the older token is checked
            // first; otherwise a stale landing would schedule a step end under the new step's
            // token.
            if (IsCurrent(token)) Later(StepEndCheckSeconds, stepEnd);
        });
    }

    private void NormalStepEnd()
    {
        // Runs after each landing; while pieces remain in the tray, lifted or in flight, it leaves
        // the step open.
        if (PiecesInPlay() > 0) return;
        LockCameraGestures();
        var record = Record()!;
        var yT = record.IsCompleted ? GameHelper.allCompletedFramePosY : GameHelper.completedFramePosY;
        var t = ReturnTime(yT);
        var zoom = GameHelper.cameraZoom;
        if (record.IsCompleted)
        {
            // A finished picture gets a short zoom bounce. The clamp is raised to 1.5 times the
            // resting zoom before the move to 1.35 times, then put back: with a resting zoom of 10
            // the limit becomes 15, the zoom goes to 13.5 and returns to 10.
            Tweens.Sequence()
                .Append(ZoomTo(zoom, t))
                .AppendCallback(() => pinchCameraGesture.ClampMax = 1.5f * zoom)
                .Append(ZoomTo(1.35f * zoom, 0.5f))
                .AppendCallback(() => LoadAnimationNormalPiece(0f))
                .Append(ZoomTo(zoom, 0.2f))
                .AppendCallback(() => pinchCameraGesture.ClampMax = zoom)
                .SetTarget(pinchCameraGesture);
        }
        else
        {
            ZoomTo(zoom, 1f);
        }
        MoveCamera(new Vector3(0f, yT, 0f), t);
        // Set and saved before the menu appears, so the pending menu is on record even if the
        // player leaves during the delay. MoveOn clears it, and so does LeaveStage for a finished
        // picture.
        record.IsShowCompletedMenu = true;
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, record);
        GameSave.Save();
        // Waits for the camera to come to rest; a Reset in the meantime changes the token and the
        // menu does not open.
        Later(t + MenuDelaySeconds, () =>
        {
            if (record.IsCompleted) backButton.Hide();
            SoundController.Instance.Pause();
            var storage = AudioSourceStorage.Instance;
            storage.PlayEffect(record.IsCompleted ? storage.GetGameClearSound() : storage.GetGameGroupCompletedSound(), Vector3.Zero);
            completedMenu.Show(record.IsCompleted, 1f);
        });
    }

    private void HardStepEnd()
    {
        if (PiecesInPlay() > 0) return;
        LockCameraGestures();
        var yT = GameHelper.completedFramePosY;
        var t = ReturnTime(yT);
        ZoomTo(GameHelper.cameraZoom, t);
        MoveCamera(new Vector3(0f, yT, 0f), t);
        Later(t + MenuDelaySeconds, () =>
        {
            var record = Record()!;
            var storage = AudioSourceStorage.Instance;
            // The second stage of a completed hard game gets its own closing menu, and
            // IsShowCompletedMenu is left as it was.
            if (currentStageIndex == 1 && record.IsCompleted)
            {
                backButton.Hide();
                completedMenu.ShowHardModeCompleted(1f);
                SoundController.Instance.Pause();
                storage.PlayEffect(storage.GetGameGroupCompletedSound(), Vector3.Zero);
                GameSave.Save();
                return;
            }
            record.IsShowCompletedMenu = true;
            GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, record);
            if (currentStageIndex == 1)
            {
                completedMenu.Show(false, 1f);
                SoundController.Instance.Pause();
                storage.PlayEffect(storage.GetGameGroupCompletedSound(), Vector3.Zero);
                GameSave.Save();
            }
            else
            {
                SoundController.Instance.Pause();
                storage.PlayEffect(storage.GetGameGroupCompletedSound(), Vector3.Zero);
                completedMenu.Show(false, 1f);
            }
        });
    }

    /// <summary>The completion menu's "next": the finished step is recorded and the next one loads.</summary>
    private void MoveOn()
    {
        backButton.Show();
        var record = Record()!;
        record.IsShowCompletedMenu = false;
        record.CompletedGroupIndexes ??= [];
        record.CompletedStageIndexes ??= [];
        if (!IsHard)
        {
            record.CompletedGroupIndexes.Add(currentGroupIndex);
        }
        else if (currentStageIndex == 1)
        {
            record.CompletedGroupIndexes.Add(currentGroupIndex);
            if (!record.CompletedStageIndexes.TryGetValue(currentGroupIndex, out var stages))
                record.CompletedStageIndexes[currentGroupIndex] = stages = [];
            stages.Add(currentStageIndex);
        }
        else
        {
            // After the first stage only that stage is recorded; the group counts as complete
            // after the second. Group 2 goes from [0] to [0, 1] and only then joins
            // CompletedGroupIndexes.
            record.CompletedStageIndexes[currentGroupIndex] = [0];
        }
        GameSave.Save();
        Next();
    }

    /// <summary>Advances to the next step (the next group; in the hard game the group's second stage, then the next group) and loads it.</summary>
    public void Next()
    {
        // In the hard game (group 2, stage 0) leads to (2, 1) and then to (3, 0); in other games
        // group 2 leads straight to group 3.
        if (IsHard && currentStageIndex == 0)
        {
            currentStageIndex = 1;
        }
        else
        {
            currentGroupIndex++;
            currentStageIndex = 0;
        }
        // The step end raised the finger counts to LockedFingerCount, so enabling the gestures
        // alone would not bring them back.
        ResetFingerRequirements();
        touchGesture.enabled = true;
        SetCameraGestures(true);
        hintButton.DeActive();
        loadingView.Show();
        Load();
    }

    /// <summary>Plays the game again from its first step with a fresh record; a picture once finished stays cleared.</summary>
    private void Restart()
    {
        GameHelper.SetGame(GameHelper.currentChapterNum, GameHelper.currentGameIdx, GameProgress.CreateNew(isClear: true));
        currentGroupIndex = 0;
        currentStageIndex = 0;
        GameSave.Save();
        loadingView.Show();
        backButton.Show();
        Reset();
        InitCamera();
        // Must come after Reset, which raises the token: scheduled earlier, the load would hold
        // the old token and be dropped.
        Later(RestartLoadSeconds, Load);
    }

    /// <summary>Puts the overlays, colours and pieces back to their start: nothing of the step left behind, nothing of it still due.</summary>
    public void Reset()
    {
        stageToken++;
        hintButton.DeActive();
        completedMenu.Hide(null, 0f);
        hardModeClearPanel.Hide();
        // Running tweens are killed before the colour is set, or they would write over it on their
        // next update.
        Tweens.Kill(svgContainer.renderer);
        svgContainer.renderer.color = Color.white;
        svgContainer.renderer.UpdateRenderer();
        Tweens.Kill(hardFrame);
        hardFrame.color = hardFrame.color.WithAlpha(1f);
        Tweens.Kill(mainCamera.transform);
        // ZoomTo and the finishing sequence both name this gesture as their target, so this stops
        // either one.
        Tweens.Kill(pinchCameraGesture);
        animationCount = 0;
        draggedPiece = null;
        _State = State.None;
        SVGPiece.draggingPiece = null;
        DestroyPieces();
    }

    /// <summary>Pieces of the step still in the scene: in the tray, lifted, or flying home.</summary>
    public int PiecesInPlay()
    {
        var count = 0;
        foreach (var piece in pieceImageCanvas.GetComponentsInChildren<SVGPiece>())
        {
            if (Node.IsAlive(piece) && piece.node.activeInHierarchy) count++;
        }
        return count;
    }

    private void DestroyPieces()
    {
        // Unlike the count in PiecesInPlay, this takes inactive pieces too, so none is carried
        // into the next step.
        foreach (var piece in pieceImageCanvas.GetComponentsInChildren<SVGPiece>(includeInactive: true))
        {
            if (!Node.IsAlive(piece)) continue;
            // Both tween targets are stopped first, so no flight or fade completes on a destroyed
            // piece.
            piece.rt.DOKill();
            piece.svgImage.DOKill();
            Node.DestroyImmediate(piece.node);
        }
        ClearCelebration();
    }

    private void LockCameraGestures()
    {
        // The finger count is raised instead of disabling the gestures, because closing the
        // settings or the pause dialog enables them again and would undo the lock.
        dragCameraGesture.Use.RequiredFingerCount = LockedFingerCount;
        pinchCameraGesture.Use.RequiredFingerCount = LockedFingerCount;
    }

    /// <summary>Seconds back to the resting point (0, <paramref name="restY"/>): a fifth of the distance, at most one.</summary>
    private float ReturnTime(float restY)
    {
        // Depth is left out: a camera at (3, 4) with a rest height of 0 is 5 away.
        var position = mainCamera.transform.position;
        return PlayGeometry.ReturnSeconds(Vector2.Distance(new Vector2(position.X, position.Y), new Vector2(0f, restY)));
    }

    /// <summary>
    /// Drives the gesture's Zoom, not the camera size directly, and names the gesture as target so
    /// Reset can kill the tween.
    /// </summary>
    private Tweener<float> ZoomTo(float size, float seconds) =>
        Tweens.To(() => pinchCameraGesture.Zoom, value => pinchCameraGesture.Zoom = value, size, seconds)
            .SetEase(Ease.OutCubic)
            .SetTarget(pinchCameraGesture);
}
