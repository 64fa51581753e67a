/*
 * Sets up a match waiting for the snap and feeds it scripted keys. The constructor builds the
 * squads, swaps in the scripted input, adds the adjustment managers, opens user one's window and
 * calls a play, then steps the session until the home controls are up. Tests go on with Tap or by
 * stepping F.Session, and read the results from the public fields. User one's window is published
 * in a static field that Dispose clears, so a rig belongs in a using block.
 */
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.PlayCalling;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>The pre-snap managers and user one's window over real squads with a called play, driven by scripted input.</summary>
internal sealed class PreSnapRig : IDisposable
{
    public readonly SquadsFixture F;
    public readonly ScriptedInput Input;
    public readonly GUI_PrePlayWindow Window;
    public readonly HotRouteManager HotRoutes;
    public readonly MotionManager Motion;
    public readonly DefensiveHotRoutes Defense;
    public readonly DefensiveShiftsManager Shifts;

    /// <summary>
    /// The play comes as a function because the library to choose from exists only once F is built;
    /// without one, the first pass in the list is called.
    /// </summary>
    public PreSnapRig(bool offense, Func<Plays, PlayDataOff>? play = null, bool figures = false)
    {
        F = new SquadsFixture(figures: figures);
        Input = InputSystem.UseScript();
        InputRig.Build();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        var go = new GameObject("Pre-snap");
        HotRoutes = go.AddComponent<HotRouteManager>();
        Motion = go.AddComponent<MotionManager>();
        Defense = go.AddComponent<DefensiveHotRoutes>();
        Shifts = go.AddComponent<DefensiveShiftsManager>();
        Window = PrePlayWindowTemplate.Create("Pre-Play", secondUser: false);
        Window.Init(Player.One);
        GUI_PrePlayWindow.prePlayWindow = Window;
        F.Match.currentMatchState = offense ? MatchState.UserOnOffense : MatchState.UserOnDefense;
        F.Spot(24f);
        var lib = F.Library;
        F.Plays.SetupPlay(play?.Invoke(lib) ?? Pass(lib), (PlayDataDef)lib.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        // Sixty frames pass with the play called before the home controls open, and two more
        // follow, so a test may count on a visible bar straight away.
        F.Session.Step(60);
        Window.ShowHomeWindow();
        F.Session.Step(2);
    }

    public static PlayDataOff Pass(Plays lib) => First(lib, PlayType.Pass);

    public static PlayDataOff Run(Plays lib) => First(lib, PlayType.Run);

    private static PlayDataOff First(Plays lib, PlayType type)
    {
        var list = lib.iFormPlays_Pro;
        for (int i = 0; i < list.GetNumberOfPlaysInFormation(); i++)
            if (list.GetPlay(i) is PlayDataOff p && p.GetPlayType() == type) return p;
        // A missing play stops the test in its setup instead of passing null on to SetupPlay.
        throw new InvalidOperationException("no " + type + " play in the list");
    }

    public void Tap(KeyCode key)
    {
        // The key is down for one frame; the two after its release let the window and the managers
        // react before the test looks.
        Input.KeyDown(key);
        F.Session.Step();
        Input.KeyUp(key);
        F.Session.Step(2);
    }

    /// <summary>Frames until the snap is allowed again, counted from now.</summary>
    public int FramesUntilSnapAllowed(int max = 400)
    {
        // Steps first and looks afterwards, so the smallest answer is 1 even when the snap is
        // already allowed. The -1 for a snap that never came lies outside the ranges the tests
        // accept.
        for (int i = 1; i <= max; i++)
        {
            Korvel.Tests.Match.MatchFixture.StepFixed(F.Session, 1);
            if (F.Match.allowSnap) return i;
        }
        return -1;
    }

    public void Dispose()
    {
        // The second window is cleared too, since a test may have set it; a static left behind
        // would lead the next test to a window of this rig.
        GUI_PrePlayWindow.prePlayWindow = GUI_PrePlayWindow.prePlayWindowP2 = null;
        F.Dispose();
    }
}
