/*
 * Builds the starting content of a new custom play from a play type and a formation. An offensive
 * play is copied from the first stock play of the formation that fits the type; when none fits,
 * the play's fields are set by type and each slot gets a library route chosen by slot, position
 * and stance. A defensive play takes a copy of the formation's first play and has no such
 * defaults. Both creation methods generate the id as their last step. Neither checks whether the
 * type suits the formation, so a caller has to ask IsTypeAllowed first. The class holds no state;
 * results go into the returned play.
 */
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.Editors;

/// <summary>Turns a play type and a formation into a new custom play: the type check, the stock play it starts from, or defaults.</summary>
public static class PlayCreation
{
    public const string RefusedTypeText = "YOU CANNOT CREATE THAT TYPE OF PLAY WITH THE SELECTED FORMATION.";
    /// <summary>
    /// The quarterback run in SetDefaultAssignmentsForPlayers writes this slot as a literal 5 for
    /// both its target and its handoff target, so a change here has to be made there too.
    /// </summary>
    public const int QuarterbackSlot = 5;

    /// <summary>
    /// Tests for the one defensive value, so a type added to the enum counts as offensive until
    /// this is changed.
    /// </summary>
    public static bool IsOffensive(CreatePlayType type) => type != CreatePlayType.DEFENSE;

    /// <summary>Runs need a back besides the quarterback; a quarterback run needs him off the centre.</summary>
    public static bool IsTypeAllowed(CreatePlayType type, FormationPositions formation) => type switch
    {
        CreatePlayType.OFFENSE_NORMAL_RUN or CreatePlayType.OFFENSE_PLAY_ACTION or CreatePlayType.OFFENSE_RPO
            => formation.GetNumberOfNonQBsInBackfield() > 0,
        CreatePlayType.OFFENSE_QB_RUN => !formation.IsQBUnderCenter(),
        _ => true,
    };

    /// <summary>The type the editor edits a saved play as.</summary>
    public static CreatePlayType TypeOf(PlayData play) => play is PlayDataOff off
        ? off.GetPlayTypeSpecific() switch
        {
            PlayTypeSpecific.NormalPass => CreatePlayType.OFFENSE_NORMAL_PASS,
            PlayTypeSpecific.PlayAction => CreatePlayType.OFFENSE_PLAY_ACTION,
            PlayTypeSpecific.QB_Run => CreatePlayType.OFFENSE_QB_RUN,
            PlayTypeSpecific.RPO => CreatePlayType.OFFENSE_RPO,
            _ => CreatePlayType.OFFENSE_NORMAL_RUN,
        }
        : CreatePlayType.DEFENSE;

    public static string DefaultName(int number) => "NEW PLAY #" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The first stock play of the formation that fits the type, or null.</summary>
    public static PlayData? FindStockPlay(CreatePlayType type, FormationPlayList formationPlays)
    {
        // List order decides: the first fitting play wins, and an empty list gives null.
        foreach (var play in formationPlays.GetPlays())
        {
            // Defence has no subtypes to match, so its first play is taken whatever its class.
            if (type == CreatePlayType.DEFENSE) return play;
            var specific = play.GetPlayTypeSpecific();
            // Draw plays count as normal runs; the other types accept exactly one specific type.
            bool fits = type switch
            {
                CreatePlayType.OFFENSE_NORMAL_RUN => specific is PlayTypeSpecific.NormalRun or PlayTypeSpecific.Draw,
                CreatePlayType.OFFENSE_QB_RUN => specific == PlayTypeSpecific.QB_Run,
                CreatePlayType.OFFENSE_NORMAL_PASS => specific == PlayTypeSpecific.NormalPass,
                CreatePlayType.OFFENSE_PLAY_ACTION => specific == PlayTypeSpecific.PlayAction,
                CreatePlayType.OFFENSE_RPO => specific == PlayTypeSpecific.RPO,
                _ => false,
            };
            // The class test sits inside the loop so that a fitting play of another class is
            // passed over and the search goes on, since CreateOffensivePlay can copy only a
            // PlayDataOff.
            if (fits && play is PlayDataOff) return play;
        }
        return null;
    }

    /// <summary>A new offensive work play of the type on the formation, with a fresh id; the stock play is copied, never shared.</summary>
    public static PlayDataOff CreateOffensivePlay(CreatePlayType type, FormationPlayList formationPlays, FormationPositions formation,
        Plays library, SGD_Plays store)
    {
        var play = new PlayDataOff();
        if (FindStockPlay(type, formationPlays) is PlayDataOff stock) play.CopyPlayDataIntoThisObject(stock);
        else SetDefaultAssignmentsForPlayers(play, type, formation, library);
        // Comes after the copy, so nothing taken over from the stock play can replace the new id.
        CustomPlayIds.Generate(store, play);
        return play;
    }

    /// <summary>A defensive play always starts as a copy of the formation's first play.</summary>
    public static PlayDataDef CreateDefensivePlay(FormationPlayList formationPlays, SGD_Plays store)
    {
        var play = new PlayDataDef();
        // If the first play is not a PlayDataDef, the copy is skipped and the new play keeps its
        // constructor state apart from the id.
        if (formationPlays.GetPlay(0) is PlayDataDef first) play.CopyPlayDataIntoThisObject(first);
        CustomPlayIds.Generate(store, play);
        return play;
    }

    /// <summary>The assignments a formation without a stock play of the wanted kind starts with.</summary>
    public static void SetDefaultAssignmentsForPlayers(PlayDataOff play, CreatePlayType type, FormationPositions formation, Plays library)
    {
        Debug.Log("No play type found in the current formation. Setting default assignments for all players.");
        play.SetFormation(formation);
        switch (type)
        {
            case CreatePlayType.OFFENSE_NORMAL_RUN:
                SetFields(play, PlayConcept.Inside_Run, PlayType.Run, PlayTypeSpecific.NormalRun, RunRule(formation), 6, 0, 6);
                break;
            // Uses a fixed shotgun keeper instead of RunRule because IsTypeAllowed refuses this
            // type with the quarterback under centre.
            case CreatePlayType.OFFENSE_QB_RUN:
                SetFields(play, PlayConcept.QB_Run, PlayType.Run, PlayTypeSpecific.QB_Run, QBAction.Shotgun_QBKeeper, 5, 0, 5);
                break;
            case CreatePlayType.OFFENSE_NORMAL_PASS:
                // Only under centre gets the three-step drop; shotgun and pistol both get the
                // one-step drop.
                SetFields(play, PlayConcept.Short_Pass, PlayType.Pass, PlayTypeSpecific.NormalPass,
                    formation.IsQBUnderCenter() ? QBAction.UnderCenter_3_Step : QBAction.Shotgun_1_Step, 8, -1, -1);
                break;
            case CreatePlayType.OFFENSE_PLAY_ACTION:
                SetFields(play, PlayConcept.Play_Action, PlayType.Pass, PlayTypeSpecific.PlayAction, RunRule(formation), 8, -1, 6);
                break;
            case CreatePlayType.OFFENSE_RPO:
                SetFields(play, PlayConcept.RPO, PlayType.Run, PlayTypeSpecific.RPO, RunRule(formation), 8, 0, 6);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, "defence has no default assignments");
        }
        // Each name DefaultRouteName can return must exist in RoutesByName, so renaming a library
        // route means changing it there as well.
        for (int slot = 0; slot < PlayData.SlotCount; slot++)
            play.SetAssignment(slot, library.RoutesByName[DefaultRouteName(type, formation, slot)]);
        // Must follow the loop, which would overwrite it. Slot 8 is the RPO's play target set
        // above, so it runs the slant even where its stance gave it a block: in an OL_DL stance
        // the loop assigns TE_RunBlock, and this replaces it.
        if (type == CreatePlayType.OFFENSE_RPO) play.SetAssignment(8, library.RoutesByName["Rec_QuickSlant"]);
    }

    /// <summary>The name of the library route a slot gets by default; a slot no rule covers is logged and blocks.</summary>
    public static string DefaultRouteName(CreatePlayType type, FormationPositions formation, int slot)
    {
        // Play action is left out on purpose of the run types: its line pass blocks and its
        // quarterback gets QB_PassPlay, although its handoff target is slot 6.
        bool runBlocks = type is CreatePlayType.OFFENSE_NORMAL_RUN or CreatePlayType.OFFENSE_QB_RUN or CreatePlayType.OFFENSE_RPO;
        // The "or" belongs to the type pattern, so the slot test covers both types. Slot 6 is the
        // handoff target of these plays and is settled before position or stance is looked at.
        // Pistol counts as not shotgun and gets the singleback route.
        if (slot == 6 && type is CreatePlayType.OFFENSE_NORMAL_RUN or CreatePlayType.OFFENSE_RPO)
            return formation.IsQBInShotgun() ? "RB_Shotgun_RunForward" : "RB_Singleback_Hole2";
        // Has to precede the position switch, which would give the quarterback QB_Handoff.
        if (slot == QuarterbackSlot && type == CreatePlayType.OFFENSE_QB_RUN) return "QB_Shotgun_KeeperHole2";
        // Positions without a case here, such as receivers and backs, go on to the stance table.
        switch (formation.GetPositionInFormation(slot))
        {
            case Position.QB: return runBlocks ? "QB_Handoff" : "QB_PassPlay";
            case Position.OT: return runBlocks ? "T_RunBlock" : "T_PassBlock";
            case Position.G: return runBlocks ? "G_RunBlock" : "G_PassBlock";
            case Position.C: return runBlocks ? "C_RunBlock" : "C_PassBlock";
        }
        // An exact comparison: a back even slightly off x = 0 gets the offset or shotgun variant
        // of his route.
        bool centred = formation.GetXLocation(slot) == 0f;
        // Arms are tried from the top, so the specific types stand before the catch-all of each
        // stance. A fullback on a quarterback run is null by its own arm; without it he would fall
        // to the last FB arm and get a run block instead of the logged fallback.
        var name = (formation.GetStance(slot), type) switch
        {
            (Stance.OL_DL, CreatePlayType.OFFENSE_NORMAL_PASS or CreatePlayType.OFFENSE_PLAY_ACTION) => "Rec_Out5",
            (Stance.OL_DL, _) => "TE_RunBlock",
            (Stance.WR, CreatePlayType.OFFENSE_NORMAL_PASS or CreatePlayType.OFFENSE_PLAY_ACTION) => "Rec_Fly",
            (Stance.WR, CreatePlayType.OFFENSE_RPO) => "Rec_QuickSlant",
            (Stance.WR, _) => "Rec_RunBlock",
            (Stance.RB, CreatePlayType.OFFENSE_QB_RUN) => centred ? "RB_Singleback_BlockHole4" : "RB_Shotgun_RunBlockOut",
            (Stance.RB, CreatePlayType.OFFENSE_NORMAL_PASS or CreatePlayType.OFFENSE_PLAY_ACTION)
                => centred ? "RB_Singleback_PassBlockRight" : "RB_Shotgun_PassBlockForward",
            (Stance.RB, _) => "RB_Shotgun_RunBlockForward",
            (Stance.FB, CreatePlayType.OFFENSE_QB_RUN) => null,
            (Stance.FB, CreatePlayType.OFFENSE_NORMAL_PASS) => centred ? "FB_IForm_PassBlockLeft" : "FB_OffsetIForm_PassBlock",
            (Stance.FB, CreatePlayType.OFFENSE_PLAY_ACTION) => centred ? "FB_IForm_PassBlockLeft" : "RB_Shotgun_Swing",
            (Stance.FB, _) => centred ? "FB_IForm_BlockHole1" : "FB_OffsetIForm_BlockGap1",
            _ => null,
        };
        if (name is not null) return name;
        Debug.LogError("Unable to find valid assignment for player index: " + slot + " Create play type: " + type
            + " Formation: " + formation.GetFormationPlayDataKey());
        return "Rec_RunBlock";
    }

    /// <summary>
    /// Shared by normal run, play action and RPO. A quarterback neither under centre nor in shotgun
    /// is taken to be in pistol; in shotgun the back's side picks the action, so a back on the
    /// right gives Shotgun_Right_Forward.
    /// </summary>
    private static QBAction RunRule(FormationPositions formation)
    {
        if (formation.IsQBUnderCenter()) return QBAction.Singleback_Hole2;
        if (formation.IsQBInShotgun())
            return formation.IsShotgunOrPistol_RBRight() ? QBAction.Shotgun_Right_Forward : QBAction.Shotgun_Left_Forward;
        return QBAction.Pistol_Hole2;
    }

    private static void SetFields(PlayDataOff play, PlayConcept concept, PlayType playType, PlayTypeSpecific specific, QBAction action,
        int target, int holeOffset, int handoffTarget)
    {
        play.SetConcept(concept);
        play.SetPlayType(playType);
        play.SetPlayTypeSpecific(specific);
        play.SetQBAction(action);
        play.SetPlayTarget(target);
        // The cast has no range check, so the -1 sent by both pass types arrives as the enum value
        // -1, while the run types send 0.
        play.SetDesignRunPosition((DesignRunPosition)holeOffset);
        play.SetHandoffTarget(handoffTarget);
    }
}
