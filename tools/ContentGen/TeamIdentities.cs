/*
 * Holds the hand-written table of built-in teams that the art and text writers draw on.
 * TeamArtWriter goes through All twice, by index to paint and then in order to write entries and
 * catalogues, while TeamFilesWriter receives a single TeamIdentity and copies its names and
 * colours into TEAM.TXT. The record checks nothing itself: TeamID goes straight into folder names
 * and content keys, and the colours stay text until TeamArtWriter.Rgb parses them, so a bad colour
 * shows up only when the pictures are painted. A row's position counts as well as its content,
 * because the painter derives values from the index.
 */
namespace Korvel.ContentGen;

/// <summary>The invented identity of one built-in team: nickname, short code and colours as r, g, b.</summary>
internal sealed record TeamIdentity(string TeamID, string City, string Nickname, string Abbreviation, string Primary, string Secondary, string Alternate);

/// <summary>The 36 built-in teams' identities, in the order of the built-in team list.</summary>
internal static class TeamIdentities
{
    /// <summary>
    /// Each TeamID must be unique, start with DEFAULT_ and be usable as a folder name; two equal
    /// ones would paint into the same files at the same time. Spaces are kept, so a folder may be
    /// called DEFAULT_GREEN BAY. Each colour needs three whole numbers from 0 to 255 between
    /// commas. A row inserted in the middle shifts the teams after it: Baltimore, at index 2,
    /// paints its fans with 1004 and 1005, but at index 3 would use 1006 and 1007, and its emblem
    /// shape is chosen by index too. A row added at the end leaves the earlier indexes alone.
    /// </summary>
    public static readonly IReadOnlyList<TeamIdentity> All = new TeamIdentity[]
    {
        new("DEFAULT_ARIZONA", "Arizona", "Scorchers", "ARZ", "204, 85, 0", "222, 196, 145", "45, 45, 50"),
        new("DEFAULT_ATLANTA", "Atlanta", "Firebirds", "ATL", "178, 34, 52", "255, 196, 37", "20, 20, 20"),
        new("DEFAULT_BALTIMORE", "Baltimore", "Harbormen", "BAL", "0, 83, 135", "239, 179, 72", "255, 255, 255"),
        new("DEFAULT_BOSTON", "Boston", "Lamplighters", "BOS", "18, 52, 86", "196, 150, 60", "235, 235, 230"),
        new("DEFAULT_BUFFALO", "Buffalo", "Icebreakers", "BUF", "96, 166, 214", "12, 35, 64", "255, 255, 255"),
        new("DEFAULT_CAROLINA", "Carolina", "Copperheads", "CAR", "184, 115, 51", "38, 70, 55", "240, 230, 210"),
        new("DEFAULT_CHICAGO", "Chicago", "Windjammers", "CHI", "0, 122, 120", "250, 250, 250", "230, 90, 40"),
        new("DEFAULT_CINCINNATI", "Cincinnati", "Riverboats", "CIN", "128, 0, 32", "222, 184, 65", "255, 255, 255"),
        new("DEFAULT_CLEVELAND", "Cleveland", "Forge", "CLE", "90, 90, 95", "255, 110, 20", "20, 20, 25"),
        new("DEFAULT_DALLAS", "Dallas", "Wildcatters", "DAL", "23, 30, 65", "200, 16, 46", "192, 192, 200"),
        new("DEFAULT_DENVER", "Denver", "Thunderheads", "DEN", "72, 61, 139", "175, 175, 185", "255, 215, 0"),
        new("DEFAULT_DETROIT", "Detroit", "Motormen", "DET", "30, 30, 30", "0, 156, 222", "220, 220, 220"),
        new("DEFAULT_GREEN BAY", "Green Bay", "Lumberjacks", "GBL", "110, 40, 30", "234, 170, 0", "60, 60, 55"),
        new("DEFAULT_HOUSTON", "Houston", "Orbiters", "HOU", "10, 25, 70", "235, 235, 240", "0, 180, 200"),
        new("DEFAULT_INDIANAPOLIS", "Indianapolis", "Thunderbolts", "IND", "255, 200, 0", "25, 25, 112", "255, 255, 255"),
        new("DEFAULT_KANSAS CITY", "Kansas City", "Pioneers", "KCP", "101, 67, 33", "240, 200, 120", "170, 20, 30"),
        new("DEFAULT_LAS VEGAS", "Las Vegas", "Jackpots", "LVJ", "140, 0, 170", "255, 215, 0", "15, 15, 15"),
        new("DEFAULT_LOS ANGELES", "Los Angeles", "Starlights", "LAX", "255, 140, 170", "40, 40, 90", "255, 250, 240"),
        new("DEFAULT_LOUISIANA", "Louisiana", "Marauders", "LOU", "75, 0, 110", "0, 128, 0", "255, 215, 0"),
        new("DEFAULT_MEXICO CITY", "Mexico City", "Volcanes", "MXC", "190, 30, 45", "0, 100, 60", "245, 245, 240"),
        new("DEFAULT_MIAMI", "Miami", "Riptide", "MIA", "0, 190, 180", "255, 95, 130", "255, 255, 255"),
        new("DEFAULT_MINNESOTA", "Minnesota", "Voyageurs", "MIN", "0, 60, 100", "140, 200, 90", "245, 245, 245"),
        new("DEFAULT_MONTREAL", "Montreal", "Corsaires", "MTL", "0, 45, 110", "200, 30, 40", "255, 255, 255"),
        new("DEFAULT_NEBRASKA", "Nebraska", "Plainsmen", "NEB", "200, 150, 40", "60, 40, 25", "250, 245, 230"),
        new("DEFAULT_NEW YORK", "New York", "Skyliners", "NYS", "0, 48, 135", "255, 165, 0", "205, 205, 215"),
        new("DEFAULT_OKLAHOMA CITY", "Oklahoma City", "Twisters", "OKC", "115, 130, 150", "230, 80, 20", "30, 30, 40"),
        new("DEFAULT_ORLANDO", "Orlando", "Sunrays", "ORL", "255, 170, 30", "0, 115, 190", "255, 255, 255"),
        new("DEFAULT_PHILADELPHIA", "Philadelphia", "Founders", "PHI", "0, 40, 85", "145, 30, 40", "235, 225, 200"),
        new("DEFAULT_PITTSBURGH", "Pittsburgh", "Smelters", "PIT", "50, 50, 50", "255, 120, 0", "190, 190, 190"),
        new("DEFAULT_SAN FRANCISCO", "San Francisco", "Prospectors", "SFP", "190, 145, 45", "120, 20, 30", "255, 255, 255"),
        new("DEFAULT_SEATTLE", "Seattle", "Evergreens", "SEA", "0, 90, 60", "120, 140, 150", "255, 255, 255"),
        new("DEFAULT_ST LOUIS", "St Louis", "Archers", "STL", "0, 70, 150", "170, 170, 180", "220, 30, 50"),
        new("DEFAULT_TENNESSEE", "Tennessee", "Ridgebacks", "TEN", "205, 95, 20", "70, 45, 30", "250, 250, 250"),
        new("DEFAULT_VANCOUVER", "Vancouver", "Orcas", "VAN", "15, 15, 20", "255, 255, 255", "0, 150, 170"),
        new("DEFAULT_WASHINGTON", "Washington", "Statesmen", "WAS", "20, 40, 90", "180, 20, 40", "210, 210, 215"),
        new("DEFAULT_WINNIPEG", "Winnipeg", "Polar Bears", "WPG", "160, 200, 230", "10, 30, 70", "255, 255, 255"),
    };
}
