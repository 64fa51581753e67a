using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>
/// The stadiums the menus browse: the records of the current branding, sorted by key, with a "Random" entry last,
/// and the selected index. Its random picks draw from <see cref="GameRandom.Shared"/>, not the cosmetic stream: a
/// stadium's rain and wind flags reach the match. They happen in set-up, before the match's own stream starts, and
/// the match keeps the stadium it got, so a replay does not draw again.
/// </summary>
public static class StadiumSetDatabase
{
    public const string Label = "stadium_sets";

    public static List<StadiumSet>? stadiumList;

    internal static void ResetStatics()
    {
        stadiumList = null;
        isDatabaseLoaded = false;
        currentIndex = 0;
    }

    public static bool isDatabaseLoaded;
    public static int currentIndex;

    public static bool IsRandomized => stadiumList is { Count: > 0 } list && currentIndex == list.Count - 1;

    public static void ValidateDatabase()
    {
        stadiumList ??= new List<StadiumSet>();
        if (!isDatabaseLoaded) LoadDatabase();
    }

    public static void LoadDatabase()
    {
        if (isDatabaseLoaded) return;
        isDatabaseLoaded = true;
        LoadDatabaseForce();
    }

    public static void LoadDatabaseForce()
    {
        ValidateDatabase();
        currentIndex = 0;
        var records = PersistentData.instance?.LoadAllAssets<StadiumSet>(Label) ?? Array.Empty<StadiumSet>();
        bool korvel = PersistentData.IsLicenseType_Korvel(), qrl = PersistentData.IsLicenseType_QRL();
        foreach (var record in records)
        {
            if ((record.stadiumLicenseType == GameLicenseType.Korvel && korvel) || (record.stadiumLicenseType == GameLicenseType.QRL && qrl))
                stadiumList!.Add(record);
        }
        SortDatabaseByName();
        stadiumList!.Add(StadiumSet.Random());
    }

    public static void ReloadDatabase()
    {
        stadiumList?.Clear();
        isDatabaseLoaded = false;
        LoadDatabase();
    }

    /// <summary>Selection sort by key with the current culture's comparison; on equal keys the earlier entry stays first.</summary>
    public static void SortDatabaseByName()
    {
        if (stadiumList is null) return;
        var compare = CultureInfo.CurrentCulture.CompareInfo;
        for (int i = 0; i < stadiumList.Count - 1; i++)
        {
            int smallest = i;
            for (int j = i + 1; j < stadiumList.Count; j++)
                if (compare.Compare(stadiumList[j].homeTeamStadium, stadiumList[smallest].homeTeamStadium, CompareOptions.None) < 0) smallest = j;
            if (smallest != i) (stadiumList[i], stadiumList[smallest]) = (stadiumList[smallest], stadiumList[i]);
        }
    }

    public static void SetCurrentStadiumIndex(int index) => currentIndex = index;

    public static void SetStadiumForHomeCity(TeamData teamData)
    {
        ValidateDatabase();
        string home = teamData.GetHomeStadium();
        if (home != "" && SelectFirst(home)) return;
        if (SelectFirst(teamData.GetCity())) return;
        currentIndex = GameRandom.Shared.Range(0, stadiumList!.Count);
    }

    public static void SetStadiumFromString(string city)
    {
        ValidateDatabase();
        if (SelectFirst(city)) return;
        currentIndex = GameRandom.Shared.Range(0, stadiumList!.Count);
    }

    public static StadiumSet GetStadiumData()
    {
        ValidateDatabase();
        return stadiumList![currentIndex];
    }

    public static void SetNextStadium() => currentIndex = currentIndex + 1 >= stadiumList!.Count ? 0 : currentIndex + 1;

    public static void SetPrevStadium() => currentIndex = currentIndex - 1 < 0 ? stadiumList!.Count - 1 : currentIndex - 1;

    public static int GetTotalStadiums()
    {
        ValidateDatabase();
        return stadiumList!.Count;
    }

    /// <summary>A real stadium at random (never the "Random" entry while one is listed); it becomes current.</summary>
    public static StadiumSet GetRandomStadium()
    {
        ValidateDatabase();
        currentIndex = GameRandom.Shared.Range(0, stadiumList!.Count - 1);
        return stadiumList[currentIndex];
    }

    public static void ClearStadiumDatabase()
    {
        isDatabaseLoaded = false;
        if (stadiumList is not null)
        {
            foreach (var stadium in stadiumList) stadium.ReleasePreviewImage();
            stadiumList.Clear();
        }
        PersistentData.instance?.UnloadAllAssets(Label);
    }

    private static bool SelectFirst(string key)
    {
        string wanted = key.ToUpperInvariant();
        for (int i = 0; i < stadiumList!.Count; i++)
        {
            if (stadiumList[i].homeTeamStadium.ToUpperInvariant() != wanted) continue;
            currentIndex = i;
            return true;
        }
        return false;
    }
}
