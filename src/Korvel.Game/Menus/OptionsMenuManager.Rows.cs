/*
 * Carries out what the rows of the settings window do: a handler takes the new value from a
 * slider, or flips or steps the stored one, writes it to the shared Settings record, passes it on
 * to whatever uses it live, and redraws the section's rows from the record. Sliders are redrawn
 * without raising their change event, which keeps that loop from feeding itself. Pad input takes
 * the opposite route and moves the slider with the event on, so it ends in the same handlers.
 * Section resets and the confirmation for deleting all saved data follow at the end.
 */
using System.Globalization;
using ControllerSupport;
using Korvel.Audio;
using Korvel.Engine.Rendering;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI;

namespace Korvel.Menus;

public sealed partial class OptionsMenuManager
{
    // Row numbers within their sections.
    public const int SoundRow = 0, MusicRow = 1, AnnouncerOnRow = 2, AnnouncerRow = 3, CrowdRow = 4, GameAudioRow = 5, AudioResetRow = 6;
    /// <summary>
    /// These numbers index the Video section's row array directly, so a row that is moved, added or
    /// removed there needs its number changed here as well.
    /// </summary>
    public const int CameraZoomRow = 0, CameraHeightRow = 1, SidelineRow = 2, FullScreenRow = 3, RunInBackgroundRow = 4, ResolutionRow = 5, QualityRow = 6, ShadowsRow = 7, VideoResetRow = 8;
    /// <summary>
    /// The two passing rows and their sensitivity rows alternate by player: 7 and 8 belong to
    /// player one, 9 and 10 to player two.
    /// </summary>
    public const int AcceleratedClockRow = 0, GameSpeedRow = 1, TimeBetweenPlaysRow = 2, InjuryFrequencyRow = 3, AutoSubRow = 4,
        TwoMinuteRow = 5, IgnoreControllersRow = 6, PassingP1Row = 7, SensitivityP1Row = 8, PassingP2Row = 9, SensitivityP2Row = 10,
        IconStyleRow = 11, ActionIndicatorsRow = 12, GameResetRow = 13;
    /// <summary>
    /// Rows 1 to 10 are the penalty switches. They have no constants because
    /// SetPenaltyDisplayValues numbers them by their place in its array, which leaves 11 for the
    /// reset.
    /// </summary>
    public const int PenaltyFrequencyRow = 0, PenaltyResetRow = 11;
    public const int ModsRow = 0, LogsRow = 1, ExportRow = 2, AchievementsRow = 3, DeleteAllRow = 4, DataResetRow = 5;

    /// <summary>The graphics quality levels the desktop offers (the stored level is kept for the renderer to read).</summary>
    public const int QualityLevels = 3;

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    /// <summary>
    /// Turns a fraction into a whole percentage without a sign, so 0.8 gives "80". MathF.Round
    /// sends exact halves to the even number: 0.125 becomes 12.5 and shows as "12".
    /// </summary>
    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast drops the fraction rather than rounding, so 7.9 shows as "7". The handlers that
    /// store whole numbers cast in the same way, which keeps text and stored value in step.
    /// </summary>
    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives 0 when the section has no such row or the row has no slider. The change handlers store
    /// whatever comes back, so they are meant to be called for a slider that exists.
    /// </summary>
    private float SliderValue(int section, int row) => rows[section].Length > row && rows[section][row].Slider is { } s ? s.Value : 0f;

    /// <summary>
    /// Writes a row's text and, where a number is given, its slider position. Rows without a slider
    /// leave the last argument out.
    /// </summary>
    private void SetRow(int section, int row, string value, float? slider = null)
    {
        // A section with too few rows is skipped, so the display methods can run while a section's
        // array is still empty or short.
        if (rows[section].Length <= row) return;
        var r = rows[section][row];
        r.Value.Value = value;
        // Setting the value silently matters: a notifying set would call the change handler, which
        // redraws the section and would come back here.
        if (slider is { } v && r.Slider is not null) r.Slider.SetValueWithoutNotify(v);
    }

    // ---- AUDIO ----

    public void ChangeSoundLevel()
    {
        // The record is written first, because both the volume call and the redraw below read the
        // value back from it.
        Settings.GameSFXVolume = SliderValue(Audio, SoundRow);
        AudioVolumes.SetSoundEffects(Settings.GameSFXVolume);
        SetAudioDisplayValues();
    }

    public void ChangeMusicLevel()
    {
        Settings.BackgroundMusicVolume = SliderValue(Audio, MusicRow);
        AudioVolumes.SetMusic(Settings.BackgroundMusicVolume);
        SetAudioDisplayValues();
    }

    public void ToggleAnnouncerOnOff()
    {
        InterfaceSounds.PlayButtonClick();
        Settings.AnnouncerOn = !Settings.AnnouncerOn;
        SetAudioDisplayValues();
    }

    public void ChangeAnnouncerLevel()
    {
        Settings.AnnouncerVolume = SliderValue(Audio, AnnouncerRow);
        AudioVolumes.SetAnnouncer(Settings.AnnouncerVolume);
        SetAudioDisplayValues();
    }

    public void ChangeCrowdLevel()
    {
        Settings.CrowdVolume = SliderValue(Audio, CrowdRow);
        AudioVolumes.SetCrowd(Settings.CrowdVolume);
        SetAudioDisplayValues();
    }

    /// <summary>
    /// Redraws the section from the record, not from the sliders, so it serves equally after a
    /// drag, a toggle or a reset.
    /// </summary>
    public void SetAudioDisplayValues()
    {
        var s = Settings;
        SetRow(Audio, SoundRow, Percent(s.GameSFXVolume), s.GameSFXVolume);
        SetRow(Audio, MusicRow, Percent(s.BackgroundMusicVolume), s.BackgroundMusicVolume);
        SetRow(Audio, AnnouncerOnRow, OnOff(s.AnnouncerOn));
        SetRow(Audio, AnnouncerRow, Percent(s.AnnouncerVolume), s.AnnouncerVolume);
        SetRow(Audio, CrowdRow, Percent(s.CrowdVolume), s.CrowdVolume);
        // The flag says the audio is off, so it is inverted to make the row read ON while game
        // audio plays.
        SetRow(Audio, GameAudioRow, OnOff(!AudioDownloadManager.AudioOff));
    }

    /// <summary>The audio button's switch: on and off once the audio is on the device, otherwise its download offer.</summary>
    public void ToggleGameAudio()
    {
        // The button gets the request when this window has one. Otherwise the manager is asked
        // directly, and with neither present only the redraw happens.
        if (audioDownloadButton is not null) audioDownloadButton.ToggleAudio();
        else AudioDownloadManager.instance?.ToggleAudio();
        SetAudioDisplayValues();
    }

    // ---- VIDEO ----

    public void ChangeCameraZoom()
    {
        Settings.CameraDepthZoom = SliderValue(Video, CameraZoomRow);
        SetVideoDisplayValues();
    }

    public void ChangeCameraHeight()
    {
        Settings.CameraHeightZoom = SliderValue(Video, CameraHeightRow);
        SetVideoDisplayValues();
    }

    public void ToggleSidelinePlayers()
    {
        Settings.ShowSidelinePlayers = !Settings.ShowSidelinePlayers;
        // Only a match has a field to update. In the title scene the stored value is enough.
        if (!inTitleScreen && FieldManager.instance is { } field && field) field.ToggleSidelinePlayers(Settings.ShowSidelinePlayers);
        SetVideoDisplayValues();
    }

    // F11 can switch the desktop window too, so the row follows the window as it is now.
    public void ToggleFullScreen()
    {
        // The new value is the opposite of the window's present state, not of the stored setting.
        // If the setting says false but F11 has made the window full screen, this stores false and
        // the window leaves full screen.
        Settings.IsFullscreenMode = !Screen.FullScreen;
        SetDisplayMode(Settings.ResolutionWidth, Settings.ResolutionHeight);
        SetVideoDisplayValues();
    }

    public void ToggleRunInBackground()
    {
        Settings.runInBackground = !Settings.runInBackground;
        SetVideoDisplayValues();
    }

    public void SetNextResolution() => StepResolution(1);

    public void SetPreviousResolution() => StepResolution(-1);

    /// <summary>
    /// Moves one place through the list of resolutions and stops at either end instead of wrapping
    /// round.
    /// </summary>
    private void StepResolution(int direction)
    {
        // This has to come before the clamp: with an empty list the upper bound would be -1, below
        // the lower bound of 0, and Math.Clamp throws on that.
        if (availableResolutions.Count == 0) return;
        int next = Math.Clamp(resolutionIndex + direction, 0, availableResolutions.Count - 1);
        // At an end the clamp gives back the same index, so nothing is stored or applied. With
        // three entries and index 2, a step of 1 gives 3, which is clamped to 2 and returns here.
        if (next == resolutionIndex) return;
        resolutionIndex = next;
        var (w, h) = availableResolutions[next];
        Settings.ResolutionWidth = w;
        Settings.ResolutionHeight = h;
        SetDisplayMode(w, h);
        SetVideoDisplayValues();
    }

    // The window's size follows the desktop's; only the full-screen switch reaches the window.
    private static void SetDisplayMode(int width, int height)
    {
        _ = width;
        _ = height;
        // Reads the stored flag, so callers must write Settings.IsFullscreenMode before they call.
        Screen.FullScreen = Settings.IsFullscreenMode;
    }

    public void IncreaseGraphicsQuality()
    {
        // Levels run from 0 to QualityLevels - 1. From 2, the top of three, the sum is 3 and the
        // minimum brings it back to 2.
        Settings.GraphicsQuality = Math.Min(Settings.GraphicsQuality + 1, QualityLevels - 1);
        SetGraphicsQuality();
        SetVideoDisplayValues();
    }

    public void DecreaseGraphicsQuality()
    {
        Settings.GraphicsQuality = Math.Max(Settings.GraphicsQuality - 1, 0);
        SetGraphicsQuality();
        SetVideoDisplayValues();
    }

    /// <summary>No shadows, hard, soft; the scene's lights follow at once.</summary>
    public void StepShadows(int direction)
    {
        // The clamp keeps the setting within 0 to 2 without wrapping, so a further step up from
        // soft stays at soft.
        Settings.Shadows = Math.Clamp(Settings.Shadows + direction, 0, 2);
        // Raised after the new value is stored, so a listener that reads the settings sees the new
        // choice. It is raised even when the clamp left the value unchanged.
        SavedGameManager.self?.RaiseVideoSettingsChanged();
        SetVideoDisplayValues();
    }

    /// <summary>The stored quality is read by the renderer's settings; nothing is switched here.</summary>
    public void SetGraphicsQuality() { }

    /// <summary>The desktop lists no display modes (the window is resized by the user).</summary>
    public void SetResolutionOptions() { }

    /// <summary>
    /// Tuples compare by their parts, so a size counts as present only when both width and height
    /// match an entry.
    /// </summary>
    public bool DoesResolutionAlreadyExist((int width, int height) resolution) => availableResolutions.Contains(resolution);

    public void SetVideoDisplayValues()
    {
        var s = Settings;
        SetRow(Video, CameraZoomRow, Percent(s.CameraDepthZoom), s.CameraDepthZoom);
        SetRow(Video, CameraHeightRow, Percent(s.CameraHeightZoom), s.CameraHeightZoom);
        SetRow(Video, SidelineRow, OnOff(s.ShowSidelinePlayers));
        // Shows the window's real state and not Settings.IsFullscreenMode, since the two can
        // differ after F11.
        SetRow(Video, FullScreenRow, OnOff(Screen.FullScreen));
        SetRow(Video, RunInBackgroundRow, OnOff(s.runInBackground));
        SetRow(Video, ResolutionRow, s.ResolutionWidth + " x " + s.ResolutionHeight);
        // Any number other than 0 or 1 reads as HIGH, and the shadows row below likewise falls
        // back to SOFT.
        SetRow(Video, QualityRow, s.GraphicsQuality switch { 0 => "LOW", 1 => "MEDIUM", _ => "HIGH" });
        SetRow(Video, ShadowsRow, s.Shadows switch { 0 => "OFF", 1 => "HARD", _ => "SOFT" });
    }

    // ---- GAME ----

    public void ChangeAcceleratedClock()
    {
        // The setting is a whole number, so the slider's value is cut, not rounded: 7.9 would be
        // stored as 7.
        Settings.AcceleratedClockValue = (int)SliderValue(GameSection, AcceleratedClockRow);
        SetGameDisplayValues();
    }

    public void ChangeGameSpeed()
    {
        Settings.GlobalTimeScale = SliderValue(GameSection, GameSpeedRow);
        // The stored speed alone does not change the running game, so it is handed on here.
        // Without a PersistentData instance it is only stored.
        PersistentData.instance?.SetTimeScale(Settings.GlobalTimeScale);
        SetGameDisplayValues();
    }

    public void ChangeTimeBetweenPlays()
    {
        Settings.TimeBetweenPlays = (int)SliderValue(GameSection, TimeBetweenPlaysRow);
        SetGameDisplayValues();
    }

    public void ChangeInjuryFrequency()
    {
        Settings.InjuryFrequency = (int)SliderValue(GameSection, InjuryFrequencyRow);
        SetGameDisplayValues();
    }

    public void ChangeAutoSubThreshold()
    {
        Settings.AutoSubThreshold = (int)SliderValue(GameSection, AutoSubRow);
        SetGameDisplayValues();
    }

    public void ToggleTwoMinuteWarning()
    {
        Settings.TwoMinuteWarningEnabled = !Settings.TwoMinuteWarningEnabled;
        SetGameDisplayValues();
    }

    public void ToggleIgnoreControllers()
    {
        // The two directions are not mirror images: switching on tears down the pad's state, while
        // switching off restores only the buttons, and only under a condition.
        if (!Settings.ignoreControllers)
        {
            Settings.ignoreControllers = true;
            ContollerButtonManager.DisableAll();
            if (ControllerManagerTitle.self is { } title && title)
            {
                // Both flags are cleared together, so neither the present nor the remembered pad
                // use survives. The user signed in as player one is then removed, if there is one.
                title.usingController = title.wasUsingController = false;
                if (UserManager.GetUser(Player.One) is { } user && UserManager.instance is { } users && users) users.RemoveUser(user);
            }
            if (ControllerManagerGame.Exists()) ControllerManagerGame.usingController = false;
            // Opens the section again only after the pad flags are cleared, so whatever it asks
            // about the pad gets the new answer.
            ShowGameOptions();
        }
        else
        {
            Settings.ignoreControllers = false;
            // Switching on cleared usingController, so the buttons come back only if something has
            // set it again since then.
            if (ControllerManagerTitle.self is { } title && title && title.usingController) ContollerButtonManager.EnableAll();
        }
        SetGameDisplayValues();
    }

    public void TogglePassingSystemP1()
    {
        Settings.ButtonPassingP1 = !Settings.ButtonPassingP1;
        SetGameDisplayValues();
    }

    public void ChangeAimSensitivity_P1()
    {
        Settings.SensitivitySliderP1 = SliderValue(GameSection, SensitivityP1Row);
        SetGameDisplayValues();
    }

    public void TogglePassingSystemP2()
    {
        Settings.ButtonPassingP2 = !Settings.ButtonPassingP2;
        SetGameDisplayValues();
    }

    public void ChangeAimSensitivity_P2()
    {
        Settings.SensitivitySliderP2 = SliderValue(GameSection, SensitivityP2Row);
        SetGameDisplayValues();
    }

    public void ToggleControllerIconStyle()
    {
        // Swaps 1 and 2, and any other stored number becomes 1. The display below treats only 2 as
        // PLAYSTATION, so the text agrees with this choice.
        Settings.ControllerIconStyle = Settings.ControllerIconStyle == 1 ? 2 : 1;
        ControllerButtonSwapper.instance?.ChangeToStyle(Settings.ControllerIconStyle);
        SetGameDisplayValues();
    }

    public void ToggleShowUserActionIndicators()
    {
        Settings.ShowUserActionIndicators = !Settings.ShowUserActionIndicators;
        SetGameDisplayValues();
    }

    public void SetGameDisplayValues()
    {
        var s = Settings;
        SetRow(GameSection, AcceleratedClockRow, Whole(s.AcceleratedClockValue), s.AcceleratedClockValue);
        // The invariant culture keeps a point as the decimal mark on every system, so 1.25 always
        // reads "1.25".
        SetRow(GameSection, GameSpeedRow, s.GlobalTimeScale.ToString("0.00", CultureInfo.InvariantCulture), s.GlobalTimeScale);
        SetRow(GameSection, TimeBetweenPlaysRow, Whole(s.TimeBetweenPlays), s.TimeBetweenPlays);
        SetRow(GameSection, InjuryFrequencyRow, Whole(s.InjuryFrequency), s.InjuryFrequency);
        SetRow(GameSection, AutoSubRow, Whole(s.AutoSubThreshold), s.AutoSubThreshold);
        SetRow(GameSection, TwoMinuteRow, OnOff(s.TwoMinuteWarningEnabled));
        SetRow(GameSection, IgnoreControllersRow, OnOff(s.ignoreControllers));
        SetRow(GameSection, PassingP1Row, s.ButtonPassingP1 ? "ICON" : "AIMED");
        SetRow(GameSection, SensitivityP1Row, Percent(s.SensitivitySliderP1), s.SensitivitySliderP1);
        SetRow(GameSection, PassingP2Row, s.ButtonPassingP2 ? "ICON" : "AIMED");
        SetRow(GameSection, SensitivityP2Row, Percent(s.SensitivitySliderP2), s.SensitivitySliderP2);
        SetRow(GameSection, IconStyleRow, s.ControllerIconStyle == 2 ? "PLAYSTATION" : "XBOX");
        SetRow(GameSection, ActionIndicatorsRow, OnOff(s.ShowUserActionIndicators));
    }

    // ---- PENALTY ----

    public void ChangePenaltyFrequency()
    {
        Settings.PenaltyFrequency = (int)SliderValue(Penalty, PenaltyFrequencyRow);
        SetPenaltyDisplayValues();
    }

    /// <summary>
    /// Flips one penalty switch through a getter and a setter, so each public toggle only names its
    /// property. The lambdas are static and receive the record as an argument, so they capture
    /// nothing.
    /// </summary>
    private void TogglePenalty(Func<SGD_GameSettings, bool> get, Action<SGD_GameSettings, bool> set)
    {
        set(Settings, !get(Settings));
        SetPenaltyDisplayValues();
    }

    public void ToggleDelayOfGame() => TogglePenalty(static s => s.DelayOfGame, static (s, v) => s.DelayOfGame = v);

    public void ToggleOffensiveHolding() => TogglePenalty(static s => s.OffensiveHolding, static (s, v) => s.OffensiveHolding = v);

    public void ToggleOffensivePassInt() => TogglePenalty(static s => s.OffensivePassInterference, static (s, v) => s.OffensivePassInterference = v);

    public void ToggleFacemask() => TogglePenalty(static s => s.Facemask, static (s, v) => s.Facemask = v);

    public void ToggleEncroachment() => TogglePenalty(static s => s.Encroachment, static (s, v) => s.Encroachment = v);

    public void ToggleFalseStart() => TogglePenalty(static s => s.FalseStart, static (s, v) => s.FalseStart = v);

    public void ToggleOffsides() => TogglePenalty(static s => s.Offsides, static (s, v) => s.Offsides = v);

    public void ToggleDefensivePassInt() => TogglePenalty(static s => s.DefensivePassInterference, static (s, v) => s.DefensivePassInterference = v);

    public void ToggleKickingOutOfBounds() => TogglePenalty(static s => s.KickoffOutOfBounds, static (s, v) => s.KickoffOutOfBounds = v);

    public void ToggleIntentionalGrounding() => TogglePenalty(static s => s.IntentionalGrounding, static (s, v) => s.IntentionalGrounding = v);

    public void SetPenaltyDisplayValues()
    {
        var s = Settings;
        SetRow(Penalty, PenaltyFrequencyRow, Whole(s.PenaltyFrequency), s.PenaltyFrequency);
        // The order here must be the order of the switch rows on screen, since a switch's place
        // decides its row.
        bool[] switches = { s.DelayOfGame, s.OffensiveHolding, s.OffensivePassInterference, s.Facemask, s.Encroachment, s.FalseStart, s.Offsides, s.DefensivePassInterference, s.KickoffOutOfBounds, s.IntentionalGrounding };
        // Row 0 holds the frequency slider, hence the offset of one: Facemask is at index 3 and
        // goes to row 4.
        for (int i = 0; i < switches.Length; i++) SetRow(Penalty, i + 1, OnOff(switches[i]));
    }

    // ---- DATA ----

    // Each switch stores the opposite of what is in force, as the record's platform rules decide it.
    public void ToggleUseMods()
    {
        Settings.UseModAssets = !Settings.UseModAssets;
        // Turning mods on reads the mods folder now; off, the game stops offering mod content at once.
        Mods.ModManager.ApplySetting(Settings.UseModAssets);
        SetDataDisplayValues();
    }

    public void ToggleLogGamesToFile()
    {
        Settings.LogGamesToFile = !Settings.LogGamesToFile;
        SetDataDisplayValues();
    }

    public void ToggleExportGameStatsToFile()
    {
        Settings.ExportGameStatsToFile = !Settings.ExportGameStatsToFile;
        SetDataDisplayValues();
    }

    /// <summary>The cloud service's achievements screen; nothing opens while no service is signed in.</summary>
    public void ShowAchievements() => Saving.Cloud.GooglePlayGamesManager.Instance?.ShowAchievementsUI();

    /// <summary>
    /// Covers the three switches only. The remaining rows of this section are actions and have no
    /// value to show.
    /// </summary>
    public void SetDataDisplayValues()
    {
        var s = Settings;
        SetRow(Data, ModsRow, OnOff(s.UseModAssets));
        SetRow(Data, LogsRow, OnOff(s.LogGamesToFile));
        SetRow(Data, ExportRow, OnOff(s.ExportGameStatsToFile));
    }

    // ---- resets ----

    private void Reset(int section, Action<SGD_GameSettings> defaults)
    {
        InterfaceSounds.PlayButtonClick();
        // The defaults go into the record before the reload and the refresh, so that both work
        // from the new values.
        defaults(Settings);
        // The Data section skips the reload and goes straight to its refresh.
        if (section != Data) LoadSettingsFromSavedGameData();
        RefreshSection(section);
    }

    public void ResetAudioSettings() => Reset(Audio, static s => s.SetDefaultAudioSettings());

    public void ResetVideoSettings()
    {
        Reset(Video, static s => s.SetDefaultVideoSettings());
        // The reset changes only the stored flag, so the window is switched here to match it.
        Screen.FullScreen = Settings.IsFullscreenMode;
        // The refresh inside Reset ran before the window was switched, and the full-screen row
        // shows the window's state, so the rows are drawn once more.
        SetVideoDisplayValues();
    }

    public void ResetGameSettings()
    {
        Reset(GameSection, static s => s.SetDefaultGameSettings());
        // Comes after the reset so that the default speed, not the old one, reaches the running
        // game.
        PersistentData.instance?.SetTimeScale(Settings.GlobalTimeScale);
    }

    public void ResetPenaltySettings() => Reset(Penalty, static s => s.SetDefaultPenaltySettings());

    public void ResetDataSettings() => Reset(Data, static s => s.SetDefaultDataSettings());

    // ---- delete all saved data ----

    public void ShowConfirmDeleteDataWindow()
    {
        // Without a dialog there is nothing to confirm with, so the request ends here and no data
        // is touched.
        if (confirmDeleteData_CG is null) return;
        InterfaceSounds.PlayButtonClick();
        // The dialog catches the pointer only when no controller is in use. It still becomes
        // interactable in both cases, so the pad can choose a button.
        confirmDeleteData_CG.BlocksRaycasts = !IsUsingController();
        confirmDeleteData_CG.Interactable = true;
        // Stops a fade that is still running, so that a quick close and reopen does not leave two
        // tweens pulling the alpha in opposite directions. Unscaled time lets the fade below run
        // even when the game's time is slowed or stopped.
        Tweens.Kill(confirmDeleteData_CG);
        confirmDeleteData_CG.TweenAlpha(1f, FadeSeconds).SetUnscaledTime();
        // "No" is the safe answer, so the pad starts on it.
        ControllerManagerTitle.self?.SelectUIElement(no_Btn);
    }

    public void DeleteAllSaveGameData()
    {
        InterfaceSounds.PlayButtonClick();
        SavedGameManager.self?.DeleteAllSaveGameData();
        ShowDataOptions();
        CloseConfirmation();
        // Subscribers are told last, after the delete call has returned and the dialog has begun
        // to close.
        SavedDataDeleted?.Invoke();
    }

    public void HideConfirmDeleteWindow()
    {
        CloseConfirmation();
        // Showing the dialog put the pad's selection on its "No" button, so that selection is
        // dropped before the data section is shown again.
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        ShowDataOptions();
    }

    /// <summary>
    /// Shared by both answers. Input is cut off at once, while the picture fades out afterwards, so
    /// a second press during the fade cannot reach the buttons.
    /// </summary>
    private void CloseConfirmation()
    {
        if (confirmDeleteData_CG is null) return;
        confirmDeleteData_CG.BlocksRaycasts = false;
        confirmDeleteData_CG.Interactable = false;
        Tweens.Kill(confirmDeleteData_CG);
        confirmDeleteData_CG.TweenAlpha(0f, FadeSeconds).SetUnscaledTime();
    }

    // ---- pad forms of the sliders ----

    private void Nudge(int section, int row, float v)
    {
        // Uses the notifying setter on purpose: the slider's change event runs the row's handler,
        // which stores and shows the value. The step is in the slider's own units, so 0.05 added
        // to a volume of 0.5 asks for 0.55. A missing row or slider is ignored.
        if (rows[section].Length > row && rows[section][row].Slider is { } slider) slider.Value += v;
    }

    public void ChangeSoundFromController(float v) => Nudge(Audio, SoundRow, v);

    public void ChangeMusicFromController(float v) => Nudge(Audio, MusicRow, v);

    public void ChangeAnnouncerFromController(float v) => Nudge(Audio, AnnouncerRow, v);

    public void ChangeCrowdFromController(float v) => Nudge(Audio, CrowdRow, v);

    public void ChangeCameraZoomFromController(float v) => Nudge(Video, CameraZoomRow, v);

    public void ChangeCameraHeightFromController(float v) => Nudge(Video, CameraHeightRow, v);

    /// <summary>
    /// A whole-number setting needs steps of at least 1 here, because its handler cuts fractions
    /// off.
    /// </summary>
    public void ChangeAcceleratedClockFromController(float v) => Nudge(GameSection, AcceleratedClockRow, v);

    public void ChangeGameSpeedFromController(float v) => Nudge(GameSection, GameSpeedRow, v);

    public void ChangeTimeBetweenPlaysFromController(float v) => Nudge(GameSection, TimeBetweenPlaysRow, v);

    public void ChangeInjuryFrequencyFromController(float v) => Nudge(GameSection, InjuryFrequencyRow, v);

    public void ChangeAutoSubThresholdFromController(float v) => Nudge(GameSection, AutoSubRow, v);

    public void ChangeAimSensitivityWithController_P1(float v) => Nudge(GameSection, SensitivityP1Row, v);

    public void ChangeAimSensitivityWithController_P2(float v) => Nudge(GameSection, SensitivityP2Row, v);

    public void ChangePenaltyFrequencyFromController(float v) => Nudge(Penalty, PenaltyFrequencyRow, v);
}
