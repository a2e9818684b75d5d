/*
 * Scatters faint copies of puzzle pieces and fades out the finished hard picture. LoadAnimation
 * hides and empties the burst's container, then starts the Burst routine. That routine picks and
 * imports the pieces on a background worker, builds the copies on the main thread while the
 * container is still hidden, and hands them to Scatter when the delay is over. It keeps the stage
 * token from its start and gives up after the import if another step has been opened meanwhile.
 */
using System.Collections;
using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Game.Data;
using Tessera.Game.Services;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Xml;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Game.Puzzle;

/// <summary>The celebration burst: faint copies of the pieces scatter, spin and fade when a picture is finished; and the hard game's finale.</summary>
public sealed partial class GameController
{
    /// <summary>
    /// The limit is tested after a piece is added, so a normal burst holds up to exactly 101; the
    /// hard burst is not capped.
    /// </summary>
    public const int MaxNormalBurstPieces = 101;
    public const float BurstCell = 240f;
    /// <summary>
    /// About 15.8 degrees between neighbours, so 101 pieces wind roughly 4.4 times round the
    /// centre.
    /// </summary>
    public const float BurstStepRadians = 0.275f;
    public const int BurstTweensPerPiece = 4;
    public const float HardFinaleSeconds = 2f;
    public const float ClearSoundDelaySeconds = 1f;

    public void LoadAnimationNormalPiece(float delay) => LoadAnimation(hard: false, delay);

    public void LoadAnimationHardPiece(float delay) => LoadAnimation(hard: true, delay);

    /// <summary>The finished hard picture fades out with its frame; then the clear panel shows and, a second later, the clear sound plays.</summary>
    private void FinishHardMode()
    {
        // The burst waits 3 s while the fades take 2, so the picture is gone about a second before
        // the copies appear.
        LoadAnimationHardPiece(3f);
        var frame = hardFrame;
        Tweens.To(() => frame.color.a, a => frame.color = frame.color.WithAlpha(a), 0f, HardFinaleSeconds).SetEase(Ease.Flash).SetTarget(frame);
        var board = svgContainer.renderer;
        Tweens.To(() => board.alpha, a =>
            {
                board.alpha = a;
                board.UpdateRenderer();
            }, 0f, HardFinaleSeconds)
            .SetEase(Ease.Flash)
            .SetTarget(board)
            .OnComplete(() =>
            {
                // This hangs on the board's fade alone; the frame's fade has the same length, so
                // both have run out by now.
                hardModeClearPanel.Show(2f);
                Later(ClearSoundDelaySeconds, () =>
                {
                    var storage = AudioSourceStorage.Instance;
                    storage.PlayEffect(storage.GetGameClearSound(), Vector3.Zero);
                });
            });
    }

    private void LoadAnimation(bool hard, float delay)
    {
        var burst = completedAnimationRt;
        burst.node.SetActive(false);
        burst.position = new Vector3(0f, hard ? 0f : -0.5f * GameHelper.allCompletedFramePosY, 0f);
        // Scatter animates whatever children the container has, so copies left from an earlier
        // burst must go before new ones are made.
        ClearCelebration();
        pieceImageContainer.ScrollToStart();
        StartRoutine(Burst(hard, delay));
    }

    /// <summary>Renders the burst's pieces off the main thread, then starts it once <paramref name="delay"/> has passed.</summary>
    private IEnumerator Burst(bool hard, float delay)
    {
        var token = stageToken;
        // The start is fixed before loading, so loading counts towards the delay: with a delay of
        // 3 s and 1.2 s of loading, 1.8 s are left to wait.
        var startAt = Time.time + delay;
        var text = Resources.LoadText(StageDocuments.PieceListPath(GameHelper.currentChapterNum, GameHelper.currentGameIdx));
        if (text == null) yield break;
        var profile = GameHelper.GetPieceSvgSettings(pieceImageCanvas, !hard);
        var groupText = StageLines.GroupText(currentGroupIndex);
        // The worker gets a source of its own: the context's is for the main thread.
        var random = new Random(node.Context.Random.Next());
        // The worker and Scatter use the same generator, but one after the other: Scatter runs
        // only when this task has completed.
        var read = node.Context.Background.Run(() => BurstPieces(text, groupText, profile, hard, random));
        while (!read.IsCompleted) yield return null;
        // A failed import ends the burst without a message and leaves the container hidden.
        if (!IsCurrent(token) || read.IsFaulted) yield break;
        var (styleText, assets) = read.Result;
        _cssStyle = [];
        AddCSS(styleText);
        var fit = hard ? NumberUtils.LerpRange(GameHelper.uiCanvasHeight, GameHelper.TALL_CANVAS_HEIGHT, GameHelper.WIDE_CANVAS_HEIGHT, 0.75f, 0.5f) : 1f;
        for (var i = 0; i < assets.Count; i++) MakeBurstPiece(assets[i], i, fit, hard);
        while (Time.time < startAt) yield return null;
        completedAnimationRt.node.SetActive(true);
        Scatter(hard, random);
    }

    /// <summary>The burst's pieces: the current group's (at most 101) in a normal game, about one in ten of the whole picture in the hard game.</summary>
    private static (string StyleText, List<SVGPieceAsset> Pieces) BurstPieces(string text, string groupText, SvgRenderProfile profile, bool hard, Random random)
    {
        // The loop below reads one element per line, so the text is formatted first.
        var formatted = StringUtils.FormatXml(text);
        var styleText = SvgDocument.Parse(formatted).StyleText;
        var style = SvgDocument.ParseCss(styleText);
        var pieces = new List<SVGPieceAsset>();
        foreach (var raw in StageLines.Lines(formatted))
        {
            var line = raw.Trim();
            // The prefix lets both polygon and polyline elements through.
            if (!line.StartsWith("<poly", StringComparison.Ordinal)) continue;
            // A hard line is kept when the draw is 0.9 or more, so about 50 of 500; the group text
            // is not looked at then.
            if (hard ? random.NextDouble() < 0.9 : !line.Contains(groupText, StringComparison.Ordinal)) continue;
            var (trimmed, className, fill, document) = PieceLine.Edit(line, style);
            var picture = SvgImporter.Import(document, profile);
            // MakeBurstPiece takes the first shape of the first layer unchecked, so pictures
            // without one are dropped here.
            if (picture.layers.Count == 0 || picture.layers[0].shapes.Count == 0) continue;
            pieces.Add(new SVGPieceAsset(picture, trimmed, className, document, fill));
            if (!hard && pieces.Count >= MaxNormalBurstPieces) break;
        }
        return (styleText, pieces);
    }

    private void MakeBurstPiece(SVGPieceAsset asset, int count, float fit, bool hard)
    {
        var shape = asset.SvgAsset.layers[0].shapes[0];
        var piece = NewPiece(asset, shape, completedAnimationRt, PlayGeometry.FitScale(shape.bounds.size, BurstCell) * fit);
        piece.circleOutline.enabled = false;
        piece.outline.enabled = false;
        piece.boxCollider.enabled = false;
        piece.rt.localPosition = Vector3.Zero;
        piece.index = count;
        piece.textMesh.enabled = false;
        piece.Init();
        // The copy starts almost invisible; the first fade in Scatter raises it to 0.6 (hard) or
        // 0.75 before the second takes it to 0.
        piece.svgImage.color = piece.svgImage.color.WithAlpha(hard ? 0.2f : 0.1f);
    }

    private void Scatter(bool hard, Random random)
    {
        var angle = 0f;
        var burst = completedAnimationRt;
        // A hard burst samples the whole picture, so its size is known only now: each piece runs a sequence of two fades, a spin and a drift.
        Tweens.Reserve(BurstTweensPerPiece * burst.childCount, burst.childCount);
        for (var i = 0; i < burst.childCount; i++)
        {
            var child = burst.GetChild(i);
            if (child.GetComponent<SVGPiece>() is not { } piece) continue;
            // The upper bounds are exclusive: y is 15 to 24 and x 8 to 15, which makes an upright
            // oval. The third piece (angle 0.55) with x 10 and y 20 heads for about (8.5, 10.5).
            var y = random.Next(15, 25);
            var x = random.Next(8, 16);
            var turn = random.NextDouble() > 0.5 ? 360f : -360f;
            var image = piece.svgImage;
            var node = piece.node;
            Tweens.Sequence()
                .Append(image.DOFade(hard ? 0.6f : 0.75f, hard ? 1f : 0.75f).SetEase(hard ? Ease.Linear : Ease.OutCubic))
                .Append(image.DOFade(0f, hard ? 1f : 0.75f).SetEase(hard ? Ease.Linear : Ease.OutCubic))
                .AppendCallback(() => Node.Destroy(node))
                .SetTarget(image);
            child.DOLocalRotateZ(turn, hard ? 2f : 1.25f).SetRelative().SetEase(hard ? Ease.Linear : Ease.OutCubic).SetLoops(-1, LoopType.Incremental);
            // The drift is set to 4 s, but the fades destroy the node after 1.5 s (2 s when hard).
            // With the out-cubic ease the piece has then covered about 76% (88%) of its way.
            child.DOMove(new Vector3(MathF.Cos(angle) * x, MathF.Sin(angle) * y, 0f), 4f).SetEase(Ease.OutCubic);
            angle += BurstStepRadians;
        }
    }

    /// <summary>
    /// Spin and drift are tweens of the transform and the fades are tied to the image, so both
    /// targets are killed before the node goes. The walk runs backwards because each destroyed
    /// child shortens the list.
    /// </summary>
    private void ClearCelebration()
    {
        var burst = completedAnimationRt;
        for (var i = burst.childCount - 1; i >= 0; i--)
        {
            var child = burst.GetChild(i);
            Tweens.Kill(child);
            if (child.GetComponent<SVGPiece>() is { } piece) Tweens.Kill(piece.svgImage);
            Node.DestroyImmediate(child.node);
        }
    }
}
