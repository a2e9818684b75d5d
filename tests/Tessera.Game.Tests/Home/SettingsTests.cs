/*
 * Drives the settings dialog as a player would, by tapping switches, and checks three things: the
 * value in the save file, the state of the dialog, and the effect on music, sounds, captions and
 * the next stage. Tests start at home past the tutorial, usually open the dialog through
 * OpenSettings, and read the save back through SavedSettings. Switch and Read map the same names
 * to a widget and to its saved field, so one theory covers the five settings.
 */
using Tessera.Engine.Audio;
using Tessera.Engine.Input;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Screens;
using Tessera.Game.Screens.Home;
using Tessera.Game.Screens.Settings;
using Tessera.Game.Services;
using Tessera.Game.Tests.Play;
using Tessera.Svg.Colors;

namespace Tessera.Game.Tests.Home;

/// <summary>The settings layer: each switch saved at once and only when it changes, and in effect at once.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly HomeFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Needs the home screen in front with the dialog closed, since it taps the gear there; it
    /// fails at once if the dialog or its flag in GameHelper does not follow.
    /// </summary>
    private SettingsDialog OpenSettings()
    {
        game.Tap(game.Home.settingsButton);
        var dialog = game.Home.settingsDialog;
        Assert.True(dialog.IsShow(), "the gear opens the settings");
        Assert.True(GameHelper.isShowSettingsLayer);
        return dialog;
    }

    /// <summary>
    /// Reads the save anew on each call, so a result taken before a tap does not show what the tap
    /// changed.
    /// </summary>
    private static Settings SavedSettings(HomeFixture fixture) => fixture.Saved().Settings!;

    /// <summary>
    /// Feeds the theory and also the check that the other settings are untouched. A name added here
    /// needs an arm in both Switch and Read, because an unknown name falls through to vibration in
    /// each.
    /// </summary>
    private static readonly string[] Names = ["music", "effects", "titles", "numbers", "vibration"];

    public static TheoryData<string> Switches => new(Names);

    private static SettingsOption Switch(SettingsDialog dialog, string name) => name switch
    {
        "music" => dialog.bgmOption,
        "effects" => dialog.effectSoundOption,
        "titles" => dialog.homeTitleOption,
        "numbers" => dialog.puzzleNumberOption,
        _ => dialog.vibrationOption,
    };

    private static bool Read(Settings settings, string name) => name switch
    {
        "music" => settings.BgmPlay,
        "effects" => settings.EffectSound,
        "titles" => settings.HomeTitle,
        "numbers" => settings.PuzzleNumber,
        _ => settings.Vibration,
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_tapped_saves_just_its_setting_at_once(string name)
    {
        game.StartAtHomeAfterTheTutorial();
        var dialog = OpenSettings();
        var before = SavedSettings(game);
        Assert.True(Read(before, name), "every switch starts on");

        game.Tap(Switch(dialog, name));
        var after = SavedSettings(game);
        Assert.False(Read(after, name), $"{name} is saved off");
        // Saving one switch must not disturb the rest: with "music" tapped off, the other four
        // must still read true.
        foreach (var other in Names.Where(n => n != name))
            Assert.True(Read(after, other), $"{other} is left as it was");
        Assert.False(Switch(dialog, name).isOn);

        game.Tap(Switch(dialog, name));
        Assert.True(Read(SavedSettings(game), name), $"{name} is saved on again");
    }

    [Fact]
    public void Settings_that_do_not_change_are_not_saved()
    {
        game.StartAtHomeAfterTheTutorial();
        // Taken before the dialog opens, so that opening, setting and closing are all covered by
        // the comparison at the end.
        var bytes = File.ReadAllBytes(game.SavePath);
        var dialog = OpenSettings();
        // Music is already on, so this sets the value it has; a save is expected only on a change.
        dialog.bgmOption.Set(true, true);
        game.Tap(dialog.closeButton);
        Assert.False(dialog.IsShow());
        Assert.Equal(bytes, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void Music_off_stops_the_music_and_on_again_plays_the_music_of_the_screen()
    {
        game.StartAtHomeAfterTheTutorial();
        var dialog = OpenSettings();
        Assert.True(GameAudio.Music.isPlaying);
        game.Tap(dialog.bgmOption);
        // The controller reports silence as soon as the switch is off, while the audio source
        // plays on through its fade. That is why the source is checked only after the fade time
        // plus a margin.
        Assert.False(SoundController.Instance.IsPlaying());
        game.Robot.Wait(SoundController.StopFadeSeconds + 0.2f);
        Assert.False(GameAudio.Music.isPlaying, "the music fades out and stops");

        game.Tap(dialog.bgmOption);
        Assert.True(GameAudio.Music.isPlaying);
        // Compares the clip by reference: the music that resumes must be the game's own track, not
        // just any sound.
        Assert.Same(AudioSourceStorage.Instance.GetGameBgMusic(), GameAudio.Music.clip);
    }

    [Fact]
    public void Effect_sounds_off_silences_the_click_of_every_button()
    {
        game.StartAtHomeAfterTheTutorial();
        var dialog = OpenSettings();
        game.Tap(dialog.effectSoundOption);
        // Stops whatever an earlier tap left playing, so that a sound found afterwards can only
        // come from the next tap.
        GameAudio.Effects.Stop();
        game.Tap(dialog.effectSoundOption);
        Assert.True(GameAudio.Effects.isPlaying, "with effects on again, the switch itself clicks");
        Assert.Equal(AudioSourceStorage.Button, GameAudio.Effects.clip?.name);

        game.Tap(dialog.effectSoundOption);
        // Cleared again for the opposite case: two buttons are tapped next, and neither may start
        // the effects source.
        GameAudio.Effects.Stop();
        game.Tap(dialog.closeButton);
        game.Tap(game.Home.settingsButton);
        Assert.False(GameAudio.Effects.isPlaying, "with effects off, no button clicks");
    }

    [Fact]
    public void Icon_titles_off_hides_every_caption_at_once_and_on_shows_them()
    {
        game.StartAtHomeAfterTheTutorial();
        // The captions are collected once, while visible, and the same nodes are checked after
        // each tap, with the dialog still open.
        var captions = new[] { StageRobot.Find<ContinueIcon>().label, StageRobot.Find<StoryIcon>().label, game.Home.listIcon.label };
        Assert.All(captions, c => Assert.True(c.node.activeSelf));
        var dialog = OpenSettings();
        game.Tap(dialog.homeTitleOption);
        Assert.All(captions, c => Assert.False(c.node.activeSelf));
        game.Tap(dialog.homeTitleOption);
        Assert.All(captions, c => Assert.True(c.node.activeSelf));
    }

    /// <summary>Continues the game in progress from home, lifts a piece of the tray by holding it and lets it go where it was.</summary>
    private void ContinueAndLiftAPiece(string step)
    {
        game.Tap(game.Home.continueRenderer);
        game.Robot.UntilLoaded($"{step}: the continued stage loads");
        var piece = game.Robot.TrayPieces()[0];
        // A piece still moving in the tray may not take the hold, so the lift waits until it is
        // usable and neither side is busy.
        game.Robot.Until($"{step}: the first piece rests in its slot", () => piece.IsUsable && !piece.isLeftBusy && !piece.isRightBusy, 3f);
        var pressed = game.Robot.LiftByHold(piece);
        game.Robot.Until($"{step}: the piece is lifted", () => SVGPiece.draggingPiece == piece, 2f);
        // Released where it was pressed, so the piece is not placed on the board and the game
        // stays in progress for the next visit.
        game.Robot.Release(pressed);
        game.Robot.Wait(0.5f);
    }

    /// <summary>
    /// Goes out through the pause dialog, as the back key in a stage pauses rather than leaves. It
    /// returns only once home is active, so the settings can be opened straight after.
    /// </summary>
    private void LeaveTheStage(string step)
    {
        game.Robot.Key(Key.Escape);
        var pause = StageRobot.Find<PauseDialog>();
        game.Robot.Until($"{step}: the back key pauses the stage", () => pause.IsShow(), 2f);
        game.Tap(pause.exitButton);
        game.Robot.Until($"{step}: home again", () => game.Home.homeContainer.node.activeInHierarchy, 3f);
    }

    /// <summary>
    /// Opens the settings, taps each option once and closes them with the back key. A tap flips a
    /// switch, so the outcome depends on its state before: passing the same options a second time
    /// restores them.
    /// </summary>
    private void Switch(string step, params SettingsOption[] options)
    {
        var dialog = OpenSettings();
        foreach (var option in options) game.Tap(option);
        game.Robot.Key(Key.Escape);
        game.Robot.Until($"{step}: the settings close", () => !dialog.IsShow(), 2f);
    }

    [Fact]
    public void Piece_numbers_and_vibration_switched_at_home_rule_the_next_stage()
    {
        game.StartAtHomeAfterTheTutorial(data =>
        {
            // A game in progress gives the home screen something to continue. The same object goes
            // in as the last play and as chapter 1's entry, which sits at index 0, so the two
            // agree.
            data.LastPlayInfo = new LastPlayInfo { Chapter = 1, GameIdx = 5, GroupIdx = 0 };
            data.ChapterPlayInfo![0] = data.LastPlayInfo;
        });
        var dialog = game.Home.settingsDialog;
        // The platform's own record of vibrations, held once and read after each visit to the
        // stage.
        var vibrations = game.Stage.Platform.Vibrations;

        Switch("numbers and vibration off", dialog.puzzleNumberOption, dialog.vibrationOption);
        Assert.Equal((false, false), (SavedSettings(game).PuzzleNumber, SavedSettings(game).Vibration));
        ContinueAndLiftAPiece("switched off");
        // Assert.All passes on an empty collection, so the labels must first be shown to exist.
        Assert.NotEmpty(game.Robot.StepLabels());
        // Numbers switched off are still there but drawn with zero alpha, hence a check of colour
        // and not of absence.
        Assert.All(game.Robot.StepLabels(), s => Assert.Equal(new Color32(0, 0, 0, 0), s.fill.color));
        Assert.Empty(vibrations);
        LeaveTheStage("switched off");

        Switch("numbers and vibration on", dialog.puzzleNumberOption, dialog.vibrationOption);
        ContinueAndLiftAPiece("switched on");
        Assert.All(game.Robot.StepLabels(), s => Assert.Equal(GameHelper.stageWhiteLineColor, s.fill.color));
        // Exactly one entry in the whole test: the lift with vibration off added none, the lift
        // with it on added one.
        Assert.Equal([VibrateHelper.VibrationMilliseconds], vibrations);
    }

    [Fact]
    public void The_back_key_closes_the_settings_before_anything_else()
    {
        game.StartAtHomeAfterTheTutorial();
        var dialog = OpenSettings();
        // Created between opening and the key press, so it is in place to record the event of the
        // closing.
        var log = new EventLog();
        game.Robot.Key(Key.Escape);
        Assert.False(dialog.IsShow());
        Assert.False(GameHelper.isShowSettingsLayer);
        Assert.Contains(new SettingsEvent(SettingsEvent.Action.HideSettings), log.Of<SettingsEvent>());
        Assert.False(game.Home.exitDialog.IsShow(), "the back key did only that");
    }

    [Fact]
    public void A_switch_shows_the_saved_value_with_its_caption_when_the_settings_open()
    {
        // Changed in the save before the start, so the dialog and the music both have to take the
        // value from disk.
        game.StartAtHomeAfterTheTutorial(data => data.Settings!.BgmPlay = false);
        var dialog = OpenSettings();
        // Lets the dialog settle before the toggle positions are measured.
        game.Robot.Wait(0.5f);
        Assert.False(dialog.bgmOption.isOn);
        Assert.Equal(SettingsOption.OffX, dialog.bgmOption.toggleImgTransform.anchoredPosition.X, 3);
        Assert.Equal("Off", dialog.bgmOption.titleText.text);
        Assert.True(dialog.effectSoundOption.isOn);
        Assert.Equal(SettingsOption.OnX, dialog.effectSoundOption.toggleImgTransform.anchoredPosition.X, 3);
        Assert.Equal("On", dialog.effectSoundOption.titleText.text);
        Assert.False(GameAudio.Music.isPlaying, "music saved off stays off at start");
    }
}
