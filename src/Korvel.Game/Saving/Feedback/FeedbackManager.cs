using System.Net.Security;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Saving.Feedback;

/// <summary>
/// The feedback form beside the pause window: a name, an e-mail address and the feedback, sent as one plain-text
/// mail. The send runs in the background with a time-out; only when it completes (or there is no text to send) does
/// the form close, the thank-you panel show and the pause window close. A failed send keeps the form open with its
/// texts and says why.
/// </summary>
public sealed class FeedbackManager : Behaviour
{
    public const string NotSetUpText = "FEEDBACK MAIL IS NOT SET UP ON THIS COMPUTER.", SendingText = "SENDING...", FailedText = "YOUR FEEDBACK COULD NOT BE SENT. PLEASE TRY AGAIN LATER.";

    /// <summary>Begins the status of a mail that cannot even be built; the reason follows.</summary>
    public const string NotSentText = "YOUR FEEDBACK COULD NOT BE SENT: ";

    public InputField? feedback, username, email;
    public GameObject? feebackForm, feedbackSuccess;
    public Text? status;

    /// <summary>Closes the match's pause window once the feedback is sent.</summary>
    public Action? pauseWindow;

    /// <summary>The settings; read from the data folder when the form is made.</summary>
    public FeedbackSettings Settings { get; set; } = new();

    /// <summary>Checks the server's certificate; the system's own check when null.</summary>
    public RemoteCertificateValidationCallback? CertificateValidator { get; set; }

    public TimeSpan Timeout { get; set; } = FeedbackMailer.DefaultTimeout;

    public string feedbackSendToEmail => Settings.feedbackSendToEmail;

    public bool IsSending { get; private set; }

    /// <summary>The last send that ran to its end, for callers that wait on it.</summary>
    public Task? LastSend { get; private set; }

    public void SendMail()
    {
        if (IsSending) return;
        string text = feedback?.Text ?? "";
        if (text.Length == 0)
        {
            // Nothing to send: the form still closes as after a send.
            Finish();
            return;
        }
        if (!Settings.IsComplete)
        {
            Debug.LogWarning("[FeedbackManager] feedback mail is not set up: " + FeedbackSettings.FileName + " in the data folder names the server, account and addresses");
            SetStatus(NotSetUpText);
            return;
        }
        MimeKit.MimeMessage message;
        try
        {
            message = FeedbackMailer.Message(Settings, username?.Text ?? "", email?.Text ?? "", text);
        }
        catch (FormatException e)
        {
            Debug.LogWarning("[FeedbackManager] SendMail: the feedback mail was not sent: " + e.Message);
            SetStatus(NotSentText + e.Message.ToUpperInvariant());
            return;
        }
        IsSending = true;
        SetStatus(SendingText);
        LastSend = Send(message);
    }

    private async Task Send(MimeKit.MimeMessage message)
    {
        try
        {
            await FeedbackMailer.SendAsync(Settings, message, CertificateValidator, Timeout);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            IsSending = false;
            // The message names what failed; the settings' password is never part of it.
            Debug.LogError("[FeedbackManager] the feedback mail was not sent: " + e.GetType().Name + ": " + e.Message);
            SetStatus(FailedText);
            return;
        }
        IsSending = false;
        Debug.Log("Successfully Sent Email");
        Finish();
    }

    private void Finish()
    {
        SetStatus("");
        CloseFeedback();
        pauseWindow?.Invoke();
    }

    private void SetStatus(string text)
    {
        if (status is not null) status.Value = text;
    }

    public void CloseFeedback()
    {
        feebackForm?.SetActive(false);
        feedbackSuccess?.SetActive(true);
    }

    public void CloseFeedbackSuccess() => feedbackSuccess?.SetActive(false);

    // Tab goes on to the next field and Shift+Tab back, round the three, as forms do.
    protected override void Update()
    {
        if (!Keyboard.GetKeyDown(KeyCode.Tab) || feebackForm is not { ActiveInHierarchy: true }) return;
        InputField?[] fields = [username, email, feedback];
        int focused = Array.FindIndex(fields, f => f is { IsFocused: true });
        if (focused < 0) return;
        bool back = Keyboard.GetKey(KeyCode.LeftShift) || Keyboard.GetKey(KeyCode.RightShift);
        fields[(focused + (back ? fields.Length - 1 : 1)) % fields.Length]?.Select();
    }

    /// <summary>Builds the form and the thank-you panel under a canvas; both start hidden.</summary>
    public static FeedbackManager Build(RectTransform parent)
    {
        var host = parent.Child("Feedback");
        host.Fill();
        var manager = host.GameObject.AddComponent<FeedbackManager>();
        manager.Settings = FeedbackSettings.Load(Application.DataPath);

        var form = host.Child("Feedback Form");
        form.Fill();
        KorvelWidgets.Dim(form);
        var card = form.Child("Card").Place(TextAnchor.MiddleCenter, new Vector2(1100f, 800f));
        KorvelWidgets.FramedPanel(card, "Frame").RectTransform.Fill();
        var head = card.Child("Head").Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -110f, 48f, 40f);
        KorvelWidgets.Heading(head, "Heading", "SEND FEEDBACK", 48f);
        manager.username = Field(card, "Name", "YOUR NAME", 150f, 80f, multiLine: false, limit: 60);
        manager.email = Field(card, "Email", "YOUR E-MAIL ADDRESS", 250f, 80f, multiLine: false, limit: 120);
        manager.feedback = Field(card, "Feedback", "TELL US WHAT YOU THINK", 350f, 270f, multiLine: true, limit: 4000);
        // Between the feedback box (its foot 180 above the card's) and the buttons (their top at 120).
        manager.status = KorvelWidgets.Body(card, "Status", "", 28f, align: TextAnchor.MiddleLeft);
        manager.status.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 48f, 126f, 48f, -176f);
        var send = KorvelWidgets.MenuButton(card, "Send", "SEND", 40f);
        send.RectTransform.Place(TextAnchor.LowerRight, new Vector2(280f, 80f), new Vector2(-48f, 40f));
        send.OnClick.AddListener(manager.SendMail);
        var cancel = KorvelWidgets.MenuButton(card, "Cancel", "CANCEL", 40f);
        cancel.RectTransform.Place(TextAnchor.LowerRight, new Vector2(280f, 80f), new Vector2(-360f, 40f));
        cancel.OnClick.AddListener(() => form.GameObject.SetActive(false));
        manager.feebackForm = form.GameObject;

        var success = host.Child("Feedback Success");
        success.Fill();
        KorvelWidgets.Dim(success);
        var thanks = success.Child("Card").Place(TextAnchor.MiddleCenter, new Vector2(900f, 360f));
        KorvelWidgets.FramedPanel(thanks, "Frame").RectTransform.Fill();
        KorvelWidgets.Title(thanks, "Thanks", "THANK YOU FOR YOUR FEEDBACK!", 48f, align: TextAnchor.MiddleCenter).RectTransform.Fill(40f, 140f, 40f, 40f);
        var close = KorvelWidgets.MenuButton(thanks, "Close", "CLOSE", 40f);
        close.RectTransform.Place(TextAnchor.LowerCenter, new Vector2(280f, 80f), new Vector2(0f, 40f));
        close.OnClick.AddListener(manager.CloseFeedbackSuccess);
        manager.feedbackSuccess = success.GameObject;
        success.GameObject.SetActive(false);
        return manager;
    }

    private static InputField Field(RectTransform card, string name, string placeholder, float top, float height, bool multiLine, int limit)
    {
        var box = card.Child(name).Anchors(new Vector2(0f, 1f), Vector2.One, 48f, -(top + height), 48f, top);
        box.AddImage(new Color(1f, 1f, 1f, 0.08f), 8f);
        var field = box.Add<InputField>();
        KorvelWidgets.FocusPlate(box, field, 8f);
        field.TextComponent = KorvelWidgets.Body(box, "Text", "", 30f, align: multiLine ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft);
        field.TextComponent.RectTransform.Fill(20f, 10f, 20f, 10f);
        field.TextComponent.Wrap = multiLine;
        field.Placeholder = KorvelWidgets.Body(box, "Placeholder", placeholder, 30f, new Color(1f, 1f, 1f, 0.4f), multiLine ? TextAnchor.UpperLeft : TextAnchor.MiddleLeft);
        field.Placeholder.RectTransform.Fill(20f, 10f, 20f, 10f);
        field.MultiLine = multiLine;
        field.CharacterLimit = limit;
        return field;
    }
}
