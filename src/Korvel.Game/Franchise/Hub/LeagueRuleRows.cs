using Korvel.Teams;

namespace Korvel.Franchise.Hub;

/// <summary>A league rule that both a new franchise's set-up and the running franchise's settings offer as a row.</summary>
public enum LeagueRule
{
    UnlimitedFunds = 0,
    SalaryCap = 1,
    FreeAgentPool = 2,
    DraftPool = 3,
    TradeOffers = 4,
}

/// <summary>
/// The league rules' rows, one piece for the set-up and the settings windows: a toggle each for unlimited funds and
/// the salary cap, a step through 1..5 each for the two pools' strength and the trade offers; read from and written
/// into the franchise record together.
/// </summary>
public sealed class LeagueRuleRows
{
    public bool useUnlimitedFunds;
    public bool useSalaryCap = true;
    public PlayerPoolStrength freeAgentPoolStrength = PlayerPoolStrength.Normal;
    public PlayerPoolStrength draftPoolStrength = PlayerPoolStrength.Normal;
    public ActivityStrength tradeOfferFrequency = ActivityStrength.Normal;

    public static string Title(LeagueRule rule) => rule switch
    {
        LeagueRule.UnlimitedFunds => "UNLIMITED FUNDS",
        LeagueRule.SalaryCap => "SALARY CAP",
        LeagueRule.FreeAgentPool => "FREE AGENT POOL",
        LeagueRule.DraftPool => "DRAFT POOL",
        _ => "TRADE OFFERS",
    };

    /// <summary>A new league's rules: no unlimited funds, a salary cap, normal pools and trade offers.</summary>
    public void SetDefaults()
    {
        useUnlimitedFunds = false;
        useSalaryCap = true;
        freeAgentPoolStrength = draftPoolStrength = PlayerPoolStrength.Normal;
        tradeOfferFrequency = ActivityStrength.Normal;
    }

    public void LoadFrom(SGD_FranchiseData franchise)
    {
        useUnlimitedFunds = franchise.UnlimitedFunds;
        useSalaryCap = franchise.UsesSalaryCap;
        freeAgentPoolStrength = franchise.FreeAgentPoolStrength;
        draftPoolStrength = franchise.DraftPoolStrength;
        tradeOfferFrequency = franchise.TradeOfferFrequency;
    }

    public void WriteTo(SGD_FranchiseData franchise) =>
        franchise.SetLeagueRules(useUnlimitedFunds, useSalaryCap, freeAgentPoolStrength, draftPoolStrength, tradeOfferFrequency);

    /// <summary>Steps a rule by +1 or -1 (a toggle flips either way); true when it changed.</summary>
    public bool Step(LeagueRule rule, int direction)
    {
        switch (rule)
        {
            case LeagueRule.UnlimitedFunds:
                useUnlimitedFunds = !useUnlimitedFunds;
                return true;
            case LeagueRule.SalaryCap:
                useSalaryCap = !useSalaryCap;
                return true;
            case LeagueRule.FreeAgentPool:
                return StepStrength(ref freeAgentPoolStrength, direction);
            case LeagueRule.DraftPool:
                return StepStrength(ref draftPoolStrength, direction);
            default:
                int value = (int)tradeOfferFrequency;
                if (!OptionRows.StepWithin(ref value, direction, 1, 5)) return false;
                tradeOfferFrequency = (ActivityStrength)value;
                return true;
        }
    }

    public string Display(LeagueRule rule) => rule switch
    {
        LeagueRule.UnlimitedFunds => OptionRows.OnOff(useUnlimitedFunds),
        LeagueRule.SalaryCap => OptionRows.OnOff(useSalaryCap),
        LeagueRule.FreeAgentPool => Common.EnumToString(freeAgentPoolStrength.ToString()),
        LeagueRule.DraftPool => Common.EnumToString(draftPoolStrength.ToString()),
        _ => Common.EnumToString(tradeOfferFrequency.ToString()),
    };

    private static bool StepStrength(ref PlayerPoolStrength strength, int direction)
    {
        int value = (int)strength;
        if (!OptionRows.StepWithin(ref value, direction, 1, 5)) return false;
        strength = (PlayerPoolStrength)value;
        return true;
    }
}
