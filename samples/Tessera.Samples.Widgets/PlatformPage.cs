/*
 * Lays out three sections of buttons whose handlers call toasts, ads, audio and vibration
 * directly. Build also puts a PlatformPageStatus on the page area and hands it three empty labels.
 * From then on the buttons only start actions, and the status component writes the outcome by
 * polling the services and listening to ad events. Button and Row place things by column and line
 * inside a section's content.
 */
using System.Numerics;
using Tessera.Engine.Audio;
using Tessera.Engine.Core;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.UI;
using Tessera.Engine.Widgets;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Samples.Widgets;

/// <summary>
/// The platform services on one page: toasts, the sponsor card of the simulated ads service with
/// its readiness and notices, an effect sound, looping music with a fading stop, and vibration.
/// </summary>
public sealed class PlatformPage : IDemoPage
{
    public static readonly Color ButtonColour = new(0.24f, 0.30f, 0.38f);

    /// <summary>
    /// These centres are measured from the page area's top-left, so Build passes them on without
    /// subtracting a header height.
    /// </summary>
    private static readonly (Vector2 Centre, Vector2 Size) ToastSection = (new(540f, 165f), new(1020f, 230f));
    private static readonly (Vector2 Centre, Vector2 Size) AdsSection = (new(540f, 520f), new(1020f, 420f));
    private static readonly (Vector2 Centre, Vector2 Size) SoundSection = (new(540f, 920f), new(1020f, 320f));
    private static readonly Vector2 ButtonSize = new(300f, 110f);

    public string Title => "플랫폼 · Platform";

    public bool ShowsWorld => false;

    public void Build(RectTransform area)
    {
        // Added before the labels exist; they are assigned further down, so the component has to
        // accept null labels until then.
        var status = area.node.AddComponent<PlatformPageStatus>();

        var toasts = DemoUi.Section(area, "알림 · Toast", ToastSection.Centre, ToastSection.Size);
        Button(toasts, "저장 되었습니다.", 0, 0, () => Toast.Show("저장 되었습니다."));
        Button(toasts, "Saved", 1, 0, () => Toast.Show("Saved"));
        Button(toasts, "긴 알림 · Long", 2, 0, () => Toast.Show("사용할 수 있는 비디오가 없습니다. 잠시후 다시 시도해주세요."));

        var ads = DemoUi.Section(area, "광고 · Sponsor card", AdsSection.Centre, AdsSection.Size);
        Button(ads, "불러오기 · Load", 0, 0, () => Platform.Ads.LoadRewardedAd());
        Button(ads, "보기 · Show", 1, 0, () =>
        {
            // A false return means no ad was shown, and the toast is then the user's only answer
            // to the click.
            if (!Platform.Ads.ShowRewardedAd()) Toast.Show("사용할 수 있는 비디오가 없습니다. 잠시후 다시 시도해주세요.");
        });
        Button(ads, "전면 · Break", 2, 0, () =>
        {
            Platform.Ads.LoadInterstitialAd();
            Platform.Ads.ShowInterstitialAd();
        });
        status.ads = UiBuilder.Label(Row(ads, 1), "", 32, DemoUi.MutedInk, TextAnchor.MiddleLeft);
        // Stays empty until the first ad event arrives, unlike the other two lines, which are
        // rewritten on each update.
        status.notice = UiBuilder.Label(Row(ads, 2), "", 32, DemoUi.Ink, TextAnchor.MiddleLeft);

        var sound = DemoUi.Section(area, "소리, 진동 · Sound and vibration", SoundSection.Centre, SoundSection.Size);
        Button(sound, "효과음 · Effect", 0, 0, () => GameAudio.Effects.Play(DemoSounds.Chime));
        Button(sound, "음악 · Music", 1, 0, ToggleMusic);
        Button(sound, "진동 · Vibrate", 2, 0, () => Platform.Vibrate(5));
        status.music = UiBuilder.Label(Row(sound, 1), "", 32, DemoUi.MutedInk, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Looks up the current context at each use, so a click handler reaches the services current
    /// when it runs, not those at build time.
    /// </summary>
    private static IPlatformServices Platform => EngineContext.Current.Platform;

    private static void ToggleMusic()
    {
        var music = GameAudio.Music;
        // Fades out only when music plays and no fade is under way. Stopped, paused or already
        // fading music falls through to Play, so a second click during the fade starts the pad
        // again.
        if (music.isPlaying && !music.isFading)
        {
            music.FadeOutAndStop(1.5f);
            return;
        }
        music.loop = true;
        music.Play(DemoSounds.Pad);
    }

    /// <summary>A button in the first row of a section's content, in column 0, 1 or 2.</summary>
    private static void Button(RectTransform content, string label, int column, int row, Action onClick)
    {
        // Margins of 4 and 6 units, then steps of 336 across and 130 down: columns 0, 1 and 2 in
        // row 0 have centres (154, 61), (490, 61) and (826, 61).
        var centre = new Vector2(ButtonSize.X / 2 + 4f + column * (ButtonSize.X + 36f), ButtonSize.Y / 2 + 6f + row * (ButtonSize.Y + 20f));
        var rect = DemoUi.Box(content, label, centre, ButtonSize);
        DemoUi.Image(rect, ButtonColour, DemoTextures.RoundedPanel).type = ImageType.Sliced;
        UiBuilder.Label(UiBuilder.Area(rect, "Label", Vector2.Zero, Vector2.One), label, 32, DemoUi.Ink, bold: true);
        rect.node.AddComponent<Button>().onClick.AddListener(onClick);
    }

    /// <summary>A line of text under the buttons: line 1 or 2.</summary>
    private static RectTransform Row(RectTransform content, int line) =>
        UiBuilder.Area(content, $"Line {line}", new Vector2(0f, 1f), Vector2.One,
            new Vector2(8f, -ButtonSize.Y - 30f - line * 60f), new Vector2(-8f, -ButtonSize.Y - 30f - (line - 1) * 60f));
}
