using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;
using Tessera.Game.Screens;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

/// <summary>The scene that stands beside the game scene when one stage is opened straight away: the session and its replay question.</summary>
public static class PlaySceneBuilder
{
    public const string SceneName = "Play";

    public static PlaySession Build(int chapter, int gameIdx)
    {
        var root = new Node("Play Session", ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = 30;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        root.AddComponent<AdController>();
        var session = root.AddComponent<PlaySession>();
        session.uiCanvas = canvas;
        session.chapter = chapter;
        session.gameIdx = gameIdx;
        session.replayDialog = BuildReplayDialog(root.rectTransform!);
        session.loadingView = () => SceneManager.FindObjectOfType<LoadingView>(includeInactive: true);
        return session;
    }

    private static ReplayDialog BuildReplayDialog(RectTransform canvas)
    {
        var root = GameWidgets.Fill(canvas, "Replay Dialog");
        GameWidgets.Dim(root);
        var card = GameWidgets.Card(root, "Container", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 520f));
        GameWidgets.Label(card, "Question", Localized.GetString("replay_question"), 52, GameArt.Ink, new Vector2(0f, 0.5f), new Vector2(1f, 0.86f),
            new Vector2(60f, 0f), new Vector2(-60f, 0f), bold: true);
        var dialog = root.node.AddComponent<ReplayDialog>();
        dialog.container = card.node;
        dialog.cancelButton = GameWidgets.TextButton(card, "Cancel", Localized.GetString("cancel"), new Vector2(0.5f, 0f), new Vector2(-216f, 120f), DialogBuilder.ButtonSize, primary: false).Button;
        dialog.okButton = GameWidgets.TextButton(card, "Ok", Localized.GetString("ok"), new Vector2(0.5f, 0f), new Vector2(216f, 120f), DialogBuilder.ButtonSize, primary: true).Button;
        dialog.closeButton = DialogBuilder.CloseButton(card);
        root.node.SetActive(false);
        return dialog;
    }
}
