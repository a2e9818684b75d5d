using Newtonsoft.Json;
using Tessera.Engine.Logging;
using Tessera.Engine.Nodes;
using Tessera.Engine.Scenes;
using Tessera.Engine.Scheduling;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.Saving;
using Tessera.Game.Services;

namespace Tessera.Game.Screens;

/// <summary>
/// The first scene: it reads the story and the save into the game state, fades its logo out, and hands
/// over to the home scene, which loads behind the fade and is shown only once the fade is over.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    public const string HomeSceneName = "Home";
    public const float FadeDelaySeconds = 0.25f;
    public const float FadeSeconds = 2f;

    public CanvasGroup logo = null!;

    /// <summary>Where the splash says what stopped the start, if anything did.</summary>
    public Text problemText = null!;

    private AsyncOperation? homeLoad;

    protected override void Start()
    {
        if (!LoadData()) return;
        Timers.Delay(FadeDelaySeconds, () =>
            logo.DOFade(0f, FadeSeconds).SetEase(Ease.Linear)
                .OnPlay(() =>
                {
                    homeLoad = SceneManager.LoadSceneAsync(HomeSceneName, LoadSceneMode.Single);
                    homeLoad.allowSceneActivation = false;
                })
                .OnComplete(() => homeLoad!.allowSceneActivation = true));
    }

    /// <summary>
    /// The story, then the save. A broken install (a story or initial data missing or damaged) cannot be
    /// played at all: the splash stays and says so, rather than opening a home screen with nothing behind it.
    /// </summary>
    private bool LoadData()
    {
        try
        {
            GameHelper.LoadStory();
            GameHelper.LoadGameData();
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or JsonException or SaveWriteException)
        {
            Log.Error($"the game cannot start: {e.Message}");
            problemText.text = $"{Localized.GetString("start_failed")}\n\n{e.Message}";
            problemText.node.SetActive(true);
            return false;
        }
    }
}
