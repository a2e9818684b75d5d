/*
 * Plays the sponsor card on a headless host and checks what the player sees and which notice the
 * ad service raises. The constructor joins a platform whose language is Korean to a 1080 by 1920
 * host and collects the notices as strings. ShowLoaded takes an ad from loading to a card on
 * screen, Tap presses its button, and Label reads its texts. A notice is expected only after the
 * card has faded out, so tests step the host on after closing it.
 */
using System.Numerics;
using Tessera.Engine.Ads;
using Tessera.Engine.Hosting;
using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Scheduling;
using Tessera.Engine.UI;

namespace Tessera.Engine.Tests.Ads;

public class SponsorCardTests
{
    private readonly HeadlessHost host;
    private readonly PlainPlatformServices platform;
    private readonly List<string> notices = [];

    public SponsorCardTests()
    {
        platform = new PlainPlatformServices(Path.GetTempPath(), "ko_KR");
        host = new HeadlessHost(1080, 1920, platform: platform);
        var ads = platform.Ads;
        // The frame number makes this text vary, so the test for it compares only the start.
        ads.RewardedAdCompleted += (_, placement) => notices.Add($"completed {placement} frame {Time.frameCount}");
        ads.RewardedAdSkipped += (_, placement) => notices.Add($"skipped {placement}");
        ads.InterstitialAdCompleted += (_, placement) => notices.Add($"closed {placement}");
    }

    private SponsorCard ShowLoaded(bool rewarded = true)
    {
        if (rewarded) platform.Ads.LoadRewardedAd();
        else platform.Ads.LoadInterstitialAd();
        // The extra tenth of a second carries the host past the end of loading.
        host.StepSeconds(AdsService.LoadSeconds + 0.1f);
        Assert.True(rewarded ? platform.Ads.ShowRewardedAd() : platform.Ads.ShowInterstitialAd());
        // One frame is run before the card is looked up in the node tree.
        host.Step();
        return Node.FindObjectOfType<SponsorCard>() ?? throw new InvalidOperationException("no sponsor card on screen");
    }

    private void Tap(SponsorCard card)
    {
        var corners = card.ButtonArea.GetWorldCorners();
        // Corners 0 and 2 are diagonally opposite, so their average is the centre.
        var centre = (corners[0] + corners[2]) / 2;
        host.PointerDown(centre.X, centre.Y);
        // Press and release fall in separate frames, so the UI sees the button go down before it
        // comes up.
        host.Step();
        host.PointerUp(centre.X, centre.Y);
        host.Step();
    }

    private static string Label(SponsorCard card, string path) =>
        card.transform.Find(path)!.node.GetComponent<Text>()!.text;

    [Fact]
    public void Skipping_raises_exactly_one_skipped_notice_after_the_card_has_gone()
    {
        var card = ShowLoaded();
        host.StepSeconds(3f);
        Tap(card);
        // The tap only starts the fade, so nothing is raised yet.
        Assert.Empty(notices);
        host.StepSeconds(SponsorCard.FadeSeconds + 0.1f);
        Assert.Equal(["skipped rewarded"], notices);
        Assert.Null(Node.FindObjectOfType<SponsorCard>());
        Assert.False(platform.Ads.IsShowing);
        // Runs on to show that the notice is not repeated once the card is gone.
        host.StepSeconds(2f);
        Assert.Single(notices);
    }

    [Fact]
    public void Watching_to_the_end_earns_the_reward_once_the_card_is_closed()
    {
        var card = ShowLoaded();
        host.StepSeconds(SponsorCard.RewardedSeconds + 0.1f);
        Assert.True(card.IsFinished);
        // Korean for "You got a hint". The text appears as soon as the time is up, but the notice
        // waits for the card to close.
        Assert.Equal("힌트를 받았어요", Label(card, "Card/Countdown"));
        Assert.Empty(notices);
        Tap(card);
        // A second tap while the card is closing must not produce a second notice.
        Tap(card);
        host.StepSeconds(1f);
        Assert.Single(notices);
        Assert.StartsWith("completed rewarded", notices[0]);
    }

    [Fact]
    public void The_countdown_and_button_speak_the_device_language()
    {
        var card = ShowLoaded();
        host.StepSeconds(2.5f);
        // "8 s left": from 10 seconds, about 7.5 remain after 2.5, and the card shows 8.
        Assert.Equal("8초 남음", Label(card, "Card/Countdown"));
        Assert.Equal("건너뛰기", Label(card, "Button/Label"));

        // The language changes while the Korean card is up; the card shown next is the one that
        // must be in English.
        platform.DeviceLanguage = "en_US";
        card.Dismiss();
        host.StepSeconds(1f);
        card = ShowLoaded();
        host.Step();
        Assert.Equal("10 s left", Label(card, "Card/Countdown"));
        Assert.Equal("Skip", Label(card, "Button/Label"));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Back)]
    public void The_back_key_skips(Key key)
    {
        ShowLoaded();
        host.KeyPress(key);
        host.StepSeconds(1f);
        Assert.Equal(["skipped rewarded"], notices);
    }

    [Fact]
    public void A_card_destroyed_from_outside_still_answers_once()
    {
        var card = ShowLoaded();
        // Removes the card without Dismiss or its fade. The ad must still be reported as closed,
        // or IsShowing would stay true.
        Node.DestroyImmediate(card.node);
        host.Step(3);
        Assert.Equal(["skipped rewarded"], notices);
        Assert.False(platform.Ads.IsShowing);
    }

    [Fact]
    public void The_card_covers_the_game_so_taps_do_not_reach_it()
    {
        var gameCanvas = new Node("game", ui: true);
        gameCanvas.AddComponent<Canvas>();
        gameCanvas.AddComponent<CanvasScaler>();
        gameCanvas.AddComponent<GraphicRaycaster>();
        var clicks = 0;
        var under = new Node("under", ui: true);
        under.transform.SetParent(gameCanvas.transform, false);
        // As large as the host's screen, so a tap that got past the card would land on this
        // button.
        under.rectTransform!.sizeDelta = new Vector2(1080f, 1920f);
        under.AddComponent<Image>();
        under.AddComponent<Engine.Widgets.Button>().onClick.AddListener(() => clicks++);

        ShowLoaded();
        host.PointerDown(100f, 1800f);
        host.Step();
        host.PointerUp(100f, 1800f);
        host.Step();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Stands for game code that polls input directly instead of receiving UI clicks, so covering
    /// the screen is not enough to keep input from it.
    /// </summary>
    private sealed class GameInputProbe : Behaviour
    {
        public int presses;
        public int keys;

        protected override void Update()
        {
            // A held touch counts again in each frame, which is why the test asks for more than
            // zero presses, not an exact number.
            if (Engine.Input.Input.GetMouseButtonDown(0) || Engine.Input.Input.touchCount > 0) presses++;
            if (Engine.Input.Input.GetKeyDown(Key.Escape)) keys++;
        }
    }

    [Fact]
    public void The_game_sees_no_input_while_the_card_shows_and_all_of_it_afterwards()
    {
        var probe = new Node("game").AddComponent<GameInputProbe>();
        var card = ShowLoaded();
        host.PointerDown(100f, 1700f);
        host.Step();
        host.PointerUp(100f, 1700f);
        host.Step();
        Assert.Equal(0, probe.presses);

        // The card takes this key as a skip, and the following second lets it fade out before the
        // same key is tried on the game.
        host.KeyPress(Key.Escape);
        host.StepSeconds(1f);
        Assert.Equal(0, probe.keys);
        Assert.Equal(["skipped rewarded"], notices);

        host.KeyPress(Key.Escape);
        host.PointerDown(100f, 1700f);
        host.Step();
        Assert.Equal(1, probe.keys);
        Assert.True(probe.presses > 0);
    }

    [Fact]
    public void A_drag_that_ends_off_the_button_does_not_skip()
    {
        var card = ShowLoaded();
        var corners = card.ButtonArea.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        host.PointerDown(centre.X, centre.Y);
        host.Step();
        // Moves 300 pixels sideways before release, so press and release are not on the same
        // target.
        host.PointerMove(centre.X + 300f, centre.Y);
        host.Step();
        host.PointerUp(centre.X + 300f, centre.Y);
        host.StepSeconds(1f);
        Assert.Empty(notices);
        Assert.True(platform.Ads.IsShowing);
    }

    [Fact]
    public void An_interstitial_closes_with_its_own_notice()
    {
        var card = ShowLoaded(rewarded: false);
        // "Close" rather than "Skip", and the button works at once, with no countdown to sit
        // through.
        Assert.Equal("닫기", Label(card, "Button/Label"));
        Tap(card);
        host.StepSeconds(1f);
        Assert.Equal(["closed interstitial"], notices);
    }
}
