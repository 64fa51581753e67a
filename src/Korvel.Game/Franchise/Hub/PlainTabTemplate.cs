using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Franchise.Hub;

/// <summary>A hub tab whose cards are not built yet: its title only, so the hub still slides through all five tabs.</summary>
public sealed class PlainTabManager : Behaviour, IHubTabWindow
{
    Behaviour IHubTabWindow.Behaviour => this;

    public void Init() { }

    public void ShowTab() { }

    public void SetAllCards() { }

    public void ManageControllerInput() { }
}

public static class PlainTabTemplate
{
    public static PlainTabManager Build(RectTransform panel, string title)
    {
        var root = panel.Child(title + " Tab");
        var tab = root.Add<PlainTabManager>();
        var card = HubLayout.Box(root, "Card", 48f, 24f, 1824f, 200f);
        KorvelWidgets.FramedPanel(card, "Frame");
        KorvelWidgets.Accent(card);
        HubLayout.Text(card, "Title", title, 40f, 30f, 1700f, 80f, 64f, Color.White);
        return tab;
    }
}

/// <summary>The settings tab: the franchise settings card, which opens the settings window over the hidden hub.</summary>
public sealed class SettingsTabManager : Behaviour, IHubTabWindow
{
    public Button? franchiseSettings_Btn;
    public Button? editTeams_Btn;

    Behaviour IHubTabWindow.Behaviour => this;

    public void Init()
    {
        franchiseSettings_Btn?.OnClick.AddListener(OpenFranchiseSettingsFromCard);
        editTeams_Btn?.OnClick.AddListener(OpenTeamSuiteFromCard);
    }

    public const string LoadingTeamSuite = "LOADING TEAM SUITE";

    /// <summary>The team suite on the franchise's own teams, behind the loading pop-up; its Back comes home to this tab.</summary>
    public void OpenTeamSuiteFromCard()
    {
        if (UI.Windows.GUIPrefabManager.instance is not { } factory || !factory) return;
        var manager = FranchiseManager.self;
        manager?.HideFranchiseTabs();
        FranchiseFrontEnd.ShowLoading(LoadingTeamSuite);
        // The tab goes away with the hub; the franchise outlives the frame the suite waits for.
        ((Behaviour?)manager ?? this).StartRoutine(Continue_Select_EditTeams(factory));
    }

    private static IEnumerator Continue_Select_EditTeams(UI.Windows.GUIPrefabManager factory)
    {
        yield return null;
        TeamSuite.TeamSuiteScene.Open(factory, franchiseMode: true);
        FranchiseFrontEnd.HideLoading();
    }

    public void ShowTab()
    {
        if (FranchiseManager.IsUsingController() && editTeams_Btn is not null)
            Input.ControllerManagerTitle.self?.SelectUIElement(editTeams_Btn);
    }

    public void SetAllCards() { }

    public void ManageControllerInput() { }

    public void OpenFranchiseSettingsFromCard()
    {
        FranchiseManager.self?.HideFranchiseTabs();
        UI.Windows.GUIPrefabManager.instance?.GetInstance_FranchiseSettingsManager()?.ShowWindow();
    }
}

public static class SettingsTabTemplate
{
    public static SettingsTabManager Build(RectTransform panel)
    {
        var root = panel.Child("Settings Tab");
        var tab = root.Add<SettingsTabManager>();
        var teams = HubLayout.Card(root, "Edit Teams Card", 668f, 24f, 600f, 300f, "EDIT TEAMS", out _, out var teamsButton);
        var teamsText = HubLayout.Text(teams, "About", "NAMES, COLOURS AND UNIFORMS OF THE FRANCHISE'S TEAMS", 24f, 90f, 552f, 160f, 34f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        teamsText.Wrap = true;
        tab.editTeams_Btn = teamsButton;
        var card = HubLayout.Card(root, "Franchise Settings Card", 48f, 24f, 600f, 300f, "FRANCHISE SETTINGS", out _, out var button);
        var text = HubLayout.Text(card, "About", "LEAGUE RULES AND MATCH SETTINGS OF THIS FRANCHISE", 24f, 90f, 552f, 160f, 34f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        text.Wrap = true;
        tab.franchiseSettings_Btn = button;
        return tab;
    }
}
