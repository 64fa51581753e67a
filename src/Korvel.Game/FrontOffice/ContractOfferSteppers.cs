/*
 * Lays out the two stepper rows of a contract offer, years above salary, and hands back the
 * controls the caller has to wire. The captions stay with the section and are not returned. No
 * listeners are attached here and both value texts start empty, so the window must connect the
 * buttons and fill in the figures.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Theme;

namespace Korvel.FrontOffice;

/// <summary>The contract offer's year and salary steppers, as the contracts and free agency windows both lay them out.</summary>
public readonly record struct ContractOfferSteppers(Button YearsDown, Text Years, Button YearsUp, Button SalaryDown, Text Salary, Button SalaryUp)
{
    /// <summary>
    /// The salary row repeats the years row 140 lower (72 becomes 212), and the gaps around the
    /// value are 10 wide: 480 + 90 ends at 570, 580 + 300 at 880.
    /// </summary>
    public static ContractOfferSteppers Build(RectTransform section)
    {
        HubLayout.Text(section, "Years Label", "CONTRACT YEARS", 480f, 30f, 660f, 36f, 26f, KorvelTheme.TextDim);
        var yearsDown = HubLayout.ListButton(section, "Years Down", "-", 480f, 72f, 90f, 76f, 44f);
        var years = HubLayout.Text(section, "Years", "", 580f, 72f, 300f, 76f, 52f, Color.White, TextAnchor.MiddleCenter);
        var yearsUp = HubLayout.ListButton(section, "Years Up", "+", 890f, 72f, 90f, 76f, 44f);
        HubLayout.Text(section, "Salary Label", "ANNUAL SALARY", 480f, 170f, 660f, 36f, 26f, KorvelTheme.TextDim);
        var salaryDown = HubLayout.ListButton(section, "Salary Down", "-", 480f, 212f, 90f, 76f, 44f);
        var salary = HubLayout.Text(section, "Salary", "", 580f, 212f, 300f, 76f, 52f, Color.White, TextAnchor.MiddleCenter);
        var salaryUp = HubLayout.ListButton(section, "Salary Up", "+", 890f, 212f, 90f, 76f, 44f);
        return new ContractOfferSteppers(yearsDown, years, yearsUp, salaryDown, salary, salaryUp);
    }
}
