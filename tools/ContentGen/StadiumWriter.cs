/*
 * Joins the team identities with a hand-kept table of stadium details, adds a second fixed set,
 * and turns the result into pictures, JSON records and one catalogue. All yields the stadiums in a
 * stable order, and Write takes them into a list once. Pictures are then painted in parallel,
 * while records and catalogue entries are built in a plain loop afterwards. FileName ties the
 * three outputs together, since picture, record and keys all derive from it.
 */
using Korvel.Startup.Art;

namespace Korvel.ContentGen;

/// <summary>
/// Writes the stadium records of both league brandings (content label "stadium_sets") with their preview
/// pictures. A stadium's key is its home city in capitals, so a team finds its home ground by city.
/// </summary>
internal static class StadiumWriter
{
    /// <summary>
    /// Only the data entries carry this label; the preview sprites are reached through the record's
    /// previewImageRef.
    /// </summary>
    private const string Label = "stadium_sets";

    /// <summary>
    /// Capacity is text with its thousands comma and is written out unchanged. The two colours are
    /// "r, g, b" strings that Write parses only for painting, so they do not appear in the record.
    /// </summary>
    private sealed record Stadium(string Key, string Name, string Location, string Capacity, StadiumArchetype Shape, string Field, string PrimaryRgb, string TrimRgb, int Branding);

    // Branding 0 is the game's own league; 1 is the other league's stadiums.
    private static IEnumerable<Stadium> All()
    {
        // Keyed by TeamID, not by the city key that ends up in the record. Each identity needs a
        // row here, while a row without an identity is simply not used.
        var names = new Dictionary<string, (string name, string location, string capacity, StadiumArchetype shape)>
        {
            ["DEFAULT_ARIZONA"] = ("Desert Sun Stadium", "Glendale, Arizona", "63,400", StadiumArchetype.Dome),
            ["DEFAULT_ATLANTA"] = ("Peachtree Dome", "Atlanta, Georgia", "71,000", StadiumArchetype.Dome),
            ["DEFAULT_BALTIMORE"] = ("Harborfront Stadium", "Baltimore, Maryland", "70,700", StadiumArchetype.OpenBowl),
            ["DEFAULT_BOSTON"] = ("Commonwealth Field", "Foxborough, Massachusetts", "65,900", StadiumArchetype.Horseshoe),
            ["DEFAULT_BUFFALO"] = ("Lakeshore Stadium", "Orchard Park, New York", "71,600", StadiumArchetype.OpenBowl),
            ["DEFAULT_CAROLINA"] = ("Piedmont Stadium", "Charlotte, North Carolina", "74,800", StadiumArchetype.OpenBowl),
            ["DEFAULT_CHICAGO"] = ("Lakefront Field", "Chicago, Illinois", "61,500", StadiumArchetype.Horseshoe),
            ["DEFAULT_CINCINNATI"] = ("Riverbend Stadium", "Cincinnati, Ohio", "65,500", StadiumArchetype.OpenBowl),
            ["DEFAULT_CLEVELAND"] = ("Steelworks Stadium", "Cleveland, Ohio", "67,400", StadiumArchetype.OpenBowl),
            ["DEFAULT_DALLAS"] = ("Lone Star Dome", "Arlington, Texas", "80,000", StadiumArchetype.Dome),
            ["DEFAULT_DENVER"] = ("Summit Field", "Denver, Colorado", "76,100", StadiumArchetype.OpenBowl),
            ["DEFAULT_DETROIT"] = ("Assembly Dome", "Detroit, Michigan", "65,000", StadiumArchetype.Dome),
            ["DEFAULT_GREEN BAY"] = ("Bayshore Field", "Green Bay, Wisconsin", "81,400", StadiumArchetype.OpenBowl),
            ["DEFAULT_HOUSTON"] = ("Gulf Coast Dome", "Houston, Texas", "72,200", StadiumArchetype.Dome),
            ["DEFAULT_INDIANAPOLIS"] = ("Crossroads Dome", "Indianapolis, Indiana", "67,000", StadiumArchetype.Dome),
            ["DEFAULT_KANSAS CITY"] = ("Prairie Fire Stadium", "Kansas City, Missouri", "76,400", StadiumArchetype.OpenBowl),
            ["DEFAULT_LAS VEGAS"] = ("Neon Dome", "Paradise, Nevada", "65,000", StadiumArchetype.Dome),
            ["DEFAULT_LOS ANGELES"] = ("Pacific Coliseum", "Inglewood, California", "70,200", StadiumArchetype.Horseshoe),
            ["DEFAULT_LOUISIANA"] = ("Crescent Dome", "New Orleans, Louisiana", "73,000", StadiumArchetype.Dome),
            ["DEFAULT_MEXICO CITY"] = ("Estadio del Valle", "Mexico City, Mexico", "87,500", StadiumArchetype.OpenBowl),
            ["DEFAULT_MIAMI"] = ("Biscayne Stadium", "Miami Gardens, Florida", "65,300", StadiumArchetype.OpenBowl),
            ["DEFAULT_MINNESOTA"] = ("North Star Dome", "Minneapolis, Minnesota", "66,800", StadiumArchetype.Dome),
            ["DEFAULT_MONTREAL"] = ("Stade du Mont-Royal", "Montreal, Quebec", "56,000", StadiumArchetype.Dome),
            ["DEFAULT_NEBRASKA"] = ("Heartland Field", "Lincoln, Nebraska", "85,400", StadiumArchetype.Horseshoe),
            ["DEFAULT_NEW YORK"] = ("Empire Stadium", "East Rutherford, New Jersey", "82,500", StadiumArchetype.OpenBowl),
            ["DEFAULT_OKLAHOMA CITY"] = ("Red Earth Stadium", "Oklahoma City, Oklahoma", "60,000", StadiumArchetype.OpenBowl),
            ["DEFAULT_ORLANDO"] = ("Sunshine Bowl", "Orlando, Florida", "65,000", StadiumArchetype.OpenBowl),
            ["DEFAULT_PHILADELPHIA"] = ("Liberty Field", "Philadelphia, Pennsylvania", "69,800", StadiumArchetype.OpenBowl),
            ["DEFAULT_PITTSBURGH"] = ("Allegheny Field", "Pittsburgh, Pennsylvania", "68,400", StadiumArchetype.Horseshoe),
            ["DEFAULT_SAN FRANCISCO"] = ("Golden Gate Stadium", "Santa Clara, California", "68,500", StadiumArchetype.OpenBowl),
            ["DEFAULT_SEATTLE"] = ("Puget Sound Stadium", "Seattle, Washington", "68,700", StadiumArchetype.Horseshoe),
            ["DEFAULT_ST LOUIS"] = ("Gateway Dome", "St. Louis, Missouri", "67,300", StadiumArchetype.Dome),
            ["DEFAULT_TENNESSEE"] = ("Cumberland Stadium", "Nashville, Tennessee", "69,100", StadiumArchetype.OpenBowl),
            ["DEFAULT_VANCOUVER"] = ("Coastline Dome", "Vancouver, British Columbia", "54,500", StadiumArchetype.Dome),
            ["DEFAULT_WASHINGTON"] = ("Capital Field", "Landover, Maryland", "67,600", StadiumArchetype.OpenBowl),
            ["DEFAULT_WINNIPEG"] = ("Prairie Wind Stadium", "Winnipeg, Manitoba", "33,000", StadiumArchetype.OpenBowl),
        };
        // The identities set the order of the list, and through it the number each preview is
        // painted with.
        foreach (var identity in TeamIdentities.All)
        {
            // A team missing from the table throws KeyNotFoundException. Because Write lists all
            // stadiums before painting, this stops the run before any stadium output is written.
            var (name, location, capacity, shape) = names[identity.TeamID];
            // The dome test comes first, so a domed ground gets turf even if its team were among
            // the three with worn grass. Open grounds of the remaining teams get natural grass.
            string field = shape == StadiumArchetype.Dome ? "Stadium Turf" : identity.TeamID is "DEFAULT_GREEN BAY" or "DEFAULT_BUFFALO" or "DEFAULT_CLEVELAND" ? "Worn Grass" : "Natural Grass";
            // The invariant upper-casing keeps the key the same whatever the culture of the
            // machine that runs the generator.
            yield return new Stadium(identity.City.ToUpperInvariant(), name, location, capacity, shape, field, identity.Primary, identity.Secondary, 0);
        }
        // These grounds have no team identity to draw on, so their keys are typed in capitals and
        // their colours are given here. They follow the teams' stadiums in the list, and appending
        // to them leaves earlier positions unchanged.
        var other = new (string key, string name, string location, string capacity, StadiumArchetype shape, string primary, string trim)[]
        {
            ("NORTHGATE", "Northgate Arena", "Northgate", "42,000", StadiumArchetype.Horseshoe, "30, 60, 120", "230, 230, 230"),
            ("RIVERSIDE", "Riverside Bowl", "Riverside", "38,500", StadiumArchetype.OpenBowl, "120, 30, 40", "240, 200, 80"),
            ("IRONWOOD", "Ironwood Park", "Ironwood", "35,000", StadiumArchetype.OpenBowl, "60, 60, 65", "250, 120, 30"),
            ("BAYVIEW", "Bayview Dome", "Bayview", "45,000", StadiumArchetype.Dome, "20, 110, 120", "250, 250, 250"),
            ("HIGHLAND", "Highland Grounds", "Highland", "31,000", StadiumArchetype.Horseshoe, "40, 90, 50", "230, 210, 150"),
            ("CEDAR FALLS", "Cedar Falls Stadium", "Cedar Falls", "40,200", StadiumArchetype.OpenBowl, "90, 50, 130", "250, 210, 60"),
        };
        foreach (var s in other)
            yield return new Stadium(s.key, s.name, s.location, s.capacity, s.shape, s.shape == StadiumArchetype.Dome ? "Stadium Turf" : "Natural Grass", s.primary, s.trim, 1);
    }

    public static void Write(string contentRoot)
    {
        var entries = new List<Dictionary<string, object>>();
        // Listing once fixes each stadium's position for both loops and runs the lookups a single
        // time.
        var stadiums = All().ToList();
        // Each pass touches only its own stadium's picture. The entries list is left out of this
        // loop because List is not made for concurrent adds and its order would change from run to
        // run. File names must be unique, or two passes would write the same path at once.
        Parallel.ForEach(stadiums, (stadium, _, index) =>
        {
            // The last argument is 500 plus the position in the list, not a running counter, so it
            // does not depend on which thread gets there first. The third stadium gets 502;
            // inserting one ahead of it would make that 503 and may alter its picture.
            var picture = StadiumPreviewPainter.Paint(stadium.Shape, TeamArtWriter.Rgb(stadium.PrimaryRgb), TeamArtWriter.Rgb(stadium.TrimRgb), 500 + (int)index);
            var path = Path.Combine(contentRoot, "stadiums", "previews", FileName(stadium) + ".png");
            // CreateDirectory accepts a folder that already exists, so parallel passes may all
            // call it. It also creates the "stadiums" folder above the previews.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture.ToTexture(stadium.Name).EncodeToPng());
        });
        // Runs in list order on one thread, which keeps the catalogue's order the same between
        // runs.
        foreach (var stadium in stadiums)
        {
            string file = FileName(stadium);
            // One flag drives both weather settings: under a dome neither precipitation nor wind
            // applies, elsewhere both do.
            bool dome = stadium.Shape == StadiumArchetype.Dome;
            // The preview reference leaves out ".png" because it must equal the sprite's catalogue
            // key, not its path. The scene name falls back to the open bowl, so a newly added
            // shape would get that scene until it has its own case.
            var record = new Dictionary<string, object>
            {
                ["homeTeamStadium"] = stadium.Key,
                ["stadiumName"] = stadium.Name,
                ["stadiumLocation"] = stadium.Location,
                ["capacity"] = stadium.Capacity,
                ["fieldTexture"] = stadium.Field,
                ["previewImageRef"] = "stadiums/previews/" + file,
                ["stadiumLicenseType"] = stadium.Branding,
                ["allowsPrecipitation"] = !dome,
                ["affectedByWind"] = !dome,
                ["sceneName"] = stadium.Shape switch { StadiumArchetype.Dome => "Domed Stadium", StadiumArchetype.Horseshoe => "Horseshoe Stadium", _ => "Open Bowl Stadium" },
                ["disableSceneVariations"] = false,
            };
            TeamArtWriter.WriteJson(Path.Combine(contentRoot, "stadiums", file + ".json"), record);
            // Each stadium adds two entries, its record here and its picture next. Keys have no
            // extension, paths do, and both are relative to the content root.
            entries.Add(new Dictionary<string, object> { ["key"] = "stadiums/" + file, ["kind"] = "data", ["path"] = "stadiums/" + file + ".json", ["labels"] = new[] { Label } });
            entries.Add(new Dictionary<string, object> { ["key"] = "stadiums/previews/" + file, ["kind"] = "sprite", ["path"] = "stadiums/previews/" + file + ".png" });
        }
        // Written once after the loop, so it replaces the whole catalogue with exactly the
        // stadiums listed in this run.
        TeamArtWriter.WriteJson(Path.Combine(contentRoot, "catalogues", "stadiums.json"), new Dictionary<string, object> { ["assets"] = entries });
    }

    /// <summary>
    /// "Desert Sun Stadium" becomes "desert-sun-stadium". Only spaces and full stops are treated,
    /// so other characters pass into the path and key as they are, and names that differ only in
    /// case or full stops would share a file. Renaming a stadium changes its keys too.
    /// </summary>
    private static string FileName(Stadium stadium) => stadium.Name.ToLowerInvariant().Replace(' ', '-').Replace(".", "", StringComparison.Ordinal);
}
