using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.Teams;

namespace Korvel.Match.Stadiums;

/// <summary>
/// Tool scene: a venue round the field and two lined-up teams, the camera orbiting (or flying the pan path with P).
/// K steps the venue's kind, W the weather. <c>--stadium NAME</c> picks a record by key or name, <c>--weather</c> the look.
/// </summary>
public static class StadiumScene
{
    public const string Name = "stadium";

    public static void Build(Scene scene)
    {
        FieldPreviewScene.Build(scene);
        if (PersistentData.instance is null)
            new GameObject("PersistentData").AddComponent<PersistentData>().UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        var flags = StadiumFlags.Current ?? new StadiumFlags(null, StadiumWeather.Sunny);
        var camera = GameObject.FindWithTag("MainCamera")!;
        var view = camera.AddComponent<StadiumSceneView>();
        view.StadiumName = flags.Stadium;
        view.Weather = flags.Weather;
    }

    /// <summary>The record named by key or display name (any case), else the first one listed; null without any.</summary>
    public static StadiumSet? FindRecord(string? name)
    {
        StadiumSetDatabase.ValidateDatabase();
        // A catalogue filled before the shared record had its content holds only the "Random" entry: fill it again.
        if (StadiumSetDatabase.stadiumList is not { Count: > 1 }) StadiumSetDatabase.ReloadDatabase();
        var list = StadiumSetDatabase.stadiumList ?? new List<StadiumSet>();
        if (name is not null)
        {
            foreach (var s in list)
                if (string.Equals(s.homeTeamStadium, name, StringComparison.OrdinalIgnoreCase) || string.Equals(s.stadiumName, name, StringComparison.OrdinalIgnoreCase))
                    return s;
            Debug.LogWarning("[StadiumScene] FindRecord: no stadium is called '" + LogText.Printable(name) + "'; showing the first one.");
        }
        foreach (var s in list)
            if (s.homeTeamStadium != StadiumSet.RandomName) return s;
        return null;
    }

    /// <summary>Builds the venue for a record (the open bowl for one naming no venue) in a weather, with rain, snow and fog where it may fall.</summary>
    public static GameObject ShowVenue(StadiumSet? record, StadiumWeather weather)
    {
        var kind = record is null ? StadiumKind.OpenBowl : StadiumScenes.KindFor(record);
        var root = StadiumVenue.BuildScene(kind, StadiumFlags.LightingOf(weather));
        bool allows = record?.allowsPrecipitation ?? kind != StadiumKind.Dome;
        StadiumVenue.FogOff();
        if (allows && weather is StadiumWeather.Rain or StadiumWeather.Snow)
        {
            root.Transform.Find(weather == StadiumWeather.Rain ? StadiumVenue.RainName : StadiumVenue.SnowName)?.GameObject.SetActive(true);
            StadiumVenue.FogOn();
        }
        return root;
    }
}

/// <summary>Keeps the tool scene's venue, moves the camera and maps its keys.</summary>
public sealed class StadiumSceneView : Behaviour
{
    private const float OrbitDegreesPerSecond = 5f;
    private const float SecondsPerPanLeg = 4f;

    /// <summary>The record to show first, by key or name; looked up once the shared record is awake.</summary>
    public string? StadiumName { get; set; }

    public StadiumSet? Record { get; set; }

    public StadiumWeather Weather { get; set; }

    public GameObject? Venue { get; private set; }

    private float angle = 215f;
    private float panTime;
    private bool panning;

    protected override void Start()
    {
        PersistentData.userTeamData ??= TeamDataCache.GetTeam("DEFAULT_ATLANTA");
        PersistentData.compTeamData ??= TeamDataCache.GetTeam("DEFAULT_MIAMI");
        PersistentData.userIsHome = true;
        Record ??= StadiumScene.FindRecord(StadiumName);
        Rebuild();
        Place();
    }

    public void Rebuild()
    {
        if (Venue is not null) Destroy(Venue);
        if (Record is not null)
        {
            var copy = new StadiumSet();
            copy.CopyStadiumSetDataForMatch(Record);
            PersistentData.stadiumSet = copy;
        }
        Venue = StadiumScene.ShowVenue(Record, Weather);
    }

    /// <summary>Moves on to the next record of another kind of venue.</summary>
    public void NextKind()
    {
        var list = StadiumSetDatabase.stadiumList;
        if (list is null || list.Count == 0) return;
        string current = Record?.sceneName ?? "";
        int start = Record is null ? -1 : list.IndexOf(Record);
        for (int step = 1; step <= list.Count; step++)
        {
            var next = list[(start + step + list.Count) % list.Count];
            if (next.homeTeamStadium != StadiumSet.RandomName && next.sceneName != current)
            {
                Record = next;
                break;
            }
        }
        Rebuild();
    }

    public void NextWeather()
    {
        Weather = (StadiumWeather)(((int)Weather + 1) % 5);
        Rebuild();
    }

    protected override void Update()
    {
        float dt = Engine.Loop.Time.DeltaTime;
        if (Keyboard.GetKeyDown(KeyCode.K)) NextKind();
        if (Keyboard.GetKeyDown(KeyCode.W)) NextWeather();
        if (Keyboard.GetKeyDown(KeyCode.P))
        {
            panning = !panning;
            panTime = 0f;
        }
        angle += OrbitDegreesPerSecond * dt;
        panTime += dt;
        Place();
    }

    private void Place()
    {
        if (panning)
        {
            var points = StadiumSet.panPathPoints;
            var angles = StadiumSet.panPathAngles;
            float leg = panTime / SecondsPerPanLeg;
            int i = (int)leg % points.Length, j = (i + 1) % points.Length;
            float t = leg - MathF.Floor(leg);
            Transform.Position = Vector3.Lerp(points[i], points[j], t);
            Transform.Rotation = Quaternion.Slerp(MathUtil.Euler(angles[i].X, angles[i].Y, angles[i].Z), MathUtil.Euler(angles[j].X, angles[j].Y, angles[j].Z), t);
            return;
        }
        var centre = new Vector3(0f, 0f, FieldManager.MIDFIELD);
        var offset = Vector3.Transform(new Vector3(0f, 0f, 34f), MathUtil.Euler(0f, angle, 0f));
        Transform.Position = centre + offset + new Vector3(0f, 19f, 0f);
        Transform.LookAt(centre + new Vector3(0f, 7f, 0f));
    }
}
