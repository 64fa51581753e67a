/*
 * Runs the modal colour picker, whose state is three whole-number channels from 0 to 255.
 * ShowWindow seeds them, and buttons, controller input and the hex keyboard change them, each
 * ending in SetColorDisplay so that text, bars, swatch and hex code agree. The picker keeps no
 * reference to its caller: when a colour is chosen or the window closes, it asks Receivers for the
 * first visible editor and reports there. SelectColor reports the colour and then calls
 * HideWindow, which reports the closing and destroys the instance.
 */
using System.Collections;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>What hears of the colour picker: the chosen colour, then the closing.</summary>
public interface IOnScreenColorSelectorReceiver
{
    /// <summary>
    /// Decides who is told: the first receiver that answers true gets the calls.
    /// </summary>
    bool IsVisible();

    void OnScreenColorSelectorAccepted(Color color);

    void OnScreenColorSelectorClosed();
}

/// <summary>
/// The title scene's modal colour picker: three 0-255 channels stepped by buttons, bumpers or the stick, a hex code
/// typed on the on-screen keyboard, or a preset (the team's three colours, white, black, gray). Accepting hands the
/// colour (always opaque) to the open editor and closes; every closing destroys it.
/// </summary>
public sealed class OnScreenColorSelector : Behaviour, IPairedWindow, IBackWindow, IOnScreenKeyboardReceiver
{
    /// <summary>
    /// What CaptureState keeps, enough for RestoreState to open the picker again on the same team
    /// and colour.
    /// </summary>
    public readonly record struct ColorSelectorState(TeamData? teamData, int red, int green, int blue);

    public CanvasGroup? mainWindow_CG;
    public TeamData? selectedTeamData;
    public Text? red_Txt, green_Txt, blue_Txt;
    public Image? red_Img, green_Img, blue_Img;
    public Text? hex_Txt;
    public Button? selectOnOpen_Btn;
    public GameObject? red_GO, green_GO, blue_GO;
    public bool allowMove = true;
    public Image? primaryColor_Img, secondaryColor_Img, alternateColor_Img, customColor_Img;
    public int red, green, blue;

    public const float MoveSeconds = 0.2f;

    /// <summary>The editors that open the picker, in the order they are asked; the team suite's editors install themselves.</summary>
    public static Func<IEnumerable<IOnScreenColorSelectorReceiver?>> Receivers { get; set; } = DefaultReceivers;

    public static IEnumerable<IOnScreenColorSelectorReceiver?> DefaultReceivers()
    {
        // Asks whether the suite exists before fetching it; without one the sequence is empty and
        // no editor is told.
        if (GUIPrefabManager.instance is not { } factory || !factory || !factory.DoesInstanceExist_TeamSuite()) yield break;
        var suite = factory.GetInstance_TeamSuite()!;
        yield return suite.teamColorsEditor;
        yield return suite.logoEditor;
        yield return suite.uniformEditor;
    }

    public static void ResetStatics() => Receivers = DefaultReceivers;

    /// <summary>
    /// Looked up afresh on every call, so the editor must still be visible when the colour or the
    /// closing is reported. Null entries are skipped.
    /// </summary>
    private static IOnScreenColorSelectorReceiver? FirstOpenReceiver()
    {
        foreach (var receiver in Receivers())
            if (receiver is not null && receiver.IsVisible()) return receiver;
        return null;
    }

    public void Init() { }

    /// <summary>
    /// Sets up the whole window on each opening. The team may be null; the three team presets then
    /// keep the colours their images already have.
    /// </summary>
    public void ShowWindow(TeamData? teamData, Color defaultColor)
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 1f;
            // Without a controller manager the window blocks clicks, so the editor beneath cannot
            // be pressed.
            mainWindow_CG.BlocksRaycasts = ControllerManagerTitle.self?.ShouldWindowBlockRaycasts() ?? true;
            mainWindow_CG.Interactable = true;
        }
        // Only Back applies over the picker; the editor beneath puts its guide back when it hears of the closing.
        if (Menus.BottomBarManager.Current is { } bar)
        {
            bar.ShowBackButton();
            bar.HideAllControllerButtonGuides();
        }
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        selectedTeamData = teamData;
        allowMove = true;
        if (teamData is not null)
        {
            Paint(primaryColor_Img, teamData.GetPrimaryColor());
            Paint(secondaryColor_Img, teamData.GetSecondaryColor());
            Paint(alternateColor_Img, teamData.GetAlternateColor());
        }
        SetEditingColor(defaultColor);
        ControllerManagerTitle.self?.SelectUIElement(selectOnOpen_Btn);
    }

    private static void Paint(Image? image, Color color)
    {
        if (image is not null) image.Color = color with { A = 1f };
    }

    /// <summary>
    /// The editor hears of the closing first, and the instance is destroyed last, so nothing here
    /// may use the picker after that call.
    /// </summary>
    public void HideWindow()
    {
        FirstOpenReceiver()?.OnScreenColorSelectorClosed();
        SuitePanel.Hide(mainWindow_CG);
        GUIPrefabManager.instance?.DestroyInstance_OnScreenColorSelector();
    }

    public bool IsVisible() => mainWindow_CG is { Alpha: > 0f };

    /// <summary>The picker is up: an editor beneath it reads no pad input.</summary>
    public static bool IsOpen() =>
        GUIPrefabManager.instance is { } factory && factory && factory.DoesInstanceExist_OnScreenColorSelector() && factory.GetInstance_OnScreenColorSelector() is { } picker && picker.IsVisible();

    public void ReturnToPreviousMenu() => HideWindow();

    /// <summary>
    /// Each channel divided by 255: 51 gives 0.2 and 255 gives 1.
    /// </summary>
    public Color EditingColor => new(red / 255f, green / 255f, blue / 255f, 1f);

    public void AcceptColor() => SelectColor(EditingColor);

    /// <summary>
    /// The preset is read from its painted image; if the image is missing, the colour being edited
    /// is used.
    /// </summary>
    public void SelectPrimaryColor() => SelectColor(primaryColor_Img?.Color ?? EditingColor);

    public void SelectSecondaryColor() => SelectColor(secondaryColor_Img?.Color ?? EditingColor);

    public void SelectAlternateColor() => SelectColor(alternateColor_Img?.Color ?? EditingColor);

    public void SelectWhiteColor() => SelectColor(new Color(1f, 1f, 1f, 1f));

    public void SelectBlackColor() => SelectColor(new Color(0f, 0f, 0f, 1f));

    public void SelectGrayColor() => SelectColor(new Color(0.5f, 0.5f, 0.5f, 1f));

    /// <summary>The colour reaches the open editor before it hears of the closing.</summary>
    public void SelectColor(Color color)
    {
        FirstOpenReceiver()?.OnScreenColorSelectorAccepted(color with { A = 1f });
        HideWindow();
    }

    /// <summary>
    /// Steps stop at the ends instead of wrapping: 250 + 10 gives 255 and 3 - 5 gives 0.
    /// </summary>
    public void ChangeRedValue(int changeAmt) { red = Math.Clamp(red + changeAmt, 0, 255); SetColorDisplay(); }

    public void ChangeGreenValue(int changeAmt) { green = Math.Clamp(green + changeAmt, 0, 255); SetColorDisplay(); }

    public void ChangeBlueValue(int changeAmt) { blue = Math.Clamp(blue + changeAmt, 0, 255); SetColorDisplay(); }

    public void OpenHexEditor() => GUIPrefabManager.instance?.GetInstance_OnScreenKeyboard()?.ShowWindow(7, true, true, true, "#");

    public void OnScreenKeyboardTextAccepted(string keyboardInputValue)
    {
        // A full code such as "#FF8000" has seven characters. Anything of six or fewer, such as
        // "#FFF", is dropped and the colour stays as it was.
        if (keyboardInputValue.Length > 6) SetEditingColor(TeamColorsEditor.ConvertHexToColor(keyboardInputValue));
    }

    public void OnScreenKeyboardClosed() => ControllerManagerTitle.self?.SelectUIElement(selectOnOpen_Btn);

    /// <summary>Each channel times 255, rounded half to even (0.5 gives 128); the alpha given is ignored.</summary>
    public void SetEditingColor(Color defaultColor)
    {
        red = Channel(defaultColor.R);
        green = Channel(defaultColor.G);
        blue = Channel(defaultColor.B);
        SetColorDisplay();
    }

    /// <summary>
    /// The clamp holds values outside 0 to 1: 1.2 gives 306, cut to 255. A channel divided by 255
    /// comes back as the same number, so captured colours survive a restore.
    /// </summary>
    public static int Channel(float value) => Math.Clamp((int)MathF.Round(value * 255f, MidpointRounding.ToEven), 0, 255);

    public void SetColorDisplay()
    {
        Show(red_Txt, red_Img, red);
        Show(green_Txt, green_Img, green);
        Show(blue_Txt, blue_Img, blue);
        Paint(customColor_Img, EditingColor);
        // Two hex digits per channel, padded with a zero: 255, 128 and 0 give "#FF8000".
        if (hex_Txt is not null) hex_Txt.Value = "#" + red.ToString("X2") + green.ToString("X2") + blue.ToString("X2");
    }

    private static void Show(Text? text, Image? bar, int value)
    {
        if (text is not null) text.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (bar is not null) bar.FillAmount = value / 255f;
    }

    public object CaptureState() => new ColorSelectorState(selectedTeamData, red, green, blue);

    /// <summary>
    /// Goes through ShowWindow, so a restored picker is visible and has its presets painted again.
    /// </summary>
    public void RestoreState(object state)
    {
        var s = (ColorSelectorState)state;
        ShowWindow(s.teamData, new Color(s.red / 255f, s.green / 255f, s.blue / 255f, 1f));
    }

    protected override void Update() => ManageControllerInput();

    private void ManageControllerInput()
    {
        if (!IsVisible() || !allowMove || ControllerManagerTitle.self is not { usingController: true } title) return;
        if (Menus.PopupLoadingScreen.IsVisible() || OnScreenKeyboard.IsOpen()) return;
        var selected = title.GetCurrentSelectedUIElement();
        // The focused row decides which channel changes. With focus elsewhere, such as on a
        // preset, the input is left alone.
        Action<int>? change = selected is null ? null
            : selected == red_GO ? ChangeRedValue
            : selected == green_GO ? ChangeGreenValue
            : selected == blue_GO ? ChangeBlueValue
            : null;
        if (change is null) return;
        // User one's pad (or the keys standing in for it): the bumpers step by ten, then the stick by one.
        var one = Korvel.PlayLibrary.Player.One;
        // A bumper press starts no pause, and it can add to the stick in the same frame: -10 and
        // +1 make -9.
        if (UserManager.LeftBumperWasPressed(one)) change(-10);
        else if (UserManager.RightBumperWasPressed(one)) change(10);
        float x = UserManager.LeftStickX(one);
        if (x > 0.5f) change(1);
        else if (x < -0.5f) change(-1);
        else return;
        // Reached only after a stick step, so a held stick moves the channel by one each 0.2
        // seconds, not each frame.
        allowMove = false;
        StartRoutine(DisableMove());
    }

    private IEnumerator DisableMove()
    {
        // Waits in real time, so the pause also ends while game time is stopped or slowed.
        yield return CoroutineUtil.WaitForRealSeconds(MoveSeconds);
        allowMove = true;
    }
}
