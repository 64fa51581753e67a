using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Rendering.Crowds;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.Teams;

namespace Korvel.Crowd.Stadium;

/// <summary>
/// Tool scene: the field, two lined-up teams and a full bowl of spectators in two built-in teams' colours, the
/// camera orbiting. C toggles cheering, P steps the population, H steps the home priority, R rebuilds, V switches
/// between the orbit and a close view of the west stand.
/// </summary>
public static class CrowdScene
{
    public const string Name = "crowd";

    public const string HomeTeam = "DEFAULT_ATLANTA";
    public const string AwayTeam = "DEFAULT_MIAMI";

    public static void Build(Scene scene)
    {
        FieldPreviewScene.Build(scene);
        if (PersistentData.instance is null)
            new GameObject("PersistentData").AddComponent<PersistentData>().UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        LightProbes.Current = StadiumLighting;

        var camera = GameObject.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        camera.FarClipPlane = 400f;
        var stadium = BuildStadium();
        camera.GameObject.AddComponent<CrowdSceneControls>().Crowd = stadium.GetComponent<CrowdRenderer>();
    }

    /// <summary>An afternoon sky over a grass bowl, with the sun from the south-west.</summary>
    public static LightProbes StadiumLighting => LightProbes.FromSkyGroundSun(
        new Color(0.55f, 0.6f, 0.7f), new Color(0.25f, 0.27f, 0.22f), new Color(0.7f, 0.66f, 0.58f), new Vector3(-0.4f, 0.8f, -0.45f));

    /// <summary>A stadium as the match builds one: the renderer on the stands, proxies below, the match crowd beside it.</summary>
    public static GameObject BuildStadium()
    {
        var stands = new GameObject("Stands");
        stands.SetActive(false);
        var renderer = stands.AddComponent<CrowdRenderer>();
        renderer.settings = new CrowdRendererSettings
        {
            material = new FlipbookMaterial("_BaseColor", "_Mask", "_Range") { Name = "Crowd" },
            globalIllumination = Lighting.LightProbesPerVertex,
            lightProbeIntensity = 1f,
        };
        var characters = stands.AddComponent<KorvelMultiCharacterData>();
        characters.asset = PackedCharacterDataAsset.Shipped();
        StadiumBowl.Build(stands);
        var concrete = new GameObject("Concrete");
        StadiumBowl.BuildConcrete(concrete, new Material(new Color(0.2f, 0.22f, 0.28f)), new Material(new Color(0.16f, 0.2f, 0.3f)));
        // As in a match venue: one mesh per material, drawn after the crowd that mostly covers it.
        StaticBatch.Combine(concrete, backdrop: true);
        stands.SetActive(true);
        return stands;
    }
}

/// <summary>Orbits the camera round the field and maps the scene's keys.</summary>
public sealed class CrowdSceneControls : Behaviour
{
    private const float OrbitDegreesPerSecond = 6f;
    private static readonly float[] Populations = { 1f, 0.75f, 0.5f, 0.25f, 0.01f };
    private static readonly float[] HomePriorities = { 0.65f, 1f, 0.5f, 0f };

    private float angle = 200f;
    private bool cheering;
    private bool seated;
    private int population;
    private int priority;

    public CrowdRenderer? Crowd { get; set; }

    protected override void Start()
    {
        // The shared record wakes with the scene, so the match set-up is made here; the crowd builds 30 frames later.
        PersistentData.userTeamData = TeamDataCache.GetTeam(CrowdScene.HomeTeam);
        PersistentData.compTeamData = TeamDataCache.GetTeam(CrowdScene.AwayTeam);
        PersistentData.userIsHome = true;
        PersistentData.CrowdPopulation = Populations[0];
        PersistentData.HomeTeamPriority = HomePriorities[0];
        if (Crowd?.GetComponent<KorvelMultiCharacterData>() is { } characters) characters.IsCrowdCheering = () => cheering;
        Place();
    }

    protected override void Update()
    {
        angle += OrbitDegreesPerSecond * Engine.Loop.Time.DeltaTime;
        Place();
        if (Crowd is null) return;
        if (Keyboard.GetKeyDown(KeyCode.C)) cheering = !cheering;
        if (Keyboard.GetKeyDown(KeyCode.P))
        {
            population = (population + 1) % Populations.Length;
            PersistentData.CrowdPopulation = Populations[population];
            Crowd.SetDirty();
        }
        if (Keyboard.GetKeyDown(KeyCode.H))
        {
            priority = (priority + 1) % HomePriorities.Length;
            PersistentData.HomeTeamPriority = HomePriorities[priority];
            Crowd.SetDirty();
        }
        if (Keyboard.GetKeyDown(KeyCode.R)) Crowd.ForceRefresh();
        if (Keyboard.GetKeyDown(KeyCode.V)) seated = !seated;
    }

    private void Place()
    {
        if (seated)
        {
            // A sideline camera close to the west stand's front rows.
            Transform.Position = new Vector3(-StadiumBowl.SidelineX + 5f, 1.4f, Match.FieldManager.MIDFIELD - 4f);
            Transform.LookAt(new Vector3(-StadiumBowl.SidelineX - 4f, 2.5f, Match.FieldManager.MIDFIELD + 2f));
            return;
        }
        var centre = new Vector3(0f, 0f, Match.FieldManager.MIDFIELD);
        var offset = Vector3.Transform(new Vector3(0f, 0f, 46f), MathUtil.Euler(0f, angle, 0f));
        Transform.Position = centre + offset + new Vector3(0f, 22f, 0f);
        Transform.LookAt(centre + new Vector3(0f, 2f, 0f));
    }
}
