/*
 * Shows the user team's morale in a hub window, using the figures the rules half of the class
 * computes. Init must run before ShowWindow, because it fetches the franchise manager and the
 * record that ShowWindow reads. The texts and meter are filled once per ShowWindow call, so a
 * later morale change appears only after another call.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Staff;

// The morale window: the user's team, its morale as a percent, a word and a meter. It reads no input of its own.
public sealed partial class TeamMoraleManager
{
    /// <summary>The bottom bar's pad button guide of the window.</summary>
    public const int ButtonGuide = 14;

    public Image? teamLogo_Img, moraleMeterFill_Img, gradientBackground_Img;
    public Text? teamCity_Txt, teamName_Txt, moraleValue_Txt, moraleDescription_Txt, lastWeek_Txt;
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;

    public void Init()
    {
        franchise = FranchiseManager.self;
        // A record assigned before Init is kept; only an empty field takes the manager's.
        franchiseData ??= franchise?.franchiseData;
    }

    public void ShowWindow()
    {
        Korvel.Input.ControllerManagerTitle.self?.DeselectCurrentUIElement();
        franchise?.HideFranchiseTabs();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        // Without a record the window is already visible by now, but its texts and meter stay
        // unfilled.
        if (franchiseData is not { } f) return;
        // An unknown team skips only the logo, colour and names; morale lives in the franchise
        // record and is still shown.
        if (f.FindTeamData(f.UserTeamID) is { } team)
        {
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(team);
            if (gradientBackground_Img is not null) gradientBackground_Img.Color = team.GetPrimaryColor();
            Set(teamCity_Txt, team.GetCity().ToUpperInvariant());
            Set(teamName_Txt, team.GetName().ToUpperInvariant());
        }
        Set(moraleValue_Txt, GetTeamMorale_Int(f).ToString(CultureInfo.InvariantCulture));
        Set(moraleDescription_Txt, GetTeamMorale_Word(f));
        Set(lastWeek_Txt, "LAST WEEK: " + GetTeamMoraleLastWeek_Int(f).ToString(CultureInfo.InvariantCulture));
        // The meter takes the raw 0..1 value, not the percent: 0.6 fills it to 0.6 beside the text
        // 60 and the word GOOD.
        if (moraleMeterFill_Img is not null) moraleMeterFill_Img.FillAmount = f.teamMoraleValue;
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    public void HideWindow()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        GUIPrefabManager.instance?.DestroyInstance_TeamMorale();
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
        franchise?.ShowPersonnelTab();
    }
}
