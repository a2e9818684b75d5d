/*
 * Forwards to the SceneRegistry of the current EngineContext and keeps no state of its own, so the
 * same call reaches other scenes when another context is current. A name needs its builder
 * registered before LoadScene or LoadSceneAsync, which otherwise throw ArgumentException.
 */
using Tessera.Engine.Core;

namespace Tessera.Engine.Scenes;

/// <summary>The scenes of the current engine context.</summary>
public static class SceneManager
{
    private static SceneRegistry Scenes => EngineContext.Current.Scenes;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        // The handler lands in the registry current at this moment, so removing it works only
        // while that same context is current.
        add => Scenes.sceneLoaded += value;
        remove => Scenes.sceneLoaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => Scenes.sceneUnloaded += value;
        remove => Scenes.sceneUnloaded -= value;
    }

    public static int sceneCount => Scenes.sceneCount;

    public static void Register(string name, Action<Scene> build) => Scenes.Register(name, build);

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadScene(name, mode);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadSceneAsync(name, mode);

    /// <summary>
    /// A name that matches no loaded scene is no error: the operation still finishes, with nothing
    /// unloaded.
    /// </summary>
    public static AsyncOperation UnloadSceneAsync(string name) => Scenes.UnloadSceneAsync(name);

    public static Scene GetActiveScene() => Scenes.GetActiveScene();

    public static bool SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);

    public static Scene? GetSceneByName(string name) => Scenes.GetSceneByName(name);

    public static Scene GetSceneAt(int index) => Scenes.GetSceneAt(index);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Scenes.FindObjectOfType<T>(includeInactive);
}
