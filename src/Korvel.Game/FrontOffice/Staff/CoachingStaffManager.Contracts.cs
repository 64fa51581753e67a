using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.FrontOffice.Staff;

/// <summary>What an offer, a release or a promotion came to: accepted, or refused with a title and a message.</summary>
public readonly record struct StaffVerdict(bool Accepted, string Title, string Message)
{
    public static readonly StaffVerdict Yes = new(true, "", "");

    public static StaffVerdict No(string title, string message) => new(false, title, message);
}

// The user's negotiations with his coaches and the free agents: re-signing, releasing, promoting and hiring. Money
// moves as coach salaries; every refusal leaves funds, staff and pool as they were.
public sealed partial class CoachingStaffManager
{
    public const int increaseAmount = 100_000;
    public const int MinYears = 1, MaxYears = 10;
    public const string UnderContractTitle = "UNDER CONTRACT";
    public const string UnderContractMessage = "YOU CANNOT OFFER THIS COACH A CONTRACT WHILE HE HAS AN ACTIVE CONTRACT.";
    public const string InsufficientFundsTitle = "INSUFFICIENT FUNDS";
    public const string InsufficientFundsMessage = "YOU CANNOT OFFER THIS COACH MORE MONEY THAN YOU HAVE AVAILABLE.";
    public const string RejectedTitle = "OFFER REJECTED:";
    public const string HigherSalaryMessage = "\"MY CLIENT WOULD LIKE A HIGHER SALARY.\"";
    public const string HigherSalaryOrLongerMessage = "\"MY CLIENT WOULD LIKE A HIGHER SALARY OR A LONGER CONTRACT.\"";
    public const string NotUnderContractInstruction = "THIS COACH IS NOT UNDER CONTRACT. HE MAY BE RELEASED WITHOUT A SALARY REFUND OR PAYOUT.";
    public const string UnderContractInstruction = "THIS COACH HAS AN ACTIVE CONTRACT. RELEASING HIM WILL REFUND 50% OF THEIR SALARY FOR THIS YEAR BUT ALSO REQUIRES A 30% PAYOUT FOR EACH YEAR REMAINING ON THE CONTRACT.";
    public const string CannotAffordReleaseMessage = "YOU HAVE INSUFFICIENT FUNDS TO RELEASE THIS COACH AT THIS TIME";
    public const string CannotAffordReplacementMessage = "YOU DO NOT HAVE ENOUGH MONEY TO RELEASE YOUR CURRENT COACH.";
    public const string ContractAcceptedText = "CONTRACT ACCEPTED";
    public const string CoachReleasedText = "COACH RELEASED";
    public const string ReleaseBeforePromotingWarning = "YOU MUST RELEASE THIS COACH BEFORE PROMOTING ANOTHER COACH TO THIS POSITION.";

    public SGD_FranchiseData? franchiseData;
    public TeamData? userTeamData;
    public int activeCoachIndex;
    public CoachData? activeCoach;
    public CoachData? activeCoachFA;
    /// <summary>The free agent's slot in the pool; -1 with none chosen.</summary>
    public int activeCoachFAPoolIndex = -1;
    public int coachPositionIndexFA;
    public int salaryOffer, yearsOffer, desiredSalary, desiredContractLength;
    public int refundForReleasingCoach, payoutForReleasingCoach;
    public bool coachNeedsContract;
    public bool wereChangesMade;

    private FranchiseFinances Money => new(franchiseData!);

    private int Funds => franchiseData?.GetAvailableFunds() ?? 0;

    /// <summary>Makes the post the managed one: its holder, and whether his contract has run out.</summary>
    public void SetManagedPost(int post)
    {
        activeCoachIndex = Math.Clamp(post, 0, TeamAssetManager.NUMBER_OF_COACHES_ON_TEAM - 1);
        activeCoach = userTeamData?.GetCoach(activeCoachIndex);
        coachNeedsContract = activeCoach is { YearsRemainingOnContract: < 1 };
    }

    /// <summary>Draws a new negotiation: an opening offer with some variance, and the coach's fixed wishes.</summary>
    public void OpenNegotiation(CoachData coach, int post)
    {
        var random = LeagueRandom.Current;
        yearsOffer = random.RangeInclusive(4, 6);
        salaryOffer = ContractCalculator.GetDesiredCoachSalary(coach, (CoachPositions)post, true);
        desiredContractLength = random.RangeInclusive(4, 6);
        desiredSalary = ContractCalculator.GetDesiredCoachSalary(coach, (CoachPositions)post, false);
    }

    public void IncreaseContractYears()
    {
        if (yearsOffer < MaxYears) yearsOffer++;
    }

    public void DecreaseContractYears()
    {
        if (yearsOffer > MinYears) yearsOffer--;
    }

    public void IncreaseAnnualSalary() => salaryOffer += increaseAmount;

    public void DecreaseAnnualSalary() => salaryOffer = Math.Max(ContractCalculator.leagueMinimumSalary, salaryOffer - increaseAmount);

    /// <summary>How far below his wish an offer may be: a tenth of it, at least 100,000.</summary>
    public static int Tolerance(int desired) => Math.Max(100_000, FranchiseFinances.Round(desired * 0.1f));

    /// <summary>The coach's answer to an offer the club can pay: enough money, or a little less for at least the length he wants.</summary>
    public static StaffVerdict Evaluate(int salary, int years, int desired, int desiredYears)
    {
        if (salary - desired < -Tolerance(desired)) return StaffVerdict.No(RejectedTitle, HigherSalaryMessage);
        if (salary >= desired || years >= desiredYears) return StaffVerdict.Yes;
        return StaffVerdict.No(RejectedTitle, HigherSalaryOrLongerMessage);
    }

    /// <summary>Re-signing the managed coach: only one whose contract has run out, and never for more than the funds.</summary>
    public StaffVerdict OfferContract()
    {
        if (activeCoach is null) return StaffVerdict.No("", "");
        if (activeCoach.YearsRemainingOnContract >= 1) return StaffVerdict.No(UnderContractTitle, UnderContractMessage);
        if (salaryOffer > Funds) return StaffVerdict.No(InsufficientFundsTitle, InsufficientFundsMessage);
        return Evaluate(salaryOffer, yearsOffer, desiredSalary, desiredContractLength);
    }

    /// <summary>The accepted re-signing: the first year is paid at once.</summary>
    public void AcceptContract()
    {
        if (activeCoach is null || franchiseData is null) return;
        Money.ChangeFunds(-salaryOffer, FinancialCategory.CoachSalaries);
        activeCoach.Salary = salaryOffer;
        activeCoach.YearsRemainingOnContract = yearsOffer;
        coachNeedsContract = false;
        wereChangesMade = true;
    }

    /// <summary>Half this year's salary back, 30 % of it owed for each year left, both rounded; nothing for an expired contract.</summary>
    public static (int Refund, int Payout) ReleaseAmounts(CoachData coach) => coach.YearsRemainingOnContract < 1
        ? (0, 0)
        : (FranchiseFinances.Round(coach.Salary * 0.5f), FranchiseFinances.Round(coach.Salary * (float)coach.YearsRemainingOnContract * 0.3f));

    public static string ReleaseInstruction(CoachData coach) => coach.YearsRemainingOnContract < 1 ? NotUnderContractInstruction : UnderContractInstruction;

    public void PrepareRelease(CoachData coach) => (refundForReleasingCoach, payoutForReleasingCoach) = ReleaseAmounts(coach);

    /// <summary>Releases the managed coach into the pool with his refund and payout, unless the net would leave the funds below zero.</summary>
    public StaffVerdict ReleaseCoach()
    {
        if (activeCoach is not { } coach || franchiseData is not { } f || userTeamData is null) return StaffVerdict.No("", "");
        PrepareRelease(coach);
        int net = refundForReleasingCoach - payoutForReleasingCoach;
        if ((long)Funds + net < 0) return StaffVerdict.No("", CannotAffordReleaseMessage);
        userTeamData.ReleaseCoach(activeCoachIndex);
        AddCoachToFreeAgency(f, coach);
        Money.ChangeFunds(net, FinancialCategory.CoachSalaries);
        SetManagedPost(activeCoachIndex);
        wereChangesMade = true;
        return StaffVerdict.Yes;
    }

    /// <summary>Chooses a pool slot's coach to negotiate with for the listed post; an empty or stale slot chooses nobody.</summary>
    public void ChooseFreeAgent(int poolIndex)
    {
        var pool = franchiseData?.GetFreeAgentCoaches();
        activeCoachFA = pool is not null && poolIndex >= 0 && poolIndex < pool.Length ? pool[poolIndex] : null;
        activeCoachFAPoolIndex = activeCoachFA is null ? -1 : poolIndex;
    }

    /// <summary>The chosen free agent, while he is still in his pool slot.</summary>
    private CoachData? ChosenFreeAgent()
    {
        var pool = franchiseData?.GetFreeAgentCoaches();
        if (activeCoachFA is null || pool is null || activeCoachFAPoolIndex < 0 || activeCoachFAPoolIndex >= pool.Length) return null;
        return ReferenceEquals(pool[activeCoachFAPoolIndex], activeCoachFA) ? activeCoachFA : null;
    }

    /// <summary>
    /// An offer to the chosen free agent: the first year's salary must fit the funds as they stand. Replacing a holder
    /// under contract is settled afterwards on its own net, so the two together may leave the funds below zero.
    /// </summary>
    public StaffVerdict OfferContract_FA()
    {
        if (ChosenFreeAgent() is null) return StaffVerdict.No("", "");
        if (salaryOffer > Funds) return StaffVerdict.No(InsufficientFundsTitle, InsufficientFundsMessage);
        return Evaluate(salaryOffer, yearsOffer, desiredSalary, desiredContractLength);
    }

    /// <summary>Whether hiring into the managed post first needs the holder's release confirmed (he is under contract).</summary>
    public bool NeedsReplacementConfirmation() => activeCoach is { YearsRemainingOnContract: not 0 };

    /// <summary>The confirmed replacement: refused when the holder's refund less his payout would leave the funds below zero.</summary>
    public StaffVerdict ConfirmReplaceCoach()
    {
        if (ChosenFreeAgent() is null || activeCoach is not { } holder) return StaffVerdict.No("", "");
        PrepareRelease(holder);
        int net = refundForReleasingCoach - payoutForReleasingCoach;
        if ((long)Funds + net < 0) return StaffVerdict.No("", CannotAffordReplacementMessage);
        Money.ChangeFunds(net, FinancialCategory.CoachSalaries);
        return CompleteContractProcess();
    }

    /// <summary>
    /// The hire: the free agent takes the managed post on the offered terms and leaves the pool, the previous holder
    /// (if any) goes to the pool, and the first year is paid.
    /// </summary>
    public StaffVerdict CompleteContractProcess()
    {
        if (ChosenFreeAgent() is not { } coach || franchiseData is not { } f || userTeamData is null) return StaffVerdict.No("", "");
        var pool = f.GetFreeAgentCoaches()!;
        var previous = userTeamData.GetCoach(activeCoachIndex);
        coach.Salary = salaryOffer;
        coach.YearsRemainingOnContract = yearsOffer;
        coach.CoachPosition = (CoachPositions)activeCoachIndex;
        userTeamData.SetCoach(coach, activeCoachIndex);
        pool[activeCoachFAPoolIndex] = null;
        if (previous is not null) AddCoachToFreeAgency(f, previous);
        Money.ChangeFunds(-salaryOffer, FinancialCategory.CoachSalaries);
        activeCoachFA = null;
        activeCoachFAPoolIndex = -1;
        SetManagedPost(activeCoachIndex);
        wereChangesMade = true;
        return StaffVerdict.Yes;
    }

    /// <summary>
    /// Promotion never goes down: a head coach stays head coach, coordinators move only up, and position coaches and
    /// scouts move among themselves or up.
    /// </summary>
    public static bool IsSwapADemotion(int vacantPost, int reassignedCoachIndex)
    {
        if (vacantPost == 0) return false;
        if (vacantPost is >= 1 and <= 3) return reassignedCoachIndex == 0;
        if (vacantPost is >= 4 and <= 14) return reassignedCoachIndex < 4;
        Debug.Log("Unknown coach position specified in IsSwapADemotion of CoachingStaffManager. CoachPosition: " + (CoachPositions)vacantPost);
        return false;
    }

    /// <summary>Moves the coach of post k into the managed vacant post, leaving k vacant; a demotion is refused.</summary>
    public StaffVerdict SwapCoachAssignments(int reassignedCoachIndex)
    {
        if (userTeamData?.GetCoach(reassignedCoachIndex) is not { } moving) return StaffVerdict.No("", "");
        if (userTeamData.GetCoach(activeCoachIndex) is not null) return StaffVerdict.No("", ReleaseBeforePromotingWarning);
        if (IsSwapADemotion(activeCoachIndex, reassignedCoachIndex))
            return StaffVerdict.No("", "YOU CANNOT DEMOTE YOUR " + Korvel.Common.EnumToString(((CoachPositions)reassignedCoachIndex).ToString())
                + " TO " + Korvel.Common.EnumToString(((CoachPositions)activeCoachIndex).ToString()));
        moving.CoachPosition = (CoachPositions)activeCoachIndex;
        userTeamData.SetCoach(moving, activeCoachIndex);
        userTeamData.SetCoach(null, reassignedCoachIndex);
        SetManagedPost(activeCoachIndex);
        wereChangesMade = true;
        return StaffVerdict.Yes;
    }
}
