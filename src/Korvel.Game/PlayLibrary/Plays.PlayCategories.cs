/*
 * Sorts the plays of a match playbook into an array of lists, tops up empty lists from stock
 * library lists, then stores each list in a field for player one or for the other player.
 * BuildPlaybookFromPlaybookData_Offense and BuildPlaybookFromPlaybookData_Defense call the two
 * SetPlayCategories methods as their last step, once the playbook holds its lists. Within each
 * method the array index ties everything together: the scan, the fills and the final assignments
 * must agree on what each index means. The stock lists have to be built beforehand, because
 * FillEmpty skips a missing one. The getters at the end only read the fields, so they show the
 * result of the latest match build.
 */
using Korvel.Engine.Platform;
using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>
/// The play categories that computer play calling draws from, filled from a playbook built for a match:
/// 18 offensive (nine concepts, normal and goal line) and 23 defensive (man, zone and blitz by the number of
/// defensive backs and the depth of the coverage). Every category the computer needs ends up with a play.
/// </summary>
public partial class Plays
{
    /// <summary>
    /// Concepts whose numeric value is below this have a category of their own; the value is used
    /// directly as the list index, so the order of the first nine PlayConcept members matters here.
    /// </summary>
    private const int OffensiveCategoryConcepts = 9;
    /// <summary>
    /// Added to a concept's index to reach its goal-line list. It has to equal
    /// OffensiveCategoryConcepts, because the goal-line half starts right where the normal half
    /// ends.
    /// </summary>
    private const int GoalLineCategoryOffset = 9;
    /// <summary>
    /// Upper limit on the plays read from each formation list of a defensive playbook; plays after
    /// the 25th are neither sorted nor counted.
    /// </summary>
    private const int DefensivePlaysExamined = 25;
    /// <summary>
    /// First index after each goal-line slot. Man and zone use a short and long pair for each of
    /// four defensive back counts, which gives 1 to 8 and 10 to 17; blitz has no depth split and
    /// uses 19 to 22.
    /// </summary>
    private const int ManFirst = 1, ZoneFirst = 10, BlitzFirst = 19;
    /// <summary>
    /// Each goal-line slot sits just before its group's first index, which makes 23 lists in all, 0
    /// to 22.
    /// </summary>
    private const int ManGoalLine = 0, ZoneGoalLine = 9, BlitzGoalLine = 18;

    // Goal-line categories that report when a playbook leaves them empty, in the order they report.
    private static readonly (PlayConcept concept, string text)[] goalLineGaps =
    {
        (PlayConcept.Inside_Run, "Inside Run"),
        (PlayConcept.Outside_Run, "Outside Run"),
        (PlayConcept.QB_Run, "QB Run"),
        (PlayConcept.Draw, "Draw"),
        (PlayConcept.RPO, "RPO"),
        (PlayConcept.Short_Pass, "Short Pass"),
        (PlayConcept.Mid_Pass, "Mid Pass"),
        (PlayConcept.Play_Action, "Play Action Pass"),
    };

    /// <summary>
    /// Sorts by concept and by whether the formation is a goal-line one, fills the empty normal
    /// lists with one stock play each, then replaces the player's 18 fields. A defensive play with
    /// one of the nine concepts would fail the cast to PlayDataOff and stop the method before any
    /// field changes.
    /// </summary>
    public void SetPlayCategories_Offense(List<FormationPlayList> playbook, Player player)
    {
        // New lists are made on each call, so a list handed out after an earlier build is left as
        // it was and does not follow the new playbook.
        var c = new List<PlayDataOff>[2 * OffensiveCategoryConcepts];
        for (int k = 0; k < c.Length; k++) c[k] = new List<PlayDataOff>();

        foreach (var list in playbook)
        {
            var formation = list.GetFormationPositions();
            // Goal line and the position counts come from the formation, so a list without one is
            // passed over, and its plays reach neither a category nor the log.
            if (formation is null) continue;
            bool goalLine = formation.GetBaseFormation() == BaseFormation.Goal_Line;
            int tightEnds = formation.GetTEsInFormation(), receivers = formation.GetReceiversInFormation(), backs = formation.GetBacksInFormation();
            foreach (var play in list.GetPlays())
            {
                var concept = play.GetPlayConcept();
                if ((int)concept < OffensiveCategoryConcepts)
                {
                    // Index 5, stored below as short pass, stays 5 in a normal formation and
                    // becomes 14 in a goal-line one, which is stored as goal-line short pass.
                    c[(int)concept + (goalLine ? GoalLineCategoryOffset : 0)].Add((PlayDataOff)play);
                }
                else if (backs + tightEnds <= 3 && concept is not PlayConcept.Special_Teams and not PlayConcept.Clock_Control)
                {
                    // Reached only for concepts outside the nine. Special teams and clock control
                    // plays are expected in a match playbook and stay silent, as do plays from
                    // formations with more than three backs and tight ends together.
                    Debug.LogError(string.Format(
                        goalLine
                            ? "Did not find a category for Goal Line play: {0} - {1} => Concept = {2}, TE = {3}, WR = {4}, RB = {5}"
                            : "Did not find a category for play: {0} - {1} => Concept = {2}, TE = {3}, WR = {4}, RB = {5}",
                        list.GetName(), play.GetPlayName(), concept, tightEnds, receivers, backs));
                }
            }
        }

        // This only reports. The goal-line lists get no stock play afterwards, so they can stay
        // empty and callers have to cope with that. Deep pass is not in the table, so an empty
        // goal-line deep pass list goes unreported.
        foreach (var (concept, text) in goalLineGaps)
            if (c[(int)concept + GoalLineCategoryOffset].Count == 0)
                Debug.Log($"No Goal Line {text} plays for this playbook. Player: {player}");

        // The fills must come after the scan, since a list counts as empty only once the whole
        // playbook has been read. The last argument is a position within the stock list, so
        // reordering a stock list changes which play is used here.
        FillEmpty(c[(int)PlayConcept.Inside_Run], singleBackPlays_Ace, 9);
        FillEmpty(c[(int)PlayConcept.Outside_Run], singleBackPlays_Ace, 11);
        FillEmpty(c[(int)PlayConcept.QB_Run], shotgunPlays_Ace, 13);
        FillEmpty(c[(int)PlayConcept.Draw], shotgunPlays_Ace, 4);
        FillEmpty(c[(int)PlayConcept.RPO], shotgunPlays_Ace, 14);
        FillEmpty(c[(int)PlayConcept.Short_Pass], shotgunPlays_Ace, 2);
        FillEmpty(c[(int)PlayConcept.Mid_Pass], shotgunPlays_Ace, 3);
        FillEmpty(c[(int)PlayConcept.Deep_Pass], shotgunPlays_DoublesFlex, 8);
        FillEmpty(c[(int)PlayConcept.Play_Action], singleBackPlays_Ace, 17);

        // The literal indexes follow the PlayConcept values used in the scan: 0 to 8 are the
        // normal lists and 9 to 17 the goal-line lists in the same order. Draw is 2 and QB run is
        // 3, the reverse of the order of the fills above.
        if (player == Player.One)
        {
            insideRunPlays_P1 = c[0];
            outsideRunPlays_P1 = c[1];
            drawPlays_P1 = c[2];
            qbRunPlays_P1 = c[3];
            rpoPlays_P1 = c[4];
            shortPassPlays_P1 = c[5];
            midPassPlays_P1 = c[6];
            deepPassPlays_P1 = c[7];
            playActionPassPlays_P1 = c[8];
            insideRunPlays_GoalLine_P1 = c[9];
            outsideRunPlays_GoalLine_P1 = c[10];
            drawPlays_GoalLine_P1 = c[11];
            qbRunPlays_GoalLine_P1 = c[12];
            rpoPlays_GoalLine_P1 = c[13];
            shortPassPlays_GoalLine_P1 = c[14];
            midPassPlays_GoalLine_P1 = c[15];
            deepPassPlays_GoalLine_P1 = c[16];
            playActionPassPlays_GoalLine_P1 = c[17];
        }
        else
        {
            // Any player other than Player.One lands here. The indexes must match the branch above
            // line for line, or the two players would draw from different categories.
            insideRunPlays_P2 = c[0];
            outsideRunPlays_P2 = c[1];
            drawPlays_P2 = c[2];
            qbRunPlays_P2 = c[3];
            rpoPlays_P2 = c[4];
            shortPassPlays_P2 = c[5];
            midPassPlays_P2 = c[6];
            deepPassPlays_P2 = c[7];
            playActionPassPlays_P2 = c[8];
            insideRunPlays_GoalLine_P2 = c[9];
            outsideRunPlays_GoalLine_P2 = c[10];
            drawPlays_GoalLine_P2 = c[11];
            qbRunPlays_GoalLine_P2 = c[12];
            rpoPlays_GoalLine_P2 = c[13];
            shortPassPlays_GoalLine_P2 = c[14];
            midPassPlays_GoalLine_P2 = c[15];
            deepPassPlays_GoalLine_P2 = c[16];
            playActionPassPlays_GoalLine_P2 = c[17];
        }
    }

    /// <summary>
    /// Sorts by concept, by the size of the front and by the number of deep defenders, fills each
    /// empty list from stock plays, then replaces the player's 23 fields. Unlike the offensive
    /// side, the goal-line lists are filled too.
    /// </summary>
    public void SetPlayCategories_Defense(List<FormationPlayList> playbook, Player player)
    {
        var c = new List<PlayDataDef>[23];
        for (int k = 0; k < c.Length; k++) c[k] = new List<PlayDataDef>();
        // Tally of the plays read from 4-3 and 3-4 formations; it decides which stock list serves
        // the categories with four defensive backs.
        int fourThreePlays = 0, threeFourPlays = 0;

        foreach (var list in playbook)
        {
            var formation = list.GetFormationPositions();
            // The front and the goal-line test both need the formation, so a list without one adds
            // no plays and does not affect the tally.
            if (formation is null) continue;
            var baseFormation = formation.GetBaseFormation();
            bool goalLine = baseFormation == BaseFormation.Goal_Line;
            int linemen = formation.GetDefensiveLinemenInFormation(), linebackers = formation.GetLinebackersInFormation();
            int defensiveBacks = formation.GetDefensiveBacksInFormation();
            // The category follows from linemen plus linebackers, not from the counted defensive
            // backs, which are used only in the log text. A front outside 5 to 8 gives index -1.
            int front = linemen + linebackers;
            // 8 in the front leaves 3 defensive backs (index 0), 7 leaves 4, 6 leaves 5, 5 leaves 6.
            int backsIndex = front is >= 5 and <= 8 ? 8 - front : -1;
            var plays = list.GetPlays();
            // A list of 30 plays is read from index 0 to 24, while a shorter list is read to its
            // end.
            int examined = Math.Min(plays.Count, DefensivePlaysExamined);
            for (int i = 0; i < examined; i++)
            {
                // The cast requires each play read to be a defensive one; another kind throws
                // before any of the player's fields are replaced.
                var play = (PlayDataDef)plays[i];
                // Counted before the concept is looked at, so a play that ends up in no category
                // still weighs on the choice of stock front.
                if (baseFormation == BaseFormation.Four_Three) fourThreePlays++;
                else if (baseFormation == BaseFormation.Three_Four) threeFourPlays++;
                int deep = play.GetNumberOfPlayersInDeepCoverage();
                switch (play.GetPlayConcept())
                {
                    // Depth plays no part for blitzes. A front of 6 gives backs index 2 and so
                    // list 21, the one for five defensive backs. As with zone and man, a play
                    // outside goal line whose front is not 5 to 8 is dropped without a log line.
                    case PlayConcept.Blitz:
                        if (goalLine) c[BlitzGoalLine].Add(play);
                        else if (backsIndex >= 0) c[BlitzFirst + backsIndex].Add(play);
                        break;
                    // What counts as long depends on the front: three deep defenders for a front
                    // of 5 or 6, two for 7 or 8. With two deep, a front of 7 gives 10 + 2 + 1 =
                    // 13, four backs long, while a front of 6 gives 10 + 4 + 0 = 14, five backs
                    // short.
                    case PlayConcept.Zone_Coverage:
                        if (goalLine) c[ZoneGoalLine].Add(play);
                        else if (backsIndex >= 0) c[ZoneFirst + 2 * backsIndex + (deep >= (front <= 6 ? 3 : 2) ? 1 : 0)].Add(play);
                        break;
                    // Two deep defenders make man coverage long whatever the front. A front of 5
                    // with two deep gives 1 + 6 + 1 = 8, six backs long; with one deep it gives 7,
                    // six backs short.
                    case PlayConcept.Man_Coverage:
                        if (goalLine) c[ManGoalLine].Add(play);
                        else if (backsIndex >= 0) c[ManFirst + 2 * backsIndex + (deep >= 2 ? 1 : 0)].Add(play);
                        break;
                    // Other concepts join no list. They are logged only for formations with at
                    // most five linemen, so heavier fronts pass silently.
                    default:
                        if (linemen <= 5)
                            Debug.Log(string.Format("Did not find a category for play: {0} - {1} => Concept = {2}, DL = {3}, LB = {4}, DB = {5}",
                                list.GetName(), play.GetPlayName(), play.GetPlayConcept(), linemen, linebackers, defensiveBacks));
                        break;
                }
            }
        }

        // The 4DB stock plays come from the front the playbook leans on.
        bool threeFour = threeFourPlays > fourThreePlays;
        // Runs after the scan because both the emptiness of a list and the 4-3 or 3-4 choice need
        // the complete playbook. A tie, including no plays from either front, picks the 4-3 list.
        // Where the list varies, the position varies with it, as the two stock lists hold their
        // plays in different orders.
        FillEmpty(c[ManGoalLine], goalLinePlays_Heavy, 0);
        FillEmpty(c[ManFirst], fourFourPlays_Split, 0);
        FillEmpty(c[ManFirst + 1], fourFourPlays_Split, 9);
        FillEmpty(c[ManFirst + 2], threeFour ? threeFourPlays_Odd : fourThreePlays_Stack, threeFour ? 5 : 0);
        FillEmpty(c[ManFirst + 3], threeFour ? threeFourPlays_Odd : fourThreePlays_Stack, threeFour ? 11 : 1);
        FillEmpty(c[ManFirst + 4], nickelPlays_Over, 0);
        FillEmpty(c[ManFirst + 5], nickelPlays_Over, 2);
        FillEmpty(c[ManFirst + 6], dimePlays_Normal, 0);
        FillEmpty(c[ManFirst + 7], dimePlays_Normal, 3);
        FillEmpty(c[ZoneGoalLine], goalLinePlays_Heavy, 10);
        FillEmpty(c[ZoneFirst], fourFourPlays_Split, 5);
        FillEmpty(c[ZoneFirst + 1], fourFourPlays_Split, 3);
        FillEmpty(c[ZoneFirst + 2], threeFour ? threeFourPlays_Odd : fourThreePlays_Stack, threeFour ? 2 : 13);
        FillEmpty(c[ZoneFirst + 3], threeFour ? threeFourPlays_Odd : fourThreePlays_Stack, threeFour ? 1 : 10);
        FillEmpty(c[ZoneFirst + 4], nickelPlays_Over, 12);
        FillEmpty(c[ZoneFirst + 5], nickelPlays_Over, 5);
        FillEmpty(c[ZoneFirst + 6], dimePlays_Normal, 4);
        FillEmpty(c[ZoneFirst + 7], dimePlays_Normal, 6);
        FillEmpty(c[BlitzGoalLine], goalLinePlays_Heavy, 3);
        FillEmpty(c[BlitzFirst], fourFourPlays_Split, 2);
        // The only four-back fill that uses the same position, 4, in both stock lists.
        FillEmpty(c[BlitzFirst + 1], threeFour ? threeFourPlays_Odd : fourThreePlays_Stack, 4);
        FillEmpty(c[BlitzFirst + 2], nickelPlays_Over, 7);
        FillEmpty(c[BlitzFirst + 3], dimePlays_Normal, 2);

        // These literal indexes repeat the layout of the constants at the top of the class: man 0
        // to 8, zone 9 to 17, blitz 18 to 22. Changing a constant means renumbering both branches.
        if (player == Player.One)
        {
            manCoverage_Goalline_P1 = c[0];
            manCoverage_3DB_Short_P1 = c[1];
            manCoverage_3DB_Long_P1 = c[2];
            manCoverage_4DB_Short_P1 = c[3];
            manCoverage_4DB_Long_P1 = c[4];
            manCoverage_5DB_Short_P1 = c[5];
            manCoverage_5DB_Long_P1 = c[6];
            manCoverage_6DB_Short_P1 = c[7];
            manCoverage_6DB_Long_P1 = c[8];
            zoneCoverage_Goalline_P1 = c[9];
            zoneCoverage_3DB_Short_P1 = c[10];
            zoneCoverage_3DB_Long_P1 = c[11];
            zoneCoverage_4DB_Short_P1 = c[12];
            zoneCoverage_4DB_Long_P1 = c[13];
            zoneCoverage_5DB_Short_P1 = c[14];
            zoneCoverage_5DB_Long_P1 = c[15];
            zoneCoverage_6DB_Short_P1 = c[16];
            zoneCoverage_6DB_Long_P1 = c[17];
            blitz_Goalline_P1 = c[18];
            blitz_3DB_P1 = c[19];
            blitz_4DB_P1 = c[20];
            blitz_5DB_P1 = c[21];
            blitz_6DB_P1 = c[22];
        }
        else
        {
            // Serves any player other than Player.One, with the same index for each category as
            // the branch above.
            manCoverage_Goalline_P2 = c[0];
            manCoverage_3DB_Short_P2 = c[1];
            manCoverage_3DB_Long_P2 = c[2];
            manCoverage_4DB_Short_P2 = c[3];
            manCoverage_4DB_Long_P2 = c[4];
            manCoverage_5DB_Short_P2 = c[5];
            manCoverage_5DB_Long_P2 = c[6];
            manCoverage_6DB_Short_P2 = c[7];
            manCoverage_6DB_Long_P2 = c[8];
            zoneCoverage_Goalline_P2 = c[9];
            zoneCoverage_3DB_Short_P2 = c[10];
            zoneCoverage_3DB_Long_P2 = c[11];
            zoneCoverage_4DB_Short_P2 = c[12];
            zoneCoverage_4DB_Long_P2 = c[13];
            zoneCoverage_5DB_Short_P2 = c[14];
            zoneCoverage_5DB_Long_P2 = c[15];
            zoneCoverage_6DB_Short_P2 = c[16];
            zoneCoverage_6DB_Long_P2 = c[17];
            blitz_Goalline_P2 = c[18];
            blitz_3DB_P2 = c[19];
            blitz_4DB_P2 = c[20];
            blitz_5DB_P2 = c[21];
            blitz_6DB_P2 = c[22];
        }
    }

    /// <summary>
    /// Adds at most one play, and only to an empty list, so plays from the playbook are never mixed
    /// with stock ones. A missing stock list, no play at that position or a play of another kind
    /// leaves the category empty. The play added is the stock list's own object, not a copy.
    /// </summary>
    private static void FillEmpty<T>(List<T> category, FormationPlayList? list, int position) where T : PlayData
    {
        if (category.Count == 0 && list?.GetPlay(position) is T play) category.Add(play);
    }

    /// <summary>
    /// The getters return the stored list itself, so a caller that changes it changes the category
    /// for later readers. Before the first match build the field is null and the caller gets a new
    /// empty list that is not stored.
    /// </summary>
    public List<PlayDataOff> GetPlayCategory_InsideRun(bool playerOne) => (playerOne ? insideRunPlays_P1 : insideRunPlays_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_OutsideRun(bool playerOne) => (playerOne ? outsideRunPlays_P1 : outsideRunPlays_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_Draw(bool playerOne) => (playerOne ? drawPlays_P1 : drawPlays_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_QBRun(bool playerOne) => (playerOne ? qbRunPlays_P1 : qbRunPlays_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_RPO(bool playerOne) => (playerOne ? rpoPlays_P1 : rpoPlays_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_ShortPass(bool playerOne) => (playerOne ? shortPassPlays_P1 : shortPassPlays_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_MidPass(bool playerOne) => (playerOne ? midPassPlays_P1 : midPassPlays_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_DeepPass(bool playerOne) => (playerOne ? deepPassPlays_P1 : deepPassPlays_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_PlayAction(bool playerOne) => (playerOne ? playActionPassPlays_P1 : playActionPassPlays_P2) ?? new List<PlayDataOff>();
    /// <summary>
    /// Goal-line offensive lists hold only what the playbook supplied, so they can be empty even
    /// after a match build.
    /// </summary>
    public List<PlayDataOff> GetPlayCategory_InsideRun_GoalLine(bool playerOne) => (playerOne ? insideRunPlays_GoalLine_P1 : insideRunPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_OutsideRun_GoalLine(bool playerOne) => (playerOne ? outsideRunPlays_GoalLine_P1 : outsideRunPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_Draw_GoalLine(bool playerOne) => (playerOne ? drawPlays_GoalLine_P1 : drawPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_QBRun_GoalLine(bool playerOne) => (playerOne ? qbRunPlays_GoalLine_P1 : qbRunPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_RPO_GoalLine(bool playerOne) => (playerOne ? rpoPlays_GoalLine_P1 : rpoPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_ShortPass_GoalLine(bool playerOne) => (playerOne ? shortPassPlays_GoalLine_P1 : shortPassPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_MidPass_GoalLine(bool playerOne) => (playerOne ? midPassPlays_GoalLine_P1 : midPassPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_DeepPass_GoalLine(bool playerOne) => (playerOne ? deepPassPlays_GoalLine_P1 : deepPassPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    public List<PlayDataOff> GetPlayCategory_PlayAction_GoalLine(bool playerOne) => (playerOne ? playActionPassPlays_GoalLine_P1 : playActionPassPlays_GoalLine_P2) ?? new List<PlayDataOff>();
    /// <summary>
    /// The defensive getters read the fields set by SetPlayCategories_Defense and handle an unset
    /// field in the same way as the offensive ones.
    /// </summary>
    public List<PlayDataDef> GetPlayCategory_ManCoverage_Goalline(bool playerOne) => (playerOne ? manCoverage_Goalline_P1 : manCoverage_Goalline_P2) ?? new List<PlayDataDef>();
    /// <summary>
    /// The number in the name reflects the front found in the scan: 3DB is a front of 8, 4DB of 7,
    /// 5DB of 6 and 6DB of 5. For man coverage, short means fewer than two deep defenders.
    /// </summary>
    public List<PlayDataDef> GetPlayCategory_ManCoverage_3DB_Short(bool playerOne) => (playerOne ? manCoverage_3DB_Short_P1 : manCoverage_3DB_Short_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ManCoverage_3DB_Long(bool playerOne) => (playerOne ? manCoverage_3DB_Long_P1 : manCoverage_3DB_Long_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ManCoverage_4DB_Short(bool playerOne) => (playerOne ? manCoverage_4DB_Short_P1 : manCoverage_4DB_Short_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ManCoverage_4DB_Long(bool playerOne) => (playerOne ? manCoverage_4DB_Long_P1 : manCoverage_4DB_Long_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ManCoverage_5DB_Short(bool playerOne) => (playerOne ? manCoverage_5DB_Short_P1 : manCoverage_5DB_Short_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ManCoverage_5DB_Long(bool playerOne) => (playerOne ? manCoverage_5DB_Long_P1 : manCoverage_5DB_Long_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ManCoverage_6DB_Short(bool playerOne) => (playerOne ? manCoverage_6DB_Short_P1 : manCoverage_6DB_Short_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ManCoverage_6DB_Long(bool playerOne) => (playerOne ? manCoverage_6DB_Long_P1 : manCoverage_6DB_Long_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_Goalline(bool playerOne) => (playerOne ? zoneCoverage_Goalline_P1 : zoneCoverage_Goalline_P2) ?? new List<PlayDataDef>();
    /// <summary>
    /// For zone, short means fewer than two deep defenders with three or four backs, and fewer than
    /// three with five or six.
    /// </summary>
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_3DB_Short(bool playerOne) => (playerOne ? zoneCoverage_3DB_Short_P1 : zoneCoverage_3DB_Short_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_3DB_Long(bool playerOne) => (playerOne ? zoneCoverage_3DB_Long_P1 : zoneCoverage_3DB_Long_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_4DB_Short(bool playerOne) => (playerOne ? zoneCoverage_4DB_Short_P1 : zoneCoverage_4DB_Short_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_4DB_Long(bool playerOne) => (playerOne ? zoneCoverage_4DB_Long_P1 : zoneCoverage_4DB_Long_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_5DB_Short(bool playerOne) => (playerOne ? zoneCoverage_5DB_Short_P1 : zoneCoverage_5DB_Short_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_5DB_Long(bool playerOne) => (playerOne ? zoneCoverage_5DB_Long_P1 : zoneCoverage_5DB_Long_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_6DB_Short(bool playerOne) => (playerOne ? zoneCoverage_6DB_Short_P1 : zoneCoverage_6DB_Short_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_ZoneCoverage_6DB_Long(bool playerOne) => (playerOne ? zoneCoverage_6DB_Long_P1 : zoneCoverage_6DB_Long_P2) ?? new List<PlayDataDef>();
    /// <summary>
    /// Blitz lists are split only by goal line and number of backs, so there is no short and long
    /// pair to choose between.
    /// </summary>
    public List<PlayDataDef> GetPlayCategory_Blitz_Goalline(bool playerOne) => (playerOne ? blitz_Goalline_P1 : blitz_Goalline_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_Blitz_3DB(bool playerOne) => (playerOne ? blitz_3DB_P1 : blitz_3DB_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_Blitz_4DB(bool playerOne) => (playerOne ? blitz_4DB_P1 : blitz_4DB_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_Blitz_5DB(bool playerOne) => (playerOne ? blitz_5DB_P1 : blitz_5DB_P2) ?? new List<PlayDataDef>();
    public List<PlayDataDef> GetPlayCategory_Blitz_6DB(bool playerOne) => (playerOne ? blitz_6DB_P1 : blitz_6DB_P2) ?? new List<PlayDataDef>();
}
