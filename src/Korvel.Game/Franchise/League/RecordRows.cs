using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Stats;

namespace Korvel.Franchise.League;

/// <summary>How a record row shows its value after its holder is set.</summary>
public enum RecordDisplay
{
    Default,
    Decimal,
    Percentage,
    Absolute,
}

/// <summary>
/// One record of a book: its title and, once somebody holds it, the year, team, player and value (the labels a row
/// class has); "-" in every label but the title while nobody holds it.
/// </summary>
public abstract class RecordItem : Behaviour
{
    public Text? recordTitle_Txt, year_Txt, team_Txt, player_Txt, record_Txt;
    public bool doesRecordHaveAHolder;
    public float value;

    /// <summary>The team label shows the holder's team abbreviation; a team book's row shows the holding team's city instead.</summary>
    protected virtual bool TeamLabelShowsHolder => false;

    public void SetData(RecordHolder recordHolder)
    {
        doesRecordHaveAHolder = recordHolder.Year != 0;
        value = recordHolder.RecordValue;
        Set(recordTitle_Txt, recordHolder.RecordName ?? "");
        if (!doesRecordHaveAHolder)
        {
            Set(year_Txt, "-");
            Set(team_Txt, "-");
            Set(player_Txt, "-");
            Set(record_Txt, "-");
            return;
        }
        Set(year_Txt, recordHolder.Year.ToString(CultureInfo.InvariantCulture));
        Set(team_Txt, (TeamLabelShowsHolder ? recordHolder.RecordHolderName : recordHolder.RecordHolderTeam) ?? "");
        Set(player_Txt, recordHolder.RecordHolderName ?? "");
        Set(record_Txt, DefaultText(value));
    }

    public static string DefaultText(float value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>At most one decimal, no trailing zero.</summary>
    public static string DecimalText(float value) => value.ToString("0.#", CultureInfo.CurrentCulture);

    /// <summary>A share as a whole percentage, halves to the even integer; -1 stands for no value.</summary>
    public static string PercentageText(float value) =>
        value == -1f ? "-" : ((int)MathF.Round(value * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.CurrentCulture) + "%";

    public static string AbsoluteText(float value) => DefaultText(MathF.Abs(value));

    public void SetToDecimalDisplay() => Set(record_Txt, doesRecordHaveAHolder ? DecimalText(value) : "-");

    public void SetToPercentageDisplay() => Set(record_Txt, doesRecordHaveAHolder ? PercentageText(value) : "-");

    public void SetToABSDisplay() => Set(record_Txt, doesRecordHaveAHolder ? AbsoluteText(value) : "-");

    public void Apply(RecordDisplay display)
    {
        switch (display)
        {
            case RecordDisplay.Decimal: SetToDecimalDisplay(); break;
            case RecordDisplay.Percentage: SetToPercentageDisplay(); break;
            case RecordDisplay.Absolute: SetToABSDisplay(); break;
        }
    }

    private static void Set(Text? text, string shown)
    {
        if (text is not null) text.Value = shown;
    }
}

/// <summary>A franchise team season record: title, year, value.</summary>
public sealed class FranchiseTeamRecordItem : RecordItem
{
}

/// <summary>A franchise individual game or season record: title, year, player, value.</summary>
public sealed class FranchiseIndividualRecordItem : RecordItem
{
}

/// <summary>A franchise individual career record: title, player, value.</summary>
public sealed class FranchiseIndividualCareerRecordItem : RecordItem
{
}

/// <summary>A league team record: title, the holding team's city, year, value.</summary>
public sealed class TeamRecordItem : RecordItem
{
    protected override bool TeamLabelShowsHolder => true;
}

/// <summary>A league individual game or season record: title, year, team, player, value.</summary>
public sealed class IndividualRecordItem : RecordItem
{
}

/// <summary>A league individual career record: title, team, player, value.</summary>
public sealed class IndividualCareerRecordItem : RecordItem
{
}

/// <summary>Which record goes into which row of every record tab, with the rows that show their value another way.</summary>
public static class RecordLayouts
{
    public readonly record struct Entry(RecordRow Row, RecordDisplay Display = RecordDisplay.Default);

    private static Entry[] Rows(params RecordRow[] rows) => rows.Select(r => new Entry(r)).ToArray();

    public static readonly Entry[] TeamSeasonOff = Rows(RecordRow.PassYards, RecordRow.RushYards, RecordRow.TotalYards, RecordRow.PointsScored, RecordRow.Turnovers, RecordRow.TurnoverMargin);

    public static readonly Entry[] TeamSeasonWinsLosses =
        { new(RecordRow.Wins), new(RecordRow.Losses), new(RecordRow.WinStreak), new(RecordRow.LossStreak, RecordDisplay.Absolute) };

    public static readonly Entry[] TeamSeasonDef = Rows(RecordRow.Sacks, RecordRow.TacklesForLoss, RecordRow.Interceptions, RecordRow.ForcedFumbles, RecordRow.FumbleRecoveries,
        RecordRow.PassYardsAllowed, RecordRow.RushYardsAllowed, RecordRow.TotalYardsAllowed, RecordRow.PointsAllowed);

    public static readonly Entry[] TeamGameOff = Rows(RecordRow.PassYards, RecordRow.RushYards, RecordRow.TotalYards, RecordRow.PointsScored, RecordRow.Turnovers);

    public static readonly Entry[] TeamGameDef = Rows(RecordRow.Sacks, RecordRow.TacklesForLoss, RecordRow.Interceptions, RecordRow.ForcedFumbles, RecordRow.FumbleRecoveries);

    public static readonly Entry[] IndividualGameOff = Rows(RecordRow.Completions, RecordRow.PassAttempts, RecordRow.PassYards, RecordRow.PassTDs, RecordRow.ThrownInts,
        RecordRow.RushAttempts, RecordRow.RushYards, RecordRow.RushTDs, RecordRow.Fumbles, RecordRow.Receptions, RecordRow.ReceivingYards, RecordRow.ReceivingTDs,
        RecordRow.YardsAfterCatch, RecordRow.Drops, RecordRow.Targets, RecordRow.TotalTDs);

    public static readonly Entry[] IndividualDef = Rows(RecordRow.Tackles, RecordRow.Sacks, RecordRow.Interceptions, RecordRow.TacklesForLoss, RecordRow.DefensiveTDs,
        RecordRow.KnockDowns, RecordRow.ForcedFumbles, RecordRow.FumbleRecoveries);

    public static readonly Entry[] IndividualGameSpc = Rows(RecordRow.FGMade, RecordRow.FGAttempted, RecordRow.Punts, RecordRow.PuntReturnYards, RecordRow.KickReturnYards);

    public static readonly Entry[] IndividualSeasonOff =
    {
        new(RecordRow.QBRating, RecordDisplay.Decimal), new(RecordRow.Completions), new(RecordRow.PassAttempts), new(RecordRow.CompletionPercentage, RecordDisplay.Percentage),
        new(RecordRow.PassYards), new(RecordRow.PassTDs), new(RecordRow.ThrownInts), new(RecordRow.YardsPerPass, RecordDisplay.Decimal),
        new(RecordRow.RushAttempts), new(RecordRow.RushYards), new(RecordRow.RushTDs), new(RecordRow.YardsPerRush, RecordDisplay.Decimal), new(RecordRow.Fumbles),
        new(RecordRow.Receptions), new(RecordRow.ReceivingYards), new(RecordRow.ReceivingTDs), new(RecordRow.YardsPerCatch, RecordDisplay.Decimal),
        new(RecordRow.YardsAfterCatch), new(RecordRow.Drops), new(RecordRow.Targets), new(RecordRow.TotalTDs),
    };

    public static readonly Entry[] IndividualSeasonSpc =
    {
        new(RecordRow.FGMade), new(RecordRow.FGAttempted), new(RecordRow.XPMade), new(RecordRow.XPAttempted), new(RecordRow.Punts), new(RecordRow.PuntsInside20),
        new(RecordRow.PuntTouchbacks), new(RecordRow.YardsPerPunt, RecordDisplay.Decimal), new(RecordRow.PuntReturns), new(RecordRow.PuntReturnYards),
        new(RecordRow.YardsPerPuntReturn, RecordDisplay.Decimal), new(RecordRow.PuntReturnTDs), new(RecordRow.KickReturns), new(RecordRow.KickReturnYards),
        new(RecordRow.YardsPerKickReturn, RecordDisplay.Decimal), new(RecordRow.KickReturnTDs),
    };

    /// <summary>The season rows with the longest pass, rush and reception after their averages.</summary>
    public static readonly Entry[] IndividualCareerOff = IndividualSeasonOff.SelectMany(e => e.Row switch
    {
        RecordRow.YardsPerPass => new[] { e, new Entry(RecordRow.LongestPass) },
        RecordRow.YardsPerRush => new[] { e, new Entry(RecordRow.LongestRush) },
        RecordRow.YardsPerCatch => new[] { e, new Entry(RecordRow.LongestReception) },
        _ => new[] { e },
    }).ToArray();

    /// <summary>Fills rows from index 0 with the book's records in layout order; rows past the layout stay as they are.</summary>
    public static void Fill(RecordItem[] rows, RecordHolderGroup? book, Entry[] layout)
    {
        book ??= new RecordHolderGroup();
        for (int i = 0; i < layout.Length && i < rows.Length; i++)
        {
            rows[i].SetData(book[layout[i].Row]);
            rows[i].Apply(layout[i].Display);
        }
    }
}
