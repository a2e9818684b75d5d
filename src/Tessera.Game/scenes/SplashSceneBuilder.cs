using System.Numerics;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Game.Screens;
using Tessera.Game.Services;
using Tessera.Svg.Model;

namespace Tessera.Game.Scenes;

/// <summary>The splash: the mark, the name and a line under it on the dark of the game, and room for what stopped the start.</summary>
public static class SplashSceneBuilder
{
    public const string SceneName = "Splash";

    private static Task<SvgPicture>? markImport;

    /// <summary>
    /// Starts making the mark's picture on a worker, at start before the window opens: the first frame the window
    /// shows then waits less. The next splash built takes it; any later one makes its own.
    /// </summary>
    public static void BeginImportingMark() => markImport = Task.Run(() => GameArt.Icon(HomeArt.Mark()));

    public static SplashScreen Build()
    {
        var canvas = GameWidgets.OverlayCanvas("Splash Canvas", 0);
        var background = GameWidgets.Fill(canvas.rectTransform, "Background").node.AddComponent<Image>();
        background.sprite = GameArt.BackgroundGradient();
        background.raycastTarget = false;

        var logo = GameWidgets.Centered(canvas.rectTransform, "Logo", new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(900f, 700f));
        var group = logo.node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        GameWidgets.Icon(GameWidgets.Centered(logo, "Mark", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(300f, 300f)), TakeMark());
        GameWidgets.Label(logo, "Name", HomeWidgets.GameName, 128, GameArt.Ink, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 150f), new Vector2(0f, 310f), bold: true);
        GameWidgets.Label(logo, "Tagline", Localized.GetString("splash_tagline"), 42, GameArt.MutedInk, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 60f), new Vector2(0f, 130f));

        var problem = GameWidgets.Label(canvas.rectTransform, "Problem", "", 40, GameArt.Ink, new Vector2(0f, 0f), new Vector2(1f, 0.36f),
            new Vector2(90f, 120f), new Vector2(-90f, 0f), alignment: TextAnchor.UpperCenter);
        problem.lineSpacing = 1.25f;
        problem.node.SetActive(false);

        var splash = canvas.node.AddComponent<SplashScreen>();
        splash.logo = group;
        splash.problemText = problem;
        return splash;
    }

    private static SvgPicture TakeMark()
    {
        var early = markImport;
        markImport = null;
        return early?.GetAwaiter().GetResult() ?? GameArt.Icon(HomeArt.Mark());
    }
}
