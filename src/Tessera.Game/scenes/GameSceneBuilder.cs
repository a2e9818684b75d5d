/*
 * Creates the nodes of the game scene and wires them together in code, returning the
 * GameSceneController that holds the references to them. Build makes the cameras and gestures
 * first, because the board, canvases, tray and piece template take them as arguments, and fills
 * the two controllers last from what those builders return. Three cameras draw over one another by
 * depth: background, board, then buttons and pieces. The cameras, canvases and gestures are
 * switched off only after all the wiring is done, and the controller's own node stays on.
 */
using System.Numerics;
using Tessera.Engine.Gestures;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Game.Services.Pictures;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the game scene: the board camera over the board and its frames, the canvas camera behind it
/// with the background, the piece camera with the buttons and the tray, the dialogs above everything,
/// and the two controllers. The screen objects start switched off; a stage switches them on.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>
    /// GameScenes registers Build under this name, so each load of the scene by it runs Build again
    /// and makes a fresh set of nodes.
    /// </summary>
    public const string SceneName = "Game";

    /// <summary>Pieces and their touch areas live on this layer, which only the piece camera looks at.</summary>
    public const int PieceLayer = 8;

    /// <summary>The overlays of a stage (loading view, menus, questions) draw above every other canvas of the stage.</summary>
    public const int DialogSortingOrder = 20;

    /// <summary>Half the view height of the canvas and piece cameras: a lifted piece is drawn at board size when both are equal.</summary>
    public const float CanvasCameraSize = 30f;

    /// <summary>
    /// Cameras stand at z -10 and their canvases 10 in front of them, which puts the canvas planes
    /// at z 0. Change the two values together.
    /// </summary>
    public const float CameraDepthOffset = -10f;
    public const float CanvasPlaneDistance = 10f;

    /// <summary>World units per canvas unit of the celebration's world canvas.</summary>
    public const float CelebrationCanvasScale = 0.01f;

    public static GameSceneController Build()
    {
        StageDocuments.MountOwnPictures();
        var controllerNode = new Node("Game Scene Controller");
        var sceneController = controllerNode.AddComponent<GameSceneController>();

        // Sees layer 0 only, so pieces on PieceLayer are left to the piece camera. Its depth of 1
        // puts the board over the background (0) and under the pieces (2).
        var mainCamera = MakeCamera("Main Camera", new Vector3(0f, GameHelper.completedFramePosY, CameraDepthOffset), GameHelper.cameraZoom, depth: 1, 1 << 0);
        mainCamera.node.tag = Camera.MainCameraTag;
        var flyCamera = mainCamera.node.AddComponent<FlyCamera>();
        flyCamera.enabled = false;
        // The canvas and piece cameras stand 2000 units to either side of the board, far beyond a
        // view of half height 30, so neither looks at the board's place in the world.
        var canvasCamera = MakeCamera("Canvas Camera", new Vector3(-2000f, 0f, CameraDepthOffset), CanvasCameraSize, depth: 0, 0);
        // The only camera that clears colour, as it draws first. The other two clear depth alone;
        // a solid colour on either would wipe out what lies beneath it.
        canvasCamera.clearFlags = CameraClearFlags.SolidColor;
        canvasCamera.backgroundColor = GameArt.BackgroundBottom;
        var pieceCamera = MakeCamera("Piece Camera", new Vector3(2000f, 0f, CameraDepthOffset), CanvasCameraSize, depth: 2, 1 << PieceLayer);

        var gestureNode = new Node("Touch Gesture");
        var touchGesture = gestureNode.AddComponent<TouchGesture>();
        var pan = gestureNode.AddComponent<PanGesture>();
        pan.camera = mainCamera;
        pan.touchGesture = touchGesture;
        var pinch = gestureNode.AddComponent<PinchGesture>();
        pinch.camera = mainCamera;
        pinch.touchGesture = touchGesture;
        // Uses the same floor of 1 as MakeCamera, so the main camera starts exactly at the upper
        // limit: a zoom of 0.5 gives 1 for both. Change one floor and the other has to follow.
        pinch.ClampMax = Math.Max(GameHelper.cameraZoom, 1f);
        pinch.ClampMin = pinch.ClampMax * GameController.ZoomInLimitShare;

        var board = BoardBuilder.Build(mainCamera, pieceCamera, touchGesture);
        var bgCanvas = MakeCanvas("Background Canvas", canvasCamera, 0, raycasts: false);
        BuildBackground(bgCanvas.rectTransform);
        var gameCanvas = MakeCanvas("Game Canvas", pieceCamera, 0, raycasts: true);
        var hud = HudBuilder.Build(gameCanvas.rectTransform);
        // Shares the piece camera with the game canvas, so the sorting order decides between them:
        // 1 draws the tray above the buttons at 0.
        var pieceCanvas = MakeCanvas("Piece Canvas", pieceCamera, 1, raycasts: true);
        var tray = TrayBuilder.Build(pieceCanvas.rectTransform, touchGesture);
        var dialogCanvas = GameWidgets.OverlayCanvas("Dialog Canvas", DialogSortingOrder);
        var dialogs = DialogBuilder.Build(dialogCanvas.rectTransform);

        // Has to come after the tray and the piece canvas, both of which it takes.
        var template = PieceTemplateBuilder.Build(mainCamera, canvasCamera, pieceCamera, touchGesture, pieceCanvas, tray.Tooltip);

        var controllerHost = new Node("Game Controller");
        // Switched off before the component is added, so the controller is not active while the
        // references below are still empty. Build does not switch it on again.
        controllerHost.SetActive(false);
        var game = controllerHost.AddComponent<GameController>();
        game.mainCamera = mainCamera;
        game.canvasCamera = canvasCamera;
        game.pieceCamera = pieceCamera;
        game.pieceImageCanvas = pieceCanvas;
        game.touchGesture = touchGesture;
        game.dragCameraGesture = pan;
        game.pinchCameraGesture = pinch;
        game.svgContainer = board.Container;
        game.pieceImageContainer = tray.Container;
        game.pieceTemplate = template;
        game.normalFrame = board.NormalFrame;
        game.hardFrame = board.HardFrame;
        game.hardFramePlacement = GameArt.HardFramePlacement;
        game.completedAnimationRt = board.Celebration;
        game.hintButton = hud.HintButton;
        game.backButton = hud.BackButton;
        game.loadingView = dialogs.LoadingView;
        // The shared container gets the same view as the controller, so building the scene again
        // replaces the one from the earlier build.
        ResourceContainer.Instance.loadingView = dialogs.LoadingView;
        game.completedMenu = dialogs.CompletedMenu;
        game.pauseDialog = dialogs.PauseDialog;
        game.hardModeClearPanel = dialogs.HardModeClearPanel;
        // This link runs the other way, from the board back to the controller, and so can only be
        // made once the controller exists.
        board.Container.piecesInPlay = game.PiecesInPlay;

        sceneController.mainCamera = mainCamera;
        sceneController.canvasCamera = canvasCamera;
        sceneController.pieceCamera = pieceCamera;
        sceneController.bgCanvas = bgCanvas;
        sceneController.gameCanvas = gameCanvas;
        sceneController.dialogCanvas = dialogCanvas;
        sceneController.touchGesture = touchGesture;
        sceneController.backButton = hud.BackButton;
        sceneController.gameController = game;
        sceneController.pieceImagePanel = tray.Panel;

        // A camera or canvas added to the scene belongs in this list too, or it would be live as
        // soon as the scene is built.
        foreach (var node in new[] { mainCamera.node, canvasCamera.node, pieceCamera.node, bgCanvas.node, gameCanvas.node, pieceCanvas.node, dialogCanvas.node, gestureNode })
            node.SetActive(false);
        return sceneController;
    }

    /// <summary>
    /// Makes an orthographic camera that keeps the colours already drawn; a caller that wants a
    /// background sets the clear flags afterwards. Sizes under 1, zero and negative ones included,
    /// become 1.
    /// </summary>
    private static Camera MakeCamera(string name, Vector3 position, float size, float depth, int cullingMask)
    {
        var node = new Node(name);
        node.transform.localPosition = position;
        var camera = node.AddComponent<Camera>();
        camera.orthographicSize = Math.Max(size, 1f);
        camera.depth = depth;
        camera.cullingMask = cullingMask;
        camera.clearFlags = CameraClearFlags.Depth;
        return camera;
    }

    /// <summary>
    /// Makes a canvas drawn by the given camera, on the layer the piece camera looks at. Without
    /// raycasts it gets no raycaster, so its graphics take no taps, as the background needs.
    /// </summary>
    private static Canvas MakeCanvas(string name, Camera camera, int sortingOrder, bool raycasts)
    {
        var node = new Node(name, ui: true) { layer = PieceLayer };
        var canvas = node.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.planeDistance = CanvasPlaneDistance;
        canvas.sortingOrder = sortingOrder;
        node.AddComponent<CanvasScaler>();
        if (raycasts) node.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>
    /// Lays the gradient first and the glow over it; neither takes taps.
    /// </summary>
    private static void BuildBackground(RectTransform canvas)
    {
        var gradient = GameWidgets.Fill(canvas, "Gradient").node.AddComponent<Image>();
        gradient.sprite = GameArt.BackgroundGradient();
        gradient.raycastTarget = false;
        // Half as wide again as the canvas, so the glow's faded sides fall outside the screen. Its
        // middle is at (0.3 + 1.05) / 2 = 0.675 of the height, above the centre.
        var glow = UiBuilder.Area(canvas, "Glow", new Vector2(-0.25f, 0.3f), new Vector2(1.25f, 1.05f)).node.AddComponent<Image>();
        glow.sprite = GameArt.Glow();
        // Multiplies the sprite's own alpha, so even the brightest point in the middle stays just
        // under 6 percent.
        glow.color = new Tessera.Svg.Colors.Color(1f, 1f, 1f, 0.06f);
        glow.raycastTarget = false;
    }
}
