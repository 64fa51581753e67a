/*
 * Checks the fixed order in which the title's Back picks a window to close. The windows table
 * gives each name a way to open it and a way to tell whether it shows, and the theory names
 * neighbouring pairs from that order. For each pair the later window is opened on top, Back is
 * called once, and the earlier one must be the one that closes.
 */
using Korvel.Engine.Core;
using Korvel.Franchise.Hub;
using Korvel.Menus;
using Korvel.TeamSuite;
using Korvel.UI.Windows;

namespace Korvel.Tests.Menus;

/// <summary>
/// The title's Back over the factory's windows and team select, in their order: with a window and the one after it
/// open, Back goes to the first and leaves the second showing.
/// </summary>
public class TitleBackOrderTests
{
    /// <summary>
    /// Keyed by the names used in the theory's rows, so a row with an unknown name throws on
    /// lookup. Each entry pairs an opener with a visibility test, both taking the rig so that the
    /// table can be shared by the rows. Team select is asked through the title itself, while the
    /// others go through the factory.
    /// </summary>
    private static readonly Dictionary<string, (Action<TitleRig> Open, Func<TitleRig, bool> Shown)> windows = new()
    {
        ["keyboard"] = (r => r.Factory.GetInstance_OnScreenKeyboard()!.ShowWindow(25, true, true, false, ""), r => Shown(r, f => f.DoesInstanceExist_OnScreenKeyboard(), f => f.GetInstance_OnScreenKeyboard()!.IsVisible())),
        ["colour picker"] = (r => r.Factory.GetInstance_OnScreenColorSelector()!.ShowWindow(null, Color.White), r => Shown(r, f => f.DoesInstanceExist_OnScreenColorSelector(), f => f.GetInstance_OnScreenColorSelector()!.IsVisible())),
        ["playbook editor"] = (r => r.Factory.GetInstance_PlaybookEditor()!.ShowWindow(), r => Shown(r, f => f.DoesInstanceExist_PlaybookEditor(), f => f.GetInstance_PlaybookEditor()!.IsVisible())),
        ["team suite"] = (r => TeamSuiteScene.Open(r.Factory), r => Shown(r, f => f.DoesInstanceExist_TeamSuite(), f => f.GetInstance_TeamSuite()!.IsVisible())),
        ["play editor"] = (r => r.Factory.GetInstance_PlayEditor()!.ShowWindow(), r => Shown(r, f => f.DoesInstanceExist_PlayEditor(), f => f.GetInstance_PlayEditor()!.IsVisible())),
        ["team assignment"] = (r => r.Factory.GetInstance_FranchiseTeamAssignment()!.ShowWindow(false, FranchiseHubScenes.League(2)), r => Shown(r, f => f.DoesInstanceExist_FranchiseTeamAssignment(), f => f.GetInstance_FranchiseTeamAssignment()!.IsVisible())),
        ["franchise set-up"] = (r => r.Factory.GetInstance_FranchiseSetup()!.ShowWindow(), r => Shown(r, f => f.DoesInstanceExist_FranchiseSetup(), f => f.GetInstance_FranchiseSetup()!.IsVisible())),
        ["franchise team select"] = (r => r.Factory.GetInstance_FranchiseTeamSelect()!.ShowWindow(), r => Shown(r, f => f.DoesInstanceExist_FranchiseTeamSelect(), f => f.GetInstance_FranchiseTeamSelect()!.IsVisible())),
        ["franchise file select"] = (r => r.Factory.GetInstance_FranchiseFileSelect()!.ShowWindow(), r => Shown(r, f => f.DoesInstanceExist_FranchiseFileSelect(), f => f.GetInstance_FranchiseFileSelect()!.IsVisible())),
        ["team select"] = (r => r.Menu.SelectExhibition(), r => r.Select.IsVisible()),
        ["game setup"] = (r => r.Factory.GetInstance_GameSetup()!.ShowWindow(), r => Shown(r, f => f.DoesInstanceExist_GameSetup(), f => f.GetInstance_GameSetup()!.IsVisible())),
        ["options menu"] = (r => r.Menu.ShowAudioOptions(), r => Shown(r, f => f.DoesInstanceExist_OptionsMenu(), f => f.GetInstance_OptionsMenu()!.IsVisible())),
    };

    /// <summary>
    /// The existence test runs first and stops the second call when it is false, so the visible
    /// test fetches an instance only when the factory reports one.
    /// </summary>
    private static bool Shown(TitleRig rig, Func<GUIPrefabManager, bool> exists, Func<GUIPrefabManager, bool> visible) =>
        exists(rig.Factory) && visible(rig.Factory);

    /// <summary>
    /// Eleven pairs chain the twelve windows, each row starting with the window that ended the row
    /// before. Swapping two neighbours in the title's order breaks their row: were the play editor
    /// asked before the team suite, Back would close the play editor and leave the suite up.
    /// </summary>
    [Theory]
    [InlineData("keyboard", "colour picker")]
    [InlineData("colour picker", "playbook editor")]
    [InlineData("playbook editor", "team suite")]
    [InlineData("team suite", "play editor")]
    [InlineData("play editor", "team assignment")]
    [InlineData("team assignment", "franchise set-up")]
    [InlineData("franchise set-up", "franchise team select")]
    [InlineData("franchise team select", "franchise file select")]
    [InlineData("franchise file select", "team select")]
    [InlineData("team select", "game setup")]
    [InlineData("game setup", "options menu")]
    public void Back_goes_to_the_window_before_in_the_order_whichever_opened_last(string first, string next)
    {
        using var rig = new TitleRig();
        // The later one opens last, over the first.
        windows[first].Open(rig);
        rig.Session.Step(20);
        windows[next].Open(rig);
        rig.Session.Step(40);
        // Both must be up before Back is called. A first window that had never opened would
        // otherwise pass the check that it is gone.
        Assert.True(windows[first].Shown(rig), first + " is not showing");
        Assert.True(windows[next].Shown(rig), next + " is not showing");

        // One call only, so exactly one of the two windows may go. A Back that closed whatever
        // opened last would take the second window and fail both checks below.
        rig.Title.ReturnToPreviousMenu(1);
        rig.Session.Step(40);

        Assert.False(windows[first].Shown(rig), first + " kept the Back");
        Assert.True(windows[next].Shown(rig), next + " took the Back");
    }
}
