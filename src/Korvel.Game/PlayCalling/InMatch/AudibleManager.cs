using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Match;
using Korvel.PlayLibrary;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// Reopens a user's playbook on the plays of the called formation before the snap. The match pauses and the snap
/// waits until the user picks a play or backs out; both users' audibles end the same way.
/// </summary>
public sealed class AudibleManager : Behaviour
{
    public static AudibleManager? instance;

    public PlaybookManager? playbook;

    /// <summary>The user whose audible is open, if any.</summary>
    public Player? audibleUser;

    /// <summary>The pre-snap windows come back when an audible ends; the pre-snap controls set it.</summary>
    public Action<Player>? showPreSnapWindows;

    /// <summary>The pre-snap windows and the snap button go away while an audible is open.</summary>
    public Action? hidePreSnapWindows;

    protected override void Awake() => Singleton.Claim(this, ref instance, persistent: false);

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    internal static void ResetStatics() => instance = null;

    public void Init() => playbook = PlaybookManager.playbookP1;

    private static PlaybookManager? BookOf(Player user) => user == Player.Two ? PlaybookManager.playbookP2 : PlaybookManager.playbookP1;

    public void ShowAudibles(Player user)
    {
        if (BookOf(user) is not { } book || !book || book.GetActiveFormationInPlaybook() is null) return;
        PauseForAudible(true);
        MatchManager.instance?.DisallowSnap();
        audibleUser = user;
        book.SetAudible(true);
        book.ShowWindow();
        book.HideFormationSelectWindow();
        book.ShowPlaySelectWindow();
        book.ShowReturnToFormationButton();
        if (book.onOffense) book.HideFlipPlayButton();
        book.SetPage();
        book.SetWindowTitleText(PlaybookManager.AudibleTitle);
        hidePreSnapWindows?.Invoke();
    }

    /// <summary>Backs out of the audible: the playbook closes and the called play stands.</summary>
    public void HideAudibles(Player user)
    {
        var book = BookOf(user);
        if (book is not null && book)
        {
            book.SetAudible(false);
            book.HideWindow();
        }
        EndAudible(user);
    }

    /// <summary>The audible is over (a play picked or backed out): the snap is allowed and the match runs again.</summary>
    public void EndAudible(Player user)
    {
        if (audibleUser != user) return;
        audibleUser = null;
        endedFrame = Time.FrameCount;
        MatchManager.instance?.AllowSnap(0);
        PauseForAudible(false);
        showPreSnapWindows?.Invoke(user);
    }

    public bool IsAudibleOpen => audibleUser is not null;

    // The frame in which an audible ended; the key that ended it (Escape, the back button) opens nothing else.
    private int endedFrame = -1;

    public bool EndedThisFrame => endedFrame == Time.FrameCount;

    private static void PauseForAudible(bool pause)
    {
        if (MatchManager.instance?.GetComponent<PauseGameManager>() is not { } manager) return;
        if (pause) manager.PauseGame();
        else manager.UnpauseGame();
    }
}
