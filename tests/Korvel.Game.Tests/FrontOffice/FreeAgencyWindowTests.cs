/*
 * Drives the free agency window in a headless session: the sorted player list, the contract
 * section and the outcomes of an offer. `Open` loads the scene and gives the user known funds;
 * tests then press the window's buttons or send scripted pad, key and mouse input. Window, pool
 * and franchise are shared through `FreeAgencyScene`, so an outcome can be checked on the screen
 * and in the data. The window moves between a list section and a contract section, and
 * `sectionIndex` tells which one is active.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Support;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class FreeAgencyWindowTests
{
    /// <summary>
    /// The attributes not listed stay 0, so a test can raise one of them alone and see its column
    /// react.
    /// </summary>
    private static PlayerData Player(Position position, int value) =>
        new() { PlayerPosition = position, Speed = value, Catching = value, RouteRunning = value, ThrowAccuracy = value, ThrowPower = value, Awareness = value, Fitness = value };

    [Fact]
    public void The_list_holds_the_positions_pool_players_highest_in_the_column_first()
    {
        // Slot 3 stays empty and slot 1 holds another position, so the list has to skip both.
        var pool = new RosterData(6);
        pool.SetPlayer(0, Player(Position.QB, 60));
        pool.SetPlayer(1, Player(Position.WR, 90));
        pool.SetPlayer(2, Player(Position.QB, 80));
        pool.SetPlayer(4, Player(Position.QB, 70));
        pool.SetPlayer(5, Player(Position.QB, 80));
        pool.GetPlayer(0)!.Discipline = 99;   // the last column of a passer

        // The result holds pool slots, not players. Slots 2 and 5 tie at 80 and keep slot order,
        // then come 70 and 60. Slot 0 stays last despite its high discipline.
        Assert.Equal([2, 5, 4, 0], FreeAgencyWindowManager.ListPosition(pool, Position.QB, 0));
        Assert.Equal(99, FreeAgencyWindowManager.ColumnValue(pool.GetPlayer(0)!, Position.QB, 7));
        // Sorted by column 7 instead, the same slot moves to the front with 99.
        Assert.Equal(0, FreeAgencyWindowManager.ListPosition(pool, Position.QB, 7)[0]);
        Assert.Empty(FreeAgencyWindowManager.ListPosition(pool, Position.K, 0));
    }

    /// <summary>
    /// Must be called inside a live session, and before the test reads `FreeAgencyScene`. It
    /// returns a visible window in the list section.
    /// </summary>
    private static FreeAgencyWindowManager Open(HeadlessSession session)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FreeAgencyScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_FreeAgency()!;
        Assert.True(window.IsVisible());
        var f = FreeAgencyScene.Season!.Franchise;
        // With real and ample funds, offers are affordable and the salary taken from them can be
        // measured.
        f.UnlimitedFunds = false;
        f.availableFunds = 500_000_000;
        return window;
    }

    [Fact]
    public void Columns_and_positions_rebuild_the_list_and_an_empty_position_hides_the_player()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var pool = FreeAgencyScene.FreeAgency!.Pool;
        Assert.Equal("OVR", window.categoryHeaders[0]!.Value);
        // The scrolled list holds the whole position, not only the rows in view.
        int atPosition = FreeAgencyWindowManager.ListPosition(pool, window.ActivePosition, 0).Count;
        Assert.True(atPosition > 10);
        // `playersInList` is the index of the last filled row, so the number of rows is one more,
        // limited by the lines the window has.
        Assert.Equal(Math.Min(atPosition, window.playerLines.Length), window.playersInList + 1);

        // Headers sort by their own column, here column 3. Each row keeps the pool slot it shows
        // in `playerIndex`, so the values are read back from the pool.
        window.categoryHeader_Btns[3]!.OnClick.Invoke();
        Assert.Equal(3, window.selectedAttributeIndex);
        var shown = window.playerLines.Take(window.playersInList + 1).Select(l => FreeAgencyWindowManager.ColumnValue(pool.GetPlayer(l.playerIndex)!, window.ActivePosition, 3)).ToList();
        Assert.Equal(shown.OrderDescending(), shown);

        window.nextPosition_Btn!.OnClick.Invoke();
        // Another position has other columns, so the sort returns to the first one.
        Assert.Equal(0, window.selectedAttributeIndex);
        Assert.All(window.playerLines.Take(window.playersInList + 1), l => Assert.Equal(window.ActivePosition, pool.GetPlayer(l.playerIndex)!.PlayerPosition));

        // Nobody left at the position: no rows, no player panel, no contract section to open.
        foreach (int slot in FreeAgencyWindowManager.ListPosition(pool, window.ActivePosition, 0)) pool.RemovePlayerFromRoster(slot);
        // Removing players from the pool does not refresh the window by itself; filtering again
        // rebuilds the rows.
        window.FilterByPosition();
        // -1 follows from the last-index convention: no rows.
        Assert.Equal(-1, window.playersInList);
        Assert.False(window.playerSection!.ActiveSelf);
        window.ShowContractSection();
        Assert.Equal(FreeAgencyWindowManager.ListSection, window.sectionIndex);
    }

    [Fact]
    public void The_stick_sideways_steps_the_sort_column_under_the_sections_guide()
    {
        using var session = new HeadlessSession();
        // The script takes the place of real devices, and is set before the window opens.
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open(session);
        // The first touch of a pad makes its user and puts the screen in pad mode.
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        script.ButtonDown(0, Korvel.Engine.Input.GamepadButton.LeftStickButton);
        session.Step();
        script.ButtonUp(0, Korvel.Engine.Input.GamepadButton.LeftStickButton);
        session.Step();
        // The stick is tested in pad mode, so this must hold before the moves below mean anything.
        Assert.True(Korvel.Input.ControllerManagerTitle.self!.usingController);
        var bar = Korvel.Menus.BottomBarManager.Current!;
        Assert.Equal(FreeAgencyWindowManager.SectionGuide, bar.ShownGuide());

        // Held for three steps, the stick moves one column and not three.
        script.SetLeftStick(0, new System.Numerics.Vector2(1f, 0f));
        session.Step(3);
        Assert.Equal(1, window.selectedAttributeIndex);
        // Back to the centre with a pause, so the push to the left counts as a new one.
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step(20);
        script.SetLeftStick(0, new System.Numerics.Vector2(-1f, 0f));
        session.Step(3);
        Assert.Equal(0, window.selectedAttributeIndex);
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step();

        // The guide has to be the same in the contract section, after its transition has had time
        // to run.
        window.ShowContractSection();
        session.Step(10);
        Assert.Equal(FreeAgencyWindowManager.SectionGuide, bar.ShownGuide());
    }

    [Fact]
    public void An_offer_at_his_wish_signs_him_onto_the_users_roster_and_logs_it()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = FreeAgencyScene.Season!.Franchise;
        // The main roster needs an open slot for the signing; while it is full, the last player is
        // taken off next.
        var user = f.FindTeamData(f.UserTeamID)!;
        while (user.MainRoster!.FindNextOpenRosterIndex() < 0) user.MainRoster.RemovePlayerFromRoster(user.MainRoster.GetNumberOfPlayers() - 1);
        // Clicking a row chooses the player and opens the contract section at once.
        window.playerLines[0].button!.OnClick.Invoke();
        Assert.Equal(FreeAgencyWindowManager.ContractSection, window.sectionIndex);
        var player = window.activePlayer!;
        int funds = f.availableFunds;

        // Salary is set straight to his wish and the offered length is left as the window proposes
        // it, which makes the offer acceptable.
        window.salaryOffer = window.desiredSalary;
        window.offer_Btn!.OnClick.Invoke();

        Assert.Equal("CONTRACT ACCEPTED", window.acceptance_Txt!.Value);
        Assert.Equal(FreeAgencyWindowManager.ListSection, window.sectionIndex);
        Assert.Contains(player, user.MainRoster.roster);
        Assert.DoesNotContain(player, FreeAgencyScene.FreeAgency!.Pool.roster);
        // One year's salary is charged at the signing, not the total over the length of the
        // contract.
        Assert.Equal(funds - window.desiredSalary, f.availableFunds);
        Assert.Equal(TeamActivityType.Free_Agency, f.teamActivityDatabase![user.TeamID!]!.Last().ActivityType);
        Assert.True(window.wereChangesMade);
    }

    /// <summary>
    /// What follows a refusal is drawn at random, so seeds are tried until both outcomes have been
    /// seen, at most 40. A position without a contested player uses up one seed.
    /// </summary>
    [Fact]
    public void A_refused_player_with_rivals_either_stays_in_the_pool_or_signs_with_a_shown_rival()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = FreeAgencyScene.Season!.Franchise;
        var pool = FreeAgencyScene.FreeAgency!.Pool;
        bool stayed = false, left = false;
        for (int seed = 0; seed < 40 && !(stayed && left); seed++)
        {
            // A generator with a known seed makes each attempt repeatable.
            window.random = new SeededRandom(seed);
            // Back to the list first, since the previous round may have ended in another section
            // and the pool may have lost a player.
            window.ShowFreeAgentListSection();
            var line = window.playerLines.Take(window.playersInList + 1).FirstOrDefault(l => FreeAgentOffer.Rivals(f, pool.GetPlayer(l.playerIndex)!).Count > 0);
            if (line is null)
            {
                window.ShowNextPosition();
                continue;
            }
            line.button!.OnClick.Invoke();
            var player = window.activePlayer!;
            // Copied before the offer, because the window may change its list when the player
            // signs.
            var rivals = window.interestedTeams.ToList();
            Assert.NotEmpty(rivals);
            // Far enough below his wish to be refused, which is what gives the rivals their
            // chance.
            window.salaryOffer = 500_000;
            window.offer_Btn!.OnClick.Invoke();

            // The section tells the outcomes apart: a plain rejection keeps the contract open for
            // another try, while a lost player sends the user back to the list.
            if (window.sectionIndex == FreeAgencyWindowManager.ContractSection)
            {
                stayed = true;
                Assert.Equal("OFFER REJECTED", window.rejectionTitle_Txt!.Value);
                Assert.Contains(player, pool.roster);
                window.CancelContractSection();
            }
            else
            {
                left = true;
                Assert.DoesNotContain(player, pool.roster);
                // `Single` also proves that he joined exactly one of the teams that were shown as
                // interested.
                var rival = rivals.Single(id => f.FindTeamData(id)!.MainRoster!.roster.Contains(player));
                Assert.EndsWith(" SIGNED WITH " + f.FindTeamData(rival)!.GetCity().ToUpperInvariant(), window.acceptance_Txt!.Value);
                // The rival pays what he asked for, not the user's low offer.
                Assert.Equal((window.desiredContractLength, window.desiredSalary), (player.YearsRemainingOnContract, player.Salary));
            }
        }
        // Fails if the seeds ran out before either branch had been reached.
        Assert.True(stayed && left);
    }

    [Fact]
    public void With_both_rosters_full_an_accepted_offer_signs_nobody()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = FreeAgencyScene.Season!.Franchise;
        var user = f.FindTeamData(f.UserTeamID)!;
        // The refusal needs the main roster and the practice squad both full, so each is filled
        // until no open index is left.
        foreach (var roster in (RosterData[])[user.MainRoster!, user.PracticeSquad!])
            while (roster.FindNextOpenRosterIndex() is int open and >= 0) roster.SetPlayer(open, new PlayerData { YearsRemainingOnContract = 2 });
        window.playerLines[0].button!.OnClick.Invoke();
        var player = window.activePlayer!;
        int funds = f.availableFunds;

        // The offer itself meets his wish, so only the lack of room can stop the signing.
        window.salaryOffer = window.desiredSalary;
        window.offer_Btn!.OnClick.Invoke();

        Assert.Equal(FreeAgentOffer.NoRosterSpotsTitle, window.rejectionTitle_Txt!.Value);
        Assert.Contains(player, FreeAgencyScene.FreeAgency!.Pool.roster);
        // Nothing may be charged when the signing fails after the offer was good enough.
        Assert.Equal(funds, f.availableFunds);
    }

    [Fact]
    public void The_offer_button_fades_out_with_the_list_and_a_click_on_its_place_leaves_the_offer_alone()
    {
        using var session = new HeadlessSession();
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open(session);
        // Lets the opening fade finish, so the alpha values below start from their end points.
        session.Step(15);
        var group = window.offerButton_CG!;
        Assert.True(group.Alpha == 1f && group.BlocksRaycasts);
        Assert.Equal(0f, window.fundsPanel_CG!.Alpha);

        script.Click(session, window.makeOffer_Btn!.RectTransform);
        Assert.Equal(FreeAgencyWindowManager.ContractSection, window.sectionIndex);
        // The click has just started the fade, so the button is still partly visible here.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        // Input is cut at the start of the fade, not at its end. Otherwise a half-faded button
        // would still catch clicks meant for the contract section.
        Assert.False(group.Interactable || group.BlocksRaycasts);
        script.Click(session, window.salaryUp_Btn!.RectTransform);
        // Read after the click on salary up, so the comparison below covers just the click on the
        // hidden button's place.
        int offer = window.salaryOffer;
        script.Click(session, window.makeOffer_Btn.RectTransform);
        Assert.Equal(offer, window.salaryOffer);
        session.Step(15);
        // Button and funds panel cross-fade: one ends at 0 as the other reaches 1.
        Assert.Equal((0f, 1f), (group.Alpha, window.fundsPanel_CG.Alpha));

        // The key is released a step later so that it counts as one press. Going back must restore
        // the alpha and the raycasts, or the button would be visible but dead.
        script.KeyDown(Korvel.Engine.Input.KeyCode.Escape);
        session.Step();
        script.KeyUp(Korvel.Engine.Input.KeyCode.Escape);
        session.Step(15);
        Assert.Equal(FreeAgencyWindowManager.ListSection, window.sectionIndex);
        Assert.True(group.Alpha == 1f && group.BlocksRaycasts);
    }
}
