using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayLibrary;

namespace Korvel.PlayCalling.InMatch;

/// <summary>
/// Puts the in-match playbook into every match scene: user one's window (and user two's in a two-user match) and
/// the audible manager, made once the match knows that a user calls plays.
/// </summary>
public sealed class InMatchPlaybook : Behaviour
{
    private bool initialised;

    /// <summary>Hooks the match scene's building; installing again changes nothing.</summary>
    public static void Install()
    {
        GameScene.Building -= Attach;
        GameScene.Building += Attach;
    }

    public static void Attach(GameObject matchObject, MatchManager match)
    {
        matchObject.AddComponent<InMatchPlaybook>();
        matchObject.AddComponent<AudibleManager>();
    }

    // The match's set-up decides in its own wake-up who calls plays; the windows are made after it.
    protected override void Start()
    {
        if (Game.UserDoesNotCallPlays) return;
        PlaybookManager.playbookP1 = PlaybookWindowTemplate.Create("Playbook Canvas P1");
        if (Game.Is2PMatch) PlaybookManager.playbookP2 = PlaybookWindowTemplate.Create("Playbook Canvas P2", 41);
    }

    // The play library takes the teams' playbooks in its own start; the windows read them a frame later.
    protected override void Update()
    {
        if (initialised || Plays.self is null) return;
        initialised = true;
        PlaybookManager.playbookP1?.Init(Player.One);
        PlaybookManager.playbookP2?.Init(Player.Two);
        AudibleManager.instance?.Init();
    }

    protected override void OnDestroy()
    {
        PlaybookManager.playbookP1?.DestroyWindow();
        PlaybookManager.playbookP2?.DestroyWindow();
    }
}
