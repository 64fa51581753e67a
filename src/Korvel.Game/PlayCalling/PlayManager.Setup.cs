using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.PlayCalling;

public sealed partial class PlayManager
{
    /// <summary>Frames from a set-up until the snap is allowed.</summary>
    public const int SnapDelayFrames = 50;

    private static readonly SubFormation[] AllSubFormations = Enum.GetValues<SubFormation>();

    /// <summary>A user's called play (with its flip), paired with the other side's play and set up.</summary>
    public void SetPlay(PlayData userPlay, bool flip, bool isAudible, bool offensivePlay)
    {
        if (!CallPlay(userPlay, flip, isAudible, offensivePlay)) return;
        Presentation.MatchUIManager.instance?.SetVisibleTimer(session.KickMeter is { } meter && meter.IsVisible() ? IndicatorWaitAfterKickSetUp : IndicatorWaitAfterSetUp);
        // A touch user's defender may move before the snap; his offense gets the snap button.
        if (MatchSettings.IsNot2PMatch && session.View.IsPlayerOneOnDefense) ControllerManagerGame.ShowTouchMovementControls(true);
        ControllerManagerGame.ShowTouchSnapButton(session.View.IsPlayerOneOnOffense);
    }

    /// <summary>Pairs the call with the other side's play and sets them up; false when it only waits for the other user.</summary>
    private bool CallPlay(PlayData userPlay, bool flip, bool isAudible, bool offensivePlay)
    {
        if (userPlay is PlayDataOff off) savedOffPlay = off;
        var match = session.Match!;
        var library = Plays.self!;
        if (match.runningPat && offensivePlay && userPlay is PlayDataOff punt && IsPunt(library, punt)) return false;

        if (MatchSettings.Is2PMatch && !isAudible && !playSelectedOff && !playSelectedDef)
        {
            savedUserPlay = userPlay;
            if (offensivePlay)
            {
                playSelectedOff = true;
                savedFlip = flip;
            }
            else playSelectedDef = true;
            return false;
        }

        if (MatchSettings.IsNot2PMatch)
        {
            if (session.View.IsPlayerOneOnOffense)
            {
                savedUserPlay = userPlay;
                if (!isAudible) savedDefPlay = GetDefensivePlayForAI();
                SetupPlay((PlayDataOff)userPlay, savedDefPlay!, flip, isAudible, 1);
            }
            else
            {
                savedDefPlay = (PlayDataDef)userPlay;
                savedOffPlay ??= GetOffensivePlayForAI();
                SetupPlay(savedOffPlay, savedDefPlay, false, isAudible, 1);
            }
            return true;
        }

        if (isAudible)
        {
            if (offensivePlay) SetupPlay((PlayDataOff)userPlay, savedDefPlay!, savedFlip, true, session.View.IsPlayerOneOnOffense ? 1 : 2);
            else SetupPlay(savedOffPlay!, (PlayDataDef)userPlay, savedFlip, true, session.View.IsPlayerOneOnOffense ? 2 : 1);
            return true;
        }
        if (playSelectedOff)
        {
            savedDefPlay = (PlayDataDef)userPlay;
            SetupPlay((PlayDataOff)savedUserPlay!, savedDefPlay, savedFlip, false, 0);
        }
        else
        {
            savedDefPlay = (PlayDataDef)savedUserPlay!;
            SetupPlay((PlayDataOff)userPlay, savedDefPlay, flip, false, 0);
        }
        return true;
    }

    private static bool IsKickoff(Plays p, PlayDataOff play) =>
        ReferenceEquals(play, p.spc_kickoffMid) || ReferenceEquals(play, p.spc_kickoffRight) || ReferenceEquals(play, p.spc_kickoffLeft);

    private static bool IsPunt(Plays p, PlayDataOff play) =>
        ReferenceEquals(play, p.spc_puntLeft) || ReferenceEquals(play, p.spc_puntRight) || ReferenceEquals(play, p.spc_puntProtect);

    /// <summary>The computer picks the defense: nobody calls plays, or player one calls his offense alone.</summary>
    private bool ComputerPicksDefense => MatchSettings.UserDoesNotCallPlays || (MatchSettings.IsNot2PMatch && session.View.IsPlayerOneOnOffense);

    /// <summary>Puts both squads on the field for the two plays.</summary>
    public void SetupPlay(PlayDataOff offensivePlay, PlayDataDef defensivePlay, bool flipped, bool isAudible, int playerCallingAudible)
    {
        var match = session.Match!;
        var squads = session.Squads!;
        var library = Plays.self!;
        var field = session.Field!;

        bool kickoff = IsKickoff(library, offensivePlay);
        bool punt = IsPunt(library, offensivePlay);
        bool fieldGoal = ReferenceEquals(offensivePlay, library.spc_fieldGoal);
        Presentation.GUIManager.instance?.scoreClock?.HidePersonnel();
        isPlayFlipped = flipped;
        TimeoutManager.EndTimeOut();
        if (isAudible && playerCallingAudible == 0) Debug.Log("Player calling audible is 0 -> should be 1 or 2");

        // Special teams meet their own counterpart; a defense never lines up in a kick formation by mistake.
        bool puntBlockByComputer = false;
        if (fieldGoal)
        {
            if (ComputerPicksDefense) defensivePlay = library.dspc_fgBlock;
        }
        else if (punt)
        {
            if (ComputerPicksDefense)
            {
                defensivePlay = library.dspc_puntBlock;
                puntBlockByComputer = true;
            }
        }
        else if (kickoff)
        {
            TimeManager.SetRunPlayClock(false);
            if (ComputerPicksDefense) defensivePlay = library.dspc_kickRetMid;
        }
        else if (match.runningPat)
        {
            if (defensivePlay.GetFormation()?.GetFormationType() != FormationType.Defense) defensivePlay = (PlayDataDef)library.fourFourPlays_Split.GetPlay(0)!;
        }
        else if (defensivePlay.GetFormation()?.GetFormationType() == FormationType.DefSpecial) defensivePlay = (PlayDataDef)library.nickelPlays_Over.GetPlay(0)!;

        int dir = session.View.OffensiveFieldDirection;
        if (match.runningPat) SetConversionSpot(match, field, fieldGoal, dir);

        playType = offensivePlay.GetPlayType();
        playTypeSpecific = offensivePlay.GetPlayTypeSpecific();

        var offFormation = offensivePlay.GetFormation()!;
        var defFormation = defensivePlay.GetFormation()!;
        var offense = session.View.OffensivePlayers;
        var defense = session.View.DefensivePlayers;
        // The squads are made before the toss decides who kicks: each side's flag follows the ball before its routes are set.
        ((IMatchSquads)squads).SetSides(session.View.IsPlayerOneOnOffense);
        field.SetRefereePositions();
        field.SetChainGangPositions();
        int flip = isPlayFlipped ? -dir : dir;
        if (!isAudible) match.playTimer = 0;
        else if (IsOffensesAudible(playerCallingAudible)) (match.Commentary as Audio.MatchAudio)?.AudibleCalled();
        session.ClearSetUpFacts();

        if (!isAudible)
        {
            var userTeam = squads.userTeamData;
            var compTeam = squads.compTeamData;
            bool p1Offense = session.View.IsPlayerOneOnOffense;
            TransferLineup(userTeam, p1Offense ? offFormation : defFormation, squads.curUserScriptRef);
            TransferLineup(compTeam, p1Offense ? defFormation : offFormation, squads.curCompScriptRef);
        }

        // Start spots: the interior line keeps its side on a flipped play; everyone else is mirrored.
        for (int i = 0; i < PlayersManager.SquadSize; i++)
        {
            float s = i <= 4 && !kickoff ? dir : flip;
            var spot = new Vector3(offFormation.GetXLocation(i) * FieldManager.ONE_YARD * s + match.ballHashPosition, 0f,
                offFormation.GetZLocation(i) * FieldManager.ONE_YARD * dir + match.ballOn - FieldManager.OFFENSIVE_SETBACK * dir);
            if (i == 6 && punt) spot = new Vector3(match.ballHashPosition, 0f, Math.Clamp(spot.Z, FieldManager.SOUTH_BACK_OF_ENDZONE + FieldManager.ONE_YARD, FieldManager.NORTH_BACK_OF_ENDZONE - FieldManager.ONE_YARD));
            if (i == 6 && kickoff) spot -= new Vector3(0.22f * dir, 0f, 0.5f * dir);
            offense[i].SetPlayStance(offFormation.GetStance(i));
            // A man who reached the last huddle stands where it was; after a kick, a turnover or a penalty it has moved.
            if (offense[i].atHuddlePosition && !HuddlePlacement.StandsInHuddle(offense[i].trans.Position, offense[i].GetHuddlePosition()))
                offense[i].atHuddlePosition = false;
            offense[i].SetBeforePlayActions(spot, playType, playTypeSpecific, isAudible);
        }
        for (int i = 0; i < PlayersManager.SquadSize; i++) defense[i].SetPlayStartingPosition(DefensiveBaseSpot(match, defFormation, i, 1, dir));
        if (puntBlockByComputer)
        {
            var returner = defense[9];
            var p = returner.playStartPosition;
            float z = Math.Clamp(p.Z, 5f, 43f);
            if (dir > 0 && z <= match.ballOn) z = 52f;
            if (dir < 0 && z >= match.ballOn) z = -4f;
            returner.SetPlayStartingPosition(new Vector3(match.ballHashPosition, p.Y, z));
        }

        runnerHoleOffset = offensivePlay.GetRunnerHoleOffset();
        handOffTargetIndex = -1;
        handOffTarget = null;
        if (playType == PlayType.Run || playTypeSpecific == PlayTypeSpecific.PlayAction)
        {
            int target = offensivePlay.GetHandoffTarget();
            if (target is >= 0 and < PlayersManager.SquadSize)
            {
                handOffTargetIndex = target;
                handOffTarget = offense[target];
            }
        }
        if (kickoff)
        {
            field.HideFirstDownLine();
            field.HideLineOfScrimmage();
            field.SetBallOnTee();
        }
        if (fieldGoal || punt || kickoff) PrepareKickMeter(offense[6]);

        // The players read the play being set up (the quarterback's action, the run's concept) as they take their routes.
        savedDefPlay = defensivePlay;
        savedOffPlay = offensivePlay;
        // Routes: on a flipped play the tackles and guards swap routes, the center keeps his.
        for (int i = 0; i < PlayersManager.SquadSize; i++)
        {
            int r = isPlayFlipped ? FlippedLineSlot(i) : i;
            offense[i].ApplyRoute(offensivePlay.GetRouteData(r), flip, offFormation.GetPositionInFormation(i));
        }
        for (int i = 0; i < PlayersManager.SquadSize; i++)
            defense[i].ApplyRoute(defensivePlay.GetRouteData(i), flip, defFormation.GetPositionInFormation(i));

        SetManDefenseAssignments();
        for (int i = 0; i < PlayersManager.SquadSize; i++) defense[i].SetPlayStance(defFormation.GetStance(i));
        SetDefensivePreplayPositions(defFormation);
        for (int i = 0; i < PlayersManager.SquadSize; i++) defense[i].SetBeforePlayActions(defense[i].playStartPosition, playType, playTypeSpecific, isAudible);

        // The match's own part: flags, the saved state for penalties, the snap allowed 50 frames on.
        var keepTimer = match.playTimer;
        match.SetupPlay(playType, playTypeSpecific, offensivePlay, defensivePlay, isAudible);
        match.playTimer = keepTimer;
        if (kickoff && match.Ball is { } ball) ball.State = BallState.OnTee;
        if (session.Ball is { } snapBall) snapBall.tossTarget = punt ? offense[6] : offense[5];

        squads.AllowPlayerCycle();
        if (!isAudible) squads.preSnapSteps = 0;
        squads.throwButtonWasPressed = squads.throwStarted = squads.hasStartedHandoffFailsafe = squads.openFieldRunnerExists = false;
        squads.ballHolderScript = null;
        squads.tackler = null;
        squads.intendedReceiver = null;
        squads.defenseBlitzed = false;
        squads.passCircleGO?.SetActive(false);
        ballWasThrownKickedOrHandedOff = ballWasThrown = false;
        match.turnover = false;
        match.fumbleOccured = false;
        if (!isAudible) match.playTimer = 0;
        droppedPassTimer = deflectedPassTimer = 0;
        playOver = false;
        playEndType = PlayEndType.None;

        HandControlAndSnap(squads, kickoff, isAudible);
        // The quarterback waves the new call in; his arm comes down again on its own.
        if (isAudible && IsOffensesAudible(playerCallingAudible)) InMatch.HotRouteManager.Signal(offense[5], Random.Range(1, 7));
        field.SetDownMarkerTexture();
        squads.SetSidelinePlayers();
        // The kick is on the field: the computer's next call is a scrimmage play again, also when a user called this one.
        kickCall = false;
    }

    /// <summary>An audible is the offense's own call when its caller is the side with the ball.</summary>
    public bool IsOffensesAudible(int playerCallingAudible) =>
        (playerCallingAudible == 1 && session.View.IsPlayerOneOnOffense) || (playerCallingAudible == 2 && session.View.IsPlayerOneOnDefense);

    /// <summary>On a flipped play slots 0, 1, 3 and 4 run the routes of 4, 3, 1 and 0.</summary>
    public static int FlippedLineSlot(int slot) => slot switch { 0 => 4, 1 => 3, 3 => 1, 4 => 0, _ => slot };

    /// <summary>A defender's formation spot around the ball, mirrored by <paramref name="lateral"/>, never behind an end zone.</summary>
    public static Vector3 DefensiveBaseSpot(MatchManager match, FormationPositions formation, int slot, int lateral, int dir) =>
        new(formation.GetXLocation(slot) * FieldManager.ONE_YARD * lateral + match.ballHashPosition, 0f,
            Math.Clamp(formation.GetZLocation(slot) * FieldManager.ONE_YARD * dir + match.ballOn + FieldManager.DEFENSIVE_SETBACK * dir,
                FieldManager.SOUTH_BACK_OF_ENDZONE, FieldManager.NORTH_BACK_OF_ENDZONE));

    private static void SetConversionSpot(MatchManager match, Match.FieldManager field, bool kick, int dir)
    {
        if (kick) match.ballOn = match.savedPATKickLocation != -1f ? match.savedPATKickLocation : Match.FieldManager.DEFAULT_PAT_LOCATION;
        else match.ballOn = match.savedPAT2PTLocation != -1f ? match.savedPAT2PTLocation : Match.FieldManager.TWO_POINT_ATTEMPT_LINE;
        match.ballHashPosition = 0f;
        match.savedLineOfScrim = match.ballOn;
        field.SetLineOfScrimmageLine();
        field.ShowLineOfScrimmage();
        match.Ball?.SetPosition(match.ballHashPosition + (kick ? 0.1f * dir : 0f), BallManager.BALL_ON_GROUND_HEIGHT, match.ballOn);
        match.Presentation?.RefreshScoreClock();
    }

    private void PrepareKickMeter(PlayerAI kicker)
    {
        if (MatchSettings.UserDoesNotControlPlayers || !(session.View.IsPlayerOneOnOffense || MatchSettings.Is2PMatch)) return;
        if (KickMeterManager.instance is not { } meter) return;
        meter.SetAimSpeed(kicker.kickingAccuracy);
        meter.ShowWindow();
    }

    /// <summary>Who controls whom for the coming play, and the computer's snap when it snaps.</summary>
    private void HandControlAndSnap(PlayersManager squads, bool kickoff, bool isAudible)
    {
        bool control = MatchSettings.UserControlsPlayers;
        if (session.View.IsPlayerOneOnOffense)
        {
            if (MatchSettings.Is2PMatch && control)
            {
                if (kickoff) squads.SetUserPlayerP2(-1);
                else if (!isAudible) squads.SetUserPlayerP2(squads.savedDefPlayerP2);
            }
            else if (!control && !isAudible) squads.AISnapBall();
        }
        else if (kickoff || !control)
        {
            squads.SetUserPlayer(-1);
            if (!isAudible && (MatchSettings.IsNot2PMatch || !control)) squads.AISnapBall();
        }
        else if (!isAudible)
        {
            squads.SetUserPlayer(squads.savedDefPlayer);
            if (MatchSettings.IsNot2PMatch) squads.AISnapBall();
        }
    }

    /// <summary>The team's eleven for the formation, handed into the squad's slots.</summary>
    private void TransferLineup(TeamData? team, FormationPositions formation, List<PlayerAI> squad)
    {
        if (team is null) return;
        var lineup = GetLineup(team, formation);
        for (int i = 0; i < PlayersManager.SquadSize; i++)
        {
            if (team.GetPlayer(lineup[i]) is not { } data) continue;
            var player = squad[i];
            bool redress = player.dressedRosterIndex != lineup[i] || !ReferenceEquals(player.dressedTeam, team);
            data.TransferAttributes(player, redress ? PlayersManager.Dress : null);
            player.dressedRosterIndex = lineup[i];
            player.dressedTeam = team;
        }
    }

    /// <summary>
    /// The line-up of a formation; one the depth chart cannot serve (a custom or mod formation) takes the nearest
    /// family's line-up, so eleven always take the field.
    /// </summary>
    public static int[] GetLineup(TeamData team, FormationPositions formation)
    {
        var chart = team.TeamDepthChart!;
        var type = formation.GetFormationType();
        var family = formation.GetBaseFormation();
        if (chart.GetLineup(type, family, formation.GetSubFormation()) is { } exact) return exact;
        int[]? lineup = SameFamily(chart, type, family);
        if (lineup is null)
        {
            // The stock families every depth chart serves.
            lineup = type switch
            {
                FormationType.Defense or FormationType.DefSpecial => SameFamily(chart, FormationType.Defense, BaseFormation.Four_Three),
                _ => SameFamily(chart, FormationType.Offense, BaseFormation.Single_Back),
            };
        }
        Debug.Log("No line-up for the formation " + formation.GetBaseFormationString() + " " + formation.GetSubFormationString() + "; its nearest line-up takes the field");
        return lineup ?? chart.GetLineup(FormationType.Offense, BaseFormation.Single_Back, SubFormation.Ace)!;
    }

    private static int[]? SameFamily(DepthChart chart, FormationType type, BaseFormation family)
    {
        foreach (var sub in AllSubFormations)
            if (chart.GetLineup(type, family, sub) is { } lineup) return lineup;
        return null;
    }

}
