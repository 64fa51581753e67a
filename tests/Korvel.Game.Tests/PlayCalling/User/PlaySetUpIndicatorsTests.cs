/*
 * Checks two on-screen effects of calling a play, with the match's windows loaded through
 * MatchWithWindows. Each test waits until the scene's own play is set up and no overlay covers it,
 * then calls PlayManager directly instead of going through the playbook's keys. The results are
 * read from the indicator counter and from the score clock's popup.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests.PlayCalling.User;

/// <summary>What a user's play call puts on the screen: the wait before his snap, the computer offense's personnel.</summary>
public sealed class PlaySetUpIndicatorsTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    private static void Open(string scene)
    {
        GameScenes.RegisterAll();
        MatchWithWindows.Load(scene);
    }

    [Theory]
    [InlineData(false, PlayManager.IndicatorWaitAfterSetUp)]
    [InlineData(true, PlayManager.IndicatorWaitAfterKickSetUp)]
    public void A_called_play_holds_the_users_snap_until_the_indicators_counted_up_to_one(bool fieldGoal, int wait)
    {
        Open(UserControlScene.Name);
        Assert.True(session.StepUntil(() => MatchManager.instance!.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the scene's play was set up");
        var match = MatchManager.instance!;
        var library = Plays.self!;
        var play = fieldGoal ? library.spc_fieldGoal : UserControlScene.FirstPlayOfType(library.iFormPlays_Pro, PlayType.Pass)!;
        // No frame is stepped between this call and the next checks, so the counter still holds
        // its starting wait, which differs for kicks. The snap stays refused until the counter
        // reaches 1.
        PlayManager.instance!.SetPlay(play, false, false, true);

        var indicators = MatchUIManager.instance!;
        Assert.Equal(wait, indicators.visibleTimer);
        Assert.False(match.CanPerformSnapOrKickAction());
        Assert.True(session.StepUntil(() => indicators.visibleTimer >= 1, 200), "the counter counts up");
        Assert.True(match.CanPerformSnapOrKickAction());
    }

    [Fact]
    public void The_computer_offenses_personnel_shows_while_the_user_picks_his_defense_and_goes_at_the_set_up()
    {
        Open(UserControlScene.DefenseName);
        Assert.True(session.StepUntil(() => MatchManager.instance!.IsSnapAllowed() && !Game.HasScreenOverlay, 3000), "the scene's play was set up");
        var plays = PlayManager.instance!;
        var clock = GUIManager.instance!.scoreClock!;

        plays.StoreOffensivePlayForAI();
        session.Step(20);
        var formation = plays.savedOffPlay!.GetFormation()!;
        // Any alpha above zero will do, because after 20 frames the fade may still be running.
        Assert.True(clock.personnelPopup_CG!.Alpha > 0f, "the personnel popup faded in");
        // A formation without personnel gives null, which the popup shows as an empty text.
        Assert.Equal(formation.GetPersonnel() ?? "", clock.personnelPopupPositionSummary_Txt!.Value);
        Assert.Contains("<B>", clock.personnelPopupPlayers_Txt!.Value);

        plays.SetPlay(Plays.self!.fourThreePlays_Under.GetPlay(0)!, false, false, false);
        // Read with no frame in between, so the popup has to vanish at once and not fade out.
        Assert.Equal(0f, clock.personnelPopup_CG.Alpha);
    }
}
