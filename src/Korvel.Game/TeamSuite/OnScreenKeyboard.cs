using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>What hears of the on-screen keyboard: the accepted text, and its closing (which always comes first).</summary>
public interface IOnScreenKeyboardReceiver
{
    /// <summary>The receiver's window is open, so it is the one typing.</summary>
    bool IsVisible();

    void OnScreenKeyboardTextAccepted(string text);

    void OnScreenKeyboardClosed();
}

/// <summary>
/// The title scene's modal text entry: key buttons (touch or pad) or a hardware keyboard type into it within a limit
/// and the kinds of characters allowed; accepting hands the text to the open editor. Every closing destroys it, so
/// each opening starts fresh.
/// </summary>
public sealed class OnScreenKeyboard : Behaviour, IPairedWindow, IBackWindow
{
    public readonly record struct KeyboardState(int maxCharacters, bool allowNumberInput, bool allowNonNumberInput, bool allowOnlyHexInput, string inputText);

    public CanvasGroup? mainWindow_CG;
    public Button? selectOnOpen_Btn;
    public Text? inputText_Txt;
    public int maxCharacters;
    public bool allowNumberInput, allowNonNumberInput, allowOnlyHexInput;

    /// <summary>
    /// The editors that may have opened the keyboard, in the order they are asked; the first open one receives.
    /// The colour selector comes before the uniform editor it opens over, which stays open beneath it: a hex code
    /// typed in the picker must not reach the editor as a uniform's name.
    /// </summary>
    public static Func<IEnumerable<IOnScreenKeyboardReceiver?>> Receivers { get; set; } = DefaultReceivers;

    public static IEnumerable<IOnScreenKeyboardReceiver?> DefaultReceivers()
    {
        if (GUIPrefabManager.instance is not { } factory || !factory) yield break;
        var suite = factory.DoesInstanceExist_TeamSuite() ? factory.GetInstance_TeamSuite() : null;
        if (suite is not null)
        {
            yield return suite.playerEditor;
            yield return suite.teamDetailsEditor;
        }
        if (factory.DoesInstanceExist_OnScreenColorSelector()) yield return factory.GetInstance_OnScreenColorSelector();
        if (suite is not null) yield return suite.uniformEditor;
        if (factory.DoesInstanceExist_PlaybookEditor()) yield return factory.GetInstance_PlaybookEditor();
        if (factory.DoesInstanceExist_PlayEditor()) yield return factory.GetInstance_PlayEditor();
    }

    public static void ResetStatics() => Receivers = DefaultReceivers;

    public string Text => inputText_Txt?.Value ?? "";

    private void SetText(string text)
    {
        if (inputText_Txt is not null) inputText_Txt.Value = text;
    }

    public void Init() { }

    public void ShowWindow(int _maxCharacters, bool _allowNumberInput, bool _allowNonNumberInput, bool _allowOnlyHexInput, string startingText)
    {
        maxCharacters = _maxCharacters;
        allowNumberInput = _allowNumberInput;
        allowNonNumberInput = _allowNonNumberInput;
        allowOnlyHexInput = _allowOnlyHexInput;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 1f;
            mainWindow_CG.BlocksRaycasts = ControllerManagerTitle.self?.ShouldWindowBlockRaycasts() ?? true;
            mainWindow_CG.Interactable = true;
        }
        SetText(startingText);
        Menus.BottomBarManager.Current?.HideAllControllerButtonGuides();
        ControllerManagerTitle.self?.SelectUIElement(selectOnOpen_Btn);
        UserActions.TextEntryOpen = IsOpen;
    }

    /// <summary>The keyboard is up: an editor beneath it reads no pad input.</summary>
    public static bool IsOpen() =>
        GUIPrefabManager.instance is { } factory && factory && factory.DoesInstanceExist_OnScreenKeyboard() && factory.GetInstance_OnScreenKeyboard() is { } keyboard && keyboard.IsVisible();

    public void HideWindow()
    {
        FirstOpenReceiver()?.OnScreenKeyboardClosed();
        SuitePanel.Hide(mainWindow_CG);
        GUIPrefabManager.instance?.DestroyInstance_OnScreenKeyboard();
    }

    public bool IsVisible() => mainWindow_CG is { Alpha: > 0f };

    private static IOnScreenKeyboardReceiver? FirstOpenReceiver()
    {
        foreach (var receiver in Receivers())
            if (receiver is not null && receiver.IsVisible()) return receiver;
        return null;
    }

    public void AddCharacter(string character)
    {
        if (!allowNonNumberInput || Text.Length >= maxCharacters) return;
        if (allowOnlyHexInput && character is not ("A" or "B" or "C" or "D" or "E" or "F")) return;
        SetText(Text + character);
    }

    public void AddNumber(string digit)
    {
        if (!allowNumberInput || Text.Length >= maxCharacters) return;
        SetText(Text + digit);
    }

    /// <summary>Takes the last character off; a lone "#" (the hex editor's start) stays.</summary>
    public void SendBackspace()
    {
        string text = Text;
        if (text.Length == 0 || text == "#") return;
        SetText(text[..^1]);
    }

    public void SendSpace() => AddCharacter(" ");

    /// <summary>Closes, then hands over the text; an empty text keeps the keyboard open.</summary>
    public void Accept()
    {
        string text = Text;
        if (text.Length == 0) return;
        var receiver = FirstOpenReceiver();
        HideWindow();
        receiver ??= FirstOpenReceiver();
        receiver?.OnScreenKeyboardTextAccepted(text);
    }

    public void Cancel() => HideWindow();

    public void ReturnToPreviousMenu() => HideWindow();

    public object CaptureState() => new KeyboardState(maxCharacters, allowNumberInput, allowNonNumberInput, allowOnlyHexInput, Text);

    public void RestoreState(object state)
    {
        var s = (KeyboardState)state;
        ShowWindow(s.maxCharacters, s.allowNumberInput, s.allowNonNumberInput, s.allowOnlyHexInput, s.inputText);
    }

    // One hardware key a frame, unless a pad is steering: digits first, then letters (always capitals). Enter accepts
    // and Space types a space even while the arrows move over the key buttons; the pad's A presses the selected one.
    protected override void Update()
    {
        if (!IsVisible() || ControllerManagerTitle.self is { KeyboardMayType: false }) return;
        for (int d = 0; d <= 9; d++)
            if (Keyboard.GetKeyDown(KeyCode.Alpha0 + d) || Keyboard.GetKeyDown(KeyCode.Keypad0 + d))
            {
                AddNumber(((char)('0' + d)).ToString());
                return;
            }
        for (int c = 0; c < 26; c++)
            if (Keyboard.GetKeyDown(KeyCode.A + c))
            {
                AddCharacter(((char)('A' + c)).ToString());
                return;
            }
        if (Keyboard.GetKeyDown(KeyCode.Return) || Keyboard.GetKeyDown(KeyCode.KeypadEnter)) Accept();
        else if (Keyboard.GetKeyDown(KeyCode.Backspace)) SendBackspace();
        else if (Keyboard.GetKeyDown(KeyCode.Space)) SendSpace();
    }
}
