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
        session.replayDialog = ChoiceDialogBuilder.BuildReplayDialog(root.rectTransform!);
        return session;
    }
}
