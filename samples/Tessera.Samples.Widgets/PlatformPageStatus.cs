/*
 * Feeds the platform page's three labels in two ways. Update polls the ads service and the music
 * player for the readiness and music lines, while the ad events subscribed in Awake write the
 * notice line through Notice. The labels are assigned from outside after the component is added,
 * so each is checked for null before use.
 */
using System.Globalization;
using Tessera.Engine.Audio;
using Tessera.Engine.Core;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Samples.Widgets;

/// <summary>Keeps the platform page's lines current: the ad's readiness, the last ad notice, the music.</summary>
public sealed class PlatformPageStatus : Behaviour
{
    public Text? ads { get; set; }
    public Text? notice { get; set; }
    public Text? music { get; set; }

    protected override void Awake()
    {
        var service = EngineContext.Current.Platform.Ads;
        service.RewardedAdCompleted += (_, _) => Notice("보상 받음 · completed");
        service.RewardedAdSkipped += (_, _) => Notice("건너뜀 · skipped");
        service.InterstitialAdCompleted += (_, _) => Notice("전면 광고 닫힘 · break closed");
    }

    protected override void Update()
    {
        var service = EngineContext.Current.Platform.Ads;
        if (ads != null)
        {
            // Showing is tested before readiness, so the line reads "showing" while an ad is up
            // whatever the readiness flag says.
            ads.text = service.IsShowing ? "보는 중 · showing"
                : service.IsRewardedAdReady ? "준비됨 · ready"
                : "준비 안 됨 · not ready (load takes 1.5 s)";
        }
        if (music != null)
        {
            var player = GameAudio.Music;
            var state = player.isPlaying ? "재생 중 · playing" : player.isPaused ? "일시 정지 · paused" : "멈춤 · stopped";
            var silent = EngineContext.Current.Platform.Audio.IsSilent ? "  (소리 장치 없음 · no sound device)" : "";
            // The invariant culture keeps a decimal point in any locale, as in "12.3 s  vol 0.80".
            music.text = string.Create(CultureInfo.InvariantCulture, $"{state}  {player.time:0.0} s  vol {player.volume:0.00}{silent}");
        }
    }

    private void Notice(string text)
    {
        // An ad event can arrive before the label is assigned or after its node is gone; both
        // cases are dropped.
        if (notice != null && Node.IsAlive(notice)) notice.text = "마지막 알림 · last notice: " + text;
    }
}
