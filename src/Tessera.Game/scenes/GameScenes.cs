using Tessera.Engine.Scenes;

namespace Tessera.Game.Scenes;

/// <summary>The game's three scenes by name: the splash opens the home scene, which adds the game scene beside it.</summary>
public static class GameScenes
{
    public const string Splash = SplashSceneBuilder.SceneName;
    public const string Home = HomeSceneBuilder.SceneName;
    public const string Game = GameSceneBuilder.SceneName;

    public static void Register()
    {
        SceneManager.Register(Splash, _ => SplashSceneBuilder.Build());
        SceneManager.Register(Home, _ => HomeSceneBuilder.Build());
        SceneManager.Register(Game, _ => GameSceneBuilder.Build());
    }
}
